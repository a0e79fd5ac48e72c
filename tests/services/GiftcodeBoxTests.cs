/*
 * Checks that the gift code box refuses only an empty code, sends anything else untouched, and
 * empties its field after a send or when shown again. AtGiftcode opens the box, and the tests read
 * the field or the recorded requests; one pushes an answer to show that the box leaves it without
 * effect.
 */
namespace Kivra.Services.Tests;

/// <summary>The gift code box: a code is sent exactly as typed, and the box forgets it.</summary>
public sealed class GiftcodeBoxTests
{
    static PracticeClient AtGiftcode()
    {
        // The mask is set in the callback of AtHome, so it is in place before the top-up tab is
        // opened.
        var client = PracticeClient.AtHome(casino => casino.Module<Kivra.Practice.Services.ShopModule>().PaymentMask = 0x200);
        client.Tap("Topup");
        client.Tap("Mã quà tặng");
        return client;
    }

    static string Typed(PracticeClient client) => ((TextField)client.Find("Giftcode")).Text;

    [Fact]
    public void An_empty_code_is_refused_and_one_with_spaces_is_sent_as_typed_and_emptied()
    {
        using var client = AtGiftcode();
        client.Tap("Nhận quà");
        Assert.True(client.Sees("Hãy cung cấp một mã quà tặng"));
        Assert.Empty(client.Requests(IService.GET_GIFTCODE));

        // Leading, inner and trailing spaces all have to reach the request; trimming, as the card
        // box does, would break this.
        client.Fill("Giftcode", " KM 2024 ");
        client.Tap("Nhận quà");
        Assert.Equal(" KM 2024 ", client.Requests(IService.GET_GIFTCODE).Single().Parse<CommonString>().value);
        // The field is emptied by the send, without waiting for an answer.
        Assert.Equal("", Typed(client));
    }

    [Fact]
    public void A_code_typed_but_not_sent_is_gone_when_the_box_is_shown_again()
    {
        using var client = AtGiftcode();
        client.Fill("Giftcode", "ABC");
        // Another box is shown in between, as the field is cleared when its own box comes back.
        client.Tap("Gói Kvo");
        client.Tap("Mã quà tặng");
        Assert.Equal("", Typed(client));
        Assert.Empty(client.Requests(IService.GET_GIFTCODE));
    }

    [Fact]
    public void An_answer_to_a_code_changes_nothing_on_screen()
    {
        using var client = AtGiftcode();
        client.Connection.Muted = true;
        var balance = GameData.main.GetBalance();
        // The same shape of answer as for a card top-up, a number and a text, yet neither the
        // balance nor a dialog may follow from it.
        client.Push(IService.GET_GIFTCODE, CommonVectorValue.Of(5000).Add("Nhận quà thành công"));
        client.WaitUntilSettled();
        Assert.Empty(client.All<PopupConfirm>());
        Assert.False(client.Sees("Nhận quà thành công"));
        Assert.Equal(balance, GameData.main.GetBalance());
    }

    /// <summary>
    /// The emptiness check looks at the raw text, so three spaces count as a code.
    /// </summary>
    [Fact]
    public void A_code_of_spaces_only_is_sent_as_typed()
    {
        using var client = AtGiftcode();
        client.Fill("Giftcode", "   ");
        client.Tap("Nhận quà");
        Assert.False(client.Sees("Hãy cung cấp một mã quà tặng"));
        Assert.Equal("   ", client.Requests(IService.GET_GIFTCODE).Single().Parse<CommonString>().value);
    }
}
