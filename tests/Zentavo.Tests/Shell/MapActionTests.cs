/*
 * Plays the map screen's buttons in a scripted game and checks what each one pays, opens,
 * schedules or hands to the device. xUnit builds a new instance for each case, so m_game and
 * m_services start fresh and Dispose ends the game. A test launches onto the map, either directly
 * or through LaunchWithGift, and then taps or waits. Where something must outlast a session, the
 * test calls Restart and launches again before it looks.
 */
using SkiaSharp;

namespace Zentavo.Tests;

public sealed class MapActionTests : IDisposable
{
    readonly TestGame m_game = new();
    readonly ScriptedServices m_services = ScriptedServices.Install();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void ASwitchSwapsUnderFullCoverAfterHalfASecondAndTakesAllTouchesForAWholeOne()
    {
        m_game.LaunchOnMap();
        long start = m_game.Runtime.Clock.Frame;
        List<(long, float)> calls = [];
        m_game.Shell.Switch(Note, Note);
        // At 60 frames a second this ends near frame 54: after the swap at frame 30, but before
        // the switch ends at frame 60.
        m_game.Wait(0.9f);
        Assert.Empty(m_game.Buttons);

        m_game.Until(() => !m_game.Shell.IsSwitching);
        // The first callback runs at frame 30 with the curtain opaque, the second at frame 60 with
        // it gone.
        Assert.Equal([(30, 1), (60, 0)], calls);

        void Note() => calls.Add((m_game.Runtime.Clock.Frame - start, m_game.Shell.m_canvaSwitch!.FindAll<Image>().First().GameObject.Alpha));
    }

    [Theory]
    [InlineData(null, 5808, 100, false)]
    [InlineData(null, 5809, 0, false)]
    [InlineData(null, 5809, 100, true)]
    [InlineData("not scrambled", 5808, 100, true)]
    public void TheGiftShowsForAnIdThatWasNotTaken(string? stored, int giftId, int coins, bool isShown)
    {
        // With nothing stored, id 5808 shows no gift and 5809 does, provided it holds coins. A
        // stored text that was never scrambled makes even 5808 show.
        if (stored is not null)
            Prefs.SetString("GiftBoxId", stored);
        LaunchWithGift(giftId, coins);
        Assert.Equal(isShown, m_game.Shell.m_giftBox!.IsActive);
    }

    [Fact]
    public void TheGiftIsGivenOnceForEachId()
    {
        LaunchWithGift(5809, 250);
        Assert.Contains("+250", m_game.Texts);
        m_game.Tap("Map_Gift");
        Assert.Equal(250, m_game.Find<PopupGetFreeCoin>()!.m_giveCoin);

        // The tap above has taken 5809, so after a restart that id stays hidden while 5810 is
        // offered.
        foreach (var (giftId, isShown) in new[] { (5809, false), (5810, true) })
        {
            m_game.Restart();
            LaunchWithGift(giftId, 250);
            Assert.Equal(isShown, m_game.Shell.m_giftBox!.IsActive);
        }
    }

    [Fact]
    public void ThePublishersLinkAlwaysOpensAndPaysOnceADay()
    {
        // The hours add up: the visit at 23 pays nothing and does not start the wait over, so one
        // hour more completes the day and pays again.
        foreach (var (hoursAway, pays) in new[] { (0, true), (23, false), (1, true) })
        {
            m_game.Restart(TimeSpan.FromHours(hoursAway));
            m_game.LaunchOnMap();
            Assert.Equal(pays, m_game.Shell.m_kelvaneCoin!.IsActive);
            m_game.Tap("Map_Publisher");
            Assert.Equal((pays, false), (m_game.Popups.m_popupGetFreeCoin.IsOpen, m_game.Shell.m_kelvaneCoin.IsActive));
        }

        Assert.Equal(Enumerable.Repeat(Define.MoreGameUrl, 3), m_game.Device.Opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheVideoButtonPaysOnlyForAWholeVideoAndThenWaitsForTheNextVisit(bool isWatched)
    {
        m_services.Ads.Viewing = new AdViewing(isWatched, WasClicked: false);
        AdsManager.Instance.Touch();
        m_game.LaunchOnMap();
        m_game.Wait(2);
        // The object itself is kept, because a paid video makes it inactive and its state is asked
        // for again afterwards.
        GameObject button = m_game.Buttons.Single(button => button.GameObject.Name == "Map_FreeCoins").GameObject;
        m_game.Tap(button);

        Assert.Equal(isWatched, m_game.TryUntil(() => m_game.Popups.m_popupGetFreeCoin.IsOpen, seconds: 2));
        Assert.Equal(!isWatched, button.IsActive);
        // Hiding and showing the map's canvas stands for leaving and coming back.
        m_game.Shell.m_canvasMap!.SetActive(false);
        m_game.Shell.m_canvasMap.SetActive(true);
        Assert.True(button.IsActive);
    }

    [Fact]
    public void SharingHandsOverOnePictureOfTheScreenAndSurvivesAFileThatCannotBeWritten()
    {
        m_game.LaunchOnMap();
        string path = Path.Combine(m_game.DataFolder, "share.png");
        // A folder standing at the picture's path makes the write fail. It must be gone before the
        // second half, which writes there.
        Directory.CreateDirectory(path);
        m_game.Tap("Map_Share");
        Directory.Delete(path);
        Assert.Empty(m_game.Device.Opened);

        // Two calls before a single step must still hand over one picture.
        m_game.Shell.OnShare();
        m_game.Shell.OnShare();
        m_game.Step();
        Assert.Equal([path], m_game.Device.Opened);
        Assert.Equal($"Down Link : {Define.DownLink}", m_game.Device.Clipboard);
        Assert.Equal(new SKSizeI(720, 1280), SKBitmap.DecodeBounds(path).Size);
    }

    [Fact]
    public void RemindersAreScheduledOnlyWhileThePlayerIsAwayAndOnceWhenTheyQuit()
    {
        NotificationManager.Instance.Touch();
        m_game.LaunchOnMap();
        m_game.Runtime.SetPaused(true);
        int reminders = m_services.Notifications.Pending.Count;
        Assert.NotEqual(0, reminders);
        m_game.Runtime.SetPaused(false);
        Assert.Empty(m_services.Notifications.Pending);

        m_game.Back();
        m_game.UntilShown<PopupExit>();
        m_game.Tap("UI_ExitQuit");
        Assert.True(m_game.Runtime.QuitRequested);

        // Closing the window pauses the game once more.
        m_game.Restart();
        // Comparing with the first count, not just with zero, catches reminders scheduled twice by
        // the quit and the pause.
        Assert.Equal(reminders, m_services.Notifications.Pending.Count);
    }

    void LaunchWithGift(int giftId, int coins)
    {
        (ConfigManager.Instance.GIFTBOX_ID, ConfigManager.Instance.GIFTBOX_COIN) = (giftId, coins);
        m_game.LaunchOnMap();
    }
}
