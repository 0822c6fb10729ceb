namespace Zentavo.Services;

/// <summary>One purchase, as the store answers it.</summary>
/// <param name="Id">Names this sale and no other.</param>
public sealed record Sale(string Id, string ProductId);

/// <summary>
/// The platform's store. A sale of a product that is used up stays the store's to hand over again, at every start, until
/// the game consumes it: the game does so once it has saved the grant, so that a grant that could not be saved is not lost.
/// </summary>
public interface IStore
{
    /// <summary>Answers once, in a later step, with the sale, or null when nothing was bought.</summary>
    void Purchase(string productId, Action<Sale?> onFinished);

    /// <summary>The price as the player is to read it; empty for a product that the store does not sell.</summary>
    string PriceText(string productId);

    /// <summary>Whether a product that is bought once and kept, such as the membership, has been bought.</summary>
    bool Owns(string productId);

    /// <summary>The sales of products that are used up that the game has not consumed, oldest first.</summary>
    IReadOnlyList<Sale> Unconsumed => [];

    /// <summary>Tells the store that what the sale bought is the player's for good.</summary>
    void Consume(Sale sale)
    {
    }

    /// <summary>Where a damaged record of what the player owns was kept aside, untouched; null when there was none.</summary>
    string? DamagedRecord => null;

    /// <summary>Why the store cannot record a purchase, and so sells nothing; null while it can.</summary>
    string? RecordFault => null;
}
