using System.Text.Json.Nodes;

namespace Zentavo.Game;

/// <summary>The grid of every stage number, which shows the stages that the level server holds.</summary>
public sealed class ScrollViewAdapterEditorScroll : Component
{
    public const float Width = 680;

    const int StagesInARow = 5;
    const int RowCount = ObjectManager.m_mapCount / StagesInARow;

    /// <summary>The grid opens with this many rows above that of the stage last edited.</summary>
    const int RowsAboveSelected = 3;

    static readonly Template m_prefab = BuildRow;
    static readonly RuntimeLocal<ScrollViewAdapterEditorScroll?> _instance = new();

    readonly ListParams m_params;
    readonly ScrollRectAdapter m_scrollRectAdapter = new();

    /// <summary>The padding lets both ends of the grid come clear of the awning and the counter.</summary>
    ScrollViewAdapterEditorScroll(ScrollView view) => m_params = new ListParams(view) { PaddingTop = 76, PaddingBottom = 10 };

    public static ScrollViewAdapterEditorScroll? Instance => _instance.Value.OrNull();

    public ScrollView m_scrollView => m_params.ScrollView;

    public static GameObject Build()
    {
        GameObject root = ScrollView.Create(out ScrollView view, new Vector2(Width - 4, 966)).At(0, 87);
        ScrollBar.AddTo(view, Picture("rounded").Tinted(Tone.Teal.Rim()), topMargin: 50);
        return root.Having(new ScrollViewAdapterEditorScroll(view));
    }

    /// <summary>Asks for the stages. Their records also give the map its goal icons, so a failure leaves them alone.</summary>
    public void UpdateItems() => LoadData(stages =>
    {
        if (!Exists)
            return;
        if (stages is null)
        {
            LevelServer.ShowFailure("Server_GridFailed");
            return;
        }

        ReadRecords(stages);
        m_scrollRectAdapter.Init(m_params);
        m_scrollRectAdapter.ChangeItemCountTo(RowCount);
        int rowsAway = Math.Max(State.s_selectedLevel / StagesInARow - RowsAboveSelected, 0);
        m_scrollView.ScrollTo((m_params.Spacing + LevelRow.Height) * rowsAway);
    });

    /// <param name="done">Gets the stages' entries, or null on failure.</param>
    public void LoadData(Action<JsonArray?> done) =>
        LevelServer.LoadAllStages(text => done(ServerReply.Read(text) is { IsSuccess: true } reply ? reply.MapList as JsonArray : null));

    protected override void Awake() => _instance.Value = this;

    /// <summary>Until the stages have come, every visit asks for them; after that it shows what was saved meanwhile.</summary>
    protected override void OnEnable()
    {
        if (m_scrollRectAdapter.IsInitialized)
            m_scrollRectAdapter.ChangeItemCountTo(RowCount);
        else
            UpdateItems();
    }

    protected override void OnDestroy() => m_scrollRectAdapter.Dispose();

    static void ReadRecords(JsonArray stages)
    {
        List<MapData> records = State.s_mapDatas;
        records.Clear();
        records.AddRange(Enumerable.Range(0, ObjectManager.m_mapCount).Select(_ => new MapData()));
        foreach (JsonNode? stage in stages)
        {
            if (records.ElementAtOrDefault(stage.Member("map_name").WholeNumber() - 1) is not { } record)
                continue;
            record.m_id = $"{stage.Member("id")}";
            record.m_isSaved = stage.Member("is_saved").WholeNumber();
            record.m_obsId = stage.Member("obs_id")?.ToString() ?? record.m_obsId;
        }
    }

    static GameObject BuildRow() => Group(Picture("shelf", Width, 22).At(0, -66)).Sized(Width, LevelRow.Height).With(
        Enumerable.Range(0, StagesInARow)
            .Select(place => LevelCell.Build(out _).At((place - StagesInARow / 2) * LevelRow.CellPitch - 8, -1)));

    sealed class ListParams(ScrollView view) : RecyclingListParams(view, m_prefab);

    sealed class ItemViewHolder() : LevelCellHolder(cell => cell.InitStageEditor());

    sealed class ScrollRectAdapter : RecyclingList<ItemViewHolder>
    {
        protected override void UpdateViewsHolder(ItemViewHolder newOrRecycled)
        {
            for (int place = 0; place < StagesInARow; place++)
                newOrRecycled.m_buttons[place].ShowStage(newOrRecycled.ItemIndex * StagesInARow + place + 1);
        }
    }
}
