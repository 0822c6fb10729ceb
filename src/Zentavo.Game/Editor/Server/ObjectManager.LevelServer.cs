using System.Globalization;
using System.Text.Json.Nodes;

namespace Zentavo.Game;

// The shell's requests to the level server.
public sealed partial class ObjectManager
{
    /// <summary>Where the developer download puts a stage.</summary>
    public static string DownloadPath(int level) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/Resources/Maps/{1:0000}.json", Runtime.Current.Host.DataFolder, level);

    /// <summary>Asks for one stage.</summary>
    /// <param name="done">Gets its record, or null on failure. A success without a record calls nothing.</param>
    /// <param name="unanswered">If given, runs in place of <paramref name="done"/> when the server gave no answer at all.</param>
    public void LoadData(int level, Action<JsonObject?> done, Action? unanswered = null) => LevelServer.LoadStage(level, reply =>
    {
        if (reply is null && unanswered is not null)
            unanswered();
        else if (reply is not { IsSuccess: true })
            done(null);
        else if (reply.MapList is JsonObject record)
            done(record);
    });

    /// <summary>The developer download: writes one stage after the other into the data folder, and stops at the first that fails.</summary>
    public void LoadData(int level, int lastLevel = m_releaseMapCount) => LevelServer.LoadStage(level, reply =>
    {
        if (reply is not { IsSuccess: true } || reply.MapList.Member("map_data") is not { } data)
            return;
        string path = DownloadPath(level);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, LevelProtocol.Print(data));
        if (level < lastLevel)
            LoadData(level + 1, lastLevel);
    });

    /// <summary>Asks for the list of all stages, and hands over the whole reply whatever its status.</summary>
    public void LoadMapInof(Action<JsonObject?> done) => LevelServer.LoadAllStages(text => done(LevelProtocol.ParseObject(text)));

    /// <param name="status">"SUCCESS", "FAILED" or "REPLAY".</param>
    public void SendResult(int level, int score, int moveCount, int remainMoveCount, string status) =>
        LevelServer.ReportResult(new JsonObject
        {
            ["bundle_id"] = ZentavoApp.Identifier,
            ["app_version"] = ZentavoApp.Version,
            ["device_id"] = Runtime.Host.Device.UniqueId.Replace("-", "").ToLowerInvariant(),
            ["stage_num"] = level,
            ["stage_score"] = score,
            ["move_count"] = moveCount,
            ["remain_move_count"] = remainMoveCount,
            ["status"] = status,
        });
}
