/*
 * Composes the whole catalogue from a seed and the committed tuning table, then writes the texts
 * of the chosen levels and one list of icons for the map. Run first drops the levels that
 * EditedLevels lists, so that downloaded stages are not overwritten, and at the end checks the
 * plans it wrote and turns their faults into the exit code.
 */
using System.CommandLine;

namespace Zentavo.Tools;

/// <summary><c>levels generate</c>: writes the level texts and the stage information.</summary>
static class GenerateCommand
{
    public static Command Create()
    {
        var range = new LevelRangeOptions();
        var seed = new Option<int>("--seed")
        {
            Description = "Another seed gives other levels, which the tuning table does not fit.",
            DefaultValueFactory = _ => LevelCatalogue.ShippedSeed,
        };
        var folder = new Option<string>("--out") { Description = "Where Maps and StageInfo.json go, if not into the game's assets." };
        var command = new Command("generate", "Write the levels from the drawn designs and the tuning table, except the downloaded ones.")
        {
            seed, range.From, range.To, folder,
        };
        command.SetAction(parsed =>
            Run(parsed.GetValue(seed), range.Levels(parsed), parsed.GetValue(folder) ?? LevelFiles.ShippedFolder));
        return command;
    }

    static int Run(int seed, List<int> levels, string folder)
    {
        Console.Error.WriteLine("Composing levels...");
        var edited = new EditedLevels(folder);
        levels = edited.Without(levels);
        // Plans the full table even for a narrow range, because the stage information below covers
        // it all. Level 1 must be row 0 for the level - 1 lookups to hold.
        List<LevelPlan> plans = new LevelCatalogue(seed).Plans(LevelTuning.Committed);
        foreach (int level in levels)
        {
            string text = LevelPrinter.Print(plans[level - 1], LevelTuning.Committed[level - 1]);
            LevelFiles.Write(folder, LevelCatalogue.FileOf(level), text);
        }

        LevelFiles.Write(folder, LevelCatalogue.StageInfoFile, edited.StageInfo(plans.Select(LevelCatalogue.Icon)));

        List<LevelPlan> written = [.. levels.Select(level => plans[level - 1])];
        // Only levels written in this run are compared: with 11 edited in a range of 10 to 12, no
        // neighbouring pair is left to check.
        List<string> faults = [.. LevelCatalogue.Faults(written)];
        faults.ForEach(Console.WriteLine);
        int outlines = written.SelectMany(plan => plan.Boards).DistinctBy(board => board.Outline).Count();
        Console.WriteLine($"Wrote {written.Count} levels with {outlines} different outlines to {folder}; {faults.Count} faults.");
        return faults.Count == 0 ? CommandLine.Success : CommandLine.CheckFailed;
    }
}
