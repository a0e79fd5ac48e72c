/*
 * Feeds hand-built vectors to ShopConfig and compares the tables it fills, with no client or
 * server involved. A vector keeps numbers and texts in two separate lists, so a count or a pair
 * that is read wrongly shifts everything after it. ParseCardTopup reads one vector directly, while
 * ParseAll takes a list of parts and sends each to its table by service id. The last two tests
 * cover the small parsers for the payment mask and the issuer text.
 */
namespace Kivra.Services.Tests;

/// <summary>The catalogue that the server pushes, read by position straight into the shop's tables.</summary>
public sealed class ShopCatalogueTests
{
    /// <summary>
    /// The service id tells ParseAll how to read the serialized bytes, so it has to match the kind
    /// of message passed in.
    /// </summary>
    static varn.proto.Action Part(int service, ProtoMessage data) => new() { service = service, data = VrLibSerializer.Serialize(data) };

    /// <summary>
    /// Writes the table in its own order, so a comparison covers the order of issuers and cards as
    /// well as their values. A card reads as code, value/coin/promo.
    /// </summary>
    static string Cards(OrderedDictionary<string, List<TelecomCard>> cards) =>
        string.Join("; ", cards.Select(issuer => issuer.Key + ": " + string.Join(", ", issuer.Value.Select(card =>
            $"{card.issuer.code} {card.value}/{card.coin}/{card.promo}"))));

    /// <summary>
    /// Each issuer takes two texts, code and name, and a count followed by that many triples. In
    /// the first case 2 announces two Viettel triples and the later 1 announces one for Mobifone. A
    /// count of 0 leaves the issuer out, two codes with one name share an entry, a name is cut at
    /// "@", and a code without a name gives nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "VTT", "Viettel", "VMS", "Mobifone" }, new long[] { 2, 10000, 11000, 10, 50000, 55000, 10, 1, 100000, 120000, 20 },
        "Viettel: VTT 10000/11000/10, VTT 50000/55000/10; Mobifone: VMS 100000/120000/20")]
    [InlineData(new[] { "VTT", "Viettel", "VNP", "Vinaphone", "VMS", "Mobifone" }, new long[] { 1, 10000, 10000, 0, 0, 1, 20000, 20000, 0 },
        "Viettel: VTT 10000/10000/0; Mobifone: VMS 20000/20000/0")]
    [InlineData(new[] { "VTT", "Viettel", "VT2", "Viettel" }, new long[] { 1, 10000, 10000, 0, 1, 20000, 20000, 0 },
        "Viettel: VTT 10000/10000/0, VT2 20000/20000/0")]
    [InlineData(new[] { "VMS", "Mobi@fone" }, new long[] { 1, 10000, 10000, 0 }, "Mobi: VMS 10000/10000/0")]
    [InlineData(new[] { "VTT" }, new long[] { }, "")]
    public void Top_up_cards_are_read_issuer_by_issuer_in_triples(string[] texts, long[] ints, string expected)
    {
        var shop = new ShopConfig();
        shop.ParseCardTopup(CommonVectorValue.Of(ints).Add(texts));
        Assert.Equal(expected, Cards(shop.dictCardTopup));
    }

    [Fact]
    public void A_push_of_the_whole_catalogue_replaces_every_table_and_skips_what_it_does_not_know()
    {
        var shop = new ShopConfig();
        // Fills the top-up table first, so that its being empty after a push without top-up cards
        // shows that it was cleared.
        shop.ParseCardTopup(CommonVectorValue.Of(1, 10000, 11000, 10).Add("VTT", "Viettel"));
        // Cash-out cards come in pairs without a promo, which then reads as 0: after the count 2
        // come 50000/52500 and 100000/105000. The second vector lists items as key and coin, with
        // name and image address among its texts.
        var cashout = new LstCommonVectorValue
        {
            lstCommonVector =
            {
                CommonVectorValue.Of(2, 50000, 52500, 100000, 105000, 1, 200000, 210000).Add("VTT", "Viettel", "VMS", "Mobifone"),
                CommonVectorValue.Of(7, 500000, 8, 1250000).Add("Tai nghe", "", "Loa", "http://host/loa.png"),
            },
        };
        shop.ParseAll(new ListAction { aAction = { Part(IService.SHOP_CASHOUT_CONFIG, cashout), new() { service = 99, data = [1, 2, 3] } } });

        Assert.Empty(shop.dictCardTopup);
        Assert.Equal("Viettel: VTT 50000/52500/0, VTT 100000/105000/0; Mobifone: VMS 200000/210000/0", Cards(shop.dictCardCashout));
        Assert.Equal([(7L, 500000L, "Tai nghe", ""), (8, 1250000, "Loa", "http://host/loa.png")],
            shop.lstItemCashout.Select(item => (item.key, item.coin, item.name, item.imageUrl)));

        // With only one vector the cash-out part fills neither table, although that vector holds
        // cards. In the SMS vector the leading 0 belongs to no row; triples of value, coin and
        // promo follow it.
        shop.ParseAll(new ListAction
        {
            aAction =
            {
                Part(IService.SHOP_CASHOUT_CONFIG, new LstCommonVectorValue { lstCommonVector = { cashout.lstCommonVector[0] } }),
                Part(IService.SHOP_CARD_CONFIG, CommonVectorValue.Of(1, 20000, 22000, 0).Add("VMS", "Mobifone")),
                Part(IService.SHOP_SMS_CONFIG, CommonVectorValue.Of(0, 10000, 8000, 0, 20000, 16000, 1).Add("KVO A", "9029", "KVO B", "9129")),
            },
        });
        Assert.Empty(shop.dictCardCashout);
        Assert.Empty(shop.lstItemCashout);
        Assert.Equal("Mobifone: VMS 20000/22000/0", Cards(shop.dictCardTopup));
        Assert.Equal([(10000L, 8000L, 0L, "KVO A", "9029"), (20000, 16000, 1, "KVO B", "9129")],
            shop.lstSmsTopup.Select(sms => (sms.value, sms.coin, sms.promo, sms.syntax, sms.to)));
    }

    /// <summary>
    /// The first case announces three cards but holds one; the second names two issuers but has
    /// numbers for one. Neither keeps the part that could be read.
    /// </summary>
    [Theory]
    [InlineData(new[] { "VTT", "Viettel" }, new long[] { 3, 10000, 10000, 0 })]
    [InlineData(new[] { "VTT", "Viettel", "VMS", "Mobifone" }, new long[] { 1, 10000, 10000, 0 })]
    public void A_card_push_shorter_than_its_counts_is_dropped_and_keeps_the_earlier_cards(string[] texts, long[] ints)
    {
        var shop = new ShopConfig();
        shop.ParseCardTopup(CommonVectorValue.Of(1, 10000, 11000, 10).Add("VTT", "Viettel"));
        // Kept as text, so a later change inside the same dictionary cannot alter the value
        // compared against.
        var before = Cards(shop.dictCardTopup);
        shop.ParseCardTopup(CommonVectorValue.Of(ints).Add(texts));
        Assert.Equal(before, Cards(shop.dictCardTopup));
    }

    /// <summary>
    /// Bit 0x001 is SMS, 0x100 card and 0x200 gift code, so 0x301 turns on all three. Other bits,
    /// such as those in 0x0FE, change nothing.
    /// </summary>
    [Theory]
    [InlineData(0x301, true, true, true)]
    [InlineData(0x002, false, false, false)]
    [InlineData(0x400, false, false, false)]
    [InlineData(0x0FE, false, false, false)]
    [InlineData(0x100, false, true, false)]
    [InlineData(0x001, true, false, false)]
    [InlineData(0x200, false, false, true)]
    public void The_payment_mask_turns_on_sms_card_and_gift_code_by_their_bits(long mask, bool sms, bool card, bool giftcode) =>
        Assert.Equal(new PaymentStatus(sms, card, giftcode), PaymentStatus.FromMask(mask));

    /// <summary>
    /// Text is split at "@": the first piece is the code, the second the name, and further pieces
    /// are dropped. A missing piece becomes empty, and null reads like empty text.
    /// </summary>
    [Theory]
    [InlineData("VMS@Mobi@fone", "VMS", "Mobi")]
    [InlineData("VTT", "VTT", "")]
    [InlineData("", "", "")]
    [InlineData(null, "", "")]
    public void An_issuer_text_is_its_code_and_its_name(string? text, string code, string name) =>
        Assert.Equal(new TelecomIssuer(code, name), TelecomIssuer.FromText(text));
}
