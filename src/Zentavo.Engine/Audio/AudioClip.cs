namespace Zentavo.Engine;

/// <summary>A sound, shared by the whole process. Its samples are synthesised when first needed; its length is always known.</summary>
public sealed class AudioClip
{
    readonly Lazy<short[]> m_samples;

    /// <param name="synthesise">Makes the samples in the mixer's format. Runs at most once, on any thread.</param>
    public AudioClip(string name, float length, Func<short[]> synthesise)
    {
        Name = name;
        Length = length;
        m_samples = new Lazy<short[]>(synthesise);
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool IsReady => m_samples.IsValueCreated;

    /// <summary>Left and right in turn. Waits for the synthesis unless the clip <see cref="IsReady"/>.</summary>
    public ReadOnlySpan<short> Samples => m_samples.Value;

    /// <summary>Synthesises the samples in the background.</summary>
    public Task Prepare() => IsReady ? Task.CompletedTask : Task.Run(() => m_samples.Value);

    public override string ToString() => Name;
}
