namespace Zentavo.Game;

/// <summary>Boosters for three videos a day.</summary>
public sealed class PopupFree3Items : PopupDailyVideos
{
    public readonly RewardKind[] m_itemTypes = [RewardKind.Hammer, RewardKind.Line, RewardKind.Star];
    public readonly int[] m_rewardCount = [1, 1, 1];

    /// <summary>The booster that flies to its counter.</summary>
    public GameObject m_rewardItem = null!;
    public Image m_imageItem = null!;

    // For the hammer, the line and the star: its picture, the counter that it flies to, and the number on that.
    readonly Sprite m_spriteItem1 = Sprites.Get(RewardKind.Hammer.Icon());
    readonly Sprite m_spriteItem2 = Sprites.Get(RewardKind.Line.Icon());
    readonly Sprite m_spriteItem3 = Sprites.Get(RewardKind.Star.Icon());
    GameObject m_item1EndPoint = null!, m_item2EndPoint = null!, m_item3EndPoint = null!;
    Label m_textItem1Quantity = null!, m_textItem2Quantity = null!, m_textItem3Quantity = null!;
    Tween? m_flight;

    protected override int Limit => GameData.Instance.DailyWatchAdMaxCountForItem;

    protected override int Watched
    {
        get => GameData.Instance.DailyWatchAdCountForItem;
        set => GameData.Instance.DailyWatchAdCountForItem = value;
    }

    protected override string ResetTime
    {
        get => GameData.Instance.DailyWatchAdTimeForItem;
        set => GameData.Instance.DailyWatchAdTimeForItem = value;
    }

    public static GameObject Build() => Popup<PopupFree3Items>(popup =>
    [
        popup.TrackPanel("Video_BoostersTitle", "Video_BoostersPitch", Tone.Purple, Picture("baker", 230).Bobbing(6),
            [.. popup.m_itemTypes.Zip(popup.m_rewardCount, (kind, count) => AmountCard(kind.Icon(), $"x{count}", 140).Sized(170, 176))]),
        Row(28,
            BoosterCounter(RewardKind.Hammer, out popup.m_textItem1Quantity).As(out popup.m_item1EndPoint),
            BoosterCounter(RewardKind.Line, out popup.m_textItem2Quantity).As(out popup.m_item2EndPoint),
            BoosterCounter(RewardKind.Star, out popup.m_textItem3Quantity).As(out popup.m_item3EndPoint)).At(0, 572),

        // Drawn at the largest size of its flight, to stay sharp.
        Group(Spotlit(Picture("booster_hammer", 220).As(out popup.m_imageItem), 440).Scaled(0.4f)).Hidden().As(out popup.m_rewardItem),
    ]);

    protected override void InitData()
    {
        base.InitData();
        m_textItem1Quantity.Text = $"{State.s_item1Count}";
        m_textItem2Quantity.Text = $"{State.s_item2Count}";
        m_textItem3Quantity.Text = $"{State.s_item3Count}";
    }

    protected override void PayStep(int step)
    {
        RewardKind kind = m_itemTypes[step];
        kind.Owned() += m_rewardCount[step];
        State.SaveUserData();

        (m_imageItem.Sprite, GameObject counter) = kind switch
        {
            RewardKind.Hammer => (m_spriteItem1, m_item1EndPoint),
            RewardKind.Line => (m_spriteItem2, m_item2EndPoint),
            _ => (m_spriteItem3, m_item3EndPoint),
        };
        Fx.PlayFx(Fx.m_popupGetItem);
        SetFlying(true);
        GameObject item = m_rewardItem.At(0, 0).Scaled(1);
        m_flight = item.Sequence()
            .Append(item.ScaleTo(2, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(0.3f)
            .Append(item.MoveOnStageTo(counter.StagePosition, 1).SetEase(Ease.InBack))
            .Join(item.ScaleTo(2.5f, 0.5f).SetEase(Ease.InSine))
            .Join(item.ScaleTo(1, 0.5f).SetEase(Ease.InSine).SetDelay(0.5f))
            .OnComplete(Land);
    }

    /// <summary>
    /// Puts a booster that is still in the air into its counter at once. A change of screen stops every tween, and this popup
    /// stays open on the next screen: a flight stopped half way would keep its buttons off for good.
    /// </summary>
    public static void LandInFlight()
    {
        if (PopupController.Instance?.m_popupFree3Items.child?.Get<PopupFree3Items>() is { m_flight.IsActive: true } popup)
            popup.m_flight.Kill(complete: true);
    }

    void Land()
    {
        m_flight = null;
        SetFlying(false);
        InitData();
        Fx.PlayFx(Fx.m_missionDrop);
    }

    /// <summary>No second video and no closing during a flight.</summary>
    void SetFlying(bool isFlying)
    {
        m_rewardItem.SetActive(isFlying);
        m_buttonGetReward.Interactable = m_button!.Interactable = !isFlying;
    }
}
