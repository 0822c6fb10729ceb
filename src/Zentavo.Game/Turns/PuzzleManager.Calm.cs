namespace Zentavo.Game;

// With lopsided weights, new pieces match about as fast as pieces break, and a turn could cascade for hours; on a board fed
// through one long path, a won level's bonus phase keeps the player for each of its cascades. Past a bound, the pieces that
// enter the board take colours that complete no match, and in a bonus phase so do those already on it; a bonus phase past
// its time lets no more pieces in, and ends after one more wave.
public sealed partial class PuzzleManager
{
    /// <summary>
    /// The cascades of one run of the turn loop before it is calmed. The bot's plays of the shipped levels never go past
    /// fifteen, so their turns draw as they always did.
    /// </summary>
    const int CascadesBeforeCalm = 20;

    /// <summary>
    /// How long a bonus phase runs, from its first wave, before it is calmed. A board fed through one spawn cell along a
    /// winding path or a chain of portals takes a third of a minute to refill, and each cascade of its refill waits for the
    /// pieces to come round again. The bot's wins of the shipped levels end their bonus phases within 26 s, so those draw
    /// as they always did.
    /// </summary>
    const float BonusSecondsBeforeCalm = 30;

    static readonly int[] s_allSquares = [0, 1, 2, 3];

    /// <summary>The game time at which this bonus phase fired its first wave.</summary>
    double m_bonusBegan;

    /// <summary>
    /// A wave of this bonus phase has fired since it was calmed. Its lines and bombs can free specials that lay under
    /// cages; each of those would fire a wave of its own, and one that frees the next can chain wave after wave. So the
    /// settle after it ends the phase.
    /// </summary>
    bool m_hasFiredWhileCalmed;

    /// <summary>The pieces that have entered the board since this run of the turn loop was calmed, and their copies.</summary>
    readonly List<Block> m_enteredInCalm = [];

    bool IsCalmingCascades => m_comboRate >= CascadesBeforeCalm;

    /// <summary>
    /// A bonus phase past its time lets nothing more match and brings no piece in, by spawn cell or by portal: on a board fed
    /// along a winding path whose rows hand on through portals, one refill takes as long as the phase has left. The pieces
    /// already on their way land, the others fall where they can, and what is left is one wave of the specials then on the
    /// board and the falls after it.
    /// </summary>
    bool IsBonusPhaseCalmed => m_isLastPang && Runtime.Clock.Game - m_bonusBegan >= BonusSecondsBeforeCalm;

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
    /// every cascade breaks at least three of them or wears down what covers them, so the run ends. In a calmed bonus phase
    /// every plain piece does so, and the board comes to rest at once.
    /// </summary>
    void SettleCalmedColours()
    {
        IEnumerable<Block> calmed = IsBonusPhaseCalmed ? BlocksWhere(_ => true) : m_enteredInCalm;
        foreach (Block block in calmed)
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
