namespace Zentavo.Game;

// Listing the possible moves, by trying swaps on a board of numbers so that no real piece moves.
public sealed partial class PuzzleManager
{
    /// <summary>A loose plain piece's code is its colour. The positive codes here are added to the colour.</summary>
    static class Code
    {
        public const int Nothing = -1;
        public const int Immovable = -2;
        public const int MovesVertically = -3;
        public const int MovesSideways = -4;
        public const int MovesAnyWay = -5;
        public const int LooseObstacle = -6;
        public const int OtherSpecial = -7;
        public const int HeldInPlace = 100;
        public const int Special = 200;
        public const int Star = 300;

        // Added to the cells of a listed move, so that no cell is offered twice.
        public const int InListedRow = 400;
        public const int InListedColumn = 500;
    }

    readonly Grid<int> m_dumpBlocks = new(BoardSize, BoardSize);

    /// <summary>Fills <see cref="m_matchedBlocks"/> with moves that the swap accepts, at most one from each cell.</summary>
    /// <returns>Whether there is any.</returns>
    public bool ShuffleCheck()
    {
        m_matchedBlocks.Clear();
        MakeDumpBlocks();
        foreach (Cell cell in m_dumpBlocks.Cells)
        {
            for (int direction = 0; direction < PosChecker.s_checkCross.Length && CanBeDragged(m_dumpBlocks[cell]); direction++)
            {
                if (TrySwap(cell, direction))
                    break;
            }
        }

        return m_matchedBlocks.Count > 0;
    }

    static bool CanBeDragged(int code) => code is >= 0 and < Code.HeldInPlace or >= Code.Special and < Code.InListedRow;

    static bool Yields(int code, Cell step) =>
        CanBeDragged(code) || code <= Code.MovesAnyWay || code == (step.X == 0 ? Code.MovesVertically : Code.MovesSideways);

    /// <summary>Plain, held and special pieces of one colour lie a whole hundred or two apart.</summary>
    static bool Continues(int code, int mover) => code >= 0 && code - mover is -200 or -100 or 0 or 100 or 200;

    static int CodeOf(Block block)
    {
        bool hasColour = block.m_blockIndex is >= 0 and < BlockObject.StarColour;
        if (block.m_isFixed && block.IsShouldBreakMatch() && hasColour)
            return Code.HeldInPlace + block.m_blockIndex;
        if (block.m_isFixed)
        {
            bool movesVertically = block.IsMovable(Cell.Up) && block.IsMovable(Cell.Down);
            bool movesSideways = block.IsMovable(Cell.Right) && block.IsMovable(Cell.Left);
            return (movesVertically, movesSideways) switch
            {
                (true, true) => Code.MovesAnyWay,
                (true, false) => Code.MovesVertically,
                (false, true) => Code.MovesSideways,
                _ => Code.Immovable,
            };
        }

        return block.m_blockType switch
        {
            _ when block.IsBreakableObstacle() => Code.LooseObstacle,
            BlockType.None => block.m_blockIndex,
            BlockType.Star => Code.Star + block.m_blockIndex,
            var type => FiresWhenHit(type) ? Code.Special + block.m_blockIndex : Code.OtherSpecial,
        };
    }

    void MakeDumpBlocks()
    {
        foreach (Cell cell in m_blocks.Cells)
            m_dumpBlocks[cell] = m_blocks[cell] is { } block && IsPlayable(cell) ? CodeOf(block) : Code.Nothing;
    }

    bool TrySwap(Cell origin, int direction)
    {
        Cell target = origin + PosChecker.s_checkCross[direction];
        if (!IsInside(target) || !Yields(m_dumpBlocks[target], target - origin))
            return false;
        var (low, high) = (Math.Min(m_dumpBlocks[origin], m_dumpBlocks[target]), Math.Max(m_dumpBlocks[origin], m_dumpBlocks[target]));
        // A star goes with any piece that has a colour, and with no other.
        if (low >= Code.Special || high > Code.Star && low >= 0)
        {
            m_matchedBlocks.Add([origin, target]);
            m_dumpBlocks[origin] += Code.InListedColumn;
            m_dumpBlocks[target] += Code.InListedColumn;
            return true;
        }

        if (high > Code.Star)
            return false;
        m_dumpBlocks.Swap(origin, target);
        bool isMove = CheckShuffleMatch(target, origin, PosChecker.s_flyChecker[direction].AsSpan());
        m_dumpBlocks.Swap(origin, target);
        return isMove;
    }

    /// <summary>Lists the first match that the piece from <paramref name="originPos"/> makes at <paramref name="pos"/>.</summary>
    bool CheckShuffleMatch(Cell pos, Cell originPos, ReadOnlySpan<int> flyChecker)
    {
        if (SameBlockCount(pos, originPos, flyChecker).FirstMatch is not { } match)
            return false;
        m_matchedBlocks.Add([.. MatchShapes.CellsOf(match)]);
        return true;
    }

    /// <summary>
    /// The shapes through a piece on trial. Its first match begins with the cell it came from; a run is marked as listed.
    /// </summary>
    MatchShapes SameBlockCount(Cell pos, Cell originPos, ReadOnlySpan<int> flyChecker)
    {
        int mover = m_dumpBlocks[pos];
        MatchShapes shapes = FindShapes(pos, flyChecker, cell => IsInside(cell) && Continues(m_dumpBlocks[cell], mover));
        if (shapes.FirstMatch is not { } match)
            return shapes;
        int mark = match == shapes.Row ? Code.InListedRow : match == shapes.Column ? Code.InListedColumn : 0;
        foreach (Cell cell in MatchShapes.CellsOf(match))
            m_dumpBlocks[cell] += mark;
        match[0] = originPos;
        return shapes;
    }
}
