namespace Zentavo.Game;

public sealed partial class BottomCrossController
{
    /// <summary>As wide as the stage and 280 high, with its row of dots.</summary>
    public static GameObject Build()
    {
        var carousel = new BottomCrossController();

        // PENDING: take these two from the shop's products
        var bundle = new ShopItem { m_productId = "com.example.zentavo.bundle_1", m_coinCount = 500, m_item1Count = 1, m_item2Count = 1, m_item3Count = 1 };
        var coins = new ShopItem { m_productId = "com.example.zentavo.coins_3", m_coinCount = 3000 };
        carousel.m_listCrossPanel.AddRange(
            carousel.ProductPanel(bundle, "bundle", "Product_bundle_1"),
            carousel.ProductPanel(coins, "coins_bag", "Product_coins_3"),
            carousel.VideoPanel());
        carousel.m_dots = [.. carousel.m_listCrossPanel.Select(_ => Picture("dot", 16))];

        return Group(
            Group([.. carousel.m_listCrossPanel]).Sized(720, 280).Masked(),
            Buttons.Round("prev", carousel.OnClickLeft, Tone.Orange, 62).At(-314, 0),
            Buttons.Round("next", carousel.OnClickRight, Tone.Orange, 62).At(314, 0),
            Row(9, carousel.m_dots).At(0, -130)).Named("Carousel").Having(carousel);
    }

    static GameObject OfferPanel(string picture, string titleTerm, string contents, GameObject button) => Picture("card_purple").With(
        Picture(picture, 184).At(-152, 0).Pulsing(),
        Sparkles(190, 150, 4).At(-152, 0),
        Term(titleTerm, Styles.Bold(34, Tone.Purple) with { Color = Color.Hex(0xFFF7B8), ColorBottom = Palette.Gold }, 290).At(106, 58),
        Text(contents, Styles.Bold(23, Tone.Purple), 290).At(106, 17),
        button.At(106, -45));

    GameObject ProductPanel(ShopItem item, string picture, string titleTerm)
    {
        int boosters = item.m_item1Count + item.m_item2Count + item.m_item3Count;
        string contents = Localization.Format(boosters > 0 ? "Offer_CoinsAndBoosters" : "Offer_Coins", item.m_coinCount, boosters);
        GameObject price = Text("", Styles.Bold(36, Tone.Green), 170).As(out item.m_textCost);
        GameObject buy = Buttons.Pill(() => BuyItem(item.GameObject), Tone.Green, 210, 66, price).Named(titleTerm).Having(item);
        return OfferPanel(picture, titleTerm, contents, buy);
    }

    GameObject VideoPanel() => OfferPanel(
        "coins", "Offer_FreeCoins", Localization.Format("Offer_VideoCoins", ConfigManager.Instance.RESULT_VIDEO_REWARD),
        Buttons.Pill(OnGetFreeCoin, Tone.Green, 230, 66, Row(2, Picture("video", 56), Term("Offer_Watch", Styles.Bold(32, Tone.Green), 120)))
            .Named("Offer_Watch").As(out m_buttonFreeCoin));
}
