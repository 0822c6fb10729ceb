namespace Zentavo.Game;

// New pieces at the spawn cells, and the way through holes and portals.
public sealed partial class PuzzleManager
{
    const float TransferSeconds = 0.25f;
    const int EscapePercent = 50;
    const int CoinPercent = 10;

    /// <summary>Whether a spawn cell or portal exit wants a piece, or a piece would move.</summary>
    public bool IsAddNewBlock(List<Tile> startTiles)
    {
        MakeFixedBlockList();
        MakeWillBreakBlockList();
        if (!IsBonusPhaseCalmed && (WantsPiece(m_portals[MapIndex][1]) || WantsPiece(startTiles)))
            return true;
        foreach (Cell cell in m_blocks.Cells)
        {
            if (IsLoose(cell) && PreCheckPlace(cell))
                return true;
        }

        return false;
    }

    /// <summary>Spawns and builds paths until every spawn cell is occupied, so one call fills a whole empty line.</summary>
    /// <returns>Whether any piece got a path.</returns>
    public bool AddNewBlocks(List<Tile> startTiles)
    {
        if (IsBonusPhaseCalmed)
            return RePlaceBlock();
        Span<int> queued = stackalloc int[startTiles.Count];
        bool mayEscape = Rolls(EscapePercent);
        bool anyMoved = false;
        List<Block>? spawned = IsCalmingCascades ? [] : null;
        do
        {
            for (int i = 0; i < startTiles.Count; i++)
            {
                if (m_blocks[startTiles[i].m_tilePos] is not { } standing)
                {
                    Block block = Spawn(startTiles[i], m_addNewBlockDelay * queued[i]++, ref mayEscape);
                    spawned?.Add(block);
                }
                else if (standing.m_isReadyFirstMove)
                    queued[i]++;
            }

            FeedPortals();
            anyMoved |= RePlaceBlock();
        }
        while (IsAnyVacant(startTiles));

        if (spawned is not null)
            CalmArrivals(spawned);
        return anyMoved;
    }

    static bool Rolls(float percent) => Rng.Game.Range(0, 100) < percent;

    bool WantsPiece(List<Tile> sources)
    {
        foreach (Tile source in sources)
        {
            if (m_blocks[source.m_tilePos] is null or { m_isReadyFirstMove: true })
                return true;
        }

        return false;
    }

    bool IsAnyVacant(List<Tile> tiles)
    {
        foreach (Tile tile in tiles)
        {
            if (m_blocks[tile.m_tilePos] is null)
                return true;
        }

        return false;
    }

    Block Spawn(Tile start, float delay, ref bool mayEscape)
    {
        Cell cell = start.m_tilePos;
        int colour = Rules.GetRandomBlockNum(Rules.IsGameComplete());
        Block block = m_blocks[cell] = MakeNewBlock(cell - FallStepAt(cell), cell, colour, delay, isNew: true);
        if (start.IsCollectStart())
        {
            TryMakeCollectBlock(block, start.m_midObstacle.m_addRatio);
        }
        else if (start.IsEscapeStart())
        {
            if (mayEscape && cell.X != m_lastEscapeBlockX && TryMakeEscapeBlock(block))
                mayEscape = false;
        }
        else if (!GameData.Instance.giveCoin && Rolls(CoinPercent))
        {
            block.SetCoin();
            GameData.Instance.giveCoin = true;
        }

        return block;
    }

    /// <summary>One of the goal pieces of that kind that this map piece may still spawn.</summary>
    BlockObstacle? DrawGoalPiece(Func<BlockObstacle, bool> isOfKind)
    {
        BlockObstacle[] allowed =
            [.. m_blockObstacles.Where(kind => isOfKind(kind) && !Rules.IsOutOfMissionBlock(kind.m_obstacleId, MapIndex))];
        return allowed.Length > 0 ? Rng.Game.Pick(allowed) : null;
    }

    void TryMakeCollectBlock(Block block, float percent)
    {
        if (DrawGoalPiece(kind => kind.m_isCollectBlock) is not { } collect || !Rolls(percent))
            return;
        Rules.MakeAllMissionBlock(collect.m_obstacleId, MapIndex);
        block.SetObstacle(collect, m_blockObsObjc);
    }

    bool TryMakeEscapeBlock(Block block)
    {
        BlockObstacle? escape = DrawGoalPiece(kind =>
            kind is { m_isEscapeBlock: true, m_isEscapeAnyWhere: false } && !m_escapeBlocks.Contains(kind.m_obstacleId));
        if (escape is null)
            return false;
        Rules.MakeAllMissionBlock(escape.m_obstacleId, MapIndex);
        (block.m_blockIndex, block.m_blockType) = (escape.m_obstacleId, BlockType.Escape);
        block.ChangeGoalBlock(escape.FreshSprite, isEscapeAnyWhere: false);
        m_escapeBlocks.Add(escape.m_obstacleId);
        m_lastEscapeBlockX = block.m_curPos.X;
        return true;
    }

    void FeedPortals()
    {
        List<Tile> entrances = m_portals[MapIndex][0];
        foreach (Tile exit in m_portals[MapIndex][1])
        {
            if (!IsTilePortalEnd(exit.m_tilePos) || m_blocks[exit.m_tilePos] is not null)
                continue;
            for (int index = 0; index < entrances.Count; index++)
            {
                if (!entrances[index].IsPortalStart() || entrances[index].m_midObstacle.m_portalNum != exit.m_midObstacle.m_portalNum)
                    continue;
                MovePortal(exit.m_tilePos, index);
                break;
            }
        }
    }

    /// <summary>
    /// Carries the piece on a portal's entrance to its exit. The copy that arrives is new, and gets its path as a spawned piece
    /// does.
    /// </summary>
    /// <returns>Whether it went, or is only busy for now.</returns>
    bool MovePortal(Cell checker, int portalIndex)
    {
        if (m_blocks[m_portals[MapIndex][0][portalIndex].m_tilePos] is not { } block || !CanTransfer(block))
            return false;
        if (block.m_isMoving)
            return true;
        if (block.m_movePath.Count > 0 || !IsLoose(block.m_curPos) || !IsOpenTo(block, checker))
            return false;
        Transfer(block, checker);
        return true;
    }

    /// <summary>Carries the piece on a cell across the holes downstream of it, and lets it fall on.</summary>
    void MoveHole(Cell checker, Tile curTile)
    {
        Block block = m_blocks[curTile.m_tilePos]!;
        // The path was not reserved, so other pieces may have taken some of it since.
        List<VectorGravity> path = [.. block.m_movePath.TakeWhile(step => IsEmptyBlock(step.m_arrayPos))];
        block.m_movePath.Clear();
        block.m_isMovinHole = false;
        if (path.Count == 0 || !CanTransfer(block) || !IsLoose(block.m_curPos))
            return;
        Block copy = Transfer(block, checker);
        foreach (VectorGravity step in path)
            copy.m_fallenThrough.Add(step.m_arrayPos);
        copy.SetMovePath(path);
        MoveInGrid(copy, path[^1].m_arrayPos);
        StartFall(copy);
    }

    static bool CanTransfer(Block block) => block is { m_isFixed: false, m_isReadyMove: false } && block.GetVisible();

    /// <summary>The piece fades away downstream while a copy of it fades in upstream of the far cell.</summary>
    Block Transfer(Block block, Cell far)
    {
        Cell near = block.m_curPos;
        m_blocks[near] = null;
        block.m_isMoving = true;
        block.FadeOutBlock();
        block.GameObject.MoveTo(ExchangePos(near + FallStepAt(near)), TransferSeconds).SetEase(m_blockCurve);
        this.Delay(TransferSeconds, block.GameObject.DestroyImmediate);

        Block copy = m_blocks[far] = MakeNewBlock(far - FallStepAt(far), far, block.m_blockIndex, isNew: true);
        copy.CopyBlock(block, m_blockObsObjc);
        copy.SetVisible(true);
        copy.FadeInBlock();
        copy.m_fallenThrough = block.m_fallenThrough;
        copy.m_fallenThrough.Add(near);
        PassOnCalm(block, copy);
        return copy;
    }
}
