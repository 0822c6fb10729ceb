/*
 * The building methods all place their parts through Insert, which adopts each tween, keeps the
 * list sorted by start and stretches the length to fit. Apply then drives every part that has
 * begun, giving it the time since its own start. EndLoop completes the parts and rewinds them for
 * the next round.
 */
namespace Zentavo.Engine;

/// <summary>Tweens and calls on one timeline. Its ease bends that timeline as a whole; its loops always restart.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> m_parts = [];
    float m_length;
    /// <summary>
    /// Only Append and AppendInterval move this, so a Join after a callback still starts with the
    /// last appended tween or interval.
    /// </summary>
    float m_lastStart;

    internal Sequence(SceneItem? target) : base(target, Ease.Linear) { }

    public float Length => m_length;

    private protected override float LoopLength => m_length;

    /// <summary>After everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(m_lastStart = m_length, tween);

    /// <summary>Together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(m_lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        m_lastStart = m_length;
        m_length += Math.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action action) => InsertCallback(m_length, action);

    public Sequence InsertCallback(float time, Action action) => Insert(time, new DelayedCall(null).OnComplete(action));

    /// <summary>The tween must be set up completely, and must not loop forever.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        tween.Adopt();
        int index = m_parts.Count;
        // Parts with equal starts keep the order in which they were added.
        while (index > 0 && m_parts[index - 1].Start > time)
            index--;
        m_parts.Insert(index, (time, tween));
        m_length = Math.Max(m_length, time + (float)tween.TotalLength);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindParts();
    }

    private protected override void EndLoop(int loop)
    {
        // The parts must reach their ends before they are rewound, or whatever falls in the loop's
        // last stretch would be lost.
        Apply(m_length, loop);
        RewindParts();
    }

    private protected override void Apply(float time, int loop)
    {
        // The end is not eased, so it is met exactly, and a length of 0 is not divided by at time
        // 0.
        if (m_ease != Ease.Linear && time < m_length)
            time = m_ease(time / m_length) * m_length;
        // IsActive is tested each turn because a part's callback may kill the sequence. At the end
        // TotalLength is passed, since the subtraction could round to just short of it.
        for (int i = 0; i < m_parts.Count && IsActive && m_parts[i].Start <= time + Clock.Tolerance; i++)
            m_parts[i].Tween.AdvanceTo(time >= m_length ? m_parts[i].Tween.TotalLength : time - m_parts[i].Start);
    }

    private protected override double NextEventInLoop(double time)
    {
        double next = m_length;
        // Under an ease the parts' times no longer match the time given here, so only the loop's
        // end is reported.
        if (m_ease != Ease.Linear)
            return next;
        foreach (var (start, tween) in m_parts)
        {
            // A part that starts at 1 with an event at 0.5 is due at 1.5.
            double due = start + tween.NextEventAfter(time - start);
            if (due > time + Clock.Tolerance && due < next)
                next = due;
        }

        return next;
    }

    void RewindParts()
    {
        foreach (var part in m_parts)
            part.Tween.Rewind();
    }
}
