namespace Zentavo.Game;

// Setting the board up, emptying it, and what the window's focus means to it.
public sealed partial class PuzzleManager
{
    /// <summary>An absence of this many seconds earns an interstitial.</summary>
    const int LongAbsence = 10;

    /// <summary>When the focus was last lost; 0 when the game itself gave it away.</summary>
    public long m_pauseTime;

    /// <summary>The level's objects that stand outside the map pieces.</summary>
    readonly List<GameObject> m_levelObjects = [];

    int m_resetCount;

    /// <summary>Empties the board, down to one map piece of bare cells, and ends whatever was going on.</summary>
    public void Reset()
    {
        EndPlay();
        m_paintedLevel = null;
        ActiveCanvas?.ResetStarBar();
        ActiveCanvas?.InitScoreParent();
        State.s_missionSetting = new MissionSetting(m_mapObjects.Length);
        PlaceMapPieces(spacing: 1);
        RemoveAllMap();
        State.s_selectedMapIndex = 0;
        SetTiles(0);
        SetCanvasEditor(true);
        SetMapData(0);
        State.s_loadMapName = "";
    }

    public void SetEditor()
    {
        if (!IsEditorMode)
            return;
        State.s_missionSetting = new MissionSetting(m_mapObjects.Length);
        m_canvasEditor!.Init(m_baseTileObstacles, m_tileObstacles, m_midTileObstacles, m_blockObstacles);
        ActiveMapObjects(true);
        Reset();
        MarkOpened();
    }

    public void ActiveMapObjects(bool isActive)
    {
        foreach (MapObject piece in m_mapObjects)
            piece.GameObject.SetActive(isActive);
    }

    public void StopCoroutine() => StopAllRoutines();

    public IEnumerable<WaitFor> Wait(float delay)
    {
        yield return WaitFor.Seconds(delay);
    }

    /// <summary>For a callback handed to a popup: it does nothing once the board has been reset.</summary>
    public Action ForThisLevel(Action action)
    {
        int level = m_resetCount;
        return () =>
        {
            if (level == m_resetCount && Exists)
                action();
        };
    }

    /// <summary>For an effect under a canvas: it goes at the next reset, if it is still there.</summary>
    public GameObject KeepForThisLevel(GameObject effect)
    {
        m_levelObjects.RemoveAll(static kept => !kept.Exists);
        m_levelObjects.Add(effect);
        return effect;
    }

    protected override void Awake()
    {
        _instance.Value = this;
        InitData();
    }

    protected override void Start()
    {
        ActiveMapObjects(false);
        SetEditor();
    }

    protected override void OnEnable() => SetTouchHandlers(true);

    protected override void OnDisable() => SetTouchHandlers(false);

    protected override void OnDestroy() => WithholdCoins();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        GameData flags = GameData.Instance;
        if (!hasFocus)
        {
            m_pauseTime = flags.protectedFocusAds ? 0 : Static.NowTime();
        }
        else if (flags.protectedFocusAds)
        {
            flags.protectedFocusAds = false;
        }
        else
        {
            PauseOnReturn();
            if (m_pauseTime > 0 && Static.NowTime() - m_pauseTime >= LongAbsence && !Popups.m_popupMainImage.IsOpen)
                AdvertiseOnReturn();
        }
    }

    void PauseOnReturn()
    {
        QelAutoLoader settings = Popups.m_popupSettingInGame;
        if (!m_isPlaying || settings.IsOpen || ObjectManager.Instance is { IsSwitching: true } || Rules.IsGameComplete())
            return;
        SelectItem(ItemType.None);
        GameTime.Scale = 0;
        settings.Open();
    }

    static void AdvertiseOnReturn()
    {
        AdsManager.Instance.ShowInterstitialAds(AdsManager.Placement.Light);
        QelAutoLoader[] busy =
        [
            Popups.m_popupShop, Popups.m_popupMissionGoal, Popups.m_popupComplete,
            Popups.m_popupContinue, Popups.m_popupFailed, Popups.m_popupExit,
        ];
        if (!GameData.Instance.IsAdsFree && !busy.Any(slot => slot.IsOpen))
            Popups.m_popupNoAds.Open();
    }

    void InitData()
    {
        foreach (MapObject piece in m_mapObjects)
        {
            m_originMapPos.Add(piece.GameObject.LocalPosition);
            m_mapPos.Add(piece.GameObject.LocalPosition);
            m_mapMovePos.Add(Vector2.Zero);
            m_missionObstacleIds.Add([]);
            m_missionObstacles.Add([]);
            m_mapTiles.Add(new Grid<Tile>(m_boardSizeH, m_boardSizeV));
            m_mapBlocks.Add(new Grid<Block?>(m_boardSizeH, m_boardSizeV));
            m_portals.Add([[], []]);
        }

        UseMapPiece(0);
    }

    /// <summary>Drops every pending call, routine, effect and flag of play, so that nothing of it reaches the next level.</summary>
    void EndPlay()
    {
        m_resetCount++;
        StopAllRoutines();
        KillTweens();
        GameObject.KillTweens();
        GameObject.LocalPosition = Vector2.Zero;

        SettleCamera();
        foreach (GameObject? flier in (ReadOnlySpan<GameObject?>)[m_spriteItem, m_imageGet3Move])
        {
            flier?.KillTweens();
            flier?.SetActive(false);
        }

        foreach (GameObject effect in m_levelObjects)
            effect.DestroyImmediate();
        m_levelObjects.Clear();
        CloseLevelPopups();
        m_matchedBlocks.Clear();
        m_isPlaying = m_isDraging = m_isDraged = m_isUsingItem = m_isRunningCoroutine = m_isShuffling = m_isResuming = false;
        (m_selectedItem, m_shuffleCount, m_comboRate, m_useItemObject) = (ItemType.None, 0, -1, null);
        ClearProgress();
    }

    /// <summary>Completes the camera's moves, because a zoom that is cut short would keep the canvas from ever starting another.</summary>
    void SettleCamera()
    {
        m_mainCamera.KillTweens(complete: true);
        m_mainCamera.GameObject.KillTweens(complete: true);
    }

    void ClearProgress()
    {
        m_flyBlocks.Clear();
        m_escapeBlocks.Clear();
        m_isLastPang = m_isDoSomeBlocks = false;
        (m_getScore, m_breakMissionCount, m_lastEscapeBlockX, m_goalCountsDue) = (0, 0, -1, 0);
    }

    /// <summary>Pieces that are cleared away pay out nothing, also those that a reshuffle or a flight has taken out of the grid.</summary>
    void WithholdCoins()
    {
        foreach (MapObject piece in m_mapObjects)
        {
            foreach (GameObject child in piece.m_blockParent.Children.Concat(piece.m_particleParent.Children))
                child.Find<Block>()?.DoNotCheckGoldPigCoin();
        }
    }
}
