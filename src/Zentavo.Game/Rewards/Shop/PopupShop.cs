/*
 * Handles purchases, the free coins and the closing of the shop, then picks the offer that
 * follows. Purchases go through BuyItem to the shell, along with the widgets to update and the
 * callback to tell. The follow-up hangs on OnDestroy rather than on OnClose, so it does not depend
 * on the close button having been used.
 */
namespace Zentavo.Game;

/// <summary>The shop. Whenever it closes, one further offer follows.</summary>
public sealed partial class PopupShop : PopupCommon
{
    const int VideoCoins = 100;

    public Label m_textCoin = null!;
    public GameObject m_noadsItem = null!;
    public Button m_buttonFreeCoin = null!;

    /// <summary>The tick on the free-coin button, once its reward has been taken.</summary>
    public Image m_imageButtonFreeCoin = null!;

    public AudioClip? m_audioGetCoin = Sounds.GetCoin;

    /// <summary>Run when the player closes the shop.</summary>
    public Action? m_close;

    /// <summary>
    /// Null until SetCallback is called; BuyItem then falls back to HideNoAdsButtonIfBought alone,
    /// which SetCallback otherwise puts ahead of the caller's action.
    /// </summary>
    Action<bool, bool>? m_buyCallback;

    /// <param name="action">Told of each purchase whether it succeeded, and whether it bought the no-ads product.</param>
    public void SetCallback(Action<bool, bool> action) => m_buyCallback = HideNoAdsButtonIfBought + action;

    public void SetCloseCallback(Action? close) => m_close = close;

    public void BuyItem(GameObject sender) =>
        Shell.BuyItem(sender, m_textCoin, m_noadsItem, m_audioGetCoin, m_buyCallback ?? HideNoAdsButtonIfBought);

    public void OnGetFreeCoin() => AdsManager.Instance.ShowRewardVideo(isWatched =>
    {
        // A video that was not watched gives nothing and leaves the button usable.
        if (!isWatched)
            return;
        PopupGetFreeCoin.Give(VideoCoins);
        m_buttonFreeCoin.Interactable = false;
        m_imageButtonFreeCoin.GameObject.SetActive(true);
    });

    public void OnClose()
    {
        m_close?.Invoke();
        Close();
    }

    protected override void Start()
    {
        base.Start();
        m_noadsItem.SetActive(!GameData.Instance.IsAdsFree);
        AchieveManager.Instance?.OpenShopChecker();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Destruction also happens while the game quits, when no new popup should be opened.
        if (!Runtime.IsQuitting && PopupController.Instance is not null)
            ShowNextPopup();
    }

    static void ShowNextPopup()
    {
        GameData data = GameData.Instance;
        List<QelAutoLoader> nextPopups = [];
        if (!data.IsAdsFree)
            nextPopups.Add(Popups.m_popupNoAds);
        if (data.DailyWatchAdCountForItem < data.DailyWatchAdMaxCountForItem)
            nextPopups.Add(Popups.m_popupFree3Items);
        if (data.DailyWatchAdCountForCoin < data.DailyWatchAdMaxCountForCoin)
            nextPopups.Add(Popups.m_popupFree5Coins);
        // Added without a condition, so the list has at least one entry and taking the first is
        // valid. With ads removed and both daily video counts used up, the bundle is the only
        // candidate.
        nextPopups.Add(Popups.m_popupBundle);
        State.ShuffleList(nextPopups)[0].Open();
    }
}
