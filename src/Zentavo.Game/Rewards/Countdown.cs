namespace Zentavo.Game;

/// <summary>The wait until a reward or a reset is due.</summary>
public static class Countdown
{
    /// <summary>A timed routine that shows each second left, down to 1. It counts its own waits, not the calendar.</summary>
    public static IEnumerable<WaitFor> Run(long seconds, Action<long>? show, Action onEnd)
    {
        for (; seconds > 0; seconds--)
        {
            show?.Invoke(seconds);
            yield return WaitFor.Seconds(1);
        }

        onEnd();
    }
}
