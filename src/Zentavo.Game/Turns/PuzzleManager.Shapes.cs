namespace Zentavo.Game;

// The runs and the square through one cell, for the checks that only ask whether there is a match.
public sealed partial class PuzzleManager
{
    const int ShortestRun = 3;
    const int SquareSize = 4;

    readonly MatchShapes m_shapes = new(new Cell[BoardSize], new Cell[BoardSize], new Cell[SquareSize]);

    /// <summary>How many cells a list holds before the first <see cref="NoCell"/>.</summary>
    static int CheckBlockCount(ReadOnlySpan<Cell> checkBlocks) =>
        checkBlocks.IndexOf(NoCell) is >= 0 and var end ? end : checkBlocks.Length;

    /// <summary>The row, the column and the first whole square through a cell, each beginning with it. The next call reuses them.</summary>
    /// <param name="squares">The squares to try, as indices into <see cref="PosChecker.s_checkFly"/>.</param>
    MatchShapes FindShapes(Cell pos, ReadOnlySpan<int> squares, Func<Cell, bool> joins)
    {
        CollectLine(m_shapes.Row, pos, Cell.Right, joins);
        CollectLine(m_shapes.Column, pos, Cell.Up, joins);
        foreach (int square in squares)
        {
            if (CollectSquare(m_shapes.Square, pos, square, joins))
                break;
        }

        return m_shapes;
    }

    static void CollectLine(Span<Cell> line, Cell pos, Cell axis, Func<Cell, bool> joins)
    {
        Empty(line);
        int count = 0;
        for (Cell cell = pos; joins(cell); cell -= axis)
            line[count++] = cell;
        for (Cell cell = pos + axis; count > 0 && joins(cell); cell += axis)
            line[count++] = cell;
    }

    /// <remarks>A loop, as the framework's fill is compiled for this machine's vectors on first use.</remarks>
    static void Empty(Span<Cell> cells)
    {
        for (int index = 0; index < cells.Length; index++)
            cells[index] = NoCell;
    }

    static bool CollectSquare(Span<Cell> corners, Cell pos, int square, Func<Cell, bool> joins)
    {
        Empty(corners);
        for (int corner = 0; corner < SquareSize; corner++)
        {
            Cell cell = pos + PosChecker.s_checkFly[square][corner];
            if (!joins(cell))
                return false;
            corners[corner] = cell;
        }

        return true;
    }

    /// <summary>The cells of one colour around a piece, whether or not they are enough for a match.</summary>
    sealed record MatchShapes(Cell[] Row, Cell[] Column, Cell[] Square)
    {
        public Cell[]? FirstMatch => IsEnough(Row) ? Row : IsEnough(Column) ? Column : IsEnough(Square) ? Square : null;

        public bool IsMatch => FirstMatch is not null;

        /// <remarks>An iterator of its own, as a query over cells would be compiled on the level's first frame.</remarks>
        public IEnumerable<Cell> MatchedCells
        {
            get
            {
                foreach (Cell[] shape in new[] { Row, Column, Square })
                {
                    if (!IsEnough(shape))
                        continue;
                    foreach (Cell cell in CellsOf(shape))
                        yield return cell;
                }
            }
        }

        public static Cell[] CellsOf(Cell[] shape) => shape[..CheckBlockCount(shape)];

        bool IsEnough(Cell[] shape) => CheckBlockCount(shape) >= (shape == Square ? SquareSize : ShortestRun);
    }
}
