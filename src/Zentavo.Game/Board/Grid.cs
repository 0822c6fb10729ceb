namespace Zentavo.Game;

/// <summary>One value for every cell of a map piece. It enumerates in scan order: rows from the bottom, each from the left.</summary>
public sealed class Grid<T>(int width, int height)
{
    readonly T[] m_values = new T[width * height];
    readonly Cell[] m_cells = [.. Enumerable.Range(0, width * height).Select(i => new Cell(i % width, i / width))];

    public int Width => width;

    /// <summary>Every cell, in scan order.</summary>
    public ReadOnlySpan<Cell> Cells => m_cells;

    /// <summary>Every value, in scan order.</summary>
    public ReadOnlySpan<T> Values => m_values;

    public T this[Cell cell]
    {
        get => m_values[IndexOf(cell)];
        set => m_values[IndexOf(cell)] = value;
    }

    public T this[int x, int y]
    {
        get => this[new Cell(x, y)];
        set => this[new Cell(x, y)] = value;
    }

    public bool Contains(Cell cell) => (uint)cell.X < (uint)width && (uint)cell.Y < (uint)height;

    public void Clear() => Array.Clear(m_values);

    public void Swap(Cell a, Cell b) => (this[a], this[b]) = (this[b], this[a]);

    public ReadOnlySpan<T>.Enumerator GetEnumerator() => Values.GetEnumerator();

    // A column off the board must fail like a row does, not wrap round into the next row.
    int IndexOf(Cell cell) => (uint)cell.X < (uint)width ? cell.Y * width + cell.X : -1;
}
