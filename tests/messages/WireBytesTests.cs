/*
 * Holds VrLibSerializer to exact payloads, so that a change in field numbers, field order or
 * number encoding shows up as different hex. Writing tests send a message through Hex and compare
 * the text; reading tests send hex through Read, which decodes it with Bytes and hands it to
 * Deserialize. Two theories take the message type from their case data and so call Read or
 * Deserialize by reflection. A header is the field number times 8 plus the wire type: 08 is a
 * number in field 1, 12 a length-prefixed value in field 2.
 */
namespace varn.proto.Tests;

/// <summary>The wire form of numbers, texts, lists and unknown fields, byte for byte, worked out by hand from the wire format.</summary>
public class WireBytesTests
{
    /// <summary>
    /// Numbers go out seven bits at a time, lowest first, with the top bit set on all but the last
    /// byte: 300 is 2 × 128 + 44, so AC and then 02. Headers follow the same rule: field 35 gives
    /// 280, which is 98 02. Whether a zero is written depends on the field: a User with nothing set
    /// in them still writes fields 1 and 5 as 0, but leaves out its balance, field 4.
    /// </summary>
    public static TheoryData<string, ProtoMessage, string> Written => new()
    {
        { "0 is written", new CommonInt { value = 0 }, "0800" },
        { "-1 takes ten bytes, no zigzag", new CommonInt { value = -1 }, "08FFFFFFFFFFFFFFFFFF01" },
        { "-2", new CommonInt { value = -2 }, "08FEFFFFFFFFFFFFFFFF01" },
        { "300", new CommonInt { value = 300 }, "08AC02" },
        { "127", new CommonInt { value = 127 }, "087F" },
        { "128", new CommonInt { value = 128 }, "088001" },
        { "16384", new CommonInt { value = 16384 }, "08808001" },
        { "int64 max", new CommonInt { value = long.MaxValue }, "08FFFFFFFFFFFFFFFF7F" },
        { "int64 min", new CommonInt { value = long.MinValue }, "0880808080808080808001" },
        { "money above 2^32", CommonVectorValue.Of(10_000_000_000, -5), "0880C8AFA025" + "08FBFFFFFFFFFFFFFFFF01" },
        { "int32 min is sign-extended", new DealHoleCards { dealerPosition = int.MinValue }, "0880808080F8FFFFFFFF01" },
        { "int32 max", new DealHoleCards { dealerPosition = int.MaxValue }, "08FFFFFFFF07" },
        {
            "negative int32 and int64 in one message", new GambPlayer { seatPosition = -1, balance = -1 },
            "08001800" + "28FFFFFFFFFFFFFFFFFF01" + "30FFFFFFFFFFFFFFFFFF01" + "380040004800E80100"
        },
        { "0 and empty text keep their places", CommonVectorValue.Of(0, 300).Add("", "ab"), "080008AC02" + "1200" + "12026162" },
        { "two empty lists", new CommonVectorValue(), "" },
        { "never packed", CommonVectorValue.Of(1, 2, 3), "080108020803" },
        { "text length counts UTF-8 bytes", CommonVectorValue.Of("Tiến lên"), "120B5469E1BABF6E206CC3AA6E" },
        { "two-byte header of field 35", new User { balancevip = 5 }, "08002800" + "980205" },
        { "ascending numbers whatever the order set", new User { gender = 1, balance = 7, id = 2 }, "0802" + "2007" + "2801" },
        { "present empty text", new CommonString { value = "" }, "0A00" },
        { "absent text", new CommonString(), "" },
        { "non-empty rule skips empty text", new User { screenName = "" }, "08002800" },
        {
            "every place of a list survives", CommonVectorValue.Of(0, 0, -1, 0).Add("", "", ""),
            "08000800" + "08FFFFFFFFFFFFFFFFFF01" + "0800" + "120012001200"
        },
    };

    /// <summary>
    /// Assert.True takes a message here, so a failure names the case and shows the bytes really
    /// written.
    /// </summary>
    [Theory, MemberData(nameof(Written))]
    public void A_message_is_written_as_its_fields_say(string what, ProtoMessage message, string hex) =>
        Assert.True(hex == Hex(message), $"{what}: {Hex(message)}");

    [Fact]
    public void A_long_text_has_a_two_byte_length()
    {
        // 200 is 1 × 128 + 72, so the length prefix is C8 01.
        var bytes = Hex(new CommonString { value = new string('a', 200) });
        Assert.Equal("0AC801" + string.Concat(Enumerable.Repeat("61", 200)), bytes);
    }

    [Fact]
    public void Numbers_come_back_as_they_went()
    {
        Assert.Equal([10_000_000_000, -5], Read<CommonVectorValue>("0880C8AFA025" + "08FBFFFFFFFFFFFFFFFF01").lstIntValue);
        Assert.Equal(int.MinValue, Read<DealHoleCards>("0880808080F8FFFFFFFF01").dealerPosition);
        // The ten bytes make a 64-bit -1, which fits an int32 field; 2^32 does not fit and is
        // among the refused payloads below.
        Assert.Equal(-1, Read<DealHoleCards>("08FFFFFFFFFFFFFFFFFF01").dealerPosition);
        Assert.Equal("Tiến lên", Read<CommonVectorValue>("120B5469E1BABF6E206CC3AA6E").lstStringValue.Single());
    }

    [Theory]
    [InlineData("0A0300AC02", new long[] { 0, 300 }, new string[0])] // packed
    [InlineData("08010A0202030804", new long[] { 1, 2, 3, 4 }, new string[0])] // packed and plain, mixed
    [InlineData("08011201610802" + "1200", new long[] { 1, 2 }, new[] { "a", "" })] // the two lists interleaved
    [InlineData("0A00", new long[0], new string[0])] // an empty packed run
    public void A_list_is_read_in_any_of_its_forms(string hex, long[] numbers, string[] texts)
    {
        // The prefix of a packed run counts bytes, not elements: in 0A 03 00 AC 02 three bytes
        // hold the two numbers 0 and 300. Runs and single numbers append to the same list in the
        // order they arrive.
        var vector = Read<CommonVectorValue>(hex);
        Assert.Equal(numbers, vector.lstIntValue);
        Assert.Equal(texts, vector.lstStringValue);
    }

    [Fact]
    public void Nothing_reads_as_a_message_of_initial_values()
    {
        var (vector, user, login, version) = (Read<CommonVectorValue>(""), Read<User>(""), Read<LoginResponse>(""), Read<Version>(""));
        Assert.Empty(vector.lstIntValue);
        Assert.Empty(vector.lstStringValue);
        // Text fields differ in what they start as, username with null and mobile with an empty
        // text. A nested message that did not come is null, not an empty message.
        Assert.Equal((null, "", null), (user.username, user.mobile, user.lstAvatarId));
        Assert.Equal((null, null, ""), ((object?)login.user, (object?)login.version, login.eventDesc));
        Assert.All([version.versionRcmUpdate, version.versionForceUpdate, version.msgRcmUpdate, version.msgForceUpdate, version.wap], Assert.Null);
    }

    [Fact]
    public void Repeated_fields_follow_their_rule()
    {
        Assert.Equal("", Read<CommonString>("0A00").value);
        Assert.Null(Read<CommonString>("").value);
        Assert.Equal(2, Read<CommonInt>("08010802").value);
        Assert.Equal("b", Read<CommonString>("0A01610A0162").value);
        // Bytes that come twice are joined, AA and BB CC to AA BB CC, where a text is replaced by
        // the later one.
        Assert.Equal(("AABBCC", 0), (Convert.ToHexString(Read<Action>("1201AA1202BBCC").data!), Read<Action>("1201AA1202BBCC").service));

        // Both occurrences of field 3 hold a list of one number; merging them appends, which gives
        // 1 and 2.
        var merged = Read<User>("1A0208011A020802");
        Assert.Equal([1L, 2], merged.lstAvatarId!.lstIntValue);
        Assert.Equal((0, 0), (merged.id, merged.gender));
        // The second user holds only id 5, so it replaces id 4 and leaves the gender 1 of the
        // first.
        var login = Read<LoginResponse>("1A0408012801" + "1A020805");
        Assert.Equal((5, 1), (login.user!.id, login.user.gender));
    }

    /// <summary>
    /// 0D is field 1 in four bytes and 09 the same field in eight, lowest byte first, so 2C 01
    /// reads as 0x012C, or 300.
    /// </summary>
    [Theory]
    [InlineData("0D2C010000", 300)]
    [InlineData("092C01000000000000", 300)]
    public void A_number_may_come_in_fixed_width(string hex, long value) => Assert.Equal(value, Read<CommonInt>(hex).value);

    [Fact]
    public void A_fixed_width_number_fills_an_int32_field() => Assert.Equal(7, Read<GambPlayer>("0D07000000").id);

    [Theory]
    [InlineData(typeof(Message), "220178", "08003000220178")] // Message has no field 4
    [InlineData(typeof(CommonVectorValue), "18050807", "08071805")] // an unknown field goes after the known ones
    [InlineData(typeof(CommonInt), "110102030405060708" + "15AABBCCDD" + "1A0178" + "209601", "0800" + "110102030405060708" + "15AABBCCDD" + "1A0178" + "209601")]
    [InlineData(typeof(Message), "0801" + "22026869" + "3001", "0801" + "3001" + "22026869")]
    public void Unknown_fields_are_kept_and_written_again_at_the_end(Type type, string read, string written)
    {
        // Read is closed over the case's type at run time. The lookup asks for a non-public static
        // method, so making Read public would leave GetMethod with null and break this test.
        var message = (ProtoMessage)typeof(WireBytesTests).GetMethod(nameof(Read), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(type).Invoke(null, [read])!;
        // Unknown fields keep the order they came in among themselves, whatever their wire type,
        // and a known field that never came can still be written as 0 before them.
        Assert.Equal(written, Hex(message));
    }

    [Fact]
    public void A_mail_with_a_field_4_keeps_its_seven_fields()
    {
        // Field 4 has to be stepped over by its length of 2, or status in field 6 would be read
        // from the wrong place.
        var mail = Read<Message>("0801" + "22026869" + "3001");
        Assert.Equal((1, 1, null, null, null, "", ""), (mail.id, mail.status, mail.message, mail.sender, mail.date, mail.title, mail.avatar));
    }

    [Theory]
    [InlineData(typeof(CommonVectorValue), "0A0201AC")] // a packed run that ends inside a number
    [InlineData(typeof(CommonInt), "00")] // field number 0 is no end marker
    [InlineData(typeof(CommonInt), "0805000806")]
    [InlineData(typeof(CommonInt), "08")] // a header and then nothing
    [InlineData(typeof(CommonInt), "08AC")]
    [InlineData(typeof(CommonVectorValue), "12056162")]
    [InlineData(typeof(CommonVectorValue), "0A0300AC")]
    [InlineData(typeof(User), "98")] // half of a two-byte header
    [InlineData(typeof(CommonString), "0AFFFFFFFF0F61")]
    [InlineData(typeof(CommonVectorValue), "1005")] // a number for a text list
    [InlineData(typeof(Version), "0801")]
    [InlineData(typeof(GambPlayer), "090000000001000000")] // 2^32 in an int32
    [InlineData(typeof(LoginResponse), "2802")]
    public void A_malformed_payload_is_refused_whole(Type type, string hex)
    {
        // Invoke wraps whatever Deserialize throws, so the exception that counts is the inner one,
        // and its type must match exactly. In 0805000806 a good number comes before the zero
        // header, and the caller still gets no half-filled message.
        var read = typeof(VrLibSerializer).GetMethod(nameof(VrLibSerializer.Deserialize))!.MakeGenericMethod(type);
        var failure = Assert.Throws<System.Reflection.TargetInvocationException>(() => read.Invoke(null, [Bytes(hex)]));
        Assert.IsType<InvalidDataException>(failure.InnerException);
    }

    [Fact]
    public void A_truth_value_is_0_or_1() =>
        Assert.Equal((true, false), (Read<LoginResponse>("2801").genSeed, Read<LoginResponse>("2800").genSeed));

    [Fact]
    public void A_list_with_a_missing_element_is_not_written()
    {
        var vectors = new LstCommonVectorValue();
        // Add takes the null; it is Serialize that fails, rather than leaving the element out and
        // shortening the list.
        vectors.lstCommonVector.Add(null!);
        Assert.Throws<InvalidOperationException>(() => VrLibSerializer.Serialize(vectors));
    }

    internal static string Hex(ProtoMessage message) => Convert.ToHexString(VrLibSerializer.Serialize(message));

    /// <summary>
    /// FromHexString throws a FormatException on an odd digit count or a wrong character, so a
    /// mistyped payload does not pass for one the serializer refused.
    /// </summary>
    internal static byte[] Bytes(string hex) => Convert.FromHexString(hex);

    internal static T Read<T>(string hex) where T : ProtoMessage, new() => VrLibSerializer.Deserialize<T>(Bytes(hex));
}
