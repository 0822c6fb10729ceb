/*
 * Starts the attribution service from the first scene load that brings AttributionSettings with
 * it. Register hooks the scene-loaded event; its handler switches off the settings components it
 * finds, creates a persistent object with this component, and has Init pass the settings to the
 * service. The conversion answers are only written to the service's log.
 */
namespace Zentavo.Game;

/// <summary>Starts the attribution service once a run, in place of the settings components that the scenes carry.</summary>
public sealed class AttributionStartup : Component, IConversionListener
{
    static readonly RuntimeLocal<AttributionStartup?> s_instance = new();

    static bool s_started => s_instance.Value is not null;
    static IAttribution Service => OutsideServices.Current.Attribution;

    /// <summary>To be called before the first scene loads.</summary>
    public static void Register()
    {
        // Removing the handler first keeps it subscribed just once, however often Register is
        // called.
        Runtime.Current.Scenes.Loaded -= OnSceneLoaded;
        Runtime.Current.Scenes.Loaded += OnSceneLoaded;
    }

    public void Init(AttributionSettings settings)
    {
        Service.SetDebug(settings.IsDebug);
        Service.Initialize(settings.DeveloperKey, settings.AppId, settings.WantsConversionData ? this : null);
        Service.StartPurchaseConnector();
        Service.Start();
    }

    public void OnConversionDataSuccess(string data) => Service.WriteLog(nameof(OnConversionDataSuccess), data);

    public void OnConversionDataFail(string error) => Service.WriteLog(nameof(OnConversionDataFail), error);

    public void OnAppOpenAttribution(string data) => Service.WriteLog(nameof(OnAppOpenAttribution), data);

    public void OnAppOpenAttributionFailure(string error) => Service.WriteLog(nameof(OnAppOpenAttributionFailure), error);

    static void OnSceneLoaded(string sceneName)
    {
        SceneManager scenes = Runtime.Current.Scenes;
        AttributionSettings[] copies = [.. scenes.FindAll<AttributionSettings>()];
        // Done on each load, even after the start, so that the copies in later scenes are switched
        // off too.
        foreach (AttributionSettings copy in copies)
            copy.Enabled = false;
        if (copies.Length == 0 || s_started)
            return;

        // From here on s_started is true and later scenes skip the start, so only the first copy's
        // settings take effect.
        s_instance.Value = scenes.Add(new GameObject(nameof(AttributionStartup)), persistent: true).Add<AttributionStartup>();
        s_instance.Value.Init(copies[0]);
    }
}
