namespace Zentavo.Game;

// Helping a player who is stuck: the reshuffle and the idle hint.
public sealed partial class PuzzleManager
{
    const float TrembleSeconds = 0.3f;
    const float ShuffleSecondsPerCell = 0.13f;
    const float HintAfter = 5;
    const float HintBobSeconds = 1;
    const float HintBobHeight = 0.1f;
    const int HintBobs = 3;

    /// <summary>The loose coloured pieces trade places at random. Matches that this makes cascade like any other.</summary>
    public void ShuffleBlocks()
    {
        if (m_isShuffling)
            return;
        m_isShuffling = true;
        EndHint();
        List<Block> loose = BlocksWhere(block => !block.m_isFixed && IsNormalBlock(block.m_curPos));
        List<Cell> places = State.ShuffleList(loose.ConvertAll(block => block.m_curPos));
        foreach (Block block in loose)
        {
            m_blocks[block.m_curPos] = null;
            block.GameObject.Shake(new Vector2(0.07f), TrembleSeconds / 3).SetLoops(3, LoopType.Yoyo);
            block.GameObject.Shake(new Vector2(0.1f), TrembleSeconds).SetDelay(TrembleSeconds);
        }

        Action scatter = ForThisLevel(() => Scatter(loose, places));
        if (PopupController.Instance?.m_popupSuffling is not { } banner)
        {
            this.Delay(2 * TrembleSeconds, scatter);
            return;
        }

        // On a small board the last reshuffle's banner may still be fading, and would take this one's call with it.
        banner.Close();
        banner.Open<PopupShuffling>().ShowShuffling(scatter);
    }

    /// <summary>Starts the idle hint on one of the listed moves.</summary>
    public void StartMatchingHint()
    {
        StopRoutines(nameof(MatchingHint));
        StartRoutine(MatchingHint(Rng.Show.Range(0, m_matchedBlocks.Count)), nameof(MatchingHint));
    }

    void Scatter(List<Block> blocks, List<Cell> places)
    {
        float longest = 0;
        foreach (var (block, place) in blocks.Zip(places))
        {
            float seconds = (place - block.m_curPos).ToVector().Length() * ShuffleSecondsPerCell;
            longest = Math.Max(longest, seconds);
            m_blocks[block.m_curPos = place] = block;
            block.GameObject.KillTweens();
            block.GameObject.MoveTo(ExchangePos(place), seconds).SetEase(Ease.InBack);
        }

        this.Delay(longest + ShuffleSecondsPerCell, StartMovingBlock);
    }

    IEnumerable<WaitFor> MatchingHint(int randNum)
    {
        while (true)
        {
            yield return WaitFor.Seconds(HintAfter);
            for (int bob = 0; bob < HintBobs; bob++)
            {
                if (randNum < m_matchedBlocks.Count)
                    Bob(m_matchedBlocks[randNum]);
                yield return WaitFor.Seconds(HintBobSeconds);
            }
        }
    }

    void Bob(List<Cell> move)
    {
        foreach (Cell cell in move)
            m_blocks[cell]?.GameObject.Get<PieceJolt>().Play(new Vector2(0, HintBobHeight), Vector2.Zero, HintBobSeconds / 2, Ease.OutQuad);
    }

    /// <summary>Stops the hint, and puts the pieces that it was bobbing back in their places.</summary>
    void EndHint()
    {
        StopRoutines(nameof(MatchingHint));
        foreach (Block? block in m_blocks)
            block?.GameObject.Get<PieceJolt>().Stop();
    }
}
