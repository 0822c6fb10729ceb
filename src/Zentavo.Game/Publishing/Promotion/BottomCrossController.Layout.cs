/*
 * Assembles the carousel from three offer panels in a masked window, two arrows that slide them
 * and a row of dots.
 */
namespace Zentavo.Game;

public sealed partial class BottomCrossController
{
    /// <summary>As wide as the stage and 280 high, with its row of dots.</summary>
    public static GameObject Build()
    {
        var carousel = new BottomCrossController();
        carousel.m_listCrossPanel.AddRange(
            OfferCard(Product.Bundle, carousel.BuyItem).With(Seal("Shop_Popular", 88).At(-252, 88)),
            OfferCard(Product.Bag, carousel.BuyItem),
            carousel.VideoPanel());
        // Must follow the filling of the list, which sets the number of dots. MarkMiddlePanel
        // pairs dots and panels by index.
        carousel.m_dots = [.. carousel.m_listCrossPanel.Select(_ => Picture("dot", 16))];

        return Group(
            Group([.. carousel.m_listCrossPanel]).Sized(720, 280).Masked(),
            Buttons.Round("prev", carousel.OnClickLeft, Tone.Orange, 62).At(-314, 0),
            Buttons.Round("next", carousel.OnClickRight, Tone.Orange, 62).At(314, 0),
            Row(9, carousel.m_dots).At(0, -130)).Named("Carousel").Having(carousel);
    }

    /// <summary>
    /// Keeps the button in m_buttonFreeCoin, which PayFreeCoins tints and disables after paying the
    /// configured amount that the caption names.
    /// </summary>
    GameObject VideoPanel() => OfferCard(
        "coins", "Offer_FreeCoins", Localization.Format("Offer_VideoCoins", Config.RESULT_VIDEO_REWARD),
        VideoButton("Offer_Watch", OnGetFreeCoin, Tone.Green, 230, 66).As(out m_buttonFreeCoin));
}
