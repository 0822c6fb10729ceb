/*
 * Decides whether a request for an interstitial leads to an ad, and tells the caller how it ended.
 * ShowInterstitialAds stores the request and starts a routine that counts it and tests IsBlocked,
 * readiness and IsDue; a failed test answers false. When a shown ad closes,
 * OnInterstitialHiddenEvent sets a flag under threadLock, which the poller coCheckCallback,
 * started in Start, picks up to run FinishInterstitial. That reloads the unit, answers true and
 * resumes the music.
 */
namespace Zentavo.Game;

public sealed partial class AdsManager
{
    const float PollSeconds = 0.1f;

    readonly Lock threadLock = new();

    // These two describe the latest request, even one made while an ad is showing.
    Action<bool>? interstitialCallback;
    Placement placement;

    DateTime lastAdsTime;

    /// <summary>Game requests since a Game interstitial last closed.</summary>
    int requestCount;

    /// <summary>
    /// Game requests over the component's whole life; closing an ad resets requestCount but not
    /// this.
    /// </summary>
    int totalRequestCount;

    /// <summary>An interstitial has closed and the poller has yet to see it. Guarded by <see cref="threadLock"/>.</summary>
    bool interstitialShown;

    /// <summary>
    /// The level limit is inclusive: with a limit of 10, a best level of 10 still blocks Game ads
    /// and 11 does not. None passes here but fails in IsDue.
    /// </summary>
    bool IsBlocked => GameData.Instance.IsAdsFree || placement switch
    {
        Placement.Game => !Config.ADS_INTERSTITIAL_GAME_ENABLED || State.s_bestLevel <= Config.TUTORIAL_ADS_FREE_LEVEL,
        Placement.Light => !Config.ADS_INTERSTITIAL_LIGHT_ENABLED,
        _ => false,
    };

    /// <summary>
    /// Light needs neither a count nor a waiting time, and None is never due.
    /// </summary>
    bool IsDue => placement == Placement.Light || (placement == Placement.Game && IsCountReached && HaveTimeLimitsPassed);

    /// <summary>
    /// The request being judged is already counted, so a limit of 3 is met by the third Game
    /// request, and the forced first ad can only fall on the very first one.
    /// </summary>
    bool IsCountReached =>
        requestCount >= Config.ADS_PLAY_COUNT_LIMIT || (Config.ADS_FORCE_FIRST_STAGE_ENABLED && totalRequestCount == 1);

    bool HaveTimeLimitsPassed =>
        (GameTime.UtcNow - lastAdsTime).TotalSeconds >= Config.ADS_TIME_LIMIT
        && (GameTime.UtcNow - launchTime).TotalSeconds >= Config.ADS_LAUNCH_TIME_LIMIT;

    /// <summary>The callback gets false at once when no ad is shown, and true after a shown one has closed.</summary>
    public void ShowInterstitialAds(Placement placement, Action<bool>? callback = null)
    {
        interstitialCallback = callback;
        this.placement = placement;
        GameData.Instance.protectedFocusAds = true;
        StartRoutine(coShowInterstitialAds());
    }

    public void OnInterstitialLoadFailedEvent(string unitId, AdError error)
    {
        Log.Error($"OnInterstitialLoadFailedEvent {error}");
        RetryLater(() => LoadInterstitial(unitId));
    }

    /// <summary>
    /// Nothing was shown, so requestCount keeps its value and the next Game request may still be
    /// due.
    /// </summary>
    public void OnInterstitialAdFailedToDisplayEvent(string unitId)
    {
        Log.Error(nameof(OnInterstitialAdFailedToDisplayEvent));
        BgmManager.Instance.ResumeBgm();
        interstitialCallback?.Invoke(false);
        LoadInterstitial(unitId);
    }

    public void OnInterstitialDisplayedEvent() => Log.Error(nameof(OnInterstitialDisplayedEvent));

    public void OnInterstitialClickedEvent()
    {
        Log.Error(nameof(OnInterstitialClickedEvent));
        ReportClick(placement switch { Placement.Game => "interstitial", Placement.Light => "interstitial lite", _ => null });
    }

    public void OnInterstitialHiddenEvent()
    {
        // The log belongs to the run's own thread, and this may be another.
        Runtime.Post(static () => Log.Error(nameof(OnInterstitialHiddenEvent)));
        // Only the flag is set here; the callback, the music and the reload are left to the
        // poller's routine.
        lock (threadLock)
            interstitialShown = true;
    }

    static string UnitOf(Placement placement) => placement switch
    {
        Placement.Game => Define.MediationIntGameKey,
        Placement.Light => Define.MediationIntLightKey,
        _ => "",
    };

    static void LoadInterstitial(string unitId)
    {
        if (unitId == UnitOf(Placement.Game) || unitId == UnitOf(Placement.Light))
            Mediation.Load(AdFormat.Interstitial, unitId);
    }

    IEnumerable<WaitFor> coShowInterstitialAds()
    {
        // Counted before the gates, so a Game request that is blocked or finds no ad ready also
        // brings the next ad closer.
        if (placement == Placement.Game)
        {
            requestCount++;
            totalRequestCount++;
        }

        if (!IsBlocked && IsInterstitialReady() && IsDue)
            ShowInterstitial();
        else
            interstitialCallback?.Invoke(false);
        yield return WaitFor.NextFrame;
    }

    bool IsInterstitialReady()
    {
        bool isReady = Mediation.IsReady(UnitOf(placement));
        if (!isReady)
            Log.Error("coShowInterstitialAds :: IsInterstitialReady == false");
        return isReady;
    }

    void ShowInterstitial()
    {
        LogPlacementEvent(light: "ShowInterstitialLite", game: "ShowInterstitial");
        ReportView("Interstitial");
        BgmManager.Instance.PauseBgm();
        Mediation.Show(AdFormat.Interstitial, UnitOf(placement));
    }

    IEnumerable<WaitFor> coCheckCallback()
    {
        while (true)
        {
            lock (threadLock)
            {
                if (interstitialShown)
                    FinishInterstitial();
            }

            // The wait is outside the lock, so the hidden event can take it between two polls.
            yield return WaitFor.Seconds(PollSeconds);
        }
    }

    void FinishInterstitial()
    {
        // Cleared before anything else, so that one closing gives one answer.
        interstitialShown = false;
        // Only a closed Game ad starts the count anew; a Light one leaves it alone.
        if (placement == Placement.Game)
            requestCount = 0;
        LoadInterstitial(UnitOf(placement));
        interstitialCallback?.Invoke(true);
        BgmManager.Instance.ResumeBgm();
        LogPlacementEvent(light: "CloseInterstitialLite", game: "CloseInterstitial");
        GameData.Instance.protectedFocusAds = false;
    }

    void LogPlacementEvent(string light, string game)
    {
        if (placement != Placement.None)
            ObjectManager.Instance?.AnalyticsLogEvent("Ads", placement == Placement.Light ? light : game, $"{State.s_bestLevel}", 1);
    }
}
