namespace Zentavo.Engine;

public enum LoopType
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,

    /// <summary>Every loop goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// Something that happens over time. It never begins inside the call that makes it, so it can be set up fluently, and
/// it ends silently with its target.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    internal readonly SceneItem? m_target;
    internal long m_order;
    internal double m_origin;
    internal bool m_isDrivenByOwner;
    internal bool m_isInRunningList;
    private protected Easing m_ease;
    private protected LoopType m_loopType;
    Action? m_onStart;
    Action? m_onComplete;
    float m_delay;
    int m_loops = 1;
    int m_loop;
    bool m_hasStarted;
    bool m_hasFinished;

    private protected Tween(SceneItem? target, Easing ease)
    {
        m_target = target;
        m_ease = ease;
        IsActive = target?.Exists ?? true;
        if (!IsActive)
            return;
        target?.Remember(this);
        Runtime.Current.Tweens.Add(this);
    }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; }

    internal bool UsesRealTime { get; private set; }
    internal bool HasFinished => m_hasFinished;
    internal float Delay => m_delay;
    internal double TotalLength => m_loops == Forever ? double.PositiveInfinity : m_delay + (double)LoopLength * m_loops;

    private protected abstract float LoopLength { get; }

    public Tween SetEase(Easing ease)
    {
        m_ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        m_delay = Math.Max(seconds, 0);
        return this;
    }

    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        (m_loops, m_loopType) = (count, type);
        return this;
    }

    /// <summary>Runs on regardless of the time scale.</summary>
    public Tween InRealTime()
    {
        UsesRealTime = true;
        m_origin = Runtime.Current.Clock.Real;
        return this;
    }

    /// <summary>Runs when the delay is over.</summary>
    public Tween OnStart(Action action)
    {
        m_onStart += action;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        m_onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it stands or, unless it is endless, jumps to its end and runs its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && m_loops != Forever)
            AdvanceTo(TotalLength);
        IsActive = false;
        m_target?.Forget(this);
    }

    /// <summary>Takes the tween out of the scheduler's hands, for a sequence or an animator to drive.</summary>
    internal void Adopt()
    {
        m_isDrivenByOwner = true;
        m_target?.Forget(this);
    }

    /// <summary>Moves forward to a time counted from the tween's creation.</summary>
    internal void AdvanceTo(double time)
    {
        if (!IsActive || m_hasFinished || time + Clock.Tolerance < m_delay || m_target is { Exists: false })
            return;
        if (!m_hasStarted)
        {
            m_hasStarted = true;
            m_onStart?.Invoke();
            Begin();
        }

        bool isAtEnd = time + Clock.Tolerance >= TotalLength;
        double elapsed = Math.Max(time - m_delay, 0);
        int loop = isAtEnd ? m_loops - 1 : LoopLength > 0 ? (int)((elapsed + Clock.Tolerance) / LoopLength) : m_loop;
        for (; m_loop < loop && IsActive; m_loop++)
            EndLoop(m_loop);
        if (!IsActive)
            return;

        m_hasFinished = isAtEnd;
        Apply(isAtEnd ? LoopLength : (float)Math.Max(elapsed - (double)loop * LoopLength, 0), loop);
        if (isAtEnd && IsActive)
            Complete();
    }

    /// <summary>The next time after this one at which a callback may be due.</summary>
    internal double NextEventAfter(double time)
    {
        if (!m_hasStarted)
            return m_delay;
        double loopStart = m_delay + (double)m_loop * LoopLength;
        double next = loopStart + NextEventInLoop(time - loopStart);
        return next > time + Clock.Tolerance ? Math.Min(next, TotalLength) : TotalLength;
    }

    /// <summary>Readies a part of a looping sequence for the next loop.</summary>
    internal virtual void Rewind() => (m_hasStarted, m_hasFinished, m_loop) = (false, false, 0);

    private protected virtual void Begin() { }

    private protected virtual void EndLoop(int loop) { }

    private protected virtual double NextEventInLoop(double time) => double.PositiveInfinity;

    private protected abstract void Apply(float time, int loop);

    void Complete()
    {
        if (!m_isDrivenByOwner)
            Kill();
        m_onComplete?.Invoke();
    }
}

/// <summary>A wait with nothing to show; its completion is the call.</summary>
sealed class DelayedCall(SceneItem? target) : Tween(target, Ease.Linear)
{
    private protected override float LoopLength => 0;

    private protected override void Apply(float time, int loop) { }
}
