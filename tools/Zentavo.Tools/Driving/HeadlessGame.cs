using System.Runtime.CompilerServices;

namespace Zentavo.Tools;

/// <summary>The game did not do what its driver waited for or asked of it.</summary>
public sealed class DrivingException(string message) : Exception(message);

/// <summary>
/// The real game without a window, in a data folder of its own, driven through real input. Until it is launched, its
/// device, preferences and services can be set up freely.
/// </summary>
public partial class HeadlessGame : IDisposable
{
    readonly DirectoryInfo m_dataFolder = Directory.CreateTempSubdirectory("zentavo-");

    /// <param name="onDisk">Keeps the preferences in a real store, so that a restart loses what was not saved.</param>
    public HeadlessGame(int seed = 1, Settings? settings = null, bool onDisk = false)
    {
        IsOnDisk = onDisk;
        Runtime = new Runtime(new Host
        {
            DataFolder = DataFolder,
            Seed = seed,
            Device = Device,
            Logger = Log,
            Settings = settings ?? Settings.Shipped,
            Preferences = onDisk ? PreferenceStore.Open(DataFolder, Log) : PreferenceStore.InMemory(),
        });
    }

    public Runtime Runtime { get; private set; }
    public SimulatedDevice Device { get; } = new();
    public MemoryLog Log { get; } = new();
    public string DataFolder => m_dataFolder.FullName;
    public bool IsOnDisk { get; }

    public ObjectManager Shell => ObjectManager.Instance ?? throw new DrivingException("The main scene is not loaded.");
    public PopupController Popups => PopupController.Instance ?? throw new DrivingException("The main scene is not loaded.");

    /// <summary>Starts the game as a player does, on the splash screen.</summary>
    public void Launch() => ZentavoApp.Start(Runtime);

    /// <summary>Starts the game on the map, past the splash screen, the title panel and the popups that follow it.</summary>
    public void LaunchOnMap()
    {
        Localization.CurrentLanguage = Device.Language == "ko" ? Localization.Korean : Localization.English;
        ZentavoApp.Start(Runtime, ZentavoApp.GameScene);
        Step();
        ClosePopups();
        Step();
    }

    /// <summary>Closes the window and, some time later, has a new run ready to be launched on the same data.</summary>
    /// <param name="whileClosed">Done to the data folder between the two runs.</param>
    public void Restart(TimeSpan after = default, Action? whileClosed = null)
    {
        DateTime now = GameTime.UtcNow;
        Stop();
        whileClosed?.Invoke();
        StartAgain(now + after);
    }

    /// <summary>
    /// Ends the run as killing its process does, at once and with nothing more saved, and some time later has a new run
    /// ready on what the disk holds.
    /// </summary>
    /// <param name="whileClosed">Done to the data folder between the two runs.</param>
    public void Kill(TimeSpan after = default, Action? whileClosed = null)
    {
        if (!IsOnDisk)
            throw new DrivingException("Only a game whose preferences are on disk can be killed.");
        DateTime now = GameTime.UtcNow;
        Runtime.Abandon();
        Runtime.Host.Preferences.Abandon();
        whileClosed?.Invoke();
        StartAgain(now + after);
    }

    void StartAgain(DateTime startTime)
    {
        Host previous = Runtime.Host;
        Runtime = new Runtime(new Host
        {
            DataFolder = DataFolder,
            Seed = previous.Seed + 1,
            Device = Device,
            Logger = Log,
            Settings = previous.Settings,
            Preferences = IsOnDisk ? PreferenceStore.Open(DataFolder, Log) : previous.Preferences,
            StartTime = startTime,
        });
    }

    /// <summary>Moves the calendar on without stepping.</summary>
    public void PassTime(TimeSpan time) => Runtime.Host.StartTime += time;

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
            Runtime.Step();
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * Runtime.StepsPerSecond - 0.001f));

    /// <returns>Whether the condition came true in time.</returns>
    public bool TryUntil(Func<bool> condition, float seconds)
    {
        long end = Runtime.Clock.Frame + (long)(seconds * Runtime.StepsPerSecond);
        while (!condition())
        {
            if (Runtime.Clock.Frame >= end)
                return false;
            Runtime.Step();
        }

        return true;
    }

    public void Until(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryUntil(condition, seconds))
            throw new DrivingException($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>The active component of the type, such as an open popup; null when there is none.</summary>
    public T? Find<T>() where T : Component => Runtime.Scenes.FindAll<T>().LastOrDefault();

    /// <summary>Waits for a popup or screen to appear and to finish springing open.</summary>
    public T UntilShown<T>(float seconds = 60) where T : Component
    {
        Until(() => Find<T>() is not null, seconds, typeof(T).Name);
        T shown = Find<T>()!;
        Wait(0.35f);
        return shown;
    }

    public void Screenshot(string path) => Runtime.Renderer.SavePng(path);

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Stop();
        m_dataFolder.Delete(recursive: true);
    }

    void ClosePopups()
    {
        foreach (QelAutoLoader slot in Popups.GameObject.FindAll<QelAutoLoader>().ToArray())
            slot.Close();
    }

    void Stop()
    {
        Runtime.Dispose();
        if (IsOnDisk)
            Runtime.Host.Preferences.Dispose();
    }
}
