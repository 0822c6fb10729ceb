namespace Zentavo.Tools;

/// <summary>Lays ideas and twists onto one bare board. Each way of dressing answers false when the board does not suit it.</summary>
public sealed partial class BoardDresser(BoardPlan board, int level, Theme theme, IReadOnlyList<Kind> palette, RandomSource dice)
{
    static readonly List<Sketch> s_patterns = Sketch.ReadSheet("patterns.txt");
    static readonly List<Sketch> s_cakePatterns = Sketch.ReadSheet("cakes.txt");

    /// <summary>What is laid from now on comes second to the level's lead, and takes less of the board and of the moves.</summary>
    public bool IsSideDish { get; set; }

    bool IsOnlyBoard => theme.Twist.Boards == 1;

    /// <summary>What is being laid has to leave moves for another idea or another board.</summary>
    bool SharesLevel => IsSideDish || !IsOnlyBoard;

    /// <summary>This board's part of a quantity that suits a whole level.</summary>
    int Portion(int whole) => Math.Max(1, whole * (IsSideDish ? 3 : 4) / 4 / theme.Twist.Boards);

    /// <summary>An obstacle gains its hit points gradually after the level that brings it.</summary>
    int StrengthLimit(Kind kind)
    {
        int known = level - kind.FirstLevel();
        int limit = known < 8 ? 1 : known < 70 ? 2 : 3;
        int roomFor = theme.Twist.Boards > 2 ? 1 : SharesLevel ? 2 : 3;
        return Math.Min(limit, roomFor);
    }

    /// <summary>A pattern that, cut to the board, covers between two percentages of it and is still recognisable.</summary>
    Sketch? FindPattern(int least, int most, Func<Cell, bool> accepts, Func<Sketch, bool>? suits = null)
    {
        int cells = board.Playable.Count();
        if (IsSideDish || theme.Twist.Boards > 2)
            (least, most) = (least * 2 / 3, most * 2 / 3);

        List<Sketch> candidates = dice.Shuffled(s_patterns);
        if (dice.Chance(35))
            candidates.InsertRange(0, dice.Shuffled(FittedPatterns()));
        foreach (Sketch drawn in candidates)
        {
            Sketch cut = drawn with { Marks = [.. drawn.Marks.Where(mark => board.IsPlayable(mark.At) && accepts(mark.At))] };
            int count = cut.Marks.Count;
            bool isWhole = count * 100 >= drawn.Marks.Count * (IsOnlyBoard ? 78 : 60);
            bool coversItsShare = count * 100 >= cells * least && count * 100 <= cells * most;
            if (isWhole && coversItsShare && IsTidy(cut) && suits?.Invoke(cut) != false)
                return cut;
        }

        return null;
    }

    /// <summary>Two figures read well side by side or one within the other, but not half overlapping.</summary>
    bool IsTidy(Sketch pattern) => pattern.Cells.DistinctBy(at => (board[at].Block ?? board[at].Floor) is null).Count() == 1;

    /// <summary>Patterns that follow the board's own outline.</summary>
    IEnumerable<Sketch> FittedPatterns() =>
    [
        Fitted("all over", Depth),
        Fitted("rim", at => Depth(at) == 1 && !board.IsStart(at) ? 2 : 0),
        Fitted("lining", at => Depth(at) == 2 ? 2 : 0),
        Fitted("filling", at => Depth(at) - 1),
        Fitted("kernel", at => Depth(at) > 2 ? Depth(at) - 1 : 0),
        Fitted("crust", at => 2 - board.Downstream(at).Count()),
        Fitted("sediment", at => 3 - board.Downstream(at).Count()),
    ];

    Sketch Fitted(string name, Func<Cell, int> strengthAt) =>
        new(name, [.. board.Playable.Select(at => (At: at, Strength: strengthAt(at))).Where(mark => mark.Strength > 0)]);

    /// <summary>1 on the board's edge, and one more for each step inward.</summary>
    int Depth(Cell at) => PosChecker.s_checkCross.Min(step => at.Ray(step).TakeWhile(board.IsPlayable).Count()) + 1;

    /// <summary>Spawn cells stay open, and markers and belts stay in sight.</summary>
    bool TakesBlock(Cell at) =>
        board[at] is { Piece: null, Block: null, Marker: null or Kind.Exit } cell
        && cell.Floor?.IsBelt() != true && !board.IsStart(at);

    bool TakesFloor(Cell at) =>
        board[at].Floor is null && board[at].Block?.IsPermanent() != true && board[at].Marker?.IsBlanket() != true;

    bool PutBlocks(Kind kind, Sketch? pattern)
    {
        foreach ((Cell at, int strength) in pattern?.Marks ?? [])
            (board[at].Block, board[at].BlockStrength) = (kind, Math.Min(strength, StrengthLimit(kind)));
        return pattern is not null;
    }

    bool PutFloor(Kind kind, Sketch? pattern)
    {
        foreach ((Cell at, int strength) in pattern?.Marks ?? [])
            (board[at].Floor, board[at].FloorStrength) = (kind, Math.Min(strength, StrengthLimit(kind)));
        return pattern is not null;
    }

    void PutMarkers(Kind kind, IEnumerable<Cell> cells)
    {
        foreach (Cell at in cells.ToList())
            board[at].Marker = kind;
    }

    bool Ask(Kind kind, int? quantity = null)
    {
        board.Goals.Add(new GoalPlan(kind, quantity));
        return true;
    }

    /// <summary>A balanced choice among cells that head or end the lanes: the middle ones, or every other one.</summary>
    List<Cell> SomeLanes(IEnumerable<Cell> lanes, int least, int most)
    {
        List<Cell> row = [.. lanes.OrderBy(at => board[at].Fall.X == 0 ? at.X : at.Y)];
        int stride = dice.Between(1, 2), reach = dice.Between(1, row.Count / 2 + 1), phase = dice.Range(0, stride);
        List<Cell> chosen = [.. row.Where((_, index) => FromMiddle(index) <= reach && FromMiddle(index) % stride == phase)];
        return chosen.Count >= least && chosen.Count <= most ? chosen : [];

        int FromMiddle(int index) => Math.Abs(2 * index - (row.Count - 1)) / 2;
    }
}
