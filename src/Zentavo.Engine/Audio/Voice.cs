namespace Zentavo.Engine;

/// <summary>One playing of a clip in the <see cref="Mixer"/>. Every change glides over a few milliseconds, so none clicks.</summary>
public sealed class Voice
{
    const float GainStepPerFrame = 1 / (0.015f * Mixer.SampleRate);

    readonly AudioClip clip;
    volatile float volume;
    volatile bool loop, paused, stopped;

    // These two belong to the sound device's thread.
    float gain;
    int position;

    internal Voice(AudioClip clip, float volume, bool loop)
    {
        this.clip = clip;
        Volume = volume;
        Loop = loop;

        // An effect keeps its attack. A loop begins in the middle of its own sound, so it is eased in.
        gain = loop ? 0 : Volume;
    }

    public float Volume { get => volume; set => volume = Math.Clamp(value, 0, 1); }

    public bool Loop { get => loop; set => loop = value; }

    public bool Paused { get => paused; set => paused = value; }

    public void Stop() => stopped = true;

    /// <summary>Adds the next frames to <paramref name="output"/>; false once the voice has ended.</summary>
    internal bool MixInto(Span<float> output, bool mixerPaused)
    {
        if (!clip.IsReady)
            return !stopped;

        var samples = clip.Samples;
        bool halting = stopped || paused || mixerPaused;
        float target = halting ? 0 : volume;
        for (int i = 0; i + 1 < output.Length; i += Mixer.Channels)
        {
            if (halting && gain == 0)
                return !stopped;
            if (position == samples.Length)
            {
                if (!loop)
                    return false;
                position = 0;
            }

            gain += Math.Clamp(target - gain, -GainStepPerFrame, GainStepPerFrame);
            output[i] += samples[position++] * gain / short.MaxValue;
            output[i + 1] += samples[position++] * gain / short.MaxValue;
        }

        return true;
    }
}
