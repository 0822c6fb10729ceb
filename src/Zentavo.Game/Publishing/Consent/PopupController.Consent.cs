namespace Zentavo.Game;

public sealed partial class PopupController
{
    /// <summary>Opens the consent popup that the device's locale calls for, unless it has been answered.</summary>
    public void ShowConsentIfDue()
    {
        if (StipulationPopup.IsDue)
            m_popupStipulation.Open();
        else if (!GameData.Instance.IsAcceptedStipulationEU)
            m_popupStipulationEU.Open();
    }
}
