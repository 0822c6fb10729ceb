namespace Zentavo.Services;

/// <summary>The platform's store.</summary>
public interface IStore
{
    /// <summary>Answers once, in a later step, with whether the product was bought.</summary>
    void Purchase(string productId, Action<bool> onFinished);

    /// <summary>The price as the player is to read it; empty for a product that the store does not sell.</summary>
    string PriceText(string productId);

    /// <summary>Whether a product that is bought once and kept, such as the membership, has been bought.</summary>
    bool Owns(string productId);

    /// <summary>Where a damaged record of what the player owns was kept aside, untouched; null when there was none.</summary>
    string? DamagedRecord => null;
}
