using Zentavo.Services;

namespace Zentavo.Tools;

/// <summary>The analytics and attribution events in one order, each as <c>name</c> or <c>name key=value key=value</c>.</summary>
public sealed class RecordedEvents : IAnalytics, IAttribution
{
    /// <summary>A long soak must not grow without end; the older half goes when there are this many.</summary>
    const int Capacity = 4096;

    public List<string> Lines { get; } = [];

    /// <summary>How often the attribution service was started.</summary>
    public int StartCount { get; private set; }

    public void LogEvent(string name, params (string Name, object Value)[] parameters) =>
        Record(name, parameters.Select(parameter => $"{parameter.Name}={parameter.Value}"));

    public void SendEvent(string name, params (string Key, string Value)[] values) =>
        Record(name, values.Select(pair => $"{pair.Key}={pair.Value}"));

    public void Start() => StartCount++;

    void IAnalytics.SetCollectionEnabled(bool isEnabled) { }

    void IAttribution.SetDebug(bool isDebug) { }

    void IAttribution.Initialize(string developerKey, string appId, IConversionListener? listener) { }

    void IAttribution.StartPurchaseConnector() { }

    void IAttribution.WriteLog(string tag, string text) { }

    void Record(string name, IEnumerable<string> parameters)
    {
        if (Lines.Count == Capacity)
            Lines.RemoveRange(0, Capacity / 2);
        Lines.Add(string.Join(' ', parameters.Prepend(name)));
    }
}

/// <summary>The reminders that are scheduled now.</summary>
public sealed class RecordedNotifications : INotifications
{
    public List<Notification> Pending { get; } = [];

    public void Send(Notification notification) => Pending.Add(notification);

    public void CancelAll() => Pending.Clear();

    void INotifications.RegisterChannel(NotificationChannel channel) { }
}
