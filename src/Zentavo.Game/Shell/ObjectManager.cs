namespace Zentavo.Game;

/// <summary>The shell of the main scene: its screens, the shared looks, and the counts on show.</summary>
public sealed partial class ObjectManager : Component
{
    /// <summary>The goal ids of lines made, bombs made and points scored.</summary>
    public const int m_obsLineId = 50, m_obsBombId = 51, m_obsScoreId = 52;

    /// <summary>The levels that a player can reach.</summary>
    public const int m_releaseMapCount = 1000;

    /// <summary>The stages on the editor's grid.</summary>
    public const int m_mapCount = 1600;

    static readonly RuntimeLocal<ObjectManager?> _instance = new();

    public GameObject? m_canvasGame;
    public GameObject? m_canvasMap;
    public GameObject? m_canvasEditor;
    public GameObject? m_canvasEditorScroll;

    /// <summary>Active exactly while a change of screen runs.</summary>
    public GameObject? m_canvaSwitch;

    public Image? m_imageBg;
    public GameObject? m_buttonNoAds;

    /// <summary>The publisher's mark, and that of the partner brand, which this edition does not show.</summary>
    public GameObject? m_logoPanelKelvane, m_logoPanelOsterly;

    /// <summary>The badge that promises the daily coins for a look at the publisher's other games.</summary>
    public GameObject? m_kelvaneCoin;
    public Label? m_textKelvaneCoin;
    public int m_kelvaneCoinCount = 100;

    public Label? m_textCoin;
    public Label? m_textItem1Count;
    public Label? m_textItem2Count;
    public Label? m_textItem3Count;
    public Label? m_textGetStarCount;

    public static ObjectManager? Instance => _instance.Value.OrNull();

    public static bool IsNull() => Instance is null;

    public void SetTextCoin() => m_textCoin?.Text = $"{RewardKind.Coins.Shown()}";

    public void SetTextItemCount()
    {
        m_textItem1Count?.Text = $"{RewardKind.Hammer.Shown()}";
        m_textItem2Count?.Text = $"{RewardKind.Line.Shown()}";
        m_textItem3Count?.Text = $"{RewardKind.Star.Shown()}";
    }

    public void SetTextStarCount() => m_textGetStarCount?.Text = State.GiftStarText;

    /// <summary>Makes a fresh record for each released level, with the goal icon that "StageInfo" gives it.</summary>
    public void GetStageInfo()
    {
        State.s_mapDatas.Clear();
        State.s_mapDatas.AddRange(StageInfo.ReadShipped());
    }

    protected override void Awake()
    {
        if (IsNull())
            _instance.Value = this;
        m_logoPanelOsterly?.SetActive(false);
        m_logoPanelKelvane?.SetActive(true);
        State.LoadGiftBoxOpenCount();
        GetStageInfo();
        State.LoadUserData();

        // A first start thereby stores its defaults.
        State.SaveUserData();
        State.LoadUserMapData();
        HandOverUnconsumedSales();
    }

    protected override void Start()
    {
        SetGiftButton();
        m_textKelvaneCoin?.Text = $"{m_kelvaneCoinCount}";
        m_kelvaneCoin?.SetActive(IsKelvaneRewardDue);
        OutsideServices.Current.Analytics.LogEvent(IAnalytics.ScreenView, ("Game", "ObjectManager"));
        if (GameData.Instance.IsAdsFree)
            m_buttonNoAds?.SetActive(false);
        SetGoldPigData();
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        // Also before scheduling: quitting through the exit popup has just scheduled them, and then pauses too.
        NotificationManager.Instance.ClearAllNotifications();
        if (isPaused)
            NotificationManager.Instance.SetNotifications();
    }
}
