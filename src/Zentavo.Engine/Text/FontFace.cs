using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Zentavo.Engine;

/// <summary>One installed font, ready to shape and draw. It lives as long as the process and serves every thread.</summary>
sealed class FontFace
{
    /// <summary>The font size at which glyphs are shaped and their outlines kept.</summary>
    public const int Em = 1000;

    readonly SKFont m_outlines;
    readonly ConcurrentDictionary<ushort, SKPath> m_paths = new();

    public FontFace(SKTypeface typeface, float thickening)
    {
        Thickening = thickening;
        m_outlines = new SKFont(typeface, Em) { Hinting = SKFontHinting.None };
        using var blob = typeface.OpenStream(out int faceIndex).ToHarfBuzzBlob();
        using var face = new Face(blob, faceIndex);
        Shaper = new Font(face);
        Shaper.SetScale(Em, Em);
        Shaper.SetFunctionsOpenType();
        CapHeight = Shaper.TryGetGlyph('H', out uint capital) ? -PathOf((ushort)capital).TightBounds.Top / Em : 0.7f;
    }

    public Font Shaper { get; }

    /// <summary>The height of a capital, as a fraction of the font size.</summary>
    public float CapHeight { get; }

    /// <summary>A round stroke, as a fraction of the font size, that makes a thin font as plump as the main one.</summary>
    public float Thickening { get; }

    public bool Has(int codePoint) => Shaper.TryGetGlyph(codePoint, out _);

    public SKPath PathOf(ushort glyph) => m_paths.GetOrAdd(glyph, static (glyph, face) => face.Trace(glyph), this);

    SKPath Trace(ushort glyph)
    {
        lock (m_outlines)
            return m_outlines.GetGlyphPath(glyph) ?? new SKPath();
    }
}
