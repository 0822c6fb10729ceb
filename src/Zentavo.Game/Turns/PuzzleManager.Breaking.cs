namespace Zentavo.Game;

// Removing one piece, and what that means for its cell, its neighbours, the goals and the score.
public sealed partial class PuzzleManager
{
    const int ScorePerCascade = 5;
    const int ScorePerSweepStep = 10;

    public bool IsBreakable(Cell pos) => m_blocks[pos]?.IsBreakable() == true;

    public bool IsShouldBreakMatch(Cell pos) => m_blocks[pos]?.IsShouldBreakMatch() == true;

    public bool IsShouldBreakSide(Cell pos) => m_blocks[pos]?.IsShouldBreakSide() == true;

    public bool IsBreakableObstacle(Cell pos) => m_blocks[pos]?.IsBreakableObstacle() == true;

    /// <summary>Claims the breakable piece on a cell now; after the delay it breaks, or its obstacle takes a hit.</summary>
    /// <param name="checkStar">A bare star survives.</param>
    /// <param name="isItemBreak">An effect asks, not a match.</param>
    /// <param name="noCheckSidBlock">The neighbours of a piece that an effect has claimed are spared.</param>
    /// <param name="comboCount">The piece's place in an effect's sweep, which raises its score.</param>
    public void DeleteItemBlockFunc(Cell pos, bool checkStar, float delayTime, bool isItemBreak, bool noCheckSidBlock, int comboCount)
    {
        if (m_blocks[pos] is not { } struck)
            return;
        Block block = AnchorOf(struck);
        Cell cell = block.m_curPos;
        (block.m_isItemBreak, block.m_isMoving) = (isItemBreak, true);
        block.DeleteBlock(delayTime, checkStar, m_particleParent, Broken, Hit, m_itemTween, () => GrowExpandTile(cell));
        BreakSideBlock(cell, delayTime, noCheckSidBlock);

        void Hit(int goal)
        {
            CountGoal(goal, cell);
            HitFloor(cell, withBaseIcon: true);
            if (!TryFreeGoalPiece(block))
                GrowExpandTile(cell);
        }

        void Broken()
        {
            AddScore(block, block.m_score + ScorePerCascade * m_comboRate + ScorePerSweepStep * comboCount);
            if (block.m_willReverseTile)
                PaintReverseTile(cell);
            RemoveBlock(block);
        }
    }

    /// <summary>Hits the obstacles next to a piece that break from the side. An obstacle passes no hits on.</summary>
    public void BreakSideBlock(Cell pos, float delay, bool noCheckSidBlock)
    {
        if (m_blocks[pos] is not { } source || noCheckSidBlock && (source.m_isItemBreak || source.m_willBreak) || IsBreakableObstacle(pos))
            return;
        foreach (Cell step in PosChecker.s_checkCross)
        {
            Cell side = pos + step;
            if (IsInside(side) && IsShouldBreakSide(side) && IsBreakable(side) && !IsMoving(side))
                HitFromSide(AnchorOf(m_blocks[side]!), delay);
        }
    }

    void HitFromSide(Block block, float delay)
    {
        block.DeleteBlock(delay, checkStar: true, m_particleParent, () => RemoveBlock(block), Hit, itemTween: null, forNoBreak: null);

        void Hit(int goal)
        {
            CountGoal(goal, block.m_curPos);
            TryFreeGoalPiece(block);
        }
    }

    /// <summary>The piece that takes the hits of a big piece; any other piece takes its own.</summary>
    Block AnchorOf(Block block) =>
        block.IsBigBlock() ? m_blocks[m_bigBlockChecker.Find(part => part.m_baseNum == block.m_bigBlockNum)!.m_pos]! : block;

    bool StandsOnBoard(Block block) => m_blocks[block.m_curPos] == block;

    /// <summary>Takes a piece off the board, and with it the rest of the big piece that it anchors.</summary>
    void RemoveBlock(Block block)
    {
        if (StandsOnBoard(block))
            m_blocks[block.m_curPos] = null;
        block.GameObject.DestroyImmediate();
        if (block.IsBigBlock())
            RemoveBigBlock(block.m_bigBlockNum);
    }

    void RemoveBigBlock(int number)
    {
        foreach (BaseTile part in m_bigBlockChecker.Where(part => part.m_baseNum == number))
        {
            m_blocks[part.m_pos]?.GameObject.DestroyImmediate();
            m_blocks[part.m_pos] = null;
        }

        m_bigBlockChecker.RemoveAll(part => part.m_baseNum == number);
    }

    /// <summary>A piece that may leave anywhere does so as its cover gives way.</summary>
    bool TryFreeGoalPiece(Block block)
    {
        if (block is not { m_isEscapeAnyWhere: true, m_obstacle: { m_isInit: true, m_obstacleHp: 0 } })
            return false;
        CountGoal(block.m_blockIndex, block.m_curPos);
        RemoveBlock(block);
        return true;
    }

    void CountGoal(int goal, Cell pos, Sprite? icon = null) => CheckMissionCount(0, goal, pos, 1, icon);

    void AddScore(Block block, int score)
    {
        GainScore(score);
        if (block.Exists && block.IsObstacleZeroHp())
            SetScore(block.GameObject.Position, score, ScoreColorOf(block));
        CheckMissionCount(0, ObjectManager.m_obsScoreId, NoCell, score);
    }

    static Color ScoreColorOf(Block block) =>
        ObjectManager.Instance?.m_blockColor is { } colors && (uint)block.m_blockIndex < colors.Length ? colors[block.m_blockIndex]
        : block.m_blockType == BlockType.Star ? s_starScoreColor
        : Color.White;

    /// <summary>A bare piece that goes hits the floor obstacle under it, and uncovers what lies under that.</summary>
    /// <param name="withBaseIcon">What it uncovers flies its own icon, also where it is no goal of this map piece.</param>
    void HitFloor(Cell pos, bool withBaseIcon)
    {
        if (m_blocks[pos]?.IsObstacleZeroHp() != true)
            return;
        int hitPointsLeft = m_tiles[pos].BreakTileObstacle(m_particleParent, goal => CountGoal(goal, pos));
        if (hitPointsLeft == 0 && IsBaseTile(pos))
            UncoverBaseTile(pos, withBaseIcon);
    }

    void UncoverBaseTile(Cell pos, bool withIcon)
    {
        if (m_baseTileChecker.Find(part => part.m_pos == pos) is not { } uncovered)
            return;
        uncovered.m_isBreak = true;
        List<BaseTile> group = m_baseTileChecker.FindAll(part => part.m_baseNum == uncovered.m_baseNum);
        if (!group.TrueForAll(part => part.m_isBreak))
            return;
        TileObstacle found = m_tiles[pos].m_baseObstacle;
        Fx.PlayFx(Fx.m_missionPop);
        CountGoal(found.m_obstacleId, pos, withIcon ? found.m_missionSprite : null);
        foreach (BaseTile part in group)
        {
            m_tiles[part.m_pos].BreakBaseTile();
            m_baseTileChecker.Remove(part);
        }
    }

    bool HasReverseTile()
    {
        foreach (Tile tile in m_tiles)
        {
            if (tile.IsReverse())
                return true;
        }

        return false;
    }

    void PaintReverseTile(Cell pos)
    {
        if (!m_tiles[pos].IsNullTileObjc() || m_tileObstacles.FirstOrDefault(kind => kind.m_isReverse) is not { } reverse)
            return;
        CountGoal(reverse.m_obstacleId, pos);
        m_tiles[pos].SetObstacle(reverse, m_tileObsObjc, add: null, remove: null, isSound: true);
    }

    /// <summary>An expand tile turns the hole or wall ahead of it into a cell and moves onto it, until it has none ahead.</summary>
    void GrowExpandTile(Cell pos)
    {
        TileType type = m_tiles[pos].m_tileType;
        if (m_tiles[pos].BreakExpandTile() is not { } expand)
            return;
        Cell grown = pos + expand.m_ExpandPos;
        if (!IsInside(grown) || IsPlayable(grown))
            return;
        m_tiles[grown].ExpandTile(expand, m_midTileObsObjc, type, m_tiles[pos].m_gravityType);
        Cell beyond = grown + expand.m_ExpandPos;
        if (!IsInside(beyond))
            m_tiles[grown].RemoveExpandTile();
        else if (IsPlayable(beyond))
            m_tiles[grown].BreakExpandTile();

        SetOutLineEachTile(grown);
        foreach (Cell step in PosChecker.s_checkCross)
            SetOutLineEachTile(grown + step);
    }
}
