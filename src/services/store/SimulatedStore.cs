using System.Text.Json;

namespace Kivra.Services;

/// <summary>
/// A store for practice: every purchase is a dialog, clearly marked as simulated, and no money changes hands. Its receipt has the
/// nesting of a phone store's, with a made-up purchase token.
/// </summary>
public sealed class SimulatedStore : IStore
{
    public const string TITLE = "GIAO DỊCH MÔ PHỎNG";

    /// <summary>How long the store takes, as a real one does, to report a confirmed purchase.</summary>
    public const float PROCESSING_SECONDS = 1;

    /// <summary>Each pack's Kvo and its price in dong, which a real store would give already formatted for the player.</summary>
    static readonly Dictionary<string, (long Kvo, long Dong)> Catalogue = new()
    {
        ["kivra.iap1"] = (200_000, 22_000),
        ["kivra.iap2"] = (550_000, 55_000),
        ["kivra.iap3"] = (1_200_000, 110_000),
        ["kivra.iap4"] = (2_600_000, 220_000),
        ["kivra.iap5"] = (7_000_000, 550_000),
    };

    IStoreListener? listener;
    List<StoreProduct> started = [];

    public IReadOnlyList<StoreProduct> products => started;

    public void Start(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        this.listener = listener;
        started = [.. productIds.Where(Catalogue.ContainsKey).Select(Product)];
        listener.OnStoreReady();
    }

    static StoreProduct Product(string id) =>
        new(id, $"{Util.FormatKoinK(Catalogue[id].Kvo)} Kvo", $"{Util.FormatKoinK(Catalogue[id].Dong)} ₫", Catalogue[id].Dong);

    /// <summary>The dialog stands in for the store's own sheet, which lies above the client's waiting spinner.</summary>
    public void Purchase(StoreProduct product)
    {
        Game.main.netHandler.HideLoading();
        PopupConfirm.Show(
            $"Mua {product.description} với giá {product.price}?\nĐây là giao dịch mô phỏng của máy chủ chơi thử: không có khoản tiền thật nào được trả.",
            TITLE, "Mua thử", "Huỷ", null,
            _ =>
            {
                Game.main.netHandler.ShowLoadingNow();
                Game.main.netHandler.Delay(PROCESSING_SECONDS, () => listener?.OnPurchaseDone(new(product, Receipt(product))));
            },
            _ => listener?.OnPurchaseRefused(product, "UserCancelled"));
    }

    public void ConfirmPendingPurchase(StoreProduct product) => Log.Info($"------- Simulated store: {product.id} consumed.");

    /// <summary>The receipt nests three JSON texts: "Payload" holds "json", which holds "purchaseToken".</summary>
    static string Receipt(StoreProduct product)
    {
        // Unique across runs, as a real token is: the seeded random of a test would repeat itself after a restart.
        var token = $"sim-{Guid.NewGuid():N}";
        var json = JsonSerializer.Serialize(new { productId = product.id, purchaseToken = token });
        var payload = JsonSerializer.Serialize(new { json, signature = "" });
        return JsonSerializer.Serialize(new { Store = "Simulated", TransactionID = token, Payload = payload });
    }
}
