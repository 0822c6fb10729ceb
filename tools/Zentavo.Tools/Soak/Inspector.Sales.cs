using Zentavo.Services;

namespace Zentavo.Tools;

// A run whose disk filled: nothing after that could be saved, and each purchase whose grant was lost is granted once at the next start.
sealed partial class Inspector
{
    static readonly string[] s_stockKeys = ["CoinCount", "Item1Count", "Item2Count", "Item3Count"];

    /// <summary>The sales that the store held when the disk filled; null while the disk takes what is written.</summary>
    HashSet<string>? m_salesHeldAtFill;

    /// <summary>The sales made while the disk was full, which the start under way owes the player.</summary>
    Sale[] m_salesOwed = [];

    /// <summary>Coins, the three boosters and the gold pig's coins as the disk holds them before a start; null on a first start.</summary>
    int[]? m_stockOnDisk;

    bool IsDiskFull => m_salesHeldAtFill is not null;

    static IStore Store => OutsideServices.Current.Store;

    /// <summary>What there was when the disk filled, and the level being won then: all that the next start can find.</summary>
    Possessions? m_possessionsAtFill;
    int? m_levelBeingWonAtFill;

    /// <summary>From now on nothing can be saved, so the next start is held to what there is now.</summary>
    public void BeforeDiskFills()
    {
        m_possessionsAtFill = new Possessions();
        NoteLevelBeingWon();
        m_levelBeingWonAtFill = m_levelBeingWon;
        m_salesHeldAtFill = [.. Store.Unconsumed.Select(sale => sale.Id)];
    }

    /// <summary>To be called when the new run's services are in place, before it is launched.</summary>
    public void BeforeLaunch()
    {
        // A start that ended before it handed over what it owed, as one closed at once does, leaves it owed to this one.
        bool wasAudited = m_stockOnDisk is null;
        HashSet<string> grantedOnDisk = ObjectManager.GrantedSales;
        IEnumerable<Sale> stillOwed = wasAudited ? [] : m_salesOwed.Where(sale => Store.Unconsumed.Contains(sale) && !grantedOnDisk.Contains(sale.Id));
        IEnumerable<Sale> newlyOwed = m_salesHeldAtFill is { } held ? Store.Unconsumed.Where(sale => !held.Contains(sale.Id)) : [];
        m_salesOwed = [.. stillOwed.Union(newlyOwed)];
        (m_salesHeldAtFill, m_possessionsAtFill, m_levelBeingWonAtFill) = (null, null, null);
        m_stockOnDisk = s_stockKeys.All(key => ScrambledPrefs.GetText(key) is not null)
            ? [.. s_stockKeys.Select(key => ScrambledPrefs.GetCount(key)), GameData.Instance.GoldPigCoin]
            : null;
    }

    /// <summary>
    /// Once the player's progress is loaded, the start has added to what the disk held exactly what the sales that the last
    /// run could not save bought, and consumed them: none is lost, and none, nor any other, is granted twice.
    /// </summary>
    void AuditHandedOverSales()
    {
        if (m_stockOnDisk is not { } disk)
            return;
        m_stockOnDisk = null;
        int[] owed = Owed(disk);
        Static player = Static.Instance;
        int[] loaded = [player.s_coinCount, player.s_item1Count, player.s_item2Count, player.s_item3Count, GameData.Instance.GoldPigCoin];
        string bought = m_salesOwed.Length == 0 ? "nothing" : string.Join(", ", m_salesOwed.Select(sale => sale.ProductId));
        for (int i = 0; i < disk.Length; i++)
        {
            if (loaded[i] != disk[i] + owed[i])
                Fail($"A start left {StockName(i)} at {loaded[i]}: the disk held {disk[i]}, and the sales it owed ({bought}) came to {owed[i]:+0;-0;0}.");
        }

        if (Store.Unconsumed.FirstOrDefault(sale => m_salesOwed.Any(owedSale => owedSale.Id == sale.Id)) is { } kept)
            Fail($"The sale of {kept.ProductId} made while the disk was full is still with the store after a start on a healthy disk.");
    }

    /// <summary>What the owed sales add to each stock, a gold pig's sale taking what the pig holds, up to its capacity.</summary>
    int[] Owed(int[] disk)
    {
        int[] owed = new int[disk.Length];
        int pig = disk[^1];
        foreach (Product product in m_salesOwed.Select(sale => Product.Sold(sale.ProductId)).OfType<Product>())
        {
            int coins = product == Product.GoldPig ? Math.Min(pig, ConfigManager.Instance.GoldPigCapacity) : product.Coins;
            pig -= product == Product.GoldPig ? coins : 0;
            owed[0] += coins;
            for (int booster = 1; booster <= 3; booster++)
                owed[booster] += product.Boosters;
        }

        owed[^1] = pig - disk[^1];
        return owed;
    }

    static string StockName(int index) => index < s_stockKeys.Length ? s_stockKeys[index] : "GoldPigCoin";

    bool OwesGoldPig => m_salesOwed.Any(sale => Product.Sold(sale.ProductId) == Product.GoldPig);
}
