/*
 * Writes raw bytes to the client through the practice server and compares the frames that reach a
 * probe with the frames that were built. Wire.Frame builds a frame, optionally with a false
 * length, and PushPieces sends byte runs as separate pieces, so a test decides where a read ends.
 * The probe also records connection events, and the client's log shows how a fault was reported.
 * The last tests cut or refuse the connection itself and count the retries.
 */
using CsCheck;
using static varn.proto.IService;

namespace Kivra.Core.Tests;

/// <summary>The frame stream as the server's socket writes it and the listeners get it, over a real loopback connection.</summary>
public sealed class FrameStreamTests
{
    /// <summary>
    /// The sizes cover an empty payload, a single byte, one just over MAX_BUFFER_SIZE and one of
    /// 40,000 bytes, with small frames after the large ones to show that the next boundary is still
    /// found. int.MaxValue is the highest id an int can hold.
    /// </summary>
    static readonly (int Id, byte[] Data)[] Stream =
    [
        (Wire.FREE_ID, []),
        (Wire.FREE_ID + 1, [7]),
        (Wire.FREE_ID + 2, Wire.Bytes(9)),
        (Wire.FREE_ID + 3, Wire.Bytes(ISocket.MAX_BUFFER_SIZE + 3, seed: 2)),
        (int.MaxValue, Wire.Bytes(10, seed: 3)),
        (Wire.FREE_ID + 4, Wire.Bytes(40_000, seed: 4)),
        (Wire.FREE_ID + 5, [0]),
    ];

    [Fact]
    public void Any_split_of_a_frame_stream_gives_the_same_frames()
    {
        using var client = PracticeClient.SignedOut();
        var probe = Probe.Keep();
        byte[] bytes = [.. Stream.SelectMany(frame => Wire.Frame(frame.Id, frame.Data))];

        // All in one, a byte at a time through the first headers, and then cuts anywhere.
        List<int[]> splits = [[], [.. Enumerable.Range(1, 40)]];
        // One thread only, because the lambda adds to a plain List, which does not allow
        // concurrent adds.
        Gen.Int[1, bytes.Length - 1].Array[1, 12].Sample(cuts => splits.Add(cuts), iter: 25, threads: 1);
        foreach (var cuts in splits)
        {
            // The probe keeps what it got, so it is emptied before each split to compare that
            // split alone.
            probe.items.Clear();
            // Random cuts may repeat or come unsorted. Cuts 5, 2, 5 in 9 bytes become ends 2, 5, 9
            // and so the pieces 0..2, 2..5 and 5..9, with none empty.
            int[] ends = [.. cuts.Distinct().Order(), bytes.Length];
            client.PushPieces(ends.Select((end, i) => bytes[(i == 0 ? 0 : ends[i - 1])..end]));
            Assert.Equal(Wire.Show(Stream), Wire.Show(probe.Frames));
        }
        Assert.Empty(probe.Events);
    }

    [Fact]
    public void A_payload_of_a_million_bytes_passes_and_one_more_is_refused()
    {
        using var client = PracticeClient.SignedOut();
        var probe = Probe.Keep();
        var (most, tooMany) = (Wire.Bytes(FrameCutter.MAX_PAYLOAD), Wire.Bytes(FrameCutter.MAX_PAYLOAD + 1));

        client.PushPieces(Wire.Frame(Wire.FREE_ID, most), Wire.Frame(Wire.FREE_ID + 1, tooMany), Wire.Frame(Wire.FREE_ID + 2, [1]));

        // The oversized frame is missing but the one after it arrives, as it was pushed as a piece
        // of its own.
        Assert.Equal(Wire.Show([(Wire.FREE_ID, most), (Wire.FREE_ID + 2, [1])]), Wire.Show(probe.Frames));
        Assert.True(client.Log.Contains("------- Length too long ::: 1000001"));
    }

    /// <summary>
    /// The columns are the fault, the log line, the events raised and what survives of the first
    /// read. Among these rows only a negative length raises RECEIVE_DATA_FAIL.
    /// </summary>
    public static TheoryData<string, string, int[], string> BrokenReads => new()
    {
        { "4B33", "------- Magic fail ::: K3", [], "" },
        { "0000", "------- Magic fail ::: \0\0", [], "" },
        { "header of 1000001", "------- Length too long ::: 1000001", [], "" },
        { "header of -1", "------- Length is negative ::: -1", [RECEIVE_DATA_FAIL], "" },
        { "id -3", "------- Service id is negative ::: -3", [], "first" },
    };

    /// <summary>
    /// A read holding a broken frame loses the frames after it, except where only the id is wrong; the client then goes on with the
    /// next read.
    /// </summary>
    [Theory, MemberData(nameof(BrokenReads))]
    public void A_broken_frame_is_logged_and_the_client_goes_on(string fault, string line, int[] events, string kept)
    {
        using var client = PracticeClient.SignedOut();
        var probe = Probe.Keep();
        // The hex faults replace the first two bytes of a good frame, hence the [2..]; the other
        // faults keep a good start and spoil the length or the id.
        var broken = fault switch
        {
            "header of 1000001" => Wire.Frame(Wire.FREE_ID, [], length: 1_000_001),
            "header of -1" => Wire.Frame(Wire.FREE_ID, [], length: -1),
            "id -3" => Wire.Frame(-3, [5, 5]),
            _ => [.. Convert.FromHexString(fault), .. Wire.Frame(Wire.FREE_ID, [5, 5])[2..]],
        };

        client.PushPieces([.. broken, .. Wire.Frame(Wire.FREE_ID + 1, [1])], Wire.Frame(Wire.FREE_ID + 2, [2]));

        Assert.True(client.Log.Contains(line), line);
        Assert.Equal(events, probe.Events);
        (int, byte[])[] reached = kept == "first" ? [(Wire.FREE_ID + 1, [1]), (Wire.FREE_ID + 2, [2])] : [(Wire.FREE_ID + 2, [2])];
        // With a wrong id the length still holds, so the two payload bytes can be skipped and the
        // next frame in the same read is found. In the other cases that frame is lost and only the
        // second read gets through.
        Assert.Equal(Wire.Show(reached), Wire.Show(probe.Frames));
    }

    /// <summary>Each command that the hub handles itself gets random payloads; a bad one is logged under its id and dropped.</summary>
    [Fact]
    public void Random_payloads_are_logged_and_dropped_and_the_client_goes_on()
    {
        using var client = PracticeClient.SignedOut();
        client.Log.ToleratesErrors = true;
        var probe = Probe.Keep();
        int[] ids = [LOGIN, GET_RESUME_INFO, UPDATE_NOTIFY, TOPUP_WITH_CARD, CASHOUT_CARD, MSG_POPUP, GET_BOOM_MESAGE, GET_BOOM_AWARD,
            GET_SHOP_CONFIG, SHOP_CARD_CONFIG, GET_MORE_CONFIG, MSG_SLIDER, ERROR, UPDATE_BALANCE, GET_BOOM_EVENT, SM1_GETCONFIG];
        // The fixed seed gives the same payloads on each run, so a failure can be repeated.
        var random = new Random(5);
        foreach (var id in ids)
        {
            // Six payloads for each of 16 ids make 96 frames of 1 to 39 bytes.
            for (var round = 0; round < 6; round++)
                client.PushPieces(Wire.Frame(id, Wire.Bytes(random.Next(1, 40), random.Next())));
        }

        // Random bytes can happen to parse, so a trace line is demanded only if errors were
        // logged.
        Assert.All(client.Log.Errors, error => Assert.Contains(client.Log.Lines, line => ids.Any(id => line == $"Socket Stack Trace ::: {id}")));
        client.Log.Clear();
        // From here an error counts again, so the ping and the good frame must pass without one.
        client.Log.ToleratesErrors = false;
        client.Connection.Push(PONG);
        client.PushPieces(Wire.Frame(Wire.FREE_ID, [9]));
        Assert.Single(client.Requests(PONG));
        Assert.Contains(probe.Frames, frame => frame.Id == Wire.FREE_ID && frame.Data.SequenceEqual<byte>([9]));
    }

    [Fact]
    public void A_server_that_closes_is_called_again_at_once()
    {
        using var client = PracticeClient.SignedOut();
        var probe = Probe.Keep();

        client.CutConnection();
        client.WaitForScreen(ScreenNames.HOME);

        Assert.Equal([SOCKET_CONNECT_SUCCESS], probe.Events);
        // A read of 0 bytes is how a socket reports that the other side closed.
        Assert.Single(client.Log.Lines, "------- byte transferred less than 0 ::: 0");
        Assert.Equal(2, client.Server.Gate.Connections.Length);
        Assert.True(client.Server.Gate.Latest!.IsOpen);
    }

    /// <summary>Retried once a second, until the server takes it again or the fifteenth failure asks the player.</summary>
    [Fact]
    public void A_server_that_refuses_is_retried_once_a_second()
    {
        const string Failed = "------- Reconnect but failed!";
        using var client = PracticeClient.SignedOut();
        var probe = Probe.Keep();
        client.Server.Gate.Refuse();

        client.CutConnection();
        // The tries fall at about 0, 1, 2, 3 and 4 seconds, which makes five; the extra half
        // second keeps clear of the sixth.
        client.Wait(4.5);
        Assert.Equal(5, client.Log.Lines.Count(line => line == Failed));
        client.Server.Gate.Accept();
        client.WaitUntil(() => probe.Events.Any(), seconds: 1.5);
        client.WaitForScreen(ScreenNames.HOME);
        Assert.Equal([SOCKET_CONNECT_SUCCESS], probe.Events);

        client.Log.Clear();
        client.Server.Gate.Refuse();
        client.CutConnection();
        // Waiting five seconds beyond the last allowed try shows that the retries stop once the
        // dialog is up.
        client.Wait(Notices.ATTEMPTS_BEFORE_DIALOG + 5);
        Assert.Equal(Notices.ATTEMPTS_BEFORE_DIALOG, client.Log.Lines.Count(line => line == Failed));
        Assert.True(client.Sees("Không thể kết nối tới máy chủ đích."));
        client.SaveShot("startup/connect-failed");

        client.Server.Gate.Accept();
        client.Tap(Notices.RETRY);
        // Refused tries are not in this count: the three are the first connection, the one after
        // the first outage and the one after the tap.
        client.WaitUntil(() => client.Server.Gate.Connections.Length == 3, seconds: 1.5);
        client.WaitForScreen(ScreenNames.HOME);
        Assert.False(client.Sees("Không thể kết nối tới máy chủ đích."));
        Assert.True(client.Server.Gate.Latest!.IsOpen);
    }
}
