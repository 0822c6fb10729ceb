using System.Runtime.InteropServices;

namespace Zentavo.Engine;

/// <summary>Turns a recipe into samples: plays its notes, adds the room, and brings the whole to the recipe's loudness.</summary>
static class Synthesiser
{
    const float HighestPeak = 0.9f;
    const int LoudnessWindow = Mixer.SampleRate / 10 * Mixer.Channels;

    /// <summary>
    /// The mix and the workspace, each as long as what they hold, are taken outside the garbage-collected heap and given
    /// back as soon as the samples are made. As garbage, those of the music would lie in the heap until a full
    /// collection, and each would bring one on.
    /// </summary>
    public static unsafe short[] Render(Recipe recipe)
    {
        int length = IndexAt(recipe.Length);
        int workspaceLength = 2 * recipe.Notes.Select(note => note.Tone.Instrument.SampleCountOf(note.Tone)).DefaultIfEmpty().Max();
        float* mixMemory = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        float* workspaceMemory = (float*)NativeMemory.Alloc((nuint)workspaceLength, sizeof(float));
        try
        {
            var mix = new Span<float>(mixMemory, length);
            AddNotes(mix, recipe, new Span<float>(workspaceMemory, workspaceLength));
            AddRoom(mix, recipe);
            if (!recipe.Loops)
                FadeOut(mix);

            float gain = MathF.Min(MathF.Pow(10, recipe.Loudness / 20) / LoudestMoment(mix), HighestPeak / LargestMagnitude(mix));
            var samples = GC.AllocateUninitializedArray<short>(length);
            for (int i = 0; i < length; i++)
                samples[i] = (short)MathF.Round(mix[i] * gain * short.MaxValue);
            return samples;
        }
        finally
        {
            NativeMemory.Free(workspaceMemory);
            NativeMemory.Free(mixMemory);
        }
    }

    static int IndexAt(float seconds) => (int)Math.Round((double)seconds * Mixer.SampleRate) * Mixer.Channels;

    static void AddNotes(Span<float> mix, Recipe recipe, Span<float> workspace)
    {
        // Music repeats its tones many times over; each is played once.
        foreach (var notes in recipe.Notes.GroupBy(note => note.Tone))
        {
            Span<float> samples = notes.Key.Instrument.Play(notes.Key, workspace);
            foreach (var note in notes)
                AddNote(mix, note, samples, recipe.Loops);
        }
    }

    static void AddNote(Span<float> mix, Note note, Span<float> samples, bool loops)
    {
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        int index = IndexAt(note.Start);
        foreach (float sample in samples)
        {
            if (index >= mix.Length)
            {
                if (!loops)
                    return;

                // What still rings at the end of a loop sounds on over its beginning, so there is no seam.
                index -= mix.Length;
            }

            mix[index++] += sample * note.Gain * left;
            mix[index++] += sample * note.Gain * right;
        }
    }

    static void AddRoom(Span<float> mix, Recipe recipe)
    {
        var room = new Room();
        if (recipe.Loops)
        {
            for (int i = Math.Max(0, mix.Length - IndexAt(2)); i < mix.Length; i += Mixer.Channels)
                room.Reflect((mix[i] + mix[i + 1]) / 2);
        }

        for (int i = 0; i < mix.Length; i += Mixer.Channels)
        {
            var (left, right) = room.Reflect((mix[i] + mix[i + 1]) / 2);
            mix[i] += left * recipe.Room;
            mix[i + 1] += right * recipe.Room;
        }
    }

    static void FadeOut(Span<float> mix)
    {
        int count = mix.Length / 4;
        for (int i = 0; i < count; i++)
            mix[^(i + 1)] *= (float)i / count;
    }

    /// <summary>The root mean square of the loudest tenth of a second, which is about what the ear takes for loudness.</summary>
    static float LoudestMoment(Span<float> mix)
    {
        double energy = 0, highest = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            energy += mix[i] * mix[i];
            if (i >= LoudnessWindow)
                energy -= mix[i - LoudnessWindow] * mix[i - LoudnessWindow];
            highest = Math.Max(highest, energy);
        }

        return (float)Math.Sqrt(highest / LoudnessWindow);
    }

    static float LargestMagnitude(Span<float> mix)
    {
        float largest = 0;
        foreach (float sample in mix)
            largest = MathF.Max(largest, MathF.Abs(sample));
        return largest;
    }
}
