/*
 * Shows the stored gift stars as a bar and decides which popup a tap opens. SetStarCount redraws
 * the bar from State whenever it is enabled, and is also the callback given to the gift box popup.
 */
namespace Zentavo.Game;

/// <summary>The map's bar of gift stars, which opens the star gift box once it is full.</summary>
public sealed class ButtonStarGiftBox : Component
{
    Image m_imageProgress = null!;
    Label m_textStarCount = null!;

    public static GameObject Build(ObjectManager shell)
    {
        var button = new ButtonStarGiftBox();
        GameObject frame = Picture("pill_frame", 270, 58).With(
            ProgressBar(200, 32, out button.m_imageProgress, out button.m_textStarCount).At(19, 0),
            Picture("gift", 92).At(-116, 3).Swinging(4));
        // The shell shares this label and can write the count itself, but it is not handed the
        // fill image, which SetStarCount sets.
        shell.m_textGetStarCount = button.m_textStarCount;
        return frame.Named(nameof(ButtonStarGiftBox)).OnClick(button.GetReward).Having(button);
    }

    public void SetStarCount()
    {
        m_imageProgress.FillAmount = State.GiftStarShare;
        m_textStarCount.Text = State.GiftStarText;
    }

    public void GetReward()
    {
        Fx.PlayClick();
        if (!State.IsGiftBoxReady)
            Popups.m_popupNotEnoughStar.Open();
        else
            Popups.m_popupStarGiftBox.Open<PopupCommon>().SetCallback(SetStarCount);
    }

    protected override void OnEnable() => SetStarCount();
}
