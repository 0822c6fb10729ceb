namespace Zentavo.Game;

// With every goal met, the specials on the board fire and the moves left become lines, wave after wave.
public sealed partial class PuzzleManager
{
    const int BonusPieceScore = 50;
    public const int BonusMoveScore = 500;
    const float BonusFireStagger = 0.05f;
    const float BonusChangeStagger = 0.1f;

    /// <summary>One wave. The turn loop asks for the next when the board has settled; one with nothing to do ends the level.</summary>
    public void LastPang()
    {
        m_isLastPang = true;
        List<Block> wave = [];
        foreach (Block? block in m_blocks)
        {
            if (block is { m_obstacle.m_isInit: false, m_blockType: >= BlockType.Bomb and <= BlockType.Fly })
                JoinWave(wave, block);
        }

        List<Block> converted = Rules.MovesLeft > 0 ? [.. State.ShuffleList(PlainBlocks()).Take(Rules.MovesLeft)] : [];
        foreach (var (turn, block) in converted.Index())
        {
            block.m_willBlockType = Rng.Game.Range(0, 100) > 50 ? BlockType.LineH : BlockType.LineV;
            block.ChangeToItem(turn * BonusChangeStagger, () => SpendMoveOn(block), isSound: true,
                changeImmediate: false, doRotate: false, 0, m_itemTween);
            JoinWave(wave, block);
        }

        if (wave.Count == 0)
        {
            ShowPopupComplete();
            return;
        }

        m_comboRate = 0;
        this.Delay(converted.Count * BonusChangeStagger, () => FireWave(wave));
    }

    static void JoinWave(List<Block> wave, Block block)
    {
        if (block.m_blockType == BlockType.Star)
            (block.m_isSwap, block.m_starIndex, block.m_starBlockType) =
                (true, Rules.GetRandomBlockNum(Rules.IsGameComplete()), BlockType.None);
        (block.m_isLastPang, block.m_score, block.m_deleteDelay) = (true, BonusPieceScore, wave.Count * BonusFireStagger);
        wave.Add(block);
    }

    /// <summary>The pieces that are neither special nor carry an obstacle, in scan order.</summary>
    List<Block> PlainBlocks() => BlocksWhere(block => block is { m_blockType: BlockType.None, m_obstacle.m_isInit: false });

    void SpendMoveOn(Block block)
    {
        if (!block.Exists)
            return;
        GainScore(BonusMoveScore);
        if (!block.m_obstacle.m_isInit)
            SetScore(block.GameObject.LocalPosition, BonusMoveScore, Shell.m_blockColor.ElementAtOrDefault(block.m_blockIndex));
        if (Rules.MovesLeft <= 0)
            return;
        Rules.IncreaseMoveCount();
        SetMoveCount();
    }

    void FireWave(List<Block> wave)
    {
        float longest = 0;
        foreach (Block block in wave)
            longest = Math.Max(longest, CheckItem(block.m_curPos, block.m_deleteDelay));
        this.Delay(longest + 0.1f, StartMovingBlock);
    }
}
