/*
 * Drives the card top-up box through a practice client and checks its dropdowns, rate rows, toasts
 * and the vectors it sends. AtCardBox pushes a flat card list and then opens the box, because the
 * box takes up its list when it is shown. Choose, Fill and Tap act as the player, and the
 * assertions read the screen or the recorded requests. The tests of the answer push it straight to
 * a client at home, without opening the shop, and follow the balance and the notice. Each test
 * disposes its own client, while Game.main, GameData.main and BasePopup.popupLayer are static
 * state read alongside it.
 */
namespace Kivra.Services.Tests;

/// <summary>The card top-up box against a hand-written card list: what it offers, what it refuses, what it sends.</summary>
public sealed class CardTopupFormTests
{
    /// <summary>
    /// Texts come in pairs, an issuer's code and then its name. The dropdown shows the name, the
    /// request carries the code.
    /// </summary>
    static readonly string[] TwoIssuers = ["VTT", "Viettel", "VMS", "Mobifone"];
    /// <summary>
    /// Per issuer a count, then three numbers per card: face value, coins, promotion. The leading 2
    /// covers the cards of 10000 and 50000, so the second issuer's count of 1 stands at index 7.
    /// Only the order ties these blocks to the pairs in TwoIssuers, so change both together.
    /// </summary>
    static readonly long[] TwoIssuerCards = [2, 10000, 11000, 10, 50000, 55000, 10, 1, 100000, 120000, 20];

    /// <summary>Signed in, with the card list pushed, on the card box of the top-up tab.</summary>
    static PracticeClient AtCardBox(string[]? texts = null, long[]? ints = null)
    {
        // The list must go in before the box is opened: one that arrives while the box is open is
        // not offered until the box is shown again.
        var client = PracticeClient.AtHome();
        PushCards(client, texts ?? TwoIssuers, ints ?? TwoIssuerCards);
        client.Tap("Topup");
        client.Tap("Thẻ cào");
        return client;
    }

    /// <summary>
    /// Numbers and texts travel as two separate lists in one vector, so their order relative to
    /// each other carries nothing; the counts alone tell where an issuer ends.
    /// </summary>
    static void PushCards(PracticeClient client, string[] texts, long[] ints) =>
        client.Push(IService.SHOP_CARD_CONFIG, CommonVectorValue.Of(ints).Add(texts));

    static Dropdown Dropdown(PracticeClient client, string name) => (Dropdown)client.Find(name);

    /// <summary>
    /// One array per row, holding its labels in tree order: face value, promotion, coins. The
    /// pushed order differs, so 10000, 11000, 10 reads back as "10,000", "10", "11,000".
    /// </summary>
    static string[][] Rates(PracticeClient client) =>
        [.. client.All<CellShopExchangeRate>().Select(row => row.Node.AllInChildren<Label>().Select(label => label.PlainText).ToArray())];

    static string[] Toasts(PracticeClient client) => [.. client.All<Toast>().Select(toast => toast.message)];

    /// <summary>Runs steps such as "CardType=Viettel; CardValue=50,000" in order.</summary>
    static void Choose(PracticeClient client, string steps)
    {
        foreach (var step in steps.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // The step is cut at its first '=', so an option may itself hold one. A step without
            // '=' throws here, since IndexOf then gives -1.
            var (dropdown, option) = (step[..step.IndexOf('=')], step[(step.IndexOf('=') + 1)..]);
            client.Choose(dropdown, option);
        }
    }

    [Fact]
    public void The_box_lists_the_issuers_in_push_order_and_an_issuer_its_cards_with_promotion_and_coin()
    {
        using var client = AtCardBox();
        // Index 0 is a placeholder and not an issuer, so a Value of 0 means nothing is chosen;
        // real issuers start at 1.
        Assert.Equal(["Chọn loại thẻ", "Viettel", "Mobifone"], Dropdown(client, "CardType").Options);
        Assert.Equal(0, Dropdown(client, "CardType").Value);
        // Until an issuer is chosen there are no values to pick, only the placeholder.
        Assert.Equal(["Chọn mệnh giá thẻ"], Dropdown(client, "CardValue").Options);
        Assert.Equal(("", ""), (((TextField)client.Find("CardCode")).Text, ((TextField)client.Find("CardSerial")).Text));

        client.Choose("CardType", "Viettel");
        Assert.Equal(["Chọn mệnh giá thẻ", "10,000", "50,000"], Dropdown(client, "CardValue").Options);
        Assert.Equal(0, Dropdown(client, "CardValue").Value);
        Assert.Equal([["10,000", "10", "11,000"], ["50,000", "10", "55,000"]], Rates(client));
        // The promotion label is found by its exact text, which works because "10" is the whole
        // text of just one label in each row. It must be fully opaque here, unlike the middle
        // label of the cash-out rows.
        Assert.All(client.All<CellShopExchangeRate>(), row => Assert.Equal(1f, row.Node.AllInChildren<Label>().Single(label => label.Text == "10").Alpha));

        // The second issuer's cards start after the first one's count and three numbers per card.
        client.Choose("CardType", "Mobifone");
        Assert.Equal(["Chọn mệnh giá thẻ", "100,000"], Dropdown(client, "CardValue").Options);
        Assert.Equal([["100,000", "20", "120,000"]], Rates(client));
    }

    /// <summary>
    /// In the first case the middle issuer has a count of 0, which takes up one number and no card;
    /// a reader that failed to step over it would misread the last issuer's 20000. In the second
    /// case two codes share one name, so they become one option with the cards of both.
    /// </summary>
    [Theory]
    [InlineData(new[] { "VTT", "Viettel", "VNP", "Vinaphone", "VMS", "Mobifone" }, new long[] { 1, 10000, 10000, 0, 0, 1, 20000, 20000, 0 },
        "Mobifone", new[] { "Chọn loại thẻ", "Viettel", "Mobifone" }, new[] { "20,000" })]
    [InlineData(new[] { "VTT", "Viettel", "VT2", "Viettel" }, new long[] { 1, 10000, 10000, 0, 1, 20000, 20000, 0 },
        "Viettel", new[] { "Chọn loại thẻ", "Viettel" }, new[] { "10,000", "20,000" })]
    public void An_issuer_without_cards_is_not_offered_and_two_of_one_name_share_their_cards(string[] texts, long[] ints, string issuer,
        string[] issuers, string[] values)
    {
        using var client = AtCardBox(texts, ints);
        Assert.Equal(issuers, Dropdown(client, "CardType").Options);
        client.Choose("CardType", issuer);
        Assert.Equal(["Chọn mệnh giá thẻ", .. values], Dropdown(client, "CardValue").Options);
    }

    [Fact]
    public void A_card_is_sent_with_its_own_issuer_code_the_trimmed_serial_and_code_and_the_shop_closes_before_the_answer()
    {
        // Both codes carry the same name, and 20,000 belongs to the second. Sending VT2 therefore
        // proves that the code comes from the chosen card and not from the first issuer of that
        // name.
        using var client = AtCardBox(["VTT", "Viettel", "VT2", "Viettel"], [1, 10000, 10000, 0, 1, 20000, 20000, 0]);
        // Muting keeps an answer from closing the shop, so the wait at the end can succeed only
        // through the send itself.
        client.Connection.Muted = true;
        Choose(client, "CardType=Viettel; CardValue=20,000");
        // Spaces at both ends and one in the middle: the ends are trimmed, the inner space has to
        // survive.
        client.Fill("CardCode", "  1234 5678 ");
        client.Fill("CardSerial", " SER9 ");
        client.Tap("Nạp thẻ");
        Assert.True(Game.main.netHandler.IsLoading);
        var sent = client.Requests(IService.TOPUP_WITH_CARD).Single().Vector();
        // The order is issuer code, serial, card code, face value. Serial precedes code although
        // the form is filled the other way round here, and the value goes as plain digits without
        // the separator shown on screen.
        Assert.Equal(["VT2", "SER9", "1234 5678", "20000"], sent.lstStringValue);
        Assert.Equal([0L], sent.lstIntValue);
        client.WaitUntil(() => !BasePopup.popupLayer.Find(PopupShop.NAME)!.ActiveSelf, what: "the shop to close without an answer");
    }

    /// <summary>
    /// The checks run in the order issuer, value, code, serial, and the rows with several gaps show
    /// that the first one speaks. Going back to a placeholder counts as no choice. Changing the
    /// issuer also drops the value: 50,000 chosen under the first issuer is gone after switching to
    /// the second.
    /// </summary>
    [Theory]
    [InlineData("", "C1", "S1", "Hãy chọn một loại thẻ")]
    [InlineData("CardType=Viettel; CardType=Chọn loại thẻ", "C1", "S1", "Hãy chọn một loại thẻ")]
    [InlineData("", "", "", "Hãy chọn một loại thẻ")]
    [InlineData("CardType=Viettel", "", "", "Hãy chọn một mệnh giá thẻ")]
    [InlineData("CardType=Viettel; CardValue=50,000; CardValue=Chọn mệnh giá thẻ", "C1", "S1", "Hãy chọn một mệnh giá thẻ")]
    [InlineData("CardType=Viettel; CardValue=50,000; CardType=Mobifone", "C1", "S1", "Hãy chọn một mệnh giá thẻ")]
    [InlineData("CardType=Viettel; CardValue=10,000", "   ", "S1", "Hãy cung cấp mã thẻ")]
    [InlineData("CardType=Viettel; CardValue=10,000", "C1", "  ", "Hãy cung cấp số seri thẻ")]
    public void A_send_is_refused_by_the_first_failing_check_and_nothing_leaves(string steps, string code, string serial, string toast)
    {
        using var client = AtCardBox();
        Choose(client, steps);
        client.Fill("CardCode", code);
        client.Fill("CardSerial", serial);
        client.Tap("Nạp thẻ");
        // Comparing the whole list also proves that a single toast appears, even when several
        // fields are missing.
        Assert.Equal([toast], Toasts(client));
        Assert.Empty(client.Requests(IService.TOPUP_WITH_CARD));
        Assert.True(client.Find<PopupShop>().Node.ActiveSelf);
    }

    [Fact]
    public void A_box_shown_again_starts_on_the_placeholders_and_never_sends_the_earlier_card()
    {
        using var client = AtCardBox();
        Choose(client, "CardType=Viettel; CardValue=10,000");
        client.Fill("CardCode", "C1");
        // Switching to another box and back is what shows the card box again; the shop itself
        // stays open.
        client.Tap("Gói Kvo");
        client.Tap("Thẻ cào");
        Assert.Equal((0, 0), (Dropdown(client, "CardType").Value, Dropdown(client, "CardValue").Value));
        Assert.Equal(["Chọn mệnh giá thẻ"], Dropdown(client, "CardValue").Options);
        Assert.Equal("", ((TextField)client.Find("CardCode")).Text);
        // Code and serial are filled anew, so the issuer check is the one left to fail. Had the
        // earlier card been kept behind the reset dropdowns, this tap would send it.
        client.Fill("CardCode", "C2");
        client.Fill("CardSerial", "S2");
        client.Tap("Nạp thẻ");
        Assert.Equal(["Hãy chọn một loại thẻ"], Toasts(client));
        Assert.Empty(client.Requests(IService.TOPUP_WITH_CARD));
    }

    [Fact]
    public void A_card_list_pushed_while_the_box_is_open_shows_when_the_box_is_shown_again()
    {
        using var client = AtCardBox();
        PushCards(client, ["VNP", "Vinaphone"], [1, 10000, 10000, 0]);
        // The open box keeps its old issuer options, but the cards behind them are already
        // replaced. Choosing an old issuer therefore finds none and leaves the rates and values
        // empty.
        Assert.Equal(["Chọn loại thẻ", "Viettel", "Mobifone"], Dropdown(client, "CardType").Options);
        client.Choose("CardType", "Viettel");
        Assert.Empty(Rates(client));
        Assert.Equal(["Chọn mệnh giá thẻ"], Dropdown(client, "CardValue").Options);

        client.Tap("Gói Kvo");
        client.Tap("Thẻ cào");
        Assert.Equal(["Chọn loại thẻ", "Vinaphone"], Dropdown(client, "CardType").Options);

        // A whole catalogue that carries no top-up cards leaves none to offer.
        var cashout = new LstCommonVectorValue { lstCommonVector = { CommonVectorValue.Of(1, 50000, 52500).Add("VTT", "Viettel"), new CommonVectorValue() } };
        // The catalogue arrives as an action list with only the cash-out part in it. It replaces
        // the top-up cards as well, so the box falls back to its placeholder instead of keeping
        // the previous issuer.
        client.Push(IService.GET_SHOP_CONFIG, new ListAction { aAction = { new() { service = IService.SHOP_CASHOUT_CONFIG, data = VrLibSerializer.Serialize(cashout) } } });
        client.Tap("Gói Kvo");
        client.Tap("Thẻ cào");
        Assert.Equal(["Chọn loại thẻ"], Dropdown(client, "CardType").Options);
    }

    [Fact]
    public void A_card_list_shorter_than_its_counts_is_dropped_with_a_warning_and_the_box_keeps_the_earlier_cards()
    {
        using var client = AtCardBox();
        // The count promises 3 cards, which needs nine numbers, but three follow. The whole push
        // is rejected, including the one card that is complete.
        PushCards(client, ["VNP", "Vinaphone"], [3, 10000, 10000, 0]);
        // The log line must name the issuer's code so the bad block can be found, and it must be a
        // warning, as the error list stays empty.
        Assert.Contains(client.Log.Lines, line => line.Contains("VNP") && line.Contains("dropped"));
        Assert.Empty(client.Log.Errors);
        client.Tap("Gói Kvo");
        client.Tap("Thẻ cào");
        Assert.Equal(["Chọn loại thẻ", "Viettel", "Mobifone"], Dropdown(client, "CardType").Options);
    }

    /// <summary>
    /// Plain text is shown as it came, JSON with a message shows just that message, and JSON
    /// without one is shown raw.
    /// </summary>
    [Theory]
    [InlineData("Nạp thẻ thành công", "Nạp thẻ thành công")]
    [InlineData("{\"message\":\"Thẻ không hợp lệ\"}", "Thẻ không hợp lệ")]
    [InlineData("{\"code\":5}", "{\"code\":5}")]
    public void The_answer_sets_the_balance_and_shows_its_message_in_a_notice(string sent, string shown)
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        // The number is the new balance itself, not an amount to add.
        client.Push(IService.TOPUP_WITH_CARD, CommonVectorValue.Of(10_550_000).Add(sent));
        client.WaitUntil(() => client.All<PopupConfirm>().Any());
        var dialog = client.Find<PopupConfirm>().Node;
        Assert.Equal(shown, ((Label)dialog.Descendants().First(node => node.Name == "Content")).PlainText);
        Assert.True(client.Sees(Notices.TITLE));
        // The name pattern with its "or" parts binds before "&&", so the active check applies to
        // all three names. One active button means the notice can be confirmed but not declined.
        Assert.Equal(["Action1"], dialog.Descendants().Where(node => node.Name is "Action1" or "Action2" or "Action3" && node.ActiveSelf).Select(node => node.Name));
        Assert.True(client.CanTap("Xác nhận"));
        Assert.Equal(10_550_000, GameData.main.GetBalance());
    }

    [Fact]
    public void An_answer_with_a_negative_balance_keeps_the_balance_and_still_shows_its_message()
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        var before = GameData.main.GetBalance();
        // A negative number stands for no new balance; the text must still reach the player.
        client.Push(IService.TOPUP_WITH_CARD, CommonVectorValue.Of(-1).Add("x"));
        client.WaitUntil(() => client.All<PopupConfirm>().Any());
        Assert.Equal("x", ((Label)client.Find<PopupConfirm>().Node.Descendants().First(node => node.Name == "Content")).PlainText);
        Assert.Equal(before, GameData.main.GetBalance());
        // The displayed amount is checked too, since it could change apart from the stored one.
        Assert.True(client.Sees(Util.FormatKoinK(before)));
    }
}
