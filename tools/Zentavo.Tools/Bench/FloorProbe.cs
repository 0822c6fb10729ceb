using Zentavo.Desktop;

namespace Zentavo.Tools;

/// <summary>The floor's first frame and peak memory.</summary>
static class FloorProbe
{
    const int Frames = 600;

    public static void Run()
    {
        using var window = new GameWindow("Floor", Stage.PortraitSize) { WaitsForDisplay = false };
        using var floor = new Floor();
        window.DrawFrame(floor.Paint);
        Probe.Report("frames", 1);
        for (int frame = 1; frame < Frames; frame++)
        {
            window.DiscardEvents();
            window.DrawFrame(floor.Paint);
        }

        Probe.ReportPeakMemory();
    }
}
