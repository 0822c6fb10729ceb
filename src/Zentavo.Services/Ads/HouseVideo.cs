/*
 * Plays a five-second scene that depends on the screen's Age alone. Build lays everything out
 * once, with the fruit and the finished panel hidden; Animate then derives the panels, bar,
 * countdown and fruit from Age and stores no progress. The panels swap on the same test that Close
 * reports, so the collect button appears just when the viewing counts as complete.
 */
using static Zentavo.Engine.Ui;
using static Zentavo.Services.StandInLook;

namespace Zentavo.Services;

/// <summary>A short film of fruit hopping into a basket. Closing it before its end forfeits the reward.</summary>
sealed class HouseVideo(Action<AdViewing> onClosed) : HouseAdScreen(onClosed)
{
    const float Seconds = 5;
    const float HopSeconds = 1.2f;
    const float HopHeight = 330;
    const int FruitCount = 6;

    static readonly Vector2 s_basket = new(130, -70);

    GameObject[] m_fruit = [];
    GameObject m_playing = null!;
    GameObject m_finished = null!;
    Image m_bar = null!;
    Label m_countdown = null!;

    protected override bool IsWatchedToEnd => Age >= Seconds;

    protected override GameObject[] Build()
    {
        m_fruit = [.. Enumerable.Range(0, FruitCount).Select(colour => Picture($"block_{colour}", 130).Hidden())];
        return
        [
            Backdrop("backdrop_level"),
            Term("Ad_VideoTitle", Rimmed(58, 0x7A1039) with { Arc = 24 }, 640, 110).At(0, 430),
            Picture("baker", 400).At(-170, 10).Swinging(3, HopSeconds),
            Group(m_fruit),
            Picture("basket").At(s_basket.X + 20, s_basket.Y).Pulsing(0.03f, 0.6f),
            Picture("panel_thin", 620, 240).At(0, -350).With(
                Group(
                    Text("", Heading(), 540).At(0, 62).As(out m_countdown),
                    Picture("bar_track", 520, 40).With(Picture("bar_green", 510, 30).As(out m_bar)),
                    Term("Ad_VideoWarning", Caption(), 540).At(0, -58)).As(out m_playing),
                Group(
                    Term("Ad_VideoDone", Heading(), 540).At(0, 62),
                    MainButton("Ad_Collect", Close).At(0, -32).Pulsing()).Hidden().As(out m_finished)),
            LikeButton().At(0, -545),
            Corner(),
        ];
    }

    protected override void Animate()
    {
        m_playing.SetActive(!IsWatchedToEnd);
        m_finished.SetActive(IsWatchedToEnd);
        m_bar.FillAmount = Age / Seconds;
        // Rounds up, so 4.2 seconds left reads as 5, and 0 comes only at the end.
        m_countdown.Text = Localization.Format("Ad_VideoCountdown", (int)MathF.Ceiling(Seconds - Age));
        // Spaces the starts so that the last hop ends with the film: six fruit start (5 - 1.2) / 5
        // = 0.76 seconds apart, and the last hops from 3.8 to 5.
        for (int i = 0; i < m_fruit.Length; i++)
            Hop(m_fruit[i], (Age - i * (Seconds - HopSeconds) / (FruitCount - 1)) / HopSeconds);
    }

    static void Hop(GameObject fruit, float share)
    {
        fruit.SetActive(share is >= 0 and < 1);
        // The added height is a parabola, 0 at both ends and greatest halfway: 4 * 330 * 0.5 * 0.5
        // = 330.
        fruit.LocalPosition = Vector2.Lerp(new Vector2(-60, 40), s_basket, share) + new Vector2(0, 4 * HopHeight * share * (1 - share));
        // Reaches full size after a sixth of the hop, 0.2 seconds.
        fruit.LocalScale = new Vector2(Math.Min(1, share * 6));
        fruit.LocalRotation = -360 * share;
    }
}
