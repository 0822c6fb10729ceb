/*
 * Builds the panel that the daily video popups share. TrackPanel also fills the fields that
 * InitData writes to, so a layout has to call it before Start runs.
 */
namespace Zentavo.Game;

public abstract partial class PopupDailyVideos
{
    const float TrackWidth = 530;

    protected GameObject TrackPanel(string titleTerm, string pitchTerm, Tone tone, GameObject emblem, GameObject[] steps)
    {
        // Replaces the opening sound that Popup sets just before it runs the layout.
        m_audioClip = Sounds.PopupOffer;
        foreach (var (index, step) in steps.Index())
        {
            step.With(Picture("tick", 64).Anchored(0.5f, 1).At(0, -6).Stamping().Hidden().As(out GameObject tick))
                .PoppingIn(0.15f + 0.07f * index);
            // Kept in step order, because InitData shows a tick when its index is below Watched:
            // after two videos, ticks 0 and 1.
            m_imageRewardChecker.Add(tick);
        }

        return Panel(titleTerm, 620, 900, tone).At(0, -20).With(
            Spotlit(emblem.DroppingIn(80), 320).At(-130, 254),
            Term(pitchTerm, Styles.Body(28), 260, 170).At(126, 244),
            Row(8, steps).At(0, 26),
            ProgressBar(TrackWidth, 40, out m_imageProgress, out m_textWatchedCount).At(0, -114),
            Term("Video_NewIn", Styles.Caption(26).Right(), 230).At(-146, -194),
            TimeLeft(out m_textTimer, 220).At(122, -194),
            Buttons.Ringed(VideoButton("Offer_Watch", GetReward, Tone.Green, 400, 104)).At(0, -326).As(out m_buttonGetReward),
            ButtonCover("tick", "Video_AllDone", 400, 104).At(0, -326).As(out m_buttonGetRewardCover),
            Buttons.Close(Close, out m_button));
    }
}
