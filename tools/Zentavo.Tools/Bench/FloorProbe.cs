/*
 * Draws and reports one frame, then times 600 more and reports their mean and the peak memory.
 */
using System.Diagnostics;
using Zentavo.Desktop;

namespace Zentavo.Tools;

/// <summary>The floor's first frame and peak memory.</summary>
static class FloorProbe
{
    const int Frames = 600;

    public static void Run()
    {
        using var window = new GameWindow("Floor", Stage.PortraitSize) { WaitsForDisplay = false };
        using var floor = new Floor(window);
        window.DrawFrame(floor.Paint);
        // The parent takes the arrival of the first line as the start-up time, so this follows the
        // first frame directly.
        Probe.Report("frames", 1);
        long start = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < Frames; frame++)
        {
            window.DiscardEvents();
            window.DrawFrame(floor.Paint);
        }

        Probe.Report("mean frame", Stopwatch.GetElapsedTime(start).TotalMilliseconds / Frames);
        Probe.ReportPeakMemory();
    }
}
