namespace Zentavo.Engine;

/// <summary>Moves an object's picture, and its children's, without moving the object. It costs nothing unless it is drawn.</summary>
public interface IMotion
{
    /// <param name="time">The run's <see cref="Clock.SinceStart"/>.</param>
    Matrix3x2 OffsetAt(double time);
}

/// <summary>An endless pulse, bob, swing or spin, for show only.</summary>
public sealed class IdleMotion : Component, IMotion
{
    /// <summary>The seconds of one pulse, bob or swing.</summary>
    public float Period { get; init; } = 1.2f;

    /// <summary>How far into its period the motion starts, from 0 to 1.</summary>
    public float Phase { get; init; }

    /// <summary>The most that is added to the scale; negative shrinks.</summary>
    public Vector2 Pulse { get; init; }

    /// <summary>The furthest that the picture moves.</summary>
    public Vector2 Bob { get; init; }

    /// <summary>Degrees to either side.</summary>
    public float Swing { get; init; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    public Matrix3x2 OffsetAt(double time)
    {
        var (sin, cos) = MathF.SinCos((float)((time / Period + Phase) % 1) * MathF.Tau);
        float rise = (1 - cos) / 2;
        Matrix3x2 offset = Matrix3x2.CreateScale(Vector2.One + Pulse * rise)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Swing * sin + (float)(Spin * time % 360)));
        offset.Translation = Bob * rise;
        return offset;
    }
}
