namespace Zentavo.Game;

/// <summary>Pays one step of a track for each video, up to a limit that begins anew at midnight UTC.</summary>
public abstract partial class PopupDailyVideos : PopupCommon
{
    public readonly List<GameObject> m_imageRewardChecker = [];
    public Image m_imageProgress = null!;
    public Label m_textTimer = null!, m_textWatchedCount = null!;
    public Button m_buttonGetReward = null!;
    public GameObject m_buttonGetRewardCover = null!;

    Routine? m_coTimer;

    protected abstract int Limit { get; }

    /// <summary>Today's videos.</summary>
    protected abstract int Watched { get; set; }

    /// <summary>When today ends.</summary>
    protected abstract string ResetTime { get; set; }

    public void GetReward()
    {
        Fx.PlayClick();
        AdsManager.Instance.ShowRewardVideo(isWatched =>
        {
            if (!isWatched)
                return;

            // Counted and paid in one write, or an end of the game between the two would lose one or the other.
            Prefs.InOneWrite(() => PayStep(Watched++));
        });
    }

    /// <summary>Pays the reward, and refreshes the popup once it has been seen.</summary>
    protected abstract void PayStep(int step);

    protected override void Start()
    {
        base.Start();
        InitData();
    }

    protected virtual void InitData()
    {
        if (StoredTime.IsDue(ResetTime))
            (Watched, ResetTime) = (0, StoredTime.ToText(StoredTime.NextMidnight));

        // One second more, so that 00:00:00 is shown before the new day begins.
        m_coTimer?.Stop();
        m_coTimer = StartRoutine(
            Countdown.Run(StoredTime.SecondsUntil(ResetTime) + 1, left => m_textTimer.Text = QelMisc.ToTimeString(left - 1), InitData));

        int watched = Watched;
        m_textWatchedCount.Text = $"({watched}/{Limit})";
        m_imageProgress.FillAmount = (float)watched / Limit;
        foreach (var (step, tick) in m_imageRewardChecker.Index())
            tick.SetActive(step < watched);
        m_buttonGetReward.Enabled = watched < Limit;
        m_buttonGetRewardCover.SetActive(watched >= Limit);
    }
}
