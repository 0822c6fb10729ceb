/*
 * The named curves go from 0 to 1, though the Back and Elastic ones stray outside on the way. Out
 * and InOut build most variants from an ease-in curve, which they capture when the fields are
 * initialised, so that curve must be declared above them.
 */
namespace Zentavo.Engine;

/// <summary>Turns a tween's share of time, 0 to 1, into its share of the way.</summary>
public delegate float Easing(float t);

public static class Ease
{
    const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing InSine = t => 1 - MathF.Cos(t * MathF.PI / 2);
    public static readonly Easing OutSine = Out(InSine);
    public static readonly Easing InOutSine = InOut(InSine);
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = t => t * (2 - t);
    public static readonly Easing InOutQuad = InOut(InQuad);
    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = Out(InCubic);
    public static readonly Easing InOutCubic = InOut(InCubic);
    public static readonly Easing InBack = Back(Overshoot);
    public static readonly Easing OutBack = Out(InBack);
    /// <summary>
    /// InOut halves the curve's height. This overshoot dips to about -0.2, so the halved curve
    /// strays by 0.1, as InBack does.
    /// </summary>
    public static readonly Easing InOutBack = InOut(Back(Overshoot * 1.525f));
    /// <summary>
    /// Without the first case, t = 1 would give about 1.0005 and miss the target.
    /// </summary>
    public static readonly Easing OutElastic = t => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f);

    /// <summary>
    /// Each subtraction moves t to the middle of its arc before the second factor reads it, so t =
    /// 6/11 gives 0.75, the low point of the second arc.
    /// </summary>
    public static readonly Easing OutBounce = t => t switch
    {
        < 4 / 11f => 7.5625f * t * t,
        < 8 / 11f => 7.5625f * (t -= 6 / 11f) * t + 0.75f,
        < 10 / 11f => 7.5625f * (t -= 9 / 11f) * t + 0.9375f,
        _ => 7.5625f * (t -= 21 / 22f) * t + 0.984375f,
    };

    /// <summary>A curve that rests briefly on each key, given in order of time.</summary>
    public static Easing Curve(params (float Time, float Value)[] keys) => t =>
    {
        // At least two keys are needed. Outside their times the clamp holds the first or last
        // value.
        int next = 1;
        while (next < keys.Length - 1 && t > keys[next].Time)
            next++;
        var (from, to) = (keys[next - 1], keys[next]);
        float share = Math.Clamp((t - from.Time) / (to.Time - from.Time), 0, 1);
        return float.Lerp(from.Value, to.Value, share * share * (3 - 2 * share));
    };

    static Easing Back(float overshoot) => t => t * t * ((overshoot + 1) * t - overshoot);

    static Easing Out(Easing easeIn) => t => 1 - easeIn(1 - t);

    /// <summary>
    /// With InQuad, 0.25 gives 0.125 and 0.75 gives 0.875.
    /// </summary>
    static Easing InOut(Easing easeIn) => t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
}
