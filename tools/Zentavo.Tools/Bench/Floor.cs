/*
 * Draws a fixed, busy scene straight through Skia, as a yardstick for the game's frames. The
 * constructor borrows the window's graphics context and prepares the images once, so that Paint
 * only has to draw them. The frame counter is what sets one frame apart from the next. Dispose of
 * it before the window, because the textures belong to the window's context.
 */
using SkiaSharp;
using Zentavo.Desktop;

namespace Zentavo.Tools;

/// <summary>The least that a board in full play can cost: a backdrop, 163 images, 300 particles and 12 labels, and no engine.</summary>
sealed class Floor : IDisposable
{
    const int Side = 9, CellSize = 77, ParticleCount = 300, ParticleSize = 24, LabelCount = 12;

    static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);

    readonly SKImage m_backdrop, m_panel, m_tile, m_spark;
    readonly SKImage[] m_pieces;
    readonly SKTextBlob[] m_labels = [.. Enumerable.Range(0, LabelCount).Select(Label)];
    readonly SKPaint m_paint = new();
    int m_frame;

    public Floor(GameWindow window)
    {
        GRContext? graphics = null;
        // This frame is drawn only to get hold of the context, which is reached through the
        // canvas. It stays null if the canvas is not drawn by the graphics card, and the images
        // then remain in main memory.
        window.DrawFrame((canvas, _) => graphics = canvas.Context as GRContext);
        m_backdrop = Uploaded(Shaded(720, 1280, SKColors.SkyBlue, roundness: 0));
        m_panel = Uploaded(Shaded(700, 200, SKColors.Wheat, roundness: 40));
        m_tile = Uploaded(Shaded(CellSize, CellSize, SKColors.Navy.WithAlpha(140), roundness: 8));
        m_spark = Uploaded(Shaded(ParticleSize, ParticleSize, SKColors.Gold, ParticleSize / 2));
        var colors = Enumerable.Range(0, 6).Select(hue => SKColor.FromHsv(hue * 60, 80, 90));
        m_pieces = [.. colors.Select(color => Uploaded(Shaded(CellSize, CellSize, color, CellSize / 2)))];
        Paint = Draw;

        // Left to Skia's cache, which the game keeps small, an image could be uploaded again for every frame.
        SKImage Uploaded(SKImage image)
        {
            if (graphics is null)
                return image;
            // The source can go once the texture has its pixels. The return above has to come
            // before this, since it hands out the source itself.
            using (image)
                return image.ToTextureImage(graphics, mipmapped: false, budgeted: false);
        }
    }

    /// <summary>Paints the next frame.</summary>
    public Action<SKCanvas, SKSizeI> Paint { get; }

    public void Dispose()
    {
        foreach (IDisposable part in (IDisposable[])[m_backdrop, m_panel, m_tile, m_spark, m_paint, .. m_pieces, .. m_labels])
            part.Dispose();
    }

    void Draw(SKCanvas canvas, SKSizeI size)
    {
        // Time moves on by a sixtieth of a second per call, not by the clock, so every run draws
        // the same frames however fast they follow.
        float time = m_frame++ / 60f;
        // Fits the 1280 units of the backdrop's height to the window; all places below are in
        // those units.
        canvas.Scale((float)size.Height / m_backdrop.Height);
        canvas.DrawImage(m_backdrop, 0, 0, s_smooth);
        canvas.DrawImage(m_panel, 10, 20, s_smooth);
        for (int cell = 0; cell < Side * Side; cell++)
            canvas.DrawImage(m_tile, PlaceOf(cell), s_smooth);

        // Image by image, which is the cheapest order for a driver.
        for (int kind = 0; kind < m_pieces.Length; kind++)
        {
            // Steps by the number of kinds: kind 0 takes cells 0, 6, 12 and so on up to 78, and
            // together the six kinds fill each of the 81 cells once.
            for (int cell = kind; cell < Side * Side; cell += m_pieces.Length)
                canvas.DrawImage(m_pieces[kind], PlaceOf(cell) + new SKPoint(0, 4 * MathF.Sin(time * 5 + cell)), s_smooth);
        }

        for (int particle = 0; particle < ParticleCount; particle++)
        {
            // The share per particle staggers the ages, and the remainder sends each one back to
            // the centre after a second. At age 0.5 it is 170 units out and half transparent.
            float age = (time + particle * 0.037f) % 1;
            Vector2 place = new Vector2(360, 640) + Geometry.Direction(particle * 137.5f) * age * 340;
            m_paint.Color = SKColors.White.WithAlpha((byte)(255 * (1 - age)));
            canvas.DrawImage(m_spark, place.X, place.Y, s_smooth, m_paint);
        }

        m_paint.Color = SKColors.Brown;
        // Four labels make a row: label 5 stands at 40 + 170 = 210 and 80 + 56 = 136.
        for (int label = 0; label < LabelCount; label++)
            canvas.DrawText(m_labels[label], 40 + label % 4 * 170, 80 + label / 4 * 56, m_paint);
    }

    /// <summary>
    /// Cell 10 is column 1 of row 1, so it lies at 13 + 77 = 90 and 300 + 77 = 377.
    /// </summary>
    static SKPoint PlaceOf(int cell) => new(13 + cell % Side * CellSize, 300 + cell / Side * CellSize);

    static SKTextBlob Label(int index)
    {
        using var font = new SKFont(SKTypeface.Default, 32);
        return SKTextBlob.Create($"Goal {index}", font)!;
    }

    static SKImage Shaded(int width, int height, SKColor color, float roundness)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var shade = SKShader.CreateLinearGradient(
            SKPoint.Empty, new SKPoint(0, height), [SKColors.White, color], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shade };
        surface.Canvas.DrawRoundRect(SKRect.Create(width, height), roundness, roundness, paint);
        return surface.Snapshot();
    }
}
