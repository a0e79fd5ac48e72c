/*
 * Packs game messages into length-prefixed frames and unpacks them again. Encode and ReadAsync
 * share one layout, ten header bytes and then the payload, so a change to either must be made in
 * both. A received frame keeps its payload as raw bytes; the typed readers deserialise it on each
 * call, and the caller picks the reader that suits the Id.
 */
using System.Buffers.Binary;

namespace Kivra.Practice;

/// <summary>A frame of the game stream: "K2", the command code, the payload's length (both big-endian) and the payload.</summary>
public record WireFrame(int Id, byte[] Payload)
{
    public const int HeaderSize = 10;
    const int MaxPayload = 1_000_000;

    public WireFrame(int id, ProtoMessage? message) : this(id, message == null ? [] : VrLibSerializer.Serialize(message))
    {
    }

    static ReadOnlySpan<byte> Magic => "K2"u8;

    public T Parse<T>() where T : ProtoMessage, new() => VrLibSerializer.Deserialize<T>(Payload);

    public CommonVectorValue Vector() => Parse<CommonVectorValue>();

    public VectorReader Read() => new(Payload);

    public long Number() => Parse<CommonInt>().value;

    public string Text() => Parse<CommonString>().value ?? "";

    public byte[] Encode()
    {
        var bytes = new byte[HeaderSize + Payload.Length];
        Magic.CopyTo(bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(2), Id);
        // Two bytes of magic and four of Id put the length at offset 6, and its own four bytes end
        // the header at 10.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(6), Payload.Length);
        Payload.CopyTo(bytes, HeaderSize);
        return bytes;
    }

    /// <exception cref="EndOfStreamException">The peer has closed the stream.</exception>
    /// <exception cref="InvalidDataException">What follows is no frame.</exception>
    public static async Task<WireFrame> ReadAsync(Stream stream)
    {
        var header = new byte[HeaderSize];
        await stream.ReadExactlyAsync(header).ConfigureAwait(false);
        var length = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(6));
        // Checked before the payload is allocated, so a bad header cannot ask for a huge or
        // negative buffer. A length of 0 passes and gives an empty payload.
        if (!header.AsSpan().StartsWith(Magic) || length is < 0 or > MaxPayload) throw new InvalidDataException("Not a frame header.");
        var payload = new byte[length];
        await stream.ReadExactlyAsync(payload).ConfigureAwait(false);
        return new WireFrame(BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(2)), payload);
    }
}
