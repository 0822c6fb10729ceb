namespace Zentavo.Services;

/// <summary>Carries the attribution service's settings in a scene. Left enabled, it starts the service by itself.</summary>
public sealed class AttributionSettings : Component
{
    public string DeveloperKey { get; init; } = Settings.Current.GetString("Attribution.DeveloperKey");
    public string AppId { get; init; } = Settings.Current.GetString("Attribution.AppId");
    public bool IsDebug { get; init; } = Settings.Current.GetBool("Attribution.IsDebug");
    public bool WantsConversionData { get; init; } = Settings.Current.GetBool("Attribution.WantsConversionData");

    protected override void Start()
    {
        OutsideServices.Current.Attribution.Initialize(DeveloperKey, AppId, listener: null);
        OutsideServices.Current.Attribution.Start();
    }
}
