using Zentavo.Tools;

namespace Zentavo.Tests;

public sealed class PopupFrameworkTests : IDisposable
{
    readonly TestGame game = new();

    public PopupFrameworkTests()
    {
        ScriptedServices.Install();
        game.LaunchOnMap();
    }

    PopupController Popups => game.Popups;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ThePopupOpenedLastLiesInFrontAndTheBackKeyUnstacksThemBeforeAskingToQuit()
    {
        Open(Popups.m_popupReview);
        Open(Popups.m_popupSetting);
        Assert.All(game.Buttons, button => Assert.True(button.GameObject.IsUnder(Popups.m_popupSetting.GameObject)));

        game.Back();
        Assert.Equal((true, false), (Popups.m_popupReview.IsOpen, Popups.m_popupSetting.IsOpen));
        game.Back();
        Assert.Equal((false, false), (Popups.m_popupReview.IsOpen, Popups.m_popupExit.IsOpen));
        game.Back();
        Assert.True(Popups.m_popupExit.IsOpen);
    }

    [Fact]
    public void APopupWinsTheBackKeyOverAnyScreenAndOnlyAnActiveScreenGetsIt()
    {
        List<string> pressed = [];
        Open(Popups.m_popupReview);
        AddScreen("shown");
        AddScreen("hidden").SetActive(false);

        game.Back();
        Assert.Empty(pressed);
        game.Back();
        Assert.Equal(["shown"], pressed);
        Assert.False(Popups.m_popupExit.IsOpen);

        GameObject AddScreen(string name)
        {
            var back = new Button(() => pressed.Add(name));
            GameObject screen = game.Runtime.Scenes.Add(new GameObject().Having(back).Having(new BackManager { m_isCanvas = true, m_button = back }));
            game.Step();
            return screen;
        }
    }

    [Fact]
    public void TheBackKeyDoesNothingOnADisabledButtonInTheBonusPhaseOrDuringASwitch()
    {
        Open(Popups.m_popupReview).m_button!.Enabled = false;
        game.Back();
        Assert.Equal((true, false), (Popups.m_popupReview.IsOpen, Popups.m_popupExit.IsOpen));
        Popups.m_popupReview.Close();

        game.Board.m_isLastPang = true;
        game.Back();
        game.Board.m_isLastPang = false;
        game.Shell.Switch(() => { });
        game.Back();
        Assert.False(Popups.m_popupExit.IsOpen);
    }

    [Fact]
    public void TheBannerIsHiddenFromTheFirstPopupToTheLastAndComesBackOnlyIfItWasThere()
    {
        AdsManager ads = AdsManager.Instance;
        Open(Popups.m_popupReview);
        game.Back();
        Assert.False(ads.isBannerShow);

        ads.ShowBanner();
        Popups.m_popupExit.Open<PopupCommon>().m_shouldShowBanner = true;
        game.Step();
        Assert.True(ads.isBannerShow);

        PopupCommon first = Open(Popups.m_popupReview);
        Open(Popups.m_popupSetting);
        first.Close();
        game.Step();
        Assert.False(ads.isBannerShow);
        game.Back();
        Assert.True(ads.isBannerShow);
    }

    [Fact]
    public void ClosingRestartsTimeAndCallsBackBeforeThePopupGoesAndTheNextOpeningIsAFreshOne()
    {
        GameTime.Scale = 0;
        PopupCommon popup = Open(Popups.m_popupReview);
        (bool, float)? seen = null;
        popup.SetCallback(() => seen = (popup.IsActiveAndEnabled, GameTime.Scale));
        game.Tap("close");

        Assert.Equal((true, 1f), seen);
        Assert.False(popup.Exists);
        Assert.Null(Open(Popups.m_popupReview).m_callback);
    }

    [Theory]
    [InlineData(59, 11)]
    [InlineData(53, 12)]
    [InlineData(7, null)]
    public void ALevelGetsTheTutorialAtItsPlaceInTheTable(int level, int? place)
    {
        Popups.m_tutorials.Clear();
        Popups.m_tutorials.AddRange(PopupController.m_tutorialStage.Select((_, index) => new Template(() => new GameObject($"{index}"))));
        Static.Instance.s_currentLevel = level;

        Assert.Equal(place is not null, Popups.ShowTutorial());
        Assert.Equal(place?.ToString(), game.Find<PopupTutorial>()?.m_popup.Children.Single().Name);
    }

    PopupCommon Open(QelAutoLoader slot)
    {
        PopupCommon popup = slot.Open<PopupCommon>();
        game.Wait(0.35f);
        return popup;
    }
}
