using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Zentavo.Engine;

/// <summary>A shaped glyph. Lengths are fractions of the font size; <paramref name="Index"/> is its first character.</summary>
readonly record struct Glyph(FontFace Face, ushort Id, int Index, float Advance, Vector2 Offset);

/// <summary>Turns characters into glyphs, one run of a single font and script at a time.</summary>
static class TextShaper
{
    /// <summary>The glyphs of one paragraph, which reads from left to right.</summary>
    public static List<Glyph> Shape(string text, int start, int end, FontFace primary)
    {
        var glyphs = new List<Glyph>(end - start);
        var (runStart, runFace, runScript) = (start, primary, Script.Common);

        for (int index = start; index < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out int length);
            var script = UnicodeFunctions.Default.GetScript(rune.Value);
            bool isMark = script == Script.Inherited;
            var face = isMark ? runFace : primary.Has(rune.Value) ? primary : Fonts.Fallback(rune.Value) ?? primary;

            if (face != runFace || (!isMark && script != Script.Common && runScript != Script.Common && script != runScript))
            {
                ShapeRun(text, runStart, index, runFace, glyphs);
                (runStart, runFace, runScript) = (index, face, Script.Common);
            }

            if (!isMark && script != Script.Common)
                runScript = script;
            index += length;
        }

        ShapeRun(text, runStart, end, runFace, glyphs);
        return glyphs;
    }

    static void ShapeRun(string text, int start, int end, FontFace face, List<Glyph> glyphs)
    {
        if (start == end)
            return;

        using var buffer = new Buffer();
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();

        // Without ligatures a caret can stand between any two letters, and each follows a curve by itself.
        face.Shaper.Shape(buffer, new Feature(Tag.Parse("liga"), 0));

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
        {
            float advance = positions[i].XAdvance / (float)FontFace.Em;
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset) / FontFace.Em;
            glyphs.Add(new Glyph(face, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, advance, offset));
        }
    }
}
