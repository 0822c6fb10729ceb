using static Zentavo.Tests.NotAFile;

namespace Zentavo.Tests;

/// <summary>A folder, a pipe, an endless device or a huge file where the game reads one of its own.</summary>
public sealed class NotAFileTests : IDisposable
{
    const string ServiceFolder = "services";

    readonly ScratchFolder m_folder = new();
    readonly MemoryLog m_log = new();

    public void Dispose() => m_folder.Dispose();

    [Theory]
    [InlineData(Settings.FileName, Pipe)]
    [InlineData(Settings.FileName, Folder)]
    [InlineData(Settings.FileName, EndlessDevice)]
    [InlineData(Settings.FileName, Huge)]
    [InlineData("running.lock", Pipe)]
    [InlineData("running.lock", Folder)]
    [InlineData("running.lock", EndlessDevice)]
    public void TheStartIsRefusedNamingTheFileAndWhatItIs(string file, string kind)
    {
        string path = m_folder.PathOf(file);
        string reason = Make(path, kind);

        string message = Ends(() => Assert.Throws<StartupException>(Start).Message);

        // The settings file is reported as unreadable, while the lock is reported as a claim that
        // cannot be made, with advice on how to go on.
        string expected = file == Settings.FileName
            ? $"{path}: cannot be read: {reason}"
            : $"{path} is where the game marks its data folder as in use, but {reason}. Remove it, and start again.";
        // Only the beginning is compared, because the message may continue after the reason; for a
        // huge file its end, which states the limit, is checked too.
        Assert.StartsWith(expected, message);
        if (kind == Huge)
            Assert.EndsWith("larger than 1 MB, the most that is read of it", message);
    }

    /// <summary>
    /// The first link leads to itself. The second points into a folder that exists but lacks the
    /// file, and the third into a folder that does not exist either.
    /// </summary>
    [Theory]
    [InlineData("running.lock", "it cannot be opened: Too many levels of symbolic links")]
    [InlineData("elsewhere/running.lock", "it is a link to {0}, where nothing is")]
    [InlineData("gone/running.lock", "it is a link to {0}, where nothing is")]
    public void AClaimThatNoCopyCouldHoldStopsTheStartInsteadOfLeavingTheFolderUnguarded(string target, string reason)
    {
        string path = m_folder.PathOf("running.lock");
        string leadsTo = m_folder.PathOf(target);
        Directory.CreateDirectory(m_folder.PathOf("elsewhere"));
        File.CreateSymbolicLink(path, leadsTo);

        string message = Assert.Throws<StartupException>(() => DataFolderLock.Acquire(m_folder.Path)).Message;

        Assert.Equal($"{path} is where the game marks its data folder as in use, but {string.Format(reason, leadsTo)}. " +
            "Remove it, and start again.", message);
        // Opening a dangling link for writing can create its target. The claim must not be made in
        // another folder that way.
        Assert.False(File.Exists(m_folder.PathOf("elsewhere/running.lock")));
    }

    /// <summary>
    /// The blocking file is in turn the data folder itself, its parent and its grandparent.
    /// Path.Combine with an empty second part returns the first, which gives the first case. The
    /// message has to name the blocker as well as the folder that was asked for.
    /// </summary>
    [Theory]
    [InlineData("Zentavo", "")]
    [InlineData("data", "Zentavo")]
    [InlineData("data", "Zentavo/deeper")]
    public void ADataFolderThatAFileStandsInTheWayOfIsRefusedSayingSo(string file, string below)
    {
        string blocker = m_folder.PathOf(file);
        string dataFolder = Path.Combine(blocker, below);
        File.WriteAllText(blocker, "");

        string message = Assert.Throws<StartupException>(() => DataFolderLock.Acquire(dataFolder)).Message;

        Assert.Equal($"The data folder {dataFolder} cannot be created: {blocker} is a file, not a folder.", message);
    }

    /// <summary>The journal beside the store holds its latest saves, and is read with it; the journal's index holds none.</summary>
    [Theory]
    [InlineData("", Pipe)]
    [InlineData("", Folder)]
    [InlineData("", EndlessDevice)]
    [InlineData("", Huge)]
    [InlineData("-wal", Pipe)]
    [InlineData("-wal", Folder)]
    [InlineData("-wal", EndlessDevice)]
    [InlineData("-wal", Huge)]
    public void SavedProgressThatIsNoFileLeavesPlayUnsavedAndItUntouched(string suffix, string kind)
    {
        string store = m_folder.PathOf(PreferenceStore.FileName);
        if (suffix != "")
        {
            // Closed at the end of this block, so the 7 is saved before the obstacle takes the
            // journal's place.
            using var earlier = PreferenceStore.Open(m_folder.Path, m_log);
            earlier.SetInt("BestLevel", 7);
        }

        string path = store + suffix;
        string reason = Make(path, kind);

        using var reopened = Ends(() => PreferenceStore.Open(m_folder.Path, m_log));
        int found = reopened.GetInt("BestLevel");
        // Saved and flushed although nothing can be written: the new value must be readable for
        // the rest of the session, and the log must still hold just one line.
        reopened.SetInt("BestLevel", 2);
        reopened.Flush();

        Assert.True(reopened.IsUnwritable);
        Assert.StartsWith($"Progress cannot be saved; play goes on without it. {path}: {reason}", Assert.Single(m_log.Lines));
        // With the store itself blocked nothing is found, hence 0. With only the journal blocked
        // the earlier 7 is still read. Either way the 2 set afterwards is kept in memory.
        Assert.Equal((suffix == "" ? 0 : 7, 2), (found, reopened.GetInt("BestLevel")));
        // The folder may hold nothing but the store and the obstacle, so no replacement or
        // leftover was put beside them.
        Assert.Equal(suffix == "" ? [PreferenceStore.FileName] : [PreferenceStore.FileName, PreferenceStore.FileName + suffix],
            Directory.GetFileSystemEntries(m_folder.Path).Select(Path.GetFileName).Order());
        // Comes after the listing, since it adds an entry to the folder.
        Assert.Equal(reason, Make(path + ".again", kind));
    }

    [Theory]
    [InlineData("", Pipe)]
    [InlineData("", Folder)]
    [InlineData("", EndlessDevice)]
    [InlineData("", Huge)]
    [InlineData("-wal", Pipe)]
    [InlineData("-wal", EndlessDevice)]
    public void ADownloadCopiesOnlyAFileOfBoundedSizeAndLeavesNoCopyBehind(string suffix, string kind)
    {
        string database = LocalLevelServer.DatabaseIn(m_folder.Path);
        // The folder's own path makes the mark unique to this case, so a copy left in the
        // temporary folder can be told from those of other tests.
        string mark = $"the stages of {m_folder.Path}";
        string reason = Make(database + suffix, kind);
        if (suffix != "")
            File.WriteAllText(database, mark);

        string message = Ends(() => Assert.Throws<BadInputException>(() => DownloadCommand.Connect(m_folder.Path, null)).Message);

        Assert.StartsWith($"{database}{suffix} cannot be copied: {reason}", message);
        // The scratch folder matches the same pattern and holds the marked database itself, so it
        // is left out of the search.
        Assert.DoesNotContain(Directory.GetDirectories(Path.GetTempPath(), "zentavo-*"),
            folder => folder != m_folder.Path && HoldsCopyOf(folder, mark));
    }

    [Theory]
    [InlineData("", Pipe)]
    [InlineData("", Folder)]
    [InlineData("", EndlessDevice)]
    [InlineData("", Huge)]
    [InlineData("-wal", Pipe)]
    [InlineData("-wal", EndlessDevice)]
    public void TheLevelServersDatabaseThatIsNoFileIsNamedWhenAskedAndLeftAsItIs(string suffix, string kind)
    {
        // The game is disposed before Ends returns, so everything that needs its data folder is
        // gathered inside and handed out as a tuple.
        var (fault, reason, isLeft) = Ends(() =>
        {
            using var game = new TestGame();
            string database = LocalLevelServer.DatabaseIn(game.DataFolder);
            // An ordinary save creates the database first, so that only its journal is at fault
            // when the stages are loaded.
            if (suffix != "")
                Ask(LevelProtocol.SaveStage, """{"map_name":"0003","map_data":"e30="}""");
            string reason = Make(database + suffix, kind);
            var (reply, fault) = Ask(LevelProtocol.LoadAllStages, """{"map_name":"map"}""");
            Assert.Null(reply);
            return (fault, reason, Make(database + suffix + ".again", kind) == reason && Path.Exists(database + suffix));
        });

        // A fault in the journal names the database too, so the reader learns which store it
        // belongs to.
        Assert.StartsWith(suffix == ""
            ? $"services/level-server.db: {reason}"
            : $"services/level-server.db: its journal, level-server.db{suffix}: {reason}", fault);
        Assert.True(isLeft);

        static (string? Reply, string? Fault) Ask(string path, string request)
        {
            // Each request gets a server of its own, so the load has to go to the files and Fault
            // speaks of this request alone.
            var server = new LocalLevelServer();
            string? reply = server.Respond(path, new Dictionary<string, string> { ["map_info"] = QelMisc.EncodeBase64(request) });
            return (reply, server.Fault);
        }
    }

    /// <summary>The stand-ins read their records whole, and append to their journals of events without reading them.</summary>
    [Theory]
    [InlineData(Pipe)]
    [InlineData(Folder)]
    [InlineData(EndlessDevice)]
    [InlineData(Huge)]
    public void AStandInsFileThatIsNoFileIsPassedOverByNameAndNothingWaitsForIt(string kind)
    {
        var (lines, made) = Ends(() =>
        {
            using var game = new HeadlessGame();
            var made = ((string[])["notifications.json", "game-services.json", "analytics.jsonl"])
                .Select(name => Path.Combine(game.DataFolder, ServiceFolder, name))
                .Select(path => (Path: path, Reason: Make(path, kind)))
                .ToArray();
            // The obstacles are made while a game is already running, because its data folder is
            // needed for their paths. This restart makes the services start with them in place.
            game.Restart();
            game.LaunchOnMap();
            GameCenterManager.Instance.Touch();
            game.Step();
            // The calls from here on use the event journal and the reminders, so that writing is
            // tried as well as reading.
            OutsideServices.Current.Analytics.LogEvent("tick");
            OutsideServices.Current.Notifications.CancelAll();
            game.Restart();
            // Copied to an array before the game is disposed.
            return (game.Log.Lines.ToArray(), made);
        });

        // The journal of events is only appended to, so its line says "written"; the two records
        // are read, so theirs say "read and is ignored".
        foreach (var (path, reason) in made)
        {
            bool isJournal = path.EndsWith(".jsonl");
            // A journal that has grown too large is begun afresh, as it always was.
            if (!(isJournal && kind == Huge))
                Assert.Contains(lines, line => line.StartsWith($"{path} cannot be {(isJournal ? "written" : "read and is ignored")}: {reason}"));
        }
    }

    /// <summary>Other tests make and remove folders of the same kind meanwhile, and some with no file where one belongs.</summary>
    static bool HoldsCopyOf(string folder, string mark)
    {
        try
        {
            return RegularFile.ReadText(LocalLevelServer.DatabaseIn(folder), mark.Length) == mark;
        }
        catch (IOException)
        {
            // A missing file and a missing folder both raise kinds of IOException, so a folder
            // that vanishes between listing and reading counts as holding no copy.
            return false;
        }
    }

    /// <summary>As the game's start does it: the claim first, then the settings.</summary>
    void Start()
    {
        // The claim is held until the settings are loaded and released even if that throws. With
        // an obstacle at running.lock this line throws, and the settings are not reached.
        using var claim = DataFolderLock.Acquire(m_folder.Path);
        Settings.Load(m_folder.Path);
    }
}
