using static Zentavo.Game.Emitters;

namespace Zentavo.Game;

/// <summary>Fruit bursting, and specials being made and waiting.</summary>
public static class PieceEffects
{
    /// <summary>A fruit swells for this long before it bursts.</summary>
    const float SwellSeconds = 0.06f;

    /// <summary>By colour.</summary>
    public static readonly IReadOnlyList<Effect> Bursts =
    [
        Burst(0xF72B3F), Burst(0xFF9015), Burst(0xFFE224),
        Burst(0x76D428), Burst(0x3FA4FF), Burst(0xB343EF),
        Burst(0xFFF6E6), Burst(0xFF5CA8), Burst(0x2FDCC0),
    ];

    /// <summary>On each piece of a match that makes a special.</summary>
    public static readonly Effect Merge = new(DrawOrder.Debris, Glow(1.7f, 0.3f, Palette.Gold), Glints(2, 0.5f, Color.White));

    public static readonly Effect MakeLine = Make(Glints(6, 1.1f, Color.White, Sunlight));
    public static readonly Effect MakeBomb = Make(Glints(8, 1.2f, Ember, Sunlight));
    public static readonly Effect MakeFly = Make(Bits("fx_leaf", 5, 0.36f, Color.White) with { Gravity = new Vector2(0, -4), Drag = 4 });
    public static readonly Effect MakeStar = Make(Bloom("fx_rays", 4, 0.6f, Sunlight) with { Spin = 90 }, StarEffects.Starlets(10, 1.6f));

    public static readonly Effect IdleLine = new(DrawOrder.PieceFlash, Shimmer(1, 0.7f, 1.2f));
    public static readonly Effect IdleFly = new(DrawOrder.PieceFlash, Shimmer(2, 0.8f, 1.4f) with { Gravity = new Vector2(0, -0.3f) });
    public static readonly Effect IdleStar = new(DrawOrder.PieceFlash, Shimmer(3, 0.9f, 1));

    /// <summary>Sparks from the fuse.</summary>
    public static readonly Effect IdleBomb = new(DrawOrder.PieceFlash, Shimmer(4, 0, 0.45f) with
    {
        Origin = new Vector2(0.35f, 0.38f),
        Size = (0.14f, 0.26f),
        Speed = (0.4f, 0.8f),
        Colors = [Sunlight, Palette.Gold],
    });

    /// <summary>What a butterfly, which flies head first, leaves behind it.</summary>
    public static readonly Effect Wake = new(DrawOrder.Blast, Shimmer(12, 0.4f, 0.4f) with
    {
        Size = (0.25f, 0.45f),
        Direction = (258, 282),
        Speed = (3, 4.5f),
        SizeOverLife = t => 1 - t,
    });

    /// <summary>All in one tint: each change of tint is another call to the driver, and a whole board can burst at once.</summary>
    static Effect Burst(int juice) => new(DrawOrder.Debris, After(
        SwellSeconds,
        Bloom("fx_splash", 1.45f, 0.26f, Color.Hex(juice)),
        Drops(5, Color.Hex(juice)),
        Glints(2, 0.7f, Color.White)));

    static Effect Make(params Emitter[] trimmings) =>
        new(DrawOrder.Blast, [Glow(2.4f, 0.25f, Ember.WithAlpha(0.7f)), Ring(2.2f, 0.4f, Color.White), .. trimmings]);
}
