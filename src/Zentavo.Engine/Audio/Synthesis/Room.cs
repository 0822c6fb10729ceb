namespace Zentavo.Engine;

/// <summary>A small, soft room: delay lines that feed each other and lose their highs on every round.</summary>
sealed class Room
{
    const float Seconds = 1.1f;
    const float Brightness = 0.55f;
    const float RumblePerFrame = MathF.Tau * 200 / Mixer.SampleRate;

    // Primes, so that the echoes never line up into a ring.
    static readonly int[] Delays = [499, 673, 857, 1033, 1259, 1471, 1693, 1949];

    readonly float[][] lines = [.. Delays.Select(delay => new float[delay])];
    readonly float[] losses = [.. Delays.Select(delay => MathF.Pow(0.001f, delay / (Seconds * Mixer.SampleRate)))];
    readonly float[] echoes = new float[Delays.Length];
    float rumble;
    int frame;

    /// <summary>Takes the next dry sample and gives what the walls send back to the left and the right ear.</summary>
    public (float Left, float Right) Reflect(float input)
    {
        rumble += (input - rumble) * RumblePerFrame;
        float sum = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            echoes[i] += (lines[i][frame % Delays[i]] * losses[i] - echoes[i]) * Brightness;
            sum += echoes[i];
        }

        for (int i = 0; i < lines.Length; i++)
            lines[i][frame % Delays[i]] = input - rumble + echoes[(i + 3) % lines.Length] - sum * 2 / lines.Length;
        frame++;
        return ((echoes[0] - echoes[2] + echoes[5] - echoes[7]) / 2, (echoes[1] - echoes[3] + echoes[4] - echoes[6]) / 2);
    }
}
