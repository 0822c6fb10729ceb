/*
 * Lays out the request for a rating. Each button leads to an answer that stores a setting, runs
 * the opener's callback and closes the popup; the close button counts as "later".
 */
namespace Zentavo.Game;

public sealed partial class PopupReview
{
    /// <summary>
    /// The stars' phases run 1, 0.88, 0.76, 0.64, 0.52, so the bobbing passes along the row.
    /// </summary>
    public static GameObject Build() => Popup<PopupReview>(popup =>
    [
        Panel("Review_Title", 600, 820).With(
            Well(480, 330).At(0, 155).With(
                Picture("baker", 230).At(0, 42).Bobbing(6),
                Row(-8, [.. Enumerable.Range(0, 5).Select(star => Picture("star", 92).Bobbing(8, 1.4f, phase: 1 - star * 0.12f))])
                    .At(0, -112),
                Sparkles(420, 260, 5)),
            Term("Review_Question", Styles.Body(), 480, 120).At(0, -82),
            Buttons.Primary("Review_Rate", popup.OnRate).At(0, -205),
            Row(20,
                Buttons.Pill("Review_Later", popup.OnRemindLater, Tone.Teal, 220, 68),
                Buttons.Pill("Review_NoThanks", popup.OnNoThanks, Tone.Orange, 240, 68)).MatchingTextSizes().At(0, -322),
            Buttons.Close(popup.OnClose, out popup.m_button)),
    ]);
}
