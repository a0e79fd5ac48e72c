/*
 * Runs purchases through the client's purchaser with a scripted store in place of a real one. A
 * purchase goes from the cell to the store, comes back through the listener with a receipt, and
 * its token is sent as VERIFY_IAP; the server's answer then lets the store consume it. Both
 * IPurchaser.store and IPurchaser.main are static, so AtStore installs the script before it opens
 * the shop. The tests stop this path at different points and check what was sent, consumed, logged
 * and shown, and whether the next purchase can start.
 */
using System.Text.Json;

namespace Kivra.Services.Tests;

/// <summary>The store box and the purchaser against a store that the test drives: what is offered, bought, refused and sent.</summary>
public sealed class StorePurchaseTests
{
    /// <summary>A receipt nests its token three JSON texts deep, as a phone store's does.</summary>
    static readonly string Receipt = JsonSerializer.Serialize(new
    {
        Payload = JsonSerializer.Serialize(new { json = JsonSerializer.Serialize(new { purchaseToken = "tok-77" }) }),
    });

    /// <summary>A store that starts when told to and completes or refuses a purchase only when the test says so.</summary>
    sealed class ScriptedStore(bool starts, params StoreProduct[] offered) : IStore
    {
        /// <summary>
        /// Null until Start has run, so Complete and Refuse may be called only after the purchaser
        /// has started the store.
        /// </summary>
        IStoreListener? listener;

        /// <summary>
        /// A purchase is only recorded here and stays in progress until the test completes or
        /// refuses it.
        /// </summary>
        public List<StoreProduct> Purchases { get; } = [];

        /// <summary>
        /// Filled when the purchaser confirms a purchase, which makes it the sign that the purchase
        /// was consumed.
        /// </summary>
        public List<StoreProduct> Consumed { get; } = [];

        /// <summary>
        /// The products are listed even when the store fails to start, so an empty grid in that
        /// case is the client's doing.
        /// </summary>
        public IReadOnlyList<StoreProduct> products => offered;

        public void Start(IReadOnlyList<string> productIds, IStoreListener listener)
        {
            // The listener is kept before it is called, and the outcome is reported within Start
            // itself.
            this.listener = listener;
            if (starts) listener.OnStoreReady();
            else listener.OnStoreFailed("not yet");
        }

        public void Purchase(StoreProduct product) => Purchases.Add(product);

        public void ConfirmPendingPurchase(StoreProduct product) => Consumed.Add(product);

        /// <summary>
        /// Calls the listener directly, so what the purchaser does at once can be checked on the
        /// next line; what goes through the client's queue needs a wait.
        /// </summary>
        public void Complete(StoreProduct product, string receipt) => listener!.OnPurchaseDone(new(product, receipt));

        public void Refuse(StoreProduct product) => listener!.OnPurchaseRefused(product, "UserCancelled");
    }

    /// <summary>
    /// Gives the price both as text with a currency sign and as a plain number, so a test can tell
    /// which of the two the grid shows.
    /// </summary>
    static StoreProduct Pack(int number, decimal price, bool available = true) =>
        new($"kivra.iap{number}", $"Gói {number}", $"{price} ₫", price, available);

    static readonly StoreProduct[] Packs = [Pack(1, 22000), Pack(2, 55000), Pack(3, 110000), Pack(4, 220000), Pack(5, 549.99m)];

    /// <summary>
    /// The store has to be in place before the tap that opens the shop. The caller owns the
    /// returned client and disposes it.
    /// </summary>
    static PracticeClient AtStore(ScriptedStore store)
    {
        var client = PracticeClient.AtHome();
        IPurchaser.store = store;
        client.Tap("Topup");
        return client;
    }

    /// <summary>
    /// Fails if the product has no cell or more than one. The null check passes over cells without
    /// data.
    /// </summary>
    static CellIAP Cell(PracticeClient client, string id) => client.All<CellIAP>().Single(cell => cell.data?.id == id);

    static void Buy(PracticeClient client, string id) => client.Tap(Cell(client, id).Node.Descendants().First(node => node.Name == "Buy"));

    /// <summary>
    /// Joins the texts of all verification requests in order, so one purchase gives token, product
    /// and package.
    /// </summary>
    static string[] Verified(PracticeClient client) => [.. client.Requests(IService.VERIFY_IAP).SelectMany(frame => frame.Vector().lstStringValue)];

    [Fact]
    public void The_grid_offers_the_available_products_in_store_order_each_priced_by_its_plain_number()
    {
        // The unavailable pack sits between the fourth and the fifth, so leaving it out must not
        // disturb the order of the others.
        using var client = AtStore(new ScriptedStore(true, [.. Packs[..4], Pack(6, 1000, available: false), Packs[4]]));
        client.WaitUntil(() => client.All<CellIAP>().Count() == 5);
        // The first two visible labels of a cell are its title and its price.
        var rows = client.All<CellIAP>().Select(cell => cell.Node.AllInChildren<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.PlainText).Take(2));
        Assert.Equal([["Gói 1", "22000"], ["Gói 2", "55000"], ["Gói 3", "110000"], ["Gói 4", "220000"], ["Gói 5", "549.99"]], rows);
        Assert.DoesNotContain(HeadlessHost.Texts, text => text.Contains('₫'));
        client.Settle();
        client.SaveShot("shop/store-prices");
    }

    [Fact]
    public void A_purchase_runs_one_at_a_time_and_its_token_is_sent_for_verification()
    {
        var store = new ScriptedStore(true, Packs);
        using var client = AtStore(store);
        client.WaitUntil(() => client.All<CellIAP>().Count() == 5);
        Buy(client, "kivra.iap3");
        Assert.True(Game.main.netHandler.IsLoading);
        Assert.Equal(["kivra.iap3"], store.Purchases.Select(product => product.id));
        // DoClick runs the cell's handler without a tap on the screen, so it is the handling of a
        // second purchase that gets tested while loading is shown.
        Cell(client, "kivra.iap1").DoClick();
        Assert.True(client.Sees("Giao dịch đang được xử lý"));
        Assert.Single(store.Purchases);
        Assert.Empty(client.Requests(IService.VERIFY_IAP));

        store.Complete(Packs[2], Receipt);
        // Loading ends as soon as the store reports, before the token has been verified; the
        // request itself follows through the hub.
        Assert.False(Game.main.netHandler.IsLoading);
        client.WaitUntil(() => client.Connection.Requests.Any(frame => frame.Id == IService.VERIFY_IAP), what: "the hub to send the token");
        Assert.Equal(["tok-77", "kivra.iap3", "com.game.kivra"], Verified(client));
        client.WaitUntil(() => store.Consumed.Count == 1, what: "the purchase consumed once the server has answered");

        // The busy toast from the refused click has to be gone, or the last check would find it
        // and blame the new purchase.
        client.Wait(2.5);
        Cell(client, "kivra.iap1").DoClick();
        Assert.Equal(["kivra.iap3", "kivra.iap1"], store.Purchases.Select(product => product.id));
        Assert.False(client.Sees("Giao dịch đang được xử lý"));
    }

    /// <summary>
    /// The upper-case id shows that products are matched by exact case. The empty string is no id:
    /// it selects a refusal by the store.
    /// </summary>
    [Theory]
    [InlineData("kivra.iap9")]
    [InlineData("KIVRA.IAP3")]
    [InlineData("")]
    public void A_purchase_of_an_unknown_product_or_one_the_store_refuses_sends_nothing_and_frees_the_next(string completedAs)
    {
        var store = new ScriptedStore(true, Packs);
        using var client = AtStore(store);
        client.WaitUntil(() => client.All<CellIAP>().Count() == 5);
        Buy(client, "kivra.iap3");
        if (completedAs == "") store.Refuse(Packs[2]);
        else store.Complete(Packs[2] with { id = completedAs }, Receipt);
        Assert.False(Game.main.netHandler.IsLoading);
        client.Step();
        // An empty request list proves something only once the queues have drained, as a request
        // could still be waiting in them.
        client.WaitUntil(() => Game.main.netHandler.QueuesEmpty);
        Assert.Empty(client.Requests(IService.VERIFY_IAP));
        Cell(client, "kivra.iap1").DoClick();
        // The purchase that failed and the new one make two, so the failure did not leave the
        // purchaser busy.
        Assert.Equal(2, store.Purchases.Count);
        Assert.False(client.Sees("Giao dịch đang được xử lý"));
    }

    /// <summary>
    /// A store that has not started is reported as such; only a started one gets as far as the
    /// message about the platform, whose name is left open in the pattern.
    /// </summary>
    [Theory]
    [InlineData(true, @"IAP RestorePurchases FAIL\. Not supported on this platform\. Current = \S+$")]
    [InlineData(false, @"IAP RestorePurchases FAIL\. Not initialized\.$")]
    public void Restoring_purchases_is_only_logged_here_whether_or_not_the_store_has_started(bool starts, string line)
    {
        var store = new ScriptedStore(starts, Packs);
        using var client = AtStore(store);
        client.WaitUntilSettled();
        IPurchaser.main!.RestorePurchases();
        // Single also proves that the attempt wrote exactly one line about restoring.
        Assert.Matches(line, Assert.Single(client.Log.Lines, text => text.Contains("RestorePurchases", StringComparison.Ordinal)));
        Assert.Empty(store.Purchases);
    }

    [Fact]
    public void Before_the_store_has_started_a_purchase_is_only_logged()
    {
        var store = new ScriptedStore(false, Packs);
        using var client = AtStore(store);
        client.WaitUntilSettled();
        Assert.Empty(client.All<CellIAP>());
        // There is no cell to tap while the grid is empty, so the purchaser is called directly.
        IPurchaser.main!.BuyProduct(Packs[0]);
        client.Step();
        Assert.False(Game.main.netHandler.IsLoading);
        // Unlike an unavailable product, a store that is not ready gives the player no toast.
        Assert.Empty(client.All<Toast>());
        Assert.Empty(store.Purchases);
        Assert.True(client.Log.Contains("IAP BuyProductID FAIL. Not initialized."));
    }

    [Fact]
    public void A_product_that_cannot_be_bought_is_refused_with_a_toast_of_four_seconds()
    {
        const string refusal = "BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase.";
        var store = new ScriptedStore(true, Packs);
        using var client = AtStore(store);
        client.WaitUntilSettled();
        // The grid leaves unavailable products out, so only a direct call reaches this refusal.
        IPurchaser.main!.BuyProduct(Pack(6, 1000, available: false));
        var shown = Stage.Time;
        Assert.True(client.Sees(refusal));
        Assert.False(Game.main.netHandler.IsLoading);
        client.WaitUntil(() => !Stage.Root.Children.Any(node => node.Get<Toast>()?.message == refusal), seconds: 10);
        // The time is sampled once per frame, so the measured four seconds may be off by one
        // frame. The wait's limit of ten lets a toast that stays too long fail here with its real
        // duration.
        Assert.Equal(4, Stage.Time - shown, 1.0 / Stage.FramesPerSecond);
        Assert.Empty(store.Purchases);
    }

    [Fact]
    public void Each_step_of_a_purchase_writes_its_line_to_the_log()
    {
        var store = new ScriptedStore(true, Packs);
        using var client = AtStore(store);
        client.WaitUntil(() => client.All<CellIAP>().Count() == 5);
        Assert.True(client.Log.Contains("IAP OnInitialized: PASS"));

        Buy(client, "kivra.iap3");
        Assert.True(client.Log.Contains("IAP Purchasing product asychronously: 'kivra.iap3'"));
        store.Complete(Packs[2], Receipt);
        Assert.True(client.Log.Contains("IAP Process Purchase: PASS. Product: 'kivra.iap3'"));

        // The first purchase is taken through to its consumption before the next begins, so the
        // lines checked below belong to later purchases.
        client.WaitUntil(() => store.Consumed.Count == 1, what: "the purchase verified");
        client.Wait(2.5);
        Cell(client, "kivra.iap1").DoClick();
        store.Refuse(Packs[0]);
        Assert.True(client.Log.Contains("IAP OnPurchaseFailed: FAIL. Product: 'kivra.iap1', PurchaseFailureReason: UserCancelled"));

        Cell(client, "kivra.iap2").DoClick();
        // The store reports an id that it never offered, which the purchaser must log as
        // unrecognized although a purchase was in progress.
        store.Complete(Packs[1] with { id = "kivra.iap9" }, Receipt);
        Assert.True(client.Log.Contains("IAP Process Purchase: FAIL. Unrecognized product: 'kivra.iap9'"));

        IPurchaser.main!.BuyProduct(Pack(6, 1000, available: false));
        Assert.True(client.Log.Contains(
            "IAP BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase."));
    }

    [Fact]
    public void A_purchase_is_consumed_only_once_the_server_has_answered_its_token_and_one_without_a_token_is_kept_by_the_store()
    {
        var store = new ScriptedStore(true, Packs);
        using var client = AtStore(store);
        client.WaitUntil(() => client.All<CellIAP>().Count() == 5);
        // Muting holds back the casino's answer, which leaves the purchase sent but unanswered
        // until the test pushes the answer itself.
        client.Connection.Muted = true;
        Buy(client, "kivra.iap3");
        store.Complete(Packs[2], Receipt);
        client.WaitUntil(() => client.Requests(IService.VERIFY_IAP).Length == 1, what: "the token sent");
        // Time alone must not consume the purchase; otherwise the store would drop it before the
        // server had confirmed anything.
        client.Wait(2);
        Assert.Empty(store.Consumed);
        // An answer without a body is enough to let the purchase be consumed.
        client.Push(IService.VERIFY_IAP);
        client.WaitUntil(() => store.Consumed.Count == 1, 2, "the purchase consumed");

        // A receipt that holds no token is neither sent nor consumed: the store offers it again later.
        Cell(client, "kivra.iap1").DoClick();
        store.Complete(Packs[0], JsonSerializer.Serialize(new { Payload = "{}" }));
        client.WaitUntilSettled();
        // Still one request and one consumed purchase, both from the first product, so the second
        // left no trace in either.
        Assert.Single(client.Requests(IService.VERIFY_IAP));
        Assert.Single(store.Consumed);
        // Keeping the purchase in the store must not block the purchaser, so the progress flag is
        // cleared even without a token.
        Assert.False(IPurchaser.main!.isPurchaseInProgress);
    }

    // The hub's own event of a purchase the store has done: token first, then the product and the package, each left out when empty.
    [Theory]
    [InlineData("kivra.iap3", "tok-abc", new[] { "tok-abc", "kivra.iap3", "com.game.kivra" })]
    [InlineData("", "tok", new[] { "tok", "com.game.kivra" })]
    public void A_done_purchase_is_sent_for_verification_token_first_without_an_empty_product(string id, string token, string[] sent)
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        // The event carries product and then token, the reverse of the order sent. An empty
        // product is dropped rather than sent as an empty text, so the package moves up to second
        // place.
        Game.main.QueueNetData(NetData.IAP_PURCHASE_SUCCESS, new[] { id, token });
        client.WaitUntil(() => client.Requests(IService.VERIFY_IAP).Length == 1, 5);
        var frame = client.Requests(IService.VERIFY_IAP).Single().Vector();
        Assert.Equal(sent, frame.lstStringValue);
        Assert.Empty(frame.lstIntValue);
    }
}
