namespace Zentavo.Game;

/// <summary>Thanks the publisher's supporters.</summary>
public sealed partial class SupporterPanel : PopupCommon
{
    const float FadeSeconds = 0.3f;

    Label txtTitle1 = null!, txtTitle2 = null!, txtTitle3 = null!, txtTitle4 = null!;
    GameObject rtPopup = null!;
    GameObject contents = null!;

    /// <summary>Lays the entries out afresh while the panel fades in, for a list that has changed.</summary>
    public IEnumerable<WaitFor> Relayout()
    {
        rtPopup.Faded(0).FadeTo(1, FadeSeconds);
        yield return WaitFor.EndOfFrame;
        contents.Get<LayoutGroup>().Arrange();
    }

    protected override void Awake()
    {
        txtTitle1.Text = SupporterTexts.Get("Title1");
        txtTitle2.Text = SupporterTexts.Get("Title2");
        txtTitle3.Text = SupporterTexts.Get("Title3");
        txtTitle4.Text = SupporterTexts.Get("Title4");
    }

    protected override void Start()
    {
        base.Start();
        rtPopup.At(0, 0).Scaled(1);
    }
}
