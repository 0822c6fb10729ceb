using System.Text.Json;

namespace Zentavo.Services;

/// <summary>
/// A file with a line of JSON for each entry. Lines wait in memory until there are many or the player looks away; a
/// full file becomes the previous one, so the two together are bounded.
/// </summary>
sealed class Journal : Component
{
    readonly record struct Entry(DateTime Time, string Name, (string Name, object Value)[] Parameters);

    const int MaxWaiting = 256;
    const long MaxBytes = 512 * 1024;

    readonly List<Entry> m_waiting = [];
    readonly string m_fileName;

    Journal(string fileName) => m_fileName = fileName;

    public static Journal Open(string service)
    {
        var holder = new GameObject($"Journal of {service}");
        Journal journal = holder.Add(new Journal($"{service}.jsonl"));
        Runtime.Current.Scenes.Add(holder, persistent: true);
        return journal;
    }

    public void Record(string name, params (string Name, object Value)[] parameters)
    {
        m_waiting.Add(new(GameTime.UtcNow, name, parameters));
        if (m_waiting.Count >= MaxWaiting || Runtime.IsPaused)
            Flush();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && Runtime.CoveringScreen is null)
            Flush();
    }

    protected override void OnApplicationPause(bool isPaused) => Flush();

    void Flush()
    {
        if (m_waiting.Count == 0)
            return;
        ServiceFiles.Write(m_fileName, path =>
        {
            // Lines appended to a pipe would wait for a reader for good, and a device keeps none of them.
            RegularFile.Check(path);
            if (new FileInfo(path) is { Exists: true, Length: > MaxBytes })
                File.Move(path, Path.ChangeExtension(path, "previous.jsonl"), overwrite: true);
            File.AppendAllLines(path, m_waiting.Select(ToLine));
        });
        m_waiting.Clear();
    }

    static string ToLine(Entry entry) => JsonSerializer.Serialize(
        new { entry.Time, entry.Name, Parameters = entry.Parameters.ToDictionary() }, ServiceFiles.Json);
}
