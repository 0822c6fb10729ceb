namespace Zentavo.Services;

/// <summary>Writes the events to <c>services/analytics.jsonl</c>; nothing leaves the machine.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    readonly Journal m_journal = Journal.Open("analytics");

    // On until switched off: the retention events are sent before the start-up scene reaches the switch.
    bool m_isCollecting = true;

    public void SetCollectionEnabled(bool isEnabled) => m_isCollecting = isEnabled;

    public void LogEvent(string name, params (string Name, object Value)[] parameters)
    {
        if (m_isCollecting)
            m_journal.Record(name, parameters);
    }
}
