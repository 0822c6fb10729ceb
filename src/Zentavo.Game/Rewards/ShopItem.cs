/*
 * Fills the cost label, if there is one, with the store's price text for m_productId on start.
 */
namespace Zentavo.Game;

// PENDING: the whole class
public sealed class ShopItem : Component
{
    public string m_productId = "";
    public int m_coinCount, m_item1Count, m_item2Count, m_item3Count;
    public Label? m_textCost;

    protected override void Start() => m_textCost?.Text = OutsideServices.Current.Store.PriceText(m_productId);
}
