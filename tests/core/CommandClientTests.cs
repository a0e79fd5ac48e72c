/*
 * Drives the real client session against a practice server and checks what is sent, what is logged
 * and when the loading overlay is up. A test builds its own PracticeClient, signed out or already
 * at home, calls a session method through Game.main, then reads the requests back by command id.
 * Where an answer must not interfere, the connection is muted before the command goes out. Times
 * are taken from Stage.Time, so a measured span may be off by one frame either way.
 */
using static varn.proto.IService;

namespace Kivra.Core.Tests;

/// <summary>Signing in and out, the loading overlay around a command, and when the client connects at all.</summary>
public sealed class CommandClientTests
{
    /// <summary>
    /// One frame in seconds, the tolerance for the time checks; 1.0 keeps the division in floating
    /// point.
    /// </summary>
    static double Frame => 1.0 / Stage.FramesPerSecond;

    [Fact]
    public void An_account_sign_in_asks_for_a_seed_and_then_sends_the_transformed_password_with_the_clients_identity()
    {
        using var client = PracticeClient.SignedOut();
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();

        // Two requests share the LOGIN id: the first is empty and asks for the seed, the second
        // carries the account.
        var logins = client.Requests(LOGIN);
        Assert.Empty(logins[0].Payload);
        var second = logins[1].Vector();
        Assert.Empty(second.lstIntValue);
        // The expected password is computed with the seed the client stored during this sign-in,
        // so the seed answer must have been handled before this line.
        Assert.Equal(
            [PracticeClient.Username, Util.EncryptNew(PracticeClient.Password, GameData.main.seedCode), "2.2.3", "ANDROID", "android", "rk", "",
                Constants.DEVICE_ID, "", ""],
            second.lstStringValue);
        // An empty device id would still match the list above, so it is ruled out separately.
        Assert.NotEqual("", Constants.DEVICE_ID);
        Assert.DoesNotContain(PracticeClient.Password, second.lstStringValue);
    }

    [Fact]
    public void A_registration_sends_the_password_as_typed_and_a_check_of_32_hex_digits()
    {
        using var client = PracticeClient.SignedOut();

        Game.main.session.Register("nguoimoi", "abc123");

        var sent = client.Requests(REGISTER)[^1].Vector();
        Assert.Empty(sent.lstIntValue);
        var texts = sent.lstStringValue;
        Assert.Equal(13, texts.Count);
        // Eleven texts can be compared exactly; the check at index 11 is tested by its shape, and
        // an empty text at index 12 makes up the 13.
        Assert.Equal(["nguoimoi", "abc123", "", "", "", "0", "2.2.3", "android", "rk", Constants.DEVICE_ID, ""], texts.Take(11));
        Assert.Matches("^[0-9a-f]{32}$", texts[11]);
        Assert.Equal("", texts[12]);
    }

    [Fact]
    public void A_social_sign_in_sends_its_texts_in_order_and_never_logs_the_token()
    {
        using var client = PracticeClient.SignedOut();
        client.Log.ToleratesErrors = true;

        Game.main.session.LoginFacebook("1234567890", "EAAtoken");
        client.WaitUntilSettled();

        Assert.Equal(["1234567890", "EAAtoken", "0", "ANDROID", "android", "2.2.3", "rk", "", Constants.DEVICE_ID, "", "", ""],
            client.Requests(LOGIN_FACEBOOK)[^1].Vector().lstStringValue);
        // This looks for the token inside each line, so it is also found in the middle of a longer
        // message.
        Assert.DoesNotContain(client.Log.Lines, line => line.Contains("EAAtoken"));
    }

    [Fact]
    public void Signing_out_forgets_the_sign_in_first_and_then_tells_the_server()
    {
        using var client = PracticeClient.AtHome();

        Game.main.session.Logout();

        // Both preferences must already be changed when Logout returns, as nothing is waited for
        // in between.
        Assert.Equal((Constants.LoginType.Logout, false), (GamePrefs.LastLoginType, GamePrefs.isLoggedIn));
        Assert.Empty(client.Requests(LOGOUT)[^1].Payload);
    }

    [Fact]
    public void A_command_while_not_connected_is_dropped_with_a_line_and_no_overlay()
    {
        using var client = PracticeClient.AtHome();

        // The socket has to be closed before the command, or the command would be sent and raise
        // the overlay.
        Game.main.session.DisconnectSocket();
        Game.main.session.GetUserInfo("a");

        Assert.Contains("------- Socket is not connected!", client.Log.Lines);
        Assert.False(Game.main.netHandler.IsLoading);
    }

    [Theory]
    [InlineData(UPDATE_BALANCE)]
    [InlineData(GET_BOOM_EVENT)]
    [InlineData(GET_MORE_CONFIG)]
    [InlineData(FEED_BACK)]
    [InlineData(MARK_MAIL_READ)]
    public void A_background_command_shows_no_overlay(int id)
    {
        using var client = PracticeClient.AtHome();
        // With no answers coming, a hidden overlay means it was not raised, rather than raised and
        // already taken down.
        client.Connection.Muted = true;

        Game.main.session.SendProto(id);

        Assert.False(Game.main.netHandler.IsLoading);
    }

    [Fact]
    public void An_unanswered_command_blocks_at_once_shows_its_spinner_after_a_second_and_gives_up_after_five()
    {
        using var client = PracticeClient.AtHome();
        var hub = Game.main.netHandler;
        client.Connection.Muted = true;
        var timedOut = 0;

        Game.main.session.GetUserInfo("x");
        hub.SetNotReceiveDataCallback(() => timedOut++);
        var start = Stage.Time;
        Assert.True(hub.IsLoading);
        Assert.False(Spinner(client));
        client.WaitUntil(() => Spinner(client));
        // The command blocks from the start, but the spinner has to stay hidden until one second
        // has passed.
        Assert.InRange(Stage.Time - start, 1 - Frame, 1 + Frame);
        client.WaitUntil(() => !hub.IsLoading);
        Assert.InRange(Stage.Time - start, 5 - Frame, 5 + Frame);
        Assert.False(Spinner(client));
        Assert.Equal(1, timedOut);

        // A second command in between starts the five seconds again; the callback does not come twice.
        Game.main.session.GetRank(0, "");
        start = Stage.Time;
        client.Wait(3);
        Game.main.session.LeaveTable();
        client.WaitUntil(() => !hub.IsLoading);
        // The second command comes 3 seconds in and restarts the five, so the overlay goes at 3 +
        // 5 = 8; without the restart it would go at 5.
        Assert.InRange(Stage.Time - start, 8 - Frame, 8 + Frame);
        // This second timeout does not raise the count, so one registered callback serves one
        // timeout.
        Assert.Equal(1, timedOut);
    }

    [Theory]
    [InlineData(UPDATE_NOTIFY, true)]
    [InlineData(UPDATE_BALANCE, true)]
    [InlineData(MSG_SLIDER, true)]
    [InlineData(ERROR, false)]
    [InlineData(Wire.FREE_ID, false)]
    public void Some_answers_leave_the_overlay_up_and_every_other_hides_it(int id, bool staysUp)
    {
        using var client = PracticeClient.AtHome();
        // Muting stops the reply to GetUserInfo from hiding the overlay, which leaves the pushed
        // frame as the thing under test.
        client.Connection.Muted = true;
        Game.main.session.GetUserInfo("x");

        // MSG_SLIDER and ERROR carry a text and the rest a list of numbers, so the payload type
        // follows the id.
        client.Push(id, id is MSG_SLIDER or ERROR ? new CommonString { value = "x" } : CommonVectorValue.Of(3));

        Assert.Equal(staysUp, Game.main.netHandler.IsLoading);
    }

    /// <summary>
    /// The rows sit on both sides of the limit: 999 clears the flag, 1000 leaves it set.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void A_server_below_1000_ends_store_review(int serverId, bool review)
    {
        using var client = PracticeClient.SignedOut(serverId: serverId);
        Assert.Equal(review, ISocket.isOnSvTestOrSubmit);
    }

    [Fact]
    public void Nothing_connects_before_start_up_allows_it_and_each_attempt_is_counted()
    {
        using var client = PracticeClient.AtHome();
        var session = Game.main.session;
        var attempts = session.countConnect;
        var connections = client.Server.Gate.Connections.Length;

        session.allowConnect = false;
        session.Connect();
        client.WaitUntilSettled();
        // With allowConnect off, Connect must leave the counter, the server's connections and the
        // overlay as they were.
        Assert.Equal((attempts, connections, false), (session.countConnect, client.Server.Gate.Connections.Length, Game.main.netHandler.IsLoading));

        session.allowConnect = true;
        client.Server.Gate.Refuse();
        // Start-up has logged connect lines too; clearing them ties the lines below to this
        // attempt.
        client.Log.Clear();
        session.Connect();
        client.WaitUntil(() => client.Log.Contains("------- Reconnect but failed!"));
        // The attempt counts even though the server refused it.
        Assert.Equal(attempts + 1, session.countConnect);
        Assert.Contains("------- Disconect Socket", client.Log.Lines);
        Assert.Contains("------- Connect to CommonSocket", client.Log.Lines);
        Assert.DoesNotContain(client.Log.Lines, line => line.StartsWith("------ Server ::: ") || line.StartsWith("------- SENT PACKAGE: "));
    }

    [Fact]
    public void The_overlay_stays_up_through_failed_connects_and_goes_on_success()
    {
        using var client = PracticeClient.AtHome();
        var probe = Probe.Keep();
        // Starts as true, so the test passes only if the success event arrived and found the
        // overlay down.
        var upAtConnect = true;
        probe.onItem = id =>
        {
            if (id == SOCKET_CONNECT_SUCCESS) upAtConnect = Game.main.netHandler.IsLoading;
        };
        // Refusing comes before the cut, because the client calls again at once and would
        // otherwise get through.
        client.Server.Gate.Refuse();

        client.CutConnection();
        // Ten seconds is well past the five after which an unanswered command gives up, so that
        // timeout must not end this overlay.
        client.Wait(10);
        Assert.True(Game.main.netHandler.IsLoading);

        client.Server.Gate.Accept();
        client.WaitUntil(() => probe.Events.Contains(SOCKET_CONNECT_SUCCESS));
        Assert.False(upAtConnect);
    }

    [Fact]
    public void An_empty_payload_reads_as_a_message_of_defaults_and_an_event_item_does_not_read()
    {
        // Zero bytes are a valid message with no fields set: the nested user is null, while the
        // text is empty and not null.
        var answer = ISocket.Parse<LoginResponse>([]);
        Assert.True(answer is { user: null, genSeed: false, seedCode: 0, eventDesc: "" });
        Assert.ThrowsAny<Exception>(() => ISocket.Parse<LoginResponse>(null!));
    }

    /// <summary>
    /// Finding the node is not enough; a spinner that exists but is not drawn counts as absent.
    /// </summary>
    static bool Spinner(PracticeClient client) => client.TryFind("Spinner") is { } spinner && HeadlessHost.Visible.Contains(spinner);
}
