/*
 * Carries a rewarded video from request to answer. ShowRewardVideo stores the callback and shows a
 * loaded video, or asks for a load and answers false. OnRewardedAdReceivedRewardEvent notes the
 * grant, and OnRewardedAdHiddenEvent, which has to come after it, passes the note to the callback
 * and loads the next video. A video that fails to display answers false and is loaded anew; a
 * failed load is retried after a delay.
 */
namespace Zentavo.Game;

public sealed partial class AdsManager
{
    Action<bool>? onVideoRewarded;

    /// <summary>The service has granted the reward of the video that is showing.</summary>
    bool rewardVideoShown;

    public bool IsRewardVideoLoaded() => Mediation.IsReady(Define.MediationRewardKey);

    /// <summary>The callback gets true when the video was watched to its reward and closed. Ad-free players may watch too.</summary>
    public void ShowRewardVideo(Action<bool>? callback)
    {
        onVideoRewarded = callback;
        GameData.Instance.protectedFocusAds = true;
        if (IsRewardVideoLoaded())
        {
            BgmManager.Instance.PauseBgm();
            Mediation.Show(AdFormat.Rewarded, Define.MediationRewardKey);
            return;
        }

        Log.Error("Reward Video is not loaded.");
        // This load serves a later request; the present one is answered without waiting for it.
        LoadRewardVideo();
        callback?.Invoke(false);
    }

    public void OnRewardedAdReceivedRewardEvent()
    {
        Log.Error(nameof(OnRewardedAdReceivedRewardEvent));
        rewardVideoShown = true;
    }

    public void OnRewardedAdHiddenEvent()
    {
        Log.Error(nameof(OnRewardedAdHiddenEvent));
        // Read and cleared before the callback runs, so that one grant does not count for the next
        // video too.
        bool isRewarded = rewardVideoShown;
        rewardVideoShown = false;
        GameData.Instance.protectedFocusAds = false;
        BgmManager.Instance.ResumeBgm();
        onVideoRewarded?.Invoke(isRewarded);
        // A video closed before its reward sends neither the view nor the completion event.
        if (isRewarded)
        {
            ReportView("Reward");
            OutsideServices.Current.Analytics.LogEvent("RVComplete");
        }

        LoadRewardVideo();
    }

    public void OnRewardedAdFailedToDisplayEvent()
    {
        Log.Error(nameof(OnRewardedAdFailedToDisplayEvent));
        BgmManager.Instance.ResumeBgm();
        onVideoRewarded?.Invoke(false);
        LoadRewardVideo();
    }

    public void OnRewardedAdLoadFailedEvent(AdError error)
    {
        Log.Error($"OnRewardedAdLoadFailedEvent :: {error}");
        RetryLater(LoadRewardVideo);
    }

    public void OnRewardedAdClickedEvent()
    {
        Log.Error(nameof(OnRewardedAdClickedEvent));
        ReportClick("reward");
    }

    static void LoadRewardVideo()
    {
        if (Mediation.IsReachable)
            Mediation.Load(AdFormat.Rewarded, Define.MediationRewardKey);
    }
}
