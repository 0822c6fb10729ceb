/*
 * Holds the library's key strings and iOS build flags in memory, read from the run's settings when
 * the instance is built. The static properties forward to that one instance. Their setters go
 * through Change, which stores a differing value and then has SettingsChanged call the registered
 * callbacks. Nothing here writes a value back to the settings.
 */
namespace Zentavo.Game;

public delegate void OnChangeCallback();

/// <summary>The library's keys and build flags, as the settings file gives them. A change lasts for the run.</summary>
public sealed class BrannockSettings
{
    public const string SettingsAssetName = "BrannockSettings";

    static readonly RuntimeLocal<BrannockSettings> s_instance = new(() => new(Settings.Current));

    readonly List<OnChangeCallback> onChangeCallbacks = [];
    string rijndaelKey, rijndaelIV, xorKey;
    bool iOSEnableModules, iOSFlagObjC, iOSFrameworkSqlite3, iOSFrameworkLibZ, iOSBitcodeDisable;

    BrannockSettings(Settings settings)
    {
        // Comes first, so that a bad scramble key throws before an instance exists.
        Validate(settings);
        rijndaelKey = settings.GetString(Key(nameof(RijndaelKey)));
        rijndaelIV = settings.GetString(Key(nameof(RijndaelIV)));
        xorKey = settings.GetString(Key(nameof(XorKey)));
        iOSEnableModules = settings.GetBool(Key(nameof(IOSEnableModules)));
        iOSFlagObjC = settings.GetBool(Key(nameof(IOSFlagObjC)));
        iOSFrameworkSqlite3 = settings.GetBool(Key(nameof(IOSFrameworkSqlite3)));
        iOSFrameworkLibZ = settings.GetBool(Key(nameof(IOSFrameworkLibZ)));
        // The lookup uses the property's name, which differs from the field's:
        // "BrannockSettings.IOSBitCodeDisabled".
        iOSBitcodeDisable = settings.GetBool(Key(nameof(IOSBitCodeDisabled)));
    }

    public static BrannockSettings Instance => s_instance.Value;

    /// <summary>The same as <see cref="Instance"/>, since no run starts without its settings.</summary>
    public static BrannockSettings? NullableInstance => Instance;

    public static string RijndaelKey { get => Instance.rijndaelKey; set => Change(ref Instance.rijndaelKey, value); }
    public static string RijndaelIV { get => Instance.rijndaelIV; set => Change(ref Instance.rijndaelIV, value); }
    public static string XorKey { get => Instance.xorKey; set => Change(ref Instance.xorKey, value); }
    public static bool IOSEnableModules { get => Instance.iOSEnableModules; set => Change(ref Instance.iOSEnableModules, value); }
    public static bool IOSFlagObjC { get => Instance.iOSFlagObjC; set => Change(ref Instance.iOSFlagObjC, value); }
    public static bool IOSFrameworkLibZ { get => Instance.iOSFrameworkLibZ; set => Change(ref Instance.iOSFrameworkLibZ, value); }

    public static bool IOSFrameworkSqlite3
    {
        get => Instance.iOSFrameworkSqlite3;
        set => Change(ref Instance.iOSFrameworkSqlite3, value);
    }

    public static bool IOSBitCodeDisabled
    {
        get => Instance.iOSBitcodeDisable;
        set => Change(ref Instance.iOSBitcodeDisable, value);
    }

    /// <summary>Refuses a scramble key with which saved progress could not be read back.</summary>
    /// <exception cref="StartupException">The key is empty, or holds characters that UTF-8 would mangle once scrambled.</exception>
    public static void Validate(Settings settings)
    {
        string key = Key(nameof(XorKey));
        string value = settings.GetString(key);
        if (value.Length == 0)
            throw new StartupException($"{Settings.FileName}: the scramble key \"{key}\" must not be empty.");
        // A character above U+FFFF is held as two surrogate chars, U+1F600 as D83D and DE00, so
        // finding one surrogate is enough to refuse the key.
        if (value.Any(char.IsSurrogate))
            throw new StartupException($"{Settings.FileName}: the scramble key \"{key}\" must not hold characters above U+FFFF.");
    }

    public static void RegisterChangeEventCallback(OnChangeCallback callback) => Instance.onChangeCallbacks.Add(callback);

    /// <summary>
    /// Delegates compare by target and method, so passing the same method again finds the entry.
    /// One call removes one entry: a callback registered twice runs twice a round and needs two
    /// removals.
    /// </summary>
    public static void UnregisterChangeEventCallback(OnChangeCallback callback) => Instance.onChangeCallbacks.Remove(callback);

    public static void SettingsChanged()
    {
        // Loops over a copy, because a callback that registers or unregisters would otherwise
        // break the enumeration. Such a change counts from the next round. An exception from a
        // callback ends the round and reaches whoever set the value.
        foreach (OnChangeCallback callback in Instance.onChangeCallbacks.ToArray())
            callback();
    }

    /// <summary>
    /// Built from property names through nameof, so renaming a property also changes the key looked
    /// up in the settings.
    /// </summary>
    static string Key(string name) => $"{SettingsAssetName}.{name}";

    static void Change<T>(ref T setting, T value)
    {
        // An equal value notifies nobody, which also lets a callback set a property to the value
        // it already has without starting another round.
        if (Equals(setting, value))
            return;
        // Stored through the reference before the callbacks run, so they read the new value.
        setting = value;
        SettingsChanged();
    }
}
