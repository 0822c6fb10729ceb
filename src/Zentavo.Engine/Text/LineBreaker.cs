namespace Zentavo.Engine;

/// <summary>A line of glyphs that ends before the character at <paramref name="End"/>.</summary>
sealed record TextLine(List<Glyph> Glyphs, int End)
{
    public float Width { get; } = Glyphs.Sum(glyph => glyph.Advance);
}

/// <summary>Wraps a paragraph. A word is never cut: one that is too long makes its line too wide, and the text then shrinks.</summary>
static class LineBreaker
{
    const string NeverFirst = "、。，．！？：；）」』】〉》ー〜…・々ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)%";
    const string NeverLast = "（「『【〈《(";

    public static IEnumerable<TextLine> Wrap(string text, TextLine paragraph, float maxWidth)
    {
        var glyphs = paragraph.Glyphs;
        int start = 0;
        int lastBreak = 0;
        float width = 0;

        for (int i = 0; i < glyphs.Count; i++)
        {
            if (i > 0 && glyphs[i].Index != glyphs[i - 1].Index && MayBreakBefore(text, glyphs[i].Index))
                lastBreak = i;

            width += glyphs[i].Advance;
            if (width <= maxWidth || lastBreak == start || text[glyphs[i].Index] == ' ')
                continue;

            yield return Trimmed(text, glyphs[start..lastBreak], glyphs[lastBreak].Index);
            start = lastBreak;
            width = glyphs[start..(i + 1)].Sum(glyph => glyph.Advance);
        }

        yield return Trimmed(text, glyphs[start..], paragraph.End);
    }

    static TextLine Trimmed(string text, List<Glyph> glyphs, int end) =>
        new(glyphs[..(glyphs.FindLastIndex(glyph => text[glyph.Index] != ' ') + 1)], end);

    static bool MayBreakBefore(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (after == ' ' || NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;

        return before == ' '
            || (before == '-' && char.IsLetter(after))
            || IsIdeographic(before)
            || IsIdeographic(after)
            || IsThaiSyllableEdge(before, after);
    }

    // Korean is left out: it has spaces, and reads best with its words whole.
    static bool IsIdeographic(char c) =>
        c is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF60');

    // Thai has no spaces between words. Short of a dictionary, these vowels are sure to open or to close a syllable.
    static bool IsThaiSyllableEdge(char before, char after) =>
        after is >= 'เ' and <= 'ไ' || (before is 'ะ' or 'ำ' or 'ๆ' && after is >= 'ก' and <= 'ฮ');
}
