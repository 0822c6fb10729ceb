/*
 * Stops the music, shows what is left of each goal, and waits for a choice. Playing on pays
 * m_needCoin and returns to the same board; giving up leads to the failed popup.
 */
namespace Zentavo.Game;

/// <summary>Offers five more moves for coins when a level is lost.</summary>
public sealed partial class PopupContinue : PopupLevelEnd
{
    const int ExtraMoves = 5;

    public int m_needCoin = 200;
    public Label m_textNeedCoin = null!, m_textCoin = null!;
    public Template m_missionObjc = MissionObject.BuildLarge;
    public GameObject m_missionParent = null!;

    /// <summary>With too few coins the shop opens, and the player has to press again afterwards.</summary>
    public void Continue()
    {
        // Exactly m_needCoin is enough: 200 coins buy the moves and leave 0, while 199 open the
        // shop.
        if (State.s_coinCount < m_needCoin)
        {
            OnShowShop();
            return;
        }

        Rules.m_limitMoveCount += ExtraMoves;
        Board.SetContinue();
        BgmManager.Instance.PlayBgm(BgmManager.Instance.m_bgm2);
        // The price is taken and saved before the popup closes, and only on this path, so a visit
        // to the shop costs nothing by itself.
        State.s_coinCount -= m_needCoin;
        State.SaveUserData();
        Close();
    }

    public void OnShowShop()
    {
        var shop = Popups.m_popupShop.Open<PopupShop>();
        shop.SetCallback(HideNoAdsButtonIfBought);
        shop.SetCloseCallback(SuspendOffers());
    }

    public void ShowMissionFailed()
    {
        Close();
        Popups.m_popupFailed.Open();
    }

    protected override void Start()
    {
        BgmManager.Instance.StopBgm();
        m_textNeedCoin.Text = $"{m_needCoin}";
        // ShowCount puts a number on an open goal and a tick on one with nothing left.
        foreach (var (icon, left) in ShowGoals(m_missionParent, m_missionObjc))
            icon.ShowCount(left);
        base.Start();
    }
}
