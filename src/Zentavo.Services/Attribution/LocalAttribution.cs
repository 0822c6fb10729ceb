/*
 * Turns calls into journal entries and gives the listener from Initialize a fixed conversion
 * result after Start. WriteLog records only while debugging is on.
 */
namespace Zentavo.Services;

/// <summary>Writes the events to <c>services/attribution.jsonl</c>, and takes every install for an organic one.</summary>
public sealed class LocalAttribution : IAttribution
{
    readonly Journal m_journal = Journal.Open("attribution");
    IConversionListener? m_listener;
    bool m_isDebug;

    public void SetDebug(bool isDebug) => m_isDebug = isDebug;

    public void Initialize(string developerKey, string appId, IConversionListener? listener)
    {
        m_listener = listener;
        // Only the app id is recorded; the developer key stays out of the journal.
        m_journal.Record("initialize", ("appId", appId));
    }

    public void StartPurchaseConnector() => m_journal.Record("start_purchase_connector");

    public void Start()
    {
        m_journal.Record("start");
        // The listener is looked up when the posted action runs, not when Start is called; with
        // none set, the result is dropped.
        Runtime.Current.Post(() => m_listener?.OnConversionDataSuccess("organic"));
    }

    public void SendEvent(string name, params (string Key, string Value)[] values) =>
        m_journal.Record(name, [.. values.Select(pair => (pair.Key, (object)pair.Value))]);

    public void WriteLog(string tag, string text)
    {
        if (m_isDebug)
            m_journal.Record("log", (tag, text));
    }
}
