using System.Diagnostics;
using Google.Protobuf;
using Kivra.Screens;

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
        client.WaitUntil(() => Game.main.netHandler.QueuesEmpty, what: "the last spoiled frames to be handed out");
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
        client.WaitUntil(() => client.IsSettled, what: "the client to settle after coming back");
    }

    /// <summary>
    /// The kinds of frame that the server sends in <paramref name="seconds"/> while the player does only what
    /// <paramref name="meanwhile"/> does on each frame, in the order they first came: the phases of the rounds that run meanwhile.
    /// </summary>
    public static int[] PhasesOfRounds(this PracticeClient client, double seconds, Action? meanwhile = null)
    {
        var connection = client.Connection;
        var (before, until) = (connection.FramesSent, client.Clock.GetUtcNow() + TimeSpan.FromSeconds(seconds));
        while (client.Clock.GetUtcNow() < until)
        {
            meanwhile?.Invoke();
            client.Step();
        }
        return [.. SentSince(connection, before).Select(frame => frame.Id).Except(NotOfTheRound)];
    }

    /// <summary>Frames that the server sends whatever the round does: its pings, balance updates and event news.</summary>
    static readonly int[] NotOfTheRound = [IService.PONG, IService.UPDATE_BALANCE, IService.GET_BOOM_EVENT];

    /// <summary>
    /// Cuts the connection once in each phase of the rounds that run at a table of screen
    /// <typeparamref name="T"/>. Before each cut the user takes part in a round by <paramref name="takePart"/> (which says whether it
    /// could) and acts as <paramref name="meanwhile"/> does on every frame; as soon as the server has sent the next frame of the phase
    /// it drops the client. While the user's part in the round is in play the client comes back to the table on a new screen, else
    /// to the home screen, from which <paramref name="sitDown"/> goes back to a table; either way <paramref name="agrees"/> holds soon
    /// after. Gives in how many phases the connection was cut, and how many of those cuts resumed at the table.
    /// </summary>
    public static (int Cut, int Resumed) CutInEachPhase<T>(this PracticeClient client, Func<T, bool> takePart, Action sitDown, Action agrees,
        Action<T>? meanwhile = null) where T : class
    {
        var (scene, cut, resumed) = (client.Find<T>(), 0, 0);
        var phases = client.PhasesOfRounds(180, () =>
        {
            if (client.All<T>().FirstOrDefault() is { } shown) meanwhile?.Invoke(shown);
        });
        foreach (var phase in phases)
        {
            var connection = client.Connection;
            var (before, inRound, until) = (connection.FramesSent, false, client.Clock.GetUtcNow() + TimeSpan.FromSeconds(180));
            bool Reached()
            {
                if (client.All<T>().FirstOrDefault() is not { } shown) return false;
                meanwhile?.Invoke(shown);
                if (!inRound && (inRound = takePart(shown))) before = connection.FramesSent;
                return inRound && SentSince(connection, before).Any(frame => frame.Id == phase);
            }
            // A frame that came only once, such as a player buying in again, may not come back.
            var reached = false;
            while (!(reached = Reached()) && client.Clock.GetUtcNow() < until) client.Step();
            if (!reached) continue;
            cut++;
            client.CutConnection();

            // A new connection opens at home and moves on to the table when a round holds the user.
            client.WaitUntil(() => client.Connection.Account != null, 30);
            client.WaitUntil(() => client.All<T>().Any(shown => shown != scene) || Stage.ScreenName == ScreenNames.HOME && !Game.main.netHandler.isChangeScene, 30);
            client.WaitUntil(() => client.IsSettled, what: "the client to settle after coming back");
            if (client.All<T>().Any(shown => shown != scene))
            {
                resumed++;
            }
            else
            {
                if (Stage.ScreenName != ScreenNames.HOME || GameData.main.GetBalance() != client.Account.Balance)
                    throw new InvalidOperationException($"After the connection was cut on frame {phase}, the client shows {Stage.ScreenName} with a balance of {GameData.main.GetBalance()}, not the server's {client.Account.Balance}.");
                sitDown();
            }
            scene = client.Find<T>();
            // A result under way when the user came back shows its balances at the end of its steps. Each look is judged once: the
            // server may move on between two looks, while the answer that tells the client is still on its way.
            Exception? disagreement;
            for (var settled = client.Clock.GetUtcNow() + TimeSpan.FromSeconds(8); (disagreement = Disagreement(agrees)) != null
                && client.Clock.GetUtcNow() < settled;)
                client.Step();
            if (disagreement != null)
                throw new InvalidOperationException($"After the connection was cut on frame {phase}: {disagreement.Message}", disagreement);
        }
        return (cut, resumed);
    }

    /// <summary>What the check found wrong, or null when it holds.</summary>
    static Exception? Disagreement(Action check)
    {
        try
        {
            check();
            return null;
        }
        catch (Exception failure)
        {
            return failure;
        }
    }

    /// <summary>
    /// Cuts the connection twice in a spin: once when the server has taken the stake but its answer has not come, and once when the
    /// answer has come (<paramref name="answered"/>) while it still plays out (<paramref name="playing"/>). Each time the client is
    /// back at home with the server's balance, and <paramref name="enter"/> goes back to the game, where the player starts.
    /// </summary>
    public static void CutInEachPhaseOfASpin(this PracticeClient client, Action enter, Action spin, Func<bool> answered, Func<bool> playing)
    {
        client.Connection.Muted = true;
        spin();
        BackHomeWithTheServersBalance(client, "before the answer to a spin");

        enter();
        spin();
        client.WaitUntil(answered, 5, "the answer to the spin");
        if (!playing()) throw new InvalidOperationException("The spin had played out before the connection could be cut.");
        BackHomeWithTheServersBalance(client, "while a spin played out");
        enter();
    }

    static void BackHomeWithTheServersBalance(PracticeClient client, string when)
    {
        client.ReconnectToTheServersBalance();
        client.WaitForScreen(ScreenNames.HOME);
        if (GameData.main.GetBalance() != client.Account.Balance)
            throw new InvalidOperationException($"After the connection was cut {when}, the client shows a balance of {GameData.main.GetBalance()}, not the server's {client.Account.Balance}.");
    }

    static IEnumerable<WireFrame> SentSince(Connection connection, int sentBefore)
    {
        var answers = connection.Answers;
        return answers.TakeLast(Math.Min(connection.FramesSent - sentBefore, answers.Length));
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
