/*
 * Plays a piece's path as one chain of tweens and then settles it. SetMovePath fills m_movePath,
 * MoveNext raises m_isMoving and builds the sequence, and Land adds a jolt and calls EndFall,
 * which empties the path and drops the flags. A nudge uses the same jolt but gives way to a piece
 * that is moving. The fades treat the piece and its coin as one picture.
 */
namespace Zentavo.Game;

// How a piece falls, is nudged and fades. The grid has always moved on already; this is the picture following.
public sealed partial class Block
{
    const float SingleStepSeconds = 0.25f;
    const float AppearSeconds = 0.15f;
    const float FadeSeconds = 0.2f;
    const float LandingVolume = 0.2f;

    /// <summary>Being nudged by a blast next to it.</summary>
    public bool m_isPunching;

    /// <summary>Sets off along <see cref="BlockObject.m_movePath"/>.</summary>
    /// <returns>The seconds that the path takes, without a new piece's wait and the landing.</returns>
    public float MoveNext(Easing animCurve, Easing endCurve, Vector2 endMovePos, float endMoveTime, float viewSize, Vector2 punchScale)
    {
        if (m_isMoving)
            return 0;
        if (m_movePath.Count == 0)
        {
            // An empty path still ends the fall, or the ready and new flags would stay set.
            EndFall();
            return 0;
        }

        m_isMoving = true;
        Sequence fall = this.Sequence();
        // Only a hidden piece waits. Appear enables the renderer, so its next fall starts at once.
        if (!m_renderer.Enabled)
            fall.AppendInterval(m_addDelay).AppendCallback(Appear);

        float seconds = 0;
        for (int step = 0; step < m_movePath.Count; step++)
        {
            // A longer path speeds up to a floor: three cells take 0.17 + 0.14 + 0.11 = 0.42
            // seconds, and each cell from the fourth on takes 0.1.
            float duration = m_movePath.Count == 1 ? SingleStepSeconds : Math.Max(0.17f - 0.03f * step, 0.1f);
            fall.Append(GameObject.MoveTo(m_movePath[step].m_pos, duration).SetEase(Ease.Linear));
            seconds += duration;
        }

        Vector2 bounce = BounceAgainst(m_movePath[^1].m_gravityType, endMovePos, viewSize);
        bool isSideways = m_movePath[^1].m_gravityType is GravityType.Left or GravityType.Right;
        Vector2 squash = isSideways ? new Vector2(punchScale.Y, punchScale.X) : punchScale;
        fall.SetEase(animCurve).OnComplete(() => Land(bounce, squash, endMoveTime, endCurve));
        return seconds;
    }

    public void SetMovePath(List<VectorGravity> path)
    {
        // Given its own list, Clear would empty the path before it could be copied.
        if (path == m_movePath)
            return;
        m_movePath.Clear();
        m_movePath.AddRange(path);
    }

    /// <summary>After the delay, nudges a piece that is at rest by the offset and back.</summary>
    public void PunchPosition(Vector2 pos, float duration, float delay) => this.Delay(delay, () =>
    {
        // Tested after the delay, because the piece may have started to move in the meantime.
        if (m_isPunching || m_isItemBreak || m_isMoving)
            return;
        SetNudged(true);
        GameObject.Get<PieceJolt>().Play(pos, Vector2.Zero, duration, Ease.OutSine);
        this.Delay(2 * duration, () => SetNudged(false));
    });

    public void FadeOutBlock()
    {
        m_isFadeOutAndDestroy = true;
        FadeTo(0, FadeSeconds);
    }

    /// <summary>
    /// Lowering the flag lets OnDestroy pay out the coin again.
    /// </summary>
    public void FadeInBlock()
    {
        m_isFadeOutAndDestroy = false;
        MakeTransparent();
        FadeTo(1, FadeSeconds);
    }

    /// <summary>Either way the piece is left transparent, to be faded in.</summary>
    public void SetVisible(bool isVisible)
    {
        m_renderer.Enabled = isVisible;
        MakeTransparent();
    }

    /// <summary>
    /// False until a fade-in has finished; whether the renderer is enabled plays no part.
    /// </summary>
    public bool GetVisible() => m_renderer.Alpha == 1;

    /// <summary>
    /// With a bounce of 0.1 and a view size of 2, Down gives 0.2 on Y and Up gives -0.2. Without a
    /// direction the bounce stays unscaled.
    /// </summary>
    static Vector2 BounceAgainst(GravityType gravity, Vector2 bounce, float viewSize) => gravity switch
    {
        GravityType.Down => new Vector2(0, bounce.Y * viewSize),
        GravityType.Up => new Vector2(0, -bounce.Y * viewSize),
        GravityType.Left => new Vector2(bounce.X * viewSize, 0),
        GravityType.Right => new Vector2(-bounce.X * viewSize, 0),
        _ => bounce,
    };

    void Appear()
    {
        SetVisible(true);
        FadeTo(1, AppearSeconds);
    }

    void Land(Vector2 bounce, Vector2 squash, float seconds, Easing curve)
    {
        // Comes before the scale is reset, which a scale tween still running would overwrite.
        GameObject.KillTweens();
        GameObject.LocalScale = Vector2.One;
        SetNudged(false);
        GameObject.Get<PieceJolt>().Play(bounce, squash, seconds, curve);
        m_animator.Enabled = true;
        EndFall();
        Fx.PlayFx(Fx.m_endMoveBlock, LandingVolume);
    }

    void EndFall()
    {
        m_isMoving = m_isReadyMove = m_isReadyFirstMove = m_isNew = false;
        m_addDelay = 0;
        m_movePath.Clear();
    }

    void SetNudged(bool isNudged)
    {
        m_isPunching = isNudged;
        m_renderer.Order = isNudged ? DrawOrder.NudgedPiece : DrawOrder.Piece;
    }

    void MakeTransparent()
    {
        m_renderer.Color = Color.White.WithAlpha(0);
        m_imageCoin?.Alpha = 0;
    }

    void FadeTo(float alpha, float seconds)
    {
        m_renderer.FadeTo(alpha, seconds);
        m_imageCoin?.FadeTo(alpha, seconds);
    }
}
