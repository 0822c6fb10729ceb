/*
 * Judges synthesised sound by measurement, both the clips of the SoundBank and those read from
 * short recipes. LeftOf reduces a clip to one channel between -1 and 1; the tests then take
 * loudness from Decibels, pitch from zero crossings and clicks from sudden bends in the wave.
 */
namespace Zentavo.Tests;

public class RecipeTests
{
    const string Instruments = "instrument beep\n  sine\n";

    [Fact]
    public void EffectsAreEvenInLoudnessAndBeginAndEndInSilence() =>
        Assert.All(SoundBank.Names.Where(name => !name.StartsWith("music_")), name =>
        {
            AudioClip clip = SoundBank.Find(name)!;
            float[] left = LeftOf(clip);
            Assert.Equal(clip.Length, (float)left.Length / Mixer.SampleRate, 0.001f);
            // The loudest tenth of a second counts, so a long fade does not make an effect too
            // quiet. The bounds are mean levels of about 0.04 and 0.2.
            Assert.InRange(left.Chunk(Mixer.SampleRate / 10).Max(Decibels), -28, -14);
            Assert.InRange(left[..2].Concat(left[^16..]).Max(Math.Abs), 0, 0.005f);
        });

    [Theory]
    [InlineData("music_map")]
    [InlineData("music_level")]
    public void MusicIsLongAndEvenAndHasNoSeam(string name)
    {
        float[] left = LeftOf(SoundBank.Find(name)!);
        Assert.True(left.Length >= 30 * Mixer.SampleRate);
        Assert.All(left.Chunk(5 * Mixer.SampleRate), passage => Assert.InRange(Decibels(passage), -25, -15));

        // A click is a kink in the wave; the seam must bend no more than the quiet moment before it does.
        float[] wave = [.. left[^400..], .. left[..2]];
        // A straight slope gives 0. Only the last two of the 400 values reach into the start of
        // the clip, so they measure the seam.
        float[] kinks = [.. Enumerable.Range(2, 400).Select(i => Math.Abs(wave[i] - 2 * wave[i - 1] + wave[i - 2]))];
        Assert.InRange(kinks[^2..].Max(), 0, 1.5f * kinks[..^2].Max());
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("Bb3", 233)]
    [InlineData("F#5", 740)]
    [InlineData("1200", 1200)]
    public void NotesAreInTune(string note, int hertz)
    {
        var reader = new RecipeReader();
        reader.Read("test.txt", $"{Instruments}sound tone length=1 room=0\n  beep step=1 : {note}");
        float[] left = LeftOf(reader.Clips["tone"]);
        // In one second the upward crossings of zero equal the hertz, give or take one at the
        // ends.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair is ( < 0, >= 0)), hertz - 1, hertz + 1);
    }

    [Theory]
    [InlineData("sound a length=1\n  beep : H4", "line 4: 'H4' is not understood")]
    [InlineData("sound a length=1\n  harp : C4", "line 4: 'harp' is not an instrument")]
    [InlineData("sound a length=1 lodness=-3", "line 3: 'sound' has no option 'lodness'")]
    [InlineData("loop a tempo=100 bars=1\n  beep : C4 .*6", "line 4: the track is not as long as its loop")]
    public void AMistakeIsReportedWithItsPlace(string text, string message) => Assert.Equal($"test.txt, {message}.",
        Assert.Throws<FormatException>(() => new RecipeReader().Read("test.txt", Instruments + text)).Message);

    static float[] LeftOf(AudioClip clip) =>
        [.. clip.Samples.ToArray().Where((_, index) => index % Mixer.Channels == 0).Select(sample => sample / 32768f)];

    /// <summary>
    /// A steady 0.5 gives about -6. Pure silence gives negative infinity and so fails a lower
    /// bound.
    /// </summary>
    static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => (double)sample * sample));
}
