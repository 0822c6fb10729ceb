/*
 * Start reports the failed result, shows the goals and draws the special on offer. The drawn type
 * and sprite stay in fields, so the special handed to the next try is the one shown on the button.
 */
namespace Zentavo.Game;

/// <summary>Closes a level that was given up, and offers another try: plain, or with a special for a video.</summary>
public sealed partial class PopupFailed : PopupLevelEnd
{
    public Template m_missionObjc = MissionObject.BuildLarge;
    public GameObject m_missionParent = null!;
    public GameObject m_buttonRandomItem = null!;
    public BlockType m_randomItemType;
    public Sprite? m_randomSprite;

    public void ReplayWithBooster()
    {
        Shell.AnalyticsLogEvent("ShowVideoAds_InGame", "Click", "Replay with booster");
        AdsManager.Instance.ShowRewardVideo(isWatched =>
        {
            // A video that was not watched to its reward leaves the popup open, so the player can
            // still choose.
            if (!isWatched)
                return;
            Fx.PlayClick();
            Shell.ForwardToGame(true, m_randomSprite, m_randomItemType);
            CloseUnderCover();
        });
    }

    protected override void Start()
    {
        base.Start();
        Shell.SendResult(State.s_currentLevel, Board.m_getScore, Rules.m_limitMoveCount, 0, "FAILED");
        // Only the icons are needed here. HideChecker removes a tick and brings the number back,
        // so a goal that was met shows its count of 0.
        foreach (var (icon, _) in ShowGoals(m_missionParent, m_missionObjc))
            icon.HideChecker();
        (m_randomItemType, m_randomSprite) = m_buttonRandomItem.Get<FreeItem>().ShowRandom();
    }
}
