using System.Collections.Concurrent;

namespace Zentavo.Engine;

/// <summary>
/// One run of the application: its scene, clocks, chance and input. It belongs to the thread that made it, where it is
/// also the synchronization context, so that <c>await</c> resumes inside a step.
/// </summary>
public sealed class Runtime : SynchronizationContext, IDisposable
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    [ThreadStatic]
    static Runtime? s_current;
    static int s_slotCount;

    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> m_posted = new();
    readonly SynchronizationContext? m_outerContext = SynchronizationContext.Current;
    readonly Runtime? m_outerRuntime = s_current;
    object?[] m_slots = new object?[64];
    Renderer? m_renderer;
    bool m_windowHasFocus = true;

    public Runtime(Host host)
    {
        s_current = this;
        SetSynchronizationContext(this);
        Host = host;
        GameRandom = new RandomSource(host.Seed);
        ShowRandom = new RandomSource(~host.Seed);
        Tweens = new TweenScheduler(Clock);
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneManager(this);
        Input = new InputSystem(this);
    }

    public static new Runtime Current => s_current ?? throw new InvalidOperationException("No runtime is running on this thread.");

    public Host Host { get; }
    public Clock Clock { get; } = new();
    public Stage Stage { get; } = new();
    public SceneManager Scenes { get; }
    public InputSystem Input { get; }
    public RandomSource GameRandom { get; }
    public RandomSource ShowRandom { get; }

    /// <summary>The templates that are looked up by name rather than handed to their user.</summary>
    public Dictionary<string, Template> Templates { get; } = [];

    /// <summary>The sprites, clips, sounds and terms that were asked for and not found.</summary>
    public HashSet<string> MissingAssets { get; } = [];

    /// <summary>How often the window draws at most; the steps keep their own pace.</summary>
    public int TargetFrameRate { get; set; } = StepsPerSecond;

    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>The game has asked its host to end the run.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The run is being torn down.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>The screen that has taken over from the game, if any. See <see cref="Cover"/>.</summary>
    public GameObject? CoveringScreen { get; private set; }

    /// <summary>Made on first use, so that a run nobody looks at never rasterises anything.</summary>
    public Renderer Renderer => m_renderer ??= new Renderer(this);

    internal TweenScheduler Tweens { get; }
    internal RoutineScheduler Routines { get; }
    internal HookQueues Hooks { get; } = new();

    /// <summary>Moves the run on by one sixtieth of a second.</summary>
    public void Step()
    {
        Clock.Advance(standsStill: CoveringScreen is not null);
        Input.Dispatch();
        if (CoveringScreen is null)
            RunPosted();
        Hooks.RunStarts();
        Hooks.RunUpdates(onlyUnder: CoveringScreen);
        if (CoveringScreen is null)
        {
            // Before the routines, so that one which shows a load's progress sees every stage of it.
            Scenes.AdvanceLoad();
            Tweens.Run();
            Routines.Run();
        }

        Hooks.FinishStep();
        Routines.RunEndOfFrame();
    }

    public override void Post(SendOrPostCallback d, object? state) => m_posted.Enqueue((d, state));

    /// <summary>Runs an action early in a coming step. May be called from any thread.</summary>
    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    /// <summary>Runs an action after some real seconds, whatever becomes of scenes and tweens meanwhile.</summary>
    public void After(float seconds, Action action) => Routines.Start(owner: null, name: null, WaitThen(seconds, action));

    /// <summary>What <c>Task.Delay</c> is to the system clock.</summary>
    public Task Delay(float seconds)
    {
        var elapsed = new TaskCompletionSource();
        After(seconds, elapsed.SetResult);
        return elapsed.Task;
    }

    /// <summary>
    /// Lets a screen take over as another application would: the game loses focus, and its clocks, tweens, routines and
    /// posted callbacks stand still. Under the screen only per-frame hooks, animators and input go on.
    /// </summary>
    public void Cover(GameObject screen)
    {
        CoveringScreen?.DestroyImmediate();
        CoveringScreen = Scenes.Add(screen, persistent: true);
        RefreshFocus();
    }

    /// <summary>Removes the covering screen and gives the game its focus back.</summary>
    public void Uncover()
    {
        CoveringScreen?.DestroyImmediate();
        CoveringScreen = null;
        RefreshFocus();
    }

    public void SetFocus(bool hasFocus)
    {
        m_windowHasFocus = hasFocus;
        RefreshFocus();
    }

    /// <summary>A host does not step a paused run.</summary>
    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;
        IsPaused = isPaused;
        Host.Mixer?.Paused = isPaused;
        Scenes.Broadcast(component => component.NotifyPause(isPaused));
        Host.Preferences.Flush();
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Ends the run as closing the window does: pause, quit hooks, then every object is destroyed.</summary>
    public void Dispose()
    {
        if (IsQuitting)
            return;
        try
        {
            SetPaused(true);
            IsQuitting = true;
            Scenes.Broadcast(component => component.NotifyQuit());
            Scenes.DestroyAll();
        }
        finally
        {
            Host.Preferences.Flush();
            m_renderer?.Dispose();
            s_current = m_outerRuntime;
            SetSynchronizationContext(m_outerContext);
        }
    }

    /// <summary>Drops the run where it stands, as the death of its process does: nothing is paused, told, destroyed or saved.</summary>
    public void Abandon()
    {
        IsQuitting = true;
        m_renderer?.Dispose();
        s_current = m_outerRuntime;
        SetSynchronizationContext(m_outerContext);
    }

    internal static int ReserveSlot() => Interlocked.Increment(ref s_slotCount) - 1;

    internal ref object? Slot(int index)
    {
        if (index >= m_slots.Length)
            Array.Resize(ref m_slots, index * 2);
        return ref m_slots[index];
    }

    void RunPosted()
    {
        // What a callback posts waits for the next step.
        for (int count = m_posted.IsEmpty ? 0 : m_posted.Count; count > 0 && m_posted.TryDequeue(out var posted); count--)
            posted.Callback(posted.State);
    }

    void RefreshFocus()
    {
        bool hasFocus = m_windowHasFocus && CoveringScreen is null;
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        if (!hasFocus)
            Input.CancelPress();
        Scenes.Broadcast(component => component.NotifyFocus(hasFocus));
    }

    static IEnumerable<WaitFor> WaitThen(float seconds, Action action)
    {
        yield return WaitFor.RealSeconds(seconds);
        action();
    }
}
