using System.Text.Json;

namespace Zentavo.Services;

/// <summary>
/// Plays the publisher's server with <c>remote-config.json</c> in the data folder: a JSON object of keys and values. A fetch
/// has no way to travel and ends at once, so the start that fetches an edit is also the one that activates it.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote-config.json";

    /// <summary>Far more than the two dozen values need.</summary>
    const long LargestFile = 1 << 20;

    IReadOnlyDictionary<string, object> m_defaults = new Dictionary<string, object>();
    Dictionary<string, JsonElement> m_fetched = [];
    Dictionary<string, JsonElement> m_active = [];

    public FetchInfo Info { get; private set; } = new(FetchStatus.Pending);

    public async Task<DependencyStatus> CheckDependenciesAsync()
    {
        await Runtime.Current.Delay(0);
        return DependencyStatus.Available;
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        m_defaults = defaults;
        return Runtime.Current.Delay(0);
    }

    public Task FetchAsync()
    {
        string path = Path.Combine(Runtime.Current.Host.DataFolder, FileName);
        if (Read(path) is not { } published)
        {
            Info = new(FetchStatus.Failure, FetchFailure.Error);
            return Task.FromException(new InvalidDataException($"{path} is malformed."));
        }

        m_fetched = [];
        Dictionary<string, int> givenTimes = published.CountBy(value => value.Key).ToDictionary();
        foreach (var (key, value) in published.DistinctBy(value => value.Key))
        {
            if ((givenTimes[key] > 1 ? "is given twice" : Fault(key, value)) is { } fault)
                Log.Error($"{path}: \"{key}\" {fault} and is ignored.");
            else
                m_fetched[key] = value;
        }

        Info = new(FetchStatus.Success, FetchTime: GameTime.UtcNow);
        return Task.CompletedTask;
    }

    public Task ActivateAsync()
    {
        m_active = m_fetched;
        return Runtime.Current.Delay(0);
    }

    public long GetLong(string key) => Active(key)?.GetInt64() ?? (int)m_defaults[key];

    public bool GetBool(string key) => Active(key)?.GetBoolean() ?? (bool)m_defaults[key];

    public string GetString(string key) => Active(key)?.GetString() ?? (string)m_defaults[key];

    /// <returns>
    /// The published values by key, in the order of the file; none when there is no file, and null when it cannot be read.
    /// A key that holds half of a character is kept as the file spells it, which is no remote value.
    /// </returns>
    static List<(string Key, JsonElement Value)>? Read(string path)
    {
        try
        {
            if (RegularFile.ReadText(path, LargestFile) is not { } text)
                return [];
            JsonElement published = JsonElement.Parse(text);
            if (published.ValueKind == JsonValueKind.Object)
                return [.. published.EnumerateObject().Select(field => (field.HasWholeName() ? field.Name : field.SpelledName(), field.Value))];
            Log.Error($"{path} cannot be read and is ignored: it holds no JSON object.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} cannot be read and is ignored: {e.Message}");
        }

        return null;
    }

    JsonElement? Active(string key) => m_active.TryGetValue(key, out JsonElement value) ? value : null;

    string? Fault(string key, JsonElement value) => m_defaults.GetValueOrDefault(key) switch
    {
        null => "is not a remote value",
        int when value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out _) => "is not a whole number",
        bool when value.ValueKind is not (JsonValueKind.True or JsonValueKind.False) => "is not true or false",
        string when value.ValueKind != JsonValueKind.String => "is not a text in quotes",
        string when !value.IsWhole() => "holds half of a character, a \\u escape without its pair,",
        _ => null,
    };
}
