/*
 * Defines one ready-made effect for each way an obstacle breaks, opens or closes, by mixing
 * emitters from Emitters. Each passes through Debris, which puts it at DrawOrder.Debris; that
 * order is also what lets Effect.Build thin it out on a crowded board. The effects are shared
 * recipes built anew for each hit, so nothing here changes after start-up.
 */
using static Zentavo.Game.Emitters;

namespace Zentavo.Game;

/// <summary>What obstacles shed when they are hit.</summary>
public static class ObstacleEffects
{
    /// <summary>
    /// Static fields are set from top to bottom. The shared colours and emitters must stay above
    /// the effects that use them, or those would pick up default values.
    /// </summary>
    static readonly Color s_flour = Color.Hex(0xFFF3D6);
    static readonly Color s_frost = Color.Hex(0xCFF3FF);
    static readonly Color s_icing = Color.Hex(0xFFC4DC);
    static readonly Color[] s_biscuit = [Color.Hex(0xFFE3A3), Color.Hex(0xF2B257), Color.Hex(0xCE7C2C)];
    static readonly Emitter s_sprinkles = Bits("fx_confetti", 5, 0.22f, Palette.Confetti);
    /// <summary>
    /// Bits normally fall; here gravity points up and the direction stays within 50 degrees of
    /// straight up, so the flames rise. A small tilt and no spin keep them upright.
    /// </summary>
    static readonly Emitter s_flames = Bits("fx_flame", 5, 0.55f, Color.White) with
    {
        Direction = (40, 140),
        Speed = (1, 2.2f),
        Gravity = new Vector2(0, 2),
        Rotation = (-15, 15),
        Spin = 0,
    };

    public static readonly Effect Cage =
        Debris(Flash(1.3f), Bits("fx_confetti", 7, 0.55f, Color.Hex(0xE3E9F5), Color.Hex(0x9AA6C0)), Glints(3, 0.8f, Sunlight));
    public static readonly Effect Cracker = Debris(Puffs(3, 0.7f, s_flour), Bits("fx_crumb", 9, 0.34f, s_biscuit));
    public static readonly Effect Marshmallow =
        Debris(Puffs(4, 0.8f, Color.White), Bits("fx_crumb", 6, 0.36f, Color.White, s_icing, s_frost));
    public static readonly Effect Chocolate =
        Debris(Splash(0x6B3A1E), Bits("fx_crumb", 8, 0.38f, Color.Hex(0x5A2C14), Color.Hex(0x96562E)));
    public static readonly Effect Ice =
        Debris(Bloom("fx_flash", 1.5f, 0.2f, s_frost), Bits("fx_shard", 8, 0.55f, Color.White, s_frost, Color.Hex(0x8FD8FF)));
    public static readonly Effect Snail =
        Debris(Puffs(3, 0.7f, s_flour), Bits("fx_shard", 6, 0.45f, s_biscuit), Bits("fx_leaf", 2, 0.4f, Color.White));
    public static readonly Effect Raspberry =
        Debris(Splash(0xE8306E), Drops(6, Color.Hex(0xE8306E), Color.Hex(0xFF8FB4)), Bits("fx_leaf", 1, 0.4f, Color.White));
    public static readonly Effect Frosting = Debris(Bits("fx_crumb", 5, 0.32f, Color.White, s_icing), s_sprinkles);
    public static readonly Effect Syrup = Debris(Splash(0xF0A020), Drops(6, Color.Hex(0xF0A020), Color.Hex(0xFFD36A)));

    /// <summary>
    /// The area spreads crumbs and sprinkles over a square one cell wide instead of one point.
    /// Changing the count to 8 makes a copy, so Frosting keeps its 5 sprinkles.
    /// </summary>
    public static readonly Effect Cake = Debris(
        Puffs(4, 1.1f, s_flour),
        Bits("fx_crumb", 12, 0.42f, [.. s_biscuit, s_icing, Color.White]) with { Area = Vector2.One },
        s_sprinkles with { Count = 8, Area = Vector2.One });

    /// <summary>
    /// Bubbles leave in all directions, are slowed by a drag of 5 where Bits has 2, and then float
    /// up.
    /// </summary>
    public static readonly Effect Bubble = Debris(
        Ring(1.7f, 0.25f, s_frost),
        Bits("fx_bubble", 7, 0.42f, Color.White) with { Direction = (0, 360), Drag = 5, Gravity = new Vector2(0, 3), Spin = 0 });

    public static readonly Effect Oven =
        Debris(Puffs(5, 0.9f, s_flour), s_flames, Bits("fx_confetti", 8, 0.42f, Color.Hex(0xD2552E), Color.Hex(0xF08A55)));
    public static readonly Effect OvenOpens = Debris(Glow(2, 0.4f, Ember), s_flames, Glints(4, 0.8f, Sunlight));

    /// <summary>Smoke from the chimney.</summary>
    public static readonly Effect OvenCloses = Debris(
        Puffs(4, 0.5f, Color.Hex(0xD8D4DC)) with { Origin = new Vector2(0.28f, 0.45f), Direction = (60, 130), Delay = (0, 0.25f) });

    /// <summary>
    /// Go through here for anything an obstacle sheds: with another draw order, IsDebris would be
    /// false and the effect would never be thinned.
    /// </summary>
    static Effect Debris(params Emitter[] emitters) => new(DrawOrder.Debris, emitters);

    /// <summary>
    /// Takes the colour as 0xRRGGBB. The splash opens at 0.3 of its size, 0.45 cells, and grows to
    /// 1.5.
    /// </summary>
    static Emitter Splash(int color) => Bloom("fx_splash", 1.5f, 0.28f, Color.Hex(color));
}
