/*
 * Builds a persistent strip whose picture, title and tip change together, on a click or every 30
 * real seconds. Build creates the objects, fills in the first tip and attaches the component; once
 * enabled, its routine calls the same ShowNextTip as the button, so both move one shared index.
 */
using static Zentavo.Engine.Ui;
using static Zentavo.Services.StandInLook;

namespace Zentavo.Services;

/// <summary>The strip along the bottom of the stage. It shows a tip, and a click turns to the next.</summary>
sealed class HouseBanner : Component
{
    const int CanvasOrder = 1000;
    const float SecondsPerTip = 30;

    static readonly string[] s_pictures = ["cupcake", "block_0_3", "block_star", "gift"];

    Image m_picture = null!;
    Label m_title = null!;
    Label m_tip = null!;
    /// <summary>
    /// Starts one before the first entry, so that the first ShowNextTip lands on 0.
    /// </summary>
    int m_index = -1;

    public static GameObject Build(Action onClicked)
    {
        var banner = new HouseBanner();
        GameObject card = Picture("rounded", 664, 84).Tinted(Color.Hex(0xFFF1D6)).Set<Image>(face => face.BorderScale = 0.7f).With(
            Picture(s_pictures[0], 88).At(-282, 0).As(out banner.m_picture),
            Text("", Heading(27).Left(), 400).At(-32, 16).As(out banner.m_title),
            Text("", Caption(19).Left() with { Wrap = false }, 400).At(-32, -18).As(out banner.m_tip),
            Picture("button_teal", 132, 48).At(252, 11).With(Term("Ad_NextTip", Rimmed(22, 0x0A4A60), 104).At(0, 3)),
            Term("Ad_BannerNotice", Caption(15), 140).At(252, -29));
        GameObject strip = Swatch(Color.Hex(0x38190C)).Sized(0, IAdMediation.BannerHeight).Filling(ScreenFill.WindowWidth)
            .Anchored(0.5f, 0).At(0, IAdMediation.BannerHeight / 2).Named("Banner").With(card);
        strip.Add(new Button(onClicked + banner.ShowNextTip) { Sinks = false });
        banner.ShowNextTip();
        return CanvasRoot(nameof(HouseBanner), CanvasOrder, strip).Having(banner);
    }

    protected override void OnEnable() => StartRoutine(TurnTips());

    IEnumerable<WaitFor> TurnTips()
    {
        while (true)
        {
            yield return WaitFor.RealSeconds(SecondsPerTip);
            ShowNextTip();
        }
    }

    void ShowNextTip()
    {
        // Wraps after the last picture: with four, index 3 gives (3 + 1) % 4 = 0. The terms count
        // from 1, so index 0 reads Ad_Tip1_Title and Ad_Tip1, and a picture added to the array
        // needs both terms.
        m_index = (m_index + 1) % s_pictures.Length;
        m_picture.Sprite = Sprites.Get(s_pictures[m_index]);
        m_title.Text = Localization.Get($"Ad_Tip{m_index + 1}_Title");
        m_tip.Text = Localization.Get($"Ad_Tip{m_index + 1}");
    }
}
