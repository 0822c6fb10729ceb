using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>
/// Small textures with their tint already applied. A graphics driver draws stamps in one go only while nothing changes
/// between them, and each tint is a filter of its own: a burst of sparks in every colour of the board would otherwise be
/// hundreds of separate draws.
/// </summary>
sealed class TintedCopies : IDisposable
{
    /// <summary>Sparks, shards and pieces; larger textures are few in a frame, and would cost memory for each tint.</summary>
    const int LargestArea = 128 * 128;

    /// <summary>Enough for a burst's colours; the rest keep their filters until a later frame.</summary>
    const int MadePerFrame = 16;

    const int FramesBetweenSweeps = 60, LifeFrames = 120;

    record struct Copy(Texture Texture, long LastUse);

    readonly Dictionary<(Texture Source, uint Tint), Copy> m_copies = [];
    readonly List<(Texture, uint)> m_stale = [];
    readonly SKPaint m_paint = new() { BlendMode = SKBlendMode.Src };
    long m_frame;
    int m_madeThisFrame;

    public void BeginFrame()
    {
        m_madeThisFrame = 0;
        if (++m_frame % FramesBetweenSweeps == 0)
            Sweep();
    }

    /// <param name="tint">The key of the filter, which stands for the tint.</param>
    /// <param name="filter">Makes the copy, if there is none yet; null when none may be made.</param>
    /// <returns>Null when the texture is drawn through its filter.</returns>
    public Texture? Find(Texture source, uint tint, SKColorFilter? filter)
    {
        ref Copy copy = ref CollectionsMarshal.GetValueRefOrNullRef(m_copies, (source, tint));
        if (!Unsafe.IsNullRef(ref copy))
        {
            copy.LastUse = m_frame;
            return copy.Texture;
        }

        if (filter is null || m_madeThisFrame >= MadePerFrame || source.Width * source.Height > LargestArea || source.Image.IsTextureBacked)
            return null;
        using var surface = SKSurface.Create(new SKImageInfo(source.Width, source.Height));
        m_paint.ColorFilter = filter;
        surface.Canvas.DrawImage(source.Image, 0, 0, SKSamplingOptions.Default, m_paint);
        m_paint.ColorFilter = null;
        var made = new Texture(surface.Snapshot());
        m_copies[(source, tint)] = new Copy(made, m_frame);
        m_madeThisFrame++;
        return made;
    }

    public void Dispose()
    {
        foreach (Copy copy in m_copies.Values)
            copy.Texture.Dispose();
        m_copies.Clear();
        m_paint.Dispose();
    }

    /// <summary>A copy outlives its use by a little, and its source not at all: a source that is swept is never asked for again.</summary>
    void Sweep()
    {
        foreach (var (key, copy) in m_copies)
        {
            if (m_frame - copy.LastUse > LifeFrames)
                m_stale.Add(key);
        }

        foreach (var key in m_stale)
        {
            m_copies[key].Texture.Dispose();
            m_copies.Remove(key);
        }

        m_stale.Clear();
    }
}
