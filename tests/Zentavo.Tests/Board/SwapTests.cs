/*
 * Checks what a player's swipe or tap does to a small drawn level: which swaps are taken, undone
 * or ignored, what they cost, and which pieces a booster acts on. The tests act through TestGame
 * and then let time pass with Wait, UntilSettled or UntilRest. Several assertions read the board
 * directly after the input, before pieces spring back or break, so a wait added there would change
 * their meaning. In the drawings the bottom row is y = 0.
 */
namespace Zentavo.Tests;

public class SwapTests
{
    /// <summary>Has one move: (2, 1) down.</summary>
    public const string FourInARow = """
        . . R .
        R R G R
        """;

    [Fact]
    public void ASwapThatMatchesCostsAMoveAndLocksTheBoardForTheTurn()
    {
        using var game = TestGame.Level(FourInARow);

        // After 0.2 s the turn is still running: the move is already paid for, but the board stays
        // locked. The vertical swap completes R R R R in the bottom row and leaves a LineV at (2,
        // 0).
        game.Swipe(new Cell(2, 1), Cell.Down).Wait(0.2f);

        Assert.Equal(19, game.Rules.MovesLeft);
        Assert.True(game.Board.m_isDraging);
        Assert.Equal(BlockType.LineV, game.UntilSettled().BlockAt(2, 0)!.m_blockType);
    }

    [Fact]
    public void ASwapThatMatchesNothingSpringsBackForFree()
    {
        using var game = TestGame.Level(FourInARow);

        // The diagonal swipe is ignored, so the drawing below shows only the exchange of (0, 0)
        // with the cell above it.
        game.Swipe(new Cell(2, 0), Cell.Up + Cell.Left).Swipe(new Cell(0, 0), Cell.Up);
        Assert.Equal("R . R .\n. R G R", game.Drawing(4, 2));
        // This swipe would match, but it comes while the earlier swap is still out and is dropped.
        // Had it been taken, a move would be gone and the drawing would differ.
        game.Swipe(new Cell(2, 1), Cell.Down).UntilRest();

        Assert.Equal(FourInARow, game.Drawing(4, 2));
        Assert.Equal(20, game.Rules.MovesLeft);
        Assert.Equal(game.Board.ExchangePos(Cell.Zero), game.BlockAt(0, 0)!.GameObject.LocalPosition);
    }

    /// <summary>
    /// A rolling pin yields to this sideways swap only if it lies sideways, whichever of the two is
    /// dragged. A cage holds its piece in place.
    /// </summary>
    [Theory]
    [InlineData("G B", true)]
    [InlineData("G marshmallow", true)]
    [InlineData("G rollingpinleft", true)]
    [InlineData("rollingpinleft G", true)]
    [InlineData("G rollingpinup", false)]
    [InlineData("G B+cage", false)]
    [InlineData("cracker G", false)]
    [InlineData("G #", false)]
    [InlineData("G _", false)]
    public void OnlyPiecesThatYieldAreSwapped(string pair, bool moves)
    {
        using var game = TestGame.Level($"{pair}\n{FourInARow}");
        Block dragged = game.BlockAt(0, 2)!;

        game.Swipe(new Cell(0, 2), Cell.Right);

        // Read before any time passes, so a pair that matches nothing still counts as swapped
        // here, even though it will spring back.
        Assert.Equal(moves, dragged.m_curPos.X == 1);
    }

    /// <summary>
    /// The last value is the type that the tapped piece has while it is marked to break, or null if
    /// the booster cannot act on it. A Line booster, for example, turns "G" into LineC, but a piece
    /// that is already special into a combined type, such as LineH3 for "G*".
    /// </summary>
    [Theory]
    [InlineData(ItemType.Hammer, "G", BlockType.None)]
    [InlineData(ItemType.Hammer, "cracker2", BlockType.None)]
    [InlineData(ItemType.Hammer, "icepop+ice", BlockType.Escape)]
    [InlineData(ItemType.Hammer, "@+cage", BlockType.Star)]
    [InlineData(ItemType.Hammer, "@", null)]
    [InlineData(ItemType.Hammer, "stone", null)]
    [InlineData(ItemType.Hammer, "cupcake", null)]
    [InlineData(ItemType.Line, "G", BlockType.LineC)]
    [InlineData(ItemType.Line, "G*", BlockType.LineH3)]
    [InlineData(ItemType.Line, "G%", BlockType.Fly)]
    [InlineData(ItemType.Line, "@", BlockType.Star)]
    [InlineData(ItemType.Line, "G+cage", null)]
    [InlineData(ItemType.Bomb, "G|", BlockType.LineV3)]
    [InlineData(ItemType.Bomb, "G*", BlockType.BigBomb)]
    [InlineData(ItemType.Star, "G-", BlockType.Star)]
    [InlineData(ItemType.Star, "@", BlockType.BigStar)]
    [InlineData(ItemType.Star, "cupcake", null)]
    public void ABoosterIsSpentOnlyOnAPieceItCanActOn(ItemType booster, string cell, BlockType? becomes)
    {
        using var game = TestGame.Level($"{cell} G . G\n{FourInARow}");
        Static player = Static.Instance;
        player.s_item1Count = player.s_item2Count = player.s_item3Count = 1;
        Block block = game.BlockAt(0, 2)!;

        game.Board.m_selectedItem = booster;
        game.Tap(new Cell(0, 2));

        Assert.Equal(becomes, block.m_willBreak ? block.m_blockType : null);
        // The three counts start at a sum of 3. A spent hammer, line or star lowers it to 2, while
        // a bomb is not paid for from these counts.
        Assert.Equal(becomes is null || booster == ItemType.Bomb ? 3 : 2, player.s_item1Count + player.s_item2Count + player.s_item3Count);
        // The selection is cleared even if the booster was refused, and no booster costs a move.
        Assert.Equal(ItemType.None, game.Board.m_selectedItem);
        Assert.Equal(20, game.UntilRest().Rules.MovesLeft);
    }

    [Fact]
    public void TheHammerFreesACagedStar()
    {
        using var game = TestGame.Level($"@+cage\n{FourInARow}");

        game.Board.m_selectedItem = ItemType.Hammer;
        game.Tap(new Cell(0, 2)).UntilRest();

        // The hit marks the star to break, but the cage takes it. Once the board rests, the mark
        // is cleared and the star can move.
        Assert.True(game.BlockAt(0, 2) is { m_blockType: BlockType.Star, m_isFixed: false, m_willBreak: false });
    }
}
