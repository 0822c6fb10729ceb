namespace Zentavo.Game;

/// <summary>Plays a clip on its object's animator and calls back when the clip has had its length, in game time.</summary>
public class AnimatorCallback : Component
{
    const string RoutineName = "playAnimationAsync";

    Action? _callback;

    /// <summary>
    /// An earlier wait goes on, and calls the callback given last. Without an animator nothing is ever called back.
    /// </summary>
    public void Play(string clipName, Action? callback)
    {
        _callback = callback;
        if (GameObject.Find<Animator>() is { } animator)
            StartRoutine(PlayAndWait(animator, clipName), RoutineName);
    }

    /// <summary>Drops the pending callbacks; the clip plays on.</summary>
    public void Stop() => StopRoutines(RoutineName);

    IEnumerable<WaitFor> PlayAndWait(Animator animator, string clipName)
    {
        animator.Play(clipName);
        yield return WaitFor.Seconds(animator.FindClip(clipName)?.Length ?? 0);
        _callback?.Invoke();
    }
}
