namespace Zentavo.Game;

/// <summary>Some cells of one map piece, a bit for each.</summary>
public struct CellSet
{
    UInt128 m_bits;

    public void Add(Cell cell) => m_bits |= BitOf(cell);

    public readonly bool Contains(Cell cell) => (m_bits & BitOf(cell)) != 0;

    static UInt128 BitOf(Cell cell) => UInt128.One << (cell.Y * PuzzleManager.BoardSize + cell.X);
}
