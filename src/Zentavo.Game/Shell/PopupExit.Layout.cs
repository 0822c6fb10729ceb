namespace Zentavo.Game;

public sealed partial class PopupExit
{
    public static GameObject Build() => Popup<PopupExit>(popup =>
    [
        Panel("UI_ExitTitle", 600, 720).At(0, 40).With(
            Well(480, 260).At(0, 140).With(Picture("baker_sad", 240).Bobbing(6)),
            Term("UI_ExitQuestion", Styles.Body(), 480, 90).At(0, -45),
            Buttons.Primary("UI_ExitStay", popup.Close).At(0, -155),
            Row(20,
                Buttons.Pill("UI_MoreGames", popup.MoreGame, Tone.Teal, 250, 68).As(out popup.m_buttonMoreGame),
                Buttons.Pill("UI_ExitQuit", popup.Exit, Tone.Orange, 190, 68)).At(0, -272),
            Buttons.Close(popup.Close, out popup.m_button)),
        popup.NoAdsOffer().At(0, -410).As(out popup.m_buttonNoAds),
    ]);

    GameObject NoAdsOffer()
    {
        var product = new ShopItem { m_productId = "com.example.zentavo.no_ads" }; // PENDING: take it from the shop's products
        return Buttons.Pill(() => BuyItem(product.GameObject), Tone.Purple, 480, 92,
            Picture("no_ads", 104).At(-180, 2),
            Term("Product_no_ads", Styles.Bold(40, Tone.Purple), 190).At(-34, 0),
            Text("", Styles.Golden(40), 140).At(140, 0).As(out product.m_textCost)).Named("Product_no_ads").Having(product);
    }
}
