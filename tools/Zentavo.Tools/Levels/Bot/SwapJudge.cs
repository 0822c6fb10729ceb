namespace Zentavo.Tools;

/// <summary>Guesses what a swap would be worth, as a player does: by what it hits and makes, and not by what falls afterwards.</summary>
sealed class SwapJudge
{
    const int Size = PuzzleManager.BoardSize;
    const int NoColour = BlockObject.NoColour;
    const float GoalSpecial = 25, JamSpread = 9;

    readonly BoardView view;
    readonly Grid<Block?> blocks = new(Size, Size);
    readonly bool spreadsJam;
    readonly float bestTarget;
    CellSet struck;
    bool isJammy;

    public SwapJudge(BoardView view)
    {
        this.view = view;
        spreadsJam = view.Wants(Kind.Jam);
        foreach (Cell at in blocks.Cells)
        {
            blocks[at] = view.Tiles[at].IsPlayable ? view.Blocks[at] : null;
            bestTarget = Math.Max(bestTarget, view.Worth[at]);
        }
    }

    /// <summary>Null for a swap that the game would send back.</summary>
    public float? Judge(Cell from, Cell step)
    {
        Cell to = from + step;
        if (!blocks.Contains(to) || blocks[from] is not { } dragged || blocks[to] is not { } other || !Yields(dragged, step) || !Yields(other, step))
            return null;
        struck = default;
        isJammy = IsJam(from) || IsJam(to);
        blocks.Swap(from, to);
        float? worth = Combine(dragged, other, from, to) ?? MatchBoth(from, to);
        blocks.Swap(from, to);
        return worth + view.WorthOfMoving(from, step) + view.WorthOfMoving(to, -step);
    }

    static bool Yields(Block block, Cell step) => !block.m_isFixed || block.IsMovable(step);

    static float WorthInHand(BlockType special) => special switch
    {
        BlockType.Star => 45,
        BlockType.Bomb => 20,
        BlockType.LineH or BlockType.LineV => 14,
        BlockType.Fly => 12,
        _ => 0,
    };

    bool IsJam(Cell at) => spreadsJam && view.Tiles[at].IsReverse();

    int ColourAt(Cell at) =>
        blocks.Contains(at) && blocks[at] is { m_blockIndex: < BlockObject.StarColour } block && block.IsShouldBreakMatch() ? block.m_blockIndex : NoColour;

    float? Combine(Block dragged, Block other, Cell from, Cell to)
    {
        if (dragged.m_blockType == BlockType.Star || other.m_blockType == BlockType.Star)
            return dragged.m_blockType == BlockType.Star ? FireStar(other) : FireStar(dragged);
        BlockType mixed = PuzzleManager.MixBlockType(dragged.m_blockType, other.m_blockType);
        if (mixed == BlockType.None)
            return null;
        struck.Add(from);
        struck.Add(to);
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
        foreach (Cell at in blocks.Cells)
        {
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
        if (colour == NoColour)
            return null;
        List<Cell> row = Run(at, Cell.Right, colour), column = Run(at, Cell.Up, colour), square = Square(at, colour);
        if (row.Count + column.Count + square.Count == 0)
            return null;

        BlockType made = Math.Max(row.Count, column.Count) switch
        {
            >= 5 => BlockType.Star,
            _ when row.Count > 0 && column.Count > 0 => BlockType.Bomb,
            4 => BlockType.LineH,
            _ => square.Count > 0 ? BlockType.Fly : BlockType.None,
        };
        List<Cell> matched = [.. row, .. column, .. square];
        isJammy = matched.Exists(IsJam);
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
        BlockType.LineH or BlockType.LineV when view.Wants(Kind.Lines) => GoalSpecial,
        BlockType.Bomb when view.Wants(Kind.Bombs) => GoalSpecial,
        _ => 0,
    };

    float Strike(Cell at)
    {
        if (!blocks.Contains(at) || blocks[at] is not { } block || struck.Contains(at))
            return 0;
        struck.Add(at);
        if (block.m_obstacle.m_isInit)
            return view.Worth[block.m_curPos];
        if (block.m_blockType is BlockType.Escape or BlockType.Star)
            return 0;

        // A special that goes off is no longer there to be used better.
        return view.Worth[at] + view.WorthOfPiece(block.m_blockIndex) + (isJammy && !IsJam(at) && spreadsJam ? JamSpread : 0)
            + Fire(block.m_blockType, at) + WorthOfGoalSpecial(block.m_blockType) - WorthInHand(block.m_blockType) / 3;
    }

    float StrikeSides(Cell at)
    {
        float worth = 0;
        foreach (Cell step in PosChecker.s_checkCross)
        {
            if (blocks.Contains(at + step) && blocks[at + step]?.IsShouldBreakSide() == true)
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
        BlockType.Fly => bestTarget,
        BlockType.BigFly => 3 * bestTarget,
        _ => 0,
    };

    float StrikeArea(Cell middle, int reachX, int reachY)
    {
        float worth = 0;
        foreach (Cell at in blocks.Cells)
        {
            if (Math.Abs(at.X - middle.X) <= reachX && Math.Abs(at.Y - middle.Y) <= reachY)
                worth += Strike(at);
        }

        return worth;
    }
}
