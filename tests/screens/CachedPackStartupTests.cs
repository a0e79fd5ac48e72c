/*
 * Starts a practice client against its own server and checks how the start-up screen treats packs
 * found in the cache directory. CachedThree makes a first start that downloads three packs, so the
 * next Launch of the same client finds them on disk; Watch then polls the screen and collects its
 * progress lines until the home screen. ServeList replaces the pack list that the next start
 * reads, and Download empties the queue and reports what the server was asked for. The tests read
 * shared state in Game.main, AssetHandler.main and Stage, which belongs to the client launched
 * last.
 */
using System.Security.Cryptography;
using System.Text;
using Kivra.Screens;

namespace Kivra.Screens.Tests;

/// <summary>The start-up screen's loading of the packs that an earlier start left in the cache.</summary>
public sealed class CachedPackStartupTests
{
    /// <summary>
    /// Done is compared as a whole text, while Checking is only the beginning of a line that a
    /// percentage follows.
    /// </summary>
    const string Done = "Hoàn thành. Hãy thưởng thức trò chơi nào!", Checking = "Đang kiểm tra...";
    /// <summary>
    /// Packs[1] is the pack that gets damaged below, and a length of three gives the steps 0, 33
    /// and 67 percent.
    /// </summary>
    static readonly string[] Packs = [AssetHandler.Cards, AssetHandler.Gameb, AssetHandler.Baucua];

    [Fact]
    public void A_pack_list_without_cached_packs_never_shows_the_bar_and_connects_at_once()
    {
        using var client = new PracticeClient();
        TestPacks.AddCards(client);
        client.Launch();
        // The pack is on the server but was never downloaded, so the start-up has nothing to load
        // and the pack stays queued, as the last assertion shows.
        var shown = Watch(client);
        Assert.Empty(shown);
        Assert.True(Game.main.assetDownloader.CheckNeedDownload());
    }

    [Fact]
    public void Three_cached_packs_count_up_before_each_load_and_then_the_connection_starts()
    {
        using var client = CachedThree();
        client.Launch();
        // The percentage counts the packs already loaded before each load: 0 of 3, 1 of 3 rounded
        // to 33 and 2 of 3 rounded to 67. After the third load the closing text comes in place of
        // 100%.
        Assert.Equal([Checking + "0%", Checking + "33%", Checking + "67%", Done], Watch(client));
        Assert.All(Packs, pack => Assert.NotNull(AssetHandler.main.GetSprite(pack, "back")));
        Assert.False(Game.main.assetDownloader.CheckNeedDownload());
    }

    [Fact]
    public void A_damaged_cached_pack_stops_the_start_up_until_a_retry_fetches_it_again()
    {
        using var client = CachedThree();
        var second = CachedFile(client, Packs[1]);
        // Three bytes are no readable zip archive, but the file keeps its name, so the next start
        // still finds it as a cached pack.
        File.WriteAllBytes(second, [1, 2, 3]);
        // Taken before the launch, so that comparing it later shows whether the failed start-up
        // opened a new connection.
        var connections = client.Server.Gate.Latest;
        // Emptied so that the failure line looked for below can only come from this launch.
        client.Log.Clear();
        client.Launch();

        client.WaitForText("Cập nhật gói tài nguyên thất bại");
        Assert.True(client.CanTap("Thoát Game") && client.CanTap(Notices.RETRY));
        Assert.Contains(client.Log.Lines, line => line.StartsWith("------- ", StringComparison.Ordinal));
        client.SaveShot("startup/cached-pack-failed");
        // Gives a start-up that went on in spite of the failure three seconds to leave the screen
        // or to connect.
        client.Wait(3);
        Assert.Equal(ScreenNames.SPLASH, Stage.ScreenName);
        Assert.Same(connections, client.Server.Gate.Latest);
        // The damaged file must be gone by now, or a retry would read the same bytes and fail
        // again.
        Assert.False(File.Exists(second));

        client.Tap(Notices.RETRY);
        var retried = Stage.Time;
        // Either text will do, because 67% can be replaced by the closing line between two polls.
        // The limit is one second plus two frames at 60 frames a second.
        client.WaitUntil(() => client.Sees(Checking + "67%") || client.Sees(Done), seconds: 1 + 2.0 / 60, what: "the retry within a second");
        Assert.InRange(Stage.Time - retried, 0, 1 + 2.0 / 60);
        client.WaitForScreen(ScreenNames.HOME);
        Assert.All(Packs, pack => Assert.NotNull(AssetHandler.main.GetSprite(pack, "back")));
        // The address and the version are unchanged, so the fetched pack is stored under the same
        // file name as the damaged one.
        Assert.True(File.Exists(second));
    }

    [Fact]
    public void Each_reading_of_the_pack_list_loads_its_cached_packs_and_queues_only_its_own_missing_ones_in_list_order()
    {
        using var client = new PracticeClient();
        string[] all = [AssetHandler.Cards, AssetHandler.Gameb, AssetHandler.Baucua, AssetHandler.Slot1];
        // The server holds all four packs throughout. Only the published list changes between the
        // starts, so a difference in what is fetched comes from the list and the cache.
        foreach (var pack in all) client.Server.AddPack(pack, TestPacks.Version, TestPacks.Zip("back"));
        ServeList(client, AssetHandler.Gameb);
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        // This leaves the one listed pack in the cache for both of the later readings.
        var fetched = Download(client);
        Assert.Equal([Entry(AssetHandler.Gameb)], fetched);

        // The cached pack second of three: loaded during the start-up, while the first and the third wait for a game.
        ServeList(client, AssetHandler.Cards, AssetHandler.Gameb, AssetHandler.Baucua);
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        Assert.NotNull(AssetHandler.main.GetSprite(AssetHandler.Gameb, "back"));
        // A missing pack is only queued by the start-up, so its sprites stay absent until
        // StartDownload runs.
        Assert.Null(AssetHandler.main.GetSprite(AssetHandler.Cards, "back"));
        Assert.True(Game.main.assetDownloader.CheckNeedDownload());

        // Back at the start-up screen in the same process, a new list: its own missing packs only, in its order.
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        // Must be served before Connect, since the return to the start-up screen reads the list
        // again.
        ServeList(client, AssetHandler.Slot1, AssetHandler.Gameb, AssetHandler.Cards);
        Assert.True(Config.main.Parse("""{"facebook": ""}"""));
        Game.main.session.Connect();
        client.WaitUntil(() => Stage.ScreenName == ScreenNames.SPLASH, what: "the start-up screen");
        client.WaitUntil(() => Stage.ScreenName == ScreenNames.HOME, what: "the home screen");
        client.WaitUntilSettled();
        // Gameb is skipped because it is cached. Baucua was still queued from the list before, so
        // its absence shows that a new list replaces the queue and does not add to it.
        Assert.Equal([Entry(AssetHandler.Slot1), Entry(AssetHandler.Cards)], Download(client));
        Assert.All([AssetHandler.Gameb, AssetHandler.Slot1, AssetHandler.Cards], pack => Assert.NotNull(AssetHandler.main.GetSprite(pack, "back")));
        Assert.Null(AssetHandler.main.GetSprite(AssetHandler.Baucua, "back"));
    }

    /// <summary>
    /// The path under which a pack is requested. ServeList and CachedFile build the same name and
    /// version form, so the three have to change together.
    /// </summary>
    static string Entry(string pack) => $"/packs/{pack}_version_{TestPacks.Version}";

    static void ServeList(PracticeClient client, params string[] packs) =>
        client.Server.Web.Serve(PracticeServer.PackListPath, "application/json", Encoding.UTF8.GetBytes(System.Text.Json.JsonSerializer.Serialize(
            new { url = client.Server.Web.Url("/packs/"), data = packs.Select(pack => $"{pack}_version_{TestPacks.Version}") })));

    /// <summary>Downloads what is queued and gives the packs fetched for it, in the order asked.</summary>
    static string[] Download(PracticeClient client)
    {
        // The request log grows over the client's whole life, so the count before the download
        // marks where the new requests begin.
        var before = client.Server.Web.Requests.Length;
        Game.main.assetDownloader.StartDownload();
        // Waits for both conditions: no download running and nothing left in the queue.
        client.WaitUntil(() => !Game.main.assetDownloader.downloading && !Game.main.assetDownloader.CheckNeedDownload());
        client.WaitUntilSettled();
        // Pack paths contain "_version_"; the filter drops whatever else was requested meanwhile.
        return [.. client.Server.Web.Requests.Skip(before).Where(request => request.Contains("_version_", StringComparison.Ordinal))];
    }

    /// <summary>A client whose cache holds three packs, after a first start that downloaded them.</summary>
    static PracticeClient CachedThree()
    {
        var client = new PracticeClient();
        foreach (var pack in Packs) client.Server.AddPack(pack, TestPacks.Version, TestPacks.Zip("back"));
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        Game.main.assetDownloader.StartDownload();
        client.WaitUntil(() => !Game.main.assetDownloader.downloading && !Game.main.assetDownloader.CheckNeedDownload());
        // Guards the set-up: without three files on disk the tests would exercise a plain
        // download. The caller owns the returned client and disposes it.
        Assert.Equal(3, Directory.GetFiles(Path.Combine(client.DataPath, "packs")).Length);
        return client;
    }

    /// <summary>The cache names a pack's file by a hash of its address and version.</summary>
    static string CachedFile(PracticeClient client, string pack)
    {
        var url = client.Server.Web.Url($"/packs/{pack}_version_{TestPacks.Version}");
        // The hashed text is the full address, a line feed and the version, and the name is its
        // SHA-256 in 64 lower-case hex digits. The address includes the server's own, so the name
        // holds only for this client's server.
        var name = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{url}\n{TestPacks.Version}")));
        return Path.Combine(client.DataPath, "packs", name + ".zip");
    }

    /// <summary>The start-up's progress lines, in the order shown, until the home screen.</summary>
    static List<string> Watch(PracticeClient client)
    {
        var lines = new List<string>();
        client.WaitUntil(() =>
        {
            // A line is added only if it differs from the last one, so a text that stays for many
            // frames counts once, while one that came back after another would be listed twice.
            if (Stage.ScreenName == ScreenNames.SPLASH && HeadlessHost.Texts.FirstOrDefault(text => text.StartsWith(Checking, StringComparison.Ordinal) || text == Done) is { } line
                && (lines.Count == 0 || lines[^1] != line))
                lines.Add(line);
            return Stage.ScreenName == ScreenNames.HOME;
        }, what: "the home screen");
        return lines;
    }
}
