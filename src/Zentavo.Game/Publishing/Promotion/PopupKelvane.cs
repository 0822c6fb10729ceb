namespace Zentavo.Game;

/// <summary>Shows the publisher's other games, and pays the daily coins for looking when it closes.</summary>
public sealed partial class PopupKelvane : PopupCommon
{
    public void OpenUrl(Image image)
    {
        Fx.PlayClick();
        if (ObjectManager.Instance is not { } shell || Array.IndexOf(shell.m_banners, image.Sprite) is not (>= 0 and var index))
            return;
        string link = shell.BannerUrl(index);
        shell.AnalyticsLogEvent("KelvanneGame", $"KelvaneGame_{link}_Click", link);
        Runtime.Host.Device.Open(link);
    }

    public void OnClose()
    {
        ObjectManager.Instance?.PayKelvaneRewardIfDue();
        Close();
    }
}
