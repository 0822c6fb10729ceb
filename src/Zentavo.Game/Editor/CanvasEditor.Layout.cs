/*
 * Puts the editor's screen together: bars above and below the board, a panel on either side, the
 * lock for test plays, the popups and a separate canvas for the scenery. Build creates the editor
 * first, because the layout methods store what they make in its fields and bind clicks to its
 * methods. After that, Update chooses by the state of the test play which bar shows and whether
 * the panels are locked.
 */
using static Zentavo.Game.QelAutoLoader;

namespace Zentavo.Game;

public sealed partial class CanvasEditor
{
    /// <summary>
    /// On the stage of 2080 by 1280 a panel reaches from 712 - 318 = 394 to 1030, which leaves 14
    /// to the middle's edge at 380 and 10 to the stage's edge at 1040.
    /// </summary>
    const float PanelWidth = 636, PanelHeight = 1256, PanelX = 712;
    const float MiddleWidth = 760;

    /// <summary>
    /// Null, despite their types, until the layout methods have run within Build.
    /// </summary>
    GameObject m_palettes = null!, m_panelLock = null!, m_editingBar = null!, m_testingBar = null!, m_bombGlow = null!;
    /// <summary>
    /// Update indexes Board.m_mapObjects by this array's length, so it must not be longer than that
    /// list.
    /// </summary>
    GameObject[] m_pieceNumbers = [];
    Button m_btnOverview = null!, m_btnTest = null!;
    Label m_textGoals = null!;
    SavedNote m_savedNote = null!;

    /// <param name="leave">Where the back button leads, if not to the stage grid.</param>
    public static CanvasEditor Build(Camera camera, Action? leave = null)
    {
        var editor = new CanvasEditor { m_mainCamera = camera, m_isCanvas = true, m_scenery = Scenery() };
        editor.m_leave = leave ?? editor.BackToLevel;
        editor.m_pieceNumbers = [.. Enumerable.Range(0, PuzzleManager.MapPieceCount).Select(PieceNumber)];
        // The editor is attached last, when the arguments have filled its fields, since OnEnable
        // and Update use them unchecked.
        CanvasRoot(nameof(CanvasEditor), Layers.Screen,
            Group(editor.m_pieceNumbers),
            editor.TopBar(),
            editor.BottomBar(),
            editor.PalettePanel().At(-PanelX, 4),
            editor.RulesPanel().At(PanelX, 4),
            Group(
                Group().Sized(PanelWidth, PanelHeight).At(-PanelX, 4).Blocking(),
                Group().Sized(PanelWidth, RulesHeight).At(PanelX, RulesY + 4).Blocking()).Hidden().As(out editor.m_panelLock),
            Group().As(out editor.m_missionItemParent),
            Slot(out editor.m_popupComplete, PopupTestResult.Won),
            Slot(out editor.m_popupFailed, PopupTestResult.Lost),
            Slot(out editor.m_popupSave, PopupSave.Build),
            Slot(out editor.m_popupLoad, PopupLoad.Build),
            Slot(out editor.m_popupCheck, PopupLevelCheck.Build),
            Slot(out editor.m_popupLeave, PopupLeaveEditor.Build)).Having(editor);
        return editor;
    }

    /// <summary>The tray under the board lets holes and the board's extent be seen.</summary>
    static GameObject Scenery() => CanvasRoot("Editor scenery", Layers.Backdrop + 1,
        Backdrop("backdrop_level"),
        TopAwning(),
        Picture("panel_thin", MiddleWidth, MiddleWidth)).Hidden();

    /// <summary>
    /// Places 0 to 3 run left to right, then down: index 1 is top right, 2 bottom left. An index of
    /// 4 would land on 2.
    /// </summary>
    static GameObject PieceNumber(int index) =>
        Picture("round_pink", 96).At(index % 2 == 0 ? -171 : 171, index < 2 ? 171 : -171).Pulsing().Hidden()
            .With(Text($"{index + 1}", Styles.Bold(54, Tone.Pink), 80).At(0, 5));

    GameObject TopBar() => Group(
        Picture("moves_dial", 170).At(-292, 476).With(
            Text("", Styles.Bold(70, Tone.Pink), 112, 90).At(0, 14).As(out m_textMoveCount),
            Term("Editor_Moves", Styles.Bold(24, Tone.Pink), 90).At(0, -36)),
        Buttons.Round("prev", WithClick(Back), Tone.Orange, 76).At(-150, 548).Named("Editor_Back").As(out m_button),
        Picture("button_pink", 250, 72).At(28, 548).With(
            Term("Editor_Stage", Styles.Bold(36, Tone.Pink), 110).At(-48, 4),
            Text("", Styles.Bold(36, Tone.Pink), 90).At(58, 4).As(out m_textLevel)),
        Buttons.Pill("Editor_Overview", WithClick(() => Board.ResetMapZoom()), Tone.Teal, 212, 72).At(274, 548).As(out m_btnOverview),
        ScoreBar(this, 570).At(95, 446));

    /// <summary>
    /// Both bars take the same place, and Update shows one at a time. Save stands outside them and
    /// has no action until Init calls SetSaveButton. The peers can be read at the end because the
    /// inner groups, evaluated first, have assigned them.
    /// </summary>
    GameObject BottomBar() => Group(
        Group(
            SelectionCard.Build(MiddleWidth, 140).At(0, -458),
            Buttons.Primary("Editor_TestPlay", WithClick(() => CheckThen(Board.StartTestGame)), 380, 84).At(-172, -583).As(out m_btnTest))
        .As(out m_editingBar),
        Group(
            Picture("panel_thin", MiddleWidth, 140).At(0, -458).Blocking().With(
                Picture("fx_glow", 220).Tinted(Palette.Gold).Pulsing(0.12f, 0.8f).At(-300, 0).Hidden().As(out m_bombGlow),
                Picture("booster_plate", 100).At(-300, 0).With(Picture("booster_bomb", 94).At(0, 3))
                    .Named("booster_bomb").OnClick(WithClick(SelectItemBomb)),
                Term("Editor_TestHint", Styles.Body(26).Left(), 570, 100).At(58, 0)),
            Buttons.Primary("Editor_BackToEditing", WithClick(Back), 380, 84, Tone.Orange).At(-172, -583).As(out GameObject back))
        .Hidden().As(out m_testingBar),
        Buttons.Pill("Editor_SaveStage", null, Tone.Blue, 320, 84).At(216, -583).As(out m_btnSave),
        SavedNote.Build(out m_savedNote, 320, 84).At(216, -583))
        .Having(new MatchedTextSize { Peers = [m_btnTest.GameObject, back, m_btnSave.GameObject] });
}
