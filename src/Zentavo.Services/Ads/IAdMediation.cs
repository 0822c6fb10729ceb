namespace Zentavo.Services;

public enum AdFormat { Banner, Interstitial, Rewarded }

public enum AdError { NoFill, NetworkError }

/// <summary>What one showing of an ad earned.</summary>
public sealed record AdRevenue(string NetworkName, string UnitId, AdFormat Format, double Dollars);

/// <summary>The service that fills the game's ad units. It answers through its <see cref="Listener"/>, never within a call.</summary>
public interface IAdMediation
{
    /// <summary>The strip along the bottom of the stage that a banner takes.</summary>
    const int BannerHeight = 100;

    IAdListener? Listener { get; set; }

    bool IsInitialized { get; }

    /// <summary>Whether the place that the ads come from can be reached; for a service on the internet, whether that can.</summary>
    bool IsReachable { get; }

    string AdvertisingId { get; }

    void SetSdkKey(string key);

    void SetHasUserConsent(bool hasConsent);

    void Initialize();

    /// <summary>A banner is created by loading it.</summary>
    void Load(AdFormat format, string unitId);

    bool IsReady(string unitId);

    /// <summary>Showing an interstitial or a video uses it up.</summary>
    void Show(AdFormat format, string unitId);

    void HideBanner(string unitId);

    void DestroyBanner(string unitId);
}

/// <summary>Hears what becomes of the ads.</summary>
public interface IAdListener
{
    void OnSdkInitializedEvent();
    void OnAdRevenuePaidEvent(AdRevenue revenue);

    void OnInterstitialLoadFailedEvent(string unitId, AdError error);
    void OnInterstitialAdFailedToDisplayEvent(string unitId);
    void OnInterstitialDisplayedEvent();
    void OnInterstitialClickedEvent();

    /// <summary>The one callback that may come on another thread.</summary>
    void OnInterstitialHiddenEvent();

    void OnBannerAdLoadedEvent();
    void OnBannerAdLoadFailedEvent(AdError error);
    void OnBannerAdClickedEvent();

    void OnRewardedAdLoadFailedEvent(AdError error);
    void OnRewardedAdFailedToDisplayEvent();
    void OnRewardedAdClickedEvent();
    void OnRewardedAdReceivedRewardEvent();
    void OnRewardedAdHiddenEvent();
}
