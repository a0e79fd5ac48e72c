/*
 * Checks how mini games are hosted above the screens: the launcher that opens them, the layer
 * their windows live in, and the jackpot wins kept until they can be shown. A game button sends a
 * join request, and its answer makes the window; later answers go to that window, and an answer
 * nobody asked for makes none. A jackpot win is parked by the code it carries and shown when its
 * window closes or after the next screen load. Tests drive this through taps and pushed answers,
 * and read time from the stage to check the tweens.
 */
using Kivra.MiniGames;
using Kivra.Slots;

namespace Kivra.MiniGames.Tests;

/// <summary>Where the launcher stands and how it moves, the join command of each game, the overlay layer, and parked jackpot wins.</summary>
public sealed class OverlayHostingTests
{
    static readonly double Frame = 1.0 / Stage.FramesPerSecond;
    /// <summary>
    /// The closed launcher's place on the home screen, in the slot machine room, and on the other
    /// screens visited here, the room list and the card table.
    /// </summary>
    static readonly Vector2 HomeClosed = new(-400, 225), SlotRoomClosed = new(480, 275), OtherClosed = new(525, 200);

    /// <summary>
    /// The parent of the MiniGames button is the frame that moves, so its position is the one to
    /// compare.
    /// </summary>
    static Node Launcher(PracticeClient client) => client.Find("MiniGames").Parent!;

    /// <summary>
    /// The game buttons grow and shrink together through their common parent, which is found by way
    /// of the Tai xiu button.
    /// </summary>
    static Node Buttons(PracticeClient client) =>
        client.Find<MinigamePort>().Node.Descendants().Single(node => node.Name == Constants.CODE_TAIXIUSV).Parent!;

    /// <summary>
    /// Beyond the position, checks that the launcher hangs directly in the popup root under its
    /// expected name. Called after a screen change, it shows that the new screen has a launcher of
    /// its own in place.
    /// </summary>
    static void AssertClosedAt(PracticeClient client, Vector2 at)
    {
        var port = client.Find<MinigamePort>();
        Assert.False(port.onShow);
        Assert.Equal(at, Launcher(client).Position);
        Assert.Same(Game.main.canvasManager.nodePopup, port.Node.Parent);
        Assert.Equal("MinigamePort", port.Node.Name);
    }

    [Fact]
    public void The_closed_launcher_stands_where_each_screen_puts_it()
    {
        using var client = PracticeClient.AtHome();
        AssertClosedAt(client, HomeClosed);

        client.Tap("Game bài");
        client.Tap(Constants.CODE_TLMN);
        client.WaitForScreen(GameScene.TABLE_SCENE);
        AssertClosedAt(client, OtherClosed);

        client.Tap("Cửa 1");
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        AssertClosedAt(client, OtherClosed);

        // Goes to the slot room without tapping a tile, since only the place of the launcher there
        // matters.
        GameScene.DoJoinGame(Constants.CODE_SLOTMACHINE_1);
        client.WaitForScreen(SlotMachineRoom.SCENE);
        AssertClosedAt(client, SlotRoomClosed);
    }

    [Fact]
    public void Opening_moves_the_frame_in_the_tween_s_time_and_grows_the_buttons_after_three_quarters_of_it_then_closing_undoes_both()
    {
        using var client = PracticeClient.AtHome();
        var frame = Launcher(client);
        var buttons = Buttons(client);
        client.Tap("MiniGames");
        var tapped = Stage.Time;
        var samples = new List<(double At, Vector2 Position, float Scale)>();
        // Samples for 0.7 s, past the 0.525 s the whole opening takes. The step at the end of the
        // loop is what moves stage time on, so without it the loop would not end.
        while (Stage.Time - tapped < 0.7)
        {
            // Buttons that are switched off count as scale 0, the same as ones that have not begun
            // to grow.
            samples.Add((Stage.Time - tapped, frame.Position, buttons.ActiveInHierarchy ? buttons.Scale.X : 0));
            client.Step();
        }
        // The frame reaches (0, 0) at 0.3 s; the buttons start at 0.75 × 0.3 = 0.225 s and reach 1 at 0.525 s.
        Assert.All(samples.Where(s => s.At < 0.3 - Frame), s => Assert.NotEqual(Vector2.Zero, s.Position));
        // One frame on either side of each turning point is left unchecked, because the step in
        // which a tween ends is not exact.
        Assert.All(samples.Where(s => s.At >= 0.3 + Frame), s => Assert.Equal(Vector2.Zero, s.Position));
        Assert.All(samples.Where(s => s.At <= 0.225 - Frame), s => Assert.Equal(0, s.Scale));
        Assert.All(samples.Where(s => s.At < 0.525 - Frame), s => Assert.True(s.Scale < 1, $"scale {s.Scale} at {s.At:0.000} s"));
        Assert.All(samples.Where(s => s.At >= 0.525 + Frame), s => Assert.Equal(1, s.Scale));
        Assert.True(client.Find<MinigamePort>().onShow);
        // Opening the launcher joins nothing; a request goes out only when a game is tapped.
        Assert.Empty(client.Requests(IService.MNTX_ALL_JOIN));

        client.Tap("MiniGames");
        var closing = Stage.Time;
        client.WaitUntil(() => frame.Position == HomeClosed, 1, "the frame back home");
        Assert.InRange(Stage.Time - closing, 0.3 - Frame, 0.3 + Frame);
        // In the step where the frame arrives the buttons may be off or merely shrunk to nothing.
        // One step later they must be off.
        Assert.True(!buttons.ActiveInHierarchy || buttons.Scale == Vector2.Zero);
        client.Step();
        Assert.False(buttons.ActiveInHierarchy);
    }

    [Fact]
    public void The_end_of_the_downloads_closes_an_open_launcher_in_a_tenth_of_a_second()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("MiniGames");
        // A second is enough for the opening to finish, so the close starts from a launcher that
        // stands fully open.
        client.Wait(1);
        Game.main.QueueNetData(NetData.DOWNLOAD_RESOURCE_DONE, null);
        // The queued message is handled in this step, so the clock is read after it.
        client.Step();
        var queued = Stage.Time;
        client.WaitUntil(() => Launcher(client).Position == HomeClosed, 1, "the launcher closed");
        // A tenth of a second, against 0.3 s when the player closes the launcher.
        Assert.InRange(Stage.Time - queued, 0.1 - Frame, 0.1 + Frame);
        Assert.False(client.Find<MinigamePort>().onShow);
    }

    /// <summary>
    /// Pairs each launcher button's code with the request its tap must send.
    /// </summary>
    public static TheoryData<string, int> Games => new()
    {
        { Constants.CODE_TAIXIUSV, IService.MNTX_ALL_JOIN },
        { Constants.CODE_BAUCUASV, IService.MNBC_JOIN },
        { Constants.CODE_MINIPOKER, IService.MNPK_STATUS },
        { Constants.CODE_MINISLOT33, IService.MNSM_CLUB33_STATUS },
        { Constants.CODE_MINISLOT_PUZZLE_33, IService.MNSM_PUZZLE33_STATUS },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_button_sends_the_game_s_empty_join_without_the_loading_cover_and_closes_the_launcher(string code, int join)
    {
        using var client = PracticeClient.AtHome();
        client.Tap("MiniGames");
        client.Tap(code);
        // Checked right after the tap, before an answer could have taken a loading cover away
        // again.
        Assert.False(Game.main.netHandler.IsLoading);
        var sent = Assert.Single(client.Requests(join));
        Assert.Empty(sent.Payload);
        Assert.False(client.Find<MinigamePort>().onShow);
        // onShow turns false at once, but the frame needs 0.3 s to glide home; the extra frame
        // covers rounding.
        client.Wait(0.3 + Frame);
        Assert.Equal(HomeClosed, Launcher(client).Position);
    }

    [Fact]
    public void The_overlays_live_in_the_popup_root_s_first_child_beneath_the_launcher_and_a_second_answer_makes_no_second_window()
    {
        using var client = PracticeClient.AtHome();
        var tx = Overlays.Open<PopupMNTX>(client, Constants.CODE_TAIXIUSV);
        var root = Game.main.canvasManager.nodePopup;
        var layer = root.Children[0];
        Assert.Equal("Minigame", layer.Name);
        Assert.Same(layer, tx.Node.Parent);
        // Skipping the first child leaves what is drawn after the window layer, and the launcher
        // must be there to stay on top.
        Assert.Contains(client.Find<MinigamePort>().Node, root.Children.Skip(1));
        // The join answer that made the window reached it too.
        Assert.Equal("#" + tx.lastSessionNumber, ((Label)client.Find("Session")).Text);
        Assert.True(tx.lastSessionNumber > 0);

        // An open Tai xiu is not joined again, and a 248 without a join makes nothing new but still reaches the window.
        client.Tap("MiniGames");
        client.Tap(Constants.CODE_TAIXIUSV);
        // Still the single request from the first opening, though the button was tapped again and
        // the launcher closed.
        Assert.Single(client.Requests(IService.MNTX_ALL_JOIN));
        Assert.False(client.Find<MinigamePort>().onShow);
        // The session number 4242 is unlike the one shown before, so seeing it proves the existing
        // window took this answer.
        client.Push(IService.MNTX_GET_STATE, TaiXiuFrames.Snapshot(session: 4242));
        Assert.Single(layer.Children, node => node.Name == PopupMNTX.NODE);
        Assert.Equal("#4242", ((Label)client.Find("Session")).Text);

        // Bau cua: a second snapshot is handled by the one window.
        var bc = Overlays.Open<PopupMNBC>(client, Constants.CODE_BAUCUASV);
        client.Push(IService.MNBC_JOIN, CommonVectorValue.Of(30_005, 999));
        Assert.Single(layer.Children, node => node.Name == PopupMNBC.NODE);
        // The label may bear the name Session itself or sit under a node of that name, so both are
        // accepted.
        Assert.Equal("#999", bc.Node.Descendants().OfType<Label>().Single(label => label.Parent?.Name == "Session" || label.Name == "Session").Text);
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public void A_snapshot_without_a_join_makes_no_window()
    {
        using var client = PracticeClient.AtHome();
        client.Push(IService.MNTX_GET_STATE, TaiXiuFrames.Snapshot());
        client.WaitUntilSettled();
        // The answer finds no window and no pending join, so it is dropped: no window, no active
        // flag and no logged error.
        Assert.Empty(client.All<PopupMNTX>());
        Assert.False(GameData.main.isMNTXActive);
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public void A_mini_poker_configuration_that_comes_while_the_game_is_open_changes_nothing()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("MiniGames");
        client.Tap(Constants.CODE_MINIPOKER);
        client.WaitUntil(() => client.All<PopupMNPoker>().Any(), 5, "mini poker");
        var config = GameData.main.GetSMConfigDataFromCode(Constants.CODE_MINIPOKER)!;
        // Copied into lists before the push, since comparing the configuration with itself
        // afterwards would pass even if it had changed.
        var strip = config.GetMatrixFromColId(0)!.ToList();
        var levels = new[] { 1, 2, 3 }.Select(level => config.GetBet(Constants.CODE_MINIPOKER + level).money).ToList();

        client.Push(IService.MNPK_STATUS, CommonVectorValue.Of(0, 0, 0, 0, 0, 0, 0, 0, 500, 5000, 50_000));
        client.WaitUntilSettled();
        Assert.Single(client.All<PopupMNPoker>());
        Assert.Equal(levels, new[] { 1, 2, 3 }.Select(level => config.GetBet(Constants.CODE_MINIPOKER + level).money));
        Assert.Equal(strip, config.GetMatrixFromColId(0));
        // Makes sure 500, the first non-zero number pushed, was not a level from the start;
        // otherwise equal levels would prove little.
        Assert.DoesNotContain(levels, level => level == 500);
    }

    [Fact]
    public void Closing_a_window_sends_nothing_and_lets_the_game_be_joined_again()
    {
        using var client = PracticeClient.AtHome();
        Overlays.Open<PopupMNBC>(client, Constants.CODE_BAUCUASV);
        // Lets the traffic of the join die down first, so that the count taken next is not raised
        // by something the close did not cause.
        client.WaitUntilSettled();
        var before = Sent(client);
        Overlays.Close<PopupMNBC>(client, () => GameData.main.isMNBCActive);
        client.WaitUntilSettled();
        Assert.Equal(before, Sent(client));
        // Leaving is not announced to the server: closing only removes the window on the client.
        Assert.Empty(client.Requests(IService.MNBC_LEAVE));

        Overlays.Open<PopupMNBC>(client, Constants.CODE_BAUCUASV);
        // One join for each opening: after the close the game counts as inactive, so the button
        // asks again.
        Assert.Equal(2, client.Requests(IService.MNBC_JOIN).Length);
    }

    /// <summary>What the client has sent, but for its answers to the server's pings.</summary>
    static int Sent(PracticeClient client)
    {
        client.Requests(IService.PONG);
        // Pings can arrive while the window closes, and counting the answers to them would make
        // the two totals differ for no reason.
        return client.Connection.Requests.Count(frame => frame.Id != IService.PONG);
    }

    [Fact]
    public void A_new_screen_takes_the_windows_with_it_and_its_launcher_joins_them_again()
    {
        using var client = PracticeClient.AtHome();
        Overlays.Open<PopupMNTX>(client, Constants.CODE_TAIXIUSV);
        Overlays.Open<PopupMNBC>(client, Constants.CODE_BAUCUASV);
        // The windows cover the home screen's tiles; the tile's own join takes the player to the room list.
        GameScene.DoJoinGame(Constants.CODE_TLMN);
        client.WaitForScreen(GameScene.TABLE_SCENE);
        // The windows belong to the screen they were opened on. The active flags must go with
        // them, or the launcher on the new screen would take the games for open and not join them.
        Assert.Empty(client.All<PopupMNTX>());
        Assert.Empty(client.All<PopupMNBC>());
        Assert.False(GameData.main.isMNTXActive || GameData.main.isMNBCActive);
        AssertClosedAt(client, OtherClosed);

        Overlays.Open<PopupMNTX>(client, Constants.CODE_TAIXIUSV);
        Assert.Equal(2, client.Requests(IService.MNTX_ALL_JOIN).Length);
    }

    [Fact]
    public void A_disabled_game_sends_nothing_and_the_launcher_stays_open()
    {
        using var client = PracticeClient.AtHome();
        // The game is listed as disabled before the launcher is opened and its button tapped.
        GameData.main.lstGameDisable.Add(Constants.CODE_BAUCUASV);
        client.Tap("MiniGames");
        client.Tap(Constants.CODE_BAUCUASV);
        // Longer than the launcher would take to glide away.
        client.Wait(1);
        Assert.Empty(client.Requests(IService.MNBC_JOIN));
        Assert.True(client.Find<MinigamePort>().onShow);
        Assert.Equal(Vector2.Zero, Launcher(client).Position);
    }

    /// <summary>
    /// Builds a jackpot win as money, a 0, the new balance and then the code that decides where it
    /// is parked.
    /// </summary>
    static CommonVectorValue Award(long money, long balance, string code) => CommonVectorValue.Of(money, 0, balance).Add(code, "");

    /// <summary>
    /// An award popup may exist without showing a jackpot, so only those with an active
    /// JackpotAward node are counted.
    /// </summary>
    static PopupSMAward[] Awards(PracticeClient client) => [.. client.All<PopupSMAward>().Where(award => award.Node.Descendants()
        .Any(node => node.Name == "JackpotAward" && node.ActiveInHierarchy))];

    /// <summary>
    /// Skips empty labels and takes the first text of the award, which is its title.
    /// </summary>
    static string AwardTitle(PopupSMAward award) =>
        award.Node.Descendants().Single(node => node.Name == "JackpotAward").Descendants().OfType<Label>().First(label => label.Text.Length > 0).Text;

    [Fact]
    public void A_win_parked_for_mini_poker_sets_the_balance_and_shows_as_the_window_closes_the_later_of_two_only()
    {
        using var client = PracticeClient.AtHome();
        Overlays.Open<PopupMNPoker>(client, Constants.CODE_MINIPOKER);
        // Three wins follow for the same game. Each replaces the one parked before it, so of
        // 1,000, 5,000,000 and 3,000,000 only the last is shown.
        client.Push(IService.GET_BOOM_AWARD, Award(1000, 12_000_000, Constants.CODE_MINIPOKER_1));
        client.Push(IService.GET_BOOM_AWARD, Award(5_000_000, 12_000_000, Constants.CODE_MINIPOKER_1));
        Assert.Equal(12_000_000, GameData.main.GetBalance());
        // A balance below 0 is not taken.
        client.Push(IService.GET_BOOM_AWARD, Award(3_000_000, -1, Constants.CODE_MINIPOKER_1));
        Assert.Equal(12_000_000, GameData.main.GetBalance());
        // With mini poker open nothing may show yet, though the balance has already been taken.
        client.WaitUntilSettled();
        Assert.Empty(Awards(client));

        client.Tap("Close");
        client.WaitUntil(() => Awards(client).Length == 1, 5, "the award as the window closes");
        // Two seconds give a second award time to turn up, had more than one win been kept.
        client.Wait(2);
        var award = Assert.Single(Awards(client));
        Assert.Equal("MINIPOKER", AwardTitle(award));
        // The last win is shown although its balance of -1 was refused: the two are treated apart.
        Assert.Equal(3_000_000, award.shownMoney);
        // Showing the win empties the place it was parked in.
        Assert.Null(PopupMNPoker.JACKPOT_PROTO);
    }

    /// <summary>
    /// The second value names where the win must still lie after mini poker has closed; empty means
    /// it was shown.
    /// </summary>
    [Theory]
    // A code naming both machines belongs to the three-by-three slot, which is tested first.
    [InlineData("minislot33_minipoker", "club33")]
    // A table or slot machine's win waits for its own game or the next screen.
    [InlineData(Constants.CODE_SLOTMACHINE_1, "table")]
    [InlineData(Constants.CODE_MINIPOKER_2, "")]
    public void Only_a_win_parked_for_mini_poker_shows_when_mini_poker_closes(string code, string stillParkedIn)
    {
        using var client = PracticeClient.AtHome();
        Overlays.Open<PopupMNPoker>(client, Constants.CODE_MINIPOKER);
        client.Push(IService.GET_BOOM_AWARD, Award(2_000_000, 10_000_000, code));
        Overlays.Close<PopupMNPoker>(client, () => GameData.main.isMNPKActive);
        client.WaitUntilSettled();
        // An award must be up exactly when nothing is expected to stay parked, so one line covers
        // both outcomes.
        Assert.Equal(stillParkedIn == "", Awards(client).Length == 1);
        Assert.Null(PopupMNPoker.JACKPOT_PROTO);
        Assert.Equal(stillParkedIn == "club33", PopupMNSMClub33.JACKPOT_PROTO != null);
        Assert.Equal(stillParkedIn == "table", Game.main.jackpots.Table != null);
    }

    [Fact]
    public void A_win_of_nothing_parked_for_mini_poker_shows_no_award_and_is_emptied()
    {
        using var client = PracticeClient.AtHome();
        Overlays.Open<PopupMNPoker>(client, Constants.CODE_MINIPOKER);
        // A win of 0 is parked like any other, and the close must clear it without opening an
        // award.
        client.Push(IService.GET_BOOM_AWARD, Award(0, 10_000_000, Constants.CODE_MINIPOKER_1));
        Overlays.Close<PopupMNPoker>(client, () => GameData.main.isMNPKActive);
        client.WaitUntilSettled();
        Assert.Empty(Awards(client));
        Assert.Null(PopupMNPoker.JACKPOT_PROTO);
    }

    [Fact]
    public void After_a_screen_load_wins_parked_for_two_mini_games_show_in_turn_half_a_second_apart()
    {
        using var client = PracticeClient.AtHome();
        // Parked in the opposite order to the one they are shown in, so the order of arrival
        // cannot be what decides.
        client.Push(IService.GET_BOOM_AWARD, Award(2000, 10_000_000, Constants.CODE_MINISLOT_PUZZLE_33 + 1));
        client.Push(IService.GET_BOOM_AWARD, Award(1000, 10_000_000, Constants.CODE_MINIPOKER_1));
        client.WaitUntilSettled();
        // No mini game window is open to be closed, so both wins stay parked until a screen loads.
        Assert.Empty(Awards(client));
        Game.main.LoadScene(ScreenNames.HOME);
        client.WaitUntil(() => Awards(client).Length == 1, 5, "the first award");
        var first = Stage.Time;
        // The first award is still open when the second appears, so they stand together and the
        // count reaches two.
        client.WaitUntil(() => Awards(client).Length == 2, 2, "the second award");
        Assert.InRange(Stage.Time - first, 0.5 - Frame, 0.5 + Frame);
        client.Wait(2);
        // Mini poker's is shown first, the cascade mini slot's after it.
        Assert.Equal([1000, 2000], Awards(client).Select(award => award.shownMoney).Order());
        // The sorted amounts above only tell that both are there. Taking the first open award in
        // the client's own order tells that mini poker's 1,000 came before the other.
        Assert.Equal(1000, client.All<PopupSMAward>().First(award => Awards(client).Contains(award)).shownMoney);
    }
}
