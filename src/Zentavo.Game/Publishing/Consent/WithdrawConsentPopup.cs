namespace Zentavo.Game;

/// <summary>Asks whether the European consent is really to be withdrawn.</summary>
public sealed class WithdrawConsentPopup : PopupCommon
{
    Button m_buttonYES = null!;

    public static GameObject Build() => Popup<WithdrawConsentPopup>(popup =>
    [
        Panel("Consent_WithdrawTitle", 600, 600, Tone.Teal).With(
            Picture("shield", 190).At(0, 115),
            Term("Consent_WithdrawText", Styles.Body(27), 490, 150).At(0, -45),
            Row(24,
                Buttons.Pill("Consent_Yes", null, Tone.Orange, 230, 88).As(out popup.m_buttonYES),
                Buttons.Pill("Consent_No", popup.Close, Tone.Green, 230, 88).As(out popup.m_button)).At(0, -190)),
    ]);

    /// <summary>Makes the confirming button store the withdrawal and then run <paramref name="yes"/>.</summary>
    public void SetButtons(Action yes) => m_buttonYES.OnClick = () =>
    {
        GameData.Instance.IsAcceptedStipulationEU = false;
        AdsManager.Instance.ReportConsent();
        yes();
    };
}
