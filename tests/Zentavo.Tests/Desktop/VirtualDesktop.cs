using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Zentavo.Tests;

/// <summary>A screen of its own with a window manager on it, and a data folder for the programs that it starts.</summary>
sealed class VirtualDesktop : IDisposable
{
    readonly ScratchFolder m_folder = new();
    readonly Stack<ChildProcess> m_processes = new();
    readonly string m_display;

    public VirtualDesktop()
    {
        // The server picks a free display and prints its number. It keeps the screen's pixels in a file.
        var server = Start("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "1600x1024x24", "-fbdir", m_folder.Path]);
        Wait.Until(() => server.Output.Count > 0, () => $"Xvfb to start: {string.Join('\n', server.Errors)}");
        m_display = ":" + server.Output.First();

        // The first key ever sent changes the server's keyboard, and a window manager misses shortcuts while it adjusts to that.
        Do("key", "shift");

        string ready = m_folder.PathOf("ready");
        Start("openbox", ["--sm-disable", "--startup", $"touch {ready}"]);
        Wait.Until(() => File.Exists(ready), () => "the window manager to start");
    }

    public string DataFolder => m_folder.PathOf("data");

    /// <summary>Starts the real program, without waiting for its window.</summary>
    public ChildProcess StartProgram(params (string Name, string? Value)[] environment) =>
        Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "Zentavo.Desktop.dll"), "--data-dir", DataFolder], environment);

    public RealGame StartGame(params (string Name, string? Value)[] environment) => new(this, StartProgram(environment));

    /// <summary>Runs an xdotool command and returns what it printed.</summary>
    public string[] Do(params object[] arguments)
    {
        using var tool = new ChildProcess(Command("xdotool", arguments.Select(argument => $"{argument}"), []));
        tool.WaitForExit();
        return [.. tool.Output];
    }

    public SKBitmap Capture(SKRectI area)
    {
        // The file is an X window dump: a header of big-endian fields, a table of colours, then rows of BGRX.
        byte[] dump = File.ReadAllBytes(m_folder.PathOf("Xvfb_screen0"));
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
        var (firstRow, rowLength) = (Field(0) + Field(19) * 12, Field(12));

        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = picture.GetPixelSpan();
        for (int y = 0; y < area.Height; y++)
            dump.AsSpan(firstRow + (area.Top + y) * rowLength + area.Left * 4, picture.RowBytes).CopyTo(pixels[(y * picture.RowBytes)..]);
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 255;
        return picture;
    }

    public void Dispose()
    {
        while (m_processes.TryPop(out var process))
            process.Dispose();
        m_folder.Dispose();
    }

    ChildProcess Start(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        m_processes.Push(new ChildProcess(Command(program, arguments, environment)));
        return m_processes.Peek();
    }

    ProcessStartInfo Command(string program, IEnumerable<string> arguments, (string Name, string? Value)[] environment)
    {
        var command = new ProcessStartInfo(program, arguments);
        (string, string?)[] isolation =
        [
            ("DISPLAY", m_display), ("WAYLAND_DISPLAY", null), ("XDG_CONFIG_HOME", m_folder.Path), ("SDL_AUDIO_DRIVER", "dummy"),
            ("LC_ALL", null), ("LANGUAGE", null), ("LANG", "en_US.UTF-8"),
        ];
        foreach (var (name, value) in isolation.Concat(environment))
            command.Environment[name] = value;
        return command;
    }
}
