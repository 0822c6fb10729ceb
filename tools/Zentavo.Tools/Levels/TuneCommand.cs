/*
 * Has the bot tune the chosen levels and puts the resulting rows into a copy of the committed
 * table, so that the rows of other levels pass through unchanged. Run writes the table twice:
 * untouched before the long play, as a test of the folder, and again with the new rows. Faults are
 * gathered only after that second write, so a run that ends in CheckFailed has still left its new
 * rows on disk.
 */
using System.CommandLine;

namespace Zentavo.Tools;

/// <summary><c>levels tune</c>: has the bot set the rows of the tuning table.</summary>
static class TuneCommand
{
    const int FewestPlays = 20;

    public static Command Create()
    {
        var range = new LevelRangeOptions();
        var plays = new Option<int>("--plays")
        {
            Description = "The plays from which a move limit is read.",
            DefaultValueFactory = _ => 60,
        };
        var folder = new Option<string>("--out") { Description = "Where tuning.tsv goes, if not into the source tree." };
        var starsOnly = new Option<bool>("--stars-only")
        {
            Description = "Keep each level's variant, ease and move limit, and set only its star scores.",
        };
        var command = new Command("tune", "Set ease, move limits and star scores from the bot's plays. Run \"levels generate\" afterwards.")
        {
            range.From, range.To, plays, folder, starsOnly,
        };
        command.SetAction(parsed => Run(EditedLevels.Shipped.Without(range.Levels(parsed)), parsed.GetValue(plays),
            parsed.GetValue(folder) ?? AssetFolder.PathOf("../tools/Zentavo.Tools/Levels/Designs"), parsed.GetValue(starsOnly)));
        return command;
    }

    static int Run(List<int> levels, int plays, string folder, bool starsOnly)
    {
        if (plays < FewestPlays)
            throw new BadInputException($"--plays must be at least {FewestPlays}.");
        List<LevelTuning> table = [.. LevelTuning.Committed];

        // A place that cannot be written should show now, not after minutes of play.
        LevelFiles.Write(folder, LevelTuning.FileName, LevelTuning.Print(table));
        var catalogue = new LevelCatalogue();
        HashSet<int> tuning = [.. levels];
        // Layouts of the levels that are not being tuned are taken from the start. Those under
        // tuning are left out, or a level's own committed layout would stand in its way.
        HashSet<string> taken = [.. catalogue.Plans(table.Where(row => !tuning.Contains(row.Level))).Select(LevelCatalogue.Layout)];
        List<Finding<TunedLevel>> findings = BotTeam.Work(levels, (bot, level) =>
        {
            var tuner = new LevelTuner(bot, catalogue, level, plays, taken);
            // Both ways start from the level's committed row, found at index level - 1.
            return starsOnly ? tuner.TuneStars(LevelTuning.Committed[level - 1]) : tuner.Tune(LevelTuning.Committed[level - 1]);
        });
        List<TunedLevel> tuned = [.. findings.Select(found => found.Result).OfType<TunedLevel>()];
        // Level 41 goes to index 40, so the table must stay in level order without gaps. A level
        // that ended in a fault has no result here and keeps its committed row.
        foreach (TunedLevel level in tuned)
            table[level.Row.Level - 1] = level.Row;
        LevelFiles.Write(folder, LevelTuning.FileName, LevelTuning.Print(table));

        List<string> faults =
        [
            .. findings.Select(found => found.Fault).OfType<string>(),
            .. from level in tuned
               where level.Shortfall is not null
               select $"Level {level.Row.Level} is won {100 * level.WinRate:0}% of the time, and {level.Shortfall}.",
            .. LevelCatalogue.Faults(catalogue.Plans(table)),
        ];
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"Tuned {tuned.Count} levels into {folder}; {faults.Count} faults.");
        return faults.Count == 0 ? CommandLine.Success : CommandLine.CheckFailed;
    }
}
