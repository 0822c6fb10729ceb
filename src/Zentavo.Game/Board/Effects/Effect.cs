namespace Zentavo.Game;

/// <summary>
/// A recipe of particles, measured in cells. Showing it costs one object and no tweens, and its particles are worked out
/// only when they are drawn.
/// </summary>
public sealed class Effect(int order, params Emitter[] emitters)
{
    /// <summary>With more effects than this on the board, debris is thinned out.</summary>
    const int Crowd = 12;

    const float ShareInCrowd = 0.3f;

    readonly float m_seconds = emitters.Max(emitter => emitter.Duration);

    public bool IsDebris => order == DrawOrder.Debris;

    /// <summary>For the board. Unless it loops, it removes itself when its last particle is gone.</summary>
    public GameObject Build()
    {
        bool isThinned = IsDebris && Board.m_particleParent.Children.Count > Crowd;
        var effect = new GameObject("Effect");
        effect.Add(new ParticleSystem(emitters) { Order = order, Unit = PuzzleManager.CellSize, Share = isThinned ? ShareInCrowd : 1 });
        if (float.IsFinite(m_seconds))
            effect.Add(new AutoDestroy { minTime = m_seconds, maxTime = m_seconds });
        return effect;
    }

    /// <summary>For a canvas, with cells of this many pixels. It goes when its parent does.</summary>
    public GameObject InCanvas(float cellSize) => new GameObject("Effect").Having(new ParticleSystem(emitters) { Unit = cellSize });
}
