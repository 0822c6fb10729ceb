/*
 * Builds the first scene around one Splash component, and the logo clip that its start-up routine
 * plays once the services have answered or run out of time. The end of that clip starts the
 * loading of the main scene, which fills the bar made here.
 */
namespace Zentavo.Game;

public sealed partial class Splash
{
    /// <summary>
    /// StartUp plays the clip by this name, so the two must agree.
    /// </summary>
    const string LogoClip = "KelvaneLogo";

    /// <summary>As long as the jingle that plays with it.</summary>
    const float LogoSeconds = 2.2f;

    /// <summary>The scene's objects. They are built before the language is chosen, so they carry only names.</summary>
    public static GameObject[] Build()
    {
        // The component comes first because the builders below fill its fields, which Awake and
        // Start use without null checks.
        var splash = new Splash();
        // The jingle's source starts disabled and plays on being enabled, which StartUp does just
        // before the logo, if both music and effects are on.
        return
        [
            SceneGame.BoardCamera(out splash.m_mainCamera),
            new GameObject(nameof(AttributionSettings)).Having(new AttributionSettings()),
            CanvasRoot(nameof(Splash), Layers.Screen,
                    splash.PublisherPanel().As(out splash.m_panelKelvane),
                    Group(Picture("logo_osterly").At(0, 110), BrandName("Osterly")).As(out splash.m_panelOsterly))
                .Having(new AudioSource { Clip = Sounds.Jingle, PlayOnEnable = true, Enabled = false })
                .Having(splash),
        ];
    }

    GameObject PublisherPanel()
    {
        GameObject panel = Group(
            Group(Picture("fx_glow", 1100).Tinted(Color.Hex(0xFF6A2A, 0.7f)), Rays(900, 0.4f)).At(0, 110)
                .Overflowing().Faded(0).As(out GameObject light),
            Picture("logo_kelvane").At(0, 110).As(out GameObject mark),
            BrandName("Kelvane").Faded(0).As(out GameObject name),
            Sparkles(460, 420).At(0, 110),
            ProgressBar(460, 44, out m_progress_kelvane, out m_textLoading_kelvane, "bar_gold")
                .At(0, -400).Faded(0).As(out GameObject bar));
        // These two properties read fields that the ProgressBar call above fills, so they can't be
        // used earlier. LoadGameScene shows both again.
        m_progress.GameObject.SetActive(false);
        m_textLoading.GameObject.SetActive(false);

        // The bar fades in from 2.2 - 0.3 = 1.9 s to 2.15 s, so it is in full view when the clip
        // ends and loading begins.
        var logo = new AnimationClip(LogoClip, LogoSeconds, (_, clip) => clip
            .Append(mark.ScaleTo(0.82f, 0.18f))
            .Join(mark.RotateTo(14, 0.18f))
            .Append(mark.ScaleTo(1.1f, 0.9f).SetEase(Ease.OutElastic))
            .Join(mark.RotateTo(0, 0.9f).SetEase(Ease.OutElastic))
            .Join(light.FadeTo(1, 0.5f))
            .Insert(0.45f, name.Scaled(0.6f).ScaleTo(1, 0.4f).SetEase(Ease.OutBack))
            .Join(name.FadeTo(1, 0.25f))
            .Insert(LogoSeconds - 0.3f, bar.FadeTo(1, 0.25f)));
        return panel.Having(new Animator(logo)).Having(m_animatorCallback = new AnimatorCallback());
    }

    static GameObject BrandName(string name) =>
        Text(name, Styles.Golden(104) with { Outline = Tone.Red.Rim(), Shadow = Tone.Red.Rim() }, 600).At(0, -150);
}
