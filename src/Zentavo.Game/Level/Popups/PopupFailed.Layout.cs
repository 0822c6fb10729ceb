/*
 * Builds the popup for a lost level, with the goal row left empty for Start to fill. The plain
 * retry and the retry with a special are separate buttons.
 */
namespace Zentavo.Game;

public sealed partial class PopupFailed
{
    public static GameObject Build() => Popup<PopupFailed>(popup =>
    {
        popup.m_audioClip = Sounds.PopupLose;
        // Made ahead of the layout because it is used twice: its icons go into the button, and the
        // component itself goes onto that button, where Start finds it to draw the special.
        var special = new FreeItem(92);
        return
        [
            Panel("UI_LevelFailed", 592, 760, Tone.Teal).At(0, 132).With(
                Picture("baker_sad", 190).At(-140, 200).Bobbing(5),
                Term("UI_FailedComfort", Styles.Body(), 280, 130).At(92, 204),
                Row(12).Sized(500, 150).At(0, 26).As(out popup.m_missionParent),
                Buttons.Pill(popup.ReplayWithBooster, Tone.Purple, 490, 100,
                        Picture("video", 76).At(-184, 0),
                        Term("UI_RetryWithSpecial", Styles.Bold(34, Tone.Purple), 276).At(-4, 0),
                        Group(special.Icons).At(180, 0))
                    .Named("UI_RetryWithSpecial").Having(special).At(0, -130).As(out popup.m_buttonRandomItem),
                Buttons.Round("map", popup.BackToLevel, Tone.Teal, 88).At(-200, -272).As(out popup.m_button),
                Buttons.Primary("UI_TryAgain", popup.Replay, 360).At(54, -272)),
            popup.Offers(),
        ];
    });
}
