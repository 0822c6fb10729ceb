namespace Zentavo.Game;

/// <summary>
/// The game's buttons. Each is named after its term or symbol, turns grey when disabled, and leaves the click sound to its handler.
/// </summary>
public static class Buttons
{
    static readonly TextStyle s_caption = Styles.Bold(21) with { Wrap = true, LineSpacing = 0.8f, VerticalAlign = TextVerticalAlign.Top };

    /// <summary>The one main button of a screen.</summary>
    public static GameObject Primary(string term, Action? onClick, float width = 380, float height = 104, Tone tone = Tone.Green) =>
        Ringed(Pill(term, onClick, tone, width, height));

    public static GameObject Pill(string term, Action? onClick, Tone tone = Tone.Teal, float width = 260, float height = 80) =>
        Pill(onClick, tone, width, height, Term(term, Styles.Bold(height * 0.54f, tone), width - height * 0.6f, height * 0.8f)).Named(term);

    /// <summary>A pill with anything on it; the content is centred on its face.</summary>
    public static GameObject Pill(Action? onClick, Tone tone, float width, float height, params GameObject[] content) =>
        Shaped("button", tone, width, height, onClick, content);

    /// <summary>Puts the cream ring of a main button around a pill.</summary>
    public static GameObject Ringed(GameObject pill)
    {
        GameObject[] parts = [.. pill.Children];
        return pill.With(Picture("button_ring").Stretched()).With(parts);
    }

    /// <param name="glyph">The symbol's name without its "glyph_".</param>
    public static GameObject Round(string glyph, Action? onClick, Tone tone = Tone.Teal, float size = 76) =>
        Shaped("round", tone, size, size, onClick, Picture($"glyph_{glyph}", size * 0.7f)).Named(glyph);

    /// <summary>An icon on a rounded square, with a caption across its foot.</summary>
    public static GameObject Square(string icon, string? captionTerm, Action? onClick, Tone tone = Tone.Teal, float size = 88) =>
        Square(Picture(icon, size * 0.96f), captionTerm, onClick, tone, size);

    /// <param name="captionWidth">The room for the caption, which is set smaller to fit it; by default a little more than the button.</param>
    public static GameObject Square(
        GameObject icon, string? captionTerm, Action? onClick, Tone tone = Tone.Teal, float size = 88, float? captionWidth = null) =>
        Shaped("square", tone, size, size, onClick, icon).Named(captionTerm ?? icon.Name)
            .Set<Image>(face => face.BorderScale = size / 112)
            .With(captionTerm is null ? [] : [Term(captionTerm, s_caption, captionWidth ?? size + 12, 46).At(0, -size / 2 - 16)]);

    /// <summary>The cross on a panel's upper right corner, which is also what the back key presses.</summary>
    public static GameObject Close(Action onClick, out Button? backButton)
    {
        GameObject button = Round("close", onClick, Tone.Red, 72).Anchored(1, 1).At(-10, -96);
        backButton = button.Get<Button>();
        return button;
    }

    static GameObject Shaped(string shape, Tone tone, float width, float height, Action? onClick, params GameObject[] content)
    {
        var button = new Button(onClick);
        GameObject node = Group(
            Picture(tone.Sprite(shape)).Stretched().As(out Image face),
            Group(content).At(0, height * 0.045f).As(out GameObject lettering));
        button.ShowInteractable = isUsable =>
        {
            face.Sprite = Sprites.Get((isUsable ? tone : Tone.Grey).Sprite(shape));
            lettering.Alpha = isUsable ? 1 : 0.6f;
        };
        return node.Sized(width, height).Having(button);
    }
}
