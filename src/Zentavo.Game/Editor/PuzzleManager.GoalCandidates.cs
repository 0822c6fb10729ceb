namespace Zentavo.Game;

// What each map piece could have as a goal, and how much of it there is, kept up to date as the board is painted.
public sealed partial class PuzzleManager
{
    /// <summary>For each map piece, the ids on offer as goals, in the order they came.</summary>
    public readonly List<List<int>> m_missionObstacleIds = [];

    /// <summary>
    /// For each map piece, what backs the offers: the copies that cells and pieces hold, or a goal piece's catalogue entry.
    /// </summary>
    public readonly List<List<Obstacle>> m_missionObstacles = [];

    /// <summary>The map piece that the level reader is filling, whose contradictions it takes away as it goes.</summary>
    int? m_mapBeingRead;

    /// <summary>Withdrawals act on the cells in use: those of the piece being read, else those of the piece being edited.</summary>
    int WithdrawingMap => m_mapBeingRead ?? MapIndex;

    /// <summary>Registers those of a cell's layers that can be goals and are not registered yet.</summary>
    public void SetObstacleTileToggle(Cell pos, int mapIndex)
    {
        Tile tile = m_tiles[pos];

        // The anchor, which has the picture, stands for its whole group.
        if (tile.m_baseObstacleObjc is not null
            && tile.m_baseObstacle is { m_isBreakable: true } or { m_isFind: true } or { m_isReverse: true })
            RegisterCandidate(tile.m_baseObstacle, mapIndex);
        if (tile.m_midObstacle is { m_isInit: true } and ({ m_isBreakable: true } or { IsSpawnMarker: true }))
            RegisterCandidate(tile.m_midObstacle, mapIndex);
        if (tile.m_obstacle is { m_isInit: true } and ({ m_isBreakable: true } or { m_isReverse: true }))
            RegisterCandidate(tile.m_obstacle, mapIndex);
    }

    /// <summary>Registers a piece's obstacle and, for a goal piece, the piece itself.</summary>
    public void SetObstacleBlockToggle(Cell pos, int mapIndex)
    {
        if (m_blocks[pos] is not { } block)
            return;
        if (block.m_obstacle is { m_isInit: true } and ({ m_isBreakable: true } or { m_isEscapeBlock: true }))
            RegisterCandidate(block.m_obstacle, mapIndex);
        if (!block.m_isGoalBlock || m_blockObstacles.ById(block.m_blockIndex) is not { } kind)
            return;

        // Goal pieces of one kind share an entry, so they are counted afresh and none is counted twice.
        int pieces = m_blocks.Values.ToArray().Count(other => other is { m_isGoalBlock: true } && other.m_blockIndex == kind.m_obstacleId);
        m_missionObstacles[mapIndex].RemoveAll(entry => entry == kind);
        m_missionObstacles[mapIndex].AddRange(Enumerable.Repeat(kind, pieces));
        OfferGoal(kind, mapIndex);
        SuggestQuantity(kind.m_obstacleId, mapIndex);
    }

    /// <summary>Withdraws a copy that is no longer set from the map piece being read or edited.</summary>
    public void RemoveObstacle(Obstacle obstacle, int obstacleId)
    {
        int mapIndex = WithdrawingMap;
        if (!obstacle.m_isInit)
            m_missionObstacles[mapIndex].Remove(obstacle);
        if (obstacle is not MidTileObstacle { IsSpawnMarker: true } marker)
        {
            ReviewOffer(obstacleId, mapIndex);
            return;
        }

        foreach (BlockObstacle kind in KindsSpawnedBy(marker).Where(kind => !IsSpawned(kind.m_obstacleId, mapIndex)))
            ReviewOffer(kind.m_obstacleId, mapIndex);
    }

    /// <summary>Withdraws one goal piece of that kind from the map piece being read or edited.</summary>
    public void RemoveGoalObstacle(int obstacleId)
    {
        if (m_blockObstacles.ById(obstacleId) is not { } kind)
            return;
        int mapIndex = WithdrawingMap;
        m_missionObstacles[mapIndex].Remove(kind);
        ReviewOffer(obstacleId, mapIndex);
    }

    /// <summary>Takes the piece on a cell off the board being edited, with the goal candidates that it backs.</summary>
    public void EraseBlock(Cell pos)
    {
        if (m_blocks[pos] is not { } block)
            return;
        m_blocks[pos] = null;
        if (block.m_obstacle.m_isInit)
        {
            block.m_obstacle.m_isInit = false;
            RemoveObstacle(block.m_obstacle, block.m_obstacle.m_obstacleId);
        }

        if (block.m_isGoalBlock)
            RemoveGoalObstacle(block.m_blockIndex);
        block.GameObject.DestroyImmediate();
    }

    void RegisterCandidate(Obstacle copy, int mapIndex)
    {
        if (m_missionObstacles[mapIndex].Contains(copy))
            return;
        m_missionObstacles[mapIndex].Add(copy);
        if (copy is MidTileObstacle { IsSpawnMarker: true } marker)
        {
            foreach (BlockObstacle kind in KindsSpawnedBy(marker))
                OfferGoal(kind, mapIndex);
            return;
        }

        OfferGoal(copy, mapIndex);
        SuggestQuantity(copy.m_obstacleId, mapIndex);
    }

    IEnumerable<BlockObstacle> KindsSpawnedBy(MidTileObstacle marker) => m_blockObstacles.Where(kind =>
        marker.m_isEscapeStart ? kind is { m_isEscapeBlock: true, m_isEscapeAnyWhere: false }
        : marker.m_isBubbleStart ? kind.m_isBubble
        : marker.m_isCollectStart && kind.m_isCollectBlock);

    bool IsSpawned(int id, int mapIndex) =>
        m_missionObstacles[mapIndex].OfType<MidTileObstacle>().SelectMany(KindsSpawnedBy).Any(kind => kind.m_obstacleId == id);

    void OfferGoal(Obstacle kind, int mapIndex)
    {
        if (m_missionObstacleIds[mapIndex].Contains(kind.m_obstacleId))
            return;
        if (IsEditorMode)
            m_canvasEditor!.SetObstacleToggle(kind.m_obstacleId, kind.m_missionSprite, mapIndex, false, 0);
        m_missionObstacleIds[mapIndex].Add(kind.m_obstacleId);
    }

    /// <summary>An offer stands while the map piece holds some of it, or a marker that spawns it.</summary>
    void ReviewOffer(int id, int mapIndex)
    {
        if (m_missionObstacles[mapIndex].Exists(entry => entry.m_obstacleId == id))
            SuggestQuantity(id, mapIndex);
        else if (!IsSpawned(id, mapIndex) && m_missionObstacleIds[mapIndex].Remove(id) && IsEditorMode)
            m_canvasEditor!.RemoveObstacleToggle(id, mapIndex);
    }

    /// <summary>A reverse tile has to cover every cell that pieces can stand on, so a wall or a hole changes how much is left.</summary>
    void SuggestCoverQuantities(int mapIndex)
    {
        // A loop rather than a query: the level's start runs this, and would compile the query first.
        foreach (int id in m_missionObstacleIds[mapIndex])
        {
            if (m_tileObstacles.ById(id) is { m_isReverse: true })
                SuggestQuantity(id, mapIndex);
        }
    }

    /// <summary>All that there is of it or, for a reverse tile, every cell that it has yet to cover.</summary>
    void SuggestQuantity(int id, int mapIndex)
    {
        if (!IsEditorMode)
            return;
        List<Obstacle> entries = m_missionObstacles[mapIndex].FindAll(entry => entry.m_obstacleId == id);
        int quantity = m_tileObstacles.ById(id) is { m_isReverse: true }
            ? m_tiles.Values.ToArray().Count(tile => tile.IsPlayable) - entries.Count
            : entries.Sum(entry => entry.m_missionCount);
        m_canvasEditor!.SetObstacleCount(id, quantity, mapIndex, true);
    }
}
