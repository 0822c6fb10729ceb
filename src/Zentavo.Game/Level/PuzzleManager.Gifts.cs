namespace Zentavo.Game;

// What a watched video brings to the level: a special, or three moves.
public sealed partial class PuzzleManager
{
    const int GiftMoves = 3;

    /// <summary>The sprite swells in the middle of the screen and flies to a piece, which becomes that special. It costs no move.</summary>
    public void SetRandomItemBlock(Sprite? sprite, BlockType type, Action? done)
    {
        if (m_spriteItem is not { } icon || PickGiftTarget() is not { } target)
        {
            done?.Invoke();
            return;
        }

        // The colliders alone would not do: closing the settings switches them on again.
        m_isDraging = true;
        EndHint();
        SetBlockCollider(false);
        icon.At(0, 0).Scaled(0).Faded(0).Set<Image>(image => image.Sprite = sprite).SetActive(true);
        this.Sequence()
            .Append(icon.FadeTo(1, 0.3f))
            .Join(icon.ScaleTo(2, 0.3f).SetEase(Ease.OutBack))
            .Insert(0.5f, icon.ScaleTo(0.5f, 0.3f))
            .Insert(0.5f, icon.MoveOnStageTo(target.GameObject.StagePosition, 0.5f).SetEase(Ease.InOutBack))
            .OnComplete(() =>
            {
                icon.Scaled(0).SetActive(false);
                target.m_willBlockType = type;
                target.ChangeToItem(0, HandBack, isSound: true, changeImmediate: false, doRotate: false, 0, null);
            });

        void HandBack()
        {
            m_isDraging = false;
            SetBlockCollider(true);
            done?.Invoke();

            // A star has no colour, so the move that its piece belonged to is gone, and that may have been the last.
            ReshuffleIfStuck();
            if (!m_isDraging)
                StartMatchingHint();
        }
    }

    /// <summary>A turn under way is played out first, since it could take the target away in mid-flight.</summary>
    public void PlaceSpecialAtRest(Sprite? sprite, BlockType type) =>
        StartRoutine(WhenAtRest(() => SetRandomItemBlock(sprite, type, null)));

    /// <summary>A "+3" flies to the moves left, which grow when it lands.</summary>
    public void Set3MoreMoveCount()
    {
        if (m_imageGet3Move is not { } badge)
            return;
        badge.At(0, 0).Scaled(0).SetActive(true);
        SetBlockCollider(false);
        this.Sequence()
            .Append(badge.ScaleTo(1, 0.5f).SetEase(Ease.OutBack))
            .Append(badge.ScaleTo(0, 0.5f))
            .Join(badge.MoveOnStageTo(m_canvasGame!.m_textMoveCount!.GameObject.StagePosition, 0.5f).SetEase(Ease.OutBack))
            .OnComplete(() =>
            {
                Fx.PlayFx(Fx.m_changeItem);
                badge.SetActive(false);
                SetBlockCollider(true);
                Rules.m_limitMoveCount += GiftMoves;
                SetMoveCount();
            });
    }

    IEnumerable<WaitFor> WhenAtRest(Action action)
    {
        while (IsInputLocked || m_mainCamera.GameObject.IsTweening)
            yield return WaitFor.NextFrame;
        action();
    }

    /// <summary>A piece of a possible move or, failing that, any plain one.</summary>
    Block? PickGiftTarget()
    {
        // A star in a cage, or a line made of a star, would be a piece that no move can use.
        List<Cell> cells = m_matchedBlocks.Count == 0 ? []
            : Rng.Game.Pick(m_matchedBlocks).FindAll(cell => IsNormalBlock(cell) && !m_blocks[cell]!.m_obstacle.m_isInit);
        List<Block> candidates = cells.Count > 0 ? cells.ConvertAll(cell => m_blocks[cell]!) : PlainBlocks();
        return candidates.Count > 0 ? Rng.Game.Pick(candidates) : null;
    }
}
