namespace Zentavo.Tests;

/// <summary>Played without gravity, so that what is left shows exactly what broke.</summary>
public sealed class MatchTests
{
    [Theory]
    [InlineData(". . R\nR R G", 2, 1, 'v', ". . G\n_ _ _", 30)]
    [InlineData(". R . .\nR G R R", 1, 1, 'v', ". G . .\n_ R| _ _", 50)]
    [InlineData("R .\nR .\nG R\nR .", 1, 1, '<', "_ .\n_ .\nR- G\n_ .", 50)]
    [InlineData(". . R . .\nR R G R R", 2, 1, 'v', ". . G . .\n_ _ @ _ _", 200)]
    [InlineData(". R . .\n. R . .\nR G R R", 0, 0, '>', ". _ . .\n. _ . .\nG R* _ _", 100)]
    [InlineData("R G R\nR R .", 2, 1, '<', "_ R% G\n_ _ .", 50)]
    // A caged member takes a hit where it stands instead of merging.
    [InlineData(". R . .\nR G R R+cage2", 1, 1, 'v', ". G . .\n_ R| _ R", 50)]
    // Every side hit of one match counts as one.
    [InlineData("cracker2 cracker R\nR R G", 2, 1, 'v', "! _ G\n_ _ _", 30)]
    public void AMatchLeavesItsSpecialOnTheSwappedPiece(string before, int x, int y, char direction, string after, int score)
    {
        using var game = TestGame.Level(before, gravity: GravityType.Nothing, refills: false);

        game.Swipe(new Cell(x, y), TurnSteps.Step(direction)).UntilSettled();

        Assert.Equal(after, game.DrawnLike(after));
        Assert.Equal(score, game.Board.m_getScore);
    }

    [Theory]
    [InlineData("Y Y B B .\nR G R R B", "G Y _ _ .", 30 + 3 * 15)]
    [InlineData("Y Y B B . .\nR G R R B B", "G Y _ _ B| .", 30 + 50)]
    public void ACascadeScoresMoreAndMakesALineOfTheThirdPiece(string before, string bottomRow, int score)
    {
        using var game = TestGame.Level(before, refills: false);

        game.Swipe(Cell.Zero, Cell.Right).UntilSettled();

        Assert.Equal(bottomRow, game.DrawnLike(bottomRow));
        Assert.Equal(score, game.Board.m_getScore);
    }

    [Theory]
    [InlineData("R R R R R R", "_ _ _ @ _ _", 200)]
    [InlineData(". R . .\n. R . .\nR R R R", ". _ . .\n. _ . .\n_ R* _ _", 100)]
    // A crossing of five counts from the crossing piece, downward first.
    [InlineData(". R .\n. R .\nR R R\n. R .\n. R .", ". _ .\n. _ .\n_ _ _\n. _ .\n. @ .", 220)]
    [InlineData(". R . .\n. R . .\n. R . .\n. R . .\nR R R R", ". _ . .\n. _ . .\n. @ . .\n. _ . .\n_ _ R| _", 250)]
    [InlineData("R . . .\nR . . .\nR . . .\nR . . .\nR R R R", "_ . . .\n_ . . .\n@ . . .\n_ . . .\n_ _ _ _", 230)]
    [InlineData(". . R . .\n. . R . .\nR R R R R", ". . R . .\n. . R . .\n_ _ @ _ _", 200)]
    [InlineData("R\nR\nR\nR", "_\nR-\n_\n_", 50)]
    // The column of five is scanned first, and the rest of the row is too short to break on its own.
    [InlineData("R . .\nR . .\nR R R\nR . .\nR . .", "_ . .\n_ . .\n@ R R\n_ . .\n_ . .", 200)]
    [InlineData("R R R\nR R R", "_ _ _\nR% _ _", 70)]
    [InlineData("R R+ice R R", "R R R R", 0)]
    public void TheScanOrderDecidesWhatOverlappingShapesMake(string before, string after, int score)
    {
        using var game = TestGame.Level(before, gravity: GravityType.Nothing, refills: false);

        game.Board.StartMovingBlock();
        game.UntilSettled();

        Assert.Equal((after, score), (game.DrawnLike(after), game.Board.m_getScore));
    }

    [Fact]
    public void PiecesOfAGoalColourCountWhetherTheyBreakOrMerge()
    {
        using var game = TestGame.Level(". R . .\nR G R R", goals: [(0, 10)], gravity: GravityType.Nothing, refills: false);

        game.Swipe(new Cell(1, 1), Cell.Down).UntilSettled();

        Assert.Equal(6, game.Rules.GetMissionAllCount(0));
    }

    /// <summary>The gingerbread is a goal of the second map piece only, so an icon flies only where the removal itself sends one.</summary>
    [Theory]
    [InlineData("R+gingerbreadlying R+gingerbreadlying R", 1)]
    [InlineData("R+gingerbreadlying R+gingerbreadlying R R", 0)]
    public void AGingerbreadOfAnotherMapPiecesGoalFliesItsIconOnlyWhenItsPiecesBreak(string drawing, int icons)
    {
        MapText first = BoardDrawing.Read(drawing, [TestGame.EndlessGoal], GravityType.Nothing, refills: false);
        MapText second = BoardDrawing.Read("O", [(418, 1)], GravityType.Nothing, refills: false);
        using var game = TestGame.Level(TestGame.Text(20, first, second));
        GameObject sky = game.Board.m_canvasGame!.m_missionItemParent!;
        int most = 0;

        game.Board.StartMovingBlock();
        game.Until(() => (most = Math.Max(most, sky.Children.Count)) >= 0 && game.Board.m_isDoSomeBlocks);

        Assert.Equal((false, icons), (game.TileAt(0, 0).IsBaseTile(), most));
    }
}
