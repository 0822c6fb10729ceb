namespace Zentavo.Game;

/// <summary>Says what the armed booster does. The board and the booster buttons can be touched through it.</summary>
public sealed class PopupItem : PopupCommon
{
    const float DimSeconds = 0.2f;

    static readonly Color s_dimmed = new(0.2f, 0.2f, 0.2f);

    /// <summary>The shade over the counter. It rises with the counter above an ad banner, and reaches that much further down.</summary>
    public GameObject m_bottom = null!;

    static Image? Backdrop => ObjectManager.Instance?.m_imageBg;

    public static GameObject BuildHammer() => Build("booster_hammer", "UI_HammerName", "UI_HammerHint");

    public static GameObject BuildLine() => Build("booster_line", "UI_LineName", "UI_LineHint");

    public static GameObject BuildStar() => Build("booster_star", "UI_StarName", "UI_StarHint");

    public void ClosePopup()
    {
        PuzzleManager.Instance?.SelectItem(ItemType.None);
        Close();
    }

    protected override void Start()
    {
        base.Start();
        Backdrop?.TintTo(s_dimmed, DimSeconds);
        m_bottom.SizeDelta += new Vector2(0, ObjectManager.Instance?.m_adsHeight ?? 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Backdrop?.KillTweens();
        Backdrop?.Color = Color.White;
    }

    static GameObject Build(string icon, string nameTerm, string hintTerm) => Notice<PopupItem>(null, popup =>
    [
        Swatch(Palette.Night.WithAlpha(0.22f)).Sized(0, 2154).Filling(ScreenFill.WindowWidth).Pivoted(0.5f, 0)
            .At(0, -2640).As(out popup.m_bottom),
        Picture("panel_thin", 704, 232).At(0, 488).Blocking().SpringingOpen().With(
            Rays(250).At(-236, 0),
            Picture(icon, 170).At(-236, 0).Swinging(7, 1.2f),
            Term(nameTerm, Styles.Bold(46, Tone.Teal), 340).At(72, 52),
            Term(hintTerm, Styles.Body(28), 420, 100).At(92, -32),
            Buttons.Round("close", popup.ClosePopup, Tone.Red, 68).At(308, 84).As(out popup.m_button)),
    ]);
}
