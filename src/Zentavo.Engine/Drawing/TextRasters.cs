using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>Texts shaped and rasterised once, so that drawing a label is drawing an image.</summary>
sealed class TextRasters : IDisposable
{
    public readonly record struct Key(string Text, TextStyle Style, Vector2 Box, float Scale);

    /// <param name="Corner">The image's top left, in pixels from the middle of the box.</param>
    public sealed record Raster(Key Key, SKImage? Image, Vector2 Corner)
    {
        public long m_lastUse;
        public bool m_isFreed;
    }

    readonly Dictionary<Key, Raster> m_rasters = [];

    public Raster Get(in Key key)
    {
        if (!m_rasters.TryGetValue(key, out Raster? raster))
            m_rasters[key] = raster = Make(key);
        return raster;
    }

    public void Sweep(long unusedSince)
    {
        foreach (Raster raster in m_rasters.Values)
        {
            if (raster.m_lastUse >= unusedSince)
                continue;
            raster.m_isFreed = true;
            raster.Image?.Dispose();
            m_rasters.Remove(raster.Key);
        }
    }

    public void Dispose() => Sweep(long.MaxValue);

    static Raster Make(Key key)
    {
        TextLayout layout = TextLayout.Create(key.Text, key.Style, key.Box);
        if (layout.HasMissingGlyph)
            Log.MissingAsset("glyph for", key.Text);
        SKRectI pixels = SKRectI.Ceiling(SKMatrix.CreateScale(key.Scale, key.Scale).MapRect(layout.Bounds), outwards: true);
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return new Raster(key, null, default);

        pixels.Inflate(1, 1);
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Translate(-pixels.Left, -pixels.Top);
        surface.Canvas.Scale(key.Scale);
        layout.Draw(surface.Canvas);
        return new Raster(key, surface.Snapshot(), new Vector2(pixels.Left, pixels.Top));
    }
}
