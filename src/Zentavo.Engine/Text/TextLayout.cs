using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>
/// A text shaped, wrapped and shrunk to fit a box. Coordinates have their origin at the box's centre, with y down.
/// A side of the box that is zero or infinite sets no limit.
/// </summary>
public sealed partial class TextLayout
{
    const float LineHeight = 1.2f;
    const float ShrinkStep = 0.97f;

    readonly TextStyle m_style;
    readonly Vector2 m_box;
    readonly float m_capHeight;
    readonly List<PlacedGlyph> m_glyphs = [];
    readonly List<(int Index, float X)> m_caretStops = [];

    TextLayout(MarkedText text, TextStyle style, Vector2 box)
    {
        m_style = style;
        m_box = new Vector2(Limit(box.X), Limit(box.Y));
        var primary = Fonts.Primary(style.Font);
        m_capHeight = primary?.CapHeight ?? 0;

        (var lines, FontSize) = Fit(text.Text, Paragraphs(text.Text, primary));
        Size = Measure(lines) * FontSize;
        HasMissingGlyph = primary is null || lines.Any(line => line.Glyphs.Any(glyph => glyph.Id == 0));
        for (int row = 0; row < lines.Count; row++)
            Place(lines[row], row, text);
        Bounds = MeasureInk();

        static float Limit(float side) => float.IsFinite(side) ? Math.Max(side, 0) : 0;
    }

    /// <summary>The style's size, or less when the text had to shrink.</summary>
    public float FontSize { get; }

    /// <summary>The room that the lines take, outline included.</summary>
    public Vector2 Size { get; }

    /// <summary>Holds everything that <see cref="Draw"/> paints.</summary>
    public SKRect Bounds { get; }

    /// <summary>Whether some character is in no installed font.</summary>
    public bool HasMissingGlyph { get; }

    float LinePitch => LineHeight * m_style.LineSpacing;

    public static TextLayout Create(string text, TextStyle style, Vector2 box) =>
        new(style.Markup ? MarkedText.Parse(text) : MarkedText.Plain(text), style, box);

    /// <summary>Where a caret stands before the character at an index; at the text's length, after the last one.</summary>
    public float CaretX(int index)
    {
        int stop = m_caretStops.Count - 1;
        while (stop > 0 && m_caretStops[stop].Index > index)
            stop--;
        return m_caretStops[stop].X;
    }

    /// <summary>The caret index nearest to a point of a one-line text. It is never inside a character.</summary>
    public int IndexAt(float x) => m_caretStops.MinBy(stop => Math.Abs(stop.X - x)).Index;

    static List<TextLine> Paragraphs(string text, FontFace? primary)
    {
        var paragraphs = new List<TextLine>();
        foreach (var range in text.AsSpan().Split('\n'))
        {
            int start = range.Start.Value;
            int end = start + text.AsSpan(range).TrimEnd('\r').Length;
            paragraphs.Add(new TextLine(primary is null ? [] : TextShaper.Shape(text, start, end, primary), end));
        }

        return paragraphs;
    }

    /// <summary>A smaller size wraps differently, so each is tried until none could beat the best found.</summary>
    (List<TextLine> Lines, float FontSize) Fit(string text, List<TextLine> paragraphs)
    {
        if (!m_style.Wrap || m_box.X == 0)
            return (paragraphs, LargestSize(paragraphs));

        (List<TextLine> Lines, float FontSize) best = (paragraphs, 0);
        for (float size = m_style.Size; size > best.FontSize; size *= ShrinkStep)
        {
            float width = m_box.X / size - m_style.OutlineWidth;
            var lines = paragraphs.SelectMany(paragraph => LineBreaker.Wrap(text, paragraph, width)).ToList();
            if (LargestSize(lines) > best.FontSize)
                best = (lines, LargestSize(lines));
        }

        return best;
    }

    float LargestSize(List<TextLine> lines)
    {
        var needed = Measure(lines);
        return Math.Min(Allowed(m_box.X, needed.X), Allowed(m_box.Y, needed.Y));

        float Allowed(float side, float length) => side > 0 ? Math.Min(m_style.Size, side / length) : m_style.Size;
    }

    Vector2 Measure(List<TextLine> lines) => new(lines.Max(line => line.Width) + m_style.OutlineWidth, 1 + (lines.Count - 1) * LinePitch);

    void Place(TextLine line, int row, MarkedText text)
    {
        // Lines are centred on their capitals, because a font's own ascent and descent are often lopsided.
        float top = Aligned((int)m_style.VerticalAlign, m_box.Y, Size.Y);
        float baseline = top + (row * LinePitch + (1 + m_capHeight) / 2) * FontSize;
        float left = Aligned((int)m_style.Align, m_box.X, (line.Width + m_style.OutlineWidth) * FontSize);
        float x = left + m_style.OutlineWidth * FontSize / 2;

        foreach (var glyph in line.Glyphs)
        {
            if (m_caretStops.Count == 0 || m_caretStops[^1].Index != glyph.Index)
                m_caretStops.Add((glyph.Index, x));

            var origin = new Vector2(x, baseline) + glyph.Offset * FontSize;
            var matrix = SKMatrix.CreateScaleTranslation(FontSize / FontFace.Em, FontSize / FontFace.Em, origin.X, origin.Y);
            var bend = Bend(new Vector2(x + glyph.Advance * FontSize / 2, baseline - m_capHeight * FontSize / 2));
            var path = glyph.Face.PathOf(glyph.Id);
            if (!path.IsEmpty)
                m_glyphs.Add(new PlacedGlyph(path, matrix.PostConcat(bend), glyph.Face.Thickening, text.Colors[glyph.Index]));
            x += glyph.Advance * FontSize;
        }

        m_caretStops.Add((line.End, x));
    }

    /// <summary>Where a length starts when it is put at the start (0), the middle (1) or the end (2) of a side.</summary>
    static float Aligned(int alignment, float side, float length) => ((side - length) * alignment - side) / 2;

    /// <summary>Lifts a glyph onto the style's arc, a parabola, and turns it along the slope there.</summary>
    SKMatrix Bend(Vector2 centre)
    {
        if (m_style.Arc == 0)
            return SKMatrix.Identity;

        float half = Math.Max(Math.Max(m_box.X, Size.X) / 2, 1);
        float along = centre.X / half;
        return SKMatrix.CreateRotation(MathF.Atan(2 * m_style.Arc * along / half), centre.X, centre.Y)
            .PostConcat(SKMatrix.CreateTranslation(0, -m_style.Arc * (1 - along * along)));
    }

    readonly record struct PlacedGlyph(SKPath Path, SKMatrix Matrix, float Thickening, Color? Color);
}
