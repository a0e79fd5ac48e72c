/*
 * Signs a client in at the home screen, pushes hand-made server messages and checks the dialogs,
 * tiles and banners that follow. SignedIn builds the sign-in answer for the update and maintenance
 * tests, which add a version or a disabled game to it. The banner tests fill their number and text
 * lists by hand, and one of them reads a pixel of a captured frame. The last two go through
 * signing out and a sign-in on another device.
 */
using Kivra.Screens;
using SkiaSharp;

namespace Kivra.Screens.Tests;

/// <summary>The home screen against frames written out by hand.</summary>
public sealed class HomeFramesTests
{
    [Fact]
    public void A_forced_update_leaves_no_way_on_and_a_recommended_one_can_wait()
    {
        using var client = PracticeClient.AtHome();
        // Without its dots 2.2.4 is 224, above the client's 223, so the forced dialog appears.
        client.Push(IService.LOGIN, SignedIn(client, new varn.proto.Version { versionForceUpdate = "2.2.4", msgForceUpdate = "Hãy cập nhật bản mới", wap = "https://example.org/kivra" }));
        client.WaitForText("Hãy cập nhật bản mới");
        Assert.Null(client.TryFind("Để sau"));
        client.Tap("Cập nhật");
        // The button opens the address but leaves the dialog up, so the player still cannot get
        // past it.
        Assert.True(client.Sees("Hãy cập nhật bản mới"));
        Assert.Contains(client.Platform.OpenedAddresses, address => address.AbsoluteUri == "https://example.org/kivra");
        client.SaveShot("home/forced-update");
        // The forced dialog offers no button to close it, so the test removes it itself before the
        // next answer.
        client.Find<PopupConfirm>().DoDestroy();

        // 2.10 reads as 210, below 223.
        client.Push(IService.LOGIN, SignedIn(client, new varn.proto.Version { versionForceUpdate = "2.10", msgForceUpdate = "Cũ hơn" }));
        client.WaitUntilSettled();
        Assert.False(client.Sees("Cũ hơn"));

        client.Push(IService.LOGIN, SignedIn(client, new varn.proto.Version { versionRcmUpdate = "2.2.4", msgRcmUpdate = "Đã có bản mới" }));
        client.WaitForText("Đã có bản mới");
        // Only the recommended update has this button, and it closes the dialog.
        client.Tap("Để sau");
        client.WaitUntil(() => !client.Sees("Đã có bản mới"), what: "the dialog to close");
    }

    [Fact]
    public void A_game_under_maintenance_keeps_its_tile_with_a_notice()
    {
        using var client = PracticeClient.AtHome();
        // No version means no update dialog over the tiles.
        var answer = SignedIn(client, null);
        answer.lstDisableGame.Add(Constants.CODE_XOCDIA);
        client.Push(IService.LOGIN, answer);
        client.WaitUntilSettled();
        client.Tap("Game bài");
        var tile = client.Find(Constants.CODE_XOCDIA).Get<GameLobby>()!;
        Assert.True(tile.disable);
        Assert.True(client.Sees("Bảo trì"));
        client.SaveShot("home/maintenance");
        // Another card game on the same tab stays enabled, so the list disables only the games it
        // names.
        Assert.False(client.Find(Constants.CODE_PHOM).Get<GameLobby>()!.disable);
    }

    [Fact]
    public void An_event_list_is_read_four_numbers_and_three_texts_an_event()
    {
        using var client = PracticeClient.AtHome();
        var events = new CommonVectorValue();
        // Type, id, end and start in milliseconds, and one number too few for a second event.
        events.lstIntValue.AddRange([HomeEventData.TYPE_GAMECODE, 9, 1_900_000_000_000, 1_800_000_000_000, 0, 0, 0]);
        events.lstStringValue.AddRange(["event", "", ""]);
        client.Push(IService.GET_HOME_EVENT, events);
        var carousel = client.Find<PanelHomeEvent>();
        Assert.Equal(1, carousel.Node.AllInChildren<CellHomeEvent>().Count(cell => cell.Node.ActiveSelf));
        var shown = carousel.Node.AllInChildren<CellHomeEvent>().First(cell => cell.Node.ActiveSelf).data!;
        // The list carries milliseconds and the event keeps seconds: 1,800,000,000,000 becomes
        // 1,800,000,000. The start comes first here, although the list gives the end first.
        Assert.Equal((9, 1_800_000_000L, 1_900_000_000L), (shown.id, shown.dateStart, shown.dateEnd));
        Assert.True(client.Sees("1"));

        // A code of just "event" names no game, so the tap does nothing.
        client.Tap("Banner");
        Assert.Equal(ScreenNames.HOME, Stage.ScreenName);

        client.Push(IService.GET_HOME_EVENT, new CommonVectorValue());
        Assert.Null(client.TryFind("EventBadge"));
        // An empty list takes the badge away but leaves one cell active in the carousel.
        Assert.Equal(1, carousel.Node.AllInChildren<CellHomeEvent>().Count(cell => cell.Node.ActiveSelf));
    }

    [Fact]
    public void A_picture_only_banner_shows_its_picture_in_full_colour_not_as_a_disabled_control()
    {
        using var client = PracticeClient.AtHome();
        var events = new CommonVectorValue();
        events.lstIntValue.AddRange([HomeEventData.TYPE_DONOTHING, 7, 1_900_000_000_000, 1_800_000_000_000]);
        events.lstStringValue.AddRange(["", client.Casino.Web.Url("/events/jackpot.svg"), ""]);
        client.Push(IService.GET_HOME_EVENT, events);
        var banner = client.Find("Banner");
        // The picture arrives from the web server after the list, so its node has to be visible
        // before a colour can be read.
        client.WaitUntil(() => banner.Descendants().OfType<Picture>().Count(picture => HeadlessHost.Visible.Contains(picture)) == 1, what: "the banner's picture");
        client.Wait(0.5);

        // The top of the banner's own green room, clear of its coins.
        var top = Stage.WorldToPixel(new Vector2(banner.WorldRect.Center.X, banner.WorldRect.Max.Y - banner.WorldRect.Height * 0.05f));
        using var frame = SKBitmap.Decode(Stage.Capture().ToPng());
        var pixel = frame.GetPixel((int)top.X, (int)top.Y);
        // A greyed picture would have nearly equal channels. The margin of 25 out of 255 demands a
        // clear green.
        Assert.True(pixel.Green > pixel.Red + 25, $"The banner's green room drawn as {pixel}");
        client.TapAt(banner.WorldRect.Center);
        client.Step();
        Assert.Equal(ScreenNames.HOME, Stage.ScreenName);
        // This event type has no action, so the tap neither leaves the home screen nor opens the
        // web view.
        Assert.Null(client.TryFind("PopupWebviewHomeEvent"));
    }

    [Fact]
    public void Signing_out_asks_first_and_signs_nothing_in_again()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Logout");
        client.WaitForText("Bạn có đồng ý đăng xuất?");
        client.SaveShot("home/sign-out");
        client.Tap("Đồng ý");
        client.WaitUntil(() => client.Sees("Đăng nhập") && !GamePrefs.isLoggedIn, what: "the sign-in panel");
        // Leaves two seconds in which an automatic sign-in would show itself.
        client.Wait(2);
        Assert.False(GamePrefs.isLoggedIn);
        Assert.Null(client.TryFind("Logout"));
    }

    [Fact]
    public void A_sign_in_elsewhere_is_told_on_the_home_screen()
    {
        using var client = PracticeClient.AtHome();
        client.Push(IService.DUPLICATE_LOGIN);
        client.WaitForText("Tài khoản của bạn bị đăng nhập trên thiết bị khác");
        Assert.True(client.Sees("Đăng nhập"));
        client.Tap("Xác nhận");
    }

    /// <summary>
    /// The screen name, gender and phone number are filled in so that no profile step opens over
    /// the dialog under test. A null version stands for an answer without update advice.
    /// </summary>
    static LoginResponse SignedIn(PracticeClient client, varn.proto.Version? version) => new()
    {
        user = new User { username = client.Account.Username, screenName = client.Account.ScreenName, balance = client.Account.Balance, level = 3, gender = 1, mobile = "0912345678" },
        version = version,
    };
}
