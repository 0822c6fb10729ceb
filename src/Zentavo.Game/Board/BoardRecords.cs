namespace Zentavo.Game;

/// <summary>One step of a piece's fall: the cell it reaches, that cell's centre and its gravity.</summary>
public readonly struct VectorGravity(Vector2 pos, Cell arrayPos, GravityType gravity)
{
    public readonly GravityType m_gravityType = gravity;
    public readonly Vector2 m_pos = pos;
    public readonly Cell m_arrayPos = arrayPos;
}

/// <summary>One cell of a base tile or a big block; the cells of one group share a number.</summary>
public sealed class BaseTile(int baseNum, Cell pos)
{
    public bool m_isBreak;
    public int m_baseNum = baseNum;
    public Cell m_pos = pos;
}

/// <summary>How a piece is animated when it breaks or turns into a special.</summary>
public sealed class ItemTween
{
    /// <summary>Play the named clips instead of the scale tweens.</summary>
    public bool m_useAnimator = true;

    /// <summary>The clip of a breaking piece; empty for a break that completes at once.</summary>
    public string m_blockAnimation = "Break";
    public float m_blockDuration = 0.15f;

    public string m_lineVAnimation = "MakeLineV";
    public Easing m_lineVCurv = Ease.OutSine;
    public Vector2 m_lineVTweenPos = new(-0.15f, 0.45f);
    public float m_lineVDuration = 0.3f;

    public string m_lineHAnimation = "MakeLineH";
    public Easing m_lineHCurv = Ease.OutSine;
    public Vector2 m_lineHTweenPos = new(0.45f, -0.15f);
    public float m_lineHDuration = 0.3f;

    public string m_bombAnimation = "MakeBomb";
    public Easing m_bombCurv = Ease.OutSine;
    public Vector2 m_bombTweenPos = new(0.35f, 0.35f);
    public float m_bombDuration = 0.3f;
}
