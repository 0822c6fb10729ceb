using System.Text.Json;

namespace Zentavo.Services;

/// <summary>
/// Plays the publisher's server with <c>remote-config.json</c> in the data folder: a JSON object of keys and values. One
/// start fetches the file, and the next activates what was fetched.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    sealed record State(FetchInfo Info, Dictionary<string, JsonElement> Fetched, Dictionary<string, JsonElement> Active);

    public const string FileName = "remote-config.json";

    const string StateFileName = "remote-config-cache.json";
    const float FetchSeconds = 0.25f;

    State m_state = ServiceFiles.Load<State>(StateFileName) ?? new(new(FetchStatus.Pending), [], []);
    IReadOnlyDictionary<string, object> m_defaults = new Dictionary<string, object>();

    public FetchInfo Info => m_state.Info;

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

    public async Task FetchAsync()
    {
        await Runtime.Current.Delay(FetchSeconds);
        Store(m_state with { Info = new(FetchStatus.Success, FetchTime: GameTime.UtcNow), Fetched = ReadPublished() });
    }

    public Task ActivateAsync()
    {
        Store(m_state with { Active = m_state.Fetched });
        return Runtime.Current.Delay(0);
    }

    public long GetLong(string key) => Active(key)?.GetInt64() ?? (int)m_defaults[key];

    public bool GetBool(string key) => Active(key)?.GetBoolean() ?? (bool)m_defaults[key];

    public string GetString(string key) => Active(key)?.GetString() ?? (string)m_defaults[key];

    JsonElement? Active(string key) => m_state.Active.TryGetValue(key, out JsonElement value) && Fault(key, value) is null ? value : null;

    void Store(State state)
    {
        // Until there has been a file to fetch, there is nothing worth keeping.
        bool hasValues = m_state.Fetched.Count + m_state.Active.Count + state.Fetched.Count > 0;
        m_state = state;
        if (hasValues)
            ServiceFiles.Save(StateFileName, state);
    }

    Dictionary<string, JsonElement> ReadPublished()
    {
        string path = Path.Combine(Runtime.Current.Host.DataFolder, FileName);
        var values = ServiceFiles.Read<Dictionary<string, JsonElement>>(path) ?? [];
        foreach (var (key, value) in values)
        {
            if (Fault(key, value) is { } fault)
                Log.Error($"{path}: \"{key}\" {fault} and is ignored.");
        }

        return values;
    }

    string? Fault(string key, JsonElement value) => m_defaults.GetValueOrDefault(key) switch
    {
        null => "is not a remote value",
        int when value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out _) => "is not a whole number",
        bool when value.ValueKind is not (JsonValueKind.True or JsonValueKind.False) => "is not true or false",
        string when value.ValueKind != JsonValueKind.String => "is not a text in quotes",
        _ => null,
    };
}
