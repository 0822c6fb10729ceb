using Microsoft.Data.Sqlite;

namespace Zentavo.Services;

/// <summary>The stand-in level server's stages and named maps. The file is made by the first save and is open only during a call.</summary>
sealed class LevelDatabase(string path)
{
    /// <summary>Far more than a thousand stages and a library of named maps take.</summary>
    public const long LargestFile = 256L << 20;

    /// <summary>The latest saves may still be in the journal that the database keeps beside its file.</summary>
    public const string JournalSuffix = "-wal";

    const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS stages (number INTEGER PRIMARY KEY, goal TEXT, level TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS named_maps (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL UNIQUE, level TEXT NOT NULL);
        """;

    /// <returns>The level's bytes as stored, which only a save made UTF-8 text.</returns>
    public byte[]? Stage(int number) =>
        Query("SELECT level FROM stages WHERE number = $1", row => row.GetFieldValue<byte[]>(0), number).SingleOrDefault();

    public List<(int Number, string? Goal)> Stages() =>
        Query("SELECT number, goal FROM stages", row => (row.GetInt32(0), row.GetValue(1) as string));

    public void SaveStage(int number, string? goal, string level) =>
        Change("INSERT OR REPLACE INTO stages (number, goal, level) VALUES ($1, $2, $3)", number, goal, level);

    /// <summary>Those whose name contains the text, in either case, with their levels' bytes as stored.</summary>
    public List<(long Id, string Name, byte[] Level)> NamedMaps(string search) => Query(
        "SELECT id, name, level FROM named_maps WHERE instr(lower(name), lower($1)) > 0 ORDER BY lower(name)",
        row => (row.GetInt64(0), row.GetString(1), row.GetFieldValue<byte[]>(2)),
        search);

    public void SaveNamedMap(string name, string level) =>
        Change("INSERT INTO named_maps (name, level) VALUES ($1, $2) ON CONFLICT (name) DO UPDATE SET level = $2", name, level);

    /// <returns>Whether there was one.</returns>
    public bool DeleteNamedMap(int id) => Query("DELETE FROM named_maps WHERE id = $1 RETURNING id", row => row.GetInt64(0), id).Count > 0;

    static SqliteCommand Command(SqliteConnection connection, string sql, params object?[] values)
    {
        var command = new SqliteCommand(sql, connection);
        for (int index = 0; index < values.Length; index++)
            command.Parameters.AddWithValue($"${index + 1}", values[index] ?? DBNull.Value);
        return command;
    }

    List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values)
    {
        List<T> found = [];
        CheckFiles();
        if (!File.Exists(path))
            return found;
        using SqliteConnection connection = Connection();
        Prepare(connection);
        using SqliteCommand command = Command(connection, sql, values);
        using SqliteDataReader rows = command.ExecuteReader();
        while (rows.Read())
            found.Add(Row(rows, read));
        return found;
    }

    /// <exception cref="InvalidDataException">The row holds a null or a value of another type, which no save writes.</exception>
    static T Row<T>(SqliteDataReader row, Func<SqliteDataReader, T> read)
    {
        try
        {
            return read(row);
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidCastException or FormatException or OverflowException)
        {
            throw new InvalidDataException("a stored row holds a null or a value of another type.", e);
        }
    }

    void Change(string sql, params object?[] values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        CheckFiles();
        using SqliteConnection connection = Connection();
        Prepare(connection);
        using SqliteCommand command = Command(connection, sql, values);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The data folder is anyone's: a folder in the database's place would read as a server without stages, and a pipe or
    /// a device is no database, nor a journal of one.
    /// </summary>
    /// <exception cref="FileRefusedException">The database or its journal is no regular file, or is far too large.</exception>
    void CheckFiles()
    {
        RegularFile.Check(path, LargestFile);
        try
        {
            RegularFile.Check(path + JournalSuffix, LargestFile);
        }
        catch (FileRefusedException e)
        {
            throw new FileRefusedException($"its journal, {Path.GetFileName(path)}{JournalSuffix}: {e.Message}");
        }
    }

    SqliteConnection Connection() =>
        new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());

    static void Prepare(SqliteConnection connection)
    {
        connection.Open();
        using SqliteCommand command = Command(connection, Schema);
        command.ExecuteNonQuery();
    }
}
