using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>Turns stamps into calls on a canvas.</summary>
sealed class StampPress : IDisposable
{
    /// <summary>The key of a white tint, which needs no filter.</summary>
    const uint NoFilter = 0xFFFFFF;

    readonly SKPaint m_paint = new();
    readonly Dictionary<uint, SKColorFilter> m_filters = [];
    readonly TintedCopies m_tinted = new();
    SKCanvas m_canvas = null!;
    Atlas? m_atlas;
    IEnumerator<Stamp>? m_rehearsal;

    public GRContext? Graphics => m_atlas?.Graphics;

    public void Begin(SKCanvas canvas)
    {
        if (m_atlas is null && canvas != m_canvas && canvas.Context is GRContext graphics)
            (m_atlas, m_rehearsal) = (new Atlas(graphics), Rehearsal().GetEnumerator());
        m_canvas = canvas;
        m_atlas?.BeginFrame();
        m_tinted.BeginFrame();
    }

    /// <summary>Must come before the frame's first <see cref="Print"/>, since the atlas cannot change while it is drawn from.</summary>
    public void Load(in Stamp stamp)
    {
        if (m_atlas is not null && stamp.Texture is { } texture)
            m_atlas.Admit(TintedCopy(stamp, mayMake: true) ?? texture);
    }

    /// <summary>Paints the part of a stamp that lies in an area of the window.</summary>
    public void Print(in Stamp stamp, SKRectI area)
    {
        bool isCut = area != stamp.Extent || stamp.Clip.Slice is not null;
        if (isCut)
            Cut(area, stamp.Clip);
        m_canvas.SetMatrix(stamp.Matrix);
        m_paint.BlendMode = stamp.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (stamp.Texture is { } texture)
        {
            Texture? tinted = TintedCopy(stamp, mayMake: false);
            var (image, offset) = m_atlas?.Find(tinted ?? texture) ?? (texture.Image, default);
            (m_paint.Color, m_paint.ColorFilter) = (SKColors.White.WithAlpha(stamp.Tint.Alpha), tinted is null ? FilterFor(stamp) : null);
            SKRect source = stamp.Source;
            source.Offset(offset);
            m_canvas.DrawImage(image, source, stamp.Target, Painter.Smooth, m_paint);
        }
        else
        {
            (m_paint.Color, m_paint.ColorFilter) = (stamp.Tint, null);
            m_canvas.DrawRect(stamp.Target, m_paint);
        }

        if (isCut)
            m_canvas.Restore();
    }

    public void End()
    {
        if (m_rehearsal?.MoveNext() == true)
            Print(m_rehearsal.Current, m_rehearsal.Current.Extent);
        m_canvas.ResetMatrix();
    }

    public void Dispose()
    {
        m_rehearsal?.Dispose();
        m_atlas?.Dispose();
        m_tinted.Dispose();
        m_paint.Dispose();
        foreach (SKColorFilter filter in m_filters.Values)
            filter.Dispose();
    }

    void Cut(SKRectI area, in Clip clip)
    {
        m_canvas.Save();
        m_canvas.ResetMatrix();
        m_canvas.ClipRect(area);
        if (clip.Slice is null)
            return;
        m_canvas.SetMatrix(clip.SliceMatrix);
        m_canvas.ClipPath(clip.Slice, antialias: true);
    }

    /// <summary>Only where the atlas is: drawing on the processor costs the same with a filter or without.</summary>
    Texture? TintedCopy(in Stamp stamp, bool mayMake) =>
        m_atlas is not null && stamp.Texture is { } texture && FilterKey(stamp) is var key and not NoFilter
            ? m_tinted.Find(texture, key, mayMake ? FilterFor(stamp) : null)
            : null;

    SKColorFilter? FilterFor(in Stamp stamp)
    {
        uint key = FilterKey(stamp);
        if (key == NoFilter)
            return null;
        if (!m_filters.TryGetValue(key, out SKColorFilter? filter))
        {
            SKBlendMode mode = stamp.IsSilhouette ? SKBlendMode.SrcIn : SKBlendMode.Modulate;
            m_filters[key] = filter = SKColorFilter.CreateBlendMode(new SKColor(key & 0xFFFFFF | 0xFF000000), mode);
        }

        return filter;
    }

    /// <summary>Rounded, so that a tint in motion reuses filters instead of making one for every frame.</summary>
    static uint FilterKey(in Stamp stamp)
    {
        uint rgb = (uint)stamp.Tint & 0xFCFCFC | 0x030303;
        return stamp.IsSilhouette ? rgb | 1 << 24 : rgb;
    }

    /// <summary>
    /// A driver compiles a shader the first time each kind of stamp is drawn, which takes longer than a frame. So the
    /// first frames of a run each draw one kind, with a texture that has nothing in it.
    /// </summary>
    static IEnumerable<Stamp> Rehearsal()
    {
        // Some drivers tell sizes that are powers of two, like the atlas's, from the others.
        foreach (int side in (int[])[8, 7])
        {
            using var surface = SKSurface.Create(new SKImageInfo(side, side));
            using var blank = new Texture(surface.Snapshot());
            var square = SKRect.Create(side, side);
            SKMatrix[] matrices = [SKMatrix.Identity, SKMatrix.CreateScale(1.1f, 1.1f), SKMatrix.CreateRotationDegrees(10, 0, side)];
            SKColor[] tints = [SKColors.White, SKColors.White.WithAlpha(128), SKColors.Gold, SKColors.Gold.WithAlpha(128)];
            foreach (SKMatrix matrix in matrices)
            {
                foreach (SKColor tint in tints)
                {
                    yield return new Stamp(blank, square, square, matrix, tint, IsAdditive: false, IsSilhouette: false, default);
                    yield return new Stamp(blank, square, square, matrix, tint, IsAdditive: true, IsSilhouette: false, default);
                    yield return new Stamp(blank, square, square, matrix, tint, IsAdditive: false, IsSilhouette: true, default);
                }
            }
        }
    }
}
