/*
 * Plays the theft of a piece that DoSomeObstacle has found with IsPrey, and then loses the level
 * through LoseToThief. The obstacle step returns as soon as the theft has started, so neither the
 * rest of its scan nor the restart of the turn loop follows. In game mode the loss still offers a
 * continue.
 */
namespace Zentavo.Game;

// A bubble that reaches a mouse hole is stolen, and the level is lost.
public sealed partial class PuzzleManager
{
    const float TheftPause = 0.8f;
    const float TheftMoveSeconds = 0.3f;

    /// <summary>The thief pops up on the cell and takes its piece along; then <paramref name="done"/> runs.</summary>
    public void GetBubbleAnimation(Cell pos, Action done)
    {
        // Without a thief to show, the continuation runs before this returns and the piece stays
        // on its cell.
        if (m_mouseObjc is null)
        {
            done();
            return;
        }

        var flat = new Vector2(1, 0);
        GameObject thief = m_tiles[pos].GameObject.Instantiate(m_mouseObjc, new Vector2(0, 0.5f));
        thief.LocalScale = flat;
        // The thief is up at 0.3 seconds, and from 0.8 to 1.1 it shrinks away together with its
        // piece.
        Sequence theft = this.Sequence()
            .Append(thief.ScaleTo(LevelTemplates.ThiefScale, TheftMoveSeconds).SetEase(Ease.OutBack))
            .AppendCallback(() => Fx.PlayFx(Fx.m_stealMouse))
            .Insert(TheftPause, thief.ScaleTo(flat, TheftMoveSeconds).SetEase(Ease.InBack));
        if (m_blocks[pos] is { GameObject: var bubble } block)
        {
            block.m_animator.Enabled = false;
            theft.Insert(TheftPause, bubble.MoveBy(new Vector2(0, 0.5f), TheftMoveSeconds).SetEase(Ease.InBack))
                .Insert(TheftPause, bubble.ScaleTo(0, TheftMoveSeconds).SetEase(Ease.InBack))
                .OnComplete(() =>
                {
                    m_blocks[pos] = null;
                    bubble.DestroyImmediate();
                });
        }

        theft.OnComplete(thief.DestroyImmediate).OnComplete(done);
    }

    static bool IsPrey(Tile tile, Block block) =>
        block.IsMovingBlock() && block.m_obstacle.m_isBubble && tile.m_midObstacle is { m_isInit: true, m_isBubbleEnd: true };

    void LoseToThief()
    {
        AchieveManager.Instance?.MouseChecker();
        ShowPopupFailed(true);
    }
}
