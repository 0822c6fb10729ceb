/*
 * Shows a reward panel whose button adds the moves; they are not granted until it is pressed.
 */
namespace Zentavo.Game;

/// <summary>Hands over the three moves that the goal banner's video has earned.</summary>
public sealed class PopupGet3Move : PopupCommon
{
    public static GameObject Build() => Popup<PopupGet3Move>(popup =>
    {
        (popup.m_audioClip, popup.m_shouldShowBanner) = (Sounds.PopupReward, true);
        return
        [
            Panel("UI_ExtraMoves", 560, 640, Tone.Purple).At(0, 40).With(
                Rays(440).At(0, 90),
                MovesBadge(3, 260).At(0, 90).Pulsing(),
                Sparkles(400, 260).At(0, 90),
                Term("UI_ThreeMovesWon", Styles.Body(), 440, 80).At(0, -88),
                Buttons.Primary("UI_TakeMoves", popup.OnGet3Move).At(0, -210).As(out popup.m_button)),
        ];
    });

    /// <summary>
    /// The tutorial check comes before the moves are added. Without a PuzzleManager no moves are
    /// added, but the popup still closes. It closes silently because the click has already sounded.
    /// </summary>
    public void OnGet3Move()
    {
        Fx.PlayClick();
        PopupMissionGoal.CheckTutorial();
        PuzzleManager.Instance?.Set3MoreMoveCount();
        Close(isSound: false);
    }
}
