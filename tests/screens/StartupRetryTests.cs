/*
 * Starts the client against a practice web server whose configuration or pack list is made to
 * fail, then checks what the start-up screen asks for, how often, and what it offers the player.
 * The server's request log is the main evidence: it keeps counting across launches of one client,
 * so a second start's first request is the second in the log. Failures and special answers are set
 * before the launch that should meet them. Asked counts requests for a path, and Series also notes
 * the game time of each while it steps the client to an end condition.
 */
using Kivra.Screens;

namespace Kivra.Screens.Tests;

/// <summary>How the start-up screen gets through, or reports, a configuration host and a pack list that fail.</summary>
public sealed class StartupRetryTests
{
    const string ConfigFailed = "Cập nhật cấu hình game thất bại", PacksFailed = "Cập nhật gói tài nguyên thất bại";
    const string NoInternet = "Không có internet. Vui lòng kiểm tra Wi-Fi hoặc dữ liệu di động của bạn.";
    /// <summary>A frame of the client, which runs at 45 frames a second.</summary>
    static float Frame => 1f / Stage.FramesPerSecond;

    /// <summary>
    /// The offline case differs only in the second line of the dialog; the number and pace of the
    /// requests are the same.
    /// </summary>
    [Theory]
    [InlineData(false, ConfigFailed)]
    [InlineData(true, ConfigFailed + "\n" + NoInternet)]
    public void A_first_start_whose_configuration_keeps_failing_asks_fifteen_times_then_offers_to_quit_or_retry(bool offline, string content)
    {
        using var client = new PracticeClient();
        client.Server.Web.Fail(PracticeServer.ConfigPath);
        if (offline) client.Device.Reachability = Reachability.NotReachable;
        client.Launch();

        var asked = Series(client, PracticeServer.ConfigPath, () => client.Sees(ConfigFailed));
        Assert.Equal(15, asked.Count);
        // Neighbouring requests may be at most 1 s apart plus two frames, 1 + 2/45 or about 1.04
        // s. The lower bound is 0 because two requests seen in the same step get the same time.
        Assert.All(asked.Zip(asked.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1 + 2 * Frame));
        // The label is found by its first line but compared whole, so an internet hint shown while
        // online fails as surely as one missing while offline.
        Assert.Equal(content, client.Find<PopupConfirm>().Node.Descendants().OfType<Label>().Single(label => label.Text.StartsWith(ConfigFailed, StringComparison.Ordinal)).Text);
        Assert.True(client.Sees(Notices.TITLE) && client.CanTap("Thoát Game") && client.CanTap(Notices.RETRY));
        Assert.Equal(0, Asked(client, PracticeServer.PackListPath));

        // The dialog waits: no sixteenth request while it stands.
        client.Wait(3);
        Assert.Equal(15, Asked(client, PracticeServer.ConfigPath));

        // "Thử lại" starts a new series of fifteen.
        client.Tap(Notices.RETRY);
        // The old dialog has to be gone first, because Series ends as soon as the failure text is
        // seen and would otherwise stop at the first check.
        client.WaitUntil(() => !client.Sees(ConfigFailed), what: "the dialog to close");
        // The log still holds the first series, so the count starts after those fifteen.
        var retried = Series(client, PracticeServer.ConfigPath, () => client.Sees(ConfigFailed), from: 15);
        Assert.Equal(15, retried.Count);
    }

    [Fact]
    public void A_failing_configuration_after_a_good_start_uses_the_stored_one_at_once()
    {
        using var client = new PracticeClient();
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);

        client.Server.Web.Fail(PracticeServer.ConfigPath);
        client.Launch();
        // One request belongs to the good start and the second to this one; the clock below starts
        // when that failing request is seen.
        client.WaitUntil(() => Asked(client, PracticeServer.ConfigPath) == 2, what: "the second start's configuration request");
        var failed = Stage.Time;
        // Half a second leaves no room for a series of retries, so the pack list can only follow
        // from the stored configuration.
        client.WaitUntil(() => Asked(client, PracticeServer.PackListPath) == 2, seconds: 0.5, what: "the pack list at once");
        Assert.InRange(Stage.Time - failed, 0, 0.5);
        client.WaitForScreen(ScreenNames.HOME);
        Assert.Equal(2, Asked(client, PracticeServer.ConfigPath));
        Assert.Empty(client.All<PopupConfirm>());
    }

    [Fact]
    public void An_error_text_is_no_configuration_even_when_it_is_json()
    {
        using var client = new PracticeClient();
        // The answer is well-formed JSON with a usable server, so only the error text in
        // "facebook" can make the client refuse it.
        ServeOneServer(client, resource: "", facebook: "Error message: 503");
        client.Launch();
        // Three requests already prove that the answer was refused twice; the whole series need
        // not be waited for.
        client.WaitUntil(() => Asked(client, PracticeServer.ConfigPath) >= 3, what: "retries of the configuration");
        Assert.Equal(ScreenNames.SPLASH, Stage.ScreenName);
        Assert.Equal("", GamePrefs.LastJsonConfig);
    }

    [Fact]
    public void A_pack_list_that_keeps_failing_is_asked_fifteen_times_then_reported_and_the_configuration_is_not_asked_again()
    {
        using var client = new PracticeClient();
        client.Server.Web.Fail(PracticeServer.PackListPath);
        client.Launch();
        var asked = Series(client, PracticeServer.PackListPath, () => client.Sees(PacksFailed));
        Assert.Equal(15, asked.Count);
        Assert.All(asked.Zip(asked.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1 + 2 * Frame));
        // The configuration succeeded once and is kept while the pack list is retried.
        Assert.Equal(1, Asked(client, PracticeServer.ConfigPath));
        Assert.True(client.CanTap("Thoát Game") && client.CanTap(Notices.RETRY));

        // The path has to work before the tap, so that the new series finds a good answer.
        client.Server.Web.Mend(PracticeServer.PackListPath);
        client.Tap(Notices.RETRY);
        client.WaitForScreen(ScreenNames.HOME);
    }

    [Fact]
    public void A_failing_pack_list_after_a_good_start_uses_the_stored_one_without_a_retry()
    {
        using var client = new PracticeClient();
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);

        client.Server.Web.Fail(PracticeServer.PackListPath);
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        // One request for each start: the second start's failure falls back to the stored list
        // without asking again.
        Assert.Equal(2, Asked(client, PracticeServer.PackListPath));
        Assert.Empty(client.All<PopupConfirm>());
    }

    [Fact]
    public void A_pack_list_host_that_cannot_be_reached_can_only_be_quit()
    {
        using var client = new PracticeClient();
        // The configuration itself is good, but its pack address refuses connections. That is a
        // different case from a host that answers with a failure, and it brings a dialog without a
        // retry.
        ServeOneServer(client, resource: "http://127.0.0.1:1/");
        client.Launch();
        client.WaitForText(HttpResponseData.ERROR_CONNECT_HOST);
        Assert.True(client.CanTap("Thoát Game"));
        Assert.Null(client.TryFind(Notices.RETRY));
        // Three seconds give a hidden retry time to show up in the request log.
        client.Wait(3);
        Assert.Equal(1, Asked(client, PracticeServer.ConfigPath));
        Assert.Equal(ScreenNames.SPLASH, Stage.ScreenName);
        Assert.Null(client.Server.Gate.Latest);

        client.Tap("Thoát Game");
        Assert.True(Stage.QuitRequested);
    }

    [Fact]
    public void A_server_without_a_pack_address_connects_at_once_without_a_pack_list()
    {
        using var client = new PracticeClient();
        ServeOneServer(client, resource: "");
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        Assert.Equal(0, Asked(client, PracticeServer.PackListPath));
    }

    [Fact]
    public void The_back_key_quits_while_asking_and_while_a_failure_is_shown()
    {
        using var client = new PracticeClient();
        client.Server.Web.Fail(PracticeServer.PackListPath);
        client.Launch();
        // One frame lets the start get under way, so the key is pressed while the client is still
        // asking.
        client.Step();
        client.Press(Key.Escape);
        Assert.True(Stage.QuitRequested);

        // Launching again clears the quit request of the first half, as the check before the
        // second key press confirms.
        client.Launch();
        client.WaitForText(PacksFailed, seconds: 20);
        Assert.False(Stage.QuitRequested);
        client.Press(Key.Escape);
        Assert.True(Stage.QuitRequested);
    }

    /// <summary>A configuration naming the practice server's game port and the given pack address.</summary>
    static void ServeOneServer(PracticeClient client, string resource, string facebook = "") =>
        client.Server.Web.Serve(PracticeServer.ConfigPath, "application/json", System.Text.Encoding.UTF8.GetBytes($$"""
            {"facebook": "{{facebook}}", "server": [{"resource": "{{resource}}", "id": 1, "domain": "127.0.0.1@{{client.Server.Gate.Port}}"}]}
            """));

    /// <summary>
    /// Matches by prefix, so a request with anything after the path, such as a query, counts too.
    /// </summary>
    static int Asked(PracticeClient client, string path) =>
        client.Server.Web.Requests.Count(request => request.StartsWith(path, StringComparison.Ordinal));

    /// <summary>Steps until the condition holds, and gives the game time at which each new request for the path was seen.</summary>
    static List<double> Series(PracticeClient client, string path, Func<bool> until, int from = 0)
    {
        // Each check adds one time for every request not yet noted: if two are noted and the log
        // now holds four new ones, the current time is added twice. Noting comes before the end
        // condition, so requests seen in the last step are kept. The 20 s limit covers fifteen
        // requests, whose fourteen gaps take at most about 14.6 s.
        var times = new List<double>();
        client.WaitUntil(() =>
        {
            for (var seen = Asked(client, path) - from; times.Count < seen;) times.Add(Stage.Time);
            return until();
        }, seconds: 20, what: "the series to end");
        return times;
    }
}
