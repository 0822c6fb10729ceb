/*
 * Each test case runs one timer through three clock jumps, with a fresh game for each jump. Take
 * puts the timer in its just-taken state, the clock goes back, and IsDue is asked again at once, a
 * minute before the expected moment and a minute after it. Take and IsDue switch on the same
 * names, and their default branches serve "more-games coins", so a name added to Timers without
 * cases of its own would be tested as that one.
 */
namespace Zentavo.Tests;

/// <summary>
/// Every timer that stores a time to come, taken while the clock was wrong and read after it was set back: it comes due
/// one period after the clock was set back, never at once and never years later.
/// </summary>
public sealed class ClockJumpTests
{
    /// <summary>
    /// Ten times 365 days and two leap days. It has to stand above s_jumps: static fields are
    /// initialized in the order of the text, and further down it would still be zero when the jumps
    /// are built.
    /// </summary>
    static readonly TimeSpan s_tenYears = TimeSpan.FromDays(3652);

    /// <summary>Taken ten years ahead, then set right; taken on time, then set back an hour or ten years.</summary>
    static readonly (TimeSpan Ahead, TimeSpan Back)[] s_jumps =
        [(s_tenYears, s_tenYears), (TimeSpan.Zero, TimeSpan.FromHours(1)), (TimeSpan.Zero, s_tenYears)];

    public static TheoryData<string> Timers =>
        ["daily bonus", "membership offer", "member reward", "gold pig", "coin videos", "booster videos", "more-games coins"];

    [Theory]
    [MemberData(nameof(Timers))]
    public void ATimerComesDueOnePeriodAfterTheClockWasSetBack(string timer)
    {
        // A new game for each jump keeps the times stored by one from reaching the next.
        foreach (var (ahead, back) in s_jumps)
        {
            using TestGame game = TestGame.OnMap();
            game.PassTime(ahead);
            Take(game, timer);
            Assert.False(IsDue(game, timer), $"{timer}: due as soon as it was taken.");
            game.PassTime(-back);
            Assert.False(IsDue(game, timer), $"{timer}: due again as soon as the clock went back {back.TotalDays:0.##} days.");

            // Worked out after the clock went back, because the new period runs from the corrected
            // time. The names that end in "videos" come due at midnight, the others after their
            // period.
            long dueAt = timer.EndsWith("videos", StringComparison.Ordinal) ? StoredTime.NextMidnight : StoredTime.Ahead(Period(timer));
            // Stops 60 seconds short, so a one-day timer is asked after 86,340 seconds. The two
            // minutes that follow end a minute past the due time, and that margin also covers the
            // seconds that Open waits inside IsDue.
            game.PassTime(TimeSpan.FromSeconds(dueAt - StoredTime.Now - 60));
            Assert.False(IsDue(game, timer), $"{timer}: due a minute early.");
            game.PassTime(TimeSpan.FromMinutes(2));
            Assert.True(IsDue(game, timer), $"{timer}: not due one period after the clock went back {back.TotalDays:0.##} days.");
        }
    }

    static long Period(string timer) => timer == "gold pig" ? 5 * StoredTime.SecondsPerDay : StoredTime.SecondsPerDay;

    static void Take(TestGame game, string timer)
    {
        PopupController popups = game.Popups;
        switch (timer)
        {
            case "daily bonus":
                Open<PopupBonus>(game, popups.m_popupBonus).OnGetBonus();
                break;
            case "membership offer":
                Open<PopupMembership>(game, popups.m_popupMembership).OnClose(isBought: false);
                break;
            case "member reward":
                Open<PopupMembershipReward>(game, popups.m_popupMembershipReward).OnGetBonus();
                break;
            case "gold pig":
                // The time limit belongs to a full bank, so the bank is filled before
                // SetGoldPigData looks at it.
                GameData.Instance.GoldPigCoin = ConfigManager.Instance.GoldPigCapacity;
                game.Shell.SetGoldPigData();
                break;
            case "coin videos":
                Open<PopupFree5Coins>(game, popups.m_popupFree5Coins);
                // Set after the popup has opened, since opening it can put the count back to zero,
                // which is what IsDue looks for.
                GameData.Instance.DailyWatchAdCountForCoin = GameData.Instance.DailyWatchAdMaxCountForCoin;
                popups.m_popupFree5Coins.Close();
                break;
            case "booster videos":
                Open<PopupFree3Items>(game, popups.m_popupFree3Items);
                GameData.Instance.DailyWatchAdCountForItem = GameData.Instance.DailyWatchAdMaxCountForItem;
                popups.m_popupFree3Items.Close();
                break;
            default:
                game.Shell.PayKelvaneRewardIfDue();
                break;
        }

        game.Wait(1);
    }

    /// <summary>Asks as the game asks: the map's tests, the shell's bank rule, a fresh opening of a video popup.</summary>
    static bool IsDue(TestGame game, string timer)
    {
        // Asking can change the game: SetGoldPigData empties a bank whose time is up, and opening
        // a video popup starts a new day's count. Zero is a clear sign there, as Take left both
        // the bank and the counts at their maximum.
        switch (timer)
        {
            case "daily bonus":
                return Static.Instance.IsDailyBonusDue;
            case "membership offer":
                return StoredTime.IsDue(GameData.Instance.MemberShipTime);
            case "member reward":
                bool canTake = Open<PopupMembershipReward>(game, game.Popups.m_popupMembershipReward).m_buttonGetBonus.Interactable;
                game.Popups.m_popupMembershipReward.Close();
                return canTake;
            case "gold pig":
                game.Shell.SetGoldPigData();
                return GameData.Instance.GoldPigCoin == 0;
            case "coin videos":
                Open<PopupFree5Coins>(game, game.Popups.m_popupFree5Coins);
                game.Popups.m_popupFree5Coins.Close();
                return GameData.Instance.DailyWatchAdCountForCoin == 0;
            case "booster videos":
                Open<PopupFree3Items>(game, game.Popups.m_popupFree3Items);
                game.Popups.m_popupFree3Items.Close();
                return GameData.Instance.DailyWatchAdCountForItem == 0;
            default:
                return game.Shell.IsKelvaneRewardDue;
        }
    }

    static T Open<T>(TestGame game, QelAutoLoader slot) where T : Component
    {
        T popup = slot.Open<T>();
        game.Wait(1);
        return popup;
    }
}
