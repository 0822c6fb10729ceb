/*
 * Carries out the exit popup's answers: quitting renews the notifications first, while the others
 * open a page or start a purchase.
 */
namespace Zentavo.Game;

/// <summary>The back key's last resort: asks whether to quit.</summary>
public sealed partial class PopupExit : PopupCommon
{
    public GameObject m_buttonMoreGame = null!;

    public void Exit()
    {
        // Clearing comes first, or it would wipe out what the next line schedules.
        NotificationManager.Instance.ClearAllNotifications();
        NotificationManager.Instance.SetNotifications();
        Runtime.Quit();
    }

    public void MoreGame()
    {
        Fx.PlayClick();
        Runtime.Host.Device.Open(Define.MoreGameUrl);
    }

    public void BuyItem(GameObject sender) => ObjectManager.Instance?.BuyItem(sender, HideNoAdsButtonIfBought);
}
