namespace Zentavo.Tests;

/// <summary>The gift box, the membership, and the rewards that come with the days.</summary>
public sealed class GiftTests : RewardsTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AGiftBoxNeedsItsStarsAndIsPaidOnce(int rate)
    {
        TapAndSettle(nameof(ButtonStarGiftBox));
        Assert.Contains("<color=#FF8484>0</color>/5", game.Texts);
        game.Back();

        Static.Instance.s_getStarCount = 7;
        TapAndSettle(nameof(ButtonStarGiftBox));
        var box = game.Find<PopupStarGiftBox>()!;
        if (rate == 2)
            TapAndSettle("Prize_Double");
        game.Tap("Prize_Claim");
        game.Back();
        game.Wait(2);

        Assert.Equal(Purse.Starting + Purse.Prize(box.m_randNum1, rate) + Purse.Prize(box.m_randNum2, rate), Purse.Stored);
        Assert.Contains("2/15", game.Texts);
        Assert.False(box.Exists);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void OnlyAWholeVideoDoublesTheDailyBonus(bool isWatched, int rate)
    {
        services.Ads.Viewing = new(isWatched, WasClicked: false);
        var bonus = Open<PopupBonus>(Popups.m_popupBonus);
        TapAndSettle("Prize_Double");
        Assert.Equal(!isWatched, game.Buttons.Any(button => button.GameObject.Name == "Prize_Double"));
        game.Tap("Prize_Claim");
        Assert.Equal(Purse.Starting + Purse.Prize(bonus.m_randNum, rate), Purse.Stored);
    }

    [Theory]
    [InlineData(1, 0, 25)]
    [InlineData(3, 25, 0)]
    [InlineData(9, 0, 0)]
    public void ThePreRegistrationRewardIsPaidOnceAndLeadsOnToTheDailyBonus(int item, int coins, int lines)
    {
        ConfigManager config = ConfigManager.Instance;
        (config.ADVANCED_RESERVATION, config.ADVANCED_RESERVATION_ITEM, config.ADVANCED_RESERVATION_COUNT) = (true, item, 25);
        game.Find<CanvasMapUi>()!.ShowDailyBonus();
        game.Wait(1);
        TapAndSettle("Prize_Claim");
        Assert.Equal(Purse.Starting + new Purse(coins, Lines: lines), Purse.Stored);
        Assert.True(GameData.Instance.IsGetReservationReward && Popups.m_popupBonus.IsOpen);
    }

    [Fact]
    public void AMemberIsRewardedDailyForAsLongAsTheStoreSaysSo()
    {
        var reward = new Purse(200, 1, 1, 1);
        TapAndSettle("Map_Membership");
        TapAndSettle("Product_membership");
        Assert.True(GameData.Instance.IsVIP);
        game.Tap("Prize_Claim");

        GameData.Instance.IsVIP = false;
        Restart(after: TimeSpan.FromDays(1) - TimeSpan.FromMinutes(1));
        TapAndSettle("Map_Membership");
        Assert.Equal(["close"], game.Buttons.Select(button => button.GameObject.Name));
        game.Wait(60);
        game.Back();
        Assert.Equal(Purse.Starting + reward + reward, Purse.Stored);

        File.Delete(Path.Combine(game.DataFolder, "services", "store.json"));
        Restart();
        Assert.False(GameData.Instance.IsAdsFree);
    }

    [Theory]
    [InlineData("Video_CoinsTitle", 5, 550, 1)]
    [InlineData("Video_BoostersTitle", 3, 0, 3)]
    public void VideosPayUpToTheDaysLimitAndAgainAfterMidnight(string tile, int limit, int coins, int boosters)
    {
        game.PassTime(TimeSpan.FromSeconds(StoredTime.NextMidnight - StoredTime.Now - 60));
        Open<PopupShop>(Popups.m_popupShop).GameObject.FindAll<ScrollView>().Single().ScrollTo(float.MaxValue);
        TapAndSettle(tile);
        var popup = game.Find<PopupDailyVideos>()!;
        for (int video = 0; video <= limit; video++)
        {
            game.Tap(popup.m_buttonGetReward);
            game.Wait(4);
        }

        Purse purse = Purse.Stored;
        Assert.Equal((limit, 1000 + coins, 3 + boosters), (services.Ads.Shown.Count, purse.Coins, purse.Hammers + purse.Lines + purse.Stars));
        game.Wait(40);
        TapAndSettle("Offer_Watch");
        Assert.Equal($"(1/{limit})", popup.m_textWatchedCount.Text);
    }
}
