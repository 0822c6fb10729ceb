/*
 * Plays seeded random boards and demands that each turn ends on a board in which BoardAudit finds
 * no fault. DrawLevel composes a level from weighted random words, and Play brings it to rest and
 * then makes moves or uses boosters until the level ends or its turns are spent. One seed drives
 * both the drawing and the game, so a reported seed can be played again alone. Boards run in
 * parallel, and their failures are gathered and reported together.
 */
namespace Zentavo.Tests;

/// <summary>Random play on boards that no designer would draw.</summary>
public sealed class RandomPlayTests
{
    /// <summary>
    /// Below the 30 moves that DrawLevel grants.
    /// </summary>
    const int MovesPerBoard = 14;

    /// <summary>
    /// Each entry is joined to a random piece with a plus sign, and an entry may itself join two
    /// words, as in "cupcake+cage".
    /// </summary>
    static readonly string[] s_pieces =
    [
        "R-", "G|", "B*", "Y%", "R%", "O*", "@", "cupcake", "doughnut", "icepop+ice", "cupcake+cage",
        "R+cage2", "G-+cage", "@+cage", "@+ice2",
        "B*+ice", "Y%+ice3", "O+ice", "cracker3", "cracker", "stone", "marshmallow", "chocolate", "oven", "raspberry", "bubble",
        "rollingpinup", "rollingpinleft", "snailup", "snaildown", "snailleft", "snailright",
    ];

    static readonly string[] s_floors = ["frosting", "frosting3", "syrup", "jam", "beltup", "beltdown", "beltleft", "beltright"];

    static readonly string[] s_markers =
    [
        "portalentrance0", "portalexit0", "portalentrance1", "portalexit1", "portalentrance2", "end+exit", "start+cupcakechute",
        "start+raspberrychute", "bubblespring", "mousehole", "picnicblanketup", "picnicblanketdown", "picnicblanketleft", "start", "end",
    ];

    static readonly string[] s_gravities = ["up", "down", "left", "right", "still"];
    static readonly int[] s_goals = [0, 1, 50, 51, 100, 101, 102, 200, 201, 204, 206, 220, 301, 302, 303, 400, 417];

    /// <summary>More boards can be asked for with the environment variable ZENTAVO_RANDOM_BOARDS.</summary>
    static int Boards => int.TryParse(Environment.GetEnvironmentVariable("ZENTAVO_RANDOM_BOARDS"), out int count) ? count : 300;

    [Fact]
    public void EveryTurnEndsOnATidyBoardWithAMoveThatTheSwapAccepts()
    {
        // Several boards may fail at once on different threads, so the collection must accept
        // concurrent additions.
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, Boards, new ParallelOptions { MaxDegreeOfParallelism = 3 }, seed =>
        {
            // A failed assertion throws as well. Catching it here lets the remaining seeds run
            // instead of ending the loop.
            try
            {
                Play(seed);
            }
            catch (Exception fault)
            {
                faults.Add($"Seed {seed}: {fault.Message} {string.Concat(fault.StackTrace!.Split('\n').Take(2))}");
            }
        });
        Assert.True(faults.IsEmpty, $"{faults.Count} boards failed:\n{string.Join('\n', faults.Take(12))}");
    }

    static void Play(int seed)
    {
        var dice = new RandomSource(seed);
        using var game = new TestGame(seed);
        // The list of moves is read right after this, so the opening board must have come to rest
        // first.
        game.StartLevel(DrawLevel(dice).ToJson()).UntilRest();
        for (int move = 0; move < MovesPerBoard && game.State == LevelState.Playing; move++)
        {
            // Range leaves out its upper bound, so about one turn in six uses a booster.
            if (dice.Range(0, 6) == 0)
                UseBooster(game, dice);
            else
                MakeListedMove(game, dice.Pick(game.Board.m_matchedBlocks)[0]);
            if (game.State == LevelState.Playing && BoardAudit.FindFault(game.Board) is { } fault)
                Assert.Fail($"after move {move}: {fault}");
        }
    }

    static void UseBooster(TestGame game, RandomSource dice)
    {
        // Restocked before each use, so that earlier turns cannot leave a booster at zero.
        Static.Instance.s_item1Count = Static.Instance.s_item2Count = Static.Instance.s_item3Count = 1;
        game.Board.m_selectedItem = dice.Pick([ItemType.Hammer, ItemType.Line, ItemType.Bomb, ItemType.Star]);
        game.Tap(new Cell(dice.Range(0, 9), dice.Range(0, 9))).UntilRest();
        // The random tap may hit a cell where the booster does nothing; clearing the selection
        // keeps it from acting on the next swipe.
        game.Board.SelectItem(ItemType.None);
    }

    static void MakeListedMove(TestGame game, Cell cell)
    {
        int moves = game.Rules.m_moveCount;
        // A listed move is used only for its first cell, so the direction has to be tried out.
        // TakeWhile is lazy and looks at the move count again before each step, which stops the
        // swipes once one has been accepted.
        foreach (Cell step in PosChecker.s_checkCross.TakeWhile(_ => game.Rules.m_moveCount == moves))
            game.Swipe(cell, step).UntilRest();
        Assert.True(game.Rules.m_moveCount > moves, $"the listed move at {cell} was refused.");
    }

    static LevelText DrawLevel(RandomSource dice)
    {
        // Chances for gaps, pieces, floors, markers and gravities, in that order. The one for gaps
        // is normally halved, so 30 gives 15 percent.
        int[] percents = [.. Enumerable.Range(0, 5).Select(_ => dice.Pick([0, 4, 12, 30]))];
        // A board of scattered cells keeps running out of moves.
        int gapPercent = dice.Range(0, 5) == 0 ? dice.Range(40, 90) : percents[0] / 2;
        string[,] cells = new string[9, 9];
        for (int i = 0; i < cells.Length; i++)
        {
            // A chance of 0 adds nothing, because the roll is never below 0.
            string Maybe(int kind, string[] words) => dice.Range(0, 100) < percents[kind] ? "+" + dice.Pick(words) : "";
            cells[i / 9, i % 9] = dice.Range(0, 100) < gapPercent
                ? dice.Pick(["_", "_", "#"]) + Maybe(4, s_gravities)
                : "?" + Maybe(1, s_pieces) + Maybe(2, s_floors) + Maybe(3, s_markers) + Maybe(4, s_gravities);
        }

        // Both stop at 7, so that the neighbour at + 1 still lies within the nine cells.
        var (row, column) = (dice.Range(0, 8), dice.Range(0, 8));
        // A cake needs a block of two by two and a gingerbread two cells in a column, so they are
        // laid last, over whatever was drawn there.
        if (dice.Range(0, 3) == 0)
            cells[row, column] = cells[row + 1, column] = cells[row, column + 1] = cells[row + 1, column + 1] = "cake4";
        else if (dice.Range(0, 3) == 0)
            cells[row, column] = cells[row + 1, column] = "?+frosting+gingerbread";

        // Cast walks the array row by row, so chunks of nine are the board's lines.
        string drawing = string.Join('\n', cells.Cast<string>().Chunk(9).Select(line => string.Join(' ', line)));
        (int, int)[] goals =
            [.. Enumerable.Range(0, dice.Range(1, 4)).Select(_ => dice.Pick(s_goals)).Distinct().Select(id => (id, dice.Range(2, 12)))];
        LevelText level = TestGame.Text(30, BoardDrawing.Read(drawing, goals, (GravityType)dice.Range(0, 4)));
        // Four to six colours, all with the same weight of 100; the scores and maps are taken over
        // from the level built above.
        int colours = dice.Range(4, 7);
        return new LevelText(1, colours, 30, level.Scores, [.. Enumerable.Repeat(100, colours)], level.Maps);
    }
}
