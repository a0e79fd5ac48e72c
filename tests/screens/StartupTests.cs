/*
 * Covers start-up answers that arrive but cannot be used, the parsing of the server list, a failed
 * pack download and a configuration host that cannot be reached. Most tests launch a client, break
 * one thing on the practice server, read the dialog, then restore the server before tapping retry.
 * The parsing test instead works on the running client's own Config.main, so that the session's
 * next connect uses what was parsed.
 */
using System.Text;
using Kivra.Screens;

namespace Kivra.Screens.Tests;

public sealed class StartupTests
{
    const string ConfigFailed = "Cập nhật cấu hình game thất bại", PacksFailed = "Cập nhật gói tài nguyên thất bại";

    /// <summary>
    /// The first text only names the screenshot, the second is the body served. One is JSON cut off
    /// in the middle, the other is well formed but lists no server.
    /// </summary>
    public static TheoryData<string, string> BadConfigurations => new()
    {
        { "unreadable", "{\"server\": [" },
        { "no-server", "{\"facebook\": \"\", \"server\": []}" },
    };

    [Theory]
    [MemberData(nameof(BadConfigurations))]
    public void A_configuration_that_cannot_be_used_is_retried_then_reported(string name, string answer)
    {
        using var client = new PracticeClient();
        var good = Serve(client, answer);
        client.Launch();
        // The dialog comes only after the whole series of requests, hence the long limit.
        client.WaitForText(ConfigFailed, seconds: 20);
        Assert.Equal(15, client.Server.Web.Requests.Count(request => request.StartsWith(PracticeServer.ConfigPath, StringComparison.Ordinal)));
        Assert.Equal(ScreenNames.SPLASH, Stage.ScreenName);
        client.SaveShot($"startup/config-{name}");

        // The good answer has to be in place before the tap, or the new series would meet the bad
        // one again.
        client.Server.Web.Serve(PracticeServer.ConfigPath, "application/json", good);
        client.Tap("Thử lại");
        client.WaitForScreen(ScreenNames.HOME);
    }

    [Fact]
    public void A_bad_server_entry_keeps_the_servers_before_it_and_an_answer_without_servers_leaves_none_to_connect_to()
    {
        using var client = PracticeClient.AtHome();
        var config = Config.main;
        // Taken before parsing, to show that a refused answer leaves the stored one alone.
        var stored = GamePrefs.LastJsonConfig;

        // The third entry has no port: the two before it stay, and the stored answer is not replaced.
        Assert.False(config.Parse("""
            {"facebook": "fb", "server": [{"domain": "a.example@8001", "id": 7}, {"domain": "@@b.example@@x@", "resource": "r/"},
            {"domain": "c.example"}, {"domain": "d.example@8004"}]}
            """));
        Assert.Equal([new("a.example", 8001, 7, ""), new("b.example", 0, 0, "r/")], config.lstServer);
        // A false result does not mean that nothing changed: the fields read before the bad entry
        // stay set.
        Assert.Equal("fb", config.facebook);
        Assert.Equal(stored, GamePrefs.LastJsonConfig);

        // No "server" at all: the list is emptied, and the next connect finds no server and goes back to the start-up screen.
        Assert.True(config.Parse("""{"facebook": ""}"""));
        Assert.Empty(config.lstServer);
        Assert.Null(config.GetServer());
        Game.main.session.Connect();
        client.WaitUntil(() => Stage.ScreenName == ScreenNames.SPLASH, what: "the start-up screen");
    }

    [Fact]
    public void A_failed_download_is_retried_by_one_loop_only()
    {
        using var client = new PracticeClient();
        // The pack is added before the launch so that the start's pack list names it.
        var path = TestPacks.AddCards(client);
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        // Broken only once the home screen stands, so the failure hits the download and not the
        // start.
        client.Server.Web.Fail(path);
        Game.main.assetDownloader.StartDownload();
        client.WaitForText(PacksFailed);
        client.SaveShot("startup/download-failed");

        client.Server.Web.Mend(path);
        client.Tap("Thử lại");
        // The tap has already asked for the download again; this second call must join that loop
        // and not start another.
        Game.main.assetDownloader.StartDownload();
        client.WaitUntil(() => !Game.main.assetDownloader.CheckNeedDownload() && !Game.main.assetDownloader.downloading);
        client.WaitUntilSettled();
        // One request that failed and one that succeeded. A second loop would have added a third.
        Assert.Equal(2, client.Server.Web.Requests.Count(request => request == path));
        Assert.NotNull(AssetHandler.main.GetSprite(AssetHandler.Cards, "back"));
    }

    [Fact]
    public void An_unreachable_configuration_host_can_only_be_quit_even_with_a_stored_answer()
    {
        // The good start leaves a stored configuration, which must not be used when the host
        // cannot be reached.
        using var client = new PracticeClient();
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);

        // Nothing listens on port 1.
        client.Launch(host: "http://127.0.0.1:1");
        client.WaitForText(HttpResponseData.ERROR_CONNECT_HOST);
        Assert.True(client.CanTap("Thoát Game"));
        Assert.Null(client.TryFind("Thử lại"));
        // Sixty more frames give a late fallback to the stored answer time to leave the screen.
        client.Step(60);
        Assert.Equal(ScreenNames.SPLASH, Stage.ScreenName);
        client.SaveShot("startup/host-unreachable");
    }

    /// <summary>Serves another configuration answer, and gives back the good one.</summary>
    static byte[] Serve(PracticeClient client, string answer)
    {
        // Built here, not read back from the server; it names this run's own pack address and game
        // port, so it fits only this client.
        var good = Encoding.UTF8.GetBytes($$"""
            {"facebook": "", "upload_avatar": "", "server": [{"resource": "{{client.Server.Web.Url("/packs/")}}", "id": 1, "domain": "127.0.0.1@{{client.Server.Gate.Port}}"}]}
            """);
        client.Server.Web.Serve(PracticeServer.ConfigPath, "application/json", Encoding.UTF8.GetBytes(answer));
        return good;
    }
}
