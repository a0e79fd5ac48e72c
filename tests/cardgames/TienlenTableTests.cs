/*
 * Plays whole deals of Tiến lên, its counted variant and Sâm by tapping a practice client, and
 * compares the screen with the server's own table object, which the tests read directly. A test
 * seats the user, then PlayRounds repeats one cycle: WaitForMyTurn, AssertAgrees, the caller's
 * step, Move. The server's state can run ahead of the screen, so a check or tap has to follow a
 * wait for the matching buttons, cards or text. Other tests cut the connection or feed in spoiled
 * frames, then run the same comparison on what the client shows after signing in again.
 */
using Kivra.CardGames.Tienlen;
using Kivra.Practice.TienLen;

namespace Kivra.CardGames.Tests;

public sealed class TienlenTableTests
{
    [Fact]
    public void Whole_games_against_bots_keep_the_hand_the_table_and_every_balance_as_the_server_has_them()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<TienLenTable>(client, TienLenGame.TienLen);
        client.SaveShot("tienlen/seated");
        PlayToTheEnd(client, table, rounds: 2, shotAtTurn: 2, "tienlen");
    }

    /// <summary>Plays the rounds out, checks a turn of the user's and the result, and compares the table with the server's.</summary>
    static void PlayToTheEnd(PracticeClient client, TienLenTable table, int rounds, int shotAtTurn, string pictures)
    {
        var turns = 0;
        PlayRounds(client, table, rounds, sam: false, () =>
        {
            // The count is compared before it is raised, so shotAtTurn 2 takes the picture at the
            // third turn (0, 1, 2), and turns are counted across all the rounds.
            if (turns++ == shotAtTurn) client.CheckShot($"{pictures}/my-turn");
        });
        // The result shows 2 s after it arrives, and the table is cleared 3.5 s later.
        client.Wait(3);
        client.CheckShot($"{pictures}/result");
        // Together with the first wait this makes 6 s, past the 5.5 s (2 + 3.5) at which the table
        // is cleared.
        client.Wait(3);
        AssertAgrees(client, table);
    }

    [Fact]
    public void A_counted_deal_is_played_out_against_bots_and_ends_with_the_servers_balances()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<TienLenTable>(client, TienLenGame.Counted);
        // SamScene is found as a TienlenScene too, so the lookup alone would not tell the two
        // games apart; the type check does.
        Assert.IsNotType<SamScene>(client.Find<TienlenScene>());
        PlayToTheEnd(client, table, rounds: 1, shotAtTurn: 1, "tienlen-counted");
    }

    [Fact]
    public void A_sam_deal_is_declined_then_played_out_with_its_own_labels_and_no_badges()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<TienLenTable>(client, TienLenGame.Sam);
        var scene = client.Find<TienlenScene>();
        Assert.IsType<SamScene>(scene);
        client.WaitUntil(() => scene.actionGameGroup.currentGroupId == SamScene.GROUP_SAM, 30);
        Assert.True(client.CanTap("Báo sâm"));
        client.CheckShot("sam/declare");
        client.Tap("Bỏ sâm");
        client.WaitUntil(() => scene.actionGameGroup.currentGroupId != SamScene.GROUP_SAM, 5);

        // Badge nodes may exist in a Sâm scene as long as none is visible, hence the test on
        // ActiveInHierarchy and not on an empty list.
        PlayRounds(client, table, 1, sam: true, () => Assert.DoesNotContain(client.All<TienlenCardLeft>(), badge => badge.Node.ActiveInHierarchy));
        client.Wait(3);
        client.CheckShot("sam/result");
        client.Wait(3);
        AssertAgrees(client, table);
    }

    [Fact]
    public void A_confirmed_sam_declaration_leads_the_deal_and_the_hand_is_arranged_while_others_play()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<TienLenTable>(client, TienLenGame.Sam);
        var scene = (SamScene)client.Find<TienlenScene>();
        client.WaitUntil(() => scene.actionGameGroup.currentGroupId == SamScene.GROUP_SAM, 30);
        client.Tap("Báo sâm");
        client.WaitForText("Bạn có chắc chắn muốn báo sâm?", 2);
        // The first tap must only open the question; the request may leave after the second one,
        // exactly once and carrying 2.
        Assert.Empty(client.Requests(varn.proto.IService.BAO_SAM));
        client.Tap("Báo");
        Assert.Equal(2, client.Requests(varn.proto.IService.BAO_SAM).Single().Number());
        client.WaitUntil(() => scene.actionGameGroup.currentGroupId != SamScene.GROUP_SAM, 5);

        // The declarer leads: nothing lies on the table, so only the play button is offered.
        Assert.True(WaitForMyTurn(client, table, () => false));
        Assert.Equal(TienlenScene.GROUP_ATK, scene.actionGameGroup.currentGroupId);

        // While the others play, the arrange button drops every lifted card and sorts the hand from its lowest card.
        var until = table.RoundsPlayed + 1;
        var arranged = false;
        // The user's first turn has already been awaited above, so the body runs before the
        // condition. The target round was fixed before that first move, which makes the loop end
        // with this very deal.
        do
        {
            AssertAgrees(client, table);
            Move(client, table, sam: true);
            // In a do-while, continue still evaluates the condition, so this goes on to wait for
            // the next turn. The arrangement is tried after each move until the arrange button is
            // on offer, and done once.
            if (arranged || scene.actionGameGroup.currentGroupId != TienlenScene.GROUP_XEPBAI) continue;
            var cards = scene.card6h.lstCard.Where(card => card.activeSelf).ToList();
            client.Tap(cards[^1].rect);
            client.Tap(cards[0].rect);
            // The lift, before the arrangement drops the lifted cards.
            client.Wait(0.3);
            Assert.Equal(2, scene.card6h.GetListCardIdSelected().Count);
            client.Tap("Xếp bài");
            Assert.Empty(scene.card6h.GetListCardIdSelected());
            // The ids are read in the hand's own order, so being equal to their sorted copy proves
            // that the lowest card comes first.
            var ids = scene.card6h.lstCard.Where(card => card.activeSelf).Select(card => card.cardId).ToList();
            Assert.Equal(ids.Order(), ids);
            arranged = true;
        }
        while (WaitForMyTurn(client, table, () => table.RoundsPlayed >= until));
        // A deal that ended before the button was ever offered would otherwise pass without
        // testing the arrangement.
        Assert.True(arranged);
        client.Wait(2.5);
        // The declaration may succeed or fail with the cards dealt, so either label is accepted.
        Assert.True(client.Sees("BÁO SÂM THÀNH CÔNG") || client.Sees("BÁO SÂM THẤT BẠI"));
        client.SaveShot("sam/declared-result");
        client.Wait(4);
        AssertAgrees(client, table);
    }

    [Fact]
    public void A_player_who_drops_out_mid_game_comes_back_to_the_same_deal_chats_and_is_warned_before_leaving()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<TienLenTable>(client, TienLenGame.TienLen);
        WaitForMyTurn(client, table, () => false);
        Move(client, table);

        // A quick phrase goes to the server and shows at once as the user's own bubble; a bot answers.
        client.Tap(GameScene.BTN_CHAT);
        client.Tap("Chúc may mắn!");
        Assert.Single(client.Requests(varn.proto.IService.GAMEB_CHAT));
        client.WaitUntil(() => client.Find<TienlenScene>().lstChatLog.Count > 1, what: "a bot's answer");
        client.SaveShot("table/chat");
        // Exactly two lines, the user's and the bot's: the user's own phrase must not be logged a
        // second time.
        Assert.Equal(2, client.Find<TienlenScene>().lstChatLog.Count);

        client.CutConnection();
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        // The seat and the deal must outlive the cut on the server; a deal that is gone gives
        // null, which fails here as well.
        Assert.True(table.Deal?.IsIn(table.SeatOf(client.Account)!));
        AssertAgrees(client, table);
        client.SaveShot("tienlen/resumed");

        var balance = client.Account.Balance;
        client.Tap(GameScene.BTN_BACK);
        client.WaitForText("CẢNH BÁO");
        client.SaveShot("table/leave-warning");
        // The back button only opens the warning. The request to leave waits for the confirming
        // tap, and leaving in mid-deal then costs the user money.
        Assert.Empty(client.Requests(varn.proto.IService.LEAVE_TABLE));
        client.Tap("Rời bàn");
        client.WaitForScreen(GameScene.TABLE_SCENE);
        Assert.True(client.Account.Balance < balance);
        Assert.True(client.Sees(Util.FormatKoinK(client.Account.Balance)));
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void Spoiled_frames_and_random_taps_neither_kill_nor_freeze_the_table_and_after_a_reconnect_the_game_plays_on(int seed, bool sam)
    {
        using var client = PracticeClient.AtHome(seed: seed);
        var table = Seating.SitDown<TienLenTable>(client, sam ? TienLenGame.Sam : TienLenGame.TienLen);
        // Marks where the answers stand before the round, so that only frames from this point on
        // are recorded as material for spoiling.
        var from = client.Connection.Answers.Length;
        PlayRounds(client, table, 1, sam, () => { });
        var real = HostileNetwork.Recorded(client, from);

        // Most spoiled frames are refused by their decoders, each logged and dropped.
        Assert.InRange(client.Barrage(real, seed, taps: false).ErrorsLogged, 1, int.MaxValue);
        // Spoiled frames that were accepted may have altered the screen, so it is rebuilt from the
        // server before the two are compared.
        client.CutConnection();
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        AssertAgrees(client, table);
        PlayRounds(client, table, 1, sam, () => { });

        // Another seed spoils the same frames differently, this time with random taps. Those can
        // take the user away from the table, so only the balance is checked afterwards.
        client.Barrage(real, seed + 100);
        client.ReconnectToTheServersBalance();
    }

    /// <summary>Plays whole rounds by taps, checking at each of the user's turns that the screen agrees with the server.</summary>
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void The_connection_cut_in_each_phase_of_a_deal_brings_the_user_back_with_the_servers_hand_and_balances(int seed, bool sam)
    {
        using var client = PracticeClient.AtHome(seed: seed);
        var code = sam ? TienLenGame.Sam : TienLenGame.TienLen;
        Seating.SitDown<TienLenTable>(client, code);
        // Looked up anew at each use, since sitting down again can put the user at a different
        // table.
        TienLenTable Table() => client.TableOf<TienLenTable>();

        Seating.CutInEachPhase<TienlenScene>(client, () => Seating.SitDown<TienLenTable>(client, code), () => AssertAgrees(client, Table()),
            scene =>
            {
                // Unlike WaitForMyTurn this does not wait: if the turn, its buttons or the flying
                // cards are not ready, the step does nothing.
                if (Table().Awaited?.Account == client.Account && scene.actionGameGroup.currentGroupId is TienlenScene.GROUP_ATK or TienlenScene.GROUP_SKIP
                    && scene.card6h.lstCard.Where(card => card.activeSelf).All(card => client.CanTap(card.rect)))
                    Move(client, Table(), sam);
            });
        PlayRounds(client, Table(), 1, sam, () => { });
    }

    static void PlayRounds(PracticeClient client, TienLenTable table, int rounds, bool sam, Action atEachTurn)
    {
        // The target is relative to the rounds already played: with 3 played and 2 asked for, the
        // loop stops at 5.
        var until = table.RoundsPlayed + rounds;
        while (WaitForMyTurn(client, table, () => table.RoundsPlayed >= until))
        {
            AssertAgrees(client, table);
            atEachTurn();
            Move(client, table, sam);
        }
    }

    /// <summary>Waits until the user may move, with the buttons of a turn on screen; false once <paramref name="over"/> holds.</summary>
    static bool WaitForMyTurn(PracticeClient client, TienLenTable table, Func<bool> over)
    {
        client.WaitUntil(() => table.Awaited?.Account == client.Account || over(), 90);
        // Checked again after the wait, which ends for either reason; the end of the rounds takes
        // precedence over a turn.
        if (over()) return false;
        var scene = client.Find<TienlenScene>();
        client.WaitUntil(() => scene.actionGameGroup.currentGroupId is TienlenScene.GROUP_ATK or TienlenScene.GROUP_SKIP, 5);
        // The first turn of a deal can come while the hand is still flying in.
        client.WaitUntil(() => scene.card6h.lstCard.Where(card => card.activeSelf).All(card => client.CanTap(card.rect)), 5);
        return true;
    }

    /// <summary>Plays what a careful player would, by taps: the bot's choice, or a skip when there is none.</summary>
    static void Move(PracticeClient client, TienLenTable table, bool sam = false)
    {
        var deal = table.Deal!;
        var seat = table.SeatOf(client.Account)!;
        // The choice is made from the server's copy of the hand and the play to beat, which is
        // null when the user leads. A null answer means there is nothing to play.
        var cards = TienLenBot.Choose(deal.Hands[seat], deal.Table?.Play, sam);
        var scene = client.Find<TienlenScene>();
        if (cards == null)
        {
            client.Tap("Bỏ lượt");
        }
        else
        {
            // Each tap lifts a card, or a whole suggested set; the next taps wait for the hand to stand still.
            foreach (var id in cards.Where(id => !scene.card6h.GetListCardIdSelected().Contains(id))) client.Tap(CardNode(scene, id));
            // The query above is lazy and looks at the selection before each tap, so a card
            // already lifted as part of a suggested set is not tapped down again.
            client.Wait(0.5);
            // Taps every card whose state differs from the choice: if a tap lifted three cards and
            // a pair was chosen, the third goes back down. The list is copied first because the
            // taps change what the filter reads.
            foreach (var card in scene.card6h.lstCard.Where(card => card.isSelected != cards.Contains(card.cardId)).ToList()) client.Tap(card.rect);
            client.Wait(0.5);
            Assert.Equal(cards.Order(), scene.card6h.GetListCardIdSelected().Order());
            client.Tap("Đánh bài");
        }
        // Without this wait the caller could see the same turn still open and move twice.
        client.WaitUntil(() => table.Awaited?.Account != client.Account, 5);
        client.WaitUntilSettled();
    }

    static Node CardNode(TienlenScene scene, int id) => scene.card6h.GetCardById(id)!.rect;

    /// <summary>The hand, the cards-left badges and every balance on screen are the server's.</summary>
    static void AssertAgrees(PracticeClient client, TienLenTable table)
    {
        var scene = client.Find<TienlenScene>();
        var me = table.SeatOf(client.Account)!;
        // Between deals, or when the user is not in the deal, only the balances are compared. Both
        // hands are sorted, since the user may have arranged the cards on screen.
        if (table.Deal is { } deal && deal.IsIn(me))
            Assert.Equal(deal.Hands[me].Order(), scene.card6h.lstCard.Where(card => card.activeSelf).Select(card => card.cardId).Order());
        foreach (var seat in table.Seats)
        {
            // Every seat on the server must have its player on screen; a missing one fails the
            // test here.
            var player = scene.GetPlayerFromUsername(seat.Username)!;
            Assert.Equal(Util.FormatKoinK(seat.Account.Balance), Seating.ShownMoney(scene, player.clientPos));
        }
    }
}
