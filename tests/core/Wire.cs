using System.Buffers.Binary;
using System.Text;

namespace Kivra.Core.Tests;

/// <summary>Frames written out by hand, byte by byte, so that a test does not lean on the client's own encoder.</summary>
static class Wire
{
    /// <summary>Ids that no part of the client takes for its own.</summary>
    public const int FREE_ID = 990_000;

    public static byte[] Frame(int id, byte[] payload, string magic = "K2", int? length = null)
    {
        var header = new byte[10];
        Encoding.ASCII.GetBytes(magic, header);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(2), id);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(6), length ?? payload.Length);
        return [.. header, .. payload];
    }

    public static byte[] Bytes(int count, int seed = 1)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Writes each piece in a send of its own, and lets the client read it all before the next.</summary>
    public static void PushPieces(this PracticeClient client, params IEnumerable<byte[]> pieces)
    {
        foreach (var piece in pieces)
        {
            client.Connection.PushBytes(piece);
            client.Step();
        }
    }

    public static string Show(IEnumerable<(int Id, byte[] Data)> frames) =>
        string.Join(" ", frames.Select(frame => $"{frame.Id}:{frame.Data.Length}:{Convert.ToHexString(frame.Data.AsSpan(0, Math.Min(frame.Data.Length, 8)))}:{frame.Data.Aggregate(0, (hash, b) => hash * 31 + b)}"));
}
