using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>How a drawing meets its object's rectangle.</summary>
public enum ImageFit
{
    /// <summary>A sliced drawing is stretched in its middle; any other is as large as fits in its own proportions.</summary>
    Natural,
    Stretch,

    /// <summary>Fills the rectangle in its own proportions, cut off where it is too large.</summary>
    Cover,

    /// <summary>As high as the rectangle, repeated sideways from the middle.</summary>
    Repeat,
}

public enum FillMethod { Horizontal = 0, Radial90 = 2, Radial360 = 4 }

/// <summary>Shows a drawing in the object's rectangle.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    (float Degrees, SKPath? Path) m_slice;

    public Sprite? Sprite { get; set; } = sprite;
    public ImageFit Fit { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>How much is shown, from the left or clockwise from the top.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Makes the borders of a sliced drawing thicker or thinner.</summary>
    public float BorderScale { get; set; } = 1;

    public void SetNativeSize() => GameObject.SizeDelta = Sprite?.LayoutSize ?? Vector2.Zero;

    public override void Draw(Painter painter)
    {
        Vector2 size = GameObject.Size;
        if (Sprite is null || FillAmount == 0 || size.X <= 0 || size.Y <= 0)
            return;
        if (FillAmount < 1)
            DrawPart(painter, Sprite, GameObject.LocalCenter, size);
        else
            DrawWhole(painter, Sprite, GameObject.LocalCenter, size);
    }

    void DrawPart(Painter painter, Sprite sprite, Vector2 center, Vector2 size)
    {
        if (FillMethod != FillMethod.Horizontal)
        {
            painter.BeginClip(center, SliceOf(size.Length(), FillAmount * (FillMethod == FillMethod.Radial90 ? 90 : 360)));
            DrawWhole(painter, sprite, center, size);
            painter.EndClip();
            return;
        }

        // A sliced bar keeps its round end for as long as there is room for it.
        float shown = size.X * FillAmount;
        float drawn = sprite.IsSliced ? Math.Max(shown, size.Y * 1.1f) : size.X;
        if (drawn > shown)
            painter.BeginClip(center + new Vector2((shown - size.X) / 2, 0), size with { X = shown });
        DrawWhole(painter, sprite, center + new Vector2((drawn - size.X) / 2, 0), size with { X = drawn });
        if (drawn > shown)
            painter.EndClip();
    }

    void DrawWhole(Painter painter, Sprite sprite, Vector2 center, Vector2 size)
    {
        var ink = new Ink(Color, IsAdditive);
        Vector2 ratio = size / sprite.LayoutSize;
        Insets pad = sprite.Padding;
        Vector2 overhang = new Vector2(pad.Right - pad.Left, pad.Top - pad.Bottom) / 2;
        switch (Fit)
        {
            case ImageFit.Cover:
                painter.DrawCovering(sprite, center, size, ink);
                break;
            case ImageFit.Repeat:
                // Copies overlap a little, or their soft edges would show as seams.
                float pitch = sprite.Size.X * ratio.Y - 1 / painter.Density;
                int copiesToASide = (int)MathF.Ceiling((size.X / pitch - 1.01f) / 2);
                for (int copy = -copiesToASide; copy <= copiesToASide; copy++)
                    painter.DrawSprite(sprite, center + overhang * ratio.Y + new Vector2(copy * pitch, 0), sprite.Size * ratio.Y, ink);
                break;
            case ImageFit.Natural when sprite.IsSliced:
                float scale = BorderScaleFor(sprite, size);
                painter.DrawSliced(sprite, center + overhang * scale, size + pad.Total * scale, scale, ink);
                break;
            default:
                if (Fit == ImageFit.Natural)
                    ratio = new Vector2(Math.Min(ratio.X, ratio.Y));
                painter.DrawSprite(sprite, center + overhang * ratio, sprite.Size * ratio, ink);
                break;
        }
    }

    /// <summary>A drawing sliced only sideways follows the height; borders that would meet are made smaller.</summary>
    float BorderScaleFor(Sprite sprite, Vector2 size)
    {
        if (sprite.Slice is { Top: 0, Bottom: 0 })
            return size.Y / sprite.LayoutSize.Y;
        Vector2 room = size / Vector2.Max(sprite.Slice.Total - sprite.Padding.Total + new Vector2(2), Vector2.One);
        return Math.Min(BorderScale, Math.Min(room.X, room.Y));
    }

    SKPath SliceOf(float radius, float degrees)
    {
        if (m_slice.Path is { } known && m_slice.Degrees == degrees)
            return known;
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 0);
        builder.ArcTo(new SKRect(-radius, -radius, radius, radius), -90, degrees, forceMoveTo: false);
        m_slice.Path?.Dispose();
        m_slice = (degrees, builder.Detach());
        return m_slice.Path;
    }
}

/// <summary>Fills the object's rectangle with its colour: a veil, a fade or a caret.</summary>
public sealed class Solid : Graphic
{
    public override void Draw(Painter painter) =>
        painter.FillRectangle(GameObject.LocalCenter, GameObject.Size, new Ink(Color, IsAdditive));
}
