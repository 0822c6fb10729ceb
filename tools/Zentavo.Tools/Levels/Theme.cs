namespace Zentavo.Tools;

/// <summary>Something to do on a board: it lays out what it needs and sets its goals, or answers false when it does not fit.</summary>
/// <param name="Goals">The goals it may set, the first of which dates it.</param>
/// <param name="Weight">How often it leads a level, against 1 for most.</param>
public sealed record Idea(Kind[] Goals, Func<BoardDresser, bool> Lay, double Weight = 1)
{
    public static readonly Idea
        Fruit = new([Kind.Apple, Kind.Orange, Kind.Lemon, Kind.Pear, Kind.Blueberry, Kind.Grapes], board => board.AskForFruit()),
        Specials = new([Kind.Lines, Kind.Bombs], board => board.AskForSpecials(), 0.7),
        Score = new([Kind.Score], board => board.AskForScore(), 0.35),
        Frosting = new([Kind.Frosting], board => board.Coat(Kind.Frosting, 28, 100), 1.7),
        Raspberries = new([Kind.Raspberry], board => board.ScatterRaspberries()),
        Ice = new([Kind.Ice], board => board.Stack(Kind.Ice, 14, 36), 0.7),
        IcePops = new([Kind.IcePop], board => board.FreezeIcePops()),
        Crackers = new([Kind.Cracker], board => board.Stack(Kind.Cracker, 16, 42), 1.2),
        Cupcakes = new([Kind.Cupcake, Kind.Doughnut], board => board.BakeCupcakes(), 1.6),
        Cages = new([Kind.Cage], board => board.Stack(Kind.Cage, 12, 30), 0.8),
        Gingerbread = new([Kind.GingerbreadUpright, Kind.GingerbreadLying], board => board.BuryGingerbread(), 1.2),
        Chocolate = new([Kind.Chocolate], board => board.Stack(Kind.Chocolate, 14, 34)),
        Cakes = new([Kind.Cake], board => board.SetOutCakes()),
        Marshmallows = new([Kind.Marshmallow], board => board.Stack(Kind.Marshmallow, 18, 40), 0.8),
        Syrup = new([Kind.Syrup], board => board.Coat(Kind.Syrup, 22, 55)),
        Bubbles = new([Kind.Bubble], board => board.BlowBubbles(), 1.2),
        Ovens = new([Kind.Oven], board => board.Stack(Kind.Oven, 5, 13)),
        Snails = new([Kind.SnailUp, Kind.SnailDown, Kind.SnailRight, Kind.SnailLeft], board => board.ReleaseSnails(), 2.1),
        Jam = new([Kind.Jam], board => board.SpillJam(), 1.8);

    /// <summary>Those that put nothing on the board.</summary>
    public static readonly IReadOnlyList<Idea> Plain = [Fruit, Specials, Score];

    /// <summary>Those that can play second to another.</summary>
    public static readonly IReadOnlyList<Idea> Partners =
        [Frosting, Raspberries, Ice, IcePops, Crackers, Cages, Gingerbread, Chocolate, Cakes, Marshmallows, Syrup, Ovens];

    public static readonly IReadOnlyList<Idea> All = [.. Plain, .. Partners, Cupcakes, Bubbles, Snails, Jam];

    /// <summary>No two of a group share a level: they need the same layer, or would be hard to tell apart or to keep down.</summary>
    static readonly Idea[][] s_rivals =
    [
        [Frosting, Gingerbread, Syrup, Jam],
        [Cupcakes, Raspberries, Bubbles, Snails, Marshmallows],
        [Frosting, Gingerbread, Marshmallows],
        [Ice, IcePops, Cages],
        [Chocolate, Syrup, Bubbles],
    ];

    public int FirstLevel => Goals[0].FirstLevel();

    public bool GoesWith(Idea other) => other != this && !s_rivals.Any(group => group.Contains(this) && group.Contains(other));
}

/// <summary>Something that changes how a board behaves without being a goal.</summary>
/// <param name="Spoils">The ideas that it would make unwinnable or pointless.</param>
public sealed record Twist(int FirstLevel, Func<BoardDresser, bool> Lay, Idea[] Spoils, double Weight = 1, int Boards = 1)
{
    public static readonly Twist None = new(1, _ => true, []);

    public static readonly IReadOnlyList<Twist> All =
    [
        new(Kind.Wall.FirstLevel(), board => board.WallUpHoles(), [Idea.Cupcakes, Idea.Bubbles], 0.6),
        new(Kind.PortalIn.FirstLevel(), board => board.OpenPortals(), [Idea.Bubbles], 1.5),
        new(71, _ => true, [Idea.Bubbles], Boards: 2),
        new(101, board => board.FallSideways(), [Idea.Cupcakes, Idea.Bubbles], 0.8),
        new(101, board => board.FallUpward(), [Idea.Bubbles], 0.6),
        new(131, board => board.FallTwoWays(), [Idea.Cupcakes, Idea.Bubbles, Idea.Snails, Idea.Jam], 0.5),
        new(Kind.Stone.FirstLevel(), board => board.SetStones(), [Idea.Cupcakes, Idea.Bubbles, Idea.Syrup, Idea.Jam], 0.8),
        new(Kind.BeltUp.FirstLevel(), board => board.RunBelts(), [Idea.Bubbles, Idea.Snails, Idea.Chocolate, Idea.Jam], 1.7),
        new(351, _ => true, [Idea.Bubbles, Idea.Jam], 0.5, Boards: 3),
        new(371, _ => true, [Idea.Bubbles, Idea.Jam, Idea.Cupcakes, Idea.Ovens, Idea.Cakes], 0.35, Boards: 4),
        new(Kind.PinUpright.FirstLevel(), board => board.SetPins(), [Idea.Cupcakes, Idea.Bubbles, Idea.Syrup, Idea.Jam], 1.6),
        new(Kind.BlanketUp.FirstLevel(), board => board.RollUpBlankets(),
            [Idea.Cupcakes, Idea.Bubbles, Idea.Raspberries, Idea.Syrup, Idea.Jam], 4.5),
    ];
}

/// <summary>What a composed level is about. The turns count earlier uses, so that kinds with directions take each in turn.</summary>
public sealed record Theme(Idea Lead, int LeadTurn, Twist Twist, int TwistTurn);
