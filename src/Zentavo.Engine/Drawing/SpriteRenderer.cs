namespace Zentavo.Engine;

/// <summary>Shows a drawing at its own size, centred on the object.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>How far the drawing is washed out to white, from 0 to 1.</summary>
    public float Flash { get; set; }

    public override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        Vector2 size = Sprite.Size * painter.ArtUnit;
        painter.DrawSprite(Sprite, Vector2.Zero, size, new Ink(Color, IsAdditive));
        if (Flash > 0)
            painter.DrawSprite(Sprite, Vector2.Zero, size, new Ink(Color.White.WithAlpha(Flash * Alpha)) { IsSilhouette = true });
    }
}
