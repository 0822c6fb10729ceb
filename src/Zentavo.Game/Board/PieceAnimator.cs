namespace Zentavo.Game;

/// <summary>
/// A piece's clips and the pulse of a special. They are worked out only when the piece is drawn, so a board without a
/// window pays nothing for them, and none can leave a piece out of shape.
/// </summary>
public sealed class PieceAnimator : Graphic, IMotion
{
    /// <summary>Each curve runs over the clip's share of time.</summary>
    sealed record Clip(float Length, Easing Width, Easing Height, Easing Flash);

    static readonly Easing s_pop = Ease.Curve((0, 1), (0.3f, 1.2f), (0.75f, 0), (1, 0));
    static readonly Easing s_swell = Ease.Curve((0, 0.8f), (0.3f, 1.4f), (0.65f, 0.92f), (1, 1));
    static readonly Easing s_give = Ease.Curve((0, 1), (0.3f, 0.82f), (0.65f, 1.08f), (1, 1));
    static readonly Easing s_puff = Ease.Curve((0, 1), (0.3f, 1.15f), (0.65f, 0.96f), (1, 1));
    static readonly Easing s_glint = Ease.Curve((0, 0.9f), (0.6f, 0), (1, 0));
    static readonly IdleMotion s_pulse = new() { Pulse = new Vector2(0.04f) };

    static readonly Dictionary<string, Clip> s_clips = new()
    {
        ["Break"] = new(0.2f, s_pop, s_pop, Ease.Curve((0, 0), (0.35f, 0.85f), (1, 1))),
        ["MakeLineV"] = new(0.36f, s_give, s_swell, s_glint),
        ["MakeLineH"] = new(0.36f, s_swell, s_give, s_glint),
        ["MakeBomb"] = new(0.36f, s_swell, s_swell, s_glint),
        ["Oven-Action"] = new(0.4f, s_puff, s_give, _ => 0),
    };

    Clip? m_clip;
    double m_clipStart;
    double m_spinStart;
    float m_spinSeconds;

    public bool Pulses { get; set; }

    /// <summary>The share of its clip that has been played; null when none is playing.</summary>
    float? Progress => m_clip is not null && (Runtime.Clock.Game - m_clipStart) / m_clip.Length is < 1 and var share ? (float)share : null;

    public void Play(string name) => (m_clip, m_clipStart) = (s_clips[name], Runtime.Clock.Game);

    /// <summary>One turn clockwise.</summary>
    public void Spin(float seconds) => (m_spinStart, m_spinSeconds) = (Runtime.Clock.Game, seconds);

    public Matrix3x2 OffsetAt(double time)
    {
        Matrix3x2 pose = Progress is { } t ? Matrix3x2.CreateScale(m_clip!.Width(t), m_clip.Height(t))
            : Pulses ? s_pulse.OffsetAt(time)
            : Matrix3x2.Identity;
        double spun = Runtime.Clock.Game - m_spinStart;
        return spun < m_spinSeconds ? pose * Matrix3x2.CreateRotation(-MathF.Tau * (float)spun / m_spinSeconds) : pose;
    }

    public override void Draw(Painter painter)
    {
        if (Progress is not { } t || GameObject.Get<SpriteRenderer>() is not { Sprite: { } sprite } picture)
            return;
        var flash = new Ink(Color.White.WithAlpha(m_clip!.Flash(t) * picture.Alpha)) { IsSilhouette = true };
        painter.DrawSprite(sprite, Vector2.Zero, sprite.Size * painter.ArtUnit, flash);
    }
}

/// <summary>
/// The bounce of a landing, the nudge of a blast or the bob of a hint. It moves only the picture, so the piece never leaves its
/// cell.
/// </summary>
public sealed class PieceJolt : Component, IMotion
{
    /// <summary>The squash is over sooner than the bounce: this share of it.</summary>
    const float SquashShare = 0.7f;

    static readonly Easing s_squash = Ease.Curve((0, 0.4f), (0.2f, 1), (1, 0));

    Vector2 m_offset;
    Vector2 m_squash;
    Easing m_ease = Ease.Linear;
    double m_start;
    float m_length;

    /// <param name="seconds">Each way.</param>
    public void Play(Vector2 offset, Vector2 squash, float seconds, Easing ease) =>
        (m_offset, m_squash, m_length, m_ease, m_start) = (offset, squash, 2 * seconds, ease, Runtime.Clock.Game);

    public void Stop() => m_length = 0;

    public Matrix3x2 OffsetAt(double time)
    {
        float elapsed = (float)(Runtime.Clock.Game - m_start);
        if (elapsed >= m_length)
            return Matrix3x2.Identity;
        float t = elapsed / m_length;
        Matrix3x2 pose = Matrix3x2.CreateScale(Vector2.One + m_squash * s_squash(t / SquashShare));
        pose.Translation = m_offset * m_ease(1 - Math.Abs(2 * t - 1));
        return pose;
    }
}
