/*
 * Sweeps the cells around a bomb or big bomb and returns a wait in seconds. Both entry points walk
 * fixed offsets from the centre, use BlastedAt to skip cells with nothing to hit, and call
 * FireReached only after the walk. Reverse paint travels as a mark on each piece, which
 * DeleteItemBlockFunc reads when that piece breaks.
 */
namespace Zentavo.Game;

// Bombs: an area cleared at one moment. Nothing shields a cell from them.
public sealed partial class PuzzleManager
{
    public float CheckBomb(Cell pos, float delay)
    {
        if (m_blocks[pos] is not { } bomb)
            return 0;
        float time = m_bombDelay + delay;
        bool paints = HasReverseTile();
        // A bomb about to become another special keeps its mark as it is; any other also spreads a
        // mark it already carried, even with no reverse tile on the board.
        if (bomb.m_willBlockType == BlockType.None)
            paints = bomb.m_willReverseTile |= paints;
        if (!SpendSpecial(bomb, time))
            return 0;
        UseItem(m_prefabBomb, pos, delay);
        ShakeScreen(time, null);

        List<(Cell, float)> reached = [];
        int removed = 0;
        foreach (Cell offset in PosChecker.s_bombChecker)
        {
            if (BlastedAt(pos + offset) is not { } block)
                continue;
            if (IsOutOfReach(block))
            {
                block.m_willReverseTile |= paints && block.m_isMoving;
                continue;
            }

            PunchAround(pos + offset, time);
            if (!CanBeSwept(block) || block.m_isLastPang)
                continue;
            block.m_willReverseTile |= paints;
            // The count rises only when Sweep returns true, so after two removals the next piece
            // is passed 3.
            if (Sweep(block, time, removed + 1, reached))
                removed++;
        }

        FireReached(reached);
        return time + PopSeconds + m_bombWaitTime;
    }

    public float CheckBigBomb(Cell pos, float delay)
    {
        bool paints = m_blocks[pos]!.m_willReverseTile |= HasReverseTile();
        UseItem(m_prefabBigBomb, pos, 0);
        ShakeScreen(m_bigBombDelay, null);
        Strike(pos, m_bigBombDelay);

        float time = m_bombDelay + delay;
        List<(Cell, float)> reached = [];
        foreach (Cell offset in PosChecker.s_bombChecker.Concat(PosChecker.s_bigBombChecker))
        {
            if (BlastedAt(pos + offset) is not { } block || IsOutOfReach(block) || !CanBeSwept(block))
                continue;
            block.m_willReverseTile |= paints;
            if (Sweep(block, time, comboCount: 0, reached))
                PunchAround(pos + offset, time);
        }

        FireReached(reached);
        return m_bigBombDelay + PopSeconds + m_bigBombWaitTime;
    }

    /// <summary>
    /// Null off the board, on an empty cell, and for a new piece until BuildPath starts its path.
    /// </summary>
    Block? BlastedAt(Cell pos) => IsInside(pos) && m_blocks[pos] is { m_isNew: false } block ? block : null;

    void PunchAround(Cell pos, float time)
    {
        PunchAlong(pos, Cell.Up, time);
        PunchAlong(pos, Cell.Right, time);
    }
}
