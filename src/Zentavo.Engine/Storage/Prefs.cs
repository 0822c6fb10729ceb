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

    /// <summary>Whether every change so far is on the disk.</summary>
    public static bool IsSaved => Store.IsSaved;

    /// <summary>Whether what is changed now would be saved. See <see cref="PreferenceStore.CanSave"/>.</summary>
    public static bool CanSave() => Store.CanSave();

    /// <summary>Saves all of a change in one flush, or none of it. See <see cref="PreferenceStore.InOneWrite"/>.</summary>
    /// <returns>Whether the change is on the disk.</returns>
    public static bool InOneWrite(Action change) => Store.InOneWrite(change);
}
