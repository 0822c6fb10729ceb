namespace Zentavo.Tools;

/// <summary>One cell of a planned board, layer by layer.</summary>
public sealed record CellPlan
{
    public bool Active { get; set; }
    public Cell Fall { get; set; } = Cell.Down;

    /// <summary>A colour or a goal piece. Without one the game deals a piece when the level starts.</summary>
    public Kind? Piece { get; set; }

    /// <summary>What a special adds to the piece's colour in the block code.</summary>
    public int SpecialCode { get; set; }

    public Kind? Block { get; set; }
    public int BlockStrength { get; set; } = 1;
    public Kind? Floor { get; set; }
    public int FloorStrength { get; set; } = 1;
    public Kind? Buried { get; set; }
    public Kind? Marker { get; set; }
    public int PortalNumber { get; set; }

    public bool IsHole => !Active;
    public bool IsPlayable => Active && Floor != Kind.Wall;
    public bool IsBare => IsPlayable && (Piece ?? Block ?? Floor ?? Marker) is null;
    public IEnumerable<Kind> Contents => new[] { Piece, Block, Floor, Buried, Marker }.OfType<Kind>();
}

/// <summary>A goal of one board: a quantity the designer asks for or, without one, all that the board holds.</summary>
public readonly record struct GoalPlan(Kind Kind, int? Asked = null);

/// <summary>One map piece as designed, before colours, ease and move limit are applied.</summary>
public sealed class BoardPlan
{
    readonly CellPlan[] m_cells = [.. DesignGrid.Cells.Select(_ => new CellPlan())];

    public BoardPlan(IEnumerable<Cell> outline)
    {
        foreach (Cell at in outline)
            this[at].Active = true;
    }

    public List<GoalPlan> Goals { get; } = [];

    public CellPlan this[Cell at] => m_cells[at.Y * DesignGrid.Size + at.X];

    public IEnumerable<Cell> Playable => DesignGrid.Cells.Where(IsPlayable);
    public IEnumerable<Cell> Starts => DesignGrid.Cells.Where(IsStart);
    public IEnumerable<Cell> Ends => DesignGrid.Cells.Where(IsEnd);
    public IEnumerable<Cell> Obstructed => DesignGrid.Cells.Where(at => this[at].Block is not null);

    /// <summary>The playable cells as text, the same wherever on the grid they lie.</summary>
    public string Outline => Sketch.OutlineOf([.. Playable]);

    public bool IsPlayable(Cell at) => at.IsOnGrid && this[at].IsPlayable;

    /// <summary>New pieces enter at the head of each lane, unless a portal feeds it.</summary>
    public bool IsStart(Cell at) => IsPlayable(at) && this[at].Marker != Kind.PortalOut && !Upstream(at).Any();

    public bool IsEnd(Cell at) =>
        IsPlayable(at) && this[at].Marker != Kind.PortalIn && !Downstream(at).Any() && !IsStart(at);

    public IEnumerable<Cell> Upstream(Cell at) => Lane(at, -this[at].Fall);
    public IEnumerable<Cell> Downstream(Cell at) => Lane(at, this[at].Fall);

    public IEnumerable<Cell> Holding(Kind kind) => DesignGrid.Cells.Where(at => this[at].Contents.Contains(kind));
    public bool Has(Kind kind) => Holding(kind).Any();

    /// <summary>The quantity that the editor suggests for a goal of this kind.</summary>
    public int Census(Kind kind) => kind switch
    {
        Kind.Jam => Playable.Count() - Holding(kind).Count(),
        Kind.Cake => Holding(kind).Count() / 4,
        Kind.GingerbreadUpright or Kind.GingerbreadLying => Holding(kind).Count() / 2,
        _ => Holding(kind).Count(),
    };

    /// <summary>Holes take the gravity too: a piece crossing one follows the hole's own.</summary>
    public void SetGravity(Func<Cell, Cell> fallAt)
    {
        foreach (Cell at in DesignGrid.Cells)
            this[at].Fall = fallAt(at);
    }

    public void Connect(IEnumerable<Cell> entrances, IEnumerable<Cell> exits)
    {
        foreach (var (number, (entrance, exit)) in entrances.Zip(exits).ToList().Index())
        {
            (this[entrance].Marker, this[exit].Marker) = (Kind.PortalIn, Kind.PortalOut);
            this[entrance].PortalNumber = this[exit].PortalNumber = number;
        }
    }

    public BoardPlan Copy()
    {
        var copy = new BoardPlan([]);
        for (int i = 0; i < m_cells.Length; i++)
            copy.m_cells[i] = m_cells[i] with { };
        copy.Goals.AddRange(Goals);
        return copy;
    }

    IEnumerable<Cell> Lane(Cell at, Cell step) =>
        at.Ray(step).TakeWhile(next => this[next].Fall == this[at].Fall).Where(IsPlayable);
}

/// <summary>A level as designed: its boards, its colours in the order in which they join, and how many of them play.</summary>
public sealed record LevelPlan(int Number, IReadOnlyList<BoardPlan> Boards, IReadOnlyList<Kind> Palette, double Colours)
{
    /// <summary>The first colours of the palette play at every ease, so only they are goals or drawn pieces.</summary>
    public const int FewestColours = 4;

    public const int MostGoals = 4;

    public IEnumerable<Kind> GoalKinds => Boards.SelectMany(board => board.Goals).Select(goal => goal.Kind).Distinct();
}
