/*
 * Makes the emitters that the effect classes combine into an Effect. Of is the root: Bloom,
 * Glints, Bits, Puffs and Shimmer start from it and set size, speed and curves using a with
 * expression, and Flash, Glow, Ring, Gather and Drops refine those in turn. Callers adjust the
 * result in the same way, which leaves the source emitter unchanged. The curves take the share of
 * a particle's life that has passed, from 0 to 1.
 */
namespace Zentavo.Game;

/// <summary>The kinds of particle that effects are made of. Lengths are in cells.</summary>
static class Emitters
{
    public static readonly Color Sunlight = Color.Hex(0xFFF3A0);
    public static readonly Color Ember = Color.Hex(0xFF9A2B);

    /// <summary>
    /// Zero at both ends and 1 half-way, so a looping glint appears and vanishes without a jump.
    /// </summary>
    public static readonly Easing Twinkle = t => MathF.Sin(t * MathF.PI);
    /// <summary>
    /// Full size for the first half of life, then straight down to nothing: at 0.75 it gives 0.5.
    /// </summary>
    public static readonly Easing Dwindle = t => Math.Min(1, (1 - t) * 2);
    public static readonly Easing Opaque = _ => 1;

    /// <summary>
    /// Opens at 0.3 of the full size, not at zero, so a burst is visible from its first frame.
    /// </summary>
    static readonly Easing s_burst = t => 0.3f + 0.7f * Ease.OutCubic(t);
    static readonly Easing s_billow = Ease.Curve((0, 0.4f), (0.3f, 1), (1, 0));

    /// <summary>
    /// The sprite is looked up at once. Effects held in static fields therefore need Sprites to be
    /// ready when their class is first used.
    /// </summary>
    public static Emitter Of(string sprite, int count = 1) => new(Sprites.Get(sprite), count);

    /// <summary>One drawing that bursts open and fades.</summary>
    public static Emitter Bloom(string sprite, float size, float seconds, Color color) =>
        Of(sprite) with { Size = size, Lifetime = seconds, SizeOverLife = s_burst, Rotation = (0, 360), Colors = [color] };

    public static Emitter Flash(float size, float seconds = 0.22f) => Bloom("fx_flash", size, seconds, Color.White);

    public static Emitter Glow(float size, float seconds, Color color) => Bloom("fx_glow", size, seconds, color) with { IsAdditive = true };

    /// <summary>
    /// Stays bright for longer than a straight fade: half-way through, the alpha is still 0.75.
    /// </summary>
    public static Emitter Ring(float size, float seconds, Color color) =>
        Bloom("fx_ring", size, seconds, color) with { AlphaOverLife = t => 1 - t * t };

    /// <summary>A ring that closes in: something is about to go off.</summary>
    public static Emitter Gather(float size, float seconds) =>
        Ring(size, seconds, Sunlight) with { SizeOverLife = t => 1 - 0.8f * t, AlphaOverLife = Ease.OutQuad };

    /// <summary>Glints that shoot out to about this distance and stop.</summary>
    public static Emitter Glints(int count, float reach, params Color[] colors) => Of("fx_sparkle", count) with
    {
        Size = (0.3f, 0.55f),
        Lifetime = (0.35f, 0.5f),
        Speed = (reach * 4, reach * 7),
        Drag = 6,
        SizeOverLife = Dwindle,
        AlphaOverLife = Opaque,
        Colors = colors,
    };

    /// <summary>Bits that are thrown up and out, and tumble down.</summary>
    public static Emitter Bits(string sprite, int count, float size, params Color[] colors) => Of(sprite, count) with
    {
        Size = (size * 0.55f, size),
        Lifetime = (0.45f, 0.65f),
        Radius = (0.1f, 0.35f),
        Direction = (-20, 200),
        Speed = (2, 5),
        Drag = 2,
        Gravity = new Vector2(0, -13),
        Rotation = (0, 360),
        Spin = (-420, 420),
        SizeOverLife = t => Math.Min(1, (1 - t) * 3.5f),
        AlphaOverLife = Opaque,
        Colors = colors,
    };

    /// <summary>Drops fly round end first.</summary>
    public static Emitter Drops(int count, params Color[] colors) => Bits("fx_drop", count, 0.4f, colors) with
    {
        Lifetime = (0.36f, 0.48f),
        Direction = (-50, 230),
        FacesItsWay = true,
        Rotation = 90,
        Spin = 0,
    };

    /// <summary>
    /// Speed and radius scale with size, so large and small clouds keep their shape. Alpha holds at
    /// 0.9; a puff goes by shrinking along s_billow, while the positive gravity lifts it.
    /// </summary>
    public static Emitter Puffs(int count, float size, Color color) => Of("fx_smoke", count) with
    {
        Size = (size * 0.7f, size),
        Lifetime = (0.35f, 0.5f),
        FansOut = true,
        Radius = size * 0.2f,
        Speed = (size * 2, size * 3.5f),
        Drag = 5,
        Gravity = new Vector2(0, 1.5f),
        Rotation = (0, 360),
        Spin = (-70, 70),
        SizeOverLife = s_billow,
        AlphaOverLife = _ => 0.9f,
        Colors = [color],
    };

    /// <summary>Glints that come and go in a square, for as long as the effect stays.</summary>
    public static Emitter Shimmer(int count, float area, float seconds) => Of("fx_sparkle", count) with
    {
        Loops = true,
        Size = (0.24f, 0.38f),
        Lifetime = (seconds * 0.7f, seconds),
        Area = new Vector2(area),
        SizeOverLife = Twinkle,
        AlphaOverLife = Opaque,
        Colors = [Color.White, Sunlight],
    };

    /// <summary>
    /// Shifts both ends of each delay and keeps what was there: a delay of 0.08 put after 0.2
    /// seconds becomes 0.28. Calls can therefore be nested.
    /// </summary>
    public static Emitter[] After(float seconds, params Emitter[] emitters) =>
        [.. emitters.Select(emitter => emitter with { Delay = (emitter.Delay.Min + seconds, emitter.Delay.Max + seconds) })];
}
