using System.Reflection;

namespace Zentavo.Game;

/// <summary>
/// The values that the publisher can change without a new build. Every writable property is a remote key of the same
/// name, with its default. They are read once at start, and never change during a run.
/// </summary>
public sealed class ConfigManager : QelSingleton<ConfigManager>
{
    /// <summary>
    /// The most coins or boosters that one remote value may give at once: far beyond any offer, and small enough that
    /// adding it to a player's stock stays well inside a stored count.
    /// </summary>
    public const int MostGiven = 1_000_000;

    static readonly PropertyInfo[] s_keys =
    [
        .. typeof(ConfigManager).GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(property => property.CanWrite).OrderBy(property => property.MetadataToken),
    ];

    /// <summary>Game requests needed since the last Game interstitial closed.</summary>
    public int ADS_PLAY_COUNT_LIMIT { get; set; } = 2;

    public int ADS_TIME_LIMIT { get; set; }
    public int ADS_LAUNCH_TIME_LIMIT { get; set; }

    /// <summary>No Game interstitial while the best level is at most this.</summary>
    public int TUTORIAL_ADS_FREE_LEVEL { get; set; } = 5;

    public bool ADS_BANNER_ENABLED { get; set; } = true;
    public bool ADS_INTERSTITIAL_GAME_ENABLED { get; set; } = true;
    public bool ADS_INTERSTITIAL_LIGHT_ENABLED { get; set; } = true;

    /// <summary>The first Game request of a run shows whatever the count.</summary>
    public bool ADS_FORCE_FIRST_STAGE_ENABLED { get; set; } = true;

    /// <summary>Presses of "next level" after which a review is asked for.</summary>
    public int REVIEW_POPUP_LEVEL { get; set; } = 20;

    public int REVIEW_POPUP_ID { get; set; } = 1;
    public int GIFTBOX_ID { get; set; } = 5808;

    [RemoteRange(0, MostGiven)]
    public int GIFTBOX_COIN { get; set; } = 100;

    [RemoteRange(0, MostGiven)]
    public int RESULT_VIDEO_REWARD { get; set; } = 100;

    [RemoteWebAddress]
    public string PRIVACY_POLICY_URL { get; set; } = Define.PrivacyPolicy;

    /// <summary>The pre-registration reward is offered.</summary>
    public bool ADVANCED_RESERVATION { get; set; }

    /// <summary>The prize, by its <see cref="RewardKind"/>.</summary>
    [RemoteRange(0, (int)RewardKind.Coins)]
    public int ADVANCED_RESERVATION_ITEM { get; set; } = 3;

    [RemoteRange(0, MostGiven)]
    public int ADVANCED_RESERVATION_COUNT { get; set; } = 100;

    /// <summary>The gold pig's first mark.</summary>
    [RemoteRange(0, MostGiven)]
    public int GOLD_PIG_COIN1 { get; set; } = 2800;

    /// <summary>The gold pig's capacity. Its bar is measured against it, so it is never 0.</summary>
    [RemoteRange(1, MostGiven)]
    public int GOLD_PIG_COIN2 { get; set; } = 3500;

    public string TESTER_DEVICE { get; set; } = "";
    public bool SHOW_MEMBERSHIP_START { get; set; }
    public int SHOW_MEMBERSHIP_LEVEL { get; set; } = 100;
    public bool ADS_SETTING_HOME_ENABLED_AOS { get; set; }
    public bool ADS_SETTING_HOME_ENABLED_IOS { get; set; }

    /// <summary>Leaving a level through its settings asks for a Light interstitial.</summary>
    public bool ADS_SETTING_HOME_ENABLED => ADS_SETTING_HOME_ENABLED_AOS;

    public int GoldPigCapacity => GOLD_PIG_COIN2;

    static IRemoteConfig Service => OutsideServices.Current.RemoteConfig;

    public async Task InitAsync()
    {
        await Service.SetDefaultsAsync(s_keys.ToDictionary(key => key.Name, key => key.GetValue(this)!));
        LogIfEnded(Service.FetchAsync());

        // A fetch over a network is still under way here, so that this tells of an earlier one.
        if (Service.Info is not { } info)
        {
            const string Missing = "The remote configuration's fetch information is missing.";
            Log.Error(Missing);
            throw new InvalidOperationException(Missing);
        }

        if (info.Status == FetchStatus.Success)
            await Service.ActivateAsync();
        if (Describe(info) is { } outcome)
            Log.Error(outcome);
        FetchValues();
    }

    public void FetchValues()
    {
        foreach (PropertyInfo key in s_keys)
        {
            object current = key.GetValue(this)!;
            object value = current switch
            {
                int => Service.GetLong(key.Name),
                bool => Service.GetBool(key.Name),
                _ => Service.GetString(key.Name),
            };
            if (RemoteRule.Of(key) is { } rule && !rule.Allows(value))
                Log.Error($"The remote value \"{key.Name}\" is {value}, {rule.Describe()}; it keeps its default, {current}.");
            else
                key.SetValue(this, value is long number ? (int)number : value);
        }

        Log.Error("The remote configuration was fetched.");
    }

    static void LogIfEnded(Task fetch)
    {
        if (fetch.IsCanceled)
            Log.Error("Fetch canceled.");
        else if (fetch.IsFaulted)
            Log.Error("Fetch encountered an error.");
        else if (fetch.IsCompleted)
            Log.Error("Fetch completed successfully!");
    }

    static string? Describe(FetchInfo info) => (info.Status, info.Failure) switch
    {
        (FetchStatus.Success, _) => $"Remote data loaded and ready (last fetch time {info.FetchTime:u}).",
        (FetchStatus.Failure, FetchFailure.Throttled) => $"Fetch throttled until {info.ThrottledUntil:u}",
        (FetchStatus.Failure, FetchFailure.Error) => "Fetch failed for unknown reason",
        (FetchStatus.Pending, _) => "Latest Fetch call still pending.",
        _ => null,
    };
}
