namespace Zentavo.Game;

/// <summary>
/// The short names by which the whole game reaches what it shares. Code that can also run while the shell, the popups or the
/// board are gone asks their <c>Instance</c> instead, which is null then.
/// </summary>
static class Shortcuts
{
    public static Static State => Static.Instance;

    /// <summary>The rules of the level being played or edited.</summary>
    public static MissionSetting Rules => State.s_missionSetting;

    /// <summary>The map piece being played or edited, or -1.</summary>
    public static int MapIndex => State.s_selectedMapIndex;

    public static ConfigManager Config => ConfigManager.Instance;

    public static FxManager Fx => FxManager.Instance;

    public static ObjectManager Shell => ObjectManager.Instance!;

    public static PopupController Popups => PopupController.Instance!;

    public static PuzzleManager Board => PuzzleManager.Instance ?? throw new InvalidOperationException("The scene has no board.");
}
