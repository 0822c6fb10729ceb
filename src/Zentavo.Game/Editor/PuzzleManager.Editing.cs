using System.Text.Json.Nodes;

namespace Zentavo.Game;

// The board's side of the editor's panels, and the way into a test play and out of it.
public sealed partial class PuzzleManager
{
    /// <summary>The level as it was when the test play began; null while there is none.</summary>
    LevelText? m_paintedLevel;

    /// <summary>The level as it was last opened or stored; null outside the editor.</summary>
    string? m_storedLevel;

    public bool IsTestPlaying => m_paintedLevel is not null;

    /// <summary>Leaving now would lose what was painted or typed since the stage was opened or last stored.</summary>
    public bool HasUnsavedEdits => m_storedLevel is { } stored && stored != (m_paintedLevel ?? Describe()).ToJson();

    /// <summary>The board now matches a level text that is kept on the level server.</summary>
    public void MarkStored(string level) => m_storedLevel = level;

    /// <summary>Makes a level from the level server the current text; without one, the text stays.</summary>
    /// <returns>False, after telling the designer, when it is not a level that the board can show.</returns>
    public static bool TakeLevel(JsonNode? level)
    {
        if (level is null)
            return true;
        string text = LevelProtocol.Print(level);
        if (!LevelText.TryParse(text, out _))
        {
            PopupError.Show("Server_LevelRefused");
            return false;
        }

        State.s_saveMapData = text;
        return true;
    }

    /// <summary>What has just been opened counts as stored, however the board reads it back.</summary>
    void MarkOpened() => m_storedLevel = IsEditorMode ? Describe().ToJson() : null;

    /// <summary>Shows the current rules on the editor's panels.</summary>
    /// <param name="isReset">The board is bare, so the goals on offer start afresh too.</param>
    public void SetCanvasEditor(bool isReset)
    {
        if (m_canvasEditor is not { m_isActive: true } canvas)
            return;
        canvas.SetMoveCount();
        canvas.NoneBlock();
        canvas.ResumeTileTool();
        if (isReset)
            canvas.InitMissionDatas(m_mapObjects.Length);
        canvas.SetBlockType(Rules.m_blockTypeCount);
        ShowFirstMapPiece(canvas);
    }

    /// <summary>Plays the board that is being edited, as it stands and without the game's frame around it.</summary>
    public void StartTestGame()
    {
        StopTestGame();
        SaveData();
        m_paintedLevel = Describe();
        SettleCamera();
        ClearProgress();
        PrepareForPlay();
        m_canvasEditor!.InitStarBar(Rules.m_scores);
        m_canvasEditor.LoadObstacleToggles(0);
        m_canvasEditor.MapZoomImmediate(m_mapPos[0], SceneGame.CameraSize, null);
        StartStarLineAnimation();
        ReshuffleIfStuck();
    }

    /// <summary>Ends a test play, wherever it has got to, and puts the board back as it was painted.</summary>
    public void StopTestGame()
    {
        if (m_paintedLevel is not { } painted)
            return;

        // Reading offers the goals in the order of the cells, which would move the toggles from under the designer's finger.
        List<int>[] offered = [.. m_canvasEditor!.m_obstacleIds.Select(ids => ids.ToList())];
        Load(painted);
        foreach (var (map, blocks) in painted.Maps.Zip(m_mapBlocks))
            RestoreCoveredColours(map, blocks);
        m_canvasEditor.RestoreOfferOrder(offered);
    }

    /// <summary>Under an overlay a level text takes colour 0 for "any colour", but here it is the one that was painted.</summary>
    static void RestoreCoveredColours(MapText map, Grid<Block?> blocks)
    {
        foreach (Cell cell in blocks.Cells)
        {
            if (blocks[cell] is not { } block || !block.IsOverImage() || map.Cells[cell]?.DecodeBlock() is not (0, var type))
                continue;
            block.SetColor(0);
            block.m_blockType = type;
            block.ChangeItemImage(isSound: false, itemTween: null);
        }
    }

    /// <summary>Discards all that is painted and every goal, for so many bare map pieces.</summary>
    void ChangeMapCount(int mapCount)
    {
        Rules.InitMissionData(m_mapObjects.Length);

        // That has given six colours a weight, however many the level has.
        Rules.SetBlockTypeCount(Rules.m_blockTypeCount);
        RemoveAllMap();
        for (int index = 0; index < mapCount; index++)
            SetTiles(index);
        State.s_selectedMapIndex = 0;
        SetMapData(0);
        ShowFirstMapPiece(m_canvasEditor!);
    }

    void ShowFirstMapPiece(CanvasEditor canvas)
    {
        canvas.SetMissionDetails(ChangeMapCount);
        canvas.SetBlockRatioPanel(Rules.m_blockTypeCount);
        canvas.LoadObstacleToggles(0);
        SettleCamera();
        ShowMapSelectors(false);
        canvas.MapZoomImmediate(m_mapPos[0], SceneGame.CameraSize, null);
    }
}
