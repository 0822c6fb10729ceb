namespace Zentavo.Game;

/// <summary>The first scene: starts the services one after the other, plays the publisher's logo, and loads the main scene.</summary>
public sealed partial class Splash : Component
{
    /// <summary>A service that has not answered by then is not waited for; the game starts without it.</summary>
    const float LongestWaitSeconds = 5;

    /// <summary>The bar starts this full, and so is full when only the change of scene is left.</summary>
    const float HeadStart = 0.1f;

    Camera m_mainCamera = null!;
    GameObject m_panelKelvane = null!, m_panelOsterly = null!;
    Image m_progress_kelvane = null!;
    Label m_textLoading_kelvane = null!;
    AnimatorCallback m_animatorCallback = null!;

    static OutsideServices Services => OutsideServices.Current;

    // The bar and the text in use are those of the panel on show.
    Image m_progress => m_progress_kelvane;
    Label m_textLoading => m_textLoading_kelvane;

    protected override void Awake()
    {
        m_mainCamera.BackgroundColor = new Color(188 / 255f, 0, 0);
        m_panelKelvane.SetActive(true);
        m_panelOsterly.SetActive(false);
    }

    protected override void Start() => StartRoutine(StartUp());

    IEnumerable<WaitFor> StartUp()
    {
        Services.Social.Initialize(ActivateSocial);
        yield return WaitFor.NextFrame;

        ObstacleCatalogue.ReadAhead();
        StageInfo.ReadAhead();
        LevelServer.Prepare();
        GameData.Instance.Touch();
        Task cloud = StartCloudServicesAsync();
        yield return WaitFor.Routine(WaitForService("The remote configuration", () => cloud.IsCompleted));
        if (cloud.Exception is { } failure)
            Log.Error($"The remote configuration did not start: {failure.GetBaseException().Message}");

        AdsManager.Instance.Touch();
        yield return WaitFor.Routine(WaitForService("The ad service", () => Services.Ads.IsInitialized));
        NotificationManager.Instance.Touch();
        yield return WaitFor.NextFrame;
        GameCenterManager.Instance.Touch();
        yield return WaitFor.NextFrame;

        ChooseLanguage();
        Services.Analytics.SetCollectionEnabled(true);
        Services.Analytics.LogEvent(IAnalytics.ScreenView, ("Splash", "Splash"));
        GameObject.Get<AudioSource>().Enabled = FxManager.IsOn && BgmManager.IsOn;
        m_animatorCallback.Play(LogoClip, () => StartRoutine(LoadGameScene()));

        // Built over the logo's frames, which have time to spare, so that its end is not followed by a wait.
        Runtime.Scenes.Prepare(ZentavoApp.GameScene);
    }

    static void ActivateSocial()
    {
        if (!Services.Social.IsInitialized)
            return;
        Services.Social.ActivateApp();
        Services.Social.FetchDeferredAppLink();
    }

    async Task StartCloudServicesAsync()
    {
        const float Breather = 0.001f;
        DependencyStatus status = await Services.RemoteConfig.CheckDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve the cloud services' dependencies: {status}");
            return;
        }

        await Runtime.Delay(Breather);
        await Config.InitAsync();
        await Runtime.Delay(Breather);
    }

    IEnumerable<WaitFor> WaitForService(string name, Func<bool> isReady)
    {
        for (double deadline = Runtime.Clock.Real + LongestWaitSeconds; !isReady();)
        {
            if (Runtime.Clock.Real >= deadline)
            {
                Log.Error($"{name} did not answer in {LongestWaitSeconds} s; starting without it.");
                yield break;
            }

            yield return WaitFor.NextFrame;
        }
    }

    void ChooseLanguage()
    {
        if (Localization.CurrentLanguage == Localization.Korean && Runtime.Host.Device.Language != "ko")
            Localization.CurrentLanguage = Localization.English;
    }

    IEnumerable<WaitFor> LoadGameScene()
    {
        m_textLoading.GameObject.SetActive(true);
        m_progress.GameObject.SetActive(true);
        SceneLoad load = Runtime.Scenes.LoadAsync(ZentavoApp.GameScene);
        while (!load.IsDone)
        {
            float shown = load.Progress + HeadStart;
            m_progress.FillAmount = shown;
            m_textLoading.Text = Localization.Format("Splash_Loading", (int)MathF.Round(shown * 100, MidpointRounding.ToEven));
            yield return WaitFor.NextFrame;
        }
    }
}
