using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>Texts shaped and rasterised once, so that drawing a label is drawing an image.</summary>
sealed class TextRasters : IDisposable
{
    /// <summary>Enough for the counters that change together, and too few to hold a frame up.</summary>
    const int CharactersPerFrame = 20;

    public readonly record struct Key(string Text, TextStyle Style, Vector2 Box, float Scale);

    public sealed class Raster(Key key)
    {
        public long m_lastUse;
        public bool m_isFreed;
        public volatile bool m_isMade;

        public Key Key => key;

        /// <summary>Null for a text that leaves no ink.</summary>
        public Texture? Texture { get; private set; }

        /// <summary>The texture's top left, in pixels from the middle of the box.</summary>
        public Vector2 Corner { get; private set; }

        public bool HasMissingGlyph { get; set; }

        public void Make()
        {
            TextLayout layout = TextLayout.Create(key.Text, key.Style, key.Box);
            SKRectI pixels = SKRectI.Ceiling(SKMatrix.CreateScale(key.Scale, key.Scale).MapRect(layout.Bounds), outwards: true);
            if (pixels.Width > 0 && pixels.Height > 0)
            {
                pixels.Inflate(1, 1);
                using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
                surface.Canvas.Translate(-pixels.Left, -pixels.Top);
                surface.Canvas.Scale(key.Scale);
                layout.Draw(surface.Canvas);
                (Texture, Corner) = (new Texture(surface.Snapshot()), new Vector2(pixels.Left, pixels.Top));
            }

            HasMissingGlyph = layout.HasMissingGlyph;
            m_isMade = true;
        }
    }

    readonly Dictionary<Key, Raster> m_rasters = [];
    int m_charactersThisFrame;

    /// <summary>When a frame brings much new text, as a popup's first does, the rest is made in the background.</summary>
    public bool MayImprovise { get; set; }

    /// <summary>Sets a text that nobody sees, so that the fonts are loaded before a frame needs them.</summary>
    public static void WarmUp(float scale) => Task.Run(() =>
    {
        string letters = string.Concat(Enumerable.Range(' ', '~' - ' ').Select(code => (char)code));
        var sample = new Raster(new Key(letters, new TextStyle(), Stage.PortraitSize, scale));
        sample.Make();
        sample.Texture?.Dispose();
    });

    public void BeginFrame() => m_charactersThisFrame = 0;

    /// <param name="isUrgent">The raster is made by the time it is returned.</param>
    /// <param name="mayWait">
    /// The text is the first of its label, which comes in with its popup or screen: a frame late, it is not missed, while
    /// a popup's first frame would otherwise set all of its texts. A text that replaces another, as a counter's does, is
    /// made at once within the frame's share, so that it keeps pace.
    /// </param>
    public Raster Get(in Key key, bool isUrgent, bool mayWait = false)
    {
        if (m_rasters.TryGetValue(key, out Raster? raster))
            return raster;
        m_rasters[key] = raster = new Raster(key);
        if (isUrgent || !MayImprovise || (!mayWait && m_charactersThisFrame + key.Text.Length <= CharactersPerFrame))
        {
            m_charactersThisFrame += key.Text.Length;
            raster.Make();
        }
        else
        {
            Improvisation.Start(raster.Make, hasStandIn: false);
        }

        return raster;
    }

    public void Sweep(long unusedSince)
    {
        foreach (Raster raster in m_rasters.Values)
        {
            if (raster.m_lastUse >= unusedSince || !raster.m_isMade)
                continue;
            raster.m_isFreed = true;
            raster.Texture?.Dispose();
            m_rasters.Remove(raster.Key);
        }
    }

    public void Dispose() => Sweep(long.MaxValue);
}
