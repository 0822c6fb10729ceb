namespace Zentavo.Game;

/// <summary>The back key's last resort: asks whether to quit.</summary>
public sealed partial class PopupExit : PopupCommon
{
    public GameObject m_buttonMoreGame = null!;

    public void Exit()
    {
        // PENDING: reschedule the reminders
        Runtime.Quit();
    }

    public void MoreGame()
    {
        FxManager.Instance.PlayClick();
        Runtime.Host.Device.Open(Define.MoreGameUrl);
    }

    // PENDING: BuyItem, and a no-ads product in m_buttonNoAds
}
