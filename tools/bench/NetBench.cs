/*
 * Encodes one frame, repeats it 200,000 times in a block, and pushes that block through a
 * signed-out client's connection seven times. After each push the client is stepped until the
 * Counter has seen the whole block, and the median of the rounds' rates is reported.
 */
using System.Diagnostics;

namespace Kivra.Bench;

/// <summary>Small frames from the server's socket, through the receive thread and the hub, to a listener.</summary>
static class NetBench
{
    const int FramesPerRound = 200_000, Rounds = 7, Id = 990_000;

    public static void Run(Bench bench)
    {
        using var client = PracticeClient.SignedOut();
        var counter = new Counter();
        Stage.Keep(new Node { Name = "Counter" }.Attach(counter).Node);
        var frame = new WireFrame(Id, CommonVectorValue.Of(7, 1_234_567)).Encode();
        var block = new byte[frame.Length * FramesPerRound];
        for (var i = 0; i < FramesPerRound; i++) frame.CopyTo(block, i * frame.Length);

        List<double> rates = [];
        for (var round = 0; round < Rounds; round++)
        {
            // Reset before the push, because the wait below ends on this count: a leftover 200,000
            // would end it at once.
            counter.count = 0;
            var start = Stopwatch.GetTimestamp();
            client.Connection.PushBytes(block);
            while (counter.count < FramesPerRound) client.Step();
            rates.Add(FramesPerRound / Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
        bench.Figure($"frames of {frame.Length} bytes from socket to listener", Bench.Percentile(rates, 50), "a second", atLeast: 100_000);
    }

    sealed class Counter : GameListener
    {
        public int count;

        public override bool ProcessSocketData(int serviceId, byte[] data)
        {
            // Frames with other service ids are left out, so that only the pushed ones end a
            // round.
            if (serviceId == Id) count++;
            return false;
        }
    }
}
