/*
 * Builds one supporter's card and words the line of languages on it. Whoever creates the supporter
 * sets the flags first and then calls Build, which makes the labels; Awake reads both, so it needs
 * Build to have run.
 */
namespace Zentavo.Game;

/// <summary>One entry of the supporters panel: a friend of the bakery, and the languages they help with.</summary>
public sealed class Supporter : Component
{
    public bool isFemale;
    public bool english, filipino, spanish, chinese, malay, thai, french, japanese, german, russian;

    Label txtName = null!;
    Label txtLanguage = null!;

    IEnumerable<string> LanguageNames => new (bool IsSupported, string Key)[]
    {
        (english, "English"), (filipino, "Filipino"), (spanish, "Spanish"), (chinese, "Chinese"), (malay, "Malay"),
        (thai, "Thai"), (french, "French"), (japanese, "Japanese"), (german, "German"), (russian, "Russian"),
    }.Where(language => language.IsSupported).Select(language => SupporterTexts.Get(language.Key));

    /// <param name="number">Chooses the picture and the name.</param>
    public GameObject Build(int number) => Picture("card", 516, 148).Having(this).With(
        Picture($"supporter_{number}", 124).At(-184, 3),
        Text(SupporterTexts.Get($"Name{number}"), Styles.Bold(32).Left(), 350).At(66, 42).As(out txtName),
        Text("", Styles.Body(24).Left() with { Wrap = false }, 350, 76).At(66, -18).As(out txtLanguage));

    protected override void Awake()
    {
        string line = SupporterTexts.Get(isFemale ? "LineFemale" : "LineMale");
        string languages = string.Join(',', LanguageNames);
        // The Korean line is formatted with the name as {0} and the languages as {1}, while the
        // other languages' lines get the languages as {0}, so a line's placeholders must suit its
        // language.
        txtLanguage.Text = SupporterTexts.Language == Localization.Korean
            ? string.Format(line, txtName.Text, languages)
            : string.Format(line, languages);
    }
}
