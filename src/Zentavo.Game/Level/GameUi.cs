namespace Zentavo.Game;

// PENDING: the whole class
public class GameUi : BackManager
{
    public Camera m_mainCamera = null!;
    public bool m_isActive;

    public void ResetStarBar() { }

    public void InitScoreParent() { }

    public void InitStarBar(IReadOnlyList<int> scores) { }

    public void SetMoveCount() { }

    public void MapZoom(Vector2 pos, float orthoSize, Action? done) => MapZoomImmediate(pos, orthoSize, done);

    public void MapZoomImmediate(Vector2 pos, float orthoSize, Action? done) => m_mainCamera.GameObject.Position = pos;

    public void ResetMapZoom(Action? done) { }

    public void MoveCameraNextMap(Vector2 pos, float duration) => m_mainCamera.GameObject.MoveTo(pos, duration);

    protected override void OnEnable() => m_isActive = true;

    protected override void OnDisable() => m_isActive = false;
}
