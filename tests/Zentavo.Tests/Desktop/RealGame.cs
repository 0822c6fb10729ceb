using System.Globalization;
using SkiaSharp;

namespace Zentavo.Tests;

/// <summary>The real program in its real window, handled as a player would. Points are on the stage.</summary>
sealed class RealGame
{
    readonly VirtualDesktop m_desktop;
    readonly string m_window;

    public RealGame(VirtualDesktop desktop, ChildProcess process)
    {
        m_desktop = desktop;
        Process = process;
        string[] found = [];
        Until("the window", () =>
            (found = desktop.Do("search", "--all", "--onlyvisible", "--pid", process.Id, "--name", "^Zentavo$")).Length > 0);
        m_window = found[0];
        desktop.Do("windowactivate", "--sync", m_window);
    }

    public ChildProcess Process { get; }

    /// <summary>To be changed when the game moves to the editor's wide stage.</summary>
    public Vector2 StageSize { get; set; } = Stage.PortraitSize;

    /// <summary>The inside of the window on the screen.</summary>
    public SKRectI Area
    {
        get
        {
            // The position that xdotool reports is off by the window's frame, so the mouse is sent to the corner instead.
            var values = m_desktop.Do("getwindowgeometry", "--shell", m_window, "mousemove", "--window",
                m_window, 0, 0, "getmouselocation", "--shell")
                .Select(line => line.Split('=')).ToLookup(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
            return SKRectI.Create(values["X"].Last(), values["Y"].Last(), values["WIDTH"].Single(), values["HEIGHT"].Single());
        }
    }

    public string Log => string.Join('\n', Process.Output.Concat(Process.Errors));

    public void Click(Vector2 point) => Drag(point, point);

    public void Drag(Vector2 from, Vector2 to)
    {
        var stage = StageIn(Area.Size);
        var (start, end) = (stage.ToPixels(from), stage.ToPixels(to));
        m_desktop.Do("mousemove", "--window", m_window, (int)start.X, (int)start.Y, "mousedown", 1, "sleep", "0.05");
        m_desktop.Do("mousemove", "--window", m_window, (int)end.X, (int)end.Y, "sleep", "0.05", "mouseup", 1);
    }

    /// <param name="keys">As xdotool names them: "Escape", "ctrl+a".</param>
    public void Press(string keys) => m_desktop.Do("key", keys);

    public void Resize(int width, int height) =>
        m_desktop.Do("windowmove", m_window, 0, 0, "windowsize", "--sync", m_window, width, height);

    public void Minimise() => m_desktop.Do("windowminimize", "--sync", m_window);

    public void Restore() => m_desktop.Do("windowactivate", "--sync", m_window);

    /// <summary>Closes the window and returns the program's exit code.</summary>
    public int Close()
    {
        Press("alt+F4");
        return Process.WaitForExit();
    }

    public SKBitmap Capture() => m_desktop.Capture(Area);

    public SKColor ColorAt(Vector2 point)
    {
        using var picture = Capture();
        return ColorAt(picture, point);
    }

    public SKColor ColorAt(SKBitmap picture, Vector2 point)
    {
        var pixel = StageIn(picture.Info.Size).ToPixels(point);
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>Waits for something, and fails at once if the program ends meanwhile.</summary>
    public void Until(string what, Func<bool> condition) => Wait.Until(
        () =>
        {
            Assert.False(Process.HasExited, $"The game ended before {what}:\n{Log}");
            return condition();
        },
        () => $"{what}. The game said:\n{Log}");

    Stage StageIn(SKSizeI pixels) => new() { Size = StageSize, PixelSize = new Vector2(pixels.Width, pixels.Height) };
}
