using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zentavo.Services;

/// <summary>An entry of the "Store.Products" setting.</summary>
/// <param name="Name">A localization term.</param>
/// <param name="IsKept">Bought once and owned from then on, rather than used up.</param>
public sealed record StoreProduct(string Id, string Name, string Picture, string Price, bool IsKept = false)
{
    /// <summary>
    /// Every product of the setting. The game asks for the list while it starts, and learning the shape of the entries
    /// on that first read would take the serialiser longer than opening the window.
    /// </summary>
    public static StoreProduct[] Listed => Settings.Current.Get("Store.Products", StoreJson.Default.StoreProductArray);
}

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(StoreProduct[]))]
sealed partial class StoreJson : JsonSerializerContext;

/// <summary>
/// A store where no money moves: it asks the player, and remembers in <c>services/store.json</c> what they own and in
/// <c>services/sales.json</c> what they bought and the game has not yet consumed, as a real store does.
/// </summary>
public class LocalStore : IStore
{
    readonly StoreProduct[] m_products = StoreProduct.Listed;
    readonly StoreRecord<HashSet<string>> m_owned = StoreRecord<HashSet<string>>.Load("store.json", []);
    readonly StoreRecord<List<Sale>> m_sales = StoreRecord<List<Sale>>.Load("sales.json", []);

    public string? DamagedRecord => m_owned.SetAside ?? m_sales.SetAside;

    public string? RecordFault => m_owned.Fault ?? m_sales.Fault;

    public IReadOnlyList<Sale> Unconsumed => m_sales.Value;

    public void Purchase(string productId, Action<Sale?> onFinished)
    {
        if (Find(productId) is not { } product)
        {
            Log.Error($"The store does not sell \"{productId}\".");
            Runtime.Current.Post(() => onFinished(null));
            return;
        }

        Confirm(product, isBought => onFinished(isBought ? Record(product) : null));
    }

    public string PriceText(string productId) => Find(productId)?.Price ?? "";

    public bool Owns(string productId) => m_owned.Value.Contains(productId);

    public void Consume(Sale sale)
    {
        if (m_sales.Value.Contains(sale))
            m_sales.Tidy([.. m_sales.Value.Where(unconsumed => unconsumed != sale)]);
    }

    protected virtual void Confirm(StoreProduct product, Action<bool> onAnswer) => new PurchaseDialog(product, onAnswer).Show();

    /// <summary>A sale that cannot be recorded is not made, or the player could lose it at the next start.</summary>
    Sale? Record(StoreProduct product)
    {
        var sale = new Sale(Guid.NewGuid().ToString("N"), product.Id);
        bool isRecorded = product.IsKept
            ? Owns(product.Id) || m_owned.Save([.. m_owned.Value, product.Id])
            : m_sales.Save([.. m_sales.Value, sale]);
        if (isRecorded)
            return sale;
        Log.Error($"The purchase of \"{product.Id}\" cannot be recorded, and is not made. {(product.IsKept ? m_owned.Fault : m_sales.Fault)}");
        return null;
    }

    StoreProduct? Find(string productId) => Array.Find(m_products, product => product.Id == productId);
}
