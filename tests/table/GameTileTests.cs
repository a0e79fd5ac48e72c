/*
 * Checks joining from two sides: by tapping tiles, and by calling GameScene.DoJoinGame directly,
 * whose result is judged by the returned bool, the current screen and the requests sent. Requests
 * pile up over a client's life, so a test that expects a new one counts them beforehand. The last
 * test puts its own GameLobby tiles on the popup layer and works their click callback and
 * maintenance switch.
 */
using Kivra.Screens;
using static varn.proto.IService;

namespace Kivra.Table.Tests;

/// <summary>What a game's tile and the one entry behind every tile do with a game code before any room list opens.</summary>
public sealed class GameTileTests
{
    [Fact]
    public void A_tile_tapped_while_signed_out_asks_for_a_sign_in_and_opens_nothing()
    {
        using var client = PracticeClient.SignedOut();
        client.Tap("Game bài");
        client.Tap(Constants.CODE_PHOM);
        client.WaitUntil(() => client.TryFind(PopupLogin.NAME) != null, 2);
        // Gives a screen change started by mistake time to finish, so that the check for the home
        // screen means something.
        client.WaitUntilSettled();
        Assert.Equal(ScreenNames.HOME, Stage.ScreenName);
        Assert.Empty(client.Requests(REQUEST_TABLE_PART_BY_PART));
        // The entry refuses by itself too, without a tile in front of it.
        Assert.False(GameScene.DoJoinGame(Constants.CODE_PHOM));
    }

    [Fact]
    public void A_closed_game_an_empty_code_and_an_open_overlay_send_nothing()
    {
        using var client = PracticeClient.AtHome();
        GameData.main.lstGameDisable.Add(Constants.CODE_XITO);
        Assert.False(GameScene.DoJoinGame(Constants.CODE_XITO));
        Assert.False(GameScene.DoJoinGame(""));
        client.WaitUntilSettled();
        Assert.Equal(ScreenNames.HOME, Stage.ScreenName);

        // Mini poker's window is up: joining it again is done already.
        GameData.main.isMNPKActive = true;
        // Entering the home screen may already have sent this request, so only the difference from
        // here counts.
        var asked = client.Requests(MNPK_STATUS).Length;
        Assert.True(GameScene.DoJoinGame(Constants.CODE_MINIPOKER));
        Assert.Equal(asked, client.Requests(MNPK_STATUS).Length);
        // Only the flag changes between the two calls: while it is set the join returns true and
        // sends nothing, and once cleared the same call sends one request.
        GameData.main.isMNPKActive = false;
        Assert.True(GameScene.DoJoinGame(Constants.CODE_MINIPOKER));
        Assert.Equal(asked + 1, client.Requests(MNPK_STATUS).Length);
    }

    [Theory]
    // "slotmachine31" holds "slotmachine3" and not "slotmachine1"; "slotmachine13" holds "slotmachine1", which is tested first.
    [InlineData(Constants.CODE_SLOTMACHINE_31, Constants.CODE_SLOTMACHINE_3)]
    [InlineData(Constants.CODE_SLOTMACHINE_13, Constants.CODE_SLOTMACHINE_1)]
    [InlineData(Constants.CODE_SLOTMACHINE_43, Constants.CODE_SLOTMACHINE_4)]
    public void A_slot_machines_bet_code_asks_for_its_familys_tables_and_keeps_itself_as_the_child(string code, string family)
    {
        using var client = PracticeClient.AtHome();
        // With the server silent, no answer can alter the two codes before they are compared.
        client.Connection.Muted = true;
        var asked = client.Requests(REQUEST_TABLE_PART_BY_PART).Length;
        Assert.True(GameScene.DoJoinGame(code));
        Assert.Equal((family, code), (GameData.main.gamecodeParent, GameData.main.gamecodeChild));
        // Single fails on no new request as well as on two, and the list must hold the family code
        // alone, without the bet code.
        Assert.Equal([family], client.Requests(REQUEST_TABLE_PART_BY_PART).Skip(asked).Single().Vector().lstStringValue);
    }

    [Fact]
    public void A_coming_soon_tile_says_so_for_two_seconds_and_keeps_its_look_through_maintenance()
    {
        using var client = PracticeClient.AtHome();
        var layer = Game.main.canvasManager.nodePopup;
        var codes = new List<string>();
        var soon = layer.Add(new GameLobby(Constants.CODE_BLACKJACK, m_CommingSoon: true));
        soon.SetOnClickCallback((code, _) => codes.Add(code));
        client.Step();
        client.Tap(soon);
        Assert.True(client.Sees("Comming Soon"));
        client.Wait(1.9);
        Assert.True(client.Sees("Comming Soon"));
        // Brings the total to 2.1 s, so the two waits bracket the two seconds: still shown at 1.9,
        // gone at 2.1.
        client.Wait(0.2);
        Assert.False(client.Sees("Comming Soon"));
        Assert.Empty(codes);
        // The same call hides an ordinary tile, as the end of this test shows; here it changes
        // neither the visibility nor the disable flag.
        soon.SetDisable(true, false);
        Assert.True(soon.Node.ActiveSelf && !soon.disable);

        // An open tile reports its code; maintenance shows on it with an alert, or hides it without one.
        var tile = layer.Add(new GameLobby(Constants.CODE_POKER));
        tile.SetOnClickCallback((code, _) => codes.Add(code));
        client.Step();
        client.Tap(tile);
        Assert.Equal([Constants.CODE_POKER], codes);
        var alert = tile.Node.Find("Alert")!;
        // The second argument chooses how maintenance looks: true keeps the tile and shows the
        // alert, false hides the whole tile.
        tile.SetDisable(true, true);
        client.Step();
        Assert.True(alert.ActiveSelf && client.Sees("Bảo trì"));
        tile.SetDisable(false, true);
        client.Step();
        Assert.False(alert.ActiveSelf || client.Sees("Bảo trì"));
        // The text itself is emptied, not just hidden along with the alert.
        Assert.Equal("", alert.Descendants().OfType<Label>().Single().Text);
        tile.SetDisable(true, false);
        Assert.False(tile.Node.ActiveSelf);
        // Lifting maintenance must bring back a tile that was hidden without an alert.
        tile.SetDisable(false, false);
        Assert.True(tile.Node.ActiveSelf);
    }
}
