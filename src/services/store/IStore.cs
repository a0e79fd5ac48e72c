namespace Kivra.Services;

/// <summary>
/// A product of the store, with what the store gives in the player's language: the description, the price written out with its
/// currency, and the price as a number in that currency.
/// </summary>
public sealed record StoreProduct(string id, string description, string price, decimal localizedPrice, bool availableToPurchase = true);

/// <summary>A completed purchase: its product and the store's receipt, a text of nested JSON.</summary>
public sealed record StorePurchase(StoreProduct product, string receipt);

/// <summary>What the store calls back, always on the main loop.</summary>
public interface IStoreListener
{
    void OnStoreReady();

    void OnStoreFailed(string reason);

    void OnPurchaseDone(StorePurchase purchase);

    void OnPurchaseRefused(StoreProduct product, string reason);
}

/// <summary>The in-app purchase store of consumable products.</summary>
public interface IStore
{
    /// <summary>The products, in the store's order, once it has started.</summary>
    IReadOnlyList<StoreProduct> products { get; }

    void Start(IReadOnlyList<string> productIds, IStoreListener listener);

    void Purchase(StoreProduct product);

    /// <summary>Tells the store that a purchase has been credited, so that the consumable can be bought again.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}
