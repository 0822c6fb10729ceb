using SkiaSharp;
using Zentavo.Tools;

namespace Zentavo.Tests;

public sealed class MapActionTests : IDisposable
{
    readonly TestGame game = new();
    readonly ScriptedServices services = ScriptedServices.Install();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASwitchSwapsUnderFullCoverAfterHalfASecondAndTakesAllTouchesForAWholeOne()
    {
        game.LaunchOnMap();
        long start = game.Runtime.Clock.Frame;
        List<(long, float)> calls = [];
        game.Shell.Switch(Note, Note);
        game.Wait(0.9f);
        Assert.Empty(game.Buttons);

        game.Until(() => !game.Shell.IsSwitching);
        Assert.Equal([(30, 1), (60, 0)], calls);

        void Note() => calls.Add((game.Runtime.Clock.Frame - start, game.Shell.m_canvaSwitch!.FindAll<Solid>().Single().Alpha));
    }

    [Theory]
    [InlineData(null, 5808, 100, false)]
    [InlineData(null, 5809, 0, false)]
    [InlineData(null, 5809, 100, true)]
    [InlineData("not scrambled", 5808, 100, true)]
    public void TheGiftShowsForAnIdThatWasNotTaken(string? stored, int giftId, int coins, bool isShown)
    {
        if (stored is not null)
            Prefs.SetString("GiftBoxId", stored);
        LaunchWithGift(giftId, coins);
        Assert.Equal(isShown, game.Shell.m_giftBox!.IsActive);
    }

    [Fact]
    public void TheGiftIsGivenOnceForEachId()
    {
        LaunchWithGift(5809, 250);
        Assert.Contains("+250", game.Texts);
        game.Tap("Map_Gift");
        Assert.Equal(250, game.Find<PopupGetFreeCoin>()!.m_giveCoin);

        foreach (var (giftId, isShown) in new[] { (5809, false), (5810, true) })
        {
            game.Restart();
            LaunchWithGift(giftId, 250);
            Assert.Equal(isShown, game.Shell.m_giftBox!.IsActive);
        }
    }

    [Fact]
    public void ThePublishersLinkAlwaysOpensAndPaysOnceADay()
    {
        foreach (var (hoursAway, pays) in new[] { (0, true), (23, false), (1, true) })
        {
            game.Restart(TimeSpan.FromHours(hoursAway));
            game.LaunchOnMap();
            Assert.Equal(pays, game.Shell.m_kelvaneCoin!.IsActive);
            game.Tap("Map_Publisher");
            Assert.Equal((pays, false), (game.Popups.m_popupGetFreeCoin.IsOpen, game.Shell.m_kelvaneCoin.IsActive));
        }

        Assert.Equal(Enumerable.Repeat(Define.MoreGameUrl, 3), game.Device.Opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheVideoButtonPaysOnlyForAWholeVideoAndThenWaitsForTheNextVisit(bool isWatched)
    {
        services.Ads.Viewing = new AdViewing(isWatched, WasClicked: false);
        AdsManager.Instance.Touch();
        game.LaunchOnMap();
        game.Wait(2);
        GameObject button = game.Buttons.Single(button => button.GameObject.Name == "Map_FreeCoins").GameObject;
        game.Tap(button);

        Assert.Equal(isWatched, game.TryUntil(() => game.Popups.m_popupGetFreeCoin.IsOpen, seconds: 2));
        Assert.Equal(!isWatched, button.IsActive);
        game.Shell.m_canvasMap!.SetActive(false);
        game.Shell.m_canvasMap.SetActive(true);
        Assert.True(button.IsActive);
    }

    [Fact]
    public void SharingHandsOverOnePictureOfTheScreenAndSurvivesAFileThatCannotBeWritten()
    {
        game.LaunchOnMap();
        string path = Path.Combine(game.DataFolder, "share.png");
        Directory.CreateDirectory(path);
        game.Tap("Map_Share");
        Directory.Delete(path);
        Assert.Empty(game.Device.Opened);

        game.Shell.OnShare();
        game.Shell.OnShare();
        game.Step();
        Assert.Equal([path], game.Device.Opened);
        Assert.Equal($"Down Link : {Define.DownLink}", game.Device.Clipboard);
        Assert.Equal(new SKSizeI(720, 1280), SKBitmap.DecodeBounds(path).Size);
    }

    [Fact]
    public void RemindersAreScheduledOnlyWhileThePlayerIsAwayAndOnceWhenTheyQuit()
    {
        NotificationManager.Instance.Touch();
        game.LaunchOnMap();
        game.Runtime.SetPaused(true);
        int reminders = services.Notifications.Pending.Count;
        Assert.NotEqual(0, reminders);
        game.Runtime.SetPaused(false);
        Assert.Empty(services.Notifications.Pending);

        game.Back();
        game.UntilShown<PopupExit>();
        game.Tap("UI_ExitQuit");
        Assert.True(game.Runtime.QuitRequested);

        // Closing the window pauses the game once more.
        game.Restart();
        Assert.Equal(reminders, services.Notifications.Pending.Count);
    }

    void LaunchWithGift(int giftId, int coins)
    {
        (ConfigManager.Instance.GIFTBOX_ID, ConfigManager.Instance.GIFTBOX_COIN) = (giftId, coins);
        game.LaunchOnMap();
    }
}
