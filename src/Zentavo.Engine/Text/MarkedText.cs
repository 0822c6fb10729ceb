/*
 * Parse walks the tags once from left to right, copying the stretches between them while a stack
 * holds the colours still open. Each copied character gets the colour on top of that stack, or
 * null outside every tag, so Colors is as long as Text and one index serves both.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zentavo.Engine;

/// <summary>A text with its colour tags taken out, and the colour that they gave to each character.</summary>
sealed record MarkedText(string Text, IReadOnlyList<Color?> Colors)
{
    static readonly Regex s_tag = new("""<color=['"]?(?<color>#?\w+)['"]?>|</color>""");

    static readonly Dictionary<string, Color> s_names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Hex(0xF72B3F),
        ["orange"] = Color.Hex(0xFF9015),
        ["yellow"] = Color.Hex(0xFFE224),
        ["green"] = Color.Hex(0x76D428),
        ["blue"] = Color.Hex(0x2F90FA),
        ["purple"] = Color.Hex(0xB343EF),
    };

    public static MarkedText Plain(string text) => new(text, new Color?[text.Length]);

    /// <summary>Tags nest. One that names no colour, or closes nothing, stays in the text for its author to notice.</summary>
    public static MarkedText Parse(string source)
    {
        var text = new StringBuilder();
        var colors = new List<Color?>();
        var open = new Stack<Color>();
        int copied = 0;

        foreach (Match tag in s_tag.Matches(source))
        {
            var opened = ParseColor(tag.Groups["color"].Value);
            // The group succeeds only in an opening tag, so this skips an unknown colour, or a
            // closing tag with nothing open. As copied does not move, the next copy takes the tag
            // in as text.
            if (opened is null && (tag.Groups["color"].Success || open.Count == 0))
                continue;

            // This must come before the stack changes, because the text ahead of a tag still has
            // the old colour. In "a<color=red>b</color>", a gets null and b gets red.
            CopyUpTo(tag.Index);
            copied += tag.Length;
            if (opened is { } color)
                open.Push(color);
            else
                open.Pop();
        }

        CopyUpTo(source.Length);
        return new MarkedText(text.ToString(), colors);

        void CopyUpTo(int end)
        {
            text.Append(source, copied, end - copied);
            colors.AddRange(Enumerable.Repeat<Color?>(open.Count > 0 ? open.Peek() : null, end - copied));
            copied = end;
        }
    }

    static Color? ParseColor(string value)
    {
        // Only exactly six hex digits pass here; "#FFF" falls through to the names and gives null.
        if (value is ['#', .. { Length: 6 } digits] && int.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out int rgb))
            return Color.Hex(rgb);
        return s_names.TryGetValue(value, out var color) ? color : null;
    }
}
