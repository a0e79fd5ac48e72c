using System.Diagnostics;
using Google.Protobuf;

namespace Kivra.Driver;

/// <summary>
/// A hostile server: it takes the frames that the practice server really sent and throws them back at the client spoiled (cut short,
/// with bytes flipped, as noise, with extreme numbers, or out of their order) while the player taps at random. The client must live
/// through it without freezing on a frame or allocating without bound.
/// </summary>
public static class HostileNetwork
{
    /// <summary>The longest a frame may take, on a busy machine; a frame that loops on a count from the wire takes far longer.</summary>
    public static readonly TimeSpan LongestFrame = TimeSpan.FromSeconds(2);

    /// <summary>The most a frame may allocate; a list sized by a count from the wire allocates far more.</summary>
    public const long MostBytesAFrame = 64 << 20;

    static readonly ulong[] Extremes =
        [0, ulong.MaxValue, int.MaxValue, unchecked((ulong)int.MinValue), long.MaxValue, unchecked((ulong)long.MinValue), 1_000_000_000, 255];

    /// <summary>What the barrage did, for the test's message.</summary>
    public sealed record Report(int Frames, int Taps, int ErrorsLogged, TimeSpan SlowestFrame, long MostAllocated);

    /// <summary>
    /// The frames the server has sent on the newest connection since <paramref name="from"/> frames had been sent, less its pongs,
    /// which say nothing about the screen.
    /// </summary>
    public static WireFrame[] Recorded(PracticeClient client, int from = 0) =>
        [.. client.Connection.Answers.Skip(from).Where(frame => frame.Id != IService.PONG)];

    /// <summary>
    /// Mutes the server's games and sends <paramref name="frames"/> spoiled frames made from <paramref name="real"/>, with a random tap
    /// every few frames, then unmutes. Errors in the log are allowed meanwhile (a dropped frame is logged); a frame that throws out of
    /// the stage, takes longer than <see cref="LongestFrame"/> or allocates more than <see cref="MostBytesAFrame"/> fails.
    /// </summary>
    public static Report Barrage(this PracticeClient client, IReadOnlyList<WireFrame> real, int seed, int frames = 400, bool taps = true)
    {
        if (real.Count == 0) throw new ArgumentException("There is nothing to spoil.", nameof(real));
        var random = new Random(seed);
        var connection = client.Connection;
        var (slowest, most, tapped) = (TimeSpan.Zero, 0L, 0);
        connection.Muted = true;
        client.Log.ToleratesErrors = true;
        try
        {
            for (var sent = 0; sent < frames; sent++)
            {
                var frame = Spoil(real, random);
                connection.Push(frame.Frame);
                if (taps && random.Next(4) == 0)
                {
                    var size = Stage.Root.Size;
                    client.TapAt(new Vector2(random.NextSingle() * size.X, random.NextSingle() * size.Y));
                    tapped++;
                }
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var clock = Stopwatch.StartNew();
                client.Step();
                var took = clock.Elapsed;
                var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
                if (took > LongestFrame || bytes > MostBytesAFrame)
                    throw new InvalidOperationException($"Frame {sent} ({frame.Describe}) took {took.TotalMilliseconds:0} ms and allocated {bytes:N0} bytes.");
                (slowest, most) = (took > slowest ? took : slowest, Math.Max(most, bytes));
            }
        }
        finally
        {
            connection.Muted = false;
        }
        client.Wait(1);
        var errors = client.Log.Errors.Count;
        client.Log.Clear();
        client.Log.ToleratesErrors = false;
        return new Report(frames, tapped, errors, slowest, most);
    }

    /// <summary>The server drops the client, which connects and signs in again by itself, and shows the server's balance again.</summary>
    public static void ReconnectToTheServersBalance(this PracticeClient client)
    {
        client.CutConnection();
        client.WaitUntil(() => client.Connection.Account != null && GameData.main.GetBalance() == client.Account.Balance, 30);
        client.Wait(5);
    }

    readonly record struct Spoiled(WireFrame Frame, string Describe);

    static Spoiled Spoil(IReadOnlyList<WireFrame> real, Random random)
    {
        var frame = real[random.Next(real.Count)];
        var payload = frame.Payload;
        switch (random.Next(6))
        {
            case 0:
                return new(frame with { Payload = payload[..random.Next(payload.Length + 1)] }, $"{frame.Id} cut short");
            case 1:
                var flipped = payload.ToArray();
                for (var i = 0; i < 1 + random.Next(3) && flipped.Length > 0; i++) flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                return new(frame with { Payload = flipped }, $"{frame.Id} with bytes flipped");
            case 2:
                var noise = new byte[random.Next(80)];
                random.NextBytes(noise);
                return new(frame with { Payload = noise }, $"{frame.Id} as noise");
            case 3 or 4:
                return new(frame with { Payload = WithExtremes(payload, random) }, $"{frame.Id} with extreme numbers");
            default:
                return new(frame, $"{frame.Id} out of its order");
        }
    }

    /// <summary>The payload read as protocol-buffer fields, with some of its numbers, packed or plain, at an extreme.</summary>
    static byte[] WithExtremes(byte[] payload, Random random) => TryRewrite(payload, random, 0, out var rewritten) ? rewritten : payload;

    static bool TryRewrite(byte[] payload, Random random, int depth, out byte[] rewritten)
    {
        rewritten = payload;
        try
        {
            var input = new CodedInputStream(payload);
            using var buffer = new MemoryStream();
            var output = new CodedOutputStream(buffer);
            for (uint tag; (tag = input.ReadTag()) != 0;)
            {
                output.WriteTag(tag);
                switch (WireFormat.GetTagWireType(tag))
                {
                    case WireFormat.WireType.Varint:
                        var number = input.ReadUInt64();
                        output.WriteUInt64(random.Next(3) == 0 ? Extremes[random.Next(Extremes.Length)] : number);
                        break;
                    case WireFormat.WireType.Fixed32:
                        output.WriteFixed32(input.ReadFixed32());
                        break;
                    case WireFormat.WireType.Fixed64:
                        output.WriteFixed64(input.ReadFixed64());
                        break;
                    case WireFormat.WireType.LengthDelimited:
                        var inner = input.ReadBytes().ToByteArray();
                        if (depth < 4 && TryRewrite(inner, random, depth + 1, out var message)) inner = message;
                        else if (TryRewritePacked(inner, random, out var packed)) inner = packed;
                        output.WriteBytes(ByteString.CopyFrom(inner));
                        break;
                    default:
                        return false;
                }
            }
            output.Flush();
            rewritten = buffer.ToArray();
            return true;
        }
        catch (InvalidProtocolBufferException)
        {
            return false;
        }
    }

    static bool TryRewritePacked(byte[] payload, Random random, out byte[] rewritten)
    {
        rewritten = payload;
        try
        {
            var input = new CodedInputStream(payload);
            using var buffer = new MemoryStream();
            var output = new CodedOutputStream(buffer);
            while (!input.IsAtEnd)
            {
                var number = input.ReadUInt64();
                output.WriteUInt64(random.Next(3) == 0 ? Extremes[random.Next(Extremes.Length)] : number);
            }
            output.Flush();
            rewritten = buffer.ToArray();
            return true;
        }
        catch (InvalidProtocolBufferException)
        {
            return false;
        }
    }
}
