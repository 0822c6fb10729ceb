/*
 * Launches the game, presses play on the title and checks which popup, if any, stands on the map
 * afterwards. PlayFromTitle moves the clock, launches and returns the popup's type name; Take then
 * claims the prize, after which the next popup of the chain may follow. The order checked is the
 * membership offer or its reward first, then the daily bonus. Stored times survive from one
 * PlayFromTitle to the next within a test, so the spans passed as its argument add up.
 */
namespace Zentavo.Tests;

/// <summary>The rewards and offers that follow the title's play button, day after day.</summary>
public sealed class MapChainTests : IDisposable
{
    readonly TestGame m_game = new();
    ScriptedServices m_services = null!;
    /// <summary>
    /// PlayFromTitle copies this into the configuration at each launch, so a test about the bonus
    /// alone must clear it before its first call.
    /// </summary>
    bool m_isOfferOn = true;

    public void Dispose() => m_game.Dispose();

    /// <summary>Starts the game, after a while if it ran before, and presses play on the title.</summary>
    string PlayFromTitle(TimeSpan? after = null)
    {
        if (after is { } time)
            m_game.Restart(time);
        // Each launch gets a new set of services, so a test that alters the store must do it after
        // this method returns.
        m_services = ScriptedServices.Install();
        m_game.Launch();
        m_game.UntilShown<PopupMain>();
        (ConfigManager.Instance.SHOW_MEMBERSHIP_START, ConfigManager.Instance.SHOW_MEMBERSHIP_LEVEL) = (m_isOfferOn, 0);
        m_game.Tap("Title_Play");
        m_game.Wait(3);
        return m_game.Find<PopupCommon>()?.GetType().Name ?? "";
    }

    /// <summary>
    /// Claims the prize on screen. A default reward skips the comparison, as for the daily bonus,
    /// whose prize is drawn by chance.
    /// </summary>
    void Take(Purse reward)
    {
        Purse before = Purse.Stored;
        m_game.Tap("Prize_Claim");
        m_game.Wait(1);
        if (reward != default)
            Assert.Equal(before + reward, Purse.Stored);
    }

    [Fact]
    public void TheDailyBonusIsDueADayAfterItWasTakenNotAtMidnight()
    {
        m_isOfferOn = false;
        // Sets the clock an hour before midnight, so that the next launch, 30 seconds short of a
        // day later, has crossed midnight and still finds no bonus.
        m_game.PassTime(TimeSpan.FromSeconds(StoredTime.NextMidnight - StoredTime.Now - 3600));
        Assert.Equal("PopupBonus", PlayFromTitle());
        Take(default);

        Assert.Equal("", PlayFromTitle(after: TimeSpan.FromSeconds(StoredTime.SecondsPerDay - 30)));
        Assert.Equal("PopupBonus", PlayFromTitle(after: TimeSpan.FromSeconds(31)));
    }

    [Fact]
    public void ABonusTakenOnAClockTenYearsAheadIsDueADayAfterTheClockIsSetRight()
    {
        m_isOfferOn = false;
        var tenYears = TimeSpan.FromDays(3652);
        Assert.Equal("PopupBonus", PlayFromTitle(after: tenYears));
        Take(default);

        // The day counts from this launch on the corrected clock: nothing at 0 or 23 hours, the
        // bonus at 23 + 1.
        Assert.Equal("", PlayFromTitle(after: -tenYears));
        Assert.Equal("", PlayFromTitle(after: TimeSpan.FromHours(23)));
        Assert.Equal("PopupBonus", PlayFromTitle(after: TimeSpan.FromHours(1)));
    }

    [Fact]
    public void AClosedOfferWaitsADayAndABoughtOneRewardsAtOnceThenDaily()
    {
        Static.Instance.s_bestLevel = 5;
        var memberReward = new Purse(200, 1, 1, 1);
        Assert.Equal("PopupMembership", PlayFromTitle());
        m_game.Back();
        m_game.Wait(1);
        Assert.Equal("PopupBonus", m_game.Find<PopupCommon>()!.GetType().Name);
        Take(default);

        Assert.Equal("", PlayFromTitle(after: TimeSpan.FromHours(23)));
        Assert.Equal("PopupMembership", PlayFromTitle(after: TimeSpan.FromHours(1) + TimeSpan.FromSeconds(5)));
        m_game.Tap("Product_membership");
        m_game.Wait(4);
        Assert.Equal("PopupMembershipReward", m_game.Find<PopupCommon>()!.GetType().Name);
        Take(memberReward);
        Assert.Equal("PopupBonus", m_game.Find<PopupCommon>()!.GetType().Name);
        Take(default);

        Assert.Equal("", PlayFromTitle(after: TimeSpan.FromHours(23)));
        Assert.Equal("PopupMembershipReward", PlayFromTitle(after: TimeSpan.FromHours(1) + TimeSpan.FromSeconds(5)));
        Take(memberReward);
        Assert.Equal("PopupBonus", m_game.Find<PopupCommon>()!.GetType().Name);
    }

    [Fact]
    public void TheBackKeyCannotLeaveTheOfferWhileItsPurchaseIsPendingSoTheRewardComesBeforeTheDailyBonus()
    {
        Static.Instance.s_bestLevel = 5;
        Assert.Equal("PopupMembership", PlayFromTitle());
        // The answer is due after 5 seconds: Back comes at 1, the check at 2, and the next wait
        // ends at 6.
        m_services.Store.AnswerSeconds = 5;
        m_game.Tap("Product_membership");
        m_game.Wait(1);
        m_game.Back();
        m_game.Wait(1);
        Assert.Equal(("PopupMembership", true), (m_game.Find<PopupCommon>()?.GetType().Name, Indicator.Instance!.IsActive()));

        m_game.Wait(4);
        // Single also proves that the daily bonus has not opened beside the reward.
        Assert.Equal("PopupMembershipReward", Assert.Single(BackManager.m_activeList.OfType<PopupCommon>()).GetType().Name);
        Take(new Purse(200, 1, 1, 1));
        Assert.Equal("PopupBonus", Assert.Single(BackManager.m_activeList.OfType<PopupCommon>()).GetType().Name);
        Assert.Equal([Product.Membership.Listing.Id], m_services.Store.Asked);
        Assert.True(GameData.Instance.IsVIP);
    }
}
