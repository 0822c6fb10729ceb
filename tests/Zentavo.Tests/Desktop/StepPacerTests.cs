/*
 * Runs StepPacer on a pretend clock, the local `now` that its two delegates read and advance, so
 * that a minute of frames takes no real waiting.
 */
using Zentavo.Desktop;

namespace Zentavo.Tests;

public class StepPacerTests
{
    const double Step = 1.0 / 60;

    [Theory]
    [InlineData(0, 0.003, 1)] // no vertical sync
    [InlineData(59.94, 0.003, 1)]
    [InlineData(60.05, 0.003, 1)]
    [InlineData(144, 0.003, 1)]
    [InlineData(30, 0.003, 3)]
    [InlineData(0, 0.040, 3)] // a slow machine
    public void AMinuteOfFramesRunsAMinuteOfSteps(double refreshRate, double drawingTime, int mostStepsInAFrame)
    {
        double now = 0;
        // Each wait oversleeps by 0.1 ms, and the pacer must not let that add up.
        var pacer = new StepPacer(Step, () => now, seconds => now += seconds + 0.0001);
        var frames = new List<int>();
        while (now < 60)
        {
            frames.Add(pacer.WaitForSteps());
            now += drawingTime;
            // Drawing ends at the next refresh: at 30 Hz, 0.003 becomes 0.0333, two steps later.
            if (refreshRate > 0)
                now = Math.Ceiling(now * refreshRate) / refreshRate;
        }

        Assert.InRange(frames.Sum(), 3590, 3610);
        Assert.InRange(frames.Max(), 1, mostStepsInAFrame);
    }

    [Fact]
    public void AStallIsNotMadeUpFor()
    {
        double now = 0;
        var pacer = new StepPacer(Step, () => now, seconds => now += seconds);
        // Ten seconds would be 600 steps; the first frame gets the maximum and the rest is
        // dropped.
        now = 10;

        Assert.Equal([StepPacer.MostStepsPerFrame, 1], [pacer.WaitForSteps(), pacer.WaitForSteps()]);
    }
}
