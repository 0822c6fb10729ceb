/*
 * Lays out two popups: the one that shows and sells the pig's bank, and a tutorial whose small
 * scene repeats a coin dropping into the pig. The first hands its labels, bar, marks and buttons
 * to the fields that ShowBank fills. Its grey cover lies exactly over the buy button, and ShowBank
 * shows it while the bank is not for sale.
 */
namespace Zentavo.Game;

public sealed partial class PopupGoldPig
{
    public static GameObject Build() => Popup<PopupGoldPig>(popup =>
    [
        Panel(Product.GoldPig.Term, 600, 900, Tone.Gold).With(
            Spotlit(Picture("piggy", 320).Bobbing(8).As(out popup.m_imagePig).DroppingIn(120), 440).At(0, 216),
            Picture("well_dark", 250, 66).At(0, 46).With(
                Picture("coin", 92).At(-112, 0),
                Text("", Styles.Golden(50), 170).At(20, 0).As(out popup.m_textBank)),
            Picture("bar_track", 460, 40).At(-12, -44).As(out popup.m_imageProgressBg).With(
                Picture("bar_gold").Stretched().As(out popup.m_imageProgress),
                Mark("coins", out popup.m_textCoin1).As(out popup.m_coin1),
                Mark("coins_stack", out popup.m_textCoin2).As(out popup.m_coin2)),
            Text("", Styles.Body(28) with { Font = Localization.Get("FONT") }, 500, 124).At(0, -190).As(out popup.m_textDesc),
            MainBuyButton(Product.GoldPig, popup.BuyItem).At(0, -334).As(out popup.m_buttonBuy),
            ButtonCover("lock", "GoldPig_KeepSaving", 380, 104).At(0, -334).As(out popup.m_buttonGrayCover),
            Buttons.Close(popup.Close, out popup.m_button)),
        TimeLeft(out popup.m_textTimer, 320).At(0, -454).As(out popup.m_timer),
    ]);

    /// <summary>Explains the first free coin that a player finds.</summary>
    public static GameObject BuildTutorial() => Popup<PopupCommon>(popup =>
    [
        Panel("GoldPig_TutorialTitle", 600, 880, Tone.Gold).With(
            Spotlit(FeedingPig(), 380).At(0, 190),
            Column(12,
                Point("coin", "GoldPig_TutorialFind", height: 88).PoppingIn(0.2f),
                Point("video", "GoldPig_TutorialWatch", height: 88).PoppingIn(0.35f),
                Point("piggy_full", "GoldPig_TutorialSave", height: 88).PoppingIn(0.5f)).At(0, -94),
            Buttons.Primary("UI_GotIt", popup.Close).At(0, -330).As(out popup.m_button)),
    ]);

    /// <summary>
    /// Anchored to the left end of the track, because ShowBank places a mark by its distance from
    /// there.
    /// </summary>
    static GameObject Mark(string icon, out Label amount) =>
        Group(Picture(icon, 74).At(0, 4), Text("", Styles.Bold(27), 84).At(0, -48).As(out amount)).Anchored(0, 0.5f);

    static GameObject FeedingPig()
    {
        // Drawn large and posed small, to stay sharp when the whole scene is enlarged.
        const float Zoom = 2.4f;
        // The picture is shrunk inside a group of its own, so the clip can scale the group between
        // 0 and 1 without undoing the 1 / Zoom. Drawn at 268.8 and posed at 112, the pig is back
        // at 268.8 once the scene is enlarged.
        GameObject pig = Group(Picture("piggy", 112 * Zoom).Scaled(1 / Zoom));
        GameObject coin = Group(Picture("coin", 36 * Zoom).Scaled(1 / Zoom));
        // The coin falls from 0.3 to 0.6 seconds and the gulp ends at 1.0, which leaves a short
        // rest before the loop. The callback at 0 undoes the shrinking that ended the last round.
        var feeding = new AnimationClip("Feed", 1.4f, (_, clip) => clip
            .InsertCallback(0, () => coin.Faded(0).Scaled(1).At(4, 64))
            .Insert(0.2f, coin.FadeTo(1, 0.1f))
            .Insert(0.3f, coin.MoveYTo(30, 0.3f).SetEase(Ease.InBack))
            .SlipIn(0.6f, coin)
            .Gulp(0.6f, pig));
        return Group(pig, coin).Scaled(Zoom).Playing(feeding with { Loops = true });
    }
}
