/*
 * Runs a practice client and checks what the hub, the session and the HTTP side deliver to
 * listeners. A test creates its client first and then, where it needs one, a Probe that writes
 * down items, transport events and HTTP answers. It then pushes frames, connects or sends a
 * request, lets the client step or wait, and compares the probe's lists with what should have
 * arrived. Game.main, GamePrefs and Stage are static and shared with the code under test, so the
 * client has to exist before they are used and is disposed at the end of the test.
 */
using System.Net;
using System.Net.Sockets;
using static varn.proto.IService;

namespace Kivra.Core.Tests;

/// <summary>How the hub hands items out, where a screen change, a vanishing listener or a late completion could upset it.</summary>
public sealed class HubTests
{
    [Fact]
    public void Frames_behind_a_screen_change_reach_the_next_screen()
    {
        using var client = PracticeClient.AtHome();
        var probe = Probe.Keep();

        // A sign-in elsewhere loads the home screen anew; the frames that came in the same read wait for it.
        client.PushPieces([.. Wire.Frame(DUPLICATE_LOGIN, []), .. Wire.Frame(Wire.FREE_ID, [1]), .. Wire.Frame(Wire.FREE_ID + 1, [2])]);
        client.WaitForScreen(ScreenNames.HOME);

        // Screens counts the screens loaded since the probe was kept, so 1 means that the frame
        // came after the reload; handed out before it, a frame would show 0. The filter drops
        // transport events and lower ids, such as the sign-in frame itself.
        Assert.Equal([(Wire.FREE_ID, 1), (Wire.FREE_ID + 1, 1)], probe.items.Where(item => item.Id >= Wire.FREE_ID).Select(item => (item.Id, item.Screens)));
    }

    [Fact]
    public void An_answer_that_comes_in_while_the_frame_that_asked_for_it_runs_is_handed_out_in_the_next_frame()
    {
        using var client = PracticeClient.AtHome();
        var probe = Probe.Keep();
        var handedOut = new List<(int Id, long Frame)>();
        // The callback runs inside the hand-out, so FrameCount is the frame in which the listener
        // got the item.
        probe.onItem = id => handedOut.Add((id, Stage.FrameCount));

        // The request leaves early in the frame and its answer is queued before the hub drains, as on a quick loopback.
        long asked = 0;
        Stage.Post(() =>
        {
            asked = Stage.FrameCount;
            Game.main.session.SendProto(GET_BOOM_EVENT);
            // The spin holds this frame open until the answer is queued. Without it the answer
            // could come a frame or more later, and the test would prove nothing about the same
            // frame.
            Assert.True(SpinWait.SpinUntil(() => !Game.main.netHandler.QueuesEmpty, TimeSpan.FromSeconds(30)), "No answer came.");
        });
        // One step runs the posted action, the second hands the answer out: asked in frame 7, it
        // must arrive in frame 8.
        client.Step(2);

        Assert.Equal([(GET_BOOM_EVENT, asked + 1)], handedOut.Where(item => item.Id == GET_BOOM_EVENT));
    }

    [Fact]
    public void A_listener_that_leaves_during_a_hand_out_makes_no_other_miss_it()
    {
        using var client = PracticeClient.SignedOut();
        // The leaving probe is kept first, so a loop upset by its removal would skip one of the
        // two behind it.
        var (leaving, staying, last) = (Probe.Keep(), Probe.Keep(), Probe.Keep());
        leaving.onItem = _ => leaving.Node.Destroy();
        // The listeners also grow in number during the hand-out, as this probe adds a new one with
        // each item it gets.
        staying.onItem = _ => Probe.Keep();

        client.PushPieces([.. Wire.Frame(Wire.FREE_ID, []), .. Wire.Frame(Wire.FREE_ID + 1, [])]);

        Assert.Equal([Wire.FREE_ID], leaving.items.Select(item => item.Id));
        Assert.All([staying, last], probe => Assert.Equal([Wire.FREE_ID, Wire.FREE_ID + 1], probe.items.Select(item => item.Id)));
    }

    [Fact]
    public void A_resumed_game_keeps_the_remembered_password()
    {
        using var client = PracticeClient.SignedOut();
        GamePrefs.LastLoginType = Constants.LoginType.Normal;
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        // The answer names the user but carries no password, so storing the sign-in from it would
        // lose the remembered one.
        var resumed = new LoginResponse { user = new User { username = PracticeClient.Username, balance = 5 } };

        client.Push(GET_RESUME_INFO, resumed);

        Assert.Equal((PracticeClient.Username, PracticeClient.Password), (GamePrefs.Username, GamePrefs.Password));
        Assert.True(GamePrefs.CanAutoLogin);
    }

    /// <summary>A connect started over one that is still under way: the old transport stays silent, whenever it completes.</summary>
    [Fact]
    public void A_replaced_connection_raises_nothing()
    {
        using var client = PracticeClient.SignedOut();
        var probe = Probe.Keep();
        // Which of the two connects completes first is a matter of timing, so one round could miss
        // the bad order.
        for (var round = 0; round < 10; round++)
        {
            Game.main.session.Connect();
            Game.main.session.Connect();
            // Waiting for empty queues and a finished screen change keeps one round's events from
            // running into the next.
            client.WaitUntil(() => Game.main.session.isConnected && Game.main.netHandler.QueuesEmpty && !Game.main.netHandler.isChangeScene);
        }

        // Assert.All passes on an empty list, so this line makes sure that there was something to
        // check.
        Assert.NotEmpty(probe.Events);
        Assert.All(probe.Events, id => Assert.Equal(SOCKET_CONNECT_SUCCESS, id));
        Assert.True(Game.main.session.isConnected);

        // The frame reaches the listeners over the one transport left, whatever the home screen's own answers do meanwhile.
        client.PushPieces(Wire.Frame(Wire.FREE_ID, [3]));
        Assert.Contains(probe.Frames, frame => frame.Id == Wire.FREE_ID && frame.Data.SequenceEqual<byte>([3]));
    }

    /// <summary>The first of two connects completes, and its event waits in the queue, before the second replaces it.</summary>
    [Fact]
    public void A_replaced_transport_that_connected_first_is_not_heard()
    {
        using var client = PracticeClient.SignedOut();
        var probe = Probe.Keep();
        for (var round = 1; round <= 10; round++)
        {
            Game.main.session.Connect();
            // Taken before the second Connect, which puts another transport in mSocket.
            var first = Game.main.session.mSocket!;
            // Polls the transport without stepping the client, so the connect event is still
            // queued when the second Connect comes.
            Assert.True(SpinWait.SpinUntil(() => first.State == TransportState.Connected, TimeSpan.FromSeconds(10)), "the first connect");
            Game.main.session.Connect();
            client.WaitUntil(() => Game.main.session.isConnected && Game.main.netHandler.QueuesEmpty && !Game.main.netHandler.isChangeScene);
            // The count is exact: after round 3 there are 3 successes, where hearing the replaced
            // transports too would give 6.
            Assert.Equal(round, probe.Events.Count(id => id == SOCKET_CONNECT_SUCCESS));
        }

        Assert.All(probe.Events, id => Assert.Equal(SOCKET_CONNECT_SUCCESS, id));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-20_000)]
    public void A_jackpot_win_of_nothing_calls_back_at_once(long money)
    {
        using var client = PracticeClient.SignedOut();
        var calledBack = false;

        var parked = Util.CheckJackpot(CommonVectorValue.Of(money, 0, 1_000).Add("slotmachine11", ""), () => calledBack = true);

        // No step is taken after the call, so the callback must have run before CheckJackpot
        // returned; the null result shows that nothing was left waiting.
        Assert.True(calledBack);
        Assert.Null(parked);
    }

    /// <summary>
    /// An answer that is no JSON or starts with the error text gives the fixed failure toast, while
    /// a JSON answer shows its own message. Only status 1 goes on to the listeners.
    /// </summary>
    [Theory]
    [InlineData("<html>502 Bad Gateway</html>", "Tải ảnh đại diện thất bại", false)]
    [InlineData(HttpResponseData.ERROR + "Request timeout", "Tải ảnh đại diện thất bại", false)]
    [InlineData("""{"status":0,"message":"Ảnh quá lớn"}""", "Ảnh quá lớn", false)]
    [InlineData("""{"status":1,"message":"Đã đổi ảnh đại diện"}""", "Đã đổi ảnh đại diện", true)]
    public void An_avatar_upload_tells_the_player_how_it_went(string answer, string toast, bool handedOut)
    {
        using var client = PracticeClient.SignedOut();
        var probe = Probe.Keep();

        Game.main.QueueHttpResponseData(HttpResponseData.UPLOAD_AVATAR, answer);
        client.Step();

        Assert.True(client.Sees(toast), toast);
        Assert.Equal(handedOut, probe.answers.Count == 1);
    }

    [Fact]
    public void A_request_that_never_completes_times_out_and_the_next_goes_through()
    {
        using var client = PracticeClient.SignedOut();
        var probe = Probe.Keep();
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // The listener never accepts or answers, so the request connects and then hangs until the
        // client gives up.
        silent.Start();
        client.WaitsForBackground = false;
        const int HANGING = 90, NEXT = 91;

        Game.main.http.GET(HANGING, $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/api/server");
        // Stops one second short of the limit, while the first request still holds the loader. The
        // NEXT request sent now is dropped, which is why it is sent again later and appears just
        // once in the answers. The wait of 2 then ends one second past the limit.
        client.Wait(Web.TIMEOUT_SECONDS - 1);
        Game.main.http.GET(NEXT, client.Server.Host + PracticeServer.ConfigPath);
        Assert.Empty(probe.answers);
        client.Wait(2);
        client.WaitsForBackground = true;
        client.WaitUntilSettled();
        Game.main.http.GET(NEXT, client.Server.Host + PracticeServer.ConfigPath);
        client.WaitUntilSettled();

        Assert.Equal([HANGING, NEXT], probe.answers.Select(answer => answer.Id));
        Assert.True(HttpResponseData.IsError(probe.answers[0].Text), probe.answers[0].Text);
        Assert.Contains("127.0.0.1@", probe.answers[1].Text);
        Assert.False(Game.main.http.isLoading);
    }
}
