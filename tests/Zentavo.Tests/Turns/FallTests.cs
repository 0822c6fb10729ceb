/*
 * Checks how pieces move into emptied cells, how spawn cells fill their lines, and what happens to
 * a board that has no move. The fall tests draw a small level and call RemoveReds, which breaks
 * the red pieces directly instead of through a swipe, then compare what came to rest. They append
 * SpareMove to the bottom row of the drawing, and Pieces leaves those two stars out of the counts.
 * The reshuffle test goes without the spare, since it needs a board that runs out of moves.
 */
namespace Zentavo.Tests;

public sealed class FallTests
{
    /// <summary>Two stars out of the way, which keep a drawing that has no move from being reshuffled.</summary>
    const string SpareMove = " _ _ @+still @+still";

    [Theory]
    [InlineData(GravityType.Down, "B\nY\nR", "_\nB\nY")]
    [InlineData(GravityType.Up, "R\nY\nB", "Y\nB\n_")]
    [InlineData(GravityType.Left, "R Y B", "Y B _")]
    [InlineData(GravityType.Right, "B Y R", "_ B Y")]
    [InlineData(GravityType.Nothing, "B\nY\nR", "B\nY\n_")]
    // Across a hole, and in the shadow of a wall or of a fixed piece, with the left side first.
    [InlineData(GravityType.Down, "B\nY+plain\n_\nR", "_\nB\n_\nY")]
    [InlineData(GravityType.Down, "Y # B\nG R G", "_ _ B\nG Y G")]
    [InlineData(GravityType.Down, "stone B stone\nR G R", "! _ !\nB G _")]
    // Through a portal, past an unpaired one, and to an exit.
    [InlineData(GravityType.Down, "B _ R+portalexit3\nY+portalentrance3 _ R", "_ _ B\n_ _ Y")]
    [InlineData(GravityType.Down, "B _ R+portalexit3\nY+portalentrance4 _ R", "B _ _\nY _ _")]
    [InlineData(GravityType.Down, "B\ncupcake\nR+exit", "_\n_\nB")]
    public void PiecesFillTheCellsOfTheRedOnes(GravityType gravity, string before, string after)
    {
        using TestGame game = RemoveReds(TestGame.Level(before + SpareMove, gravity: gravity, refills: false));

        // The expected drawing omits the spare stars, so only the cells that it covers are
        // compared.
        Assert.Equal(after, game.DrawnLike(after));
    }

    /// <summary>
    /// In the first drawing the two cells pull toward each other: once the red piece is gone, B can
    /// slide into its cell and be pulled straight back, over and over. Settling at all is therefore
    /// half of the check.
    /// </summary>
    [Theory]
    [InlineData("B+right+plain R+left+plain")]
    [InlineData("B+right+plain Y+down+plain\nR+up+plain G+left+plain")]
    [InlineData("R+portalexit0\nB\nY+portalentrance0")]
    [InlineData("B+down+plain _\n_+right _+up\n_ _")]
    public void GravityThatRunsInACircleComesToRestWithEveryPiece(string drawing)
    {
        using var game = TestGame.Level(drawing + SpareMove, refills: false);
        // Counted before RemoveReds, which changes this same game. With refills off, the number
        // can only stay or drop, so equality means that no piece was lost on the way round.
        int others = Pieces(game).Count(block => block.m_blockIndex != 0);

        Assert.Equal(others, Pieces(RemoveReds(game)).Length);
    }

    [Theory]
    [InlineData("doughnut+plain\n_\nR\nB")]
    [InlineData("B _ R+portalexit0\ndoughnut+portalentrance0 _ B")]
    public void AGoalPieceIsTheSameAfterAHoleOrAPortal(string drawing)
    {
        using TestGame game = RemoveReds(TestGame.Level(drawing + SpareMove, refills: false));

        // Row 1 is the second from the bottom. In the first drawing the doughnut falls from row 3
        // across the hole in row 2; in the other it enters the portal in row 0 and leaves in row
        // 1.
        Block doughnut = Assert.Single(Pieces(game), block => block.IsGoalBlock());
        Assert.Equal((102, "doughnut", 1), (doughnut.m_blockIndex, doughnut.m_renderer.Sprite?.Name, doughnut.m_curPos.Y));
    }

    [Theory]
    [InlineData("R\nR\nR\nR", 0, 0)]
    [InlineData("R+still", 0, 0)]
    [InlineData("R+raspberrychute R+raspberrychute R+raspberrychute\nR R R\nR R R\nR R R\nR R R\nR R R\nR R R", 400, 2)]
    [InlineData("R+cupcakechute R+cupcakechute\nR R\nR R", 101, 1)]
    public void SpawnCellsFillTheirLinesWithNoMoreGoalPiecesThanAllowed(string drawing, int goal, int expected)
    {
        // The highest count over eight seeds must equal the limit, so the limit has to be reached
        // at least once and not exceeded under any of them.
        int most = 0;
        for (int seed = 0; seed < 8; seed++)
        {
            using TestGame game = RemoveReds(TestGame.Level(drawing + SpareMove, [(goal, 2), TestGame.EndlessGoal], seed: seed));
            // The words after a plus sign are in lower case, so each capital R stands for one
            // cell, and all of those must be filled again.
            Assert.Equal(drawing.Count(letter => letter == 'R'), Pieces(game).Length);
            most = Math.Max(most, Pieces(game).Count(block => goal > 0 && (block.SpreadNum() == goal || block.m_blockIndex == goal)));
        }

        Assert.Equal(expected, most);
    }

    [Fact]
    public void ABoardWithoutAMoveIsReshuffledWithItsFixedPiecesInPlace()
    {
        using var game = TestGame.Level("cracker3 . . .\n. . R .\nR R G .", refills: false);
        game.Swipe(new Cell(2, 1), Cell.Down).UntilSettled();
        // Taken after the match has settled and before the shuffle starts. Sorting makes it a
        // comparison of which colours exist, not of where they lie.
        int[] colours = [.. Pieces(game).Select(block => block.m_blockIndex).Order()];

        game.Until(() => game.Board.m_isShuffling);
        game.Until(() => game.Board.m_isRunningCoroutine);

        Assert.Equal(colours, Pieces(game).Select(block => block.m_blockIndex).Order());
        Assert.Equal(201, game.BlockAt(0, 2)!.SpreadNum());
    }

    [Theory]
    [InlineData("@ R", true)]
    [InlineData("R- G*", true)]
    [InlineData("R+cage R G R", true)]
    [InlineData("R R rollingpinleft R", true)]
    [InlineData("R R rollingpinup R", false)]
    [InlineData("@ marshmallow", false)]
    [InlineData("@ cupcake", false)]
    [InlineData("R- cupcake+cage", false)]
    public void OnlySwapsThatWouldStandAreListedAsMoves(string drawing, bool hasMove)
    {
        using var game = TestGame.Level(drawing + SpareMove, refills: false);
        // The drawings are one row, so this is their width. The spare stars lie two cells further
        // right, and a move that starts there must not count.
        int length = drawing.Split(' ').Length;

        Assert.Equal(hasMove, game.Board.m_matchedBlocks.Exists(move => move[0].X < length));
    }

    static Block[] Pieces(TestGame game) => [.. game.Board.m_blocks.Values.ToArray().OfType<Block>().Where(block => !IsSpare(game, block))];

    static bool IsSpare(TestGame game, Block block) =>
        block.m_blockType == BlockType.Star && game.Board.m_tiles[block.m_curPos].m_gravityType == GravityType.Nothing;

    static TestGame RemoveReds(TestGame game)
    {
        // Index 0 is red. The assignment also clears the mark on the other pieces.
        foreach (Block block in Pieces(game))
            block.m_willBreak = block.m_blockIndex == 0;
        game.Board.StartMovingBlock();
        game.UntilSettled();
        return game;
    }
}
