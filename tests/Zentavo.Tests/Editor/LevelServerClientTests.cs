/*
 * Drives the game against an HTTP listener on this machine, so that requests, replies and failures
 * cross a real connection. A test first makes a listener with one fixed reply, then passes its
 * address to ConnectedTo, which launches the game with that address as its level server and stops
 * at the map. The test calls the shell or taps through the screens, and steps the game until the
 * busy indicator goes or a popup comes. It then checks what the game shows, what s_mapDatas holds
 * and what the listener received. The last test runs the download command in place of the game.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Zentavo.Tests;

/// <summary>The game against a real listener.</summary>
public class LevelServerClientTests
{
    /// <summary>
    /// Status zero means success. There is no map_list beside it, so a load that gets this reply
    /// has nothing to hand over.
    /// </summary>
    const string Success = """{"result_packet":{"status":0}}""";
    const string Refusal = """{"result_packet":{"status":1}}""";

    /// <summary>
    /// The order of the table matters: the first five operations raise the busy indicator as soon
    /// as they are sent, while the delete and the result report do not. Stage numbers are padded to
    /// four digits but not cut, so 7 gives "0007" and 12345 stays whole.
    /// </summary>
    [Fact]
    public void AllSevenOperationsHaveTheirPathAndEnvelope()
    {
        using var server = Answering(Success);
        using TestGame game = ConnectedTo(server);
        // The report must carry this id as "abcd12", in small letters and without the dashes.
        game.Device.UniqueId = "AB-CD-12";
        (Action Send, string Path, string Request)[] operations =
        [
            (() => game.Shell.LoadData(7, _ => { }), "load_zentavo_editor_stage", """{"map_name":"0007"}"""),
            (() => game.Shell.LoadMapInof(_ => { }), "load_zentavo_all_stage", """{"map_name":"map"}"""),
            (() => LevelServer.SaveStage(12345, "~~~", () => { }), "save_zentavo_stage", """{"map_name":"12345","map_data":"fn5+"}"""),
            (() => LevelServer.LoadNamedMaps("", _ => { }), "load_zentavo_map", """{"map_name":""}"""),
            (() => LevelServer.SaveNamedMap("성 \"&", "{}", () => { }), "save_zentavo_map", """{"map_name":"성 \"&","map_data":"e30="}"""),
            (() => LevelServer.DeleteNamedMap("31", () => { }), "delete_zentavo_map_by_ids", """{"map_ids":"31"}"""),
            (() => game.Shell.SendResult(4, 900, 12, 3, "REPLAY"), "set_stage_user_data",
                $$"""{"bundle_id":"com.example.zentavo","app_version":"{{ZentavoApp.Version}}","device_id":"abcd12","stage_num":4,"""
                + """ "stage_score":900,"move_count":12,"remain_move_count":3,"status":"REPLAY"}""".TrimStart()),
        ];
        foreach (var (index, (send, path, request)) in operations.Index())
        {
            send();
            Assert.Equal(index < 5, Indicator.Instance!.IsActive());
            // The request count is part of the condition because the last two operations show no
            // indicator, so waiting for that alone would end before their request had arrived.
            LoopbackServer.StepUntil(() => server.Requests.Count > index && !Indicator.Instance!.IsActive());
            // The field is the request's UTF-8 text in Base64, then URL-encoded, since Base64 can
            // hold "+", "/" and "=". The comparison is exact, so the order of the JSON members and
            // the unescaped Korean letter count too.
            string field = WebUtility.UrlEncode(Convert.ToBase64String(Encoding.UTF8.GetBytes(request)));
            Assert.Equal($"POST /Zentavo/{path} map_info={field}", server.Requests.Last());
        }
    }

    /// <summary>
    /// Status must be exactly zero as written: 0.0 and -0 pass, while 0.9, which a cast to int
    /// would make 0, and 1e-400, which a double would round to 0, are refusals. A refusal hands
    /// null to the first callback; a broken reply, a status that is no number or an HTTP error runs
    /// the second.
    /// </summary>
    [Theory]
    [InlineData("""{"result_packet":{"status":0.0},"map_list":{"map_data":1}}""", 200, """{"map_data":1}""")]
    [InlineData("""{"result_packet":{"status":0.9},"map_list":{"map_data":1}}""", 200, "null")]
    [InlineData("""{"result_packet":{"status":1e-9},"map_list":{"map_data":1}}""", 200, "null")]
    [InlineData("""{"result_packet":{"status":-1e400},"map_list":{"map_data":1}}""", 200, "null")]
    [InlineData("""{"result_packet":{"status":1e-400},"map_list":{"map_data":1}}""", 200, "null")]
    [InlineData("""{"result_packet":{"status":-0},"map_list":{"map_data":1}}""", 200, """{"map_data":1}""")]
    [InlineData("""{"result_packet":{"status":0},"map_list":{"map_data":1}""", 200, "unanswered")]
    [InlineData("""{"result_packet":{"status":true}}""", 200, "unanswered")]
    [InlineData("""{"result_packet":{}}""", 200, "unanswered")]
    [InlineData(Success, 200, "not called")]
    [InlineData(Refusal, 200, "null")]
    [InlineData(Success, 500, "unanswered")]
    [InlineData("<html>", 200, "unanswered")]
    [InlineData("[]", 200, "unanswered")]
    [InlineData("""{"result_packet":null}""", 200, "unanswered")]
    [InlineData("""{"result_packet":{"status":"0"}}""", 200, "unanswered")]
    public void AStageRequestEndsAsItsReplySaysAndTheIndicatorAlwaysGoes(string body, int httpStatus, string expected)
    {
        using var server = Answering(body, httpStatus);
        using TestGame game = ConnectedTo(server);
        // Stays as it is if neither callback runs, which is what a success without a map_list
        // leads to.
        string outcome = "not called";
        game.Shell.LoadData(1, record => outcome = record?.ToJsonString() ?? "null", () => outcome = "unanswered");
        UntilAnswered();
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void TheGridTakesWhatItCanFromTheListAndOpensNoStageWhileOffline()
    {
        // Stage 2 comes twice: the later record sets the id to "b" but has no obs_id, so "3"
        // stays. Stage 3 is listed as not saved, and the rest name no stage of the grid or are no
        // records at all, so they must be passed over without spoiling the good entries.
        using var server = Answering("""
            {"result_packet":{"status":0},"map_list":[
              {"map_name":"0002","id":"a","is_saved":"1","obs_id":"3"}, {"map_name":"0002","id":"b","is_saved":"1"},
              {"map_name":"0003","id":"c","is_saved":"0","obs_id":"3"},
              {"map_name":"0000","is_saved":"1"}, {"map_name":"word","is_saved":"1"}, {"map_name":"1601","is_saved":"1"}, null, 5]}
            """);
        using TestGame game = ConnectedTo(server);
        game.Tap("Map_Editor");
        LoopbackServer.StepUntil(() => Static.Instance.s_mapDatas.Count == ObjectManager.m_mapCount && !game.Shell.IsSwitching);

        MapData stored = Assert.Single(Static.Instance.s_mapDatas, record => record.m_isSaved == 1);
        Assert.Equal(("b", "3"), (stored.m_id, stored.m_obsId));
        Assert.Equal((game.Shell.m_levelComplete, PieceSprites.Of(3)), Looks(game.StageCell(2)));
        Assert.Equal((game.Shell.m_levelNormal, null), Looks(game.StageCell(3)));

        game.Device.IsOnline = false;
        game.Tap(game.StageCell(2));
        game.UntilShown<PopupError>();
        // Gives an editor that opens late the time to appear before its absence is checked.
        game.Wait(1);
        Assert.Null(game.Find<CanvasEditor>());

        static (Sprite?, Sprite?) Looks(LevelCell cell) => (cell.m_imageWindow.Sprite, cell.m_missionImage.Sprite);
    }

    [Fact]
    public void AFailedGridSaysSoKeepsTheMapsIconsAndAsksAgainAtTheNextVisit()
    {
        using var server = Answering(Refusal);
        using TestGame game = ConnectedTo(server);
        // Taken before the first visit, to show at the end that a refused list wipes no icon.
        string[] icons = [.. Static.Instance.s_mapDatas.Select(record => record.m_obsId)];
        for (int visit = 1; visit <= 2; visit++)
        {
            game.Tap("Map_Editor");
            LoopbackServer.StepUntil(() => game.Find<PopupError>() is not null && !game.Shell.IsSwitching);
            game.Step();
            // Two steps back are needed, as the error popup is still open over the grid.
            game.Back();
            game.Back();
            game.Until(() => game.Shell.m_canvasMap!.IsActive && !game.Shell.IsSwitching);
            // One request for each visit: a failed list is not remembered as loaded, and it is not
            // asked for again during the same visit.
            Assert.Equal(visit, server.Requests.Count);
        }

        Assert.Equal(icons, Static.Instance.s_mapDatas.Select(record => record.m_obsId));
    }

    [Theory]
    [InlineData(ServerReply.LongestList, true)]
    [InlineData(ServerReply.LongestList + 1, false)]
    public void AStageListOfMoreEntriesThanAnyServerHoldsIsRefusedAsAFailure(int entries, bool isTaken)
    {
        // The one real record comes last, after entries - 1 empty ones. At the limit it must still
        // be read; with one entry more the whole list is refused, so stage 2, at index 1, stays
        // unsaved.
        string filler = string.Concat(Enumerable.Repeat("{},", entries - 1));
        using var server = Answering($$"""{"result_packet":{"status":0},"map_list":[{{filler}}{"map_name":"0002","is_saved":"1"}]}""");
        using TestGame game = ConnectedTo(server);
        game.Tap("Map_Editor");
        // Waits for the indicator and not for the popup, because the popup comes in just one of
        // the two cases.
        LoopbackServer.StepUntil(() => !Indicator.Instance!.IsActive() && !game.Shell.IsSwitching);
        game.Step();

        Assert.Equal(isTaken, Static.Instance.s_mapDatas[1].m_isSaved == 1);
        Assert.Equal(!isTaken, game.Find<PopupError>() is not null);
    }

    /// <summary>
    /// A name of any length may come, but the row shows no more of it than it can hold at a size still read at a glance, nor
    /// half a character.
    /// </summary>
    [Theory]
    [InlineData("", "castle", 1, 1)]
    [InlineData("", "W", 1_000_000, 40)]
    [InlineData("a", "😀", 60, 39)]
    [InlineData("", "e\u0301\u0302\u0303", 1000, 40)]
    public void ANamedMapsRowShowsTheStartOfAVeryLongName(string start, string unit, int times, int mostShown)
    {
        // The units test where a cut may fall. The leading "a" puts each two-unit emoji at an odd
        // offset, so a cut at an even count of UTF-16 units would split one, and an "e" must keep
        // its three combining marks.
        using var server = Answering($$$"""{"result_packet":{"status":0},"map_list":[{"map_name":"{{{Repeated(times)}}}","id":"1","map_data":{}}]}""");
        using TestGame game = ConnectedTo(server);
        Static.Instance.s_selectedLevel = 7;
        game.Shell.ForwardToEditor();
        game.Until(() => !game.Shell.IsSwitching);

        game.Tap("Editor_LoadNamed");
        game.UntilShown<PopupLoad>();
        UntilAnswered();
        game.Step();

        Label name = Assert.Single(game.Runtime.Scenes.FindAll<LoadList>()).m_textMapName;
        // A name shown whole has no ellipsis. A longer one may stop after any number of whole
        // units up to mostShown, since the width of the row decides as well.
        if (mostShown == times)
            Assert.Equal(Repeated(times), name.Text);
        else
            Assert.Contains(name.Text, Enumerable.Range(1, mostShown).Select(count => $"{Repeated(count)}…"));
        Assert.InRange(TextLayout.Create(name.Text, name.Style, name.GameObject.Size).FontSize, 26, 34);

        string Repeated(int count) => start + string.Concat(Enumerable.Repeat(unit, count));
    }

    [Theory]
    [InlineData(Refusal)]
    [InlineData("not JSON")]
    [InlineData("""{"result_packet":{"status":0.5}}""")]
    [InlineData("flood")]
    public void AFailedSaveOrDeleteShowsTheErrorAndChangesNothing(string body)
    {
        // The flood is one byte over the limit and its length is not declared, so the client can
        // find that out only while reading.
        using var server = body == "flood" ? LoopbackServer.Sending(QelWWW.LongestReply + 1, isDeclared: false) : Answering(body);
        using TestGame game = ConnectedTo(server);
        Static.Instance.s_selectedLevel = 7;
        game.Shell.ForwardToEditor();
        game.Until(() => !game.Shell.IsSwitching);

        game.Paint("Piece 3 None", (4, 4));
        game.Tap("Editor_SaveStage");
        DismissError();
        Assert.Equal(0, Static.Instance.s_mapDatas[6].m_isSaved);
        Assert.DoesNotContain("Saved!", game.Texts);
        // The painted piece is still on the board, so the designer's work outlasts the failed
        // save.
        Assert.Equal(3, game.BlockAt(4, 4)!.m_blockIndex);

        game.Tap("Editor_LoadNamed");
        PopupLoad dialog = game.UntilShown<PopupLoad>();
        UntilAnswered();
        // This server fails the listing as well, so its error is closed and a row is put in by
        // hand; without one there would be no trash button to tap.
        game.Popups.m_popupError.Close();
        dialog.LoadMapList(JsonNode.Parse("""{"map_list":[{"map_name":"castle","id":"1"}]}""")!.AsObject());
        game.Step();
        game.Tap("trash");
        DismissError();
        Assert.Contains("castle", game.Texts);

        // The reply arrives over a real connection, so the popup is first awaited with StepUntil.
        void DismissError()
        {
            LoopbackServer.StepUntil(() => game.Find<PopupError>() is not null);
            game.UntilShown<PopupError>();
            game.Tap("Server_Ok");
        }
    }

    /// <summary>A failed save says what failed, naming the server, and a server that sends the level elsewhere is not followed.</summary>
    [Theory]
    [InlineData(Refusal, 200, "refused the request with status 1.")]
    [InlineData("""{"result_packet":{"status":123456789012345678901234567890}}""", 200, "refused the request with status 123456789012345678901234….")]
    [InlineData(Success, 503, "refused the request with status 503 -.")]
    [InlineData("<html>", 200, "answered with something that is not a level server's reply.")]
    [InlineData("flood", 200, "sent a reply too large to read.")]
    [InlineData("elsewhere", 307, "sent the request on to {1}, which the game does not follow.")]
    [InlineData("closed", 0, "could not be reached.")]
    public void AFailedSaveSaysWhyAndNamesTheServer(string body, int httpStatus, string why)
    {
        // Runs in every case, so that the check for no requests also covers the redirect that
        // points at it.
        using var elsewhere = Answering(Success);
        using LoopbackServer server = body switch
        {
            "flood" => LoopbackServer.Sending(QelWWW.LongestReply + 1, isDeclared: false),
            "elsewhere" => LoopbackServer.Redirecting($"{elsewhere.Address}/Zentavo/save_zentavo_stage", httpStatus),
            _ => Answering(body, httpStatus),
        };
        using TestGame game = ConnectedTo(server);
        Static.Instance.s_selectedLevel = 7;
        game.Shell.ForwardToEditor();
        game.Until(() => !game.Shell.IsSwitching);
        // The listener closes once the editor is open, so the save is what meets the dead address.
        // The using statement disposes of it a second time at the end.
        if (body == "closed")
            server.Dispose();

        game.Paint("Piece 3 None", (4, 4));
        game.Tap("Editor_SaveStage");
        LoopbackServer.StepUntil(() => game.Find<PopupError>() is not null);
        game.UntilShown<PopupError>();

        string Host(LoopbackServer listener) => listener.Address["http://".Length..];
        string expected = $"{Host(server)} {why.Replace("{1}", Host(elsewhere))}";
        // The reason must be the last line of the popup's text, with the server's host and port in
        // front. A very long status is cut to 24 digits and an ellipsis.
        Assert.Contains(game.Texts, text => text.EndsWith($"\n{expected}", StringComparison.Ordinal));
        Assert.Empty(elsewhere.Requests);
        Assert.Equal(0, Static.Instance.s_mapDatas[6].m_isSaved);
    }

    /// <summary>
    /// The command holds the status to the same exact zero as the game does. On a refusal or an
    /// oversized reply it must exit with CheckFailed and leave no file behind, not even a partial
    /// one.
    /// </summary>
    [Theory]
    [InlineData("0", true)]
    [InlineData("1e-9", false)]
    [InlineData("1e-400", false)]
    [InlineData("0.5", false)]
    [InlineData("flood", false)]
    public void TheDownloadWritesOnlyWhatTheServerDeliveredWholeAndAsASuccess(string status, bool isWritten)
    {
        string level = TextResources.Load("Maps/0030")!;
        using var server = status == "flood"
            ? LoopbackServer.Sending(300_000_000, isDeclared: false)
            : Answering($$$"""{"result_packet":{"status":{{{status}}}},"map_list":{"map_data":{{{level}}}}}""");
        using var output = new ScratchFolder();

        int exit = CommandLine.Run(["levels", "download", "--server", server.Address, "--from", "5", "--to", "5", "--out", output.Path]);

        Assert.Equal(isWritten ? CommandLine.Success : CommandLine.CheckFailed, exit);
        Assert.Equal(isWritten, File.Exists(output.PathOf("Maps/0005.json")));
    }

    static LoopbackServer Answering(string body, int status = 200) => new(Encoding.UTF8.GetBytes(body), status);

    /// <summary>
    /// Fits only requests that raise the indicator: with none showing, this returns at once.
    /// </summary>
    static void UntilAnswered() => LoopbackServer.StepUntil(() => !Indicator.Instance!.IsActive());

    /// <summary>
    /// The address has to be in the settings before the launch, so the listener must exist first.
    /// The caller disposes of the game.
    /// </summary>
    static TestGame ConnectedTo(LoopbackServer server)
    {
        var game = new TestGame(settings: Settings.Shipped.With("Define.LogServer", server.Address));
        game.LaunchOnMap();
        return game;
    }
}
