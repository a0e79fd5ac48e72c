using Kivra.Services;
using static varn.proto.IService;

namespace Kivra.Table.Tests;

/// <summary>
/// A Phom table where the user sits alone (server seat 0, so the seat map turns 0 → 6, 9 → 3, 6 → 0 and 3 → 9) and every other
/// player is a frame written by hand.
/// </summary>
public sealed class TableScreenTests
{
    const string Me = PracticeClient.Username;

    [Fact]
    public void A_table_asks_for_the_jackpots_seats_newcomers_by_the_seat_map_and_sets_every_turn_ring()
    {
        using var client = AtQuietTable(out var scene, out var asked);
        Assert.Equal("PhomScene", scene.GetType().Name);
        Assert.Equal([0], client.Requests(GET_BOOM_EVENT).Skip(asked).Select(frame => frame.Payload.Length));
        Assert.True(client.Sees("Hãy đợi người khác vào bàn để ván chơi bắt đầu!"));
        Assert.True(client.Sees("PHỎM - Cược: 1,000"));
        Assert.Equal("10,000,000", Money(scene, 6));

        // A newcomer at server seat 9 is drawn at 3 o'clock, with the name, money and VIP level of the record.
        client.Wait(2.5); // past the two seconds of the notice before
        client.Push(JOIN_TABLE, Joined(Guest("khach1", "Khách 1", seat: 9, balance: 12500, vip: 2)));
        Assert.Equal((3, "Khách 1", "12,500"), (scene.GetClientPosFromUsername("khach1"), Name(scene, 3), Money(scene, 3)));
        Assert.True(client.Sees("Ván bài sẽ bắt đầu trong giây lát!"));
        Assert.Equal(2, scene.lstPlayer.Count);
        client.SaveShot("table/newcomer");

        // A seat that the map does not hold seats nobody, and an answer without a record changes nothing.
        client.Push(JOIN_TABLE, Joined(Guest("khach7", "Khách 7", seat: 7, balance: 1000, vip: 0)));
        client.Push(JOIN_TABLE, new JoinTableResponse());
        Assert.Equal(2, scene.lstPlayer.Count);
        Assert.Equal(-1, scene.GetClientPosFromUsername("khach7"));

        // Once a round runs, a newcomer is seated without the start notice.
        client.Wait(2.5); // past the two seconds of the notice before
        client.Push(RESUME_GAME, Resumed);
        client.Push(JOIN_TABLE, Joined(Guest("khach2", "", seat: 6, balance: 500, vip: 0)));
        Assert.Equal((0, "khach2"), (scene.GetClientPosFromUsername("khach2"), Name(scene, 0)));
        Assert.False(client.Sees("Ván bài sẽ bắt đầu trong giây lát!"));

        // The quick-play switch shows the turn time; every seat's ring then runs that long, full, from the next turn.
        client.Push(SET_QUICK_PLAY, CommonVectorValue.Of(0, 25));
        Assert.True(client.Sees("25s/lượt"));
        var start = Stage.Time;
        scene.StartTimeRun(3, true);
        var ring = scene.GetAvatarIngame(3)!.roundTime;
        Assert.Equal(1f, ring.m_ImgTime.FillAmount);
        client.WaitUntil(() => !ring.onRun, 30);
        Assert.InRange(Stage.Time - start, 25 - 0.001, 25 + 1.0 / Stage.FramesPerSecond + 0.001);

        // The caption: the game's name, the table's name when there is one, and the stake; any other text as it is.
        GameData.main.tableName = "Bàn 12";
        scene.SetTableInfo("default", "default", -1, true);
        client.Step();
        Assert.True(client.Sees("PHỎM. Bàn: Bàn 12 - Cược: 1,000"));
        scene.SetTableInfo("Bàn VIP", "", 0, true);
        client.Step();
        Assert.True(client.Sees("Bàn VIP"));
    }

    [Fact]
    public void Chat_lines_go_to_the_senders_seat_and_the_log_and_the_users_own_line_is_sent_and_shown_at_once()
    {
        using var client = AtQuietTable(out var scene, out _);
        client.Push(JOIN_TABLE, Joined(Guest("khach1", "Khách 1", seat: 9, balance: 12500, vip: 0)));

        client.Push(GAMEB_CHAT, CommonVectorValue.Of("khach1", "xin chào"));
        var bubble = scene.gameEffect.GetChatBubbleFree(3);
        Assert.True(bubble is { activeSelf: true });
        Assert.True(client.Sees("xin chào"));
        client.Wait(2.5 + 0.1);
        Assert.False(bubble!.activeSelf);

        // Someone who is not seated is logged but has no seat for a bubble; a line without sender or text is dropped.
        client.Push(GAMEB_CHAT, CommonVectorValue.Of("someoneNotSeated", "hi"));
        client.Push(GAMEB_CHAT, CommonVectorValue.Of("khach1", ""));
        client.Push(GAMEB_CHAT, CommonVectorValue.Of("", "hi"));
        Assert.Equal([("khach1", "xin chào"), ("someoneNotSeated", "hi")], scene.lstChatLog.Select(line => (line.sender, line.message)));
        Assert.False(client.Sees("hi"));

        // Another player's markup shows as they typed it; only the sender is coloured.
        client.Push(GAMEB_CHAT, CommonVectorValue.Of("khach1", "<size=300>TO</size>"));
        client.Tap(GameScene.BTN_CHAT);
        client.WaitUntil(() => client.TryFind(PopupChatIngame.NAME) != null, 2);
        client.WaitForWindow<PopupChatIngame>();
        var lines = client.All<CellChatLog>().Select(cell => cell.Node.GetInChildren<Label>()!).ToList();
        Assert.Contains(lines, label => label.Text == "<color=\"#ff0\">khach1:</color> xin chào");
        Assert.Contains(lines, label => label.PlainText == "khach1: <size=300>TO</size>");
        client.SaveShot("table/chat-log");

        // Sending nothing neither sends nor closes; a line is sent, and shown over the user's seat before any answer.
        var sent = client.Requests(GAMEB_CHAT).Length;
        client.Tap("Gửi");
        client.WaitForPopupsToClose();
        Assert.Equal(sent, client.Requests(GAMEB_CHAT).Length);
        Assert.True(client.TryFind(PopupChatIngame.NAME) is { ActiveInHierarchy: true });
        client.Tap(client.Find<PopupChatIngame>().Node.Descendants().OfType<TextField>().First());
        client.Type("chao ban");
        client.Tap("Gửi");
        Assert.True(client.Sees("chao ban"));
        Assert.Equal("chao ban", client.Requests(GAMEB_CHAT).Last().Text());
        Assert.Equal((Me, "chao ban"), (scene.lstChatLog[^1].sender, scene.lstChatLog[^1].message));
        client.WaitUntil(() => client.TryFind(PopupChatIngame.NAME) == null, 2);

        // The popup is made once and opened again on the log as it is then.
        client.Push(GAMEB_CHAT, CommonVectorValue.Of("khach1", "lần nữa"));
        client.Tap(GameScene.BTN_CHAT);
        client.WaitForWindow<PopupChatIngame>();
        Assert.Single(Game.main.canvasManager.nodePopup.Children, node => node.Name == PopupChatIngame.NAME);
        Assert.Contains(client.All<CellChatLog>(), cell => cell.Node.GetInChildren<Label>()!.PlainText == "khach1: lần nữa");
    }

    [Fact]
    public void Leaving_asks_first_only_during_a_round_and_a_result_settles_the_users_balance()
    {
        using var client = AtQuietTable(out var scene, out _);
        var balance = GameData.main.GetBalance();

        // During a round the leave button asks; "Hủy" only closes the question.
        client.Push(RESUME_GAME, Resumed);
        client.Tap(GameScene.BTN_BACK);
        client.WaitForText("CẢNH BÁO");
        Assert.True(client.Sees("Bạn sẽ bị phạt nếu rời bàn lúc ván chơi chưa kết thúc!\nBạn có muốn rời bàn không?"));
        Assert.True(client.Sees("Rời bàn"));
        client.Tap("Hủy");
        client.WaitForPopupsToClose();
        Assert.False(client.Sees("CẢNH BÁO"));
        Assert.Empty(client.Requests(LEAVE_TABLE));

        // A result row for someone else, or a negative balance, leaves the user's balance; the user's row sets it.
        client.Push(TINH_DIEM, Result((Me, -1, 0), ("khach9", 1, 0)));
        Assert.Equal(balance, GameData.main.GetBalance());
        client.Push(RESUME_GAME, Resumed);
        client.Push(TINH_DIEM, Result((Me, 9_500_000, 0)));
        Assert.Equal(9_500_000, GameData.main.GetBalance());

        // At Xi to the new balance travels in the row's position field.
        GameData.main.gamecodeParent = Constants.CODE_XITO;
        scene.ProcessSocketData(TINH_DIEM, VrLibSerializer.Serialize(Result((Me, 1, 8_800_000))));
        GameData.main.gamecodeParent = Constants.CODE_PHOM;
        Assert.Equal(8_800_000, GameData.main.GetBalance());

        // Between rounds a balance change reaches the user's seat; during one it is left to the game.
        GameData.main.SetBalance(9_000_000, true);
        client.WaitUntil(() => Money(scene, 6) == "9,000,000", 1);
        client.Push(RESUME_GAME, Resumed);
        GameData.main.SetBalance(7_000_000, true);
        client.Wait(0.5);
        Assert.Equal("9,000,000", Money(scene, 6));

        // The result ended the round: leaving now goes at once.
        client.Push(TINH_DIEM, new GambResultResponse());
        client.Tap(GameScene.BTN_BACK);
        client.WaitForScreen(GameScene.TABLE_SCENE);
        Assert.Equal([0], client.Requests(LEAVE_TABLE).Select(frame => frame.Payload.Length));
        Assert.Equal([Constants.CODE_PHOM], client.Requests(REQUEST_TABLE_PART_BY_PART).Last().Vector().lstStringValue);
    }

    [Fact]
    public void Rời_bàn_leaves_a_running_round_and_the_top_up_button_opens_the_shop()
    {
        using var client = AtQuietTable(out _, out _);
        client.Tap(GameScene.BTN_TOPUP);
        client.WaitUntil(() => client.TryFind(PopupShop.NAME) != null, 5);
        Assert.Equal("Topup", client.Find<PopupShop>().lastTabId);
        client.Tap("Close");
        client.WaitForPopupsToClose();

        client.Push(RESUME_GAME, Resumed);
        client.Tap(GameScene.BTN_BACK);
        client.WaitForText("Rời bàn");
        client.SaveShot("table/leave-warning");
        client.Tap("Rời bàn");
        client.WaitForScreen(GameScene.TABLE_SCENE);
        Assert.Single(client.Requests(LEAVE_TABLE));
    }

    [Fact]
    public void The_tables_jackpot_counter_follows_its_games_value_and_restarts_below_a_lower_one()
    {
        using var client = AtQuietTable(out var scene, out _);
        var counter = scene.gameFactory.GetJackpotHandler();
        client.Push(GET_BOOM_EVENT, CommonVectorValue.Of(5_000_000, 1, 8_000_000, 2).Add(Constants.CODE_PHOM, Constants.CODE_XITO));
        Assert.InRange(counter.GetLastMoney(), 4_900_000, 4_950_000);
        Assert.False(client.Sees("x1"));
        client.Wait(1);
        var rolled = counter.GetLastMoney();
        Assert.InRange(rolled, 4_900_000, 5_000_000);

        // A higher value moves the target of the amount under way; a lower one starts again below it.
        client.Push(GET_BOOM_EVENT, CommonVectorValue.Of(6_000_000, 1).Add(Constants.CODE_PHOM));
        Assert.InRange(counter.GetLastMoney(), rolled, rolled + 60);
        client.Push(GET_BOOM_EVENT, CommonVectorValue.Of(1_000_000, 1).Add(Constants.CODE_PHOM));
        Assert.InRange(counter.GetLastMoney(), 980_000, 990_001);
        client.Wait(1);
        Assert.InRange(counter.GetLastMoney(), 980_000, 1_000_000);
    }

    [Fact]
    public void A_jackpot_win_at_the_table_waits_for_the_rounds_result_and_shows_once_under_the_games_name()
    {
        using var client = AtQuietTable(out _, out _);
        var balance = GameData.main.GetBalance();
        client.Push(GET_BOOM_AWARD, CommonVectorValue.Of(5_000_000, 0, -1).Add(Constants.CODE_PHOM, "Chúc mừng"));
        Assert.Equal(balance, GameData.main.GetBalance());
        client.Wait(1);
        Assert.Empty(Awards(client));

        client.Push(RESUME_GAME, Resumed);
        client.Push(TINH_DIEM, Result((Me, balance, 0)));
        client.WaitUntil(() => Awards(client).Length == 1, 5);
        var award = Awards(client)[0];
        Assert.Equal("PHỎM", award.Node.Descendants().Single(node => node.Name == "JackpotAward").Descendants().OfType<Label>().First(label => label.Text.Length > 0).Text);
        client.WaitUntil(() => award.shownMoney == 5_000_000, 5);
        Assert.Null(GameScene.JACKPOT_PROTO);
        client.SaveShot("table/jackpot-award");

        // Shown once: the next screen has nothing left to show.
        Game.main.LoadScene(GameScene.TABLE_SCENE);
        client.WaitForScreen(GameScene.TABLE_SCENE);
        client.Wait(1.5);
        Assert.Empty(Awards(client));

        // A win of nothing still sets the balance, shows nothing, and is gone after the next screen.
        client.Push(GET_BOOM_AWARD, CommonVectorValue.Of(0, 0, 500).Add(Constants.CODE_PHOM));
        Assert.Equal(500, GameData.main.GetBalance());
        Assert.NotNull(GameScene.JACKPOT_PROTO);
        Game.main.LoadScene(ScreenNames.HOME);
        client.WaitForScreen(ScreenNames.HOME);
        client.Wait(1.5);
        Assert.Empty(Awards(client));
        Assert.Null(GameScene.JACKPOT_PROTO);
    }

    static Kivra.Slots.PopupSMAward[] Awards(PracticeClient client) => [.. client.All<Kivra.Slots.PopupSMAward>()
        .Where(award => award.Node.Descendants().Any(node => node.Name == "JackpotAward" && node.ActiveInHierarchy))];

    /// <summary>A round under way, as the Phom screen reads it: nobody on turn, nothing in hand.</summary>
    static CommonVectorValue Resumed => CommonVectorValue.Of(-1L);

    static PracticeClient AtQuietTable(out GamebScene scene, out int jackpotAsks)
    {
        var client = PracticeClient.AtHome(casino => casino.Module<TableHall>()[Constants.CODE_PHOM].BotCount = 0);
        jackpotAsks = client.Requests(GET_BOOM_EVENT).Length;
        client.OpenTable(Constants.CODE_PHOM);
        scene = client.Find<GamebScene>();
        return client;
    }

    static GambPlayer Guest(string username, string screenName, int seat, long balance, int vip) =>
        new() { username = username, screenName = screenName, seatPosition = seat, balance = balance, quiter = vip, gender = 1 };

    static JoinTableResponse Joined(GambPlayer player)
    {
        var answer = new JoinTableResponse();
        answer.lstPlayer.Add(player);
        return answer;
    }

    static GambResultResponse Result(params (string Username, long Balance, long Position)[] rows)
    {
        var result = new GambResultResponse();
        result.lstResult.AddRange(rows.Select(row => new GambPlayerResult { username = row.Username, balance = row.Balance, position = row.Position }));
        return result;
    }

    static string Name(GamebScene scene, int gamepos) => SeatAvatarTests.Name(scene.GetAvatarIngame(gamepos)!).Text;

    static string Money(GamebScene scene, int gamepos) => SeatAvatarTests.Money(scene.GetAvatarIngame(gamepos)!);
}
