using Kivra.CardGames.Poker;
using Kivra.Practice.Poker;
using static Kivra.CardGames.Poker.PokerScene;

namespace Kivra.CardGames.Tests;

public sealed class PokerHandTests
{
    [Fact]
    public void Whole_hands_against_bots_by_taps_keep_cards_pots_stacks_and_balances_as_the_server_has_them()
    {
        using var client = PracticeClient.AtHome();
        var table = BuyIn(client);
        var scene = client.Find<PokerScene>();
        var rounds = table.RoundsPlayed;
        PlayUntil(client, table, () => table.RoundsPlayed >= rounds + 3, turn =>
        {
            // The board cards turn and the chips fly before the table is compared.
            client.Wait(1.5);
            AssertAgrees(client, table);
            if (turn <= 4) client.SaveShot($"poker/turn-{turn}");
        });
        // The end of the last hand has played and the table is reset: every stack and the balance are the server's.
        client.WaitUntil(() => !scene.addSocketDataToQueue && scene.lstQueueSocketData.Count == 0 && scene.deck.lastSvPosDealer < 0, 30);
        client.WaitUntilSettled();
        AssertAgrees(client, table);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
        Assert.NotEmpty(client.Requests(varn.proto.IService.POKER_PING_START));
    }

    [Fact]
    public void A_three_way_all_in_splits_into_side_pots_that_fly_to_their_own_winners()
    {
        using var client = PracticeClient.AtHome();
        var table = BuyIn(client);
        var scene = client.Find<PokerScene>();
        var s = table.Stake;

        // Between two hands: two bots leave, and the other two get short stacks and the best hands, the shortest the very best.
        client.WaitUntil(() => table.Hand == null, 120);
        foreach (var bot in table.Seats.Where(seat => seat.IsBot).Skip(2).ToList()) table.Remove(bot, false);
        table.BotsOnlyCall = true;
        var order = table.InOrder();
        var (me, shortest, middle) = (order[0], order[1], order[2]);
        table.SetStack(me, 3 * s);
        table.SetStack(shortest, 2 * s);
        table.SetStack(middle, 5 * s / 2);
        // Queens, aces and kings, on a board that helps nobody.
        table.Game.Deck.Stack([44, 45], [0, 1], [48, 49], [4, 25, 34, 15, 40]);

        client.WaitUntil(() => IsMyTurn(client, table), 60);
        client.WaitUntil(() => scene.actionGameGroup.currentGroupId == GROUP_PLAY, 5);
        client.Wait(1.5);
        Assert.True(scene.raiseAllIn);
        Assert.Equal("All In", Button(scene, ACTION_RAISE_OR_BET).text);
        Assert.Equal([44, 45], scene.deck.GetListCardOnHand(me.Position)!.Select(card => card.cardId));
        client.CheckShot("poker/all-in-offered");
        client.Tap(Button(scene, ACTION_RAISE_OR_BET).Node);

        // The server runs the board out; the end of the hand collects the chips into three pots: 6, 1 and the user's unmatched 0.5.
        client.WaitUntil(() => scene.addSocketDataToQueue, 30);
        client.Wait(5.8);
        Assert.Equal([4, 25, 34, 15, 40], scene.deck.BoardCards.Select(card => card.cardId));
        Assert.Equal([6 * s, s, s / 2], scene.deck.PotsCommon.Where(pot => pot.activeSelf).Select(pot => pot.money));
        client.SaveShot("poker/side-pots");

        // Each pot goes to its own winner: the aces take the main pot, the kings the side pot, and the user gets the rest back.
        client.Wait(0.5);
        Assert.DoesNotContain(scene.deck.PotsCommon, pot => pot.activeSelf);
        client.Wait(4);
        Assert.Equal(Util.FormatKoinK(6 * s), Seating.ShownMoney(scene, shortest.Position));
        Assert.Equal(Util.FormatKoinK(s), Seating.ShownMoney(scene, middle.Position));
        Assert.Equal(Util.FormatKoinK(s / 2), Seating.ShownMoney(scene, me.Position));
        Assert.True(client.Sees("THẮNG"));
        client.CheckShot("poker/all-in-paid");
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
    }

    [Fact]
    public void A_player_who_drops_out_after_the_flop_comes_back_to_the_same_cards_chips_and_pots()
    {
        using var client = PracticeClient.AtHome();
        var table = BuyIn(client);
        table.BotsOnlyCall = true;
        PlayUntil(client, table, () => table.Board.Count >= 3 && table.Hand?.At(table.SeatOf(client.Account)!.Position) is { Folded: false });

        client.CutConnection();
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        var scene = client.Find<PokerScene>();
        AssertAgrees(client, table);
        Assert.True(scene.gamePlaying && scene.mePlaying);
        if (table.Hand?.OnTurn is { } onTurn) Assert.True(scene.GetAvatarIngame(onTurn.Position)!.roundTime.onRun);
        client.SaveShot("poker/resumed-after-flop");

        // The resumed table plays the hand on to its end and deals the next one.
        var rounds = table.RoundsPlayed;
        PlayUntil(client, table, () => table.RoundsPlayed > rounds);
        client.WaitUntil(() => table.Hand != null && scene.deck.GetListCardOnHand(table.SeatOf(client.Account)!.Position) is { } cards
            && cards.All(card => card.cardId >= 0), 60);
        // The board cards turn and the chips fly before the table is compared.
        client.Wait(1.5);
        AssertAgrees(client, table);
    }

    [Fact]
    public void A_watcher_sees_the_hand_being_played_with_the_others_cards_face_down()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<PokerTable>(client, "poker");
        table.BotsOnlyCall = true;
        var scene = client.Find<PokerScene>();
        client.WaitUntil(() => table.Board.Count >= 3 && scene.deck.BoardCards.Count(card => card.cardId >= 0) >= 3, 120);
        // The board cards turn and the chips fly before the table is compared.
        client.Wait(1.5);
        AssertAgrees(client, table);
        foreach (var player in table.Hand!.Players.Where(player => !player.Folded))
            Assert.Equal([-1, -1], scene.deck.GetListCardOnHand(player.Position)!.Select(card => card.cardId));
        Assert.Equal(ActionGameGroup.GROUP_NONE, scene.actionGameGroup.currentGroupId);
        client.SaveShot("poker/watching-a-hand");
    }

    [Fact]
    public void Someone_who_comes_in_mid_hand_sees_who_is_in_it_their_cards_face_down_and_their_chips_of_the_round()
    {
        // Someone watching keeps the table's hands going before the user arrives.
        using var client = PracticeClient.AtHome(casino =>
        {
            casino.Module<TableHall>()[Constants.CODE_POKER].BotCount = 3;
            var watcher = casino.Connect();
            watcher.Receive(varn.proto.IService.LOGIN_FACEBOOK, CommonVectorValue.Of("khach", "token"));
            watcher.Receive(varn.proto.IService.JOIN_RANDOM_TABLE, CommonVectorValue.Of(1000, 1000).Add(Constants.CODE_POKER));
        });
        var table = (PokerTable)client.Casino.Module<TableHall>()[Constants.CODE_POKER].Tables.Single();
        table.BotsOnlyCall = true;
        client.Tap("Game bài");
        client.Tap(Constants.CODE_POKER);
        client.WaitForScreen(GameScene.TABLE_SCENE);
        // Before the flop, while the blinds and calls lie before their seats.
        client.WaitUntil(() => table.Hand is { } hand && table.Board.Count == 0 && hand.Players.Count(player => player.Bet > 0) >= 3, 120);
        client.Tap("Cửa 1");
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        Assert.Same(table, client.Casino.Module<TableHall>().TableOf(client.Account));
        var scene = client.Find<PokerScene>();
        Assert.True(scene.gamePlaying);
        foreach (var player in table.Hand!.Players.Where(player => !player.Folded))
            Assert.Equal([-1, -1], scene.deck.GetListCardOnHand(player.Position)!.Where(card => card.activeSelf).Select(card => card.cardId));
        foreach (var player in table.Hand.Players.Where(player => player.Bet > 0))
        {
            var chips = scene.deck.GetPotIndividual(player.Position)!;
            Assert.Equal(player.Bet, chips.money);
            Assert.Equal(scene.deck.GetPotIndividualPos(scene.GetClientPos(player.Position)), chips.GetAnchoredPosition(true));
            Assert.NotEqual(Vector2.Zero, chips.GetAnchoredPosition(true));
        }
        Assert.Equal([-1, -1, -1, -1, -1], scene.deck.BoardCards.Where(card => card.activeSelf).Select(card => card.cardId));
        client.SaveShot("poker/joined-mid-hand");

        // From the next board card on, the table is drawn as for anyone who watched from the start.
        var board = table.Board.Count;
        client.WaitUntil(() => table.Board.Count > board || table.Hand == null, 60);
        // The board cards turn and the chips fly before the table is compared.
        client.Wait(1.5);
        AssertAgrees(client, table);
    }

    [Fact]
    public void Standing_up_in_the_middle_of_a_hand_folds_it_clears_the_users_cards_and_buttons_and_gives_the_stack_back()
    {
        using var client = PracticeClient.AtHome();
        var table = BuyIn(client);
        table.BotsOnlyCall = true;
        var scene = client.Find<PokerScene>();
        var seat = table.SeatOf(client.Account)!.Position;
        PlayUntil(client, table, () => table.Board.Count >= 3 && table.Hand?.At(seat) is { Folded: false } && !IsMyTurn(client, table));

        client.Tap("btnStandUp");
        client.WaitUntilSettled();
        Assert.Equal(-1, scene.serverPos6h);
        Assert.DoesNotContain(scene.deck.GetListCardOnHand(seat)!, card => card.activeSelf);
        Assert.Equal(ActionGameGroup.GROUP_NONE, scene.actionGameGroup.currentGroupId);
        Assert.True(client.CanTap("sit-" + seat));
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
        client.SaveShot("poker/stood-up-mid-hand");

        // The hand plays on without the user, whose turn never comes.
        var rounds = table.RoundsPlayed;
        client.WaitUntil(() => table.RoundsPlayed > rounds, 120);
        Assert.Equal(ActionGameGroup.GROUP_NONE, scene.actionGameGroup.currentGroupId);
    }

    [Fact]
    public void Spoiled_frames_and_random_taps_neither_kill_nor_freeze_the_table_and_after_a_reconnect_the_hand_plays_on()
    {
        using var client = PracticeClient.AtHome(seed: 25);
        var table = BuyIn(client);
        var from = client.Connection.Answers.Length;
        var rounds = table.RoundsPlayed;
        PlayUntil(client, table, () => table.RoundsPlayed > rounds);
        var real = HostileNetwork.Recorded(client, from);

        Assert.InRange(client.Barrage(real, 25, taps: false).ErrorsLogged, 1, int.MaxValue);
        var before = client.Find<PokerScene>();
        client.CutConnection();
        client.WaitUntil(() => client.All<PokerScene>().Any(scene => scene != before), 10, "the table again after the reconnect");
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        client.WaitUntil(() => IsMyTurn(client, table), 120, "the user's turn after the reconnect");
        // The board cards turn and the chips fly before the table is compared.
        client.Wait(1.5);
        AssertAgrees(client, table);
        rounds = table.RoundsPlayed;
        PlayUntil(client, table, () => table.RoundsPlayed > rounds);

        client.Barrage(real, 125);
        client.ReconnectToTheServersBalance();
    }

    [Fact]
    public void The_connection_cut_in_each_phase_of_a_hand_brings_the_user_back_with_the_servers_cards_and_stacks()
    {
        using var client = PracticeClient.AtHome(seed: 26);
        BuyIn(client);
        PokerTable Table() => client.TableOf<PokerTable>();
        var turns = 0;

        Seating.CutInEachPhase<PokerScene>(client, () => BuyIn(client), () => AssertAgrees(client, Table()), scene =>
        {
            if (IsMyTurn(client, Table()) && scene.actionGameGroup.currentGroupId == GROUP_PLAY) Move(client, Table(), scene, ++turns);
        });
        var rounds = Table().RoundsPlayed;
        PlayUntil(client, Table(), () => Table().RoundsPlayed > rounds);
    }

    /// <summary>From the home screen to a seat at the Poker table, through the buy-in popup.</summary>
    static PokerTable BuyIn(PracticeClient client)
    {
        var table = Seating.SitDown<PokerTable>(client, "poker");
        client.Tap("sit-" + table.FreePositions.Last());
        client.WaitForWindow<PopupSetBlind>();
        client.Tap("Đồng ý");
        client.WaitUntil(() => table.SeatOf(client.Account)!.Position >= 0, 5);
        client.WaitUntilSettled();
        return table;
    }

    static bool IsMyTurn(PracticeClient client, PokerTable table) =>
        table.Awaited?.Account == client.Account && table.Hand?.OnTurn?.Position == table.SeatOf(client.Account)!.Position;

    static ButtonActionGame Button(PokerScene scene, int actionId) => scene.actionGameGroup.GetAction(GROUP_PLAY, actionId)!;

    /// <summary>Takes the user's turns by taps until the condition holds; each turn is counted from 1.</summary>
    static void PlayUntil(PracticeClient client, PokerTable table, Func<bool> done, Action<int>? onTurn = null)
    {
        var scene = client.Find<PokerScene>();
        var turns = 0;
        while (!done())
        {
            client.WaitUntil(() => IsMyTurn(client, table) || done(), 120);
            if (done() || !IsMyTurn(client, table)) continue;
            client.WaitUntil(() => scene.actionGameGroup.currentGroupId == GROUP_PLAY, 5);
            onTurn?.Invoke(++turns);
            Move(client, table, scene, turns);
        }
    }

    /// <summary>Calls or checks, and now and then bets or raises the least through the popup.</summary>
    static void Move(PracticeClient client, PokerTable table, PokerScene scene, int turn)
    {
        var before = table.Hand;
        var raise = Button(scene, ACTION_RAISE_OR_BET);
        if (turn % 3 == 2 && raise.Node.ActiveSelf && !scene.raiseAllIn)
        {
            client.Tap(raise.Node);
            client.WaitForWindow<PopupSetBlind>();
            client.SaveShot("poker/raise-popup");
            client.Tap("Đồng ý");
        }
        else client.Tap(Button(scene, ACTION_CHECK_OR_CALL).Node);
        client.WaitUntil(() => !IsMyTurn(client, table) || table.Hand != before, 5);
        client.WaitUntilSettled();
    }

    /// <summary>The user's cards, the board, every seat's chips of the round and stack, and the pots on screen are the server's.</summary>
    static void AssertAgrees(PracticeClient client, PokerTable table)
    {
        var scene = client.Find<PokerScene>();
        foreach (var seat in table.Seats.Where(seat => seat.Position >= 0))
            Assert.Equal(Util.FormatKoinK(table.StackOf(seat)), Seating.ShownMoney(scene, seat.Position));
        if (table.Hand is not { } hand) return;
        var me = hand.At(table.SeatOf(client.Account)!.Position);
        if (me != null) Assert.Equal(me.Cards, scene.deck.GetListCardOnHand(me.Position)!.Select(card => card.cardId));
        Assert.Equal(table.Board, scene.deck.BoardCards.Where(card => card.cardId >= 0).Select(card => card.cardId));
        foreach (var player in hand.Players.Where(player => player.Bet > 0))
            Assert.Equal(player.Bet, scene.deck.GetPotIndividual(player.Position)!.money);
        Assert.Equal(hand.Pot - hand.Players.Sum(player => player.Bet), scene.deck.PotsCommon.Where(pot => pot.activeSelf).Sum(pot => pot.money));
    }
}
