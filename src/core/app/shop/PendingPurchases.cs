using System.Text.Json;

namespace Kivra.Core;

/// <summary>A store purchase that the server has not yet confirmed, for the account that made it.</summary>
public sealed record PendingPurchase(string username, string productId, string token);

/// <summary>
/// Store purchases that are paid but not yet credited. They are kept in the stored settings until the server answers their
/// verification, so a purchase made while the connection is down, or just before the client quits, is sent again after the same
/// account next signs in. The server credits a token only once, so sending one twice is harmless.
/// </summary>
public static class PendingPurchases
{
    public const string KEY_PENDING_PURCHASES = "key-pending-purchases";

    static SettingsStore Store => Game.main.folder.Prefs;

    static string Key => GamePrefs.FormatKey(KEY_PENDING_PURCHASES);

    /// <summary>The purchases that wait for the server's answer.</summary>
    public static IReadOnlyList<PendingPurchase> All => Read();

    /// <summary>Keeps a new purchase and sends it when its account is signed in.</summary>
    public static void Add(string username, string productId, string token)
    {
        var pending = Read();
        if (pending.Any(purchase => purchase.token == token)) return;
        pending.Add(new(username, productId, token));
        Write(pending);
        if (GamePrefs.isLoggedIn && GameData.main.iModel.username == username) Send(pending[^1]);
    }

    /// <summary>After a sign-in: sends again every purchase of that account.</summary>
    public static void SendAll(string username)
    {
        Game.main.sentPurchases.Clear();
        foreach (var purchase in Read().Where(purchase => purchase.username == username)) Send(purchase);
    }

    /// <summary>The server answers verifications in the order they were sent: the oldest one in flight is done.</summary>
    public static void OnAnswered()
    {
        var sent = Game.main.sentPurchases;
        if (sent.Count == 0) return;
        var token = sent.Dequeue();
        Write([.. Read().Where(purchase => purchase.token != token)]);
    }

    static void Send(PendingPurchase purchase)
    {
        if (!Game.main.session.isConnected) return;
        Game.main.sentPurchases.Enqueue(purchase.token);
        Game.main.session.VeryfyIAP(purchase.productId, purchase.token, Constants.PKN);
    }

    static List<PendingPurchase> Read()
    {
        try
        {
            return JsonSerializer.Deserialize<List<PendingPurchase>>(Store.GetString(Key, "[]")) ?? [];
        }
        catch (JsonException)
        {
            Log.Info("------- The kept purchases could not be read.");
            return [];
        }
    }

    static void Write(List<PendingPurchase> pending) => Store.SetString(Key, JsonSerializer.Serialize(pending));
}
