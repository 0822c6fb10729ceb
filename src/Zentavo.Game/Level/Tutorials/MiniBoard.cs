namespace Zentavo.Game;

/// <summary>
/// The picture of a lesson: five by five cells that know no rules, and do as they are told. In a drawing, _ is a hole and
/// . a dimmed fruit that plays no part; the other signs are those of <see cref="SpriteOf"/>.
/// </summary>
public sealed partial class MiniBoard
{
    public const int Size = 5;
    const float CellPixels = 80;
    const float FillerAlpha = 0.58f;

    /// <summary>Neither apples nor blueberries, which act in the lessons.</summary>
    static readonly int[] s_fillerColours = [2, 3, 1, 5];

    /// <summary>The layers of a cell's share of the frame, from the back: how far each sticks out, and its colour.</summary>
    static readonly (float Margin, Color Color)[] s_frame =
        [(14, Color.Hex(0x6E3412)), (11, Color.Hex(0xF2B257)), (5, Color.Hex(0x6E3412)), (3, Color.Hex(0x1E4060))];

    readonly GameObject[] m_frameLayers = [.. s_frame.Select(_ => Group())];
    readonly GameObject m_tiles = Group(), m_floor = Group(), m_fruit = Group(), m_covers = Group(), m_debris = Group(), m_blasts = Group();
    readonly GameObject m_contents;
    readonly GameObject m_hand = Picture("hand", 200).Faded(0);
    readonly HashSet<Cell> m_cells = [];
    readonly Dictionary<Cell, GameObject> m_pieces = [];
    readonly Dictionary<(string Sprite, Cell Cell), GameObject> m_props = [];

    /// <summary>How many fruits have dropped into each column, which carries the fillers' pattern on.</summary>
    readonly int[] m_dropped = new int[Size];

    public MiniBoard()
    {
        const float width = Size * CellPixels;
        m_contents = Group(
            m_floor,
            Group(m_fruit).Sized(width, width).Masked(),
            m_covers,
            Group(m_debris, m_blasts).Sized(width + 28, width + 28).Masked());
        Root = Group([.. m_frameLayers, m_tiles, m_contents, m_hand]);
    }

    public GameObject Root { get; }

    public IEnumerable<Cell> Occupied => m_pieces.Keys;

    /// <summary>Starts afresh from a drawing, fading in over the seconds given, or at once when they are 0.</summary>
    public void Deal(string drawing, float seconds)
    {
        foreach (GameObject layer in m_frameLayers.Concat([m_tiles, m_floor, m_fruit, m_covers, m_debris, m_blasts]))
            layer.DestroyChildren();
        m_cells.Clear();
        m_pieces.Clear();
        m_props.Clear();
        Array.Clear(m_dropped);
        ResetOrder();
        foreach (var (row, signs) in drawing.Split(' ').Index())
        {
            foreach (var (x, sign) in signs.Index().Where(entry => entry.Item != '_'))
            {
                var cell = new Cell(x, Size - 1 - row);
                Open(cell);
                m_pieces[cell] = sign == '.' ? Filler(cell, cell.Y) : Place(m_fruit, SpriteOf(sign), cell);
            }
        }

        // Even a fade of no length would first be drawn at 0, since a tween never runs inside the call that makes it.
        if (seconds > 0)
            m_contents.Faded(0).FadeTo(1, seconds);
        else
            m_contents.Faded(1);
    }

    public void FadeOut(float seconds) => m_contents.FadeTo(0, seconds * 0.9f);

    /// <summary>Turns a hole into a cell.</summary>
    public void Open(Cell cell)
    {
        m_cells.Add(cell);
        foreach (var (layer, (margin, color)) in m_frameLayers.Zip(s_frame))
        {
            float size = CellPixels + 2 * margin;
            GameObject share = Picture("rounded", size, size).Tinted(color).Set<Image>(image => image.BorderScale = margin / 20);
            layer.AddChild(share).LocalPosition = PointOf(cell);
        }

        Place(m_tiles, "tile_floor", cell).Tinted((cell.X + cell.Y) % 2 == 0 ? Palette.LightFloor : Palette.DarkFloor);
    }

    /// <summary>Adds something that stays on its cell, under the fruit or over it.</summary>
    public GameObject AddProp(string sprite, Cell cell, bool isCover) =>
        m_props[(sprite, cell)] = Place(isCover ? m_covers : m_floor, sprite, cell);

    public GameObject TakeProp(string sprite, Cell cell) => Take(m_props, (sprite, cell));

    public GameObject TakePiece(Cell cell) => Take(m_pieces, cell);

    /// <summary>Puts a new piece in place of the cell's own.</summary>
    public void Replace(Cell cell, char sign)
    {
        TakePiece(cell).DestroyImmediate();
        (m_pieces[cell] = Place(m_fruit, SpriteOf(sign), cell)).Scaled(0.4f).ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
    }

    public void Show(Effect effect, Cell cell) =>
        (effect.IsDebris ? m_debris : m_blasts).AddChild(effect.InCanvas(CellPixels)).LocalPosition = PointOf(cell);

    static string SpriteOf(char sign) => sign switch
    {
        'r' => "block_0",
        'b' => "block_4",
        '|' => "block_0_1",
        '-' => "block_4_2",
        '*' => "block_0_3",
        '%' => "block_0_Fly",
        '@' => "block_star",
        'k' => "cracker_1",
        'K' => "cracker_2",
        'o' => "oven_1",
        'O' => "oven_2",
        'H' => "chocolate",
        'U' => "cupcake",
        'B' => "bubble",
        _ => throw new ArgumentException($"'{sign}' stands for no piece."),
    };

    static GameObject Take<TKey>(Dictionary<TKey, GameObject> things, TKey key) where TKey : notnull =>
        things.Remove(key, out GameObject? thing) ? thing : throw new InvalidOperationException($"Nothing is at {key}.");

    static Vector2 PointOf(Cell cell) => (cell.ToVector() - new Vector2(Size / 2)) * CellPixels;

    /// <summary>A drawing that is taller than wide reaches up into the next cell.</summary>
    static GameObject Place(GameObject layer, string sprite, Cell cell)
    {
        Vector2 size = Sprites.Get(sprite).Size * CellPixels / 100;
        Vector2 point = PointOf(cell);
        return layer.AddChild(Picture(sprite, size.X, size.Y).At(point.X, point.Y + (size.Y - size.X) / 2).Named(sprite));
    }

    GameObject Filler(Cell cell, int patternRow) =>
        Place(m_fruit, $"block_{s_fillerColours[(cell.X + 2 * patternRow) % s_fillerColours.Length]}", cell).Faded(FillerAlpha);
}
