namespace Zentavo.Game;

/// <summary>Plays the music of the map and of the levels, with short fades.</summary>
public sealed class BgmManager : QelSingleton<BgmManager>
{
    public const string SwitchKey = "IsBgmOn";

    const float MusicVolume = 0.3f;
    const float FadeSeconds = 0.3f;

    public readonly AudioSource m_audioSource = new() { Loop = true, Volume = 0 };

    /// <summary>The map's music.</summary>
    public readonly AudioClip? m_bgm1 = Sounds.Named("music_map");

    /// <summary>The levels' music.</summary>
    public readonly AudioClip? m_bgm2 = Sounds.Named("music_level");

    public static bool IsOn => Prefs.GetInt(SwitchKey, 1) == 1;

    public void PlayBgm(AudioClip? clip)
    {
        if (clip is null || !IsOn)
            return;
        m_audioSource.Clip = clip;
        m_audioSource.Play();
        FadeTo(MusicVolume);
    }

    /// <summary>Fades the music out. It plays on silently.</summary>
    public void StopBgm() => FadeTo(0);

    public void PauseBgm() => m_audioSource.Pause();

    public void ResumeBgm() => m_audioSource.Resume();

    protected override void Awake()
    {
        GameObject.Add(m_audioSource);
        base.Awake();
    }

    void FadeTo(float volume)
    {
        // No fade advances in a paused game, so there this one is finished at once.
        Tween fade = m_audioSource.FadeTo(volume, FadeSeconds);
        if (GameTime.Scale == 0)
            fade.Kill(complete: true);
    }
}
