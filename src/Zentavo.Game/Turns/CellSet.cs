namespace Zentavo.Game;

/// <summary>Some cells of one map piece, a bit for each.</summary>
/// <remarks>
/// Two longs rather than a 128-bit integer: a field whose layout the framework may change keeps the code compiled ahead
/// from every method that handles a <see cref="Block"/>, and so left the board to be compiled while it is played.
/// </remarks>
public struct CellSet
{
    const int Bits = 128, HalfBits = 64;

    ulong m_low, m_high;

    public void Add(Cell cell)
    {
        int bit = BitOf(cell);
        if (bit < HalfBits)
            m_low |= 1UL << bit;
        else
            m_high |= 1UL << (bit - HalfBits);
    }

    public readonly bool Contains(Cell cell)
    {
        int bit = BitOf(cell);
        return ((bit < HalfBits ? m_low >> bit : m_high >> (bit - HalfBits)) & 1) != 0;
    }

    /// <summary>Wraps around as a shift does, so that a cell off the piece is a cell too.</summary>
    static int BitOf(Cell cell) => (cell.Y * PuzzleManager.BoardSize + cell.X) & (Bits - 1);
}
