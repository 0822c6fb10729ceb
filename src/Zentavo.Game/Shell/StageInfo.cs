using System.Globalization;
using System.Text.Json;

namespace Zentavo.Game;

/// <summary>Reads the list that says which goal icon each level shows on the map.</summary>
public static class StageInfo
{
    /// <summary>The shipped list, read once for every run: it is long enough that reading it costs the best part of a frame.</summary>
    static readonly Lazy<Task<(string[] Goals, string? Problem)>> s_shipped = new(() =>
        Task.Run(() => Goals(TextResources.Load("StageInfo"), ObjectManager.m_releaseMapCount)));

    /// <summary>Reads the shipped list on another thread, so that the map's first frame finds it read.</summary>
    public static void ReadAhead() => _ = s_shipped.Value;

    /// <summary>A fresh record for each released level, from the shipped list.</summary>
    public static MapData[] ReadShipped() => Records(s_shipped.Value.Result);

    /// <summary>Always gives a record for every level: whatever is missing or malformed costs only icons.</summary>
    public static MapData[] Read(string? text, int levelCount) => Records(Goals(text, levelCount));

    static MapData[] Records((string[] Goals, string? Problem) read)
    {
        if (read.Problem is { } problem)
            Log.Error(problem);
        return [.. read.Goals.Select(goal => new MapData { m_obsId = goal })];
    }

    /// <summary>The goal id of each level, as text; empty for none. Free of the run, so that any thread may read.</summary>
    static (string[] Goals, string? Problem) Goals(string? text, int levelCount)
    {
        string[] goals = [.. Enumerable.Repeat("", levelCount)];
        var (entries, problem) = Entries(text);
        foreach (JsonElement entry in entries.Take(levelCount))
        {
            if (int.TryParse(Member(entry, "map_name")?.ToString(), CultureInfo.InvariantCulture, out int level)
                && level >= 1 && level <= levelCount && Member(entry, "obs_id") is { } goalId)
                goals[level - 1] = goalId.ToString();
        }

        return (goals, problem);
    }

    static (JsonElement[] Entries, string? Problem) Entries(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return ([], null);
        try
        {
            return (Member(JsonElement.Parse(text), "map_list") is { ValueKind: JsonValueKind.Array } list ? [.. list.EnumerateArray()] : [], null);
        }
        catch (JsonException error)
        {
            return ([], $"The stage information is not valid JSON: {error.Message}");
        }
    }

    static JsonElement? Member(JsonElement owner, string name) =>
        owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(name, out JsonElement member) ? member : null;
}
