namespace Zentavo.Game;

/// <summary>Plays each sound effect on a voice of its own, and keeps a cascade from piling them up.</summary>
public sealed class FxManager : QelSingleton<FxManager>
{
    public const string SwitchKey = "IsFxOn";

    const float RepeatGuardSeconds = 0.1f;
    const float CoinRepeatGuardSeconds = 0.05f;
    const float FadeSeconds = 0.3f;

    public Template m_fxSoundObjc = FxSound.Build;
    public readonly AudioClip? m_breakBlock = Sounds.Named("break_block");
    public readonly AudioClip? m_breakLine = Sounds.Named("break_line");
    public readonly AudioClip? m_breakBomb = Sounds.Named("break_bomb");
    public readonly AudioClip? m_breakStar = Sounds.Named("break_star");
    public readonly AudioClip? m_breakBigStar = Sounds.Named("break_big_star");
    public readonly AudioClip? m_breakLine3 = Sounds.Named("break_line3");
    public readonly AudioClip? m_showStar = Sounds.Named("show_star");
    public readonly AudioClip? m_changeItem = Sounds.Named("change_item");
    public readonly AudioClip? m_changeStar = Sounds.Named("change_star");
    public readonly AudioClip? m_endMoveBlock = Sounds.Named("end_move_block");
    public readonly AudioClip? m_swapBlock = Sounds.Named("swap_block");
    public readonly AudioClip? m_clickButton = Sounds.Named("click_button");
    public readonly AudioClip? m_missionGet = Sounds.Named("mission_get");
    public readonly AudioClip? m_missionPop = Sounds.Named("mission_pop");
    public readonly AudioClip? m_missionDrop = Sounds.Named("mission_drop");
    public readonly AudioClip? m_fly = Sounds.Named("fly");
    public readonly AudioClip? m_stealMouse = Sounds.Named("steal_mouse");
    public readonly AudioClip? m_freeCoin = Sounds.Named("free_coin");
    public readonly AudioClip? m_outCoin = Sounds.Named("out_coin");
    public readonly AudioClip? m_goldPigCoin = Sounds.Named("gold_pig_coin");
    public readonly AudioClip? m_coinDummy = Sounds.Named("coin_dummy");
    public readonly AudioClip? m_popupGetItem = Sounds.Named("popup_get_item");

    /// <summary>The one-voice clips that are playing now.</summary>
    public readonly List<AudioClip> m_playingClip = [];

    /// <summary>The other clips that were started since the list was last cleared.</summary>
    public readonly List<AudioClip> m_sameTimeClip = [];

    public static bool IsOn => Prefs.GetInt(SwitchKey, 1) == 1;

    /// <param name="delay">When positive, the seconds after which the sound fades out.</param>
    public void PlayFx(AudioClip? clip, float volume = 1, float delay = 0)
    {
        if (clip is null || !IsOn || !Admit(clip))
            return;

        FxSound voice = GameObject.Instantiate(m_fxSoundObjc).Get<FxSound>();
        voice.m_audioSource.Volume = volume;
        voice.Play(clip);
        if (delay > 0)
            voice.m_audioSource.FadeTo(0, FadeSeconds).SetDelay(delay);
    }

    public void PlayClick() => PlayFx(m_clickButton);

    public void ClearSameTimeClips() => m_sameTimeClip.Clear();

    /// <summary>Enters the clip in the list that guards it; false when it is there already.</summary>
    bool Admit(AudioClip clip)
    {
        bool isOneVoice = clip == m_breakBlock || clip == m_endMoveBlock || clip == m_breakLine || clip == m_breakBomb;
        List<AudioClip> guard = isOneVoice ? m_playingClip : m_sameTimeClip;
        if (guard.Contains(clip))
            return false;

        guard.Add(clip);
        if (!isOneVoice)
        {
            // In real time, or a paused game's buttons would click only once.
            bool isCoin = clip == m_freeCoin || clip == m_outCoin;
            this.Delay(isCoin ? CoinRepeatGuardSeconds : RepeatGuardSeconds, ClearSameTimeClips).InRealTime();
        }

        return true;
    }
}
