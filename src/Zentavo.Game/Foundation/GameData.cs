using System.Runtime.CompilerServices;

namespace Zentavo.Game;

/// <summary>
/// The player's entitlements and the times and counters of the meta-game, read from and written to the preference store on
/// every access, and a few flags that last only for the run.
/// </summary>
public sealed class GameData : QelSingleton<GameData>
{
    static readonly string[] s_euCountries =
    [
        "GR", "NL", "DK", "DE", "LV", "RO", "LU", "LT", "MT", "BE", "BG", "SE", "ES", "SK",
        "SI", "IE", "EE", "GB", "AT", "IT", "CZ", "HR", "CY", "PT", "PL", "FR", "FI", "HU",
    ];

    /// <summary>Levels started since the player last went back to the map.</summary>
    public int adPlayCount { get; set; }

    public bool useBooster { get; set; }
    public bool isWatcingVideo { get; set; }

    /// <summary>The current level has placed its one free gold-pig coin.</summary>
    public bool giveCoin { get; set; }

    /// <summary>The next loss of focus is the game's own doing: an ad, a purchase or a game-services screen.</summary>
    public bool protectedFocusAds { get; set; }

    /// <summary>A popup hid the banner, which must come back when the last such popup closes.</summary>
    public bool isShowBanner { get; set; }

    public int DailyWatchAdMaxCountForCoin { get; set; } = 5;
    public int DailyWatchAdMaxCountForItem { get; set; } = 3;

    /// <summary>A member is ad-free too.</summary>
    public bool IsAdsFree
    {
        get => IsVIP || HasMarker("AdsFree");
        set => SaveInt("AdsFree", Marker("AdsFree", value));
    }

    public bool IsVIP
    {
        get => HasMarker("IsVIP");
        set => Prefs.SetInt("IsVIP", value ? Marker("IsVIP", true) : 0);
    }

    public bool IsGetReservationReward
    {
        get => HasMarker("GetReservationReward");
        set => SaveInt("GetReservationReward", Marker("GetReservationReward", value));
    }

    public bool IsLocaleEU => s_euCountries.Contains(QelNative.Instance.UserLocaleCountryCode.ToUpperInvariant());

    /// <summary>The consent is given, or not needed.</summary>
    public bool IsAcceptedStipulationEU
    {
        get => !IsLocaleEU || Prefs.GetInt("StipulationAllowedEU") == 1;
        set => SaveInt("StipulationAllowedEU", value ? 1 : 0);
    }

    /// <summary>The gold-pig tutorial has not been shown yet.</summary>
    public bool IsFirstGoldPigCoin
    {
        get => Prefs.GetInt("IsFirstGoldPigCoin", 1) == 1;
        set => SaveInt("IsFirstGoldPigCoin", value ? 1 : 0);
    }

    public bool IsStartedGoldPigTime
    {
        get => Prefs.GetInt("StartedGoldPigTime") != 0;
        set => SaveInt("StartedGoldPigTime", value ? 1 : 0);
    }

    // These are stored scrambled under their own names: renaming one loses what players have saved. Each time to come is
    // read as no later than its timer's period from now, whatever clock stored it.
    public string DayCheckerTime { get => TimeToCome(StoredTime.NextMidnight); set => SaveTime(value); }
    public string MemberShipTime { get => TimeToCome(StoredTime.Ahead(StoredTime.SecondsPerDay)); set => SaveTime(value); }
    public string MemberShipBonusTime { get => TimeToCome(StoredTime.Ahead(StoredTime.SecondsPerDay)); set => SaveTime(value); }
    public int GoldPigCoin { get => Count(); set => SaveCount(value); }
    public string GoldPigResetTime { get => TimeToCome(StoredTime.Ahead(ObjectManager.GoldPigKeepSeconds)); set => SaveTime(value); }
    public string DailyWatchAdTimeForCoin { get => TimeToCome(StoredTime.NextMidnight); set => SaveTime(value); }
    public int DailyWatchAdCountForCoin { get => Count(); set => SaveCount(value); }
    public string DailyWatchAdTimeForItem { get => TimeToCome(StoredTime.NextMidnight); set => SaveTime(value); }
    public int DailyWatchAdCountForItem { get => Count(); set => SaveCount(value); }

    // The sound managers do not read these; their switches are "IsBgmOn" and "IsFxOn".
    public bool IsBgmOn { get => Prefs.GetInt("isBgmOn", 1) == 1; set => Prefs.SetInt("isBgmOn", value ? 1 : 0); }
    public bool IsSoundFxOn { get => Prefs.GetInt("isSoundFxOn", 1) == 1; set => Prefs.SetInt("isSoundFxOn", value ? 1 : 0); }

    public bool IsNotificationOn
    {
        get => Prefs.GetInt("isNotificationOn") == 1;
        set => Prefs.SetInt("isNotificationOn", value ? 1 : 0);
    }

    static int Marker(string key, bool meaning) => Settings.Current.GetInt($"Markers.{key}.{meaning}");

    /// <summary>An entitlement is stored as an arbitrary number, so that a 1 typed into the store grants nothing.</summary>
    static bool HasMarker(string key) => Prefs.GetInt(key) is var stored and not 0 && stored == Marker(key, true);

    static string Time([CallerMemberName] string key = "") => ScrambledPrefs.GetText(key) ?? "0";

    static string TimeToCome(long latest, [CallerMemberName] string key = "") =>
        StoredTime.NoLaterThan(Time(key), latest, time => SaveTime(time, key));

    static int Count([CallerMemberName] string key = "") => ScrambledPrefs.GetCount(key);

    static void SaveTime(string time, [CallerMemberName] string key = "")
    {
        ScrambledPrefs.SetText(key, time);
        Prefs.Save();
    }

    static void SaveCount(int count, [CallerMemberName] string key = "")
    {
        ScrambledPrefs.SetInt(key, count);
        Prefs.Save();
    }

    static void SaveInt(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }
}
