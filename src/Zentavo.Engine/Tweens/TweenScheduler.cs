/*
 * Add holds a tween back until the next Run, which queues it by due time on the game or the real
 * clock. Run then advances tweens through their due events, each of which queues the tween's next
 * one, and last brings the running list up to the present time. Killing only marks a tween
 * inactive; UpdateRunning takes it off the list later.
 */
namespace Zentavo.Engine;

/// <summary>Runs what is due in a step in order of due time, then of creation. A waiting tween costs nothing.</summary>
sealed class TweenScheduler(Clock clock)
{
    readonly List<Tween> m_new = [];
    readonly List<Tween> m_running = [];
    readonly PriorityQueue<Tween, Due> m_gameTimeEvents = new();
    readonly PriorityQueue<Tween, Due> m_realTimeEvents = new();
    long m_created;

    public void Add(Tween tween)
    {
        tween.m_order = m_created++;
        // Game time is the default origin; InRealTime replaces it with the real clock's time.
        tween.m_origin = clock.Game;
        m_new.Add(tween);
    }

    public void Run()
    {
        AdmitNew();
        RunEvents(m_gameTimeEvents, clock.Game);
        RunEvents(m_realTimeEvents, clock.Real);
        UpdateRunning();
    }

    public void KillAll()
    {
        IEnumerable<Tween> waiting = m_gameTimeEvents.UnorderedItems.Concat(m_realTimeEvents.UnorderedItems).Select(item => item.Element);
        foreach (Tween tween in m_new.Concat(m_running).Concat(waiting).Where(tween => !tween.m_isDrivenByOwner))
            tween.Kill();
    }

    void AdmitNew()
    {
        // Delay and clock are read only here, so fluent calls made after the constructor still
        // count.
        foreach (Tween tween in m_new)
        {
            if (tween.IsActive && !tween.m_isDrivenByOwner)
                Schedule(tween, tween.Delay);
        }

        m_new.Clear();
    }

    void Schedule(Tween tween, double time)
    {
        // An endless tween with no further callbacks has an infinite next time. It needs no queue
        // entry, as UpdateRunning keeps moving it.
        if (double.IsFinite(time))
            (tween.UsesRealTime ? m_realTimeEvents : m_gameTimeEvents).Enqueue(tween, new Due(tween.m_origin + time, tween.m_order));
    }

    void RunEvents(PriorityQueue<Tween, Due> events, double now)
    {
        while (events.TryPeek(out Tween? tween, out Due due) && due.Time <= now + Clock.Tolerance)
        {
            events.Dequeue();
            // Listed before it runs, so that a callback that kills all tweens finds this one too.
            if (!tween.m_isInRunningList)
            {
                tween.m_isInRunningList = true;
                m_running.Add(tween);
            }

            // Advancing to the due time, not to now, keeps callbacks in order when a step is long.
            // A delay of 0.5 and a length of 2 give events at 0.5 and 2.5 after the origin.
            double time = due.Time - tween.m_origin;
            tween.AdvanceTo(time);
            if (tween.IsActive)
                Schedule(tween, tween.NextEventAfter(time));
        }
    }

    void UpdateRunning()
    {
        // Closes gaps in place and keeps the order: if the second of three has ended, the third
        // moves to index 1 and the last slot is cut off.
        int kept = 0;
        for (int i = 0; i < m_running.Count; i++)
        {
            Tween tween = m_running[i];
            tween.AdvanceTo(clock.Now(tween.UsesRealTime) - tween.m_origin);
            if (!tween.IsActive)
                continue;
            if (kept != i)
                m_running[kept] = tween;
            kept++;
        }

        m_running.RemoveRange(kept, m_running.Count - kept);
    }

    /// <summary>Times that differ only by rounding, like 0.1 + 0.2 and 0.3, count as equal.</summary>
    readonly record struct Due(double Time, long Order) : IComparable<Due>
    {
        public int CompareTo(Due other) =>
            Math.Abs(Time - other.Time) < Clock.Tolerance ? Order.CompareTo(other.Order) : Time.CompareTo(other.Time);
    }
}
