namespace Zentavo.Tools;

/// <summary>What a player sees on the resting board, and what hitting each cell is worth to them. A plain piece is worth 1.</summary>
sealed class BoardView
{
    const float GoalFruit = 3, GoalObstacle = 9, OtherObstacle = 2.5f, Spreading = 4, InTheWay = 7, Urgent = 90;

    /// <summary>The part of a wanted cell's worth that goes to the cells whose clearing brings new pieces to it.</summary>
    const float StirShare = 0.04f;

    readonly PuzzleManager m_board;
    readonly MissionSetting m_rules;
    readonly int m_mapPiece = Static.Instance.s_selectedMapIndex;

    public BoardView(PuzzleManager board, MissionSetting rules)
    {
        m_board = board;
        m_rules = rules;
        foreach (Cell at in Blocks.Cells)
        {
            if (Blocks[at] is { } block)
                Appraise(at, block);
        }
    }

    public Grid<Block?> Blocks => m_board.m_blocks;
    public Grid<Tile> Tiles => m_board.m_tiles;

    /// <summary>What a hit on the cell is worth.</summary>
    public Grid<float> Worth { get; } = new(PuzzleManager.BoardSize, PuzzleManager.BoardSize);

    public bool Wants(Kind kind) => Remaining((int)kind) > 0;

    /// <summary>What it is worth to swap the piece on a cell one step on, whatever that matches.</summary>
    public float WorthOfMoving(Cell from, Cell step)
    {
        Block block = Blocks[from]!;
        Cell fall = FallAt(from);
        int progress = step.X * fall.X + step.Y * fall.Y;
        return IsDelivery(block) || IsBubble(block) ? progress * InTheWay : 0;
    }

    public float WorthOfPiece(int colour) => Remaining(colour) > 0 ? 1 + GoalFruit : 1;

    int Remaining(int goal) =>
        m_rules.m_missionIds[m_mapPiece].IndexOf(goal) is >= 0 and var index ? m_rules.m_missionQuantities[m_mapPiece][index] : 0;

    /// <summary>The last few of a kind are the hard ones, and get the player's whole attention.</summary>
    float WorthOfGoal(int goal) => Remaining(goal) is > 0 and var left ? GoalObstacle * (1 + 3f / left) : 0;

    bool IsDelivery(Block block) =>
        block is { m_blockType: BlockType.Escape, m_isEscapeAnyWhere: false } && Remaining(block.m_blockIndex) > 0;

    static bool IsBubble(Block block) => block.m_obstacle is { m_isInit: true, m_isBubble: true };

    /// <summary>Zero where pieces do not fall.</summary>
    Cell FallAt(Cell at) => PuzzleManager.FallStepOf(Tiles[at].m_gravityType);

    void Appraise(Cell at, Block block)
    {
        float worth = block.m_obstacle.m_isInit ? WorthOfObstacle(at, block) : WorthOfFloor(at);
        Worth[at] += worth;
        if (IsDelivery(block))
            AddDownstream(at, InTheWay);
        else if (IsBubble(block))
            AddDownstream(at, worth / 6);
        else if (worth > 0)
            Stir(at, worth * StirShare);
    }

    float WorthOfObstacle(Cell at, Block block)
    {
        BlockObstacle obstacle = block.m_obstacle;
        if (!obstacle.m_isBreakable)
            return 0;
        float goal = Math.Max(WorthOfGoal(obstacle.m_obstacleId), block.m_isEscapeAnyWhere ? WorthOfGoal(block.m_blockIndex) : 0);
        return Math.Max(goal, OtherObstacle) + WorthOfFloor(at) / 2
            + (obstacle.m_isSpread ? Spreading : 0)
            + (obstacle.m_isOpen ? goal : 0)
            + (obstacle.m_isBubble ? Danger(at, obstacle.m_movingPos) : 0);
    }

    float Danger(Cell bubble, Cell climb)
    {
        int distance = 0;
        for (Cell at = bubble; Tiles.Contains(at); at += climb, distance++)
        {
            if (Tiles[at].m_midObstacle is { m_isInit: true, m_isBubbleEnd: true })
                return Urgent / (1 + distance * distance / 2f);
        }

        return 0;
    }

    float WorthOfFloor(Cell at)
    {
        Tile tile = Tiles[at];
        float blanket = tile.IsExpandTile() ? OtherObstacle : 0;
        if (tile.m_obstacle is not { m_isInit: true, m_isBreakable: true } floor)
            return blanket;
        bool mayHideGoal = Wants(Kind.GingerbreadUpright) || Wants(Kind.GingerbreadLying);
        float digging = !mayHideGoal ? 0 : PeeksOut(at) ? 2 * GoalObstacle : GoalObstacle / 2;
        return blanket + WorthOfGoal(floor.m_obstacleId) + digging + (floor.m_isSpread ? Spreading : 0);
    }

    /// <summary>A buried figure gives itself away only once a part of it is uncovered.</summary>
    bool PeeksOut(Cell at) =>
        m_board.m_baseTileChecker.Find(part => part.m_pos == at) is { } covered
        && m_board.m_baseTileChecker.Exists(part => part.m_isBreak && part.m_baseNum == covered.m_baseNum);

    void Stir(Cell at, float worth)
    {
        AddDownstream(at, worth);
        foreach (Cell step in PosChecker.s_checkCross)
        {
            if (Tiles.Contains(at + step))
                Worth[at + step] += worth;
        }
    }

    void AddDownstream(Cell from, float worth)
    {
        CellSet passed = default;
        for (Cell? at = Next(from); at is { } cell && Tiles.Contains(cell) && !passed.Contains(cell); at = Next(cell))
        {
            passed.Add(cell);
            Worth[cell] += worth;
        }
    }

    /// <summary>Where a piece goes from the cell; nowhere when it does not fall.</summary>
    Cell? Next(Cell at) =>
        Tiles[at].IsPortalStart() && ExitOf(Tiles[at]) is { } exit ? exit.m_tilePos
        : FallAt(at) is var fall && fall != Cell.Zero ? at + fall
        : null;

    Tile? ExitOf(Tile entrance) =>
        m_board.m_portals[m_mapPiece][1].Find(exit => exit.m_midObstacle.m_portalNum == entrance.m_midObstacle.m_portalNum);
}
