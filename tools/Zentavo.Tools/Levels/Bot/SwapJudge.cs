/*
 * Scores a swap of two neighbouring cells by trying it on a private copy of the block grid and
 * adding up the worths that BoardView gave the cells it would hit. Judge swaps the copy, asks
 * Combine first and MatchBoth only when nothing combines, and then swaps back. Both end in Strike,
 * which sets off specials through Fire and so may come back to itself. The grid is copied once in
 * the constructor, so a judge serves one resting board, and its shared fields allow one call to
 * Judge at a time.
 */
namespace Zentavo.Tools;

/// <summary>Guesses what a swap would be worth, as a player does: by what it hits and makes, and not by what falls afterwards.</summary>
sealed class SwapJudge
{
    const int Size = PuzzleManager.BoardSize;
    const int NoColour = BlockObject.NoColour;
    const float GoalSpecial = 25, JamSpread = 9;

    readonly BoardView m_view;
    readonly Grid<Block?> m_blocks = new(Size, Size);
    readonly bool m_spreadsJam;
    /// <summary>
    /// The highest worth on the board, at least 0. Fire credits a Fly with it without marking any
    /// cell as struck.
    /// </summary>
    readonly float m_bestTarget;
    /// <summary>
    /// Cells already counted for the swap being judged. It keeps overlapping hits from counting
    /// twice and ends the recursion when two specials hit each other.
    /// </summary>
    CellSet m_struck;
    /// <summary>
    /// Whether hits now spread jam. Judge sets it for a combination, and Match sets it anew for
    /// each match.
    /// </summary>
    bool m_isJammy;

    public SwapJudge(BoardView view)
    {
        m_view = view;
        m_spreadsJam = m_view.Wants(Kind.Jam);
        foreach (Cell at in m_blocks.Cells)
        {
            m_blocks[at] = m_view.Tiles[at].IsPlayable ? m_view.Blocks[at] : null;
            m_bestTarget = Math.Max(m_bestTarget, m_view.Worth[at]);
        }
    }

    /// <summary>Null for a swap that the game would send back.</summary>
    public float? Judge(Cell from, Cell step)
    {
        Cell to = from + step;
        if (!m_blocks.Contains(to) || m_blocks[from] is not { } dragged || m_blocks[to] is not { } other)
            return null;
        if (!Yields(dragged, step) || !Yields(other, step))
            return null;
        m_struck = default;
        m_isJammy = IsJam(from) || IsJam(to);
        m_blocks.Swap(from, to);
        // Null stays null through the additions below, so a swap without a match is refused
        // whatever the movement is worth.
        float? worth = Combine(dragged, other, from, to) ?? MatchBoth(from, to);
        m_blocks.Swap(from, to);
        // The view still shows the board before the swap, so each piece is looked up on its old
        // cell with its own direction.
        return worth + m_view.WorthOfMoving(from, step) + m_view.WorthOfMoving(to, -step);
    }

    static bool Yields(Block block, Cell step) => !block.m_isFixed || block.IsMovable(step);

    /// <summary>
    /// Match credits a new special in full, while Strike takes off a third: a Bomb made adds 20,
    /// and one set off costs about 6.7 against what it hits.
    /// </summary>
    static float WorthInHand(BlockType special) => special switch
    {
        BlockType.Star => 45,
        BlockType.Bomb => 20,
        BlockType.LineH or BlockType.LineV => 14,
        BlockType.Fly => 12,
        _ => 0,
    };

    bool IsJam(Cell at) => m_spreadsJam && m_view.Tiles[at].IsReverse();

    /// <summary>
    /// Cells off the grid also give NoColour, which is what ends the loops in Run.
    /// </summary>
    int ColourAt(Cell at) =>
        m_blocks.Contains(at) && m_blocks[at] is { m_blockIndex: < BlockObject.StarColour } block && block.IsShouldBreakMatch()
            ? block.m_blockIndex
            : NoColour;

    float? Combine(Block dragged, Block other, Cell from, Cell to)
    {
        if (dragged.m_blockType == BlockType.Star || other.m_blockType == BlockType.Star)
            return dragged.m_blockType == BlockType.Star ? FireStar(other) : FireStar(dragged);
        BlockType mixed = PuzzleManager.MixBlockType(dragged.m_blockType, other.m_blockType);
        if (mixed == BlockType.None)
            return null;
        // Marked beforehand, so that the two specials do not also go off singly within the mixed
        // blast.
        m_struck.Add(from);
        m_struck.Add(to);
        return Fire(mixed, to) + WorthOfGoalSpecial(dragged.m_blockType) + WorthOfGoalSpecial(other.m_blockType)
            + (mixed == BlockType.Fly ? WorthInHand(BlockType.Bomb) : 0);
    }

    float? FireStar(Block partner)
    {
        if (partner.m_blockType == BlockType.Star)
            return StrikeArea(new Cell(0, 0), Size, Size);
        if (partner.m_blockIndex is < 0 or >= BlockObject.StarColour)
            return null;
        float worth = 0;
        foreach (Cell at in m_blocks.Cells)
        {
            // Each cell of the colour acts as the partner's type: with a LineH partner, every such
            // cell clears its row too.
            if (ColourAt(at) == partner.m_blockIndex)
                worth += Strike(at) + StrikeSides(at) + Fire(partner.m_blockType, at);
        }

        return worth;
    }

    float? MatchBoth(Cell from, Cell to) => (Match(from), Match(to)) switch
    {
        (null, null) => null,
        var (first, second) => (first ?? 0) + (second ?? 0),
    };

    float? Match(Cell at)
    {
        int colour = ColourAt(at);
        // Run must not get NoColour: it would match the cells off the grid and walk on without
        // end.
        if (colour == NoColour)
            return null;
        List<Cell> row = Run(at, Cell.Right, colour), column = Run(at, Cell.Up, colour), square = Square(at, colour);
        if (row.Count + column.Count + square.Count == 0)
            return null;

        // The order decides: a row of 4 crossing a column of 3 makes a Bomb, not a line. LineH
        // stands for both directions, as they are worth the same.
        BlockType made = Math.Max(row.Count, column.Count) switch
        {
            >= 5 => BlockType.Star,
            _ when row.Count > 0 && column.Count > 0 => BlockType.Bomb,
            4 => BlockType.LineH,
            _ => square.Count > 0 ? BlockType.Fly : BlockType.None,
        };
        // The cell itself can be listed up to three times, but m_struck lets it count once.
        List<Cell> matched = [.. row, .. column, .. square];
        m_isJammy = matched.Exists(IsJam);
        return WorthInHand(made) + WorthOfGoalSpecial(made) + matched.Sum(Strike) + matched.Sum(StrikeSides);
    }

    /// <summary>The run through a cell; empty when it is too short to match.</summary>
    List<Cell> Run(Cell through, Cell axis, int colour)
    {
        Cell first = through;
        while (ColourAt(first - axis) == colour)
            first -= axis;
        List<Cell> run = [];
        if (ColourAt(first + axis) != colour || ColourAt(first + axis * 2) != colour)
            return run;
        for (Cell at = first; ColourAt(at) == colour; at += axis)
            run.Add(at);
        return run;
    }

    List<Cell> Square(Cell corner, int colour)
    {
        foreach (var square in PosChecker.s_checkFly)
        {
            int same = 0;
            foreach (Cell offset in square)
                same += ColourAt(corner + offset) == colour ? 1 : 0;
            if (same == square.Length)
                return [.. square.Select(offset => corner + offset)];
        }

        return [];
    }

    float WorthOfGoalSpecial(BlockType special) => special switch
    {
        BlockType.LineH or BlockType.LineV when m_view.Wants(Kind.Lines) => GoalSpecial,
        BlockType.Bomb when m_view.Wants(Kind.Bombs) => GoalSpecial,
        _ => 0,
    };

    float Strike(Cell at)
    {
        if (!m_blocks.Contains(at) || m_blocks[at] is not { } block || m_struck.Contains(at))
            return 0;
        m_struck.Add(at);
        // An obstacle's worth goes with its block, not with the cell it was swapped to. It also
        // shields its piece, whose colour and special add nothing.
        if (block.m_obstacle.m_isInit)
            return m_view.Worth[block.m_curPos];
        if (block.m_blockType is BlockType.Escape or BlockType.Star)
            return 0;

        float jam = m_isJammy && !IsJam(at) ? JamSpread : 0;

        // A special that goes off is no longer there to be used better.
        return m_view.Worth[at] + m_view.WorthOfPiece(block.m_blockIndex) + jam
            + Fire(block.m_blockType, at) + WorthOfGoalSpecial(block.m_blockType) - WorthInHand(block.m_blockType) / 3;
    }

    float StrikeSides(Cell at)
    {
        float worth = 0;
        foreach (Cell step in PosChecker.s_checkCross)
        {
            if (m_blocks.Contains(at + step) && m_blocks[at + step]?.IsShouldBreakSide() == true)
                worth += Strike(at + step);
        }

        return worth;
    }

    float Fire(BlockType special, Cell at) => special switch
    {
        BlockType.LineH => StrikeArea(at, Size, 0),
        BlockType.LineV => StrikeArea(at, 0, Size),
        BlockType.LineC => StrikeArea(at, Size, 0) + StrikeArea(at, 0, Size),
        BlockType.LineH3 => StrikeArea(at, Size, 1),
        BlockType.LineV3 => StrikeArea(at, 1, Size),
        BlockType.Bomb => PosChecker.s_bombChecker.Sum(offset => Strike(at + offset)),
        BlockType.BigBomb => PosChecker.s_bigBombChecker.Sum(offset => Strike(at + offset)),
        BlockType.Fly => m_bestTarget,
        BlockType.BigFly => 3 * m_bestTarget,
        _ => 0,
    };

    /// <summary>
    /// Reaches are inclusive: LineH3 at row 4 passes a reachY of 1 and strikes rows 3 to 5, while
    /// Size spans the whole board.
    /// </summary>
    float StrikeArea(Cell middle, int reachX, int reachY)
    {
        float worth = 0;
        foreach (Cell at in m_blocks.Cells)
        {
            if (Math.Abs(at.X - middle.X) <= reachX && Math.Abs(at.Y - middle.Y) <= reachY)
                worth += Strike(at);
        }

        return worth;
    }
}
