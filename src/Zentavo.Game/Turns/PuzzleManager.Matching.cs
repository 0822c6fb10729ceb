using System.Runtime.InteropServices;

namespace Zentavo.Game;

// Finding runs and squares, and deciding which special each makes and where.
public sealed partial class PuzzleManager
{
    const int LineRun = 4;
    const int StarRun = 5;

    readonly List<Block> m_run = [];
    readonly List<Block> m_crossing = [];

    public bool IsBlock(Cell pos) => m_blocks[pos] is not null && m_tiles[pos].m_isActive;

    public bool IsSameBlock(Cell pos, int index) =>
        m_blocks[pos]?.m_blockIndex == index && IsNormalBlock(pos) && IsBlock(pos) && IsShouldBreakMatch(pos);

    /// <summary>Marks every match to break, and picks the pieces that will become specials.</summary>
    /// <returns>Whether any piece is marked, by this call or before it.</returns>
    public bool CheckMatch()
    {
        foreach (Cell cell in m_blocks.Cells)
        {
            if (MatchableAt(cell) is not { m_isMakeItemChecked: false } block)
                continue;
            if (!block.m_isCheckedH)
                CheckSameBlockH(block);
            if (!block.m_isCheckedV)
                CheckSameBlockV(block);
        }

        foreach (Cell cell in m_blocks.Cells)
        {
            if (MatchableAt(cell) is { } block)
                CheckSameBlockFly(block);
        }

        foreach (Block? block in m_blocks)
            block?.m_isCheckedH = block.m_isCheckedV = block.m_isMakeItem = block.m_isMakeItemChecked = false;
        return IsAnyMarked();
    }

    /// <summary>Whether a match stands or a piece is marked to break.</summary>
    /// <param name="isCheckReadyBreak">Marks the pieces of the standing matches for re-colouring.</param>
    public bool PreCheckMatch(bool isCheckReadyBreak)
    {
        bool found = false;
        foreach (Cell cell in m_blocks.Cells)
        {
            if (MatchableAt(cell) is not { m_isFixed: false } block
                || SameBlockCount(block, checkAllFly: false, []) is not { IsMatch: true } shapes)
                continue;
            if (!isCheckReadyBreak)
                return true;
            found = true;
            foreach (Cell member in shapes.MatchedCells)
                m_blocks[member]!.m_readyBreak = true;
        }

        return found || IsAnyMarked();
    }

    /// <summary>The shapes of its own colour through a piece.</summary>
    /// <param name="checkAllFly">Tries the squares of <paramref name="flyChecker"/>, not just the one up and to the right.</param>
    MatchShapes SameBlockCount(Block block, bool checkAllFly, ReadOnlySpan<int> flyChecker) =>
        FindShapes(block.m_curPos, checkAllFly ? flyChecker : [0], cell => Joins(cell, block));

    Block? MatchableAt(Cell pos) => m_blocks[pos] is { m_starSwap: false } block && Joins(pos, block) ? block : null;

    /// <summary>Whether the piece on a cell can be in one match with another. One that has not yet entered its cell cannot.</summary>
    bool Joins(Cell pos, Block other) => IsInside(pos) && IsSameBlock(pos, other.m_blockIndex) && !IsMoving(pos) && !m_blocks[pos]!.m_isNew;

    bool IsAnyMarked()
    {
        foreach (Block? block in m_blocks)
        {
            if (block is { m_willBreak: true })
                return true;
        }

        return false;
    }

    bool CheckSameBlockH(Block block) => CheckRun(block, Cell.Right, Cell.Up, BlockType.LineV);

    bool CheckSameBlockV(Block block) => CheckRun(block, Cell.Up, Cell.Right, BlockType.LineH);

    /// <summary>Judges the run that starts at a piece, together with the first run that crosses it.</summary>
    /// <returns>Whether they make a special.</returns>
    bool CheckRun(Block first, Cell along, Cell across, BlockType line)
    {
        m_run.Clear();
        m_run.Add(first);
        Extend(m_run, along);
        if (m_run.Count < ShortestRun)
            return false;
        bool isOnReverse = FindIndexReverse(m_run) >= 0;
        MarkRun(m_run, isOnReverse);
        if (m_run.Count >= StarRun)
        {
            PlanStar(m_run, along);
            return true;
        }

        foreach (Block member in m_run)
        {
            m_crossing.Clear();
            m_crossing.Add(member);
            Extend(m_crossing, -across);
            Extend(m_crossing, across);
            if (m_crossing.Count >= ShortestRun)
            {
                MarkRun(m_crossing, isOnReverse || FindIndexReverse(m_crossing) >= 0);
                if (m_crossing.Count >= StarRun)
                    PlanStar(m_crossing, across);
                else
                    PlanBomb(member, [.. m_run, .. m_crossing]);
                return true;
            }

            if (m_run.Count == LineRun)
                PlanSpecial(PlaceOfSpecial(m_run), line, m_run);
        }

        return m_run.Count == LineRun;
    }

    /// <summary>Adds the pieces that continue a run from its first piece in one direction.</summary>
    void Extend(List<Block> run, Cell step)
    {
        for (Cell cell = run[0].m_curPos + step; Joins(cell, run[0]); cell += step)
        {
            Block member = m_blocks[cell]!;
            run.Add(member);
            (step.Y == 0 ? ref member.m_isCheckedH : ref member.m_isCheckedV) = true;
        }
    }

    /// <summary>Judges the square whose lower left piece this is. Squares come after all runs, and yield to them.</summary>
    void CheckSameBlockFly(Block block)
    {
        List<Block> square = m_run;
        square.Clear();
        foreach (Cell offset in PosChecker.s_checkFly[0])
        {
            Cell cell = block.m_curPos + offset;
            if (!Joins(cell, block) || offset != Cell.Zero && m_blocks[cell]!.m_isMakeItem)
                return;
            square.Add(m_blocks[cell]!);
        }

        MarkToBreak(square, FindIndexReverse(square) >= 0);
        if (FindIndexNotNoneWillBlock(square) < 0)
            PlanSpecial(square[Math.Max(FindIndexSwapBlock(square), 0)], BlockType.Fly, square);
    }

    static void MarkRun(List<Block> run, bool isOnReverse)
    {
        MarkToBreak(run, isOnReverse);
        foreach (Block member in run)
            member.m_isMakeItemChecked |= run.Count > ShortestRun;
    }

    static void MarkToBreak(List<Block> members, bool isOnReverse)
    {
        foreach (Block member in members)
        {
            member.m_willBreak = true;
            member.m_willReverseTile |= isOnReverse;
        }
    }

    /// <summary>The piece that the player moved or, in a cascade, the one in the middle of the list.</summary>
    static Block PlaceOfSpecial(List<Block> run) => run[FindIndexSwapBlock(run) is >= 0 and var swapped ? swapped : run.Count / 2];

    static void PlanStar(List<Block> run, Cell axis)
    {
        Block star = PlaceOfSpecial(run);
        (axis.Y == 0 ? ref star.m_isWillBreakWithH : ref star.m_isWillBreakWithV) = true;
        PlanSpecial(star, BlockType.Star, run);
    }

    /// <summary>A bomb takes the place of any special planned for its members.</summary>
    static void PlanBomb(Block corner, List<Block> members)
    {
        foreach (Block member in members)
        {
            member.m_willBlockType = BlockType.None;
            member.m_makeItems.Clear();
        }

        PlanSpecial(corner, BlockType.Bomb, members);
    }

    static void PlanSpecial(Block block, BlockType type, List<Block> members)
    {
        block.m_willBlockType = type;
        block.SetChagneBlocks(CollectionsMarshal.AsSpan(members));
        block.m_willBreak = true;
    }

    static int FindIndexSwapBlock(List<Block> blocks) => blocks.FindIndex(static block => block.m_isSwap);

    static int FindIndexNotNoneWillBlock(List<Block> blocks) => blocks.FindIndex(static block => block.m_willBlockType != BlockType.None);

    int FindIndexReverse(List<Block> blocks) => blocks.FindIndex(block => m_tiles[block.m_curPos].IsReverse());
}
