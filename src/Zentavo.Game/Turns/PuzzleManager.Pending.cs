namespace Zentavo.Game;

// PENDING: the whole file
public sealed partial class PuzzleManager
{
    /// <summary>Starts the routine "MovingBlock".</summary>
    public void StartMovingBlock() => m_isDraging = false;

    /// <summary>Starts the routine "MatchingHint" on a random move of the hint list.</summary>
    public void StartMatchingHint() { }

    public bool PreCheckMatch(bool isCheckReadyBreak) => false;

    public bool ShuffleCheck() => true;

    public bool IsSwipeItems(Block block1, Block block2) => false;

    public bool CheckSwapMatch(Block[] swapBlocks, int[] flyChecker) => false;

    public float CheckItem(Cell pos, float delay) => 0;

    public void ShakeScreen(float delay, Action? done) { }

    public void StartStarLineAnimation() { }

    public static Vector2 Bezier3(Vector2 s, Vector2 st, Vector2 et, Vector2 e, float t) => Vector2.Lerp(s, e, t);
}
