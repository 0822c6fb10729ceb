/*
 * Changes how pieces move on a board through walls, portals, gravity, stones, pins, belts and
 * blankets. Each public method tries one twist and answers whether the result is fit to use; false
 * can come after some cells have already been changed. Where a twist has variants, theme.TwistTurn
 * often picks between them by its remainder, while dice settles sizes and positions.
 */
namespace Zentavo.Tools;

// The things that change how a board behaves. They are laid first, on the bare board.
public sealed partial class BoardDresser
{
    bool IsSplitDownTheMiddle => !board.Playable.Any(at => at.X == DesignGrid.Middle);

    /// <summary>Pieces then slide round the gaps instead of dropping through them.</summary>
    public bool WallUpHoles()
    {
        // The gaps are listed in full before any is filled, because filling one changes the board
        // that Upstream and Downstream look at.
        List<Cell> gaps =
            [.. DesignGrid.Cells.Where(at => board[at].IsHole && board.Upstream(at).Any() && board.Downstream(at).Any())];
        foreach (Cell gap in gaps)
            (board[gap].Active, board[gap].Floor) = (true, Kind.Wall);
        return gaps.Count >= 2;
    }

    public bool OpenPortals()
    {
        List<Cell> starts = [.. board.Starts.OrderBy(at => at.X)], ends = [.. board.Ends.OrderBy(at => at.X)];
        if (IsSplitDownTheMiddle)
        {
            // An even turn leads the left half's ends to the right half's starts, and an odd turn
            // does the reverse. With the middle column empty, every lane belongs to one of the
            // halves.
            Func<Cell, bool> isFirstHalf = theme.TwistTurn % 2 == 0 ? at => at.X < DesignGrid.Middle : at => at.X > DesignGrid.Middle;
            board.Connect(ends.Where(isFirstHalf), starts.Where(start => !isFirstHalf(start)));
            return true;
        }

        // Most portal levels should have two chambers, where it is plain to see what the portals do.
        if (!dice.Chance(8) || starts.Count < 7)
            return false;
        // Both lists are sorted by X, so the outer ends feed the inner starts. With nine of each,
        // ends 0, 1, 7 and 8 lead to starts 2, 3, 5 and 6.
        board.Connect([ends[0], ends[1], ends[^2], ends[^1]], [starts[2], starts[3], starts[^4], starts[^3]]);
        return starts.Count == DesignGrid.Size;
    }

    public bool FallSideways() => Fall(_ => theme.TwistTurn % 2 == 0 ? Cell.Left : Cell.Right);

    public bool FallUpward() => Fall(_ => Cell.Up);

    /// <summary>Only across a gap, so that no piece can slide from one gravity into the other.</summary>
    public bool FallTwoWays()
    {
        Cell leftFall = PosChecker.s_checkCross[theme.TwistTurn % 4];
        // The split is tested first, so an unsuitable board keeps its gravity. The right half
        // falls opposite to the left.
        return IsSplitDownTheMiddle && Fall(at => at.X < DesignGrid.Middle ? leftFall : -leftFall);
    }

    bool Fall(Func<Cell, Cell> fallAt)
    {
        board.SetGravity(fallAt);
        return true;
    }

    public bool SetStones() => PutBlocks(Kind.Stone, FindPattern(3, 10, TakesBlock, StandsApart));

    public bool SetPins()
    {
        Cell along = theme.TwistTurn % 2 == 0 ? Cell.Up : Cell.Right;
        return PutBlocks(Kind.PinUpright.Facing(along), FindPattern(3, 9, CanRoll, StandsApart));

        // A pin needs a playable cell on both sides along its axis, which is vertical on even
        // turns.
        bool CanRoll(Cell at) => TakesBlock(at) && board.IsPlayable(at + along) && board.IsPlayable(at - along);
    }

    /// <summary>
    /// A cell is also compared with itself, but that distance is 0 and does not count.
    /// </summary>
    static bool StandsApart(Sketch pattern) => !pattern.Cells.Any(at => pattern.Cells.Any(other => at.DistanceTo(other) == 1));

    /// <summary>
    /// Remainders 1 and 3 both give a loop, so loops come up on every odd turn.
    /// </summary>
    public bool RunBelts() => (theme.TwistTurn % 4) switch
    {
        0 => RunBeltRows(),
        2 => RunBeltColumns(),
        _ => RunBeltLoop(),
    };

    bool RunBeltRows()
    {
        int[] rows = dice.Pick<int[]>([[4], [3, 5], [2, 6], [2, 5], [3, 4], [1, 4, 7]]);
        // Neighbouring belts run in opposite directions: rows 1, 4 and 7 go right, left, right.
        // All stops at the first row whose belt is refused.
        return rows.Index().All(row =>
            RunStraightBelt([.. board.Playable.Where(at => at.Y == row.Item)], row.Index % 2 == 0 ? Cell.Right : Cell.Left));
    }

    bool RunBeltColumns()
    {
        int offset = dice.Between(1, 4);
        return RunStraightBelt([.. board.Playable.Where(at => at.X == DesignGrid.Middle - offset)], Cell.Up)
            && RunStraightBelt([.. board.Playable.Where(at => at.X == DesignGrid.Middle + offset)], Cell.Down);
    }

    /// <summary>What leaves the end of an unbroken straight belt comes back at its start.</summary>
    bool RunStraightBelt(List<Cell> track, Cell step)
    {
        foreach (Cell at in track)
            board[at].Floor = Kind.BeltUp.Facing(step);
        // A gap makes the distance too long for the count: eight cells spread over nine columns
        // lie 8 apart, not 7. The count is tested first, which keeps an empty track from being
        // indexed.
        return track.Count >= 5 && track[0].DistanceTo(track[^1]) == track.Count - 1;
    }

    bool RunBeltLoop()
    {
        // The width is always even, so half of it is a whole number of cells on either side of the
        // middle.
        int width = 2 * dice.Between(1, 4), height = dice.Between(3, 6);
        Cell across = dice.Chance(50) ? Cell.Right : Cell.Left;
        var at = new Cell(DesignGrid.Middle - across.X * width / 2, DesignGrid.Middle - (height + 1) / 2);
        // The four sides lead back to the starting cell. Each side stops short of its last corner,
        // which the next side lays with its own direction, so the belt turns there. A loop 4 wide
        // and 3 high takes 14 cells.
        foreach ((Cell step, int length) in new[] { (Cell.Up, height), (across, width), (Cell.Down, height), (-across, width) })
        {
            for (int i = 0; i < length; i++, at += step)
            {
                if (!board.IsPlayable(at))
                    return false;
                board[at].Floor = Kind.BeltUp.Facing(step);
            }
        }

        return true;
    }

    /// <summary>Blankets face each other across gaps, or fill out the corners, but never outgrow what the camera frames.</summary>
    public bool RollUpBlankets()
    {
        Cell axis = theme.TwistTurn % 2 == 0 ? Cell.Up : Cell.Right;
        HashSet<int> framedRows = [.. board.Playable.Select(at => at.Y)];
        return new[] { axis, -axis }.All(step =>
        {
            List<Cell> rolls = [.. board.Playable.Where(at => board[at].IsBare && Unrolls(at, step))];
            PutMarkers(Kind.BlanketUp.Facing(step), rolls);
            return rolls.Count is >= 2 and <= 6;
        });

        // The last hole's row must already contain a playable cell. A sideways blanket stays in
        // its own row and passes that test by itself, so it only restrains vertical ones.
        bool Unrolls(Cell at, Cell step) =>
            BoardCheck.IsSafeBlanket(board, at, step)
            && BoardCheck.BlanketPath(board, at, step) is { Count: >= 2 } path && framedRows.Contains(path[^1].Y);
    }
}
