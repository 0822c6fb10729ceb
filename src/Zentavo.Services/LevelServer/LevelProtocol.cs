using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zentavo.Services;

public enum MapNameFault
{
    /// <summary>Empty, or spaces only: the list would show a blank row.</summary>
    Blank,
    Unreadable,
    TooLong,
}

/// <summary>What the level server and its client agree on. A request is a JSON object, in Base64, in a form's only field.</summary>
public static class LevelProtocol
{
    public const string FormField = "map_info";

    /// <summary>In a named map of a list, in place of its level: what is wrong with the level as the server keeps it.</summary>
    public const string DamageField = "map_damage";

    public const string LoadStage = "/Zentavo/load_zentavo_editor_stage";
    public const string LoadAllStages = "/Zentavo/load_zentavo_all_stage";
    public const string SaveStage = "/Zentavo/save_zentavo_stage";
    public const string LoadNamedMaps = "/Zentavo/load_zentavo_map";
    public const string SaveNamedMap = "/Zentavo/save_zentavo_map";
    public const string DeleteNamedMap = "/Zentavo/delete_zentavo_map_by_ids";
    public const string ReportResult = "/Zentavo/set_stage_user_data";

    /// <summary>
    /// The most letters in the name of a named map, counted as they are read: a letter with its accents, or a syllable, is
    /// one. The editor's field and the server count alike, so that no name that the field takes is refused on its way.
    /// </summary>
    public const int LongestMapName = 40;

    /// <summary>Why a name cannot be given to a named map; null when it can.</summary>
    public static MapNameFault? FaultOfMapName(string name) =>
        string.IsNullOrWhiteSpace(name) ? MapNameFault.Blank
        : name.Any(IsUnreadable) ? MapNameFault.Unreadable
        : LengthOfMapName(name) > LongestMapName ? MapNameFault.TooLong
        : null;

    public static int LengthOfMapName(string name) => new StringInfo(name).LengthInTextElements;

    /// <summary>
    /// Line breaks and other control characters, which a list shows as boxes or as a second line, and the marks that
    /// turn the direction of the text, which make one name read as another.
    /// </summary>
    public static bool IsUnreadable(char unit) =>
        char.GetUnicodeCategory(unit) is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        || unit is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';

    public static string StageName(int stage) => string.Format(CultureInfo.InvariantCulture, "{0:0000}", stage);

    /// <summary>Without white space, and with no more escapes than JSON needs.</summary>
    public static string Print(JsonNode json) => json.ToJsonString(ServiceFiles.Json);

    /// <summary>Null for anything but one JSON object whose keys are distinct.</summary>
    public static JsonObject? ParseObject(string? text) => ParseElement(text) is { ValueKind: JsonValueKind.Object } root ? JsonObject.Create(root) : null;

    /// <summary>
    /// Null for anything but one JSON value whose objects have distinct keys. Unlike a node, the value has no object for
    /// each of its parts, so that a reader can measure it before it takes it.
    /// </summary>
    public static JsonElement? ParseElement(string? text)
    {
        try
        {
            return JsonElement.Parse(text ?? "", new JsonDocumentOptions { AllowDuplicateProperties = false });
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Null also when the owner is no object.</summary>
    public static JsonNode? Member(this JsonNode? owner, string name) => (owner as JsonObject)?[name];

    /// <summary>The whole number that a value spells, or 0.</summary>
    public static int WholeNumber(this JsonNode? value) =>
        int.TryParse(value?.ToString(), CultureInfo.InvariantCulture, out int number) ? number : 0;

    /// <summary>The id of the first goal of a level's first map piece, which is the icon of its stage.</summary>
    public static string? FirstGoal(JsonNode? level) =>
        level.Member("mapData") is JsonArray and [var map, ..] && map.Member("m_id") is JsonArray and [{ } id, ..] ? id.ToString() : null;
}
