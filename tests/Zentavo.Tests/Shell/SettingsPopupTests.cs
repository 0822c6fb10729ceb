using Zentavo.Tools;

namespace Zentavo.Tests;

public sealed class SettingsPopupTests : IDisposable
{
    readonly TestGame game = new();
    readonly ScriptedServices services = ScriptedServices.Install();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Setting_Music", "IsBgmOn", "BgmOff_Click")]
    [InlineData("Setting_Sound", "IsFxOn", "FxOff_Click")]
    public void ASwitchIsStoredAndShowsAtTheNextOpening(string line, string key, string offEvent)
    {
        game.LaunchOnMap();
        OpenOnMap();
        game.Tap(line);
        Assert.Equal(0, Prefs.GetInt(key, 1));
        Assert.Contains(offEvent, services.Events.Lines);

        game.Back();
        PopupSetting popup = OpenOnMap();
        Assert.Equal((key != "IsBgmOn", key != "IsFxOn"), (popup.m_imageBgm.IsActiveAndEnabled, popup.m_imageFx.IsActiveAndEnabled));
        game.Tap(line);
        Assert.Equal(1, Prefs.GetInt(key));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnmutingPlaysTheMusicOfTheScreen(bool isInGame)
    {
        Prefs.SetInt("IsBgmOn", 0);
        game.LaunchOnMap();
        (isInGame ? game.Popups.m_popupSettingInGame : game.Popups.m_popupSetting).Open();
        game.UntilShown<PopupSetting>();
        game.Tap("Setting_Music");
        BgmManager music = BgmManager.Instance;
        Assert.Equal(isInGame ? music.m_bgm2 : music.m_bgm1, music.m_audioSource.Clip);
    }

    [Fact]
    public void OnlyAEuropeanPlayerCanWithdrawConsentAndIsThenAskedAgain()
    {
        game.LaunchOnMap();
        Assert.False(OpenOnMap().m_buttonWithdrawConsent!.IsActive);
        game.Back();

        game.Device.Country = "DE";
        GameData.Instance.IsAcceptedStipulationEU = true;
        OpenOnMap();
        game.Tap("Setting_WithdrawConsent");
        game.UntilShown<WithdrawConsentPopup>();
        game.Tap("Consent_Yes");
        Assert.False(GameData.Instance.IsAcceptedStipulationEU);
        Assert.Equal(game.Popups.m_popupStipulationEU, Assert.Single(game.Runtime.Scenes.FindAll<QelAutoLoader>()));
    }

    [Theory]
    [InlineData("Setting_Resume", true, false, 1)]
    [InlineData("Setting_Replay", false, false, 0)]
    [InlineData("Setting_Map", false, true, 0)]
    public void APausedLevelIsResumedRestartedOrLeft(string button, bool callsBack, bool endsOnMap, int movesUsed)
    {
        game.StartLevel(TextResources.Load("Maps/0007")!).UntilRest();
        game.Rules.m_moveCount = 1;
        game.Runtime.SetFocus(false);
        game.Runtime.SetFocus(true);
        bool wasCalledBack = false;
        game.UntilShown<PopupSetting>().OnCloseCallback(() => wasCalledBack = true);
        Assert.Equal(0, GameTime.Scale);

        game.Tap(button);
        game.Wait(1.1f);
        Assert.Equal((callsBack, endsOnMap, movesUsed), (wasCalledBack, game.Shell.m_canvasMap!.IsActive, game.Rules.m_moveCount));
        Assert.Equal((1f, false), (GameTime.Scale, game.Shell.IsSwitching));
    }

    [Theory]
    [InlineData("Review_Rate", 1, 20, true)]
    [InlineData("Review_NoThanks", 1, 20, false)]
    [InlineData("Review_Later", 0, 0, false)]
    [InlineData("close", 0, 0, false)]
    public void TheReviewPromptIsSettledOrPostponed(string button, int settledId, int count, bool opensStore)
    {
        Prefs.SetInt("ReviewCount", 20);
        game.LaunchOnMap();
        int callbacks = 0;
        game.Popups.m_popupReview.Open<PopupReview>().SetCloseCallback(() => callbacks++);
        game.UntilShown<PopupReview>();
        game.Tap(button);

        Assert.Equal((settledId, count, opensStore), (Prefs.GetInt("ReviewId"), Prefs.GetInt("ReviewCount"), game.Device.Opened.Contains(Define.ReviewUrl)));
        Assert.Equal((1, false), (callbacks, game.Popups.m_popupReview.IsOpen));
    }

    PopupSetting OpenOnMap()
    {
        game.Tap("gear");
        return game.UntilShown<PopupSetting>();
    }
}
