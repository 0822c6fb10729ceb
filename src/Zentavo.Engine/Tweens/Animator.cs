namespace Zentavo.Engine;

/// <summary>A named, timed set of tweens and events. One clip can serve many objects: it is written anew for each play.</summary>
/// <param name="Length">In seconds; what is written must fit in it.</param>
/// <param name="Write">Poses the animated object for the first frame, and puts the tweens and events on the timeline.</param>
public sealed record AnimationClip(string Name, float Length, Action<GameObject, Sequence> Write)
{
    public bool Loops { get; init; }
}

/// <summary>Plays one clip at a time on its object. Disabling it holds the clip; killing tweens does not touch it.</summary>
public sealed class Animator(params AnimationClip[] clips) : Component
{
    Sequence? m_timeline;
    double m_time;
    long m_startFrame;

    /// <summary>The clip that starts whenever the animator is enabled, if any.</summary>
    public string? PlayOnEnable { get; init; }

    public bool UsesRealTime { get; init; }

    /// <summary>The clip played last.</summary>
    public AnimationClip? Current { get; private set; }

    public bool IsPlaying => m_timeline is not null;

    public AnimationClip? FindClip(string name)
    {
        foreach (AnimationClip clip in clips)
        {
            if (clip.Name == name)
                return clip;
        }

        return null;
    }

    /// <summary>Starts a clip from its beginning, leaving whatever played before where it stands.</summary>
    public void Play(string name)
    {
        if (FindClip(name) is not { } clip)
        {
            Log.MissingAsset("clip", name);
            return;
        }

        Stop();
        Sequence timeline = GameObject.Sequence();
        timeline.Adopt();
        clip.Write(GameObject, timeline);
        timeline.AppendInterval(clip.Length - timeline.Length).SetLoops(clip.Loops ? Tween.Forever : 1);
        (Current, m_timeline, m_time, m_startFrame) = (clip, timeline, 0, Runtime.Clock.Frame);
        WantsUpdates = true;
    }

    public void Stop()
    {
        m_timeline?.Kill();
        m_timeline = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable is not null)
            Play(PlayOnEnable);
    }

    protected override void Update()
    {
        if (m_timeline is not { } timeline)
        {
            WantsUpdates = false;
            return;
        }

        if (Runtime.Clock.Frame > m_startFrame)
            m_time += (UsesRealTime ? 1.0 : Runtime.Clock.Scale) / Runtime.StepsPerSecond;
        timeline.AdvanceTo(m_time);
        if (timeline.HasFinished && m_timeline == timeline)
            m_timeline = null;
    }
}
