namespace Zentavo.Tests;

public sealed class EffectTests
{
    [Fact]
    public void EveryEffectThatAnObstacleNamesExists()
    {
        ObstacleCatalogue all = ObstacleCatalogue.Shipped;
        using var game = TestGame.OnMap();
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
        game.Until(() => game.Board.m_particleParent.Children.Count > 0);
        game.UntilRest().Wait(2);
        Assert.Empty(game.Board.m_particleParent.Children);
    }
}
