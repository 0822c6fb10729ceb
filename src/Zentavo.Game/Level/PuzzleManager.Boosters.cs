namespace Zentavo.Game;

// Arming a booster. What the tap that follows does is the touch input's.
public sealed partial class PuzzleManager
{
    public bool IsUsingItem() => m_isUsingItem;

    /// <summary>Arms a booster, or disarms it when it is picked again. One that has run out opens its shop instead.</summary>
    public void SelectItem(ItemType type)
    {
        if (IsInputLocked)
            return;
        var stock = StockOf(type);
        bool isPickedAgain = m_selectedItem == type && stock is { Overlay.IsOpen: true };
        HideArmedBooster();
        if (isPickedAgain)
        {
            m_selectedItem = ItemType.None;
        }
        else if (stock is { Count: <= 0, Shop: var shop })
        {
            shop.Open();
        }
        else
        {
            m_selectedItem = type;
            stock?.Overlay.Open();
            if (IsGameMode)
                m_canvasGame!.HighlightBooster(type);
        }
    }

    /// <returns>Null for the boosters that cost nothing and show nothing.</returns>
    static (int Count, QelAutoLoader Overlay, QelAutoLoader Shop)? StockOf(ItemType type) => type switch
    {
        ItemType.Hammer => (State.s_item1Count, Popups.m_popupItemHammer, Popups.m_popupShopHammer),
        ItemType.Line => (State.s_item2Count, Popups.m_popupItemLine, Popups.m_popupShopLine),
        ItemType.Star => (State.s_item3Count, Popups.m_popupItemStar, Popups.m_popupShopStar),
        _ => null,
    };

    void HideArmedBooster()
    {
        Popups.m_popupItemHammer.Close();
        Popups.m_popupItemLine.Close();
        Popups.m_popupItemStar.Close();
        m_canvasGame?.HighlightBooster(ItemType.None);
    }
}
