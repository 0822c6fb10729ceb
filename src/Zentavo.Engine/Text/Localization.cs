using System.Globalization;

namespace Zentavo.Engine;

/// <summary>The texts of the current run's language.</summary>
public static class Localization
{
    public const string English = "English";
    public const string Korean = "Korean";

    static readonly RuntimeLocal<string> s_language = new(() => Korean);

    /// <summary>Texts are looked up when a screen is built, so this is set before the first one.</summary>
    public static string CurrentLanguage
    {
        get => s_language.Value;
        set => s_language.Value = value;
    }

    /// <summary>A missing term is logged, and stands for itself.</summary>
    public static string Get(string term)
    {
        if (TermTable.Find(term, CurrentLanguage) is { } text)
            return text;
        Log.MissingAsset("term", term);
        return term;
    }

    public static string Format(string term, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Get(term), values);
}
