namespace Zentavo.Game;

/// <summary>Boosters for three videos a day.</summary>
public sealed class PopupFree3Items : PopupDailyVideos
{
    public readonly RewardKind[] m_itemTypes = [RewardKind.Hammer, RewardKind.Line, RewardKind.Star];
    public readonly int[] m_rewardCount = [1, 1, 1];

    /// <summary>The booster that flies to its counter.</summary>
    public GameObject m_rewardItem = null!;
    public Image m_imageItem = null!;

    /// <summary>The counter of each kind of booster, and the number on it.</summary>
    readonly Dictionary<RewardKind, (GameObject EndPoint, Label Quantity)> m_counters = [];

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
    {
        foreach (RewardKind kind in RewardKinds.Boosters)
            popup.m_counters[kind] = (BoosterCounter(kind, out Label quantity), quantity);
        return
        [
            popup.TrackPanel("Video_BoostersTitle", "Video_BoostersPitch", Tone.Purple, Picture("baker", 230).Bobbing(6),
                [.. popup.m_itemTypes.Zip(popup.m_rewardCount, (kind, count) => AmountCard(kind.Icon(), $"x{count}", 140).Sized(170, 176))]),
            Row(28, [.. popup.m_counters.Values.Select(counter => counter.EndPoint)]).At(0, 572),

            // Drawn at the largest size of its flight, to stay sharp.
            Group(Spotlit(Picture("booster_hammer", 220).As(out popup.m_imageItem), 440).Scaled(0.4f)).Hidden().As(out popup.m_rewardItem),
        ];
    });

    protected override void InitData()
    {
        base.InitData();
        foreach (var (kind, counter) in m_counters)
            counter.Quantity.Text = $"{kind.Owned()}";
    }

    protected override void PayStep(int step)
    {
        RewardKind kind = m_itemTypes[step];
        kind.Owned() += m_rewardCount[step];
        Player.SaveUserData();

        m_imageItem.Sprite = Sprites.Get(kind.Icon());
        FxManager.Instance.PlayFx(FxManager.Instance.m_popupGetItem);
        SetFlying(true);
        GameObject item = m_rewardItem.At(0, 0).Scaled(1);
        item.Sequence()
            .Append(item.ScaleTo(2, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(0.3f)
            .Append(item.MoveOnStageTo(m_counters[kind].EndPoint.StagePosition, 1).SetEase(Ease.InBack))
            .Join(item.ScaleTo(2.5f, 0.5f).SetEase(Ease.InSine))
            .Join(item.ScaleTo(1, 0.5f).SetEase(Ease.InSine).SetDelay(0.5f))
            .OnComplete(Land);
    }

    void Land()
    {
        SetFlying(false);
        InitData();
        FxManager.Instance.PlayFx(FxManager.Instance.m_missionDrop);
    }

    /// <summary>No second video and no closing during a flight.</summary>
    void SetFlying(bool isFlying)
    {
        m_rewardItem.SetActive(isFlying);
        m_buttonGetReward.Interactable = m_button!.Interactable = !isFlying;
    }
}
