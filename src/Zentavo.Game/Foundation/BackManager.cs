namespace Zentavo.Game;

/// <summary>Anything that the back key can close. While one that is a popup covers the screen, the banner is hidden.</summary>
public class BackManager : Component
{
    static readonly RuntimeLocal<List<BackManager>> s_activeList = new(() => []);

    /// <summary>What the back key presses.</summary>
    public Button? m_button;

    public bool m_isCanvas;
    public bool m_shouldShowBanner;

    /// <summary>The open entries, oldest first.</summary>
    public static List<BackManager> m_activeList => s_activeList.Value;

    bool HidesBanner => !m_isCanvas && !m_shouldShowBanner;

    protected override void Start()
    {
        m_activeList.Add(this);
        if (!HidesBanner || GameData.Instance.isShowBanner)
            return;
        GameData.Instance.isShowBanner = AdsManager.Instance.isBannerShow;
        if (GameData.Instance.isShowBanner)
            AdsManager.Instance.HideBanner();
    }

    protected override void OnDestroy()
    {
        m_activeList.Remove(this);
        if (m_activeList.Exists(entry => entry.HidesBanner) || GameData.IsNull() || !GameData.Instance.isShowBanner)
            return;
        GameData.Instance.isShowBanner = false;
        if (!AdsManager.IsNull())
            AdsManager.Instance.ShowBanner();
    }
}
