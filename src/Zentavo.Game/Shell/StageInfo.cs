using System.Globalization;
using System.Text.Json;

namespace Zentavo.Game;

/// <summary>Reads the list that says which goal icon each level shows on the map.</summary>
public static class StageInfo
{
    /// <summary>Always gives a record for every level: whatever is missing or malformed costs only icons.</summary>
    public static MapData[] Read(string? text, int levelCount)
    {
        MapData[] records = [.. Enumerable.Range(0, levelCount).Select(_ => new MapData())];
        foreach (JsonElement entry in Entries(text).Take(levelCount))
        {
            if (int.TryParse(Member(entry, "map_name")?.ToString(), CultureInfo.InvariantCulture, out int level)
                && level >= 1 && level <= levelCount && Member(entry, "obs_id") is { } goalId)
                records[level - 1].m_obsId = goalId.ToString();
        }

        return records;
    }

    static JsonElement[] Entries(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return [];
        try
        {
            return Member(JsonElement.Parse(text), "map_list") is { ValueKind: JsonValueKind.Array } list ? [.. list.EnumerateArray()] : [];
        }
        catch (JsonException error)
        {
            Log.Error($"The stage information is not valid JSON: {error.Message}");
            return [];
        }
    }

    static JsonElement? Member(JsonElement owner, string name) =>
        owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(name, out JsonElement member) ? member : null;
}
