/*
 * Reads a sheet of drawn shapes and grows each drawing into a family of resized, rounded, flipped
 * and pierced variations. The constructor keeps only variations that are new, of the right size
 * and without a board fault. Pick then chooses a family from the shelf of the level, and a shape
 * from that family. Helpers that cannot make their change hand back the shape as it was, and the
 * check for repeats drops it.
 */
namespace Zentavo.Tools;

/// <summary>The drawn board shapes, each with those of its variations that make a sound board.</summary>
public sealed class ShapeLibrary
{
    /// <summary>Consecutive levels draw from different shelves, so they differ in shape whatever their variants.</summary>
    const int Shelves = 5;

    /// <summary>
    /// The cell itself, 4 at one step and 8 at two.
    /// </summary>
    const int CellsWithinTwoSteps = 13;

    public static ShapeLibrary Large { get; } = new("shapes.txt", fewestCells: 46, mostCells: 81);
    public static ShapeLibrary Small { get; } = new("small-shapes.txt", fewestCells: 30, mostCells: 45);

    readonly List<List<Sketch>> m_families = [];

    ShapeLibrary(string file, int fewestCells, int mostCells)
    {
        List<Sketch> drawings = Sketch.ReadSheet(file);
        // Holds the outlines of the whole sheet from the start, so that no variation repeats a
        // drawing, not even one further down.
        HashSet<string> seen = [.. drawings.Select(drawing => drawing.Outline)];
        foreach (Sketch drawing in drawings)
            m_families.Add([drawing, .. Variations(drawing).Where(IsWorthKeeping)]);

        // The size limits bind variations only; a drawing stays in its family whatever its size.
        // The outline is added before the board check, so a faulty shape is not checked twice.
        bool IsWorthKeeping(Sketch shape) =>
            shape.Marks.Count >= fewestCells && shape.Marks.Count <= mostCells
            && seen.Add(shape.Outline) && BoardCheck.Fault(new BoardPlan(shape.Cells)) is null;
    }

    public IEnumerable<Sketch> Drawings => m_families.Select(family => family[0]);

    public Sketch Pick(int level, RandomSource dice)
    {
        // Level 12 draws from families 2, 7, 12 and so on. A sheet needs at least five drawings,
        // or a shelf would be empty.
        List<Sketch> family = dice.Pick([.. m_families.Where((_, index) => index % Shelves == level % Shelves)]);
        return dice.Chance(25) ? family[0] : dice.Pick(family);
    }

    static IEnumerable<Sketch> Variations(Sketch drawing)
    {
        List<string> rows = Sketch.RowsOf([.. drawing.Cells]);
        List<string>[] sizes = [rows, Shorter(rows), Taller(rows), Wider(rows), Narrower(rows)];
        Sketch[] resized = [.. sizes.Select(size => Sketch.FromRows(drawing.Name, size))];
        return
        [
            .. resized,
            .. resized.Select(Rounded),
            Sketch.FromRows(drawing.Name, [.. Enumerable.Reverse(rows)]),
            Pierced(drawing, [new(DesignGrid.Middle, DesignGrid.Middle)]),
            Pierced(drawing, [new(DesignGrid.Middle - 2, DesignGrid.Middle + 1), new(DesignGrid.Middle + 2, DesignGrid.Middle + 1)]),
        ];
    }

    /// <summary>The row that is drawn most often, which can be repeated or left out without changing what the shape shows.</summary>
    static int PlainestRow(List<string> rows) =>
        Enumerable.Range(0, rows.Count).MaxBy(y => rows.Skip(y).TakeWhile(row => row == rows[y]).Count());

    static List<string> Shorter(List<string> rows)
    {
        // Of rows A, B, B, B, C this finds the first B, and one B goes. When no row repeats it is
        // 0, so the comparison below needs a second row.
        int y = PlainestRow(rows);
        return rows[y] == rows[y + 1] ? [.. rows[..y], .. rows[(y + 1)..]] : rows;
    }

    static List<string> Taller(List<string> rows)
    {
        int y = PlainestRow(rows);
        // The two slices overlap at y, which is what doubles that row.
        return rows.Count < DesignGrid.Size ? [.. rows[..(y + 1)], .. rows[y..]] : rows;
    }

    /// <summary>
    /// Two columns are added at once, so an odd width stays odd and keeps its middle column: abcde
    /// becomes abcccde.
    /// </summary>
    static List<string> Wider(List<string> rows) =>
        rows[0].Length < DesignGrid.Size ? [.. rows.Select(row => row.Insert(row.Length / 2, new(row[row.Length / 2], 2)))] : rows;

    /// <summary>
    /// The right-hand column goes first, so that the index of the left one still holds: abcde
    /// becomes ace. Rows need at least three columns.
    /// </summary>
    static List<string> Narrower(List<string> rows) =>
        [.. rows.Select(row => row.Remove(row.Length / 2 + 1, 1).Remove(row.Length / 2 - 1, 1))];

    /// <summary>Takes off each corner where two straight edges of three cells or more meet.</summary>
    static Sketch Rounded(Sketch shape)
    {
        // Corners are judged against the uncut shape, so cutting one does not expose another.
        HashSet<Cell> cells = [.. shape.Cells];
        return Without(shape, at => IsCorner(at, Cell.Left, Cell.Up) || IsCorner(at, Cell.Left, Cell.Down)
            || IsCorner(at, Cell.Right, Cell.Up) || IsCorner(at, Cell.Right, Cell.Down));

        // For the top left corner, the cells running right must have nothing above them and the
        // cells running down nothing to their left, the corner counting in both runs.
        bool IsCorner(Cell at, Cell side, Cell end) => IsEdge(at, -side, end) && IsEdge(at, -end, side);

        bool IsEdge(Cell from, Cell along, Cell outward) =>
            from.Ray(along).Prepend(from).TakeWhile(at => cells.Contains(at) && !cells.Contains(at + outward)).Count() >= 3;
    }

    /// <summary>Makes holes, provided that each lies well inside the shape.</summary>
    static Sketch Pierced(Sketch shape, Cell[] holes) =>
        holes.All(hole => shape.Cells.Count(at => at.DistanceTo(hole) <= 2) == CellsWithinTwoSteps)
            ? Without(shape, holes.Contains)
            : shape;

    static Sketch Without(Sketch shape, Func<Cell, bool> isCut) =>
        shape with { Marks = [.. shape.Marks.Where(mark => !isCut(mark.At))] };
}
