using SDL;
using static SDL.SDL3;

namespace Zentavo.Desktop;

/// <summary>Tells a player who started the game from a desktop menu, with no terminal to read, why it did not start.</summary>
static unsafe class RefusalBox
{
    public const string Title = $"{DesktopGame.Title} cannot start";

    /// <summary>Waits until the player has closed the box. Without a display it fails at once, which leaves the line on standard error.</summary>
    public static void Show(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
}
