namespace Zentavo.Engine;

/// <summary>Plays one clip at a time. It keeps time by the run's unscaled clock, so it acts the same with and without a mixer.</summary>
public sealed class AudioSource : Component
{
    Voice? m_voice;
    double? m_endsAt;
    double? m_pausedAt;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the next <see cref="Play"/> goes on until it is stopped.</summary>
    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            m_voice?.Volume = field;
        }
    } = 1;

    /// <summary>False while paused.</summary>
    public bool IsPlaying => m_endsAt is { } end && m_pausedAt is null && Now + Clock.Tolerance < end;

    double Now => Runtime.Clock.Real;

    /// <summary>Starts the clip from its beginning. A source that is disabled or not in the scene stays silent.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;
        m_endsAt = Loop ? double.PositiveInfinity : Now + Clip.Length;
        m_voice = Runtime.Host.Mixer?.Play(Clip, Volume, Loop);
    }

    public void Stop()
    {
        m_voice?.Stop();
        (m_voice, m_endsAt, m_pausedAt) = (null, null, null);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        m_pausedAt = Now;
        m_voice?.Paused = true;
    }

    public void Resume()
    {
        if (m_pausedAt is null)
            return;
        m_endsAt += Now - m_pausedAt;
        m_pausedAt = null;
        m_voice?.Paused = false;
    }

    /// <summary>Tweens the volume, in place of any earlier fade.</summary>
    public Tween FadeTo(float volume, float seconds)
    {
        KillTweens();
        return this.To(() => Volume, value => Volume = value, volume, seconds);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
