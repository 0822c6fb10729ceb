/*
 * Checks that the HUD's goal numbers follow the icons flying to them rather than the breaking
 * pieces, and that one number covers a goal across a level's map pieces.
 */
namespace Zentavo.Tests;

public sealed class GoalCounterTests
{
    const int Red = 0, Blue = 4;

    [Fact]
    public void ACounterEndsOnItsGoalInWhateverOrderTheIconsLand()
    {
        using var game = Yard.Level("O", (Red, 9));

        // The two calls run under different m_breakMissionCount values, so their icons need not
        // land in call order. The counter holds 9 until they do, then shows 9 - 1 - 2 = 6.
        game.Board.m_breakMissionCount = 10;
        game.Board.CheckMissionCount(0, Red, new Cell(0, 0), 1);
        game.Board.m_breakMissionCount = 0;
        game.Board.CheckMissionCount(0, Red, new Cell(0, 0), 2);
        Assert.Equal("9", game.Counter(Red));
        game.Wait(2);
        Assert.Equal("6", game.Counter(Red));

        game.Board.CheckMissionCount(0, Red, new Cell(0, 0), 3);
        game.Board.IncreaseMissionCount(Red);
        game.Wait(2);
        Assert.Equal("4", game.Counter(Red));
    }

    [Fact]
    public void ALevelIsPlayedAcrossMapPiecesWithIconsFlyingFromPieceToCounter()
    {
        // Two moves, one red match for each piece: the counter opens at 3 + 3 = 6, and the zero
        // blue goal must not hold up the win.
        using var game = TestGame.Level(TestGame.Text(2, Yard.Map("O", (Red, 3)), Yard.Map("O", (Red, 3), (Blue, 0))));
        CanvasGame hud = game.Board.m_canvasGame!;
        Assert.Equal("6", game.Counter(Red));

        game.PassTurn();
        Assert.Equal((1, "3"), (Static.Instance.s_selectedMapIndex, game.Counter(Red)));

        game.BeginTurn().Until(() => hud.m_missionItemParent!.Children.Count > 0);
        GameObject icon = hud.m_missionItemParent!.Children[0];
        Assert.Contains([0, 1, 2], x => Vector2.Distance(icon.StagePosition, game.PointOf(new Cell(x, 8))) < 1);
        game.Until(() => game.Counter(Red) != "3");
        Assert.True(Vector2.Distance(icon.StagePosition, hud.m_missionObjects[0].m_imageMission.GameObject.StagePosition) < 1);
        Assert.Equal(LevelState.Won, game.UntilRest().State);
    }
}
