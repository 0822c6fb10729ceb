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
    readonly HashSet<string> m_owned = ServiceFiles.Load<HashSet<string>>(FileName) ?? [];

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
            if (isBought && product.IsKept && m_owned.Add(productId))
                ServiceFiles.Save(FileName, m_owned);
            onFinished(isBought);
        });
    }

    public string PriceText(string productId) => Find(productId)?.Price ?? "";

    public bool Owns(string productId) => m_owned.Contains(productId);

    protected virtual void Confirm(StoreProduct product, Action<bool> onAnswer) => new PurchaseDialog(product, onAnswer).Show();

    StoreProduct? Find(string productId) => Array.Find(m_products, product => product.Id == productId);
}
