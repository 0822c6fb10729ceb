/*
 * Builds the gift box popup's scene and writes the four clips that move it. Scene creates the
 * objects, hands the images, labels and buttons to the fields that the rest of the class fills and
 * clicks, and attaches an Animator holding the clips. The opening clip plays on enable; ClickedAds
 * and ClaimGift start the others by name through m_animatorCallback. Those later clips call
 * PoseOpen first, because a click can come before the opening has ended, and so they start from
 * the same finished pose.
 */
namespace Zentavo.Game;

// No panel: the box falls onto the dimmed screen, rattles, and throws its lid and its prizes into the air.
public sealed partial class PopupStarGiftBox
{
    const string DoubleClip = "DoubleGift", ClaimClip = "ClaimGift";
    /// <summary>
    /// BoxY is where the box comes to rest. The prizes start 60 above it, at -30, and rise to
    /// PrizeY.
    /// </summary>
    const float BoxY = -90, PrizeX = 150, PrizeY = 230;

    GameObject m_box = null!, m_lid = null!, m_light = null!, m_confetti = null!, m_buttons = null!;
    GameObject[] m_prizes = [];

    public static GameObject Build() => Popup<PopupStarGiftBox>(popup => [popup.Scene()]);

    GameObject Scene()
    {
        // The out arguments fill the fields that Start draws the prizes into, so the scene has to
        // be built before Start runs.
        m_prizes =
        [
            Prize(out m_imageItem1, out m_textItemCount1, out m_textItemName1, 200),
            Prize(out m_imageItem2, out m_textItemCount2, out m_textItemName2, 200),
        ];
        GameObject scene = Group(
            Spotlit(Group(), 1000).At(0, 80).As(out m_light),
            Ribbon(Localization.Get("GiftBox_Title"), Tone.Pink, 640).At(0, 480),
            Group(Picture("gift_open", 400), Picture("gift_lid", 400).As(out m_lid)).As(out m_box),
            Group(m_prizes),
            Column(22,
                VideoButton("Prize_Double", () => ClickedAds(DoubleClip), Tone.Purple, 340, 84).As(out m_buttonAds),
                Buttons.Primary("Prize_Claim", () => ClaimGift(ClaimClip)).As(out m_buttonClaim)).At(0, -410).As(out m_buttons),
            Confetti().Hidden().As(out m_confetti));
        m_button = m_buttonClaim;
        // ClaimGift asks for the claim clip by name and adds " Ad" after a doubling, so the last
        // two names must keep that form. The lengths leave a little room after the last tween: one
        // hop ends at 0.3 + 0.55 = 0.85 of 0.9 seconds, two at 1.15 of 1.2.
        var animator = new Animator(
            new("OpenGift", 1.9f, (_, clip) => WriteOpening(clip)),
            new(DoubleClip, 0.5f, (_, clip) => WriteDoubling(clip)),
            new(ClaimClip, 0.9f, (_, clip) => WriteClaim(clip, hops: 1)),
            new($"{ClaimClip} Ad", 1.2f, (_, clip) => WriteClaim(clip, hops: 2)))
        { PlayOnEnable = "OpenGift" };
        return scene.Having(animator).Having(m_animatorCallback = new AnimatorCallback());
    }

    void WriteOpening(Sequence clip)
    {
        // The box lands at 0.55 and rattles until the lid flies at 1.1. Whatever is added after
        // that must end within the clip's 1.9 seconds; the buttons are done at 1.7.
        const float Landed = 0.55f, Opened = 1.1f;
        clip.Insert(0, m_box.At(0, 420).MoveYTo(BoxY, Landed).SetEase(Ease.OutBounce))
            .InsertCallback(Landed * 0.4f, PlayShow)
            .InsertCallback(Landed, OnOpen)
            .Insert(Landed, m_box.PunchRotation(9, Opened - Landed, vibrato: 14))
            .InsertCallback(Opened, PlaySound)
            .InsertCallback(Opened, ThrowConfetti)
            .Insert(Opened, m_box.PunchScale(new Vector2(-0.12f, 0.16f), 0.35f))
            .Insert(Opened, m_lid.MoveTo(new Vector2(260, 420), 0.5f))
            .Insert(Opened, m_lid.RotateTo(-70, 0.5f))
            .Insert(Opened + 0.2f, m_lid.FadeTo(0, 0.3f))
            .Insert(Opened, m_light.Scaled(0).ScaleTo(1, 0.4f))
            .Insert(Opened + 0.3f, m_buttons.Scaled(0).ScaleTo(1, 0.3f).SetEase(Ease.OutBack));
        foreach (var (index, prize) in m_prizes.Index())
        {
            // Each prize starts 0.15 seconds after the one before, so the second leaves at 1.25
            // and arrives at 1.8.
            clip.Insert(Opened + 0.15f * index, prize.At(0, BoxY + 60).MoveTo(PlaceOf(index), 0.55f).SetEase(Ease.OutBack))
                .Insert(Opened + 0.15f * index, prize.Scaled(0).ScaleTo(1, 0.4f));
        }
    }

    void WriteDoubling(Sequence clip)
    {
        PoseOpen();
        clip.InsertCallback(0, PlayGetItem).InsertCallback(0, ThrowConfetti).Insert(0, m_box.PunchScale(new Vector2(-0.12f, 0.16f), 0.5f));
    }

    /// <summary>The prizes hop for joy and fly off, and the box shrinks away.</summary>
    void WriteClaim(Sequence clip, int hops)
    {
        const float HopSeconds = 0.3f, LeaveSeconds = 0.55f;
        float leaving = hops * HopSeconds;
        PoseOpen();
        clip.InsertCallback(0, PlayGetItem)
            .Insert(0, m_buttons.FadeTo(0, 0.2f))
            .Insert(leaving, m_box.ScaleTo(0, LeaveSeconds).SetEase(Ease.InBack))
            .Insert(leaving, m_light.FadeTo(0, LeaveSeconds));
        foreach (GameObject prize in m_prizes)
        {
            // A hop is one loop up and one back, so the loop count is even and the prize is at its
            // normal size again when it starts to leave.
            clip.Insert(0, prize.ScaleTo(1.25f, HopSeconds / 2).SetLoops(2 * hops, LoopType.Yoyo))
                .Insert(leaving, prize.MoveTo(CoinCounterPlace, LeaveSeconds).SetEase(Ease.InBack))
                .Insert(leaving, prize.ScaleTo(0, LeaveSeconds).SetEase(Ease.InCubic));
        }
    }

    /// <summary>The end of the opening, which an eager player may have cut short.</summary>
    void PoseOpen()
    {
        // The opening turns and squashes the box as well as dropping it, so place, angle and scale
        // are all put back.
        m_box.At(0, BoxY).Turned(0).Scaled(1);
        m_lid.Faded(0);
        m_light.Scaled(1);
        m_buttons.Scaled(1);
        foreach (var (index, prize) in m_prizes.Index())
            prize.Scaled(1).LocalPosition = PlaceOf(index);
    }

    void ThrowConfetti() => m_confetti.Hidden().SetActive(true);

    static Vector2 PlaceOf(int prize) => new(prize == 0 ? -PrizeX : PrizeX, PrizeY);
}
