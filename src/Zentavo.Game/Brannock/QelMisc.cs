/*
 * Small stateless helpers for text encoding, number formatting, chance and files. The text
 * conversions share one UTF-8 pair, on which Base64 and the cipher class also build. The chance
 * helpers all draw from the game's one generator, so each call advances it for the others. The
 * file helpers accept a path where nothing exists.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zentavo.Game;

public enum FBPictureType { Normal, Large, Square }

/// <summary>The library's small text, number, chance and file operations.</summary>
public static class QelMisc
{
    public static string EncodeBase64(string text) => Convert.ToBase64String(StringToByte(text));

    public static string DecodeBase64(string text) => ByteToString(Convert.FromBase64String(text));

    public static byte[] StringToByte(string str) => Encoding.UTF8.GetBytes(str);

    /// <summary>
    /// Bytes that are not valid UTF-8 become replacement characters instead of raising an error.
    /// </summary>
    public static string ByteToString(byte[] strByte) => Encoding.UTF8.GetString(strByte);

    /// <summary>
    /// Takes digits of either case; an odd count or a foreign character raises FormatException,
    /// which the cipher wrapper catches.
    /// </summary>
    public static byte[] hex2Byte(string hex) => Convert.FromHexString(hex);

    public static string byte2Hex(byte[]? bytes) => Convert.ToHexString(bytes ?? []);

    public static string EncodeNonAsciiCharacters(string value) =>
        string.Concat(value.Select(unit => char.IsAscii(unit) ? unit.ToString() : $"\\u{(int)unit:x4}"));

    public static string DecodeEncodedNonAsciiCharacters(string value) =>
        Regex.Replace(value, @"\\u(?<Value>[a-zA-Z0-9]{4})", match =>
            ((char)int.Parse(match.Groups["Value"].Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToString());

    public static bool IsLatinString(string str) => Ascii.IsValid(str);

    public static string ToOrdinal(int num) => num + GetOrdinalSuffix(num);

    /// <summary>
    /// The teens must be tested before the last digit: 111 leaves 11 and gets "th", while 121
    /// leaves 21 and gets "st". Negative numbers get no suffix.
    /// </summary>
    public static string GetOrdinalSuffix(int num) => (num % 100, num % 10) switch
    {
        _ when num < 0 => "",
        (11 or 12 or 13, _) => "th",
        (_, 1) => "st",
        (_, 2) => "nd",
        (_, 3) => "rd",
        _ => "th",
    };

    /// <summary>
    /// Hours do not wrap into days: 3661 gives 01:01:01 and 90000 gives 25:00:00.
    /// </summary>
    public static string ToTimeString(long ss) => $"{ss / 3600:D2}:{ss % 3600 / 60:D2}:{ss % 60:D2}";

    public static string ToNumberString(int num) => num.ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Each flag decides whether its own bound counts: 5 in 1 to 5 passes only with _includeMax.
    /// </summary>
    public static bool BetweenInt(int _target, int _min, int _max, bool _includeMin, bool _includeMax) =>
        (_includeMin ? _target >= _min : _target > _min) && (_includeMax ? _target <= _max : _target < _max);

    /// <summary>From 0 to 999999.</summary>
    public static int SafeRandom() => Rng.Game.Range(0, 1_000_000);

    /// <summary>
    /// The upper bound is exclusive, as in the generator's own range.
    /// </summary>
    public static int RandomRange(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        return Rng.Game.Range(min, max);
    }

    public static void Shuffle<T>(T[] array)
    {
        // Walks down from the end, fixing one place per pass. The range includes the place itself,
        // since an element must be able to stay where it is.
        for (int last = array.Length - 1; last > 0; last--)
        {
            int other = Rng.Game.Range(0, last + 1);
            (array[last], array[other]) = (array[other], array[last]);
        }
    }

    /// <summary>A shuffled copy; the input stays as it is.</summary>
    public static List<T> ShuffleList<T>(List<T> inputList)
    {
        T[] copy = [.. inputList];
        Shuffle(copy);
        return [.. copy];
    }

    /// <summary>Shuffles in place.</summary>
    public static List<T> ShuffleListObject<T>(List<T> list)
    {
        // Each pass swaps the first element with a random one, 30 passes for three elements. An
        // empty list makes no pass, so the remainder below never divides by zero.
        for (int swap = 0; swap < 10 * list.Count; swap++)
        {
            int other = SafeRandom() % list.Count;
            (list[0], list[other]) = (list[other], list[0]);
        }

        return list;
    }

    public static string GetFacebookPictureURL(string userid, FBPictureType type) =>
        $"http://{Settings.Current.GetString("Social.PictureHost")}/{Uri.EscapeDataString(userid)}/picture?type={type}";

    public static string GetFacebookPictureURL(long userid, FBPictureType type) => GetFacebookPictureURL($"{userid}", type);

    /// <summary>
    /// Zero means either a missing file or an empty one.
    /// </summary>
    public static long GetFileSize(string _path) => File.Exists(_path) ? new FileInfo(_path).Length : 0;

    public static void RemoveDirecotry(string _path)
    {
        // Deleting a missing directory would throw, so its absence counts as done.
        if (Directory.Exists(_path))
            Directory.Delete(_path, recursive: true);
    }

    public static void RemoveFile(string _path)
    {
        if (File.Exists(_path))
            File.Delete(_path);
    }
}
