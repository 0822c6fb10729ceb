using SDL;
using static SDL.SDL3;

namespace Zentavo.Desktop;

public sealed unsafe partial class GameWindow
{
    const int MinimumSide = 240;

    /// <summary>Kept free of the screen's height and width, for the window's frame and title.</summary>
    const int ScreenMargin = 64;

    (int Width, int Height)? m_sizeBeforeWidening;

    bool FillsScreen =>
        (SDL_GetWindowFlags(m_handle) & (SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN)) != 0;

    /// <summary>Widens an upright window for a wide stage, and puts it back when the stage is upright again.</summary>
    public void Suit(Vector2 stage)
    {
        if (FillsScreen)
            return;

        int width, height;
        SDL_GetWindowSize(m_handle, &width, &height);
        if (stage.X > stage.Y && width < height)
        {
            m_sizeBeforeWidening = (width, height);
            Resize((width, height), FitToScreen(stage, SDL_GetDisplayForWindow(m_handle)));
        }
        else if (stage.X <= stage.Y && m_sizeBeforeWidening is { } earlier)
        {
            m_sizeBeforeWidening = null;
            Resize((width, height), earlier);
        }
    }

    /// <summary>Grows or shrinks the window about its centre, as far as that keeps it on its screen.</summary>
    void Resize((int Width, int Height) from, (int Width, int Height) to)
    {
        int x, y;
        SDL_GetWindowPosition(m_handle, &x, &y);
        var screen = UsableBounds(SDL_GetDisplayForWindow(m_handle));
        x = Math.Max(Math.Min(x + (from.Width - to.Width) / 2, screen.x + screen.w - to.Width), screen.x);
        y = Math.Max(Math.Min(y + (from.Height - to.Height) / 2, screen.y + screen.h - to.Height), screen.y + ScreenMargin / 2);

        SDL_SetWindowSize(m_handle, to.Width, to.Height);
        SDL_SetWindowPosition(m_handle, x, y);

        // The window system takes both in its own time; until it has, the next frames would be drawn at the old size,
        // beside the blank part of the new one.
        SDL_SyncWindow(m_handle);
        Invalidate();
    }

    static (int Width, int Height) FitToScreen(Vector2 size, SDL_DisplayID display)
    {
        var screen = UsableBounds(display);
        float density = Math.Max(SDL_GetDisplayContentScale(display), 1);
        var room = (new Vector2(screen.w, screen.h) - new Vector2(ScreenMargin * density)) / size;
        var fitted = Vector2.Round(size * Math.Min(density, Math.Min(room.X, room.Y)));
        return (Math.Max((int)fitted.X, MinimumSide), Math.Max((int)fitted.Y, MinimumSide));
    }

    static SDL_Rect UsableBounds(SDL_DisplayID display)
    {
        SDL_Rect bounds = default;
        SDL_GetDisplayUsableBounds(display, &bounds);
        return bounds;
    }
}
