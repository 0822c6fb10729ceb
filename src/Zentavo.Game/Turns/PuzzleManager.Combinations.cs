namespace Zentavo.Game;

// Whether a swap stands, and what two specials swapped together become.
public sealed partial class PuzzleManager
{
    /// <returns>None when the two do not combine.</returns>
    public static BlockType MixBlockType(BlockType type1, BlockType type2) => (type1, type2) switch
    {
        _ when !FiresWhenHit(type1) || !FiresWhenHit(type2) => BlockType.None,
        (BlockType.Fly, BlockType.Fly) => BlockType.BigFly,
        (BlockType.Fly, _) or (_, BlockType.Fly) => BlockType.Fly,
        (BlockType.Bomb, BlockType.Bomb) => BlockType.BigBomb,
        (BlockType.Bomb, BlockType.LineV) or (BlockType.LineV, BlockType.Bomb) => BlockType.LineV3,
        (BlockType.Bomb, _) or (_, BlockType.Bomb) => BlockType.LineH3,
        _ => BlockType.LineC,
    };

    /// <summary>Turns a swapped pair into its combination, if it is one, and marks that to fire.</summary>
    /// <param name="block1">The piece that the player dragged; the combination takes its cell.</param>
    public bool IsSwipeItems(Block block1, Block block2)
    {
        if (block1.m_blockType == BlockType.Star)
            return CombineWithStar(block1, block2);
        if (block2.m_blockType == BlockType.Star)
            return CombineWithStar(block2, block1);
        BlockType mixed = MixBlockType(block1.m_blockType, block2.m_blockType);
        if (mixed == BlockType.None)
            return false;
        if (mixed == BlockType.Fly)
            block1.m_flyBlockType = block1.m_blockType == BlockType.Fly ? block2.m_blockType : block1.m_blockType;
        (block1.m_blockType, block2.m_blockType) = (mixed, BlockType.None);
        block1.m_willBreak = true;
        // Every other combination reaches the cell next to it by itself.
        block2.m_willBreak = mixed is BlockType.Fly or BlockType.BigFly;
        return true;
    }

    /// <summary>Whether one of the swapped pieces now lies in a run or a square.</summary>
    public bool CheckSwapMatch(ReadOnlySpan<Block> swapBlocks, ReadOnlySpan<int> flyChecker)
    {
        foreach (Block block in swapBlocks)
        {
            if (!IsShouldBreakSide(block.m_curPos) && SameBlockCount(block, checkAllFly: true, flyChecker).IsMatch)
                return true;
        }

        return false;
    }

    /// <summary>The specials that another effect sets off instead of removing them.</summary>
    static bool FiresWhenHit(BlockType type) => type is BlockType.Bomb or BlockType.LineV or BlockType.LineH or BlockType.Fly;

    bool CombineWithStar(Block star, Block partner)
    {
        if (partner.m_blockType == BlockType.Star)
        {
            (star.m_blockType, partner.m_blockType) = (BlockType.BigStar, BlockType.None);
        }
        else if (IsNormalBlock(partner.m_curPos))
        {
            (star.m_starIndex, star.m_starBlockType) = (partner.m_blockIndex, partner.m_blockType);
            partner.m_isMoving = true;
        }
        else
        {
            return false;
        }

        star.m_willBreak = star.m_starSwap = partner.m_starSwap = true;
        return true;
    }
}
