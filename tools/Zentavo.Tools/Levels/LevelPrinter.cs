/*
 * Works out the spawn weights of a level once, then writes the whole level as a single line of
 * JSON. Each board passes through PieceDealer before its goals and cells are listed. The ease of
 * the tuning row shapes colours, asked quantities and hit points alike, while its moves and star
 * scores go in unchanged.
 */
namespace Zentavo.Tools;

/// <summary>Turns a plan and its tuning into a level text, exactly as the editor would save it.</summary>
public sealed class LevelPrinter
{
    public const int StarCode = 99;

    /// <summary>The moves that a board should offer on average, for reshuffles to be rare.</summary>
    const double MovesOnOffer = 7;

    readonly LevelPlan m_plan;
    readonly LevelTuning m_tuning;
    readonly LevelEase m_ease;
    readonly int[] m_weights;

    LevelPrinter(LevelPlan plan, LevelTuning tuning)
    {
        m_plan = plan;
        m_tuning = tuning;
        m_ease = new LevelEase(tuning.Ease);
        // Comes last, because ColourWeights reads m_plan and m_ease.
        m_weights = ColourWeights();
    }

    public static string Print(LevelPlan plan, LevelTuning tuning) => new LevelPrinter(plan, tuning).PrintLevel();

    string PrintLevel() =>
        $$"""{"mapCount":{{m_plan.Boards.Count}},"blockCount":{{m_weights.Length}},"moveCount":{{m_tuning.Moves}},"scores":"""
        + $$"""{{List([m_tuning.OneStar, m_tuning.TwoStars, m_tuning.ThreeStars])}},"blockRatio":{{List(m_weights)}},"mapData":"""
        + $$"""{{List(m_plan.Boards.Select(PrintBoard))}}}""";

    /// <summary>The spawn weight of each colour up to the last that plays.</summary>
    int[] ColourWeights()
    {
        // A given swap makes a given run of three once in colours² boards.
        int room = m_plan.Boards.Min(board => BoardSurvey.Opening(board).Room);
        // Solves room / colours² = 7 for the colours and rounds down to a quarter: a room of 100
        // gives 3.78, so 3.75.
        double roomFor = Math.Floor(4 * Math.Sqrt(room / MovesOnOffer)) / 4;
        double most = Math.Min(roomFor, m_plan.Number <= DifficultyCurve.GentleLevels ? 5 : 6);
        double colours = m_ease.Colours(m_plan.Colours, most);
        List<Kind> playing = [.. m_plan.Palette.Take((int)Math.Ceiling(colours))];
        int[] byColour = new int[(int)playing.Max() + 1];
        // The last colour takes the fraction: 4.25 colours weigh 100, 100, 100, 100 and 25 in
        // palette order. A kind that does not play keeps 0.
        foreach ((int rank, Kind colour) in playing.Index())
            byColour[(int)colour] = (int)(100 * Math.Min(1, colours - rank));
        return byColour;
    }

    string PrintBoard(BoardPlan designed)
    {
        // The first FewestColours of the palette play at any ease, so no dealt piece has a colour
        // that the weights leave out.
        BoardPlan board = PieceDealer.Deal(designed, [.. m_plan.Palette.Take(LevelPlan.FewestColours)], new RandomSource(m_plan.Number));
        string ids = List(board.Goals.Select(goal => (int)goal.Kind));
        string quantities = List(board.Goals.Select(goal => goal.Asked is { } asked ? m_ease.Quantity(asked) : board.Census(goal.Kind)));
        string cells = List(DesignGrid.Cells.Chunk(DesignGrid.Size).Select(row => List(row.Select(at => List(Fields(board, at))))));
        return $$"""{"m_id":{{ids}},"m_ct":{{quantities}},"m_mk":{{quantities}},"m_dt":{{cells}}}""";
    }

    int[] Fields(BoardPlan board, Cell at)
    {
        CellPlan cell = board[at];
        // Values are told apart by position alone, so their order must stay. An absent piece or
        // block is -1, but an absent buried kind, marker or floor is 0.
        return
        [
            cell.SpecialCode == StarCode ? StarCode : (int?)cell.Piece + cell.SpecialCode ?? -1,
            (int?)cell.Block ?? -1, HitPoints(cell.Block, cell.BlockStrength),
            (int)(board.IsStart(at) ? TileType.Start : board.IsEnd(at) ? TileType.End : TileType.None),
            PosChecker.s_gravityCheck.TakeWhile(steps => steps[0] != cell.Fall).Count(),
            cell.Active ? 1 : 0,
            (int?)cell.Buried ?? 0, HitPoints(cell.Buried, 1),
            (int?)cell.Marker ?? 0, HitPoints(cell.Marker, 1),
            cell.PortalNumber,
            (int?)cell.Floor ?? 0, HitPoints(cell.Floor, cell.FloorStrength),
        ];
    }

    /// <summary>
    /// Ease acts before the kind has its say: strength 2 goes in as 1 at ease 3, and as 3 at ease
    /// -3.
    /// </summary>
    int HitPoints(Kind? kind, int strength) => kind?.HitPoints(m_ease.Strength(strength)) ?? 0;

    static string List<T>(IEnumerable<T> items) => $"[{string.Join(',', items)}]";
}
