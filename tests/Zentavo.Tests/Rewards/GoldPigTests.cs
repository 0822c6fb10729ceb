/*
 * Follows the coins of the gold pig bank: free coins offered during a level, the sale of the bank,
 * its time limit and the meter on the complete popup. An offer ends either with the player or in
 * the bank, and the tests read its size from the shell while it is open, then check the purse, the
 * bank and the shown text together. Bank reads and writes the same GameData that the game uses, so
 * setting it prepares a test without playing for the coins.
 */
namespace Zentavo.Tests;

public sealed class GoldPigTests : RewardsTest
{
    static int Bank { get => GameData.Instance.GoldPigCoin; set => GameData.Instance.GoldPigCoin = value; }

    [Theory]
    [InlineData("watched", 0, true)]
    [InlineData("abandoned", 0, false)]
    [InlineData("lapses", 3460, false)]
    [InlineData("lapses", 3500, false)]
    [InlineData("level won", 0, false)]
    public void AFreeCoinIsPaidOnceToThePlayerOrToTheBank(string fate, int bank, bool paysPlayer)
    {
        Bank = bank;
        m_game.StartLevel(TextResources.Load("Maps/0007")!).UntilRest();
        m_game.Shell.ShowFreeGoldPigCoin();
        m_game.Wait(3);
        int offer = m_game.Shell.m_goldPigCoin;
        m_services.Ads.Viewing = new(WasWatchedToEnd: fate == "watched", WasClicked: false);
        if (fate is "watched" or "abandoned")
            m_game.Tap("GoldPigOffer");
        else if (fate == "level won")
            m_game.Rules.m_missionQuantities[0].Clear();
        // Twenty seconds are enough for an untouched offer to lapse.
        m_game.Wait(fate == "level won" ? 1 : 20);

        // An offer that the player did not earn goes to the bank up to the cap: at 3460 only 40
        // coins still fit, and at 3500 none.
        int banked = paysPlayer ? bank : Math.Min(bank + offer, 3500);
        Assert.Equal((paysPlayer ? 1000 + offer : 1000, banked), (Purse.Stored.Coins, Bank));
        Assert.Equal($"{banked}/3500", m_game.Shell.m_textGoldPigCoinInGame!.Text);
        Assert.DoesNotContain(m_game.Buttons, button => button.GameObject.Name == "GoldPigOffer");
    }

    [Theory]
    [InlineData("replay", 3)]
    [InlineData("map", 1)]
    [InlineData("map", 3)]
    [InlineData("quit", 3)]
    public void AnOfferThatIsCutShortGoesIntoTheBankOnce(string wayOut, float after)
    {
        m_game.StartLevel(TextResources.Load("Maps/0007")!).UntilRest();
        m_game.Shell.ShowFreeGoldPigCoin();
        m_game.Wait(after);
        int offer = m_game.Shell.m_goldPigCoin;

        // "replay" has no branch here: it goes straight to PlayLevel, which itself cuts the offer
        // short.
        if (wayOut == "quit")
            Restart();
        else if (wayOut == "map")
            m_game.Shell.BackToLevel(showBackAds: false);
        m_game.Wait(2);
        m_game.Shell.PlayLevel(7);
        // As long as an offer takes to lapse, so a countdown left over from the old level would
        // show up as a second deposit.
        m_game.Wait(20);

        Assert.Equal((offer, $"{offer}/3500"), (Bank, m_game.Shell.m_textGoldPigCoinInGame!.Text));
    }

    /// <summary>
    /// One coin below 2800 nothing is sold and the bank keeps its coins. A bank of 3600 pays only
    /// the cap of 3500 and is still emptied to zero.
    /// </summary>
    [Theory]
    [InlineData(2799, 0)]
    [InlineData(2800, 2800)]
    [InlineData(3600, 3500)]
    public void TheBankIsSoldFromItsFirstMark(int bank, int paid)
    {
        Bank = bank;
        var popup = Open<PopupGoldPig>(Popups.m_popupGoldPig);
        m_game.Tap(popup.m_buttonBuy);
        m_game.Wait(4);
        Assert.Equal((1000 + paid, paid > 0 ? 0 : bank, false), (Purse.Stored.Coins, Bank, GameData.Instance.IsStartedGoldPigTime));
    }

    [Fact]
    public void AnOfferThatLapsesDuringASlowPurchaseOfTheBankStaysInIt()
    {
        Bank = 3000;
        m_game.StartLevel(TextResources.Load("Maps/0007")!).UntilRest();
        m_game.Shell.ShowFreeGoldPigCoin();
        m_game.Wait(3);
        m_game.Tap("GoldPig");
        var popup = m_game.UntilShown<PopupGoldPig>(seconds: 1);
        // The answer takes longer than the offer lasts. After 20 seconds the offer has lapsed into
        // a bank whose purchase is pending; 15 more bring the answer, which pays the 3000 and
        // leaves the offer behind.
        m_services.Store.AnswerSeconds = 30;
        m_game.Tap(popup.m_buttonBuy);
        m_game.Wait(20);
        int offer = m_game.Shell.m_goldPigCoin;
        Assert.Equal(3000 + offer, Bank);
        m_game.Wait(15);

        Assert.Equal((4000, offer), (Purse.Stored.Coins, Bank));
        Assert.Equal($"{offer}/3500", m_game.Shell.m_textGoldPigCoinInGame!.Text);
    }

    [Fact]
    public void AFullBankCountsDownAndCannotBeBoughtOnceItsTimeIsUp()
    {
        Bank = 3500;
        m_game.Shell.SetGoldPigData();
        m_game.PassTime(TimeSpan.FromDays(3));
        // Opened without the helper's wait, which would use up the spare second set on the next
        // line.
        var popup = Popups.m_popupGoldPig.Open<PopupGoldPig>();
        // One second over two days lets the text pass from "2Days" to "1Day" within the test.
        GameData.Instance.GoldPigResetTime = StoredTime.FromNow(2 * StoredTime.SecondsPerDay + 1);
        m_game.Until(() => popup.m_textTimer.Text == "2Days 00:00:00", seconds: 2);
        m_game.Until(() => popup.m_textTimer.Text == "1Day 23:59:59", seconds: 2);
        m_game.Back();

        // Leaves less than ten seconds of the limit, so the popup opens while the bank can still
        // be bought and the time runs out in front of it.
        m_game.PassTime(TimeSpan.FromDays(2) - TimeSpan.FromSeconds(10));
        popup = Open<PopupGoldPig>(Popups.m_popupGoldPig);
        Assert.True(popup.m_buttonBuy.Interactable);
        m_game.Wait(10);
        Assert.Equal((0, false), (Bank, popup.m_buttonBuy.Interactable));
    }

    [Fact]
    public void TheCompletePopupCountsCoinsInUpToTheCapAndShowsABoughtBankEmpty()
    {
        // As the level's end leaves it: the new stars' coins are in the bank before the popup shows them dropping in.
        Bank = 3500;
        var complete = Popups.m_popupComplete.Open<PopupComplete>();
        // Three stars of 10 coins on 3480 would make 3510, so the count goes to 3490 and then
        // stops at 3500.
        complete.SetStarts(3, 3, [10, 10, 10], bankBefore: 3480);
        m_game.Until(() => complete.m_textGoldPigCoin.Text == "3490/3500", seconds: 5);
        m_game.Wait(2);
        Assert.Equal(("3500/3500", "GoldPigCoin3-1"), (complete.m_textGoldPigCoin.Text, complete.m_animatorGetPigCoin.Current!.Name));

        TapAndSettle("UI_PigMeter");
        TapAndSettle("Product_gold_pig");
        m_game.Back();
        // The popup was opened before the sale, so its text has to follow the bank down to zero.
        Assert.Equal("0/3500", complete.m_textGoldPigCoin.Text);
    }
}
