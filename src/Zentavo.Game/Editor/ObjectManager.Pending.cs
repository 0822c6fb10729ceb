namespace Zentavo.Game;

// PENDING: the whole file
public sealed partial class ObjectManager
{
    public void SendResult(int level, int score, int moveCount, int remainMoveCount, string status) { }
}
