/*
 * Plays the shipped level texts with the bot and reports how they fare, first a tab-separated row
 * for each level, then the faults, then totals. BotTeam hands each level to PlayLevel, which
 * collects plays under rising seeds and passes the first wins to StarCheck. Run keeps levels that
 * broke down apart from those that were played, because only the latter have rates to print.
 * Unplayable levels, levels never won and breaches of the star rule all make the command fail.
 */
using System.CommandLine;

namespace Zentavo.Tools;

/// <summary><c>levels verify</c>: has the bot play the shipped level texts.</summary>
static class VerifyCommand
{
    /// <summary>The hardest level is lost this often in a row less than once in a million tries.</summary>
    const int MostPlaysForAWin = 100;

    const int LevelsPerMean = 100;

    /// <summary>Each is played twice more for the star rule, so a long run holds only its first wins to it.</summary>
    const int WinsHeldToStarRule = 5;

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
        // Without the option plays is null, and null < 1 is false, so playing until the first win
        // gets past this check.
        if (plays < 1)
            throw new BadInputException("--plays must be at least 1.");
        List<Finding<LevelPlays>> findings = BotTeam.Work(levels, (bot, level) => PlayLevel(bot, level, plays, seed));
        Dictionary<int, LevelPlays> played =
            findings.Where(found => found.Fault is null).ToDictionary(found => found.Level, found => found.Result!);
        // A level can be played without fault and still never be won, which makes it a fault of
        // its own here.
        List<string> neverWon = [.. played.Where(level => level.Value.Plays.WinRate == 0).Select(level => NeverWon(level.Key))];
        List<string> starFaults = [.. played.Values.SelectMany(level => level.Stars.Faults)];
        List<string> faults = [.. findings.Select(found => found.Fault).OfType<string>(), .. neverWon, .. starFaults];

        Console.WriteLine("level\tplays\twon\taim\t3 stars\trobbed\tgaps\treshuffles\thalf left\t2/3 left\tmarks apart");
        foreach (var (level, results) in played)
            Console.WriteLine(Row(level, results));
        faults.ForEach(Console.WriteLine);
        // Win rates mean something only for a fixed number of plays. Played until the first win, a
        // level stops on its only win, so one won at once would show 100% and one won on the
        // fourth play 25%.
        if (played.Count > 0 && plays is not null)
            PrintWinRates(played.ToDictionary(level => level.Key, level => level.Value.Plays.WinRate));
        // The summaries pick a lowest level and read its values, which needs at least one level
        // that was played.
        if (played.Count > 0)
        {
            PrintTotals([.. played.Values.SelectMany(results => results.Plays)]);
            PrintStarRule([.. played.Values.Select(results => results.Stars)]);
        }

        // The two counts cannot overlap, since neverWon is drawn only from levels without a fault.
        // Of 10 levels, one that does not load and one never won leave 8 won; star faults do not
        // lower this number.
        int unwon = findings.Count(found => found.Fault is not null) + neverWon.Count;
        // A level never won had no win to hold to the rule, so it counts neither way; a fault in its marks is still listed.
        List<StarCheck> withWins = [.. played.Values.Select(results => results.Stars).Where(stars => stars.Wins.Count > 0)];
        int unfair = withWins.Count(stars => stars.Faults.Any());
        Console.WriteLine($"{levels.Count - unwon} of {levels.Count} levels were won; the star rule held on "
            + $"{withWins.Count - unfair} of {withWins.Count}; {faults.Count} faults.");
        return faults.Count == 0 ? CommandLine.Success : CommandLine.CheckFailed;
    }

    /// <summary>The plays of one level, and its first wins held to the star rule.</summary>
    sealed record LevelPlays(List<Play> Plays, StarCheck Stars);

    /// <summary>
    /// Throws a DrivingException for a missing or unreadable text before the bot plays at all.
    /// </summary>
    static LevelPlays PlayLevel(Bot bot, int level, int? plays, long seed)
    {
        string text = LevelFiles.ShippedText(level) ?? throw new DrivingException("It has no text.");
        if (!LevelText.TryParse(text, out LevelText? parsed, out string? problem))
            throw new DrivingException($"It does not load: {problem}");
        List<Play> results = [];
        // The count of plays so far is the offset of the next seed, so with seed 1 the plays use
        // 1, 2, 3 and so on, and a single play can be had again from its place in the list.
        while (!IsEnough())
            results.Add(bot.Play(text, level, seed + results.Count));
        // The index is taken before the losses are filtered out, because it leads back to the
        // seed. With seed 1, wins at indexes 0 and 2 are paired with seeds 1 and 3; numbering the
        // wins themselves would give 1 and 2.
        IEnumerable<(long, Play)> wins = results.Index().Where(play => play.Item.IsWon).Take(WinsHeldToStarRule)
            .Select(play => (seed + play.Index, play.Item));
        return new(results, StarCheck.Of(bot, parsed, level, wins));

        // An empty list matches neither pattern, so at least one play is made. Without a number of
        // plays it ends on the first win or at MostPlaysForAWin, whichever comes first.
        bool IsEnough() => plays is null ? results is [.., { IsWon: true }] or { Count: MostPlaysForAWin } : results.Count >= plays;
    }

    /// <summary>Names the reason when the text shows one.</summary>
    static string NeverWon(int level) =>
        LevelText.TryParse(LevelFiles.ShippedText(level) ?? "", out LevelText? text, out _) && LevelChecks.WhyNeverWon(text) is [_, ..] reasons
            ? $"Level {level} was never won: {string.Join("; ", reasons)}."
            : $"Level {level} was never won.";

    static string Row(int level, LevelPlays results)
    {
        var (plays, stars) = (results.Plays, results.Stars);
        // The order of these values must match the header line that Run prints.
        return string.Join('\t',
            level, plays.Count, Percent(plays.WinRate), Percent(DifficultyCurve.TargetWinRate(level)), Percent(plays.ShareOfWinsWith(stars: 3)),
            Percent(plays.RobbedRate), Percent(plays.GapRate), $"{plays.ReshufflesPerPlay:0.00}",
            Share(stars.LowestShareOfOwed(2)), Share(stars.LowestShareOfOwed(3)), Percent(stars.ClosestMarks));

        static string Share(double? share) => share is { } known ? Percent(known) : "-";
    }

    /// <summary>For each promise of the rule: how many wins it was owed to, and how near the lowest of them came to falling short.</summary>
    static void PrintStarRule(List<StarCheck> levels)
    {
        foreach (var (stars, left) in (ReadOnlySpan<(int, string)>)[(2, "half to two thirds of the moves"), (3, "two thirds of the moves or more")])
        {
            var owed = levels.SelectMany(level => level.WinsOwed(stars).Select(win => (level, win))).ToList();
            int earned = owed.Count(pair => pair.win.Stars >= stars);
            // Levels without a share are dropped first. If none is left, MinBy gives null and the
            // sentence goes without its ending; unfiltered, it could return a level whose share is
            // null, and reading that value would throw.
            var lowest = levels.Where(level => level.LowestShareOfOwed(stars) is not null).MinBy(level => level.LowestShareOfOwed(stars));
            string low = lowest is null ? "" : $", the lowest scoring {Percent(lowest.LowestShareOfOwed(stars)!.Value)} of it, on level {lowest.Level}";
            Console.WriteLine($"Wins with {left} left that earned {stars} stars: {earned} of {owed.Count}{low}.");
        }

        StarCheck closest = levels.MinBy(level => level.ClosestMarks)!;
        Console.WriteLine($"Star marks stand at least {Percent(closest.ClosestMarks)} of the bar apart (level {closest.Level}, "
            + $"{string.Join(", ", closest.Scores)}); the rule asks for {Percent(StarRule.LeastGap)}.");
    }

    static void PrintWinRates(Dictionary<int, double> rates)
    {
        var hardest = rates.MinBy(level => level.Value);
        // Both bounds count as middling, and the cast keeps the division from being cut to a whole
        // number.
        double middling = rates.Values.Count(rate => rate is >= 0.3 and <= 0.95) / (double)rates.Count;
        // Subtracting 1 puts levels 1 to 100 in the first group and 101 in the second. A mean
        // covers only the levels played, so a range of 51 to 150 gives two means of 50 levels
        // each.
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
        // The processor time is summed over all threads of the process, so the speed is that of
        // one processor however many bots play side by side: 600 game seconds for 10 processor
        // seconds make 60.
        double speed = gameSeconds / Environment.CpuUsage.TotalTime.TotalSeconds;
        IEnumerable<string> shares = Enumerable.Range(1, 3).Select(stars => Percent(plays.ShareOfWinsWith(stars)));
        Console.WriteLine($"Wins with at least 1, 2, 3 stars: {string.Join(' ', shares)}.");
        Console.WriteLine($"{plays.Count} plays with {plays.ReshufflesPerPlay:0.00} reshuffles each, "
            + $"at {speed:0} times real time on each processor.");
    }

    /// <summary>
    /// Takes a share and not a percentage: 0.4567 becomes 45.7% and 0.5 becomes 50%.
    /// </summary>
    static string Percent(double share) => $"{100 * share:0.#}%";
}
