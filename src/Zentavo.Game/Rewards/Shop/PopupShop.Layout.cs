/*
 * Assembles the shop's screen and connects its buttons to the handlers in the rest of the class.
 * Build calls Goods for the scrolling list, and Goods calls CoinTiles for the table of coin packs.
 * Both are instance methods, because they fill fields such as m_noadsItem and m_buttonFreeCoin,
 * which Start and the purchase and video handlers use later.
 */
namespace Zentavo.Game;

// A market stall: the goods scroll by under its awning.
public sealed partial class PopupShop
{
    /// <summary>
    /// The rows are sized to fill this width: three coin tiles of 178 with two gaps of 11 make 556,
    /// and so do two video tiles of 272 with a gap of 12. Change them together.
    /// </summary>
    const float ShelfWidth = 556;

    /// <summary>
    /// The awning comes after the goods so that it covers their upper edge: the list, 1024 high and
    /// centred at -72, ends at 440, while the awning reaches down to 407.
    /// </summary>
    public static GameObject Build() => Popup<PopupShop>(popup =>
    [
        Panel(660, 1120).At(0, -62),
        popup.Goods().At(0, -72),
        Picture("awning", 688, 86).At(0, 450).Blocking(),
        Ribbon(Localization.Get("Shop_Title"), Tone.Teal, 500).At(0, 506),
        CoinBalance(out popup.m_textCoin),
        Buttons.Round("close", popup.OnClose, Tone.Red, 76).At(306, 589).As(out popup.m_button),
    ]);

    /// <summary>
    /// The term's 270 units end at 135 on either side and the rules begin at 143, which leaves a
    /// gap of 8.
    /// </summary>
    static GameObject Heading(string term) => Group(
        Picture("rounded", 130, 6).Tinted(Palette.Caption.WithAlpha(0.3f)).At(-208, 0),
        Term(term, Styles.Bold(36, Tone.Orange), 270),
        Picture("rounded", 130, 6).Tinted(Palette.Caption.WithAlpha(0.3f)).At(208, 0)).Sized(ShelfWidth, 40);

    static GameObject CoinTile(string picture, int coins, GameObject button) => Picture("card", 178, 244).With(
        Picture("fx_glow", 190).Tinted(Palette.Gold.WithAlpha(0.55f)).At(0, 52),
        Picture(picture, 124).At(0, 52),
        Text($"{coins}", Styles.Golden(38), 160).At(0, -24),
        button.At(0, -78));

    /// <summary>The only way to a video popup whose day is used up, and thereby to the new day that opening it begins.</summary>
    static GameObject VideoTile(string picture, string term, QelAutoLoader slot) => Picture("card", 272, 190).Named(term).With(
        Rays(190, 0.6f).At(0, 24),
        Picture(picture, 124).At(0, 26),
        Picture("video", 62).At(56, -8).Pulsing(0.1f),
        Term(term, Styles.Bold(28, Tone.Purple), 244).At(0, -60)).OnClick(WithClick(slot.Open));

    GameObject Goods()
    {
        GameObject list = ScrollView.Create(out ScrollView view, new Vector2(612, 1024));
        view.Content.Having(new LayoutGroup(1, new Vector2(0, 22)) { FitsHeight = true, Padding = 24 }).With(
            Group().Sized(0, 8),
            OfferCard(Product.Bundle, BuyItem).With(Seal("Shop_Popular", 92).At(-244, 72)),
            Heading("Shop_Coins"),
            CoinTiles(),
            Heading("Shop_Offers"),
            OfferCard(Product.NoAds, BuyItem).As(out m_noadsItem),
            OfferCard(Product.Hamper, BuyItem).With(Seal("Shop_BestValue", 92).At(-244, 72)),
            Heading("Shop_EveryDay"),
            Row(12,
                VideoTile("coins_stack", "Video_CoinsTitle", Popups.m_popupFree5Coins),
                VideoTile("booster_hammer", "Video_BoostersTitle", Popups.m_popupFree3Items)).Sized(ShelfWidth, 190));
        ScrollBar.AddTo(view, ScrollThumb());
        return list;
    }

    /// <summary>
    /// Puts the free tile, paid for with a video, ahead of the packs on sale.
    /// </summary>
    GameObject CoinTiles()
    {
        GameObject video = VideoButton("UI_Free", OnGetFreeCoin, Tone.Purple, 156, 58).As(out m_buttonFreeCoin);
        Product[] packs = [Product.Handful, Product.Stack, Product.Bag, Product.Chest, Product.Cart];
        GameObject[] tiles =
        [
            CoinTile("coin", VideoCoins, video).With(Picture("tick", 84).At(42, 30).Stamping().Hidden().As(out m_imageButtonFreeCoin)),
            .. packs.Select(pack => CoinTile(pack.Listing.Picture, pack.Coins, BuyButton(pack, BuyItem, 156, 58))),
        ];
        // Six tiles in three columns make two rows, and 2 × 244 + 14 gives the height of 502. A
        // seventh tile would start a third row and need 760. The delay grows by 0.04 a tile, up to
        // 0.2 for the sixth.
        return Table(3, new Vector2(11, 14), [.. tiles.Select((tile, index) => tile.PoppingIn(0.04f * index))]).Sized(ShelfWidth, 502);
    }
}
