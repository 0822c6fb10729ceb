namespace Zentavo.Game;

/// <summary>Flies a level's new stars into the gift box of the level-complete popup. They are already stored by then.</summary>
public sealed class GiftStar : Component
{
    const int MostStars = 3;
    const float StarGap = 0.25f, FlightSeconds = 0.5f;

    /// <summary>Where one is bound, it counts up to the stored total as the stars arrive.</summary>
    public Label? m_textStarCount;

    /// <summary>The stars that the level added.</summary>
    public int m_starCount;

    public GameObject m_giftBox = null!;

    /// <summary>The stars that have arrived.</summary>
    int m_getStarCount;

    /// <param name="from">Where the stars set off, seen from the box.</param>
    public static GameObject Build(GameObject box, Vector2 from)
    {
        var counter = new GiftStar { m_giftBox = box };
        GameObject[] stars = [.. Enumerable.Range(0, MostStars).Select(_ => Picture("star", 90).Scaled(0))];
        return Group([box, .. stars]).Having(counter)
            .Having(new Animator([.. stars.Select((_, last) => counter.Flight(stars[..(last + 1)], from))]));
    }

    public void FlyIn(int starCount) => GameObject.Get<Animator>().Play($"GiftStar{starCount}");

    public void SetTextStarCount(Label text, int starCount) => (m_textStarCount, m_starCount) = (text, starCount);

    /// <summary>One star arrives.</summary>
    public void SetStarCount()
    {
        if (m_textStarCount is not null)
        {
            m_getStarCount++;
            m_textStarCount.Text = $"{State.s_getStarCount + m_getStarCount - m_starCount}/{State.s_rewardStarCount}";
            Fx.PlayFx(Fx.m_changeItem);
        }

        m_giftBox.KillTweens(complete: true);
        m_giftBox.PunchScale(new Vector2(0.1f), 0.1f);
    }

    AnimationClip Flight(GameObject[] stars, Vector2 from) =>
        new($"GiftStar{stars.Length}", StarGap * stars.Length + FlightSeconds, (_, clip) =>
    {
        foreach (var (index, star) in stars.Index())
        {
            float start = StarGap * index;
            clip.Insert(start, star.At(from.X, from.Y).MoveAlong([from * new Vector2(0.25f, 0.7f), Vector2.Zero], FlightSeconds)
                .SetEase(Ease.InSine))
                .Insert(start, star.ScaleTo(1, 0.15f))
                .Insert(start, star.RotateBy(216, FlightSeconds))
                .Insert(start + FlightSeconds - 0.12f, star.ScaleTo(0, 0.12f).SetEase(Ease.InQuad))
                .InsertCallback(start + FlightSeconds, SetStarCount);
        }
    });
}
