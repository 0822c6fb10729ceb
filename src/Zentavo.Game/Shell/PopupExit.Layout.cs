/*
 * Lays out the exit popup, with staying as the large primary answer and quitting as a small pill,
 * and hands the parts that code switches later to the popup's fields.
 */
namespace Zentavo.Game;

public sealed partial class PopupExit
{
    /// <summary>
    /// The no-ads button stands outside the panel, whose bottom edge is at 40 - 360 = -320.
    /// </summary>
    public static GameObject Build() => Popup<PopupExit>(popup =>
    [
        Panel("UI_ExitTitle", 600, 720).At(0, 40).With(
            Well(480, 260).At(0, 140).With(Picture("baker_sad", 240).Bobbing(6)),
            Term("UI_ExitQuestion", Styles.Body(), 480, 90).At(0, -45),
            Buttons.Primary("UI_ExitStay", popup.Close).At(0, -155),
            Row(20,
                Buttons.Pill("UI_MoreGames", popup.MoreGame, Tone.Teal, 250, 68).As(out popup.m_buttonMoreGame),
                Buttons.Pill("UI_ExitQuit", popup.Exit, Tone.Orange, 190, 68)).MatchingTextSizes().At(0, -272),
            Buttons.Close(popup.Close, out popup.m_button)),
        NoAdsButton(popup.BuyItem).At(0, -410).As(out popup.m_buttonNoAds),
    ]);
}
