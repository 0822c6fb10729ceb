namespace Zentavo.Tools;

/// <summary>Everything a level text names by id: colours, the special goals and obstacles.</summary>
public enum Kind
{
    Apple, Orange, Lemon, Pear, Blueberry, Grapes,
    Lines = 50, Bombs, Score,
    IcePop = 100, Cupcake, Doughnut,
    Cage = 200, Cracker, Stone, Marshmallow, Chocolate, Oven, Cake, PinUpright, PinLying,
    Ice = 210, SnailUp, SnailDown, SnailRight, SnailLeft,
    Bubble = 220,
    Wall = 300, Frosting, Syrup, Jam,
    BeltUp = 310, BeltDown, BeltRight, BeltLeft,
    Raspberry = 400,
    GingerbreadUpright = 417, GingerbreadLying,
    PortalIn = 500, PortalOut, Exit, CupcakeChute, RaspberryChute, BubbleSpring, MouseHole,
    BlanketUp = 510, BlanketDown, BlanketRight, BlanketLeft,
}

/// <summary>What a level designer has to know about each kind.</summary>
public static class Kinds
{
    /// <summary>The level that brings the kind; it appears in none before.</summary>
    public static int FirstLevel(this Kind kind) => kind switch
    {
        <= Kind.Grapes => 1,
        Kind.Lines or Kind.Bombs or Kind.Score or Kind.Wall => 8,
        Kind.Frosting => 11,
        Kind.Raspberry or Kind.RaspberryChute => 16,
        Kind.Ice or Kind.IcePop => 23,
        Kind.Cracker => 31,
        Kind.Cupcake or Kind.Doughnut or Kind.Exit or Kind.CupcakeChute => 34,
        Kind.Cage => 44,
        Kind.GingerbreadUpright or Kind.GingerbreadLying => 46,
        Kind.PortalIn or Kind.PortalOut => 53,
        Kind.Chocolate => 59,
        Kind.Cake => 86,
        Kind.Marshmallow or Kind.Stone => 121,
        >= Kind.BeltUp and <= Kind.BeltLeft => 151,
        Kind.Syrup => 176,
        Kind.Bubble or Kind.BubbleSpring or Kind.MouseHole => 206,
        Kind.Oven => 253,
        >= Kind.SnailUp and <= Kind.SnailLeft => 301,
        Kind.PinUpright or Kind.PinLying => 421,
        Kind.Jam => 553,
        >= Kind.BlanketUp and <= Kind.BlanketLeft => 721,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>The hit points of the catalogue entry nearest to a strength, where 1 is the weakest.</summary>
    public static int HitPoints(this Kind kind, int strength) => kind switch
    {
        Kind.Frosting or Kind.Cracker or Kind.Ice => Math.Clamp(strength, 1, 3),
        Kind.Cage => Math.Clamp(strength, 1, 2),
        Kind.Cake => strength > 1 ? 6 : 4,
        Kind.Oven => 2,
        _ => 1,
    };

    public static bool IsPermanent(this Kind kind) => kind is Kind.Stone or Kind.PinUpright or Kind.PinLying;
    public static bool IsOverlay(this Kind kind) => kind is Kind.Cage or Kind.Ice;
    public static bool IsBelt(this Kind kind) => kind is >= Kind.BeltUp and <= Kind.BeltLeft;
    public static bool IsBlanket(this Kind kind) => kind is >= Kind.BlanketUp and <= Kind.BlanketLeft;

    /// <summary>Holds its cell, so that nothing falls through.</summary>
    public static bool IsFixed(this Kind kind) =>
        kind.IsPermanent() || kind.IsOverlay() || kind is Kind.Cracker or Kind.Chocolate or Kind.Oven or Kind.Cake;

    /// <summary>The sibling of an upward kind that faces another way; a kind with no direction is its own.</summary>
    public static Kind Facing(this Kind upward, Cell step) => upward switch
    {
        Kind.BeltUp or Kind.SnailUp or Kind.BlanketUp => upward + PosChecker.s_checkCross.IndexOf(step),
        Kind.PinUpright or Kind.GingerbreadUpright when step.Y == 0 => upward + 1,
        _ => upward,
    };

    /// <summary>The marker that brings more of a kind onto the board, if there is one.</summary>
    public static Kind? Source(this Kind kind) => kind switch
    {
        Kind.Cupcake or Kind.Doughnut => Kind.CupcakeChute,
        Kind.Raspberry => Kind.RaspberryChute,
        Kind.Bubble => Kind.BubbleSpring,
        _ => null,
    };
}
