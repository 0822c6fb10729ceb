namespace Zentavo.Game;

// The deletion step: marked specials fire, groups merge into new specials, and the other marked pieces break.
public sealed partial class PuzzleManager
{
    /// <summary>What a new special needs, after its members have arrived, before it is released.</summary>
    const float SettleSpecialSeconds = 0.1f;

    static readonly Color s_starScoreColor = new(1, 0, 0.8f);

    /// <param name="isFirst">Removes the marked pieces at once, without any effect.</param>
    /// <returns>The seconds that the turn loop waits.</returns>
    public float DeleteBlocks(bool isFirst)
    {
        List<Block> marked = BlocksWhere(static block => block.m_willBreak);
        if (isFirst)
        {
            marked.ForEach(RemoveBlock);
            return 0;
        }

        float seconds = FireSpecials(marked);
        foreach (Block block in marked)
        {
            if (block.m_willBlockType != BlockType.None)
            {
                MakeSpecial(block);
                seconds = Math.Max(seconds, m_makeItemDuration + SettleSpecialSeconds);
            }
            else if (BreaksWhenMarked(block))
            {
                block.m_willBreak = false;
                DeleteItemBlockFunc(block.m_curPos, checkStar: true, 0, isItemBreak: false, noCheckSidBlock: false, comboCount: 0);
            }
        }

        if (marked.Count > 0)
            CloseDeletion();
        return seconds;
    }

    /// <summary>What a piece that merges into a special, or becomes one, does to the cell under it.</summary>
    public void BreakBlock(Cell pos)
    {
        if (!IsInside(pos))
            return;
        if (!s_isNoParticle && m_prefabMakeBlock is not null)
            m_particleParent.Instantiate(m_prefabMakeBlock, ExchangePos(pos));
        HitFloor(pos, withBaseIcon: false);
        GrowExpandTile(pos);
    }

    /// <summary>A special that fires removes itself. A star or a goal piece is only ever marked for the sake of its cover.</summary>
    static bool BreaksWhenMarked(Block block) =>
        !block.m_isItemBreak && (block.m_blockType == BlockType.None || OutlivesHits(block.m_blockType) && block.IsOverImage());

    static bool OutlivesHits(BlockType type) => type is BlockType.Star or BlockType.Escape;

    static int ScoreFactorOf(BlockType special) => special switch
    {
        BlockType.Star => 20,
        BlockType.Bomb => 10,
        _ => 5,
    };

    List<Block> BlocksWhere(Func<Block, bool> test)
    {
        List<Block> found = [];
        foreach (Block? block in m_blocks)
        {
            if (block is not null && test(block))
                found.Add(block);
        }

        return found;
    }

    float FireSpecials(List<Block> marked)
    {
        float longest = 0;
        foreach (Block block in marked)
        {
            float seconds = block.m_isItemBreak ? 0 : CheckItem(block.m_curPos, block.m_deleteDelay);
            if (seconds > longest)
                longest = Math.Max(seconds, m_itemTween.m_blockDuration);
        }

        return longest;
    }

    /// <summary>From here on no piece counts as swapped, and a group whose special went to another group is let go.</summary>
    void CloseDeletion()
    {
        foreach (Block? block in m_blocks)
        {
            if (block is null)
                continue;
            block.m_isSwap = false;
            block.m_isReadyMakeItem &= block.m_isMoving;
            block.m_willBlockType = BlockType.None;
            block.m_makeItems.Clear();
        }
    }

    void MakeSpecial(Block block)
    {
        Cell cell = block.m_curPos;
        foreach (Block member in block.m_makeItems)
        {
            if (member != block)
                Merge(member, cell);
        }

        CountGoal(block.m_blockIndex, cell);
        block.m_makeItems.Clear();
        if (block.m_willReverseTile)
            PaintReverseTile(cell);
        block.ChangeToItem(m_makeItemDuration, () => GreetSpecial(block), isSound: true, changeImmediate: false,
            doRotate: false, 0, m_itemTween);
        if (IsMatchedUnderCover(block))
            DeleteItemBlockFunc(cell, checkStar: true, m_makeItemDuration, isItemBreak: false, noCheckSidBlock: true, comboCount: 0);
    }

    static bool IsMatchedUnderCover(Block block) => block.IsOverImage() && block.IsShouldBreakMatch();

    void Merge(Block member, Cell into)
    {
        Cell cell = member.m_curPos;
        BreakBlock(cell);
        BreakSideBlock(cell, 0, noCheckSidBlock: false);
        if (IsMatchedUnderCover(member))
        {
            DeleteItemBlockFunc(cell, checkStar: true, 0, isItemBreak: false, noCheckSidBlock: true, comboCount: 0);
            return;
        }

        (member.m_isItemBreak, member.m_isMoving) = (false, true);
        CountGoal(member.m_blockIndex, cell);
        member.GameObject.MoveTo(ExchangePos(into), m_makeItemDuration).SetEase(Ease.Linear);
        member.Delay(m_makeItemDuration, () =>
        {
            if (member.m_willReverseTile)
                PaintReverseTile(cell);
            RemoveBlock(member);
        });
    }

    void GreetSpecial(Block special)
    {
        special.m_score *= ScoreFactorOf(special.m_blockType);
        AddScore(special, special.m_score);
        BreakBlock(special.m_curPos);
        BreakSideBlock(special.m_curPos, 0, noCheckSidBlock: false);
    }
}
