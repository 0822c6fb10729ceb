namespace Zentavo.Engine;

/// <summary>Adds up the playing voices. The game starts and steers them on its thread; the sound device pulls on another.</summary>
public sealed class Mixer
{
    public const int SampleRate = 32000;
    public const int Channels = 2;

    // The limiter leaves everything below the knee alone and bends the rest towards the ceiling.
    const float Knee = 0.6f;
    const float Ceiling = 0.95f;
    const float PeakFallPerFrame = 1 - 1 / (0.25f * SampleRate);

    readonly List<Voice> m_voices = [];
    readonly Lock m_gate = new();
    volatile bool m_paused;
    float m_peak;

    /// <summary>Holds every voice where it is, for the times when the whole application stands still.</summary>
    public bool Paused { get => m_paused; set => m_paused = value; }

    /// <summary>Never waits: a clip that is still being synthesised starts as soon as it is ready.</summary>
    public Voice Play(AudioClip clip, float volume = 1, bool loop = false)
    {
        clip.Prepare();
        var voice = new Voice(clip, volume, loop);
        lock (m_gate)
            m_voices.Add(voice);
        return voice;
    }

    /// <summary>Fills <paramref name="output"/> with the next frames, left and right in turn. Allocates nothing.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (m_gate)
        {
            for (int i = m_voices.Count - 1; i >= 0; i--)
            {
                if (!m_voices[i].MixInto(output, m_paused))
                    m_voices.RemoveAt(i);
            }
        }

        Limit(output);
    }

    void Limit(Span<float> output)
    {
        for (int i = 0; i + 1 < output.Length; i += Channels)
        {
            float level = MathF.Max(MathF.Abs(output[i]), MathF.Abs(output[i + 1]));
            m_peak = MathF.Max(MathF.Max(level, Knee), m_peak * PeakFallPerFrame);
            if (m_peak == Knee)
                continue;

            float gain = (Knee + (Ceiling - Knee) * MathF.Tanh((m_peak - Knee) / (Ceiling - Knee))) / m_peak;
            output[i] *= gain;
            output[i + 1] *= gain;
        }
    }
}
