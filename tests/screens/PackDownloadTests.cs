/*
 * Runs the practice client against its own web server to check what happens when a game tile is
 * tapped while resource packs are missing. WithPacks lists the packs and signs in, FailThirdOfFour
 * brings a download to a stop at its third pack, and Watch collects the badge texts that PanelText
 * reads. The tests compare those texts, the server's request log and the screen that opens in the
 * end. Server faults have to be set before the tap that starts the download, and mended before the
 * tap that resumes it.
 */
using Kivra.Screens;

namespace Kivra.Screens.Tests;

/// <summary>The pack list's entries, and the one download of every missing pack that the first game opened brings.</summary>
public sealed class PackDownloadTests
{
    const string Version = TestPacks.Version;
    /// <summary>
    /// The order matters: WithPacks lists the packs in this order, and FailThirdOfFour counts on
    /// index 2 being fetched after two others, which is what makes the badge stop at 50%.
    /// </summary>
    static readonly string[] Four = [AssetHandler.Cards, AssetHandler.Gameb, AssetHandler.Baucua, AssetHandler.Sheet];

    [Fact]
    public void An_entry_is_a_name_and_a_version_and_its_address_is_the_base_followed_by_the_whole_entry()
    {
        var packs = AssetVersion.ReadList($$"""
            {"url": "https://f.example/p/", "data": ["cards_version_{{Version}}", "_version_{{Version}}", "cards", "gameb_version_",
            "slot1_version_00112233445566778899aabbccddeeff"]}
            """)!;
        // Two of the five entries survive. "_version_" at the start leaves no name, "cards" has no
        // separator and "gameb_version_" has no version, so these three are dropped without
        // failing the list.
        Assert.Equal(2, packs.Count);
        Assert.Equal(("cards", $"https://f.example/p/cards_version_{Version}", Version), (packs[0].name, packs[0].URL, packs[0].version));
        // The hash is the version text read as one 128-bit hexadecimal number.
        Assert.Equal(UInt128.Parse(Version, System.Globalization.NumberStyles.HexNumber, null), packs[0].hash);
        Assert.Equal("slot1", packs[1].name);
        // Broken JSON gives null, which a caller can tell apart from a list without usable
        // entries.
        Assert.Null(AssetVersion.ReadList("{bad"));
    }

    [Fact]
    public void Four_missing_packs_count_up_on_the_tapped_tile_and_then_its_room_list_opens()
    {
        using var client = WithPacks(Four);
        client.Tap("Game bài");
        client.Tap(Constants.CODE_PHOM);
        var hundred = 0.0;
        var shown = Watch(client, Constants.CODE_PHOM, () =>
        {
            // Zero stands for "not seen yet", so only the first frame at 100% sets the time from
            // which the delay is measured.
            if (hundred == 0 && PanelText(client, Constants.CODE_PHOM) == "100%") hundred = Stage.Time;
            return Stage.ScreenName == GameScene.TABLE_SCENE;
        }, "the room list");
        // Each finished pack adds a quarter, 1/4 = 25%, and 0% shows before the first one is done.
        Assert.Equal(["0%", "25%", "50%", "75%", "100%"], shown);
        // The room list follows half a second after 100% first shows; one frame early and three
        // frames late are allowed, at 60 frames a second.
        Assert.InRange(Stage.Time - hundred, 0.5 - 1.0 / 60, 0.5 + 3.0 / 60);
        Assert.Equal(Constants.CODE_PHOM, GameData.main.gamecodeParent);
        Assert.False(Game.main.assetDownloader.CheckNeedDownload());

        // The packs stay for the rest of the run: a table, home and the game again fetch nothing more.
        var fetched = client.Server.Web.Requests.Count(request => request.Contains("_version_", StringComparison.Ordinal));
        client.Tap("Cửa 1");
        client.WaitUntil(() => Stage.ScreenName == GameScene.GAMEB_SCENE, what: "the table");
        client.WaitUntilSettled();
        client.Tap(GameScene.BTN_BACK);
        client.WaitForScreen(GameScene.TABLE_SCENE);
        client.Tap("btnBack");
        client.WaitForScreen(ScreenNames.HOME);
        client.Tap("Game bài");
        client.Tap(Constants.CODE_PHOM);
        client.WaitForScreen(GameScene.TABLE_SCENE);
        Assert.Equal(fetched, client.Server.Web.Requests.Count(request => request.Contains("_version_", StringComparison.Ordinal)));
        // "back" is the picture that WithPacks puts in each zip, so finding it shows that the pack
        // was unpacked and loaded, not just fetched.
        Assert.All(Four, pack => Assert.NotNull(AssetHandler.main.GetSprite(pack, "back")));
    }

    [Fact]
    public void A_failed_third_pack_of_four_resumes_there_on_retry_and_close_keeps_what_is_left_and_what_was_asked()
    {
        using var client = WithPacks(Four);
        var third = FailThirdOfFour(client);
        Assert.True(client.CanTap(Notices.RETRY) && client.CanTap("Đóng"));
        // Two of four packs are done, 2/4 = 50%, and the failure leaves the badge standing there.
        Assert.Equal("50%", PanelText(client, Constants.CODE_PHOM));
        Assert.Contains(client.Log.Lines, line => line.StartsWith("------- ", StringComparison.Ordinal));

        // "Đóng": every badge hides; the failed pack and the one after it stay queued, and Phom stays asked for.
        client.Tap("Đóng");
        client.WaitUntilSettled();
        Assert.Null(PanelText(client, Constants.CODE_PHOM));
        Assert.Equal(ScreenNames.HOME, Stage.ScreenName);
        Assert.True(Game.main.assetDownloader.CheckGameBigPending(Constants.CODE_PHOM));

        // The next tap downloads the two that are left, then opens Phom first and Tai xiu after it.
        client.Server.Web.Mend(third);
        client.Tap("Mini game");
        client.Tap(Constants.CODE_TAIXIUSV);
        // Both conditions are needed: the room list alone would end the wait before the second
        // remembered game has opened over it.
        var shown = Watch(client, Constants.CODE_TAIXIUSV, () => Stage.ScreenName == GameScene.TABLE_SCENE && client.TryFind("PopupMNTX") != null,
            "Phom's room list with Tai xiu over it");
        // The new download counts only the two packs still queued, so the share starts over: 0/2,
        // 1/2, 2/2.
        Assert.Equal(["0%", "50%", "100%"], shown);
        Assert.Equal(Constants.CODE_PHOM, GameData.main.gamecodeParent);
        Assert.False(Game.main.assetDownloader.CheckNeedDownload());
    }

    [Fact]
    public void A_retry_after_a_failed_pack_carries_on_from_that_pack()
    {
        using var client = WithPacks(Four);
        var third = FailThirdOfFour(client);
        client.Server.Web.Mend(third);
        client.Tap(Notices.RETRY);
        var retried = Stage.Time;
        // The failed request is in the log too, so the retry makes the count 2.
        client.WaitUntil(() => client.Server.Web.Requests.Count(request => request == third) == 2, seconds: 1 + 2.0 / 60, what: "the third pack again within a second");
        Assert.InRange(Stage.Time - retried, 0, 1 + 2.0 / 60);
        var shown = Watch(client, Constants.CODE_PHOM, () => Stage.ScreenName == GameScene.TABLE_SCENE, "the room list");
        // Unlike a close followed by a new tap, a retry keeps the total of four and goes on from
        // 2/4.
        Assert.Equal(["50%", "75%", "100%"], shown);
        // The third pack was requested twice and has one taken off; the others must show exactly
        // one request, so finished packs are not fetched again.
        Assert.All(Four, pack => Assert.Equal(1, client.Server.Web.Requests.Count(request => request == $"/packs/{pack}_version_{Version}") - (pack == Four[2] ? 1 : 0)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_failure_is_a_notice_that_adds_the_no_internet_line_only_when_the_device_has_no_network(bool offline)
    {
        using var client = WithPacks(Four);
        // The web server causes the failure in both cases; reachability only decides whether the
        // second line joins the text.
        if (offline) client.Device.Reachability = Reachability.NotReachable;
        FailThirdOfFour(client);
        Assert.True(client.Sees("THÔNG BÁO"));
        const string NoInternet = "Không có internet. Vui lòng kiểm tra Wi-Fi hoặc dữ liệu di động của bạn.";
        Assert.Contains(offline ? "Cập nhật gói tài nguyên thất bại\n" + NoInternet : "Cập nhật gói tài nguyên thất bại", HeadlessHost.Texts);
    }

    /// <summary>
    /// In the second row phom, slotmachine1 and xocdia are full-screen games, and each replaces the
    /// one before, so xocdia is left and opens first. The overlay games follow in the order asked,
    /// with the repeated taixiusv once.
    /// </summary>
    [Theory]
    [InlineData(new[] { "phom", "tienlenmn" }, new[] { "tienlenmn" })]
    [InlineData(new[] { "taixiusv", "phom", "taixiusv", "minipoker1", "slotmachine1", "baucuasv", "minislot331", "puzzle331", "xocdia" },
        new[] { "xocdia", "taixiusv", "minipoker1", "baucuasv", "minislot331", "puzzle331" })]
    public void The_games_asked_for_during_a_download_open_after_it_the_last_full_screen_one_first(string[] asked, string[] opened)
    {
        using var client = WithPacks([AssetHandler.Cards]);
        // The only missing pack never arrives, which holds the downloader in its downloading state
        // while the games are asked for.
        client.Server.Web.Hang($"/packs/{AssetHandler.Cards}_version_{Version}");
        client.WaitsForBackground = false;
        foreach (var code in asked) GameScene.DoJoinGame(code);
        Assert.True(Game.main.assetDownloader.downloading);

        var joined = new List<string>();
        // Passing joined.Add records the codes instead of opening the games, and the call empties
        // both the full-screen and the overlay memory.
        Game.main.assetDownloader.DoJoinGame(joined.Add);
        Assert.Equal(opened, joined);
        Assert.False(Game.main.assetDownloader.CheckGameBigPending(opened[0]));
        Assert.Equal(0, Game.main.assetDownloader.GetCountGameMiniPending());
    }

    [Fact]
    public void Without_missing_packs_a_tile_opens_its_game_at_once()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Game bài");
        client.Tap(Constants.CODE_PHOM);
        // Checked straight after the tap, before any wait, so a short download could not go
        // unnoticed.
        Assert.False(Game.main.assetDownloader.downloading);
        Assert.Null(PanelText(client, Constants.CODE_PHOM));
        client.WaitForScreen(GameScene.TABLE_SCENE);
    }

    /// <summary>Signed in at home, with these packs listed by the server and none of them cached.</summary>
    static PracticeClient WithPacks(string[] packs)
    {
        var client = new PracticeClient();
        // The packs must be listed before Launch, because the client reads the pack list while it
        // starts.
        foreach (var pack in packs) client.Server.AddPack(pack, Version, TestPacks.Zip("back"));
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        return client;
    }

    /// <summary>The texts that a tile's badge shows, in order, until the condition holds.</summary>
    static List<string> Watch(PracticeClient client, string tile, Func<bool> until, string what)
    {
        var shown = new List<string>();
        client.WaitUntil(() =>
        {
            // A text is added only when it differs from the last one, so 0%, 0%, 25% gives two
            // entries. Hidden badges give null and are skipped, and the text is read before the
            // end condition is tested, so the final check still counts.
            if (Stage.ScreenName == ScreenNames.HOME && PanelText(client, tile) is { } text && (shown.Count == 0 || shown[^1] != text)) shown.Add(text);
            return until();
        }, what: what);
        return shown;
    }

    /// <summary>Four packs to fetch, the third of which fails, after a tap on Phom; gives the third's path.</summary>
    static string FailThirdOfFour(PracticeClient client)
    {
        var third = $"/packs/{Four[2]}_version_{Version}";
        // The fault is set before the tap starts the download; the returned path lets the caller
        // mend it and count its requests.
        client.Server.Web.Fail(third);
        client.Tap("Game bài");
        client.Tap(Constants.CODE_PHOM);
        client.WaitForText("Cập nhật gói tài nguyên thất bại");
        return third;
    }

    /// <summary>The text of a tile's download badge while it shows.</summary>
    static string? PanelText(PracticeClient client, string tile) => client.TryFind(tile)?.AllInChildren<PanelDownloadResource>()
        .Where(panel => panel.Node.ActiveInHierarchy).Select(panel => panel.Node.Descendants().OfType<Label>().First().Text).FirstOrDefault();
}
