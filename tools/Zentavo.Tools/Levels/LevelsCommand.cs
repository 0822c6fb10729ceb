/*
 * Gathers the level subcommands under one parent command, and offers a pair of options for
 * commands that work on a run of levels. Levels turns the parsed pair into a list, or throws
 * BadInputException when the run is reversed or leaves the catalogue.
 */
using System.CommandLine;

namespace Zentavo.Tools;

/// <summary>The <c>levels</c> command and its subcommands.</summary>
static class LevelsCommand
{
    public static Command Create() => new("levels", "Make and check the game's levels.")
    {
        GenerateCommand.Create(),
        DownloadCommand.Create(),
        TuneCommand.Create(),
        VerifyCommand.Create(),
    };
}

/// <summary>The <c>--from</c> and <c>--to</c> options of a command that works on a run of levels.</summary>
sealed class LevelRangeOptions
{
    public Option<int> From { get; } = new("--from") { Description = "The first level.", DefaultValueFactory = _ => 1 };
    public Option<int> To { get; } = new("--to") { Description = "The last level.", DefaultValueFactory = _ => LevelCatalogue.Count };

    public List<int> Levels(ParseResult parsed)
    {
        int first = parsed.GetValue(From), last = parsed.GetValue(To);
        if (first < 1 || last > LevelCatalogue.Count || first > last)
            throw new BadInputException($"--from and --to must name levels from 1 to {LevelCatalogue.Count}, the lower one first.");
        // Both ends count: 3 to 5 gives 5 - 3 + 1 = 3 levels.
        return [.. Enumerable.Range(first, last - first + 1)];
    }
}
