namespace Zentavo.Game;

/// <summary>A button of one of the editor's palettes. It reports its pick through the selection in <see cref="Static"/>.</summary>
public abstract class PaletteButton : Component
{
    public Toggle m_toggle = null!;
    public Image m_image = null!;

    public static void SwitchOff(params GameObject[] palettes)
    {
        foreach (GameObject palette in palettes)
            palette.Get<ToolPalette>().Group.SwitchAllOff();
    }

    protected abstract void Select(bool isOn);

    /// <param name="otherToggleGroup">The palettes whose picks cannot stand beside this one.</param>
    protected void Join(GameObject[] otherToggleGroup)
    {
        m_toggle.Group = GameObject.Parent!.Get<ToolPalette>().Group;
        m_toggle.OnChanged = isOn =>
        {
            if (isOn)
                SwitchOff(otherToggleGroup);
            Select(isOn);
        };
    }
}

/// <summary>Sits on the parent of a palette's toggles, of which at most one is on.</summary>
public sealed class ToolPalette : Component
{
    public ToggleGroup Group { get; } = new();
}

/// <summary>Picks an obstacle, by its id and its hit points.</summary>
public sealed class ObstacleButton : PaletteButton
{
    public int m_obstacleId;
    public int m_obstacleHp;

    public static Sprite? IconOf(Obstacle obstacle) => (obstacle as BlockObstacle)?.FreshOverSprite ?? obstacle.FreshSprite;

    public void Init(Obstacle obstacle, GameObject[] otherToggleGroup)
    {
        (m_obstacleId, m_obstacleHp, m_image.Sprite) = (obstacle.m_obstacleId, obstacle.m_obstacleHp, IconOf(obstacle));
        Join(otherToggleGroup);
    }

    protected override void Select(bool isOn)
    {
        (State.s_selectedObstacleId, State.s_selectedObstacleHp) = isOn ? (m_obstacleId, m_obstacleHp) : (-1, 0);
        State.s_selectedTileType = TileType.None;
    }
}

/// <summary>Picks a piece, by its colour and its type.</summary>
public sealed class BlockButton : PaletteButton
{
    /// <summary>A colour, the star's, or the id of a goal piece.</summary>
    public int m_blockIndex;
    public BlockType m_blockType;

    public static Sprite? IconOf(int index, BlockType blockType) =>
        blockType == BlockType.Escape ? ObstacleCatalogue.Shipped.Blocks.ById(index)?.FreshSprite : PieceSprites.Of(index, blockType);

    public void Init(int index, BlockType blockType, GameObject[] otherToggleGroup)
    {
        (m_blockIndex, m_blockType, m_image.Sprite) = (index, blockType, IconOf(index, blockType));
        Join(otherToggleGroup);
    }

    protected override void Select(bool isOn) =>
        (State.s_selectedBlockIndex, State.s_selectedBlockType) =
            isOn ? (m_blockIndex, m_blockType) : (BlockObject.NoColour, BlockType.None);
}
