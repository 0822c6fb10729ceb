/*
 * Supplies the pictures behind the base class's Present and SetBannerVisible hooks: a new video or
 * poster for each showing, and one banner that is built when first shown and afterwards only
 * switched on and off.
 */
namespace Zentavo.Services;

/// <summary>Fills every ad unit, with no network, from the game's own pictures.</summary>
public sealed class HouseAds : LocalAdMediation
{
    GameObject? m_banner;
    int m_shownCount;

    protected override void Present(AdFormat format, Action<AdViewing> onClosed)
    {
        HouseAdScreen screen = format == AdFormat.Rewarded
            ? new HouseVideo(onClosed)
            : new HouseInterstitial(m_shownCount++, onClosed);
        screen.Show();
    }

    protected override void SetBannerVisible(bool isVisible)
    {
        base.SetBannerVisible(isVisible);
        if (isVisible)
            m_banner ??= Runtime.Current.Scenes.Add(HouseBanner.Build(() => Listener?.OnBannerAdClickedEvent()), persistent: true);
        m_banner?.SetActive(isVisible);
    }
}
