using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zentavo.Game;

/// <summary>An answer of the level server. A request without one, or with a body that is not one, gets null in its place.</summary>
/// <param name="Status">As the reply gives it.</param>
/// <param name="IsSuccess">
/// The status is exactly 0. A status that is almost 0 is a failure, even one so small (1e-400) that it reads as 0 once it is
/// a double, so this is judged by the number's digits.
/// </param>
public sealed record ServerReply(double Status, bool IsSuccess, JsonObject Root)
{
    /// <summary>Enough of a status for a person to read; a longer one is cut short.</summary>
    const int LongestStatusText = 24;

    /// <summary>The status as the reply spells it.</summary>
    public string StatusText { get; private init; } = "";

    /// <summary>
    /// The most entries that a list in a reply may hold. A stage list holds one per stage, and a library of named maps that
    /// fits the longest reply holds a few thousand, since no level is shorter than a few thousand bytes; a list of many more,
    /// tiny entries is a fault or an attack, and reading it would make an object of every entry, a hundred times its text.
    /// </summary>
    public const int LongestList = 10_000;

    public JsonNode? MapList => Root["map_list"];

    public static ServerReply? Read(string? text)
    {
        if (LevelProtocol.ParseElement(text) is not { ValueKind: JsonValueKind.Object } root
            || Member(Member(root, "result_packet"), "status") is not { ValueKind: JsonValueKind.Number } status
            || !status.TryGetDouble(out double number)
            || Member(root, "map_list") is { ValueKind: JsonValueKind.Array } list && list.GetArrayLength() > LongestList)
            return null;
        return new ServerReply(number, IsZero(status.GetRawText()), JsonObject.Create(root)!)
        {
            StatusText = status.GetRawText() is var spelt && spelt.Length > LongestStatusText ? $"{spelt[..LongestStatusText]}…" : spelt,
        };
    }

    /// <summary>A JSON number is 0 when no digit of it before its exponent is another.</summary>
    static bool IsZero(string number) => number.TakeWhile(unit => unit is not ('e' or 'E')).All(unit => unit is '-' or '.' or '0');

    static JsonElement? Member(JsonElement? owner, string name) =>
        owner is { ValueKind: JsonValueKind.Object } value && value.TryGetProperty(name, out JsonElement member) ? member : null;
}

/// <summary>The client of the level server: its seven operations. With no address in the settings, the stand-in answers them.</summary>
public static class LevelServer
{
    /// <summary>The busy indicator takes all touches, so a silent server must not be waited for for ever.</summary>
    const float TimeoutSeconds = 20;

    static readonly RuntimeLocal<LocalLevelServer?> s_standIn = new();
    static readonly RuntimeLocal<string?> s_lastFailure = new();

    public static bool IsStandIn => Define.LogServer == "";

    /// <summary>What is wrong with the stand-in's database, when that is why the latest request got no reply.</summary>
    public static string? StandInFault => IsStandIn ? s_standIn.Value?.Fault : null;

    /// <summary>
    /// Why the latest request failed, in the player's words and naming the host: what they can act on. Null when it did
    /// not fail, or when the stand-in gave no reply, which <see cref="StandInFault"/> explains.
    /// </summary>
    public static string? LastFailure => s_lastFailure.Value;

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
            PopupError.ShowMessage(LastFailure is { } cause ? $"{Localization.Get(term)}\n{cause}" : Localization.Get(term));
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
        QelWWW.Instance.Post(Define.LogServer + path, form, (text, failure) =>
        {
            s_lastFailure.Value = Explain(text, failure);
            if (s_lastFailure.Value is { } cause)
                Log.Info($"The level server's reply to {path} failed: {failure?.ToString() ?? cause}");
            done?.Invoke(text);
        }, TimeoutSeconds);
    }

    static string? Explain(string? text, WebFailure? failure)
    {
        if (failure is not null)
            return Describe(failure);
        if (text is null)
            return null;
        string host = Uri.TryCreate(Define.LogServer, UriKind.Absolute, out Uri? address) ? WebFailure.HostOf(address) : Define.LogServer;
        if (ServerReply.Read(text) is not { } reply)
            return Localization.Format("Server_WhyNotProtocol", host);
        return reply.IsSuccess ? null : Localization.Format("Server_WhyRefused", host, reply.StatusText);
    }

    static string Describe(WebFailure failure) => failure.Kind switch
    {
        WebFailureKind.Offline => Localization.Get("Server_WhyOffline"),
        WebFailureKind.TimedOut => Localization.Format("Server_WhyTimedOut", failure.Host),
        WebFailureKind.TooLarge => Localization.Format("Server_WhyTooLarge", failure.Host),
        WebFailureKind.Redirected => Localization.Format("Server_WhyRedirected", failure.Host, failure.Detail),
        WebFailureKind.Refused => Localization.Format("Server_WhyRefused", failure.Host, failure.Detail),
        WebFailureKind.NotText => Localization.Format("Server_WhyNotProtocol", failure.Host),
        _ => Localization.Format("Server_WhyUnreachable", failure.Host),
    };
}
