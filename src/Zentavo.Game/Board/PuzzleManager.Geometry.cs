namespace Zentavo.Game;

// Cells, their places, and the map pieces that hold them.
public sealed partial class PuzzleManager
{
    public bool IsInside(Cell pos) => m_tiles.Contains(pos);

    public bool IsTileHole(Cell pos) => m_tiles[pos] is { m_isActive: false, m_isPassable: true };

    public bool IsTileFixed(Cell pos) => !m_tiles[pos].m_isPassable;

    /// <summary>On the board, and neither a hole nor a wall.</summary>
    public bool IsPlayable(Cell pos) => IsInside(pos) && m_tiles[pos].IsPlayable;

    public bool IsBaseTile(Cell pos) => m_tiles[pos].IsBaseTile();

    /// <summary>A piece with a colour, plain or special.</summary>
    public bool IsNormalBlock(Cell pos) => m_blocks[pos] is { m_blockIndex: >= 0 and < BlockObject.StarColour };

    /// <summary>The middle of a cell, from the middle of its map piece.</summary>
    public Vector2 ExchangePos(Cell pos) => m_viewSize * new Vector2(pos.X - (m_boardSizeH - 1) / 2f, pos.Y - (m_boardSizeV - 1) / 2f);

    public Vector2 GetTilePos(Cell pos) => m_tiles[pos].GameObject.LocalPosition;

    public Vector2 CentreOf(List<BaseTile> group) =>
        group.Aggregate(Vector2.Zero, (sum, part) => sum + ExchangePos(part.m_pos)) / group.Count;

    /// <summary>From the current map piece's position to the middle of its playable cells, clear of the banner.</summary>
    public Vector2 GetMapPos()
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (Tile tile in m_tiles)
        {
            if (tile.IsPlayable)
                (low, high) = (Vector2.Min(low, ExchangePos(tile.m_tilePos)), Vector2.Max(high, ExchangePos(tile.m_tilePos)));
        }

        // Without a playable cell the two extremes cancel out.
        return (low + high) / 2 - new Vector2(0, IsEditorMode ? 0 : ObjectManager.Instance?.m_adsPos.Y ?? 0);
    }

    /// <summary>Makes a map piece current. Moving play there is up to the caller.</summary>
    public void SetMapData(int index)
    {
        UseMapPiece(index);
        BaseTileCheck();
        PortalTileCheck();
    }

    /// <summary>Puts a map piece to use, with bare cells, unless it is in use already.</summary>
    public void SetTiles(int index)
    {
        if (index < 0 || State.s_selectedMapIds.Contains(index))
            return;
        Grid<Tile> tiles = m_mapTiles[index];
        foreach (Cell cell in tiles.Cells)
        {
            Tile tile = tiles[cell] = m_mapObjects[index].m_tileParent.Instantiate(m_prefabTile, ExchangePos(cell)).Get<Tile>();
            tile.Init(cell, m_tileColor1, m_tileColor2);
            tile.m_tileType = cell.Y == 0 ? TileType.End : cell.Y == m_boardSizeV - 1 ? TileType.Start : TileType.None;
            tile.SetCollider(IsEditorMode);
            RefreshArrow(tile);
        }

        State.s_selectedMapIds.Add(index);
    }

    /// <summary>Takes every map piece out of use, with all that stands on it.</summary>
    public void RemoveAllMap()
    {
        WithholdCoins();
        for (int index = 0; index < m_mapObjects.Length; index++)
        {
            MapObject piece = m_mapObjects[index];
            ReadOnlySpan<GameObject> parents = [piece.m_tileParent, piece.m_blockParent, piece.m_particleParent, piece.m_missionParent];
            foreach (GameObject parent in parents)
                parent.DestroyChildren();
            m_mapTiles[index].Clear();
            m_mapBlocks[index].Clear();
            m_portals[index][0].Clear();
            m_portals[index][1].Clear();
            m_missionObstacleIds[index].Clear();
            m_missionObstacles[index].Clear();
        }

        State.s_selectedMapIds.Clear();
    }

    /// <summary>Lists the cells of the current map piece's base tiles and big pieces.</summary>
    public void BaseTileCheck()
    {
        m_baseTileChecker.Clear();
        m_bigBlockChecker.Clear();
        foreach (Cell cell in m_tiles.Cells)
        {
            if (IsBaseTile(cell))
                m_baseTileChecker.Add(new BaseTile(m_tiles[cell].m_findNum, cell));
            if (m_blocks[cell] is { } block && block.IsBigBlock())
                m_bigBlockChecker.Add(new BaseTile(block.m_bigBlockNum, cell));
        }
    }

    /// <summary>Pairs new portals in the order they were placed: each takes the lowest number that its side has free.</summary>
    public void PortalTileCheck()
    {
        foreach (List<Tile> side in m_portals.Take(Rules.m_mapCount).SelectMany(sides => sides))
        {
            foreach (Tile portal in side.Where(portal => portal.m_midObstacle.m_portalNum < 0))
                portal.m_midObstacle.m_portalNum = LowestFreeNumber(side);
        }

        static int LowestFreeNumber(List<Tile> side) =>
            Enumerable.Range(0, side.Count).Except(side.Select(portal => portal.m_midObstacle.m_portalNum)).First();
    }

    /// <summary>
    /// Makes a piece for the cell <paramref name="pos"/>, shown on the cell <paramref name="transformPos"/>. The caller puts it in
    /// the grid.
    /// </summary>
    /// <param name="isNew">It stays hidden until its first move.</param>
    public Block MakeNewBlock(Cell transformPos, Cell pos, int blockIndex, float addDelay = 0, bool isNew = false)
    {
        var block = m_blockParent.Instantiate(m_prefabBlock, ExchangePos(transformPos)).Get<Block>();
        block.Init(pos);
        block.SetColor(blockIndex);
        (block.m_addDelay, block.m_isNew) = (addDelay, isNew);
        if (isNew)
            block.SetVisible(false);
        return block;
    }

    void UseMapPiece(int index)
    {
        (m_tiles, m_blocks) = (m_mapTiles[index], m_mapBlocks[index]);
        MapObject piece = m_mapObjects[index];
        (m_tileParent, m_blockParent) = (piece.m_tileParent, piece.m_blockParent);
        (m_particleParent, m_missionParent) = (piece.m_particleParent, piece.m_missionParent);
    }

    /// <summary>The editor shows the map pieces side by side; in play they lie further apart.</summary>
    void PlaceMapPieces(float spacing)
    {
        for (int index = 0; index < m_mapObjects.Length; index++)
        {
            m_mapObjects[index].GameObject.LocalPosition = m_mapPos[index] = m_originMapPos[index] * spacing;
            m_mapMovePos[index] = Vector2.Zero;
        }
    }

    void RefreshArrow(Tile tile)
    {
        if (IsEditorMode)
            tile.ShowDirection();
        else
            tile.HideDirection();
    }
}
