using Microsoft.Extensions.Logging;
using SkiaSharp;
using Zentavo.Game;

namespace Zentavo.Desktop;

/// <summary>Puts the real window, sound device, calendar and data folder together, and plays the game on them.</summary>
public static class DesktopGame
{
    public const string Title = "Zentavo";

    const int IconSize = 128;

    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), Title);

    /// <summary>Where the system keeps what a program can make again, such as the pictures of its parsed drawings.</summary>
    public static string CacheFolder
    {
        get
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            if (OperatingSystem.IsWindows())
                return Path.Combine(DefaultDataFolder, "Cache");
            if (OperatingSystem.IsMacOS())
                return Path.Combine(home, "Library", "Caches", Title);
            string? cacheHome = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            return Path.Combine(cacheHome is not null && Path.IsPathFullyQualified(cacheHome) ? cacheHome : Path.Combine(home, ".cache"), Title);
        }
    }

    /// <param name="afterFrame">Called whenever the window has shown a frame.</param>
    /// <exception cref="StartupException">The game cannot start.</exception>
    public static void Play(string dataFolder, Action? afterFrame = null)
    {
        NativeHeap.Tune();
        Sprites.Cache ??= new PictureCache(Path.Combine(CacheFolder, "pictures"));

        // The first drawing to be read takes as long as the window does to open, so the two go side by side.
        var icon = Task.Run(() => Sprites.Find("app_icon")?.Rasterize(IconSize, IconSize));

        // Whatever can refuse the start comes before anything that logs, so that the refusal is the only line.
        using var claim = DataFolderLock.Acquire(dataFolder);
        var settings = Settings.Load(dataFolder);
        BrannockSettings.Validate(settings);
        var log = new ConsoleLog();
        if (claim.UnguardedBecause is { } unguarded)
            log.LogWarning("{Reason}", unguarded);

        // Opening the store needs nothing of the window, and takes a fifth as long as opening it.
        var opening = Task.Run(() => PreferenceStore.Open(dataFolder, log));
        using var window = new GameWindow(Title, Stage.PortraitSize);
        if (!window.UsesOpenGl)
            log.LogWarning("There is no OpenGL, so the processor does the drawing.");

        using var preferences = opening.GetAwaiter().GetResult();
        using var sound = SoundOutput.TryOpen(log);
        using var runtime = new Runtime(new Host
        {
            DataFolder = dataFolder,
            Seed = Random.Shared.Next(),
            Preferences = preferences,
            Settings = settings,
            Device = new DesktopDevice(window, dataFolder, log),
            Logger = log,
            Mixer = sound?.Mixer,
            Calendar = TimeProvider.System,
            IsOnScreen = true,
        });

        var loop = new GameLoop(window, runtime);
        ZentavoApp.Start(runtime);
        SetIcon(window, icon.Result);

        // What the first frame shows is drawn for it there and then. Readying all the rest in the background before it
        // would take cores, and pauses of the collector, from that frame; once it shows, the logo clip leaves time enough.
        void WarmUp()
        {
            loop.FrameShown -= WarmUp;
            runtime.Renderer.WarmUp();
        }

        loop.FrameShown += WarmUp;
        loop.FrameShown += afterFrame;
        loop.Run();
    }

    static void SetIcon(GameWindow window, SKImage? icon)
    {
        if (icon is not null)
            window.SetIcon(icon);
        icon?.Dispose();
    }
}
