namespace Zentavo.Game;

// The palettes and the tile tools, which decide what a touch on the board paints.
public sealed partial class CanvasEditor
{
    static readonly BlockType[] s_colouredTypes = [BlockType.None, BlockType.LineV, BlockType.LineH, BlockType.Bomb, BlockType.Fly];

    public GameObject m_tileSettingParent = null!;
    public GameObject m_normalBlockParents = null!;
    public GameObject m_blockObsParents = null!;
    public GameObject m_tileObsParents = null!;
    public GameObject m_midTileObsParents = null!;

    readonly Template m_btnTileObs = PaletteSlot<ObstacleButton>;
    readonly Template m_btnBlockObs = PaletteSlot<ObstacleButton>;
    readonly Template m_btnBlocks = PaletteSlot<BlockButton>;
    IReadOnlyList<BlockObstacle> m_blockObstacles = [];

    /// <summary>Rebuilds the piece palette for so many colours.</summary>
    public void SetBlockType(int blockTypeCount)
    {
        PaletteButton.SwitchOff(m_normalBlockParents);
        m_normalBlockParents.DestroyChildren();

        // A column for each colour and a row for each type; the pieces without a colour share a last column.
        int row = 0;
        foreach (BlockObstacle kind in m_blockObstacles.Where(kind => kind.m_isGoalBlock))
            Add(kind.m_obstacleId, BlockType.Escape, new Cell(blockTypeCount, row++));
        foreach (var (line, type) in s_colouredTypes.Index())
        {
            for (int colour = 0; colour < blockTypeCount; colour++)
                Add(colour, type, new Cell(colour, line));
        }

        Add(BlockObject.StarColour, BlockType.Star, new Cell(blockTypeCount, row));

        void Add(int index, BlockType type, Cell place)
        {
            GameObject button = m_normalBlockParents.Instantiate(m_btnBlocks).Named($"Piece {index} {type}");
            PlaceInPalette(button, place, blockTypeCount + 1);
            button.Get<BlockButton>().Init(index, type, [m_tileObsParents, m_midTileObsParents, m_blockObsParents]);
        }
    }

    /// <summary>Drops the picks of all palettes but the tile tools.</summary>
    public void NoneBlock() => PaletteButton.SwitchOff(m_midTileObsParents, m_tileObsParents, m_blockObsParents, m_normalBlockParents);

    /// <summary>Makes the selection that of the tile tool on show again. Starting a level leaves another one behind.</summary>
    public void ResumeTileTool()
    {
        SetGravity(false);
        m_tileSettingParent.Get<ToolPalette>().Group.Chosen?.OnChanged?.Invoke(true);
    }

    public void StartTile(bool isOn) => SetTileTool(TileType.Start, isOn);

    public void EndTile(bool isOn) => SetTileTool(TileType.End, isOn);

    public void NoneTile(bool isOn) => SetTileTool(TileType.None, isOn);

    public void NothingTile(bool isOn) => SetTileTool(TileType.Nothing, isOn);

    public void SetGravity(bool isOn)
    {
        State.s_isSelectedGravity = isOn;
        SetTileTool(TileType.None, isOn);
    }

    void SetTileTool(TileType type, bool isOn)
    {
        if (isOn)
            NoneBlock();
        (State.s_selectedObstacleId, State.s_selectedObstacleHp, State.s_selectedTileType) = (-1, 0, isOn ? type : TileType.None);
    }

    void FillPalette(GameObject palette, Template template, IEnumerable<Obstacle> obstacles)
    {
        GameObject[] all = [m_tileObsParents, m_midTileObsParents, m_blockObsParents, m_normalBlockParents, m_tileSettingParent];
        foreach (Obstacle obstacle in obstacles)
        {
            // An overlay may be picked together with the piece that it is to cover.
            GameObject[] kept = obstacle is BlockObstacle { m_isOverImage: true } ? [palette, m_normalBlockParents] : [palette];
            GameObject button = palette.Instantiate(template).Named($"Obstacle {obstacle.m_obstacleId} {obstacle.m_obstacleHp}");
            button.Get<ObstacleButton>().Init(obstacle, [.. all.Except(kept)]);
            Annotate(button, obstacle);
        }
    }
}
