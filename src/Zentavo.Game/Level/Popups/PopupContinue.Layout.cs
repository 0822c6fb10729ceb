/*
 * Builds the offer to play on: the goals, the extra moves with their price, the ways out, and the
 * coin balance. Start fills the goal row and the price label, which are kept in fields here.
 */
namespace Zentavo.Game;

public sealed partial class PopupContinue
{
    /// <summary>
    /// The badge shows ExtraMoves, the same constant that Continue adds, while the text beside it
    /// comes from its own term. The whole coin balance opens the shop; the plus on it is only a
    /// picture.
    /// </summary>
    public static GameObject Build() => Popup<PopupContinue>(popup =>
    {
        popup.m_audioClip = Sounds.PopupOffer;
        return
        [
            Panel("UI_SoClose", 592, 720, Tone.Purple).At(0, 112).With(
                Row(12).Sized(500, 150).At(0, 192).As(out popup.m_missionParent),
                Rays(280).At(-150, 6),
                MovesBadge(ExtraMoves, 200).At(-150, 6).Pulsing(),
                Term("UI_FiveMoreMoves", Styles.Body(34), 290, 150).At(100, 6),
                Buttons.Ringed(Buttons.Pill(popup.Continue, Tone.Green, 470, 104,
                    Term("UI_PlayOn", Styles.Bold(52, Tone.Green), 220).At(-88, 0),
                    CoinPrice(out popup.m_textNeedCoin).At(118, 0))).Named("UI_PlayOn").At(0, -166),
                Row(18,
                    Buttons.Round("replay", popup.Replay, Tone.Orange),
                    Buttons.Round("map", popup.BackToLevel),
                    Buttons.Pill("UI_GiveUp", popup.ShowMissionFailed, Tone.Red, 210, 72).As(out popup.m_button)).At(0, -280)),
            CoinBalance(out popup.m_textCoin).Named("UI_CoinShop").OnClick(popup.OnShowShop).With(
                Picture("round_green", 56).At(124, 0).With(Picture("glyph_plus", 38).At(0, 2))),
            popup.Offers(),
        ];
    });
}
