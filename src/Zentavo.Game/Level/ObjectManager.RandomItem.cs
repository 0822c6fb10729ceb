namespace Zentavo.Game;

// The HUD's offer of a random special for a video, once a level.
public sealed partial class ObjectManager
{
    public GameObject? m_buttonRandomItem;
    public BlockType m_randomItemType;
    public Sprite? m_randomSprite;

    /// <summary>Shows the offer with a special drawn anew, or hides it.</summary>
    public void ShowButtonRandomItem(bool isEnable)
    {
        if (m_buttonRandomItem is null)
            return;
        if (isEnable)
            (m_randomItemType, m_randomSprite) = m_buttonRandomItem.Get<FreeItem>().ShowRandom();
        m_buttonRandomItem.Get<Button>().Enabled = isEnable;
        m_buttonRandomItem.SetActive(isEnable);
    }

    public void OnGetRandomItem()
    {
        // The level is as good as over, so the video would be watched for nothing.
        if (Rules.IsGameComplete())
            return;
        PuzzleManager.Instance?.SelectItem(ItemType.None);
        AnalyticsLogEvent("ShowVideoAds_InGame", "Click");
        AdsManager.Instance.ShowRewardVideo(isWatched =>
        {
            if (!isWatched)
                return;
            PuzzleManager.Instance?.PlaceSpecialAtRest(m_randomSprite, m_randomItemType);
            ShowButtonRandomItem(false);
        });
    }
}
