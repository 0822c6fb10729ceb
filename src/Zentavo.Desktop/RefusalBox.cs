using System.Text;
using SDL;
using static SDL.SDL3;

namespace Zentavo.Desktop;

/// <summary>Tells a player who started the game from a desktop menu, with no terminal to read, why it did not start.</summary>
static unsafe class RefusalBox
{
    public const string Title = $"{DesktopGame.Title} cannot start";

    /// <summary>The box is as wide as its longest line and breaks none, so a refusal that names a file would run off the screen.</summary>
    const int LongestLine = 80;

    /// <summary>Waits until the player has closed the box. Without a display it fails at once, which leaves the line on standard error.</summary>
    public static void Show(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, InLines(message), null);

    /// <summary>Breaks between words only, so that a path stays whole.</summary>
    static string InLines(string message)
    {
        var text = new StringBuilder();
        int lineStart = 0;
        foreach (string word in message.Split(' '))
        {
            if (text.Length > lineStart && text.Length - lineStart + 1 + word.Length > LongestLine)
            {
                text.Append('\n');
                lineStart = text.Length;
            }
            else if (text.Length > lineStart)
            {
                text.Append(' ');
            }

            text.Append(word);
        }

        return text.ToString();
    }
}
