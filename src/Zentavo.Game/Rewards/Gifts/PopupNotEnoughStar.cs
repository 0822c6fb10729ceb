/*
 * Tells the player that the star gift box is still locked; ButtonStarGiftBox opens it when a tap
 * finds the box not ready.
 */
namespace Zentavo.Game;

/// <summary>Says how many stars the next gift box still needs.</summary>
public sealed class PopupNotEnoughStar : PopupCommon
{
    public Label m_textStarCount = null!;

    public static GameObject Build() => Popup<PopupNotEnoughStar>(popup =>
    [
        Panel("GiftBox_Title", 580, 720).At(0, 20).With(
            Rays(380, 0.5f).At(0, 150),
            Picture("gift", 260).Swinging(4, 1.4f).With(Picture("lock", 120).At(74, -62).Turned(-10).PoppingIn(0.6f))
                .DroppingIn(100).At(0, 156),
            Picture("well_dark", 260, 70).At(10, -24).With(
                Picture("star", 110).At(-120, 4).Pulsing(0.08f),
                Text("", Styles.Bold(48), 180).At(22, 0).As(out popup.m_textStarCount)),
            Term("GiftBox_NeedsStars", Styles.Body(28), 470, 96).At(0, -124),
            Buttons.Primary("UI_GotIt", popup.Close).At(0, -248),
            Buttons.Close(popup.Close, out popup.m_button)),
    ]);

    protected override void Start()
    {
        base.Start();
        // Shows the stars collected over the stars required, not the difference: 12 of 20 reads
        // 12/20, with the 12 in light red. It is written once at the start and does not follow
        // later changes.
        m_textStarCount.Text = $"<color=#FF8484>{State.s_getStarCount}</color>/{State.s_rewardStarCount}";
    }
}
