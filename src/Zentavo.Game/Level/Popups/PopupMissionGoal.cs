namespace Zentavo.Game;

/// <summary>Slides through with a level's goals and an offer of three more moves. Its close begins play.</summary>
public sealed partial class PopupMissionGoal : PopupCommon
{
    const float SlideSeconds = 0.5f;
    const float ShowSeconds = 4;
    const float RestY = 150, AwayY = 1100, AwayX = 800;

    public GameObject m_missionParent = null!;
    public Template m_missionObjc = MissionObject.BuildLarge;
    public GameObject m_popup = null!;
    public GameObject m_popupGet3Move = null!;
    public Button m_buttonWatchAd = null!;

    /// <summary>The offer's whole card, which takes a tap anywhere on it for the offer's button.</summary>
    public Button m_offerCard = null!;

    /// <summary>The banner is sliding, and ignores taps.</summary>
    public bool m_isMoving;

    public bool m_isCompleted;
    public bool m_isClickedAds;

    /// <summary>Whether the offer's video was watched to its end; null until it has answered.</summary>
    public bool? m_isDoneAds;

    GameObject m_veil = null!;

    public void SetMission(int id, Sprite? sprite, int count) => MissionObject.AddTo(m_missionParent, m_missionObjc, id, sprite, count);

    public void ClosePopup()
    {
        if (m_isMoving)
            return;
        m_isMoving = true;
        m_button!.Interactable = false;
        m_popup.KillTweens();
        m_popupGet3Move.KillTweens();
        SlideOutAfter(0);
    }

    public void OnGet3Moves()
    {
        (m_isDoneAds, m_isClickedAds) = (null, true);
        LogOffer("Get3Move_Click");
        AdsManager.Instance.ShowRewardVideo(isWatched =>
        {
            m_isDoneAds = isWatched;
            if (isWatched)
                LogOffer("Get3Move_Done");
            if (m_isCompleted)
                FollowUp();
            else
                ClosePopup();
        });
    }

    /// <summary>A tap on the card, which is the offer's button wherever it lands, while that may be pressed.</summary>
    void PressOffer() => m_buttonWatchAd.Click();

    public static void CheckTutorial()
    {
        BgmManager.Instance.PlayBgm(BgmManager.Instance.m_bgm2);
        PopupController.Instance?.ShowTutorial();
    }

    protected override void Start()
    {
        base.Start();
        m_isMoving = true;
        EnableButtons(false);
        m_popup.MoveYTo(RestY, SlideSeconds).SetEase(Ease.OutBack).OnComplete(() => m_isMoving = false);
        m_popupGet3Move.MoveXTo(0, SlideSeconds).SetDelay(0.3f).SetEase(Ease.OutBack).OnComplete(() => EnableButtons(true));
        SlideOutAfter(ShowSeconds - SlideSeconds);
    }

    static void LogOffer(string action) => ObjectManager.Instance?.AnalyticsLogEvent("ShowVideoAds_InGame", action, "Get 3 Moves");

    // The offer keeps its colours: it is only out of reach while it slides. Out of reach, its card still stops a tap, so that
    // it cannot reach the banner beneath, but does not sink under it as if it could be pressed.
    void EnableButtons(bool isEnabled) => m_button!.Interactable = m_buttonWatchAd.Enabled = m_offerCard.Interactable = isEnabled;

    /// <summary>The offer leaves first, and then the banner.</summary>
    void SlideOutAfter(float delay)
    {
        m_popupGet3Move.MoveXTo(AwayX, SlideSeconds).SetDelay(delay).SetEase(Ease.InBack);
        m_popup.MoveYTo(-AwayY, SlideSeconds).SetDelay(delay + SlideSeconds).SetEase(Ease.InBack).OnStart(() =>
        {
            m_isMoving = true;
            EnableButtons(false);
            m_veil.FadeTo(0, SlideSeconds).SetEase(Ease.InQuad);
        }).OnComplete(() =>
        {
            FollowUp();
            m_isCompleted = true;
            Close(isSound: false);
        });
    }

    /// <summary>While a video has yet to answer, what follows the banner waits for it.</summary>
    void FollowUp()
    {
        if (!m_isClickedAds || m_isDoneAds == false)
            CheckTutorial();
        else if (m_isDoneAds == true)
            PopupController.Instance?.m_popupGet3Move.Open();
    }
}
