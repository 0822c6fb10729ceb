namespace Zentavo.Game;

public sealed partial class ObjectManager
{
    const float BannerDelay = 0.5f;

    /// <summary>The widgets along the bottom of the screens. They are laid out as they stand above a banner.</summary>
    public readonly List<GameObject> m_moveBottom = [];

    /// <summary>The height of the banner on screen; 0 without one.</summary>
    public float m_adsHeight;

    /// <summary>Where each of <see cref="m_moveBottom"/> stands without a banner.</summary>
    readonly List<Vector2> m_moveBottomOriginOffsetMin = [];

    /// <summary>How far the banner pushes the board up: not at all, since the stage leaves room for both.</summary>
    public Vector2 m_adsPos => Vector2.Zero;

    /// <summary>Brings the banner in, or gives its strip to the bottom widgets when there is to be none.</summary>
    public void SetAds()
    {
        if (m_moveBottom.Count == 0)
            return;
        int height = AdsManager.Instance.GetBannerHeight();
        if (!GameData.Instance.IsAdsFree)
        {
            this.Delay(BannerDelay, AdsManager.Instance.ShowBanner);
            Log.Error($"AdSize : {height}");
        }

        RaiseBottomWidgets(height);
    }

    public void DestroyAds()
    {
        if (m_moveBottom.Count == 0)
            return;
        AdsManager.Instance.DestroyBanner();
        RaiseBottomWidgets(0);
    }

    void RaiseBottomWidgets(float height)
    {
        var strip = new Vector2(0, IAdMediation.BannerHeight);
        if (m_moveBottomOriginOffsetMin.Count == 0)
            m_moveBottomOriginOffsetMin.AddRange(m_moveBottom.Select(widget => widget.LocalPosition - strip));
        foreach (var (widget, origin) in m_moveBottom.Zip(m_moveBottomOriginOffsetMin))
            widget.LocalPosition = origin + new Vector2(0, height);
        m_adsHeight = height;
    }
}
