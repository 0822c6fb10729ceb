namespace Zentavo.Tests;

public sealed class ScreenChangeTests
{
    const int Red = 0;

    /// <summary>The curtain's share of the screen, from 0 to 1.</summary>
    static float Cover(TestGame game) => game.Shell.m_canvaSwitch!.FindAll<Image>().First().GameObject.Alpha;

    /// <summary>Behind a level's last popup lies its spent board, with no moves left: no frame may show it bare.</summary>
    [Theory]
    [InlineData(true, "UI_Next")]
    [InlineData(true, "replay")]
    [InlineData(true, "map")]
    [InlineData(false, "UI_TryAgain")]
    [InlineData(false, "map")]
    public void ALevelsLastPopupStaysUntilTheCurtainHidesTheBoard(bool isWon, string button)
    {
        using var game = TestGame.Level(TestGame.Text(1, Yard.Map("O", isWon ? (Red, 3) : TestGame.EndlessGoal))).PassTurn();
        QelAutoLoader slot = isWon ? game.Popups.m_popupComplete : game.Popups.m_popupFailed;
        if (!isWon)
        {
            game.UntilShown<PopupContinue>();
            game.Tap("UI_GiveUp");
            game.UntilShown<PopupFailed>();
        }
        else
        {
            game.UntilShown<PopupComplete>();
        }

        game.Tap(button);
        Assert.True(game.Shell.IsSwitching);
        game.Until(() => !slot.IsOpen, seconds: 1, "the popup to close");

        Assert.Equal((1f, true), (Cover(game), game.Shell.IsSwitching));
        game.Until(() => !game.Shell.IsSwitching, seconds: 1);
        Assert.Equal(button == "map", game.Shell.m_canvasMap!.IsActive);
    }
}
