/*
 * Draw paints from back to front with one shared paint: shadow, outline, then letters. Each pass
 * opens a layer that deals with transparency, then has DrawGlyph place every path by its own
 * matrix. MeasureInk works out the area these passes cover, and BeginLayer uses that area, so a
 * change to what is painted needs a matching change there.
 */
using SkiaSharp;

namespace Zentavo.Engine;

public sealed partial class TextLayout
{
    /// <summary>
    /// Paints shadow, outline and letters as shapes: sharp at any scale, and slow enough to be worth keeping as an image.
    /// </summary>
    public void Draw(SKCanvas canvas)
    {
        // Round joins keep a stroke within half its width of the path, which the margin in
        // MeasureInk relies on.
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (m_style.ShadowDrop != 0)
            DrawSilhouette(canvas, paint, m_style.Shadow, m_style.ShadowDrop * FontSize);
        if (m_style.OutlineWidth > 0)
            DrawSilhouette(canvas, paint, m_style.Outline, 0);
        DrawLetters(canvas, paint);
    }

    void DrawSilhouette(SKCanvas canvas, SKPaint paint, Color color, float drop)
    {
        // The layer opens before the shift, because Bounds already takes in the dropped shadow.
        int saved = BeginLayer(canvas, color.A);
        canvas.Translate(0, drop);
        paint.Color = color.WithAlpha(1).ToSkia();
        foreach (var glyph in m_glyphs)
            DrawGlyph(canvas, paint, glyph, m_style.OutlineWidth);
        canvas.RestoreToCount(saved);
    }

    void DrawLetters(SKCanvas canvas, SKPaint paint)
    {
        // The gradient is in glyph units, from the top of the capitals to the baseline at 0. Each
        // glyph's matrix carries it along, so every line gets the full fade.
        using var gradient = m_style.ColorBottom is { } bottom
            ? SKShader.CreateLinearGradient(
                new SKPoint(0, -m_capHeight * FontFace.Em),
                SKPoint.Empty,
                [m_style.Color.WithAlpha(1).ToSkia(), bottom.WithAlpha(1).ToSkia()],
                SKShaderTileMode.Clamp)
            : null;

        int saved = BeginLayer(canvas, m_style.Color.A);
        foreach (var glyph in m_glyphs)
        {
            paint.Color = (glyph.Color ?? m_style.Color).WithAlpha(1).ToSkia();
            // A shader overrides the paint's colour, so it is cleared for a glyph that a tag has
            // coloured.
            paint.Shader = glyph.Color is null ? gradient : null;
            DrawGlyph(canvas, paint, glyph, 0);
        }

        canvas.RestoreToCount(saved);
    }

    /// <summary>Strokes overlap, so a see-through colour is painted solid and faded as a whole.</summary>
    int BeginLayer(SKCanvas canvas, float alpha)
    {
        if (alpha >= 1)
            return canvas.Save();

        using var fade = new SKPaint { Color = Color.White.WithAlpha(alpha).ToSkia() };
        return canvas.SaveLayer(Bounds, fade);
    }

    static void DrawGlyph(SKCanvas canvas, SKPaint paint, PlacedGlyph glyph, float outline)
    {
        canvas.Save();
        canvas.Concat(glyph.Matrix);
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawPath(glyph.Path, paint);
        if (outline + glyph.Thickening > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            // The glyph's matrix scales this back down: an outline of 0.2 at size 40 is 8 wide, 4
            // of it outside the path.
            paint.StrokeWidth = (outline + glyph.Thickening) * FontFace.Em;
            canvas.DrawPath(glyph.Path, paint);
        }

        canvas.Restore();
    }

    SKRect MeasureInk()
    {
        // Aggregate throws on an empty list, so a text without ink ends here.
        if (m_glyphs.Count == 0)
            return SKRect.Empty;

        var ink = m_glyphs.Select(InkOf).Aggregate(SKRect.Union);
        var shadow = ink;
        shadow.Offset(0, m_style.ShadowDrop * FontSize);
        return SKRect.Union(ink, shadow);

        SKRect InkOf(PlacedGlyph glyph)
        {
            float margin = (m_style.OutlineWidth + glyph.Thickening) * FontSize / 2;
            return SKRect.Inflate(glyph.Matrix.MapRect(glyph.Path.Bounds), margin, margin);
        }
    }
}
