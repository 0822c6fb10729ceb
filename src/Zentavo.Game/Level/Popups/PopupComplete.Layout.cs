/*
 * Builds the win popup's objects and, through the out arguments, fills the fields that the other
 * half of the class writes to later. Buttons are bound directly to that half's methods. The gift
 * box and the gold pig share one meter layout and differ in their bar, click action and icon.
 */
namespace Zentavo.Game;

public sealed partial class PopupComplete
{
    /// <summary>
    /// Level, score and coin labels start out empty. SetCoin fills the coin label, and SetStarts
    /// plays the clip on the animator that CompleteStar.Build hands out here.
    /// </summary>
    public static GameObject Build() => Popup<PopupComplete>(popup =>
    {
        popup.m_audioClip = Sounds.PopupWin;
        return
        [
            Rays(1500, 0.4f).At(0, 330),
            Panel(592, 740).At(0, 122),
            Rays(520, 0.55f).At(0, 320),
            Picture("fruit_garland").At(0, 572).Bobbing(5),
            Ribbon("").At(0, 488).As(out popup.m_textLevel),
            Sparkles(680, 220, 10).At(0, 520),
            Term("UI_Complete", Styles.Golden(40), 300).At(0, 254),
            Well(288, 100).At(-100, 174).With(
                Term("UI_Score", Styles.Caption(), 240).At(0, 27),
                Text("", Styles.Golden(54), 260, 66).At(0, -14).As(out popup.m_textScore)),
            Well(186, 100).At(151, 174).With(
                Picture("coins", 100).At(-44, 0),
                Text("", Styles.Golden(46), 88).At(42, 0).As(out popup.m_textGetCoin)),
            CompleteStar.Build(out popup.m_animator).At(0, 362),
            popup.GoldPig().At(126, 62),
            popup.GiftBox().At(-126, 62),
            Buttons.Ringed(Buttons.Pill(popup.NextLevel, Tone.Green, 384, 104,
                Term("UI_Next", Styles.Bold(64, Tone.Green), 200).At(-26, 0),
                Picture("glyph_play", 62).At(104, 0))).Named("UI_Next").At(0, -62),
            Row(18,
                Buttons.Round("replay", popup.Replay, Tone.Orange),
                Buttons.Round("map", popup.BackToLevel).As(out popup.m_button),
                Buttons.Round("share", popup.OnShare, Tone.Blue),
                Buttons.Pill(popup.OnGetFreeCoin, Tone.Purple, 176, 72, CoinPrice(out popup.m_textVideoReward, Tone.Purple, 32).At(-2, 0))
                    .Named("Offer_FreeCoins").As(out popup.m_buttonFreeCoin)
                    .With(Term("UI_Free", Styles.Bold(22, Tone.Purple), 90).At(42, 34).Turned(-8).Pulsing(0.1f))).At(0, -174),
            popup.Offers(),
        ];
    });

    /// <summary>
    /// The whole well is the button, not just its bar. The caller gets the fill and the label back
    /// so that it can keep them in its own fields, and adds its icon to the left of the bar.
    /// </summary>
    static GameObject Meter(string captionTerm, string bar, Action onClick, out Image fill, out Label count) =>
        Well(238, 96).Named(captionTerm).OnClick(onClick).With(
            Term(captionTerm, Styles.Caption(22), 140).At(38, 23),
            ProgressBar(150, 34, out fill, out count, bar).At(34, -13));

    /// <summary>
    /// The closed box and the shining one lie in the same place. ShowGiftBox enables the one and
    /// activates the other, so they must stay together. It also makes the well clickable only when
    /// the box is ready, which is when the arrow appears.
    /// </summary>
    GameObject GiftBox() =>
        Meter("UI_GiftMeter", "bar_green", GetReward, out m_starProgress, out m_textStarCount).As(out m_buttonStarCount).With(
        GiftStar.Build(
            Group(Picture("gift", 92).As(out m_imageBox), Group(Rays(170, 1), Picture("gift", 100).Swinging(8, 0.6f)).As(out m_shine)),
            from: new Vector2(200, 300)).At(-74, 0).As(out m_giftStar),
        Picture("arrow_down", 58).At(-74, 62).Bobbing(12, 0.7f).As(out m_arrow));

    /// <summary>
    /// PigCounter looks up GoldPigCoin on the object of the animator kept here, so the two have to
    /// stay on the same object.
    /// </summary>
    GameObject GoldPig() =>
        Meter("UI_PigMeter", "bar_gold", OnShowPopupGoldPig, out m_imageGoldPigCoinProgress, out m_textGoldPigCoin).With(
        GoldPigCoin.Build().At(-76, 2).As(out m_animatorGetPigCoin));
}
