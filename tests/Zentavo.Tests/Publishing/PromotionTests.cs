/*
 * Exercises the promotional widgets and popups: the carousel, the banner loop, the daily popup for
 * more games and the supporters panel. The constructor has already opened the map when a test
 * begins. Widgets that are tested alone are put on a canvas of their own by Show, then driven by
 * taps and by game time. Results are read from coins, recorded events and the links that the
 * device was asked to open.
 */
namespace Zentavo.Tests;

public sealed class PromotionTests : IDisposable
{
    readonly HeadlessGame m_game = new();
    readonly ScriptedServices m_services = ScriptedServices.Install();

    /// <summary>
    /// The field initialisers run before this, so the scripted services are installed by the time
    /// the game launches.
    /// </summary>
    public PromotionTests() => m_game.LaunchOnMap();

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("prev")]
    [InlineData("next")]
    public void TheCarouselAlwaysHasOnePanelInTheMiddle(string arrow)
    {
        List<GameObject> panels = Show<BottomCrossController>(NativeAdObject.Build()).m_listCrossPanel;
        var seen = new List<GameObject>();
        for (int slide = 0; slide < 4; slide++)
        {
            Assert.Equal([-750, 0, 750], panels.Select(panel => panel.LocalPosition.X).Order());
            seen.Add(panels.Single(panel => panel.LocalPosition.X == 0));
            m_game.Tap(arrow);
            // The second tap follows at once, with no time for the slide to end. The panels must
            // still come to rest at -750, 0 and 750.
            m_game.Tap(arrow);
            m_game.Wait(0.4f);
        }

        Assert.Equal(3, seen.Distinct().Count());
        // Three slides go once round the three panels, so the fourth view is the first again.
        Assert.Same(seen[0], seen[3]);
    }

    [Fact]
    public void AProductBoughtFromTheCarouselIsReportedAndPaid()
    {
        List<GameObject> panels = Show<BottomCrossController>(NativeAdObject.Build()).m_listCrossPanel;
        // The product may not be in the middle at first; one slide is then enough to bring it
        // there.
        if (Offer() is null)
        {
            m_game.Tap("next");
            m_game.Wait(0.4f);
        }

        ShopItem offer = Offer()!;
        int coins = Static.Instance.s_coinCount;
        m_game.Tap(offer.m_buttonBuy);
        m_game.Until(() => Static.Instance.s_coinCount == coins + offer.m_coinCount);
        Assert.Equal(
            [$"Complete_Bottom_{offer.m_productId}_Click", $"Complete_Bottom_{offer.m_productId}_Done"],
            m_services.Events.Lines.Where(line => line.StartsWith("Complete_Bottom")));

        // Looks up the middle panel at each call, because a slide changes which one it is.
        ShopItem? Offer() => panels.Single(panel => panel.LocalPosition.X == 0).FindAll<ShopItem>().FirstOrDefault();
    }

    [Fact]
    public void TheCarouselPaysForOneWatchedVideo()
    {
        AdsManager.Instance.Touch();
        Show<NativeAdObject>(NativeAdObject.Build());
        // Two slides at most are needed to see all three panels.
        for (int slide = 0; slide < 2 && !OffersVideo(); slide++)
        {
            m_game.Tap("next");
            m_game.Wait(0.4f);
        }

        // The default viewing is neither watched to the end nor clicked, so it pays nothing and
        // leaves the offer up for a second try.
        m_services.Ads.Viewing = default;
        m_game.Tap("Offer_Watch");
        m_game.Wait(0.5f);
        Assert.Null(m_game.Find<PopupGetFreeCoin>());

        m_services.Ads.Viewing = new(WasWatchedToEnd: true, WasClicked: false);
        m_game.Tap("Offer_Watch");
        Assert.Equal(100, m_game.UntilShown<PopupGetFreeCoin>().m_giveCoin);
        // Once paid, the offer is gone from the carousel.
        Assert.False(OffersVideo());

        bool OffersVideo() => m_game.Buttons.Any(button => button.GameObject.Name == "Offer_Watch");
    }

    [Fact]
    public void TheMoreGamesPopupOpensItsLinksAndPaysOnceADay()
    {
        var payments = new List<bool>();
        // The hours add up: the popup is opened at 0, 23 and 24 hours after the first payment, and
        // only the last is a full day later.
        foreach (int hours in (int[])[0, 23, 1])
        {
            m_game.PassTime(TimeSpan.FromHours(hours));
            m_game.Popups.m_popupKelvaneGame.Open();
            m_game.UntilShown<PopupKelvane>();
            m_game.Tap("Promo_Name2");
            m_game.Back();
            payments.Add(m_game.Popups.m_popupGetFreeCoin.IsOpen);
            // Closed before the next round, or an old payment popup would be taken for a new one.
            m_game.Popups.m_popupGetFreeCoin.Close();
        }

        Assert.Equal([true, false, true], payments);
        Assert.EndsWith("reef", m_game.Device.Opened[0]);
        Assert.Contains($"KelvaneGame_{m_game.Device.Opened[0]}_Click", m_services.Events.Lines);
    }

    [Fact]
    public void TheBannerLoopOpensTheLinkOfThePictureOnShow()
    {
        BannerLoop loop = Show<BannerLoop>(BannerLoop.Build(76));
        Image picture = loop.GameObject.FindAll<Image>().Last();
        // Waits until the first picture has been replaced, since a loop that always opened the
        // first link would otherwise pass.
        m_game.Until(() => picture.Sprite != m_game.Shell.m_banners[0], seconds: 6000);
        m_game.Tap(loop);
        // The sprite's place among the banners is also the place of its link.
        Assert.Equal([m_game.Shell.m_bannerUrlAND[Array.IndexOf(m_game.Shell.m_banners, picture.Sprite)]], m_game.Device.Opened);
    }

    /// <summary>
    /// Italian has no text of its own here, so the last row expects English.
    /// </summary>
    [Theory]
    [InlineData("fr", "FR", "MERCI", "Il nous soutient \n<color='ORANGE'>anglais,thaï</color>")]
    [InlineData("ko", "KR", "감사합니다.", "모시는\n<color='ORANGE'>영어,태국어</color>를 지원합니다.")]
    [InlineData("zh", "TW", "多謝", "她支持我們 \n<color='ORANGE'>德文</color>")]
    [InlineData("it", "IT", "THANK YOU", "She supports us \n<color='ORANGE'>English,French</color>")]
    public void TheSupportersPanelSpeaksTheDevicesLanguage(string language, string country, string thanks, string line)
    {
        (m_game.Device.Language, m_game.Device.Country) = (language, country);
        m_game.Popups.m_popupSupporters.Open();
        Assert.Contains(thanks, m_game.Texts);
        Assert.Contains(line, m_game.Texts);
    }

    /// <summary>
    /// The canvas lies one layer below the popups, so a popup opened by the widget still covers it.
    /// </summary>
    T Show<T>(GameObject widget) where T : Component
    {
        m_game.Runtime.Scenes.Add(Ui.CanvasRoot("Test", Layers.Popups - 1, widget));
        return m_game.UntilShown<T>();
    }
}
