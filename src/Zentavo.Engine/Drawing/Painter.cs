using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>A colour to multiply with, and how the result meets what lies behind.</summary>
public readonly record struct Ink(Color Tint, bool IsAdditive = false)
{
    /// <summary>Paints the sprite's shape in the tint alone.</summary>
    public bool IsSilhouette { get; init; }
}

/// <summary>What a <see cref="Graphic"/> draws with. Points are in the graphic's own space, y up.</summary>
public sealed class Painter : IDisposable
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>A drawing is never rasterised at more than this many times its own size; what is blown up further is soft anyway.</summary>
    const float MostMagnification = 2.5f;

    static readonly Matrix3x2 s_flipY = Matrix3x2.CreateScale(1, -1);

    readonly SKPaint m_paint = new();
    readonly Dictionary<uint, SKColorFilter> m_filters = [];

    internal SpriteRasters Sprites { get; } = new();
    internal TextRasters Texts { get; } = new();
    internal SKCanvas Canvas { get; set; } = null!;

    /// <summary>From the graphic's space to the window's pixels.</summary>
    internal Matrix3x2 Matrix { get; set; }

    internal float GroupAlpha { get; set; }

    /// <summary>Real pixels to a design pixel.</summary>
    internal float StageScale { get; set; }

    /// <summary>Real pixels to a unit of the graphic's space, when nothing is scaled or zoomed.</summary>
    internal float Density { get; set; }

    /// <summary>The size of one unit of a drawing in the graphic's space.</summary>
    public float ArtUnit { get; internal set; }

    /// <summary>The whole drawing, stretched over a rectangle.</summary>
    public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, in Ink ink)
    {
        if (ImageOf(sprite, size) is { } image)
            DrawImage(image, Matrix3x2.CreateTranslation(center), size, ink);
    }

    /// <summary>A horizontal band of the drawing, given as fractions from its top, laid along a line.</summary>
    public void DrawStrip(Sprite sprite, float top, float bottom, Vector2 from, Vector2 to, float width, in Ink ink)
    {
        if (ImageOf(sprite, sprite.Size * ArtUnit) is not { } image || !Prepare(ink))
            return;
        Vector2 way = to - from;
        SetMatrix(Matrix3x2.CreateRotation(MathF.Atan2(way.Y, way.X)) * Matrix3x2.CreateTranslation(from));
        var source = new SKRect(0, image.Height * top, image.Width, image.Height * bottom);
        Canvas.DrawImage(image, source, new SKRect(0, -width / 2, way.Length(), width / 2), Smooth, m_paint);
    }

    /// <summary>Stretches only the middle of a drawing; its borders are shown at <paramref name="borderScale"/>.</summary>
    public void DrawSliced(Sprite sprite, Vector2 center, Vector2 size, float borderScale, in Ink ink)
    {
        if (ImageOf(sprite, sprite.Size * borderScale) is not { } image || !Prepare(ink))
            return;
        Vector2 pixelsPerUnit = new Vector2(image.Width, image.Height) / sprite.Size;
        Insets slice = sprite.Slice;
        var middle = new SKRectI(
            (int)MathF.Ceiling(slice.Left * pixelsPerUnit.X),
            (int)MathF.Ceiling(slice.Top * pixelsPerUnit.Y),
            image.Width - (int)MathF.Ceiling(slice.Right * pixelsPerUnit.X),
            image.Height - (int)MathF.Ceiling(slice.Bottom * pixelsPerUnit.Y));
        Vector2 pixel = new Vector2(borderScale) / pixelsPerUnit;
        SetMatrix(Matrix3x2.CreateScale(pixel) * Matrix3x2.CreateTranslation(center));
        Canvas.DrawImageNinePatch(image, middle, Centered(size / pixel), SKFilterMode.Linear, m_paint);
    }

    /// <summary>Fills a rectangle with the drawing in its own proportions, cutting off the excess.</summary>
    public void DrawCovering(Sprite sprite, Vector2 center, Vector2 size, in Ink ink)
    {
        if (Sprites.Get(sprite, size * Density, crop: true) is not { } image)
            return;
        var imageSize = new Vector2(image.Width, image.Height);
        Vector2 ratio = size / imageSize;
        DrawImage(image, Matrix3x2.CreateTranslation(center), imageSize * Math.Max(ratio.X, ratio.Y), ink);
    }

    public void FillRectangle(Vector2 center, Vector2 size, in Ink ink)
    {
        if (!Prepare(ink with { Tint = Color.White.WithAlpha(ink.Tint.A) }))
            return;
        m_paint.Color = ink.Tint.WithAlpha(ink.Tint.A * GroupAlpha).ToSkia();
        SetMatrix(Matrix3x2.CreateTranslation(center));
        Canvas.DrawRect(Centered(size), m_paint);
    }

    /// <summary>Cuts off what is drawn until <see cref="EndClip"/>.</summary>
    public void BeginClip(Vector2 center, Vector2 size)
    {
        Canvas.Save();
        SetMatrix(Matrix3x2.CreateTranslation(center));
        Canvas.ClipRect(Centered(size));
    }

    public void EndClip() => Canvas.Restore();

    public void Dispose()
    {
        Sprites.Dispose();
        Texts.Dispose();
        m_paint.Dispose();
        foreach (SKColorFilter filter in m_filters.Values)
            filter.Dispose();
    }

    /// <summary>Cuts off all but a slice that begins at the top and runs clockwise, until <see cref="EndClip"/>.</summary>
    internal void BeginClip(Vector2 center, SKPath slice)
    {
        Canvas.Save();
        SetMatrix(Matrix3x2.CreateTranslation(center));
        Canvas.ClipPath(slice, antialias: true);
    }

    internal SKImage? ImageOf(Sprite sprite, Vector2 size)
    {
        Vector2 pixels = Vector2.Min(Vector2.Abs(size) * Density, sprite.Size * StageScale * MostMagnification);
        SKImage? image = Sprites.Get(sprite, pixels);
        if (image is null)
            Log.MissingAsset("sprite", sprite.Name);
        return image;
    }

    internal void DrawImage(SKImage image, in Matrix3x2 placement, Vector2 size, in Ink ink)
    {
        if (!Prepare(ink))
            return;
        SetMatrix(placement);
        Canvas.DrawImage(image, Centered(size), Smooth, m_paint);
    }

    /// <summary>Text at rest lands on whole pixels, which keeps it crisp.</summary>
    internal void DrawText(TextRasters.Raster text, Vector2 center, in Ink ink)
    {
        text.m_lastUse = Sprites.Frame;
        if (text.Image is not { } image || !Prepare(ink))
            return;
        Matrix3x2 matrix = Matrix3x2.CreateTranslation(text.Corner) * Matrix3x2.CreateScale(1 / StageScale) * s_flipY
            * Matrix3x2.CreateTranslation(center) * Matrix;
        if (Math.Abs(matrix.M11 - 1) < 1e-4f && matrix.M12 == 0)
            matrix.Translation = Vector2.Round(matrix.Translation);
        Canvas.SetMatrix(ToSkia(matrix));
        Canvas.DrawImage(image, 0, 0, Smooth, m_paint);
    }

    void SetMatrix(in Matrix3x2 placement) => Canvas.SetMatrix(ToSkia(s_flipY * placement * Matrix));

    /// <returns>False when nothing would be seen.</returns>
    bool Prepare(in Ink ink)
    {
        byte alpha = Color.White.WithAlpha(ink.Tint.A * GroupAlpha).ToSkia().Alpha;
        if (alpha == 0)
            return false;
        m_paint.Color = SKColors.White.WithAlpha(alpha);
        m_paint.BlendMode = ink.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        m_paint.ColorFilter = FilterFor(ink);
        return true;
    }

    SKColorFilter? FilterFor(in Ink ink)
    {
        // Rounded, so that a tint in motion reuses filters instead of making one for every frame.
        uint rgb = (uint)ink.Tint.ToSkia() & 0xFCFCFC | 0x030303;
        if (rgb == 0xFFFFFF && !ink.IsSilhouette)
            return null;
        uint key = ink.IsSilhouette ? rgb | 1 << 24 : rgb;
        if (!m_filters.TryGetValue(key, out SKColorFilter? filter))
            m_filters[key] = filter = SKColorFilter.CreateBlendMode(new SKColor(rgb | 0xFF000000), ink.IsSilhouette ? SKBlendMode.SrcIn : SKBlendMode.Modulate);
        return filter;
    }

    static SKRect Centered(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);

    static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
