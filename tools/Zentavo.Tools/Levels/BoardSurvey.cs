namespace Zentavo.Tools;

/// <summary>Where pieces can get to, and where they can be matched, while some obstacles stand on a board.</summary>
public sealed class BoardSurvey
{
    static readonly Cell[][] s_runs =
        [.. from at in DesignGrid.Cells from step in new[] { Cell.Right, Cell.Up } select new[] { at, at + step, at + step + step }];

    readonly BoardPlan m_board;
    readonly HashSet<Cell> m_standing;
    readonly HashSet<Cell> m_fed = [];
    readonly Dictionary<Cell, int> m_ways = [];

    public BoardSurvey(BoardPlan board, IEnumerable<Cell> standing)
    {
        m_board = board;
        m_standing = [.. standing];
        foreach (Cell start in board.Starts)
            Feed(start);
        foreach (Cell[] run in s_runs)
            CountWays(run);
    }

    /// <summary>The number of different swaps and runs of three that the board has room for.</summary>
    public int Room { get; private set; }

    /// <summary>The board as a level starts, with every obstacle standing.</summary>
    public static BoardSurvey Opening(BoardPlan board) => new(board, board.Obstructed);

    public bool IsFed(Cell at) => m_fed.Contains(at);

    /// <summary>The part of <see cref="Room"/> that clears this cell: 8 in a square corner, 5 at the tip of a diamond.</summary>
    public int WaysToMatch(Cell at) => m_ways.GetValueOrDefault(at);

    bool IsBlocked(Cell at) =>
        at.IsOnGrid && (m_board[at].Floor == Kind.Wall || (m_standing.Contains(at) && m_board[at].Block!.Value.IsFixed()));

    void Feed(Cell at)
    {
        if (!m_board.IsPlayable(at) || IsBlocked(at) || !m_fed.Add(at))
            return;
        foreach (Cell next in Outflow(at))
            Feed(next);
    }

    /// <summary>Where a piece goes next: through a portal, straight on over any holes, or aslant under a blocked cell.</summary>
    IEnumerable<Cell> Outflow(Cell at)
    {
        CellPlan cell = m_board[at];
        if (cell.Marker == Kind.PortalIn)
            return m_board.Holding(Kind.PortalOut).Where(exit => m_board[exit].PortalNumber == cell.PortalNumber);
        if (!m_board.Downstream(at).Any())
            return [];

        IEnumerable<Cell> straight = at.Ray(cell.Fall).SkipWhile(next => m_board[next].IsHole).Take(1);
        IEnumerable<Cell> targets = m_board[at + cell.Fall].IsHole ? straight : straight.Concat(Slides(at, cell.Fall));
        return targets.Where(target => m_board[target].Marker != Kind.PortalOut);
    }

    IEnumerable<Cell> Slides(Cell at, Cell fall)
    {
        var across = new Cell(fall.Y, fall.X);
        Cell[] sides = [at + across, at - across];
        return sides.Where(IsBlocked).Select(side => side + fall).Where(to => m_board[to].Fall == fall);
    }

    bool IsLoose(Cell at) => IsFed(at) && !m_standing.Contains(at);
    bool IsCaged(Cell at) => m_standing.Contains(at) && m_board[at].Block == Kind.Cage;

    void CountWays(Cell[] run)
    {
        // Two caged pieces may differ in colour for good, so a run can rely on one at most.
        if (!run.All(at => IsLoose(at) || IsCaged(at)) || run.Count(IsCaged) > 1)
            return;
        int swaps = run.Where(IsLoose).Sum(gap => gap.Neighbours.Count(from => IsLoose(from) && !run.Contains(from)));
        Room += swaps;
        foreach (Cell at in run)
            m_ways[at] = WaysToMatch(at) + swaps;
    }
}
