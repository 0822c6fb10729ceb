namespace Zentavo.Game;

/// <summary>The base of the game's popups. Each opening makes a fresh one in its slot, and closing destroys it.</summary>
public class PopupCommon : BackManager
{
    /// <summary>Played when the popup opens.</summary>
    public AudioClip? m_audioClip;

    public GameObject? m_buttonNoAds;

    /// <summary>Run when the popup closes.</summary>
    public Action? m_callback;

    public void SetCallback(Action? callback) => m_callback = callback;

    public void PlayPop() => Fx.PlayFx(m_audioClip, 1, 0);

    public void Close() => Close(isSound: true);

    public void Close(bool isSound)
    {
        // Its slot is shut already: the popup goes at the end of this step, and the back key may still press it before then.
        if (GameObject.Parent is { IsActive: false })
            return;

        // The popup may have been opened with the game's time stopped.
        GameTime.Scale = 1;
        if (isSound)
            Fx.PlayClick();
        m_callback?.Invoke();
        GameObject.Parent?.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        if (GameData.Instance.IsAdsFree)
            m_buttonNoAds?.SetActive(false);
        PlayPop();
    }

    /// <summary>The answer to a purchase made from a popup that has a no-ads button.</summary>
    protected void HideNoAdsButtonIfBought(bool success, bool isNoAds)
    {
        if (isNoAds)
            m_buttonNoAds?.SetActive(false);
    }
}
