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

    static readonly Lazy<Settings> s_shipped = new(() => new(Read(AssetFolder.PathOf(FileName))));

    readonly Dictionary<string, JsonElement> m_values;

    Settings(Dictionary<string, JsonElement> values) => m_values = values;

    public static Settings Shipped => s_shipped.Value;

    /// <summary>The settings of the current run.</summary>
    public static Settings Current => Runtime.Current.Host.Settings;

    /// <exception cref="StartupException">One of the two files is malformed.</exception>
    public static Settings Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        return File.Exists(path) ? Shipped.Override(Read(path), path) : Shipped;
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
            if (!m_values.TryGetValue(key, out var original))
                throw new StartupException($"{source}: there is no setting called \"{key}\".");
            if (!CanReplace(original, value))
                throw new StartupException($"{source}: \"{key}\" must be {KindOf(original)}.");
            merged[key] = value;
        }

        return new(merged);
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
        _ => "null",
    };

    static Dictionary<string, JsonElement> Read(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new StartupException($"{path}: the settings must be a JSON object.");

            var values = new Dictionary<string, JsonElement>();
            Flatten(document.RootElement.Clone(), "", values);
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

    static void Flatten(JsonElement section, string prefix, Dictionary<string, JsonElement> values)
    {
        foreach (var property in section.EnumerateObject())
        {
            if (property.Value.ValueKind == JsonValueKind.Object)
                Flatten(property.Value, $"{prefix}{property.Name}.", values);
            else
                values[prefix + property.Name] = property.Value;
        }
    }
}
