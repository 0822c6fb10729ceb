/*
 * Plays the game at random for a requested number of game hours, split into sessions with
 * consecutive seeds. Create declares the options and passes their values to Run, which plays the
 * sessions in parallel, each collecting its own coverage. As a session ends, its coverage and any
 * fault go into shared totals, which decide the summary and the exit code.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Zentavo.Tools;

/// <summary><c>soak</c>: lets a monkey loose on the whole application, in short sessions that run side by side.</summary>
static class SoakCommand
{
    const double MostHours = 100_000;

    public static Command Create()
    {
        var hours = new Option<double>("--hours") { Description = "The game time to play.", HelpName = "H", DefaultValueFactory = _ => 10 };
        var seed = new Option<int>("--seed")
        {
            Description = $"The seed of the first session; the others count up from it. A session lasts {SoakSession.Hours} hours.",
            HelpName = "S",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("soak", "Use the whole game at random through real input; fails, with a seed, on any fault.")
        {
            hours,
            seed,
        };
        command.SetAction(given => Run(given.GetValue(hours), given.GetValue(seed)));
        return command;
    }

    static int Run(double hours, int firstSeed)
    {
        // NaN fails this pattern too, and the upper bound keeps the session count within 400,000,
        // so the cast to int cannot overflow.
        if (hours is not (> 0 and <= MostHours))
            throw new BadInputException($"--hours must be above 0 and at most {MostHours}.");
        // Rounds up to whole sessions: 10 hours make 40, and 0.3 hours make 2.
        int sessions = (int)Math.Ceiling(hours / SoakSession.Hours);
        var coverage = new Coverage();
        int done = 0, faults = 0;
        // Without buffering, a worker takes one seed at a time, so none holds back a batch while
        // others idle.
        var seeds = Partitioner.Create(
            Enumerable.Range(0, sessions).Select(index => firstSeed + index), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed =>
        {
            var session = new SoakSession(seed);
            string? fault = session.Run();
            // Guards the counters and keeps each report whole, too; the session itself is played
            // outside the lock.
            lock (coverage)
            {
                coverage.Add(session.Coverage);
                if (fault is not null)
                {
                    faults++;
                    Console.WriteLine($"{fault}\nTo see it again: soak --seed {seed} --hours {SoakSession.Hours}\n");
                }

                if (++done % 20 == 0)
                    Console.Error.WriteLine($"{done} of {sessions} sessions, {faults} faults");
            }
        });

        coverage.Print(Console.Out);
        Console.WriteLine($"{coverage.Hours:0.#} game hours in {sessions} sessions from seed {firstSeed}; {faults} faults.");
        return faults == 0 ? CommandLine.Success : CommandLine.CheckFailed;
    }
}
