namespace Zentavo.Tools;

/// <summary>Finds what would make a board unwinnable or tiresome, without playing it.</summary>
public static class BoardCheck
{
    /// <summary>With less room, even four colours often leave no move.</summary>
    const int LeastRoom = 130;

    const int LeastWays = 3;
    const int LeastWaysForGoal = 5;

    /// <summary>The first fault of a board in words, or null when it is sound.</summary>
    public static string? Fault(BoardPlan board) =>
        MarkerFault(board) ?? GoalFault(board) ?? PlayFault(board) ?? (Blankets(board).Any() ? PlayFault(Unrolled(board)) : null);

    /// <summary>The holes that a blanket on a cell would roll over.</summary>
    public static List<Cell> BlanketPath(BoardPlan board, Cell at, Cell step) =>
        [.. at.Ray(step).TakeWhile(next => !board.IsPlayable(next))];

    /// <summary>
    /// A blanket carries its cell's spawn or end role along, and drops it on meeting other cells. So it either lengthens a lane to
    /// the edge of the grid, or covers holes that pieces already fall through.
    /// </summary>
    public static bool IsSafeBlanket(BoardPlan board, Cell at, Cell step)
    {
        List<Cell> path = BlanketPath(board, at, step);
        if (board.IsStart(at) || board.IsEnd(at))
            return path.Count > 0 && step == (board.IsStart(at) ? -board[at].Fall : board[at].Fall);
        return path.Count > 0 && path.All(hole => board.Upstream(hole).Any() && board.Downstream(hole).Any());
    }

    static string? PlayFault(BoardPlan board)
    {
        BoardSurvey survey = BoardSurvey.Opening(board);
        if (survey.Room < LeastRoom)
            return "there is too little room for the first moves";

        HashSet<Cell> standing = [.. board.Obstructed];
        while (standing.RemoveWhere(at => CanBeHit(board, survey, at)) > 0)
            survey = new BoardSurvey(board, standing);

        bool floorSpreads = board.Has(Kind.Jam) || board.Has(Kind.Syrup);
        foreach (Cell at in board.Playable)
        {
            bool mustBeCleared = floorSpreads || board[at].Floor == Kind.Frosting;
            if (board[at].Block?.IsPermanent() == true && !mustBeCleared)
                continue;
            if (standing.Contains(at))
                return $"the obstacle at {at} cannot be broken";
            if (!survey.IsFed(at))
                return $"{at} is cut off from refill";
            if (survey.WaysToMatch(at) < (mustBeCleared ? LeastWaysForGoal : LeastWays))
                return $"{at} is a dead end";
        }

        return null;
    }

    static bool CanBeHit(BoardPlan board, BoardSurvey survey, Cell at) => board[at].Block switch
    {
        Kind.Cage => survey.WaysToMatch(at) > 0,
        { } block when block.IsPermanent() => false,
        _ => at.Neighbours.Any(side => survey.WaysToMatch(side) > 0),
    };

    static string? MarkerFault(BoardPlan board) =>
        DesignGrid.Cells.Where(at => !IsInPlace(board, at))
            .Select(at => $"the {board[at].Marker} at {at} cannot work there")
            .FirstOrDefault();

    static bool IsInPlace(BoardPlan board, Cell at) => board[at].Marker switch
    {
        Kind.Exit => board.IsEnd(at),
        Kind.CupcakeChute or Kind.RaspberryChute => board.IsStart(at),
        Kind.PortalIn or Kind.PortalOut => board.Holding(Kind.PortalIn).Count() == board.Holding(Kind.PortalOut).Count(),
        { } marker when marker.IsBlanket() => IsSafeBlanket(board, at, WayOf(marker)),
        _ => true,
    };

    static string? GoalFault(BoardPlan board)
    {
        foreach (GoalPlan goal in board.Goals)
        {
            bool isEndless = goal.Kind < Kind.IcePop || (goal.Kind.Source() is { } source && board.Has(source));
            if (goal.Asked is null ? board.Census(goal.Kind) == 0 : !isEndless)
                return $"the board does not supply its {goal.Kind} goal";
        }

        if (board.Has(Kind.Jam) && !JamCanReachEverywhere(board))
            return "a part of the board has no jam to start from";
        return board.Goals.Any(goal => goal.Kind is Kind.Cupcake or Kind.Doughnut) ? DeliveryFault(board) : null;
    }

    static bool JamCanReachEverywhere(BoardPlan board)
    {
        HashSet<Cell> dry = [.. board.Playable.Except(board.Holding(Kind.Jam))];
        while (dry.Count > 0)
        {
            if (dry.RemoveWhere(at => at.Neighbours.Any(side => board.IsPlayable(side) && !dry.Contains(side))) == 0)
                return false;
        }

        return true;
    }

    static string? DeliveryFault(BoardPlan board)
    {
        // Swaps and slides can take a cupcake into any lane.
        if (board.Ends.Any(end => board[end].Marker != Kind.Exit))
            return "a lane has no exit";
        if (DesignGrid.Cells.Any(at => board[at].Floor == Kind.Wall || board[at].Block?.IsPermanent() == true))
            return "a cupcake could come to rest on something that never breaks";

        // The game never drops two in a row into the same column.
        return board.Holding(Kind.CupcakeChute).DistinctBy(chute => chute.X).Count() == 1 ? "cupcake chutes need two columns" : null;
    }

    static IEnumerable<Cell> Blankets(BoardPlan board) => DesignGrid.Cells.Where(at => board[at].Marker?.IsBlanket() == true);

    static Cell WayOf(Kind blanket) => PosChecker.s_checkCross[blanket - Kind.BlanketUp];

    static BoardPlan Unrolled(BoardPlan board)
    {
        BoardPlan grown = board.Copy();
        foreach (Cell at in Blankets(board))
        {
            foreach (Cell covered in BlanketPath(board, at, WayOf(board[at].Marker!.Value)))
                (grown[covered].Active, grown[covered].Floor) = (true, null);
        }

        return grown;
    }
}
