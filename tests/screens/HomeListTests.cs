/*
 * Taps through the home screen's game list, signed in and signed out, and checks which tab, tiles
 * and badges show. Sign-in answers and download messages are fed in directly, and Badged then
 * walks the whole node tree for the tiles with an active download panel.
 */
using Kivra.Screens;

namespace Kivra.Screens.Tests;

/// <summary>The home game list's tabs, its sign-in gate and its download badges.</summary>
public sealed class HomeListTests
{
    [Fact]
    public void The_tab_that_shows_keeps_its_place_and_a_refresh_shows_every_tab_from_the_start()
    {
        using var client = PracticeClient.AtHome();
        var list = client.Find<PanelHomeGame>();
        client.Tap("Next");
        client.Wait(0.5);
        // Read after the scroll has had half a second to end; the comparison below is exact, so a
        // list still moving would fail it.
        var scrolled = client.Find(Constants.CODE_PHOM).WorldRect;
        client.Tap("Tất cả");
        client.WaitUntilSettled();
        Assert.Equal(scrolled, client.Find(Constants.CODE_PHOM).WorldRect);

        client.Tap("Game bài");
        Assert.Equal(PanelHomeGame.TAB_GAMEB, list.lastTabId);
        // A sign-in answer refreshes the list. Its profile is complete, so no profile popup covers
        // the tabs.
        client.Push(IService.LOGIN, new LoginResponse { user = new User { username = PracticeClient.Username, screenName = "Tân", gender = 1, mobile = "0912345678", balance = 1, level = 1 } });
        client.WaitUntilSettled();
        Assert.Equal(PanelHomeGame.TAB_ALL, list.lastTabId);
        Assert.NotNull(client.TryFind(Constants.CODE_SLOTMACHINE_1));
        // At the start of the list there is nothing to go back to, so only the forward button
        // takes a tap.
        Assert.True(client.CanTap("Next") && !client.CanTap("Prev"));
    }

    [Fact]
    public void A_download_badge_shows_on_the_tiles_of_the_games_being_fetched_only()
    {
        using var client = PracticeClient.AtHome();
        Game.main.QueueNetData(NetData.DOWNLOAD_RESOURCE_START, Constants.CODE_XOCDIA);
        client.WaitUntilSettled();
        Assert.Equal([Constants.CODE_XOCDIA], Badged(client));

        Game.main.assetDownloader.SetGameBigPending(Constants.CODE_PHOM);
        Game.main.QueueNetData(NetData.DOWNLOAD_RESOURCE_START, Constants.CODE_TAIXIUSV);
        client.WaitUntilSettled();
        // One badge comes from the pending game and one from the message, and the earlier Xocdia
        // badge is gone. Both sides are sorted because tile order is not the point.
        Assert.Equal([Constants.CODE_PHOM, Constants.CODE_TAIXIUSV], Badged(client).Order());
    }

    [Fact]
    public void A_signed_out_tap_on_a_tile_asks_for_a_sign_in_and_joins_nothing()
    {
        using var client = PracticeClient.SignedOut();
        client.Tap("Game bài");
        client.Tap(Constants.CODE_PHOM);
        client.WaitUntil(() => client.TryFind(PopupLogin.NAME) != null, what: "the sign-in popup");
        client.WaitUntilSettled();
        Assert.Equal(ScreenNames.HOME, Stage.ScreenName);
    }

    /// <summary>
    /// Nodes without a GameLobby give null, which OfType drops. A tile counts when a download panel
    /// anywhere beneath it is active.
    /// </summary>
    static IEnumerable<string> Badged(PracticeClient client) => Stage.Root.Descendants().Select(node => node.Get<GameLobby>()).OfType<GameLobby>()
        .Where(tile => tile.Node.AllInChildren<PanelDownloadResource>().Any(panel => panel.Node.ActiveSelf)).Select(tile => tile.gamecode);
}
