namespace Zentavo.Tools;

/// <summary>The square grid that every board is drawn on, and ways to get about it.</summary>
public static class DesignGrid
{
    public const int Size = 9;
    public const int Middle = Size / 2;

    /// <summary>In the order of a level text: rows from the bottom, each from the left.</summary>
    public static readonly IReadOnlyList<Cell> Cells = [.. Enumerable.Range(0, Size * Size).Select(i => new Cell(i % Size, i / Size))];

    extension(Cell at)
    {
        public bool IsOnGrid => at.X is >= 0 and < Size && at.Y is >= 0 and < Size;
        public Cell Mirrored => new(Size - 1 - at.X, at.Y);
        public Cell[] Neighbours => [at + Cell.Up, at + Cell.Down, at + Cell.Right, at + Cell.Left];

        public int DistanceTo(Cell other) => Math.Abs(at.X - other.X) + Math.Abs(at.Y - other.Y);

        /// <summary>The cells from the next one in a direction to the edge of the grid.</summary>
        public IEnumerable<Cell> Ray(Cell step)
        {
            for (Cell next = at + step; next.IsOnGrid; next += step)
                yield return next;
        }
    }
}
