using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>One rectangle of a frame, with all that decides how it looks: equal stamps paint equal pixels.</summary>
/// <param name="Texture">Without one, the target is filled with the tint.</param>
/// <param name="Matrix">From the target's space to the window's pixels.</param>
readonly record struct Stamp(
    Texture? Texture, SKRect Source, SKRect Target, SKMatrix Matrix, SKColor Tint, bool IsAdditive, bool IsSilhouette, Clip Clip)
{
    /// <summary>The pixels that it would touch if nothing cut it off.</summary>
    public SKRectI Extent { get; } = Target.MappedBy(Matrix).RoundedOut();

    public SKRectI Bounds => Extent.Within(Clip.Pixels);

    /// <summary>The pixels in which nothing behind it can be seen.</summary>
    public SKRectI Cover
    {
        get
        {
            if (Tint.Alpha < byte.MaxValue || IsAdditive || Clip.Slice is not null || Matrix.SkewX != 0 || Matrix.SkewY != 0)
                return default;
            SKRect opaque = Texture is null ? Target : Source.Within(Texture.Opaque).Carried(Source, Target);
            return opaque.MappedBy(Matrix).Rounded().Within(Clip.Pixels);
        }
    }

    public override int GetHashCode() => HashCode.Combine(Texture, Extent.Left, Extent.Top, Extent.Right, Extent.Bottom);
}

/// <summary>What cuts a stamp off: a rectangle of the window, and perhaps a slice of a circle as well.</summary>
readonly record struct Clip(SKRectI Pixels, SKPath? Slice = null, SKMatrix SliceMatrix = default);

/// <summary>The arithmetic of rectangles. An intersection that is empty has no area, wherever it lies.</summary>
static class Rectangles
{
    /// <summary>Far outside any window, and small enough for an area to be counted.</summary>
    const float Far = 1 << 14;

    public static int Area(this SKRectI area) => area.Width * area.Height;

    public static SKRectI Within(this SKRectI a, SKRectI b)
    {
        var (left, top) = (Math.Max(a.Left, b.Left), Math.Max(a.Top, b.Top));
        return new SKRectI(left, top, Math.Max(left, Math.Min(a.Right, b.Right)), Math.Max(top, Math.Min(a.Bottom, b.Bottom)));
    }

    public static SKRect Within(this SKRect a, SKRect b)
    {
        var (left, top) = (Math.Max(a.Left, b.Left), Math.Max(a.Top, b.Top));
        return new SKRect(left, top, Math.Max(left, Math.Min(a.Right, b.Right)), Math.Max(top, Math.Min(a.Bottom, b.Bottom)));
    }

    /// <summary>Where a part of one rectangle ends up when the whole is stretched over another.</summary>
    public static SKRect Carried(this SKRect part, SKRect from, SKRect to) => new(
        float.Lerp(to.Left, to.Right, (part.Left - from.Left) / from.Width),
        float.Lerp(to.Top, to.Bottom, (part.Top - from.Top) / from.Height),
        float.Lerp(to.Left, to.Right, (part.Right - from.Left) / from.Width),
        float.Lerp(to.Top, to.Bottom, (part.Bottom - from.Top) / from.Height));

    /// <summary>The upright rectangle around the mapped one.</summary>
    public static SKRect MappedBy(this SKRect area, in SKMatrix matrix)
    {
        Vector2 across = new(matrix.ScaleX, matrix.SkewY), down = new(matrix.SkewX, matrix.ScaleY);
        Vector2 middle = across * area.MidX + down * area.MidY + new Vector2(matrix.TransX, matrix.TransY);
        Vector2 half = (Vector2.Abs(across * area.Width) + Vector2.Abs(down * area.Height)) / 2;
        Vector2 first = Vector2.Clamp(middle - half, new(-Far), new(Far)), last = Vector2.Clamp(middle + half, new(-Far), new(Far));
        return new SKRect(first.X, first.Y, last.X, last.Y);
    }

    public static SKRectI RoundedOut(this SKRect area) =>
        new((int)MathF.Floor(area.Left), (int)MathF.Floor(area.Top), (int)MathF.Ceiling(area.Right), (int)MathF.Ceiling(area.Bottom));

    /// <summary>The pixels whose middles lie inside beyond doubt.</summary>
    public static SKRectI Rounded(this SKRect area) => new(
        (int)MathF.Floor(area.Left + 0.52f), (int)MathF.Floor(area.Top + 0.52f),
        (int)MathF.Floor(area.Right + 0.48f), (int)MathF.Floor(area.Bottom + 0.48f));
}
