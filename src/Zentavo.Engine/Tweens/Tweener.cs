namespace Zentavo.Engine;

/// <summary>How a tween reads and writes one value of up to four numbers on its target.</summary>
sealed record TweenedValue(Func<SceneItem, Vector4> Get, Action<SceneItem, Vector4> Set);

/// <summary>Changes one value, from whatever it is when the tween's delay is over.</summary>
sealed class Tweener(SceneItem target, TweenedValue value, Vector4 goal, float duration, bool isRelative = false)
    : Tween(target, Ease.OutQuad)
{
    Vector4? m_start;

    /// <summary>Replaces the straight way: from the start value and the eased share to the value.</summary>
    public Func<Vector4, float, Vector4>? Shape { get; init; }

    private protected override float LoopLength => Math.Max(duration, 0);

    // A looping sequence replays its parts from their first start values.
    private protected override void Begin() => m_start ??= value.Get(m_target!);

    private protected override void Apply(float time, int loop)
    {
        float t = LoopLength > 0 ? time / LoopLength : 1;
        if (m_loopType == LoopType.Yoyo && loop % 2 == 1)
            t = 1 - t;
        float share = m_ease(t) + (m_loopType == LoopType.Incremental ? loop : 0);
        Vector4 start = m_start!.Value;
        Vector4 end = isRelative ? start + goal : goal;
        value.Set(m_target!, Shape?.Invoke(start, share) ?? (share == 1 ? end : start + (end - start) * share));
    }
}
