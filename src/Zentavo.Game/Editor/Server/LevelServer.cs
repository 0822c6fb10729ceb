using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zentavo.Game;

/// <summary>An answer of the level server. A request without one, or with a body that is not one, gets null in its place.</summary>
/// <param name="Status">As the reply gives it. Only a whole 0 is a success: a status that is almost 0 is still a failure.</param>
public sealed record ServerReply(double Status, JsonObject Root)
{
    public bool IsSuccess => Status == 0;

    public JsonNode? MapList => Root["map_list"];

    public static ServerReply? Read(string? text) =>
        LevelProtocol.ParseObject(text) is { } root && root["result_packet"].Member("status") is JsonValue value
            && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out double status)
            ? new ServerReply(status, root)
            : null;
}

/// <summary>The client of the level server: its seven operations. With no address in the settings, the stand-in answers them.</summary>
public static class LevelServer
{
    /// <summary>The busy indicator takes all touches, so a silent server must not be waited for for ever.</summary>
    const float TimeoutSeconds = 20;

    static readonly RuntimeLocal<LocalLevelServer?> s_standIn = new();

    public static bool IsStandIn => Define.LogServer == "";

    /// <summary>What is wrong with the stand-in's database, when that is why the latest request got no reply.</summary>
    public static string? StandInFault => IsStandIn ? s_standIn.Value?.Fault : null;

    public static void LoadStage(int stage, Action<ServerReply?> done) =>
        SendBusy(LevelProtocol.LoadStage, new JsonObject { ["map_name"] = LevelProtocol.StageName(stage) },
            text => done(ServerReply.Read(text)));

    /// <param name="done">Gets the reply's text as it came.</param>
    public static void LoadAllStages(Action<string?> done) =>
        SendBusy(LevelProtocol.LoadAllStages, new JsonObject { ["map_name"] = "map" }, done);

    public static void SaveStage(int stage, string level, Action saved) =>
        SendBusy(LevelProtocol.SaveStage, Upload(LevelProtocol.StageName(stage), level), OnSuccess(saved, "Server_SaveFailed"));

    /// <param name="search">Empty for all of them.</param>
    public static void LoadNamedMaps(string search, Action<ServerReply?> done) =>
        SendBusy(LevelProtocol.LoadNamedMaps, new JsonObject { ["map_name"] = search }, text => done(ServerReply.Read(text)));

    public static void SaveNamedMap(string name, string level, Action saved) =>
        SendBusy(LevelProtocol.SaveNamedMap, Upload(name, level), OnSuccess(saved, "Server_SaveFailed"));

    public static void DeleteNamedMap(string id, Action deleted) =>
        Send(LevelProtocol.DeleteNamedMap, new JsonObject { ["map_ids"] = id }, OnSuccess(deleted, "Server_DeleteFailed"));

    /// <summary>A player never learns how this went.</summary>
    public static void ReportResult(JsonObject result) => Send(LevelProtocol.ReportResult, result, null);

    /// <summary>Readies the stand-in's code in the background, when there is a stand-in.</summary>
    public static void Prepare()
    {
        if (IsStandIn)
            LocalLevelServer.Prepare();
    }

    /// <summary>
    /// Tells that a request failed, by the term of what failed. When the stand-in could not use its database, that is
    /// what the player reads instead, since nothing is wrong with any connection.
    /// </summary>
    public static void ShowFailure(string term)
    {
        if (StandInFault is { } fault)
            PopupError.ShowMessage(Localization.Format("Server_StandInDamaged", fault));
        else
            PopupError.Show(term);
    }

    static LocalResponder StandIn()
    {
        var server = s_standIn.Value = new LocalLevelServer();
        return (path, form, answer) => answer(server.Respond(path, form));
    }

    static JsonObject Upload(string name, string level) => new() { ["map_name"] = name, ["map_data"] = QelMisc.EncodeBase64(level) };

    static Action<string?> OnSuccess(Action then, string failureTerm) => text =>
    {
        if (ServerReply.Read(text) is { IsSuccess: true })
            then();
        else
            ShowFailure(failureTerm);
    };

    static void SendBusy(string path, JsonObject request, Action<string?> done)
    {
        Indicator.Instance?.Show();
        Send(path, request, text =>
        {
            // First, since the receiver may send the next request.
            Indicator.Instance?.Hide();
            done(text);
        });
    }

    static void Send(string path, JsonObject request, Action<string?>? done)
    {
        if (IsStandIn)
            QelWWW.Instance.Responder ??= StandIn();
        var form = new JsonObject { [LevelProtocol.FormField] = QelMisc.EncodeBase64(LevelProtocol.Print(request)) };
        QelWWW.Instance.POST(Define.LogServer + path, form, done, TimeoutSeconds);
    }
}
