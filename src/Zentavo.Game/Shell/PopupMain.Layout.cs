namespace Zentavo.Game;

public sealed partial class PopupMain
{
    static readonly AnimationClip s_dropIn = new("Open", 0.9f, (sign, clip) =>
        clip.Append(sign.At(0, 520).MoveYTo(0, 0.9f).SetEase(Ease.OutBounce)));

    /// <summary>
    /// The light is gone after 0.45 s, halfway through the sign's 0.9 s fall.
    /// </summary>
    static readonly AnimationClip s_dawn = new("Open", 0.45f, (light, clip) => clip.Append(light.Faded(1).FadeTo(0, 0.45f)));

    /// <summary>
    /// The drop plays on a group around the sign, so it leaves the sign's own offset and swing
    /// alone.
    /// </summary>
    public static GameObject Build() => Overlay<PopupMain>(panel =>
    [
        Backdrop("backdrop_title").Blocking(),
        Group(Sign()).Filling(ScreenFill.Window).Overflowing().Playing(s_dropIn),
        Butterfly().At(-230, 10),
        Buttons.Primary("Title_Play", null, 384, 130).At(0, -482).Pulsing().As(out panel.m_playButton),
        Text("", Styles.Bold(21), 560).At(0, -604).As(out panel.textCopyRight),
        Swatch(Palette.Cream).Filling(ScreenFill.Window).Playing(s_dawn),
    ]);

    /// <summary>It hangs from the window's top edge, wherever that is, and swings about it.</summary>
    static GameObject Sign() => Group(
        Picture("title_sign").At(0, -220),
        Ribbon(Localization.Get("Title_Tagline"), Tone.Pink, 470).At(0, -446),
        Sparkles(560, 150, 4).At(0, -310)).Anchored(0.5f, 1).At(0, 6).Swinging(1.2f, 4.4f);

    /// <summary>Two slow drifts of different periods make a path that never quite repeats.</summary>
    static GameObject Butterfly() =>
        Group(Picture("block_7_Fly", 84).Having(new IdleMotion { Pulse = new Vector2(-0.4f, 0), Period = 0.36f }))
        .Swinging(16, 2.3f)
        .Bobbing(70, 3.7f)
        .Having(new IdleMotion { Bob = new Vector2(520, 20), Period = 23 });
}
