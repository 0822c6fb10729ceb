namespace Zentavo.Game;

// Flies: a butterfly leaves the special's cell for a piece that serves a goal.
public sealed partial class PuzzleManager
{
    const int BigFlyCount = 3;
    const int BigFlyColours = 6;
    const int FlightPoints = 20;
    const float FlightSwerve = 0.3f;

    public float CheckFly(Cell pos, float delay)
    {
        if (m_blocks[pos] is not { } fly)
            return 0;
        List<Block> candidates = MakeRandBlockForFly(pos, out bool paints);
        if (candidates.Count == 0)
            candidates = BlocksWhere(block => block != fly && IsFree(block) && CanTakeFly(block));
        SpendFly(fly, delay, paints);
        if (candidates.Count == 0)
            return 0;

        Block flier = MakeFlier(pos, fly.m_blockIndex);
        flier.SetVisible(false);
        (flier.m_isStarBreak, flier.m_flyBlockType) = (fly.m_isStarBreak, fly.m_flyBlockType);
        Launch(flier, Rng.Game.Pick(candidates), delay, paints);
        return delay + PopSeconds;
    }

    /// <summary>Three flies at once, or as many as there are pieces to fly to.</summary>
    public float CheckBigFly(Cell pos, float delay)
    {
        Block fly = m_blocks[pos]!;
        List<Block> targets = State.ShuffleList(MakeRandBlockForFly(pos, out bool paints));
        if (targets.Count < BigFlyCount)
            targets.AddRange(State.ShuffleList(BlocksWhere(IsSpareTarget)));
        SpendFly(fly, 0, paints);
        foreach (Block target in targets.Take(BigFlyCount))
            Launch(MakeFlier(pos, Rng.Show.Range(0, BigFlyColours)), target, delay, paints);
        return delay + PopSeconds;

        bool IsSpareTarget(Block block) => block != fly && IsUnclaimed(block) && CanTakeFly(block) && !targets.Contains(block);
    }

    void SpendFly(Block fly, float delay, bool paints)
    {
        if (fly.m_willBlockType == BlockType.None)
            Claim(fly, delay, 0, paints);
    }

    Block MakeFlier(Cell pos, int colour)
    {
        var flier = m_particleParent.Instantiate(m_prefabBlock, ExchangePos(pos)).Get<Block>();
        flier.Init(pos);
        flier.SetColor(colour);
        flier.SetCollider(false);
        return flier;
    }

    /// <summary>The target is held until the landing, which keeps other effects and other flies off it.</summary>
    void Launch(Block flier, Block target, float delay, bool paints)
    {
        var (from, to) = (ExchangePos(flier.m_curPos), ExchangePos(target.m_curPos));
        flier.m_willBlockType = BlockType.Fly;
        flier.ChangeToItem(delay, LiftOff, isSound: false, changeImmediate: false, doRotate: false, 0, itemTween: null);
        m_flyBlocks.Add(flier);
        (target.m_willBreak, target.m_isMoving) = (false, true);
        target.m_willReverseTile |= paints;
        this.Delay(delay, () => Fx.PlayFx(Fx.m_fly));
        flier.GameObject.MoveAlong(FlightPath(from, to), m_flyDuration).SetEase(Ease.Linear).SetDelay(delay).OnComplete(() =>
        {
            if (StandsOnBoard(target))
                LandOn(target, flier.m_flyBlockType);
            m_flyBlocks.Remove(flier);
            flier.Delay(m_flyBreakDelay, flier.GameObject.DestroyImmediate);
        });

        void LiftOff()
        {
            flier.SetVisible(true);
            flier.MakeFly(m_flyObjc);
            flier.GameObject.LocalRotation = getAngle(from, to) - 90;
            AchieveManager.Instance?.FlyChecker();
        }
    }

    /// <summary>An S that leaves and arrives level.</summary>
    static Vector2[] FlightPath(Vector2 from, Vector2 to)
    {
        float middle = (from.X + to.X) / 2;
        float swerve = to.X > from.X ? FlightSwerve : -FlightSwerve;
        var (first, second) = (new Vector2(middle + swerve, from.Y), new Vector2(middle - swerve, to.Y));
        return [.. Enumerable.Range(1, FlightPoints).Select(k => Bezier3(from, first, second, to, (float)k / FlightPoints))];
    }

    void LandOn(Block target, BlockType carried)
    {
        // A hit on its cover during the flight may have set the target free, and it may be falling by now.
        target.m_isMoving = target.m_movePath.Count > 0 || target.m_isBreaking;
        if (!CanTakeFly(target))
        {
            target.m_willReverseTile = false;
            return;
        }

        if (carried != BlockType.None)
            Arm(target, carried);
        if (target.m_blockType == BlockType.None || OutlivesHits(target.m_blockType)
            || target.IsOverImage() && !target.m_isChangedBlockType)
        {
            target.m_willBreak = false;
            Strike(target.m_curPos, 0);
            return;
        }

        // Still held as it fires, or a fly that is set off this way could pick itself as its target.
        target.m_useItemOnce = target.m_isMoving = true;
        CheckItem(target.m_curPos, 0);
        // The hit that ends the borrowed type goes to the anchor of a big piece, not to this part of it.
        if (AnchorOf(target) != target)
        {
            target.m_blockType = target.m_originBlockType;
            target.m_isChangedBlockType = target.m_willBreak = target.m_isMoving = false;
        }
    }

    /// <summary>Lends a piece the special that a fly has brought, mixed with its own.</summary>
    static void Arm(Block target, BlockType carried)
    {
        if (!target.m_isChangedBlockType)
            (target.m_originBlockType, target.m_isChangedBlockType) = (target.m_blockType, true);
        BlockType mixed = MixBlockType(carried, target.m_blockType);
        (target.m_blockType, target.m_flyBlockType) = (mixed == BlockType.None ? carried : mixed, carried);
    }
}
