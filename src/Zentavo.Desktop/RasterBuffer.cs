/*
 * Wraps the window's SDL surface in a Skia surface, so that drawing lands directly in the memory
 * SDL shows. Begin fetches the surface for each frame and rewraps it only when it has changed;
 * Present then hands SDL the changed rectangles.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zentavo.Desktop;

/// <summary>Draws with the processor alone, into memory that the window system shows.</summary>
sealed unsafe class RasterBuffer(SDL_Window* window) : IBackBuffer
{
    SKSurface? m_surface;
    (nint Pixels, SKSizeI Size) m_wrapped;

    public bool KeepsPicture => true;

    public SKCanvas Begin(out SKSizeI size)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            throw new StartupException($"Nothing can be drawn in the window: {SDL_GetError()}");

        size = new SKSizeI(target->w, target->h);
        // The address is compared as well as the size, since SDL may replace the surface, and the
        // old canvas would then write to memory that is gone.
        if (m_surface is null || m_wrapped != (target->pixels, size))
        {
            m_surface?.Dispose();
            var format = new SKImageInfo(size.Width, size.Height, ColorType(target->format));
            m_surface = SKSurface.Create(format, target->pixels, target->pitch);
            m_wrapped = (target->pixels, size);
        }

        return m_surface.Canvas;
    }

    public void Present(ReadOnlySpan<SKRectI> areas)
    {
        SDL_Rect* rects = stackalloc SDL_Rect[areas.Length];
        for (int i = 0; i < areas.Length; i++)
            rects[i] = new SDL_Rect { x = areas[i].Left, y = areas[i].Top, w = areas[i].Width, h = areas[i].Height };
        SDL_UpdateWindowSurfaceRects(window, rects, areas.Length);
    }

    public void Dispose() => m_surface?.Dispose();

    /// <summary>
    /// SDL names these 32-bit formats from the highest bits down, Skia by byte order in memory. On
    /// a little-endian machine ARGB8888 therefore lies as B, G, R, A.
    /// </summary>
    static SKColorType ColorType(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new StartupException($"The display's pixel format, {format}, is not supported."),
    };
}
