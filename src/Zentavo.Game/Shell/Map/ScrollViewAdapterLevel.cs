namespace Zentavo.Game;

/// <summary>The map's list of all released levels, with one banner row directly above the row of the current level.</summary>
public sealed class ScrollViewAdapterLevel : Component
{
    /// <summary>The levels in a row.</summary>
    public const int m_buttonCount = 4;

    const int RowCount = ObjectManager.m_releaseMapCount / m_buttonCount + 1;

    /// <summary>How much of the row before the banner is scrolled away when the list opens.</summary>
    const float HiddenOfRowAbove = 110;

    static readonly RuntimeLocal<ScrollViewAdapterLevel?> _instance = new();

    /// <summary>The list runs on behind the awning and the counter; this much padding lets both its ends come clear of them.</summary>
    readonly (float Top, float Bottom) m_padding = (52, 170);

    readonly Template m_prefab = LevelRow.Build;
    readonly List<LevelList> m_listData = [];
    readonly ListParams m_params;
    ScrollRectAdapter? m_scrollRectAdapter;

    ScrollViewAdapterLevel(ScrollView view) => m_params = new ListParams(view, m_prefab);

    public static ScrollViewAdapterLevel? Instance => _instance.Value.OrNull();

    public ScrollView m_scrollView => m_params.ScrollView;

    /// <summary>The scroll offset at which the banner and the current level's row stand near the top.</summary>
    public float HomeOffset => m_padding.Top + Pitch * ((LevelButton.Level - 1) / m_buttonCount - 1) + HiddenOfRowAbove;

    float Pitch => m_params.Spacing + LevelRow.Height;

    static int BannerRow => Math.Min((State.s_bestLevel - 1) / m_buttonCount, RowCount - 1);

    public static GameObject Build(out ScrollViewAdapterLevel list)
    {
        GameObject root = ScrollView.Create(out ScrollView view, new Vector2(LevelRow.Width - 4, 1066)).At(0, 37);
        return root.Having(list = new ScrollViewAdapterLevel(view));
    }

    /// <summary>Builds the list afresh and scrolls it to the current level.</summary>
    public void UpdateItems()
    {
        (m_params.PaddingTop, m_params.PaddingBottom) = m_padding;
        m_listData.Clear();
        m_listData.AddRange(Enumerable.Range(0, RowCount).Select(row => new LevelList { m_isBanner = row == BannerRow }));
        m_scrollRectAdapter ??= new ScrollRectAdapter();
        m_scrollRectAdapter.InitData(m_listData, m_params);
        m_scrollRectAdapter.ChangeItemCountTo(RowCount);
        m_scrollView.ScrollTo(HomeOffset);
    }

    protected override void Awake() => _instance.Value = this;

    /// <summary>Back from a level, the banner follows the player's progress, and the list stays where it was left.</summary>
    protected override void OnEnable()
    {
        if (m_scrollRectAdapter is null)
            return;
        m_listData[BannerRow].m_isBanner = true;
        m_scrollRectAdapter.SetLevelList(m_listData);
        m_scrollRectAdapter.ChangeItemCountTo(RowCount);
    }

    protected override void OnDestroy() => m_scrollRectAdapter?.Dispose();

    sealed class ListParams(ScrollView view, Template m_itemPrefab) : RecyclingListParams(view, m_itemPrefab);

    sealed class ItemViewHolder() : LevelCellHolder(cell => cell.InitLevel());

    /// <summary>Every row has the size of the row template, which is what the recycling list assumes.</summary>
    sealed class ScrollRectAdapter : RecyclingList<ItemViewHolder>
    {
        int m_bannerIndex = -1;

        public void InitData(List<LevelList> data, ListParams parms)
        {
            SetLevelList(data);
            Init(parms);
        }

        /// <summary>The best level never falls, so the last row that was flagged is the banner.</summary>
        public void SetLevelList(List<LevelList> data) => m_bannerIndex = data.FindLastIndex(row => row.m_isBanner);

        protected override void UpdateViewsHolder(ItemViewHolder newOrRecycled)
        {
            var (index, cells, row) = (newOrRecycled.ItemIndex, newOrRecycled.m_buttons, newOrRecycled.Root.Get<LevelRow>());
            cells[LevelRow.BannerCell].m_boarderBanner?.GameObject.SetActive(index == m_bannerIndex);
            if (index == m_bannerIndex)
            {
                row.ShowNextUp(State.s_bestLevel);
                cells.ForEach(cell => cell.ShowNothing());
                return;
            }

            row.ShowShelf();
            int levelsAbove = m_buttonCount * (index > m_bannerIndex ? index - 1 : index);
            for (int place = 0; place < cells.Count; place++)
                cells[place].ShowLevel(levelsAbove + place + 1);
        }
    }
}
