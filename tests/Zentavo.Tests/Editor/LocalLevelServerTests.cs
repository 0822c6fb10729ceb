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
        game.OpenStage(1001);
        game.SetGoal(2, 30);
        game.Tap("Editor_SaveStage");
        game.Until(() => game.Texts.Contains("Saved!"), 1);

        game.Back();
        game.Until(() => !game.Shell.IsSwitching);
        Assert.Equal(PieceSprites.Of(2), game.StageCell(1001).m_missionImage.Sprite);

        game.Restart();
        game.LaunchOnMap();
        game.OpenStage(1001);
        Assert.Equal((1, "2"), (Static.Instance.s_mapDatas[1000].m_isSaved, Static.Instance.s_mapDatas[1000].m_obsId));
    }

    [Fact]
    public void NamedMapsAreSavedAsTheyStandSearchedOpenedAndDeletedInTheEditorsOwnScene()
    {
        const string Hostile = "x'); DROP TABLE named_maps;-- ../%";
        using var game = TestGame.OnMap();
        game.Runtime.Scenes.LoadAsync(ZentavoApp.EditorScene);
        game.UntilShown<CanvasStageEditor>();
        game.Paint("Piece 3 None", (4, 4));
        SaveAs(Hostile, offered: "");
        game.Paint("Piece 1 None", (4, 4));

        // Spaces alone are no name, and those around one are not part of it.
        SaveAs("   ", offered: Hostile);
        SaveAs("  Castle ", offered: Hostile);

        game.Tap("Editor_LoadNamed");
        PopupLoad dialog = game.UntilShown<PopupLoad>();
        Assert.Equal(["Castle", Hostile], Listed());
        Search("cAST");
        game.Tap("trash");
        game.Step();
        Assert.Empty(Listed());
        Search("t");
        Assert.Equal([Hostile], Listed());
        Search("_%");
        Assert.Empty(Listed());
        Search("%");
        game.Tap("Library_Open");
        Assert.Equal(3, game.BlockAt(4, 4)!.m_blockIndex);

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
    [InlineData("DROP TABLE stages; CREATE TABLE stages (number INTEGER PRIMARY KEY, goal, level); INSERT INTO stages VALUES (3, 1, NULL)",
        "services/level-server.db: a stored row holds a null")]
    [InlineData("DROP TABLE stages; CREATE TABLE stages (number INTEGER)", "services/level-server.db: SQLite Error 1: 'no such column")]
    public void ADamagedLevelOrDatabaseOpensNoEditorAndSaysWhatIsWrong(string damage, string message)
    {
        using var game = TestGame.OnMap();
        game.Tap("Map_Editor");
        game.Until(() => !game.Shell.IsSwitching);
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
        Assert.False(game.Shell.IsSwitching);
        Assert.Contains(game.Texts, text => text.Contains(message));
    }

    [Fact]
    public void ADownloadedStageAndItsIconOutlastTheGeneratorAndTheDataFolderIsOnlyRead()
    {
        using var game = TestGame.OnMap();
        using var output = new ScratchFolder();
        string other = TextResources.Load("Maps/0030")!;
        LevelServer.SaveStage(999, other, () => { });
        LevelServer.SaveStage(998, """{"mapCount":99}""", () => { });
        string[] before = Files();

        Assert.Equal(CommandLine.Success, Download("999"));
        AssertShipped();
        Assert.Equal(CommandLine.Success, CommandLine.Run(["levels", "generate", "--from", "999", "--out", output.Path]));
        AssertShipped();

        Assert.Equal(CommandLine.CheckFailed, Download("998"));
        Assert.Equal(["0999.json", "1000.json"], Directory.GetFiles(output.PathOf("Maps")).Select(Path.GetFileName).Order());
        Assert.Equal(before, Files());

        void AssertShipped()
        {
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(other), JsonNode.Parse(File.ReadAllText(output.PathOf("Maps/0999.json")))));
            MapData[] icons = StageInfo.Read(File.ReadAllText(output.PathOf("StageInfo.json")), 1000);
            Assert.Equal(Static.Instance.s_mapDatas[29].m_obsId, icons[998].m_obsId);
        }

        int Download(string from) =>
            CommandLine.Run(["levels", "download", "--data", game.DataFolder, "--from", from, "--out", output.Path]);

        string[] Files() =>
            [.. Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
                .Select(file => $"{file} {File.GetLastWriteTimeUtc(file):O}")];
    }
}
