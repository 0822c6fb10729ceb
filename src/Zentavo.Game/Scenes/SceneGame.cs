namespace Zentavo.Game;

/// <summary>The main scene: the map, the board with its HUD, the editor's two screens, and every popup.</summary>
public static class SceneGame
{
    /// <summary>Half the stage's height in world units, which makes a cell 77 design pixels.</summary>
    public const float CameraSize = 5.67f;

    /// <summary>A cell is the middle 100 units of a drawing, and 0.68 world units.</summary>
    const float ArtUnitsPerWorldUnit = 100 / PuzzleManager.CellSize;

    /// <summary>Yields the roots one by one, each built when it is asked for, so that the splash can build them over its logo.</summary>
    public static IEnumerable<GameObject> Build()
    {
        Runtime.Current.Stage.Size = Stage.PortraitSize;
        var shell = new ObjectManager();
        yield return BoardCamera(out Camera camera);
        yield return new GameObject(nameof(ObjectManager)).Having(shell);
        yield return CanvasRoot("Backdrop", Layers.Backdrop, Backdrop("backdrop_level").As(out shell.m_imageBg));
        yield return PopupController.Build();
        yield return Indicator.Build();

        GameObject canvasGame = CanvasGame.Build(shell, camera).Hidden().As(out shell.m_canvasGame);
        yield return canvasGame;

        CanvasEditor editor = CanvasEditor.Build(camera);
        yield return editor.m_scenery;
        yield return editor.GameObject.Hidden().As(out shell.m_canvasEditor);

        yield return CanvasEditorScroll.Build(shell).Hidden().As(out shell.m_canvasEditorScroll);

        PuzzleManager board = BoardTemplates.Board(camera);
        (board.m_canvasGame, board.m_canvasEditor) = (canvasGame.Get<CanvasGame>(), editor);
        yield return board.GameObject;

        yield return new GameObject(nameof(AchieveManager)).Having(new AchieveManager());
        yield return new GameObject(nameof(StoreNotice)).Having(new StoreNotice());
        yield return new GameObject(nameof(AttributionSettings)).Having(new AttributionSettings());

        yield return CanvasMapUi.Build(shell).As(out shell.m_canvasMap);
        yield return CanvasSwitch.Build().As(out shell.m_canvaSwitch);
    }

    public static GameObject BoardCamera(out Camera camera) =>
        new GameObject("Camera").Having(camera = new Camera(CameraSize, ArtUnitsPerWorldUnit) { BackgroundColor = Palette.Sky });
}
