namespace Zentavo.Game;

/// <summary>One cell of a map piece: its floor, its gravity and its share of the frame. It decides nothing about play.</summary>
public sealed partial class Tile(SpriteRenderer floor, SpriteRenderer backing) : Component
{
    /// <summary>The editor's arrows for a Start cell, an End cell and any other.</summary>
    static readonly string[] m_spriteDriection = ["arrow_start", "arrow_end", "arrow_flow"];

    public Cell m_tilePos;

    /// <summary>False for a hole, which falling pieces pass through.</summary>
    public bool m_isActive = true;

    /// <summary>False for a wall, which stops them.</summary>
    public bool m_isPassable = true;

    public GravityType m_gravityType;
    public TileType m_tileType;

    /// <summary>The base-layer group that covers the cell; -1 for none.</summary>
    public int m_findNum = -1;

    public Color m_originColor;

    readonly List<GameObject> m_outline = [];
    GameObject? m_direction;

    /// <summary>A piece can stand on it.</summary>
    public bool IsPlayable => m_isActive && m_isPassable;

    public void Init(Cell pos, Color color1, Color color2)
    {
        Reset();
        m_tilePos = pos;
        floor.Color = m_originColor = (pos.X + pos.Y) % 2 == 0 ? color1 : color2;
    }

    /// <summary>Back to an empty, ordinary cell. The arrow and the frame stay as they are.</summary>
    public void Reset()
    {
        (m_gravityType, m_tileType, m_isPassable, m_findNum) = (GravityType.Down, TileType.None, true, -1);
        SetActiveCell(true);
        Clear(m_baseObstacle, ref m_baseObstacleObjc);
        Clear(m_obstacle, ref m_obstacleObjc);
        Clear(m_midObstacle, ref m_midObstacleObjc);
    }

    /// <summary>Makes it a part of the board, or a hole.</summary>
    public void SetActiveCell(bool isActive)
    {
        m_isActive = isActive;
        ShowFloor(isActive);
    }

    public void SetGravity(GravityType gravity)
    {
        m_gravityType = gravity;
        TurnMarker();
    }

    public void SetCollider(bool isEnable) => GameObject.Get<Collider>().Enabled = isEnable;

    public void SetColor(Color color) => floor.Color = color;

    public void SetOriginColor() => floor.Color = m_originColor;

    public void ShowDirection()
    {
        m_direction ??= GameObject.Instantiate(BoardTemplates.Arrow);
        m_direction.SetActive(true);
        int arrow = m_tileType switch { TileType.Start => 0, TileType.End => 1, _ => 2 };
        m_direction.Get<SpriteRenderer>().Sprite = Sprites.Get(m_spriteDriection[arrow]);
        TurnWithGravity(m_direction);
    }

    public void HideDirection() => m_direction?.SetActive(false);

    /// <summary>Adds one piece of the board's frame.</summary>
    public GameObject SetOutline(Vector2 pos, Vector2 scale, Sprite sprite, int order)
    {
        GameObject piece = GameObject.Instantiate(BoardTemplates.Outline, pos);
        piece.LocalScale = scale;
        var picture = piece.Get<SpriteRenderer>();
        (picture.Sprite, picture.Order) = (sprite, order);
        m_outline.Add(piece);
        return piece;
    }

    public void ResetOutLine()
    {
        for (int i = m_outline.Count - 1; i >= 0; i--)
            m_outline[i].DestroyImmediate();
        m_outline.Clear();
    }

    void ShowFloor(bool isShown) => floor.Enabled = backing.Enabled = isShown;

    /// <summary>For a picture that is drawn for pieces falling down.</summary>
    void TurnWithGravity(GameObject picture) => picture.LocalRotation = m_gravityType switch
    {
        GravityType.Down => 0,
        GravityType.Up => 180,
        GravityType.Left => -90,
        GravityType.Right => 90,
        _ => picture.LocalRotation,
    };
}
