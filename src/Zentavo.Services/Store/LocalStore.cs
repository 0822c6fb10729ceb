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

/// <summary>A store where no money moves: it asks the player, and remembers in <c>services/store.json</c> what they own.</summary>
public class LocalStore : IStore
{
    const string FileName = "store.json";

    readonly StoreProduct[] m_products = StoreProduct.Listed;
    readonly OwnedRecord m_record = LoadOwned();

    public string? DamagedRecord => m_record.SetAside;

    public void Purchase(string productId, Action<bool> onFinished)
    {
        if (Find(productId) is not { } product)
        {
            Log.Error($"The store does not sell \"{productId}\".");
            Runtime.Current.Post(() => onFinished(false));
            return;
        }

        Confirm(product, isBought =>
        {
            if (isBought && product.IsKept && m_record.Owned.Add(productId) && m_record.MayWrite)
                ServiceFiles.Save(FileName, m_record.Owned);
            onFinished(isBought);
        });
    }

    public string PriceText(string productId) => Find(productId)?.Price ?? "";

    public bool Owns(string productId) => m_record.Owned.Contains(productId);

    protected virtual void Confirm(StoreProduct product, Action<bool> onAnswer) => new PurchaseDialog(product, onAnswer).Show();

    /// <summary>
    /// A record that cannot be read is moved aside, as it may be all that proves a purchase, and the store begins a new one.
    /// </summary>
    static OwnedRecord LoadOwned()
    {
        if (ServiceFiles.TryLoad(FileName, out HashSet<string>? owned))
            return new(owned ?? [], MayWrite: true, SetAside: null);
        string? setAside = ServiceFiles.SetAside(FileName);
        return new([], MayWrite: setAside is not null, setAside ?? ServiceFiles.PathOf(FileName));
    }

    /// <param name="MayWrite">False while a damaged record that could not be moved lies where a new one would go.</param>
    /// <param name="SetAside">Where a damaged record is kept: where it was moved, or its own place when it could not be.</param>
    sealed record OwnedRecord(HashSet<string> Owned, bool MayWrite, string? SetAside);

    StoreProduct? Find(string productId) => Array.Find(m_products, product => product.Id == productId);
}
