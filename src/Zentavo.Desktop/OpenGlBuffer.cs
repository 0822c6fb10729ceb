using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zentavo.Desktop;

/// <summary>Draws through OpenGL, straight into the window's own frame buffer.</summary>
sealed unsafe class OpenGlBuffer(SDL_Window* window, SDL_GLContextState* context, GRContext graphics) : IBackBuffer
{
    const int StencilBits = 8;

    /// <summary>For what Skia keeps in case it is needed again; the textures in use are not counted.</summary>
    const int CacheBytes = 8 << 20;

    SKSurface? m_surface;
    SKSizeI m_surfaceSize;

    public bool KeepsPicture { get; } = SwapsByCopying();

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null when the machine has no OpenGL that Skia can use.</summary>
    public static OpenGlBuffer? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // Skia must look the functions up itself: it crashes on what SDL's loader answers for those that are absent.
        using var functions = GRGlInterface.Create();
        if (functions is not null && GRContext.CreateGl(functions) is { } graphics)
        {
            SDL_GL_SetSwapInterval(1);
            graphics.SetResourceCacheLimit(CacheBytes);
            return new OpenGlBuffer(window, context, graphics);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(out SKSizeI size)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        size = new SKSizeI(width, height);
        if (m_surface is null || size != m_surfaceSize)
        {
            m_surface?.Dispose();
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, frameBuffer);
            m_surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            m_surfaceSize = size;
        }

        return m_surface.Canvas;
    }

    public void Present(ReadOnlySpan<SKRectI> areas)
    {
        graphics.Flush();
        if (!areas.IsEmpty)
            SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        m_surface?.Dispose();
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>
    /// Mesa's software driver on X11, which pays for every pixel, has one back buffer and copies it to the screen. A driver
    /// that takes turns with several offers to tell their age.
    /// </summary>
    static bool SwapsByCopying()
    {
        const uint RendererName = 0x1F01;
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        if (SDL_GetCurrentVideoDriver() != "x11" || Marshal.PtrToStringUTF8(getString(RendererName))?.StartsWith("llvmpipe") != true)
            return false;
        var getDisplay = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDisplay");
        var getExtensions = (delegate* unmanaged<nint, int, nint>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        return Marshal.PtrToStringUTF8(getExtensions(getDisplay(), 0))?.Contains("GLX_EXT_buffer_age") == false;
    }
}
