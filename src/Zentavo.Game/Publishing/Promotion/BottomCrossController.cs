namespace Zentavo.Game;

/// <summary>The carousel of offers under a level's closing popups: products, and a video for free coins.</summary>
public sealed partial class BottomCrossController : Component
{
    const float Pitch = 750;
    const float SlideSeconds = 0.3f;

    static readonly Color s_used = new(130 / 255f, 130 / 255f, 130 / 255f);

    public readonly List<GameObject> m_listCrossPanel = [];

    Button m_buttonFreeCoin = null!;
    GameObject[] m_dots = [];
    bool m_isMoving;

    /// <summary>The panels stand in a row from one place left of the middle to this far right of it.</summary>
    float RightEnd => (m_listCrossPanel.Count - 2) * Pitch;

    public void OnClickLeft() => Slide(Pitch);

    public void OnClickRight() => Slide(-Pitch);

    public void BuyItem(GameObject sender)
    {
        string productId = sender.Get<ShopItem>().m_productId;
        LogEvent($"Complete_Bottom_{productId}_Click");
        ObjectManager.Instance?.BuyItem(sender, (success, _) =>
        {
            if (success)
                LogEvent($"Complete_Bottom_{productId}_Done");
        });
    }

    public void OnGetFreeCoin()
    {
        LogEvent("CompletePop_Reward_Click");
        AdsManager.Instance.ShowRewardVideo(isWatched =>
        {
            if (isWatched)
                PayFreeCoins();
        });
    }

    protected override void Start()
    {
        // Plain loops, as queries over floats would be compiled on the first frame that shows the panels.
        List<float> places = [];
        for (int index = 0; index < m_listCrossPanel.Count; index++)
            places.Add((index - 1) * Pitch);
        places = State.ShuffleList(places);
        for (int index = 0; index < Math.Min(m_listCrossPanel.Count, places.Count); index++)
            m_listCrossPanel[index].LocalPosition = new Vector2(places[index], 0);
        m_listCrossPanel.Sort((a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X));
        MarkMiddlePanel();
    }

    static void LogEvent(string name) => ObjectManager.Instance?.AnalyticsLogEvent("ShowVideoAds_InGame", name);

    void PayFreeCoins()
    {
        PopupGetFreeCoin.Give(Config.RESULT_VIDEO_REWARD);
        LogEvent("CompletePop_Reward_Done");
        m_buttonFreeCoin.GameObject.Tinted(s_used);
        m_buttonFreeCoin.Interactable = false;
    }

    void Slide(float distance)
    {
        if (m_isMoving)
            return;
        m_isMoving = true;
        foreach (GameObject panel in m_listCrossPanel)
            panel.MoveBy(new Vector2(distance, 0), SlideSeconds).OnComplete(() => Settle(panel));
    }

    /// <summary>The panel that was pushed off one end joins the other.</summary>
    void Settle(GameObject panel)
    {
        m_isMoving = false;
        float x = MathF.Round(panel.LocalPosition.X);
        panel.LocalPosition = new Vector2(x > RightEnd ? -Pitch : x < -Pitch ? RightEnd : x, 0);
        MarkMiddlePanel();
    }

    void MarkMiddlePanel()
    {
        foreach (var (panel, dot) in m_listCrossPanel.Zip(m_dots))
            dot.Tinted(panel.LocalPosition.X == 0 ? Palette.Gold : Color.White.WithAlpha(0.4f));
    }
}
