/*
 * Turns gesture events into actions on the current map piece: a drag on a piece tries a swap, a
 * tap uses a booster on it or picks a map piece, and gestures on bare tiles go to the tile
 * handlers. A swap runs from BlockTouchDrag through BeginSwap to JudgeSwap, which either passes
 * the board to StartMovingBlock or has SendBack undo the trade. m_isDraging locks out further
 * swaps meanwhile, and m_isDraged limits a drag to one attempt.
 */
namespace Zentavo.Game;

// Routing touches to the pieces, the editor's cells and the map selectors; and the swap.
public sealed partial class PuzzleManager
{
    const float SwapSeconds = 0.15f;

    static readonly int[] s_everySquare = [0, 1, 2, 3];

    bool IsInputLocked => m_isDraging || m_isUsingItem;

    /// <summary>
    /// Removes every handler before adding any, so enabling twice in a row does not make a gesture
    /// fire twice.
    /// </summary>
    public void SetTouchHandlers(bool isEnable)
    {
        Gestures gestures = Runtime.Input.Gestures;
        gestures.TouchStart -= OnTouchStart;
        gestures.DragStart -= OnDragStart;
        gestures.Drag -= OnDrag;
        gestures.DragEnd -= OnDragEnd;
        gestures.TouchUp -= OnTouchUp;
        if (!isEnable)
            return;
        gestures.TouchStart += OnTouchStart;
        gestures.DragStart += OnDragStart;
        gestures.Drag += OnDrag;
        gestures.DragEnd += OnDragEnd;
        gestures.TouchUp += OnTouchUp;
    }

    /// <summary>Lets touches reach the pieces of the current map piece, or keeps them away.</summary>
    public void SetBlockCollider(bool isEnable)
    {
        // Not by the grid: a piece that rides a belt or a reshuffle is out of it for the moment.
        foreach (GameObject child in m_blockParent.Children)
            child.Find<Block>()?.SetCollider(isEnable);
    }

    /// <summary>Zooms the editor out to all map pieces, one of which can then be tapped.</summary>
    public void ResetMapZoom()
    {
        if (IsEditorMode)
            m_canvasEditor!.ResetMapZoom(() => ShowMapSelectors(true));
    }

    /// <summary>
    /// A gesture that picked nothing fails as well, because the nested pattern needs a Picked
    /// object.
    /// </summary>
    static bool IsOnTile(Gesture gesture) => gesture is { Picked.Tag: not ("MapSelector" or "Block"), Current.Tag: "Tile" };

    /// <summary>
    /// Null means that the swipe names none of the four directions, and the drag then swaps
    /// nothing.
    /// </summary>
    static Cell? StepOf(SwipeDirection swipe) => swipe switch
    {
        SwipeDirection.Up => Cell.Up,
        SwipeDirection.Down => Cell.Down,
        SwipeDirection.Right => Cell.Right,
        SwipeDirection.Left => Cell.Left,
        _ => null,
    };

    /// <summary>
    /// A fixed piece can still take part if it reports itself movable for this step; a piece
    /// already in motion cannot.
    /// </summary>
    static bool YieldsTo(Block block, Cell step) => !block.m_isMoving && (!block.m_isFixed || block.IsMovable(step));

    void OnTouchStart(Gesture gesture)
    {
        if (IsOnTile(gesture))
            TileTouchStart(gesture);
    }

    void OnDragStart(Gesture gesture)
    {
        if (IsOnTile(gesture))
            TileTouchDrag(gesture);
    }

    void OnDrag(Gesture gesture)
    {
        if (gesture.Picked?.Tag == "Block")
            BlockTouchDrag(gesture);
        else if (IsOnTile(gesture))
            TileTouchDrag(gesture);
    }

    void OnDragEnd(Gesture gesture)
    {
        m_isDraged = false;
        if (IsOnTile(gesture))
            TileTouchDragEnd(gesture);
    }

    void OnTouchUp(Gesture gesture)
    {
        if (IsEditorMode)
            SetTileOriginColor();
        if (gesture.Picked?.Tag == "MapSelector")
            SelectMapPiece(gesture.Picked.Get<MapSelector>().m_mapIndex);
        else if (BlockOf(gesture) is { } block)
            UseBooster(block);
        else if (IsOnTile(gesture))
            TileTouchUp(gesture);
    }

    /// <summary>While the camera travels, or at the stage's edge, pieces of other map pieces can be touched; they do not count.</summary>
    Block? BlockOf(Gesture gesture) =>
        gesture.Picked?.Find<Block>() is { } block && m_blocks[block.m_curPos] == block && IsPlayable(block.m_curPos) ? block : null;

    void SelectMapPiece(int index)
    {
        // The selectors stay while the camera closes in, and a second choice would find it on its way to the first.
        if (!State.s_selectedMapIds.Contains(index) || ActiveCanvas is { isZooming: true })
            return;
        State.s_selectedMapIndex = index;
        SetMapData(index);
        if (!IsEditorMode)
            return;
        // Only the editor gets this far; in play, the choice just changes the current map piece.
        m_canvasEditor!.LoadObstacleToggles(index);
        m_canvasEditor.MapZoom(m_mapPos[index], SceneGame.CameraSize, () => ShowMapSelectors(false));
    }

    void ShowMapSelectors(bool areShown)
    {
        foreach (MapObject piece in m_mapObjects)
            piece.m_mapSelector.SetActive(areShown);
    }

    void BlockTouchDrag(Gesture gesture)
    {
        if (IsInputLocked || m_isDraged)
            return;
        // Set before the checks, so a drag that fails them is spent too and the player must lift
        // and drag again. A drag refused by the input lock is not spent.
        m_isDraged = true;
        if (BlockOf(gesture) is not { } dragged || StepOf(gesture.Swipe) is not { } step)
            return;
        Cell target = dragged.m_curPos + step;
        // The bounds test comes first because the later ones look the target up on the board. An
        // empty target cell ends the attempt.
        if (IsInside(target) && !IsTileFixed(target) && m_blocks[target] is { } other && YieldsTo(dragged, step) && YieldsTo(other, step))
            BeginSwap(dragged, other);
    }

    void BeginSwap(Block dragged, Block other)
    {
        EndHint();
        SelectItem(ItemType.None);
        m_isDraging = true;
        dragged.m_isSwap = other.m_isSwap = true;
        // The slide must start before the trade, as it reads its destinations from m_curPos. With
        // A in cell p and B in cell q, A heads for q and B for p; by the time JudgeSwap runs, the
        // grid already holds A in q.
        SlideToEachOther(dragged, other, () => JudgeSwap(dragged, other));
        TradeCells(dragged, other);
    }

    void JudgeSwap(Block dragged, Block other)
    {
        // A pair accepted here needs no match to count as a move.
        if (IsSwipeItems(dragged, other))
        {
            if (m_tiles[dragged.m_curPos].IsReverse() || m_tiles[other.m_curPos].IsReverse())
                dragged.m_willReverseTile = other.m_willReverseTile = true;
        }
        else if (!CheckSwapMatch([dragged, other], s_everySquare))
        {
            SendBack(dragged, other);
            return;
        }

        // Reached only by swaps that stand, so one that is sent back costs no move. The input lock
        // stays on for what follows.
        Rules.IncreaseMoveCount();
        ActiveCanvas?.SetMoveCount();
        StartMovingBlock();
    }

    void SendBack(Block dragged, Block other)
    {
        // The cells are still traded here, so each piece slides towards its old place; the grid
        // follows on arrival, and only then is input unlocked.
        SlideToEachOther(dragged, other, () =>
        {
            dragged.m_isSwap = dragged.m_willBreak = other.m_isSwap = other.m_willBreak = false;
            TradeCells(dragged, other);
            m_isDraging = false;
        });
        StartMatchingHint();
    }

    /// <summary>Moves the two pictures, holding both pieces meanwhile.</summary>
    void SlideToEachOther(Block first, Block second, Action arrived)
    {
        Hold(true);
        Fx.PlayFx(Fx.m_swapBlock);
        first.GameObject.MoveTo(ExchangePos(second.m_curPos), SwapSeconds).SetEase(Ease.Linear);
        second.GameObject.MoveTo(ExchangePos(first.m_curPos), SwapSeconds).SetEase(Ease.Linear);
        // Waits exactly as long as the two moves last, and releases the pieces before the
        // callback, which may hold them again for the way back.
        this.Delay(SwapSeconds, () =>
        {
            Hold(false);
            arrived();
        });

        void Hold(bool isHeld) => first.m_isMoving = first.m_isItemBreak = second.m_isMoving = second.m_isItemBreak = isHeld;
    }

    void TradeCells(Block first, Block second)
    {
        // Grid and m_curPos have to change together, since BlockOf ignores a piece whose cell does
        // not hold it. A second call restores the first state.
        m_blocks.Swap(first.m_curPos, second.m_curPos);
        (first.m_curPos, second.m_curPos) = (second.m_curPos, first.m_curPos);
    }
}
