using SkiaSharp;

namespace Zentavo.Engine;

/// <summary>
/// Copies of the small textures in use, on one page in the graphics driver: each change of texture costs a driver more
/// than a small stamp does. A full page is wiped, and fills again with what is drawn from then on.
/// </summary>
sealed class Atlas(GRContext graphics) : IDisposable
{
    const int Width = 1024, Height = 2048, LargestArea = 200 * 200, ShelfStep = 16;

    /// <summary>The others are drawn from their own images meanwhile, so that no one frame pays for a whole screen.</summary>
    const int AdmissionsPerFrame = 12;

    /// <summary>Keeps a screen that does not fit the page from wiping it over and over.</summary>
    const int FramesBetweenWipes = 120;

    readonly SKSurface m_page = SKSurface.Create(graphics, budgeted: false, new SKImageInfo(Width, Height, SKColorType.Rgba8888));
    readonly SKPaint m_copying = new() { BlendMode = SKBlendMode.Src };

    /// <summary>For each height of shelf, where the next texture goes; a shelf that has not begun is at the right edge.</summary>
    readonly Dictionary<int, SKPointI> m_shelves = [];

    SKImage? m_snapshot;
    int m_filling = 1, m_usedHeight, m_admissions, m_framesSinceWipe;
    bool m_isFull;

    public GRContext Graphics => graphics;

    public void BeginFrame()
    {
        m_admissions = 0;
        if (++m_framesSinceWipe < FramesBetweenWipes || !m_isFull)
            return;
        m_shelves.Clear();
        (m_filling, m_usedHeight, m_framesSinceWipe, m_isFull) = (m_filling + 1, 0, 0, false);
    }

    public void Admit(Texture texture)
    {
        // With a rim that repeats the edge, or smoothing would bring in the neighbours.
        SKRectI rimmed = SKRectI.Inflate(texture.Inked, 1, 1);
        if (rimmed.Area() > LargestArea || Math.Max(rimmed.Width, rimmed.Height) > Width)
            texture.MoveTo(graphics);
        else if (texture.m_place.Filling != m_filling && m_admissions < AdmissionsPerFrame && Reserve(rimmed.Size) is { } corner)
            Copy(texture, rimmed, new SKPointI(corner.X - rimmed.Left, corner.Y - rimmed.Top));
    }

    /// <returns>The image to draw the texture from, and how far from its corner the texture lies.</returns>
    public (SKImage Image, SKPointI Offset) Find(Texture texture) =>
        texture.m_place.Filling == m_filling ? (m_snapshot ??= m_page.Snapshot(), texture.m_place.Offset) : (texture.Image, default);

    public void Dispose()
    {
        m_snapshot?.Dispose();
        m_page.Dispose();
        m_copying.Dispose();
    }

    SKPointI? Reserve(SKSizeI size)
    {
        int height = (size.Height + ShelfStep - 1) / ShelfStep * ShelfStep;
        SKPointI corner = m_shelves.GetValueOrDefault(height, new SKPointI(Width, 0));
        if (corner.X + size.Width > Width)
        {
            if (m_usedHeight + height > Height)
            {
                m_isFull = true;
                return null;
            }

            corner = new SKPointI(0, m_usedHeight);
            m_usedHeight += height;
        }

        m_shelves[height] = corner with { X = corner.X + size.Width };
        return corner;
    }

    void Copy(Texture texture, SKRectI part, SKPointI offset)
    {
        // A snapshot that lived on would have the whole page copied.
        m_snapshot?.Dispose();
        m_snapshot = null;

        var shift = SKMatrix.CreateTranslation(offset.X, offset.Y);
        using SKShader pixels = texture.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, shift);
        m_copying.Shader = pixels;
        part.Offset(offset);
        m_page.Canvas.DrawRect(part, m_copying);
        m_copying.Shader = null;
        texture.m_place = (offset, m_filling);
        m_admissions++;
    }
}
