using System.Collections.Concurrent;
using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>Finds the font for a character: the family asked for, then a list of preferences, then whatever the system has.</summary>
static class Fonts
{
    const string MainFamily = "Cherry Bomb";
    const float BoldThickening = 0.025f;
    const float RegularThickening = 0.045f;

    static readonly string[] s_preferences =
    [
        MainFamily, "Cherry Bomb One", "Arial Rounded MT Bold",
        "WenQuanYi Micro Hei", "Apple SD Gothic Neo", "Malgun Gothic", "Noto Sans CJK KR",
        "Loma", "Thonburi", "Leelawadee UI",
    ];

    static readonly Lock s_gate = new();
    static readonly Dictionary<string, FontFace?> s_families = [];
    static readonly ConcurrentDictionary<int, FontFace?> s_fallbacks = new();

    /// <summary>The font that sets a text's height. Null only on a machine without any font.</summary>
    public static FontFace? Primary(string? family) => (family is null ? null : Family(family)) ?? Fallback('H');

    /// <summary>The most preferred font that has the character; null when none has.</summary>
    public static FontFace? Fallback(int codePoint) => s_fallbacks.GetOrAdd(codePoint, Search);

    static FontFace? Search(int codePoint)
    {
        if (s_preferences.Select(Family).FirstOrDefault(face => face?.Has(codePoint) == true) is { } preferred)
            return preferred;

        var match = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint);
        return match is not null && Family(match.FamilyName) is { } found && found.Has(codePoint) ? found : null;
    }

    static FontFace? Family(string name)
    {
        lock (s_gate)
        {
            if (!s_families.TryGetValue(name, out var face))
                s_families[name] = face = Load(name);
            return face;
        }
    }

    static FontFace? Load(string name)
    {
        // Listing the family's styles, unlike matching it, never answers with a substitute.
        using var styles = SKFontManager.Default.GetFontStyles(name);
        if (styles.Count == 0)
            return null;

        if (name.StartsWith(MainFamily, StringComparison.Ordinal))
            return new FontFace(styles.CreateTypeface(0), 0);

        bool hasBold = styles.Any(style => style.Weight >= (int)SKFontStyleWeight.SemiBold);
        var typeface = styles.CreateTypeface(hasBold ? SKFontStyle.Bold : SKFontStyle.Normal);
        return new FontFace(typeface, hasBold ? BoldThickening : RegularThickening);
    }
}
