namespace Zentavo.Game;

// PENDING: the whole class
public sealed partial class AdsManager : QelSingleton<AdsManager>
{
    public bool isBannerShow;

    public void ShowBanner() => isBannerShow = true;

    public void HideBanner() => isBannerShow = false;
}
