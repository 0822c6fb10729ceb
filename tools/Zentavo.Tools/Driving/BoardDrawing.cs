using System.Text.RegularExpressions;

namespace Zentavo.Tools;

/// <summary>
/// Reads a map piece drawn as text, top row first, into the board's lower left corner; the rest is holes.
/// A cell is a word of parts joined by '+':
/// <list type="bullet">
/// <item>R O Y G B P, in either case: the colours 0 to 5; with - | * % behind: a row line, a column line, a bomb, a fly</item>
/// <item>@ a star, ? a random piece, _ a hole, # a wall</item>
/// <item>. a filler of the colours 6 to 8, which neither match nor offer a move as drawn; a cell that names no piece has one</item>
/// <item>an obstacle by the start of its name in the catalogue, without spaces and commas, and its hit points or its
/// portal number: G+cage2, cracker3, icepop+ice, cupcake, frosting2, beltright, portalentrance1, exit. A cake or a
/// gingerbread man is named on each of its cells.</item>
/// <item>start, end or plain for the cell's type; up, down, left, right or still for its gravity</item>
/// </list>
/// </summary>
public static partial class BoardDrawing
{
    const string Colours = "ROYGBP";
    const string Specials = "-|*%";

    /// <param name="refills">The upstream edge of the drawing is Start cells. Its downstream edge is always End cells.</param>
    public static MapText Read(
        string drawing, IEnumerable<(int Id, int Count)> goals, GravityType gravity = GravityType.Down, bool refills = true)
    {
        string[][] rows = [.. drawing.Split('\n').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Reverse()];
        Cell fall = gravity == GravityType.Nothing ? Cell.Down : PosChecker.s_gravityCheck[(int)gravity][0];
        var cells = new Grid<CellText?>(PuzzleManager.BoardSize, PuzzleManager.BoardSize);
        foreach (Cell cell in cells.Cells)
        {
            var filler = new CellText
            {
                BlockCode = 6 + (cell.X + cell.Y) % 3,
                Gravity = gravity,
                TileType = refills && !IsDrawn(cell - fall) ? TileType.Start : IsDrawn(cell + fall) ? TileType.None : TileType.End,
            };
            cells[cell] = (IsDrawn(cell) ? rows[cell.Y][cell.X] : "_").Split('+').Aggregate(filler, Apply);
        }

        return new MapText([.. goals.Select(goal => new GoalText(goal.Id, goal.Count, goal.Count))], cells);

        bool IsDrawn(Cell cell) => cell is { X: >= 0, Y: >= 0 } && cell.Y < rows.Length && cell.X < rows[cell.Y].Length;
    }

    /// <summary>The colours and specials of a board's lower left corner, in the same signs; ! is an obstacle or a goal piece.</summary>
    public static string Write(PuzzleManager board, int width, int height) => string.Join('\n', Enumerable.Range(0, height).Reverse()
        .Select(y => string.Join(' ', Enumerable.Range(0, width).Select(x => SignOf(board.m_blocks[x, y])))));

    static string SignOf(Block? block) => block switch
    {
        null => "_",
        { m_blockType: BlockType.Star } => "@",
        { m_blockIndex: < 0 or > BlockObject.StarColour } => "!",
        _ => SignOfColour(block.m_blockIndex) + SignOfSpecial(block.m_blockType),
    };

    static char SignOfColour(int colour) => colour < Colours.Length ? Colours[colour] : '.';

    static string SignOfSpecial(BlockType type) => CellText.CodeOf(0, type) / 10 is > 0 and var special ? $"{Specials[special - 1]}" : "";

    static CellText Apply(CellText cell, string part) => part switch
    {
        "." => cell,
        "?" => cell with { BlockCode = CellText.NoBlock },
        "@" => cell with { BlockCode = BlockObject.StarColour },
        "_" => cell with { BlockCode = CellText.NoBlock, TileType = TileType.None, IsActive = false },
        "#" => Apply(cell with { BlockCode = CellText.NoBlock, TileType = TileType.None }, "wall"),
        "start" or "end" => cell with { TileType = Enum.Parse<TileType>(part, ignoreCase: true) },
        "plain" => cell with { TileType = TileType.None },
        "up" or "down" or "left" or "right" => cell with { Gravity = Enum.Parse<GravityType>(part, ignoreCase: true) },
        "still" => cell with { Gravity = GravityType.Nothing },
        [var colour] => cell with { BlockCode = ColourOf(colour) },
        [var colour, var special] => cell with { BlockCode = ColourOf(colour) + 10 * (Specials.IndexOf(special) + 1) },
        _ => AddObstacle(cell, part),
    };

    static int ColourOf(char letter) => Colours.IndexOf(char.ToUpperInvariant(letter)) is >= 0 and var colour
        ? colour
        : throw new ArgumentException($"'{letter}' is no colour.");

    static CellText AddObstacle(CellText cell, string part)
    {
        string name = part.TrimEnd([.. "0123456789"]);
        int? number = name == part ? null : int.Parse(part[name.Length..]);
        ObstacleCatalogue all = ObstacleCatalogue.Shipped;
        Obstacle entry = all.Blocks.Concat<Obstacle>(all.Tiles).Concat(all.BaseTiles).Concat(all.MidTiles)
            .Where(entry => NonLetters().Replace(entry.m_name, "").StartsWith(name, StringComparison.OrdinalIgnoreCase))
            .OrderBy(entry => entry.m_name.Length)
            .FirstOrDefault(entry => entry is MidTileObstacle || entry.m_obstacleHp == (number ?? entry.m_obstacleHp))
            ?? throw new ArgumentException($"No obstacle is called {part}.");
        var key = new ObstacleKey(entry.m_obstacleId, entry.m_obstacleHp);
        return entry switch
        {
            BlockObstacle { m_isEscapeBlock: true } => cell with { BlockCode = key.Id },
            BlockObstacle block => cell with { BlockObstacle = key, BlockCode = block.m_isOverImage ? cell.BlockCode : CellText.NoBlock },
            TileObstacle { m_isBase: true } => cell with { BaseObstacle = key },
            TileObstacle => cell with { TileObstacle = key },
            _ => cell with { MidObstacle = key, PortalNum = number ?? 0 },
        };
    }

    [GeneratedRegex("[^A-Za-z]")]
    private static partial Regex NonLetters();
}
