namespace Zentavo.Engine;

/// <summary>The picture that trails share: a drawing of some frames, one above the other.</summary>
public sealed class TrailMaterial(int frameCount = 1)
{
    public Sprite? Texture { get; set; }

    /// <summary>Where the frame on show begins, as a fraction of the drawing's height.</summary>
    public float TextureOffset { get; set; }

    public int FrameCount { get; } = frameCount;
}

/// <summary>A band along the way its object has come, in its parent's space. Each straight stretch shows the picture once.</summary>
public sealed class Trail(TrailMaterial material, float width) : Graphic
{
    /// <summary>The cosine of the slightest bend that starts a new stretch.</summary>
    const float Straight = 0.98f;

    readonly List<(Vector2 Point, double Time)> m_points = [];

    /// <summary>The game seconds for which a point of the way stays.</summary>
    public float Time { get; set; } = 1;

    public override void Draw(Painter painter)
    {
        if (material.Texture is not { } texture || !Matrix3x2.Invert(GameObject.LocalMatrix, out Matrix3x2 toLocal))
            return;
        for (int start = 0, end = 1; end < m_points.Count; end++)
        {
            if (end + 1 < m_points.Count && Vector2.Dot(Heading(start, end), Heading(end, end + 1)) > Straight)
                continue;
            Vector2 from = Vector2.Transform(m_points[start].Point, toLocal);
            Vector2 to = Vector2.Transform(m_points[end].Point, toLocal);
            float top = material.TextureOffset;
            painter.DrawStrip(texture, top, top + 1f / material.FrameCount, from, to, width, new Ink(Color, IsAdditive));
            start = end;
        }
    }

    protected override void Update()
    {
        double now = Runtime.Clock.Game;
        while (m_points.Count > 0 && now - m_points[0].Time > Time)
            m_points.RemoveAt(0);
        if (m_points.Count == 0 || m_points[^1].Point != GameObject.LocalPosition)
            m_points.Add((GameObject.LocalPosition, now));
    }

    protected override void OnEnable() => Update();

    Vector2 Heading(int from, int to) => Vector2.Normalize(m_points[to].Point - m_points[from].Point);
}
