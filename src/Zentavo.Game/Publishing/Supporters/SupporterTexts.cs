namespace Zentavo.Game;

/// <summary>The supporters panel speaks ten languages, and follows the device's rather than the game's.</summary>
static class SupporterTexts
{
    public static string Language => Runtime.Current.Host.Device switch
    {
        { Language: "fr" } => "French",
        { Language: "de" } => "German",
        { Language: "id" } => "Indonesian",
        { Language: "ja" } => "Japanese",
        { Language: "ko" } => Localization.Korean,
        { Language: "es" } => "Spanish",
        { Language: "th" } => "Thai",
        { Language: "zh", Country: "TW" or "HK" or "MO" } => "ChineseTraditional",
        { Language: "zh" } => "ChineseSimplified",
        _ => Localization.English,
    };

    /// <summary>The supporters' names are written only in the game's own two languages.</summary>
    public static string Get(string key) => TermTable.Find($"Supporters_{key}", Language) ?? Localization.Get($"Supporters_{key}");
}
