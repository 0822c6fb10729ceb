/*
 * Builds the popup as one panel with two agreement cards, passing each card the popup's click
 * handler and taking back its agree button in btnAllow1 or btnAllow2, which the popup tints later.
 */
namespace Zentavo.Game;

public sealed partial class StipulationPopup
{
    public static GameObject Build() => Popup<StipulationPopup>(popup =>
    [
        Panel("Consent_KoreanTitle", 620, 880, Tone.Teal).With(
            Term("Consent_KoreanIntro", Styles.Body(27), 520, 80).At(0, 315),
            Agreement("Consent_Terms", "letter", Define.TermsOfService, popup.OnClickAllow1, out popup.btnAllow1).At(0, 110),
            Agreement("Consent_Privacy", "shield", Define.PrivacyPolicy, popup.OnClickAllow2, out popup.btnAllow2).At(0, -225)),
    ]);

    /// <summary>
    /// One key yields several names: "Consent_Terms" is the title, "Consent_TermsSummary" the text
    /// under it and "Consent_TermsAgree" the name of the card to press. A further agreement needs
    /// the first two as terms.
    /// </summary>
    static GameObject Agreement(string term, string icon, string address, Action onAgree, out Button agree) => Well(536, 315).With(
        Picture(icon, 120).At(-190, 62),
        Term(term, Styles.Plain(32).Left(), 360).At(65, 116),
        Term($"{term}Summary", Styles.Body(23).Left(), 360, 130).At(65, 26),
        Buttons.Pill("Consent_Read", () => Runtime.Current.Host.Device.Open(address), Tone.Teal, 210, 68).At(-140, -98),
        Picture("card", 260, 78).Named($"{term}Agree").OnClick(onAgree).As(out agree).At(118, -98)
            .With(Term("Consent_Agree", Styles.Plain(34), 220).At(0, 4)));
}
