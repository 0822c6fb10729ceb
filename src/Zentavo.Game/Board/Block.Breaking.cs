namespace Zentavo.Game;

// Breaking, and the gold pig's coin that a piece pays out when it goes.
public sealed partial class Block
{
    /// <summary>The name of its break effect, with the colour as {0}.</summary>
    public string m_prefabBreakParticleName = "Break_block_{0}";

    public bool m_isIncludeCoin;
    public bool m_doNotCheckGoldPig;

    /// <summary>It is being replaced by a copy, which takes the coin along.</summary>
    public bool m_isFadeOutAndDestroy;

    SpriteRenderer? m_imageCoin;

    /// <summary>The completion of the break animation, once that has begun.</summary>
    Tween? tweenId;

    /// <summary>After the delay, breaks the piece or hits its obstacle once.</summary>
    /// <param name="checkStar">A bare star survives.</param>
    /// <param name="done">Nothing is left of the piece; the caller removes it.</param>
    /// <param name="checkMission">Gets the goal that the break counts towards.</param>
    /// <param name="forNoBreak">Runs instead for a piece that survives.</param>
    public void DeleteBlock(
        float delay, bool checkStar, GameObject particleParent, Action done, Action<int> checkMission,
        ItemTween? itemTween, Action? forNoBreak)
    {
        if (m_isBreaking)
            return;
        m_isBreaking = true;
        if (!m_obstacle.m_isInit && (m_blockType == BlockType.Escape || checkStar && m_blockType == BlockType.Star))
        {
            Release();
            if (forNoBreak is not null)
                Board.Delay(delay, forNoBreak);
            return;
        }

        this.Delay(delay, () =>
        {
            if (!m_obstacle.m_isInit)
            {
                checkMission(m_blockIndex);
                BreakBlock(particleParent, itemTween, () =>
                {
                    m_isBreaking = false;
                    done();
                });
            }
            else if (m_obstacle.m_isBreakable)
            {
                HitObstacle(particleParent, done, checkMission);
            }
        });
    }

    /// <summary>The sound, effect and animation of a bare piece that breaks. Removing it is up to <paramref name="done"/>.</summary>
    public void BreakBlock(GameObject particleParent, ItemTween? itemTween, Action? done)
    {
        if (!Exists)
            return;
        if (PuzzleManager.s_isNoParticle)
        {
            done?.Invoke();
            return;
        }

        Fx.PlayFx(Fx.m_breakBlock);
        _ = ShowBreakEffect(m_blockIndex) ?? ShowBreakEffect(0);
        if (itemTween is not { m_blockAnimation: not "" })
        {
            done?.Invoke();
            return;
        }

        m_animator.Enabled = true;
        m_animator.Play(itemTween.m_blockAnimation);
        if (done is not null)
            tweenId ??= this.Delay(itemTween.m_blockDuration, done);

        GameObject? ShowBreakEffect(int colour) =>
            NamedEffects.Show(string.Format(m_prefabBreakParticleName, colour), particleParent, GameObject.LocalPosition);
    }

    public void SetCoin()
    {
        m_isIncludeCoin = true;
        m_imageCoin ??= GameObject.Instantiate(BoardTemplates.Coin).Get<SpriteRenderer>();
        m_imageCoin.Enabled = true;
        m_imageCoin.Alpha = m_renderer.Alpha;
    }

    /// <summary>Pays out the coin, if it carries one. The very first is explained by a tutorial.</summary>
    public void ShowFreeGoldPigCoin()
    {
        if (!m_isIncludeCoin || ObjectManager.Instance is not { } shell || shell.m_canvasEditor is { IsActive: true })
            return;
        m_isIncludeCoin = false;
        m_imageCoin!.Enabled = false;
        if (!GameData.Instance.IsFirstGoldPigCoin)
        {
            shell.ShowFreeGoldPigCoin();
        }
        else if (PopupController.Instance?.m_popupGoldPigTutorial.Open<PopupCommon>() is { } tutorial)
        {
            GameData.Instance.IsFirstGoldPigCoin = false;
            tutorial.m_callback = Board.ForThisLevel(shell.ShowFreeGoldPigCoin);
        }
    }

    public void DoNotCheckGoldPigCoin() => m_doNotCheckGoldPig = true;

    protected override void OnDestroy()
    {
        if (m_isIncludeCoin && !m_isFadeOutAndDestroy && !m_doNotCheckGoldPig && !Static.IsNull() && !Rules.IsGameComplete())
            ShowFreeGoldPigCoin();
    }

    void HitObstacle(GameObject particleParent, Action done, Action<int> checkMission)
    {
        BreakBlockObstacle(particleParent);
        if (m_obstacle.m_obstacleHp < m_obstacle.m_missionCount)
            checkMission(m_obstacle.m_obstacleId);
        Release();
        if (m_isChangedBlockType)
            (m_blockType, m_flyBlockType, m_isChangedBlockType) = (m_originBlockType, BlockType.None, false);

        if (m_obstacle.m_obstacleHp > 0)
            m_obstacle.m_isOpen |= m_obstacle.m_isOpenableBox;
        else if (m_obstacle.m_isOverImage)
            m_obstacle.m_isInit = m_isFixed = false;
        else
            done();
    }

    /// <summary>Drops every claim on a piece that has outlived a hit.</summary>
    void Release() => m_isItemBreak = m_isMoving = m_isBreaking = m_willBreak = m_isReadyMakeItem = false;
}
