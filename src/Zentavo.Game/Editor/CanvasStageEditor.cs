namespace Zentavo.Game;

/// <summary>The way out of the editor's own scene, which has no stage grid to go back to.</summary>
public sealed class CanvasStageEditor : BackManager
{
    public void OnBackToMap() => Runtime.Scenes.LoadAsync(ZentavoApp.GameScene);
}
