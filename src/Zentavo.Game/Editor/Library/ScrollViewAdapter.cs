/*
 * Shows the library's maps in recycled rows, or a note when there are none. The dialogs reach it
 * through Instance, which Awake sets, and hand whole lists to UpdateItems. The inner adapter then
 * binds a LoadList row to the entry at its index, and a row's finished delete comes back through
 * ReLoad.
 */
namespace Zentavo.Game;

/// <summary>The list of named maps.</summary>
public sealed class ScrollViewAdapter : Component
{
    static readonly RuntimeLocal<ScrollViewAdapter?> _instance = new();

    readonly ListParams m_params;
    readonly ScrollRectAdapter m_scrollRectAdapter = new();
    /// <summary>
    /// Hidden until the first UpdateItems, so the list does not claim to be empty while its maps
    /// are still on their way.
    /// </summary>
    GameObject m_emptyNote = null!;

    ScrollViewAdapter(ScrollView view) => m_params = new ListParams(view) { PaddingTop = 8, PaddingBottom = 8, Spacing = 8 };

    public static ScrollViewAdapter? Instance => _instance.Value.OrNull();

    public List<LoadData> m_listData { get; private set; } = [];

    public static GameObject Build(float width, float height)
    {
        GameObject scroller = ScrollView.Create(out ScrollView view, new Vector2(width, height - 16));
        ScrollBar.AddTo(view, ScrollThumb());
        var list = new ScrollViewAdapter(view);
        return Well(width, height).Having(list).With(
            scroller,
            Group(Picture("basket", 220).At(0, 70), Term("Library_Empty", Styles.Body(32), width - 160, 100).At(0, -100))
                .Hidden().As(out list.m_emptyNote));
    }

    public void UpdateItems(List<LoadData> datas)
    {
        m_listData = datas;
        // The data goes in before the count changes, because binding a row reads m_loadList at the
        // row's index. The list is kept, not copied.
        m_scrollRectAdapter.InitData(datas, m_params);
        m_scrollRectAdapter.ChangeItemCountTo(datas.Count);
        m_emptyNote.SetActive(datas.Count == 0);
    }

    /// <summary>Drops the first row with that id.</summary>
    public void ReLoad(string mapId)
    {
        // The index is -1 when a search has replaced the rows before the delete was answered; the
        // current rows are then simply shown again.
        if (m_listData.FindIndex(map => map.m_mapId == mapId) is >= 0 and var index)
            m_listData.RemoveAt(index);
        UpdateItems(m_listData);
    }

    protected override void Awake() => _instance.Value = this;

    protected override void OnDestroy() => m_scrollRectAdapter.Dispose();

    sealed class ListParams(ScrollView view) : RecyclingListParams(view, LoadList.Build);

    sealed class ItemViewHolder : RowHolder
    {
        public LoadList m_list = null!;

        protected override void CollectViews() => m_list = Root.Get<LoadList>();
    }

    sealed class ScrollRectAdapter : RecyclingList<ItemViewHolder>
    {
        List<LoadData> m_loadList = [];

        public void InitData(List<LoadData> data, ListParams parms)
        {
            m_loadList = data;
            Init(parms);
        }

        protected override void UpdateViewsHolder(ItemViewHolder newOrRecycled) =>
            newOrRecycled.m_list.Show(m_loadList[newOrRecycled.ItemIndex]);
    }
}
