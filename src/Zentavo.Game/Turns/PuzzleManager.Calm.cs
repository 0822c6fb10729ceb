namespace Zentavo.Game;

// With lopsided weights, new pieces match about as fast as pieces break, and a turn could cascade for hours; on a board fed
// through one long path, a won level's bonus phase keeps the player for each of its cascades. Past a bound, the pieces that
// enter the board take colours that complete no match.
public sealed partial class PuzzleManager
{
    /// <summary>
    /// The cascades of one run of the turn loop before it is calmed. The bot's plays of the shipped levels never go past
    /// fifteen, so their turns draw as they always did.
    /// </summary>
    const int CascadesBeforeCalm = 20;

    /// <summary>
    /// The pieces that one spawn cell brings in during a bonus phase before its arrivals are calmed. A spawn cell brings
    /// one every 0.15 s at most, so these alone keep a won player waiting a quarter of a minute; a board fed through one
    /// cell along a winding path gets there, and its cascades would take the phase past its bound. The bot's wins of the
    /// shipped levels never bring more than 64 through one cell, so their bonus phases draw as they always did.
    /// </summary>
    const int BonusArrivalsBeforeCalm = 100;

    static readonly int[] s_allSquares = [0, 1, 2, 3];

    /// <summary>How many pieces each spawn cell has brought in since the bonus phase began.</summary>
    readonly Dictionary<Cell, int> m_bonusArrivals = [];

    /// <summary>The pieces that have entered the board since this run of the turn loop was calmed, and their copies.</summary>
    readonly List<Block> m_enteredInCalm = [];

    bool IsCalmingCascades => m_comboRate >= CascadesBeforeCalm || IsBonusRefillSpent;

    bool IsBonusRefillSpent => m_isLastPang && m_bonusArrivals.Values.Any(count => count >= BonusArrivalsBeforeCalm);

    void CountBonusArrival(Cell start)
    {
        if (m_isLastPang)
            m_bonusArrivals[start] = m_bonusArrivals.GetValueOrDefault(start) + 1;
    }

    /// <summary>
    /// Gives new pieces other colours where theirs would complete a match in the cells where their paths end. Taken in turn,
    /// none of them is left in a match, and the player does not see them before they appear.
    /// </summary>
    void CalmArrivals(List<Block> spawned)
    {
        m_enteredInCalm.AddRange(spawned);
        spawned.ForEach(LandWithoutMatch);
    }

    /// <summary>A piece that goes through a hole or a portal arrives as a copy of itself.</summary>
    void PassOnCalm(Block block, Block copy)
    {
        if (m_enteredInCalm.Contains(block))
            m_enteredInCalm.Add(copy);
    }

    /// <summary>
    /// At rest, before the board is searched for matches: a new piece that has come to be in one, by landing elsewhere than
    /// its path first said or by sliding on later, changes colour. Then only pieces from before the calm can match, and
    /// every cascade breaks at least three of them or wears down what covers them, so the run ends.
    /// </summary>
    void SettleCalmedColours()
    {
        foreach (Block block in m_enteredInCalm)
        {
            if (block.Exists && m_blocks[block.m_curPos] == block)
                LandWithoutMatch(block);
        }
    }

    void LandWithoutMatch(Block block)
    {
        Cell landing = block.m_movePath is [.., var last] ? last.m_arrayPos : block.m_curPos;
        if (block is not { m_blockType: BlockType.None, m_obstacle.m_isInit: false } || !CompletesMatch(landing, block.m_blockIndex))
            return;
        block.SetColor(Rules.GetRandomBlockNum(Rules.IsGameComplete(), colour => !CompletesMatch(landing, colour)));
    }

    /// <summary>Whether a piece of that colour in the cell would be part of a run or a square, wherever the others still are.</summary>
    bool CompletesMatch(Cell pos, int colour) =>
        FindShapes(pos, s_allSquares, cell => cell == pos || IsInside(cell) && IsSameBlock(cell, colour)).IsMatch;
}
