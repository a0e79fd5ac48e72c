/*
 * Serializes a message by handing its Describe a writer that emits each field the presence rule
 * lets through, in the order described. Write calls itself for nested messages, because a length
 * prefix needs their finished bytes. Everything ends in Varint or Delimited, so only those two
 * wire types are produced for described fields. Bytes of unknown fields follow at the end.
 */
using System.Runtime.InteropServices;
using System.Text;
using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace varn.proto;

/// <summary>Writes the fields of one message. Lists are never packed, and every element is written, so positions survive.</summary>
sealed class FieldWriter(CodedOutputStream output) : FieldCodec
{
    const int BufferSize = 128;

    public static byte[] Write(ProtoMessage message)
    {
        var bytes = new MemoryStream();
        // Disposing flushes the buffered output into the stream, which must happen before the
        // unknown bytes are appended; leaveOpen keeps the stream usable for that.
        using (var output = new CodedOutputStream(bytes, BufferSize, leaveOpen: true))
            message.Describe(new FieldWriter(output));
        // A null list gives an empty span, so a message without unknown fields adds nothing here.
        bytes.Write(CollectionsMarshal.AsSpan(message.extensionObject));
        return bytes.ToArray();
    }

    public override void NonEmpty(int number, ref string value)
    {
        if (!string.IsNullOrEmpty(value)) Text(number, value);
    }

    public override void Present(int number, ref string? value)
    {
        if (value != null) Text(number, value);
    }

    public override void Present(int number, ref byte[]? value)
    {
        if (value != null) Delimited(number, value);
    }

    public override void Present<T>(int number, ref T? value) where T : class
    {
        if (value != null) Delimited(number, Write(value));
    }

    public override void Each(int number, List<int> values)
    {
        foreach (var value in values) Varint(number, value);
    }

    public override void Each(int number, List<long> values)
    {
        foreach (var value in values) Varint(number, value);
    }

    public override void Each(int number, List<string> values)
    {
        // Null throws rather than being skipped, since a gap would move the later elements down
        // one index.
        foreach (var value in values) Text(number, value ?? throw NullElement(number));
    }

    public override void Each<T>(int number, List<T> values)
    {
        // Each element gets its own tag and length, even an empty message, which is written with
        // length 0.
        foreach (var value in values) Delimited(number, Write(value ?? throw NullElement(number)));
    }

    protected override void Int32(int number, ref int value, bool written)
    {
        if (written) Varint(number, value);
    }

    protected override void Int64(int number, ref long value, bool written)
    {
        if (written) Varint(number, value);
    }

    protected override void Bool(int number, ref bool value, bool written)
    {
        if (written) Varint(number, value ? 1 : 0);
    }

    void Varint(int number, long value)
    {
        output.WriteTag(number, WireType.Varint);
        // Ints arrive here widened to 64 bits, so a negative one such as -1 takes ten bytes;
        // FieldReader narrows it back.
        output.WriteInt64(value);
    }

    void Text(int number, string value) => Delimited(number, Encoding.UTF8.GetBytes(value));

    void Delimited(int number, byte[] value)
    {
        output.WriteTag(number, WireType.LengthDelimited);
        // Wraps the array without copying it; the bytes are written before this method returns, so
        // the wrapper does not outlive the call.
        output.WriteBytes(UnsafeByteOperations.UnsafeWrap(value));
    }

    static InvalidOperationException NullElement(int number) => new($"The list in field {number} holds null, which cannot be written.");
}
