namespace Zentavo.Services;

/// <summary>The platform's player account, with its achievements and leaderboards.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    void Activate();

    void SignIn(Action<bool> onFinished);

    void ShowAchievements();

    void ShowLeaderboard();

    void ReportScore(string leaderboardId, long score, Action<bool>? onFinished = null);

    void ReportProgress(string achievementId, double percent, Action<bool>? onFinished = null);
}
