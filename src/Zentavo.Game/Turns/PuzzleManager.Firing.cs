namespace Zentavo.Game;

// Setting specials off, and what their effects share. An effect claims its pieces at once, schedules the rest, and
// returns the seconds it needs.
public sealed partial class PuzzleManager
{
    /// <summary>What every effect allows for its last pieces to pop.</summary>
    const float PopSeconds = 0.2f;

    const float NudgeDistance = 0.3f;
    const float NudgeSeconds = 0.3f;
    const float ShakeStepSeconds = 0.02f;

    static readonly float[] s_shakeHeights = [0.2f, 0, -0.2f, 0];

    /// <summary>Fires the special on a cell, if there is one, and counts it towards the line and bomb goals.</summary>
    /// <returns>The seconds that its effect needs.</returns>
    public float CheckItem(Cell pos, float delay)
    {
        var (seconds, lines, bombs) = m_blocks[pos]?.m_blockType switch
        {
            BlockType.LineH => (CheckLineH(pos, delay, isDeleteSelf: true), 1, 0),
            BlockType.LineV => (CheckLineV(pos, delay, isDeleteSelf: true), 1, 0),
            BlockType.LineC => (CheckLineC(pos, delay), 2, 0),
            BlockType.LineH3 => (CheckLineH3(pos, delay), 1, 1),
            BlockType.LineV3 => (CheckLineV3(pos, delay), 1, 1),
            BlockType.Bomb => (CheckBomb(pos, delay), 0, 1),
            BlockType.BigBomb => (CheckBigBomb(pos, delay), 0, 2),
            BlockType.Fly => (CheckFly(pos, delay), 0, 0),
            BlockType.BigFly => (CheckBigFly(pos, delay), 0, 0),
            BlockType.Star when m_blocks[pos]!.m_isSwap => (CheckStar(pos, delay), 0, 0),
            BlockType.BigStar => (CheckBigStar(pos), 0, 0),
            _ => (0f, 0, 0),
        };
        for (int unit = 0; unit < lines + bombs; unit++)
        {
            int goal = unit < lines ? ObjectManager.m_obsLineId : ObjectManager.m_obsBombId;
            if (Rules.IsMissionItem(goal, MapIndex))
                m_goalCountsDue = Math.Max(m_goalCountsDue, Runtime.Clock.Game + seconds);
            CheckMissionCount(seconds, goal, pos, 1, null);
        }

        return seconds;
    }

    /// <summary>Puts a special's effect object on its cell, with the sound of the special that stands there by then.</summary>
    public void UseItem(Template? effect, Cell pos, float delay)
    {
        if (s_isNoParticle)
            return;
        m_useItemObject = null;
        if (effect is null)
            return;
        if (delay > 0)
            this.Delay(delay, () => PlaceEffect(effect, pos));
        else
            PlaceEffect(effect, pos);
    }

    /// <summary>Nudges the piece at an offset away from a struck cell; two cells off, half as far.</summary>
    public void PunchSideBlock(Cell pos, Cell checkPos, float delay)
    {
        if (IsInside(pos + checkPos) && m_blocks[pos + checkPos] is { m_isFixed: false } block)
            block.PunchPosition(new Vector2(Nudge(checkPos.X), Nudge(checkPos.Y)), NudgeSeconds, delay);

        static float Nudge(int offset) => offset == 0 ? 0 : NudgeDistance / offset;
    }

    public void ShakeScreen(float delay, Action? done)
    {
        Sequence shake = this.Sequence().AppendInterval(delay);
        foreach (float height in s_shakeHeights)
            shake.Append(GameObject.MoveYTo(height, ShakeStepSeconds));
        shake.OnComplete(done);
    }

    /// <param name="pos">A point of the map piece, not a cell.</param>
    public void AddLineEndParticle(Vector2 pos, float deleteTime)
    {
        if (m_prefabLineEndEffect is not null)
            this.Delay(deleteTime, m_particleParent.Instantiate(m_prefabLineEndEffect, pos).DestroyImmediate);
    }

    void PlaceEffect(Template effect, Cell pos)
    {
        BlockType? type = m_blocks[pos]?.m_blockType;
        if (type == BlockType.None)
            return;
        Fx.PlayFx(type switch
        {
            BlockType.LineH or BlockType.LineV or BlockType.LineC => Fx.m_breakLine,
            BlockType.Bomb or BlockType.BigBomb => Fx.m_breakBomb,
            BlockType.Star or BlockType.BigStar => Fx.m_showStar,
            _ => null,
        });
        // A star's burst is set back by the shift that brought the map piece's playable cells to the middle.
        Vector2 layout = type is BlockType.Star or BlockType.BigStar ? m_mapMovePos[MapIndex] : Vector2.Zero;
        m_useItemObject = m_particleParent.Instantiate(effect, ExchangePos(pos) - layout);
    }

    /// <summary>Nudges the two pieces to either side of a cell along an axis.</summary>
    void PunchAlong(Cell pos, Cell axis, float delay)
    {
        foreach (int distance in (ReadOnlySpan<int>)[1, -1, 2, -2])
            PunchSideBlock(pos, axis * distance, delay);
    }

    /// <summary>Removes a piece on behalf of an effect, hitting the obstacles next to it.</summary>
    void Strike(Cell pos, float delay, int comboCount = 0) =>
        DeleteItemBlockFunc(pos, checkStar: true, delay, isItemBreak: true, noCheckSidBlock: false, comboCount);

    /// <summary>Removes a firing line or bomb itself, unless a new special is being made of it.</summary>
    /// <returns>False when a cover takes the hit and keeps the special from firing.</returns>
    bool SpendSpecial(Block special, float delay)
    {
        if (special.m_willBlockType != BlockType.None)
            return true;
        special.m_willBreak = true;
        Strike(special.m_curPos, delay);
        bool firesAnyway = special.m_useItemOnce;
        special.m_useItemOnce = false;
        return firesAnyway || !special.IsOverImage() || special.m_obstacle.m_obstacleHp == 0;
    }

    /// <summary>Whether a line or bomb passes over a piece that is on its way or in another effect's hands.</summary>
    static bool IsOutOfReach(Block block) => block.m_isStarBreak || block.m_isMoving || block.m_isReadyFirstMove || block.m_isItemBreak;

    bool CanBeSwept(Block block) =>
        !IsTileFixed(block.m_curPos) && block.IsBreakable() && block is { m_willBlockType: BlockType.None, m_willBreak: false };

    /// <summary>Takes a piece in a line's or bomb's way: a special is noted to be fired afterwards, anything else is removed.</summary>
    /// <returns>Whether it is removed.</returns>
    bool Sweep(Block block, float time, int comboCount, List<(Cell Cell, float Time)> reached)
    {
        reached.Add((block.m_curPos, time));
        if (FiresWhenHit(block.m_blockType))
            return false;
        // Claimed now, removed later: a second effect fired in this step must pass over the piece.
        block.m_willBreak = true;
        DeleteItemBlockFunc(block.m_curPos, checkStar: true, time, isItemBreak: true, noCheckSidBlock: true, comboCount);
        return true;
    }

    void FireReached(List<(Cell Cell, float Time)> reached)
    {
        foreach (var (cell, time) in reached)
            CheckItem(cell, time);
    }
}
