namespace Zentavo.Engine;

/// <summary>Layers of sines and filtered noise, each dying away at its own pace, under one envelope and one pitch curve.</summary>
sealed class Instrument
{
    const float Tick = 1f / Mixer.SampleRate;
    const float HighestPitch = 0.42f * Mixer.SampleRate;
    const float Inaudible = 1e-4f;

    public List<Layer> Layers { get; } = [];

    public float Attack { get; init; }

    public float Release { get; init; }

    /// <summary>Semitones by which a tone starts off its pitch, reaching it in about <see cref="Settle"/> seconds.</summary>
    public float Bend { get; init; }

    public float Settle { get; init; }

    /// <summary>Semitones of pitch wobble, <see cref="Rate"/> times a second.</summary>
    public float Vibrato { get; init; }

    /// <summary>Depth of level wobble from 0 to 1, <see cref="Rate"/> times a second.</summary>
    public float Tremolo { get; init; }

    public float Rate { get; init; }

    public int SampleCountOf(Tone tone) => (int)((tone.Held + Release) * Mixer.SampleRate);

    /// <summary>One channel of samples, which begins and ends in silence.</summary>
    /// <param name="workspace">Has room for twice the samples, and holds them until it is used again.</param>
    public Span<float> Play(Tone tone, Span<float> workspace)
    {
        Span<float> samples = workspace[..SampleCountOf(tone)], pitches = workspace.Slice(samples.Length, samples.Length);
        samples.Clear();
        for (int i = 0; i < pitches.Length; i++)
            pitches[i] = PitchAt(tone, i * Tick);

        foreach (var layer in Layers)
        {
            if (layer.Resonance is { } resonance)
                AddNoise(samples, pitches, layer, resonance);
            else
                AddSine(samples, pitches, layer);
        }

        for (int i = 0; i < samples.Length; i++)
            samples[i] *= EnvelopeAt(tone, i * Tick);
        return samples;
    }

    float PitchAt(Tone tone, float time)
    {
        float glide = MathF.Pow(tone.EndPitch / tone.Pitch, MathF.Min(time / tone.Held, 1));
        float semitones = Bend * MathF.Exp(-time / Settle) + Vibrato * Wobble(time);
        return tone.Pitch * glide * float.Exp2(semitones / 12);
    }

    float EnvelopeAt(Tone tone, float time) =>
        Ease(time / Attack) * Ease(1 - (time - tone.Held) / Release) * (1 - Tremolo * (0.5f - 0.5f * Wobble(time)));

    float Wobble(float time) => MathF.Sin(MathF.Tau * Rate * time);

    static float Ease(float progress) => progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);

    static void AddSine(Span<float> samples, Span<float> pitches, Layer layer)
    {
        float level = layer.Level, fall = MathF.Exp(-Tick / layer.Decay), phase = 0;
        for (int i = 0; i < samples.Length && level > Inaudible; i++, level *= fall)
        {
            float pitch = pitches[i] * layer.Ratio;
            phase += pitch * Tick;
            phase -= (int)phase;

            // Anything higher would fold back as a false, lower tone.
            if (pitch < HighestPitch)
                samples[i] += level * MathF.Sin(MathF.Tau * phase);
        }
    }

    static void AddNoise(Span<float> samples, Span<float> pitches, Layer layer, float resonance)
    {
        float level = layer.Level, fall = MathF.Exp(-Tick / layer.Decay);
        BandPass first = default, second = default;
        uint noise = (uint)(pitches[0] * layer.Ratio) * 2654435761u | 1;
        for (int i = 0; i < samples.Length && level > Inaudible; i++, level *= fall)
        {
            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            float centre = MathF.Tan(MathF.PI * MathF.Min(pitches[i] * layer.Ratio, HighestPitch) * Tick);
            float band = second.Filter(first.Filter((int)noise / (float)int.MaxValue, centre, resonance), centre, resonance);

            // A narrow or low band holds less of the noise; this makes it about as loud as a sine of the same level.
            samples[i] += level * band * MathF.Sqrt(resonance / centre);
        }
    }

    /// <summary>A state-variable filter, which stays stable while its centre sweeps.</summary>
    struct BandPass
    {
        float m_bandState, m_lowState;

        public float Filter(float input, float centre, float resonance)
        {
            float band = (m_bandState + centre * (input - m_lowState)) / (1 + centre * (centre + 1 / resonance));
            m_bandState = 2 * band - m_bandState;
            m_lowState += 2 * centre * band;
            return band / resonance;
        }
    }
}
