namespace Zentavo.Tests;

public sealed partial class TestGame
{
    public CanvasEditor Editor => Board.m_canvasEditor!;

    /// <summary>The editor on stage 7, with a level text or a bare board.</summary>
    public static TestGame InEditor(string level = "")
    {
        TestGame game = OnMap();
        (Static.Instance.s_saveMapData, Static.Instance.s_selectedLevel) = (level, 7);
        game.Shell.ForwardToEditor();
        game.Until(() => !game.Shell.IsSwitching);
        return game;
    }

    /// <summary>A cell in view on the stage grid.</summary>
    public LevelCell StageCell(int stage) =>
        Shell.m_canvasEditorScroll!.FindAll<LevelCell>().First(cell => cell.IsActiveAndEnabled && cell.m_btnIndex == stage);

    /// <summary>From the map through the stage grid, which opens at the stage last selected, into the editor.</summary>
    public void OpenStage(int stage)
    {
        Static.Instance.s_selectedLevel = stage;
        Tap("Map_Editor");
        Until(() => !Shell.IsSwitching);
        Tap(StageCell(stage));
        Until(() => Editor.GameObject.IsActive && !Shell.IsSwitching, 2);
    }

    /// <summary>Picks a palette's button, such as "Obstacle 201 2" or "Piece 0 Bomb", and taps cells with it.</summary>
    public void Paint(string button, params (int X, int Y)[] cells)
    {
        Tap(button);
        foreach (var (x, y) in cells)
            Tap(new Cell(x, y));
    }

    public void Enter(InputField field, string text)
    {
        Tap(field);
        Press(Key.Backspace);
        Type(text);
        Press(Key.Enter);
    }

    /// <summary>Switches a goal on in the editor's panel, with the suggested quantity or another.</summary>
    public void SetGoal(int id, int? quantity = null)
    {
        Tap($"Goal {id}");
        if (quantity is not null)
            Enter(Editor.m_toggleParent.FindAll<ObstacleToggle>().Single(toggle => toggle.m_obstacleId == id).m_inputField!, $"{quantity}");
    }

    /// <summary>Zooms out to the overview and taps a map piece.</summary>
    public void GoToMapPiece(int index)
    {
        Tap("Editor_Overview");
        Wait(0.4f);
        Tap(Board.m_mapObjects[index]);
        Wait(0.4f);
    }

    /// <summary>What a save would store now.</summary>
    public string SavedText()
    {
        Board.SaveData();
        return Static.Instance.s_saveMapData;
    }
}
