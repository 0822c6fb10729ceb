/*
 * Checks single pieces apart from full turns: which colour is drawn for a new one, how long a fall
 * takes, what a hit does to a piece and its obstacle, and what a copy carries over. The tests call
 * MissionSetting or Block directly and use a TestGame for the board, the clock and the parents
 * that these calls need.
 */
namespace Zentavo.Tests;

public class PieceTests
{
    /// <summary>
    /// The weights are not exact odds: with 1 and 1 only the first weighted colour turns up, while
    /// 2 and 2 give both. With no weight at all colour 0 is drawn, and without colours the result
    /// is -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 0, 1 }, new[] { 1 })]
    [InlineData(new[] { 0, 2, 0, 2 }, new[] { 1, 3 })]
    [InlineData(new[] { 0, 0 }, new[] { 0 })]
    [InlineData(new int[0], new[] { -1 })]
    public void AColourWithoutWeightSpawnsOnlyWhenNoneHasAny(int[] weights, int[] spawned)
    {
        using var game = new TestGame();
        var rules = new MissionSetting();
        for (int colour = 0; colour < weights.Length; colour++)
            rules.SetBlockRatio(colour, weights[colour]);

        // The draws are reduced to the sorted set of colours seen. With 200 draws, even a colour
        // with a chance of one in ten would be missed less than once in a hundred million runs.
        Assert.Equal(spawned, Enumerable.Range(0, 200).Select(_ => rules.GetRandomBlockNum()).Distinct().Order());
    }

    /// <summary>
    /// The time per cell shrinks with the height: 0.25 s for one cell, 0.155 s for each of two and
    /// 0.124 s for each of five.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.31f)]
    [InlineData(5, 0.62f)]
    public void AFallSpeedsUpAndEndsOnItsLastCell(int steps, float seconds)
    {
        using var game = TestGame.Level(SwapTests.FourInARow);
        PuzzleManager board = game.Board;
        Block block = board.MakeNewBlock(new Cell(8, steps), new Cell(8, 0), 0, addDelay: 0.3f, isNew: true);
        // The path leaves out the starting cell and runs downwards. For two steps it is (8, 1),
        // then (8, 0).
        block.SetMovePath([.. Enumerable.Range(0, steps).Reverse()
            .Select(y => new VectorGravity(board.ExchangePos(new(8, y)), new(8, y), GravityType.Down))]);

        Assert.Equal(seconds, Fall(), 0.001f);
        // A second call while the fall is under way finds nothing left to start and returns 0.
        Assert.Equal(0, Fall());
        // The delay of 0.3 s comes on top of the returned time. The piece must still move 0.02 s
        // before the sum is up and be at rest two frames later.
        game.Wait(0.3f + seconds - 0.02f);
        Assert.True(block.m_isMoving);
        game.Step(2);
        Assert.False(block.m_isMoving);
        Assert.True(block.GetVisible());
        Assert.Equal(board.ExchangePos(new Cell(8, 0)), block.GameObject.LocalPosition);

        float Fall() => block.MoveNext(board.m_blockCurve, board.m_blockEndCurve, board.m_endMovePos,
            board.m_endMoveTime, board.m_viewSize, board.m_endPunchScale);
    }

    /// <summary>
    /// Each hit takes one layer, and a goal is reported when the last layer goes. With "G+cage" the
    /// first hit reports the cage as 200, and the second reaches the piece, which reports its
    /// colour 3 and is done. With "G+cage2" two hits only use up the cage.
    /// </summary>
    [Theory]
    [InlineData("G", 1, "goal 3, done")]
    [InlineData("@", 1, "spared")]
    [InlineData("cupcake", 1, "spared")]
    [InlineData("cracker3", 3, "goal 201, done")]
    [InlineData("cracker3", 2, "")]
    [InlineData("G+cage2", 2, "goal 200")]
    [InlineData("G+cage", 2, "goal 200, goal 3, done")]
    public void HitsWearAnObstacleDownBeforeTheyReachThePiece(string cell, int hits, string heard)
    {
        using var game = TestGame.Level($"{cell}\n{SwapTests.FourInARow}");
        Block block = game.BlockAt(0, 2)!;
        List<string> calls = [];
        for (int hit = 0; hit < hits; hit++)
        {
            block.DeleteBlock(0.1f, true, game.Board.m_particleParent, () => calls.Add("done"),
                id => calls.Add($"goal {id}"), game.Board.m_itemTween, () => calls.Add("spared"));
            // The wait lets one hit finish before the next, since m_isBreaking must be false again
            // at the end.
            game.Wait(0.5f);
        }

        Assert.Equal(heard, string.Join(", ", calls));
        Assert.False(block.m_isBreaking);
    }

    [Theory]
    [InlineData("cupcake")]
    [InlineData("icepop+ice2")]
    [InlineData("raspberry")]
    [InlineData("B*")]
    public void ACopyIsTheSamePiece(string cell)
    {
        using var game = TestGame.Level($"{cell}\n{SwapTests.FourInARow}");
        Block original = game.BlockAt(0, 2)!;
        Block copy = game.Board.MakeNewBlock(Cell.Zero, Cell.Zero, 0);

        copy.CopyBlock(original, game.Board.m_blockObsObjc);

        Assert.Equal(Traits(original), Traits(copy));

        // The tuple compares by value, with the obstacle reduced to its key. A copy that lacks the
        // obstacle's object yields a null sprite there and so differs from its original.
        static object Traits(Block block) =>
            (block.m_blockIndex, block.m_blockType, block.m_isGoalBlock, block.m_isEscapeAnyWhere, block.m_isFixed,
            ObstacleKey.Of(block.m_obstacle), block.m_renderer.Sprite, block.m_obstacleObjc?.Get<SpriteRenderer>().Sprite);
    }
}
