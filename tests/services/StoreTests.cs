/*
 * Buys Kvo packs through the practice client and checks that each purchase is verified with the
 * server and credited once, even when the connection drops, the client restarts or another account
 * signs in. BuyPack opens the purchase dialog for a row; BuyWhileOffline builds on it and leaves
 * one entry in PendingPurchases.All. The tests then relaunch the client and read VERIFY_IAP
 * requests and balances to see whether that entry was sent. The last test covers the store that
 * refuses to sell.
 */
namespace Kivra.Services.Tests;

public sealed class StoreTests
{
    /// <summary>
    /// What the server credits for the packs bought here: row 1 gives Pack2 and row 2 gives Pack3.
    /// </summary>
    const long Pack2 = 550_000, Pack3 = 1_200_000;

    [Fact]
    public void A_simulated_purchase_is_verified_and_credited_and_one_made_offline_is_credited_once_after_a_restart()
    {
        using var client = PracticeClient.AtHome();
        var before = client.SettledBalance();
        client.Tap("Topup");
        client.WaitForText("2,600,000 Kvo");
        Assert.True(client.Sees("220000"), "The price is the store's number alone, without its currency.");
        BuyPack(client, row: 1);
        client.SaveShot("shop/store-simulated");
        client.Tap("Mua thử");
        client.WaitForText("Mua thành công");
        Assert.Equal(before + Pack2, client.SettledBalance());
        var verify = new VectorReader(client.Requests(IService.VERIFY_IAP).Single().Payload);
        // The first of the three texts is dropped here and checked below by its prefix alone.
        Assert.Equal(["kivra.iap2", "com.game.kivra"], verify.Skip(0).Texts(3)[1..]);
        Assert.StartsWith("sim-", new VectorReader(client.Requests(IService.VERIFY_IAP)[0].Payload).Text());
        Assert.Empty(PendingPurchases.All);
        client.Tap("Xác nhận");
        client.Settle();

        BuyWhileOffline(client, row: 2);
        Assert.Equal(before + Pack2, client.ServerBalance());

        // The gate has to accept connections again before the launch, or the client could not sign
        // in and resend the kept purchase.
        client.Server.Gate.Accept();
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        client.WaitForSignIn();
        client.WaitForText("Mua thành công");
        Assert.Equal(before + Pack2 + Pack3, client.SettledBalance());
        // The first pack's request is not counted, so Requests covers only the time since the last
        // launch.
        Assert.Single(client.Requests(IService.VERIFY_IAP));
        Assert.Empty(PendingPurchases.All);

        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        client.WaitForSignIn();
        Assert.Empty(client.Requests(IService.VERIFY_IAP));
        Assert.Equal(before + Pack2 + Pack3, client.SettledBalance());
    }

    /// <summary>
    /// The pending list outlives a change of account: signing in as someone else must neither send
    /// the purchase nor drop it, and its owner's next sign-in must send it.
    /// </summary>
    [Fact]
    public void A_kept_purchase_waits_for_the_account_that_made_it()
    {
        using var client = PracticeClient.AtHome(casino => casino.Accounts.Add("nguoikhac", "matkhau123"));
        var before = client.SettledBalance();
        client.Tap("Topup");
        BuyWhileOffline(client, row: 2);

        // Started again without the remembered sign-in, the client is first used by someone else.
        GamePrefs.Remember = false;
        client.Server.Gate.Accept();
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        Game.main.links.LoginNormal("nguoikhac", "matkhau123");
        client.WaitForSignIn();
        Assert.Empty(client.Requests(IService.VERIFY_IAP));
        Assert.Single(PendingPurchases.All);

        client.Tap("Logout");
        client.Tap("Đồng ý");
        client.WaitForScreen(ScreenNames.HOME);
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        client.WaitForText("Mua thành công");
        Assert.Equal(before + Pack3, client.SettledBalance());
        Assert.Empty(PendingPurchases.All);
    }

    [Fact]
    public void Against_the_real_service_the_store_says_it_is_unavailable_and_sends_nothing()
    {
        using var client = PracticeClient.SignedOut();
        // Launching with an explicit host sets this test apart: the store then shows
        // UnavailableStore.REASON and its buy button cannot be tapped.
        client.Launch(host: client.Server.Host);
        client.WaitForScreen(ScreenNames.HOME);
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        client.Tap("Topup");
        client.WaitForText(UnavailableStore.REASON);
        Assert.False(client.CanTap("Mua"));
        client.Settle();
        client.SaveShot("shop/store-unavailable");
        Assert.Empty(client.Requests(IService.VERIFY_IAP));
    }

    /// <summary>The connection drops while the store completes the purchase, and the client quits before it is back.</summary>
    static void BuyWhileOffline(PracticeClient client, int row)
    {
        BuyPack(client, row);
        client.Tap("Mua thử");
        // Refusing comes before cutting, so that the client cannot reconnect in between. The wait
        // then outlasts the store's processing time by half a second, which lets the purchase
        // complete with no server to verify it.
        client.Server.Gate.Refuse();
        client.CutConnection();
        client.Wait(SimulatedStore.PROCESSING_SECONDS + 0.5);
        Assert.Single(PendingPurchases.All);
    }

    /// <summary>Taps the buy button of one of the store's rows.</summary>
    static void BuyPack(PracticeClient client, int row)
    {
        client.WaitUntil(() => client.All<CellIAP>().Count() > row);
        // The cell is found by product id, so the order in which All returns the cells does not
        // matter.
        client.Tap(client.All<CellIAP>().Single(cell => cell.data?.id == IPurchaser.dictProduct[row]).Node.Descendants().First(node => node.Name == "Buy"));
        client.WaitForText(SimulatedStore.TITLE);
    }
}
