namespace Zentavo.Game;

/// <summary>Sells three of one booster for coins, to a player who has run out of it.</summary>
public sealed partial class PopupItemShop : PopupCommon
{
    const int BoostersPerSale = 3;

    public Label m_textCoin = null!, m_textNeedCoin = null!;
    public RewardKind m_itemIndex;
    public int m_needCoin;

    /// <summary>With too few coins the shop opens over this popup.</summary>
    public void BuyItem()
    {
        Fx.PlayClick();
        if (State.s_coinCount < m_needCoin)
        {
            Popups.m_popupShop.Open<PopupShop>().SetCallback(HideNoAdsButtonIfBought);
            return;
        }

        m_itemIndex.Owned() += BoostersPerSale;
        State.s_coinCount -= m_needCoin;
        State.SaveUserData();
        Close(isSound: false);
    }

    protected override void Start()
    {
        base.Start();
        m_textNeedCoin.Text = $"{m_needCoin}";
    }

    void BuyNoAds(GameObject sender) => Shell.BuyItem(sender, HideNoAdsButtonIfBought);
}
