namespace Zentavo.Game;

// PENDING: the whole class
public sealed partial class CanvasEditor : GameUi
{
    public void Init(
        IReadOnlyList<TileObstacle> baseTileObstacles, IReadOnlyList<TileObstacle> tileObstacles,
        IReadOnlyList<MidTileObstacle> midTileObstacles, IReadOnlyList<BlockObstacle> blockObstacles)
    { }

    public void SetObstacleToggle(int obstacleId, Sprite? sprite, int index, bool isLoad, int missionCount) { }

    public void SetObstacleCount(int obstacleId, int missionCount, int index, bool setMission) { }

    public void RemoveObstacleToggle(int obstacleId, int index) { }

    public void InitMissionDatas(int mapCount) { }

    public void LoadObstacleToggles(int mapIndex) { }

    public void ResetObstacleToggles() { }

    public void SetNormalBlockToggle(int blockTypeMaxCount, int index, bool isLoad) { }

    public void SetVaildMission() { }
}
