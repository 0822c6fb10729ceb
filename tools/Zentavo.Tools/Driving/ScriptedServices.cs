using Zentavo.Services;

namespace Zentavo.Tools;

/// <summary>
/// Outside services that answer as they are told to, without a player. They behave well until a property says otherwise,
/// and what they are sent is kept in memory.
/// </summary>
public sealed class ScriptedServices
{
    public ScriptedAds Ads { get; } = new();
    public ScriptedStore Store { get; } = new();
    public ScriptedGameServices GameServices { get; } = new();
    public ScriptedRemoteConfig RemoteConfig { get; } = new();
    public RecordedEvents Events { get; } = new();
    public RecordedNotifications Notifications { get; } = new();

    /// <summary>Puts a fresh set in the stand-ins' places. To be called before the game is launched, and after each restart.</summary>
    public static ScriptedServices Install()
    {
        var scripted = new ScriptedServices();
        OutsideServices services = OutsideServices.Current;
        services.Ads = scripted.Ads;
        services.Store = scripted.Store;
        services.GameServices = scripted.GameServices;
        services.RemoteConfig = scripted.RemoteConfig;
        services.Analytics = scripted.Events;
        services.Attribution = scripted.Events;
        services.Notifications = scripted.Notifications;
        return scripted;
    }
}

/// <summary>Ads that close by themselves. They need the device to be online, as real ones do.</summary>
public sealed class ScriptedAds : LocalAdMediation
{
    public bool HasFill { get; set; } = true;
    public bool FailsToDisplay { get; set; }

    /// <summary>How the player leaves a full-screen ad; not watched to its end, a video is abandoned.</summary>
    public AdViewing Viewing { get; set; } = new(WasWatchedToEnd: true, WasClicked: false);

    /// <summary>The full-screen ads shown so far.</summary>
    public List<AdFormat> Shown { get; } = [];

    public override bool IsReachable => Runtime.Current.Host.Device.IsOnline;

    protected override AdError? LoadError => !IsReachable ? AdError.NetworkError : HasFill ? null : AdError.NoFill;

    protected override bool CanDisplay => !FailsToDisplay;

    protected override void Present(AdFormat format, Action<AdViewing> onClosed)
    {
        AdViewing viewing = Viewing;
        Shown.Add(format);
        new PassingScreen(() => onClosed(viewing)).Show();
    }
}

/// <summary>The local store, with the player's answer given beforehand.</summary>
public sealed class ScriptedStore : LocalStore
{
    public bool Succeeds { get; set; } = true;

    /// <summary>How long the answer takes after the game has its focus back.</summary>
    public float AnswerSeconds { get; set; }

    /// <summary>The ids of the products asked for so far.</summary>
    public List<string> Asked { get; } = [];

    /// <summary>A purchase has been asked for, and the game has not yet had the answer.</summary>
    public bool IsAnswering { get; private set; }

    protected override void Confirm(StoreProduct product, Action<bool> onAnswer)
    {
        bool succeeds = Succeeds;
        Asked.Add(product.Id);
        IsAnswering = true;
        new PassingScreen(() => Runtime.Current.After(AnswerSeconds, () =>
        {
            IsAnswering = false;
            onAnswer(succeeds);
        })).Show();
    }
}

/// <summary>The local game services, with a sign-in that can be slow or fail.</summary>
public sealed class ScriptedGameServices : LocalGameServices
{
    public bool SignInFails { get; set; }
    public float AnswerSeconds { get; set; }
    public int SignInCount { get; private set; }

    public override void SignIn(Action<bool> onFinished)
    {
        SignInCount++;
        Runtime.Current.After(AnswerSeconds, SignInFails ? () => onFinished(false) : () => base.SignIn(onFinished));
    }
}

/// <summary>Remote values that an earlier run is taken to have fetched.</summary>
public sealed class ScriptedRemoteConfig : IRemoteConfig
{
    Dictionary<string, object> m_active = [];

    public Dictionary<string, object> Values { get; } = [];
    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;
    public FetchInfo? Info { get; set; } = new(FetchStatus.Success);

    /// <summary>How long each operation takes; infinity for a service that never answers.</summary>
    public float AnswerSeconds { get; set; }

    public async Task<DependencyStatus> CheckDependenciesAsync()
    {
        await Answer();
        return Dependencies;
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        m_active = new(defaults);
        return Answer();
    }

    public Task FetchAsync() => Answer();

    public Task ActivateAsync()
    {
        foreach (var (key, value) in Values)
            m_active[key] = value;
        return Answer();
    }

    public long GetLong(string key) => Convert.ToInt64(m_active[key]);

    public bool GetBool(string key) => (bool)m_active[key];

    public string GetString(string key) => (string)m_active[key];

    Task Answer() => Runtime.Current.Delay(AnswerSeconds);
}

/// <summary>Takes the game's focus for a moment, as a screen of a service does.</summary>
sealed class PassingScreen(Action onClosed) : Takeover
{
    const float Seconds = 0.1f;

    protected override GameObject[] Build() => [];

    protected override void OnBackKey() => Leave(onClosed);

    protected override void Animate()
    {
        if (Age >= Seconds)
            Leave(onClosed);
    }
}
