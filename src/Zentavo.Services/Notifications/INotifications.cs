namespace Zentavo.Services;

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>A message that the device shows at a time of its local clock.</summary>
public sealed record Notification(string Title, string Text, DateTimeOffset FireTime, string LargeIcon, string Channel);

/// <summary>The device's own scheduled messages.</summary>
public interface INotifications
{
    void RegisterChannel(NotificationChannel channel);

    void Send(Notification notification);

    void CancelAll();
}
