namespace Zentavo.Game;

/// <summary>One map piece: the parents of what stands on it, and its tap target in the editor's overview.</summary>
public sealed class MapObject : Component
{
    public required GameObject m_tileParent;
    public required GameObject m_blockParent;
    public required GameObject m_particleParent;
    public required GameObject m_missionParent;
    public required GameObject m_mapSelector;
}

/// <summary>A tap on it selects a map piece.</summary>
public sealed class MapSelector : Component
{
    public int m_mapIndex;
}

/// <summary>What a fly looks like in the air.</summary>
public sealed class ButterFly(SpriteRenderer leftWing, SpriteRenderer rightWing) : Component
{
    public readonly SpriteRenderer m_leftWing = leftWing;
    public readonly SpriteRenderer m_rightWing = rightWing;

    public void ChangeWing(int index) => ShowWings($"Butterfly wing {index + 1}");

    public void ChangeRainbowWing() => ShowWings("Butterfly wing Rainbow");

    void ShowWings(string name)
    {
        if (Sprites.Find(name) is { } wing)
            m_leftWing.Sprite = m_rightWing.Sprite = wing;
    }
}

/// <summary>An effect that fades, turns and scales its picture in two phases, and then removes itself.</summary>
public sealed class MakeItem : Component
{
    public SpriteRenderer? m_renderer;
    public float m_fromFade, m_toFade, m_fromFadeTime, m_toFadeTime;
    public float m_fromScale, m_toScale, m_fromScaleTime, m_toScaleTime;
    public float m_fromRotation, m_toRotation, m_fromRotationTime, m_toRotationTime;
    public float minTime;
    public float maxTime = 1;
    public float destroyTime;

    protected override void Start()
    {
        if (m_renderer is { GameObject: var picture })
        {
            m_renderer.FadeTo(m_fromFade, m_fromFadeTime);
            m_renderer.FadeTo(m_toFade, m_toFadeTime).SetDelay(m_fromFadeTime);
            picture.RotateBy(m_fromRotation, m_fromRotationTime);
            picture.RotateBy(m_toRotation, m_toRotationTime).SetDelay(m_fromRotationTime);
            picture.ScaleTo(m_fromScale, m_fromScaleTime);
            picture.ScaleTo(m_toScale, m_toScaleTime).SetDelay(m_fromScaleTime);
        }

        destroyTime = Rng.Show.Range(minTime, maxTime);
        this.Delay(destroyTime, GameObject.DestroyImmediate);
    }
}

/// <summary>One star of the score bar.</summary>
public sealed class ScoreStar : Component
{
    public GameObject m_starOn = null!;
    public bool m_isStarOn;

    public void StarOn()
    {
        if (!m_isStarOn)
            m_starOn.SetActive(m_isStarOn = true);
    }

    public void StarOff() => m_starOn.SetActive(m_isStarOn = false);
}

/// <summary>Holds the animation of a star's effect.</summary>
public sealed class StarBigEffect : Component
{
    public AnimatorCallback m_animator = null!;
}

/// <summary>A score that floats up from its object's label and fades.</summary>
public sealed class TextScore : Component
{
    public void SetScore(int score, Color color)
    {
        var label = GameObject.Get<Label>();
        (label.Text, label.Color) = ($"{score}", color);
        label.FadeTo(0, 0.3f).SetDelay(0.2f);
        GameObject.MoveBy(new Vector2(0, 0.3f), 0.5f).OnComplete(GameObject.DestroyImmediate);
    }
}

/// <summary>Plays one clip when its object starts.</summary>
public sealed class TutorialAnim : Component
{
    public string m_animationName = "";
    public Animator? m_animator;

    protected override void Start()
    {
        if (m_animationName != "")
            m_animator?.Play(m_animationName);
    }
}
