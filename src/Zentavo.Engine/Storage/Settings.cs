using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Zentavo.Engine;

/// <summary>
/// The addresses, ids and keys of a deployment. They ship in <c>assets/settings.json</c>, and a file of the same name in the
/// data folder overrides them one by one. A key is the path to its value: <c>"Define.LogServer"</c>.
/// </summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    /// <summary>Far more than the settings of any deployment need: the shipped file holds 4 KB.</summary>
    const long LargestFile = 1 << 20;

    static readonly Lazy<Settings> s_shipped = new(() => new(ReadShipped(AssetFolder.PathOf(FileName))));

    readonly Dictionary<string, JsonElement> m_values;

    Settings(Dictionary<string, JsonElement> values) => m_values = values;

    public static Settings Shipped => s_shipped.Value;

    /// <summary>The settings of the current run.</summary>
    public static Settings Current => Runtime.Current.Host.Settings;

    /// <exception cref="StartupException">One of the two files is malformed.</exception>
    public static Settings Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        return Read(path) is { } overrides ? Shipped.Override(overrides, path) : Shipped;
    }

    /// <summary>A copy with one value replaced.</summary>
    public Settings With<T>(string key, T value) =>
        Override(new() { [key] = JsonSerializer.SerializeToElement(value) }, FileName);

    public string GetString(string key) => m_values[key].GetString()!;

    public int GetInt(string key) => m_values[key].GetInt32();

    public bool GetBool(string key) => m_values[key].GetBoolean();

    /// <summary>Reads a value of any other shape, such as a list.</summary>
    public T Get<T>(string key) => m_values[key].Deserialize<T>(JsonSerializerOptions.Web)!;

    /// <summary>Reads a value by a shape that was generated ahead, which spares the serialiser learning it on first use.</summary>
    public T Get<T>(string key, JsonTypeInfo<T> shape) => m_values[key].Deserialize(shape)!;

    /// <summary>A misspelt key or a value of the wrong kind is refused here, rather than ignored or met in mid-game.</summary>
    Settings Override(Dictionary<string, JsonElement> overrides, string source)
    {
        var merged = new Dictionary<string, JsonElement>(m_values);
        foreach (var (key, value) in overrides)
        {
            if (value.ValueKind == JsonValueKind.Object && IsSection(key))
                continue;
            if (!m_values.TryGetValue(key, out var original))
                throw new StartupException($"{source}: there is no setting called \"{key}\".");
            if (Fault(key, [original], value) is { } fault)
                throw new StartupException($"{source}: {fault}");
            merged[key] = value;
        }

        return new(merged);
    }

    /// <summary>Whether settings are kept under the key, so that an empty object there leaves them as they are.</summary>
    bool IsSection(string key) => m_values.Keys.Any(setting => setting.StartsWith($"{key}.", StringComparison.Ordinal));

    /// <summary>
    /// Checks a value against the shipped values it stands for, down to the entries of its lists and the fields of their
    /// objects, since a list of the wrong shape would otherwise be met only when some part of the game reads it.
    /// </summary>
    /// <param name="examples">The shipped values of this place: one for a setting, every entry of the shipped list for an entry.</param>
    /// <returns>What is wrong, naming the place; null when nothing is.</returns>
    static string? Fault(string key, IReadOnlyList<JsonElement> examples, JsonElement value)
    {
        if (examples.Count == 0)
            return null;
        if (!examples.Any(example => CanReplace(example, value)))
            return $"\"{key}\" must be {KindOf(examples[0])}.";
        return value.ValueKind switch
        {
            JsonValueKind.Array => ListFault(key, [.. examples.SelectMany(example => example.EnumerateArray())], value),
            JsonValueKind.Object => ObjectFault(key, examples, value),
            _ => null,
        };
    }

    static string? ListFault(string key, JsonElement[] entries, JsonElement list) =>
        list.EnumerateArray().Select((entry, index) => Fault($"{key}[{index}]", entries, entry)).FirstOrDefault(fault => fault is not null);

    /// <summary>A field that every shipped entry has is needed; one that only some have may be left out.</summary>
    static string? ObjectFault(string key, IReadOnlyList<JsonElement> examples, JsonElement value)
    {
        var names = new HashSet<string>();
        foreach (var field in value.EnumerateObject())
        {
            // A name given twice was refused as the file was read.
            names.Add(field.Name);
            JsonElement[] shipped =
                [.. examples.Where(example => example.TryGetProperty(field.Name, out _)).Select(example => example.GetProperty(field.Name))];
            if (shipped.Length == 0)
                return $"\"{key}\" has no field called \"{field.Name}\".";
            if (Fault($"{key}.{field.Name}", shipped, field.Value) is { } fault)
                return fault;
        }

        string? missing = examples[0].EnumerateObject().Select(field => field.Name)
            .FirstOrDefault(name => !names.Contains(name) && examples.All(example => example.TryGetProperty(name, out _)));
        return missing is null ? null : $"\"{key}\" must have \"{missing}\".";
    }

    static bool CanReplace(JsonElement original, JsonElement value) => original.ValueKind switch
    {
        JsonValueKind.Number => value.ValueKind == JsonValueKind.Number && (value.TryGetInt32(out _) || !original.TryGetInt32(out _)),
        _ => KindOf(original) == KindOf(value),
    };

    static string KindOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "a text in quotes",
        JsonValueKind.Number => value.TryGetInt32(out _) ? "a whole number" : "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "null",
    };

    static Dictionary<string, JsonElement> ReadShipped(string path) =>
        Read(path) ?? throw new StartupException($"{path}: cannot be read: it is missing.");

    /// <returns>The values by key; null when there is no file.</returns>
    static Dictionary<string, JsonElement>? Read(string path)
    {
        try
        {
            if (RegularFile.ReadText(path, LargestFile) is not { } text)
                return null;
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new StartupException($"{path}: the settings must be a JSON object.");
            if (HalfCharacter(document.RootElement, "") is { } place)
                throw new StartupException($"{path}: \"{place}\" holds half of a character, a \\u escape without its pair.");
            if (NamedTwice(document.RootElement, "") is { } repeated)
                throw new StartupException($"{path}: \"{repeated}\" is given twice.");

            var values = new Dictionary<string, JsonElement>();
            if (Flatten(document.RootElement.Clone(), "", values) is { } spelledTwice)
                throw new StartupException($"{path}: \"{spelledTwice}\" is given twice.");
            return values;
        }
        catch (JsonException e)
        {
            string fault = e.Message.Split(" LineNumber:")[0];
            throw new StartupException($"{path}: not valid JSON at line {e.LineNumber + 1}: {fault}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path}: cannot be read: {e.Message}", e);
        }
    }

    /// <returns>The key of the first text or name that holds half of a character; null when none does.</returns>
    static string? HalfCharacter(JsonElement value, string place) => value.ValueKind switch
    {
        JsonValueKind.String => value.IsWhole() ? null : place,
        JsonValueKind.Array => value.EnumerateArray().Select((entry, index) => HalfCharacter(entry, $"{place}[{index}]"))
            .FirstOrDefault(found => found is not null),
        JsonValueKind.Object => value.EnumerateObject().Select(field => field.HasWholeName()
                ? HalfCharacter(field.Value, Within(place, field.Name))
                : Within(place, field.SpelledName()))
            .FirstOrDefault(found => found is not null),
        _ => null,
    };

    /// <returns>The key of the first name that an object gives twice; null when none does.</returns>
    static string? NamedTwice(JsonElement value, string place) => value.ValueKind switch
    {
        JsonValueKind.Array => value.EnumerateArray().Select((entry, index) => NamedTwice(entry, $"{place}[{index}]"))
            .FirstOrDefault(found => found is not null),
        JsonValueKind.Object => RepeatedName(value) is { } name
            ? Within(place, name)
            : value.EnumerateObject().Select(field => NamedTwice(field.Value, Within(place, field.Name)))
                .FirstOrDefault(found => found is not null),
        _ => null,
    };

    static string? RepeatedName(JsonElement section)
    {
        var names = new HashSet<string>();
        return section.EnumerateObject().Select(field => field.Name).FirstOrDefault(name => !names.Add(name));
    }

    static string Within(string section, string name) => section.Length == 0 ? name : $"{section}.{name}";

    /// <returns>A key that the file gives in two spellings, in its section and as a path; null when none is.</returns>
    static string? Flatten(JsonElement section, string prefix, Dictionary<string, JsonElement> values)
    {
        foreach (var property in section.EnumerateObject())
        {
            string key = prefix + property.Name;
            // An empty object stays a value, so that one in place of a setting is refused rather than passed over.
            string? repeated = property.Value is { ValueKind: JsonValueKind.Object } inner && inner.EnumerateObject().Any()
                ? Flatten(inner, $"{key}.", values)
                : values.TryAdd(key, property.Value) ? null : key;
            if (repeated is not null)
                return repeated;
        }

        return null;
    }
}
