using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Kivra.Core;

/// <summary>
/// The frame format, and the cutting of a byte stream back into frames. A frame is the magic "K2", the service id and the payload's
/// length (both big-endian, four bytes), then the payload.
/// </summary>
public sealed class FrameCutter(ICallback.CallFunc2<SocketData> deliver)
{
    public const int MAX_PAYLOAD = 1_000_000;
    const int HEADER = ISocket.REQUIRE_BYTE_READ_MIN;
    const int INCOMPLETE = 0, BROKEN = -1;

    /// <summary>The bytes held back from earlier reads: the start of a frame that is not whole yet.</summary>
    readonly ArrayBufferWriter<byte> leftover = new();

    static ReadOnlySpan<byte> Magic => "K2"u8;

    public static byte[] Encode(SocketData packet)
    {
        byte[] frame = [.. Magic, 0, 0, 0, 0, 0, 0, 0, 0, .. packet.data ?? []];
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(2), packet.serviceId);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(6), frame.Length - HEADER);
        return frame;
    }

    /// <summary>Delivers the frames that this read completes. A broken frame drops the rest of the read; the next is cut afresh.</summary>
    public void ReceiveData(ReadOnlySpan<byte> read)
    {
        leftover.Write(read);
        var rest = leftover.WrittenSpan;
        while (rest.Length >= HEADER)
        {
            var used = ProcessReceiveData(rest);
            if (used == INCOMPLETE) break;
            rest = used == BROKEN ? [] : rest[used..];
        }
        if (rest.Length == leftover.WrittenCount) return;
        leftover.ResetWrittenCount();
        leftover.Write(rest);
    }

    int ProcessReceiveData(ReadOnlySpan<byte> bytes)
    {
        var serviceId = BinaryPrimitives.ReadInt32BigEndian(bytes[2..]);
        var length = BinaryPrimitives.ReadInt32BigEndian(bytes[6..]);
        var available = bytes.Length - HEADER;
        if (!bytes.StartsWith(Magic)) return Report("------- Magic fail ::: " + Encoding.UTF8.GetString(bytes[..2]), BROKEN);
        if (length > MAX_PAYLOAD) return Report($"------- Length too long ::: {length}", BROKEN);
        if (length > available) return Report($"------- Not receive enough data ::: {available} ::: vs {length}", INCOMPLETE);
        if (length < 0)
        {
            deliver(new(IService.RECEIVE_DATA_FAIL, null));
            return Report($"------- Length is negative ::: {length}", BROKEN);
        }

        // Negative ids are the transport's own events; a peer must not be able to raise them.
        if (serviceId < 0) return Report($"------- Service id is negative ::: {serviceId}", HEADER + length);
        deliver(new(serviceId, bytes.Slice(HEADER, length).ToArray()));
        return HEADER + length;
    }

    static int Report(string line, int result)
    {
        Log.Info(line);
        return result;
    }
}
