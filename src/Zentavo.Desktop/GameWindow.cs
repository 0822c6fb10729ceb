using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zentavo.Desktop;

/// <summary>A resizable native window with a canvas in real pixels. It draws through OpenGL where it can.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly SDL_Window* m_handle;
    readonly IBackBuffer m_buffer;
    bool m_isShown;
    bool m_showsLastFrame;

    /// <summary>The window appears with its first frame.</summary>
    /// <param name="size">In pixels, on a screen of ordinary density; the window is smaller if the screen is.</param>
    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(string title, Vector2 size, bool allowOpenGl = true)
    {
        NativeHeap.Tune();
        StartVideo(title);
        var (width, height) = FitToScreen(size, SDL_GetPrimaryDisplay());

        OpenGlBuffer.RequestFormat();
        m_handle = allowOpenGl ? SDL_CreateWindow(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL) : null;
        var openGl = m_handle is null ? null : OpenGlBuffer.TryCreate(m_handle);
        if (openGl is null)
        {
            SDL_DestroyWindow(m_handle);
            m_handle = SDL_CreateWindow(title, width, height, Flags);
            if (m_handle is null)
                throw new StartupException($"The window cannot be opened: {SDL_GetError()}");
        }

        m_buffer = (IBackBuffer?)openGl ?? new RasterBuffer(m_handle);
        SDL_SetWindowMinimumSize(m_handle, MinimumSide, MinimumSide);
    }

    public bool UsesOpenGl => m_buffer is OpenGlBuffer;

    /// <summary>Whether a frame waits for the display's next refresh, as it does unless told otherwise.</summary>
    public bool WaitsForDisplay
    {
        init => SDL_GL_SetSwapInterval(value ? 1 : 0);
    }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(m_handle, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>How much larger than usual the user wants things on this screen: 2 on a display of double density.</summary>
    public float DisplayScale => SDL_GetWindowDisplayScale(m_handle);

    internal SDL_Window* Handle => m_handle;

    /// <summary>Shows a run as it is now, painting as little as the window allows.</summary>
    public void DrawFrame(Runtime runtime)
    {
        var canvas = Begin(out var size);
        runtime.Stage.PixelSize = new Vector2(size.Width, size.Height);
        m_buffer.Present(runtime.Renderer.Draw(canvas, isKept: m_showsLastFrame));
        m_showsLastFrame = m_buffer.KeepsPicture;
    }

    /// <summary>Has the whole window painted, given its canvas and its size in pixels, and shows the result.</summary>
    public void DrawFrame(Action<SKCanvas, SKSizeI> paint)
    {
        var canvas = Begin(out var size);
        int saved = canvas.Save();
        paint(canvas, size);
        canvas.RestoreToCount(saved);
        m_buffer.Present([SKRectI.Create(size)]);
        Invalidate();
    }

    /// <summary>The next frame is painted whole, as it must be when the window system has lost some of the picture.</summary>
    public void Invalidate() => m_showsLastFrame = false;

    /// <summary>Keeps the window responsive for a caller that takes no input, such as a benchmark.</summary>
    public void DiscardEvents()
    {
        SDL_PumpEvents();
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);
    }

    public void SetIcon(SKImage image)
    {
        using var pixels = new SKBitmap(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(pixels.Info, pixels.GetPixels());
        var icon = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(m_handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        m_buffer.Dispose();
        SDL_DestroyWindow(m_handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    SKCanvas Begin(out SKSizeI size)
    {
        if (!m_isShown)
            m_isShown = SDL_ShowWindow(m_handle);
        return m_buffer.Begin(out size);
    }

    static void StartVideo(string title)
    {
        SDL_SetAppMetadataProperty(SDL_PROP_APP_METADATA_NAME_STRING, title);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux())
            ChooseLinuxDisplay();

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    /// <summary>X11 comes first, since Skia finds OpenGL only there. Left to itself, SDL may settle for a screen nobody can see.</summary>
    static void ChooseLinuxDisplay()
    {
        bool onlyWayland = Environment.GetEnvironmentVariable("DISPLAY") is null or ""
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not (null or "");
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, onlyWayland ? "wayland" : "x11");

        // With XInput2, a quick click arrives twice under window managers that look at each click and then replay it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Otherwise SDL would show the raster fallback through the very OpenGL that it stands in for.
        if (!onlyWayland)
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }
}
