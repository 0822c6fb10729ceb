using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>Collects a frame's stamps and paints no more of them than needed: what has changed, and is not hidden.</summary>
sealed class Compositor : IDisposable
{
    /// <summary>Painting fewer pixels than this costs less than steering around them.</summary>
    const int WorthAvoiding = 56 * 56;

    /// <summary>Hidden stamps' textures go to the driver a few in each frame, or uncovering a screen would send them all at once.</summary>
    const int StampsLoadedAhead = 8;

    readonly Damage m_damage = new();
    readonly StampPress m_press = new();
    readonly List<SKRectI> m_covers = new(capacity: 128);
    readonly List<(int Stamp, SKRectI Area)> m_visible = new(capacity: 2048);
    List<Stamp> m_stamps = new(capacity: 1024), m_earlierStamps = new(capacity: 1024);
    SKCanvas? m_earlierCanvas;
    int m_lastLoadedAhead;

    /// <summary>The graphics card's context, once a frame has been drawn with it.</summary>
    public GRContext? Graphics => m_press.Graphics;

    public void Add(in Stamp stamp)
    {
        if (stamp.Bounds.Area() > 0)
            m_stamps.Add(stamp);
    }

    /// <param name="isKept">Nobody has touched the canvas since the last frame that was painted on it.</param>
    /// <returns>The areas that were painted, valid until the next frame.</returns>
    public ReadOnlySpan<SKRectI> Paint(SKCanvas canvas, SKRectI window, bool isKept)
    {
        ReadOnlySpan<Stamp> stamps = CollectionsMarshal.AsSpan(m_stamps);
        if (isKept && canvas == m_earlierCanvas)
            m_damage.SetDifference(CollectionsMarshal.AsSpan(m_earlierStamps), stamps);
        else
            m_damage.SetAll(window);
        FindVisible(stamps);

        m_press.Begin(canvas);
        foreach (var (stamp, _) in m_visible)
            m_press.Load(stamps[stamp]);
        for (int count = 0; count < StampsLoadedAhead; count++)
            m_press.Load(stamps[m_lastLoadedAhead = (m_lastLoadedAhead + 1) % stamps.Length]);
        for (int index = m_visible.Count - 1; index >= 0; index--)
            m_press.Print(stamps[m_visible[index].Stamp], m_visible[index].Area);
        m_press.End();

        (m_earlierStamps, m_stamps, m_earlierCanvas) = (m_stamps, m_earlierStamps, canvas);
        m_stamps.Clear();
        return CollectionsMarshal.AsSpan(m_damage.Areas);
    }

    public void Dispose() => m_press.Dispose();

    /// <summary>From the front to the back, so that each stamp meets the covers that lie over it.</summary>
    void FindVisible(ReadOnlySpan<Stamp> stamps)
    {
        m_visible.Clear();
        m_covers.Clear();
        for (int index = stamps.Length - 1; index >= 0; index--)
        {
            SKRectI bounds = stamps[index].Bounds;
            int countBefore = m_visible.Count;
            foreach (SKRectI damaged in m_damage.Areas)
                AddUncovered(index, bounds.Within(damaged), firstCover: 0);
            if (m_visible.Count > countBefore && stamps[index].Cover is var cover && cover.Area() >= WorthAvoiding)
                m_covers.Add(cover);
        }
    }

    void AddUncovered(int stamp, SKRectI area, int firstCover)
    {
        if (area.Area() == 0)
            return;
        for (int cover = firstCover; cover < m_covers.Count; cover++)
        {
            SKRectI hidden = area.Within(m_covers[cover]);
            if (hidden != area && hidden.Area() < WorthAvoiding)
                continue;
            AddUncovered(stamp, area with { Bottom = hidden.Top }, cover + 1);
            AddUncovered(stamp, area with { Top = hidden.Bottom }, cover + 1);
            AddUncovered(stamp, hidden with { Left = area.Left, Right = hidden.Left }, cover + 1);
            AddUncovered(stamp, hidden with { Left = hidden.Right, Right = area.Right }, cover + 1);
            return;
        }

        m_visible.Add((stamp, area));
    }
}
