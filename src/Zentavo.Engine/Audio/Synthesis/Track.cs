namespace Zentavo.Engine;

/// <summary>One instrument's line in a recipe: evenly timed steps, each a note, a chord, a hold or a rest.</summary>
sealed class Track(Instrument instrument, string[] steps, RecipeLine line, float defaultStep, float swing)
{
    const float RestrikeGain = 0.65f;

    readonly float start = line.Take("at", 0);
    readonly float step = line.Take("step", defaultStep);
    readonly float gain = line.Take("gain", 1);
    readonly float swell = line.Take("swell", 1);
    readonly float pan = line.Take("pan", 0);
    readonly float sweep = line.Take("sweep", 0);
    readonly float strum = line.Take("strum", 0);
    readonly float transposition = float.Exp2(line.Take("up", 0) / 12);

    public float Duration => steps.Length * step;

    public IEnumerable<Note> Notes()
    {
        string chord = "";
        for (int index = 0; index < steps.Length; index++)
        {
            if (steps[index] is "." or "-")
                continue;

            bool restrike = steps[index] == "x";
            chord = restrike ? chord : steps[index];
            float progress = index / MathF.Max(1, steps.Length - 1);
            float time = start + (index + index % 2 * swing) * step;
            float held = (1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count()) * step;
            float level = gain * float.Lerp(1, swell, progress) * (restrike ? RestrikeGain : 1);
            foreach (string note in chord.Split('+'))
            {
                string[] glide = note.Split('>');
                var tone = new Tone(instrument, Hertz(glide[0]) * transposition, Hertz(glide[^1]) * transposition, held);
                yield return new Note(tone, time, level, pan + sweep * progress);
                time += strum;
            }
        }
    }

    /// <summary>Reads a note name such as C5, F#4 or Bb3, or a plain frequency.</summary>
    static float Hertz(string pitch)
    {
        if (pitch is not [>= 'A' and <= 'G', .. ("" or "#" or "b") and var accidental, >= '0' and <= '9'])
            return RecipeLine.Number(pitch);

        int semitone = "C D EF G A B".IndexOf(pitch[0]) + accidental switch { "#" => 1, "b" => -1, _ => 0 };
        return 440 * float.Exp2(pitch[^1] - '4' + (semitone - 9) / 12f);
    }
}
