/*
 * Holds channels and pending messages in one record, loaded when the object is made and written
 * back whole whenever the pending list changes.
 */
namespace Zentavo.Services;

/// <summary>Keeps the schedule in <c>services/notifications.json</c>. Nothing fires while the game is closed.</summary>
public sealed class LocalNotifications : INotifications
{
    sealed record Schedule(Dictionary<string, NotificationChannel> Channels, List<Notification> Pending);

    const string FileName = "notifications.json";

    readonly Schedule m_schedule = ServiceFiles.Load<Schedule>(FileName) ?? new([], []);

    public IReadOnlyList<Notification> Pending => m_schedule.Pending;

    /// <summary>
    /// Changes memory only: the channel reaches the file with the next save that Send or CancelAll
    /// makes. A repeated Id replaces the earlier channel.
    /// </summary>
    public void RegisterChannel(NotificationChannel channel) => m_schedule.Channels[channel.Id] = channel;

    public void Send(Notification notification)
    {
        m_schedule.Pending.Add(notification);
        ServiceFiles.Save(FileName, m_schedule);
    }

    public void CancelAll()
    {
        if (m_schedule.Pending.Count == 0)
            return;
        m_schedule.Pending.Clear();
        ServiceFiles.Save(FileName, m_schedule);
    }
}
