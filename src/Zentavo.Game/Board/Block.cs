namespace Zentavo.Game;

/// <summary>
/// A piece: a fruit, a special, a goal piece or an obstacle. Tweens that move it belong to its object and may be killed
/// freely; those that belong to this component carry the rules, and end only with the piece.
/// </summary>
public sealed partial class Block : BlockObject
{
    const int PlainScore = 10;

    public SpriteRenderer m_renderer = null!;
    public PieceAnimator m_animator = null!;

    /// <summary>Moved by the player's swap this turn.</summary>
    public bool m_isSwap;

    /// <summary>Falling, changing or being hit; the board's checks pass over it.</summary>
    public bool m_isMoving;

    /// <summary>Waits for a piece below it that is about to break.</summary>
    public bool m_isReadyFirstMove;

    public bool m_isReadyMove;

    /// <summary>Held as a special that is being made or fired.</summary>
    public bool m_isItemBreak;

    /// <summary>Leaves a reverse tile on its cell when it breaks.</summary>
    public bool m_willReverseTile;

    /// <summary>Part of a match that stands before the level has begun.</summary>
    public bool m_readyBreak;

    public bool m_isMovinHole;

    /// <summary>The cells it has been in since the last match.</summary>
    public CellSet m_fallenThrough;

    /// <summary>The seconds that a refilled piece waits before it appears.</summary>
    public float m_addDelay;

    /// <summary>The members of its match, which merge into it when it becomes a special.</summary>
    public List<Block> m_makeItems = [];

    public float m_deleteDelay;
    public bool m_isLastPang;
    public int m_score = PlainScore;

    /// <summary>The next line that starts on it clears this mark instead of hitting its overlay.</summary>
    public bool m_useItemOnce;

    /// <summary>The type to go back to while <see cref="m_isChangedBlockType"/> is set.</summary>
    public BlockType m_originBlockType;

    public bool m_isChangedBlockType;
    public bool m_isBreaking;

    /// <summary>The delayed steps of turning into a special. They belong to the level, and outlive the piece.</summary>
    readonly List<Tween> m_seqIds = [];

    public void Init(Cell pos)
    {
        m_renderer = GameObject.Get<SpriteRenderer>();
        m_animator = GameObject.Get<PieceAnimator>();
        m_curPos = pos;
        Reset();
    }

    public void SetCollider(bool isEnable) => GameObject.Get<Collider>().Enabled = isEnable;

    /// <summary>Back to a plain piece without colour.</summary>
    public void Reset()
    {
        m_blockIndex = NoColour;
        m_flyBlockType = m_willBlockType = m_blockType = BlockType.None;
        m_isFixed = false;
        ResetData(resetObstacle: true);
        m_movePath.Clear();
        m_makeItems.Clear();
        KillTweens();
        foreach (Tween step in m_seqIds)
            step.Kill();
        m_seqIds.Clear();
        GameObject.LocalScale = Vector2.One;
        RemoveSpecialEffects();
    }

    /// <summary>Clears the flags of the turn.</summary>
    public void ResetData(bool resetObstacle)
    {
        m_isSwap = m_isMoving = m_isReadyFirstMove = m_isReadyMove = m_isItemBreak = m_willReverseTile = m_readyBreak = false;
        m_willBreak = m_isReadyMakeItem = m_isMakeItemChecked = m_isCheckedH = m_isCheckedV = m_isNew = false;
        m_addDelay = 0;
        m_score = PlainScore;
        if (!resetObstacle)
            return;
        m_obstacle.m_isInit = false;
        RemoveOverlay();
    }

    /// <summary>Makes it a plain piece of that colour.</summary>
    public void SetColor(int index)
    {
        m_blockIndex = index;
        m_blockType = BlockType.None;
        m_renderer.Sprite = PieceSprites.Of(index);
        RemoveSpecialEffects();
    }

    /// <summary>Takes the place of a piece that goes through a hole or a portal, or off the end of a belt.</summary>
    public void CopyBlock(Block block, Template? blockObjc)
    {
        SetColor(block.m_blockIndex);
        m_blockType = block.m_blockType;
        if (block.m_isIncludeCoin)
            SetCoin();
        ChangeItemImage(isSound: false, itemTween: null);
        if (block.m_isGoalBlock)
            ChangeGoalBlock(block.m_renderer.Sprite, block.m_isEscapeAnyWhere);
        if (block.m_obstacle.m_isInit)
            TakeOverObstacle(block.m_obstacle, blockObjc);
        else
            m_obstacle.m_isInit = false;
    }

    public void ChangeGoalBlock(Sprite? sprite, bool isEscapeAnyWhere)
    {
        if (m_blockType != BlockType.Escape)
            return;
        m_renderer.Sprite = sprite;
        m_isEscapeAnyWhere = isEscapeAnyWhere;
        m_isEscapeBlock = m_isGoalBlock = true;
    }
}
