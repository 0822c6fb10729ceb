using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using static Zentavo.Services.LevelProtocol;

namespace Zentavo.Services;

/// <summary>
/// Answers the level server's requests from the data folder. A stage that was never saved is the shipped level of its number.
/// </summary>
public sealed class LocalLevelServer
{
    enum Status { Success, NotFound, Malformed }

    public const string FileName = "level-server.db";

    /// <inheritdoc cref="LevelDatabase.LargestFile"/>
    public const long LargestDatabase = LevelDatabase.LargestFile;

    /// <inheritdoc cref="LevelDatabase.JournalSuffix"/>
    public const string JournalSuffix = LevelDatabase.JournalSuffix;

    const int LongestRequest = 1_000_000;
    const int LongestName = 100;

    static readonly string[] s_resultTexts = ["bundle_id", "app_version", "device_id", "status"];
    static readonly string[] s_resultNumbers = ["stage_num", "stage_score", "move_count", "remain_move_count"];
    static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly LevelDatabase m_database = new(ServiceFiles.PathOf(FileName));
    Journal? m_results;

    /// <summary>Where the database of a data folder lies.</summary>
    public static string DatabaseIn(string dataFolder) => Path.Combine(dataFolder, ServiceFiles.Folder, FileName);

    /// <summary>Why the last request got no reply: what is wrong with the database. Null once a request has been answered.</summary>
    public string? Fault { get; private set; }

    /// <returns>The reply's text; null, like a server's error status, when the database cannot be used.</returns>
    public string? Respond(string path, IReadOnlyDictionary<string, string> form)
    {
        Fault = null;
        try
        {
            return Print(Answer(path, Decode(form.GetValueOrDefault(FormField))));
        }
        catch (FormatException refusal)
        {
            Log.Info($"The level server refused a request to {path}: {refusal.Message}");
            return Print(Reply(Status.Malformed));
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // A file that is no database, a table of another shape or a stored level that is no longer one: each is said,
            // so that whoever keeps the file can mend it, and none is taken for a server out of reach.
            Fault = $"{ServiceFiles.Folder}/{FileName}: {e.Message.TrimEnd('.')}.";
            string cause = e.InnerException is { } inner ? $" ({inner.Message})" : "";
            Log.Error($"{Fault}{cause} It cannot be used.");
            return null;
        }
    }

    /// <summary>
    /// Reads a made-up result in the background, so that the first real request, as a first level ends, does not wait
    /// for the code that reads it to be compiled. Nothing is stored.
    /// </summary>
    public static Task Prepare() => Task.Run(() =>
    {
        var result = new JsonObject { [s_resultNumbers[0]] = 1, [s_resultTexts[0]] = "" };
        JsonObject read = Decode(Convert.ToBase64String(s_strictUtf8.GetBytes(Print(result))));
        _ = (Field<int>(read, s_resultNumbers[0]), Field<string>(read, s_resultTexts[0]));
    });

    static JsonObject Reply(Status status, JsonNode? mapList = null)
    {
        var reply = new JsonObject { ["result_packet"] = new JsonObject { ["status"] = (int)status } };
        if (mapList is not null)
            reply["map_list"] = mapList;
        return reply;
    }

    static JsonObject Decode(string? base64)
    {
        try
        {
            JsonObject? json =
                base64 is { Length: <= LongestRequest } ? ParseObject(s_strictUtf8.GetString(Convert.FromBase64String(base64))) : null;

            // Half a surrogate pair passes the parser, and shows only when the text is taken out again.
            Print(json ?? throw new FormatException("It is not a JSON object of a sensible size."));
            return json;
        }
        catch (Exception e) when (e is DecoderFallbackException or InvalidOperationException)
        {
            throw new FormatException("It is not valid Unicode.", e);
        }
    }

    static T Field<T>(JsonObject request, string key) =>
        request[key] is JsonValue value && value.TryGetValue(out T? found)
            ? found
            : throw new FormatException($"{key} is missing or of another type.");

    static string Name(JsonObject request, string key) =>
        Field<string>(request, key) is { Length: <= LongestName } name ? name : throw new FormatException($"{key} is too long.");

    static string MapName(JsonObject request) => Field<string>(request, "map_name") is var name && FaultOfMapName(name) is { } fault
        ? throw new FormatException($"map_name is refused as {fault}.")
        : name;

    static int Number(JsonObject request, string key) =>
        Name(request, key).All(char.IsAsciiDigit) && request[key].WholeNumber() is > 0 and var number
            ? number
            : throw new FormatException($"{key} is not a number from 1 up.");

    static JsonObject Level(JsonObject request) => Decode(Field<string>(request, "map_data"));

    static JsonObject StageEntry(int stage, string? goal)
    {
        var entry = new JsonObject { ["map_name"] = StageName(stage), ["id"] = $"{stage}", ["is_saved"] = "1" };
        if (goal is not null)
            entry["obs_id"] = goal;
        return entry;
    }

    JsonObject Answer(string path, JsonObject request) => path switch
    {
        LoadStage => Stage(Number(request, "map_name")),
        LoadAllStages when Name(request, "map_name") == "map" => AllStages(),
        SaveStage => Store(Number(request, "map_name"), Level(request)),
        LoadNamedMaps => NamedMaps(Name(request, "map_name")),
        SaveNamedMap => Store(MapName(request), Level(request)),
        DeleteNamedMap => Reply(m_database.DeleteNamedMap(Number(request, "map_ids")) ? Status.Success : Status.NotFound),
        ReportResult => Record(request),
        _ => throw new FormatException("No operation takes it."),
    };

    JsonObject Stage(int stage)
    {
        string name = StageName(stage);
        JsonObject? level = m_database.Stage(stage) is { } stored
            ? StoredLevel(stored, name)
            : ParseObject(TextResources.Load($"Maps/{name}"));
        return level is not null
            ? Reply(Status.Success, new JsonObject { ["map_name"] = name, ["map_data"] = level })
            : Reply(Status.NotFound);
    }

    /// <summary>Only a save puts a level into the database, and a save takes only a JSON object.</summary>
    /// <exception cref="InvalidDataException">The file was changed by other means.</exception>
    static JsonObject StoredLevel(byte[] stored, string name)
    {
        string text;
        try
        {
            text = s_strictUtf8.GetString(stored);
        }
        catch (DecoderFallbackException)
        {
            // Read leniently, the bad bytes would pass as other characters and go on into the level files.
            throw new InvalidDataException($"the level stored as \"{name}\" is not UTF-8 text.");
        }

        return ParseObject(text) ?? throw new InvalidDataException($"the level stored as \"{name}\" is not a JSON object.");
    }

    JsonObject AllStages()
    {
        var goals = new SortedDictionary<int, string?>();
        foreach (JsonNode? shipped in ParseObject(TextResources.Load("StageInfo")).Member("map_list") as JsonArray ?? [])
            goals[shipped.Member("map_name").WholeNumber()] = shipped.Member("obs_id")?.ToString();
        foreach (var (stage, goal) in m_database.Stages())
            goals[stage] = goal;
        return Reply(Status.Success, new JsonArray([.. goals.Select(stage => StageEntry(stage.Key, stage.Value))]));
    }

    JsonObject NamedMaps(string search) =>
        Reply(Status.Success, new JsonArray([.. m_database.NamedMaps(search).Select(map => NamedMap(map.Id, map.Name, map.Level))]));

    /// <summary>
    /// A map whose stored level is damaged is listed all the same, without its level and with what is wrong, so that the
    /// others are listed too and it can be found and deleted.
    /// </summary>
    static JsonObject NamedMap(long id, string name, byte[] stored)
    {
        var entry = new JsonObject { ["map_name"] = name, ["id"] = $"{id}" };
        try
        {
            entry["map_data"] = StoredLevel(stored, name);
        }
        catch (InvalidDataException damage)
        {
            entry[DamageField] = damage.Message;
            Log.Error($"{ServiceFiles.Folder}/{FileName}: {damage.Message}");
        }

        return entry;
    }

    JsonObject Store(int stage, JsonObject level)
    {
        m_database.SaveStage(stage, FirstGoal(level), Print(level));
        return Reply(Status.Success);
    }

    JsonObject Store(string name, JsonObject level)
    {
        m_database.SaveNamedMap(name, Print(level));
        return Reply(Status.Success);
    }

    /// <summary>Results come with every level played and nothing asks for them again, so they go to a bounded journal.</summary>
    JsonObject Record(JsonObject request)
    {
        (string, object)[] fields =
        [
            .. s_resultTexts.Select(key => (key, (object)Name(request, key))),
            .. s_resultNumbers.Select(key => (key, (object)Field<int>(request, key))),
        ];
        (m_results ??= Journal.Open("level-results")).Record("result", fields);
        return Reply(Status.Success);
    }
}
