/*
 * Works out when each piece hit by a star breaks or fires, and plays the show around it. CheckStar
 * and CheckBigStar pick their targets and mark them in one go, then hand each cell and its time to
 * Strike or FireReached, while bolts, camera and sounds follow through delays counted from the
 * same call. HitTimeOf gives the times of a single star, and the distance from the centre gives
 * those of a big one. StartStarLineAnimation runs apart from both and shifts the material whose
 * texture SendLightning sets.
 */
namespace Zentavo.Game;

// Stars: lightning to every piece of one colour; and two stars together, which clear the board.
public sealed partial class PuzzleManager
{
    const float LightningFrameSeconds = 0.05f;
    const float LightningFlightSeconds = 0.2f;
    const float CameraPunch = 0.15f;
    const float CameraPunchSeconds = 0.05f;
    const float CrackleVolume = 0.8f;

    /// <summary>The crackle begins to fade this long before the pieces break.</summary>
    const float CrackleFadeLead = 1.5f;

    /// <summary>The picture of all lightning.</summary>
    public readonly TrailMaterial m_lineMaterial = new(StarEffects.LightningFrames);

    Tween? m_lightningFlicker;

    /// <summary>Breaks the pieces of the star's colour or, when the star carries a special, turns them into it and fires them.</summary>
    public float CheckStar(Cell pos, float delay)
    {
        Block star = m_blocks[pos]!;
        int colour = star.m_starIndex;
        bool paints = HasReverseTile();
        AchieveManager.Instance?.RainBowChecker();
        UseItem(m_prefabStar, pos, 0);
        GameObject? burst = s_isNoParticle ? null : m_useItemObject;

        // The shuffled order decides the times below, since a target's index sets when its bolt
        // leaves and when it is hit.
        List<Block> targets =
            State.ShuffleList(BlocksWhere(block => block.m_blockIndex == colour && !block.m_isLastPang && block.IsBreakable()));
        // The count is one past the last index, so this shared break time lies one spread step
        // after the last target's own hit time.
        float total = HitTimeOf(targets.Count);
        PunchCamera(m_starDelay, Fx.m_breakLine3, () => Fx.PlayFx(Fx.m_breakStar, CrackleVolume, total - CrackleFadeLead));
        DeleteItemBlockFunc(pos, checkStar: false, total, isItemBreak: true, noCheckSidBlock: false, comboCount: 0);

        List<(Cell, float)> toFire = [];
        int removed = 0;
        for (int i = 0; i < targets.Count; i++)
        {
            Block target = targets[i];
            SendLightning(pos, target, colour, m_starDelay + i * m_starSpreadDuration, total);
            // A star with a special converts targets free of obstacle hit points one by one, and
            // they fire after the shared time, m_starItemDelay apart; its other targets just take
            // a hit at that time. A plain star sets off specials soon after their own bolt and
            // breaks ordinary pieces together, skipping those already claimed and counting the
            // combo from 1.
            if (star.m_starBlockType != BlockType.None && target.IsObstacleZeroHp())
            {
                Convert(target, star.m_starBlockType, HitTimeOf(i), paints);
                toFire.Add((target.m_curPos, total + i * m_starItemDelay + m_starMakeItemDuration));
            }
            else if (star.m_starBlockType != BlockType.None)
            {
                Claim(target, total, 0, paints);
            }
            else if (target.m_blockType != BlockType.None)
            {
                target.m_willReverseTile |= paints;
                toFire.Add((target.m_curPos, HitTimeOf(i) + m_starMakeItemDuration));
            }
            else if (!target.m_willBreak)
            {
                Claim(target, total, ++removed, paints);
            }
        }

        // EndStar's shake comes FinaleSeconds after it starts, so starting that much early makes
        // it land on the shared break time. A shorter total leaves no room for the lead, and it
        // starts at once.
        if (total > StarEffects.FinaleSeconds)
            this.Delay(total - StarEffects.FinaleSeconds, () => EndStar(burst));
        else
            EndStar(burst);
        FireReached(toFire);
        return total + delay;
    }

    /// <summary>Breaks everything but other stars, in rings around its cell.</summary>
    public float CheckBigStar(Cell pos)
    {
        Strike(pos, m_bigStarDelay);
        UseItem(m_prefabBigStar, pos, 0);
        AchieveManager.Instance?.RainBowChecker();
        AchieveManager.Instance?.RainBowChecker();
        PunchCamera(m_bigStarDelay, Fx.m_breakBigStar, shaken: null);
        bool paints = HasReverseTile();
        List<Block> struck =
            BlocksWhere(block => block.IsBreakable() && block.m_blockType != BlockType.Star && !IsTileFixed(block.m_curPos));
        foreach (Block block in struck)
        {
            Cell way = block.m_curPos - pos;
            // The larger of the two offsets makes the rings square: a piece 2 across and 3 down is
            // in ring 3 and breaks three m_lineDuration after the centre.
            int ring = Math.Max(Math.Abs(way.X), Math.Abs(way.Y));
            Claim(block, m_bigStarDelay + m_lineDuration * ring, comboCount: block.m_curPos.Y, paints);
        }

        return m_bigStarDelay;
    }

    /// <summary>Keeps the lightning's picture flickering through its frames.</summary>
    public void StartStarLineAnimation()
    {
        const int Frames = StarEffects.LightningFrames;
        m_lightningFlicker?.Kill();
        // The remainder wraps the end of a loop to the first frame: with 4 frames, a share of 0.6
        // gives offset 0.5, and a share of 1 gives 0 instead of 1.
        m_lightningFlicker = this
            .Animate(Frames * LightningFrameSeconds, share => m_lineMaterial.TextureOffset = MathF.Floor(share * Frames) % Frames / Frames)
            .SetEase(Ease.Linear).SetLoops(Tween.Forever);
    }

    /// <summary>The angle in degrees of the way from one point to another.</summary>
    public static float getAngle(Vector2 pos1, Vector2 pos2) => Geometry.AngleOf(pos2 - pos1);

    /// <summary>A point of the cubic curve from <paramref name="s"/> to <paramref name="e"/> with the two tangent points between.</summary>
    public static Vector2 Bezier3(Vector2 s, Vector2 st, Vector2 et, Vector2 e, float t)
    {
        float u = 1 - t;
        return u * u * u * s + 3 * u * u * t * st + 3 * u * t * t * et + t * t * t * e;
    }

    /// <summary>
    /// With a delay of 0.5, a spread of 0.1, a wait of 0.2 and a line duration of 0.1, target 0 is
    /// hit at 0.9 and target 3 at 1.2.
    /// </summary>
    float HitTimeOf(int target) => m_starDelay + target * m_starSpreadDuration + m_starLineWait + 2 * m_starLineDuration;

    void Claim(Block block, float time, int comboCount, bool paints)
    {
        block.m_willBreak = true;
        block.m_willReverseTile |= paints;
        Strike(block.m_curPos, time, comboCount);
    }

    void PunchCamera(float delay, AudioClip? sound, Action? shaken)
    {
        // Completing a running punch first lets its yoyo end where it began; cut off halfway, it
        // would leave the camera partly zoomed.
        m_mainCamera.KillTweens(complete: true);
        m_mainCamera.ZoomBy(CameraPunch, CameraPunchSeconds).SetLoops(2, LoopType.Yoyo).SetDelay(delay);
        this.Delay(delay, () => Fx.PlayFx(sound));
        ShakeScreen(delay + CameraPunchSeconds, shaken);
    }

    void SendLightning(Cell from, Block target, int colour, float departure, float end) => target.Delay(departure, () =>
    {
        if (m_starLine is null)
            return;
        m_lineMaterial.Texture = Shell.m_textureLightning.ElementAtOrDefault(colour);
        // Read when the bolt leaves, so it aims at where the target is by then.
        Vector2 goal = ExchangePos(target.m_curPos);
        GameObject bolt = m_particleParent.Instantiate(m_starLine, ExchangePos(from));
        bolt.Get<Trail>().Time = end - departure;
        bolt.MoveTo(goal, LightningFlightSeconds).SetEase(Ease.OutCubic)
            .OnComplete(() => AddLineEndParticle(goal, end - departure - LightningFlightSeconds));
        bolt.Delay(end - departure + LightningFlightSeconds, bolt.DestroyImmediate);
    });

    void Convert(Block target, BlockType special, float time, bool paints)
    {
        // Drawn for each target, so one line star yields a mix of both directions.
        if (special is BlockType.LineV or BlockType.LineH)
            special = Rng.Game.Range(0, 2) == 0 ? BlockType.LineH : BlockType.LineV;
        (target.m_willBlockType, target.m_isStarBreak) = (special, true);
        target.ChangeToItem(time, Converted, isSound: false, changeImmediate: false, doRotate: true,
            m_starMakeItemDuration, itemTween: null);

        void Converted()
        {
            // Being marked as moving makes PollBlocks report an unswapped piece as busy, which
            // keeps the turn loop from matching meanwhile.
            target.m_isItemBreak = target.m_isMoving = true;
            target.m_score *= ScoreFactorOf(special);
            AddScore(target, target.m_score);
            if (!paints)
                return;
            target.m_willReverseTile = true;
            PaintReverseTile(target.m_curPos);
        }
    }

    void EndStar(GameObject? burst)
    {
        ShakeScreen(StarEffects.FinaleSeconds, () => Fx.PlayFx(Fx.m_breakBomb));
        burst.OrNull()?.Find<StarBigEffect>()?.m_animator.Play("Star Big Effect - 2", burst!.DestroyImmediate);
    }
}
