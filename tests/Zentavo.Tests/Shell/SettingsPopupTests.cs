/*
 * Opens the settings, consent and review popups, taps their buttons, and checks what is stored,
 * which music plays and where the player ends up. Each case has its own game and scripted
 * services. Preferences that must hold from the start are written before the launch. Map tests
 * reach the popup through OpenOnMap, others open its slot directly, and the paused level gets it
 * by losing focus.
 */
namespace Zentavo.Tests;

public sealed class SettingsPopupTests : IDisposable
{
    readonly TestGame m_game = new();
    readonly ScriptedServices m_services = ScriptedServices.Install();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("Setting_Music", "IsBgmOn", "BgmOff_Click")]
    [InlineData("Setting_Sound", "IsFxOn", "FxOff_Click")]
    public void ASwitchIsStoredAndShowsAtTheNextOpening(string line, string key, string offEvent)
    {
        m_game.LaunchOnMap();
        OpenOnMap();
        m_game.Tap(line);
        // The default of 1 makes a missing key fail here: only a stored 0 passes.
        Assert.Equal(0, Prefs.GetInt(key, 1));
        Assert.Contains(offEvent, m_services.Events.Lines);

        m_game.Back();
        PopupSetting popup = OpenOnMap();
        // Only the switched line's image may be off: for IsBgmOn the expected pair is (false,
        // true).
        Assert.Equal((key != "IsBgmOn", key != "IsFxOn"), (popup.m_imageBgm.IsActiveAndEnabled, popup.m_imageFx.IsActiveAndEnabled));
        m_game.Tap(line);
        Assert.Equal(1, Prefs.GetInt(key));
    }

    /// <summary>A language that makes one caption short, as Korean does the achievements', must not set it larger than the rest.</summary>
    [Theory]
    [InlineData("en", false)]
    [InlineData("ko", false)]
    [InlineData("ko", true)]
    public void TheButtonsOfASettingsPopupSayTheirWordsInOneSize(string language, bool isInGame)
    {
        m_game.Device.Language = language;
        m_game.LaunchOnMap();
        (isInGame ? m_game.Popups.m_popupSettingInGame : m_game.Popups.m_popupSetting).Open();
        PopupSetting popup = m_game.UntilShown<PopupSetting>();

        // Buttons side by side in a row are peers.
        var peers = popup.GameObject.FindAll<Button>().Where(button => button.GameObject.IsActiveInScene)
            .GroupBy(button => button.GameObject.Parent).Where(row => row.Count() > 1).ToList();
        // Assert.All passes on an empty list, so without this check the test could succeed having
        // compared nothing.
        Assert.NotEmpty(peers);
        Assert.All(peers, row =>
        {
            // FontSize is what the layout settles on after fitting the text to its box, so it can
            // be smaller than the style's size.
            float[] sizes = [.. row.SelectMany(button => button.GameObject.FindAll<Label>())
                .Select(label => TextLayout.Create(label.Text, label.Style, label.GameObject.Size).FontSize)];
            Assert.InRange(sizes.Max() - sizes.Min(), 0, 0.01f);
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnmutingPlaysTheMusicOfTheScreen(bool isInGame)
    {
        // Muted before the launch, so that the tap is what starts the music.
        Prefs.SetInt("IsBgmOn", 0);
        m_game.LaunchOnMap();
        (isInGame ? m_game.Popups.m_popupSettingInGame : m_game.Popups.m_popupSetting).Open();
        m_game.UntilShown<PopupSetting>();
        m_game.Tap("Setting_Music");
        BgmManager music = BgmManager.Instance;
        // Both cases stand on the map; only the popup that was opened decides between the two
        // tracks.
        Assert.Equal(isInGame ? music.m_bgm2 : music.m_bgm1, music.m_audioSource.Clip);
    }

    [Fact]
    public void OnlyAEuropeanPlayerCanWithdrawConsentAndIsThenAskedAgain()
    {
        m_game.LaunchOnMap();
        Assert.False(OpenOnMap().m_buttonWithdrawConsent!.IsActive);
        m_game.Back();

        m_game.Device.Country = "DE";
        // Set to true first, so that the false expected below can only come from withdrawing.
        GameData.Instance.IsAcceptedStipulationEU = true;
        OpenOnMap();
        m_game.Tap("Setting_WithdrawConsent");
        m_game.UntilShown<WithdrawConsentPopup>();
        m_game.Tap("Consent_Yes");
        Assert.False(GameData.Instance.IsAcceptedStipulationEU);
        // Single also demands that no other popup slot is found once the question is asked again.
        Assert.Equal(m_game.Popups.m_popupStipulationEU, Assert.Single(m_game.Runtime.Scenes.FindAll<QelAutoLoader>()));
    }

    [Theory]
    [InlineData("Setting_Resume", true, false, 1)]
    [InlineData("Setting_Replay", false, false, 0)]
    [InlineData("Setting_Map", false, true, 0)]
    public void APausedLevelIsResumedRestartedOrLeft(string button, bool callsBack, bool endsOnMap, int movesUsed)
    {
        m_game.StartLevel(TextResources.Load("Maps/0007")!).UntilRest();
        // One used move tells the outcomes apart: resuming keeps the 1, while a restarted or
        // abandoned level counts 0.
        m_game.Rules.m_moveCount = 1;
        // Losing focus and getting it back brings up the settings popup in the level, with time
        // stopped until a button is answered.
        m_game.Runtime.SetFocus(false);
        m_game.Runtime.SetFocus(true);
        bool wasCalledBack = false;
        m_game.UntilShown<PopupSetting>().OnCloseCallback(() => wasCalledBack = true);
        Assert.Equal(0, GameTime.Scale);

        m_game.Tap(button);
        // A screen switch takes one second, so 1.1 seconds sees it finished.
        m_game.Wait(1.1f);
        Assert.Equal((callsBack, endsOnMap, movesUsed), (wasCalledBack, m_game.Shell.m_canvasMap!.IsActive, m_game.Rules.m_moveCount));
        Assert.Equal((1f, false), (GameTime.Scale, m_game.Shell.IsSwitching));
    }

    [Theory]
    [InlineData("Review_Rate", 1, 20, true)]
    [InlineData("Review_NoThanks", 1, 20, false)]
    [InlineData("Review_Later", 0, 0, false)]
    [InlineData("close", 0, 0, false)]
    public void TheReviewPromptIsSettledOrPostponed(string button, int settledId, int count, bool opensStore)
    {
        // Rating or refusing stores id 1 and leaves the count at 20. Postponing or closing leaves
        // the id at 0 and sets the count back to 0, so the two results cannot be confused.
        Prefs.SetInt("ReviewCount", 20);
        m_game.LaunchOnMap();
        int callbacks = 0;
        m_game.Popups.m_popupReview.Open<PopupReview>().SetCloseCallback(() => callbacks++);
        m_game.UntilShown<PopupReview>();
        m_game.Tap(button);

        Assert.Equal((settledId, count, opensStore),
            (Prefs.GetInt("ReviewId"), Prefs.GetInt("ReviewCount"), m_game.Device.Opened.Contains(Define.ReviewUrl)));
        Assert.Equal((1, false), (callbacks, m_game.Popups.m_popupReview.IsOpen));
    }

    /// <summary>
    /// Needs the map in view with no popup over the gear, which is why callers go back before they
    /// open it a second time.
    /// </summary>
    PopupSetting OpenOnMap()
    {
        m_game.Tap("gear");
        return m_game.UntilShown<PopupSetting>();
    }
}
