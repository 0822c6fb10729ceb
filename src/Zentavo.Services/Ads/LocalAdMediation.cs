/*
 * Tracks which units are loaded and turns loads and showings into listener callbacks, leaving the
 * display to a subclass. A load answers after a delay, and only FinishLoad makes a unit ready.
 * Showing a full-screen unit uses it up and hands Present a callback, through which the closed ad
 * returns as an AdViewing to be reported. A banner stays ready until it is destroyed, so it can be
 * hidden and shown again without a new load.
 */
namespace Zentavo.Services;

/// <summary>How a full-screen ad ended.</summary>
public readonly record struct AdViewing(bool WasWatchedToEnd, bool WasClicked);

/// <summary>The bookkeeping of an ad service that runs in the game's own process: what is loaded, and who hears what when.</summary>
public abstract class LocalAdMediation : IAdMediation
{
    const string NetworkName = "House";

    readonly HashSet<string> m_ready = [];
    /// <summary>
    /// The banner unit last asked for and not destroyed since, against which a late answer is
    /// checked.
    /// </summary>
    string? m_bannerUnit;

    public IAdListener? Listener { get; set; }
    public bool IsInitialized { get; private set; }
    public virtual bool IsReachable => true;
    public bool HasUserConsent { get; private set; }
    public bool IsBannerVisible { get; private set; }

    /// <summary>Without consent the device is not told apart from any other.</summary>
    public string AdvertisingId => HasUserConsent ? Runtime.Current.Host.Device.UniqueId : Guid.Empty.ToString();

    /// <summary>How long initializing and loading take.</summary>
    public float AnswerSeconds { get; set; }

    /// <summary>House ads need no account.</summary>
    public void SetSdkKey(string key) { }

    public void SetHasUserConsent(bool hasConsent) => HasUserConsent = hasConsent;

    public void Initialize() => Answer(() =>
    {
        // Set before the event, so that a listener that reads it in the callback finds it true.
        IsInitialized = true;
        Listener?.OnSdkInitializedEvent();
    });

    public void Load(AdFormat format, string unitId)
    {
        if (format == AdFormat.Banner)
            m_bannerUnit = unitId;
        // LoadError is read when the delay ends, so the load meets the conditions of that moment,
        // not of the call.
        Answer(() => FinishLoad(format, unitId));
    }

    public bool IsReady(string unitId) => m_ready.Contains(unitId);

    public void Show(AdFormat format, string unitId)
    {
        // A banner that is not ready is hidden, with no failure event. For the other formats
        // Remove runs before CanDisplay is read, so a ready unit is used up even when it cannot be
        // displayed, and must be loaded again.
        if (format == AdFormat.Banner)
            SetBannerVisible(IsReady(unitId));
        else if (m_ready.Remove(unitId) && CanDisplay)
            Present(format, viewing => ReportViewing(format, unitId, viewing));
        else if (format == AdFormat.Interstitial)
            Answer(() => Listener?.OnInterstitialAdFailedToDisplayEvent(unitId));
        else
            Answer(() => Listener?.OnRewardedAdFailedToDisplayEvent());
    }

    public void HideBanner(string unitId) => SetBannerVisible(false);

    public void DestroyBanner(string unitId)
    {
        m_bannerUnit = null;
        m_ready.Remove(unitId);
        SetBannerVisible(false);
    }

    /// <summary>Why a load would fail now; null when it would succeed.</summary>
    protected virtual AdError? LoadError => null;

    protected virtual bool CanDisplay => true;

    /// <summary>
    /// An implementation must call onClosed exactly once, when the ad ends: the revenue and the
    /// events of the showing are sent from it, and a second call would send them twice.
    /// </summary>
    protected abstract void Present(AdFormat format, Action<AdViewing> onClosed);

    protected virtual void SetBannerVisible(bool isVisible) => IsBannerVisible = isVisible;

    void Answer(Action answer) => Runtime.Current.After(AnswerSeconds, answer);

    void FinishLoad(AdFormat format, string unitId)
    {
        // The banner was destroyed, or another unit was asked for, during the delay; the outdated
        // answer is dropped without an event.
        if (format == AdFormat.Banner && m_bannerUnit != unitId)
            return;
        if (LoadError is { } error)
        {
            ReportLoadFailure(format, unitId, error);
            return;
        }

        m_ready.Add(unitId);
        // Only a banner announces its load and reports revenue here. The other formats are asked
        // about through IsReady and report revenue when they close.
        if (format != AdFormat.Banner)
            return;
        Listener?.OnBannerAdLoadedEvent();
        ReportRevenue(format, unitId);
    }

    void ReportLoadFailure(AdFormat format, string unitId, AdError error)
    {
        if (format == AdFormat.Banner)
            Listener?.OnBannerAdLoadFailedEvent(error);
        else if (format == AdFormat.Interstitial)
            Listener?.OnInterstitialLoadFailedEvent(unitId, error);
        else
            Listener?.OnRewardedAdLoadFailedEvent(error);
    }

    void ReportViewing(AdFormat format, string unitId, AdViewing viewing)
    {
        // Runs after the ad has closed, so even the displayed event comes late. The hidden event
        // stays last, so that a listener knows of any click or reward by the time it hears that
        // the ad is gone.
        ReportRevenue(format, unitId);
        if (format == AdFormat.Interstitial)
        {
            Listener?.OnInterstitialDisplayedEvent();
            if (viewing.WasClicked)
                Listener?.OnInterstitialClickedEvent();
            Listener?.OnInterstitialHiddenEvent();
            return;
        }

        if (viewing.WasClicked)
            Listener?.OnRewardedAdClickedEvent();
        if (viewing.WasWatchedToEnd)
            Listener?.OnRewardedAdReceivedRewardEvent();
        Listener?.OnRewardedAdHiddenEvent();
    }

    void ReportRevenue(AdFormat format, string unitId) => Listener?.OnAdRevenuePaidEvent(new(NetworkName, unitId, format, Dollars: 0));
}
