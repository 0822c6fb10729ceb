/*
 * Turns the steps of one recipe line into timed notes. The line's settings are read once at
 * construction; Notes then walks the steps lazily, carrying the last chord forward so that an x
 * can strike it again, and Hertz turns each pitch into a frequency.
 */
namespace Zentavo.Engine;

/// <summary>One instrument's line in a recipe: evenly timed steps, each a note, a chord, a hold or a rest.</summary>
sealed class Track(Instrument instrument, string[] steps, RecipeLine line, float defaultStep, float swing)
{
    const float RestrikeGain = 0.65f;

    readonly float m_start = line.Take("at", 0);
    readonly float m_step = line.Take("step", defaultStep);
    readonly float m_gain = line.Take("gain", 1);
    readonly float m_swell = line.Take("swell", 1);
    readonly float m_pan = line.Take("pan", 0);
    readonly float m_sweep = line.Take("sweep", 0);
    readonly float m_strum = line.Take("strum", 0);
    readonly float m_transposition = float.Exp2(line.Take("up", 0) / 12);

    public float Duration => steps.Length * m_step;

    public IEnumerable<Note> Notes()
    {
        string chord = "";
        for (int index = 0; index < steps.Length; index++)
        {
            if (steps[index] is "." or "-")
                continue;

            bool restrike = steps[index] == "x";
            chord = restrike ? chord : steps[index];
            // Runs from 0 at the first step to 1 at the last; the Max keeps a single step from
            // dividing by zero.
            float progress = index / MathF.Max(1, steps.Length - 1);
            // Odd steps come late by the swing: at 0.2, step 3 starts 3.2 steps in.
            float time = m_start + (index + index % 2 * swing) * m_step;
            // C5 followed by two dashes lasts three steps.
            float held = (1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count()) * m_step;
            float level = m_gain * float.Lerp(1, m_swell, progress) * (restrike ? RestrikeGain : 1);
            foreach (string note in chord.Split('+'))
            {
                string[] glide = note.Split('>');
                var tone = new Tone(instrument, Hertz(glide[0]) * m_transposition, Hertz(glide[^1]) * m_transposition, held);
                yield return new Note(tone, time, level, m_pan + m_sweep * progress);
                time += m_strum;
            }
        }
    }

    /// <summary>Reads a note name such as C5, F#4 or Bb3, or a plain frequency.</summary>
    static float Hertz(string pitch)
    {
        if (pitch is not [>= 'A' and <= 'G', .. ("" or "#" or "b") and var accidental, >= '0' and <= '9'])
            return RecipeLine.Number(pitch);

        // The position in the string is the semitone above C, so C5 gives 440 * 2^(1 - 9/12),
        // about 523 Hz.
        int semitone = "C D EF G A B".IndexOf(pitch[0]) + accidental switch { "#" => 1, "b" => -1, _ => 0 };
        return 440 * float.Exp2(pitch[^1] - '4' + (semitone - 9) / 12f);
    }
}
