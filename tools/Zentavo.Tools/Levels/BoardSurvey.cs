namespace Zentavo.Tools;

/// <summary>Where pieces can get to, and where they can be matched, while some obstacles stand on a board.</summary>
public sealed class BoardSurvey
{
    static readonly Cell[][] Runs =
        [.. from at in DesignGrid.Cells from step in new[] { Cell.Right, Cell.Up } select new[] { at, at + step, at + step + step }];

    readonly BoardPlan board;
    readonly HashSet<Cell> standing;
    readonly HashSet<Cell> fed = [];
    readonly Dictionary<Cell, int> ways = [];

    public BoardSurvey(BoardPlan board, IEnumerable<Cell> standing)
    {
        this.board = board;
        this.standing = [.. standing];
        foreach (Cell start in board.Starts)
            Feed(start);
        foreach (Cell[] run in Runs)
            CountWays(run);
    }

    /// <summary>The number of different swaps and runs of three that the board has room for.</summary>
    public int Room { get; private set; }

    /// <summary>The board as a level starts, with every obstacle standing.</summary>
    public static BoardSurvey Opening(BoardPlan board) => new(board, DesignGrid.Cells.Where(at => board[at].Block is not null));

    public bool IsFed(Cell at) => fed.Contains(at);

    /// <summary>The part of <see cref="Room"/> that clears this cell: 8 in a square corner, 5 at the tip of a diamond.</summary>
    public int WaysToMatch(Cell at) => ways.GetValueOrDefault(at);

    bool IsBlocked(Cell at) =>
        at.IsOnGrid && (board[at].Floor == Kind.Wall || (standing.Contains(at) && board[at].Block!.Value.IsFixed()));

    void Feed(Cell at)
    {
        if (!board.IsPlayable(at) || IsBlocked(at) || !fed.Add(at))
            return;
        foreach (Cell next in Outflow(at))
            Feed(next);
    }

    /// <summary>Where a piece goes next: through a portal, straight on over any holes, or aslant under a blocked cell.</summary>
    IEnumerable<Cell> Outflow(Cell at)
    {
        CellPlan cell = board[at];
        if (cell.Marker == Kind.PortalIn)
            return board.Holding(Kind.PortalOut).Where(exit => board[exit].PortalNumber == cell.PortalNumber);
        if (!board.Downstream(at).Any())
            return [];

        IEnumerable<Cell> straight = at.Ray(cell.Fall).SkipWhile(next => board[next].IsHole).Take(1);
        IEnumerable<Cell> targets = board[at + cell.Fall].IsHole ? straight : straight.Concat(Slides(at, cell.Fall));
        return targets.Where(target => board[target].Marker != Kind.PortalOut);
    }

    IEnumerable<Cell> Slides(Cell at, Cell fall)
    {
        var across = new Cell(fall.Y, fall.X);
        return new[] { at + across, at - across }.Where(IsBlocked).Select(side => side + fall).Where(to => board[to].Fall == fall);
    }

    bool IsLoose(Cell at) => fed.Contains(at) && !standing.Contains(at);
    bool IsCaged(Cell at) => standing.Contains(at) && board[at].Block == Kind.Cage;

    void CountWays(Cell[] run)
    {
        // Two caged pieces may differ in colour for good, so a run can rely on one at most.
        if (!run.All(at => IsLoose(at) || IsCaged(at)) || run.Count(IsCaged) > 1)
            return;
        int swaps = run.Where(IsLoose).Sum(gap => gap.Neighbours.Count(from => IsLoose(from) && !run.Contains(from)));
        Room += swaps;
        foreach (Cell at in run)
            ways[at] = WaysToMatch(at) + swaps;
    }
}
