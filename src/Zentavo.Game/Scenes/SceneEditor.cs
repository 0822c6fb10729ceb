namespace Zentavo.Game;

/// <summary>The stage editor on its own, on a bare board.</summary>
public static class SceneEditor
{
    public static GameObject[] Build()
    {
        GameObject cameraObject = SceneGame.BoardCamera(out Camera camera);
        PuzzleManager board = BoardTemplates.Board(camera);
        var exit = new CanvasStageEditor { m_isCanvas = true };
        CanvasEditor editor = board.m_canvasEditor = CanvasEditor.Build(camera, exit.OnBackToMap);
        exit.m_button = editor.m_button;
        return
        [
            cameraObject,

            // A shell with no other screen, and the popup slots, for a test play's effects and banners and for the back key.
            new GameObject(nameof(ObjectManager)).Having(new ObjectManager { m_canvasEditor = editor.GameObject }),
            PopupController.Build(),
            Indicator.Build(),

            editor.m_scenery,
            editor.GameObject.Having(exit),
            board.GameObject,
        ];
    }
}
