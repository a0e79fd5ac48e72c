using Kivra.Screens;
using static Kivra.Table.Tests.JoinAnswerTests;
using static varn.proto.IService;

namespace Kivra.Table.Tests;

/// <summary>
/// Where a game code leads, which screen a join answer loads for each machine, what a resumed table keeps of its answer, and how
/// the nine seats of Xoc dia turn around the user; the frames are written by hand.
/// </summary>
public sealed class RoutingResumeAndNineSeatsTests
{
    const string Me = PracticeClient.Username;

    [Theory]
    [InlineData(Constants.CODE_BACAY9, GameScene.TABLE_SCENE)]
    [InlineData("tienlenmnsolo", GameScene.TABLE_SCENE)]
    [InlineData("baccarat2", GameScene.TABLE_SCENE)]
    [InlineData(Constants.CODE_SLOTMACHINE_1, "SlotMachineRoom")]
    [InlineData(Constants.CODE_SLOTMACHINE_PUZZLE, "SlotMachineRoom")]
    public void A_game_code_opens_its_room_list_or_slot_room_and_becomes_the_parent_code(string code, string screen)
    {
        using var client = PracticeClient.AtHome();
        Assert.True(GameScene.DoJoinGame(code));
        client.WaitUntil(() => Stage.ScreenName == screen, 5, screen);
        Assert.Equal(code, GameData.main.gamecodeParent);
    }

    [Fact]
    public void A_code_that_names_no_game_is_taken_and_does_nothing()
    {
        using var client = PracticeClient.AtHome();
        var (parent, asked) = (GameData.main.gamecodeParent, client.Requests(REQUEST_TABLE_PART_BY_PART).Length);
        Assert.True(GameScene.DoJoinGame("lottery"));
        client.WaitUntilSettled();
        Assert.Equal(ScreenNames.HOME, Stage.ScreenName);
        Assert.Equal(parent, GameData.main.gamecodeParent);
        Assert.Equal(asked, client.Requests(REQUEST_TABLE_PART_BY_PART).Length);
    }

    [Theory]
    [InlineData(Constants.CODE_SLOTMACHINE_1, "SlotMachine1Scene")]
    [InlineData(Constants.CODE_SLOTMACHINE_3, "SlotMAchine3Scene")]
    [InlineData(Constants.CODE_SLOTMACHINE_4, "SlotMAchine4Scene")]
    [InlineData(Constants.CODE_SLOTMACHINE_PUZZLE, "SlotMachinePuzzleScene")]
    public void A_slot_machines_join_answer_loads_that_machines_screen(string code, string screen)
    {
        using var client = PracticeClient.AtHome();
        GameData.main.gamecodeParent = code;
        GameScene.DoJoinTable(new JoinTableResponse { blind = 100, tableName = "Phòng 1" }, false);
        client.WaitUntil(() => Stage.ScreenName == screen, 5, screen);
        Assert.Equal((100L, "Phòng 1", false), (GameData.main.tableBlind, GameData.main.tableName, GameData.main.isResume));
    }

    [Theory]
    // Xoc dia keeps its phase lengths and its dealer's seat; Poker its turn, common pot and time.
    [InlineData(Constants.CODE_XOCDIA, "-", -7L, 20L, 4L)]
    [InlineData(Constants.CODE_POKER, Constants.CODE_POKER, 700L, 20L, -7L)]
    public void A_resumed_table_keeps_what_its_game_reads_of_the_answer(string code, string turn, long pot, long time, long host)
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        var data = GameData.main;
        (data.gamebTurn, data.gamebCommonPot, data.gamebTime, data.gamebHost) = ("-", -7, -7, -7);
        var asked = client.Requests(GET_RESUME_INFO).Length;
        var answer = Answer((Me, 0), ("khach1", 1));
        (answer.turn, answer.speedType, answer.qizCurrentQuestionNumber, answer.chickenKoin) = (code, 20, 4, 700);
        client.Push(JOIN_TABLE, answer);

        Assert.Equal((code, true), (data.gamecodeParent, data.isResume));
        Assert.Equal((turn, pot, time, host), (data.gamebTurn, data.gamebCommonPot, data.gamebTime, data.gamebHost));
        client.WaitUntil(() => Stage.ScreenName == GameScene.GAMEB_SCENE, 5, "the table");
        Assert.Equal(asked + 1, client.Requests(GET_RESUME_INFO).Length);
    }

    [Fact]
    public void Xoc_dias_nine_seats_turn_around_the_user_and_a_newcomer_sits_where_the_turn_puts_his_seat()
    {
        using var client = PracticeClient.AtHome();
        OpenRooms(client, Constants.CODE_XOCDIA);
        // The user sits at server seat 5: 5 → 0, 6 → 1, 4 → 8, 0 → 4.
        client.Push(JOIN_TABLE, Answer((Me, 5), ("khach6", 6), ("khach4", 4), ("khach0", 0)));
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        var scene = client.Find<GamebScene>();
        var avatars = scene.Node.Descendants().Select(node => node.Get<PanelAvatarGameb>()).OfType<PanelAvatarGameb>().Single()
            .Node.Descendants().Select(node => node.Get<AvatarIngame>()).OfType<AvatarIngame>().ToList();
        Assert.Equal(9, avatars.Count);
        foreach (var (name, place) in new[] { (Me, 0), ("khach6", 1), ("khach4", 8), ("khach0", 4) })
        {
            Assert.Equal(place, scene.GetClientPosFromUsername(name));
            Assert.Equal(name, avatars[place].username);
        }

        // A newcomer at server seat 2 is drawn at (2 − 5) mod 9 = 6; one at a seat the nine do not hold is not seated.
        client.Wait(2.5); // past the two seconds of the notice before
        client.Push(JOIN_TABLE, Answer(("khach2", 2)));
        Assert.Equal((6, "khach2"), (scene.GetClientPosFromUsername("khach2"), avatars[6].username));
        client.Wait(2.5); // past the two seconds of the notice before
        var seated = scene.lstPlayer.Count;
        client.Push(JOIN_TABLE, Answer(("khach12", 12)));
        Assert.Equal((seated, -1), (scene.lstPlayer.Count, scene.GetClientPosFromUsername("khach12")));
        Assert.True(client.Sees("Ván bài sẽ bắt đầu trong giây lát!"));

        // Ready marks show between rounds only, and only when asked to be drawn.
        scene.PlayerChangeReadyStatus("khach6", true, false, -1);
        client.Step();
        Assert.True(scene.GetPlayerFromUsername("khach6")!.ready);
        Assert.Equal("khach6", SeatAvatarTests.Name(avatars[1]).Text);
        scene.PlayerChangeReadyStatus("khach6", true, true, -1);
        client.Step();
        Assert.Equal("Sẵn sàng", SeatAvatarTests.Name(avatars[1]).Text);
        scene.PlayerChangeReadyStatus("khach6", false, true, -1);
        client.Step();
        Assert.Equal("khach6", SeatAvatarTests.Name(avatars[1]).Text);
        scene.gamePlaying = true;
        scene.PlayerChangeReadyStatus("khach6", true, true, -1);
        client.Step();
        Assert.Equal("khach6", SeatAvatarTests.Name(avatars[1]).Text);

        // The deck's cards: scale 0.7 of a card of 89 × 116 at first.
        var deck = client.Find<GameDeck>();
        Assert.Equal(0.7f, deck.scaleCard);
        Assert.Equal(62.3f, deck.widthCard, 0.001f);
        Assert.Equal(81.2f, deck.heightCard, 0.001f);
        deck.SetScaleCard(0.5f);
        Assert.Equal((44.5f, 58f), (deck.widthCard, deck.heightCard));
        deck.SetScaleCard(0.7f);
        Assert.Empty(client.Log.Errors);

        // A deck that keeps the base's seat places asks its callback, and without one every seat is at the origin.
        var bare = new Node().Attach(new BareDeck());
        Assert.Equal(Vector2.Zero, bare.GetAvatarAnchorPosition(1));
        bare.SetOnAvatarAnchorPositionCallback(seat => new Vector2(seat, 2 * seat));
        Assert.Equal(new Vector2(3, 6), bare.GetAvatarAnchorPosition(3));
        bare.SetOnAvatarAnchorPositionCallback(null);
        Assert.Equal(Vector2.Zero, bare.GetAvatarAnchorPosition(3));
    }

    sealed class BareDeck : GameDeck;
}
