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

    const long LargestFile = 64 << 20;

    readonly HashSet<string> m_changedKeys = [];
    readonly ILogger m_log;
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
            if (Refused(path) is var (file, reason))
            {
                store.ReportUnwritable($"{file}: {reason}.");
                if (file != path)
                    store.ReadWithoutWriting(path, withJournal: false);
            }
            else
            {
                store.AttachOrReplace(path);
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            store.Detach();
            store.ReportUnwritable($"{path}: {e.Message}");
            store.ReadWithoutWriting(path);
        }

        return store;
    }

    /// <summary>
    /// A pipe at the store or its journal would make the game wait, and the journal's removal when the store closes would
    /// take it away; a device or a folder holds no progress; and a store holds a few thousand short values, so one far larger
    /// is none of its own and would all be read into memory. The journal's index holds nothing that is read as progress.
    /// </summary>
    /// <returns>The file that cannot be the store or its journal, and why; null when both can.</returns>
    static (string File, string Reason)? Refused(string path)
    {
        foreach (string file in (string[])[path, path + PreferenceFile.JournalSuffix])
        {
            try
            {
                RegularFile.Check(file, LargestFile);
            }
            catch (FileRefusedException e)
            {
                return (file, e.Message);
            }
        }

        return null;
    }

    public bool HasKey(string key) => m_values.ContainsKey(key);

    /// <summary>The fallback also answers for a key that holds a text.</summary>
    public int GetInt(string key, int fallback = 0) => m_values.GetValueOrDefault(key) is int value ? value : fallback;

    /// <summary>The fallback also answers for a key that holds an integer.</summary>
    public string GetString(string key, string fallback = "") => m_values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (m_values.Remove(key))
            m_changedKeys.Add(key);
    }

    /// <summary>Changes that cannot be written now are kept for the next flush.</summary>
    public void Flush()
    {
        if (m_heldFlushes > 0 || m_file is null || m_changedKeys.Count == 0)
            return;

        try
        {
            m_file.Write(m_changedKeys.Select(key => (key, m_values.GetValueOrDefault(key))));
            m_changedKeys.Clear();
            IsUnwritable = false;
        }
        catch (SqliteException e)
        {
            ReportUnwritable(e.Message);
        }
    }

    /// <summary>
    /// Holds back every flush until the scope ends, and then makes one: what belongs together, such as a reward and the
    /// mark that it has been taken, is then saved whole or not at all.
    /// </summary>
    public IDisposable InOneWrite()
    {
        m_heldFlushes++;
        return new OneWrite(this);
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
        m_values[key] = value;
        m_changedKeys.Add(key);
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
        m_file = new(path, isReadOnly: false);
        m_values = m_file.ReadAll();
        m_file.PrepareForWriting();
    }

    void Detach()
    {
        m_file?.Dispose();
        m_file = null;
    }

    /// <param name="withJournal">False when the journal is no file to be read, and the store is read as if it had none.</param>
    void ReadWithoutWriting(string path, bool withJournal = true)
    {
        if (!File.Exists(path))
            return;

        try
        {
            using var readOnly = new PreferenceFile(path, isReadOnly: true, withJournal);
            m_values = readOnly.ReadAll();
        }
        catch (SqliteException e)
        {
            m_log.LogError("The saved progress in {Path} cannot be read and is left as it is: {Reason}", path, e.Message);
        }
    }

    sealed class OneWrite(PreferenceStore store) : IDisposable
    {
        bool m_isEnded;

        public void Dispose()
        {
            if (m_isEnded)
                return;
            m_isEnded = true;
            store.m_heldFlushes--;
            store.Flush();
        }
    }

    void ReportUnwritable(string reason)
    {
        if (!IsUnwritable)
            m_log.LogError("Progress cannot be saved; play goes on without it. {Reason}", reason);
        IsUnwritable = true;
    }
}
