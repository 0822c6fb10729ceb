using Microsoft.Data.Sqlite;

namespace Zentavo.Engine;

/// <summary>The SQLite database behind a <see cref="PreferenceStore"/>: one table of keys with integers or texts.</summary>
sealed class PreferenceFile : IDisposable
{
    const int SqlError = 1, Corrupt = 11, NotADatabase = 26;

    public const string JournalSuffix = "-wal";

    /// <summary>The journal and its index, which lie beside the database while it is open.</summary>
    public static readonly string[] JournalSuffixes = [JournalSuffix, "-shm"];

    readonly SqliteConnection m_connection;

    /// <summary>Nothing is touched until <see cref="ReadAll"/>.</summary>
    public PreferenceFile(string path, bool isReadOnly) => m_connection = new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = isReadOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
        DefaultTimeout = 1,
    }.ToString());

    /// <summary>Whether the fault lies in what the file holds, as opposed to the disk, its permissions or a lock.</summary>
    public static bool IsDamage(SqliteException e) => e.SqliteErrorCode is SqlError or Corrupt or NotADatabase;

    /// <summary>Renames a database and its journal to the first name that is free, and returns that name.</summary>
    public static string SetAside(string path)
    {
        string target = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
        foreach (string suffix in (string[])[.. JournalSuffixes, ""])
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix, overwrite: true);
        }

        return target;
    }

    /// <summary>
    /// Reads the database as if it had no journal. SQLite opens a journal that lies beside the database even when it is told
    /// that the file cannot change, so a copy of the database alone is read, of at most <paramref name="largest"/> bytes.
    /// </summary>
    public static Dictionary<string, object> ReadAlone(string path, long largest)
    {
        DirectoryInfo copy = Directory.CreateTempSubdirectory("zentavo-progress-");
        try
        {
            string copied = Path.Combine(copy.FullName, Path.GetFileName(path));
            RegularFile.Copy(path, copied, largest);
            return ReadWithoutWriting(copied);
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    public Dictionary<string, object> ReadAll()
    {
        m_connection.Open();
        if (Run("PRAGMA quick_check") is string verdict and not "ok")
            throw new SqliteException(verdict, Corrupt);

        var values = new Dictionary<string, object>();
        if (Run("SELECT 1 FROM sqlite_schema WHERE name = 'preferences'") is null)
            return values;

        using var command = m_connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM preferences WHERE key IS NOT NULL";
        using var rows = command.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1) switch { long number => (int)number, var other => other };
        return values;
    }

    /// <summary>Commits then cost no wait for the disk, yet survive the death of the process whole or not at all.</summary>
    public void PrepareForWriting() => Run("""
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value) WITHOUT ROWID;
        """);

    /// <summary>
    /// Reads a store that cannot be written to. Its journal can be read only with an index beside it, which a folder that
    /// cannot be written to may lack; a private copy of the two is read instead, where the index can be made.
    /// </summary>
    public static Dictionary<string, object> ReadWithoutWriting(string path)
    {
        if (new FileInfo(path + "-wal") is not { Exists: true, Length: > 0 })
        {
            using var file = new PreferenceFile(new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1", isReadOnly: true);
            return file.ReadAll();
        }

        DirectoryInfo copy = Directory.CreateTempSubdirectory("zentavo-progress-");
        try
        {
            string copied = Path.Combine(copy.FullName, Path.GetFileName(path));
            File.Copy(path, copied);
            File.Copy(path + "-wal", copied + "-wal");
            using var file = new PreferenceFile(copied, isReadOnly: false);
            return file.ReadAll();
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    /// <summary>A write that leaves the file's contents as they were, and fails as any write would.</summary>
    public void WriteNothing() => Write([("", 0), ("", null)]);

    /// <summary>Writes all of the changes or none. A null value deletes its key.</summary>
    public void Write(IEnumerable<(string Key, object? Value)> changes)
    {
        using var transaction = m_connection.BeginTransaction();
        foreach (var (key, value) in changes)
        {
            using var command = m_connection.CreateCommand();
            command.CommandText = value is null
                ? "DELETE FROM preferences WHERE key = $key"
                : "INSERT OR REPLACE INTO preferences (key, value) VALUES ($key, $value)";
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$value", value);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    public void Dispose() => m_connection.Dispose();

    object? Run(string sql)
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
