/*
 * Checks BoardCheck.Fault, which returns null for a sound board or a sentence naming what spoils
 * it, on small handmade boards and on every drawn shape in the library.
 */
namespace Zentavo.Tests;

public class BoardCheckTests
{
    /// <summary>
    /// Sound boards stand beside similar spoiled ones: a pair of W passes where three in a row cut
    /// cells off from refill. The last column is a fragment of the expected sentence, or null for
    /// no fault.
    /// </summary>
    [Theory]
    [InlineData("apple 9", "####### ####### ##WW### ####### ####### #######", null)]
    [InlineData("apple 9", "####### ####### ##WWW## ####### ####### ####### #######", "cut off from refill")]
    [InlineData("apple 9", "####### ####### ###S### ###.### ####### ####### #######", "cut off from refill")]
    [InlineData("apple 9", "####.)))) ####.#### ####.#### ####.#### ####.#### ((((.####", null)]
    [InlineData("apple 9", "))))).### #####.### #####.### #####.### #####.### (((((.###", "too little room")]
    [InlineData("cracker", "####### ####### ####### ####### ####### KKKKKKK KKKKKKK", null)]
    [InlineData("frosting", "####### ####### ####### ####### ####### ...#... ...1...", "dead end")]
    [InlineData("cupcake", "###U### ####### ####### ####### ####### #XXXXX#", "no exit")]
    [InlineData("cupcake 3", "###u### ####### ####### ####### ####### XXXXXXX", "two columns")]
    [InlineData("raspberry 9", "####### ###R### ####### ####### ####### #######", "does not supply")]
    [InlineData("raspberry 9", "####### ###c### ####### ####### ####### #######", "cannot work there")]
    [InlineData("jam", "####### ##JJJ## ####### ....... ####### ####### #######", "no jam to start from")]
    public void FindsWhatSpoilsABoard(string goal, string rows, string? fault)
    {
        // Each word of the drawing becomes one row of the single board read here.
        BoardPlan board = HandmadeLevels.Read(["level 1", $"board {goal}", .. rows.Split(' ')]).Single().Boards[0];

        if (fault is null)
            Assert.Null(BoardCheck.Fault(board));
        else
            Assert.Contains(fault, BoardCheck.Fault(board));
    }

    [Fact]
    public void EveryDrawnShapeIsSoundAndItsOwn()
    {
        // Large and small shapes share one list, so an outline repeated between the two sizes also
        // fails the distinct check.
        List<BoardPlan> boards =
            [.. ShapeLibrary.Large.Drawings.Concat(ShapeLibrary.Small.Drawings).Select(shape => new BoardPlan(shape.Cells))];

        Assert.All(boards, board => Assert.Null(BoardCheck.Fault(board)));
        Assert.Distinct(boards.Select(board => board.Outline));
    }
}
