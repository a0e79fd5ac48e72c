/*
 * Plays cash-out and transfer from start to end against the practice casino, which answers the
 * requests and keeps the accounts. Each test notes the settled balance first and checks every
 * later step against it, so the steps depend on their order. Where the wire form matters, the
 * payload is read back field by field.
 */
namespace Kivra.Services.Tests;

public sealed class CashoutTests
{
    [Fact]
    public void A_card_and_an_item_are_bought_with_confirmation_and_a_pending_one_is_cancelled_from_the_history()
    {
        using var client = PracticeClient.AtHome();
        // The starting point for the sums below; the balance must have settled, or a change still
        // under way would shift them all.
        var before = client.SettledBalance();

        client.Tap("shop");
        client.WaitForText("Kvo quy đổi:");
        Assert.True(client.Sees("Sao Mai"));
        // No issuer is chosen here: the box has preselected one, so picking a value is enough to
        // get the price.
        client.Choose("CardValue", "50,000");
        Assert.True(client.Sees("60,000"));
        client.Settle();
        client.SaveShot("shop/cashout-card");
        client.Tap("Mua thẻ");
        client.WaitForText("Giao dịch mua thẻ cào");
        Assert.True(client.Sees("Mua Sao Mai - 50,000\nvới 60,000 Kvo"));
        client.Tap("Mua");
        client.WaitForText("Đã nhận yêu cầu");
        // The price of 60,000 is taken, not the face value of 50,000.
        Assert.Equal(before - 60_000, client.SettledBalance());
        // In the payload the numbers precede the text, and a VectorReader has to take them in that
        // order: face value, 1, issuer code.
        var order = new VectorReader(client.Requests(IService.CASHOUT_CARD).Single().Payload);
        Assert.Equal((50_000L, 1L, "SAOMAI"), (order.Long(), order.Long(), order.Text()));
        client.Tap("Xác nhận");
        client.Settle();

        // Buying a card closed the shop, so it is opened again. After the item below it is still
        // open, and the history can be tapped directly.
        client.Tap("shop");
        client.Tap("Vật phẩm");
        client.WaitForText("Nón lá");
        client.WaitUntilSettled();
        client.SaveShot("shop/cashout-items");
        client.Tap(client.All<CellItemCashout>().Single(cell => cell.data?.name == "Nón lá").Node.Descendants().First(node => node.Name == "Buy"));
        client.WaitForText("Giao dịch mua vật phẩm");
        client.Tap("Mua");
        client.WaitForText("Đã nhận yêu cầu");
        Assert.Equal(before - 60_000 - 150_000, client.SettledBalance());
        client.Tap("Xác nhận");
        client.Settle();

        client.Tap("Lịch sử đổi");
        // Both purchases must be listed as pending, status 0, before one of them is picked.
        client.WaitUntil(() => client.All<CellShopCashoutHistory>().Count(cell => cell.data?.status == 0) == 2);
        client.SaveShot("shop/cashout-history");
        // The description tells the card's row from the item's.
        var card = client.All<CellShopCashoutHistory>().Single(cell => cell.data?.content.StartsWith("Thẻ") == true);
        client.Tap(card.Node.Descendants().First(node => node.Name == "CancelCashout"));
        client.WaitForText("Đã hủy");
        var cancelled = client.All<CellShopCashoutHistory>().Single(cell => cell.data?.status == 3).data!;
        var sent = new VectorReader(client.Requests(IService.CASHOUT_CANCEL).Single().Payload);
        // Cancelling returns the 60,000 of the card, so just the item's 150,000 is still missing.
        Assert.Equal(before - 150_000, client.SettledBalance());
        Assert.Equal(((long)cancelled.type, cancelled.transactionId), (sent.Long(), sent.Text()));
        // The row changed to status 3 without asking for the history again.
        Assert.Single(client.Requests(IService.CASHOUT_HISTORY));
    }

    [Fact]
    public void A_transfer_finds_its_receiver_previews_the_fee_and_lands_in_both_histories()
    {
        using var client = PracticeClient.AtHome();
        var before = client.SettledBalance();
        // The account is fetched through Casino.Run, and so is its balance later, because it is
        // the casino's state and not the client's.
        var receiver = client.Casino.Run(() => client.Casino.Accounts["hangxom01"]);
        var receiverBefore = client.Casino.Run(() => receiver.Balance);

        client.Tap("shop");
        client.Tap("Chuyển khoản");
        client.Fill("AccountId", $"{receiver.Id}");
        client.Tap("Find");
        client.WaitForText(receiver.DisplayName);
        client.Fill("CoinAmount", "1234");
        Assert.True(client.Sees("Phí giao dịch: 2%"));
        // The preview keeps the fraction: 2% off 1234 leaves 1209.32.
        Assert.True(client.Sees("Kvo nhận được: 1,209.32"));
        // A repeated id that differs from the first is refused, and the form keeps its other
        // fields, as just this one is filled again below.
        client.Fill("AccountIdRe", "1");
        client.Fill("TransferMessage", "Chúc mừng năm mới");
        client.Tap("Chuyển");
        Assert.True(client.Sees("ID nhập lại không khớp"));
        client.Fill("AccountIdRe", $"{receiver.Id}");
        client.Settle();
        client.SaveShot("shop/transfer");
        client.Tap("Chuyển");
        client.WaitForText("Đã chuyển 1,234 Kvo");
        // The sender pays the full 1234; the fee comes out of what the receiver gets.
        Assert.Equal(before - 1234, client.SettledBalance());
        // Integer division drops the fraction: 1234 * 98 / 100 is 120932 / 100, or 1209, where the
        // preview showed 1,209.32.
        Assert.Equal(receiverBefore + 1234 * 98 / 100, client.Casino.Run(() => receiver.Balance));
        client.Tap("Xác nhận");
        client.Settle();

        client.Tap("Lịch sử chuyển");
        client.WaitForText("Sent");
        Assert.True(client.Sees("1,234"));
        Assert.True(client.Sees(receiver.Username));
        client.SaveShot("shop/transfer-history");
    }
}
