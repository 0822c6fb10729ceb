/*
 * Runs the game services, reminders and attribution against scripted services that record what
 * they receive. Relaunch restarts the game and replaces those services, so a test that spans two
 * starts shows what the game itself carries over. Assertions after it read the new services
 * through m_services.
 */
namespace Zentavo.Tests;

/// <summary>Achievements, reminders and attribution.</summary>
public sealed class PlatformManagerTests : IDisposable
{
    readonly HeadlessGame m_game = new();
    ScriptedServices m_services = ScriptedServices.Install();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void AchievementsAreEarnedAtTheirThresholdsAndKeptWithTheBestLevel()
    {
        Launch();
        AchieveManager achievements = AchieveManager.Instance!;
        achievements.MouseChecker();
        // Four uses before the restart and one after it make the five that "item-5" needs, so the
        // count must survive.
        for (int i = 0; i < 4; i++)
            achievements.ItemChecker();
        for (int i = 0; i < 6; i++)
            achievements.RainBowChecker();
        // The lower level is reported last and must not replace 51 as the best.
        foreach (int level in (int[])[51, 10])
        {
            Static.Instance.s_currentLevel = level;
            achievements.LevelChecker();
            GameCenterManager.Instance.ReportLeaderboard(Define.LEADER_BOARD_LEVEL, level);
        }

        Relaunch();
        AchieveManager.Instance!.ItemChecker();
        Assert.Equal(["item-5", "level-10", "mouse-1", "rainbow-5"], m_services.GameServices.Earned.Order());
        Assert.Equal(51, m_services.GameServices.BestLevel);
    }

    [Fact]
    public void AFailedSignInIsNotTriedAgainUntilThePlayerAsks()
    {
        // Only these services refuse; those that Relaunch installs do not, so a missing sign-in
        // there means that none was tried.
        m_services.GameServices.SignInFails = true;
        Launch();
        AchieveManager.Instance!.OpenShopChecker();
        GameCenterManager.Instance.ShowAchieveMent();
        m_game.Wait(0.5f);
        Assert.Null(m_game.Runtime.CoveringScreen);
        Assert.Empty(m_services.GameServices.Earned);

        Relaunch();
        Assert.Equal(0, m_services.GameServices.SignInCount);
        // Asking for the achievements is what lifts the ban on signing in, and the next start then
        // signs in by itself.
        GameCenterManager.Instance.ShowAchieveMent();
        m_game.UntilShown<Takeover>();
        Assert.Contains("0/29", m_game.Texts);

        Relaunch();
        Assert.True(m_services.GameServices.IsSignedIn);
    }

    /// <summary>
    /// The six fixed reminders run from 72 hours to 672, which is 28 days. A bonus due in 2 hours
    /// adds one at 2, a bonus already due adds none, and one stored ten years ahead is reminded of
    /// after 24.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 72, 120, 168, 336, 504, 672 })]
    [InlineData(2, new[] { 2, 72, 120, 168, 336, 504, 672 })]
    [InlineData(24 * 3652, new[] { 24, 72, 120, 168, 336, 504, 672 })]
    public void RemindersCoverFourWeeksAndADailyBonusStillToCome(int hoursToBonus, int[] hours)
    {
        Launch();
        Static.Instance.s_dailyBonusTime = StoredTime.FromNow(hoursToBonus * 3600);
        NotificationManager.Instance.SetNotifications();

        List<Notification> pending = m_services.Notifications.Pending;
        Assert.Equal(hours, pending.Select(reminder => (int)(reminder.FireTime.UtcDateTime - GameTime.UtcNow).TotalHours));
        // The hours beyond the six fixed ones are the bonus reminders, so this expects 0, 1 and 1
        // for the three rows.
        Assert.Equal(hours.Length - 6, pending.Count(reminder => reminder.Text == Localization.Get("Push_Desc1")));
    }

    [Fact]
    public void AttributionStartsOnceHoweverManyScenesLoad()
    {
        Launch();
        // A second scene is loaded to show that it does not start attribution again.
        m_game.Runtime.Scenes.Load(ZentavoApp.GameScene);
        m_game.Step(2);
        Assert.Equal(1, m_services.Events.StartCount);
    }

    void Launch()
    {
        m_game.LaunchOnMap();
        GameCenterManager.Instance.Touch();
        m_game.Wait(0.2f);
    }

    void Relaunch()
    {
        m_game.Restart();
        m_services = ScriptedServices.Install();
        Launch();
    }
}
