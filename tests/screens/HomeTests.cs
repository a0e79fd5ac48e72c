/*
 * Plays through the home screen from start to finish with a PracticeClient: signing in, changing
 * tabs, scrolling, watching banners, opening services and downloading a missing pack. Most tests
 * begin at home already signed in; those about signing in begin signed out and call LoginNormal,
 * and the download test prepares its pack before Launch. Taps and waits move the client's own time
 * forward, and the order matters, since a popup or a running scroll would get in the way of the
 * next tap. Some tests also save or check screenshots along the way. The last one draws to an
 * offscreen surface to see which pictures keep their rasters.
 */
using System.Text;
using Kivra.Practice.Home;
using Kivra.Screens;
using SkiaSharp;

namespace Kivra.Screens.Tests;

public sealed class HomeTests
{
    [Theory]
    [InlineData(51)]
    [InlineData(52)]
    public void Spoiled_frames_and_random_taps_on_the_home_screen_neither_kill_nor_freeze_it_and_a_reconnect_signs_in_again(int seed)
    {
        // The same seed goes to the client and to the barrage, so a failing case can be run again.
        using var client = PracticeClient.AtHome(seed: seed);
        client.Wait(3);
        // The real traffic has to be recorded before the barrage, which makes its spoiled frames
        // from it.
        var real = HostileNetwork.Recorded(client);

        // At least one logged error is required: none would mean that the spoiled frames never
        // reached the code that handles them.
        Assert.InRange(client.Barrage(real, seed, frames: 600).ErrorsLogged, 1, int.MaxValue);
        client.CutConnection();
        client.WaitForScreen(ScreenNames.HOME);
        // Spoiled frames may have left a wrong balance behind, so waiting for an account on the
        // connection is not enough; the shown data must agree with the server again.
        client.WaitUntil(() => client.Connection.Account != null && GameData.main.GetBalance() == client.Account.Balance, 30);
        client.Wait(3);
        Assert.True(client.Sees(client.Account.DisplayName));
        Assert.True(client.Sees(Util.FormatKoinK(client.Account.Balance)));
    }

    [Fact]
    public void A_new_player_sees_the_home_screen_and_signs_in_from_it()
    {
        using var client = PracticeClient.SignedOut();
        Assert.True(client.Sees("Đăng nhập"));
        Assert.True(client.Sees("Version: 2.2.3"));
        // The shot is taken after the carousel has opened, so it does not catch a half-open one.
        client.WaitUntil(() => client.Find<PanelHomeEvent>().onOpen);
        client.SaveShot("home/signed-out");

        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        Assert.True(client.Sees(client.Account.DisplayName));
        Assert.True(client.Sees("Lvl. "));
        client.CheckShot("home/signed-in");
        // The two extremes of shape, 4:3 and 21:9.
        foreach (var (width, height) in new[] { (1024, 768), (2520, 1080) })
        {
            client.Resize(width, height);
            client.CheckShot($"home/signed-in-{width}x{height}");
        }
        client.Resize(2340, 1080);
        client.SaveShot("home/signed-in-2340x1080");
    }

    [Fact]
    public void Tabs_pick_the_tiles_and_the_arrows_follow_the_scroll()
    {
        using var client = PracticeClient.AtHome();
        var list = client.Find<PanelHomeGame>();
        // At the start of the strip there is something to the right and nothing to the left.
        Assert.True(client.CanTap("slotmachine4") && client.CanTap("Next") && !client.CanTap("Prev"));

        client.Tap("Mini game");
        Assert.Equal(PanelHomeGame.TAB_MINIGAME, list.lastTabId);
        Assert.True(client.TryFind("baucuasv") != null && client.TryFind("taixiusv") != null);
        Assert.Null(client.TryFind("tienlenmn"));
        Assert.Null(client.TryFind("slotmachine4"));
        client.SaveShot("home/tab-minigame");

        client.Tap("Game bài");
        Assert.Null(client.TryFind("baucuasv"));
        Assert.NotNull(client.TryFind("xocdia"));

        client.Tap("Tất cả");
        client.Tap("Next");
        client.Wait(0.5);
        Assert.True(client.CanTap("Prev"));
        // Ends when the right arrow can no longer be tapped, which depends on the arrow going away
        // at the end of the strip. The half second lets each scroll finish before the arrow is
        // looked at again.
        while (client.CanTap("Next"))
        {
            client.Tap("Next");
            client.Wait(0.5);
        }
        // The last tile must be within reach, not merely present, once the strip has stopped.
        Assert.True(client.CanTap("puzzle33"));
        client.SaveShot("home/scrolled-to-end");
    }

    [Fact]
    public void The_banners_move_on_by_themselves_and_a_game_banner_shows_a_download()
    {
        using var client = PracticeClient.AtHome();
        var carousel = client.Find<PanelHomeEvent>();
        client.WaitUntil(() => carousel.onOpen);
        Assert.Equal(0, carousel.lastIndex);
        // Slightly over the ten-second wait, which leaves time for the slide. Three such waits
        // take the index from 0 to 1, 2 and back to 0, as there are three banners.
        client.Wait(10.5);
        Assert.Equal(1, carousel.lastIndex);
        client.Wait(10.5);
        Assert.Equal(2, carousel.lastIndex);
        client.SaveShot("home/banner-picture");
        client.Wait(10.5);
        Assert.Equal(0, carousel.lastIndex);

        // A swipe brings the next banner and restarts the wait; it opens nothing.
        client.Wait(5);
        client.Drag(client.Find("Events"), new Vector2(-180, 0));
        client.Wait(0.5);
        Assert.Equal(1, carousel.lastIndex);
        Assert.Null(client.TryFind("PopupWebviewHomeEvent"));
        // The swipe came about five seconds into the wait, so an old timer would have moved on
        // during these nine. At 9.5 seconds after the swipe the index is still 1, and at 11 it is
        // 2.
        client.Wait(9);
        Assert.Equal(1, carousel.lastIndex);
        client.Wait(1.5);
        Assert.Equal(2, carousel.lastIndex);

        Game.main.QueueNetData(NetData.DOWNLOAD_RESOURCE_START, "taixiusv");
        client.WaitUntilSettled();
        // One banner belongs to this game, so just its download panel lights up, as does the one
        // on the game's tile.
        Assert.True(client.Find<PanelHomeEvent>().Node.AllInChildren<PanelDownloadResource>().Count(panel => panel.Node.ActiveSelf) == 1);
        Assert.True(client.Find("taixiusv").AllInChildren<PanelDownloadResource>().Single().Node.ActiveSelf);
    }

    [Fact]
    public void The_sound_switches_are_kept_across_a_restart()
    {
        using var client = PracticeClient.AtHome();
        Assert.True(SoundHandler.main.isMusicOn && SoundHandler.main.isSFXOn);
        client.Tap("Music");
        client.Tap("SFX");
        Assert.False(SoundHandler.main.isMusicOn || SoundHandler.main.isSFXOn);
        // The switch is checked on the audio source as well, since a changed flag alone would not
        // silence anything.
        Assert.True(SoundHandler.main.editor!.m_AudioSource.Mute);
        client.SaveShot("home/sound-off");

        // The second start has to read the switches from what was stored, and the button must show
        // the stored state too.
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        Assert.False(SoundHandler.main.isMusicOn || SoundHandler.main.isSFXOn);
        Assert.False(client.Find("Music").Get<ButtonOnOff>()!.isOn);
        client.Tap("Music");
        Assert.True(SoundHandler.main.isMusicOn);
        Assert.False(SoundHandler.main.editor!.m_AudioSource.Mute);
    }

    [Fact]
    public void A_page_banner_opens_its_page_in_the_web_view_once_signed_in()
    {
        using var client = PracticeClient.SignedOut();
        var carousel = client.Find<PanelHomeEvent>();
        client.WaitUntil(() => carousel.onOpen);
        client.Tap("Banner");
        // Signed out, the tap leads to the sign-in popup in place of the page.
        client.WaitUntil(() => client.TryFind("PopupLogin") != null, what: "the sign-in popup");
        Assert.Null(client.TryFind("PopupWebviewHomeEvent"));

        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        // Both conditions are needed before the second tap: an open popup would take it, and a
        // closed carousel has no banner to hit.
        client.WaitUntil(() => client.TryFind("PopupLogin") == null && client.Find<PanelHomeEvent>().onOpen, what: "the popup to close");
        client.Tap("Banner");
        client.WaitForText("Đăng nhập mỗi ngày để nhận Kvo miễn phí.");
        // The text can be there before the picture has loaded; until then its height is zero.
        client.WaitUntil(() => client.Find("Picture").Height > 0, what: "the page's picture");
        client.Wait(0.5);
        client.SaveShot("home/event-page");
    }

    [Fact]
    public void The_buttons_open_the_players_services_and_a_slot_tile_its_room()
    {
        using var client = PracticeClient.AtHome();
        foreach (var (button, popup) in new[] { ("Info", "PopupMyInfo"), ("Topup", "PopupShop"), ("mail", "PopupInbox"), ("chart", "PopupRank"), ("check", "PopupMission"), ("Feedback", "PopupFeedback") })
        {
            client.Tap(button);
            client.WaitUntil(() => client.TryFind(popup) != null, what: popup);
            // Removed directly, so that the popup does not cover the next button in the list.
            client.Find(popup).Destroy();
            client.WaitUntilSettled();
        }

        client.Tap(Constants.CODE_SLOTMACHINE_1);
        client.WaitForScreen("SlotMachineRoom");
    }

    [Fact]
    public void The_first_game_tapped_fetches_the_missing_packs_on_its_tile_and_then_opens()
    {
        using var client = new PracticeClient();
        // The pack has to be added before Launch, so this test builds its own client rather than
        // starting at home.
        var path = TestPacks.AddCards(client);
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        // Fails the download from here on; the missing pack is fetched at the first tap on a game,
        // not during sign-in.
        client.Server.Web.Fail(path);

        client.Tap("Game bài");
        client.Tap(Constants.CODE_TLMN);
        client.WaitForText("Cập nhật gói tài nguyên thất bại");
        Assert.True(client.Find(Constants.CODE_TLMN).AllInChildren<PanelDownloadResource>().Single().Node.ActiveInHierarchy);
        client.SaveShot("home/download-failed");
        client.Tap("Đóng");
        client.WaitUntilSettled();
        // Closing the message also takes the download panel off the tile, which leaves it ready
        // for another try.
        Assert.False(client.Find(Constants.CODE_TLMN).AllInChildren<PanelDownloadResource>().Single().Node.ActiveSelf);
        Assert.Equal(ScreenNames.HOME, Stage.ScreenName);

        // The same tap now fetches the pack and goes on to the table, so an earlier failure is not
        // remembered against the game.
        client.Server.Web.Mend(path);
        client.Tap(Constants.CODE_TLMN);
        client.WaitForScreen(GameScene.TABLE_SCENE);
        // The card back comes from the downloaded pack, so finding it shows that the pack was
        // loaded and not merely fetched.
        Assert.NotNull(AssetHandler.main.GetSprite(AssetHandler.Cards, "back"));
    }

    [Fact]
    public void The_tiles_that_home_has_shown_keep_their_rasters_under_another_tab_while_the_other_pictures_are_let_go()
    {
        // Nothing is kept from a home screen of an earlier client in this process.
        Sprites.KeepPicturesOf(new Node());
        using var client = PracticeClient.AtHome();
        using var surface = SKSurface.Create(new SKImageInfo((int)Stage.PixelSize.X, (int)Stage.PixelSize.Y));
        client.Tap("Game bài");
        // Rasters are made by drawing, so the tab must be drawn once before the tiles that have
        // one can be collected.
        Stage.DrawChanges(surface.Canvas, fresh: true);
        var shown = client.All<GameLobby>().Where(tile => tile is not SMLobby)
            .Select(tile => tile.Node.GetInChildren<Picture>()!.Sprite).Where(sprite => HeadlessHost.RasterBytes(sprite) > 0).ToList();
        // Guards the last check, which would pass on an empty list.
        Assert.NotEmpty(shown);

        client.Tap("Mini game");
        Assert.Null(client.TryFind("tienlenmn"));
        // Full-window pictures shown for a frame fill the budget, so that the trim lets go of what the screen does not show now.
        var backdrops = Enumerable.Range(0, 20).Select(index => Sprite.Decode($"backdrop{index}", Encoding.UTF8.GetBytes(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="1280" height="720"><rect width="1280" height="720" fill="#{index:x}{index:x}4"/></svg>"""))!).ToList();
        var covers = backdrops.Select(backdrop => Stage.Root.Add(new Picture(backdrop).Stretched())).ToList();
        client.Step();
        Stage.DrawChanges(surface.Canvas, fresh: false);
        foreach (var cover in covers) cover.Destroy();
        // Three seconds of frames after the covers are gone give the trim time to run.
        for (var frame = 0; frame < 3 * Stage.FramesPerSecond; frame++)
        {
            client.Step();
            Stage.DrawChanges(surface.Canvas, fresh: false);
        }

        // Shows that a trim really happened: at least one backdrop has lost its raster. Without
        // this, tiles that kept theirs would prove nothing.
        Assert.Contains(backdrops, backdrop => HeadlessHost.RasterBytes(backdrop) == 0);
        Assert.All(shown, sprite => Assert.True(HeadlessHost.RasterBytes(sprite) > 0, $"The tile {sprite!.Name} lost its raster."));
    }
}
