namespace Kivra.Services;

/// <summary>
/// Buys currency in the store. A completed purchase is handed to the hub as a purchase token, which the hub keeps until the server
/// has verified it; the store is told that the purchase is consumed only after that, when the server's answer arrives.
/// </summary>
public sealed class IPurchaser : GameListener, IStoreListener
{
    public const string SKU_1 = "kivra.iap1", SKU_2 = "kivra.iap2", SKU_3 = "kivra.iap3", SKU_4 = "kivra.iap4", SKU_5 = "kivra.iap5";

    /// <summary>Every product, each a consumable.</summary>
    public static readonly IReadOnlyList<string> dictProduct = [SKU_1, SKU_2, SKU_3, SKU_4, SKU_5];

    readonly Queue<StoreProduct> unconfirmed = new();
    bool storeStarted;

    /// <summary>The store that the application chose: a simulated one for practice, none for the real service.</summary>
    public static IStore store { get; set; } = new UnavailableStore();

    /// <summary>The purchaser of the current screen.</summary>
    public static IPurchaser? main { get; private set; }

    public bool isPurchaseInProgress { get; private set; }

    public bool isInitialized => storeStarted;

    public IReadOnlyList<StoreProduct> products => isInitialized ? store.products : [];

    public void InitializePurchasing()
    {
        if (isInitialized) return;
        store.Start(dictProduct, this);
    }

    public void BuyProduct(string productId) => BuyProduct(isInitialized ? store.products.FirstOrDefault(p => p.id == productId) : null);

    public void BuyProduct(StoreProduct? product)
    {
        if (!isInitialized)
        {
            Log.Info("IAP BuyProductID FAIL. Not initialized.");
            return;
        }
        if (product is not { availableToPurchase: true })
        {
            const string message = "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase.";
            Log.Info("IAP " + message);
            Toast.Show(message, 4);
            return;
        }
        Log.Info($"IAP Purchasing product asychronously: '{product.id}'");
        Game.main.netHandler.ShowLoadingNow();
        isPurchaseInProgress = true;
        store.Purchase(product);
    }

    public void OnStoreReady()
    {
        Log.Info("IAP OnInitialized: PASS");
        storeStarted = true;
    }

    public void OnStoreFailed(string reason) => Log.Info("IAP OnInitializeFailed InitializationFailureReason: " + reason);

    public void OnPurchaseDone(StorePurchase purchase)
    {
        isPurchaseInProgress = false;
        Game.main.netHandler.HideLoading();
        var id = purchase.product.id;
        if (dictProduct.Contains(id, StringComparer.Ordinal) && ReadToken(purchase.receipt) is { Length: > 0 } token)
        {
            Log.Info($"IAP Process Purchase: PASS. Product: '{id}'");
            unconfirmed.Enqueue(purchase.product);
            Game.main.QueueNetData(NetData.IAP_PURCHASE_SUCCESS, new[] { id, token });
            return;
        }
        Log.Info($"IAP Process Purchase: FAIL. Unrecognized product: '{id}'");
        Game.main.QueueNetData(NetData.IAP_PURCHASE_FAIL, id);
    }

    public void OnPurchaseRefused(StoreProduct product, string reason)
    {
        Log.Info($"IAP OnPurchaseFailed: FAIL. Product: '{product.id}', PurchaseFailureReason: {reason}");
        isPurchaseInProgress = false;
        Game.main.netHandler.HideLoading();
        Game.main.QueueNetData(NetData.IAP_PURCHASE_FAIL, product.id);
    }

    public void RestorePurchases() =>
        Log.Info(isInitialized ? "IAP RestorePurchases FAIL. Not supported on this platform. Current = desktop" : "IAP RestorePurchases FAIL. Not initialized.");

    /// <summary>The token sits three JSON texts deep: "Payload", then "json", then "purchaseToken".</summary>
    public static string ReadToken(string receipt)
    {
        var payload = JsonMembers.ReadObject(receipt)?.Text("Payload") ?? "";
        var json = JsonMembers.ReadObject(payload)?.Text("json") ?? "";
        return JsonMembers.ReadObject(json)?.Text("purchaseToken") ?? "";
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.VERIFY_IAP && unconfirmed.TryDequeue(out var product)) store.ConfirmPendingPurchase(product);
        return base.ProcessSocketData(serviceId, data);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        main = this;
        InitializePurchasing();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (main == this) main = null;
    }

    protected override Node Build() => new Node().Named("IPurchaser");
}
