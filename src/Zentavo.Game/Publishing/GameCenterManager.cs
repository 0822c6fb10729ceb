/*
 * Passes scores, achievements and requests for screens to the game services, according to whether
 * the player is signed in. Start activates the service, then signs in unless FailKey holds a
 * stored failure. Reports made while signed out are dropped, whereas a request for a screen signs
 * the player in first and shows it on success.
 */
namespace Zentavo.Game;

/// <summary>Signs the player in to the game services, opens their screens, and passes on reports while signed in.</summary>
public sealed class GameCenterManager : QelSingleton<GameCenterManager>
{
    /// <summary>1 after a failed automatic sign-in: the player is not asked again until they ask.</summary>
    const string FailKey = "GameCenterFail";

    static IGameServices Service => OutsideServices.Current.GameServices;

    public void ReportLeaderboard(string board, int score)
    {
        if (Service.IsSignedIn)
            Service.ReportScore(board, score);
    }

    public void ProgressAchievement(string achievementId)
    {
        // Sends the full 100 percent at once, so an achievement has no partial steps here.
        if (Service.IsSignedIn)
            Service.ReportProgress(achievementId, percent: 100);
    }

    public void ShowAchieveMent()
    {
        GameData.Instance.protectedFocusAds = true;
        if (Service.IsSignedIn)
            Service.ShowAchievements();
        else
            SignInThen(Service.ShowAchievements);
    }

    public void ShowLeaderBoard()
    {
        GameData.Instance.protectedFocusAds = true;
        if (Service.IsSignedIn)
        {
            Service.ShowLeaderboard();
            return;
        }

        Log.Info("Social not authenticated");
        SignInThen(() =>
        {
            Log.Info("Authenticated, checking achievements");
            Service.ShowLeaderboard();
        });
    }

    protected override void Start()
    {
        Service.Activate();
        if (Prefs.GetInt(FailKey) != 0)
            return;
        GameData.Instance.protectedFocusAds = true;
        // A failure stores 1, which makes later starts return at the test above.
        Service.SignIn(isSignedIn => Prefs.SetInt(FailKey, isSignedIn ? 0 : 1));
    }

    static void SignInThen(Action show) => Service.SignIn(isSignedIn =>
    {
        if (!isSignedIn)
        {
            Log.Info("Failed to authenticate");
            return;
        }

        // Clears an earlier failure, so that the next start signs in by itself again. A failed
        // attempt here leaves the stored value as it was.
        Prefs.SetInt(FailKey, 0);
        show();
    });
}
