namespace Zentavo.Game;

/// <summary>What the map's list knows of one of its rows.</summary>
public sealed class LevelList
{
    public bool m_isBanner;
}

/// <summary>Holds a row of cells, on the map or on the stage grid, and gives each its click.</summary>
abstract class LevelCellHolder(Action<LevelCell> init) : RowHolder
{
    public readonly List<LevelCell> m_buttons = [];

    protected override void CollectViews()
    {
        m_buttons.AddRange(Root.FindAll<LevelCell>());
        m_buttons.ForEach(init);
    }
}

/// <summary>A row of the map: either a shelf of levels, or the banner that names the stretch of levels the player is in.</summary>
public sealed class LevelRow : Component
{
    public const float Width = 524, Height = 154, CellPitch = 127;

    /// <summary>The place of the cell that carries the banner.</summary>
    public const int BannerCell = 2;

    const int LevelsPerStretch = 20;

    /// <summary>A stretch is named after one of this many fruits and one of as many places, and no pair comes twice.</summary>
    const int NameCount = 10;

    GameObject m_shelf = null!;
    Label m_textFruit = null!, m_textPlace = null!;

    public static GameObject Build()
    {
        var row = new LevelRow();
        var cells = new LevelCell[ScrollViewAdapterLevel.m_buttonCount];
        GameObject root = Group(Picture("shelf", Width, 22).At(0, -66).As(out row.m_shelf)).Sized(Width, Height).Having(row);
        for (int place = 0; place < cells.Length; place++)
        {
            float x = (place - (cells.Length - 1) / 2f) * CellPitch;
            LevelCell.Build(out cells[place]).At(x, -1);
            root.With(Rays(290, 0.9f).At(x, 0).Hidden().As(out cells[place].m_imageLight));
        }

        GameObject carrier = cells[BannerCell].GameObject;
        carrier.With(row.Banner().At(-carrier.LocalPosition.X, -1).As(out cells[BannerCell].m_boarderBanner));
        return root.With(cells.Select(cell => cell.GameObject));
    }

    public void ShowShelf() => m_shelf.SetActive(true);

    public void ShowStretchOf(int level)
    {
        int stretch = (level - 1) / LevelsPerStretch;
        m_shelf.SetActive(false);
        m_textFruit.Text = Localization.Get($"Map_Fruit{stretch % NameCount}");
        m_textPlace.Text = Localization.Get($"Map_Place{(stretch + stretch / NameCount) % NameCount}");
    }

    GameObject Banner() => Picture("map_banner", 508, 146).With(
        Text("", Styles.Bold(40, Tone.Green), 210, 56).At(-52, 31).As(out m_textFruit),
        Text("", Styles.Golden(42) with { Outline = Tone.Green.Rim(), Shadow = Tone.Green.Rim() }, 210, 58)
            .At(-52, -10).As(out m_textPlace));
}
