namespace Zentavo.Engine;

/// <summary>The preference store of the current run.</summary>
public static class Prefs
{
    static PreferenceStore Store => Runtime.Current.Host.Preferences;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Flushes the store, as a pause and the end of the run also do.</summary>
    public static void Save() => Store.Flush();

    /// <summary>Saves all that is changed until the scope ends in one flush. See <see cref="PreferenceStore.InOneWrite"/>.</summary>
    public static IDisposable InOneWrite() => Store.InOneWrite();
}
