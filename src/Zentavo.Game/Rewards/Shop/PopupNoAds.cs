/*
 * Builds the offer of the no-ads product and closes once it is bought. The main button hands
 * itself to BuyItem, and the shell finds the product through the ShopItem that the button carries.
 */
namespace Zentavo.Game;

/// <summary>Offers to remove the banner and the interstitials for good.</summary>
public sealed class PopupNoAds : PopupCommon
{
    public static GameObject Build() => Popup<PopupNoAds>(popup =>
    {
        popup.m_audioClip = Sounds.PopupOffer;
        return
        [
            Panel(Product.NoAds.Term, 600, 850, Tone.Teal).With(
                Spotlit(Picture("no_ads", 290).Swinging(6).PoppingIn(0.2f), 380).At(84, 190),
                Picture("baker", 270).At(-136, 180).Bobbing(6),
                Column(12,
                    Point("tick", "NoAds_Banners").PoppingIn(0.3f),
                    Point("tick", "NoAds_Breaks").PoppingIn(0.4f),
                    Point("video", "NoAds_Videos").PoppingIn(0.5f)).At(0, -94),
                MainBuyButton(Product.NoAds, popup.BuyItem).At(0, -310),
                Buttons.Close(popup.Close, out popup.m_button)),
        ];
    });

    /// <summary>
    /// A refused or failed sale leaves the popup open for another try. The second flag is ignored,
    /// as this popup sells nothing but the no-ads product.
    /// </summary>
    public void BuyItem(GameObject sender) => Shell.BuyItem(sender, (success, _) =>
    {
        if (success)
            Close();
    });
}
