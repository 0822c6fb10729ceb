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

    readonly Stack<Clip> m_outerClips = [];
    Clip m_clip;

    internal SpriteRasters Sprites { get; } = new();
    internal TextRasters Texts { get; } = new();
    internal Compositor Compositor { get; } = new();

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
        if (ImageOf(sprite, sprite.Size * ArtUnit) is not { } image)
            return;
        Vector2 way = to - from;
        SKMatrix matrix = Placed(Matrix3x2.CreateRotation(MathF.Atan2(way.Y, way.X)) * Matrix3x2.CreateTranslation(from));
        var source = new SKRect(0, image.Height * top, image.Width, image.Height * bottom);
        AddStamp(image, source, new SKRect(0, -width / 2, way.Length(), width / 2), matrix, ink);
    }

    /// <summary>Stretches only the middle of a drawing; its borders are shown at <paramref name="borderScale"/>.</summary>
    public void DrawSliced(Sprite sprite, Vector2 center, Vector2 size, float borderScale, in Ink ink)
    {
        if (ImageOf(sprite, sprite.Size * borderScale) is not { } image)
            return;
        Vector2 pixelsPerUnit = new Vector2(image.Width, image.Height) / sprite.Size;
        Vector2 pixel = new Vector2(borderScale) / pixelsPerUnit;
        SKMatrix matrix = Placed(Matrix3x2.CreateScale(pixel) * Matrix3x2.CreateTranslation(center));
        Insets slice = sprite.Slice;
        for (int patch = 0; patch < 9; patch++)
        {
            var (x, left, right) =
                Third(patch % 3, image.Width, slice.Left * pixelsPerUnit.X, slice.Right * pixelsPerUnit.X, size.X / pixel.X);
            var (y, top, bottom) =
                Third(patch / 3, image.Height, slice.Top * pixelsPerUnit.Y, slice.Bottom * pixelsPerUnit.Y, size.Y / pixel.Y);
            AddStamp(image, new SKRect(x.From, y.From, x.To, y.To), new SKRect(left, top, right, bottom), matrix, ink);
        }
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

    public void FillRectangle(Vector2 center, Vector2 size, in Ink ink) =>
        AddStamp(null, default, Centered(size), Placed(Matrix3x2.CreateTranslation(center)), ink);

    /// <summary>Cuts off what is drawn until <see cref="EndClip"/>. A turned rectangle counts as the upright one around it.</summary>
    public void BeginClip(Vector2 center, Vector2 size)
    {
        m_outerClips.Push(m_clip);
        SKRect area = Centered(size).MappedBy(Placed(Matrix3x2.CreateTranslation(center)));
        m_clip = m_clip with { Pixels = SKRectI.Round(area).Within(m_clip.Pixels) };
    }

    public void EndClip() => m_clip = m_outerClips.Pop();

    public void Dispose()
    {
        Sprites.Dispose();
        Texts.Dispose();
        Compositor.Dispose();
    }

    internal void BeginFrame(SKRectI window, Color background)
    {
        m_clip = new Clip(window);
        GroupAlpha = 1;
        Texts.BeginFrame();
        AddStamp(null, default, window, SKMatrix.Identity, new Ink(background.WithAlpha(1)));
    }

    /// <summary>Cuts off all but a slice that begins at the top and runs clockwise, until <see cref="EndClip"/>.</summary>
    internal void BeginClip(Vector2 center, SKPath slice)
    {
        m_outerClips.Push(m_clip);
        m_clip = m_clip with { Slice = slice, SliceMatrix = Placed(Matrix3x2.CreateTranslation(center)) };
    }

    internal Texture? ImageOf(Sprite sprite, Vector2 size)
    {
        Vector2 pixels = Vector2.Abs(size) * Density, own = sprite.Size * StageScale;
        bool isLarge = pixels.X * 2 > own.X || pixels.Y * 2 > own.Y;
        pixels = sprite.IsSoft && isLarge ? own : Vector2.Min(pixels, own * MostMagnification);
        Texture? image = Sprites.Get(sprite, pixels);
        if (image is null)
            Log.MissingAsset("sprite", sprite.Name);
        return image;
    }

    internal void DrawImage(Texture image, in Matrix3x2 placement, Vector2 size, in Ink ink) =>
        AddStamp(image, SKRect.Create(image.Width, image.Height), Centered(size), Placed(placement), ink);

    /// <summary>Text at rest lands on whole pixels, which keeps it crisp.</summary>
    internal void DrawText(TextRasters.Raster text, Vector2 center, in Ink ink)
    {
        text.m_lastUse = Sprites.Frame;
        if (!text.m_isMade)
            return;
        if (text.HasMissingGlyph)
            Log.MissingAsset("glyph for", text.Key.Text);
        text.HasMissingGlyph = false;
        if (text.Texture is not { } image)
            return;
        Matrix3x2 matrix = Matrix3x2.CreateTranslation(text.Corner) * Matrix3x2.CreateScale(1 / text.Key.Scale) * s_flipY
            * Matrix3x2.CreateTranslation(center) * Matrix;
        if (Math.Abs(matrix.M11 - 1) < 1e-4f && matrix.M12 == 0)
            matrix.Translation = Vector2.Round(matrix.Translation);
        var whole = SKRect.Create(image.Width, image.Height);
        AddStamp(image, whole, whole, ToSkia(matrix), ink);
    }

    void AddStamp(Texture? image, SKRect source, SKRect target, in SKMatrix matrix, in Ink ink)
    {
        if (image is not null)
        {
            SKRect inked = source.Within(image.Inked);
            if (inked.Width == 0 || inked.Height == 0)
                return;
            (source, target) = (inked, inked.Carried(source, target));
        }

        SKColor tint = ink.Tint.WithAlpha(ink.Tint.A * GroupAlpha).ToSkia();
        if (tint.Alpha > 0)
            Compositor.Add(new Stamp(image, source, target, matrix, tint, ink.IsAdditive, ink.IsSilhouette, m_clip));
    }

    SKMatrix Placed(in Matrix3x2 placement) => ToSkia(s_flipY * placement * Matrix);

    /// <summary>Along one axis of a sliced image: the pixels of a border or of the middle, and where they go in a centred length.</summary>
    static ((float From, float To) Source, float From, float To) Third(int index, int pixels, float before, float after, float length)
    {
        (before, after) = (MathF.Ceiling(before), MathF.Ceiling(after));
        float squeeze = Math.Min(1, length / (before + after));
        float first = before * squeeze - length / 2, last = length / 2 - after * squeeze;

        // Smoothing would smear the borders' nearest pixels far into a stretched middle.
        float inset = length > pixels + 1 ? 0.49f : 0;
        return index switch
        {
            0 => ((0, before), -length / 2, first),
            1 => ((before + inset, Math.Max(pixels - after, before + 1) - inset), first, last),
            _ => ((pixels - after, pixels), last, length / 2),
        };
    }

    static SKRect Centered(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);

    static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
