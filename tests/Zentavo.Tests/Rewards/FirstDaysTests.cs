using Zentavo.Tools;

namespace Zentavo.Tests;

/// <summary>A new player's first days, through real input and the real stand-ins of the store and the ads.</summary>
public sealed class FirstDaysTests : IDisposable
{
    readonly TestGame game = new(onDisk: true);
    Purse expected = Purse.Starting;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryCoinAndBoosterIsAccountedFor()
    {
        StartDay(isBonusDue: true);
        var (stars, bank) = WinFirstLevel();

        game.Tap("Map_Shop");
        game.Wait(1);
        Buy("Product_coins_1", answer: "Store_Cancel", default);
        Buy("Product_bundle_1", answer: "Store_Buy", new Purse(1000, 2, 2, 2));
        game.Back();
        game.Wait(1);
        game.Back();
        game.Wait(1);
        game.Back();
        game.UntilShown<PopupExit>();
        game.Tap("UI_ExitQuit");
        Assert.True(game.Runtime.QuitRequested);

        game.Restart(TimeSpan.FromHours(23));
        StartDay(isBonusDue: false);
        Assert.Equal((2, stars, bank), (Static.Instance.s_bestLevel, Static.Instance.s_getStarCount, GameData.Instance.GoldPigCoin));
        GameData.Instance.GoldPigCoin = 3500;

        game.Restart(TimeSpan.FromHours(1));
        StartDay(isBonusDue: true);
        game.Restart(TimeSpan.FromDays(5) - TimeSpan.FromMinutes(5));
        StartDay(isBonusDue: true);
        Assert.Equal(3500, GameData.Instance.GoldPigCoin);
        game.Restart(TimeSpan.FromMinutes(5));
        StartDay(isBonusDue: false);
        Assert.Equal((0, false), (GameData.Instance.GoldPigCoin, GameData.Instance.IsStartedGoldPigTime));
    }

    void StartDay(bool isBonusDue)
    {
        game.Launch();
        game.UntilShown<PopupMain>();
        Expect(default);
        game.Tap("Title_Play");
        game.Wait(3);
        Assert.Equal(isBonusDue, game.Popups.m_popupBonus.IsOpen);
        if (!isBonusDue)
            return;
        int prize = game.Find<PopupBonus>()!.m_randNum;
        game.Tap("Prize_Claim");
        Expect(Purse.Prize(prize));
    }

    (int Stars, int Bank) WinFirstLevel()
    {
        game.Tap(game.Find<LevelButton>()!);
        game.Wait(1.2f);
        game.UntilRest();

        // A swap that makes no match costs no move, so trying them all in turn plays the level.
        var swaps = Enumerable.Range(0, 81).Select(index => new Cell(index % 9, index / 9))
            .SelectMany(cell => new[] { (cell, Cell.Right), (cell, Cell.Up) });
        foreach (var (cell, step) in Enumerable.Repeat(swaps, 30).SelectMany(round => round).TakeWhile(_ => game.State == LevelState.Playing))
            game.Swipe(cell, step).UntilRest();

        var complete = game.UntilShown<PopupComplete>(seconds: 1);
        game.Wait(5);
        int stars = Static.Instance.s_levelStars[0];

        // Nobody took the level's free coin, so it went into the bank too.
        int bank = 10 * stars + game.Shell.m_goldPigCoin;
        Assert.Equal($"{bank}/3500", complete.m_textGoldPigCoin.Text);
        Expect(new Purse(int.Parse(complete.m_textGetCoin.Text)));
        game.Tap("Offer_FreeCoins");
        game.Wait(3);
        Expect(new Purse(100));
        game.Tap("map");
        game.Wait(8);
        if (game.Runtime.CoveringScreen is not null)
            game.Back();
        game.Wait(2);
        return (stars, bank);
    }

    void Buy(string product, string answer, Purse gain)
    {
        game.Tap(product);
        game.Wait(1);
        game.Tap(answer);
        game.Wait(4);
        Expect(gain);
    }

    void Expect(Purse gain) => Assert.Equal(expected += gain, Purse.Stored);
}
