namespace Zentavo.Game;

/// <summary>Drives the ad service: the banner, the interstitials with their gates, and the rewarded videos.</summary>
public sealed partial class AdsManager : QelSingleton<AdsManager>, IAdListener
{
    /// <summary>Light is the way back to the map or to the game; Game is the next level and the replays.</summary>
    public enum Placement { None, Light, Game }

    const float RetrySeconds = 3;

    DateTime launchTime;

    static IAdMediation Mediation => OutsideServices.Current.Ads;
    static IAttribution Attribution => OutsideServices.Current.Attribution;

    /// <summary>Tells the ad service the player's answer; to be called whenever that changes.</summary>
    public void ReportConsent() => Mediation.SetHasUserConsent(GameData.Instance.IsAcceptedStipulationEU);

    public void OnSdkInitializedEvent()
    {
        OutsideServices.Current.AdNetwork.Initialize(onFinished: static () => { });
        if (!GameData.Instance.IsAdsFree)
        {
            LoadInterstitial(UnitOf(Placement.Light));
            LoadInterstitial(UnitOf(Placement.Game));
            LoadBanner();
        }

        LoadRewardVideo();
    }

    public void OnAdRevenuePaidEvent(AdRevenue revenue) => OutsideServices.Current.Analytics.LogEvent("ad_impression",
        ("ad_platform", Settings.Current.GetString("Ads.PlatformName")),
        ("ad_source", revenue.NetworkName),
        ("ad_unit_name", revenue.UnitId),
        ("ad_format", revenue.Format.ToString()),
        ("value", revenue.Dollars),
        ("currency", "USD"));

    protected override void OnEnable() => Mediation.Listener = this;

    protected override void OnDisable()
    {
        if (Mediation.Listener == this)
            Mediation.Listener = null;
    }

    protected override void Start()
    {
        Mediation.SetSdkKey(Define.MediationSdkKey);
        ReportConsent();
        Mediation.Initialize();
        launchTime = lastAdsTime = GameTime.UtcNow;
        StartRoutine(coCheckCallback());
        Log.Error($"Advertising ID : {Mediation.AdvertisingId}");
        Retention.Report(launchTime.Date);
    }

    static void ReportView(string adType) => Attribution.SendEvent("af_ad_view", ("af_adrev_ad_type", adType));

    /// <param name="kind">Null for a click that belongs to no placement.</param>
    static void ReportClick(string? kind)
    {
        if (kind is not null)
            Attribution.SendEvent($"af_ad_click({kind})", (kind, "clicked"));
        Attribution.SendEvent("af_ad_click", ("ads", "clicked"));
    }

    /// <summary>A routine and not a tween, since leaving a level stops every tween.</summary>
    void RetryLater(Action load)
    {
        StartRoutine(Wait());

        IEnumerable<WaitFor> Wait()
        {
            yield return WaitFor.Seconds(RetrySeconds);
            load();
        }
    }
}
