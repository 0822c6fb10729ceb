/*
 * Builds the editor's left panel of tools and palettes and its right panel of rule fields, goals
 * and weights. PalettePanel and RulesPanel are called by Build and hand their containers and
 * fields to the editor's members through out arguments. Those containers start empty and are
 * filled later from PaletteSlot, GoalSlot and InputRow, which serve as templates. PickSlot is the
 * shared body of tools, pieces and goals. PlaceInPalette computes positions for the pieces, where
 * a column stands for a colour, while the obstacle shelves leave placing to a LayoutGroup.
 */
namespace Zentavo.Game;

// The two side panels, and the buttons and rows that they are filled with.
public sealed partial class CanvasEditor
{
    const float InnerWidth = 568;
    const float SlotSize = 66, SlotGap = 4;
    const int SlotsInARow = 8;
    /// <summary>
    /// The scroller spans 92 ± 505, so it ends at -413 and leaves the panel's foot to the particle
    /// switch at -458 and the named save and load at -546. The lock for test plays is sized by the
    /// same two constants and so does not cover that foot.
    /// </summary>
    const float RulesHeight = 1010, RulesY = 92;

    static readonly Color s_pickedRim = Color.Hex(0xF7246B);
    static readonly Color s_refusedTint = Color.Hex(0xFFB0A8);

    /// <summary>
    /// "None" has no arm of its own and gets the flow arrow by default, as does a tool name that is
    /// not listed.
    /// </summary>
    public static string ToolIcon(string tool) => tool switch
    {
        "Start" => "arrow_start",
        "End" => "arrow_end",
        "Nothing" => "tool_hole",
        "Gravity" => "tool_gravity",
        _ => "arrow_flow",
    };

    /// <summary>Lays a lying shape's drawing down, and brings a marker that is drawn at its cell's edge to the middle.</summary>
    public static void Pose(GameObject icon, Obstacle obstacle)
    {
        // The rise is a fraction of the icon's height, and the first arm that matches decides.
        float rise = obstacle switch
        {
            MidTileObstacle { m_isPortalStart: true } or MidTileObstacle { m_isBubbleStart: true } => 0.24f,
            MidTileObstacle { m_isGoal: true } => 0.3f,
            MidTileObstacle { m_isPortalEnd: true } or MidTileObstacle { IsSpawnMarker: true } => -0.3f,
            _ => 0,
        };
        float growth = obstacle is MidTileObstacle { m_isGoal: true } ? 2 : 1;
        // The rise grows with the icon: a goal marker moves by 0.3 * 2 = 0.6 of icon.Size.Y. A
        // shape counts as lying when its second cell is to the right of the origin; with fewer
        // than two cells in m_findPos the pattern fails and the icon stays upright.
        icon.Turned(obstacle is TileObstacle { m_findPos: [_, { X: > 0 }, ..] } ? 90 : 0).Scaled(growth).At(0, rise * growth * icon.Size.Y);
    }

    static GameObject Heading(string term) => Term(term, Styles.Plain(28).Left(), InnerWidth - 12, 40);

    static GameObject Shelf(int rows) => Group().Sized(InnerWidth, rows * (SlotSize + SlotGap)).Having(new ToolPalette());

    /// <summary>
    /// The wider gap gives a pitch of 66 + 5.5 = 71.5, the one that PlaceInPalette reaches for up
    /// to eight columns, so slots line up from shelf to shelf. Eight of them take 566.5 of the 568.
    /// </summary>
    static GameObject FilledShelf(int rows) =>
        Shelf(rows).Having(new LayoutGroup(SlotsInARow, new Vector2(SlotGap + 1.5f, SlotGap)) { AlignsLeft = true });

    /// <summary>A table that grows with what is put into it.</summary>
    static GameObject Growing(int columns, float gap) =>
        Group().Sized(InnerWidth, 0).Having(new LayoutGroup(columns, new Vector2(gap)) { FitsHeight = true, AlignsLeft = true });

    /// <summary>An icon on a patch of floor, as it will look when painted. It lights up while it is picked.</summary>
    static GameObject PickSlot(float width, out Toggle toggle, out Image icon)
    {
        // The highlight goes between the floor and the icon, so that picking a slot does not hide
        // its drawing.
        GameObject slot = Group(
            Picture("rounded").Stretched().Tinted(Palette.LightFloor).Set<Image>(face => face.BorderScale = 0.7f),
            Picture("rounded").Stretched(-3, -3).Tinted(Palette.Cream).Pulsing(0.05f).As(out GameObject picked)
                .With(Picture("outline").Stretched(-1, -1).Tinted(s_pickedRim)),
            Picture((Sprite?)null).Stretched(-2, -2).As(out icon));
        toggle = new Toggle { ShowState = picked.SetActive };
        return slot.Sized(width, SlotSize).Having(toggle);
    }

    static GameObject PaletteSlot<T>() where T : PaletteButton, new()
    {
        var button = new T();
        return PickSlot(SlotSize, out button.m_toggle, out button.m_image).Having(button);
    }

    static GameObject GoalSlot()
    {
        var goal = new ObstacleToggle();
        return PickSlot(SlotSize, out goal.m_toggle, out goal.m_obstacleImage).Having(goal);
    }

    /// <summary>Slots get narrower when there are more columns than a shelf has room for.</summary>
    static void PlaceInPalette(GameObject slot, Cell place, int columns)
    {
        // The added gap makes up for the last column, which needs none after it. Up to eight
        // columns give 572 / 8 = 71.5 and slots of the full 66; nine, as for eight colours and the
        // shared column, give about 63.6 and slots of 59.6.
        float pitch = (InnerWidth + SlotGap) / Math.Max(columns, SlotsInARow);
        float width = Math.Min(pitch - SlotGap, SlotSize);
        // Positions run from the shelf's top left corner to the slot's centre, hence the halves:
        // row 0 lies at -35 and row 1 at -105.
        slot.Sized(width, SlotSize).Anchored(0, 1).At(place.X * pitch + width / 2, -(place.Y + 0.5f) * (SlotSize + SlotGap));
    }

    /// <summary>Tells apart the entries that share a drawing, or nearly so.</summary>
    static void Annotate(GameObject slot, Obstacle obstacle)
    {
        if (obstacle.m_obstacleHp > 1)
            slot.With(Text($"{obstacle.m_obstacleHp}", Styles.Bold(26), 30).At(21, -19));
        Pose(slot.Get<ObstacleButton>().m_image.GameObject, obstacle);
    }

    /// <summary>
    /// Picture and field sit on one object, which MarkRefused needs to find the Image from the
    /// field. The limit only counts characters; Bind checks the range.
    /// </summary>
    static GameObject NumberField(float width, int digits, out InputField field) =>
        Picture("field", width, 52).Having(field = new InputField(Styles.Plain(28)) { CharacterLimit = digits });

    static void MarkRefused(InputField field, bool isRefused) =>
        field.GameObject.Get<Image>().Color = isRefused ? s_refusedTint : Color.White;

    static GameObject RuleField(string term, int digits, out InputField field) =>
        Group(Term(term, Styles.Caption(), 180, 32).At(0, 27), NumberField(176, digits, out field).At(0, -16)).Sized(184, 88);

    /// <summary>
    /// AddRow fills in the icon, name and title. The InputList has to stay on the field's object or
    /// above it, because DropGoal climbs from the field to it to destroy the whole row. Eight
    /// digits reach 99,999,999 at most, which still parses as an int.
    /// </summary>
    static GameObject InputRow()
    {
        var row = new InputList();
        return Well(InnerWidth, 56).Having(row).With(
            Blank(58).At(-246, 0).As(out row.m_icon),
            Text("", Styles.Plain(24).Left(), 300, 30).At(-56, 11).As(out row.m_name),
            Text("", Styles.Caption(19).Left(), 300, 24).At(-56, -14).As(out row.m_title),
            NumberField(176, 8, out row.m_inputField).At(193, 0));
    }

    /// <summary>
    /// Needs m_tileSettingParent to be set already, since the toggle joins the group of its
    /// ToolPalette. ResumeTileTool asks that same group for the chosen tool.
    /// </summary>
    GameObject Tool(string tool, Action<bool> onChanged)
    {
        GameObject slot = PickSlot(104, out Toggle toggle, out Image icon).Named($"Editor_Tool{tool}");
        icon.Sprite = Sprites.Get(ToolIcon(tool));
        (toggle.OnChanged, toggle.Group) = (onChanged, m_tileSettingParent.Get<ToolPalette>().Group);
        return Group(slot.At(0, 17), Term($"Editor_Tool{tool}", Styles.Caption(), 112, 32).At(0, -36)).Sized(112, 104);
    }

    /// <summary>
    /// As stores m_tileSettingParent before the arguments of With are evaluated, and the Tool calls
    /// among them read it, so the two must keep this order.
    /// </summary>
    GameObject PalettePanel() => Panel(PanelWidth, PanelHeight).With(Column(0,
        Heading("Editor_Cells"),
        Row(2).Sized(InnerWidth, 108).Having(new ToolPalette()).As(out m_tileSettingParent).With(
            Tool("Start", StartTile),
            Tool("End", EndTile),
            Tool("None", NoneTile),
            Tool("Nothing", NothingTile),
            Tool("Gravity", SetGravity)),
        Heading("Editor_Pieces"),
        Shelf(s_colouredTypes.Length).As(out m_normalBlockParents),
        Heading("Editor_Obstacles"),
        FilledShelf(3).As(out m_blockObsParents),
        Heading("Editor_Floor"),
        FilledShelf(2).As(out m_tileObsParents),
        Heading("Editor_Markers"),
        FilledShelf(2).As(out m_midTileObsParents)).At(0, 4).As(out m_palettes));

    /// <summary>
    /// The heading of the goals is kept because LoadObstacleToggles rewrites it with the map
    /// piece's number. m_obstacleQuantityParent and m_missionBoard are one object, so emptying
    /// either empties both.
    /// </summary>
    GameObject RulesPanel()
    {
        GameObject scroller = ScrollView.Create(out ScrollView view, new Vector2(InnerWidth + 44, RulesHeight));
        view.Content.Having(new LayoutGroup(1, new Vector2(0, 8)) { FitsHeight = true, Padding = 4 }).With(
            Heading("Editor_Rules"),
            Table(3, new Vector2(8, 4),
                RuleField("Editor_Moves", $"{MissionSetting.MostMoves}".Length, out m_inputMoveCount),
                RuleField("Editor_Colours", 2, out m_inputBlockCount),
                RuleField("Editor_MapPieces", 2, out m_inputMapCount),
                RuleField("Editor_Star1", 8, out m_inputScore1),
                RuleField("Editor_Star2", 8, out m_inputScore2),
                RuleField("Editor_Star3", 8, out m_inputScore3)).Sized(InnerWidth, 184),
            Heading("Editor_Goals").As(out m_textGoals),
            Growing(SlotsInARow, SlotGap + 1.5f).As(out m_toggleParent),
            Growing(1, SlotGap).As(out m_obstacleQuantityParent).As(out m_missionBoard),
            Heading("Editor_Weights"),
            Growing(1, SlotGap).As(out m_blockRatioParents));
        ScrollBar.AddTo(view, ScrollThumb());
        return Panel(PanelWidth, PanelHeight).With(
            scroller.At(0, RulesY),
            Term("Editor_NoParticles", Styles.Caption(26).Left(), 420).At(-68, -458),
            NoParticleSwitch().At(228, -458),
            Row(16,
                Buttons.Pill("Editor_SaveNamed", WithClick(OpenSaveNamed), Tone.Teal, 274, 72),
                Buttons.Pill("Editor_LoadNamed", WithClick(() => m_popupLoad.Open()), Tone.Teal, 274, 72)).MatchingTextSizes().At(0, -546));
    }

    GameObject NoParticleSwitch()
    {
        GameObject node = Picture("switch_off", 100, 54).Named("Editor_NoParticles").As(out Image face);
        var toggle = new Toggle
        {
            OnChanged = SetNoParticle,
            ShowState = isOn => face.Sprite = Sprites.Get(isOn ? "switch_on" : "switch_off"),
        };
        // The flag is static and outlives the editor, so a newly built switch has to take its
        // state from it.
        toggle.SetSilently(PuzzleManager.s_isNoParticle);
        return node.Having(toggle);
    }
}
