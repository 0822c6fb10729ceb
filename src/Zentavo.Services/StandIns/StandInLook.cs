using static Zentavo.Engine.Ui;

namespace Zentavo.Services;

/// <summary>The parts that the stand-ins' screens are made of.</summary>
static class StandInLook
{
    /// <summary>
    /// Sheet's veil and Notice's backing are both this colour at their own alpha, so a change here
    /// shifts both.
    /// </summary>
    public static readonly Color Night = Color.Hex(0x24103E);

    public static TextStyle Heading(float size = 36) => new() { Size = size, Color = Color.Hex(0x7A3F18) };

    public static TextStyle Caption(float size = 24) => new() { Size = size, Color = Color.Hex(0xA2693A), Wrap = true };

    /// <summary>
    /// Outline and shadow share the rim colour; the fill is left at the TextStyle default.
    /// </summary>
    public static TextStyle Rimmed(float size, int rim) => new()
    {
        Size = size,
        Outline = Color.Hex(rim),
        OutlineWidth = 0.17f,
        Shadow = Color.Hex(rim),
        ShadowDrop = 0.055f,
    };

    /// <summary>A cream panel under a ribbon, on a veil.</summary>
    public static GameObject Sheet(string titleTerm, float height, params GameObject[] content) => Group(
        Veil(Night.WithAlpha(0.82f)),
        Picture("panel", 620, height).With(content),
        Picture("ribbon_teal", 760, 224).At(0, height / 2 - 2)
            .With(Term(titleTerm, Rimmed(58, 0x0A4A60) with { Arc = 18 }, 500, 107).At(0, -2)));

    /// <summary>
    /// The term serves as both object name and label. The label gets 70 less than the width, 310 by
    /// default, so a smaller button squeezes its text.
    /// </summary>
    public static GameObject MainButton(string term, Action onClick, float width = 380) =>
        Picture("button_green", width, 104).Named(term).OnClick(onClick).With(Term(term, Rimmed(46, 0x195517), width - 70).At(0, 6));

    public static GameObject SideButton(string term, Action onClick, float width = 300) =>
        Picture("button_orange", width, 84).Named(term).OnClick(onClick).With(Term(term, Rimmed(34, 0x853005), width - 60).At(0, 5));

    public static GameObject CloseButton(Action onClick) =>
        Picture("round_red", 76).Named("Close").OnClick(onClick).With(Picture("glyph_close", 46).At(0, 3));

    /// <summary>The line by which every stand-in says what it is.</summary>
    public static GameObject Notice(string term) => Picture("rounded", 600, 52).Tinted(Night.WithAlpha(0.75f))
        .With(Term(term, new TextStyle { Size = 23, Color = Color.Hex(0xFFEBC6) }, 560));
}
