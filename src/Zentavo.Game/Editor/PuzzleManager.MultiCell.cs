namespace Zentavo.Game;

// Obstacles of several cells: their preview, their placement, and the deletion of those that a placement overlaps.
public sealed partial class PuzzleManager
{
    static readonly Color s_placeableTint = new(0.2f, 1, 0.2f, 0.7f);
    static readonly Color s_blockedTint = new(1, 0.2f, 0.2f, 0.7f);

    /// <summary>The number of the next base group.</summary>
    public int m_findTileNum;

    /// <summary>The number of the next big piece.</summary>
    public int m_bigBlockNum;

    public void SetBaseTile(int findBaseIndex, Tile tile) =>
        PreviewShape(ShapeAt(m_baseTileObstacles[findBaseIndex].m_findPos, tile.m_tilePos), IsBaseTile);

    public void SetBigBlock(int bigBlockIndex, Cell pos) =>
        PreviewShape(ShapeAt(m_blockObstacles[bigBlockIndex].m_blockPos, pos), cell => m_blocks[cell] is not null || !m_tiles[cell].IsPlayable);

    /// <summary>Places the base obstacle with its anchor on the cell or, where it would overlap others, deletes those instead.</summary>
    public void SetBaseTileWithDelete(int findBaseIndex, Tile tile, int mapIndex)
    {
        TileObstacle entry = m_baseTileObstacles[findBaseIndex];
        List<Cell> shape = ShapeAt(entry.m_findPos, tile.m_tilePos);
        if (!FitsBoard(shape) || DeleteBaseGroups(shape))
            return;

        List<BaseTile> group = AddGroup(shape, m_baseTileChecker, ref m_findTileNum);
        foreach (BaseTile part in group)
        {
            m_tiles[part.m_pos].m_findNum = part.m_baseNum;
            m_tiles[part.m_pos].SetBaseObstacle(entry, m_baseTileObsObjc, isMainTile: part == group[0], group);
        }

        SetObstacleTileToggle(tile.m_tilePos, mapIndex);
    }

    /// <summary>Deletes, whole, every base group that covers one of the cells.</summary>
    /// <returns>False when there was none.</returns>
    public bool DeleteBaseGroups(List<Cell> cells) =>
        DeleteOverlapped(cells, m_baseTileChecker, ref m_findTileNum, EraseBase, (cell, number) => m_tiles[cell].m_findNum = number);

    /// <summary>
    /// Places the big piece with its anchor on the cell or, where it would overlap other big pieces, deletes those instead.
    /// </summary>
    public void SetBigBlockWithDelete(int bigBlockIndex, Cell pos, int mapIndex)
    {
        BlockObstacle entry = m_blockObstacles[bigBlockIndex];
        List<Cell> shape = ShapeAt(entry.m_blockPos, pos);
        if (FitsBoard(shape) && !DeleteBigBlocks(shape) && shape.TrueForAll(cell => m_tiles[cell].IsPlayable))
            PlaceBigBlock(entry, pos, State.s_selectedBlockIndex, mapIndex);
    }

    /// <summary>Deletes, whole, every big piece that stands on one of the cells.</summary>
    /// <returns>False when there was none.</returns>
    public bool DeleteBigBlocks(List<Cell> cells) =>
        DeleteOverlapped(cells, m_bigBlockChecker, ref m_bigBlockNum, EraseBlock, (cell, number) => m_blocks[cell]?.m_bigBlockNum = number);

    void EraseBase(Cell cell)
    {
        Tile covered = m_tiles[cell];
        covered.m_findNum = -1;
        covered.RemoveBaseObstacle(id => RemoveObstacle(covered.m_baseObstacle, id));
    }

    static List<Cell> ShapeAt(IReadOnlyList<Cell> offsets, Cell anchor) => [.. offsets.Select(offset => anchor + offset)];

    static List<BaseTile> AddGroup(List<Cell> shape, List<BaseTile> records, ref int counter)
    {
        // The map pieces share the counter, so deletions on one can bring it down to a number that another still uses.
        int number = records.Select(record => record.m_baseNum + 1).Append(counter).Max();
        counter = number + 1;
        List<BaseTile> group = [.. shape.Select(cell => new BaseTile(number, cell))];
        records.AddRange(group);
        return group;
    }

    /// <summary>Erases the groups that share a cell with the shape, and closes the gaps in the others' numbers.</summary>
    static bool DeleteOverlapped(List<Cell> shape, List<BaseTile> records, ref int counter, Action<Cell> erase, Action<Cell, int> renumber)
    {
        int before = records.Count;
        while (records.Find(record => shape.Contains(record.m_pos)) is { m_baseNum: var number })
        {
            foreach (BaseTile part in records.Where(record => record.m_baseNum == number))
                erase(part.m_pos);
            records.RemoveAll(record => record.m_baseNum == number);
            counter--;
            foreach (BaseTile later in records.Where(record => record.m_baseNum > number))
                renumber(later.m_pos, --later.m_baseNum);
        }

        return records.Count < before;
    }

    bool FitsBoard(List<Cell> shape) => shape.Count > 0 && shape.TrueForAll(IsInside);

    void PreviewShape(List<Cell> shape, Func<Cell, bool> isTaken)
    {
        Color tint = FitsBoard(shape) && !shape.Any(isTaken) ? s_placeableTint : s_blockedTint;
        foreach (Cell cell in shape.Where(IsInside))
            m_tiles[cell].SetColor(tint);
    }

    /// <summary>Single pieces that stand in its way are erased.</summary>
    void PlaceBigBlock(BlockObstacle entry, Cell anchor, int colour, int mapIndex)
    {
        List<BaseTile> group = AddGroup(ShapeAt(entry.m_blockPos, anchor), m_bigBlockChecker, ref m_bigBlockNum);
        foreach (BaseTile part in group)
        {
            EraseBlock(part.m_pos);
            Block block = PlaceBlock(colour, BlockType.None, part.m_pos);
            block.m_bigBlockNum = part.m_baseNum;
            block.SetObstacle(entry, m_blockObsObjc, isMainBlock: part == group[0], group);
        }

        SetObstacleBlockToggle(anchor, mapIndex);
    }
}
