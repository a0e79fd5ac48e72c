/*
 * Puts a PracticeClient on the home screen, changes what it shows and reads the result from
 * visible text, nodes and component fields. Player data and settings are written straight into
 * GameData.main and Config.main, which are static, so a change made after the screen is up needs
 * Reload before it is looked for. Server data comes in as frames given to Push, and a finished
 * upload as a response queued on Game.main. Counters lists the jackpot counters of one slot tile
 * by their own codes.
 */
using Kivra.Screens;

namespace Kivra.Screens.Tests;

/// <summary>
/// The home screen's information panel and corner buttons, the jackpot amounts on its tiles, and a carousel of one banner, each
/// from the player data or a frame written by hand.
/// </summary>
public sealed class HomePanelsJackpotsAndBannerTests
{
    [Fact]
    public void The_panel_names_the_player_by_screen_name_or_else_username_and_the_fan_page_button_needs_a_link()
    {
        using var client = PracticeClient.AtHome();
        // Written after the client is already at home, so the screen still shows the old values
        // until Reload. The empty screen name is the case that falls back to the username.
        var user = GameData.main.iModel;
        (user.screenname, user.level) = ("", 7);
        Config.main.facebook = "";
        Reload(client);
        Assert.True(client.Sees("Lvl. 7"));
        Assert.True(client.Sees(PracticeClient.Username));
        Assert.Null(client.TryFind("Fanpage"));

        user.screenname = "Bác Tư";
        Config.main.facebook = "https://fb.example/kivra";
        Reload(client);
        Assert.True(client.Sees("Bác Tư"));
        // The username must be gone too: the panel shows one name or the other, not both.
        Assert.False(client.Sees(PracticeClient.Username));
        client.Tap("Fanpage");
        Assert.Equal([new Uri("https://fb.example/kivra")], client.Platform.OpenedAddresses);
    }

    [Fact]
    public void A_finished_avatar_upload_gives_the_player_the_new_picture_link()
    {
        using var client = PracticeClient.AtHome();
        var link = client.Server.Web.Url("/avatars/new.png");
        // The response goes straight into the queue, so no upload request is needed; it is handled
        // while the client settles. The doubled braces insert the link, and the single ones belong
        // to the JSON.
        Game.main.QueueHttpResponseData(HttpResponseData.UPLOAD_AVATAR, $$"""{"status":1,"message":"Đã đổi ảnh đại diện","link":"{{link}}"}""");
        client.WaitUntilSettled();
        Assert.Equal(link, GameData.main.iModel.avatarUrl);
    }

    [Fact]
    public void In_store_review_mode_the_home_screen_has_no_missions_button_and_no_mini_game_launcher()
    {
        using var client = PracticeClient.AtHome(serverId: 1000);
        // Checks the precondition first: server id 1000 has to put the client in this mode, or the
        // two absences below would prove nothing.
        Assert.True(ISocket.isOnSvTestOrSubmit);
        Assert.Null(client.TryFind("check"));
        Assert.Empty(client.All<Kivra.MiniGames.MinigamePort>());
    }

    [Fact]
    public void A_slot_tile_shows_every_jackpot_whose_code_contains_its_own_and_a_closed_games_tile_none()
    {
        using var client = PracticeClient.AtHome();
        var tile = client.All<SMLobby>().Single(lobby => lobby.gamecode == Constants.CODE_SLOTMACHINE_1);
        var counters = Counters(tile);
        client.Connection.Muted = true;
        // Values far below the ones shown: each counter of the tile starts again below its own, by 9,999 to 19,999 at these sizes.
        client.Push(IService.GET_BOOM_EVENT, CommonVectorValue.Of(100_000, 1, 300_000, 1).Add("slotmachine11", "slotmachine13"));
        // The frame gives two numbers per code, the amount first. 100,000 less 19,999 is 80,001
        // and less 9,999 is 90,001; 300,000 gives 280,001 to 290,001 in the same way.
        Assert.InRange(counters["slotmachine11"].GetLastMoney(), 80_001, 90_001);
        Assert.InRange(counters["slotmachine13"].GetLastMoney(), 280_001, 290_001);
        // This code is not in the frame, so its counter must still hold the earlier amount,
        // outside the range of the pushed ones.
        Assert.NotInRange(counters["slotmachine12"].GetLastMoney(), 0, 300_000);

        // Once the game is closed the tile is given no amount: a value below the one shown does not start the counter again.
        var shown = counters["slotmachine11"].GetLastMoney();
        GameData.main.lstGameDisable.Add(Constants.CODE_SLOTMACHINE_1);
        // 1,000 lies well below the 80,001 or more now shown, so a tile that still took amounts
        // would restart its counter and fail the equality.
        client.Push(IService.GET_BOOM_EVENT, CommonVectorValue.Of(1_000, 1).Add("slotmachine11"));
        Assert.Equal(shown, counters["slotmachine11"].GetLastMoney());
    }

    [Fact]
    public void The_shop_button_opens_the_cash_out_tab_the_top_up_button_the_first_and_both_ask_for_a_sign_in_first()
    {
        // The block disposes of this client before the signed-out one is made, since both work on
        // the same static game state.
        using (var client = PracticeClient.AtHome())
        {
            Assert.True(GameData.main.moreConfig.isCashoutOn);
            client.Tap("shop");
            client.WaitUntil(() => client.TryFind(Kivra.Services.PopupShop.NAME) != null, what: "the shop");
            Assert.Equal("Cashout", client.Find<Kivra.Services.PopupShop>().lastTabId);
            // The first shop has to be gone before the second tap, or the next wait would be met
            // at once by the old popup with its old tab.
            client.Find(Kivra.Services.PopupShop.NAME).Destroy();
            client.WaitUntil(() => client.TryFind(Kivra.Services.PopupShop.NAME) == null, what: "the shop to go");
            client.Tap("Topup");
            client.WaitUntil(() => client.TryFind(Kivra.Services.PopupShop.NAME) != null, what: "the shop");
            Assert.Equal("Topup", client.Find<Kivra.Services.PopupShop>().lastTabId);
        }

        using var signedOut = PracticeClient.SignedOut();
        signedOut.Tap("Topup");
        signedOut.WaitUntil(() => signedOut.TryFind(PopupLogin.NAME) != null, what: "the sign-in popup");
        Assert.Null(signedOut.TryFind(Kivra.Services.PopupShop.NAME));
    }

    [Fact]
    public void A_tab_without_tiles_shows_an_empty_list()
    {
        using var client = PracticeClient.AtHome();
        var list = client.Find<PanelHomeGame>();
        // Called with the id itself instead of a tap on a button. Going back to TAB_ALL afterwards
        // shows that the empty list is not a dead end.
        list.DoClickTab(7);
        client.Step();
        Assert.Empty(client.All<GameLobby>());
        list.DoClickTab(PanelHomeGame.TAB_ALL);
        client.Step();
        Assert.NotEmpty(client.All<GameLobby>());
    }

    [Fact]
    public void One_banner_shows_no_dots_and_never_moves_on()
    {
        using var client = PracticeClient.AtHome();
        var carousel = client.Find<PanelHomeEvent>();
        client.WaitUntil(() => carousel.onOpen);
        var now = Stage.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // An event that ended a minute and a half ago: the time left is counted as a magnitude.
        var one = CommonVectorValue.Of(HomeEventData.TYPE_DONOTHING, 1, now - 90_000, now - 86_400_000).Add("", "", "");
        client.Push(IService.GET_HOME_EVENT, one);
        // Cells can stay in the tree while inactive, so the active ones are counted, and there
        // must be exactly one.
        var cell = Assert.Single(carousel.Node.AllInChildren<CellHomeEvent>(), cell => cell.Node.ActiveSelf);
        // The end lies 90,000 ms before now, a difference of -90 seconds, which is held as 90.
        Assert.Equal(90, cell.data!.remainTime);
        Assert.Empty(client.All<IndicatorView>());
        Assert.True(client.Sees("1"));
        // Long enough for two turns of a carousel that moves on after about ten seconds.
        client.Wait(25);
        Assert.Equal(0, carousel.lastIndex);
    }

    static void Reload(PracticeClient client)
    {
        Game.main.LoadScene(ScreenNames.HOME);
        client.WaitForScreen(ScreenNames.HOME);
    }

    /// <summary>
    /// Throws if two counters of the tile share a code, so the lookup also relies on the codes
    /// being distinct.
    /// </summary>
    static Dictionary<string, JackpotHandler> Counters(SMLobby tile) =>
        tile.Node.AllInChildren<JackpotHandler>().ToDictionary(counter => counter.gamecode);
}
