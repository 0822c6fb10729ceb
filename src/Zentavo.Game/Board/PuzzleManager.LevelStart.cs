namespace Zentavo.Game;

// From a loaded level to one that is ready for the first swap.
public sealed partial class PuzzleManager
{
    const float PlaySpacing = 1.5f;

    /// <summary>A stage taller than this for its width gets a wider view, so that the board keeps its width.</summary>
    const float DesignRatio = 1.7786666f;

    const float IntroPause = 0.5f;
    const float IntroMoveSeconds = 1.5f;

    /// <summary>Enough for any board that can be dealt at all; one of a single colour, say, never can.</summary>
    const int MostDeals = 500;

    /// <summary>Starts the level in the current level text. A text that is refused changes nothing.</summary>
    /// <param name="useBooster">The level begins with a special of the type, which flies in as the sprite.</param>
    public void StartGame(bool useBooster = false, Sprite? sprite = null, BlockType type = BlockType.None)
    {
        if (!TryReadLevel(out LevelText? level))
            return;
        AnnounceLevel();
        ActiveMapObjects(true);
        Load(level);
        if (IsGameMode)
        {
            m_canvasGame!.SetMoveCount();
            m_canvasGame.InitMissionParent();
        }

        PrepareForPlay();
        float ratio = Runtime.Stage.Size.Y / Runtime.Stage.Size.X;
        m_canvasGame?.MapZoomImmediate(m_mapPos[0], SceneGame.CameraSize * Math.Max(ratio / DesignRatio, 1), null);
        m_canvasGame?.InitStarBar(Rules.m_scores);
        StartStarLineAnimation();
        m_isDraging = true;
        TourMapPieces().OnComplete(() =>
        {
            if (!IsGameMode)
                return;
            if (useBooster)
                SetRandomItemBlock(sprite, type, SetMissionGoal);
            else
                SetMissionGoal();
        });
    }

    /// <summary>Fills every empty playable cell with a piece of a random colour, and lets all pieces take touches.</summary>
    public void SetBlocks()
    {
        List<Block> added = [];
        foreach (int index in State.s_selectedMapIds)
        {
            UseMapPiece(index);
            foreach (Cell cell in m_tiles.Cells)
            {
                if (m_tiles[cell].IsPlayable && m_blocks[cell] is null)
                    added.Add(m_blocks[cell] = MakeNewBlock(cell, cell, Rules.GetRandomBlockNum()));
            }

            SetBlockCollider(true);
        }

        UseMapPiece(MapIndex);
        OfferCoin(added);
    }

    /// <summary>Shows the goals on the HUD and on the banner, whose close begins play.</summary>
    public void SetMissionGoal()
    {
        m_isDraging = false;
        var banner = Popups.m_popupMissionGoal.Open<PopupMissionGoal>();
        foreach (var (id, quantity, icon) in Rules.MergedGoals())
        {
            m_canvasGame?.SetMission(id, icon, quantity);
            banner.SetMission(id, icon, quantity);
        }

        banner.m_callback = ForThisLevel(BeginPlay);
    }

    static void AnnounceLevel()
    {
        Shell.ShowButtonRandomItem(true);
        GameData.Instance.adPlayCount++;
        GameData.Instance.giveCoin = false;
        Shell.InitFreeGoldPigCoin();
        int level = State.s_currentLevel;
        Shell.AnalyticsLogEvent("Level", $"{level}_Start", $"{level}", 0);
    }

    static void ClearEditorSelection()
    {
        (State.s_selectedObstacleId, State.s_selectedObstacleHp, State.s_selectedTileType) = (-1, 0, TileType.Nothing);
        (State.s_selectedBlockIndex, State.s_selectedBlockType) = (BlockObject.NoColour, BlockType.None);
    }

    void PrepareForPlay()
    {
        State.s_selectedMapIndex = 0;
        ShowMapSelectors(false);
        PlaceMapPieces(PlaySpacing);
        ClearEditorSelection();
        SetBlocks();
        foreach (int index in State.s_selectedMapIds)
            PrepareMapPiece(index);

        // Dealing has left the last map piece's moves in the hint list.
        SetMapData(0);
        ShuffleCheck();
        StartMatchingHint();
    }

    void PrepareMapPiece(int index)
    {
        SetMapData(index);
        Deal();
        SetOutLine();
        foreach (Tile tile in m_tiles)
        {
            tile.SetCollider(false);
            tile.HideDirection();
            tile.RevealBaseTile(false);
            if (tile.m_midObstacle is { m_isInit: true, IsSpawnMarker: true })
                tile.HideMidTile();

            // The editor draws a wall so as to tell it from a hole; to a player it is a gap like one.
            if (tile.m_obstacle is { m_isInit: true, m_isFixed: true })
                tile.m_obstacleObjc?.SetActive(false);
            m_blocks[tile.m_tilePos]?.m_movePath.Clear();
        }

        m_mapMovePos[index] = GetMapPos();
        m_mapPos[index] += m_mapMovePos[index];
    }

    /// <summary>Re-colours the loose pieces until no match stands and a move exists.</summary>
    void Deal()
    {
        for (int deal = 0; deal < MostDeals; deal++)
        {
            bool hasMatch = PreCheckMatch(true);
            if (!hasMatch && ShuffleCheck())
                return;
            foreach (Cell cell in m_blocks.Cells)
            {
                if (m_blocks[cell] is not { m_isFixed: false } block || !IsNormalBlock(cell) || hasMatch && !block.m_readyBreak)
                    continue;
                if (block.m_blockType == BlockType.None)
                    block.SetColor(Rules.GetRandomBlockNum());
                block.m_readyBreak = false;
            }
        }
    }

    Sequence TourMapPieces()
    {
        Sequence tour = this.Sequence();
        List<int> pieces = State.s_selectedMapIds;
        if (pieces.Count > 1)
            tour.AppendInterval(IntroPause);
        for (int k = pieces.Count - 2; k >= 0; k--)
        {
            Vector2 stop = m_mapPos[pieces[k]];
            tour.AppendCallback(() => ActiveCanvas?.MoveCameraNextMap(stop, IntroMoveSeconds)).AppendInterval(IntroMoveSeconds);
        }

        return tour;
    }

    void BeginPlay()
    {
        m_isPlaying = true;
        ReshuffleIfStuck();
    }

    /// <summary>Lists the moves anew. A resting board that has none goes to the end rules, which reshuffle it or end the level.</summary>
    void ReshuffleIfStuck()
    {
        if (!m_isDraging && !ShuffleCheck())
            ResumeTurn();
    }
}
