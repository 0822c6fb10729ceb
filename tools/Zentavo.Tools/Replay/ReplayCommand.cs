/*
 * Replays a level from its text, a seed and a list of swaps, and writes the board as one line of
 * JSON after the start and after each swap. Play reads all swaps and checks the level before it
 * starts a game, so malformed input fails before anything is printed. It then lets the board come
 * to rest before each report, which keeps the next swap from landing on moving pieces. Input that
 * cannot be used ends in a BadInputException.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Zentavo.Tools;

/// <summary>Plays a level file from a seed and a list of swaps, so that a fault can be had again.</summary>
public static class ReplayCommand
{
    /// <summary>
    /// The lookup is case-sensitive, so "Up" is refused.
    /// </summary>
    static readonly Dictionary<string, Cell> s_steps = new()
    {
        ["up"] = Cell.Up,
        ["down"] = Cell.Down,
        ["left"] = Cell.Left,
        ["right"] = Cell.Right,
    };

    public static Command Create()
    {
        var level = new Option<FileInfo>("--level") { Description = "The level's text.", HelpName = "FILE", Required = true };
        var seed = new Option<long>("--seed")
        {
            Description = "Decides every draw of chance, by its low 32 bits.",
            HelpName = "N",
            Required = true,
        };
        var swaps = new Option<string[]>("--swap")
        {
            Description = "Drags the piece X from the left and Y from the bottom up, down, left or right. May be repeated.",
            HelpName = "X,Y,DIR",
        };
        var command = new Command("replay", "Play swaps on a level, and print the board as a line of JSON after the start and after each.")
        {
            level, seed, swaps,
        };
        // The cast to int keeps the low 32 bits: 4294967297 plays as seed 1.
        command.SetAction(given =>
            Play(ReadLevel(given.GetRequiredValue(level)), (int)given.GetValue(seed), given.GetValue(swaps) ?? [], Console.Out));
        return command;
    }

    public static void Play(string text, int seed, IEnumerable<string> swaps, TextWriter output)
    {
        (Cell Cell, Cell Step)[] moves = [.. swaps.Select(ReadSwap)];
        if (!LevelText.TryParse(text, out _, out string? problem))
            throw new BadInputException(problem);

        using var game = new HeadlessGame(seed);
        ScriptedServices.Install();
        game.StartLevel(text);
        Rest(game);
        output.WriteLine(Report(game, isAccepted: true));
        foreach (var (cell, step) in moves)
        {
            // A swap counts as accepted only if the move count has risen by the time the board
            // rests. One that is skipped or refused still gets its line, marked false, so the
            // lines stay in step with the swaps.
            int movesBefore = game.Rules.m_moveCount;

            // Once the level has ended, the finger would land on a popup's buttons.
            if (game.State == LevelState.Playing && game.Board.IsPlayable(cell))
                Rest(game.Swipe(cell, step));
            output.WriteLine(Report(game, game.Rules.m_moveCount > movesBefore));
        }
    }

    static string ReadLevel(FileInfo file)
    {
        // Only failures to reach or read the file are turned into bad input; other exceptions pass
        // through.
        try
        {
            return File.ReadAllText(file.FullName);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new BadInputException($"The level cannot be read: {fault.Message}");
        }
    }

    /// <summary>
    /// "3,4,up" becomes the cell (3, 4) and the step Cell.Up. Only the form is checked here; Play
    /// asks whether the cell is playable just before it swipes.
    /// </summary>
    static (Cell, Cell) ReadSwap(string swap) =>
        swap.Split(',') is [var x, var y, var way]
        && int.TryParse(x, out int column) && int.TryParse(y, out int row) && s_steps.TryGetValue(way, out Cell step)
            ? (new Cell(column, row), step)
            : throw new BadInputException($"The swap \"{swap}\" is not X,Y,DIR with DIR one of up, down, left, right.");

    static void Rest(HeadlessGame game)
    {
        if (!game.TryUntilRest())
            throw new BadInputException("The board did not come to rest within ten minutes of game time.");
    }

    /// <summary>
    /// The board's own JSON is parsed back into a node so that it nests as an object and not as a
    /// quoted string.
    /// </summary>
    static string Report(HeadlessGame game, bool isAccepted) => new JsonObject
    {
        ["accepted"] = isAccepted,
        ["state"] = game.State.ToString().ToLowerInvariant(),
        ["score"] = game.Board.m_getScore,
        ["movesLeft"] = game.Rules.MovesLeft,
        ["goals"] = new JsonObject(game.Rules.MergedGoals().Select(goal => KeyValuePair.Create($"{goal.Id}", (JsonNode?)goal.Quantity))),
        ["level"] = JsonNode.Parse(game.Board.Describe().ToJson()),
    }.ToJsonString();
}
