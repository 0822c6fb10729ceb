/*
 * Runs the probes in processes of their own, turns their figures into rows and judges each row
 * against its bound. Run is the parent's side: its three row methods go through Measure, which
 * starts this tool again with --probe, and that child arrives in RunProbe. The keys looked up here
 * must be the names the probes report, or the lookup throws. The exit code tells whether all
 * bounds were met.
 */
using System.CommandLine;

namespace Zentavo.Tools;

/// <summary>Measures the game beside the floor, the least that a window with such a picture in it can cost.</summary>
static class BenchCommand
{
    /// <summary>
    /// In milliseconds; 60 steps a second would make it 33.3.
    /// </summary>
    const double TwoFrames = 2000.0 / Runtime.StepsPerSecond;
    const double Megabyte = 1 << 20;

    /// <summary>The longest pause that still feels like an answer rather than a wait, in milliseconds.</summary>
    const double NoWait = 100;

    /// <summary>A line of the table. With a base, the bound is on the ratio to it; without, on the figure itself.</summary>
    sealed record Row(string Name, double? Base, double Game, double Bound, bool IsLeast = false)
    {
        /// <summary>
        /// Compared unrounded, unlike what the table prints. A game figure of 6 on a base of 4 is
        /// judged as 1.5; without a base, dividing by 1 leaves the figure as it is.
        /// </summary>
        double Judged => Game / (Base ?? 1);

        public bool IsMet => IsLeast ? Judged >= Bound : Judged <= Bound;

        public override string ToString()
        {
            string relation = IsLeast ? ">=" : "<=";
            string verdict = IsMet ? "met" : "MISSED";
            // Without a base, both the base and the ratio are null and print as blanks of full
            // width, which keeps the columns aligned.
            return FormattableString.Invariant(
                $"{Name,-52}{Base,9:0.0}{Game,9:0.0}{Game / Base,8:0.00}   {relation} {Bound,-7:0.#}{verdict}");
        }
    }

    public static Command Create()
    {
        var launches = new Option<int>("--launches")
        {
            Description = "How often to launch the floor and the game. Each figure's best counts, since a disturbance only ever adds.",
            DefaultValueFactory = _ => 3,
        };
        var probe = new Option<string>("--probe") { Description = "Run one probe in this process and print its raw figures." };
        probe.AcceptOnlyFromAmong([.. Probe.All.Keys]);
        var command = new Command("bench", "Measure frames, start-up and memory against a bare loop; needs a display, and a Release build.")
        {
            launches, probe,
        };
        // A given --probe wins, and --launches is then ignored.
        command.SetAction(given => given.GetValue(probe) is { } name ? RunProbe(name) : Run(given.GetValue(launches)));
        return command;
    }

    static int RunProbe(string name)
    {
        try
        {
            Probe.All[name]();
            return CommandLine.Success;
        }
        catch (StartupException refusal)
        {
            throw new BadInputException(refusal.Message);
        }
    }

    static int Run(int launches)
    {
        if (launches < 1)
            throw new BadInputException("--launches must be at least 1.");
        // The spreads run all the probes here, one after another, so they do not compete for the
        // machine and the table is printed only once every figure is in.
        Row[] rows = [.. FrameRows(), .. SessionRows(launches), .. LongPlayRows()];
        Console.WriteLine($"{"",-52}{"floor",9}{"game",9}{"ratio",8}   bound");
        foreach (Row row in rows)
            Console.WriteLine(row);
        Console.WriteLine($"{rows.Count(row => row.IsMet)} of {rows.Length} bounds are met.");
        return rows.All(row => row.IsMet) ? CommandLine.Success : CommandLine.CheckFailed;
    }

    static IEnumerable<Row> FrameRows()
    {
        var frames = Measure(nameof(FrameProbe), "Timing frames");
        foreach (string scene in (string[])[FrameProbe.Stars, FrameProbe.Map, FrameProbe.Editor])
        {
            // The keys follow the naming in FrameProbe, such as "editor floor median" beside
            // "editor median".
            foreach (var (statistic, bound) in ((string, double)[])[("median", 1.5), ("99th percentile", 3)])
                yield return new($"{scene}, {statistic} (ms)", frames[$"{scene} floor {statistic}"], frames[$"{scene} {statistic}"], bound);
        }

        // With a bound of 0 on the figure itself, a single byte allocated during the measured
        // frames misses it.
        yield return new("allocated per frame on a resting board (bytes)", null, frames[FrameProbe.RestingBytes], 0);
    }

    static IEnumerable<Row> SessionRows(int launches)
    {
        Dictionary<string, double> floor = [], game = [];
        for (int launch = 1; launch <= launches; launch++)
        {
            KeepBest(floor, Measure(nameof(FloorProbe), $"Launching the floor, {launch} of {launches}"));
            KeepBest(game, Measure(nameof(SessionProbe), $"Launching the game, {launch} of {launches}"));
        }

        // Each sight holds its smallest time over all launches by now, so the largest of them is a
        // hitch that came back every time. Cutting off the prefix leaves the name of the sight.
        var hitches = game.Where(figure => figure.Key.StartsWith(SessionProbe.Hitch, StringComparison.Ordinal));
        var (sight, hitch) = hitches.MaxBy(figure => figure.Value);
        yield return new($"worst first sight: {sight[SessionProbe.Hitch.Length..]} (ms)", null, hitch, TwoFrames);
        // The first figure is in seconds, hence the factor of 1000.
        yield return new("first frame (ms)", floor[Probe.FirstFigure] * 1000, game[Probe.FirstFigure] * 1000, 2);
        yield return new("from the logo clip to the title panel (ms)", null, game[SessionProbe.LogoToTitle], NoWait);
        yield return new("peak memory (MB)", floor[Probe.PeakBytes] / Megabyte, game[Probe.PeakBytes] / Megabyte, 2);
    }

    static IEnumerable<Row> LongPlayRows()
    {
        const int Few = LongPlayProbe.FewLevels, Many = LongPlayProbe.ManyLevels;
        var play = Measure(nameof(LongPlayProbe), $"Playing {Many} levels");
        // The base is the same run after fewer levels, not the floor, so a bound of 1.1 allows a
        // tenth of growth.
        yield return new(
            $"live objects after {Few} levels and after {Many}",
            play[LongPlayProbe.Objects + Few], play[LongPlayProbe.Objects + Many], 1.1);
        yield return new(
            $"heap after {Few} levels and after {Many} (MB)",
            play[LongPlayProbe.HeapBytes + Few] / Megabyte, play[LongPlayProbe.HeapBytes + Many] / Megabyte, 1.1);
        // More is better here, so the bound is a minimum.
        yield return new("without a window, on one core (times real time)", null, play[LongPlayProbe.Speed], 500, IsLeast: true);
    }

    static Dictionary<string, double> Measure(string probe, string progress)
    {
        // The error stream keeps these lines out of a table that is redirected to a file.
        Console.Error.WriteLine($"{progress}...");
        return Probe.Start(probe);
    }

    static void KeepBest(Dictionary<string, double> best, Dictionary<string, double> figures)
    {
        // A name that is new is compared with itself, so 5, then 3, then 4 leaves 3.
        foreach (var (name, value) in figures)
            best[name] = Math.Min(value, best.GetValueOrDefault(name, value));
    }
}
