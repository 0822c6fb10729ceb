namespace Zentavo.Services;

/// <summary>The service that delivers the publisher's messages.</summary>
public interface IPush
{
    void Initialize(string appId);

    void Observe(Action<bool> onPermissionChanged, Action<bool> onSubscriptionChanged);

    /// <summary>Takes the service's own messages off the device.</summary>
    void ClearNotifications();
}
