/*
 * Lays out the goals banner with its two moving parts parked off their resting places, the goals
 * at y 1100 and the offer card at x -800, from where Start slides them to 150 and 0 and
 * SlideOutAfter sends them on to -1100 and 800.
 */
namespace Zentavo.Game;

public sealed partial class PopupMissionGoal
{
    /// <summary>
    /// Start tweens both groups and switches all three buttons through the fields bound here, so
    /// each must be set before it runs.
    /// </summary>
    public static GameObject Build() => Notice<PopupMissionGoal>(Sounds.PopupGoal, banner =>
    [
        Group(DimmingVeil().Having(banner.m_button = new Button(banner.ClosePopup) { Sinks = false })).As(out banner.m_veil),
        Group(
            Band(310).At(0, -10),
            Picture("fruit_garland", 300, 107).At(0, 226),
            Ribbon(Localization.Get("UI_Goals"), Tone.Pink, 560).At(0, 148),
            Row(16).Sized(660, 150).At(0, -30).As(out banner.m_missionParent)).Overflowing().At(0, AwayY).As(out banner.m_popup),
        // The whole card is the offer: a tap beside its button would otherwise reach the banner's own, and close it.
        Picture("card_purple").At(-AwayX, -160).As(out banner.m_popupGet3Move).Having(banner.m_offerCard = new Button(banner.PressOffer)).With(
            MovesBadge(3, 176).At(-152, 0).Pulsing(),
            Sparkles(190, 150, 4).At(-152, 0),
            Term("UI_ThreeMovesOffer", Styles.Bold(32, Tone.Purple), 310).At(100, 48),
            VideoButton("Offer_Watch", banner.OnGet3Moves, Tone.Green, 260, 78).At(100, -30).As(out banner.m_buttonWatchAd)),
    ]);
}
