/*
 * Works the home game list and the banner carousel from the outside with taps, and from the inside
 * with direct calls to DoClick and PlayTween. Banner lists are pushed as GET_HOME_EVENT frames,
 * and each push refills the carousel's existing cells, adding more when the list is longer. Tests
 * that expect nothing to happen first note a count or a state and compare it after the client has
 * settled.
 */
using Kivra.Screens;
using static Kivra.Screens.Tests.HomeBannerTests;

namespace Kivra.Screens.Tests;

/// <summary>
/// The home game list's tab buttons, the strip's return to its start and its arrows when everything fits, the download badge by
/// the event's text, and what a tap on each kind of banner does, from hand-written event lists.
/// </summary>
public sealed class HomeTabsArrowsAndBannerTapsTests
{
    [Fact]
    public void A_tab_lights_its_own_button_only_and_puts_the_strip_back_at_its_start_and_a_strip_that_fits_shows_no_arrows()
    {
        using var client = PracticeClient.AtHome();
        var tabs = client.Find<PanelHomeGame>().Node.AllInChildren<ButtonOnOff>().ToList();
        client.Tap("Next");
        client.Wait(0.5);
        // Confirms that the strip has really moved; otherwise finding it at zero after the tab tap
        // would show nothing.
        Assert.NotEqual(Vector2.Zero, client.Find("Games").Position);

        client.Tap("Mini game");
        Assert.Equal(Vector2.Zero, client.Find("Games").Position);
        Assert.Equal([PanelHomeGame.TAB_MINIGAME], tabs.Where(tab => tab.CheckOn()).Select(tab => tab.ParseIdToInt()));
        // Together with the line above: one button is lit, the chosen one, and the remaining ones
        // are off.
        Assert.Equal(tabs.Count - 1, tabs.Count(tab => !tab.CheckOn()));

        // The five mini games fit a wide window: neither arrow.
        client.Resize(2800, 1080);
        // The mini game tab is already chosen, so another tab is opened in between and the list is
        // laid out again at the new width.
        client.Tap("Game bài");
        client.Tap("Mini game");
        client.Step();
        Assert.False(client.CanTap("Prev") || client.CanTap("Next"));
        // Being impossible to tap is not enough, as a covered arrow would pass too; the arrows
        // must not be drawn either.
        Assert.DoesNotContain(HeadlessHost.Visible, node => node.Name is "Prev" or "Next");
    }

    [Fact]
    public void A_download_event_badges_every_tile_whose_code_its_text_contains()
    {
        using var client = PracticeClient.AtHome();
        Game.main.QueueNetData(NetData.DOWNLOAD_RESOURCE_START, Constants.CODE_MINIPOKER);
        client.WaitUntilSettled();
        // Get gives null for a node without a tile, and OfType drops those.
        var badged = Stage.Root.Descendants().Select(node => node.Get<GameLobby>()).OfType<GameLobby>()
            .Where(tile => tile.Node.AllInChildren<PanelDownloadResource>().Any(panel => panel.Node.ActiveSelf)).Select(tile => tile.gamecode);
        // The text is the mini poker code, which contains the poker code as well, so both tiles
        // carry the badge. Sorting makes the comparison independent of the order in the tree.
        Assert.Equal([Constants.CODE_MINIPOKER, Constants.CODE_POKER], badged.Order());
    }

    [Fact]
    public void A_game_banner_without_the_prefix_joins_its_game_and_a_picture_only_or_unknown_banner_does_nothing()
    {
        using var client = PracticeClient.AtHome();
        var carousel = client.Find<PanelHomeEvent>();
        client.WaitUntil(() => carousel.onOpen);
        // The text is the same in all three, so the type alone decides what a click does.
        client.Push(IService.GET_HOME_EVENT, Events((HomeEventData.TYPE_DONOTHING, "xocdia"), (5, "xocdia"), (HomeEventData.TYPE_GAMECODE, "xocdia")));
        var cells = carousel.Node.AllInChildren<CellHomeEvent>().ToList();
        var asked = client.Requests(IService.REQUEST_TABLE_PART_BY_PART).Length;
        // Clicked directly, so a cell need not be the banner in front.
        cells[0].DoClick();
        cells[1].DoClick();
        client.WaitUntilSettled();
        Assert.Equal(ScreenNames.HOME, Stage.ScreenName);
        // Joining a game would add a table request, so an unchanged count shows that neither click
        // began one.
        Assert.Equal(asked, client.Requests(IService.REQUEST_TABLE_PART_BY_PART).Length);
        Assert.Null(client.TryFind("PopupWebviewHomeEvent"));

        cells[2].DoClick();
        client.WaitForScreen("TableScene");
        Assert.Equal(Constants.CODE_XOCDIA, GameData.main.gamecodeParent);
    }

    [Fact]
    public void A_longer_list_adds_cells_only_past_those_it_has_and_a_banner_without_its_picture_keeps_the_default()
    {
        using var client = PracticeClient.AtHome();
        var carousel = client.Find<PanelHomeEvent>();
        client.Push(IService.GET_HOME_EVENT, Events((0, ""), (0, ""), (0, "")));
        var made = carousel.Node.AllInChildren<CellHomeEvent>().ToList();
        client.Push(IService.GET_HOME_EVENT, Events((0, ""), (0, ""), (0, ""), (0, "")));
        var cells = carousel.Node.AllInChildren<CellHomeEvent>().ToList();
        Assert.Equal(4, cells.Count);
        // The first three cells must be the very objects made for the shorter list, in the same
        // order.
        Assert.Equal(made, cells.Take(made.Count));
        Assert.All(cells, cell => Assert.True(cell.Node.ActiveSelf));

        // A picture that cannot be fetched: the default banner stays, and the client goes on.
        client.Log.ToleratesErrors = true;
        var broken = new CommonVectorValue();
        // One event takes four numbers and three strings: the type, a 1, then the end before the
        // start in milliseconds. The second string is the picture's address, here one that the
        // server cannot deliver.
        broken.lstIntValue.AddRange([HomeEventData.TYPE_DONOTHING, 1, 1_900_000_000_000, 1_800_000_000_000]);
        broken.lstStringValue.AddRange(["", client.Casino.Web.Url("/events/none.png"), ""]);
        client.Push(IService.GET_HOME_EVENT, broken);
        client.WaitUntilSettled();
        client.Wait(1);
        // The shorter list reuses the first cell, so the cell found earlier now holds the broken
        // banner. Pictures that are not drawn are left out.
        var pictures = cells[0].Node.Descendants().OfType<Picture>().Where(HeadlessHost.Visible.Contains).ToList();
        Assert.EndsWith("banner_default", Assert.Single(pictures).Sprite!.Name);
        Assert.Equal(ScreenNames.HOME, Stage.ScreenName);
    }

    [Fact]
    public void Two_presses_of_the_carousels_switch_in_one_frame_close_it_once()
    {
        using var client = PracticeClient.AtHome();
        var carousel = client.Find<PanelHomeEvent>();
        client.WaitUntil(() => carousel.onOpen);
        // No frame passes between the two calls, so the second comes while the first has barely
        // begun; it must not open the carousel again.
        carousel.PlayTween();
        carousel.PlayTween();
        client.WaitUntil(() => !carousel.onOpen, 2, "the carousel to close");
        // A further second, so that a second movement started by the extra press would have time
        // to show.
        client.Wait(1);
        Assert.False(carousel.onOpen);
    }
}
