/*
 * Pins the wire form of the protocol's messages to hex strings, with no second implementation to
 * ask. Blank and Written are checked by writing, the profile and sign-in tests go both ways with
 * the constants Player and FullLogin, and the remaining tests read fixed bytes. Bytes, Hex and
 * Read come from the static import; Schema supplies just the list of classes. In the hex, a
 * field's key is its number times eight plus its wire type, 0 for a plain number and 2 for
 * anything with a length: 20 opens field 4 as a number, 1A field 3 with a length.
 */
using static varn.proto.Tests.WireBytesTests;

namespace varn.proto.Tests;

/// <summary>The protocol's messages as the commands carry them, byte for byte, worked out by hand from their field tables.</summary>
public class SchemaBytesTests
{
    /// <summary>What a new message of each class writes: its always-written fields, nothing else.</summary>
    static readonly Dictionary<string, string> Blank = new()
    {
        ["Avatar"] = "08002000",
        ["CommonInt"] = "0800",
        ["ExperienceInfo"] = "0800100018002000",
        ["GambPlayer"] = "0800180028003000380040004800E80100",
        ["GambPlayerResult"] = "10001800",
        ["GambRoom"] = "0800",
        ["GambTable"] = "08001000180020002800300038" + "00",
        ["InitInfoResponse"] = "2000",
        ["Item"] = "08002000",
        ["ListGambTableResponse"] = "1000",
        ["ListMessageResponse"] = "1000180020002800",
        ["Message"] = "08003000",
        ["QizPlayerAnswer"] = "100018002000",
        ["QizQuestion"] = "0800",
        ["SmsSyntax"] = "0800",
        ["User"] = "08002800",
        ["UserInfo"] = "1000",
    };

    /// <summary>
    /// Goes through the classes rather than the table, so a class without an entry in Blank is held
    /// to writing nothing at all. A field newly made always-written therefore fails here, under the
    /// name of its class, until its key and zero are added to the entry.
    /// </summary>
    [Fact]
    public void A_new_message_writes_only_its_always_written_fields()
    {
        // The fixed count makes a message class added or removed show up, even one that writes
        // nothing when new.
        Assert.Equal(39, Schema.Types.Length);
        foreach (var type in Schema.Types)
        {
            var expected = Blank.TryGetValue(type.Name, out var hex) ? hex : "";
            Assert.True(expected == Hex((ProtoMessage)Activator.CreateInstance(type)!), type.Name);
        }
    }

    /// <summary>
    /// Fields stand in the order of their numbers, each as key, then value, or key, length, then
    /// value. The id 1001 is E907: its low seven bits, 69, come first with the high bit set to say
    /// that more follows, then 7, as 7 * 128 + 105 = 1001. The whole is 53 bytes long, which
    /// FullLogin repeats as a length.
    /// </summary>
    const string Player = "08E907" + "12096E67756F6963686F69" + "2080ADE204" + "2801" + "6803" + "B2010431353030"
        + "FA010E4E67C6B0E1BB9D69206368C6A169" + "8202036162" + "63";

    /// <summary>
    /// The object form of Player; the two must change together. The empty mobile has no bytes
    /// there, since that text starts empty and is left out while it stays so. Each call makes a new
    /// object, so no test sees another's changes.
    /// </summary>
    static User SignedIn() => new()
    {
        id = 1001,
        username = "nguoichoi",
        balance = 10_000_000,
        gender = 1,
        god = 3,
        experience = "1500",
        screenName = "Người chơi",
        session = "abc",
        mobile = "",
    };

    [Fact]
    public void A_profile_goes_both_ways()
    {
        Assert.Equal(Bytes(Player), VrLibSerializer.Serialize(SignedIn()));

        var user = Read<User>(Player);
        Assert.Equal((1001, "nguoichoi", 10_000_000L, 1, 3, "1500", "Người chơi", "abc"),
            (user.id, user.username, user.balance, user.gender, user.god, user.experience, user.screenName, user.session));
        // Fields that were not sent keep the value of a new User, which is "" for some and null
        // for others; code that reads a profile can meet both.
        Assert.Equal(("", "", 0, 0, null), (user.mobile, user.imgAvatar, user.level, user.status, user.lstAvatarId));
        Assert.Empty(user.exp);
    }

    /// <summary>
    /// Each row is a label for the failure, a message, and the bytes it must write. The rows cover
    /// what is easily broken: zero or false is left out unless the field is always written, a
    /// nested message is written even when it has no content, and each number in a list has its own
    /// key, so listUser { 0, 1 } gives 30003001, zero included. A negative number is extended to 64
    /// bits, so -5 takes ten bytes.
    /// </summary>
    public static TheoryData<string, ProtoMessage, string> Written => new()
    {
        { "zero balance of a profile is left out", new User { balance = 0 }, "08002800" },
        { "a negative balance is written", new User { balance = -5 }, "0800" + "20FBFFFFFFFFFFFFFFFF01" + "2800" },
        { "always-written balances", new UserInfo { balance = 0 }, "1000" },
        { "seed answer", new LoginResponse { seedCode = 12345, genSeed = true }, "20B960" + "2801" },
        { "card flag", new LoginResponse { thecao = true }, "6001" },
        { "false flags", new LoginResponse { genSeed = false, thecao = false, hasKM = false }, "" },
        { "an empty profile is present", new LoginResponse { user = new User() }, "1A0408002800" },
        { "empty version text", new Version { versionRcmUpdate = "" }, "0A00" },
        { "true error flag", new InitInfoResponse { hasError = true }, "2001" },
        { "chat text", new CommonString { value = "xin chào" }, "0A0978696E206368C3A06F" },
        { "a new quiz question", new JoinTableResponse { qizCurrentQuestion = new QizQuestion() }, "32020800" },
        { "a new action in a list", new ListAction { aAction = { new Action() } }, "0A00" },
        { "empty action data", new Action { data = [] }, "1200" },
        { "two empty vectors", new LstCommonVectorValue { lstCommonVector = { new(), new() } }, "0A000A00" },
        { "melds", new PhomListBo { listPhom = { CommonVectorValue.Of(0, 1, 2), CommonVectorValue.Of(12, 16, 20) } }, "0A06080008010802" + "0A06080C08100814" },
        {
            "sms syntaxes",
            new LoginResponse { smsNap = { new SmsSyntax { serviceNumber = 8085, serviceCode = "NAP" }, new SmsSyntax() }, vipSMS = new SmsSyntax() },
            "1208" + "08953F" + "12034E4150" + "12020800" + "5A020800"
        },
        {
            "a seated player",
            new GambPlayer { id = 7, username = "an", gender = 1, lstAvatarId = { 3, 4 }, seatPosition = 2, balance = 5000, isHost = 1, isPlaying = 1, tlNumCardLeft = 13, screenName = "An" },
            "0807" + "1202616E" + "1801" + "20032004" + "2802" + "308827" + "3801" + "4000" + "4801" + "600D" + "BA0102416E" + "E80100"
        },
        {
            "a table join",
            new JoinTableResponse { lstPlayer = { new GambPlayer() }, blind = 1000, speedType = 15, turn = "tienlenmn" },
            "0A11" + "0800180028003000380040004800E80100" + "10E807" + "180F" + "5A09" + "7469656E6C656E6D6E"
        },
        {
            "an inbox page",
            new ListMessageResponse { lstMessage = { new Message { id = 42, message = "Chào bạn", sender = "admin", date = "", status = 1, title = "Quà" } }, total = 1, page = 1, totalPage = 1 },
            "0A20" + "082A" + "120B4368C3A06F2062E1BAA16E" + "1A0561646D696E" + "2A00" + "3001" + "3A045175C3A0" + "1001" + "1800" + "2001" + "2801"
        },
        { "a page of one new mail", new ListMessageResponse { lstMessage = { new Message() } }, "0A0408003000" + "1000180020002800" },
        {
            "a poker deal",
            new DealHoleCards { dealerPosition = 2, smallBlind = 1000, bigBlind = 2000, smallBlindPos = 1, bigBlindPos = { 3 }, listUser = { 0, 1 }, cards = { 51, 0 }, turn = { -1 }, aUsername = { "a", "" } },
            "0802" + "10E807" + "18D00F" + "2001" + "2803" + "30003001" + "38333800" + "40FFFFFFFFFFFFFFFFFF01" + "4A0161" + "4A00"
        },
        {
            "a poker end",
            new ListSmallPotProto { aPots = { new SmallPotProto() }, aUserMoney = { -1 }, communityCard = { 51 } },
            "0A00" + "10FFFFFFFFFFFFFFFFFF01" + "2833"
        },
        {
            "a hand's result",
            new GambResultResponse { lstResult = { new GambPlayerResult { username = "an", balance = -200, money = -200, position = 9800 }, new GambPlayerResult { username = "b" } } },
            "0A1D" + "0A02616E" + "10B8FEFFFFFFFFFFFFFF01" + "18B8FEFFFFFFFFFFFFFF01" + "30C84C" + "0A07" + "0A0162" + "1000" + "1800"
        },
    };

    /// <summary>
    /// Compares as text and puts the actual hex in the message, so that a failing row can be set
    /// against the expected bytes by eye.
    /// </summary>
    [Theory, MemberData(nameof(Written))]
    public void A_message_writes_the_fields_of_its_table(string what, ProtoMessage message, string hex) =>
        Assert.True(hex == Hex(message), $"{what}: {Hex(message)}");

    /// <summary>
    /// The same bytes as the "seed answer" row, read this time. What was not sent must look unsent:
    /// nested messages null, lists empty but not null, texts "", so callers can tell a bare seed
    /// answer from a full sign-in.
    /// </summary>
    [Fact]
    public void A_seed_answer_reads_back_with_nothing_else()
    {
        var seed = Read<LoginResponse>("20B9602801");
        Assert.Equal((12345, true, false, false, 0, 0), (seed.seedCode, seed.genSeed, seed.thecao, seed.hasKM, seed.payment, seed.unreadMsg));
        Assert.True(seed.user is null && seed.version is null && seed.vipSMS is null);
        Assert.Empty(seed.smsNap);
        Assert.Empty(seed.lstDisableGame);
        Assert.All([seed.eventDesc, seed.eventUrl, seed.authentic, seed.vipMsg, seed.lagInfor], text => Assert.Equal("", text));
    }

    /// <summary>
    /// The lengths are written by hand and must follow their contents: 0E is 14, for two version
    /// texts of 7 bytes each, and 35 is 53, for Player. From field 16 on the key itself takes two
    /// bytes: payment is 16 * 8 = 128, or 8001, and its value 769 is 8106, as 6 * 128 + 1.
    /// </summary>
    const string FullLogin = "0A0E" + "0A05322E322E34" + "1205322E322E30" + "1A35" + Player
        + "4A06786F63646961" + "4A05706F6B6572" + "7801" + "80018106" + "880103";

    [Fact]
    public void A_full_sign_in_answer_goes_both_ways()
    {
        var answer = new LoginResponse
        {
            version = new Version { versionRcmUpdate = "2.2.4", versionForceUpdate = "2.2.0" },
            user = SignedIn(),
            lstDisableGame = { "xocdia", "poker" },
            hasKM = true,
            payment = 769,
            unreadMsg = 3,
        };
        Assert.Equal(Bytes(FullLogin), VrLibSerializer.Serialize(answer));

        var read = Read<LoginResponse>(FullLogin);
        Assert.Equal(("2.2.4", "2.2.0", null, null, null),
            (read.version!.versionRcmUpdate, read.version.versionForceUpdate, read.version.msgRcmUpdate, read.version.msgForceUpdate, read.version.wap));
        // Compares the profile through its bytes, which covers every field that would be written
        // without listing them again.
        Assert.Equal(Hex(SignedIn()), Hex(read.user!));
        Assert.Equal(["xocdia", "poker"], read.lstDisableGame);
        Assert.Equal((true, 769, 3, false, 0), (read.hasKM, read.payment, read.unreadMsg, read.genSeed, read.seedCode));
        Assert.Empty(read.smsNap);
    }

    [Fact]
    public void Nested_records_read_as_their_commands_use_them()
    {
        // A record of length 0 still gives a User, not null. Always-written binds the writer
        // alone: a missing id is read as 0 and not refused.
        var user = Read<LoginResponse>("1A00").user!;
        Assert.Equal((0, null, "", 0L), (user.id, user.username, user.mobile, user.balance));

        // An empty text that was sent stays apart from the null of one that was not.
        var version = Read<Version>("0A00");
        Assert.Equal(("", null, null, null, null), (version.versionRcmUpdate, version.versionForceUpdate, version.msgRcmUpdate, version.msgForceUpdate, version.wap));

        // 11 is 17, the length of a blank GambPlayer, so the seat counts as one player though it
        // holds only zeros.
        var join = Read<JoinTableResponse>("0A11" + "0800180028003000380040004800E80100" + "10E807" + "180F");
        Assert.Equal((1, null, 1000L, 15, ""), (join.lstPlayer.Count, join.lstPlayer[0].username, join.blind, join.speedType, join.turn));

        // The data of an action is a message of its own, carried as bytes; it takes a second
        // Deserialize, with the class chosen by the caller, to open it.
        var shop = Read<ListAction>("0A08" + "08A39C01" + "12020805").aAction.Single();
        Assert.Equal(20003, shop.service);
        Assert.Equal([5L], VrLibSerializer.Deserialize<CommonVectorValue>(shop.data!).lstIntValue);

        // The total is a field in its own right and is not worked out from the list, which is
        // empty here.
        var page = Read<ListMessageResponse>("1003");
        Assert.Equal((3, 0, 0), (page.total, page.lstMessage.Count, page.page));

        Assert.Equal(2, Read<LstCommonVectorValue>("0A000A00").lstCommonVector.Count);

        // The first user is blank and must remain a row of its own, not vanish or merge with the
        // second.
        var users = Read<ListUserResponse>("0A0408002800" + "0A07" + "0805" + "120162" + "2801" + "1009");
        Assert.Equal([(0, null, 0), (5, "b", 1)], users.lstUser.Select(u => (u.id, u.username, u.gender)));
        Assert.Equal(9, users.reqId);
    }

    /// <summary>
    /// Packed, the list is one key with a length, 22 02, then both numbers; unpacked, the key 20
    /// comes before each number. The writer uses the second form, but the reader must take either.
    /// </summary>
    [Theory]
    [InlineData("22020304")] // packed
    [InlineData("20032004")]
    public void A_seated_players_avatar_list_reads_in_both_forms(string hex)
    {
        var player = Read<GambPlayer>(hex);
        Assert.Equal([3, 4], player.lstAvatarId);
        Assert.Equal((null, "", ""), (player.username, player.imgAvatar, player.screenName));
    }

    /// <summary>
    /// A 2 comes back as 2, not cut down to 1; a field held as a bool would refuse it.
    /// </summary>
    [Fact]
    public void Flags_of_a_seated_player_are_numbers() => Assert.Equal(2, Read<GambPlayer>("3802").isHost);

    /// <summary>
    /// These vectors are understood by position, so a zero must hold its place: if the 0 in the
    /// second one were dropped, 10,050,000 would move into its position. Numbers and texts form two
    /// separate lists, each keeping its own order.
    /// </summary>
    [Fact]
    public void Jackpot_records_keep_every_position()
    {
        var counters = Read<CommonVectorValue>("0880A3C347" + "0802" + "08C096B102" + "0801"
            + "120C736C6F746D616368696E6531" + "120A6D696E69706F6B657231");
        Assert.Equal([150_000_000L, 2, 5_000_000, 1], counters.lstIntValue);
        Assert.Equal(["slotmachine1", "minipoker1"], counters.lstStringValue);

        var win = Read<CommonVectorValue>("0880E1EB17" + "0800" + "08D0B3E504" + "120A6D696E69706F6B657231" + "12084EE1BB952068C5A9");
        Assert.Equal([50_000_000L, 0, 10_050_000], win.lstIntValue);
        Assert.Equal(["minipoker1", "Nổ hũ"], win.lstStringValue);
    }
}
