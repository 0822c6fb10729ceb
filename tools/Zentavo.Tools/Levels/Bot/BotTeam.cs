using System.Collections.Concurrent;

namespace Zentavo.Tools;

/// <summary>What a bot found out about a level, or the fault that kept it from finishing.</summary>
sealed record Finding<T>(int Level, T? Result, string? Fault) where T : class;

/// <summary>Shares levels out among one bot for each processor.</summary>
static class BotTeam
{
    const int LevelsPerProgressLine = 50;

    /// <returns>The findings in the order of the levels.</returns>
    public static List<Finding<T>> Work<T>(IReadOnlyList<int> levels, Func<Bot, int, T> job) where T : class
    {
        var waiting = new ConcurrentQueue<int>(levels);
        var findings = new ConcurrentBag<Finding<T>>();
        int finished = 0;
        int bots = Math.Min(Environment.ProcessorCount, levels.Count);
        List<Thread> threads = [.. Enumerable.Range(0, bots).Select(_ => new Thread(WorkOff))];
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return [.. findings.OrderBy(finding => finding.Level)];

        void WorkOff()
        {
            // A fault leaves its game in an unknown state, so the work goes on with a new bot.
            while (!waiting.IsEmpty)
            {
                using var bot = new Bot();
                while (waiting.TryDequeue(out int level))
                {
                    Finding<T> finding = Attempt(bot, level, job);
                    Record(finding);
                    if (finding.Fault is not null)
                        break;
                }
            }
        }

        void Record(Finding<T> finding)
        {
            findings.Add(finding);
            int count = Interlocked.Increment(ref finished);
            if (count % LevelsPerProgressLine == 0)
                Console.Error.WriteLine($"{count} of {levels.Count} levels...");
        }
    }

    static Finding<T> Attempt<T>(Bot bot, int level, Func<Bot, int, T> job) where T : class
    {
        try
        {
            return new(level, job(bot, level), null);
        }
        catch (Exception fault)
        {
            return new(level, null, $"Level {level}, seed {bot.Seed}: {(fault is DrivingException ? fault.Message : fault)}");
        }
    }
}
