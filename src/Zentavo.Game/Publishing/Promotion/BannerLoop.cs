/*
 * Rotates a promotional picture and keeps the link behind the button matched to it. Start looks up
 * the first picture's link, and OnEnable runs Loop, which fades the picture out and leaves
 * ShowAnother to swap it and fade it back in.
 */
namespace Zentavo.Game;

/// <summary>A button with the picture of another of the publisher's games, which changes every ten minutes.</summary>
public sealed class BannerLoop : Component
{
    const float ShowSeconds = 600;
    const float FadeSeconds = 0.2f;

    Button m_button = null!;
    Image m_image = null!;
    string m_url = Define.MoreGameUrl;

    /// <summary>The middle of the picture on a square button.</summary>
    public static GameObject Build(float size, float? captionWidth = null)
    {
        var loop = new BannerLoop();
        GameObject picture = Picture("promo_1", size - 16).Set<Image>(image => image.Fit = ImageFit.Cover).As(out loop.m_image);
        GameObject button = Buttons.Square(Group(picture).Sized(size - 16, size - 16).Masked(), "Promo_Sample", null, Tone.Blue, size, captionWidth);
        return button.Named(nameof(BannerLoop)).As(out loop.m_button).Having(loop);
    }

    protected override void Start()
    {
        // A picture that is not in m_banners gives index -1, for which BannerUrl returns the page
        // of all the games.
        if (ObjectManager.Instance is { } shell)
            m_url = shell.BannerUrl(Array.IndexOf(shell.m_banners, m_image.Sprite));
        // The link is read at the press, so it follows later changes of picture.
        m_button.OnClick += () => Runtime.Host.Device.Open(m_url);
    }

    protected override void OnEnable() => StartRoutine(Loop());

    /// <summary>
    /// A fade may be cut off midway, so full opacity is restored. Enabling starts a new Loop with
    /// the whole wait ahead.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        m_image.KillTweens();
        m_image.Alpha = 1;
    }

    IEnumerable<WaitFor> Loop()
    {
        while (true)
        {
            yield return WaitFor.Seconds(ShowSeconds);
            m_image.FadeTo(0, FadeSeconds).OnComplete(ShowAnother);
        }
    }

    void ShowAnother()
    {
        if (ObjectManager.Instance is { } shell)
        {
            // The draw may repeat the current picture. One index sets both picture and link, so
            // they cannot drift apart.
            int index = Rng.Show.Range(0, shell.m_banners.Length);
            m_image.Sprite = shell.m_banners[index];
            m_url = shell.BannerUrl(index);
        }

        m_image.FadeTo(1, FadeSeconds);
    }
}
