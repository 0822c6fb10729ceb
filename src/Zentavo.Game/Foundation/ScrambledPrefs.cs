using System.Buffers.Text;
using System.Globalization;

namespace Zentavo.Game;

/// <summary>Stored values that should not be edited by hand. One that is not Base64 any more counts as absent.</summary>
public static class ScrambledPrefs
{
    const string Absent = "-1";

    /// <returns>Null when absent.</returns>
    public static string? GetText(string key)
    {
        string stored = Prefs.GetString(key, Absent);
        return Base64.IsValid(stored) ? QelCipher.DecryptXOR(stored) : null;
    }

    /// <returns>0 for a value that is there but is not a number.</returns>
    public static int GetInt(string key, int whenAbsent = 0) => GetText(key) switch
    {
        null => whenAbsent,
        string text => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : 0,
    };

    /// <summary>
    /// A stock of coins, boosters or stars. None can be spent below 0, so a negative one was written by a fault, or by a
    /// remote value that an older build let through, and reads as 0.
    /// </summary>
    public static int GetCount(string key, int whenAbsent = 0) => Math.Max(0, GetInt(key, whenAbsent));

    public static void SetText(string key, string text) => Prefs.SetString(key, QelCipher.EncryptXOR(text));

    public static void SetInt(string key, int value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));
}
