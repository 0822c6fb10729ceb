namespace Zentavo.Game;

// With every goal met, the specials on the board fire and the moves left become lines, wave after wave.
public sealed partial class PuzzleManager
{
    /// <summary>
    /// The longest that a won level keeps the player from the complete popup, the bonus-time fanfare and the cascades of
    /// its waves included, with any moves left. The waves below are paced to keep it: however many moves are left, they
    /// add one wave, so what remains is the board's own refill and the cascades it starts. On a board fed through one
    /// spawn cell along a winding path or a chain of portals, one refill takes a third of a minute and each cascade waits
    /// for the pieces to come round; there the phase is calmed after <see cref="BonusSecondsBeforeCalm"/>, and what is
    /// left of it is the pieces already on their way, one wave of the specials then on the board, and the falls after it.
    /// </summary>
    public const float LongestBonusSeconds = 60;

    const int BonusPieceScore = 50;
    public const int BonusMoveScore = 500;
    const float BonusFireStagger = 0.05f;
    const float BonusChangeStagger = 0.1f;

    /// <summary>A wave of many conversions or specials staggers them closer, so that even a full board's stay within this.</summary>
    const float MostStaggerSeconds = 3;

    /// <summary>One wave. The turn loop asks for the next when the board has settled; one with nothing to do ends the level.</summary>
    public void LastPang()
    {
        if (!m_isLastPang)
            (m_bonusBegan, m_hasFiredWhileCalmed) = (Runtime.Clock.Game, false);
        m_isLastPang = true;
        if (m_hasFiredWhileCalmed)
        {
            EndBonusPhase();
            return;
        }

        List<Block> wave = [];
        foreach (Block? block in m_blocks)
        {
            if (block is { m_obstacle.m_isInit: false, m_blockType: >= BlockType.Bomb and <= BlockType.Fly })
                JoinWave(wave, block);
        }

        float changeSeconds = ConvertMovesLeft(wave);
        if (wave.Count == 0)
        {
            EndBonusPhase();
            return;
        }

        m_hasFiredWhileCalmed = IsBonusPhaseCalmed;
        StaggerFiring(wave);
        m_comboRate = 0;
        this.Delay(changeSeconds, () => FireWave(wave));
    }

    void EndBonusPhase()
    {
        PayMovesThatNoPieceCarries();
        ShowPopupComplete();
    }

    /// <summary>
    /// Turns plain pieces into lines that carry every move left between them: one a piece, as a level is usually won, or
    /// several to a piece when the moves outnumber the pieces, so that no move waits for the board to refill.
    /// </summary>
    /// <returns>The seconds until the last of them has changed.</returns>
    float ConvertMovesLeft(List<Block> wave)
    {
        int moves = Rules.MovesLeft;
        List<Block> converted = moves > 0 ? [.. State.ShuffleList(PlainBlocks()).Take(moves)] : [];
        float stagger = Math.Min(BonusChangeStagger, MostStaggerSeconds / Math.Max(converted.Count, 1));
        foreach (var (turn, block) in converted.Index())
        {
            int carried = moves / converted.Count + (turn < moves % converted.Count ? 1 : 0);
            block.m_willBlockType = Rng.Game.Range(0, 100) > 50 ? BlockType.LineH : BlockType.LineV;
            block.ChangeToItem(turn * stagger, () => SpendMovesOn(block, carried), isSound: true,
                changeImmediate: false, doRotate: false, 0, m_itemTween);
            JoinWave(wave, block);
        }

        return converted.Count * stagger;
    }

    static void JoinWave(List<Block> wave, Block block)
    {
        if (block.m_blockType == BlockType.Star)
            (block.m_isSwap, block.m_starIndex, block.m_starBlockType) =
                (true, Rules.GetRandomBlockNum(Rules.IsGameComplete()), BlockType.None);
        (block.m_isLastPang, block.m_score) = (true, BonusPieceScore);
        wave.Add(block);
    }

    /// <summary>The specials fire one after another in the order they joined the wave.</summary>
    static void StaggerFiring(List<Block> wave)
    {
        float stagger = Math.Min(BonusFireStagger, MostStaggerSeconds / wave.Count);
        foreach (var (turn, block) in wave.Index())
            block.m_deleteDelay = turn * stagger;
    }

    /// <summary>The pieces that are neither special nor carry an obstacle, in scan order.</summary>
    List<Block> PlainBlocks() => BlocksWhere(block => block is { m_blockType: BlockType.None, m_obstacle.m_isInit: false });

    /// <summary>A converted piece pays for the moves it carries and counts them off; one that is gone leaves them to the next wave.</summary>
    void SpendMovesOn(Block block, int moves)
    {
        if (!block.Exists)
            return;
        GainScore(BonusMoveScore * moves);
        if (!block.m_obstacle.m_isInit)
            SetScore(block.GameObject.LocalPosition, BonusMoveScore * moves, Shell.m_blockColor.ElementAtOrDefault(block.m_blockIndex));
        CountOffMoves(moves);
    }

    /// <summary>
    /// The phase is over with moves left when no piece is there to carry them: every piece is covered by an obstacle, or
    /// the board no longer refills, or a piece that carried them was gone before it paid in the wave after the calm. They
    /// still earn their points, all at once, before the complete popup.
    /// </summary>
    void PayMovesThatNoPieceCarries()
    {
        int moves = Rules.MovesLeft;
        if (moves <= 0)
            return;
        GainScore(BonusMoveScore * moves);
        SetScore(m_mapMovePos[MapIndex], BonusMoveScore * moves, Color.White);
        CountOffMoves(moves);
    }

    void CountOffMoves(int moves)
    {
        if (Rules.MovesLeft <= 0)
            return;
        for (int move = Math.Min(moves, Rules.MovesLeft); move > 0; move--)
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
