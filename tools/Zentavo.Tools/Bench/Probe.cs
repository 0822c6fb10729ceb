using System.Diagnostics;
using System.Globalization;

namespace Zentavo.Tools;

/// <summary>
/// A measurement that has a fresh process to itself, so that nothing is compiled, cached or allocated before it begins.
/// It hands its figures back as lines of its output; of two with one name, the larger counts.
/// </summary>
static class Probe
{
    /// <summary>The seconds from the start of the process to its first figure; timed by the process that started it.</summary>
    public const string FirstFigure = "first figure";

    public const string PeakBytes = "peak bytes";

    const string Mark = "figure\t";

    public static IReadOnlyDictionary<string, Action> All { get; } = new Dictionary<string, Action>
    {
        [nameof(FrameProbe)] = FrameProbe.Run,
        [nameof(FloorProbe)] = FloorProbe.Run,
        [nameof(SessionProbe)] = SessionProbe.Run,
        [nameof(LongPlayProbe)] = LongPlayProbe.Run,
    };

    public static void Report(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{Mark}{name}\t{value}"));

    public static void ReportPeakMemory()
    {
        using var self = Process.GetCurrentProcess();
        Report(PeakBytes, self.PeakWorkingSet64);
    }

    public static Dictionary<string, double> Start(string name)
    {
        string tool = Path.ChangeExtension(typeof(Probe).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        var start = new ProcessStartInfo(tool, ["bench", "--probe", name]) { RedirectStandardOutput = true };

        // Silent, yet with every sound synthesised and mixed, as on a machine with speakers.
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        var figures = new Dictionary<string, double>();
        long began = Stopwatch.GetTimestamp();
        using Process child = Process.Start(start)!;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(Mark, StringComparison.Ordinal))
                continue;
            figures.TryAdd(FirstFigure, Stopwatch.GetElapsedTime(began).TotalSeconds);
            string[] parts = line.Split('\t');
            figures[parts[1]] = Math.Max(double.Parse(parts[2], CultureInfo.InvariantCulture), figures.GetValueOrDefault(parts[1]));
        }

        child.WaitForExit();
        return child.ExitCode == 0
            ? figures
            : throw new BadInputException($"{name} ended with code {child.ExitCode}, so nothing was measured.");
    }
}
