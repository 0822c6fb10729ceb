namespace Zentavo.Game;

// The three obstacle layers of a cell. The setters toggle: on an occupied layer they remove what is there, whatever they
// are given. Their callbacks get the id of the obstacle that was added or removed.
public sealed partial class Tile
{
    /// <summary>The lowest layer: pieces of several cells that the player uncovers.</summary>
    public readonly TileObstacle m_baseObstacle = new();

    /// <summary>Portals, exits, chutes and blankets.</summary>
    public readonly MidTileObstacle m_midObstacle = new();

    /// <summary>Walls, belts and spreads.</summary>
    public readonly TileObstacle m_obstacle = new();

    /// <summary>Only the anchor of a group has one.</summary>
    public GameObject? m_baseObstacleObjc;

    public GameObject? m_midObstacleObjc;
    public GameObject? m_obstacleObjc;

    public bool IsReverse() => m_obstacle.m_isInit && m_obstacle.m_isReverse;

    public bool IsBelt() => m_obstacle.m_isInit && m_obstacle.m_isBelt;

    public bool IsSpread() => m_obstacle.m_isInit && m_obstacle.m_isSpread;

    public bool IsNullTileObjc() => !m_obstacle.m_isInit && m_obstacleObjc is null;

    public bool IsBaseTile() => m_baseObstacle.m_isInit && m_baseObstacle.m_isBase;

    public bool IsPortalStart() => m_midObstacle.m_isInit && m_midObstacle.m_isPortalStart;

    public bool IsPortalEnd() => m_midObstacle.m_isInit && m_midObstacle.m_isPortalEnd;

    public bool IsGoal() => m_midObstacle.m_isInit && m_midObstacle.m_isGoal;

    public bool IsEscapeStart() => m_midObstacle.m_isInit && m_midObstacle.m_isEscapeStart;

    public bool IsCollectStart() => m_midObstacle.m_isInit && m_midObstacle.m_isCollectStart;

    public bool IsExpandTile() => m_midObstacle.m_isInit && m_midObstacle.m_isExpandTile;

    /// <summary>The id of what spreads from it; -1 for nothing.</summary>
    public int SpreadNum() => IsSpread() ? m_obstacle.m_obstacleId : -1;

    public Cell GetNextBeltPos() => m_obstacle.m_isInit ? m_obstacle.m_beltMovePos : Cell.Zero;

    /// <summary>Toggles the tile layer or, given no obstacle, turns the cell into a hole or back.</summary>
    public void SetObstacle(TileObstacle? obstacle, Template tileObjc, Action<int>? add, Action<int>? remove, bool isSound)
    {
        if (obstacle is null)
        {
            ToggleHole();
            return;
        }

        SetActiveCell(true);
        if (m_obstacle.m_isInit)
        {
            RemoveObstacle(remove);
            return;
        }

        m_obstacle.m_isInit = m_isPassable = true;
        m_obstacle.Copy(obstacle);
        if (obstacle.m_isFixed)
            SetWall(true);

        // To a player a wall is a gap in the board, but a designer has to tell it from a hole.
        if (!obstacle.m_isFixed || PuzzleManager.Instance is { IsEditorMode: true })
            m_obstacleObjc = Place(tileObjc, obstacle.FreshSprite);
        add?.Invoke(obstacle.m_obstacleId);
        if (isSound && obstacle.m_isReverse)
            Fx.PlayFx(obstacle.m_audioClip);
    }

    /// <param name="portals">The map piece's portal entrances and exits, which this keeps up to date.</param>
    public void SetMidObstacle(MidTileObstacle? obstacle, Template tileObjc, List<Tile>[] portals, Action<int>? add, Action<int>? remove)
    {
        if (obstacle is null || !obstacle.FitsOn(m_tileType))
            return;
        SetActiveCell(true);
        m_midObstacle.m_portalNum = -1;
        if (m_midObstacle.m_isInit)
        {
            RemoveMidObstacle(portals, remove);
            return;
        }

        m_midObstacle.m_isInit = m_isPassable = true;
        m_midObstacle.Copy(obstacle);
        if (obstacle.m_isPortalStart)
            JoinPortals(portals[0], replaces: TileType.End);
        if (obstacle.m_isPortalEnd)
            JoinPortals(portals[1], replaces: TileType.Start);
        PlaceMarker(tileObjc);
        add?.Invoke(obstacle.m_obstacleId);
    }

    /// <param name="baseTiles">The group's cells, for the main one, which shows the picture of them all.</param>
    public void SetBaseObstacle(
        TileObstacle? obstacle, Template tileObjc, bool isMainTile,
        List<BaseTile>? baseTiles = null, Action<int>? add = null, Action<int>? remove = null)
    {
        if (obstacle is null)
            return;
        SetActiveCell(true);
        if (m_baseObstacle.m_isInit)
        {
            RemoveBaseObstacle(remove);
            return;
        }

        m_baseObstacle.m_isInit = m_isPassable = true;
        m_baseObstacle.Copy(obstacle);
        if (isMainTile)
        {
            Vector2 toCentre = Board.CentreOf(baseTiles!) - GameObject.LocalPosition;
            m_baseObstacleObjc = Place(tileObjc, obstacle.FreshSprite);
            m_baseObstacleObjc.LocalPosition = toCentre;
            m_baseObstacleObjc.LocalRotation = Math.Abs(toCentre.X) > Math.Abs(toCentre.Y) ? 90 : 0;
            RevealBaseTile(Board.IsEditorMode);
        }

        add?.Invoke(obstacle.m_obstacleId);
    }

    /// <summary>Empties the tile layer; a wall leaves the cell open again.</summary>
    public void RemoveObstacle(Action<int>? remove)
    {
        if (!m_obstacle.m_isInit)
            return;
        if (m_obstacle.m_isFixed)
            SetWall(false);
        Clear(m_obstacle, ref m_obstacleObjc);
        remove?.Invoke(m_obstacle.m_obstacleId);
    }

    public void RemoveMidObstacle(List<Tile>[] portals, Action<int>? remove)
    {
        if (!m_midObstacle.m_isInit)
            return;
        portals[0].Remove(this);
        portals[1].Remove(this);
        Clear(m_midObstacle, ref m_midObstacleObjc);
        remove?.Invoke(m_midObstacle.m_obstacleId);
    }

    /// <summary>Empties this cell's part of a base group. The group's other cells are the caller's to empty.</summary>
    public void RemoveBaseObstacle(Action<int>? remove)
    {
        if (!m_baseObstacle.m_isInit)
            return;
        Clear(m_baseObstacle, ref m_baseObstacleObjc);
        remove?.Invoke(m_baseObstacle.m_obstacleId);
    }

    /// <summary>A player has to uncover the base layer, but a designer sees it shine through whatever lies on it.</summary>
    public void RevealBaseTile(bool isRevealed)
    {
        if (m_baseObstacleObjc?.Get<SpriteRenderer>() is { } picture)
            (picture.Order, picture.Color) =
                isRevealed ? (DrawOrder.RevealedBase, Color.White.WithAlpha(0.62f)) : (DrawOrder.BaseLayer, Color.White);
    }

    public void ChangeBeltTile(Sprite? sprite) => m_obstacleObjc?.Get<SpriteRenderer>().Sprite = sprite;

    public void HideMidTile() => m_midObstacleObjc?.Get<SpriteRenderer>().Enabled = false;

    public void SpreadTile(TileObstacle obstacle, Template? tileObjc)
    {
        m_obstacle.Copy(obstacle);
        m_obstacle.m_isInit = true;
        if (tileObjc is not null)
            m_obstacleObjc = Place(tileObjc, m_obstacle.CurrentSprite);
    }

    /// <summary>An expanding tile has grown onto this cell, which becomes an ordinary one.</summary>
    public void ExpandTile(MidTileObstacle obstacle, Template? tileObjc, TileType tileType, GravityType tileGravity)
    {
        Reset();
        (m_gravityType, m_tileType) = (tileGravity, tileType);
        m_midObstacle.Copy(obstacle);
        m_midObstacle.m_isInit = true;
        if (tileObjc is not null)
            PlaceMarker(tileObjc);
    }

    /// <summary>Removes an expanding tile together with the cell's type, which moves on with it.</summary>
    public MidTileObstacle? BreakExpandTile()
    {
        if (IsExpandTile())
            m_tileType = TileType.None;
        return RemoveExpandTile();
    }

    public MidTileObstacle? RemoveExpandTile()
    {
        if (!IsExpandTile() || m_midObstacleObjc is null)
            return null;
        Clear(m_midObstacle, ref m_midObstacleObjc);
        return m_midObstacle;
    }

    /// <summary>One hit on the tile layer.</summary>
    /// <returns>The hit points left; 0 also when there is nothing to break.</returns>
    public int BreakTileObstacle(GameObject particleParent, Action<int> checkMission)
    {
        if (!m_obstacle.m_isInit || !m_obstacle.m_isBreakable)
            return 0;
        m_obstacle.TakeHit();
        if (m_obstacle.m_obstacleHp < m_obstacle.m_missionCount)
            checkMission(m_obstacle.m_obstacleId);
        NamedEffects.Show(m_obstacle.BreakEffect, particleParent, GameObject.LocalPosition);
        m_obstacleObjc?.Get<SpriteRenderer>().Sprite = m_obstacle.CurrentSprite;
        if (m_obstacle.m_obstacleHp == 0)
            Clear(m_obstacle, ref m_obstacleObjc);
        return m_obstacle.m_obstacleHp;
    }

    public void BreakBaseTile()
    {
        if (IsBaseTile())
            Clear(m_baseObstacle, ref m_baseObstacleObjc);
    }

    static void Clear(Obstacle layer, ref GameObject? picture)
    {
        layer.m_isInit = false;
        picture?.DestroyImmediate();
        picture = null;
    }

    void ToggleHole()
    {
        if (m_obstacle.m_isInit && !m_isPassable)
        {
            Clear(m_obstacle, ref m_obstacleObjc);
            m_isPassable = true;
        }

        m_tileType = TileType.None;
        SetActiveCell(!m_isActive);
        ShowDirection();
    }

    void SetWall(bool isWall)
    {
        m_isPassable = !isWall;
        ShowFloor(!isWall);
        if (isWall)
        {
            m_tileType = TileType.None;
            HideDirection();
        }
        else
        {
            ShowDirection();
        }
    }

    void JoinPortals(List<Tile> portals, TileType replaces)
    {
        portals.Add(this);
        if (m_tileType != replaces)
            return;
        m_tileType = TileType.None;
        ShowDirection();
    }

    void PlaceMarker(Template template)
    {
        MidTileObstacle marker = m_midObstacle;
        m_midObstacleObjc = Place(template, marker.FreshSprite);
        if (marker.m_isExpandTile || marker.m_isBubbleStart || marker.m_isBubbleEnd)
            m_midObstacleObjc.Get<SpriteRenderer>().Order = marker.m_isExpandTile ? DrawOrder.Blanket : DrawOrder.MarkerBelow;
        TurnMarker();
    }

    void TurnMarker()
    {
        if (m_midObstacleObjc is not null && (IsPortalStart() || IsPortalEnd() || IsGoal()))
            TurnWithGravity(m_midObstacleObjc);
    }

    GameObject Place(Template template, Sprite? look)
    {
        GameObject picture = GameObject.Instantiate(template);
        picture.Get<SpriteRenderer>().Sprite = look;
        return picture;
    }
}
