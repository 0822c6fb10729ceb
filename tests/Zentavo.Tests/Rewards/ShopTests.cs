/*
 * Buys packs and offers through the scripted store and compares the saved purse with what the
 * purchase should have brought. ShopTests inherits a launched game from RewardsTest, with a new
 * player on the map, so expected amounts are sums on top of Purse.Starting. Some tests call the
 * shell's BuyItem directly, while others open a popup and tap its button, which also exercises
 * what stays open, what the Back key does and which offers remain. TeamChatTests builds its own
 * game, because its settings must name a local server before the launch.
 */
namespace Zentavo.Tests;

public sealed class ShopTests : RewardsTest
{
    [Theory]
    [InlineData(155, 0, 0, 0)]
    [InlineData(7, 2, 0, 1)]
    [InlineData(0, 0, 3, 0)]
    [InlineData(0, 1, 2, 3)]
    [InlineData(333, 1, 2, 3)]
    public void APackGrantsAllThatItHolds(int coins, int hammers, int lines, int stars)
    {
        // The handful only lends its product; its amounts are overwritten, so any mix can be sold.
        // The row 7, 2, 0, 1 must end at 1007 coins and 3, 1 and 2 boosters.
        ShopItem pack = Product.Handful.NewItem();
        (pack.m_coinCount, pack.m_item1Count, pack.m_item2Count, pack.m_item3Count) = (coins, hammers, lines, stars);
        m_game.Shell.BuyItem(Ui.Group().Having(pack));
        m_game.Wait(4);

        Assert.Equal(Purse.Starting + new Purse(coins, hammers, lines, stars), Purse.Stored);
        Assert.False(Popups.m_popupGetFreeCoin.IsOpen || Popups.m_popupGetCoinItem.IsOpen);
    }

    [Fact]
    public void APackFliesInAlsoWhenTheStoreAnswersAfterTheLevelWasPaused()
    {
        m_services.Store.AnswerSeconds = 2;
        m_game.StartLevel(TextResources.Load("Maps/0007")!).UntilRest();
        m_game.Shell.BuyItem(Ui.Group().Having(Product.Handful.NewItem()));
        m_game.Wait(1);

        // One second into the two-second answer, losing and regaining the focus opens the in-game
        // settings, so the fly-in has to show with that popup already up.
        m_game.Runtime.SetFocus(false);
        m_game.Runtime.SetFocus(true);
        m_game.UntilShown<PopupGetFreeCoin>();

        Assert.True(Popups.m_popupSettingInGame.IsOpen);
        m_game.Until(() => !Popups.m_popupGetFreeCoin.IsOpen);
    }

    /// <summary>
    /// The purse is paid in full when the fly-in starts, and only the shown count climbs while the
    /// coins fly. Whatever ends the animation must therefore neither lose a part nor pay it twice.
    /// </summary>
    [Theory]
    [InlineData("quitting", 0)]
    [InlineData("quitting", 1.9f)]
    [InlineData("a change of screen", 1.9f)]
    [InlineData("another fly-in", 1.9f)]
    [InlineData("a change of scene", 1.9f)]
    public void AFlyInThatIsCutShortHasPaidAllOnce(string cause, float after)
    {
        var whole = Purse.Starting + new Purse(155, 1, 0, 2);
        PopupGetCoinItem.Give(155, 1, 0, 2);
        // Checked before any time passes: 1155 coins and 2, 1 and 3 boosters are already stored.
        Assert.Equal(whole, Purse.Stored);
        m_game.Wait(after);
        // The shown count still lags behind the stored 1155. At 1.9 seconds it must have left
        // 1000, which proves that the cut falls in the middle of the flight.
        Assert.InRange(RewardKind.Coins.Shown(), after == 0 ? 1000 : 1001, 1154);
        if (cause == "quitting")
            Restart();
        else if (cause == "a change of scene")
            m_game.Runtime.Scenes.Load(ZentavoApp.EditorScene);
        else if (cause == "another fly-in")
            PopupGetCoinItem.Give(0, 0, 0, 0);
        else
            m_game.Shell.BackToLevel(showBackAds: false);

        Assert.Equal(whole, Purse.Stored);
        m_game.Wait(4);
        Assert.Equal((whole, whole.Coins), (Purse.Stored, RewardKind.Coins.Shown()));
        Assert.False(Popups.m_popupGetCoinItem.IsOpen);
    }

    [Fact]
    public void ASingleCoinBringsTheWholeAmount()
    {
        Popups.GameObject.AddChild(QelAutoLoader.Slot(out QelAutoLoader slot, () => PopupGetFreeCoin.Build(coinCount: 0)));
        slot.Open();
        m_game.Wait(1.5f);
        Assert.Equal((1100, false), (Purse.Stored.Coins, slot.IsOpen));
    }

    [Fact]
    public void AFailedPurchaseGrantsNothingAndTakesNothing()
    {
        m_services.Store.Succeeds = false;
        GameData data = GameData.Instance;
        // A filled pig lets the test see that a failed purchase leaves its coins in place.
        data.GoldPigCoin = 3000;
        (QelAutoLoader, Product)[] sales =
        [
            (Popups.m_popupBundle, Product.Bundle), (Popups.m_popupNoAds, Product.NoAds), (Popups.m_popupGoldPig, Product.GoldPig),
            (Popups.m_popupMembership, Product.Membership), (Popups.m_popupShop, Product.Bag),
        ];
        foreach (var (slot, product) in sales)
        {
            Open<PopupCommon>(slot);
            TapAndSettle(product.Term);
            // Shows that the tap did reach the store; without this, a missed button would pass as
            // a purchase that grants nothing.
            Assert.Equal(product.Listing.Id, m_services.Store.Asked[^1]);
            Assert.True(slot.IsOpen);
        }

        Assert.Equal((Purse.Starting, 3000, "0"), (Purse.Stored, data.GoldPigCoin, data.MemberShipTime));
        Assert.False(data.IsAdsFree || data.protectedFocusAds || Indicator.Instance!.IsActive());
    }

    /// <summary>
    /// The last two columns are what the purchase adds: coins, and one number for all three
    /// boosters. The bundle's 1000 and 2 thus end at 2000 coins and 3 of each.
    /// </summary>
    [Theory]
    [InlineData("shop", "Product_coins_3", 3000, 0)]
    [InlineData("bundle", "Product_bundle_1", 1000, 2)]
    [InlineData("no-ads offer", "Product_no_ads", 0, 0)]
    [InlineData("gold pig", "Product_gold_pig", 3000, 0)]
    [InlineData("membership", "Product_membership", 0, 0)]
    [InlineData("continue popup", "Product_coins_3", 3000, 0)]
    public void NeitherTheBackKeyNorATouchLeavesASellingPopupWhileItsPurchaseIsPending(string seller, string term, int coins, int boosters)
    {
        GameData data = GameData.Instance;
        data.GoldPigCoin = 3000;
        if (seller == "continue popup")
            m_game.StartLevel(TextResources.Load("Maps/0007")!).UntilRest();
        QelAutoLoader slot = seller switch
        {
            "shop" => Popups.m_popupShop,
            "bundle" => Popups.m_popupBundle,
            "no-ads offer" => Popups.m_popupNoAds,
            "gold pig" => Popups.m_popupGoldPig,
            "membership" => Popups.m_popupMembership,
            _ => Popups.m_popupContinue,
        };
        var popup = Open<PopupCommon>(slot);

        // The offers under the continue popup take turns in the middle of their row.
        for (int turn = 0; turn < 2 && !m_game.Buttons.Any(button => button.GameObject.Name == term); turn++)
        {
            // A popup that shows the product at once never gets here, since the loop's condition
            // already finds the button.
            m_game.Tap("next");
            m_game.Wait(0.5f);
        }

        // The answer takes 5 seconds. Back and the touch come at 1, the popup is checked at 2, and
        // the grant is read at 10.
        m_services.Store.AnswerSeconds = 5;
        m_game.Tap(term);
        m_game.Wait(1);
        m_game.Back();
        m_game.Tap(popup.m_button!);
        m_game.Wait(1);
        Assert.True(slot.IsOpen && Indicator.Instance!.IsActive());

        m_game.Wait(8);
        Assert.Equal(Purse.Starting + new Purse(coins, boosters, boosters, boosters), Purse.Stored);
        Assert.Equal((seller is "no-ads offer" or "membership", seller == "membership"), (data.IsAdsFree, data.IsVIP));
        // Exactly one request: neither Back nor the touch led to a second purchase.
        Assert.Equal([new Product(term).Listing.Id], m_services.Store.Asked);
    }

    /// <summary>
    /// Leaving the shop opens another offer, which can differ each time. The test collects the
    /// offers seen, then buys no-ads and sets the counts of watched videos to 5 and 3, after which
    /// only the bundle is left.
    /// </summary>
    [Fact]
    public void TheShopsFollowUpOffersOnlyWhatThePlayerCanStillHave()
    {
        Assert.Equal(["PopupBundle", "PopupFree3Items", "PopupFree5Coins", "PopupNoAds"], FollowUps());

        Open<PopupNoAds>(Popups.m_popupNoAds);
        TapAndSettle("Product_no_ads");
        Assert.False(Popups.m_popupNoAds.IsOpen || m_game.Shell.m_buttonNoAds!.IsActive);
        (GameData.Instance.DailyWatchAdCountForCoin, GameData.Instance.DailyWatchAdCountForItem) = (5, 3);
        Assert.Equal(["PopupBundle"], FollowUps());
        Assert.False(Open<PopupShop>(Popups.m_popupShop).m_noadsItem.IsActive);

        // Thirty rounds make it very unlikely that a possible offer is missed, and the sorted set
        // drops repeats and gives a fixed order. The second Back closes the offer, so each round
        // starts from the map.
        SortedSet<string> FollowUps() => [.. Enumerable.Range(0, 30).Select(_ =>
        {
            Popups.m_popupShop.Open();
            m_game.Step();
            m_game.Back();
            m_game.Step();
            string name = m_game.Find<PopupCommon>()!.GetType().Name;
            m_game.Back();
            return name;
        })];
    }

    [Fact]
    public void ABoosterShopSendsAPoorPlayerToTheShopAndSellsToOneWithTheExactPrice()
    {
        (Static.Instance.s_coinCount, Static.Instance.s_item2Count) = (300, 0);
        m_game.StartLevel(TextResources.Load("Maps/0007")!).UntilRest();
        m_game.Tap("booster_line");
        var boosterShop = m_game.UntilShown<PopupItemShop>(seconds: 1);
        // 300 coins are too few, so this tap leads to the shop, where the free coins add 100.
        TapAndSettle("ItemShop_Buy");
        TapAndSettle("UI_Free");
        Assert.DoesNotContain(m_game.Buttons, button => button.GameObject.Name == "UI_Free");
        // The first Back leaves the shop, the second the offer that follows it; the booster shop
        // is then in front again.
        m_game.Back();
        m_game.Wait(1);
        m_game.Back();

        Assert.Equal("400", boosterShop.m_textCoin.Text);
        TapAndSettle("ItemShop_Buy");
        // The price takes all 400 coins, and the line boosters go from 0 to 3.
        Assert.Equal((new Purse(0, 1, 3, 1), false), (Purse.Stored, Popups.m_popupShopLine.IsOpen));
    }

    /// <summary>
    /// The booster shop stays open below the offer, so its own no-ads button has to vanish without
    /// the popup being opened again.
    /// </summary>
    [Fact]
    public void APopupUnderTheNoAdsOfferStopsSellingIt()
    {
        var boosterShop = Open<PopupItemShop>(Popups.m_popupShopLine);
        Open<PopupNoAds>(Popups.m_popupNoAds);

        TapAndSettle("Product_no_ads");

        Assert.False(boosterShop.m_buttonNoAds!.IsActive);
    }

    [Theory]
    [InlineData("booster_line")]
    [InlineData("GoldPig")]
    public void APopupOpenedDuringTheLastTurnEndsWithItsLevel(string button)
    {
        // With no line booster left, the booster's button opens its shop instead of using one.
        Static.Instance.s_item2Count = 0;
        m_game.StartLevel(TextResources.Load("Maps/0007")!).UntilRest();
        m_game.Tap(button);
        var opened = m_game.UntilShown<PopupCommon>(seconds: 1);

        Open<PopupFailed>(Popups.m_popupFailed).Replay();
        m_game.Wait(2);

        // The popup must be destroyed, not merely hidden, when the level is replayed.
        Assert.False(opened.Exists);
    }

    [Fact]
    public void TheBackKeyLeavesEveryPopup()
    {
        QelAutoLoader[] slots =
        [
            Popups.m_popupShopHammer, Popups.m_popupShopLine, Popups.m_popupShopStar, Popups.m_popupBundle, Popups.m_popupNoAds,
            Popups.m_popupGoldPig, Popups.m_popupGoldPigTutorial, Popups.m_popupStarGiftBox, Popups.m_popupNotEnoughStar,
            Popups.m_popupMembership, Popups.m_popupMembershipStart, Popups.m_popupMembershipReward, Popups.m_popupBonus,
            Popups.m_popupAdvancedReservation, Popups.m_popupFree3Items, Popups.m_popupFree5Coins, Popups.m_popupShop,
        ];
        Assert.All(slots, slot =>
        {
            // Open waits two seconds, so the popup's own button must by then be there to tap; Back
            // is tried only afterwards, and each popup has to close before the next opens.
            Assert.Contains(Open<PopupCommon>(slot).m_button, m_game.Buttons);
            m_game.Back();
            m_game.Until(() => !slot.IsOpen, seconds: 3);
        });
    }
}

public sealed class TeamChatTests
{
    [Fact]
    public void ASaleIsPostedAndTheAddressStaysOutOfTheLog()
    {
        // The server answers with an error, so the log is also checked after a post that failed.
        using var chat = new LoopbackServer([], status: 500);
        using var game = new TestGame(settings: Settings.Shipped.With("TeamChat.Webhook", $"{chat.Address}/secret-token"));
        Tools.ScriptedServices.Install();
        game.LaunchOnMap();
        game.Shell.BuyItem(Ui.Group().Having(Product.Bundle.NewItem()));
        LoopbackServer.StepUntil(() => !chat.Requests.IsEmpty);

        Assert.Equal("POST /secret-token body=Zentavo 구글 결제다! bundle_1", System.Net.WebUtility.UrlDecode(Assert.Single(chat.Requests)));
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("secret-token"));
    }
}
