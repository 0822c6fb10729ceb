using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>A rasterised sprite or text, and what is known of its pixels that saves drawing them.</summary>
sealed class Texture : IDisposable
{
    const uint FullAlpha = 0xFF000000;

    /// <summary>Where the <see cref="Atlas"/> keeps a copy: the offset to it, and which filling of the page it belongs to.</summary>
    public (SKPointI Offset, int Filling) m_place;

    /// <param name="image">In main memory, four bytes to a pixel.</param>
    public Texture(SKImage image)
    {
        (Image, Width, Height) = (image, image.Width, image.Height);
        using SKPixmap pixmap = image.PeekPixels();
        ReadOnlySpan<uint> pixels = pixmap.GetPixelSpan<uint>();
        Inked = FindInked(pixels);
        Opaque = FindOpaque(pixels);
    }

    public SKImage Image { get; private set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Nothing outside it can be seen, even when smoothed.</summary>
    public SKRectI Inked { get; }

    /// <summary>Nothing shows through it, even when smoothed. May be empty.</summary>
    public SKRectI Opaque { get; }

    /// <summary>Leaves the pixels with the graphics driver alone, so that they are not held twice.</summary>
    public void MoveTo(GRContext graphics)
    {
        if (Image.IsTextureBacked || Image.ToTextureImage(graphics, mipmapped: false, budgeted: false) is not { } moved)
            return;
        Image.Dispose();
        Image = moved;
    }

    public void Dispose() => Image.Dispose();

    SKRectI FindInked(ReadOnlySpan<uint> pixels)
    {
        var (left, top, right, bottom) = (Width, Height, 0, 0);
        for (int y = 0; y < Height; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * Width, Width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                int last = row.LastIndexOfAnyExcept(0u);
                (left, top, right, bottom) = (Math.Min(left, first), Math.Min(top, y), Math.Max(right, last + 1), y + 1);
            }
        }

        return left < right
            ? SKRectI.Intersect(new SKRectI(left - 1, top - 1, right + 1, bottom + 1), SKRectI.Create(Width, Height))
            : default;
    }

    /// <summary>Grows a rectangle from the middle, a side at a time, for as long as all it gains is opaque.</summary>
    SKRectI FindOpaque(ReadOnlySpan<uint> pixels)
    {
        var area = SKRectI.Create(Width / 2, Height / 2, 1, 1);
        if (!IsOpaque(pixels, area))
            return default;
        for (SKRectI before = default; area != before;)
        {
            before = area;
            area.Left -= IsOpaque(pixels, area with { Left = area.Left - 1, Right = area.Left }) ? 1 : 0;
            area.Right += IsOpaque(pixels, area with { Left = area.Right, Right = area.Right + 1 }) ? 1 : 0;
            area.Top -= IsOpaque(pixels, area with { Top = area.Top - 1, Bottom = area.Top }) ? 1 : 0;
            area.Bottom += IsOpaque(pixels, area with { Top = area.Bottom, Bottom = area.Bottom + 1 }) ? 1 : 0;
        }

        // Smoothing blends the outermost pixels with their neighbours, where they have any.
        return new SKRectI(
            area.Left + Math.Sign(area.Left), area.Top + Math.Sign(area.Top),
            area.Right - Math.Sign(Width - area.Right), area.Bottom - Math.Sign(Height - area.Bottom));
    }

    bool IsOpaque(ReadOnlySpan<uint> pixels, SKRectI area)
    {
        if (!SKRectI.Create(Width, Height).Contains(area))
            return false;
        for (int y = area.Top; y < area.Bottom; y++)
        {
            foreach (uint pixel in pixels.Slice(y * Width + area.Left, area.Width))
            {
                if (pixel < FullAlpha)
                    return false;
            }
        }

        return true;
    }
}
