/*
 * Exercises PreferenceStore and DataFolderLock against real SQLite files in a scratch folder. A
 * test usually opens a store through Open, changes it, and then judges the result by opening it
 * again, by querying the table over a second connection with Sql, or by the lines in m_log. xUnit
 * builds a new instance for each test, so folder and log start empty, but all stores opened within
 * one test write to the same log. Stores are held in using scopes, so they are closed before
 * Dispose deletes the folder under them.
 */
using Microsoft.Data.Sqlite;

namespace Zentavo.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly ScratchFolder m_folder = new();
    readonly MemoryLog m_log = new();

    string StorePath => m_folder.PathOf(PreferenceStore.FileName);

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void ValuesKeepTheirTypeAcrossARestart()
    {
        using (var store = Open())
        {
            store.SetInt("number", int.MinValue);
            // Digits stored as text must come back as text: a conversion to a number would turn
            // "007" into 7. That is also why GetInt on this key has to give its fallback of -1
            // below.
            store.SetString("digits", "007");
            store.SetString("'; DROP TABLE preferences; --", "한글");
            store.SetInt("gone", 1);
            // The deletion comes after this flush, so only the disposal that ends the block can
            // carry it to the file. Without a save there, "gone" would be back after the restart.
            store.Flush();
            store.DeleteKey("gone");
        }

        using var again = Open();
        Assert.Equal(int.MinValue, again.GetInt("number"));
        Assert.Equal("007", again.GetString("digits"));
        Assert.Equal(-1, again.GetInt("digits", -1));
        Assert.Equal("한글", again.GetString("'; DROP TABLE preferences; --"));
        Assert.False(again.HasKey("gone"));
        Assert.Empty(m_log.Lines);
    }

    [Fact]
    public void AWriteCutOffAtAnyPointLeavesOneWholeFlush()
    {
        // The store stays open while its files are copied, because SQLite folds the -wal journal
        // into the main file and removes it when the last connection closes.
        using var store = Open();
        for (int flush = 1; flush <= 2; flush++)
        {
            // Forty values of 500 characters make some 20,000 bytes a flush, far more than the
            // 3001 bytes between two cuts, so cuts fall inside each flush and not only between
            // them.
            for (int key = 0; key < 40; key++)
                store.SetString($"key{key}", new string((char)('0' + flush), 500));
            store.Flush();
        }

        byte[] journal = ReadShared(StorePath + "-wal");
        var seen = new SortedSet<string>();
        for (int length = journal.Length; length > 0; length -= 3001)
        {
            using var wreck = new ScratchFolder();
            File.WriteAllBytes(wreck.PathOf(PreferenceStore.FileName), ReadShared(StorePath));
            File.WriteAllBytes(wreck.PathOf(PreferenceStore.FileName + "-wal"), journal[..length]);
            using var recovered = PreferenceStore.Open(wreck.Path, m_log);
            // The first character of a value tells which flush wrote it, and "0" stands for a key
            // that is missing. Single fails as soon as one recovered store mixes keys of different
            // flushes. Over all cuts the set must then hold the state before, between and after
            // the two flushes.
            seen.Add(Assert.Single(Enumerable.Range(0, 40).Select(key => recovered.GetString($"key{key}", "0")[..1]).Distinct()));
        }

        Assert.Equal(["0", "1", "2"], seen);
        Assert.Empty(m_log.Lines);
    }

    [Fact]
    public void EveryDamagedStoreIsKeptUnderANameOfItsOwn()
    {
        File.WriteAllText(StorePath, "this is no database, however long one looks at it");
        using (var store = Open())
            store.SetInt("coins", 5);
        byte[] torn = File.ReadAllBytes(StorePath);
        // The first 4096 bytes, with SQLite's file header, stay intact, so this file still looks
        // like a database at its start, unlike the plain text that was set aside before it.
        torn.AsSpan(4096).Fill(0xEE);
        File.WriteAllBytes(StorePath, torn);

        using var fresh = Open();

        Assert.False(fresh.HasKey("coins") || fresh.IsUnwritable);
        Assert.StartsWith("this is no database", File.ReadAllText(StorePath + ".damaged-1"));
        // The text is still under ".damaged-1" at this point, so finding the torn bytes whole at
        // SetAsidePath proves that the second file did not replace the first.
        Assert.Equal(torn, File.ReadAllBytes(fresh.SetAsidePath!));
        Assert.Equal(2, m_log.Lines.Count(line => line.Contains("set aside")));
    }

    [Fact]
    public void AStoreThatCannotBeOpenedIsReportedAndStillAnswers()
    {
        // A folder standing where the database belongs makes the open fail. The value set
        // afterwards can be read back all the same, and the failed open and the flush together
        // give one log line.
        Directory.CreateDirectory(StorePath);
        using var store = Open();
        store.SetInt("coins", 5);
        store.Flush();

        Assert.Equal(5, store.GetInt("coins"));
        Assert.True(store.IsUnwritable);
        Assert.Contains("cannot be saved", Assert.Single(m_log.Lines));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStoreOnAFullDiskIsReadAsItIsAndNothingIsLeftBeside(bool hasEarlierJournal)
    {
        using (var store = Open())
            store.SetInt("coins", 8000);
        FillDisk();
        if (hasEarlierJournal)
            File.WriteAllBytes(StorePath + "-wal", []);

        using (var store = Open())
        {
            Assert.Equal((8000, true), (store.GetInt("coins"), store.IsUnwritable));
            // The empty journal put there beforehand must survive, and where there was none the
            // store must not leave one of its own.
            Assert.Equal(hasEarlierJournal, File.Exists(StorePath + "-wal"));
            Assert.Contains("cannot be saved", Assert.Single(m_log.Lines));
        }

        // This deletes the link and not the device it points to, so the index can be written again
        // and the next store opens as writable.
        File.Delete(StorePath + "-shm");
        using var freed = Open();
        Assert.Equal((8000, false), (freed.GetInt("coins"), freed.IsUnwritable));
    }

    [Fact]
    public void OneWriteSavesAllOfItsChangesAtItsEndAndNotBefore()
    {
        using var store = Open();
        // Inside the action neither Flush nor the nested InOneWrite may reach the file: the nested
        // call returns false, and the second connection still counts 0 rows. Both keys appear when
        // the outer call ends, and it returns true.
        bool isSaved = store.InOneWrite(() =>
        {
            store.SetInt("coins", 5);
            store.Flush();
            Assert.False(store.InOneWrite(() => store.SetInt("taken", 1)));
            Assert.Equal(0L, Sql("SELECT count(*) FROM preferences"));
        });

        Assert.True(isSaved);
        Assert.Equal(2L, Sql("SELECT count(*) FROM preferences"));
    }

    [Fact]
    public void AWriteThatEndsByAnExceptionSavesNothingOfItsChange()
    {
        using var store = Open();
        store.SetInt("coins", 100);
        store.SetString("bonus", "due");
        store.Flush();

        Assert.Throws<InvalidOperationException>(() => store.InOneWrite(() =>
        {
            store.SetInt("coins", 150);
            store.SetInt("new", 1);
            // The nested write ends normally, yet its deletion belongs to the outer one and must
            // be undone with it.
            store.InOneWrite(() => store.DeleteKey("bonus"));
            throw new InvalidOperationException("the grant broke off");
        }));
        // Any change left pending after the exception would reach the file here and show in the
        // queries below.
        store.Flush();

        Assert.Equal((100, "due", false), (store.GetInt("coins"), store.GetString("bonus"), store.HasKey("new")));
        Assert.Equal(2L, Sql("SELECT count(*) FROM preferences"));
        Assert.Equal(100L, Sql("SELECT value FROM preferences WHERE key = 'coins'"));
    }

    [Fact]
    public void AStoreThatOpensButCannotBeWrittenSaysSoAtOnce()
    {
        using (var store = Open())
            store.SetInt("coins", 1100);
        // Only inserts fail, so the store still opens and reads. IsUnwritable is evaluated before
        // CanSave is called, so the refusal must be known without any set or flush by the test.
        Sql("CREATE TRIGGER full BEFORE INSERT ON preferences BEGIN SELECT RAISE(FAIL, 'disk full'); END");

        using var full = Open();

        Assert.Equal((1100, true, false), (full.GetInt("coins"), full.IsUnwritable, full.CanSave()));
        Assert.Contains("cannot be saved", Assert.Single(m_log.Lines));
    }

    /// <summary>
    /// A store whose journal cannot be used where it lies, as in a folder mounted read-only that holds a journal but not its
    /// index, or here while another program holds the file.
    /// </summary>
    [Fact]
    public void AJournalThatCannotBeUsedInPlaceIsReadFromAPrivateCopy()
    {
        using (var store = Open())
            store.SetInt("coins", 1100);
        using var holder = new SqliteConnection($"Data Source={StorePath};Pooling=false");
        holder.Open();
        // In exclusive mode SQLite keeps its lock after the insert, until the connection closes,
        // so holder must stay open while the store opens. The new row lies in the journal, and
        // reading "taken" shows that the journal was taken into account.
        using (var command = new SqliteCommand("PRAGMA locking_mode = EXCLUSIVE; INSERT INTO preferences VALUES ('bonus', 'taken')", holder))
            command.ExecuteNonQuery();

        using var held = Open();

        Assert.Equal((1100, "taken", true), (held.GetInt("coins"), held.GetString("bonus"), held.IsUnwritable));
        Assert.Empty(Directory.GetDirectories(Path.GetTempPath(), "zentavo-progress-*"));
    }

    [Fact]
    public void AFailedFlushWritesNothingAndIsMadeUpForByTheNext()
    {
        using var store = Open();
        // RAISE(FAIL) does not undo earlier work or end the transaction, so a row already inserted
        // for "a" would remain unless the store rolls it back.
        Sql("CREATE TRIGGER full BEFORE INSERT ON preferences WHEN NEW.key = 'b' BEGIN SELECT RAISE(FAIL, 'disk full'); END");
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Flush();
        store.Flush();
        Assert.Contains("disk full", Assert.Single(m_log.Lines));
        Assert.Equal(0L, Sql("SELECT count(*) FROM preferences"));

        // Nothing is set again before the next flush, so both rows can come only from changes the
        // store kept after its failures.
        Sql("DROP TRIGGER full");
        store.Flush();
        Assert.False(store.IsUnwritable);
        Assert.Equal(2L, Sql("SELECT count(*) FROM preferences"));
    }

    [Fact]
    public void ADataFolderServesOneCopyAtATime()
    {
        using (DataFolderLock.Acquire(m_folder.Path))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataFolderLock.Acquire(m_folder.Path)).Message);

        // Acquire throws while the folder is held, so getting through here shows that disposal
        // released it.
        DataFolderLock.Acquire(m_folder.Path).Dispose();
    }

    PreferenceStore Open() => PreferenceStore.Open(m_folder.Path, m_log);

    /// <summary>Every write to the journal's index fails for want of space, as everything on a full disk does.</summary>
    void FillDisk() => File.CreateSymbolicLink(StorePath + "-shm", "/dev/full");

    /// <summary>
    /// The connection is its own, so it sees only what has been committed, and without pooling the
    /// file is let go on return. SQLite integers arrive as long, hence 0L and 2L in the assertions.
    /// </summary>
    object? Sql(string text)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(text, connection);
        return command.ExecuteScalar();
    }

    static byte[] ReadShared(string path)
    {
        // Sharing for writing is needed because the store still has these files open.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        byte[] bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }
}
