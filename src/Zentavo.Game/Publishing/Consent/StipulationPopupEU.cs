/*
 * Holds the acceptance in isAllow1 until OK stores and reports it, while CheckAllowed keeps the
 * control's colour, its caption and the OK button in step with that flag.
 */
namespace Zentavo.Game;

/// <summary>Asks a player in Europe to accept the terms. Only OK, after accepting, closes it.</summary>
public sealed partial class StipulationPopupEU : Component
{
    static readonly Color s_notAccepted = new(165 / 255f, 165 / 255f, 165 / 255f);

    bool isAllow1;
    Button button = null!;
    Image image = null!;
    Label text = null!;

    public void OnToggle1(bool isOn)
    {
        isAllow1 = isOn;
        CheckAllowed();
    }

    /// <summary>
    /// Does not test isAllow1 itself: it relies on CheckAllowed leaving the button uninteractable
    /// until the player accepts.
    /// </summary>
    public void OnOk()
    {
        GameData.Instance.IsAcceptedStipulationEU = true;
        AdsManager.Instance.ReportConsent();
        GameObject.Parent?.SetActive(false);
    }

    public void OnOpenUrl() => ObjectManager.Instance?.OpenPrivacyPolicy();

    protected override void Awake() => CheckAllowed();

    void CheckAllowed()
    {
        image.Color = isAllow1 ? Color.White : s_notAccepted;
        button.Interactable = isAllow1;
        text.Text = isAllow1 ? "ACCEPTED" : "I ACCEPT";
    }
}
