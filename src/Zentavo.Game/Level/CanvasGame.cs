namespace Zentavo.Game;

// PENDING: the whole class
public sealed partial class CanvasGame : GameUi
{
    public static GameObject Build(ObjectManager shell, Camera camera) =>
        CanvasRoot(nameof(CanvasGame), Layers.Screen).Having(new CanvasGame { m_mainCamera = camera, m_isCanvas = true });

    public void InitMissionParent() { }

    public void SetMission(int id, Sprite? sprite, int count) { }
}
