namespace Zentavo.Game;

// Sales that the store still holds because their grant was not saved: the game ended, or the disk took nothing, after the sale.
public sealed partial class ObjectManager
{
    /// <summary>The sales whose grant is saved, saved with it, until the store no longer holds them.</summary>
    public const string GrantedSalesKey = "GrantedSales";

    static readonly RuntimeLocal<bool> s_hasHandedOverSales = new(() => false);

    /// <summary>Whether this run has granted sales that an earlier one could not save.</summary>
    public static bool HasHandedOverSales => s_hasHandedOverSales.Value;

    public static HashSet<string> GrantedSales => [.. Prefs.GetString(GrantedSalesKey).Split(',', StringSplitOptions.RemoveEmptyEntries)];

    static void RecordGranted(Sale sale) => Prefs.SetString(GrantedSalesKey, string.Join(',', GrantedSales.Append(sale.Id)));

    /// <summary>
    /// Grants each sale that the store holds and the game has not granted, once the player's progress is loaded, and
    /// consumes those whose grant is on the disk. A grant of this run that is not yet saved is granted in memory, and is
    /// consumed at the start after it has been saved.
    /// </summary>
    static void HandOverUnconsumedSales()
    {
        IStore store = OutsideServices.Current.Store;
        foreach (Sale sale in store.Unconsumed.ToArray())
        {
            if (!GrantedSales.Contains(sale.Id))
                Prefs.InOneWrite(() => GrantAgain(sale));
            Prefs.Save();
            if (Prefs.IsSaved)
                store.Consume(sale);
        }

        HashSet<string> held = [.. store.Unconsumed.Select(sale => sale.Id)];
        Prefs.InOneWrite(() => Prefs.SetString(GrantedSalesKey, string.Join(',', GrantedSales.Where(held.Contains))));
    }

    /// <summary>What the sale bought is added at once, without a fly-in, as the map is not yet shown.</summary>
    static void GrantAgain(Sale sale)
    {
        if (Product.Sold(sale.ProductId) is not { } product)
        {
            Log.Error($"A sale of \"{sale.ProductId}\", which the game does not sell, is consumed without a grant.");
            RecordGranted(sale);
            return;
        }

        int coins = product.Coins;
        if (product == Product.GoldPig)
        {
            GameData data = GameData.Instance;
            coins = Math.Min(data.GoldPigCoin, Config.GoldPigCapacity);
            data.GoldPigCoin -= coins;
            data.IsStartedGoldPigTime = false;
        }

        State.s_coinCount += coins;
        foreach (RewardKind booster in RewardKinds.Boosters)
            booster.Owned() += product.Boosters;
        State.SaveUserData();
        RecordGranted(sale);
        s_hasHandedOverSales.Value = true;
        Log.Info($"A sale of \"{sale.ProductId}\" whose grant was not saved has been granted again.");
    }
}
