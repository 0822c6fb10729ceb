namespace Zentavo.Engine;

/// <summary>Where a recycling list is shown and how its rows are made and spaced.</summary>
public class RecyclingListParams(ScrollView scrollView, Template itemPrefab)
{
    public ScrollView ScrollView { get; } = scrollView;

    /// <summary>Builds one row. Its size is every row's, unless the list overrides that.</summary>
    public Template m_itemPrefab { get; } = itemPrefab;

    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public float Spacing { get; set; }
}

/// <summary>One row's object, which shows one item after another as the list scrolls.</summary>
public class RowHolder
{
    public GameObject Root { get; private set; } = null!;
    public int ItemIndex { get; internal set; }

    public void Init(Template itemPrefab, int itemIndex)
    {
        Root = itemPrefab();
        Root.SetActive(true);
        ItemIndex = itemIndex;
        CollectViews();
    }

    /// <summary>Finds, once, the parts of <see cref="Root"/> that filling the row will need.</summary>
    protected virtual void CollectViews() { }
}

/// <summary>
/// Shows any number of items in a scroll view with only as many row objects as fit in it. A list derives from this and
/// overrides <see cref="UpdateViewsHolder"/>; its owner calls <see cref="Init"/>, then <see cref="ChangeItemCountTo"/>.
/// </summary>
public abstract class RecyclingList<THolder> : IDisposable where THolder : RowHolder, new()
{
    /// <summary>Rows are made this far outside the view, for art that sticks out of them.</summary>
    const float Overhang = 60;

    readonly List<THolder> m_shown = [];
    readonly List<THolder> m_spare = [];
    readonly List<float> m_rowTops = [];
    RecyclingListParams? m_params;

    public bool IsInitialized => m_params is not null;

    /// <summary>The rows in and just outside the view, from the top.</summary>
    public IReadOnlyList<THolder> VisibleRows => m_shown;

    /// <summary>The size of the row template.</summary>
    public Vector2 m_prefabSize { get; private set; }

    protected RecyclingListParams Params => m_params ?? throw new InvalidOperationException("The list has not been initialised.");

    /// <summary>May be called again; the rows are kept when the parameters are the same object.</summary>
    public void Init(RecyclingListParams parameters)
    {
        if (m_params == parameters)
            return;
        Dispose();
        m_params = parameters;
        m_prefabSize = parameters.m_itemPrefab().SizeDelta;
        parameters.ScrollView.Moved += ShowRowsInView;
    }

    /// <summary>Measures the items anew and refills every visible row. The scroll position stays as far as it can.</summary>
    public virtual void ChangeItemCountTo(int itemsCount)
    {
        m_spare.AddRange(m_shown);
        m_shown.Clear();
        InitSizes(itemsCount);
        ShowRowsInView();
    }

    /// <summary>Destroys the rows and lets go of the scroll view.</summary>
    public void Dispose()
    {
        if (m_params is null)
            return;
        m_params.ScrollView.Moved -= ShowRowsInView;
        m_params = null;
        foreach (THolder row in m_shown.Concat(m_spare))
            row.Root.DestroyImmediate();
        m_shown.Clear();
        m_spare.Clear();
        m_rowTops.Clear();
    }

    protected virtual float GetItemHeight(int index) => m_prefabSize.Y;

    protected virtual float GetItemWidth(int index) => m_prefabSize.X;

    protected virtual THolder CreateViewsHolder(int itemIndex)
    {
        var row = new THolder();
        row.Init(Params.m_itemPrefab, itemIndex);
        return row;
    }

    /// <summary>Makes the row show its <see cref="RowHolder.ItemIndex"/>, whatever it showed before.</summary>
    protected abstract void UpdateViewsHolder(THolder newOrRecycled);

    void InitSizes(int itemsCount)
    {
        m_rowTops.Clear();
        float top = Params.PaddingTop;
        for (int index = 0; index < itemsCount; index++)
        {
            m_rowTops.Add(top);
            top += GetItemHeight(index) + (index < itemsCount - 1 ? Params.Spacing : 0);
        }

        Params.ScrollView.SetContentHeight(top + Params.PaddingBottom);
    }

    void ShowRowsInView()
    {
        ScrollView view = Params.ScrollView;
        int first = Math.Max(IndexAt(view.Offset - Overhang), 0);
        int last = IndexAt(view.Offset + view.ViewHeight + Overhang);
        if (m_shown is [var top, ..] && top.ItemIndex == first && m_shown[^1].ItemIndex == last)
            return;

        ReleaseRowsOutside(first, last);
        for (int index = first; index <= last; index++)
        {
            int place = index - first;
            if (place == m_shown.Count || m_shown[place].ItemIndex != index)
                m_shown.Insert(place, RowFor(index));
            // Rows overlap in the order of their items, whichever way the list has been scrolled.
            view.Content.AddChild(m_shown[place].Root);
        }

        foreach (THolder row in m_spare)
            row.Root.SetActive(false);
    }

    /// <summary>The last item that begins at or above the offset, or -1.</summary>
    int IndexAt(float offset)
    {
        int found = m_rowTops.BinarySearch(offset);
        return found >= 0 ? found : ~found - 1;
    }

    void ReleaseRowsOutside(int first, int last)
    {
        for (int i = m_shown.Count - 1; i >= 0; i--)
        {
            if (m_shown[i].ItemIndex >= first && m_shown[i].ItemIndex <= last)
                continue;
            m_spare.Add(m_shown[i]);
            m_shown.RemoveAt(i);
        }
    }

    THolder RowFor(int index)
    {
        THolder row = m_spare.Count > 0 ? m_spare[^1] : CreateViewsHolder(index);
        m_spare.Remove(row);
        row.ItemIndex = index;

        GameObject root = row.Root;
        root.AnchorMin = root.AnchorMin with { Y = 1 };
        root.AnchorMax = root.AnchorMax with { Y = 1 };
        root.SizeDelta = new Vector2(GetItemWidth(index), GetItemHeight(index));
        root.LocalPosition = root.LocalPosition with { Y = -m_rowTops[index] - root.SizeDelta.Y * (1 - root.Pivot.Y) };
        Params.ScrollView.Content.AddChild(root).SetActive(true);
        UpdateViewsHolder(row);
        return row;
    }
}
