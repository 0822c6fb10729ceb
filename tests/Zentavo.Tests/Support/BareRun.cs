namespace Zentavo.Tests;

/// <summary>The base of tests that need a run with an empty scene and a data folder of its own.</summary>
public abstract class BareRun : IDisposable
{
    protected BareRun() => Run = Start(Settings.Shipped);

    protected ScratchFolder Folder { get; } = new();
    protected SimulatedDevice Device { get; } = new();
    protected MemoryLog Logged { get; } = new();
    protected Runtime Run { get; private set; }

    public void Dispose()
    {
        Stop();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Restart(Settings? settings = null)
    {
        Stop();
        Run = Start(settings ?? Settings.Shipped);
    }

    /// <summary>What a copy of the game would find if this one were killed now.</summary>
    protected PreferenceStore OpenSaved() => PreferenceStore.Open(Folder.Path, Logged);

    protected T Spawn<T>(T component, params Component[] others) where T : Component
    {
        var node = new GameObject();
        foreach (Component other in others)
            node.Add(other);
        Run.Scenes.Add(node.Having(component));
        return component;
    }

    protected void Step(int steps = 1)
    {
        for (int step = 0; step < steps; step++)
            Run.Step();
    }

    Runtime Start(Settings settings) =>
        new(new Host { DataFolder = Folder.Path, Device = Device, Logger = Logged, Settings = settings, Preferences = OpenSaved() });

    void Stop()
    {
        Run.Dispose();
        Run.Host.Preferences.Dispose();
    }
}
