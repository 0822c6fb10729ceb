namespace Zentavo.Game;

/// <summary>What matching and falling know about a piece.</summary>
public abstract class BlockObject : Component
{
    /// <summary>The colour index of a piece that shows an obstacle instead of a fruit.</summary>
    public const int NoColour = -1;

    public const int StarColour = 99;

    /// <summary>Its colour, <see cref="NoColour"/>, <see cref="StarColour"/>, or the obstacle id of a goal piece.</summary>
    public int m_blockIndex = NoColour;

    public Cell m_curPos;
    public BlockType m_blockType;

    /// <summary>Claimed for deletion in this pass of the turn.</summary>
    public bool m_willBreak;

    /// <summary>Reached by a star; a fly made from it is the rainbow fly.</summary>
    public bool m_isStarBreak;

    public bool m_isFixed;
    public readonly List<VectorGravity> m_movePath = [];

    /// <summary>The special that it is about to become.</summary>
    public BlockType m_willBlockType;

    // The runs of the match that makes it a star, which choose the star's entrance.
    public bool m_isWillBreakWithH;
    public bool m_isWillBreakWithV;

    /// <summary>The colour that a star strikes.</summary>
    public int m_starIndex = NoColour;

    /// <summary>The special into which a star turns the pieces it strikes.</summary>
    public BlockType m_starBlockType;

    /// <summary>The special that a fly carries to its target.</summary>
    public BlockType m_flyBlockType;

    /// <summary>Swapped with a star, so matching passes over it.</summary>
    public bool m_starSwap;

    // The marks of the match search.
    public bool m_isMakeItemChecked;
    public bool m_isCheckedH;
    public bool m_isCheckedV;

    /// <summary>Made by the refill, and not yet moved.</summary>
    public bool m_isNew;

    /// <summary>A member of a match that makes a special.</summary>
    public bool m_isMakeItem;

    public bool m_isReadyMakeItem;
    public bool m_isGoalBlock;
    public bool m_isEscapeAnyWhere;
    public bool m_isEscapeBlock;

    /// <summary>The big piece that it is a part of; -1 for none.</summary>
    public int m_bigBlockNum = -1;
}
