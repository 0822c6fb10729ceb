using System.Diagnostics;
using Zentavo.Desktop;

namespace Zentavo.Tools;

/// <summary>
/// Times whole frames, from the step to the picture on the screen. The floor and the game take turns in one window, so
/// that whatever else the machine is doing weighs on both.
/// </summary>
sealed class FrameProbe : IDisposable
{
    public const string Stars = "two stars swapped", Map = "map scrolling", Editor = "editor", RestingBytes = "resting bytes";

    const int Rounds = 5, FramesPerTurn = 30, EditedLevel = 60;

    /// <summary>From the swap until the last piece has burst and the first new ones fall.</summary>
    const int StarFrames = 120;

    /// <summary>Long enough for the hint to appear and repeat.</summary>
    const int RestingFrames = 600;

    readonly GameWindow m_window = new("Bench", Stage.PortraitSize) { WaitsForDisplay = false };
    readonly Floor m_floor;
    readonly HeadlessGame m_game = new();

    FrameProbe() => m_floor = new Floor(m_window);

    public static void Run()
    {
        using var probe = new FrameProbe();
        probe.m_game.LaunchOnMap();
        AdsManager.Instance.Touch();
        probe.m_game.Shell.SetAds();
        probe.m_game.Runtime.Renderer.WarmUp().Wait();
        probe.ScrollMap();
        probe.SwapStars();
        probe.Rest();
        probe.Edit();
    }

    public void Dispose()
    {
        m_game.Dispose();
        m_floor.Dispose();
        m_window.Dispose();
    }

    void ScrollMap()
    {
        // Away from the first level, so that every row is new to the caches.
        ScrollView list = m_game.Find<ScrollView>()!;
        float start = list.Offset, notches = start > list.MaxOffset / 2 ? 1 : -1;
        Compare(Map, frames: 120, eachFrame: frame =>
        {
            if (frame % 4 == 0)
                m_game.Runtime.Input.Wheel(Vector2.Zero, notches);
        });
        if (Math.Abs(list.Offset - start) < list.ViewHeight * Rounds)
            throw new DrivingException("The map did not scroll.");
    }

    void SwapStars() => Compare(Stars, StarFrames, eachRound: () =>
    {
        m_game.StartLevel(BenchBoard.Text()).UntilRest();
        BenchBoard.Swap(BlockType.Star, BlockType.Star);
    });

    void Rest()
    {
        // The stand-in banner sets a new text twice a minute, which is no cost of the board's.
        AdsManager.Instance.HideBanner();
        m_game.UntilRest();
        DrawResting();
        long before = GC.GetAllocatedBytesForCurrentThread();
        DrawResting();
        Probe.Report(RestingBytes, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)RestingFrames);

        void DrawResting()
        {
            for (int frame = 0; frame < RestingFrames; frame++)
                PlayFrame();
        }
    }

    /// <summary>Paints a piece on one cell after another.</summary>
    void Edit()
    {
        m_game.Shell.BackToLevel(showBackAds: false);
        m_game.Until(() => !m_game.Shell.IsSwitching);
        ObjectManager.SelectLevel(EditedLevel);
        m_game.Shell.ForwardToEditor();
        m_game.Until(() => !m_game.Shell.IsSwitching);
        m_game.Tap("Piece 0 Bomb");
        Compare(Editor, frames: 60, eachFrame: frame =>
        {
            Vector2 point = m_game.PointOf(new Cell(frame / 10 + 1, 4));
            if (frame % 10 == 0)
                m_game.Runtime.Input.PointerDown(point);
            else if (frame % 10 == 5)
                m_game.Runtime.Input.PointerUp(point);
        });
    }

    /// <summary>The first round is not counted: what is seen for the first time is <see cref="SessionProbe"/>'s concern.</summary>
    void Compare(string scene, int frames, Action? eachRound = null, Action<int>? eachFrame = null)
    {
        List<double> floor = [], game = [];
        for (int round = 0; round <= Rounds; round++)
        {
            eachRound?.Invoke();
            for (int frame = 0; frame < frames; frame++)
            {
                if (frame % FramesPerTurn == 0)
                    TakeFloorsTurn(floor);
                eachFrame?.Invoke(frame);
                game.Add(MillisecondsOf(PlayFrame));
            }

            if (round == 0)
                (floor, game) = ([], []);
        }

        Report($"{scene} floor", floor);
        Report(scene, game);
    }

    void TakeFloorsTurn(List<double> times)
    {
        Settle(Stage.PortraitSize, ShowFloor);
        for (int frame = 0; frame < FramesPerTurn; frame++)
            times.Add(MillisecondsOf(ShowFloor));
        Settle(m_game.Runtime.Stage.Size, ShowGame);
    }

    /// <summary>Gives the window the stage's shape, and a few frames to get there.</summary>
    void Settle(Vector2 stage, Action show)
    {
        m_window.Suit(stage);
        for (int frame = 0; frame < 3; frame++)
            show();
    }

    void PlayFrame()
    {
        m_game.Step();
        ShowGame();
    }

    void ShowGame()
    {
        m_window.DiscardEvents();
        m_window.DrawFrame(m_game.Runtime);
    }

    void ShowFloor()
    {
        m_window.DiscardEvents();
        m_window.DrawFrame(m_floor.Paint);
    }

    static double MillisecondsOf(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static void Report(string name, List<double> times)
    {
        times.Sort();
        Probe.Report($"{name} median", times[times.Count / 2]);
        Probe.Report($"{name} 99th percentile", times[times.Count * 99 / 100]);
    }
}
