using System.Globalization;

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

/// <summary>A row of the map: either a shelf of levels, or the banner that hangs over the current level's shelf.</summary>
public sealed class LevelRow : Component
{
    public const float Width = 524, Height = 154, CellPitch = 127;

    /// <summary>The place of the cell that carries the banner.</summary>
    public const int BannerCell = 2;

    GameObject m_shelf = null!;
    Label m_textNext = null!;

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

    /// <summary>Names the level on the shelf below, or, past the last one, says that all are done.</summary>
    public void ShowNextUp(int bestLevel)
    {
        m_shelf.SetActive(false);
        m_textNext.Text = bestLevel > ObjectManager.m_releaseMapCount
            ? Localization.Get("Map_AllBaked")
            : string.Format(CultureInfo.InvariantCulture, Localization.Get("Map_NextUp"), bestLevel);
    }

    // The baker leans over the ribbon toward the shelf it points out.
    GameObject Banner()
    {
        GameObject ribbon = Ribbon("", Tone.Pink, 440).At(46, 0);
        m_textNext = ribbon.FindAll<Label>().Single();
        return Picture((Sprite?)null).Sized(508, 146).With(
            ribbon,
            Picture("baker", 150).At(-196, 2).Swinging(3, 1.4f),
            Sparkles(420, 110, 3).At(46, 0));
    }
}
