namespace Zentavo.Game;

// PENDING: the whole class
public sealed partial class CanvasEditor : GameUi
{
    public void InitMissionDatas(int mapCount) { }

    public void LoadObstacleToggles(int mapIndex) { }

    public void ResetObstacleToggles() { }

    public void SetNormalBlockToggle(int blockTypeMaxCount, int index, bool isLoad) { }

    public void SetVaildMission() { }
}
