/*
 * Holds the earned achievements and best scores in one account, which is saved whole when a report
 * changes it. Activate must come before the first report, since a save writes whatever account is
 * in memory. Sign-in and report results are posted, so callers hear them after the call.
 */
namespace Zentavo.Services;

/// <summary>An account on this computer alone, kept in <c>services/game-services.json</c>. Signing in needs no password.</summary>
public class LocalGameServices : IGameServices
{
    sealed record Account(HashSet<string> Earned, Dictionary<string, long> BestScores);

    const string FileName = "game-services.json";

    Account m_account = new([], []);

    public bool IsSignedIn { get; private set; }

    public IReadOnlySet<string> Earned => m_account.Earned;

    public long BestLevel => m_account.BestScores.GetValueOrDefault(Settings.Current.GetString("Define.LEADER_BOARD_LEVEL"));

    public void Activate()
    {
        // When nothing is loaded, the account in memory stays.
        m_account = ServiceFiles.Load<Account>(FileName) ?? m_account;
        ServiceFiles.Prepare(new Account([], []));
    }

    public virtual void SignIn(Action<bool> onFinished) => Runtime.Current.Post(() =>
    {
        IsSignedIn = true;
        onFinished(true);
    });

    public void ShowAchievements() => new AchievementsScreen(Earned).Show();

    public void ShowLeaderboard() => new LeaderboardScreen(BestLevel).Show();

    public void ReportScore(string leaderboardId, long score, Action<bool>? onFinished = null)
    {
        // A board without a score counts as 0, so a first score must be above 0 to be kept, and
        // equalling the best changes nothing.
        bool isBest = score > m_account.BestScores.GetValueOrDefault(leaderboardId);
        if (isBest)
            m_account.BestScores[leaderboardId] = score;
        FinishReport(hasChanged: isBest, onFinished);
    }

    /// <summary>
    /// Progress below 100 is not stored. Add is false for an id already earned, so a repeat does
    /// not save again.
    /// </summary>
    public void ReportProgress(string achievementId, double percent, Action<bool>? onFinished = null) =>
        FinishReport(hasChanged: percent >= 100 && m_account.Earned.Add(achievementId), onFinished);

    void FinishReport(bool hasChanged, Action<bool>? onFinished)
    {
        if (hasChanged)
            ServiceFiles.Save(FileName, m_account);
        // The caller hears true even when nothing changed: a score below the best still counts as
        // reported.
        if (onFinished is not null)
            Runtime.Current.Post(() => onFinished(true));
    }
}
