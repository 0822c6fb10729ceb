/*
 * Drives the game through one lazy iterator. Run has DesktopGame.Play call back after each frame,
 * and each call advances Tour to its next yield, so the code between two yields runs between two
 * frames; when Tour is exhausted, the game is told to quit. The stages depend on their order:
 * Launch ends once the title popup is open, EnterLevel then starts the level, and the swaps need
 * its board. Watch wraps a stage's frames and reports the longest gap.
 */
using System.Diagnostics;
using Zentavo.Desktop;

namespace Zentavo.Tools;

/// <summary>
/// A first session of the real application, in real time: the launch, the map, every special's effect and every popup.
/// It reports the longest wait between two frames while each is new, and the peak memory of it all.
/// </summary>
static class SessionProbe
{
    public const string Hitch = "hitch ", LogoToTitle = "logo to title";

    const int PopupFrames = 24, MostFramesToWait = 3600;

    static readonly (BlockType, BlockType)[] s_swaps =
    [
        (BlockType.LineH, BlockType.LineV), (BlockType.Bomb, BlockType.Bomb), (BlockType.Fly, BlockType.Fly),
        (BlockType.LineH, BlockType.Bomb), (BlockType.Star, BlockType.None), (BlockType.Star, BlockType.Fly),
        (BlockType.Star, BlockType.Star),
    ];

    static ObjectManager Shell => ObjectManager.Instance!;
    static PopupController Popups => PopupController.Instance!;

    public static void Run()
    {
        DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("zentavo-");
        using IEnumerator<WaitFor> tour = Tour().GetEnumerator();
        DesktopGame.Play(dataFolder.FullName, afterFrame: () =>
        {
            // The yielded WaitFor is not read, so each yield costs one frame whatever its value.
            if (!tour.MoveNext())
                Runtime.Current.Quit();
        });
        Probe.ReportPeakMemory();
        dataFolder.Delete(recursive: true);
    }

    /// <summary>Resumed after each frame that the window has shown.</summary>
    static IEnumerable<WaitFor> Tour() =>
        Launch().Concat(Frames(60)).Concat(EnterLevel()).Concat(s_swaps.SelectMany(Swap)).Concat(OpenEveryPopup());

    static IEnumerable<WaitFor> Launch()
    {
        Probe.Report("frames", 1);
        Animator logo = Runtime.Current.Scenes.FindAll<Animator>().First();
        // Without this wait, a logo that has not begun to play would end the loop below after one
        // frame.
        while (!logo.IsPlaying)
            yield return WaitFor.NextFrame;
        long logoEnd;
        do
        {
            // Taken anew before each frame, so it ends as the last moment at which the logo was
            // still playing.
            logoEnd = Stopwatch.GetTimestamp();
            yield return WaitFor.NextFrame;
        }
        while (logo is { Exists: true, IsPlaying: true });
        while (PopupController.Instance is not { m_popupMainImage.IsOpen: true })
            yield return WaitFor.NextFrame;
        Probe.Report(LogoToTitle, Stopwatch.GetElapsedTime(logoEnd).TotalMilliseconds);
    }

    static IEnumerable<WaitFor> EnterLevel() =>
        Watch("the map", ClosePopups, Frames(60))
            .Concat(Watch("the level's start", StartLevel, Until(() => !Shell.IsSwitching && IsAtRest)));

    /// <summary>
    /// The 30 frames come first, so that a board still counting as at rest just after the swap does
    /// not end the watch at once.
    /// </summary>
    static IEnumerable<WaitFor> Swap((BlockType Dragged, BlockType Other) pair) =>
        Watch(
            $"{pair.Dragged} with {pair.Other}",
            () => BenchBoard.Swap(pair.Dragged, pair.Other),
            Frames(30).Concat(Until(() => IsAtRest)));

    static IEnumerable<WaitFor> OpenEveryPopup()
    {
        foreach (QelAutoLoader slot in Popups.GameObject.FindAll<QelAutoLoader>().Where(slot => slot != Popups.m_popupMainImage).ToArray())
        {
            // Taken before Open, so that the cost of opening falls into the first gap; the name is
            // read from the child only afterwards.
            long start = Stopwatch.GetTimestamp();
            slot.Open();
            foreach (WaitFor frame in Watch(slot.child!.Name, Frames(PopupFrames), start))
                yield return frame;
            ClosePopups();
            yield return WaitFor.NextFrame;
        }
    }

    static IEnumerable<WaitFor> Watch(string name, Action begin, IEnumerable<WaitFor> frames)
    {
        long start = Stopwatch.GetTimestamp();
        begin();
        foreach (WaitFor frame in Watch(name, frames, start))
            yield return frame;
    }

    /// <summary>
    /// The first gap runs from the given lastFrame, so work done before the first frame counts.
    /// With frames 40 ms and then 16 ms apart, it reports 40; with no frames, 0.
    /// </summary>
    static IEnumerable<WaitFor> Watch(string name, IEnumerable<WaitFor> frames, long lastFrame)
    {
        double longest = 0;
        foreach (WaitFor frame in frames)
        {
            yield return frame;
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(lastFrame).TotalMilliseconds);
            lastFrame = Stopwatch.GetTimestamp();
        }

        Probe.Report(Hitch + name, longest);
    }

    static bool IsAtRest =>
        PuzzleManager.Instance is { m_isDraging: false, m_isRunningCoroutine: false } && !Popups.m_popupMissionGoal.IsOpen;

    static void StartLevel()
    {
        (Static.Instance.s_saveMapData, Static.Instance.s_currentLevel) = (BenchBoard.Text(), HeadlessGame.PlainLevel);
        Shell.ForwardToGame();
    }

    static void ClosePopups()
    {
        foreach (QelAutoLoader slot in Popups.GameObject.FindAll<QelAutoLoader>().ToArray())
            slot.Close();
    }

    static IEnumerable<WaitFor> Frames(int count) => Enumerable.Repeat(WaitFor.NextFrame, count);

    static IEnumerable<WaitFor> Until(Func<bool> condition)
    {
        // The condition is asked before each frame, so one that already holds costs none. After
        // 3600 frames in vain, the next failed check throws and ends the tour.
        for (int frame = 0; !condition(); frame++)
            yield return frame < MostFramesToWait ? WaitFor.NextFrame : throw new DrivingException("The session has come to a standstill.");
    }
}
