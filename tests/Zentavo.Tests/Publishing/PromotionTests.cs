using Zentavo.Tools;

namespace Zentavo.Tests;

public sealed class PromotionTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly ScriptedServices services = ScriptedServices.Install();

    public PromotionTests() => game.LaunchOnMap();

    public void Dispose() => game.Dispose();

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
            game.Tap(arrow);
            game.Tap(arrow);
            game.Wait(0.4f);
        }

        Assert.Equal(3, seen.Distinct().Count());
        Assert.Same(seen[0], seen[3]);
    }

    [Fact]
    public void AProductBoughtFromTheCarouselIsReportedAndPaid()
    {
        List<GameObject> panels = Show<BottomCrossController>(NativeAdObject.Build()).m_listCrossPanel;
        if (Offer() is null)
        {
            game.Tap("next");
            game.Wait(0.4f);
        }

        ShopItem offer = Offer()!;
        int coins = Static.Instance.s_coinCount;
        game.Tap(offer.m_buttonBuy);
        game.Until(() => Static.Instance.s_coinCount == coins + offer.m_coinCount);
        Assert.Equal(
            [$"Complete_Bottom_{offer.m_productId}_Click", $"Complete_Bottom_{offer.m_productId}_Done"],
            services.Events.Lines.Where(line => line.StartsWith("Complete_Bottom")));

        ShopItem? Offer() => panels.Single(panel => panel.LocalPosition.X == 0).FindAll<ShopItem>().FirstOrDefault();
    }

    [Fact]
    public void TheCarouselPaysForOneWatchedVideo()
    {
        AdsManager.Instance.Touch();
        Show<NativeAdObject>(NativeAdObject.Build());
        for (int slide = 0; slide < 2 && !OffersVideo(); slide++)
        {
            game.Tap("next");
            game.Wait(0.4f);
        }

        services.Ads.Viewing = default;
        game.Tap("Offer_Watch");
        game.Wait(0.5f);
        Assert.Null(game.Find<PopupGetFreeCoin>());

        services.Ads.Viewing = new(WasWatchedToEnd: true, WasClicked: false);
        game.Tap("Offer_Watch");
        Assert.Equal(100, game.UntilShown<PopupGetFreeCoin>().m_giveCoin);
        Assert.False(OffersVideo());

        bool OffersVideo() => game.Buttons.Any(button => button.GameObject.Name == "Offer_Watch");
    }

    [Fact]
    public void TheMoreGamesPopupOpensItsLinksAndPaysOnceADay()
    {
        var payments = new List<bool>();
        foreach (int hours in (int[])[0, 23, 1])
        {
            game.PassTime(TimeSpan.FromHours(hours));
            game.Popups.m_popupKelvaneGame.Open();
            game.UntilShown<PopupKelvane>();
            game.Tap("Promo_Name2");
            game.Back();
            payments.Add(game.Popups.m_popupGetFreeCoin.IsOpen);
            game.Popups.m_popupGetFreeCoin.Close();
        }

        Assert.Equal([true, false, true], payments);
        Assert.EndsWith("reef", game.Device.Opened[0]);
        Assert.Contains($"KelvaneGame_{game.Device.Opened[0]}_Click", services.Events.Lines);
    }

    [Fact]
    public void TheBannerLoopOpensTheLinkOfThePictureOnShow()
    {
        BannerLoop loop = Show<BannerLoop>(BannerLoop.Build(76));
        Image picture = loop.GameObject.FindAll<Image>().Last();
        game.Until(() => picture.Sprite != game.Shell.m_banners[0], seconds: 6000);
        game.Tap(loop);
        Assert.Equal([game.Shell.m_bannerUrlAND[Array.IndexOf(game.Shell.m_banners, picture.Sprite)]], game.Device.Opened);
    }

    [Theory]
    [InlineData("fr", "FR", "MERCI", "Il nous soutient \n<color='ORANGE'>anglais,thaï</color>")]
    [InlineData("ko", "KR", "감사합니다.", "모시는\n<color='ORANGE'>영어,태국어</color>를 지원합니다.")]
    [InlineData("zh", "TW", "多謝", "她支持我們 \n<color='ORANGE'>德文</color>")]
    [InlineData("it", "IT", "THANK YOU", "She supports us \n<color='ORANGE'>English,French</color>")]
    public void TheSupportersPanelSpeaksTheDevicesLanguage(string language, string country, string thanks, string line)
    {
        (game.Device.Language, game.Device.Country) = (language, country);
        game.Popups.m_popupSupporters.Open();
        Assert.Contains(thanks, game.Texts);
        Assert.Contains(line, game.Texts);
    }

    T Show<T>(GameObject widget) where T : Component
    {
        game.Runtime.Scenes.Add(Ui.CanvasRoot("Test", Layers.Popups - 1, widget));
        return game.UntilShown<T>();
    }
}
