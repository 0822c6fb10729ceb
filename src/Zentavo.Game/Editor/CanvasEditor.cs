namespace Zentavo.Game;

/// <summary>The stage editor's screen: palettes to the left of the board, rules and goals to the right, and the test play.</summary>
public sealed partial class CanvasEditor : GameUi
{
    public static readonly Vector2 StageSize = new(2080, 1280);

    const float PieceFadeSeconds = 0.25f;

    public Button m_btnSave = null!;
    public QelAutoLoader m_popupSave = null!, m_popupLoad = null!, m_popupLeave = null!;

    /// <summary>What lies behind the board, and so needs a canvas of its own.</summary>
    public GameObject m_scenery = null!;

    public bool m_isInit;

    Action m_leave = null!;

    /// <summary>Fills the obstacle palettes, the first time only.</summary>
    public void Init(
        IReadOnlyList<TileObstacle> baseTileObstacles, IReadOnlyList<TileObstacle> tileObstacles,
        IReadOnlyList<MidTileObstacle> midTileObstacles, IReadOnlyList<BlockObstacle> blockObstacles)
    {
        if (m_isInit)
            return;
        m_isInit = true;
        m_blockObstacles = blockObstacles;
        FillPalette(m_tileObsParents, m_btnTileObs, baseTileObstacles.Concat(tileObstacles));
        FillPalette(m_blockObsParents, m_btnBlockObs, blockObstacles.Where(obstacle => !obstacle.m_isGoalBlock));
        FillPalette(m_midTileObsParents, m_btnTileObs, midTileObstacles);
        SetSaveButton();
        SetMissionDetails(null);
    }

    public void SetSaveButton() => m_btnSave.OnClick = WithClick(() => CheckThen(SaveStage));

    public void SetNoParticle(bool isOn) => PuzzleManager.s_isNoParticle = isOn;

    public void BackToLevel() => ObjectManager.Instance?.BackToStageEditor();

    protected override void OnEnable()
    {
        base.OnEnable();
        Runtime.Stage.Size = StageSize;
        m_scenery.SetActive(true);
        AdsManager.Instance.HideBanner();

        // In its own scene the editor can be entered before any stage was chosen; such a board is saved under a name.
        int stage = State.s_selectedLevel;
        SetLevel(stage);
        m_btnSave.Interactable = stage > 0;
        if (stage <= 0)
            m_textLevel!.Text = "-";
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Runtime.Stage.Size = Stage.PortraitSize;
        m_scenery.SetActive(false);
        foreach (MapObject piece in PuzzleManager.Instance?.m_mapObjects ?? [])
            piece.GameObject.Alpha = 1;
    }

    protected override void Update()
    {
        bool isTesting = Board.IsTestPlaying;
        int selected = MapIndex;
        m_editingBar.SetActive(!isTesting);
        m_testingBar.SetActive(isTesting);
        m_panelLock.SetActive(isTesting);
        m_palettes.Alpha = isTesting ? 0.3f : 1;
        m_bombGlow.SetActive(Board.m_selectedItem == ItemType.Bomb);
        m_btnOverview.Interactable = !isTesting;
        m_btnTest.Interactable = !isZooming || isTesting;
        for (int index = 0; index < m_pieceNumbers.Length; index++)
        {
            m_pieceNumbers[index].SetActive(selected < 0 && !isZooming && index < Rules.m_mapCount);

            // The stage is wide enough to show a map piece's neighbours between the panels.
            GameObject piece = Board.m_mapObjects[index].GameObject;
            float change = GameTime.Delta / PieceFadeSeconds;
            piece.Alpha = Math.Clamp(piece.Alpha + (selected < 0 || selected == index ? change : -change), 0, 1);
        }
    }

    /// <summary>
    /// Stores the stage and then leaves, after the same look over the level as the save button; a board without a stage
    /// number can only be kept under a name.
    /// </summary>
    public void SaveAndLeave()
    {
        if (m_btnSave.Interactable)
            CheckThen(() => SaveStage(m_leave));
        else
            OpenSaveNamed();
    }

    /// <summary>A level kept under a name is looked over as a stage save is: one that the game refuses could not be opened again.</summary>
    void OpenSaveNamed() => CheckThen(() => m_popupSave.Open());

    public void Leave() => m_leave();

    /// <summary>Out of a test play first, and out of the editor only after that, or after asking when edits are unsaved.</summary>
    void Back()
    {
        if (Board.IsTestPlaying)
            Board.StopTestGame();
        else if (Board.HasUnsavedEdits)
            m_popupLeave.Open();
        else
            m_leave();
    }

    void SaveStage() => SaveStage(null);

    /// <param name="saved">Runs once the level server has the stage; after a failed save the designer stays where they are.</param>
    void SaveStage(Action? saved)
    {
        Board.SaveData();
        var (stage, level) = (State.s_selectedLevel, State.s_saveMapData);
        LevelServer.SaveStage(stage, level, () =>
        {
            Board.MarkStored(level);
            m_savedNote.OrNull()?.Show();

            // Without the stage grid there are records of the released levels only.
            if (State.s_mapDatas.ElementAtOrDefault(stage - 1) is { } record)
                (record.m_isSaved, record.m_obsId) = (1, LevelProtocol.FirstGoal(LevelProtocol.ParseObject(level)) ?? record.m_obsId);
            saved?.Invoke();
        });
    }
}
