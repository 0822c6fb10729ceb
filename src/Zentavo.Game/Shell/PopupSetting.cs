namespace Zentavo.Game;

/// <summary>The settings: the sound switches, with the publisher's pages on the map and the ways out of a level in play.</summary>
public sealed partial class PopupSetting : PopupCommon
{
    /// <summary>On means muted.</summary>
    public Toggle m_toggleBgm = null!, m_toggleFx = null!;

    /// <summary>Shown while the music, or the sound effects, can be heard.</summary>
    public Image m_imageBgm = null!, m_imageFx = null!;

    public GameObject? m_buttonWithdrawConsent;
    public bool m_isInGame;
    public GameObject? m_buttonEditor;
    public Label? textAppVersion;

    /// <summary>Run when the player goes back to what they were doing, but not when they leave or restart the level.</summary>
    public Action? m_closeCallback;

    public void OnCloseCallback(Action? callback) => m_closeCallback = callback;

    public void OnClickBgm(bool isOn)
    {
        Switch(BgmManager.SwitchKey, m_imageBgm, isMuted: isOn, isOn ? "BgmOff_Click" : "BgmOn_Click");
        BgmManager music = BgmManager.Instance;
        if (isOn)
            music.StopBgm();
        else
            music.PlayBgm(m_isInGame ? music.m_bgm2 : music.m_bgm1);
    }

    public void OnClickFx(bool isOn) => Switch(FxManager.SwitchKey, m_imageFx, isMuted: isOn, isOn ? "FxOff_Click" : "FxOn_Click");

    public void BackToLevel()
    {
        Fx.PlayClick();
        Shell.AnalyticsLogEvent("SettingInGame", "SettingInGame_BackToLevel_Click");
        AbandonLevel();
        Shell.BackToLevel(Config.ADS_SETTING_HOME_ENABLED);
    }

    public void Replay()
    {
        Fx.PlayClick();
        Shell.AnalyticsLogEvent("SettingInGame", "SettingInGame_Replay_Click");
        Shell.SendResult(State.s_currentLevel, Board.m_getScore, Rules.m_moveCount, Rules.MovesLeft, "REPLAY");
        AdsManager.Instance.ShowInterstitialAds(AdsManager.Placement.Game);
        AbandonLevel();
        Shell.ForwardToGame();
    }

    public void GoToEditor()
    {
        // This popup has hidden the banner, which is not to come back over the editor.
        GameData.Instance.isShowBanner = false;
        Runtime.Scenes.LoadAsync(ZentavoApp.EditorScene);
    }

    public void OnOpenUrl() => Shell.OpenPrivacyPolicy();

    public void OnShowSupporters() => Popups.m_popupSupporters.Open();

    public void OnShowLeaderboard() => GameCenterManager.Instance.ShowLeaderBoard();

    public void OnWithdrawConsent() => Popups.m_popupWithdrawConsent.Open<WithdrawConsentPopup>().SetButtons(() =>
    {
        Popups.m_popupWithdrawConsent.Close();
        Close();
        Popups.m_popupStipulationEU.Open();
    });

    public void OnClose()
    {
        m_closeCallback?.Invoke();
        Close();
    }

    protected override void Start()
    {
        base.Start();

        // A toggle that changes here runs its handler, which is how the images take their state.
        m_toggleBgm.IsOn = Prefs.GetInt(BgmManager.SwitchKey, 1) == 0;
        m_toggleFx.IsOn = Prefs.GetInt(FxManager.SwitchKey, 1) == 0;
        textAppVersion?.Text = Localization.Format("Setting_AppVersion", ZentavoApp.Version);
        m_buttonWithdrawConsent?.SetActive(GameData.Instance.IsLocaleEU);
    }

    static void Switch(string key, Image shownWhileHeard, bool isMuted, string analyticsEvent)
    {
        Fx.PlayClick();
        Shell.AnalyticsLogEvent("Setting", analyticsEvent);
        Prefs.SetInt(key, isMuted ? 0 : 1);
        Prefs.Save();
        shownWhileHeard.GameObject.SetActive(!isMuted);
    }

    void AbandonLevel()
    {
        Board.m_isPlaying = false;
        Close(isSound: false);
    }
}
