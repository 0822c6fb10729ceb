/*
 * Plays effects and music through a runtime with a mixer and checks which sounds start, how loud
 * they are and when they may repeat. Wait advances the two together and returns the peak, so
 * silence reads as 0. Voices lists the children of the effects manager's object, and Starts takes
 * a growing count as proof that a sound began.
 */
namespace Zentavo.Tests;

public sealed class SoundManagerTests : IDisposable
{
    readonly Mixer m_mixer = new();
    readonly Runtime m_runtime;

    public SoundManagerTests() => m_runtime = new Runtime(new Host { DataFolder = "", Mixer = m_mixer });

    static FxManager Fx => FxManager.Instance;
    static BgmManager Bgm => BgmManager.Instance;
    static IReadOnlyList<GameObject> Voices => Fx.GameObject.Children;

    public void Dispose() => m_runtime.Dispose();

    [Fact]
    public void EverySoundThatTheCodeNamesHasARecipe()
    {
        Fx.Touch();
        Bgm.Touch();
        // Reading a property is enough to ask for its sound; one without a recipe would then be
        // listed in MissingAssets.
        foreach (var property in typeof(Sounds).GetProperties())
            property.GetValue(null);
        Assert.Empty(m_runtime.MissingAssets);
    }

    [Fact]
    public void AOneVoiceClipWaitsForItsVoiceToEnd()
    {
        Assert.True(Starts(Fx.m_breakBomb));
        Wait(Fx.m_breakBomb!.Length - 0.05f);
        // Clearing the list does not free this clip: it stays blocked until its voice ends, about
        // 0.05 s later.
        Fx.ClearSameTimeClips();
        Assert.False(Starts(Fx.m_breakBomb));
        Wait(0.1f);
        Assert.Empty(Voices);
        Assert.True(Starts(Fx.m_breakBomb));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void OtherClipsWaitForTheFirstScheduledClearing(float timeScale)
    {
        GameTime.Scale = timeScale;
        Assert.True(Starts(Fx.m_clickButton));
        Wait(0.08f);
        Assert.False(Starts(Fx.m_clickButton));
        Assert.True(Starts(Fx.m_fly));
        // The fly clip began only at 0.08 s, yet it is free again at 0.1 s together with the
        // click, because the clearing that the first sound scheduled frees both. At time scale 0
        // it must come just as soon.
        Wait(0.02f);
        Assert.True(Starts(Fx.m_clickButton));
        Assert.True(Starts(Fx.m_fly));

        Wait(1);
        Assert.True(Starts(Fx.m_freeCoin));
        Assert.False(Starts(Fx.m_freeCoin));
        Wait(0.05f);
        Assert.True(Starts(Fx.m_freeCoin));
    }

    [Fact]
    public void ADelayedFadeSilencesTheVoiceBeforeItEnds()
    {
        Fx.PlayFx(Ready(Fx.m_breakStar), 0.8f, delay: 1);
        Wait(1);
        Assert.Equal(0.8f, Voices[0].Get<AudioSource>().Volume);
        Assert.True(Wait(0.35f) > 0.01f);
        Assert.Equal(0, Wait(0.5f));
        Assert.Single(Voices);
        Wait(1);
        Assert.Empty(Voices);
    }

    [Fact]
    public void SwitchedOffNothingIsHeardOrGuarded()
    {
        Prefs.SetInt("IsFxOn", 0);
        Prefs.SetInt("IsBgmOn", 0);
        Fx.PlayFx(Ready(Fx.m_breakBlock));
        Fx.PlayClick();
        Bgm.PlayBgm(Ready(Bgm.m_bgm1));
        // Clips that are switched off must stay out of both guard lists, where they would hold
        // back the same clip later.
        Assert.Empty(Fx.m_playingClip.Concat(Fx.m_sameTimeClip));
        Assert.Equal(0, Wait(0.5f));
    }

    [Fact]
    public void MusicFollowsTheLatestFadeAndSkipsFadesInAPausedGame()
    {
        Bgm.PlayBgm(Ready(Bgm.m_bgm1));
        Wait(0.1f);
        Assert.InRange(Bgm.m_audioSource.Volume, 0.05f, 0.25f);

        GameTime.Scale = 0;
        Bgm.StopBgm();
        Assert.Equal(0, Bgm.m_audioSource.Volume);
        GameTime.Scale = 1;
        Wait(0.05f);
        Assert.Equal(0, Wait(0.5f));
        // Stopping took the volume to 0 but left the source playing.
        Assert.True(Bgm.m_audioSource.IsPlaying);

        GameTime.Scale = 0;
        Bgm.PlayBgm(Bgm.m_bgm1);
        Assert.Equal(0.3f, Bgm.m_audioSource.Volume);
        Bgm.PauseBgm();
        Assert.Equal(0, Wait(0.5f));
        Bgm.ResumeBgm();
        Assert.InRange(Wait(1), 0.05f, 0.3f);
    }

    [Fact]
    public void WithoutAMixerASourceKeepsTimeAndSynthesisesNothing()
    {
        using var silent = new Runtime(new Host { DataFolder = "" });
        var clip = new AudioClip("unheard", 0.5f, () => []);
        var source = silent.Scenes.Add(new GameObject()).Add(new AudioSource { Clip = clip, PlayOnEnable = true });
        // The 100 paused steps must not use up the clip: after Resume its 0.5 s still lasts 30
        // steps. The sample function is not run, so IsReady stays false.
        source.Pause();
        for (int i = 0; i < 100; i++)
            silent.Step();
        source.Resume();

        int steps = 0;
        for (; source.IsPlaying && steps < 100; steps++)
            silent.Step();
        Assert.Equal(30, steps);
        Assert.False(clip.IsReady);
    }

    static AudioClip Ready(AudioClip? clip)
    {
        _ = clip!.Samples;
        return clip;
    }

    static bool Starts(AudioClip? clip)
    {
        // No step runs between the two counts, so no voice can end by time and hide a new one.
        int before = Voices.Count;
        Fx.PlayFx(clip);
        return Voices.Count > before;
    }

    /// <summary>Steps the run with the mixer keeping pace, and gives the highest sample heard.</summary>
    float Wait(float seconds)
    {
        var output = new float[Mixer.SampleRate / Runtime.StepsPerSecond * Mixer.Channels];
        float peak = 0;
        // Time is rounded to whole steps: 0.08 s is 4.8 and becomes 5, 0.02 s is 1.2 and becomes
        // 1.
        for (int i = 0; i < MathF.Round(seconds * Runtime.StepsPerSecond); i++)
        {
            m_runtime.Step();
            m_mixer.Render(output);
            peak = Math.Max(peak, output.Max(Math.Abs));
        }

        return peak;
    }
}
