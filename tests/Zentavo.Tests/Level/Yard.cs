namespace Zentavo.Tests;

/// <summary>A drawing of up to five rows with four spare moves walled off above it, so that turns can pass without touching it.</summary>
static class Yard
{
    const int Height = 5;

    const string SpareMoves = """
        R R . R # B B . B
        # # # # # # # # #
        G G . G # Y Y . Y
        # # # # # # # # #
        """;

    static readonly Cell[] s_moves = [new(3, 8), new(8, 8), new(3, 6), new(8, 6)];

    public static MapText Map(string drawing, params (int Id, int Count)[] goals) =>
        BoardDrawing.Read($"{SpareMoves}\n{new string('\n', Height - drawing.Split('\n').Length)}{drawing}", goals, refills: false);

    /// <summary>A level that cannot be won.</summary>
    public static TestGame Level(string drawing, params (int Id, int Count)[] goals) =>
        TestGame.Level(TestGame.Text(20, Map(drawing, [.. goals, TestGame.EndlessGoal])));

    /// <summary>Starts the next spare move: red, then blue, green and yellow.</summary>
    public static TestGame BeginTurn(this TestGame game)
    {
        game.Swipe(s_moves.First(cell => game.Board.m_blocks[cell] is { m_blockIndex: < 6 }), Cell.Left);
        return game;
    }

    public static TestGame PassTurn(this TestGame game)
    {
        game.BeginTurn().UntilRest();
        return game;
    }

    public static void Hammer(this TestGame game, int x, int y)
    {
        Static.Instance.s_item1Count++;
        game.Tap("booster_hammer");
        game.Tap(new Cell(x, y)).UntilRest();
    }

    /// <summary>What the HUD shows for a goal: its number, or "tick".</summary>
    public static string Counter(this TestGame game, int goalId)
    {
        MissionObject goal = game.Board.m_canvasGame!.m_missionObjects.Single(goal => goal.m_missionId == goalId);
        Assert.NotEqual(goal.m_textMissionCount.Enabled, goal.m_missionChecker!.IsActive);
        return goal.m_missionChecker.IsActive ? "tick" : goal.m_textMissionCount.Text;
    }

    /// <summary>Every piece is in the grid once, and is drawn on its cell.</summary>
    public static void AssertNoStrayPiece(this TestGame game)
    {
        PuzzleManager board = game.Board;
        Block[] inGrid = [.. board.m_blocks.Values.ToArray().OfType<Block>()];
        Assert.Equal(inGrid.Length, board.m_blockParent.FindAll<Block>().Count());
        Assert.Distinct(inGrid);
        Assert.All(inGrid, block =>
        {
            Assert.Same(block, board.m_blocks[block.m_curPos]);
            Assert.True(Vector2.Distance(board.ExchangePos(block.m_curPos), block.GameObject.LocalPosition) < 0.01f);
        });
    }
}
