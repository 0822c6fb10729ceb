namespace Zentavo.Game;

// Building the board from a level text, and writing it back as one.
public sealed partial class PuzzleManager
{
    (string Text, Task<(bool IsRead, LevelText? Level, string? Problem)> Reading)? m_readAhead;

    /// <summary>Builds the board from the current level text; an empty text gives a bare board.</summary>
    /// <returns>False, with the board untouched, when the text is refused.</returns>
    public bool LoadData()
    {
        if (!TryReadLevel(out LevelText? level))
            return false;
        Load(level);
        MarkOpened();
        if (IsEditorMode && level is not null && LevelChecks.UndescribedPieces(level) is [_, ..] bare)
            TellOfBarePieces(bare);
        return true;
    }

    /// <summary>Such a level is opened all the same, so that the designer can paint what is missing and save it again.</summary>
    static void TellOfBarePieces(List<int> pieces)
    {
        Log.Info($"The level describes no cell on map piece {string.Join(", ", pieces)}, which opens bare.");
        PopupError.ShowMessage(Localization.Format("Editor_BarePieces", string.Join(", ", pieces)), "Editor_CheckTitle");
    }

    /// <summary>Writes the board into the current level text; during a test play, the board as it was painted.</summary>
    public void SaveData()
    {
        if (IsEditorMode && !IsTestPlaying)
            m_canvasEditor!.SetVaildMission();
        PortalTileCheck();
        State.s_saveMapData = PaintedLevel.ToJson();
    }

    /// <summary>The level that a save would store: during a test play, the board as it was painted.</summary>
    public LevelText PaintedLevel => m_paintedLevel ?? Describe();

    /// <summary>The board as it stands.</summary>
    public LevelText Describe() => new(
        Rules.m_mapCount, Rules.m_blockTypeCount, Rules.m_limitMoveCount, [.. Rules.m_scores], [.. Rules.m_blockRatio],
        [.. Enumerable.Range(0, Rules.m_mapCount).Select(DescribeMap)]);

    /// <summary>Keeps a text for a developer to look at.</summary>
    public void WriteMapDataToFile(string data)
    {
        string path = $"{Runtime.Host.DataFolder}/Resources/test.txt";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, data);
    }

    /// <summary>Puts a piece without obstacle on the current map piece.</summary>
    public Block SetBlock(int sColorIndex, BlockType sBlockType, Cell pos, int mapIndex)
    {
        Block block = PlaceBlock(sColorIndex, sBlockType, pos);
        SetObstacleBlockToggle(pos, mapIndex);
        return block;
    }

    /// <summary>Puts a piece there that carries an entry of <see cref="m_blockObstacles"/>. Colours below 1 are drawn at random.</summary>
    public void SetBlockObs(int sColorIndex, BlockType sBlockType, Cell pos, int findIndex, int mapIndex)
    {
        if (findIndex < 0)
            return;
        BlockObstacle obstacle = m_blockObstacles[findIndex];
        int randomColour = Rng.Game.Range(0, Rules.m_blockTypeCount);
        PlaceBlock(sColorIndex < 1 ? randomColour : sColorIndex, obstacle.m_isOverImage ? sBlockType : BlockType.None, pos)
            .SetObstacle(obstacle, m_blockObsObjc);
        SetObstacleBlockToggle(pos, mapIndex);
    }

    /// <summary>
    /// Reads the current level text on another thread, while the screen switch fades in: read for the first time, it
    /// costs as much as a frame. The level's start takes what was read if the text is still the same.
    /// </summary>
    public void ReadAhead()
    {
        string text = State.s_saveMapData;
        m_readAhead = text == "" ? null : (text, Task.Run(() => (LevelText.TryParse(text, out LevelText? level, out string? problem), level, problem)));
    }

    bool TryReadLevel(out LevelText? level)
    {
        level = null;
        string text = State.s_saveMapData;
        var ahead = m_readAhead;
        m_readAhead = null;
        if (text == "")
            return true;
        if (ahead is not { } read || read.Text != text)
            return LevelText.TryParse(text, out level);

        (bool isRead, level, string? problem) = read.Reading.Result;
        if (!isRead)
            Log.Error(problem!);
        return isRead;
    }

    /// <summary>Every other time, one of the pieces gets the level's coin for the gold pig.</summary>
    void OfferCoin(List<Block> candidates)
    {
        if (IsEditorMode || Rng.Game.Range(0, 2) != 0 || GameData.Instance.giveCoin || candidates.Count == 0)
            return;
        Rng.Game.Pick(candidates).SetCoin();
        GameData.Instance.giveCoin = true;
    }

    void Load(LevelText? level)
    {
        Reset();
        if (level is null)
            return;
        LoadRules(level);
        for (int index = 0; index < level.MapCount; index++)
            SetTiles(index);

        List<Block> plainBlocks = [];
        try
        {
            for (int index = 0; index < level.Maps.Count; index++)
            {
                m_mapBeingRead = index;
                LoadMap(level.Maps[index], index, plainBlocks);
            }
        }
        finally
        {
            // Whatever stopped the reading, later withdrawals act on the piece being edited again.
            m_mapBeingRead = null;
        }

        OfferCoin(plainBlocks);

        State.s_selectedMapIndex = 0;
        SetCanvasEditor(false);
        SetMapData(0);
        State.s_loadMapName = State.s_loadMapNameTemp;
    }

    void LoadRules(LevelText level)
    {
        (Rules.m_mapCount, Rules.m_limitMoveCount) = (level.MapCount, level.MoveCount);
        Rules.SetBlockTypeCount(level.BlockCount);
        if (IsEditorMode)
        {
            m_canvasEditor!.InitMissionDatas(m_mapObjects.Length);
            m_canvasEditor.SetNormalBlockToggle(level.BlockCount, 0, true);
        }

        for (int colour = 0; colour < level.BlockRatio.Count; colour++)
            Rules.SetBlockRatio(colour, level.BlockRatio[colour]);
        for (int star = 0; star < level.Scores.Count; star++)
            Rules.m_scores[star] = level.Scores[star];
    }

    void LoadMap(MapText map, int index, List<Block> plainBlocks)
    {
        if (IsEditorMode)
        {
            m_canvasEditor!.ResetObstacleToggles();
            m_canvasEditor.SetNormalBlockToggle(Rules.m_blockTypeCount, index, true);
        }

        SetMapData(index);
        foreach (GoalText goal in map.Goals)
            Rules.AddMission(index, goal.Id, goal.Quantity, goal.MakeCount, FindMissionSprite(goal.Id));
        foreach (Cell cell in map.Cells.Cells)
        {
            if (map.Cells[cell] is not { } text)
                continue;
            LoadBlock(text, cell, index, plainBlocks);
            LoadTile(text, m_tiles[cell], index);
        }

        foreach (Tile tile in m_tiles)
            TakeOffUnheld(tile.m_tilePos);
        BendBelts();

        // Holes and walls further on in the reading order were still open when the jam before them was counted.
        SuggestCoverQuantities(index);
    }

    void LoadBlock(CellText text, Cell cell, int mapIndex, List<Block> plainBlocks)
    {
        // The anchor of a big piece has filled this cell already.
        if (m_blocks[cell] is not null)
            return;
        var (colour, type) = text.DecodeBlock();
        if (text.BlockObstacle.IsSet)
        {
            int entry = text.BlockObstacle.IndexIn(m_blockObstacles);
            if (entry >= 0 && m_blockObstacles[entry].m_isBigBlock)
                PlaceBigBlock(m_blockObstacles[entry], cell, BlockObject.NoColour, mapIndex);
            else
                SetBlockObs(colour, type, cell, entry, mapIndex);
        }
        else if (colour >= 0 && SetBlock(colour, type, cell, mapIndex) is { m_blockType: BlockType.None } plain)
        {
            plainBlocks.Add(plain);
        }
    }

    void LoadTile(CellText text, Tile tile, int mapIndex)
    {
        (tile.m_tileType, tile.m_gravityType) = (text.TileType, text.Gravity);
        tile.SetActiveCell(text.IsActive);
        RefreshArrow(tile);
        if (text.BaseObstacle.IsSet && !tile.IsBaseTile())
            SetBaseTileWithDelete(text.BaseObstacle.IndexIn(m_baseTileObstacles), tile, mapIndex);
        if (text.MidObstacle.IsSet)
        {
            MidTileObstacle marker = m_midTileObstacles[text.MidObstacle.IndexIn(m_midTileObstacles)];
            tile.SetMidObstacle(marker, m_midTileObsObjc, m_portals[mapIndex], null, null);
            tile.m_midObstacle.m_portalNum = text.PortalNum;
        }

        if (text.TileObstacle.IsSet)
            tile.SetObstacle(m_tileObstacles[text.TileObstacle.IndexIn(m_tileObstacles)], m_tileObsObjc, null, null, isSound: false);
        SetObstacleTileToggle(tile.m_tilePos, mapIndex);
    }

    /// <summary>It takes no touches until the level starts.</summary>
    Block PlaceBlock(int colour, BlockType type, Cell pos)
    {
        Block block = m_blocks[pos] = MakeNewBlock(pos, pos, colour);
        block.SetCollider(false);
        block.m_blockType = type;
        if (type != BlockType.Escape)
            block.ChangeItemImage(isSound: false, itemTween: null);
        else if (m_blockObstacles.ById(colour) is { FreshSprite: { } look } kind)
            block.ChangeGoalBlock(look, kind.m_isEscapeAnyWhere);
        return block;
    }

    MapText DescribeMap(int index)
    {
        var cells = new Grid<CellText?>(m_boardSizeH, m_boardSizeV);
        foreach (Cell cell in cells.Cells)
            cells[cell] = DescribeCell(m_mapTiles[index][cell], m_mapBlocks[index][cell]);
        IEnumerable<GoalText> goals = Rules.m_missionIds[index]
            .Select((id, goal) => new GoalText(id, Rules.m_missionQuantities[index][goal], Rules.m_missionMakeCounts[index][goal]));
        return new MapText([.. goals], cells);
    }

    static CellText DescribeCell(Tile tile, Block? block) => new()
    {
        BlockCode = block is null ? CellText.NoBlock : CellText.CodeOf(block.m_blockIndex, block.m_blockType),
        BlockObstacle = block is null ? default : ObstacleKey.Of(block.m_obstacle),
        TileType = tile.m_tileType,
        Gravity = tile.m_gravityType,
        IsActive = tile.m_isActive,
        BaseObstacle = ObstacleKey.Of(tile.m_baseObstacle),
        MidObstacle = ObstacleKey.Of(tile.m_midObstacle),
        PortalNum = tile.m_midObstacle.m_isInit ? tile.m_midObstacle.m_portalNum : 0,
        TileObstacle = ObstacleKey.Of(tile.m_obstacle),
    };
}
