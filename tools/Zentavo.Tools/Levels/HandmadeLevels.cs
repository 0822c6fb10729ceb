/*
 * Turns the lines of a design text into level plans by taking them from the front of a queue. Read
 * splits off levels, ReadLevel their settings and boards, and ReadBoard the rows of a board, whose
 * symbols Paint looks up in the legends. A line that does not fit stays in the queue for the
 * caller, so one that nobody takes ends as an error in Read. Settings must come in the order they
 * are asked for: colours, then gravity and board for each board.
 */
using System.Globalization;

namespace Zentavo.Tools;

/// <summary>Reads the levels drawn by hand. The notation is explained at the top of Designs/handmade.txt.</summary>
public static class HandmadeLevels
{
    /// <summary>The four that are easiest to tell apart come first.</summary>
    static readonly Kind[] s_palette = [Kind.Apple, Kind.Pear, Kind.Blueberry, Kind.Lemon, Kind.Orange, Kind.Grapes];

    static readonly Dictionary<char, Kind> s_pieces =
        Legend("rygbUD", Kind.Apple, Kind.Lemon, Kind.Pear, Kind.Blueberry, Kind.Cupcake, Kind.Doughnut);

    static readonly Dictionary<char, Kind> s_floors = Legend("W~J=", Kind.Wall, Kind.Syrup, Kind.Jam, Kind.BeltUp);

    static readonly Dictionary<char, Kind> s_blocks = Legend("KCIHAOSMRBNT",
        Kind.Cracker, Kind.Cage, Kind.Ice, Kind.Chocolate, Kind.Cake, Kind.Oven, Kind.Stone, Kind.Marshmallow, Kind.Raspberry,
        Kind.Bubble, Kind.SnailUp, Kind.PinUpright);

    static readonly Dictionary<char, Kind> s_markers = Legend("XucsmL()",
        Kind.Exit, Kind.CupcakeChute, Kind.RaspberryChute, Kind.BubbleSpring, Kind.MouseHole, Kind.BlanketUp, Kind.PortalIn,
        Kind.PortalOut);

    static readonly Dictionary<char, int> s_specialCodes = Legend("-|*%@", 10, 20, 30, 40, LevelPrinter.StarCode);
    /// <summary>
    /// The order has to be that of s_checkCross, which Kinds.Facing also counts by: '&gt;' is at
    /// index 2, and BeltUp (310) + 2 is BeltRight (312).
    /// </summary>
    static readonly Dictionary<char, Cell> s_arrows = Legend("^v><", [.. PosChecker.s_checkCross]);
    static readonly Dictionary<string, Cell> s_gravities =
        new[] { "up", "down", "right", "left" }.Zip(PosChecker.s_checkCross).ToDictionary();

    /// <summary>
    /// Must stay below the tables, since static initialisers run from top to bottom and this one
    /// reads the whole design file with them. A level number drawn twice throws here.
    /// </summary>
    public static IReadOnlyDictionary<int, LevelPlan> All { get; } =
        Read(DesignFiles.Lines("handmade.txt")).ToDictionary(level => level.Number);

    public static IEnumerable<LevelPlan> Read(IEnumerable<string> text)
    {
        var lines = new Queue<string>(text);
        while (Setting(lines, "level") is { } number)
            yield return ReadLevel(int.Parse(number, CultureInfo.InvariantCulture), lines);
        if (lines.Count > 0)
            throw new BadInputException($"Expected a level or a board, but found \"{lines.Peek()}\".");
    }

    static LevelPlan ReadLevel(int number, Queue<string> lines)
    {
        double colours = double.Parse(Setting(lines, "colours") ?? "5", CultureInfo.InvariantCulture);
        List<BoardPlan> boards = [];
        while (true)
        {
            // Asked for anew before each board, so a gravity line holds for one board only and the
            // next falls down again.
            Cell fall = s_gravities[Setting(lines, "gravity") ?? "down"];
            if (Setting(lines, "board") is not { } goals)
                return new LevelPlan(number, boards, s_palette, colours);
            BoardPlan board = ReadBoard(lines);
            board.SetGravity(_ => fall);
            board.Goals.AddRange(goals.Split(',').Select(DesignFiles.Words).Select(ReadGoal));
            boards.Add(board);
        }
    }

    /// <summary>
    /// Takes the line only if it starts with the name and a space, and otherwise leaves the queue
    /// as it was, which lets optional settings be tried in turn.
    /// </summary>
    static string? Setting(Queue<string> lines, string name) =>
        lines.TryPeek(out string? line) && line.StartsWith($"{name} ", StringComparison.Ordinal)
            ? lines.Dequeue()[(name.Length + 1)..]
            : null;

    static GoalPlan ReadGoal(string[] words) =>
        new(Enum.Parse<Kind>(words[0], ignoreCase: true),
            words is [_, var asked] ? int.Parse(asked, CultureInfo.InvariantCulture) : null);

    static BoardPlan ReadBoard(Queue<string> lines)
    {
        List<string[]> rows = [];
        while (lines.TryPeek(out string? line) && DesignFiles.Words(line)[0] is not ("level" or "board" or "gravity"))
            rows.Add(DesignFiles.Words(lines.Dequeue()));

        var board = new BoardPlan([]);
        // Each word of a row is one layer over the same cells, so every row needs at least as many
        // words as the first.
        for (int layer = 0; layer < rows[0].Length; layer++)
        {
            foreach ((Cell at, char symbol) in Sketch.Symbols([.. rows.Select(row => row[layer])]))
                Paint(board[at], symbol);
        }

        board.Connect(board.Holding(Kind.PortalIn).OrderBy(at => at.X), board.Holding(Kind.PortalOut).OrderBy(at => at.X));
        return board;
    }

    static void Paint(CellPlan cell, char symbol)
    {
        cell.Active = true;
        if (s_pieces.TryGetValue(symbol, out Kind kind))
            cell.Piece = kind;
        else if (s_blocks.TryGetValue(symbol, out kind))
            cell.Block = kind;
        else if (s_floors.TryGetValue(symbol, out kind))
            cell.Floor = kind;
        else if (s_markers.TryGetValue(symbol, out kind))
            cell.Marker = kind;
        else if (s_specialCodes.TryGetValue(symbol, out int code))
            cell.SpecialCode = code;
        else if (s_arrows.TryGetValue(symbol, out Cell step))
            Turn(cell, step);
        else if (symbol is >= '1' and <= '3')
            (cell.Floor, cell.FloorStrength) = (Kind.Frosting, symbol - '0');
        else if (symbol == 'P')
            (cell.Piece, cell.Block) = (Kind.IcePop, Kind.Ice);
        else if (symbol == 'G')
            cell.Buried = Kind.GingerbreadUpright;
        else if (symbol == '+')
            cell.BlockStrength++;
        else if (symbol != '#')
            throw new BadInputException($"A drawn board has the unknown symbol '{symbol}'.");
    }

    /// <summary>
    /// Works on what the cell already holds, so an arrow belongs in a later layer than the thing it
    /// turns. Facing only turns upward kinds: once '&gt;' has made BeltRight, another arrow changes
    /// nothing.
    /// </summary>
    static void Turn(CellPlan cell, Cell step)
    {
        cell.Block = cell.Block?.Facing(step);
        cell.Floor = cell.Floor?.Facing(step);
        cell.Buried = cell.Buried?.Facing(step);
        cell.Marker = cell.Marker?.Facing(step);
    }

    /// <summary>
    /// Zip pairs by position and stops at the shorter side, so symbols and meanings must match in
    /// number and order; a symbol given twice throws.
    /// </summary>
    static Dictionary<char, T> Legend<T>(string symbols, params T[] meanings) => symbols.Zip(meanings).ToDictionary();
}
