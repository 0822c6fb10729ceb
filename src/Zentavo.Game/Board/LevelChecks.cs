namespace Zentavo.Game;

/// <summary>Why a map piece could never be played.</summary>
public enum RoomFault
{
    /// <summary>Every cell is a hole or a wall.</summary>
    NoCell,

    /// <summary>Whatever the colours, no swap of two neighbours could complete a run of three or a square.</summary>
    NoMove,
}

/// <summary>
/// What keeps a level from ever being played or won, judged from its text alone. The reader refuses a map piece without a
/// cell, since its end rules would reshuffle it and offer more moves without end; one without a move is lost by its
/// reshuffles with no offer of more moves. The editor says so before a save or a test play, and warns of goals that nothing
/// can count toward.
/// </summary>
public static class LevelChecks
{
    static readonly Cell[] s_sides = [Cell.Up, Cell.Down, Cell.Right, Cell.Left];

    static ObstacleCatalogue Catalogue => ObstacleCatalogue.Shipped;

    /// <summary>
    /// Judged by the shape of the piece: which cells pieces can stand on, and which of them hold a piece that never moves
    /// nor breaks. Specials placed on the board are not counted, since after their one swap the piece would be stuck.
    /// </summary>
    public static RoomFault? FaultOf(MapText map)
    {
        Grid<CellText?> cells = map.Cells;
        Cell[] all = cells.Cells.ToArray();
        if (!Array.Exists(all, cell => IsPlayable(cells[cell])))
            return RoomFault.NoCell;
        return Array.Exists(all, from => s_sides.Any(side => CanMakeMatch(cells, from, from + side))) ? null : RoomFault.NoMove;
    }

    /// <summary>
    /// The colour goals of the level, in order of first appearance, whose colour neither spawns nor is placed on any of its
    /// map pieces: nothing could ever count toward them.
    /// </summary>
    public static List<int> StarvedColourGoals(LevelText level)
    {
        HashSet<int> placed = [];
        foreach (MapText map in level.Maps)
        {
            foreach (Cell cell in map.Cells.Cells)
            {
                if (map.Cells[cell] is { } text && PlacedColour(text) is { } colour)
                    placed.Add(colour);
            }
        }

        return
        [
            .. level.Maps.SelectMany(map => map.Goals)
                .Where(goal => GoalKinds.IsColour(goal.Id) && goal.Quantity > 0)
                .Select(goal => goal.Id)
                .Distinct()
                .Where(colour => !Spawns(level, colour) && !placed.Contains(colour)),
        ];
    }

    /// <summary>
    /// The map pieces, counted from 1, for which the text describes no cell at all: they are read as bare boards of open
    /// cells, which is seldom what was stored.
    /// </summary>
    public static List<int> UndescribedPieces(LevelText level) =>
    [
        .. Enumerable.Range(0, level.MapCount)
            .Where(index => index >= level.Maps.Count || !level.Maps[index].Cells.Values.ToArray().Any(cell => cell is not null))
            .Select(index => index + 1),
    ];

    /// <summary>What in the text alone keeps the level from being won, for the team's tools; empty when nothing does.</summary>
    public static List<string> WhyNeverWon(LevelText level) =>
    [
        .. level.Maps.Index().Where(map => FaultOf(map.Item) is not null).Select(map => FaultOf(map.Item) == RoomFault.NoCell
            ? $"map piece {map.Index + 1} has no cell that a piece can stand on"
            : $"no swap on map piece {map.Index + 1} can ever make a match"),
        .. StarvedColourGoals(level).Select(colour => $"nothing counts toward its goal of colour {colour}, which neither spawns nor is placed"),
    ];

    /// <summary>The colours 0 to n − 1 of the colour count spawn at the default weight unless the weights say otherwise.</summary>
    public static bool Spawns(LevelText level, int colour) =>
        colour < Math.Max(level.BlockCount, level.BlockRatio.Count)
        && (colour < level.BlockRatio.Count ? level.BlockRatio[colour] : MissionSetting.DefaultWeight) > 0;

    /// <summary>A piece under an obstacle that is stored without a colour of its own gets a random one.</summary>
    static int? PlacedColour(CellText text) =>
        text.DecodeBlock() is (var colour, _)
        && GoalKinds.IsColour(colour)
        && !(text.BlockObstacle.IsSet && colour < 1)
            ? colour
            : null;

    static bool CanMakeMatch(Grid<CellText?> cells, Cell from, Cell to)
    {
        if (!HoldsPiece(cells, from) || !HoldsPiece(cells, to) && !GivesWay(cells, to, from - to))
            return false;

        // The piece that comes in completes a run or a square through its new cell, which the piece it leaves is not part of.
        return MatchShapesThrough(to).Any(shape => !shape.Contains(from) && shape.All(cell => cell == to || HoldsPiece(cells, cell)));
    }

    static IEnumerable<Cell[]> MatchShapesThrough(Cell at)
    {
        for (int shift = 0; shift < 3; shift++)
        {
            yield return [.. Enumerable.Range(0, 3).Select(step => new Cell(at.X - shift + step, at.Y))];
            yield return [.. Enumerable.Range(0, 3).Select(step => new Cell(at.X, at.Y - shift + step))];
        }

        foreach (Cell corner in (Cell[])[new(0, 0), new(-1, 0), new(0, -1), new(-1, -1)])
        {
            Cell low = at + corner;
            yield return [low, low + Cell.Right, low + Cell.Up, low + Cell.Right + Cell.Up];
        }
    }

    static bool HoldsPiece(Grid<CellText?> cells, Cell cell)
    {
        if (!cells.Contains(cell))
            return false;
        CellText? text = cells[cell];
        return text is null
            || (IsPlayable(text)
                && !(text.BlockObstacle.IsSet && Catalogue.Blocks.ById(text.BlockObstacle.Id) is { m_isFixed: true, m_isBreakable: false }));
    }

    /// <summary>A fixed piece that is pushed aside along its track, such as a rolling pin, lets a piece be swapped into its cell.</summary>
    static bool GivesWay(Grid<CellText?> cells, Cell at, Cell step) =>
        cells.Contains(at) && cells[at] is { } text && IsPlayable(text) && text.BlockObstacle.IsSet
        && Catalogue.Blocks.ById(text.BlockObstacle.Id) is { m_isFixed: true } obstacle && obstacle.m_movablePos.Contains(step);

    /// <summary>
    /// A cell that the text leaves out is fresh and open. Any obstacle makes a hole part of the board as it is read, but
    /// a marker only on the kind of cell that it works on; a fixed tile obstacle is a wall.
    /// </summary>
    static bool IsPlayable(CellText? text)
    {
        if (text is null)
            return true;
        bool isMarked = text.MidObstacle.IsSet
            && Catalogue.MidTiles.ById(text.MidObstacle.Id) is { } marker && marker.FitsOn(text.TileType);
        bool isActive = text.IsActive || text.BaseObstacle.IsSet || text.TileObstacle.IsSet || isMarked;
        bool isWall = text.TileObstacle.IsSet && Catalogue.Tiles.ById(text.TileObstacle.Id) is { m_isFixed: true };
        return isActive && !isWall;
    }
}
