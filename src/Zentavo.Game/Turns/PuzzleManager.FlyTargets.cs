namespace Zentavo.Game;

// The pieces that a fly chooses from.
public sealed partial class PuzzleManager
{
    /// <summary>The pieces whose removal advances a goal of the current map piece. One listed twice is twice as likely.</summary>
    /// <param name="isReverse">Spreading reverse tiles is a goal, so the fly paints where it lands.</param>
    public List<Block> MakeRandBlockForFly(Cell pos, out bool isReverse)
    {
        var (isEscapeAnyWhere, isFindMission) = SurveyHiddenGoals();
        List<Block> targets = [];
        isReverse = false;
        foreach (Block block in BlocksWhere(block => block.m_curPos != pos && IsFree(block) && block.m_blockType != BlockType.Star))
        {
            if (block is { m_blockType: BlockType.Escape, m_isEscapeAnyWhere: false })
            {
                if (block.IsOverImage())
                    targets.Add(block);
                else if (IsGoal(block.m_blockIndex))
                    AddWayOut(block.m_curPos, targets);
                continue;
            }

            TileObstacle floor = m_tiles[block.m_curPos].m_obstacle;
            bool isOnGoal = floor is { m_isInit: true, m_isBelt: false } && IsGoal(floor.m_obstacleId);
            isReverse |= isOnGoal && floor.m_isReverse;
            bool serves = isEscapeAnyWhere && block.IsOverImage() || isFindMission && floor is { m_isInit: true, m_isBreakable: true }
                || isOnGoal && !floor.m_isReverse || IsGoalItself(block);
            if (serves && !targets.Contains(block))
                targets.Add(block);
        }

        if (isReverse)
            targets.AddRange(BlocksWhere(block => IsOnBareFloor(block) && IsFree(block) && CanTakeFly(block)));
        return targets;

        bool IsOnBareFloor(Block block) => m_tiles[block.m_curPos] is { IsPlayable: true, m_obstacle.m_isInit: false };
    }

    static bool IsGoal(int id) => Rules.IsMissionItem(id, MapIndex);

    static bool IsGoalItself(Block block) => block.m_obstacle.m_isInit
        ? IsGoal(block.m_obstacle.m_obstacleId)
        : IsGoal(block.m_blockIndex) || IsGoal(ObjectManager.m_obsLineId) || IsGoal(ObjectManager.m_obsBombId);

    /// <summary>A fly can do nothing to a star or a goal piece but hit its cover.</summary>
    static bool CanTakeFly(Block block) => !OutlivesHits(block.m_blockType) || block.IsOverImage();

    bool IsUnclaimed(Block block) =>
        block is { m_willBreak: false, m_isMoving: false } && block.IsBreakable() && !IsTileFixed(block.m_curPos);

    bool IsFree(Block block) =>
        IsUnclaimed(block) && block is { m_isNew: false, m_isStarBreak: false, m_isReadyFirstMove: false, m_isReadyMakeItem: false };

    /// <summary>Whether goals lie under covers, and under floor obstacles. Each row tells only of the first that it holds.</summary>
    (bool IsEscapeAnyWhere, bool IsFindMission) SurveyHiddenGoals()
    {
        bool underCovers = false, underFloors = false;
        for (int y = 0; y < m_boardSizeV; y++)
        {
            for (int x = 0; x < m_boardSizeH; x++)
            {
                if (m_blocks[x, y] is { m_isEscapeAnyWhere: true } block && IsGoal(block.m_blockIndex))
                    underCovers = true;
                else if (m_tiles[x, y].m_findNum >= 0)
                    underFloors = true;
                else
                    continue;
                break;
            }
        }

        return (underCovers, underFloors);
    }

    /// <summary>Adds the pieces that stand between a goal piece and its exit.</summary>
    void AddWayOut(Cell from, List<Block> targets)
    {
        CellSet passed = default;
        passed.Add(from);
        for (Cell cell = from + FallStepAt(from); IsInside(cell) && !passed.Contains(cell); cell += FallStepAt(cell))
        {
            passed.Add(cell);
            if (m_blocks[cell] is { } block && IsFree(block) && !OutlivesHits(block.m_blockType) && !targets.Contains(block))
                targets.Add(block);
            if (IsTileEnd(cell) || IsGoalTile(cell) || IsTileFixed(cell))
                return;
        }
    }
}
