namespace Zentavo.Game;

/// <summary>The moves of a small pig and of the coins that come its way, written onto a clip. The pig stands at the origin.</summary>
static class PigMotion
{
    public const float FallSeconds = 0.3f;
    public const float AftermathSeconds = 0.4f;

    static readonly Vector2 s_slot = new(4, 30);

    public static GameObject[] Coins(int count) => [.. Enumerable.Range(0, count).Select(_ => Picture("coin", 52).Faded(0))];

    /// <summary>A coin appears over the pig and falls on its slot.</summary>
    public static Sequence Fall(this Sequence clip, float time, GameObject coin) => clip
        .Insert(time, coin.Faded(0).FadeTo(1, FallSeconds / 3))
        .Insert(time, coin.Scaled(1).Turned(0).At(s_slot.X, s_slot.Y + 90).MoveTo(s_slot, FallSeconds).SetEase(Ease.InQuad));

    public static Sequence SlipIn(this Sequence clip, float time, GameObject coin) => clip.Insert(time, coin.ScaleTo(0, 0.1f));

    /// <param name="side">-1 for the left, 1 for the right.</param>
    public static Sequence BounceOff(this Sequence clip, float time, GameObject coin, float side) => clip
        .Insert(time, coin.MoveAlong([s_slot + new Vector2(34 * side, 36), s_slot + new Vector2(76 * side, -50)], AftermathSeconds)
            .SetEase(Ease.Linear))
        .Insert(time, coin.RotateBy(-200 * side, AftermathSeconds))
        .Insert(time + AftermathSeconds / 2, coin.FadeTo(0, AftermathSeconds / 2));

    public static Sequence Gulp(this Sequence clip, float time, GameObject pig) =>
        clip.Insert(time, pig.PunchScale(new Vector2(0.18f, -0.16f), AftermathSeconds));

    public static Sequence ShakeHead(this Sequence clip, float time, GameObject pig) =>
        clip.Insert(time, pig.PunchRotation(10, AftermathSeconds, vibrato: 14));
}
