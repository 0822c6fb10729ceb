using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>The parts of the window in which a frame differs from the one before: a few rectangles that do not overlap.</summary>
sealed class Damage
{
    /// <summary>Drawing this many pixels in vain costs less than keeping two rectangles apart.</summary>
    const int Slack = 80 * 80;

    readonly Dictionary<Stamp, int> m_earlierIndices = new(capacity: 1024);

    public List<SKRectI> Areas { get; } = new(capacity: 64);

    public void SetAll(SKRectI window)
    {
        Areas.Clear();
        Areas.Add(window);
    }

    /// <summary>Stamps that both frames have, in the same order, leave no damage; every other one does.</summary>
    public void SetDifference(ReadOnlySpan<Stamp> earlier, ReadOnlySpan<Stamp> later)
    {
        Areas.Clear();
        m_earlierIndices.Clear();
        for (int index = 0; index < earlier.Length; index++)
            m_earlierIndices.TryAdd(earlier[index], index);

        int next = 0;
        foreach (ref readonly Stamp stamp in later)
        {
            int match = next < earlier.Length && earlier[next] == stamp ? next : m_earlierIndices.GetValueOrDefault(stamp, -1);
            if (match < next)
            {
                Add(stamp.Bounds);
                continue;
            }

            Add(earlier[next..match]);
            next = match + 1;
        }

        Add(earlier[next..]);
    }

    void Add(ReadOnlySpan<Stamp> stamps)
    {
        foreach (ref readonly Stamp stamp in stamps)
            Add(stamp.Bounds);
    }

    void Add(SKRectI area)
    {
        for (int index = Areas.Count - 1; index >= 0; index--)
        {
            SKRectI other = Areas[index], both = SKRectI.Union(area, other);
            if (both == other)
                return;
            if (area.Within(other).Area() == 0 && both.Area() > area.Area() + other.Area() + Slack)
                continue;

            // Grown, it may reach rectangles that it missed before.
            Areas.RemoveAt(index);
            (area, index) = (both, Areas.Count);
        }

        Areas.Add(area);
    }
}
