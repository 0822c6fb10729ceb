namespace Zentavo.Game;

/// <summary>Asks between two levels for a rating in the store.</summary>
public sealed partial class PopupReview : PopupCommon
{
    /// <summary>What the opener goes on with, whatever the answer.</summary>
    public Action? m_close;

    public void SetCloseCallback(Action? close) => m_close = close;

    public void OnRate()
    {
        Runtime.Host.Device.Open(Define.ReviewUrl);
        OnNoThanks();
    }

    /// <summary>The prompt stays away until the remote configuration names another.</summary>
    public void OnNoThanks() => Answer("ReviewId", Config.REVIEW_POPUP_ID);

    /// <summary>The count of levels toward the next prompt begins again.</summary>
    public void OnRemindLater() => Answer("ReviewCount", 0);

    public void OnClose() => OnRemindLater();

    void Answer(string key, int value)
    {
        Fx.PlayClick();
        Prefs.SetInt(key, value);
        m_close?.Invoke();
        Close(isSound: false);
    }
}
