namespace Kivra.Services;

/// <summary>The store of the real service, which this desktop client has none of: it never starts, and nothing is ever sent.</summary>
public sealed class UnavailableStore : IStore
{
    public const string REASON = "Cửa hàng ứng dụng không khả dụng trên máy tính";

    public IReadOnlyList<StoreProduct> products => [];

    public void Start(IReadOnlyList<string> productIds, IStoreListener listener) => listener.OnStoreFailed(REASON);

    public void Purchase(StoreProduct product) { }

    public void ConfirmPendingPurchase(StoreProduct product) { }
}
