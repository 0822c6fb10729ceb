namespace Zentavo.Game;

/// <summary>The main scene: the map, the board with its HUD, the editor's two screens, and every popup.</summary>
public static class SceneGame
{
    /// <summary>Half the stage's height in world units, which makes a cell 77 design pixels.</summary>
    public const float CameraSize = 5.67f;

    /// <summary>A cell is the middle 100 units of a drawing, and 0.68 world units.</summary>
    const float ArtUnitsPerWorldUnit = 100 / PuzzleManager.CellSize;

    public static GameObject[] Build()
    {
        Runtime.Current.Stage.Size = Stage.PortraitSize;
        var shell = new ObjectManager();
        GameObject cameraObject = BoardCamera(out Camera camera);
        GameObject canvasGame = CanvasGame.Build(shell, camera).Hidden().As(out shell.m_canvasGame);
        PuzzleManager board = BoardTemplates.Board(camera);
        board.m_canvasGame = canvasGame.Get<CanvasGame>();
        CanvasEditor editor = board.m_canvasEditor = CanvasEditor.Build(camera);
        return
        [
            cameraObject,
            new GameObject(nameof(ObjectManager)).Having(shell),
            CanvasRoot("Backdrop", Layers.Backdrop, Backdrop("backdrop_level").As(out shell.m_imageBg)),
            PopupController.Build(),
            Indicator.Build(),

            canvasGame,

            editor.m_scenery,
            editor.GameObject.Hidden().As(out shell.m_canvasEditor),

            CanvasEditorScroll.Build(shell).Hidden().As(out shell.m_canvasEditorScroll),

            board.GameObject,

            new GameObject(nameof(AchieveManager)).Having(new AchieveManager()),
            new GameObject(nameof(StoreNotice)).Having(new StoreNotice()),
            new GameObject(nameof(AttributionSettings)).Having(new AttributionSettings()),

            CanvasMapUi.Build(shell).As(out shell.m_canvasMap),
            CanvasSwitch.Build().As(out shell.m_canvaSwitch),
        ];
    }

    public static GameObject BoardCamera(out Camera camera) =>
        new GameObject("Camera").Having(camera = new Camera(CameraSize, ArtUnitsPerWorldUnit) { BackgroundColor = Palette.Sky });
}
