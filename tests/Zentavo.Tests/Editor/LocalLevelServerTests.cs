/*
 * Runs the editor on LocalLevelServer, which keeps stages and named maps in an SQLite database in
 * the game's data folder. Tests save, list, open and delete through the screens or through
 * LevelServer, and step the game so that the answers take effect. Some send requests straight to
 * Respond, and others open the database file themselves to store what a save would refuse, or to
 * damage it. Those connections switch pooling off, so that disposing of them lets go of the file.
 * InEditorWith prepares the named maps for several tests, and Listed reads the rows that the load
 * dialog shows.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Zentavo.Tests;

/// <summary>The editor with the stand-in server behind it.</summary>
public class LocalLevelServerTests
{
    [Fact]
    public void AFreeStageShowsAsStoredWithItsFirstGoalOnceSavedAndAfterARestart()
    {
        using var game = TestGame.OnMap();
        // Stage 1001 has its record at index 1000, as s_mapDatas counts from zero.
        game.OpenStage(1001);
        game.SetGoal(2, 30);
        game.Tap("Editor_SaveStage");
        game.Until(() => game.Texts.Contains("Saved!"), 1);

        game.Back();
        game.Until(() => !game.Shell.IsSwitching);
        // The cell shows the new goal on the way back, before any restart.
        Assert.Equal(PieceSprites.Of(2), game.StageCell(1001).m_missionImage.Sprite);

        // After a restart the record has to come from what was stored, not from what the earlier
        // run held in memory. Goal 2 comes back as the obs_id "2".
        game.Restart();
        game.LaunchOnMap();
        game.OpenStage(1001);
        Assert.Equal((1, "2"), (Static.Instance.s_mapDatas[1000].m_isSaved, Static.Instance.s_mapDatas[1000].m_obsId));
    }

    [Fact]
    public void NamedMapsAreSavedAsTheyStandSearchedOpenedAndDeletedInTheEditorsOwnScene()
    {
        // Holds a quote, an SQL statement, a path and a wildcard. It must be stored, found and
        // shown as plain text, and the table must survive it.
        const string Hostile = "x'); DROP TABLE named_maps;-- ../%";
        using var game = TestGame.OnMap();
        game.Runtime.Scenes.LoadAsync(ZentavoApp.EditorScene);
        game.UntilShown<CanvasStageEditor>();
        game.Paint("Piece 3 None", (4, 4));
        SaveAs(Hostile, offered: "");
        // Painted after the first save, so that opening that map later has to bring piece 3 back
        // over piece 1.
        game.Paint("Piece 1 None", (4, 4));

        // Spaces alone are no name, and those around one are not part of it.
        SaveAs("   ", offered: Hostile);
        // The field still offers the earlier name, so the blank attempt did not take its place.
        SaveAs("  Castle ", offered: Hostile);

        game.Tap("Editor_LoadNamed");
        PopupLoad dialog = game.UntilShown<PopupLoad>();
        Assert.Equal(["Castle", Hostile], Listed());
        // The search ignores case, and it leaves a single row, so the trash button that follows
        // can only mean Castle.
        Search("cAST");
        game.Tap("trash");
        game.Step();
        Assert.Empty(Listed());
        // Both names contain a "t", so Castle would turn up here if the delete had merely hidden
        // it.
        Search("t");
        Assert.Equal([Hostile], Listed());
        // As SQL wildcards these two would match any name that is not empty. Taken literally, no
        // stored name has "_" followed by "%", while the "%" searched for next does occur in the
        // remaining one.
        Search("_%");
        Assert.Empty(Listed());
        Search("%");
        game.Tap("Library_Open");
        Assert.Equal(3, game.BlockAt(4, 4)!.m_blockIndex);

        // Checks the name the dialog offers before typing over it, then closes the dialog so that
        // the next call opens a fresh one.
        void SaveAs(string name, string offered)
        {
            game.Tap("Editor_SaveNamed");
            InputField field = game.UntilShown<PopupSave>().m_inputField;
            Assert.Equal(offered, field.Text);
            game.Enter(field, name);
            game.Step();
            game.Tap("close");
        }

        void Search(string text)
        {
            game.Enter(dialog.m_inputField, text);
            game.Step();
        }

        IEnumerable<string> Listed() => game.Runtime.Scenes.FindAll<LoadList>().Select(row => row.m_textMapName.Text);
    }

    /// <summary>One damaged map leaves the others listed and found; it is marked, says what is wrong, and can be deleted.</summary>
    [Theory]
    [InlineData("'not JSON'", "the level stored as \"Broken\" is not a JSON object.")]
    [InlineData("CAST(X'7B7DFF' AS TEXT)", "the level stored as \"Broken\" is not UTF-8 text.")]
    public void ADamagedNamedMapIsListedMarkedAndCanBeDeleted(string stored, string damage)
    {
        // Both maps go in sound and one is damaged afterwards, as the stored value is an SQL
        // expression that cannot be passed as a parameter. The cast makes SQLite keep raw bytes as
        // text without checking them.
        using var game = InEditorWith(("Castle", "{}"), ("Broken", "{}"));
        Change($"UPDATE named_maps SET level = {stored} WHERE name = 'Broken'");

        game.Tap("Editor_LoadNamed");
        PopupLoad dialog = game.UntilShown<PopupLoad>();
        game.Step();
        Assert.Equal(["Broken (damaged)", "Castle"], Listed(game));
        // Rows are sorted by name, so the first is the damaged one.
        game.Tap(game.Runtime.Scenes.FindAll<LoadList>().First().m_buttonLoad);
        game.UntilShown<PopupError>();
        Assert.Contains(game.Texts, text => text.Contains(damage));
        game.Tap("Server_Ok");

        // The damaged map is found by part of its name like any other, which also leaves its trash
        // button as the only one.
        game.Enter(dialog.m_inputField, "bro");
        game.Step();
        Assert.Equal(["Broken (damaged)"], Listed(game));
        game.Tap("trash");
        game.Step();
        // An empty search lists all that is left, which shows that the delete took the damaged map
        // and spared the other.
        game.Enter(dialog.m_inputField, "");
        game.Step();
        Assert.Equal(["Castle"], Listed(game));

        void Change(string sql)
        {
            using var connection = new SqliteConnection($"Data Source={LocalLevelServer.DatabaseIn(game.DataFolder)};Pooling=False");
            connection.Open();
            using var command = new SqliteCommand(sql, connection);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>The field and the server count a name's letters alike; what neither takes is said before anything is sent.</summary>
    [Theory]
    [InlineData(40, "e\u0301\u0302", null)]
    [InlineData(40, "\u1112\u1161\u11AB", null)]
    [InlineData(41, "e\u0301", "A name can have at most 40 letters.")]
    [InlineData(1, "a\u202Eb", "A name cannot hold line breaks or other control characters.")]
    [InlineData(1, "a\nb", "A name cannot hold line breaks or other control characters.")]
    public void ANameIsCountedOneWayAndRefusedWhenItCannotBeShown(int letters, string letter, string? refusal)
    {
        // Starts with no named maps, so the count below is one after a save and zero after a
        // refusal. A letter is what a reader sees as one: 40 times "e" with two marks is 120
        // UTF-16 units and still fits.
        using var game = InEditorWith();
        string name = string.Concat(Enumerable.Repeat(letter, letters));
        game.Tap("Editor_SaveNamed");
        PopupSave dialog = game.UntilShown<PopupSave>();
        // These names are assigned to the field instead of being entered, so that the check in
        // OnSaveData gets to see them whole.
        if (letters > LevelProtocol.LongestMapName || name.Contains('\n'))
            dialog.m_inputField.Text = name;
        else
            game.Enter(dialog.m_inputField, name);
        dialog.OnSaveData();
        game.Step(5);

        Assert.Equal(refusal is null, game.Texts.Contains("Saved!"));
        if (refusal is not null)
            Assert.Contains(refusal, game.Texts);
        Assert.Equal(refusal is null ? 1 : 0, StoredNames().Count);
        // Sends the same name past the dialog, so the server has to reach the same verdict by
        // itself: status 0 where the field accepted it, 2 where it did not.
        string? reply = new LocalLevelServer().Respond(LevelProtocol.SaveNamedMap, new Dictionary<string, string>
        {
            ["map_info"] = QelMisc.EncodeBase64(LevelProtocol.Print(new JsonObject { ["map_name"] = name, ["map_data"] = "e30=" })),
        });
        Assert.Equal(refusal is null ? 0 : 2, ServerReply.Read(reply)?.Status);

        // The callback fills the list while the game is stepped, so the steps must come before the
        // return.
        List<string> StoredNames()
        {
            List<string> names = [];
            LevelServer.LoadNamedMaps("", reply => names.AddRange(
                ((JsonArray)reply!.MapList!).Select(map => map.Member("map_name")!.ToString())));
            game.Step(3);
            return names;
        }
    }

    /// <summary>Names that no save makes any more may still be stored; each row shows them on one line, readably.</summary>
    [Fact]
    public void AStoredNameIsShownReadably()
    {
        using var game = InEditorWith(
            ("a\nb\u0007c", "{}"), ("   ", "{}"), (new string('W', 5000), "{}"), ("<b>bold</b>", "{}"), (new string('汉', 40), "{}"),
            (new string('i', 40), "{}"), (new string('m', 100), "not JSON"));

        game.Tap("Editor_LoadNamed");
        game.UntilShown<PopupLoad>();
        game.Step();

        // The order ignores case, as "m" comes before "W". Each control character is replaced by
        // U+FFFD, tags are shown as typed, and a name of spaces gets a label of its own.
        Assert.Equal(["(no name)", "<b>bold</b>", "a\uFFFDb\uFFFDc", new string('i', 40)], Listed(game)[..4]);
        string[] cut = [.. Listed(game)[4..]];
        // Width decides the cut, not the count alone: 40 narrow letters fit whole above, while 40
        // wide ones do not. The damage mark follows the ellipsis, so a long name cannot push it
        // out of the row.
        Assert.Collection(cut,
            damaged => Assert.Matches("^m{10,39}… \\(damaged\\)$", damaged),
            wide => Assert.Matches("^W{10,39}…$", wide),
            wide => Assert.Matches("^汉{10,39}…$", wide));
        foreach (LoadList row in game.Runtime.Scenes.FindAll<LoadList>())
        {
            Label name = row.m_textMapName;
            Assert.InRange(TextLayout.Create(name.Text, name.Style, name.GameObject.Size).FontSize, 26, 34);
        }
    }

    /// <summary>The editor on the stand-in, with named maps stored as they are given, past the rules of a save.</summary>
    static TestGame InEditorWith(params (string Name, string Level)[] maps)
    {
        var game = TestGame.OnMap();
        game.Runtime.Scenes.LoadAsync(ZentavoApp.EditorScene);
        game.UntilShown<CanvasStageEditor>();
        // A save makes the server create its database and table, which the SQL below needs. The
        // seed row is then deleted, so the table holds just the given maps.
        LevelServer.SaveNamedMap("seed", "{}", () => { });
        game.Step(3);
        using var connection = new SqliteConnection($"Data Source={LocalLevelServer.DatabaseIn(game.DataFolder)};Pooling=False");
        connection.Open();
        using (var clear = new SqliteCommand("DELETE FROM named_maps", connection))
            clear.ExecuteNonQuery();
        foreach (var (name, level) in maps)
        {
            // Name and level are passed as parameters, so quotes, line breaks and broken JSON
            // arrive in the table unchanged.
            using var insert = new SqliteCommand("INSERT INTO named_maps (name, level) VALUES ($1, $2)", connection);
            insert.Parameters.AddWithValue("$1", name);
            insert.Parameters.AddWithValue("$2", level);
            insert.ExecuteNonQuery();
        }

        return game;
    }

    static List<string> Listed(TestGame game) => [.. game.Runtime.Scenes.FindAll<LoadList>().Select(row => row.m_textMapName.Text)];

    /// <summary>A stored stage that leaves a map piece out opens, to be mended, and the designer is told which piece.</summary>
    [Theory]
    [InlineData("""{"mapData":[{}]}""", "1")]
    [InlineData("""{"mapData":[{"m_id":[0],"m_ct":[5],"m_mk":[5],"m_dt":[[],{}]}]}""", "1")]
    [InlineData("""{"mapCount":2,"mapData":[{"m_dt":[[[0,-1,0,0,0,1,0,0,0,0,0,0,0]]]}]}""", "2")]
    [InlineData("""{"mapCount":2,"mapData":[{"m_dt":[[[0,-1,0,0,0,1,0,0,0,0,0,0,0]]]},{"m_dt":[[[1,-1,0,0,0,1,0,0,0,0,0,0,0]]]}]}""", null)]
    public void AStoredStageWithABarePieceOpensWithAWord(string stored, string? piece)
    {
        // Pieces are counted from 1. A piece is bare if its entry is empty, if its m_dt lists hold
        // no cell, or if mapCount asks for more pieces than mapData has: a count of 2 with one
        // entry reports piece 2.
        using var game = TestGame.OnMap();
        LevelServer.SaveStage(3, stored, () => { });
        game.Step();
        game.OpenStage(3);
        game.Step();

        // The word is a notice and no refusal, so the editor must be open in each case.
        Assert.True(game.Editor.GameObject.IsActive);
        string word = $"The stored level describes no cell of map piece {piece}, so it opens as a bare board.";
        Assert.Equal(piece is not null, game.Texts.Any(text => text.StartsWith(word, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each request breaks one rule, such as a stage name that is a path or zero, a number where
    /// text is due, a repeated member, an id that is no plain number, a report without its other
    /// fields, or an unknown path.
    /// </summary>
    [Theory]
    [InlineData(LevelProtocol.SaveStage, "not JSON")]
    [InlineData(LevelProtocol.SaveStage, """{"map_name":"../0001","map_data":"e30="}""")]
    [InlineData(LevelProtocol.SaveStage, """{"map_name":"0000","map_data":"e30="}""")]
    [InlineData(LevelProtocol.SaveStage, """{"map_name":1,"map_data":"e30="}""")]
    [InlineData(LevelProtocol.SaveStage, """{"map_name":"0001","map_data":"!"}""")]
    [InlineData(LevelProtocol.SaveStage, """{"map_name":"0001","map_data":"W10="}""")]
    [InlineData(LevelProtocol.SaveStage, """{"map_name":"0001","map_data":"/w=="}""")]
    [InlineData(LevelProtocol.SaveNamedMap, """{"map_name":"","map_data":"e30="}""")]
    [InlineData(LevelProtocol.SaveNamedMap, """{"map_name":"\ud800","map_data":"e30="}""")]
    [InlineData(LevelProtocol.SaveNamedMap, """{"map_name":"a","map_name":"b","map_data":"e30="}""")]
    [InlineData(LevelProtocol.DeleteNamedMap, """{"map_ids":"1 OR 1=1"}""")]
    [InlineData(LevelProtocol.ReportResult, """{"status":"SUCCESS"}""")]
    [InlineData("/Zentavo/other", "{}")]
    public void AMalformedRequestIsRefusedAndChangesNothing(string path, string request)
    {
        // The game is not launched, so its data folder starts empty. It must stay so: a refused
        // request may not even create the database.
        using var game = new TestGame();
        string? reply =
            new LocalLevelServer().Respond(path, new Dictionary<string, string> { ["map_info"] = QelMisc.EncodeBase64(request) });
        Assert.Equal(2, ServerReply.Read(reply)?.Status);
        Assert.Empty(Directory.GetFileSystemEntries(game.DataFolder));
    }

    [Theory]
    [InlineData("level", "This level is damaged")]
    [InlineData("no database", "services/level-server.db: SQLite Error 26: 'file is not a database'")]
    [InlineData("UPDATE stages SET level = 'oops'", "services/level-server.db: the level stored as \"0003\" is not a JSON object")]
    [InlineData("UPDATE stages SET level = CAST(X'7B7DFF' AS TEXT)", "services/level-server.db: the level stored as \"0003\" is not UTF-8 text")]
    [InlineData("DROP TABLE stages; CREATE TABLE stages (number INTEGER PRIMARY KEY, goal, level); INSERT INTO stages VALUES (3, 1, NULL)",
        "services/level-server.db: a stored row holds a null")]
    [InlineData("DROP TABLE stages; CREATE TABLE stages (number INTEGER)", "services/level-server.db: SQLite Error 1: 'no such column")]
    public void ADamagedLevelOrDatabaseOpensNoEditorAndSaysWhatIsWrong(string damage, string message)
    {
        using var game = TestGame.OnMap();
        // The grid is visited before anything is damaged, so it is the tap on the stage that runs
        // into the damage.
        game.Tap("Map_Editor");
        game.Until(() => !game.Shell.IsSwitching);
        // For the "level" case this is the whole damage: a valid JSON object that the level reader
        // turns down. The other cases go on to spoil the database that this save created.
        LevelServer.SaveStage(3, """{"mapCount":99}""", () => { });
        game.Step();
        string database = LocalLevelServer.DatabaseIn(game.DataFolder);
        if (damage == "no database")
        {
            File.WriteAllText(database, "no database at all");
        }
        else if (damage != "level")
        {
            using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
            connection.Open();
            using var command = new SqliteCommand(damage, connection);
            command.ExecuteNonQuery();
        }

        game.Tap(game.StageCell(3));
        game.UntilShown<PopupError>(1);
        // The failed opening must also end the scene switch, or the game would stay stuck between
        // two screens.
        Assert.False(game.Shell.IsSwitching);
        Assert.Contains(game.Texts, text => text.Contains(message));
    }

    [Fact]
    public void ADownloadedStageAndItsIconOutlastTheGeneratorAndTheDataFolderIsOnlyRead()
    {
        using var game = TestGame.OnMap();
        using var output = new ScratchFolder();
        // The level shipped as stage 30 is stored as stage 999, so both the file and the icon of
        // 999 can be checked against known ones.
        string other = TextResources.Load("Maps/0030")!;
        LevelServer.SaveStage(999, other, () => { });
        LevelServer.SaveStage(998, """{"mapCount":99}""", () => { });
        // Taken after the saves, so that any later difference comes from the commands.
        string[] before = Files();

        Assert.Equal(CommandLine.Success, Download("999"));
        AssertShipped();
        // The generator runs over the same output folder. It adds stage 1000 but must leave the
        // downloaded 999 and its icon alone.
        Assert.Equal(CommandLine.Success, CommandLine.Run(["levels", "generate", "--from", "999", "--out", output.Path]));
        AssertShipped();

        Assert.Equal(CommandLine.CheckFailed, Download("998"));
        // Stage 998 is stored but its level cannot be read, so the download fails and leaves no
        // 0998.json.
        Assert.Equal(["0999.json", "1000.json"], Directory.GetFiles(output.PathOf("Maps")).Select(Path.GetFileName).Order());
        Assert.Equal(before, Files());

        // A byte that is no UTF-8, in a part of the level that the reader passes over, would have gone into the files.
        LevelServer.SaveStage(997, other, () => { });
        game.Step();
        // The bytes put in front stand in for the level's opening brace, which substr(level, 2)
        // drops, so the rest of the level remains as it was.
        using (var connection = new SqliteConnection($"Data Source={LocalLevelServer.DatabaseIn(game.DataFolder)};Pooling=False"))
        {
            connection.Open();
            using var command = new SqliteCommand(
                "UPDATE stages SET level = CAST(X'7B2278223A22FF222C' AS TEXT) || substr(level, 2) WHERE number = 997", connection);
            command.ExecuteNonQuery();
        }

        var printed = new StringWriter();
        // The console is shared by the whole process, so it is put back in the finally block even
        // when the assertion fails.
        TextWriter console = Console.Out;
        Console.SetOut(printed);
        try
        {
            Assert.Equal(CommandLine.CheckFailed, Download("997"));
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.Contains("the level stored as \"0997\" is not UTF-8 text.", printed.ToString());
        Assert.DoesNotContain("0997.json", Directory.GetFiles(output.PathOf("Maps")).Select(Path.GetFileName));

        // Compares the JSON by content, so a different layout of the file does not matter. Index
        // 998 is stage 999, whose icon must equal that of stage 30 at index 29, as the level is
        // the same.
        void AssertShipped()
        {
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(other), JsonNode.Parse(File.ReadAllText(output.PathOf("Maps/0999.json")))));
            MapData[] icons = StageInfo.Read(File.ReadAllText(output.PathOf("StageInfo.json")), 1000);
            Assert.Equal(Static.Instance.s_mapDatas[29].m_obsId, icons[998].m_obsId);
        }

        // Reads from the data folder instead of a server address, while the game that owns the
        // folder is still running.
        int Download(string from) =>
            CommandLine.Run(["levels", "download", "--data", game.DataFolder, "--from", from, "--out", output.Path]);

        // Pairs each path with its last write time, so a file that is added, removed or rewritten
        // changes the result.
        string[] Files() =>
            [.. Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
                .Select(file => $"{file} {File.GetLastWriteTimeUtc(file):O}")];
    }
}
