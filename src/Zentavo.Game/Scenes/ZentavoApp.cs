/*
 * Registers a builder under each scene name, does the start-up work, and only then loads the first
 * scene.
 */
namespace Zentavo.Game;

/// <summary>The game as a host sees it: three scenes, and where to begin.</summary>
public static class ZentavoApp
{
    public const string Identifier = "com.example.zentavo";

    public const string SplashScene = "SceneSplash";
    public const string GameScene = "SceneGame";
    public const string EditorScene = "SceneEditor";

    public static string Version { get; } = typeof(ZentavoApp).Assembly.GetName().Version!.ToString(3);

    public static void Start(Runtime runtime, string firstScene = SplashScene)
    {
        runtime.Scenes.Register(SplashScene, Splash.Build);
        runtime.Scenes.Register(GameScene, SceneGame.Build);

        runtime.Scenes.Register(EditorScene, SceneEditor.Build);
        ObjectManager.SyncKeptProducts();
        AttributionStartup.Register();
        // Comes last, because firstScene must be one of the names registered above.
        runtime.Scenes.Load(firstScene);
    }
}
