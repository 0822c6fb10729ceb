namespace Zentavo.Tools;

/// <summary>
/// Plays the real game through swipes, as a fair player: it sees only the resting board, looks one move ahead, uses no
/// boosters, and now and then misjudges. A play depends on nothing but the level and the seed. It belongs to one thread.
/// </summary>
public sealed class Bot : IDisposable
{
    /// <summary>A swap seems up to this share better or worse than it is.</summary>
    const float Misjudgement = 0.25f;

    readonly RandomSource m_whim = new(0);
    int m_reshuffles;
    bool m_wasShuffling;

    public Bot()
    {
        ScriptedServices.Install();
        Game.LaunchOnMap();

        // The first coin's tutorial puts off the draw of its prize, which would deal that one play other pieces.
        GameData.Instance.IsFirstGoldPigCoin = false;
    }

    public HeadlessGame Game { get; } = new();

    /// <summary>That of the latest play, with which a fault can be seen again.</summary>
    public long Seed { get; private set; }

    /// <summary>Plays a level text to its end.</summary>
    /// <param name="skipsBonus">Leaves as soon as the goals are met, so that score and stars say nothing.</param>
    /// <exception cref="DrivingException">The level does not load, does not come to rest, or refuses a sound move.</exception>
    public Play Play(string text, int level, long seed, bool skipsBonus = false)
    {
        long firstStep = Game.Runtime.Clock.Frame;
        int gapTurns = 0;
        Start(text, level, seed);
        while (Settle(skipsBonus))
        {
            gapTurns += HasGap() ? 1 : 0;
            Move();
        }

        var (board, rules) = (Game.Board, Game.Rules);
        // The thief can end a level as lost in the turn that meets its goals.
        Outcome outcome = rules.IsGameComplete() && Game.State != LevelState.Lost ? Outcome.Won
            : board.m_isDoSomeBlocks ? Outcome.Robbed
            : rules.IsGameOver() ? Outcome.OutOfMoves
            : Outcome.Stuck;
        int moves = Game.State == LevelState.Won ? board.m_resultMoveCount : rules.m_moveCount;
        long steps = Game.Runtime.Clock.Frame - firstStep;
        return new Play(outcome, moves, board.m_getScore, board.m_canvasGame!.GetStarCount(), m_reshuffles, gapTurns, steps);
    }

    /// <summary>
    /// Plays a won play again with a limit that leaves this many moves when its goals are met: the same swaps, since a play does
    /// not depend on its limit, and so the score of a player who won as the bot did with those moves left. With none left that
    /// holds only for a win whose last swap met the goals: one that ended on a board without a move was won by the reshuffle's
    /// matches, and the last move forgoes that reshuffle and loses.
    /// </summary>
    /// <exception cref="DrivingException">The play is not won again.</exception>
    public Play PlayWithMovesLeft(LevelText text, int level, long seed, Play win, int movesLeft)
    {
        Play again = Play((text with { MoveCount = win.Moves + movesLeft }).ToJson(), level, seed);
        return again.IsWon
            ? again
            : throw new DrivingException($"Given {movesLeft} moves beyond the {win.Moves} that won it, the play was not won again.");
    }

    public void Dispose() => Game.Dispose();

    void Start(string text, int level, long seed)
    {
        Seed = seed;
        if (!LevelText.TryParse(text, out _, out string? problem))
            throw new DrivingException($"It does not load: {problem}");
        long playSeed = seed * LevelCatalogue.Count + level;
        Game.Runtime.GameRandom.Reseed(playSeed);
        m_whim.Reseed(~playSeed);
        (m_reshuffles, m_wasShuffling) = (0, false);
        Game.StartLevel(text, level);
    }

    /// <returns>Whether there is a move to make.</returns>
    bool Settle(bool skipsBonus)
    {
        PuzzleManager board = Game.Board;
        MissionSetting rules = Game.Rules;
        Game.UntilRest(unless: () =>
        {
            m_reshuffles += board.m_isShuffling && !m_wasShuffling ? 1 : 0;
            m_wasShuffling = board.m_isShuffling;
            return skipsBonus && rules.IsGameComplete();
        });
        return Game.State == LevelState.Playing && !rules.IsGameComplete();
    }

    void Move()
    {
        var (from, step) = ChooseSwap();
        Game.Swipe(from, step);
        int movesMade = Game.Rules.m_moveCount;
        if (!Game.TryUntil(() => Game.Rules.m_moveCount > movesMade, seconds: 1))
            throw new DrivingException($"The swap of {from} and {from + step} was refused after {movesMade} moves.");
    }

    (Cell From, Cell Step) ChooseSwap()
    {
        var judge = new SwapJudge(new BoardView(Game.Board, Game.Rules));
        (Cell, Cell)? best = null;
        float most = float.MinValue;
        foreach (Cell from in Game.Board.m_blocks.Cells)
        {
            foreach (Cell step in (ReadOnlySpan<Cell>)[Cell.Right, Cell.Up])
            {
                if (judge.Judge(from, step) is not { } worth)
                    continue;
                float seeming = worth * m_whim.Range(1 - Misjudgement, 1 + Misjudgement);
                if (seeming > most)
                    (best, most) = ((from, step), seeming);
            }
        }

        return best ?? throw new DrivingException($"The board rests without a move after {Game.Rules.m_moveCount} moves.");
    }

    /// <summary>A cell is empty although nothing breakable is in the way of the refill.</summary>
    bool HasGap()
    {
        PuzzleManager board = Game.Board;
        bool hasGap = false;
        foreach (Cell at in board.m_blocks.Cells)
        {
            if (board.IsBlockFixed(at) && board.IsBreakable(at))
                return false;
            hasGap |= board.m_blocks[at] is null && board.IsPlayable(at);
        }

        return hasGap;
    }
}
