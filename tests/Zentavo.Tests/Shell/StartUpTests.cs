/*
 * Follows the game from launch to the map and checks the splash, the tolerance for outside
 * services that fail, the report of a new player's return, and the order of the greeting popups.
 * Scripted services decide how the outside world answers, and stored preferences decide what kind
 * of player starts. Both are set before the launch that reads them. Tests of returning players
 * restart with a shift of the clock and install new services for each run, while FollowChain walks
 * the popups after play is pressed.
 */
namespace Zentavo.Tests;

/// <summary>From the splash screen, through the title panel, to the popups that greet the player on the map.</summary>
public sealed class StartUpTests : IDisposable
{
    readonly TestGame m_game = new();
    readonly ScriptedServices m_services = ScriptedServices.Install();

    PopupController Popups => m_game.Popups;

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("en", 1, "Loading 10%", "Loading 100%")]
    [InlineData("ko", 0, "불러오는 중 10%", "불러오는 중 100%")]
    public void TheSplashSpeaksTheDevicesLanguageAndPlaysItsJingleUnlessMuted(string language, int isFxOn, string first, string last)
    {
        m_game.Device.Language = language;
        Prefs.SetInt("IsFxOn", isFxOn);
        m_game.Launch();
        m_game.Wait(1);
        Assert.Equal(isFxOn == 1, m_game.Find<Splash>()!.GameObject.Get<AudioSource>().IsPlaying);

        m_game.Until(() => m_game.Texts.Contains(first));
        m_game.Until(() => m_game.Texts.Contains(last), seconds: 1);
        m_game.UntilShown<PopupMain>();
        // The whole list is compared, so a screen reported twice or in the wrong order fails as
        // well.
        Assert.Equal(["screen_view Splash=Splash", "screen_view Game=ObjectManager"],
            m_services.Events.Lines.Where(line => line.StartsWith("screen_view")));
        Assert.Equal(language == "ko", Popups.m_popupStipulation.IsOpen);
    }

    [Theory]
    [InlineData("works", 777)]
    [InlineData("is unavailable", 100)]
    [InlineData("throws", 100)]
    [InlineData("never answers", 100)]
    public void TheGameStartsWhateverTheRemoteConfigurationDoes(string fate, int giftCoins)
    {
        ScriptedRemoteConfig remote = m_services.RemoteConfig;
        // 777 is on offer in every case. Only a configuration that works delivers it; otherwise
        // the gift stays at 100.
        remote.Values["GIFTBOX_COIN"] = 777;
        remote.Dependencies = fate == "is unavailable" ? DependencyStatus.Unavailable : DependencyStatus.Available;
        remote.Info = fate == "throws" ? null : remote.Info;
        // An infinite delay is an answer that never comes, so the start has to stop waiting by
        // itself within the 8 seconds allowed below.
        remote.AnswerSeconds = fate == "never answers" ? float.PositiveInfinity : 0.2f;
        m_game.Launch();

        m_game.UntilShown<PopupMain>(seconds: 8);
        Assert.Equal(giftCoins, ConfigManager.Instance.GIFTBOX_COIN);
    }

    [Fact]
    public void TheGameStartsWithoutAnAdServiceThatNeverGetsReady()
    {
        AdsManager.Instance.Enabled = false;
        m_game.Launch();
        m_game.UntilShown<PopupMain>(seconds: 8);
        // Confirms the premise: the title came up while the ad service was still not ready.
        Assert.False(m_services.Ads.IsInitialized);
    }

    /// <summary>
    /// The hours add up from the first start. Returns after 2, 22, 23 and 47 hours give one report
    /// between them. A first return after 48 hours has missed the second day, and coming back 24
    /// hours later does not make up for it. A player whose best level is 9 is not new and gives
    /// none.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2, 20, 1, 24 }, 1)]
    [InlineData(1, new[] { 48, 24 }, 0)]
    [InlineData(9, new[] { 24 }, 0)]
    public void AReturnIsReportedOnlyOnceAndOnlyOnANewPlayersSecondDay(int bestLevel, int[] hoursAway, int reports)
    {
        ScrambledPrefs.SetInt("BestLevel", bestLevel);
        m_game.LaunchOnMap();
        int reported = 0;
        foreach (int hours in hoursAway)
        {
            m_game.Restart(TimeSpan.FromHours(hours));
            // New services for each run start with an empty event list, so each count covers that
            // run alone.
            RecordedEvents events = ScriptedServices.Install().Events;
            m_game.LaunchOnMap();
            reported += events.Lines.Count(line => line == "af_day1 user=day1");
        }

        Assert.Equal(reports, reported);
    }

    [Fact]
    public void ANewPlayerWhoseFirstStartHadAClockTenYearsAheadIsCountedOnTheDayAfterItWasSetRight()
    {
        // Ten years of 365 days, and two leap days.
        var tenYears = TimeSpan.FromDays(3652);
        m_game.PassTime(tenYears);
        m_game.LaunchOnMap();
        int reported = 0;
        // The first restart puts the clock right by going back ten years; the second comes a day
        // after that.
        foreach (TimeSpan away in (TimeSpan[])[-tenYears, TimeSpan.FromHours(24)])
        {
            m_game.Restart(away);
            RecordedEvents events = ScriptedServices.Install().Events;
            m_game.LaunchOnMap();
            reported += events.Lines.Count(line => line == "af_day1 user=day1");
        }

        Assert.Equal(1, reported);
    }

    /// <summary>
    /// The offer needs a best level above the configured 4, so 4 brings none and 5 does. Buying
    /// leads from the offer to the reward, a member gets the reward without an offer, and the daily
    /// bonus closes each chain.
    /// </summary>
    [Theory]
    [InlineData(false, 4, false, false, "daily")]
    [InlineData(false, 4, true, false, "reservation daily")]
    [InlineData(false, 5, true, false, "offer reservation daily")]
    [InlineData(false, 5, false, true, "offer reward daily")]
    [InlineData(true, 5, false, false, "reward daily")]
    public void ThePopupsAfterPlayOpenOneAfterTheOther(bool isMember, int bestLevel, bool hasReservation, bool buys, string expected)
    {
        m_services.RemoteConfig.Values["SHOW_MEMBERSHIP_START"] = true;
        m_services.RemoteConfig.Values["SHOW_MEMBERSHIP_LEVEL"] = 4;
        m_services.RemoteConfig.Values["ADVANCED_RESERVATION"] = hasReservation;
        ScrambledPrefs.SetInt("BestLevel", bestLevel);
        Assert.Equal(expected, FollowChain(isMember, buys));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NothingOpensWhenThePlayersOwnRewardIsNotDue(bool isMember)
    {
        // A stored time that still lies ahead means the reward is not due. Members and other
        // players have separate keys.
        ScrambledPrefs.SetText(isMember ? "MemberShipBonusTime" : "DailyBonusTime", StoredTime.FromNow(600));
        Assert.Equal("", FollowChain(isMember, buys: false));
        Assert.Equal(!isMember, AdsManager.Instance.isBannerShow);
        Assert.Equal(BgmManager.Instance.m_bgm1, BgmManager.Instance.m_audioSource.Clip);
    }

    /// <summary>Presses play and answers each popup as it would answer its opener.</summary>
    string FollowChain(bool isMember, bool buys)
    {
        m_game.Launch();
        m_game.UntilShown<PopupMain>();
        // Set between the title and the tap on play, since the chain that follows depends on
        // membership.
        GameData.Instance.IsVIP = isMember;
        m_game.Tap("Title_Play");
        m_game.Wait(2.1f);
        Assert.False(Popups.m_popupMainImage.IsOpen);

        (string Name, QelAutoLoader Slot, Action Answer)[] links =
        [
            ("offer", Popups.m_popupMembershipStart, () => m_game.Find<PopupMembership>()!.m_closeCallback!(buys)),
            ("reward", Popups.m_popupMembershipReward, () => m_game.Find<PopupMembershipReward>()!.m_closeCallback!()),
            ("reservation", Popups.m_popupAdvancedReservation, () => m_game.Find<PopupAdvancedReservation>()!.m_callback!()),
            ("daily", Popups.m_popupBonus, () => { }),
        ];
        List<string> seen = [];
        // SingleOrDefault throws if two slots are open at once, which is how the loop proves that
        // popups come one at a time. With none open it returns a default tuple whose Slot is null,
        // and the loop ends.
        while (links.SingleOrDefault(link => link.Slot.IsOpen) is { Slot: not null } open)
        {
            seen.Add(open.Name);
            // The answer goes straight to the popup's callback, then the slot is closed, and the
            // step gives the next popup a frame to open before the loop looks again.
            open.Answer();
            open.Slot.Close();
            m_game.Step();
        }

        return string.Join(' ', seen);
    }
}
