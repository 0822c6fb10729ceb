namespace Zentavo.Engine;

/// <summary>A small, soft room: delay lines that feed each other and lose their highs on every round.</summary>
sealed class Room
{
    const float Seconds = 1.1f;
    const float Brightness = 0.55f;
    const float RumblePerFrame = MathF.Tau * 200 / Mixer.SampleRate;

    // Primes, so that the echoes never line up into a ring.
    static readonly int[] s_delays = [499, 673, 857, 1033, 1259, 1471, 1693, 1949];

    readonly float[][] m_lines = [.. s_delays.Select(delay => new float[delay])];
    readonly float[] m_losses = [.. s_delays.Select(delay => MathF.Pow(0.001f, delay / (Seconds * Mixer.SampleRate)))];
    readonly float[] m_echoes = new float[s_delays.Length];
    float m_rumble;
    int m_frame;

    /// <summary>Takes the next dry sample and gives what the walls send back to the left and the right ear.</summary>
    public (float Left, float Right) Reflect(float input)
    {
        m_rumble += (input - m_rumble) * RumblePerFrame;
        float sum = 0;
        for (int i = 0; i < m_lines.Length; i++)
        {
            m_echoes[i] += (m_lines[i][m_frame % s_delays[i]] * m_losses[i] - m_echoes[i]) * Brightness;
            sum += m_echoes[i];
        }

        for (int i = 0; i < m_lines.Length; i++)
            m_lines[i][m_frame % s_delays[i]] = input - m_rumble + m_echoes[(i + 3) % m_lines.Length] - sum * 2 / m_lines.Length;
        m_frame++;
        return ((m_echoes[0] - m_echoes[2] + m_echoes[5] - m_echoes[7]) / 2, (m_echoes[1] - m_echoes[3] + m_echoes[4] - m_echoes[6]) / 2);
    }
}
