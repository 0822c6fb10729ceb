namespace Zentavo.Game;

// What a touch on a cell paints in the editor.
public sealed partial class PuzzleManager
{
    /// <summary>The cell that the present touch painted last. Most paints toggle, so it is not painted twice running.</summary>
    public GameObject? m_prevTileObjc;

    static bool IsBlockSelected => State.s_selectedBlockIndex != BlockObject.NoColour;

    static bool IsHoleToolSelected => !IsBlockSelected && State is { s_selectedObstacleId: -1, s_selectedTileType: TileType.Nothing };

    static bool IsTileTypeSelected => !IsBlockSelected && State is { s_selectedObstacleId: -1, s_selectedTileType: not TileType.Nothing };

    int SelectedBaseTile => SelectedIn(m_baseTileObstacles);

    int SelectedBigBlock => SelectedIn(m_blockObstacles) is >= 0 and var entry && m_blockObstacles[entry].m_isBigBlock ? entry : -1;

    /// <summary>Ends the preview of a shape.</summary>
    public void SetTileOriginColor()
    {
        foreach (Tile tile in m_tiles)
            tile.SetOriginColor();
    }

    /// <summary>
    /// Paints one cell with a piece, an obstacle of one cell or the hole tool. Each of them takes away what it finds in its layer.
    /// </summary>
    /// <param name="findIndex">The selection's entry in <see cref="m_blockObstacles"/>; -1 for none.</param>
    public void SetBlockObstacle(int findIndex, Tile tile)
    {
        bool wasPlayable = tile.IsPlayable;
        bool wasBelt = tile.IsBelt();
        if (findIndex >= 0 || IsBlockSelected)
            PaintBlock(findIndex, tile.m_tilePos);
        else if (SelectedIn(m_midTileObstacles) is >= 0 and var marker)
            tile.SetMidObstacle(m_midTileObstacles[marker], m_midTileObsObjc, m_portals[MapIndex], Register, Withdraw(tile.m_midObstacle));
        else if (SelectedIn(m_tileObstacles) is >= 0 and var cover)
            tile.SetObstacle(m_tileObstacles[cover], m_tileObsObjc, Register, Withdraw(tile.m_obstacle), isSound: true);
        else if (IsHoleToolSelected)
            PaintHole(tile);
        TakeOffUnheld(tile.m_tilePos);
        if (tile.IsPlayable != wasPlayable)
            SuggestCoverQuantities(MapIndex);

        // The neighbours' corners as well: the board is to look as it will when the level is read again.
        if (tile.IsBelt() || wasBelt)
            BendBelts();

        void Register(int id) => SetObstacleTileToggle(tile.m_tilePos, MapIndex);

        Action<int> Withdraw(Obstacle layer) => id => RemoveObstacle(layer, id);
    }

    /// <summary>
    /// Turns a cell into a hole or back. A hole holds nothing, as the level reader makes every cell with an obstacle part of
    /// the board again; so the obstacles go first, a base group whole, with the goals that they back.
    /// </summary>
    void PaintHole(Tile tile)
    {
        if (tile.m_isActive)
        {
            DeleteBaseGroups([tile.m_tilePos]);
            tile.RemoveMidObstacle(m_portals[MapIndex], id => RemoveObstacle(tile.m_midObstacle, id));
            tile.RemoveObstacle(id => RemoveObstacle(tile.m_obstacle, id));
        }

        tile.SetObstacle(null, m_tileObsObjc, null, null, isSound: true);
    }

    /// <summary>
    /// Takes away the piece on a hole or a wall, which would hang there or fall into the board in play; a big one goes whole.
    /// </summary>
    public void TakeOffUnheld(Cell pos)
    {
        if (m_blocks[pos] is null || m_tiles[pos].IsPlayable)
            return;
        if (!DeleteBigBlocks([pos]))
            EraseBlock(pos);
    }

    static int SelectedIn(IReadOnlyList<Obstacle> catalogue) => catalogue.IndexOf(State.s_selectedObstacleId, State.s_selectedObstacleHp);

    void TileTouchStart(Gesture gesture)
    {
        m_prevTileObjc = gesture.Current;
        if (TileOf(gesture) is { } tile && !TryPreview(tile))
            Paint(tile);
    }

    void TileTouchDrag(Gesture gesture)
    {
        if (TileOf(gesture) is not { } tile || TryPreview(tile))
            return;
        if (IsTileTypeSelected && State.s_isSelectedGravity)
            PaintGravity(tile, gesture.Swipe);
        else if (MoveBrushTo(tile))
            Paint(tile);
    }

    void TileTouchDragEnd(Gesture gesture)
    {
        SetTileOriginColor();
        if (TileOf(gesture) is { } tile && MoveBrushTo(tile) && SelectedBigBlock < 0)
            SetBlockObstacle(SelectedIn(m_blockObstacles), tile);
    }

    void TileTouchUp(Gesture gesture)
    {
        if (TileOf(gesture) is not { } tile)
            return;
        if (SelectedBaseTile >= 0)
            SetBaseTileWithDelete(SelectedBaseTile, tile, MapIndex);
        else if (SelectedBigBlock >= 0)
            SetBigBlockWithDelete(SelectedBigBlock, tile.m_tilePos, MapIndex);
        else if (MoveBrushTo(tile))
            Paint(tile);
    }

    /// <summary>Only the map piece being edited takes paint, and on the way to the overview there is none.</summary>
    Tile? TileOf(Gesture gesture) =>
        MapIndex >= 0 && gesture.Current?.Find<Tile>() is { } tile && m_tiles[tile.m_tilePos] == tile ? tile : null;

    /// <returns>False when the touch is on that cell already.</returns>
    bool MoveBrushTo(Tile tile)
    {
        bool isNew = m_prevTileObjc != tile.GameObject;
        m_prevTileObjc = tile.GameObject;
        return isNew;
    }

    /// <returns>False when the selection is not one of several cells.</returns>
    bool TryPreview(Tile tile)
    {
        if (SelectedBaseTile < 0 && SelectedBigBlock < 0)
            return false;
        SetTileOriginColor();
        if (SelectedBaseTile >= 0)
            SetBaseTile(SelectedBaseTile, tile);
        else
            SetBigBlock(SelectedBigBlock, tile.m_tilePos);
        return true;
    }

    void Paint(Tile tile)
    {
        if (!IsTileTypeSelected)
        {
            SetBlockObstacle(SelectedIn(m_blockObstacles), tile);
            return;
        }

        tile.m_tileType = tile.m_tileType == State.s_selectedTileType ? TileType.None : State.s_selectedTileType;
        RefreshArrow(tile);
    }

    void PaintGravity(Tile tile, SwipeDirection swipe)
    {
        tile.m_tileType = TileType.None;
        tile.SetGravity(swipe switch
        {
            SwipeDirection.Down => GravityType.Down,
            SwipeDirection.Up => GravityType.Up,
            SwipeDirection.Left => GravityType.Left,
            SwipeDirection.Right => GravityType.Right,
            _ => tile.m_gravityType,
        });
        RefreshArrow(tile);
    }

    void PaintBlock(int findIndex, Cell pos)
    {
        if (m_blocks[pos] is not null)
        {
            // A level with part of a big piece missing could not be read back as it was painted.
            if (!DeleteBigBlocks([pos]))
                EraseBlock(pos);
            return;
        }

        if (!m_tiles[pos].IsPlayable)
            return;

        BlockObstacle? obstacle = findIndex < 0 ? null : m_blockObstacles[findIndex];
        int colour = IsBlockSelected ? State.s_selectedBlockIndex : Rng.Game.Range(0, Rules.m_blockTypeCount);
        BlockType type = IsBlockSelected && obstacle is null or { m_isOverImage: true } ? State.s_selectedBlockType : BlockType.None;
        PlaceBlock(colour, type, pos).SetObstacle(obstacle, m_blockObsObjc);
        SetObstacleBlockToggle(pos, MapIndex);
    }
}
