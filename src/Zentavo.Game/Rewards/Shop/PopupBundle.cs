/*
 * Builds the offer of Product.Bundle and passes its purchase on to the shell. Picture, coins and
 * boosters are read from the product, so the cards shown here and the goods on the buy button come
 * from one definition. The coin label follows the balance by itself, through the OwnedCount that
 * CoinBalance attaches.
 */
namespace Zentavo.Game;

/// <summary>Offers a pack of coins and boosters, and stays open once it is bought.</summary>
public sealed class PopupBundle : PopupCommon
{
    public Label m_textCoin = null!;

    public static GameObject Build() => Popup<PopupBundle>(popup =>
    {
        Product bundle = Product.Bundle;
        popup.m_audioClip = Sounds.PopupOffer;
        return
        [
            Rays(1300, 0.35f).At(0, 140),
            Panel(bundle.Term, 600, 860, Tone.Purple).With(
                Spotlit(Picture(bundle.Listing.Picture, 350).Pulsing().DroppingIn(160), 480).At(0, 170),
                Seal("Shop_Popular", 130).At(-190, 270).PoppingIn(0.6f),
                Contents(bundle.Coins, bundle.Boosters).At(0, -90),
                Term("Bundle_Pitch", Styles.Body(28), 500, 50).At(0, -208),
                MainBuyButton(bundle, popup.BuyItem).At(0, -314),
                Buttons.Close(popup.Close, out popup.m_button)),
            CoinBalance(out popup.m_textCoin),
        ];
    });

    /// <summary>
    /// No callback is passed, so nothing here reacts to the outcome of the sale.
    /// </summary>
    public void BuyItem(GameObject sender) => Shell.BuyItem(sender);
}
