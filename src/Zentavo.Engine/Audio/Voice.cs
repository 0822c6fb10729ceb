namespace Zentavo.Engine;

/// <summary>One playing of a clip in the <see cref="Mixer"/>. Every change glides over a few milliseconds, so none clicks.</summary>
public sealed class Voice
{
    const float GainStepPerFrame = 1 / (0.015f * Mixer.SampleRate);

    readonly AudioClip m_clip;
    volatile float m_volume;
    volatile bool m_loop, m_paused, m_stopped;

    // These two belong to the sound device's thread.
    float m_gain;
    int m_position;

    internal Voice(AudioClip clip, float volume, bool loop)
    {
        m_clip = clip;
        Volume = volume;
        Loop = loop;

        // An effect keeps its attack. A loop begins in the middle of its own sound, so it is eased in.
        m_gain = m_loop ? 0 : Volume;
    }

    public float Volume { get => m_volume; set => m_volume = Math.Clamp(value, 0, 1); }

    public bool Loop { get => m_loop; set => m_loop = value; }

    public bool Paused { get => m_paused; set => m_paused = value; }

    public void Stop() => m_stopped = true;

    /// <summary>Adds the next frames to <paramref name="output"/>; false once the voice has ended.</summary>
    internal bool MixInto(Span<float> output, bool mixerPaused)
    {
        if (!m_clip.IsReady)
            return !m_stopped;

        var samples = m_clip.Samples;
        bool halting = m_stopped || m_paused || mixerPaused;
        float target = halting ? 0 : m_volume;
        for (int i = 0; i + 1 < output.Length; i += Mixer.Channels)
        {
            if (halting && m_gain == 0)
                return !m_stopped;
            if (m_position == samples.Length)
            {
                if (!m_loop)
                    return false;
                m_position = 0;
            }

            m_gain += Math.Clamp(target - m_gain, -GainStepPerFrame, GainStepPerFrame);
            output[i] += samples[m_position++] * m_gain / short.MaxValue;
            output[i + 1] += samples[m_position++] * m_gain / short.MaxValue;
        }

        return true;
    }
}
