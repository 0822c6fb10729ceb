/*
 * Sets up the push service and plans local notifications. Start initialises push before using it,
 * then registers the channel and cancels the notifications already scheduled. SetNotifications
 * plans the reminders, which go out through ScheduleLocalNotification on that same channel.
 */
namespace Zentavo.Game;

/// <summary>Starts the push service, and schedules the reminders that call a player back while they are away.</summary>
public sealed class NotificationManager : QelSingleton<NotificationManager>
{
    static readonly NotificationChannel s_channel = new("channel_id", "Default Channel", "Generic notifications", Importance: 3);
    static readonly int[] s_reminderDays = [3, 5, 7, 14, 21, 28];
    static readonly string[] s_reminderTerms = ["Push_Desc2", "Push_Desc3", "Push_Desc4"];

    static INotifications Notifications => OutsideServices.Current.Notifications;

    public void SetNotifications()
    {
        // Skipped when the daily bonus is already due; with 7200 seconds left, the message comes
        // in two hours.
        if (StoredTime.SecondsUntil(State.DailyBonusTime) is > 0 and var wait)
            ScheduleLocalNotification(TimeSpan.FromSeconds(wait), Localization.Get("Push_Desc1"));
        // Each delay counts from this call, not from the reminder before it. The text is drawn
        // separately each time, so among six reminders and three texts some repeat.
        foreach (int days in s_reminderDays)
            ScheduleLocalNotification(TimeSpan.FromDays(days), Localization.Get(Rng.Show.Pick(s_reminderTerms)));
    }

    public void ClearAllNotifications() => Notifications.CancelAll();

    public void ScheduleLocalNotification(TimeSpan delay, string message)
    {
        // Without a calendar from the host, the time is counted from UTC.
        DateTimeOffset now = Runtime.Host.Calendar?.GetLocalNow() ?? GameTime.UtcNow;
        Notifications.Send(new(Define.GameTitle, message, now + delay, LargeIcon: "appicon", s_channel.Id));
    }

    public void OnIdsAvailable(string id, string pushToken) => Log.Error($"Push user id : {id}");

    protected override void Start()
    {
        IPush push = OutsideServices.Current.Push;
        push.Initialize(Define.PushServiceAppId);
        push.Observe(onPermissionChanged: static _ => { }, onSubscriptionChanged: static _ => { });
        push.ClearNotifications();
        Notifications.RegisterChannel(s_channel);
        ClearAllNotifications();
    }
}
