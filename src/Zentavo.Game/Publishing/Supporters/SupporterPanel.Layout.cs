/*
 * Lays out the supporters popup: a ribbon, three captions and a scrolling list of six cards. The
 * title labels are left empty here because Awake fills them from SupporterTexts.
 */
namespace Zentavo.Game;

public sealed partial class SupporterPanel
{
    public static GameObject Build() => Popup<SupporterPanel>(popup =>
    [
        Panel(620, 1060).As(out popup.rtPopup).With(
            Ribbon("", Tone.Pink, 760).Anchored(0.5f, 1).At(0, -2).As(out popup.txtTitle1),
            Text("", Styles.Caption(26), 460).At(0, 425).As(out popup.txtTitle2),
            Text("", Styles.Golden(54), 500).At(0, 368).As(out popup.txtTitle3),
            Text("", Styles.Caption(24), 520).At(0, 312).As(out popup.txtTitle4),
            Well(548, 768).At(0, -100).With(Entries(out popup.contents)),
            Buttons.Close(popup.Close, out popup.m_button)),
    ]);

    static GameObject Entries(out GameObject contents)
    {
        GameObject list = ScrollView.Create(out ScrollView view, new Vector2(540, 760));
        // The panel keeps the scrolled content rather than the list that is returned, since
        // Relayout looks for the LayoutGroup on it. The number given to Build picks both picture
        // and name, so it must stay with the flags beside it.
        contents = view.Content.Having(new LayoutGroup(1, new Vector2(0, 12)) { FitsHeight = true, Padding = 12 }).With(
            new Supporter { isFemale = true, english = true, french = true }.Build(1),
            new Supporter { spanish = true, filipino = true }.Build(2),
            new Supporter { isFemale = true, german = true }.Build(3),
            new Supporter { japanese = true, chinese = true }.Build(4),
            new Supporter { english = true, thai = true }.Build(5),
            new Supporter { isFemale = true, malay = true, russian = true }.Build(6));
        return list;
    }
}
