using System.Collections.Immutable;

namespace Zentavo.Game;

// Where each piece falls to. A piece moves in the grid as soon as its path is decided; its picture follows.
public sealed partial class PuzzleManager
{
    const float LeaveSeconds = 0.1f;

    /// <summary>The cells that close a line or feed it, in scan order.</summary>
    readonly List<Cell> m_makeFixedBlockData = [];

    /// <summary>The cells whose pieces are about to break, in scan order.</summary>
    readonly List<Cell> m_makeWillBreakBlockData = [];

    public bool IsEmptyBlock(Cell pos) => m_blocks[pos] is null && m_tiles[pos].IsPlayable;

    public bool IsFixed(Cell pos) => IsTileFixed(pos) || m_blocks[pos] is { m_isFixed: true };

    public bool IsWillBreak(Cell pos) => m_blocks[pos] is { m_willBreak: true };

    public bool IsReadyMoving(Cell pos) => m_blocks[pos] is { m_isReadyMove: true };

    public bool IsTileStart(Cell pos) => m_tiles[pos].m_tileType == TileType.Start;

    public bool IsTileEnd(Cell pos) => m_tiles[pos].m_tileType == TileType.End;

    public bool IsTilePortalStart(Cell pos) => m_tiles[pos].IsPortalStart();

    public bool IsTilePortalEnd(Cell pos) => m_tiles[pos].IsPortalEnd();

    /// <summary>Gives every loose piece its path.</summary>
    /// <returns>Whether any got one, or left the board.</returns>
    public bool RePlaceBlock()
    {
        bool anyMoved = false;
        foreach (Cell cell in m_blocks.Cells)
        {
            if (IsLoose(cell))
                anyMoved |= CheckPlace(cell);
        }

        return anyMoved;
    }

    /// <summary>Sets off every piece that has a path.</summary>
    /// <returns>The seconds of the longest.</returns>
    public float MoveBlocks()
    {
        float longest = 0;
        foreach (Cell cell in m_blocks.Cells)
        {
            if (m_blocks[cell] is not { m_isMoving: false, m_movePath.Count: > 0 } block)
                continue;
            block.m_willBreak = false;
            if (block.m_isMovinHole)
                MoveHole(block.m_movePath[0].m_arrayPos, m_tiles[cell]);
            else
                longest = Math.Max(longest, StartFall(block));
        }

        return longest;
    }

    static ImmutableArray<Cell> StepsOf(GravityType gravity) =>
        gravity == GravityType.Nothing ? [] : PosChecker.s_gravityCheck[(int)gravity];

    /// <summary>Zero where nothing falls.</summary>
    public static Cell FallStepOf(GravityType gravity) => StepsOf(gravity) is [var step, _, _] ? step : Cell.Zero;

    Cell FallStepAt(Cell pos) => FallStepOf(m_tiles[pos].m_gravityType);

    /// <summary>A piece with a hit coming stays for it, so that the hit cannot land on another.</summary>
    bool IsLoose(Cell pos) => m_blocks[pos] is { m_isFixed: false, m_willBreak: false, m_isMoving: false, m_isBreaking: false };

    bool IsAtExit(Cell pos) => IsGoalTile(pos) && IsGoalBlock(pos);

    float StartFall(Block block) => block.MoveNext(m_blockCurve, m_blockEndCurve, m_endMovePos, m_endMoveTime, m_viewSize, m_endPunchScale);

    void ForgetFalls()
    {
        foreach (Block? block in m_blocks)
            block?.m_fallenThrough = default;
    }

    void MakeFixedBlockList()
    {
        m_makeFixedBlockData.Clear();
        foreach (Cell cell in m_tiles.Cells)
        {
            if (IsFixed(cell) || IsTileStart(cell) || IsTilePortalEnd(cell) || IsTilePortalStart(cell))
                m_makeFixedBlockData.Add(cell);
        }
    }

    void MakeWillBreakBlockList()
    {
        m_makeWillBreakBlockData.Clear();
        foreach (Cell cell in m_blocks.Cells)
        {
            if (IsWillBreak(cell))
                m_makeWillBreakBlockData.Add(cell);
        }
    }

    /// <summary>Whether a cell is <paramref name="origin"/> itself or lies straight on from it.</summary>
    static bool LiesAlong(Cell origin, Cell step, Cell cell)
    {
        Cell way = cell - origin;
        return way.X * step.Y == way.Y * step.X && way.X * step.X + way.Y * step.Y >= 0;
    }

    /// <summary>Whether a piece downstream, under the same gravity, is about to break.</summary>
    bool IsExistWillBreakBlock(List<Cell> blocks, Cell pos, GravityType type)
    {
        if (type == GravityType.Nothing)
            return false;
        foreach (Cell breaking in blocks)
        {
            if (m_tiles[breaking].m_gravityType == type && LiesAlong(pos, FallStepOf(type), breaking))
                return true;
        }

        return false;
    }

    bool MustWait(Cell pos) => IsExistWillBreakBlock(m_makeWillBreakBlockData, pos, m_tiles[pos].m_gravityType);

    /// <summary>Whether the line upstream is closed, with no loose piece left in it.</summary>
    bool IsExistFixedBlock(List<Cell> blocks, Cell pos, GravityType type)
    {
        Cell fallStep = FallStepOf(type);
        foreach (Cell closure in blocks)
        {
            if (!LiesAlong(pos, -fallStep, closure))
                continue;
            if (!IsFixed(closure) && (IsTilePortalEnd(closure) || IsTileStart(closure)))
                return false;
            for (Cell cell = pos - fallStep; closure != pos && cell != closure; cell -= fallStep)
            {
                if (m_blocks[cell] is { m_isFixed: false })
                    return false;
            }

            return true;
        }

        return false;
    }

    /// <summary>Whether a piece on this side of the line's next fixed cell has already been given a move.</summary>
    bool IsReadyMoveBlock(Cell pos, GravityType type)
    {
        Cell fallStep = FallStepOf(type);
        // Columns are searched upstream, rows downstream.
        Cell search = fallStep.X == 0 ? -fallStep : fallStep;
        Cell cell = pos;
        while (IsInside(cell) && !IsFixed(cell))
            cell += search;
        for (; IsInside(cell); cell -= search)
        {
            if (IsReadyMoving(cell))
                return true;
        }

        return false;
    }

    /// <summary>Whether the loose piece might move. It errs towards yes.</summary>
    bool PreCheckPlace(Cell pos)
    {
        Block block = m_blocks[pos]!;
        if (IsAtExit(pos))
            return true;
        return !MustWait(pos) && (block.m_isNew || NextStep(block, pos, mayTurn: true, isTrial: true) is not null);
    }

    /// <summary>Decides what becomes of the loose piece.</summary>
    bool CheckPlace(Cell pos)
    {
        Block block = m_blocks[pos]!;
        if (block.m_movePath.Count > 0)
            return false;
        if (MustWait(pos))
        {
            block.m_isReadyFirstMove = true;
            return false;
        }

        if (IsAtExit(pos))
        {
            LeaveBoard(block);
            return true;
        }

        CellSet fallenThrough = block.m_fallenThrough;
        BuildPath(block);
        if (block.m_movePath is not [var first, ..])
            return false;
        Cell stride = first.m_arrayPos - pos;
        block.m_isMovinHole = Math.Abs(stride.X) > 1 || Math.Abs(stride.Y) > 1;
        // Whether a way across holes is really taken is only known when the piece sets off.
        if (block.m_isMovinHole)
            block.m_fallenThrough = fallenThrough;
        else
            MoveInGrid(block, block.m_movePath[^1].m_arrayPos);
        return true;
    }

    void MoveInGrid(Block block, Cell end)
    {
        if (end == block.m_curPos)
            return;
        m_blocks.Swap(block.m_curPos, end);
        (block.m_curPos, block.m_isReadyMove) = (end, true);
    }

    /// <summary>A path may begin by crossing holes, and then runs straight; or it is a single slide.</summary>
    void BuildPath(Block block)
    {
        Cell cell = block.m_curPos;
        block.m_fallenThrough.Add(cell);
        if (block.m_isNew)
        {
            block.m_isNew = false;
            Append(cell);
        }

        while (NextStep(block, cell, mayTurn: block.m_movePath.Count == 0, isTrial: false) is var (next, isSlide))
        {
            Append(cell = next);
            if (isSlide)
                return;
        }

        void Append(Cell step)
        {
            block.m_fallenThrough.Add(step);
            block.m_movePath.Add(new VectorGravity(GetTilePos(step), step, m_tiles[step].m_gravityType));
        }
    }

    /// <param name="mayTurn">The step may cross holes or be a slide.</param>
    (Cell Cell, bool IsSlide)? NextStep(Block block, Cell from, bool mayTurn, bool isTrial)
    {
        Cell cell = from;
        // More holes than the board has cells can only be a circle of them.
        for (int holes = 0; holes < m_tiles.Cells.Length; holes++)
        {
            Cell next = cell + FallStepAt(cell);
            if (next == cell || !IsInside(next) || IsTileEnd(cell) || IsTilePortalStart(cell))
                return null;
            if (IsTileHole(next) && mayTurn)
            {
                cell = next;
                continue;
            }

            if (IsOpenTo(block, next) && !IsTilePortalEnd(next))
                return (next, false);
            if (!mayTurn || holes > 0 && !IsEmptyBlock(next))
                return null;
            return FindSlide(block, cell, isTrial) is { } diagonal ? (diagonal, true) : null;
        }

        return null;
    }

    /// <summary>A piece never falls back into a cell it has come through, so gravity that runs in a circle cannot keep it going.</summary>
    bool IsOpenTo(Block block, Cell pos) => IsInside(pos) && IsEmptyBlock(pos) && !block.m_fallenThrough.Contains(pos);

    /// <summary>The diagonal cell that nothing else will fill: in the shadow of a neighbour, or else in a closed line.</summary>
    Cell? FindSlide(Block block, Cell cell, bool isTrial)
    {
        GravityType gravity = m_tiles[cell].m_gravityType;
        ImmutableArray<Cell> steps = StepsOf(gravity);
        for (int k = 1; k < steps.Length; k++)
        {
            var (side, diagonal) = (cell + steps[k], cell + steps[k] + steps[0]);
            if (!IsInside(diagonal) || !(IsFixed(side) || IsTilePortalStart(side)))
                continue;
            bool isFree = IsOpenTo(block, diagonal) && !IsTileStart(diagonal);
            if (IsTilePortalEnd(diagonal) && (isFree || isTrial))
                return null;
            if (isFree && m_tiles[diagonal].m_gravityType == gravity)
                return diagonal;
        }

        for (int k = 1; k < steps.Length; k++)
        {
            var (side, diagonal) = (cell + steps[k], cell + steps[k] + steps[0]);
            if (IsOpenTo(block, diagonal) && IsExistFixedBlock(m_makeFixedBlockData, side, gravity)
                && (isTrial || IsEmptyBlock(side) && !IsReadyMoveBlock(side, gravity)))
                return diagonal;
        }

        return null;
    }

    void LeaveBoard(Block block)
    {
        int goal = block.m_obstacle.m_isInit ? block.m_obstacle.m_obstacleId : block.m_blockIndex;
        m_escapeBlocks.Remove(goal);
        Fx.PlayFx(Fx.m_missionDrop);
        CountGoal(goal, block.m_curPos);
        block.m_isMoving = true;
        this.Delay(LeaveSeconds, () => RemoveBlock(block));
    }
}
