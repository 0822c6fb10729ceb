namespace Zentavo.Engine;

/// <summary>Every clip that has a recipe in the assets' sound folder.</summary>
public static class SoundBank
{
    static readonly Lazy<Dictionary<string, AudioClip>> s_clips = new(Load);

    public static IReadOnlyCollection<string> Names => s_clips.Value.Keys;

    public static AudioClip? Find(string name) => s_clips.Value.GetValueOrDefault(name);

    /// <summary>
    /// Synthesises all clips in the background, one at a time so that the game keeps the other cores. The music comes
    /// first: mixing it takes several times the memory of its samples, which the game has yet to need.
    /// </summary>
    public static Task WarmUp() => Task.Run(async () =>
    {
        foreach (var clip in s_clips.Value.Values.OrderByDescending(clip => clip.Length))
            await clip.Prepare();

        // Unasked, the heap would hold on to that memory for good.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    });

    static Dictionary<string, AudioClip> Load()
    {
        string folder = AssetFolder.PathOf("sound");
        if (!Directory.Exists(folder))
            return [];

        var reader = new RecipeReader();
        string instruments = Path.Combine(folder, "instruments.txt");
        foreach (string file in Directory.GetFiles(folder, "*.txt").OrderBy(file => file != instruments))
            reader.Read(Path.GetFileName(file), File.ReadAllText(file));
        return reader.Clips;
    }
}
