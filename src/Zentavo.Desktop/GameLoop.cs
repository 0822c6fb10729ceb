using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Zentavo.Desktop;

/// <summary>Plays a run in a window: events, as many steps as real time owes, then one frame.</summary>
public sealed class GameLoop
{
    const double NanosecondsPerSecond = 1e9;

    readonly GameWindow m_window;
    readonly Runtime m_runtime;
    readonly WindowEvents m_events;
    readonly StepPacer m_pacer;
    Vector2 m_stageSize;
    int m_stepsSinceDrawing;
    bool m_wasSignalled;

    public GameLoop(GameWindow window, Runtime runtime)
    {
        m_window = window;
        m_runtime = runtime;
        m_events = new WindowEvents(window, runtime);
        m_pacer = new StepPacer(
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
        m_pacer.Restart();
        while (!m_runtime.QuitRequested)
        {
            if (m_runtime.IsPaused)
                StandStill();
            else
                PlayFrame();
        }
    }

    /// <summary>Ctrl+C and a log-out save as closing the window does. A second signal is not held back.</summary>
    void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !m_wasSignalled;
        m_wasSignalled = true;
        WindowEvents.PostQuit();
    }

    void StandStill()
    {
        m_events.Wait();
        m_events.Forward();
        m_pacer.Restart();
    }

    void PlayFrame()
    {
        int steps = m_pacer.WaitForSteps();
        m_events.Forward();
        for (; steps > 0 && !m_runtime.IsPaused && !m_runtime.QuitRequested; steps--, m_stepsSinceDrawing++)
            m_runtime.Step();

        if (m_stageSize != m_runtime.Stage.Size)
            m_window.Suit(m_stageSize = m_runtime.Stage.Size);

        if (!m_runtime.IsPaused && m_stepsSinceDrawing * m_runtime.TargetFrameRate >= Runtime.StepsPerSecond)
        {
            m_stepsSinceDrawing = 0;
            m_window.DrawFrame(m_runtime);
            FrameShown?.Invoke();
        }
    }
}
