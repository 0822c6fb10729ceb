/*
 * Fires single lines, crosses and triple lines, all of which come down to FireLine running
 * SweepLine once each way from a cell. Pieces are claimed during the call, while their removals
 * and nudges are timed for later, so the line that runs first gets a cell that two of them share.
 * Specials met on the way go off through CheckItem once both sweeps are done.
 */
namespace Zentavo.Game;

// Lines: a row or a column cleared outward from the special, cell by cell.
public sealed partial class PuzzleManager
{
    const float TripleShakeLag = 0.5f;

    public float CheckLineH(Cell pos, float delay, bool isDeleteSelf) => FireLine(pos, Cell.Right, delay, isDeleteSelf);

    public float CheckLineV(Cell pos, float delay, bool isDeleteSelf) => FireLine(pos, Cell.Up, delay, isDeleteSelf);

    /// <summary>The cross of two lines.</summary>
    public float CheckLineC(Cell pos, float delay)
    {
        Strike(pos, delay);
        CheckLineH(pos, delay, isDeleteSelf: true);
        CheckLineV(pos, delay, isDeleteSelf: true);
        return delay + PopSeconds + m_lineWaitTime;
    }

    /// <summary>Three columns, then three rows.</summary>
    public float CheckLineV3(Cell pos, float delay) => FireTripleLine(pos, Cell.Up, delay, m_prefabLineV3, soundDelay: 0.5f);

    /// <summary>Three rows, then three columns.</summary>
    public float CheckLineH3(Cell pos, float delay) => FireTripleLine(pos, Cell.Right, delay, m_prefabLineH3, soundDelay: 0.3f);

    static Cell Across(Cell axis) => new(Math.Abs(axis.Y), Math.Abs(axis.X));

    float FireLine(Cell pos, Cell axis, float delay, bool isDeleteSelf)
    {
        float start = m_lineDelay + delay;
        bool paints = false;
        // An empty origin still sweeps, unpainted and without an effect; the outer lines of a
        // triple line can start on one.
        if (m_blocks[pos] is { } line)
        {
            paints = line.m_willReverseTile |= HasReverseTile();
            if (isDeleteSelf && !SpendSpecial(line, start))
                return 0;
            PunchAlong(pos, Across(axis), start);
            UseItem(axis == Cell.Right ? m_prefabLineH : m_prefabLineV, pos, delay);
        }

        List<(Cell, float)> reached = [];
        SweepLine(pos, axis, start, paints, reached);
        SweepLine(pos, -axis, start, paints, reached);
        // Both ways must be swept first, so that a special set off here passes over the pieces
        // this line has claimed.
        FireReached(reached);
        return start + PopSeconds + m_lineWaitTime;
    }

    void SweepLine(Cell origin, Cell step, float start, bool paints, List<(Cell, float)> reached)
    {
        bool sparesNewPieces = step == Cell.Left || step == Cell.Up;
        int removed = 0;
        for (int distance = 1; IsInside(origin + step * distance); distance++)
        {
            Cell cell = origin + step * distance;
            if (m_blocks[cell] is not { } block || sparesNewPieces && block.m_isNew)
                continue;
            if (IsOutOfReach(block))
            {
                block.m_willReverseTile |= paints && block.m_isMoving;
                continue;
            }

            float time = start + m_lineDuration * distance;
            PunchAlong(cell, Across(step), time);
            block.m_willReverseTile |= paints;
            // Pieces skipped here or above do not stop the line; only a swept one gets as far as
            // the passability check.
            if (!CanBeSwept(block) || block.m_isLastPang)
                continue;
            // Only removals raise the combo, from 1 in each direction: plain, special, plain gives
            // the plain pieces 1 and 2.
            if (Sweep(block, time, removed + 1, reached))
                removed++;
            if (!IsBlockPassable(cell))
                return;
        }
    }

    float FireTripleLine(Cell pos, Cell firstAxis, float delay, Template? effect, float soundDelay)
    {
        float start = m_line3Delay + delay;
        Strike(pos, start);
        UseItem(effect, pos, start);
        FireThreeLines(firstAxis, 0);
        FireThreeLines(Across(firstAxis), m_line3Duration / 2);
        return start + m_line3Duration;

        void FireThreeLines(Cell axis, float lag)
        {
            ShakeScreen(start + TripleShakeLag + lag, null);
            this.Delay(soundDelay + lag, () =>
            {
                Fx.PlayFx(Fx.m_breakLine3);
                Fx.PlayFx(Fx.m_breakLine);
            });
            for (int offset = -1; offset <= 1; offset++)
            {
                // A line does not take its own starting cell, so the outer origins are left to the
                // middle line of the crossing set. In a board corner only two of the three fit.
                if (IsInside(pos + Across(axis) * offset))
                    FireLine(pos + Across(axis) * offset, axis, start + lag, isDeleteSelf: false);
            }
        }
    }
}
