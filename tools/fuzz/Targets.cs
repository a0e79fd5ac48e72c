using Kivra.Engine;
using Microsoft.Extensions.Time.Testing;

namespace Kivra.Fuzz;

/// <summary>
/// The fuzz targets. Each takes one input and raises <see cref="Finding"/>, or lets an unexpected exception escape, when the
/// code under test misbehaves: a decoder may only return its record or raise <see cref="InvalidDataException"/>, and may not
/// allocate more than a small multiple of the payload's size.
/// </summary>
static class Targets
{
    /// <summary>What a decoder may allocate: a list of numbers takes up to 8 bytes a payload byte, doubled while it grows, and copied once.</summary>
    const long BytesPerPayloadByte = 64;
    const long Headroom = 64 * 1024;

    /// <summary>A read that ends inside a frame logs one line, which the frame cutter may make afresh each time.</summary>
    const int LogLineBytes = 256;

    public static readonly IReadOnlyDictionary<string, Action<byte[]>> All = new Dictionary<string, Action<byte[]>>
    {
        ["frames"] = Frames,
        ["wire"] = input => Decode(Messages.All, input),
        ["answers"] = input => Decode(Answers.All, input),
    };

    /// <summary>
    /// Gives the decoders the clock that the client gives them, a fixed one, and runs each once, so that what their types set up on
    /// first use is not counted against an input.
    /// </summary>
    public static void WarmUp()
    {
        Stage.Start(new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero)), platform: null!);
        foreach (var decoder in Messages.All.Concat(Answers.All)) Quietly(decoder, []);
    }

    /// <summary>The first byte is the size of the reads in which the rest arrives; every frame cut must lie whole in the input.</summary>
    static void Frames(byte[] input)
    {
        if (input.Length == 0) return;
        var readSize = 1 + input[0];
        long delivered = 0;
        var cutter = new FrameCutter(packet =>
        {
            if (packet.serviceId < 0 && packet.serviceId != IService.RECEIVE_DATA_FAIL)
                throw new Finding($"The peer raised the transport's own event {packet.serviceId}.");
            delivered += packet.data?.Length ?? 0;
        });
        var reads = (input.Length - 1 + readSize - 1) / readSize;
        Bounded("frames", input.Length, reads * LogLineBytes, () =>
        {
            for (var start = 1; start < input.Length; start += readSize)
                cutter.ReceiveData(input.AsSpan(start, Math.Min(readSize, input.Length - start)));
        });
        if (delivered > input.Length) throw new Finding($"{delivered} payload bytes were cut from an input of {input.Length}.");
    }

    /// <summary>The first byte chooses the decoder; the rest is the payload.</summary>
    static void Decode(Decoder[] decoders, byte[] input)
    {
        if (input.Length == 0) return;
        var decoder = decoders[input[0] % decoders.Length];
        var payload = input[1..];
        Bounded(decoder.Name, payload.Length, 0, () => Quietly(decoder, payload));
    }

    static void Quietly(Decoder decoder, byte[] payload)
    {
        try
        {
            decoder.Decode(payload);
        }
        catch (InvalidDataException)
        {
        }
    }

    static void Bounded(string name, int size, long logged, System.Action run)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        run();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (allocated > Headroom + logged + BytesPerPayloadByte * size)
            throw new Finding($"{name} allocated {allocated:N0} bytes for an input of {size:N0}.");
    }
}

/// <summary>A fault that a target found, beside the exceptions that escape on their own.</summary>
sealed class Finding(string message) : Exception(message);
