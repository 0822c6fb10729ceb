/*
 * A routine is an iterator that yields waits, and the scheduler resumes it as the clock moves.
 * Start runs a body at once up to its first wait, Run resumes those whose time has come, and
 * RunEndOfFrame resumes those that wait for the picture. Ended routines leave the list only after
 * that last pass, so indexes hold while bodies start or stop others.
 */
namespace Zentavo.Engine;

/// <summary>What a timed routine yields. Every wait on time lasts at least until the next step.</summary>
public readonly struct WaitFor
{
    internal enum Kind { GameTime, RealTime, EndOfFrame, Nested }

    internal readonly Kind m_kind;
    internal readonly float m_seconds;
    internal readonly IEnumerable<WaitFor>? m_nested;

    WaitFor(Kind kind, float seconds = 0, IEnumerable<WaitFor>? nested = null) => (m_kind, m_seconds, m_nested) = (kind, seconds, nested);

    /// <summary>
    /// Zero seconds are due at once, so the frame test in IsDue alone holds it back, even on a step
    /// where the clocks stand still.
    /// </summary>
    public static WaitFor NextFrame => new(Kind.RealTime);

    /// <summary>Resumes when the step's picture is final.</summary>
    public static WaitFor EndOfFrame => new(Kind.EndOfFrame);

    public static WaitFor Seconds(float seconds) => new(Kind.GameTime, seconds);

    public static WaitFor RealSeconds(float seconds) => new(Kind.RealTime, seconds);

    /// <summary>Runs another routine to its end as a part of this one.</summary>
    public static WaitFor Routine(IEnumerable<WaitFor> routine) => new(Kind.Nested, nested: routine);
}

/// <summary>A running timed routine.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<WaitFor>> m_bodies = new(2);
    readonly Component? m_owner;
    WaitFor.Kind m_waitKind;
    double m_due;
    long m_yieldFrame;

    internal Routine(Component? owner, string? name, IEnumerable<WaitFor> body)
    {
        m_owner = owner;
        Name = name;
        m_bodies.Push(body.GetEnumerator());
    }

    public string? Name { get; }
    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame => IsRunning && m_waitKind == WaitFor.Kind.EndOfFrame;

    /// <summary>
    /// A body that stops itself still runs on to its next yield, but is not resumed after that.
    /// </summary>
    public void Stop()
    {
        IsRunning = false;
        m_owner?.Forget(this);
    }

    /// <summary>
    /// A wait yielded on frame 10 is due on frame 11 at the earliest, however short. With a scale
    /// of 0, game waits of some length hold while real ones go on.
    /// </summary>
    internal bool IsDue(Clock clock) =>
        IsRunning && m_waitKind != WaitFor.Kind.EndOfFrame && clock.Frame > m_yieldFrame
        && clock.Now(m_waitKind == WaitFor.Kind.RealTime) + Clock.Tolerance >= m_due;

    internal void Resume(Clock clock)
    {
        // The loop goes on until a real wait, so entering a nested routine or returning from one
        // costs no step.
        while (IsRunning)
        {
            IEnumerator<WaitFor> body = m_bodies.Peek();
            if (!body.MoveNext())
            {
                m_bodies.Pop();
                if (m_bodies.Count == 0)
                    Stop();
            }
            else if (body.Current.m_nested is { } nested)
            {
                m_bodies.Push(nested.GetEnumerator());
            }
            else
            {
                m_waitKind = body.Current.m_kind;
                m_due = clock.Now(m_waitKind == WaitFor.Kind.RealTime) + body.Current.m_seconds;
                m_yieldFrame = clock.Frame;
                return;
            }
        }
    }
}

/// <summary>Resumes routines in the order they were started.</summary>
sealed class RoutineScheduler(Clock clock)
{
    readonly List<Routine> m_routines = [];

    public Routine Start(Component? owner, string? name, IEnumerable<WaitFor> body)
    {
        var routine = new Routine(owner, name, body);
        // The owner and the list must know the routine before it first runs, because its body may
        // end at once, and Stop then tells the owner to forget it.
        owner?.Remember(routine);
        m_routines.Add(routine);
        routine.Resume(clock);
        return routine;
    }

    public void Run()
    {
        // Count is read anew each turn, so routines started meanwhile are visited too; having just
        // yielded on this frame, they are not yet due.
        for (int i = 0; i < m_routines.Count; i++)
        {
            if (m_routines[i].IsDue(clock))
                m_routines[i].Resume(clock);
        }
    }

    public void RunEndOfFrame()
    {
        bool anyEnded = false;
        // The count is fixed first, so a routine started in this pass that waits for the end of
        // the frame is left for the next one.
        for (int i = 0, count = m_routines.Count; i < count; i++)
        {
            if (m_routines[i].WaitsForEndOfFrame)
                m_routines[i].Resume(clock);
            anyEnded |= !m_routines[i].IsRunning;
        }

        if (anyEnded)
            m_routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
