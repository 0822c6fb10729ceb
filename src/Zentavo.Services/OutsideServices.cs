namespace Zentavo.Services;

/// <summary>
/// The outside services of the current run. Each is its local stand-in unless another has been put in its place before
/// the game first asks for it.
/// </summary>
public sealed class OutsideServices
{
    static readonly RuntimeLocal<OutsideServices> s_current = new(() => new());

    public static OutsideServices Current => s_current.Value;

    public IAdMediation Ads { get => field ??= new HouseAds(); set; }
    public IAdNetwork AdNetwork { get => field ??= new LocalAdNetwork(); set; }
    public IStore Store { get => field ??= new LocalStore(); set; }
    public IGameServices GameServices { get => field ??= new LocalGameServices(); set; }
    public IRemoteConfig RemoteConfig { get => field ??= new LocalRemoteConfig(); set; }
    public IAnalytics Analytics { get => field ??= new LocalAnalytics(); set; }
    public IAttribution Attribution { get => field ??= new LocalAttribution(); set; }
    public IPush Push { get => field ??= new LocalPush(); set; }
    public ISocial Social { get => field ??= new LocalSocial(); set; }
    public INotifications Notifications { get => field ??= new LocalNotifications(); set; }
}
