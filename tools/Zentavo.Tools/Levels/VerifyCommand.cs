using System.CommandLine;

namespace Zentavo.Tools;

/// <summary><c>levels verify</c>: has the bot play the shipped level texts.</summary>
static class VerifyCommand
{
    /// <summary>The hardest level is lost this often in a row less than once in a million tries.</summary>
    const int MostPlaysForAWin = 100;

    const int LevelsPerMean = 100;

    public static Command Create()
    {
        var range = new LevelRangeOptions();
        var plays = new Option<int?>("--plays") { Description = "How often to play each level. Without it: until the first win." };
        var seed = new Option<int>("--seed")
        {
            Description = "The seed of each level's first play; the others count up from it. Tuning uses only negative ones.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("verify",
            "Have the bot play the levels; fails on one that is never won, does not load or does not come to rest.")
        {
            range.From, range.To, plays, seed,
        };
        command.SetAction(parsed => Run(range.Levels(parsed), parsed.GetValue(plays), parsed.GetValue(seed)));
        return command;
    }

    static int Run(List<int> levels, int? plays, int seed)
    {
        if (plays < 1)
            throw new BadInputException("--plays must be at least 1.");
        List<Finding<List<Play>>> findings = BotTeam.Work(levels, (bot, level) => PlayLevel(bot, level, plays, seed));
        Dictionary<int, List<Play>> played =
            findings.Where(found => found.Fault is null).ToDictionary(found => found.Level, found => found.Result!);
        List<string> faults =
        [
            .. findings.Select(found => found.Fault).OfType<string>(),
            .. played.Where(level => level.Value.WinRate == 0).Select(level => NeverWon(level.Key)),
        ];

        Console.WriteLine("level\tplays\twon\taim\t3 stars\trobbed\tgaps\treshuffles");
        foreach (var (level, results) in played)
            Console.WriteLine(Row(level, results));
        faults.ForEach(Console.WriteLine);
        if (played.Count > 0 && plays is not null)
            PrintWinRates(played.ToDictionary(level => level.Key, level => level.Value.WinRate));
        if (played.Count > 0)
            PrintTotals([.. played.Values.SelectMany(results => results)]);
        Console.WriteLine($"{levels.Count - faults.Count} of {levels.Count} levels were won; {faults.Count} faults.");
        return faults.Count == 0 ? CommandLine.Success : CommandLine.CheckFailed;
    }

    static List<Play> PlayLevel(Bot bot, int level, int? plays, long seed)
    {
        string text = LevelFiles.ShippedText(level) ?? throw new DrivingException("It has no text.");
        List<Play> results = [];
        while (!IsEnough())
            results.Add(bot.Play(text, level, seed + results.Count));
        return results;

        bool IsEnough() => plays is null ? results is [.., { IsWon: true }] or { Count: MostPlaysForAWin } : results.Count >= plays;
    }

    /// <summary>Names the reason when the text shows one.</summary>
    static string NeverWon(int level) =>
        LevelText.TryParse(LevelFiles.ShippedText(level) ?? "", out LevelText? text, out _) && LevelChecks.WhyNeverWon(text) is [_, ..] reasons
            ? $"Level {level} was never won: {string.Join("; ", reasons)}."
            : $"Level {level} was never won.";

    static string Row(int level, List<Play> plays) => string.Join('\t',
        level, plays.Count, Percent(plays.WinRate), Percent(DifficultyCurve.TargetWinRate(level)), Percent(plays.ShareOfWinsWith(stars: 3)),
        Percent(plays.RobbedRate), Percent(plays.GapRate), $"{plays.ReshufflesPerPlay:0.00}");

    static void PrintWinRates(Dictionary<int, double> rates)
    {
        var hardest = rates.MinBy(level => level.Value);
        double middling = rates.Values.Count(rate => rate is >= 0.3 and <= 0.95) / (double)rates.Count;
        IEnumerable<double> means = rates
            .GroupBy(level => (level.Key - 1) / LevelsPerMean, level => level.Value)
            .Select(Enumerable.Average);
        Console.WriteLine($"Win rate by hundreds: {string.Join(' ', means.Select(Percent))}.");
        Console.WriteLine($"Lowest: {Percent(hardest.Value)} on level {hardest.Key}. "
            + $"Between 30% and 95%: {Percent(middling)} of the levels.");
    }

    static void PrintTotals(List<Play> plays)
    {
        double gameSeconds = plays.Sum(play => play.Steps) / (double)Runtime.StepsPerSecond;
        double speed = gameSeconds / Environment.CpuUsage.TotalTime.TotalSeconds;
        IEnumerable<string> shares = Enumerable.Range(1, 3).Select(stars => Percent(plays.ShareOfWinsWith(stars)));
        Console.WriteLine($"Wins with at least 1, 2, 3 stars: {string.Join(' ', shares)}.");
        Console.WriteLine($"{plays.Count} plays with {plays.ReshufflesPerPlay:0.00} reshuffles each, "
            + $"at {speed:0} times real time on each processor.");
    }

    static string Percent(double share) => $"{100 * share:0.#}%";
}
