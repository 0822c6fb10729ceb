namespace Zentavo.Game;

/// <summary>A button with the picture of another of the publisher's games, which changes every ten minutes.</summary>
public sealed class BannerLoop : Component
{
    const float ShowSeconds = 600;
    const float FadeSeconds = 0.2f;

    Button m_button = null!;
    Image m_image = null!;
    string m_url = Define.MoreGameUrl;

    /// <summary>A framed picture about twice as wide as it is high.</summary>
    public static GameObject Build(float width = 300)
    {
        var loop = new BannerLoop();
        GameObject picture = Picture("promo_1", width - 20, (width - 20) / 2).At(0, 3).As(out loop.m_image);
        return Picture("card", width, width / 2 + 16).Named(nameof(BannerLoop))
            .With(picture.With(Term("Promo_Sample", Styles.Bold(20), width - 40).Anchored(0.5f, 0).At(0, 18)))
            .Having(loop.m_button = new Button()).Having(loop);
    }

    protected override void Start()
    {
        if (ObjectManager.Instance is { } shell)
            m_url = shell.BannerUrl(Array.IndexOf(shell.m_banners, m_image.Sprite));
        m_button.OnClick += () => Runtime.Host.Device.Open(m_url);
    }

    protected override void OnEnable() => StartRoutine(Loop());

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
            int index = Rng.Show.Range(0, shell.m_banners.Length);
            m_image.Sprite = shell.m_banners[index];
            m_url = shell.BannerUrl(index);
        }

        m_image.FadeTo(1, FadeSeconds);
    }
}
