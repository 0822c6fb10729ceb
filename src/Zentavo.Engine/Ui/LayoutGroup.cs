namespace Zentavo.Engine;

/// <summary>
/// Places the object's active children in rows, each centred, at the end of any step in which they changed. One column
/// makes a list, an unlimited number a single row.
/// </summary>
public sealed class LayoutGroup(int columns, Vector2 spacing) : Component
{
    bool m_isUntidy;

    /// <summary>The object takes the height of its rows and padding, as the content of a scroll view must.</summary>
    public bool FitsHeight { get; init; }

    /// <summary>Free space above the first row and below the last, where the height is fitted.</summary>
    public float Padding { get; init; }

    /// <summary>Rows begin at the object's left edge instead of being centred.</summary>
    public bool AlignsLeft { get; init; }

    /// <summary>Places the children now, for code that needs their positions within the step.</summary>
    public void Arrange()
    {
        m_isUntidy = false;
        if (!Exists)
            return;
        GameObject[][] rows = [.. GameObject.Children.Where(child => child.IsActive).Chunk(columns)];
        float height = rows.Sum(HeightOf) + spacing.Y * Math.Max(rows.Length - 1, 0);
        if (FitsHeight)
            GameObject.SizeDelta = GameObject.SizeDelta with { Y = height + 2 * Padding };

        float top = height / 2;
        foreach (GameObject[] row in rows)
        {
            PlaceRow(row, top - HeightOf(row) / 2);
            top -= HeightOf(row) + spacing.Y;
        }
    }

    internal void Invalidate()
    {
        if (m_isUntidy)
            return;
        m_isUntidy = true;
        Runtime.Hooks.AddUntidy(this);
    }

    protected override void Awake()
    {
        GameObject.m_layout = this;
        Arrange();
    }

    void PlaceRow(GameObject[] row, float y)
    {
        float width = row.Sum(child => child.Size.X) + spacing.X * (row.Length - 1);
        float room = GameObject.Size.X;
        // A row that is too long for a sized object closes up rather than spilling out of it.
        float squeeze = room > 0 && width > room && row.Length > 1 ? (width - room) / (row.Length - 1) : 0;
        float left = AlignsLeft || squeeze > 0 ? -room / 2 : -width / 2;
        foreach (GameObject child in row)
        {
            child.LocalPosition = new Vector2(left + child.Size.X / 2, y) - child.LocalCenter;
            left += child.Size.X + spacing.X - squeeze;
        }
    }

    static float HeightOf(GameObject[] row) => row.Max(child => child.Size.Y);
}
