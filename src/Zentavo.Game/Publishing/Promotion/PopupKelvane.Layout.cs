/*
 * Builds the popup from three game cards, a footnote and a close button, whose OnClose pays the
 * daily coins if they are due.
 */
namespace Zentavo.Game;

public sealed partial class PopupKelvane
{
    public static GameObject Build() => Popup<PopupKelvane>(popup =>
    [
        Panel("Promo_Title", 620, 1090, Tone.Purple).At(0, -20).With(
            Column(14, [.. Enumerable.Range(1, 3).Select(popup.GameCard)]).At(0, 15),
            Footnote().At(0, -462),
            Buttons.Close(popup.OnClose, out popup.m_button)),
    ]);

    /// <summary>
    /// Chosen once, while the popup is built: the plain line appears when the reward is not due or
    /// there is no ObjectManager.
    /// </summary>
    static GameObject Footnote() => ObjectManager.Instance is { IsKelvaneRewardDue: true } shell
        ? Row(4, Picture("coins", 64), Text(Localization.Format("Promo_DailyReward", shell.m_kelvaneCoinCount), Styles.Caption(26), 400))
        : Term("Promo_AllSamples", Styles.Caption(), 500);

    /// <summary>
    /// The click passes the picture, not the number, because OpenUrl finds the link by the sprite's
    /// place in m_banners: "promo_2" is at index 1.
    /// </summary>
    GameObject GameCard(int number) => Picture("card", 504, 278).Named($"Promo_Name{number}")
        .With(
            Picture($"promo_{number}", 476, 238).At(0, 5).As(out Image picture),
            Picture($"promo_icon_{number}", 84).At(-190, -68),
            Term($"Promo_Name{number}", Styles.Bold(36, Palette.Night).Left(), 340).At(32, -80))
        .OnClick(() => OpenUrl(picture));
}
