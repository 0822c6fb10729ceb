using Zentavo.Tools;

namespace Zentavo.Tests;

/// <summary>Achievements, reminders and attribution.</summary>
public sealed class PlatformManagerTests : IDisposable
{
    readonly HeadlessGame game = new();
    ScriptedServices services = ScriptedServices.Install();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AchievementsAreEarnedAtTheirThresholdsAndKeptWithTheBestLevel()
    {
        Launch();
        AchieveManager achievements = AchieveManager.Instance!;
        achievements.MouseChecker();
        for (int i = 0; i < 4; i++)
            achievements.ItemChecker();
        for (int i = 0; i < 6; i++)
            achievements.RainBowChecker();
        foreach (int level in (int[])[51, 10])
        {
            Static.Instance.s_currentLevel = level;
            achievements.LevelChecker();
            GameCenterManager.Instance.ReportLeaderboard(Define.LEADER_BOARD_LEVEL, level);
        }

        Relaunch();
        AchieveManager.Instance!.ItemChecker();
        Assert.Equal(["item-5", "level-10", "mouse-1", "rainbow-5"], services.GameServices.Earned.Order());
        Assert.Equal(51, services.GameServices.BestLevel);
    }

    [Fact]
    public void AFailedSignInIsNotTriedAgainUntilThePlayerAsks()
    {
        services.GameServices.SignInFails = true;
        Launch();
        AchieveManager.Instance!.OpenShopChecker();
        GameCenterManager.Instance.ShowAchieveMent();
        game.Wait(0.5f);
        Assert.Null(game.Runtime.CoveringScreen);
        Assert.Empty(services.GameServices.Earned);

        Relaunch();
        Assert.Equal(0, services.GameServices.SignInCount);
        GameCenterManager.Instance.ShowAchieveMent();
        game.UntilShown<Takeover>();
        Assert.Contains("0/29", game.Texts);

        Relaunch();
        Assert.True(services.GameServices.IsSignedIn);
    }

    [Theory]
    [InlineData(0, new[] { 72, 120, 168, 336, 504, 672 })]
    [InlineData(2, new[] { 2, 72, 120, 168, 336, 504, 672 })]
    public void RemindersCoverFourWeeksAndADailyBonusStillToCome(int hoursToBonus, int[] hours)
    {
        Launch();
        Static.Instance.s_dailyBonusTime = StoredTime.FromNow(hoursToBonus * 3600);
        NotificationManager.Instance.SetNotifications();

        List<Notification> pending = services.Notifications.Pending;
        Assert.Equal(hours, pending.Select(reminder => (int)(reminder.FireTime.UtcDateTime - GameTime.UtcNow).TotalHours));
        Assert.Equal(hours.Length - 6, pending.Count(reminder => reminder.Text == Localization.Get("Push_Desc1")));
    }

    [Fact]
    public void AttributionStartsOnceHoweverManyScenesLoad()
    {
        Launch();
        game.Runtime.Scenes.Load(ZentavoApp.GameScene);
        game.Step(2);
        Assert.Equal(1, services.Events.StartCount);
    }

    void Launch()
    {
        game.LaunchOnMap();
        GameCenterManager.Instance.Touch();
        game.Wait(0.2f);
    }

    void Relaunch()
    {
        game.Restart();
        services = ScriptedServices.Install();
        Launch();
    }
}
