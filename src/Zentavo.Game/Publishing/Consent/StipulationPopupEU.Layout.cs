/*
 * Builds the panel and hands its parts to the popup: the accept control fills image and text, the
 * OK button fills button, and CheckAllowed restyles the three from one flag.
 */
namespace Zentavo.Game;

public sealed partial class StipulationPopupEU
{
    public static GameObject Build() => Popup<StipulationPopupEU>(popup =>
    [
        Panel("Consent_EuTitle", 620, 900, Tone.Teal).With(
            Rays(280, 0.5f).At(0, 265),
            Picture("shield", 190).At(0, 265).Bobbing(6),
            Well(536, 310).At(0, 5).With(
                Term("Consent_EuText", Styles.Body(25), 490, 200).At(0, 42),
                Buttons.Pill("Consent_Privacy", popup.OnOpenUrl, Tone.Blue, 340, 62).At(0, -104)),
            AcceptControl(popup).At(0, -215),
            Buttons.Primary("Consent_Ok", popup.OnOk, 320, 100).As(out popup.button).At(0, -340)),
    ]);

    /// <summary>
    /// The tick is made inside With, before the Toggle, so that ShowState can switch it while
    /// OnChanged tells the popup.
    /// </summary>
    static GameObject AcceptControl(StipulationPopupEU popup) =>
        Picture("button_teal", 380, 84).Named("Accept").As(out popup.image)
            .With(
                Picture("checkbox", 50).At(-130, 4).With(Picture("tick", 56).As(out GameObject tick)),
                Text("", Styles.Bold(38, Tone.Teal), 250).At(30, 4).As(out popup.text))
            .Having(new Toggle { OnChanged = popup.OnToggle1, ShowState = tick.SetActive });
}
