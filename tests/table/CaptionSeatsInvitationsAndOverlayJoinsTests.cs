using Kivra.Screens;
using static Kivra.Table.Tests.JoinAnswerTests;
using static varn.proto.IService;

namespace Kivra.Table.Tests;

/// <summary>
/// The table caption in its other forms, operations on a seat without an avatar, a join answer without a record, the seat turn from
/// a first place that is not the list's first, Xi to's avatar keys, what each overlay game's entry sends, and what
/// the room list sends for an accepted invitation and shows when the balance changes.
/// </summary>
public sealed class CaptionSeatsInvitationsAndOverlayJoinsTests
{
    const string Me = PracticeClient.Username;

    [Fact]
    public void The_caption_names_the_table_in_the_games_own_case_and_a_seat_without_an_avatar_takes_nothing_and_stands_at_the_origin()
    {
        using var client = PracticeClient.AtHome(casino => casino.Module<TableHall>()[Constants.CODE_PHOM].BotCount = 0);
        client.OpenTable(Constants.CODE_PHOM);
        var scene = client.Find<GamebScene>();
        client.Connection.Muted = true;

        scene.SetTableInfo("default", "12", 5000, false);
        client.Step();
        Assert.True(client.Sees("Phỏm. Bàn: 12 - Cược: 5,000"));
        scene.SetTableInfo("default", "", 1000, true);
        client.Step();
        Assert.True(client.Sees("PHỎM - Cược: 1,000"));
        Assert.False(client.Sees(". Bàn: "));

        // Client position 99 has no avatar: the record takes the money, nothing is drawn, and its place reads (0, 0).
        var stranger = new BasePlayer(new GambPlayer { username = "khach99", seatPosition = 99 }) { clientPos = 99 };
        scene.SetMoneyForPlayer(4321, stranger);
        scene.SetNameOnAvatar(99);
        scene.SetStatusOnAvatar(99, "x");
        scene.SetTimeRun(10, -1, 99);
        scene.PlayerLeave(99);
        Assert.Equal(4321, stranger.balance);
        Assert.Equal(Vector2.Zero, scene.GetAvatarAnchoredPosition(99, true));
        Assert.Equal(Vector2.Zero, scene.GetAvatarAnchoredPosition(99, false));

        // A join answer without a player record changes nothing and says nothing, even between rounds.
        client.Wait(2.5); // past the two seconds of the notice before
        var seated = scene.lstPlayer.Count;
        client.Push(JOIN_TABLE, new JoinTableResponse());
        Assert.Equal(seated, scene.lstPlayer.Count);
        Assert.False(client.Sees("Ván bài sẽ bắt đầu trong giây lát!"));
        Assert.Empty(client.Log.Errors);

        // With a second player the round's notice says it starts soon, for two seconds.
        client.Push(JOIN_TABLE, Answer(("khach1", 0)));
        Assert.Equal(2, scene.lstPlayer.Count);
        client.Wait(2.5); // past the two seconds of the notice before
        scene.NoticeGameBegin();
        client.Step();
        Assert.True(client.Sees("Ván bài sẽ bắt đầu trong giây lát!"));
        client.Wait(2.1);
        Assert.False(client.Sees("Ván bài sẽ bắt đầu trong giây lát!"));
    }

    [Fact]
    public void A_first_place_that_is_not_the_lists_first_still_takes_the_users_seat_and_the_rest_follow_the_list_from_its_second_place()
    {
        // Own 3 at list index 1: 3 → 0 first, then 0 → 3, 9 → 0 and 6 → 9 by the list's places 1 to 3.
        var map = new Dictionary<int, int>();
        SeatMap.Rotate(map, 3, [6, 3, 0, 9], 0);
        Assert.Equal(new Dictionary<int, int> { [3] = 0, [0] = 3, [9] = 0, [6] = 9 }, map);
    }

    [Fact]
    public void Xi_tos_avatars_are_keyed_by_the_users_own_place_and_then_the_five_seats()
    {
        using var client = PracticeClient.AtHome();
        OpenRooms(client, Constants.CODE_XITO);
        client.Push(JOIN_TABLE, Answer((Me, 0), ("khach1", 1)));
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        Assert.Equal([0, 1, 2, 3, 4, 69], client.Find<GamebScene>().mapGamePosToAvatar.Keys.Order());
    }

    [Theory]
    [InlineData(Constants.CODE_TAIXIUSV, MNTX_ALL_JOIN)]
    [InlineData(Constants.CODE_BAUCUASV, MNBC_JOIN)]
    [InlineData(Constants.CODE_MINIPOKER, MNPK_STATUS)]
    [InlineData(Constants.CODE_MINISLOT33, MNSM_CLUB33_STATUS)]
    [InlineData(Constants.CODE_MINISLOT_PUZZLE_33, MNSM_PUZZLE33_STATUS)]
    public void An_overlay_games_entry_sends_its_join_command_without_payload_and_stays_on_the_home_screen(string code, int command)
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        var asked = client.Requests(command).Length;
        Assert.True(GameScene.DoJoinGame(code));
        client.WaitUntil(() => client.Requests(command).Length > asked, 2, "the join command");
        Assert.Empty(client.Requests(command)[^1].Payload);
        Assert.Equal(ScreenNames.HOME, Stage.ScreenName);
        Assert.Empty(client.Requests(REQUEST_TABLE_PART_BY_PART));
    }

    [Fact]
    public void An_accepted_invitation_asks_for_its_table_with_an_empty_password_and_the_room_lists_balance_follows_the_servers()
    {
        using var client = PracticeClient.AtHome();
        OpenRooms(client, Constants.CODE_PHOM);

        var invitation = CommonVectorValue.Of("x", "A mời bạn", "y");
        invitation.lstIntValue.Add(321);
        client.Push(INVITE_RECEIVED, invitation);
        client.WaitForText("MỜI CHƠI", 2);
        Assert.True(client.Sees("A mời bạn"));
        Assert.True(client.Sees("Từ chối") && client.Sees("Từ chối tất cả"));
        var asked = client.Requests(JOIN_TABLE).Length;
        client.Tap("Đồng ý");
        client.WaitUntil(() => client.Requests(JOIN_TABLE).Length > asked, 2, "the join");
        var join = client.Requests(JOIN_TABLE)[^1].Vector();
        Assert.Equal([321L], join.lstIntValue);
        Assert.Equal([""], join.lstStringValue);

        // 25 with a new balance: the list's box shows it without being opened again.
        client.Push(UPDATE_BALANCE, CommonVectorValue.Of(4_321_000));
        client.WaitForText("4,321,000", 2);
    }
}
