namespace Zentavo.Game;

// The obstacle that a piece carries.
public sealed partial class Block
{
    const float GrowSeconds = 0.2f;
    const int ClosedBoxHp = 2;

    // An openable box has an effect for each of its moments instead of one for each hit point.
    const int BoxBreaks = 0;
    const int BoxCloses = 1;
    const int BoxOpens = 2;

    public readonly BlockObstacle m_obstacle = new();

    /// <summary>The picture of an overlay, or of the whole big piece that this one anchors.</summary>
    public GameObject? m_obstacleObjc;

    public bool IsObstacleZeroHp() => !m_obstacle.m_isInit;

    public bool IsBreakable() => !m_obstacle.m_isInit || m_obstacle.m_isBreakable;

    public bool IsBreakableObstacle() => m_obstacle.m_isInit && m_obstacle.m_isBreakable;

    public bool IsShouldBreakSide() => m_obstacle.m_isInit && m_obstacle.m_shouldBreakSide;

    public bool IsShouldBreakMatch() => !m_obstacle.m_isInit || m_obstacle.m_shouldBreakMatch;

    public bool IsOverImage() => m_obstacle.m_isInit && m_obstacle.m_isOverImage;

    public bool IsPassableObstacle() => !m_obstacle.m_isInit || m_obstacle.m_isPassable;

    public bool IsMovingBlock() => m_obstacle.m_isInit && m_obstacle.m_isMovingObstacle;

    public bool IsRandomMovingBlock() => m_obstacle.m_isInit && m_obstacle.m_isRandomMoving;

    public bool IsSpreadBlock() => m_obstacle.m_isInit && m_obstacle.m_isSpread;

    public bool IsBigBlock() => m_obstacle.m_isInit && m_obstacle.m_isBigBlock;

    public bool IsGoalBlock() => m_isGoalBlock && !IsOverImage();

    public bool IsEscapeAnyWhere() => m_isEscapeAnyWhere;

    /// <summary>Whether its obstacle lets it be swapped in that direction.</summary>
    public bool IsMovable(Cell pos) => m_obstacle.m_isInit && m_obstacle.m_movablePos.Contains(pos);

    /// <summary>The id of its obstacle, whether that spreads or not; -1 without one.</summary>
    public int SpreadNum() => m_obstacle.m_isInit ? m_obstacle.m_obstacleId : -1;

    public Cell MovingPos() => m_obstacle.m_isInit ? m_obstacle.m_movingPos : Cell.Zero;

    /// <param name="isMainBlock">False for the cells of a big piece other than its anchor, which show nothing.</param>
    /// <param name="blockPos">The cells of the big piece that this one anchors.</param>
    public void SetObstacle(BlockObstacle? obstacle, Template? blockObjc, bool isMainBlock = true, List<BaseTile>? blockPos = null)
    {
        if (obstacle is null)
            return;
        Carry(obstacle);
        if (!isMainBlock)
            return;
        if (blockPos is { Count: > 0 })
        {
            ShowOverlay(blockObjc, m_obstacle.FreshSprite)?.LocalPosition = Board.CentreOf(blockPos) - GameObject.LocalPosition;
            return;
        }

        if (!m_obstacle.m_isOverImage)
            m_blockIndex = NoColour;
        else if (ShowOverlay(blockObjc, m_obstacle.FreshOverSprite) is null)
            return;
        WearLook(m_obstacle.FreshSprite);
    }

    /// <summary>A spreading obstacle grows over the piece.</summary>
    public void SpreadBlock(BlockObstacle obstacle, Template? blockObjc)
    {
        Carry(obstacle);
        if (m_obstacle.m_isOverImage)
        {
            if (ShowOverlay(blockObjc, m_obstacle.CurrentOverSprite) is not { } overlay)
                return;
            GrowIn(overlay);
        }

        if (!WearLook(m_obstacle.CurrentSprite))
            return;
        GrowIn(GameObject);
        if (m_obstacle.m_isOverImage)
            return;
        m_blockType = BlockType.None;
        RemoveSpecialEffects();
        m_animator.Enabled = false;
    }

    /// <summary>One hit on the obstacle.</summary>
    public void BreakBlockObstacle(GameObject particleParent)
    {
        if (!m_obstacle.m_isInit)
            return;
        m_obstacle.TakeHit();
        Vector2 middle = GameObject.LocalPosition + (m_obstacleObjc?.LocalPosition ?? Vector2.Zero);
        if (!m_obstacle.m_isOpenableBox)
            NamedEffects.Show(m_obstacle.BreakEffect, particleParent, middle);
        else if (m_obstacle.m_obstacleHp == 0)
            NamedEffects.Show(BoxEffect(BoxBreaks), particleParent, middle);
        else if (m_obstacle.m_obstacleHp == 1)
            SwingBoxDoor(BoxOpens);

        ShowDamage();
        if (m_obstacle.m_obstacleHp == 0)
            RemoveOverlay();
    }

    public void CloseOpenableBox()
    {
        if (!m_obstacle.m_isInit || !m_obstacle.m_isOpenableBox)
            return;
        m_obstacle.m_isOpen = m_obstacle.m_isOpenBreakable = false;
        m_obstacle.m_obstacleHp = ClosedBoxHp;
        WearLook(m_obstacle.CurrentSprite);
        SwingBoxDoor(BoxCloses);
    }

    static void GrowIn(GameObject picture)
    {
        picture.LocalScale = Vector2.Zero;
        picture.ScaleTo(1, GrowSeconds);
    }

    void Carry(BlockObstacle obstacle)
    {
        m_obstacle.m_isInit = true;
        m_obstacle.Copy(obstacle);
        m_isFixed |= obstacle.m_isFixed;
    }

    /// <summary>Carries another piece's obstacle, damage and all.</summary>
    void TakeOverObstacle(BlockObstacle obstacle, Template? blockObjc)
    {
        Carry(obstacle);
        if (!m_obstacle.m_isOverImage || ShowOverlay(blockObjc, m_obstacle.CurrentOverSprite) is not null)
            WearLook(m_obstacle.CurrentSprite);
    }

    /// <summary>Shows an obstacle in place of the fruit, which costs the piece its colour.</summary>
    bool WearLook(Sprite? look)
    {
        if (look is null)
            return false;
        (m_renderer.Sprite, m_blockIndex) = (look, NoColour);
        return true;
    }

    void ShowDamage()
    {
        if (m_obstacle.m_isBigBlock)
            m_obstacleObjc?.Get<SpriteRenderer>().Sprite = m_obstacle.CurrentSprite;
        else if (m_obstacle.m_isOverImage)
            m_obstacleObjc?.Get<SpriteRenderer>().Sprite = m_obstacle.CurrentOverSprite;
        else
            WearLook(m_obstacle.CurrentSprite);
    }

    GameObject? ShowOverlay(Template? template, Sprite? look)
    {
        if (template is null)
            return null;
        RemoveOverlay();
        m_obstacleObjc = GameObject.Instantiate(template);
        m_obstacleObjc.Get<SpriteRenderer>().Sprite = look;
        return m_obstacleObjc;
    }

    void RemoveOverlay()
    {
        m_obstacleObjc?.DestroyImmediate();
        m_obstacleObjc = null;
    }

    string? BoxEffect(int moment) => m_obstacle.m_parBreaks.Count > BoxOpens ? m_obstacle.m_parBreaks[moment] : null;

    void SwingBoxDoor(int moment)
    {
        NamedEffects.Show(BoxEffect(moment), GameObject, Vector2.Zero);
        m_animator.Play("Oven-Action");
    }
}
