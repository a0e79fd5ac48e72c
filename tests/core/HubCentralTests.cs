/*
 * Pushes server frames to a running client and checks what the hub does with them: store a value
 * in GameData, open a dialog, toast or popup, answer the server, or start a sign-in. A probe
 * stands where the screens listen, so a frame missing from it was kept by the hub. Push sends one
 * message under a command id, while PushPieces sends raw bytes for cases that need broken or
 * joined frames. Effects on stored data are mostly checked right after the push, and what is drawn
 * is mostly waited for.
 */
using static varn.proto.IService;

namespace Kivra.Core.Tests;

/// <summary>What the hub does itself with the server's frames, before or instead of handing them to the screens.</summary>
public sealed class HubCentralTests
{
    [Fact]
    public void A_balance_update_is_kept_redrawn_and_handed_out_and_a_negative_one_is_ignored()
    {
        using var client = PracticeClient.AtHome();
        var probe = Probe.Keep();

        client.Push(UPDATE_BALANCE, CommonVectorValue.Of(12_500));
        Assert.Equal(12_500, GameData.main.GetBalance());
        // The hub stores the balance and still passes the frame on, unlike the unread count in the
        // next test.
        Assert.Equal([UPDATE_BALANCE], probe.Frames.Select(frame => frame.Id));
        client.WaitUntil(() => client.Sees("12,500"));

        // A negative balance means no change, so 12,500 has to survive it.
        client.Push(UPDATE_BALANCE, CommonVectorValue.Of(-1));
        Assert.Equal(12_500, GameData.main.GetBalance());
    }

    [Fact]
    public void The_unread_count_stays_with_the_hub()
    {
        using var client = PracticeClient.AtHome();
        var probe = Probe.Keep();

        client.Push(UPDATE_NOTIFY, CommonVectorValue.Of(7));

        Assert.Equal(7, GameData.main.unreadMsg);
        // An empty probe shows that the hub used the frame up itself.
        Assert.Empty(probe.Frames);
    }

    [Fact]
    public void A_ping_is_answered_at_once_with_an_empty_frame_and_no_overlay()
    {
        using var client = PracticeClient.AtHome();
        // Pings may have been answered during sign-in, so the test counts from here.
        var before = client.Requests(PONG).Length;

        client.Push(PONG);

        var answers = client.Requests(PONG);
        Assert.Equal(before + 1, answers.Length);
        Assert.Empty(answers[^1].Payload);
        Assert.False(Game.main.netHandler.IsLoading);
    }

    /// <summary>
    /// Three readings of the text: JSON with a message shows only the message, plain text is shown
    /// as it is, and JSON without a message is shown whole.
    /// </summary>
    [Theory]
    [InlineData("""{"message":"Nạp thẻ thành công"}""", "Nạp thẻ thành công")]
    [InlineData("Thẻ không hợp lệ", "Thẻ không hợp lệ")]
    [InlineData("""{"code":3}""", """{"code":3}""")]
    public void A_card_top_up_sets_the_balance_and_tells_its_message(string text, string shown)
    {
        using var client = PracticeClient.AtHome();

        client.Push(TOPUP_WITH_CARD, CommonVectorValue.Of(12_000_000).Add(text));

        // The redraw may be pending or already done at this point, so either the flag or the drawn
        // sum will do.
        Assert.Equal((12_000_000L, true), (GameData.main.GetBalance(), GameData.main.needUpdateBalanceUI || client.Sees("12,000,000")));
        client.WaitUntil(() => client.Sees(shown));
        Assert.True(client.Sees(Notices.TITLE) && client.CanTap("Xác nhận"));
    }

    [Theory]
    [InlineData(MSG_POPUP)]
    [InlineData(CASHOUT_CARD)]
    [InlineData(CASHOUT_ITEM)]
    public void A_server_notice_opens_a_dialog_and_an_empty_one_shows_nothing(int id)
    {
        using var client = PracticeClient.AtHome();
        client.Push(id, new CommonString { value = "" });
        // A dialog gets time to open first, or its absence would prove nothing.
        client.WaitUntilSettled();
        Assert.False(client.Sees(Notices.TITLE));

        client.Push(id, new CommonString { value = "Bảo trì lúc 22h" });
        client.WaitUntil(() => client.Sees("Bảo trì lúc 22h"));
        Assert.True(client.Sees(Notices.TITLE) && client.CanTap("Xác nhận"));
    }

    [Fact]
    public void An_error_is_a_toast_for_two_seconds_and_an_empty_one_shows_nothing()
    {
        using var client = PracticeClient.AtHome();
        client.Push(ERROR, new CommonString { value = "" });
        // An unset value must be as quiet as an empty text.
        client.Push(ERROR, new CommonString());
        client.WaitUntilSettled();
        Assert.Empty(client.All<Toast>());

        client.Push(ERROR, new CommonString { value = "Sai mật khẩu" });
        var start = Stage.Time;
        Assert.True(client.Sees("Sai mật khẩu"));
        // Searches the whole tree, so the toast counts as gone only when its node has left, not
        // merely when it is hidden.
        client.WaitUntil(() => !Stage.Root.Descendants().Any(node => node.Get<Toast>() != null), seconds: 3);
        Assert.InRange(Stage.Time - start, 2 - 1.0 / Stage.FramesPerSecond, 2 + 1.0 / Stage.FramesPerSecond);
    }

    [Fact]
    public void Big_wins_go_to_the_marquee_with_the_names_sum_and_game_in_yellow()
    {
        using var client = PracticeClient.AtHome();

        // One sum goes with two texts, a name and a game: 12,500 with the first two texts,
        // 2,000,000 with the last two.
        client.Push(GET_BOOM_MESAGE, CommonVectorValue.Of(12_500, 2_000_000).Add("an", "Phỏm", "binh", "Monster"));
        client.Push(MSG_SLIDER, new CommonString { value = "Tin mới" });

        static string Yellow(string text) => $"<color=\"#ff0\">{text}</color>";
        string[] lines =
        [
            $"Chúc mừng {Yellow("an")} vừa thắng {Yellow("12,500")} Kvo game {Yellow("Phỏm")}",
            $"Chúc mừng {Yellow("binh")} vừa thắng {Yellow("2,000,000")} Kvo game {Yellow("Monster")}", "Tin mới",
        ];
        // Compares Text with the colour tags included, so the yellow parts are checked along with
        // the words.
        foreach (var line in lines)
            client.WaitUntil(() => HeadlessHost.Visible.OfType<Label>().Any(label => label.Text == line), seconds: 60, what: line);
    }

    [Fact]
    public void Jackpot_counters_are_updated_in_place_and_handed_out()
    {
        using var client = PracticeClient.AtHome();
        var probe = Probe.Keep();

        // One code goes with two numbers, the money and then the rate: slotmachine11 takes
        // 5,000,000 and 1, minipoker1 takes 200,000 and 2.
        client.Push(GET_BOOM_EVENT, CommonVectorValue.Of(5_000_000, 1, 200_000, 2).Add("slotmachine11", "minipoker1"));
        var counter = GameData.main.GetJackpotFromCode("slotmachine11")!;
        Assert.Equal((5_000_000L, 1L), (counter.money, counter.xRate));
        var poker = GameData.main.GetJackpotFromCode("minipoker1")!;
        Assert.Equal((200_000L, 2L), (poker.money, poker.xRate));

        client.Push(GET_BOOM_EVENT, CommonVectorValue.Of(6_000_000, 1).Add("slotmachine11"));
        // The counter must stay the same object, so code that holds a reference to it sees the new
        // sum.
        Assert.Same(counter, GameData.main.GetJackpotFromCode("slotmachine11"));
        Assert.Equal(6_000_000, counter.money);
        Assert.Equal(2, probe.Frames.Count(frame => frame.Id == GET_BOOM_EVENT));
    }

    /// <summary>A packed list, as another server's encoder may send it, gives the same counters.</summary>
    [Fact]
    public void Jackpot_counters_read_the_same_from_a_packed_list()
    {
        using var client = PracticeClient.AtHome();

        // A packed list puts its numbers behind a single tag and length instead of a tag before
        // each one. The bytes are spelled out, so the test does not lean on the program's own
        // serializer.
        client.PushPieces(Wire.Frame(GET_BOOM_EVENT, Convert.FromHexString(
            "0A0A80A3C34702C096B10201" + "120C736C6F746D616368696E6531" + "120A6D696E69706F6B657231")));

        Assert.Equal((150_000_000L, 2L), (GameData.main.GetJackpotFromCode("slotmachine1")!.money, GameData.main.GetJackpotFromCode("slotmachine1")!.xRate));
        Assert.Equal((5_000_000L, 1L), (GameData.main.GetJackpotFromCode("minipoker1")!.money, GameData.main.GetJackpotFromCode("minipoker1")!.xRate));
    }

    [Fact]
    public void A_jackpot_win_sets_the_balance_quietly_and_shows_after_the_next_screen_load()
    {
        using var client = PracticeClient.AtHome();
        // A redraw left over from start-up would make the flag check below fail, so it has to
        // finish first.
        client.WaitUntil(() => !GameData.main.needUpdateBalanceUI);

        // The first number is the win and the third the new balance.
        client.Push(GET_BOOM_AWARD, CommonVectorValue.Of(5_000_000, 0, 15_000_000).Add("slotmachine11", "x"));
        // The balance is stored without asking for a redraw, which would give the win away before
        // its popup.
        Assert.Equal((15_000_000L, false), (GameData.main.GetBalance(), GameData.main.needUpdateBalanceUI));
        Assert.False(client.Sees("5,000,000"));

        // Loading a screen is what releases the parked win; until then nothing of it may be seen.
        Game.main.LoadScene(ScreenNames.HOME, null);
        client.WaitForScreen(ScreenNames.HOME);
        client.WaitUntil(() => client.Sees("MONSTER"), seconds: 2);
        client.WaitUntil(() => client.Sees("5,000,000"), seconds: 5);
    }

    [Fact]
    public void Parked_wins_show_half_a_second_apart_in_family_order_and_a_newer_one_replaces_its_family()
    {
        using var client = PracticeClient.AtHome();
        // The balance is sent as -1, which must leave the stored one alone; the last check of the
        // test relies on it.
        void Win(long money, string code) => client.Push(GET_BOOM_AWARD, CommonVectorValue.Of(money, 0, -1).Add(code, ""));
        Win(111, "puzzle332");
        Win(222, "minislot331");
        Win(333, "minipoker1");
        Win(100, "slotmachine11");
        Win(444, "slotmachine31");
        var balance = GameData.main.GetBalance();

        Game.main.LoadScene(ScreenNames.HOME, null);
        // Timing starts when the screen change is over, since the first popup is due within a
        // frame of that.
        client.WaitUntil(() => !Game.main.netHandler.isChangeScene);
        var start = Stage.Time;
        List<(Component Popup, double At)> shown = [];
        client.WaitUntil(() =>
        {
            // Runs on each poll and adds only popups not noted before, so each keeps the time it
            // was first seen.
            shown.AddRange(client.All<Kivra.Slots.PopupSMAward>().Where(popup => shown.All(seen => seen.Popup != popup)).Select(popup => ((Component)popup, Stage.Time - start)));
            // Five wins make four popups, because two of them share a family and the newer one
            // takes the place of the older.
            return shown.Count == 4;
        }, seconds: 3);
        client.Wait(0.5);

        string[] titles = ["THẦN BINH", "MINIPOKER", "MONSTERS, INC"];
        var texts = shown.Select(seen => seen.Popup.Node.Descendants().OfType<Label>().Select(label => label.PlainText).ToList()).ToList();
        Assert.All(titles, (title, i) => Assert.Contains(title, texts[i]));
        // The fourth popup is known by having none of the three titles.
        Assert.DoesNotContain(texts[3], titles.Contains);
        Assert.InRange(shown[0].At, 0, 1.0 / 60);
        // Pairing the list with itself shifted by one gives the three gaps between the four
        // popups.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.InRange(pair.Second.At - pair.First.At, 0.5 - 1.0 / 60, 0.5 + 1.0 / 60));
        Assert.Single(client.All<Kivra.Slots.PopupSMAward>(), popup => popup.Node.Descendants().OfType<Label>().Any(label => label.PlainText == "THẦN BINH"));
        Assert.Equal(balance, GameData.main.GetBalance());
    }

    [Fact]
    public void A_sign_in_elsewhere_signs_the_player_out_for_good()
    {
        using var client = PracticeClient.AtHome();
        var logins = client.Requests(LOGIN).Length;

        client.Push(DUPLICATE_LOGIN);
        client.WaitForScreen(ScreenNames.HOME);
        // Two seconds leave room for an automatic sign-in, which must not happen: it would sign
        // the other device out in turn.
        client.Wait(2);

        Assert.Equal((false, Constants.LoginType.Logout), (GamePrefs.isLoggedIn, GamePrefs.LastLoginType));
        Assert.Equal(logins, client.Requests(LOGIN).Length);
    }

    [Fact]
    public void A_seed_answer_sends_one_second_sign_in_and_only_the_final_answer_is_handed_out()
    {
        using var client = PracticeClient.SignedOut();
        // The probe must be in place before the sign-in, or the answers would pass unrecorded.
        var probe = Probe.Keep();
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();

        var logins = client.Requests(LOGIN);
        Assert.Equal(2, logins.Length);
        Assert.Empty(logins[0].Payload);
        Assert.NotEmpty(logins[1].Payload);
        // Two sign-in answers arrive but one is handed out, and its genSeed being false shows that
        // it is the final one.
        var handed = probe.Frames.Where(frame => frame.Id == LOGIN).ToList();
        Assert.Single(handed);
        Assert.False(VrLibSerializer.Deserialize<LoginResponse>(handed[0].Data).genSeed);
    }

    [Fact]
    public void A_negative_seed_fails_in_the_guard_and_the_next_frame_is_still_handled()
    {
        using var client = PracticeClient.AtHome();
        client.Log.ToleratesErrors = true;
        var logins = client.Requests(LOGIN).Length;
        byte[] seed = VrLibSerializer.Serialize(new LoginResponse { genSeed = true, seedCode = -5 });

        // All three frames travel in one piece: a seed that fails, a balance that cannot be read
        // and a good balance of 777. The guard therefore has to work per frame, or the first
        // failure would take the good one with it.
        client.PushPieces([.. Wire.Frame(LOGIN, seed), .. Wire.Frame(UPDATE_BALANCE, [0xFF, 0xFF]), .. Wire.Frame(UPDATE_BALANCE, Convert.FromHexString("088906"))]);

        // A failed seed must not lead to the second sign-in request.
        Assert.Equal(logins, client.Requests(LOGIN).Length);
        // The trace lines end in the command id: 1 for LOGIN and 25 for UPDATE_BALANCE.
        Assert.Contains("Socket Stack Trace ::: 1", client.Log.Lines);
        Assert.Contains("Socket Stack Trace ::: 25", client.Log.Lines);
        Assert.Equal(777, GameData.main.GetBalance());
        Assert.False(Game.main.netHandler.IsLoading);
    }

    [Fact]
    public void A_recovered_password_signs_in_with_the_recovered_account()
    {
        using var client = PracticeClient.SignedOut();
        // The answer carries only the new password, so the account name has to be stored
        // beforehand.
        GamePrefs.usernameRecoverPwd = PracticeClient.Username;
        var logins = client.Requests(LOGIN).Length;

        client.Push(RECOVER_PWD_ACCOUNTKIT, CommonVectorValue.Of("newpass1"));

        Assert.True(GamePrefs.onRecoverPwd);
        var sent = client.Requests(LOGIN);
        Assert.True(sent.Length > logins);
        // Index logins is the first request after the push, and its empty payload marks it as the
        // seed request that opens a sign-in.
        Assert.Empty(sent[logins].Payload);
    }

    [Fact]
    public void Mini_poker_settings_open_it_once_with_five_shuffled_columns()
    {
        using var client = PracticeClient.AtHome();

        // The bets are read from the last three positions, after eight other numbers.
        client.Push(MNPK_STATUS, CommonVectorValue.Of(0, 0, 0, 0, 0, 0, 0, 0, 100, 1000, 10_000));

        var config = GameData.main.GetSMConfigDataFromCode(Constants.CODE_MINIPOKER)!;
        Assert.Equal([("minipoker1", 100L), ("minipoker2", 1000L), ("minipoker3", 10_000L)], config.lstBet.Select(bet => (bet.gamecode, bet.money)));
        var columns = Enumerable.Range(0, 5).Select(column => config.mapColIdToMatrix[column]).ToList();
        // Sorted, a column must equal 0 to 51, so shuffling neither loses nor repeats a number.
        Assert.All(columns, column => Assert.Equal(Enumerable.Range(0, 52), column.Order()));
        // Neighbouring columns must start with different numbers, which two equal shuffles would
        // not.
        Assert.All(columns.Zip(columns.Skip(1)), pair => Assert.NotEqual(pair.First[0], pair.Second[0]));
        Assert.True(GameData.main.isMNPKActive);

        // Settings that come again are ignored, so the first bet stays 100 and does not become 1.
        client.Push(MNPK_STATUS, CommonVectorValue.Of(0, 0, 0, 0, 0, 0, 0, 0, 1, 2, 3));
        Assert.Equal(100, config.lstBet[0].money);
    }

    [Fact]
    public void Mini_slot_settings_are_read_by_position_and_open_it()
    {
        using var client = PracticeClient.AtHome();
        var probe = Probe.Keep();
        var settings = new ListAction();
        // The vectors have no names, so their order decides their meaning: rules, then columns,
        // then bets. In the second, -1 closes a column, so 1, 2, -1, 3, -1, 4, 5, -1 reads as [1,
        // 2], [3] and [4, 5].
        foreach (var vector in new[] { CommonVectorValue.Of(1, 2, 3, 4, 5, 6, 7, 8, 9, 10), CommonVectorValue.Of(1, 2, -1, 3, -1, 4, 5, -1), CommonVectorValue.Of(100, 500, 1000) })
            settings.aAction.Add(new varn.proto.Action { data = VrLibSerializer.Serialize(vector) });

        client.Push(MNSM_CLUB33_STATUS, settings);

        var config = GameData.main.GetSMConfigDataFromCode(Constants.CODE_MINISLOT33)!;
        Assert.Equal(2, config.lstSMRulerData.Count);
        Assert.Equal([[1, 2], [3], [4, 5]], Enumerable.Range(0, 3).Select(column => config.mapColIdToMatrix[column]));
        // A bet's game code is the base code with its position added, counted from 1.
        Assert.Equal([("minislot331", 100L), ("minislot332", 500L), ("minislot333", 1000L)], config.lstBet.Select(bet => (bet.gamecode, bet.money)));
        Assert.True(GameData.main.isMNSMClub33Active);
        Assert.DoesNotContain(probe.Frames, frame => frame.Id == MNSM_CLUB33_STATUS);
    }

    [Fact]
    public void A_connect_without_a_server_goes_back_to_the_start_up_screen()
    {
        using var client = PracticeClient.AtHome();
        // With the list empty there is no server to pick, so Connect has to fall back to the
        // start-up screen.
        Config.main.lstServer.Clear();

        Game.main.session.Connect();
        client.WaitUntil(() => Stage.ScreenName == ScreenNames.SPLASH);
    }

    [Fact]
    public void Quitting_closes_the_socket_and_turns_remember_me_on()
    {
        using var client = PracticeClient.AtHome();
        // Set to false first, so that finding it true afterwards is the work of the shutdown.
        GamePrefs.Remember = false;

        Stage.Stop();

        Assert.Contains("------- On Application Quit", client.Log.Lines);
        Assert.False(Game.main.session.isConnected);
        Assert.True(GamePrefs.Remember);
    }
}
