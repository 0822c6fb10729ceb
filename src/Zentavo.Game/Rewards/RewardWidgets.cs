namespace Zentavo.Game;

/// <summary>The parts that the shops and the reward popups share.</summary>
public static class RewardWidgets
{
    /// <summary>A coin counter that keeps itself up to date.</summary>
    public static GameObject CoinBalance(out Label text) =>
        CoinCounter(out text).Having(new OwnedCount(RewardKind.Coins, text));

    /// <summary>A booster on its plate, with the number that the player has.</summary>
    public static GameObject BoosterCounter(RewardKind kind, out Label count) =>
        Picture("booster_plate", 88).With(Picture(kind.Icon(), 80).At(0, 3), CountBadge(out count, 44).At(32, -30));

    /// <summary>A prize in its own light.</summary>
    public static GameObject Spotlit(GameObject prize, float size) =>
        Group(Picture("fx_glow", size).Tinted(Palette.Gold.WithAlpha(0.7f)), Rays(size), prize, Sparkles(size * 0.8f, size * 0.65f));

    /// <summary>A card with a picture and an amount under it.</summary>
    public static GameObject AmountCard(string icon, string amount, float width = 116) => Picture("card", width, width * 1.25f).With(
        Picture(icon, width * 0.8f).At(0, width * 0.17f),
        Text(amount, Styles.Golden(width * 0.3f), width - 14).At(0, -width * 0.36f));

    /// <summary>Coins and the same number of each booster, card after card.</summary>
    public static GameObject Contents(int coins, int ofEachBooster, float width = 116) => Row(12,
    [
        AmountCard("coins", $"{coins}", width).PoppingIn(0.2f),
        .. RewardKinds.Boosters.Select(kind => AmountCard(kind.Icon(), $"x{ofEachBooster}", width).PoppingIn(0.3f + 0.1f * (int)kind)),
    ]);

    /// <summary>A line of a list: a picture, and a sentence beside it.</summary>
    public static GameObject Point(string icon, string term, float width = 490, float height = 72) => Well(width, height).With(
        Picture(icon, height * 0.86f).At(height * 0.62f - width / 2, 0),
        Term(term, Styles.Body(27).Left(), width - height * 1.2f - 16, height - 8).At(height * 0.6f - 8, 0));

    /// <summary>A clock with the time left beside it.</summary>
    public static GameObject TimeLeft(out Label text, float width = 250) => Picture("well_dark", width, 48).With(
        Picture("clock", 68).At(8 - width / 2, 2),
        Text("", Styles.Bold(28), width - 56).At(16, 0).As(out text));

    /// <summary>Lies over a button of that size while it cannot be used, and says why.</summary>
    public static GameObject ButtonCover(string icon, string term, float width, float height) =>
        Picture("button_grey", width, height).Blocking().With(
        Picture(icon, height * 0.66f).At(height * 0.62f - width / 2, 4),
        Term(term, Styles.Bold(height * 0.4f, Tone.Grey), width - height * 1.4f).At(height * 0.32f, 4));

    /// <summary>A red seal with a word or two of praise.</summary>
    public static GameObject Seal(string term, float size = 104) => Picture("badge_sale", size).Turned(12).Pulsing(0.07f).With(
        Term(term, Styles.Bold(size * 0.23f, Tone.Red) with { Wrap = true, LineSpacing = 0.8f }, size * 0.76f, size * 0.62f));

    /// <summary>A price on a button, which carries the product and hands itself to <paramref name="buy"/>.</summary>
    public static GameObject BuyButton(Product product, Action<GameObject> buy, float width = 210, float height = 66) =>
        Buttons.Pill(null, Tone.Green, width, height, Text("", Styles.Bold(height * 0.54f, Tone.Green), width - height * 0.6f))
            .Selling(product, buy);

    /// <summary>The one main button of a popup that sells.</summary>
    public static GameObject MainBuyButton(Product product, Action<GameObject> buy) => Buttons.Ringed(BuyButton(product, buy, 380, 104));

    public static GameObject NoAdsButton(Action<GameObject> buy) => Buttons.Pill(null, Tone.Purple, 480, 92,
        Text("", Styles.Golden(40), 140).At(140, 0),
        Term(Product.NoAds.Term, Styles.Bold(40, Tone.Purple), 190).At(-34, 0),
        Picture("no_ads", 104).At(-180, 2)).Selling(Product.NoAds, buy);

    /// <summary>A purple card of 548 by 214.</summary>
    public static GameObject OfferCard(string picture, string titleTerm, string contents, GameObject button) => Picture("card_purple").With(
        Picture(picture, 184).At(-152, 0).Pulsing(),
        Sparkles(190, 150, 4).At(-152, 0),
        Term(titleTerm, Styles.Bold(34, Tone.Purple) with { Color = Color.Hex(0xFFF7B8), ColorBottom = Palette.Gold }, 290).At(106, 58),
        Text(contents, Styles.Bold(23, Tone.Purple), 290).At(106, 17),
        button.At(106, -45));

    public static GameObject OfferCard(Product product, Action<GameObject> buy) =>
        OfferCard(product.Listing.Picture, product.Term, product.Description, BuyButton(product, buy));

    /// <summary>The button's first text becomes the price.</summary>
    static GameObject Selling(this GameObject button, Product product, Action<GameObject> buy)
    {
        ShopItem item = product.NewItem();
        button.Named(product.Term).Having(item).As(out item.m_buttonBuy).As(out item.m_textCost);
        item.m_buttonBuy.OnClick = () => buy(button);
        return button;
    }
}
