/*
 * Checks VrLibSerializer against protobuf-net and against bytes chosen for their edge cases.
 * Random samples from Schema are written and read by both sides; fixed payloads then show what the
 * reader accepts, how that is written back, and what it refuses. The last group covers reading a
 * vector by position. Payloads that cannot be read must end in InvalidDataException, a rule that
 * several tests here share.
 */
using System.Text.Json;
using CsCheck;
using ProtoBuf.Meta;

namespace varn.proto.Tests;

public class SerializerTests
{
    static readonly RuntimeTypeModel Unpacked = Schema.Model(packed: false);
    /// <summary>
    /// Used only to feed the reader, since our writer does not pack its lists.
    /// </summary>
    static readonly RuntimeTypeModel Packed = Schema.Model(packed: true);
    /// <summary>
    /// The messages keep their data in public fields, which the JSON serializer skips by default;
    /// without this, Show could find two different messages equal.
    /// </summary>
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    [Fact]
    public void Every_message_agrees_both_ways_with_an_independent_implementation()
    {
        // The fixed seed makes each run try the same messages, so a failure can be repeated.
        var random = new Random(1);
        Assert.Equal(39, Schema.Types.Length);
        foreach (var type in Schema.Types)
        {
            for (var round = 0; round < 40; round++)
            {
                var message = Schema.Sample(type, random);
                var ours = VrLibSerializer.Serialize((ProtoMessage)message);

                // Equal bytes demand the same field order, the same omitted defaults and unpacked
                // lists, which is stricter than reading back alike.
                Assert.Equal(Theirs(Unpacked, message), ours);
                Assert.Equal(Show(message), Show(Unpacked.Deserialize(new MemoryStream(ours), null, type)));
                Assert.Equal(Show(message), Show(Read(type, Theirs(Unpacked, message))));
                Assert.Equal(Show(message), Show(Read(type, Theirs(Packed, message))));
            }
        }
    }

    /// <summary>
    /// In the mixed row, 0801 gives 1, the block 0A03 gives 0 and 300, and 0802 gives 2; all four
    /// are written back in that order, each under its own key. In the Message row, field 4 is the
    /// number that the schema skips, so its bytes are kept and moved behind the known fields.
    /// </summary>
    [Theory]
    [InlineData(typeof(CommonInt), "", "0800")]
    [InlineData(typeof(GambPlayer), "", "0800180028003000380040004800E80100")]
    [InlineData(typeof(CommonString), "", "")]
    [InlineData(typeof(CommonString), "0A00", "0A00")] // empty text is not absent text
    [InlineData(typeof(PhomListBo), "1200", "")] // except where a text starts empty
    [InlineData(typeof(CommonVectorValue), "08010A0300AC020802", "0801080008AC020802")] // packed and unpacked, mixed
    [InlineData(typeof(Message), "220178" + "0805" + "7D01020304", "08053000" + "220178" + "7D01020304")] // unknown fields go last
    [InlineData(typeof(User), "1A020801" + "1A020802", "0800" + "1A0408010802" + "2800")] // a repeated message merges
    [InlineData(typeof(User), "1B08011C", "0800" + "1A020801" + "2800")] // the group form
    [InlineData(typeof(varn.proto.Action), "120161" + "120162", "12026162")] // repeated bytes join
    [InlineData(typeof(CommonInt), "0801" + "0DFFFFFFFF", "08FFFFFFFFFFFFFFFFFF01")] // the last wins; fixed width is read
    public void What_is_read_is_written_in_its_plain_form(Type type, string read, string written) =>
        Assert.Equal(written, Convert.ToHexString(VrLibSerializer.Serialize(Read(type, Convert.FromHexString(read)))));

    /// <summary>
    /// Assert.Throws accepts only this exact exception type, not one derived from it or wrapped
    /// around it.
    /// </summary>
    [Theory]
    [InlineData(typeof(CommonInt), "0880")] // ends inside a number
    [InlineData(typeof(CommonString), "0A0561")] // the length runs past the end
    [InlineData(typeof(CommonString), "0AFFFFFFFF07")] // and is never allocated
    [InlineData(typeof(CommonInt), "0001")] // field 0
    [InlineData(typeof(CommonString), "0801")] // a number for a text
    [InlineData(typeof(CommonInt), "0A00")] // a text for a number
    [InlineData(typeof(LoginResponse), "2802")] // neither true nor false
    [InlineData(typeof(User), "090000000001000000")] // too wide for 32 bits
    public void A_malformed_payload_is_refused(Type type, string bytes) =>
        Assert.Throws<InvalidDataException>(() => Read(type, Convert.FromHexString(bytes)));

    /// <summary>
    /// Bytes of at most 60 never set the high bit and give keys for fields 0 to 7, so many inputs
    /// reach real fields of LoginResponse instead of failing at once as unknown or cut off.
    /// </summary>
    [Fact]
    public void Random_bytes_give_a_message_or_the_one_stated_failure() => Gen.Byte[0, 60].Array[0, 24].Sample(
        bytes => Record.Exception(() => VrLibSerializer.Deserialize<LoginResponse>(bytes)) is null or InvalidDataException, iter: 5000);

    /// <summary>
    /// The wire form has no way to say null inside a list, so writing throws instead of dropping
    /// the item and shifting those after it.
    /// </summary>
    [Fact]
    public void A_list_holding_null_is_not_written() =>
        Assert.Throws<InvalidOperationException>(() => VrLibSerializer.Serialize(CommonVectorValue.Of("a", null!)));

    /// <summary>
    /// The leading 2 is the count, and a stride of 2 makes two rows of 10, 11 and 20, 21, leaving
    /// 7. Texts have a position of their own, so "a" can be read while 7 still waits.
    /// </summary>
    [Fact]
    public void A_vector_is_read_by_position_and_never_beyond_what_it_holds()
    {
        var reader = CommonVectorValue.Of(2, 10, 11, 20, 21, 7).Add("a").Read();
        Assert.Equal([(10, 11L), (20, 21L)], reader.Rows(reader.Count(stride: 2), row => (row.Int(), row.Long())));
        Assert.Equal(("a", "none", 7, -1), (reader.Text(), reader.TextOr("none"), reader.LongOr(-1), reader.LongOr(-1)));

        // Against the numbers 2 and 1 << 32: a count of 2 with one number left, a value too wide
        // for an int, a skip past the end, a text where there is none, and lengths too large or
        // negative.
        Func<VectorReader, object>[] overreaches =
            [r => r.Count(), r => r.Skip().Int(), r => r.Skip(3), r => r.Text(), r => r.Longs(int.MaxValue), r => r.Longs(-1)];
        Assert.All(overreaches, read => Assert.Throws<InvalidDataException>(() => read(CommonVectorValue.Of(2, 1L << 32).Read())));
    }

    static byte[] Theirs(TypeModel model, object message)
    {
        var bytes = new MemoryStream();
        model.Serialize(bytes, message);
        return bytes.ToArray();
    }

    /// <summary>
    /// Calls through a delegate because MethodInfo.Invoke would wrap a failure in
    /// TargetInvocationException, and the tests for refused payloads look for the bare exception.
    /// GetMethod by name alone needs Deserialize to have a single public overload.
    /// </summary>
    static ProtoMessage Read(Type type, byte[] bytes) => typeof(VrLibSerializer).GetMethod(nameof(VrLibSerializer.Deserialize))!
        .MakeGenericMethod(type).CreateDelegate<Func<byte[], ProtoMessage>>()(bytes);

    static string Show(object message) => JsonSerializer.Serialize(message, message.GetType(), WithFields);
}
