namespace Zentavo.Services;

/// <summary>Writes what it is asked to <c>services/push.jsonl</c>. Nobody sends messages, so none arrive.</summary>
public sealed class LocalPush : IPush
{
    readonly Journal m_journal = Journal.Open("push");

    public void Initialize(string appId) => m_journal.Record("initialize", ("appId", appId));

    public void Observe(Action<bool> onPermissionChanged, Action<bool> onSubscriptionChanged) => m_journal.Record("observe");

    public void ClearNotifications() => m_journal.Record("clear_notifications");
}
