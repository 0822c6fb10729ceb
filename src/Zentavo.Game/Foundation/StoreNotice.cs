namespace Zentavo.Game;

/// <summary>
/// Tells the player, once a run each, that their saved progress was damaged, that it cannot be saved, that the store's
/// record of their purchases was damaged or cannot be written, and that purchases whose grant was lost have been granted.
/// </summary>
public sealed class StoreNotice : Component
{
    static readonly RuntimeLocal<HashSet<string>> s_told = new(() => []);

    /// <summary>Closing a popup restarts time, so the notice must not come on top of one that has stopped it.</summary>
    static bool IsScreenFree =>
        PopupController.Instance is { m_popupError.IsOpen: false }
        && BackManager.m_activeList.TrueForAll(static entry => entry.m_isCanvas)
        && ObjectManager.Instance is not { IsSwitching: true };

    protected override void Update()
    {
        PreferenceStore store = Runtime.Host.Preferences;
        if (store.SetAsidePath is not null)
            TellOnce("Progress_Damaged");
        if (store.IsUnwritable)
            TellOnce("Progress_Unwritable");
        IStore purchases = OutsideServices.Current.Store;
        if (purchases.DamagedRecord is not null)
            TellOnce("Purchases_Damaged");
        if (purchases.RecordFault is not null)
            TellOnce("Purchases_Unwritable");
        if (ObjectManager.HasHandedOverSales)
            TellOnce("Purchases_HandedOver");
    }

    static void TellOnce(string term)
    {
        if (IsScreenFree && s_told.Value.Add(term))
            PopupError.Show(term, title: "Progress_Title");
    }
}
