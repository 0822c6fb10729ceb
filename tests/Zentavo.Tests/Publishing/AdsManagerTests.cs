/*
 * Drives AdsManager in a headless game against scripted ad services, whose fill, delay and viewing
 * each test sets. Launch has to come before a request, since it opens the map, wakes the manager
 * and starts the music that later checks listen for. Interstitial and Video both go through
 * AnswerTo, which insists on exactly one answer for each request. The events that the scripted
 * services record show what was reported and in which order.
 */
using Placement = Zentavo.Game.AdsManager.Placement;

namespace Zentavo.Tests;

public sealed class AdsManagerTests : IDisposable
{
    readonly HeadlessGame m_game = new();
    readonly ScriptedServices m_services = ScriptedServices.Install();

    static AdsManager Ads => AdsManager.Instance;
    static ConfigManager Config => ConfigManager.Instance;
    static AudioSource Music => BgmManager.Instance.m_audioSource;

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// Each row sets one gate apart from the rest. The string has one sign for each game
    /// interstitial asked for in turn: with a limit of 3, "+--+-" means that the first and fourth
    /// are shown.
    /// </summary>
    [Theory]
    [InlineData("nothing", "+-+-+", true)]
    [InlineData("tutorial", "-----", true)]
    [InlineData("no forced first", "-+-+-", true)]
    [InlineData("limit of 3", "+--+-", true)]
    [InlineData("launch time", "-----", true)]
    [InlineData("time", "-----", true)]
    [InlineData("game off", "-----", true)]
    [InlineData("light off", "+-+-+", false)]
    [InlineData("ad-free", "-----", false)]
    public void InterstitialsObeyTheirGates(string gate, string gameAds, bool showsLight)
    {
        // The gates are set after the launch, so that nothing done while starting can replace
        // them.
        Launch();
        // A best level of 5 still counts as the tutorial, and 6 is the first that lets
        // interstitials through.
        Static.Instance.s_bestLevel = gate == "tutorial" ? 5 : 6;
        Config.ADS_FORCE_FIRST_STAGE_ENABLED = gate != "no forced first";
        Config.ADS_PLAY_COUNT_LIMIT = gate == "limit of 3" ? 3 : 2;
        Config.ADS_LAUNCH_TIME_LIMIT = gate == "launch time" ? 60 : 0;
        Config.ADS_TIME_LIMIT = gate == "time" ? 60 : 0;
        Config.ADS_INTERSTITIAL_GAME_ENABLED = gate != "game off";
        Config.ADS_INTERSTITIAL_LIGHT_ENABLED = gate != "light off";
        GameData.Instance.IsAdsFree = gate == "ad-free";

        // The characters serve only to repeat the request five times. The order matters, because
        // each answer depends on how many requests came before.
        Assert.Equal(gameAds, string.Concat(gameAds.Select(_ => Interstitial(Placement.Game) ? '+' : '-')));
        Assert.Equal(showsLight, Interstitial(Placement.Light));
        Assert.False(Interstitial(Placement.None));
        // A rewarded video is the player's own choice, so no gate stops it, not even an ad-free
        // game.
        Assert.True(Video());
    }

    [Theory]
    [InlineData("no fill")]
    [InlineData("no network")]
    [InlineData("failed display")]
    public void AFailingServiceAnswersFalseWithTheMusicOnAndRecovers(string fault)
    {
        // The faults are in place before the launch, so the loads that start with it meet them
        // too.
        m_services.Ads.HasFill = fault != "no fill";
        m_game.Device.IsOnline = fault != "no network";
        m_services.Ads.FailsToDisplay = fault == "failed display";
        Launch();

        Assert.False(Interstitial(Placement.Light));
        Assert.False(Video());
        Assert.True(Music.IsPlaying);

        (m_services.Ads.HasFill, m_game.Device.IsOnline, m_services.Ads.FailsToDisplay) = (true, true, false);
        // Leaves time for a new load once the fault is gone.
        m_game.Wait(3.2f);
        Assert.True(Interstitial(Placement.Light));
        // Without a network no video was asked for, so the first request only starts the load.
        Assert.Equal(fault != "no network", Video());
        Assert.True(Video());
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void EventsGoOutInOrderAndAnAbandonedVideoCountsForNothing()
    {
        Launch();
        // Drops what the launch reported, so the list below begins with the first video.
        m_services.Events.Lines.Clear();
        m_services.Ads.Viewing = new(WasWatchedToEnd: false, WasClicked: false);
        Assert.False(Video());
        Assert.True(Music.IsPlaying);
        m_services.Ads.Viewing = new(WasWatchedToEnd: true, WasClicked: true);
        Video();
        Interstitial(Placement.Light);

        const string Impression = "ad_impression ad_platform=local-mediation ad_source=House ad_unit_name=";
        const string VideoImpression = Impression + "local-rewarded ad_format=Rewarded value=0 currency=USD";
        // The abandoned video accounts for the first impression alone. The view, the click and the
        // completion belong to the second video, and the rest to the interstitial.
        Assert.Equal(
        [
            VideoImpression,
            VideoImpression, "af_ad_click(reward) reward=clicked", "af_ad_click ads=clicked",
            "af_ad_view af_adrev_ad_type=Reward", "RVComplete",
            "ShowInterstitialLite", "af_ad_view af_adrev_ad_type=Interstitial",
            Impression + "local-interstitial-light ad_format=Interstitial value=0 currency=USD",
            "af_ad_click(interstitial lite) interstitial lite=clicked", "af_ad_click ads=clicked", "CloseInterstitialLite",
        ], m_services.Events.Lines);
    }

    [Fact]
    public void ABannerThatLoadsUnderAPopupWaitsForItToClose()
    {
        // With an answer after two seconds, the popup opens while the banner is still loading, and
        // the wait of five seconds outlasts the load.
        m_services.Ads.AnswerSeconds = 2;
        Launch();
        Ads.ShowBanner();
        m_game.Popups.m_popupExit.Open();
        m_game.Wait(5);
        Assert.False(m_services.Ads.IsBannerVisible);

        m_game.Back();
        m_game.Step();
        Assert.True(m_services.Ads.IsBannerVisible);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BottomWidgetsTakeTheStripOfARemovedBanner(bool wasShown)
    {
        Launch();
        GameObject widget = new GameObject().At(40, -470);
        m_game.Shell.m_moveBottom.Add(widget);
        if (wasShown)
        {
            // The second call must change nothing: the widget is still at -470 afterwards.
            m_game.Shell.SetAds();
            m_game.Shell.SetAds();
            m_game.Wait(0.6f);
            Assert.True(m_services.Ads.IsBannerVisible);
            Assert.Equal(new Vector2(40, -470), widget.LocalPosition);
        }

        // The widget drops by 100, from -470 to -570, whether or not a banner was ever on show.
        m_game.Shell.DestroyAds();
        Assert.False(m_services.Ads.IsBannerVisible);
        Assert.Equal(new Vector2(40, -570), widget.LocalPosition);
    }

    [Fact]
    public void RetentionIsReportedOnceOnItsCalendarDays()
    {
        Launch();
        var reported = new List<string>();
        // The first start is at 09:00, so these fall on days 0, 1, 1, 4, 7 and 8.
        foreach (int hours in (int[])[14, 2, 5, 72, 72, 24])
        {
            // Fourteen hours after 09:00 is 23:00, still day 0. Two more hours reach 01:00 on day
            // 1, though only 16 hours have passed, so calendar days count and not spans of 24
            // hours.
            m_game.Restart(TimeSpan.FromHours(hours));
            // Fresh services at each start give an empty list of events, so a line is not
            // collected twice.
            RecordedEvents events = ScriptedServices.Install().Events;
            Launch();
            reported.AddRange(events.Lines.Where(line => line.StartsWith("StrictRetention")));
        }

        // The second start on day 1 adds nothing, and neither do days 4 and 8.
        Assert.Equal(["StrictRetentionDay1", "StrictRetentionDay7"], reported);
    }

    void Launch()
    {
        m_game.LaunchOnMap();
        Ads.Touch();
        BgmManager.Instance.PlayBgm(BgmManager.Instance.m_bgm1);
        m_game.Wait(0.2f);
    }

    bool Interstitial(Placement placement) => AnswerTo(callback => Ads.ShowInterstitialAds(placement, callback));

    bool Video() => AnswerTo(Ads.ShowRewardVideo);

    /// <summary>
    /// Answers are gathered in a list so that a callback that never comes fails as surely as one
    /// that comes twice. The half second is game time, in which the whole ad must run its course.
    /// </summary>
    bool AnswerTo(Action<Action<bool>> request)
    {
        var answers = new List<bool>();
        request(answers.Add);
        m_game.Wait(0.5f);
        return Assert.Single(answers);
    }
}
