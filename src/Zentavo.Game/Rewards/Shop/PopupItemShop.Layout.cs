/*
 * Lays out the popup that sells one kind of booster for coins. The three public builders differ
 * only in kind, price, texts and tone, and hand these to the private Build, which stores kind and
 * price in the popup. Both are read later: Start writes the price into the label created here, and
 * BuyItem checks and charges that same price.
 */
namespace Zentavo.Game;

public sealed partial class PopupItemShop
{
    /// <summary>
    /// The price is for the whole sale of BoostersPerSale, not for one booster: 300 coins for three
    /// hammers, or 100 each.
    /// </summary>
    public static GameObject BuildHammer() => Build(RewardKind.Hammer, price: 300, "UI_HammerName", "ItemShop_Hammer", Tone.Pink);

    public static GameObject BuildLine() => Build(RewardKind.Line, price: 400, "UI_LineName", "ItemShop_Line", Tone.Teal);

    public static GameObject BuildStar() => Build(RewardKind.Star, price: 500, "UI_StarName", "ItemShop_Star", Tone.Purple);

    static GameObject Build(RewardKind kind, int price, string titleTerm, string useTerm, Tone tone) => Popup<PopupItemShop>(popup =>
    {
        (popup.m_itemIndex, popup.m_needCoin) = (kind, price);
        return
        [
            Panel(titleTerm, 580, 700, tone).At(0, 50).With(
                Well(480, 290).At(0, 112),
                Spotlit(Fan(kind.Icon()), 340).At(0, 116),
                Text($"x{BoostersPerSale}", Styles.Golden(76), 130).At(160, 20).Turned(8).PoppingIn(0.45f),
                Term(useTerm, Styles.Body(), 470, 100).At(0, -98),
                Buttons.Ringed(Buttons.Pill(popup.BuyItem, Tone.Green, 420, 104,
                    Term("ItemShop_Buy", Styles.Bold(52, Tone.Green), 150).At(-94, 0),
                    CoinPrice(out popup.m_textNeedCoin).At(80, 0))).Named("ItemShop_Buy").At(0, -232),
                Buttons.Close(popup.Close, out popup.m_button)),
            NoAdsButton(popup.BuyNoAds).At(0, -390).As(out popup.m_buttonNoAds),
            CoinBalance(out popup.m_textCoin),
        ];
    });

    /// <summary>
    /// Draws three pictures whatever BoostersPerSale is: changing that constant changes the "x3"
    /// text but not this group.
    /// </summary>
    static GameObject Fan(string icon) => Group(
        Picture(icon, 140).At(-140, -4).Turned(16).Bobbing(8, 2, 0.3f).PoppingIn(0.25f),
        Picture(icon, 140).At(140, -4).Turned(-16).Bobbing(8, 2, 0.6f).PoppingIn(0.35f),
        Picture(icon, 220).Swinging(6, 1.6f).PoppingIn(0.1f));
}
