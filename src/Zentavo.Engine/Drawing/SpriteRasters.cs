using System.Collections.Concurrent;

namespace Zentavo.Engine;

/// <summary>Sprites rasterised at the sizes they are shown in.</summary>
sealed class SpriteRasters : IDisposable
{
    /// <summary>Of a drawing with more units than this, only a rough stand-in is made in advance.</summary>
    const float LargeArea = 400 * 400;

    /// <summary>A raster with more pixels than this is given up sooner.</summary>
    const int CostlyPixels = 200 * 200;

    const int LifeFrames = 1800, CostlyLifeFrames = 60;

    sealed class Raster(Sprite sprite, int width, int height, bool crop)
    {
        public readonly (int Width, int Height, bool Crop) m_shape = (width, height, crop);
        public volatile Texture? m_image;
        public long m_lastUse;

        public int Area => m_shape.Width * m_shape.Height;

        public void Make() =>
            m_image = sprite.Rasterize(m_shape.Width, m_shape.Height, m_shape.Crop) is { } image ? new Texture(image) : null;
    }

    readonly Dictionary<Sprite, List<Raster>> m_rasters = [];
    readonly ConcurrentQueue<(Sprite Sprite, Raster Raster)> m_warmed = new();

    /// <summary>When a sprite is at hand in another size, show that one while the right one is made in the background.</summary>
    public bool MayImprovise { get; set; }

    public long Frame { get; set; }

    /// <summary>Makes a first raster of every sprite in the background, so that no later frame has to parse one.</summary>
    public Task WarmUp(float scale) => Task.Run(() => Parallel.ForEach(
        Sprites.All,
        new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 3) },
        sprite =>
        {
            // A soft sprite is made at the one size that serves it whenever it is shown large, as behind a prize.
            var (width, height) = sprite.IsSoft ? Pixels(sprite.Size * scale) : RoughPixels(sprite, scale);
            var raster = new Raster(sprite, width, height, crop: false);
            raster.Make();
            m_warmed.Enqueue((sprite, raster));
        }));

    /// <summary>The image may be of another size than asked for, and is then never a cropped one unless that was asked.</summary>
    public Texture? Get(Sprite sprite, Vector2 pixels, bool crop = false)
    {
        while (m_warmed.TryDequeue(out var warmed))
            RastersOf(warmed.Sprite).Add(warmed.Raster);

        var (width, height) = Pixels(pixels);
        var shape = (Width: width, Height: height, Crop: crop);
        List<Raster> rasters = RastersOf(sprite);
        Raster? wanted = null;
        Raster? standIn = null;
        bool isBusy = false;
        foreach (Raster raster in rasters)
        {
            if (raster.m_shape == shape)
                wanted = raster;
            else if (raster.m_image is null)
                isBusy = true;
            else if ((crop || !raster.m_shape.Crop) && (standIn is null || raster.m_shape.Width > standIn.m_shape.Width))
                standIn = raster;
        }

        // One at a time for each sprite, or dragging the window's edge would queue a raster for every width passed.
        if (wanted is null && !(isBusy && MayImprovise && standIn is not null))
        {
            rasters.Add(wanted = new Raster(sprite, shape.Width, shape.Height, crop));
            if (MayImprovise && standIn is not null)
                Improvisation.Start(wanted.Make, hasStandIn: true);
            else
                wanted.Make();
        }

        // Marking the stand-in too keeps it from being swept out of the frame that shows it.
        Raster? shown = wanted?.m_image is null ? standIn : wanted;
        wanted?.m_lastUse = Frame;
        shown?.m_lastUse = Frame;
        return shown?.m_image;
    }

    /// <summary>Frees the rasters that have long been idle, but keeps each sprite's smallest to stand in for the next.</summary>
    public void Sweep()
    {
        foreach (List<Raster> rasters in m_rasters.Values)
        {
            Raster? standIn = StandInOf(rasters);
            for (int i = rasters.Count - 1; i >= 0; i--)
            {
                Raster raster = rasters[i];
                long life = raster.Area > CostlyPixels ? CostlyLifeFrames : LifeFrames;
                if (raster == standIn || Frame - raster.m_lastUse < life || raster.m_image is not { } image)
                    continue;
                image.Dispose();
                rasters.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// The smallest that stands in for any shape: a whole one, as a cropped one serves only other cropped ones. Keeping a
    /// small cropped thumbnail instead would leave the next whole showing of the sprite to be rasterised there and then.
    /// </summary>
    static Raster? StandInOf(List<Raster> rasters)
    {
        Raster? best = null;
        foreach (Raster raster in rasters)
        {
            if (raster.m_image is not null && (best is null || IsBetterStandIn(raster, best)))
                best = raster;
        }

        return best;
    }

    /// <summary>Whole before cropped, then smaller before larger.</summary>
    static bool IsBetterStandIn(Raster raster, Raster than) =>
        raster.m_shape.Crop != than.m_shape.Crop ? !raster.m_shape.Crop : raster.Area < than.Area;

    public void Dispose()
    {
        foreach (Raster raster in m_rasters.Values.SelectMany(rasters => rasters))
            raster.m_image?.Dispose();
        m_rasters.Clear();
    }

    static (int Width, int Height) Pixels(Vector2 size) => (Math.Max((int)MathF.Round(size.X), 1), Math.Max((int)MathF.Round(size.Y), 1));

    static (int Width, int Height) RoughPixels(Sprite sprite, float scale)
    {
        Vector2 size = sprite.Size * scale * (sprite.Size.X * sprite.Size.Y > LargeArea ? 0.25f : 0.5f);
        return ((int)size.X + 1, (int)size.Y + 1);
    }

    List<Raster> RastersOf(Sprite sprite)
    {
        if (!m_rasters.TryGetValue(sprite, out List<Raster>? rasters))
            m_rasters[sprite] = rasters = [];
        return rasters;
    }
}
