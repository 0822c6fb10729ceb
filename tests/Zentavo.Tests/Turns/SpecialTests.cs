/*
 * Checks what special pieces clear, score and count toward goals, whether they are matched,
 * swapped with each other or set off by another effect. Small drawings show exact results cell by
 * cell, while FullBoard builds a nine by nine board for shapes that need room on all sides. A test
 * swipes, or starts the board's own scan where the match is already drawn, and waits for it to
 * settle. Only then does it compare the drawing, the score or what is left of the goals.
 */
namespace Zentavo.Tests;

/// <summary>Played without gravity, so that what is left shows exactly what broke.</summary>
public sealed class SpecialTests
{
    /// <summary>
    /// The centre of the nine by nine board, with four cells on each side.
    /// </summary>
    static readonly Cell s_middle = new(4, 4);

    /// <summary>
    /// The function receives the horizontal and vertical distance from the centre, without sign.
    /// For two bombs it describes the square of 25 cells within distance 2 plus one tip at distance
    /// 3 on each side, 29 in all. The last two numbers are how far the goals 50 and 51 must drop.
    /// </summary>
    public static TheoryData<string, string, Func<int, int, bool>, int, int> Combinations => new()
    {
        { "R-", "G|", (x, y) => x == 0 || y == 0, 2, 0 },
        { "R*", "G|", (x, y) => x <= 1 || y <= 1, 1, 1 },
        { "R-", "G*", (x, y) => x <= 1 || y <= 1, 1, 1 },
        { "R*", "G*", (x, y) => x <= 2 && y <= 2 || x + y == 3 && x * y == 0, 0, 2 },
        { "@", "@", (_, _) => true, 0, 0 },
    };

    /// <summary>
    /// The rows hold delegates, which cannot be serialized for discovery, so they are enumerated
    /// only when the test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Combinations), DisableDiscoveryEnumeration = true)]
    public void TwoSpecialsClearTheirShapeAroundTheCellDraggedTo(
        string dragged, string other, Func<int, int, bool> isCleared, int lines, int bombs)
    {
        using TestGame game = FullBoard([(s_middle + Cell.Left, dragged), (s_middle, other)], (50, 9), (51, 9));

        game.Swipe(s_middle + Cell.Left, Cell.Right).UntilSettled();

        // Compares in both directions: a cell left standing inside the shape fails just as one
        // emptied outside it does.
        Assert.All(game.Board.m_blocks.Cells.ToArray(), cell =>
            Assert.Equal(isCleared(Math.Abs(cell.X - 4), Math.Abs(cell.Y - 4)), game.Board.m_blocks[cell] is null));
        Assert.Equal((9 - lines, 9 - bombs), (game.Rules.GetMissionAllCount(50), game.Rules.GetMissionAllCount(51)));
    }

    /// <summary>
    /// In the bomb's case the match scores 30, and the three cells that the bomb clears beyond it
    /// add 20, 30 and 40.
    /// </summary>
    [Theory]
    // Three matched pieces, then the sweep's 10 more for each step.
    [InlineData(". . R . .\nR- R G . .", ". . G . .\n_ _ _ _ _", 30 + 20 + 30)]
    [InlineData(". . R . . .\nR- R G stone marshmallow .", ". . G . . .\n_ _ _ ! _ .", 30 + 20)]
    [InlineData(". . R . . .\nR- R G @ cupcake .", ". . G . . .\n_ _ _ @ ! _", 30 + 40)]
    [InlineData(". . R . .\nR-+cage R G . .", ". . G . .\nR- _ _ . .", 20)]
    [InlineData(". . R . .\nR- R G . B|", ". . G . _\n_ _ _ _ _", 30 + 20 + 10 + 20)]
    [InlineData(". . . .\n. . . .\n. . R .\nR* R G .", ". . . .\n_ . . .\n_ _ G .\n_ _ _ .", 30 + 20 + 30 + 40)]
    // A wall is passed over; a covered bomb that the line reaches loses its cover and does not go off.
    [InlineData(". . R . . .\nR- R G # . .", ". . G . . .\n_ _ _ _ _ _", 30 + 20 + 30)]
    [InlineData(". . R . .\nR- R G . R*+cage", ". . G . .\n_ _ _ _ R*", 30 + 20)]
    public void AMatchedSpecialFiresAsFarAsTheObstaclesLetIt(string before, string after, int score)
    {
        using var game = TestGame.Level(before, gravity: GravityType.Nothing, refills: false);

        // The red piece above trades places with the G below and completes three in the bottom
        // row, next to or including the special.
        game.Swipe(new Cell(2, 1), Cell.Down).UntilSettled();

        Assert.Equal(after, game.DrawnLike(after));
        Assert.Equal(score, game.Board.m_getScore);
    }

    /// <summary>
    /// In the second drawing the swap puts the bomb at the left edge, where it clears three cells
    /// of the top row and two below. The red piece at the right end becomes a bomb too and leaves
    /// the mirror image.
    /// </summary>
    [Theory]
    [InlineData("@ R . R G R+cage2\n. . . . . .", "_ _ . _ G R\n. . . . . .")]
    [InlineData("@ R* . . . . . R\n. . . . . . . .", "_ _ _ . . _ _ _\n_ _ . . . . _ _")]
    // Two stars break everything but a third star.
    [InlineData("@ @ . @ .\n. . . . .", "_ _ _ @ _\n_ _ _ _ _")]
    public void AStarTakesEveryPieceOfItsPartnersColour(string before, string after)
    {
        using var game = TestGame.Level(before, gravity: GravityType.Nothing, refills: false);

        game.Swipe(new Cell(0, 1), Cell.Right).UntilSettled();

        Assert.Equal(after, game.DrawnLike(after));
    }

    /// <summary>A special that a new one is made of still fires, and what it sweeps over passes by the new one.</summary>
    [Theory]
    [InlineData("R R R- R . .", "_ _ R| _ _ _", 50 + 30 + 40)]
    [InlineData("R- R R G G G G . .", "_ _ _ _ _ G| _ _ _", 30 + 50 + 50 + 60)]
    [InlineData(". . . . .\n. . . . .\nR R R* R .\n. . . . .\n. . . . .", ". . _ . .\n. _ _ _ .\n_ _ R| _ _\n. _ _ _ .\n. . _ . .", 50 + 20 + 30 + 60 + 70 + 80 + 90 + 100 + 110 + 120)]
    public void ASpecialInTheMakingOutlastsTheEffectsOfItsOwnStep(string before, string after, int score)
    {
        using var game = TestGame.Level(before, gravity: GravityType.Nothing, refills: false);

        // The match is already in the drawing, so the scan is started without a swipe.
        game.Board.StartMovingBlock();
        game.UntilSettled();

        Assert.Equal((after, score), (game.DrawnLike(after), game.Board.m_getScore));
    }

    [Fact]
    public void WithAJamAnywhereEveryCellThatALineClearsTurnsToJam()
    {
        // The jam lies in the upper row, out of the line's path, so the eight jam cells below can
        // only come from the sweep.
        using var game = TestGame.Level(". . R . . . . jam\nR- R G . . . . .", [(303, 20), TestGame.EndlessGoal],
            gravity: GravityType.Nothing, refills: false);

        game.Swipe(new Cell(2, 1), Cell.Down).UntilSettled();

        Assert.All(Enumerable.Range(0, 8), x => Assert.True(game.TileAt(x, 0).IsReverse()));
        // Each of the eight cells of the swept row counts once toward the goal of 20.
        Assert.Equal(20 - 8, game.Rules.GetMissionAllCount(303));
    }

    /// <summary>
    /// Three red pieces take part: the partner and the two in the corners. At least the star and
    /// those three are cleared, and flies must add one target each, which gives 1 + 3 + 3.
    /// </summary>
    [Theory]
    [InlineData("R-", 3, 1 + 3)]
    [InlineData("R%", 0, 1 + 3 + 3)]
    public void AStarMakesItsPartnersSpecialOfEachPieceOfTheColourAndFiresIt(string partner, int lines, int leastCleared)
    {
        using TestGame game =
            FullBoard([(s_middle + Cell.Left, "@"), (s_middle, partner), (new(0, 0), "R"), (new(8, 8), "R")], (50, 9), (0, 9));

        game.Swipe(s_middle + Cell.Left, Cell.Right).UntilSettled().Wait(1);

        Assert.Equal((9 - lines, 9 - 3), (game.Rules.GetMissionAllCount(50), game.Rules.GetMissionAllCount(0)));
        // The upper bound is the star plus three whole lines of nine; a cell that two lines cross
        // counts once.
        Assert.InRange(game.Board.m_blocks.Values.ToArray().Count(block => block is null), leastCleared, 1 + 3 * 9);
    }

    [Fact]
    public void AStarPassesOverAPieceUnderAnUnbreakableCover()
    {
        using var game = TestGame.Level("@ R . R+cage", gravity: GravityType.Nothing, refills: false);
        // Changed after loading, so that the cage differs from an ordinary one only in that it
        // cannot be broken.
        game.BlockAt(3, 0)!.m_obstacle.m_isBreakable = false;

        game.Swipe(Cell.Zero, Cell.Right).UntilSettled();

        Assert.Equal("_ _ . R", game.Drawing(4, 1));
    }

    /// <summary>
    /// The two swapped pieces account for the 2. Two flies together hit three targets; a bomb
    /// brought to a corner clears the 6 cells of its shape that lie on the board; a line clears 9.
    /// </summary>
    [Theory]
    [InlineData("R%", "G%", 3, 2 + 3)]
    [InlineData("R%", "G*", 1, 2 + 6)]
    [InlineData("R|", "G%", 1, 2 + 9)]
    public void FliesGoForTheGoalsAndBringWhatTheyWereSwappedWith(string dragged, string other, int goalsHit, int cellsCleared)
    {
        Cell[] corners = [new(0, 0), new(8, 0), new(0, 8), new(8, 8)];
        using TestGame game =
            FullBoard([(s_middle + Cell.Left, dragged), (s_middle, other), .. corners.Select(corner => (corner, "B"))], (4, 9));

        game.Swipe(s_middle + Cell.Left, Cell.Right).UntilSettled();

        // One more is allowed because a line fired from a corner runs along an edge and takes the
        // corner at its other end too.
        Assert.InRange(9 - game.Rules.GetMissionAllCount(4), goalsHit, goalsHit + 1);
        Assert.Equal(cellsCleared, game.Board.m_blocks.Values.ToArray().Count(block => block is null));
    }

    /// <summary>
    /// These boards offer fewer targets than there are flies, or ones that are covered or span
    /// several cells. A fly waiting for a target would keep the board from settling, so reaching
    /// the comparison is part of the test.
    /// </summary>
    [Theory]
    [InlineData("R% G% B", "_ _ _")]
    [InlineData("R% G% stone", "_ _ !")]
    [InlineData("R% G% @+cage", "_ _ @")]
    [InlineData("R% G* cake4 cake4\nstone stone cake4 cake4", "_ _ ! !\n! ! ! !")]
    public void AFlyWithFewOrOddTargetsStillEndsItsTurn(string before, string after)
    {
        using var game = TestGame.Level(before, gravity: GravityType.Nothing, refills: false);

        // The number of line breaks equals the index of the top row, where the two specials are
        // drawn.
        game.Swipe(new Cell(0, before.Count(letter => letter == '\n')), Cell.Right).UntilSettled();

        Assert.Equal(after, game.DrawnLike(after));
    }

    [Fact]
    public void ALineGoalMetByTheEndOfAChainOnTheLastMoveWins()
    {
        // The matched line is the first of the two needed. Its sweep must cross five holes to set
        // off the second at the far end, when no move is left, so a loss declared before the chain
        // ends would fail the test.
        using var game = TestGame.Level(". . R . . . . . .\nR- R G _ _ _ _ _ B|", goals: [(50, 2)], moves: 1,
            gravity: GravityType.Nothing, refills: false);

        game.Swipe(new Cell(2, 1), Cell.Down).UntilRest();

        Assert.Equal(Tools.LevelState.Won, game.State);
    }

    static TestGame FullBoard((Cell Cell, string Word)[] pieces, params (int, int)[] goals)
    {
        // Rows are built from y = 8 down because a drawing starts with its top line. A cell
        // without a listed piece yields a default tuple whose word is null, and so becomes a dot.
        IEnumerable<string> rows = Enumerable.Range(0, 9).Reverse().Select(y =>
            string.Join(' ', Enumerable.Range(0, 9).Select(x => pieces.FirstOrDefault(piece => piece.Cell == new Cell(x, y)).Word ?? ".")));
        return TestGame.Level(string.Join('\n', rows), goals, gravity: GravityType.Nothing, refills: false);
    }
}
