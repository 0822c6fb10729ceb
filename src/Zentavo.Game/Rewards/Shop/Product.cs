namespace Zentavo.Game;

/// <summary>What the game sells. The store's id, picture and price of each stand in the "Store.Products" setting, under its term.</summary>
/// <param name="Boosters">Of each of the three kinds.</param>
public sealed record Product(string Term, int Coins = 0, int Boosters = 0)
{
    public static readonly Product Handful = new("Product_coins_1", 500);
    public static readonly Product Stack = new("Product_coins_2", 1700);
    public static readonly Product Bag = new("Product_coins_3", 3000);
    public static readonly Product Chest = new("Product_coins_4", 6500);
    public static readonly Product Cart = new("Product_coins_5", 14000);
    public static readonly Product Bundle = new("Product_bundle_1", 1000, Boosters: 2);
    public static readonly Product Hamper = new("Product_bundle_2", 5000, Boosters: 8);
    public static readonly Product NoAds = new("Product_no_ads");
    public static readonly Product Membership = new("Product_membership");

    /// <summary>Its coins are whatever the bank holds when it is bought.</summary>
    public static readonly Product GoldPig = new("Product_gold_pig");

    static readonly Product[] s_all = [Handful, Stack, Bag, Chest, Cart, Bundle, Hamper, NoAds, Membership, GoldPig];

    /// <summary>The product that the store sells under the id; null for one that the game does not sell.</summary>
    public static Product? Sold(string productId) => Array.Find(s_all, product => product.Listing.Id == productId);

    /// <summary>A product that the settings leave out has no price, and the store refuses to sell it.</summary>
    public StoreProduct Listing =>
        Array.Find(StoreProduct.Listed, listing => listing.Name == Term) ?? new(Term, Term, "shop", "");

    public string Description => this == NoAds
        ? Localization.Get("NoAds_Summary")
        : Localization.Format(Boosters > 0 ? "Offer_CoinsAndBoosters" : "Offer_Coins", Coins, Boosters * RewardKinds.Boosters.Count);

    public ShopItem NewItem() => new()
    {
        m_productId = Listing.Id,
        m_productName = Localization.Get(Term),
        m_coinCount = Coins,
        m_item1Count = Boosters,
        m_item2Count = Boosters,
        m_item3Count = Boosters,
        m_isNoAds = this == NoAds,
        m_isSubscription = this == Membership,
    };
}
