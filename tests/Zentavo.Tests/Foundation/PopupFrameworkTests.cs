/*
 * Plays a game launched on the map and checks how its popups stack, answer the back key, hide the
 * banner and call back when closed. Tests open a popup from a slot of the game's PopupController,
 * mostly through the Open helper, which lets the run go on for a moment; they then press keys or
 * tap and read the slots' IsOpen. Later assertions in a test build on the popups that earlier
 * lines left open, so the order of the lines matters.
 */
namespace Zentavo.Tests;

public sealed class PopupFrameworkTests : IDisposable
{
    readonly TestGame m_game = new();

    public PopupFrameworkTests()
    {
        ScriptedServices.Install();
        m_game.LaunchOnMap();
    }

    PopupController Popups => m_game.Popups;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void ThePopupOpenedLastLiesInFrontAndTheBackKeyUnstacksThemBeforeAskingToQuit()
    {
        Open(Popups.m_popupReview);
        Open(Popups.m_popupSetting);
        Assert.All(m_game.Buttons, button => Assert.True(button.GameObject.IsUnder(Popups.m_popupSetting.GameObject)));

        // Three presses peel off one layer at a time: the setting popup, then the review popup
        // without yet asking to quit, and with nothing left open the exit popup.
        m_game.Back();
        Assert.Equal((true, false), (Popups.m_popupReview.IsOpen, Popups.m_popupSetting.IsOpen));
        m_game.Back();
        Assert.Equal((false, false), (Popups.m_popupReview.IsOpen, Popups.m_popupExit.IsOpen));
        m_game.Back();
        Assert.True(Popups.m_popupExit.IsOpen);
    }

    [Fact]
    public void APopupWinsTheBackKeyOverAnyScreenAndOnlyAnActiveScreenGetsIt()
    {
        List<string> pressed = [];
        Open(Popups.m_popupReview);
        AddScreen("shown");
        AddScreen("hidden").SetActive(false);

        m_game.Back();
        Assert.Empty(pressed);
        // With the popup gone the press goes to the screen named shown, although hidden was added
        // after it, and no exit popup follows.
        m_game.Back();
        Assert.Equal(["shown"], pressed);
        Assert.False(Popups.m_popupExit.IsOpen);

        GameObject AddScreen(string name)
        {
            var back = new Button(() => pressed.Add(name));
            GameObject screen =
                m_game.Runtime.Scenes.Add(new GameObject().Having(back).Having(new BackManager { m_isCanvas = true, m_button = back }));
            m_game.Step();
            return screen;
        }
    }

    [Fact]
    public void TheBackKeyDoesNothingOnADisabledButtonInTheBonusPhaseOrDuringASwitch()
    {
        Open(Popups.m_popupReview).m_button!.Enabled = false;
        m_game.Back();
        Assert.Equal((true, false), (Popups.m_popupReview.IsOpen, Popups.m_popupExit.IsOpen));
        // Closed by code, so that an open popup cannot be what keeps the exit popup away in the
        // two checks below.
        Popups.m_popupReview.Close();

        m_game.Board.m_isLastPang = true;
        m_game.Back();
        m_game.Board.m_isLastPang = false;
        m_game.Shell.Switch(() => { });
        m_game.Back();
        Assert.False(Popups.m_popupExit.IsOpen);
    }

    [Fact]
    public void TheBannerIsHiddenFromTheFirstPopupToTheLastAndComesBackOnlyIfItWasThere()
    {
        AdsManager ads = AdsManager.Instance;
        Open(Popups.m_popupReview);
        m_game.Back();
        Assert.False(ads.isBannerShow);

        ads.ShowBanner();
        // Opened without the helper so that the flag is set before the first step. This popup then
        // stays open to the end, beneath the two that hide the banner.
        Popups.m_popupExit.Open<PopupCommon>().m_shouldShowBanner = true;
        m_game.Step();
        Assert.True(ads.isBannerShow);

        PopupCommon first = Open(Popups.m_popupReview);
        Open(Popups.m_popupSetting);
        first.Close();
        m_game.Step();
        Assert.False(ads.isBannerShow);
        m_game.Back();
        Assert.True(ads.isBannerShow);
    }

    [Fact]
    public void ClosingRestartsTimeAndCallsBackBeforeThePopupGoesAndTheNextOpeningIsAFreshOne()
    {
        GameTime.Scale = 0;
        PopupCommon popup = Open(Popups.m_popupReview);
        (bool, float)? seen = null;
        // Records what the callback sees: the popup still active and the time scale already back
        // from 0 to 1. The null start tells a callback that did not run from one that saw false.
        popup.SetCallback(() => seen = (popup.IsActiveAndEnabled, GameTime.Scale));
        m_game.Tap("close");

        Assert.Equal((true, 1f), seen);
        Assert.False(popup.Exists);
        Assert.Null(Open(Popups.m_popupReview).m_callback);
    }

    [Fact]
    public void ThePopupThatAServiceClosesInTheStepOfTheBackKeyClosesOnce()
    {
        PopupCommon popup = Open(Popups.m_popupReview);
        int calls = 0;
        popup.SetCallback(() => calls++);

        // Services answer between the input and the per-frame hooks, so the back key still finds the closed popup.
        m_game.Runtime.Post(() => popup.Close());
        m_game.Back();

        Assert.Equal(1, calls);
        Assert.Equal((false, false), (Popups.m_popupReview.IsOpen, Popups.m_popupExit.IsOpen));
    }

    [Theory]
    [InlineData(59, 14)]
    [InlineData(53, 15)]
    [InlineData(7, null)]
    public void ALevelGetsTheTutorialAtItsPlaceInTheTable(int level, int? place)
    {
        // Swaps the tutorials for objects named after their index, so the shown child's name tells
        // which place was picked: level 59 must show the object named 14, and level 7 none.
        Popups.m_tutorials.Clear();
        Popups.m_tutorials.AddRange(PopupController.m_tutorialStage.Select((_, index) => new Template(() => new GameObject($"{index}"))));
        Static.Instance.s_currentLevel = level;

        Assert.Equal(place is not null, Popups.ShowTutorial());
        Assert.Equal(place?.ToString(), m_game.Find<PopupTutorial>()?.m_popup.Children.Single().Name);
    }

    [Fact]
    public void ARehearsedPopupNeverComesToLifeAndLeavesTheGameAsItWas()
    {
        // The same game, launched alike in a run of its own, shows what the game's chance would draw next.
        int draw;
        using (var untouched = TestGame.OnMap())
            draw = untouched.Runtime.GameRandom.Range(0, 1 << 30);
        // m_activeList is read through its type, not through the game, so this is taken once the
        // other game is disposed.
        string before = Describe(m_game);

        foreach (QelAutoLoader slot in Popups.GameObject.FindAll<QelAutoLoader>())
            slot.Rehearse();
        foreach (Template tutorial in Popups.m_tutorials)
            tutorial();
        m_game.Step();

        Assert.Equal(before, Describe(m_game));
        // Equal draws mean that the rehearsals took nothing from the game's chance: an extra draw
        // would have moved the sequence on.
        Assert.Equal(draw, m_game.Runtime.GameRandom.Range(0, 1 << 30));

        static string Describe(TestGame game) => string.Join(
            " ",
            game.Runtime.Scenes.FindAll<Component>().Count(),
            BackManager.m_activeList.Count,
            game.Popups.GameObject.FindAll<QelAutoLoader>().Count(slot => slot.IsOpen));
    }

    /// <summary>
    /// Waits 0.35 s after opening, so that a key pressed next meets a popup that has had steps to
    /// open.
    /// </summary>
    PopupCommon Open(QelAutoLoader slot)
    {
        PopupCommon popup = slot.Open<PopupCommon>();
        m_game.Wait(0.35f);
        return popup;
    }
}
