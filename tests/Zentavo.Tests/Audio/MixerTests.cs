/*
 * Renders the mixer into plain arrays and checks the samples themselves. Steady makes clips that
 * stay at 0.5, so a rendered level divided by 0.5 is the gain in force. Listen renders the next
 * stretch of time, so successive calls carry on where the last one ended.
 */
namespace Zentavo.Tests;

public class MixerTests
{
    readonly Mixer m_mixer = new();

    [Fact]
    public void AClipPlaysUnchangedAndEndsUnlessItLoops()
    {
        m_mixer.Play(Steady(0.1f), volume: 0.5f);
        float[] once = Listen(0.2f);
        Assert.All(once[..(once.Length / 2)], sample => Assert.Equal(0.25f, sample, 0.001f));
        Assert.All(once[(once.Length / 2)..], sample => Assert.Equal(0, sample));

        m_mixer.Play(Steady(0.1f), loop: true);
        // The next 0.5 s starts halfway through the 0.1 s clip and so crosses its seam five times.
        Listen(0.05f);
        Assert.All(Listen(0.5f), sample => Assert.Equal(0.5f, sample, 0.001f));
    }

    [Fact]
    public void NoChangeClicksAndAPausedVoiceKeepsItsPlace()
    {
        // The clip is heard for 0.2 s in all but paused for 2 s; a voice that ran on while paused
        // would be over before 0.5 is due again.
        Voice voice = m_mixer.Play(Steady(0.5f));
        (Action Change, float Seconds, float Level)[] script =
        [
            (() => voice.Volume = 0.2f, 0.05f, 0.1f),
            (() => voice.Paused = true, 1, 0),
            (() => (voice.Paused, voice.Volume) = (false, 1), 0.05f, 0.5f),
            (() => m_mixer.Paused = true, 1, 0),
            (() => m_mixer.Paused = false, 0.05f, 0.5f),
            (voice.Stop, 0.05f, 0),
        ];

        List<float> heard = [];
        foreach (var (change, seconds, level) in script)
        {
            change();
            heard.AddRange(Listen(seconds));
            Assert.Equal(level, heard[^1], 0.001f);
        }

        // The stretches are joined, so jumps between renders count too. A fall from 0.5 to 0 must
        // spread over at least 250 differences.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.002f);
    }

    [Fact]
    public async Task EveryClipAtOnceNeitherClipsNorAllocates()
    {
        await SoundBank.WarmUp();
        foreach (string name in SoundBank.Names)
            m_mixer.Play(SoundBank.Find(name)!);
        Assert.InRange(Listen(0.5f).Max(Math.Abs), 0.8f, 0.96f);

        var output = new float[Mixer.SampleRate * Mixer.Channels];
        long before = GC.GetAllocatedBytesForCurrentThread();
        m_mixer.Render(output);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public async Task NobodyWaitsForAClipThatIsStillBeingSynthesised()
    {
        var synthesis = new TaskCompletionSource<short[]>();
        var clip = new AudioClip("slow", 1, () => synthesis.Task.WaitAsync(TimeSpan.FromSeconds(10)).Result);
        m_mixer.Play(clip);
        // Two seconds outlast the one-second clip, so hearing it afterwards shows that waiting
        // used up none of it.
        Assert.Equal(0, Listen(2).Max());

        synthesis.SetResult(Steady(1).Samples.ToArray());
        await clip.Prepare();
        Assert.Equal(0.5f, Listen(0.1f)[0], 0.001f);
    }

    /// <summary>A ready clip that stays at half of full scale, so that the output shows the gain.</summary>
    static AudioClip Steady(float seconds)
    {
        var clip = new AudioClip("steady", seconds, () => [.. Enumerable.Repeat((short)16384, SamplesIn(seconds))]);
        _ = clip.Samples;
        return clip;
    }

    /// <summary>
    /// Rounds to whole frames before multiplying, so no frame is cut between channels.
    /// </summary>
    static int SamplesIn(float seconds) => (int)MathF.Round(seconds * Mixer.SampleRate) * Mixer.Channels;

    float[] Listen(float seconds)
    {
        var output = new float[SamplesIn(seconds)];
        m_mixer.Render(output);
        return output;
    }
}
