/*
 * Turns each call into a journal entry; Initialize alone also changes state, inside the action it
 * posts to the runtime.
 */
namespace Zentavo.Services;

/// <summary>Writes what it is asked to <c>services/social.jsonl</c>.</summary>
public sealed class LocalSocial : ISocial
{
    readonly Journal m_journal = Journal.Open("social");

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onFinished) => Runtime.Current.Post(() =>
    {
        // Set before onFinished runs, so that the callback already reads true.
        IsInitialized = true;
        m_journal.Record("initialize");
        onFinished();
    });

    public void ActivateApp() => m_journal.Record("activate_app");

    public void FetchDeferredAppLink() => m_journal.Record("fetch_deferred_app_link");
}
