namespace Zentavo.Game;

/// <summary>Marks an object as a product that the shell can sell, and says what it grants.</summary>
public sealed class ShopItem : Component
{
    public string m_productId = "", m_productName = "";
    public Button m_buttonBuy = null!;
    public int m_coinCount;

    /// <summary>The hammer, line and star boosters.</summary>
    public int m_item1Count, m_item2Count, m_item3Count;

    public Label? m_textCost;
    public bool m_isNoAds, m_isSubscription;

    protected override void Start() => m_textCost?.Text = OutsideServices.Current.Store.PriceText(m_productId);
}
