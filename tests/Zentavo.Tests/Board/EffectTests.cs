/*
 * Plays small drawn boards without a screen and checks the effects that swaps set off. The tests
 * swipe, run the game until an effect or item object appears, and then look at where it is, what
 * it plays or whether it goes away.
 */
namespace Zentavo.Tests;

public sealed class EffectTests
{
    [Fact]
    public void EveryEffectThatAnObstacleNamesExists()
    {
        ObstacleCatalogue all = ObstacleCatalogue.Shipped;
        using var game = TestGame.OnMap();
        // Except leaves just the names without a prefab, so a failure lists them.
        Assert.Empty(all.Blocks.Concat<Obstacle>(all.Tiles).SelectMany(obstacle => obstacle.m_parBreaks)
            .Except(game.Shell.prefabsDic.Keys));
    }

    [Theory]
    [InlineData("R- B|")]
    [InlineData("R* B-")]
    [InlineData("R* B*")]
    [InlineData("R% B%")]
    [InlineData("@ B")]
    [InlineData("@ @")]
    public void EffectsRemoveThemselves(string pair)
    {
        using var game = TestGame.Level($"""
            B . cracker2 . B
            . {pair} . .
            . . frosting1 . B
            """);
        game.Swipe(new Cell(1, 1), Cell.Right);
        // Waiting for an effect to appear first keeps the final check from passing on a board that
        // never showed one.
        game.Until(() => game.Board.m_particleParent.Children.Count > 0);
        game.UntilRest().Wait(2);
        Assert.Empty(game.Board.m_particleParent.Children);
    }

    [Theory]
    [InlineData("@ B", true)]
    [InlineData("@ @", true)]
    [InlineData("R* B*", false)]
    public void AStarsBurstIsSetBackByTheShiftThatCentresThePlayableCells(string pair, bool isStar)
    {
        // Drawn in the corner, the playable cells lie far from the middle of the map piece.
        using var game = TestGame.Level(pair, gravity: GravityType.Nothing, refills: false);
        PuzzleManager board = game.Board;
        // With no shift both expected positions would be the same, and the cases could not be told
        // apart.
        Assert.NotEqual(Vector2.Zero, board.m_mapMovePos[0]);

        game.Swipe(Cell.Zero, Cell.Right);
        game.Until(() => board.m_useItemObject is not null);

        Vector2 shift = isStar ? board.m_mapMovePos[0] : Vector2.Zero;
        // The swipe ends on the cell to the right, so that cell's position is the starting point.
        Assert.Equal(board.ExchangePos(Cell.Right) - shift, board.m_useItemObject!.LocalPosition);
    }

    [Fact]
    public void AStarTooQuickForItsFinaleToWaitPlaysItAsItFires()
    {
        using var game = TestGame.Level("@ B . B", gravity: GravityType.Nothing, refills: false);
        PuzzleManager board = game.Board;
        (board.m_starDelay, board.m_starLineWait, board.m_starLineDuration) = (0.1f, 0.1f, 0.02f);

        game.Swipe(Cell.Zero, Cell.Right);
        game.Until(() => board.m_useItemObject is not null);

        Assert.Equal("Star Big Effect - 2", board.m_useItemObject!.Get<Animator>().Current?.Name);
    }
}
