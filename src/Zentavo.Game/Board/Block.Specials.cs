/*
 * Turns a piece into a special in two stages. SetChagneBlocks first gathers the match into
 * m_makeItems and marks its members; ChangeToItem then takes over the waiting type, holds the
 * piece through m_isItemBreak and m_isMoving, and lets go of them one after the other.
 * ChangeItemImage does the visible part, from sprite and effects to the entrance, and also serves
 * CopyBlock, which needs neither sound nor entrance. ClearChangeBlocks releases the other members
 * and empties the list.
 */
namespace Zentavo.Game;

// Turning into a special.
public sealed partial class Block
{
    /// <summary>How long a new special stays held after it has stopped moving.</summary>
    const float HoldAfterChange = 0.1f;

    // The names of the effects that greet a new special, and of those that stay with it.
    public string m_prefabMakeLineParticle = "Make_line";
    public string m_prefabMakeBombParticle = "Make_bomb";
    public string m_prefabMakeFlyParticle = "Make_fly";
    public string m_prefabMakeStarParticle = "Make_star";
    public string m_prefabLineParticle = "Idle_line";
    public string m_prefabBombParticle = "Idle_bomb";
    public string m_prefabFlyParticle = "Idle_fly";
    public string m_prefabStarParticle = "Idle_star";

    /// <summary>
    /// Both are kept so that RemoveSpecialEffects can destroy them before another look is shown.
    /// </summary>
    GameObject? m_makeParticle;
    GameObject? m_idleParticle;

    /// <summary>Shows the look of its present type.</summary>
    /// <param name="isSound">It turns special in play, which also pays out its coin.</param>
    public void ChangeItemImage(bool isSound, ItemTween? itemTween)
    {
        if (isSound)
            ShowFreeGoldPigCoin();
        // Runs for a plain type too, which then keeps its sprite and only loses the effects of a
        // former special.
        RemoveSpecialEffects();
        if (m_blockType is not (BlockType.Bomb or BlockType.LineV or BlockType.LineH or BlockType.Star or BlockType.Fly))
            return;

        bool isStar = m_blockType == BlockType.Star;
        if (isSound)
            Fx.PlayFx(isStar ? Fx.m_changeStar : Fx.m_changeItem);
        // Must precede ShowSpecial, which looks up the sprite by this index.
        if (isStar)
            m_blockIndex = StarColour;
        ShowSpecial();
        // Taken even without an itemTween, so that the run marks are cleared either way.
        BlockType entrance = isStar ? TakeStarEntrance() : m_blockType;
        if (itemTween is not null && entrance != BlockType.None)
            PlayEntrance(entrance, itemTween);
    }

    /// <summary>Becomes <see cref="BlockObject.m_willBlockType"/>, and is held until shortly after the delay.</summary>
    public void ChangeToItem(
        float delay, Action? done, bool isSound, bool changeImmediate, bool doRotate, float rotateDuration, ItemTween? itemTween)
    {
        if (!Exists)
            return;
        (m_blockType, m_willBlockType) = (m_willBlockType, BlockType.None);
        // Clears m_isItemBreak and m_isMoving as well, so the hold below has to come after it. The
        // obstacle stays, and m_isMakeItem is not covered, hence the separate line.
        ResetData(resetObstacle: false);
        m_isMakeItem = false;
        m_isItemBreak = m_isMoving = true;
        if (changeImmediate)
            ShowChange();

        PuzzleManager board = Board;
        // The board runs the delay, so killing the piece's own tweens does not stop it. Reset ends
        // it through m_seqIds.
        m_seqIds.Add(board.Delay(delay, () =>
        {
            if (!changeImmediate)
            {
                // A piece that went away during the delay ends the chain here, and done does not
                // run.
                if (!Exists)
                    return;
                ShowChange();
            }

            // The two holds end apart: with a delay of 0.3, m_isMoving falls at 0.3 seconds and
            // m_isItemBreak at 0.4, just before done.
            m_isMoving = m_willBreak = false;
            m_seqIds.Add(board.Delay(HoldAfterChange, () =>
            {
                m_isItemBreak = false;
                done?.Invoke();
            }));
        }));

        void ShowChange()
        {
            ChangeItemImage(isSound, itemTween);
            // A fly is the one special that does not spin.
            if (doRotate && m_blockType != BlockType.Fly)
                m_animator.Spin(rotateDuration);
        }
    }

    /// <summary>Records the members of the match that merge into this piece.</summary>
    public void SetChagneBlocks(ReadOnlySpan<Block?> blocks)
    {
        m_makeItems.Clear();
        foreach (Block? member in blocks)
        {
            // Empty slots and pieces that are gone are left out, so the loops below need no null
            // checks.
            if (member.IsAlive())
                m_makeItems.Add(member);
        }

        // One member that leaves a reverse tile is enough to make all of them do so.
        bool reverses = m_makeItems.Exists(static member => member.m_willReverseTile);
        foreach (Block member in m_makeItems)
        {
            member.m_isMakeItem = member.m_isReadyMakeItem = true;
            member.m_willReverseTile = reverses;
        }

        SetChagneBlocks(m_makeItems);
    }

    /// <summary>Adopts the list itself. Its plain members will merge instead of breaking.</summary>
    public void SetChagneBlocks(List<Block> blocks)
    {
        // The list is shared with the caller from here on: ClearChangeBlocks and Reset empty it
        // for both.
        m_makeItems = blocks;
        foreach (Block member in blocks)
        {
            // Members that are specials keep their claim, and so does this piece.
            if (member != this && member.m_blockType == BlockType.None)
                member.m_willBreak = false;
        }
    }

    public void ClearChangeBlocks()
    {
        foreach (Block member in m_makeItems)
        {
            // This piece is passed over because its own hold ends with the delays of ChangeToItem.
            if (member != this)
                member.m_isItemBreak = member.m_isMoving = false;
        }

        m_makeItems.Clear();
    }

    /// <summary>Shows a butterfly of its colour in place of its picture.</summary>
    public void MakeFly(Template objc)
    {
        // A fade still running would bring the picture back over the butterfly.
        m_renderer.KillTweens();
        m_renderer.Color = Color.White.WithAlpha(0);
        var butterfly = GameObject.Instantiate(objc).Get<ButterFly>();
        if (m_isStarBreak)
            butterfly.ChangeRainbowWing();
        else
            butterfly.ChangeWing(m_blockIndex);
    }

    void ShowSpecial()
    {
        m_animator.Pulses = true;
        if (m_blockType == BlockType.Fly && m_isStarBreak)
        {
            // The rainbow fly gets no effects; both fields stay null after the removal in
            // ChangeItemImage.
            m_renderer.Sprite = PieceSprites.RainbowFly;
            return;
        }

        m_renderer.Sprite = PieceSprites.Of(m_blockIndex, m_blockType);
        var (make, idle) = m_blockType switch
        {
            BlockType.Bomb => (m_prefabMakeBombParticle, m_prefabBombParticle),
            BlockType.Star => (m_prefabMakeStarParticle, m_prefabStarParticle),
            BlockType.Fly => (m_prefabMakeFlyParticle, m_prefabFlyParticle),
            _ => (m_prefabMakeLineParticle, m_prefabLineParticle),
        };
        m_makeParticle = SetItemParticle(make);
        m_idleParticle = SetItemParticle(idle);
    }

    /// <summary>A star enters like the special that the runs of its match would have made.</summary>
    BlockType TakeStarEntrance()
    {
        // The line runs across the run that made it: a horizontal run alone gives LineV, both runs
        // give Bomb, and neither gives no entrance.
        BlockType entrance = (m_isWillBreakWithH, m_isWillBreakWithV) switch
        {
            (true, true) => BlockType.Bomb,
            (true, false) => BlockType.LineV,
            (false, true) => BlockType.LineH,
            _ => BlockType.None,
        };
        // The marks serve one entrance; left set, they would shape the next one.
        m_isWillBreakWithH = m_isWillBreakWithV = false;
        return entrance;
    }

    void PlayEntrance(BlockType entrance, ItemTween look)
    {
        // Bomb and Fly share the last case.
        var (clip, growth, duration, curve) = entrance switch
        {
            BlockType.LineV => (look.m_lineVAnimation, look.m_lineVTweenPos, look.m_lineVDuration, look.m_lineVCurv),
            BlockType.LineH => (look.m_lineHAnimation, look.m_lineHTweenPos, look.m_lineHDuration, look.m_lineHCurv),
            _ => (look.m_bombAnimation, look.m_bombTweenPos, look.m_bombDuration, look.m_bombCurv),
        };
        if (!look.m_useAnimator)
        {
            // Completing the running tweens lets the growth start from their end values instead of
            // a scale caught halfway.
            GameObject.KillTweens(complete: true);
            // Two loops of half the duration grow the piece and bring it back: 0.4 seconds make
            // 0.2 out and 0.2 in.
            GameObject.ScaleBy(growth, duration / 2).SetLoops(2, LoopType.Yoyo).SetEase(curve);
        }
        else if (clip != "")
        {
            m_animator.Enabled = true;
            m_animator.Play(clip);
        }
    }

    /// <summary>
    /// Null when effects are switched off or the piece is gone, which RemoveSpecialEffects copes
    /// with.
    /// </summary>
    GameObject? SetItemParticle(string particleName) =>
        PuzzleManager.s_isNoParticle || !Exists ? null : NamedEffects.Show(particleName, GameObject, Vector2.Zero);

    /// <summary>
    /// Can be called repeatedly, since the fields are set to null once their effects are destroyed.
    /// </summary>
    void RemoveSpecialEffects()
    {
        m_animator.Pulses = false;
        m_makeParticle?.DestroyImmediate();
        m_idleParticle?.DestroyImmediate();
        m_makeParticle = m_idleParticle = null;
    }
}
