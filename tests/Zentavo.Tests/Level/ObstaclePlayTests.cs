/*
 * Plays obstacles whose effect reaches beyond their own cell, using the yard's walled-off board so
 * that nothing else disturbs them.
 */
namespace Zentavo.Tests;

public class ObstaclePlayTests
{
    [Fact]
    public void ARollingPinIsPushedAsideButNeverFalls()
    {
        using var game = Yard.Level("P P rollingpinleft P\n. . . .");
        Block pin = game.BlockAt(2, 1)!;

        // The swipe lines up P in columns 0 to 2 and pushes the pin to column 3. Breaking the
        // piece beneath must then leave the pin hanging over an empty cell.
        game.Swipe(new Cell(3, 1), Cell.Left).UntilRest();
        game.Hammer(3, 0);

        Assert.Equal((19, new Cell(3, 1)), (game.Rules.MovesLeft, pin.m_curPos));
        Assert.Null(game.BlockAt(3, 0));
        game.AssertNoStrayPiece();
    }

    [Theory]
    [InlineData("_")]
    [InlineData("#")]
    public void ABlanketUnrollsOneCellForEachHitAndTakesItsSpawnCellAlong(string gap)
    {
        using var game = Yard.Level($"P+start+picnicblanketright {gap} {gap} O");

        // The start tile moves from column 0 to column 1, while column 2 stays shut until the
        // second hit.
        game.Hammer(0, 0);
        Assert.Equal((TileType.None, TileType.Start), (game.TileAt(0, 0).m_tileType, game.TileAt(1, 0).m_tileType));
        Assert.Equal((true, false), (game.TileAt(1, 0).IsExpandTile(), game.TileAt(2, 0).IsPlayable));

        game.Hammer(1, 0);
        Assert.True(game.TileAt(2, 0).IsPlayable);
        Assert.DoesNotContain(game.Board.m_tiles.Values.ToArray(), tile => tile.IsExpandTile());
    }

    [Theory]
    [InlineData("cupcakechute", 101)]
    [InlineData("raspberrychute", 400)]
    public void WhatAChuteDropsCanBeBroughtToItsGoal(string chute, int goal)
    {
        using var game = Yard.Level($"O+start+{chute}\nP+exit", (goal, 1));

        // Hammers until the chute has supplied the goal; if 40 blows are not enough, the tick
        // check fails.
        for (int hit = 0; hit < 40 && game.Rules.GetMissionAllCount(goal) > 0; hit++)
            game.Hammer(0, 0);
        game.Wait(1.5f);

        Assert.Equal("tick", game.Counter(goal));
    }
}
