namespace Zentavo.Engine;

/// <summary>The range from which each particle draws its own value.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float share) => Min + (Max - Min) * share;
}

/// <summary>One kind of particle. Lengths are in the units of the object that carries the system; times in seconds.</summary>
public sealed record Emitter(Sprite Sprite, int Count)
{
    /// <summary>Each particle is born again when it dies, and their births are spread evenly.</summary>
    public bool Loops { get; init; }

    public Spread Delay { get; init; }
    public Spread Lifetime { get; init; } = 0.5f;

    /// <summary>The width of a particle at its largest.</summary>
    public Spread Size { get; init; } = 1;

    /// <summary>From the share of its life that has passed to how many times its size a particle is long.</summary>
    public Easing? StretchOverLife { get; init; }

    /// <summary>The point that particles come from.</summary>
    public Vector2 Origin { get; init; }

    /// <summary>The rectangle around the origin in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far out along its direction a particle is born.</summary>
    public Spread Radius { get; init; }

    /// <summary>In degrees, anticlockwise from the right.</summary>
    public Spread Direction { get; init; } = (0, 360);

    /// <summary>The particles share the range of directions out evenly, starting at its beginning.</summary>
    public bool FansOut { get; init; }

    /// <summary>Seconds that a particle is born later for each unit of its radius, so that the births travel outward.</summary>
    public float DelayPerRadius { get; init; }

    public Spread Speed { get; init; }

    /// <summary>How quickly the launch speed dies away: after 1 / Drag seconds a third is left.</summary>
    public float Drag { get; init; }

    public Vector2 Gravity { get; init; }
    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turns each particle's right side the way it is going; <see cref="Rotation"/> is added.</summary>
    public bool FacesItsWay { get; init; }

    /// <summary>From the share of its life that has passed to the share of its size.</summary>
    public Easing SizeOverLife { get; init; } = _ => 1;

    public Easing AlphaOverLife { get; init; } = t => Math.Min(1, (1 - t) * 2.5f);

    /// <summary>Each particle takes one.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public bool IsAdditive { get; init; }

    /// <summary>Seconds until the last particle is gone.</summary>
    public float Duration => Loops ? float.PositiveInfinity : Delay.Max + DelayPerRadius * Radius.Max + Lifetime.Max;
}

/// <summary>
/// Particles that start whenever the component is enabled. Each one's place follows from its age alone, so there is
/// nothing to update, and without a window they cost nothing.
/// </summary>
public sealed class ParticleSystem(params Emitter[] emitters) : Graphic
{
    double m_startTime;
    int m_seed;

    public bool UsesRealTime { get; init; }

    /// <summary>Multiplies the emitters' lengths. Unlike scaling the object, it keeps the particles sharp.</summary>
    public float Unit { get; init; } = 1;

    /// <summary>The share of each emitter's particles that is shown.</summary>
    public float Share { get; init; } = 1;

    /// <summary>Seconds until the last particle is gone; infinite when any loops.</summary>
    public float Duration
    {
        get
        {
            float duration = 0;
            foreach (Emitter emitter in emitters)
                duration = Math.Max(duration, emitter.Duration);
            return duration;
        }
    }

    public bool IsPlaying => IsActiveAndEnabled && Age < Duration;

    double Now => UsesRealTime ? Runtime.Clock.SinceStart : Runtime.Clock.Game;

    double Age => Now - m_startTime;

    public void Restart() => (m_startTime, m_seed) = (Now, Runtime.ShowRandom.Range(0, int.MaxValue));

    public override void Draw(Painter painter)
    {
        if (!IsPlaying)
            return;
        for (int kind = 0; kind < emitters.Length; kind++)
        {
            Emitter emitter = emitters[kind];
            Vector2 shape = emitter.Sprite.Size / emitter.Sprite.Size.X * Unit;
            if (painter.ImageOf(emitter.Sprite, shape * emitter.Size.Max) is not { } image)
                continue;
            for (int index = 0; index < emitter.Count * Share; index++)
                DrawParticle(painter, image, shape, emitter, index, m_seed + ((long)kind << 52) + ((long)index << 32));
        }
    }

    protected override void OnEnable() => Restart();

    void DrawParticle(Painter painter, Texture image, Vector2 shape, Emitter emitter, int index, long seed)
    {
        int draws = 0;
        float lifetime = emitter.Lifetime.At(Next());
        float radius = emitter.Radius.At(Next());
        float stagger = emitter.Loops ? emitter.Lifetime.Max * index / emitter.Count : 0;
        double time = Age - emitter.Delay.At(Next()) - emitter.DelayPerRadius * radius - stagger;
        if (time < 0 || (!emitter.Loops && time >= lifetime))
            return;
        draws += (int)(time / lifetime) * 32;
        float age = (float)(time % lifetime);

        Vector2 direction = Geometry.Direction(emitter.Direction.At(emitter.FansOut ? (float)index / emitter.Count : Next()));
        float speed = emitter.Speed.At(Next());
        float speedLeft = MathF.Exp(-emitter.Drag * age);
        float distance = radius + speed * (emitter.Drag > 0 ? (1 - speedLeft) / emitter.Drag : age);
        Vector2 position = emitter.Origin + emitter.Area * new Vector2(Next() - 0.5f, Next() - 0.5f)
            + direction * distance + emitter.Gravity * (age * age / 2);
        float rotation = emitter.Rotation.At(Next()) + emitter.Spin.At(Next()) * age;
        if (emitter.FacesItsWay)
            rotation += Geometry.AngleOf(direction * speed * speedLeft + emitter.Gravity * age);

        float size = emitter.Size.At(Next()) * emitter.SizeOverLife(age / lifetime);
        Color color = emitter.Colors[(int)(Next() * 0.9999f * emitter.Colors.Count)];
        Color tint = Color.FromVector(color.WithAlpha(color.A * emitter.AlphaOverLife(age / lifetime)).ToVector() * Color.ToVector());
        Matrix3x2 placement = Matrix3x2.CreateRotation(float.DegreesToRadians(rotation)) * Matrix3x2.CreateTranslation(position * Unit);
        shape.X *= emitter.StretchOverLife?.Invoke(age / lifetime) ?? 1;
        if (size > 0)
            painter.DrawImage(image, placement, shape * size, new Ink(tint, emitter.IsAdditive || IsAdditive));

        float Next() => RandomSource.Noise(seed, draws++);
    }
}
