namespace Zentavo.Game;

/// <summary>
/// An entry of the <see cref="ObstacleCatalogue"/>, or the copy of one that a cell or a piece owns. A copy counts only
/// while <see cref="m_isInit"/> is set; it shares the entry's lists, which never change.
/// </summary>
public abstract class Obstacle
{
    public string m_name = "";
    public int m_obstacleId;
    public int m_obstacleHp;

    /// <summary>Holds a piece in place; makes a cell a wall.</summary>
    public bool m_isFixed;

    public bool m_isBreakable;

    /// <summary>How many of its last hit points count towards its goal.</summary>
    public int m_missionCount;

    /// <summary>On a spawn marker: the chance in percent that a refill brings its goal piece.</summary>
    public float m_addRatio = 100;

    public Sprite? m_missionSprite;
    public AudioClip? m_audioClip;
    public bool m_isInit;

    /// <summary>Its looks, the weakest first.</summary>
    public IReadOnlyList<Sprite> m_sprites = [];

    /// <summary>The names of its hit effects, by the hit points left.</summary>
    public IReadOnlyList<string> m_parBreaks = [];

    /// <summary>The look at full strength.</summary>
    public Sprite? FreshSprite => Look(m_sprites, int.MaxValue);

    /// <summary>The look for the hit points it has now.</summary>
    public Sprite? CurrentSprite => Look(m_sprites, m_obstacleHp);

    /// <summary>The effect of the hit that left it with the hit points it has now.</summary>
    public string? BreakEffect => m_parBreaks.Count > 0 ? m_parBreaks[Math.Min(m_obstacleHp, m_parBreaks.Count - 1)] : null;

    public void TakeHit()
    {
        Fx.PlayFx(m_audioClip);
        m_obstacleHp = Math.Max(m_obstacleHp - 1, 0);
    }

    protected static Sprite? Look(IReadOnlyList<Sprite> looks, int hitPoints) =>
        looks.Count > 0 ? looks[Math.Clamp(hitPoints - 1, 0, looks.Count - 1)] : null;

    protected void CopyShared(Obstacle source)
    {
        m_obstacleId = source.m_obstacleId;
        m_obstacleHp = source.m_obstacleHp;
        m_isFixed = source.m_isFixed;
        m_isBreakable = source.m_isBreakable;
        m_missionCount = source.m_missionCount;
        m_addRatio = source.m_addRatio;
        m_missionSprite = source.m_missionSprite;
        m_audioClip = source.m_audioClip;
        m_sprites = source.m_sprites;
        m_parBreaks = source.m_parBreaks;
    }
}

/// <summary>An obstacle of a cell's base layer or tile layer.</summary>
public sealed class TileObstacle : Obstacle
{
    public bool m_isBelt;

    /// <summary>A base piece that the player uncovers.</summary>
    public bool m_isFind;

    public bool m_isBase;

    /// <summary>Matches made on it spread it, and the goal is to cover the board.</summary>
    public bool m_isReverse;

    public bool m_isSpread;
    public Cell m_beltMovePos;

    /// <summary>The cells of a base piece, from its anchor.</summary>
    public IReadOnlyList<Cell> m_findPos = [];

    public void Copy(TileObstacle source)
    {
        CopyShared(source);
        m_name = source.m_name;
        m_isBelt = source.m_isBelt;
        m_isFind = source.m_isFind;
        m_isBase = source.m_isBase;
        m_isReverse = source.m_isReverse;
        m_isSpread = source.m_isSpread;
        m_beltMovePos = source.m_beltMovePos;
        m_findPos = source.m_findPos;
    }
}

/// <summary>A marker in a cell's middle layer: where pieces come from, go to or pass through.</summary>
public sealed class MidTileObstacle : Obstacle
{
    public bool m_isPortalStart;
    public bool m_isPortalEnd;

    /// <summary>Pairs a portal's entrance with its exit. It belongs to the cell and is never copied.</summary>
    public int m_portalNum = -1;

    public bool m_isExpandTile;
    public bool m_isGoal;
    public bool m_isEscapeStart;
    public bool m_isCollectStart;
    public bool m_isBubbleStart;
    public bool m_isBubbleEnd;

    /// <summary>The step by which an expanding tile grows.</summary>
    public Cell m_ExpandPos;

    /// <summary>Goal pieces enter the board here.</summary>
    public bool IsSpawnMarker => m_isEscapeStart || m_isCollectStart || m_isBubbleStart;

    /// <summary>Chutes belong on Start cells and exits on End cells; the rest go anywhere.</summary>
    public bool FitsOn(TileType type) => m_isEscapeStart || m_isCollectStart ? type == TileType.Start : !m_isGoal || type == TileType.End;

    public void Copy(MidTileObstacle source)
    {
        CopyShared(source);
        m_isPortalStart = source.m_isPortalStart;
        m_isPortalEnd = source.m_isPortalEnd;
        m_isExpandTile = source.m_isExpandTile;
        m_isGoal = source.m_isGoal;
        m_isEscapeStart = source.m_isEscapeStart;
        m_isCollectStart = source.m_isCollectStart;
        m_isBubbleStart = source.m_isBubbleStart;
        m_isBubbleEnd = source.m_isBubbleEnd;
        m_ExpandPos = source.m_ExpandPos;
    }
}

/// <summary>An obstacle that a piece carries, or a kind of goal piece.</summary>
public sealed class BlockObstacle : Obstacle
{
    public bool m_isMovingObstacle;
    public bool m_isRandomMoving;

    /// <summary>Takes hits from matches next to it.</summary>
    public bool m_shouldBreakSide;

    /// <summary>Takes hits when its own piece is matched.</summary>
    public bool m_shouldBreakMatch;

    /// <summary>Drawn over a piece that keeps its colour.</summary>
    public bool m_isOverImage;

    public bool m_isSpread;
    public bool m_isGoalBlock;
    public bool m_isEscapeBlock;
    public bool m_isCollectBlock;
    public bool m_isEscapeAnyWhere;
    public bool m_isBubble;
    public bool m_isPassable = true;
    public bool m_isOpenableBox;
    public bool m_isOpen;

    /// <summary>The box has stood open for a turn and closes at the next obstacle step.</summary>
    public bool m_isOpenBreakable;

    public bool m_isBigBlock;

    /// <summary>The cells of a big piece, from its anchor.</summary>
    public IReadOnlyList<Cell> m_blockPos = [];

    /// <summary>The directions in which a fixed piece may still be swapped.</summary>
    public IReadOnlyList<Cell> m_movablePos = [];

    public Cell m_movingPos;
    public IReadOnlyList<Sprite> m_overSprites = [];

    public Sprite? FreshOverSprite => Look(m_overSprites, int.MaxValue);

    public Sprite? CurrentOverSprite => Look(m_overSprites, m_obstacleHp);

    /// <summary>
    /// Leaves <see cref="m_isRandomMoving"/>, <see cref="m_isEscapeAnyWhere"/> and <see cref="m_isOpenBreakable"/> alone.
    /// </summary>
    public void Copy(BlockObstacle source)
    {
        CopyShared(source);
        m_name = source.m_name;
        m_isMovingObstacle = source.m_isMovingObstacle;
        m_shouldBreakSide = source.m_shouldBreakSide;
        m_shouldBreakMatch = source.m_shouldBreakMatch;
        m_isOverImage = source.m_isOverImage;
        m_isSpread = source.m_isSpread;
        m_isGoalBlock = source.m_isGoalBlock;
        m_isEscapeBlock = source.m_isEscapeBlock;
        m_isCollectBlock = source.m_isCollectBlock;
        m_isBubble = source.m_isBubble;
        m_isPassable = source.m_isPassable;
        m_isOpenableBox = source.m_isOpenableBox;
        m_isOpen = source.m_isOpen;
        m_isBigBlock = source.m_isBigBlock;
        m_blockPos = source.m_blockPos;
        m_movablePos = source.m_movablePos;
        m_movingPos = source.m_movingPos;
        m_overSprites = source.m_overSprites;
    }
}
