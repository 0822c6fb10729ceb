using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Zentavo.Engine;

/// <summary>
/// Integers and texts by key. Reads and writes go to memory; <see cref="Flush"/> saves what changed in one transaction, so the
/// file is always as of one flush. Trouble with the file is reported and never stops the program.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "preferences.db";

    /// <summary>A store holds a few thousand short values; a file far larger is none of its own, and would all be read.</summary>
    const long LargestFile = 64 << 20;

    readonly HashSet<string> m_changedKeys = [];
    readonly List<Dictionary<string, object?>> m_openChanges = [];
    readonly ILogger m_log;

    /// <summary>The file attached last, which a failed save names.</summary>
    string m_path = "";
    Dictionary<string, object> m_values = [];
    PreferenceFile? m_file;
    int m_heldFlushes;

    PreferenceStore(ILogger log) => m_log = log;

    /// <summary>Where the store found at start was moved because it was damaged; null when it was sound.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>True while changes cannot be saved.</summary>
    public bool IsUnwritable { get; private set; }

    /// <summary>A store without a file, which lasts as long as the object.</summary>
    public static PreferenceStore InMemory() => new(NullLogger.Instance);

    public static PreferenceStore Open(string dataFolder, ILogger log)
    {
        var store = new PreferenceStore(log);
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            // A pipe there would hold the first read for good, and a device or a folder holds no progress to read.
            RegularFile.Check(path, LargestFile);
            if (RefusedJournal(path) is { } refusal)
            {
                store.ReportUnwritable(refusal);
                if (File.Exists(path))
                    store.m_values = PreferenceFile.ReadAlone(path, LargestFile);
                return store;
            }

            store.AttachOrReplace(path);
            store.CanSave();
        }
        catch (FileRefusedException e)
        {
            store.ReportUnwritable($"{path}: {e.Message}.");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // A refusal to start is to be the only line of the log.
            store.Detach();
            store.ReadWithoutWriting(path);
            store.ReportUnwritable($"{path}: {e.Message}");
        }

        return store;
    }

    /// <summary>
    /// The journal holds the latest saves, and is read with the store. A pipe there fails every save and is removed when the
    /// store closes, as a journal is; a device there leaves the store unreadable, and a folder holds no saves. Anything of
    /// those kinds in place of the journal's index only fails the saves, since it holds nothing that is read as progress.
    /// </summary>
    /// <returns>Why the journal cannot be read, naming it; null when it can.</returns>
    static string? RefusedJournal(string path)
    {
        string journal = path + PreferenceFile.JournalSuffix;
        try
        {
            RegularFile.Check(journal, LargestFile);
            return null;
        }
        catch (FileRefusedException e)
        {
            return $"{journal}: {e.Message}.";
        }
    }

    /// <summary>Whether every change so far is on the disk; a store without a file counts as saved while it can keep them.</summary>
    public bool IsSaved => m_file is null ? !IsUnwritable : m_changedKeys.Count == 0;

    public bool HasKey(string key) => m_values.ContainsKey(key);

    /// <summary>The fallback also answers for a key that holds a text.</summary>
    public int GetInt(string key, int fallback = 0) => m_values.GetValueOrDefault(key) is int value ? value : fallback;

    /// <summary>The fallback also answers for a key that holds an integer.</summary>
    public string GetString(string key, string fallback = "") => m_values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (!m_values.ContainsKey(key))
            return;
        RememberBefore(key);
        m_values.Remove(key);
        m_changedKeys.Add(key);
    }

    /// <summary>Changes that cannot be written now are kept for the next flush.</summary>
    public void Flush()
    {
        if (m_heldFlushes > 0 || m_file is null || m_changedKeys.Count == 0)
            return;

        try
        {
            WriteChanges(m_file);
        }
        catch (SqliteException e)
        {
            ReportUnwritable($"{m_path}: {e.Message}");
        }
    }

    /// <summary>
    /// Whether a change made now would reach the disk. A full disk or a folder that is mounted read-only shows itself only
    /// when something is written, so this writes what is waiting, or else a change that leaves the file as it was.
    /// </summary>
    public bool CanSave()
    {
        if (m_file is null)
            return !IsUnwritable;

        try
        {
            if (m_heldFlushes == 0 && m_changedKeys.Count > 0)
                WriteChanges(m_file);
            else
                m_file.WriteNothing();
            IsUnwritable = false;
            return true;
        }
        catch (SqliteException e)
        {
            ReportUnwritable($"{m_path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Makes a change whole: every flush is held back until it is done, and then one is made, so that what belongs together,
    /// such as a reward and the mark that it has been taken, is saved whole or not at all. A change that ends by an
    /// exception is undone here first, and saves nothing.
    /// </summary>
    /// <returns>Whether the change is on the disk; false also while an enclosing change holds it back.</returns>
    public bool InOneWrite(Action change)
    {
        var before = new Dictionary<string, object?>();
        m_openChanges.Add(before);
        m_heldFlushes++;
        try
        {
            change();
        }
        catch
        {
            Undo(before);
            throw;
        }
        finally
        {
            m_heldFlushes--;
            m_openChanges.Remove(before);
        }

        Flush();
        return IsSaved;
    }

    public void Dispose()
    {
        Flush();
        Detach();
    }

    /// <summary>Lets go of the file without saving what changed since the last flush, as the death of the process does.</summary>
    public void Abandon()
    {
        m_changedKeys.Clear();
        Detach();
    }

    void Set(string key, object value)
    {
        if (value.Equals(m_values.GetValueOrDefault(key)))
            return;
        RememberBefore(key);
        m_values[key] = value;
        m_changedKeys.Add(key);
    }

    /// <summary>Each change under way keeps what a key held when the change first touched it.</summary>
    void RememberBefore(string key)
    {
        foreach (Dictionary<string, object?> before in m_openChanges)
            before.TryAdd(key, m_values.GetValueOrDefault(key));
    }

    /// <summary>The keys are written again as they were: the file may hold the same, or an earlier flush that failed.</summary>
    void Undo(Dictionary<string, object?> before)
    {
        foreach (var (key, value) in before)
        {
            if (value is null)
                m_values.Remove(key);
            else
                m_values[key] = value;
            m_changedKeys.Add(key);
        }
    }

    void WriteChanges(PreferenceFile file)
    {
        file.Write(m_changedKeys.Select(key => (key, m_values.GetValueOrDefault(key))));
        m_changedKeys.Clear();
        IsUnwritable = false;
    }

    void AttachOrReplace(string path)
    {
        try
        {
            AttachOrTidy(path);
        }
        catch (SqliteException e) when (PreferenceFile.IsDamage(e))
        {
            Detach();
            SetAsidePath = PreferenceFile.SetAside(path);
            m_log.LogError("The saved progress is damaged and was set aside as {Path}; starting afresh.", SetAsidePath);
            Attach(path);
        }
    }

    /// <summary>
    /// An open that fails, as on a full disk, can leave a journal and its index that it had only begun to make. They hold
    /// nothing, and the half-made index would stop the store from being read at all.
    /// </summary>
    void AttachOrTidy(string path)
    {
        string[] litter = [.. PreferenceFile.JournalSuffixes.Select(suffix => path + suffix).Where(file => !File.Exists(file))];
        try
        {
            Attach(path);
        }
        catch (SqliteException e) when (!PreferenceFile.IsDamage(e))
        {
            Detach();
            foreach (string file in litter)
                File.Delete(file);
            throw;
        }
    }

    void Attach(string path)
    {
        m_path = path;
        m_file = new(path, isReadOnly: false);
        m_values = m_file.ReadAll();
        m_file.PrepareForWriting();
    }

    void Detach()
    {
        m_file?.Dispose();
        m_file = null;
    }

    /// <summary>
    /// Saved progress that cannot be read is never taken for a new player's, whose rewards would be handed out over it;
    /// the program does not start on it.
    /// </summary>
    /// <exception cref="StartupException">The store is there, and cannot be read.</exception>
    void ReadWithoutWriting(string path)
    {
        if (!File.Exists(path))
            return;

        try
        {
            m_values = PreferenceFile.ReadWithoutWriting(path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The saved progress in {path} cannot be read, and is left as it is: {e.Message}", e);
        }
    }

    void ReportUnwritable(string reason)
    {
        if (!IsUnwritable)
            m_log.LogError("Progress cannot be saved; play goes on without it. {Reason}", reason);
        IsUnwritable = true;
    }
}
