/*
 * Walks one signed-in player through the shop against the practice server's own answers: a phone
 * card, the SMS box, a gift code and the top-up history. The steps share one client and one
 * starting balance, so each expected balance includes the credits before it, and the history at
 * the end depends on the card sent earlier.
 */
using Kivra.Practice.Services;

namespace Kivra.Services.Tests;

public sealed class TopupTests
{
    [Fact]
    public void A_phone_card_and_a_gift_code_top_up_the_balance_from_the_home_screen()
    {
        using var client = PracticeClient.AtHome();
        var before = client.SettledBalance();

        client.Tap("Topup");
        client.WaitForText("Gói Kvo");
        client.Settle();
        client.SaveShot("shop/store");

        client.Tap("Thẻ cào");
        // Tapped before anything is chosen, to show that the missing card type is reported first.
        client.Tap("Nạp thẻ");
        Assert.True(client.Sees("Hãy chọn một loại thẻ"));
        var card = PhoneCard.Sample;
        client.Choose("CardType", "Sao Mai");
        client.WaitForText("Kvo nhận được");
        client.Choose("CardValue", Util.FormatKoinK(card.FaceValue));
        // The spaces around the code are deliberate: the request checked below must carry it
        // trimmed.
        client.Fill("CardCode", $"  {card.Code} ");
        client.Fill("CardSerial", card.Serial);
        client.SaveShot("shop/card");
        client.Tap("Nạp thẻ");
        client.WaitForText("Nạp thẻ thành công");
        // The card credits a tenth more than its face value: 100,000 gives 110,000. Multiplying
        // before dividing matters, since 11 / 10 alone is 1 in integer arithmetic.
        Assert.Equal(before + card.FaceValue * 11 / 10, client.SettledBalance());
        var sent = new VectorReader(client.Requests(IService.TOPUP_WITH_CARD).Single().Payload);
        // The issuer goes out as its code, not the label chosen in the form, and the serial comes
        // before the card code.
        Assert.Equal(["SAOMAI", card.Serial, card.Code, "100000"], sent.Texts(4));
        client.SaveShot("shop/card-done");
        client.Tap("Xác nhận");

        client.Tap("Topup");
        client.Tap("Tin nhắn SMS");
        client.Settle();
        client.SaveShot("shop/sms");
        client.Tap("Mã quà tặng");
        client.Fill("Giftcode", TopupModule.GiftCode);
        client.SaveShot("shop/giftcode");
        client.Tap("Nhận quà");
        client.WaitForText("từ mã quà tặng");
        Assert.Equal(before + card.FaceValue * 11 / 10 + TopupModule.GiftMoney, client.SettledBalance());
        client.Tap("Xác nhận");

        client.Tap("Lịch sử nạp");
        client.WaitForText("Thành công");
        Assert.True(client.Sees("Sao Mai"));
        client.SaveShot("shop/topup-history");
    }
}
