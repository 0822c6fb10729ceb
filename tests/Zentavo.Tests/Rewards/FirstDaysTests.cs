/*
 * Plays one player through several launches and checks the stored purse after each step that could
 * change it. Expect adds a step's gain to m_expected and compares the total, so the steps depend
 * on their order and each gain is announced once. StartDay launches the game and settles the daily
 * bonus, WinFirstLevel and Buy bring in the rest, and Restart moves the clock between the days.
 */
namespace Zentavo.Tests;

/// <summary>A new player's first days, through real input and the real stand-ins of the store and the ads.</summary>
public sealed class FirstDaysTests : IDisposable
{
    readonly TestGame m_game = new(onDisk: true);
    Purse m_expected = Purse.Starting;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void EveryCoinAndBoosterIsAccountedFor()
    {
        StartDay(isBonusDue: true);
        var (stars, bank) = WinFirstLevel();

        m_game.Tap("Map_Shop");
        m_game.Wait(1);
        // A cancelled purchase expects an empty gain, so the purse has to stay as it was.
        Buy("Product_coins_1", answer: "Store_Cancel", default);
        Buy("Product_bundle_1", answer: "Store_Buy", new Purse(1000, 2, 2, 2));
        m_game.Back();
        m_game.Wait(1);
        m_game.Back();
        m_game.Wait(1);
        m_game.Back();
        m_game.UntilShown<PopupExit>();
        m_game.Tap("UI_ExitQuit");
        Assert.True(m_game.Runtime.QuitRequested);

        // At 23 hours the bonus is not due yet; the restart an hour later completes the day.
        m_game.Restart(TimeSpan.FromHours(23));
        StartDay(isBonusDue: false);
        Assert.Equal((2, stars, bank), (Static.Instance.s_bestLevel, Static.Instance.s_getStarCount, GameData.Instance.GoldPigCoin));
        // A full bank empties after five days, counted from the next launch. Counted from here,
        // the extra hour would have emptied it before the check that still finds 3500.
        GameData.Instance.GoldPigCoin = 3500;

        m_game.Restart(TimeSpan.FromHours(1));
        StartDay(isBonusDue: true);
        m_game.Restart(TimeSpan.FromDays(5) - TimeSpan.FromMinutes(5));
        StartDay(isBonusDue: true);
        Assert.Equal(3500, GameData.Instance.GoldPigCoin);
        m_game.Restart(TimeSpan.FromMinutes(5));
        StartDay(isBonusDue: false);
        Assert.Equal((0, false), (GameData.Instance.GoldPigCoin, GameData.Instance.IsStartedGoldPigTime));
    }

    void StartDay(bool isBonusDue)
    {
        m_game.Launch();
        m_game.UntilShown<PopupMain>();
        // Before anything is tapped, the purse must be what the last run left.
        Expect(default);
        m_game.Tap("Title_Play");
        m_game.Wait(3);
        Assert.Equal(isBonusDue, m_game.Popups.m_popupBonus.IsOpen);
        if (!isBonusDue)
            return;
        // Read before the claim, while the popup is still there to be found.
        int prize = m_game.Find<PopupBonus>()!.m_randNum;
        m_game.Tap("Prize_Claim");
        Expect(Purse.Prize(prize));
    }

    (int Stars, int Bank) WinFirstLevel()
    {
        m_game.Tap(m_game.Find<LevelButton>()!);
        m_game.Wait(1.2f);
        m_game.UntilRest();

        // A swap that makes no match costs no move, so trying them all in turn plays the level.
        var swaps = Enumerable.Range(0, 81).Select(index => new Cell(index % 9, index / 9))
            .SelectMany(cell => new[] { (cell, Cell.Right), (cell, Cell.Up) });
        // One round is 81 cells by two directions, 162 swaps, and 30 rounds allow 4,860. The state
        // is checked before each swap, so the swiping stops as soon as the level is over.
        foreach (var (cell, step) in Enumerable.Repeat(swaps, 30).SelectMany(round => round)
            .TakeWhile(_ => m_game.State == LevelState.Playing))
            m_game.Swipe(cell, step).UntilRest();

        var complete = m_game.UntilShown<PopupComplete>(seconds: 1);
        m_game.Wait(5);
        int stars = Static.Instance.s_levelStars[0];

        // Nobody took the level's free coin, so it went into the bank too.
        int bank = 10 * stars + m_game.Shell.m_goldPigCoin;
        Assert.Equal($"{bank}/3500", complete.m_textGoldPigCoin.Text);
        // The gain is taken from the popup's own text, which holds the purse to what the player
        // was shown.
        Expect(new Purse(int.Parse(complete.m_textGetCoin.Text)));
        m_game.Tap("Offer_FreeCoins");
        m_game.Wait(3);
        Expect(new Purse(100));
        m_game.Tap("map");
        m_game.Wait(8);
        if (m_game.Runtime.CoveringScreen is not null)
            m_game.Back();
        m_game.Wait(2);
        return (stars, bank);
    }

    void Buy(string product, string answer, Purse gain)
    {
        m_game.Tap(product);
        m_game.Wait(1);
        m_game.Tap(answer);
        m_game.Wait(4);
        Expect(gain);
    }

    /// <summary>
    /// The total is raised before the comparison, so expecting the same gain twice would count it
    /// twice.
    /// </summary>
    void Expect(Purse gain) => Assert.Equal(m_expected += gain, Purse.Stored);
}
