using static varn.proto.IService;

namespace Kivra.Table.Tests;

/// <summary>
/// From a game's room list, a join answer written by hand: what the list is titled, which screen the answer opens, which game screen
/// the table root attaches, what of the answer is kept, and how the seats are turned. The server is silenced once the list is up.
/// </summary>
public sealed class JoinAnswerTests
{
    const string Me = PracticeClient.Username;

    [Theory]
    // The shared table screen carries the game named by the parent code; a code that contains "tienlenmn" is Tien len.
    [InlineData(Constants.CODE_PHOM, "PHỎM", GameScene.GAMEB_SCENE, "PhomScene", "", true)]
    [InlineData(Constants.CODE_TLMN, "TLMN", GameScene.GAMEB_SCENE, "TienlenScene", "", true)]
    [InlineData(Constants.CODE_TLMNDC, "TLMN ĐẾM LÁ", GameScene.GAMEB_SCENE, "TienlenScene", "", true)]
    [InlineData(Constants.CODE_SAM, "SÂM", GameScene.GAMEB_SCENE, "SamScene", "", true)]
    // Xoc dia keeps its phase lengths and its dealer's seat; the five-seat games and the house games their turn, pot and time.
    [InlineData(Constants.CODE_XOCDIA, "XÓC ĐĨA", GameScene.GAMEB_SCENE, "XocDiaScene", "xocdia", false)]
    [InlineData(Constants.CODE_POKER, "POKER", GameScene.GAMEB_SCENE, "PokerScene", "poker", false)]
    [InlineData(Constants.CODE_XITO, "XÌ TỐ", GameScene.GAMEB_SCENE, "XitoScene", "poker", false)]
    [InlineData(Constants.CODE_BLACKJACK, "BLACKJACK", "GameBlackJackScene", "BlackjackScene", "poker", false)]
    [InlineData(Constants.CODE_BACCARAT, "BACCARAT", "GameBaccaratScene", "BaccaratScene", "poker", false)]
    // A game without a table of its own keeps the user on the room list.
    [InlineData(Constants.CODE_BACAY9, "BA CÂY CHƯƠNG", GameScene.TABLE_SCENE, null, "", false)]
    public void A_join_answer_opens_the_table_of_its_game_and_only_four_seat_tables_take_the_turn_time_switch(
        string code, string title, string screen, string? component, string keeps, bool quickPlay)
    {
        using var client = PracticeClient.AtHome();
        OpenRooms(client, code);
        Assert.Equal(title, client.Find<TableScene>().Node.AllInChildren<Label>().First(label => label.Text.Length > 0).Text);

        var data = GameData.main;
        (data.gamebTurn, data.gamebCommonPot, data.gamebTime, data.gamebHost) = ("-", -7, -7, -7);
        var answer = Answer((Me, 0), ("khach1", 3));
        (answer.blind, answer.tableName, answer.speedType, answer.qizCurrentQuestionNumber, answer.turn, answer.chickenKoin) = (1000, "Bàn 5", 15, 3, "khach1", 500);
        client.Push(JOIN_TABLE, answer);
        Assert.Equal((1000L, "Bàn 5"), (data.tableBlind, data.tableName));
        var expected = keeps switch
        {
            "xocdia" => ("-", -7L, 15L, 3L),
            "poker" => ("khach1", 500L, 15L, -7L),
            _ => ("-", -7L, -7L, -7L),
        };
        Assert.Equal(expected, (data.gamebTurn, data.gamebCommonPot, data.gamebTime, data.gamebHost));

        client.WaitUntilSettled();
        Assert.Equal(screen, Stage.ScreenName);
        Assert.Equal(component, client.All<GameScene>().SingleOrDefault()?.GetType().Name);
        Assert.Empty(client.Log.Errors);

        // The turn time switch is taken by the four-seat tables alone; the others let it pass.
        client.Push(SET_QUICK_PLAY, CommonVectorValue.Of(0, 25));
        Assert.Equal(quickPlay, client.Sees("25s/lượt"));
    }

    [Fact]
    public void The_shared_table_screen_attaches_no_game_for_a_code_that_has_a_screen_of_its_own()
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        GameData.main.gamecodeParent = Constants.CODE_BLACKJACK;
        Game.main.LoadScene(GameScene.GAMEB_SCENE);
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        Assert.NotNull(client.Find<GameFactory>());
        Assert.Empty(client.All<GameScene>());
        Assert.Empty(client.Log.Errors);
    }

    [Theory]
    // Four seats, the template's avatars at 6, 9, 12 and 3 o'clock: client = (6 + server − own) mod 12.
    [InlineData(Constants.CODE_PHOM, 3, new[] { 3, 0, 9, 6 }, new[] { 6, 9, 0, 3 })]
    [InlineData(Constants.CODE_PHOM, 6, new[] { 6, 0, 9, 3 }, new[] { 6, 9, 0, 3 })]
    // Nine seats, the template's avatars keyed 0 to 8: client = (server − own) mod 9.
    [InlineData(Constants.CODE_XOCDIA, 4, new[] { 4, 0, 1, 2, 3, 5, 6, 7, 8 }, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(Constants.CODE_XOCDIA, 0, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 })]
    public void Every_seat_is_drawn_on_the_template_avatar_of_its_turned_place(string code, int own, int[] seats, int[] templateKeys)
    {
        using var client = PracticeClient.AtHome();
        OpenRooms(client, code);
        client.Push(JOIN_TABLE, Answer([.. seats.Select(seat => (seat == own ? Me : "khach" + seat, seat))]));
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        var scene = client.Find<GamebScene>();
        var avatars = scene.Node.Descendants().Select(node => node.Get<PanelAvatarGameb>()).OfType<PanelAvatarGameb>().Single()
            .Node.Descendants().Select(node => node.Get<AvatarIngame>()).OfType<AvatarIngame>().ToList();

        var n = seats.Length;
        foreach (var seat in seats)
        {
            var place = n == 4 ? (6 + seat - own + 12) % 12 : (seat - own + 9) % 9;
            var avatar = avatars[Array.IndexOf(templateKeys, place)];
            Assert.Equal(seat == own ? Me : "khach" + seat, avatar.username);
            Assert.Same(avatar, scene.GetAvatarIngame(place));
            Assert.Equal(place, scene.GetClientPosFromServerPos(seat));
        }
        Assert.Same(avatars[0], scene.GetAvatarIngame(scene.GetClientPosFromUsername(Me)));
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public void Seat_look_ups_answer_from_the_first_record_that_matches_and_say_so_when_none_does()
    {
        using var client = PracticeClient.AtHome();
        OpenRooms(client, Constants.CODE_PHOM);
        client.Push(JOIN_TABLE, Answer((Me, 6), ("khach1", 0)));
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        var scene = client.Find<GamebScene>();

        // A second record under the same name, as a stale join would leave it, never shadows the first.
        var twin = new BasePlayer(new GambPlayer { username = "khach1", seatPosition = 9 }) { clientPos = 9 };
        scene.lstPlayer.Add(twin);
        Assert.Equal((0, 0, 1), (scene.GetClientPosFromUsername("khach1"), scene.GetServerPosFromUsername("khach1"), scene.GetPlayerIndexFromUsername("khach1")));
        Assert.NotSame(twin, scene.GetPlayerFromUsername("khach1"));
        Assert.Same(twin, scene.GetPlayerFromServerPos(9));
        Assert.Equal(("khach1", 9), (scene.GetUsernameFromServerPos(9), scene.GetServerPosFromClientPos(9)));

        Assert.Equal((-1, -1, -1, -1, ""), (scene.GetClientPosFromUsername("nobody"), scene.GetServerPosFromUsername("nobody"),
            scene.GetClientPosFromServerPos(3), scene.GetServerPosFromClientPos(3), scene.GetUsernameFromServerPos(3)));
        Assert.Equal(-1, scene.GetPlayerIndexFromUsername("nobody"));
        Assert.Null(scene.GetPlayerFromUsername("nobody") ?? scene.GetPlayerFromClientPos(3) ?? scene.GetPlayerFromServerPos(3));
        Assert.True(scene.isMe(6));
        Assert.False(scene.isMe(0));
    }

    /// <summary>The room list of a game, entered as its home tile enters it; the server then answers nothing more.</summary>
    internal static void OpenRooms(PracticeClient client, string code)
    {
        Assert.True(GameScene.DoJoinGame(code));
        client.WaitForScreen(GameScene.TABLE_SCENE);
        client.Connection.Muted = true;
    }

    internal static JoinTableResponse Answer(params (string Username, int Seat)[] players) => PracticeClient.JoinAnswer(players);
}
