/*
 * Lays out three star sockets and gives the animator four clips, one for each star count from 0 to
 * 3. Build creates the component first, because Socket adds each lit star to m_stars as it is
 * called. That order (left, middle, right) is the order in which a clip stamps them. The owner
 * picks a clip through ClipName and plays it on the animator that Build hands out.
 */
namespace Zentavo.Game;

/// <summary>The stars of a won level, which stamp in one after another, each with its own note.</summary>
public sealed class CompleteStar : Component
{
    const float FirstStampAt = 0.35f;
    const float StampSeconds = 0.25f;

    public AudioClip? m_audioStarRating1 = Sounds.StarRating1;
    public AudioClip? m_audioStarRating2 = Sounds.StarRating2;
    public AudioClip? m_audioStarRating3 = Sounds.StarRating3;

    readonly List<GameObject> m_stars = [];
    GameObject m_confetti = null!;

    public static string ClipName(int starCount) => $"Popup-Complete_Stars{starCount}";

    public static GameObject Build(out AnimatorCallback animator)
    {
        var stars = new CompleteStar();
        return Group(
                stars.Socket(150).At(-152, -24).Turned(14),
                stars.Socket(186),
                stars.Socket(150).At(152, -24).Turned(-14),
                Confetti().Hidden().As(out stars.m_confetti))
            .Having(stars).Having(new Animator([.. Enumerable.Range(0, 4).Select(stars.Clip)])).Having(animator = new());
    }

    public void PlayRating1() => Fx.PlayFx(m_audioStarRating1);

    public void PlayRating2() => Fx.PlayFx(m_audioStarRating2);

    public void PlayRating3() => Fx.PlayFx(m_audioStarRating3);

    /// <summary>
    /// The delay equals the length of a stamp, so the sparks fly when the star lands and not while
    /// it is still shrinking.
    /// </summary>
    static GameObject Burst() => Particles(new Emitter(Sprites.Get("fx_star"), 10)
    {
        Delay = StampSeconds,
        Lifetime = (0.35f, 0.6f),
        Radius = 40,
        Speed = (300, 560),
        Drag = 4,
        Size = (22, 38),
        Spin = (-300, 300),
        Colors = [Palette.Gold, Color.White],
    });

    GameObject Socket(float size)
    {
        m_stars.Add(Picture("star", size * 1.06f).With(Burst(), Sparkles(size * 0.6f, size * 0.6f, 1)).Hidden());
        return Picture("star_empty", size).With(m_stars[^1]);
    }

    /// <summary>
    /// One StampSeconds per star follows the lead-in, and one more is left for the confetti. With
    /// three stars the stamps end at 0.35 + 3 * 0.25 = 1.1 s and the clip at 1.35 s.
    /// </summary>
    AnimationClip Clip(int starCount) => new(ClipName(starCount), FirstStampAt + (starCount + 1) * StampSeconds, (_, clip) =>
    {
        Action[] notes = [PlayRating1, PlayRating2, PlayRating3];
        clip.AppendInterval(FirstStampAt);
        foreach (var (star, note) in m_stars.Zip(notes).Take(starCount))
        {
            clip.AppendCallback(() => star.SetActive(true))
                .Append(star.Scaled(2.6f).ScaleTo(1, StampSeconds).SetEase(Ease.InCubic).OnComplete(note))
                .Join(star.Faded(0).FadeTo(1, StampSeconds / 2));
        }

        // Runs after the last stamp, or straight after the lead-in when starCount is 0.
        clip.AppendCallback(() => m_confetti.SetActive(true));
    });
}
