/*
 * Parses a protocol-buffer payload into a message by running the message's whole Describe once per
 * field on the wire. ReadInto reads a tag, and the described field with that number consumes the
 * value through Take; fields nobody takes are kept as raw bytes. Merge starts a new reader for
 * each nested message, so tag, taken and the stream position belong to one message only. Malformed
 * data throws, either here or in the protobuf input stream.
 */
using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace varn.proto;

/// <summary>Reads the fields of one message: each field on the wire goes to the described field that has its number.</summary>
sealed class FieldReader(byte[] data, CodedInputStream input) : FieldCodec
{
    uint tag;
    /// <summary>
    /// Reset before each Describe and set by Take; if still false afterwards, the field is unknown.
    /// </summary>
    bool taken;

    WireType Wire => GetTagWireType(tag);

    public static T Merge<T>(byte[] data, T message) where T : ProtoMessage
    {
        new FieldReader(data, new CodedInputStream(data)).ReadInto(message);
        return message;
    }

    public override void NonEmpty(int number, ref string value)
    {
        if (Take(number)) value = Delimited().ToStringUtf8();
    }

    public override void Present(int number, ref string? value)
    {
        if (Take(number)) value = Delimited().ToStringUtf8();
    }

    public override void Present(int number, ref byte[]? value)
    {
        // A repeated occurrence is appended to the earlier bytes, not put in their place.
        if (Take(number)) value = [.. value ?? [], .. Delimited().Span];
    }

    public override void Present<T>(int number, ref T? value) where T : class
    {
        // Reuses the message from an earlier occurrence: scalars that arrive again overwrite,
        // lists grow.
        if (Take(number)) value = Merge(Nested(), value ?? new T());
    }

    public override void Each(int number, List<int> values)
    {
        // Accepts packed and single numbers alike, although FieldWriter never packs.
        if (Take(number)) values.AddRange(Numbers().Select(Narrow));
    }

    public override void Each(int number, List<long> values)
    {
        if (!Take(number)) return;
        // A single number goes straight into the list, without the temporary one that Numbers
        // would build.
        if (Wire == WireType.LengthDelimited) values.AddRange(Numbers());
        else values.Add(Number());
    }

    public override void Each(int number, List<string> values)
    {
        if (Take(number)) values.Add(Delimited().ToStringUtf8());
    }

    public override void Each<T>(int number, List<T> values)
    {
        if (Take(number)) values.Add(Merge(Nested(), new T()));
    }

    protected override void Int32(int number, ref int value, bool written)
    {
        if (Take(number)) value = Narrow(Number());
    }

    protected override void Int64(int number, ref long value, bool written)
    {
        if (Take(number)) value = Number();
    }

    protected override void Bool(int number, ref bool value, bool written)
    {
        // Strict: 0 and 1 are accepted, and another number such as 2 throws.
        if (Take(number)) value = Number() switch { 0 => false, 1 => true, var other => throw Malformed($"{other} is no truth value") };
    }

    void ReadInto(ProtoMessage message)
    {
        while (!input.IsAtEnd)
        {
            // Marks the position before the tag, so that an unknown field is copied with its tag
            // and can be written back unchanged.
            var start = (int)input.Position;
            tag = input.ReadTag();
            taken = false;
            // At most one described field acts on this tag; the others see a different number and
            // do nothing.
            message.Describe(this);
            if (taken) continue;
            // A tag's low 3 bits can also hold 6 or 7, which are no wire types: tag 14 is field 1
            // with type 6.
            if (Wire > WireType.Fixed32) throw WrongWireType();
            input.SkipLastField();
            (message.extensionObject ??= []).AddRange(data.AsSpan(start..(int)input.Position));
        }
    }

    /// <summary>
    /// The assignment runs only when the numbers match and yields true, so a match both reports and
    /// records itself.
    /// </summary>
    bool Take(int number) => GetTagFieldNumber(tag) == number && (taken = true);

    long Number() => Wire switch
    {
        WireType.Varint => input.ReadInt64(),
        WireType.Fixed64 => input.ReadSFixed64(),
        WireType.Fixed32 => input.ReadSFixed32(),
        _ => throw WrongWireType(),
    };

    /// <summary>One number, or a packed run of them.</summary>
    List<long> Numbers()
    {
        // A number that is not length-delimited becomes a list of one, which lets callers treat
        // both forms the same.
        if (Wire != WireType.LengthDelimited) return [Number()];
        var run = Delimited().CreateCodedInput();
        List<long> numbers = [];
        while (!run.IsAtEnd) numbers.Add(run.ReadInt64());
        return numbers;
    }

    ByteString Delimited() => Wire == WireType.LengthDelimited ? input.ReadBytes() : throw WrongWireType();

    /// <summary>A nested message's bytes, whether it has a length prefix or is enclosed as a group.</summary>
    byte[] Nested()
    {
        if (Wire != WireType.StartGroup) return Delimited().ToByteArray();
        // The tag is already read, so this is where the group's content starts. Skipping moves
        // past the end tag, whose size is then subtracted: for field 1 that is one byte.
        var start = (int)input.Position;
        input.SkipLastField();
        return data[start..((int)input.Position - CodedOutputStream.ComputeTagSize(GetTagFieldNumber(tag)))];
    }

    /// <summary>
    /// The cast wraps, so a value out of range no longer equals itself: 2147483648 becomes
    /// -2147483648 and throws, while -1 passes.
    /// </summary>
    int Narrow(long value) => value == (int)value ? (int)value : throw Malformed($"{value} does not fit in 32 bits");

    InvalidDataException WrongWireType() => Malformed($"wire type {(int)Wire} is not possible here");

    InvalidDataException Malformed(string reason) => new($"Malformed field {GetTagFieldNumber(tag)}: {reason}.");
}
