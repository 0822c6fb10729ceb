/*
 * Keeps the wish for a banner apart from the banner itself, which may load later or not at all.
 * ShowBanner and HideBanner record the wish in isBannerShow and pass it to the mediation at once;
 * OnBannerAdLoadedEvent applies it again when a load succeeds. LoadBanner runs after the SDK's
 * initialisation and from ResetBanner, and a failed load is only logged here.
 */
namespace Zentavo.Game;

public sealed partial class AdsManager
{
    /// <summary>The banner is wanted on screen, whether or not one has loaded.</summary>
    public bool isBannerShow;

    static bool IsBannerAllowed => !GameData.Instance.IsAdsFree && Config.ADS_BANNER_ENABLED;

    public void ShowBanner()
    {
        // A refused call leaves isBannerShow as it was.
        if (!IsBannerAllowed)
            return;
        Log.Error("ShowBanner");
        isBannerShow = true;
        Mediation.Show(AdFormat.Banner, Define.MediationBannerKey);
    }

    public void HideBanner()
    {
        Log.Error("HideBanner");
        isBannerShow = false;
        Mediation.HideBanner(Define.MediationBannerKey);
    }

    public void DestroyBanner() => Mediation.DestroyBanner(Define.MediationBannerKey);

    /// <summary>
    /// The wish in isBannerShow survives the reset, so it also decides whether the new banner is
    /// shown or hidden once loaded.
    /// </summary>
    public void ResetBanner()
    {
        Log.Error("ResetBanner");
        DestroyBanner();
        LoadBanner();
    }

    /// <summary>In the stage's pixels; 0 when there is to be no banner.</summary>
    public int GetBannerHeight() => IsBannerAllowed ? IAdMediation.BannerHeight : 0;

    public void OnBannerAdLoadedEvent()
    {
        Log.Error(nameof(OnBannerAdLoadedEvent));
        if (isBannerShow)
        {
            Mediation.Show(AdFormat.Banner, Define.MediationBannerKey);
            return;
        }

        Mediation.HideBanner(Define.MediationBannerKey);
        Log.Error("Banner Loaded => Hide");
    }

    public void OnBannerAdLoadFailedEvent(AdError error) => Log.Error($"OnBannerAdLoadFailedEvent :: {error}");

    public void OnBannerAdClickedEvent()
    {
        Log.Error(nameof(OnBannerAdClickedEvent));
        ReportClick("banner");
    }

    static void LoadBanner()
    {
        // The first reason that applies is the one logged; null means that nothing stands against
        // loading.
        string? refusal =
            !Mediation.IsReachable ? "Network Not reachable"
            : GameData.Instance.IsAdsFree ? "Ads Free"
            : !Config.ADS_BANNER_ENABLED ? "Remote config Banner Ads Free"
            : null;
        Log.Error(refusal ?? "LoadBanner");
        if (refusal is null)
            Mediation.Load(AdFormat.Banner, Define.MediationBannerKey);
    }
}
