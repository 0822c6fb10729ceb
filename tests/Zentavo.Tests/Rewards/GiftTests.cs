/*
 * Takes each gift through its popup and compares the whole stored purse with the starting one plus
 * the expected prizes, so a missing, doubled or stray payment fails alike. The scripted ads and
 * store decide how a video or purchase ends, and have to be set before the tap that uses them.
 * Where a reward depends on time, the tests move the clock or restart the game, and then look at
 * what was stored.
 */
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
        Assert.Contains("<color=#FF8484>0</color>/5", m_game.Texts);
        m_game.Back();

        // Seven stars pay for the box at five and leave two, which the next box shows as 2/15.
        Static.Instance.s_getStarCount = 7;
        TapAndSettle(nameof(ButtonStarGiftBox));
        var box = m_game.Find<PopupStarGiftBox>()!;
        if (rate == 2)
            TapAndSettle("Prize_Double");
        m_game.Tap("Prize_Claim");
        // Back follows the claim with no wait between them, so leaving overlaps the payout; both
        // prizes must still arrive, once.
        m_game.Back();
        m_game.Wait(2);

        Assert.Equal(Purse.Starting + Purse.Prize(box.m_randNum1, rate) + Purse.Prize(box.m_randNum2, rate), Purse.Stored);
        Assert.Contains("2/15", m_game.Texts);
        Assert.False(box.Exists);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void OnlyAWholeVideoDoublesTheDailyBonus(bool isWatched, int rate)
    {
        m_services.Ads.Viewing = new(isWatched, WasClicked: false);
        var bonus = Open<PopupBonus>(Popups.m_popupBonus);
        TapAndSettle("Prize_Double");
        // A video that was broken off leaves the button for another try, while a whole one takes
        // it away.
        Assert.Equal(!isWatched, m_game.Buttons.Any(button => button.GameObject.Name == "Prize_Double"));
        m_game.Tap("Prize_Claim");
        Assert.Equal(Purse.Starting + Purse.Prize(bonus.m_randNum, rate), Purse.Stored);
    }

    /// <summary>
    /// Item 1 pays in lines and item 3 in coins. Item 9 pays nothing, yet the reward still counts
    /// as taken and the daily bonus still opens.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 25)]
    [InlineData(3, 25, 0)]
    [InlineData(9, 0, 0)]
    public void ThePreRegistrationRewardIsPaidOnceAndLeadsOnToTheDailyBonus(int item, int coins, int lines)
    {
        ConfigManager config = ConfigManager.Instance;
        (config.ADVANCED_RESERVATION, config.ADVANCED_RESERVATION_ITEM, config.ADVANCED_RESERVATION_COUNT) = (true, item, 25);
        m_game.Find<CanvasMapUi>()!.ShowDailyBonus();
        m_game.Wait(1);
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
        m_game.Tap("Prize_Claim");

        // Cleared by hand, so that after the restart the membership can only come back from the
        // store's record.
        GameData.Instance.IsVIP = false;
        Restart(after: TimeSpan.FromDays(1) - TimeSpan.FromMinutes(1));
        TapAndSettle("Map_Membership");
        Assert.Equal(["close"], m_game.Buttons.Select(button => button.GameObject.Name));
        // The last minute of the day runs out while the popup is open. The second reward is then
        // in the purse although no claim was tapped.
        m_game.Wait(60);
        m_game.Back();
        Assert.Equal(Purse.Starting + reward + reward, Purse.Stored);

        // Without the store's record the next run finds no membership, and the freedom from ads
        // ends with it.
        File.Delete(Path.Combine(m_game.DataFolder, "services", "store.json"));
        Restart();
        Assert.False(GameData.Instance.IsAdsFree);
    }

    [Theory]
    [InlineData("Video_CoinsTitle", 5, 550, 1)]
    [InlineData("Video_BoostersTitle", 3, 0, 3)]
    public void VideosPayUpToTheDaysLimitAndAgainAfterMidnight(string tile, int limit, int coins, int boosters)
    {
        // One minute before midnight leaves room to use up the day's videos first. For coins, six
        // taps take 24 seconds and the later wait 40, which makes 64 and passes midnight with the
        // popup still open.
        m_game.PassTime(TimeSpan.FromSeconds(StoredTime.NextMidnight - StoredTime.Now - 60));
        Open<PopupShop>(Popups.m_popupShop).GameObject.FindAll<ScrollView>().Single().ScrollTo(float.MaxValue);
        TapAndSettle(tile);
        var popup = m_game.Find<PopupDailyVideos>()!;
        // Goes one tap past the limit: with a limit of 5 there are six taps, and five videos may
        // be shown.
        for (int video = 0; video <= limit; video++)
        {
            m_game.Tap(popup.m_buttonGetReward);
            m_game.Wait(4);
        }

        Purse purse = Purse.Stored;
        Assert.Equal((limit, 1000 + coins, 3 + boosters),
            (m_services.Ads.Shown.Count, purse.Coins, purse.Hammers + purse.Lines + purse.Stars));
        m_game.Wait(40);
        TapAndSettle("Offer_Watch");
        Assert.Equal($"(1/{limit})", popup.m_textWatchedCount.Text);
    }

    [Fact]
    public void ABoosterInFlightHoldsBackTheNextVideoAndTheCloseAndIsKeptOverARestart()
    {
        var popup = Open<PopupFree3Items>(Popups.m_popupFree3Items);
        m_game.Tap(popup.m_buttonGetReward);
        m_game.Wait(0.3f);
        // The first booster is still flying, so this tap must not start a second video, nor the
        // Back after it close the popup.
        m_game.Tap(popup.m_buttonGetReward);
        m_game.Back();
        m_game.Wait(0.5f);

        Assert.True(popup.Exists);
        Assert.Single(m_services.Ads.Shown);
        Restart();
        Assert.Equal((Purse.Starting + new Purse(0, 1), 1), (Purse.Stored, GameData.Instance.DailyWatchAdCountForItem));
    }

    [Fact]
    public void ABoosterInFlightLandsWhenThePausedLevelIsLeftForTheMap()
    {
        m_game.StartLevel(TextResources.Load("Maps/0007")!).UntilRest();
        var popup = Open<PopupFree3Items>(Popups.m_popupFree3Items);
        m_game.Tap(popup.m_buttonGetReward);
        m_game.Wait(0.3f);
        // Losing the focus and getting it back brings up the pause popup, the way out to the map.
        m_game.Runtime.SetFocus(false);
        m_game.Runtime.SetFocus(true);
        m_game.UntilShown<PopupSetting>();
        m_game.Tap("Setting_Map");
        m_game.Wait(1.1f);

        Assert.True(m_game.Shell.m_canvasMap!.IsActive);
        Assert.Equal("(1/3)", popup.m_textWatchedCount.Text);
        // A second video shows that the interrupted flight did not leave the button blocked.
        m_game.Tap(popup.m_buttonGetReward);
        m_game.Wait(4);
        m_game.Tap("close");
        m_game.Wait(1);
        Assert.Equal((Purse.Starting + new Purse(0, 1, 1), false), (Purse.Stored, Popups.m_popupFree3Items.IsOpen));
    }
}
