using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Zentavo.Desktop;

/// <summary>Plays a run in a window: events, as many steps as real time owes, then one frame.</summary>
public sealed class GameLoop
{
    const double NanosecondsPerSecond = 1e9;

    readonly GameWindow window;
    readonly Runtime runtime;
    readonly WindowEvents events;
    readonly StepPacer pacer;
    Vector2 stageSize;
    int stepsSinceDrawing;
    bool wasSignalled;

    public GameLoop(GameWindow window, Runtime runtime)
    {
        this.window = window;
        this.runtime = runtime;
        events = new WindowEvents(window, runtime);
        pacer = new StepPacer(
            1.0 / Runtime.StepsPerSecond,
            clock: () => SDL_GetTicksNS() / NanosecondsPerSecond,
            sleep: seconds => SDL_DelayNS((ulong)(seconds * NanosecondsPerSecond)));
        runtime.Stage.PixelSize = new Vector2(window.PixelSize.Width, window.PixelSize.Height);
    }

    public event Action? FrameShown;

    /// <summary>Returns when the window is closed or the game asks to quit.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        pacer.Restart();
        while (!runtime.QuitRequested)
        {
            if (runtime.IsPaused)
                StandStill();
            else
                PlayFrame();
        }
    }

    /// <summary>Ctrl+C and a log-out save as closing the window does. A second signal is not held back.</summary>
    void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !wasSignalled;
        wasSignalled = true;
        WindowEvents.PostQuit();
    }

    void StandStill()
    {
        events.Wait();
        events.Forward();
        pacer.Restart();
    }

    void PlayFrame()
    {
        int steps = pacer.WaitForSteps();
        events.Forward();
        for (; steps > 0 && !runtime.IsPaused && !runtime.QuitRequested; steps--, stepsSinceDrawing++)
            runtime.Step();

        if (stageSize != runtime.Stage.Size)
            window.Suit(stageSize = runtime.Stage.Size);

        if (!runtime.IsPaused && stepsSinceDrawing * runtime.TargetFrameRate >= Runtime.StepsPerSecond)
        {
            stepsSinceDrawing = 0;
            window.DrawFrame(runtime);
            FrameShown?.Invoke();
        }
    }
}
