namespace Zentavo.Tools;

// The things a board can ask the player to do.
public sealed partial class BoardDresser
{
    public bool AskForFruit()
    {
        int kinds = SharesLevel ? dice.Between(1, 2) : dice.Between(2, 3);
        return palette.Take(kinds).All(colour => Ask(colour, Portion(60 - 5 * kinds)));
    }

    public bool AskForSpecials() => dice.Range(0, IsSideDish ? 2 : 3) switch
    {
        0 => Ask(Kind.Lines, Portion(7)),
        1 => Ask(Kind.Bombs, Portion(4)),
        _ => Ask(Kind.Lines, Portion(5)) && Ask(Kind.Bombs, Portion(3)),
    };

    public bool AskForScore() => Ask(Kind.Score, Portion(7000));

    /// <summary>Covers between two percentages of the floor, all of it to be cleared.</summary>
    public bool Coat(Kind kind, int least, int most) => PutFloor(kind, FindPattern(least, most, TakesFloor)) && Ask(kind);

    /// <summary>Fills between two percentages of the board with an obstacle, all of it to be broken.</summary>
    public bool Stack(Kind kind, int least, int most) => PutBlocks(kind, FindPattern(least, most, TakesBlock)) && Ask(kind);

    public bool ScatterRaspberries()
    {
        List<Cell> chutes = SomeLanes(board.Starts.Where(start => board[start].Marker is null), 2, 5);
        PutMarkers(Kind.RaspberryChute, chutes);
        return chutes.Count > 0 && PutBlocks(Kind.Raspberry, FindPattern(6, 20, TakesBlock))
            && Ask(Kind.Raspberry, board.Census(Kind.Raspberry) + Portion(4 * chutes.Count));
    }

    /// <summary>In a large sheet of ice only the thickest part holds ice pops, so that they have to be dug out.</summary>
    public bool FreezeIcePops()
    {
        if (FindPattern(9, 34, TakesBlock) is not { } ice)
            return false;
        int thinnest = ice.Marks.Count > 10 ? ice.Marks.Min(mark => mark.Strength) : 0;
        foreach ((Cell at, _) in ice.Marks.Where(mark => mark.Strength > thinnest))
            board[at].Piece = Kind.IcePop;
        return PutBlocks(Kind.Ice, ice) && board.Census(Kind.IcePop) is >= 3 and <= 16 && Ask(Kind.IcePop);
    }

    public bool BakeCupcakes()
    {
        PutMarkers(Kind.Exit, board.Ends);
        bool isLongWay = !IsOnlyBoard || board.Has(Kind.PortalIn);
        List<Cell> lanes = SomeLanes(board.Starts.Where(start => board.Downstream(start).Count() >= 4), 2, isLongWay ? 2 : 5);
        if (lanes.Count == 0)
            return false;

        Kind[] treats = (theme.LeadTurn % 3) switch
        {
            0 => [Kind.Cupcake],
            1 => [Kind.Cupcake, Kind.Doughnut],
            _ => [Kind.Doughnut],
        };
        if (isLongWay || dice.Chance(55))
        {
            foreach ((int index, Cell lane) in lanes.Index())
                board[lane].Piece = treats[index % treats.Length];
            return treats.All(treat => Ask(treat));
        }

        PutMarkers(Kind.CupcakeChute, lanes);
        (board[lanes[0]].Piece, board[lanes[^1]].Piece) = (treats[0], treats[^1]);
        return treats.All(treat => Ask(treat, treats.Length == 1 ? 3 : 2));
    }

    public bool BuryGingerbread()
    {
        if (FindPattern(32, 100, TakesFloor) is not { } frosting)
            return false;
        HashSet<Cell> free = [.. frosting.Cells];
        int wanted = Portion(dice.Between(5, 8)), buried = 0;
        foreach (Cell at in dice.Shuffled(frosting.Cells.Where(at => at.X <= DesignGrid.Middle)).TakeWhile(_ => buried < wanted))
            buried += BuryMirroredPair(at, dice.Chance(50) ? Cell.Up : Cell.Left, free);
        return buried >= wanted && PutFloor(Kind.Frosting, frosting)
            && Idea.Gingerbread.Goals.Where(board.Has).All(kind => Ask(kind));
    }

    /// <summary>Answers how many were buried: two, one on the middle column, or none for want of room.</summary>
    int BuryMirroredPair(Cell at, Cell step, HashSet<Cell> free)
    {
        HashSet<Cell> cells = [at, at + step, at.Mirrored, (at + step).Mirrored];
        if (cells.Count % 2 != 0 || !cells.IsSubsetOf(free))
            return 0;
        free.ExceptWith(cells);
        foreach (Cell cell in cells)
            board[cell].Buried = Kind.GingerbreadUpright.Facing(step);
        return cells.Count / 2;
    }

    public bool SetOutCakes()
    {
        int mostCells = SharesLevel ? 8 : 16;
        Sketch? cakes = dice.Shuffled(s_cakePatterns).Find(pattern =>
            pattern.Marks.Count <= mostCells && pattern.Cells.All(at => board.IsPlayable(at) && TakesBlock(at)) && IsTidy(pattern));
        return PutBlocks(Kind.Cake, cakes) && Ask(Kind.Cake);
    }

    /// <summary>Each spring has an unbroken climb to a mouse hole, long enough to give the player time.</summary>
    public bool BlowBubbles()
    {
        List<Cell> springs = SomeLanes(board.Ends.Where(end => Climb(end).Count() >= 6), 3, 4);
        PutMarkers(Kind.BubbleSpring, springs);
        PutMarkers(Kind.MouseHole, springs.Select(spring => Climb(spring).Last()));
        foreach (Cell spring in springs)
            board[spring].Block = Kind.Bubble;
        return springs.Count > 0 && Ask(Kind.Bubble, 3 * springs.Count + 2);

        IEnumerable<Cell> Climb(Cell from) => from.Ray(Cell.Up).TakeWhile(board.IsPlayable);
    }

    /// <summary>All crawl the same way, so that no two ever make for the same cell.</summary>
    public bool ReleaseSnails() => Stack(Kind.SnailUp.Facing(PosChecker.s_checkCross[theme.LeadTurn % 4]), 11, 26);

    public bool SpillJam() => board.Playable.Count() <= 70 && Coat(Kind.Jam, 7, 24);
}
