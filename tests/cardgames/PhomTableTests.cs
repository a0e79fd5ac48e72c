using Kivra.CardGames.Phom;
using Kivra.Practice.Phom;
using static Kivra.CardGames.Phom.PhomScene;

namespace Kivra.CardGames.Tests;

public sealed class PhomTableTests
{
    [Fact]
    public void Whole_deals_against_bots_keep_the_hand_the_piles_and_every_balance_as_the_server_has_them()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<PhomTable>(client, "phom");
        client.SaveShot("phom/seated");

        var rounds = table.RoundsPlayed;
        var shots = new HashSet<int>();
        var arranged = false;
        PlayUntil(client, table, () => table.RoundsPlayed >= rounds + 2, group =>
        {
            if (shots.Add(group)) client.SaveShot($"phom/group-{group}");
            if (arranged || group is not (GROUP_DROP or GROUP_DROP_U)) return;

            // Arranging outside the lay-down puts the best melds first, lifts nothing and sorts the other cards from the lowest.
            var scene = client.Find<PhomScene>();
            var melds = (scene.card6h.GetListPhomBest() ?? []).SelectMany(meld => meld).ToList();
            client.Tap("Xếp bài");
            var ids = scene.card6h.lstCard.Where(card => card.activeSelf).Select(card => card.cardId).ToList();
            Assert.Equal(melds, ids.Take(melds.Count));
            Assert.Equal(ids.Skip(melds.Count).Order(), ids.Skip(melds.Count));
            Assert.Empty(scene.card6h.GetListCardIdSelected());
            arranged = true;
        });
        Assert.True(arranged);

        // The result shows 2 s after it arrives, and takes the deck away; its labels and money have risen 1.5 s later.
        var shown = client.Find<PhomScene>();
        client.WaitUntil(() => !shown.deckOfCard.activeSelf, 5, "the result");
        client.Wait(1.5);
        client.CheckShot("phom/result");
        client.Wait(4);
        AssertAgrees(client, table);
    }

    [Fact]
    public void A_player_who_drops_out_after_laying_down_comes_back_to_the_same_melds_piles_and_buttons()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<PhomTable>(client, "phom");
        PlayUntil(client, table, () => table.HandOf(table.SeatOf(client.Account)!) is { Laid.Count: > 0 } or { Taken.Count: > 0 }, _ => { });
        var hand = table.HandOf(table.SeatOf(client.Account)!)!;

        client.CutConnection();
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        var scene = client.Find<PhomScene>();
        AssertAgrees(client, table);
        Assert.Equal(hand.Laid.SelectMany(meld => meld).Order(),
            scene.deck.GetListCardCatch(Constants.GAMEPOS4_6H).Where(card => card.activeSelf).Select(card => card.cardId).Order());
        client.SaveShot("phom/resumed");

        // The resumed table plays on to the end of the deal.
        PlayUntil(client, table, () => table.HandOf(table.SeatOf(client.Account)!) == null, _ => { });
    }

    [Fact]
    public void Frames_written_by_hand_draw_into_the_hand_ask_for_the_lay_down_keep_the_buttons_and_show_burnt_hands_and_points()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<PhomTable>(client, "phom");
        PlayUntil(client, table, () => table.Awaited?.Account == client.Account && table.Deal?.Step == PhomStep.DrawOrTake, _ => { });
        var scene = client.Find<PhomScene>();
        var me = client.Account.Username;
        var free = Enumerable.Range(0, 52).First(id => table.Deal!.Hands.TrueForAll(hand => !hand.Cards.Contains(id) && !hand.Discards.Contains(id)));

        // A draw that announces the lay-down (58): the card joins the hand, the melds rise and "Hạ bài" follows half a second later.
        client.Push(varn.proto.IService.PHOM_DRAW_CARD, CommonVectorValue.Of(me).Add(free, varn.proto.IService.PHOM_HA));
        client.Wait(0.2);
        Assert.Contains(free, scene.card6h.GetListCardId());
        Assert.Equal(scene.card6h.CheckU() ? GROUP_DROP_U : GROUP_NONE, scene.actionGameGroup.currentGroupId);
        client.Wait(0.6);
        if (!scene.card6h.CheckU())
        {
            Assert.Equal(GROUP_HA, scene.actionGameGroup.currentGroupId);
            Assert.Equal(scene.card6h.GetListPhomBest()?.Sum(meld => meld.Count) ?? 0, scene.card6h.GetListCardIdSelected().Count);
        }

        // Another player leaves while the user keeps the turn: the user's buttons stay as they are, and draw and take do not come back.
        var bots = table.Seats.Where(seat => seat.Account != client.Account).ToList();
        var group = scene.actionGameGroup.currentGroupId;
        client.Push(varn.proto.IService.LEAVE_TABLE, CommonVectorValue.Of("khach", table.Host!.Username, me).Add(0));
        client.Wait(0.2);
        Assert.Equal(group, scene.actionGameGroup.currentGroupId);

        // An empty lay-down by a player who has laid nothing before is burnt (cháy).
        client.Push(varn.proto.IService.PHOM_HA, new PhomListBo { userHa = bots[2].Username, turn = "-1" });
        client.Wait(0.3);
        Assert.True(client.Sees("CHÁY"));

        // Another player lays down the other three cards of a rank that the user holds; asked to lay off (64), the user's card rises.
        var mine = scene.card6h.GetListCardId()[0];
        var meld = Enumerable.Range(mine / 4 * 4, 4).Where(id => id != mine).ToList();
        var laid = new PhomListBo { userHa = bots[0].Username, turn = "-1" };
        laid.listPhom.Add(CommonVectorValue.Of(meld));
        client.Push(varn.proto.IService.PHOM_HA, laid);
        client.Push(varn.proto.IService.PHOM_REQUEST_GUI);
        client.Wait(1.2);
        Assert.Equal(meld, scene.deck.GetListCardCatch(scene.GetClientPosFromUsername(bots[0].Username)).Select(card => card.cardId).TakeLast(3));
        Assert.Equal(GROUP_GUI, scene.actionGameGroup.currentGroupId);
        Assert.Contains(mine, scene.card6h.GetListCardIdSelected());
        client.CheckShot("phom/lay-off");

        // A result: a burnt hand (1000 points), one with 12 points, and a player who pays for everyone (đền) and shows no points.
        var result = new GambResultResponse();
        result.lstResult.Add(new GambPlayerResult { username = me, money = 9000, balance = 1_009_000, point = 12 });
        result.lstResult.Add(new GambPlayerResult { username = bots[0].Username, money = -4000, balance = 5000, point = 1000 });
        result.lstResult.Add(new GambPlayerResult { username = bots[1].Username, money = -5000, balance = 6000, point = 30, bigWinner = 0x01 });
        result.lstResult[1].lstCardId.AddRange([0, 5, 10, 15, 20, 25]);
        client.Push(varn.proto.IService.TINH_DIEM, result);
        client.Wait(2.1);
        Assert.True(client.Sees("Cháy") && client.Sees("12 điểm") && !client.Sees("30 điểm"));
        Assert.Equal(Util.FormatKoinK(5000), Seating.ShownMoney(scene, scene.GetClientPosFromUsername(bots[0].Username)));
        Assert.Equal([0, 5, 10, 15, 20, 25], scene.deck.GetListCardDrop(scene.GetClientPosFromUsername(bots[0].Username)).Select(card => card.cardId));
        client.CheckShot("phom/hand-written-result");
    }

    [Fact]
    public void Spoiled_frames_and_random_taps_neither_kill_nor_freeze_the_table_and_after_a_reconnect_the_deal_plays_on()
    {
        using var client = PracticeClient.AtHome(seed: 21);
        var table = Seating.SitDown<PhomTable>(client, "phom");
        var from = client.Connection.Answers.Length;
        var rounds = table.RoundsPlayed;
        PlayUntil(client, table, () => table.RoundsPlayed > rounds, _ => { });
        var real = HostileNetwork.Recorded(client, from);

        Assert.InRange(client.Barrage(real, 21, taps: false).ErrorsLogged, 1, int.MaxValue);
        client.CutConnection();
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        AssertAgrees(client, table);
        PlayUntil(client, table, () => table.RoundsPlayed > rounds + 1, _ => { });

        client.Barrage(real, 121);
        client.ReconnectToTheServersBalance();
    }

    [Fact]
    public void The_connection_cut_in_each_phase_of_a_deal_brings_the_user_back_with_the_servers_hand_and_balances()
    {
        using var client = PracticeClient.AtHome(seed: 22);
        Seating.SitDown<PhomTable>(client, "phom");
        PhomTable Table() => client.TableOf<PhomTable>();

        Seating.CutInEachPhase<PhomScene>(client, () => Seating.SitDown<PhomTable>(client, "phom"), () => AssertAgrees(client, Table()), scene =>
        {
            if (Table() is not { Deal: { } deal } table || table.Awaited?.Account != client.Account
                || scene.actionGameGroup.currentGroupId != GroupFor(deal.Step, scene))
                return;
            // As at the turns of PlayUntil: a deal, a draw or an arrangement settles before the cards are tapped.
            client.Wait(1.5);
            if (table.Deal == deal && table.Awaited?.Account == client.Account) Move(client, table, scene);
        });
        var rounds = Table().RoundsPlayed;
        PlayUntil(client, Table(), () => Table().RoundsPlayed > rounds, _ => { });
    }

    /// <summary>Takes the user's turns by taps until the condition holds, checking the table at the start of each.</summary>
    static void PlayUntil(PracticeClient client, PhomTable table, Func<bool> done, Action<int> onTurn)
    {
        while (!done())
        {
            client.WaitUntil(() => table.Awaited?.Account == client.Account || done(), 120);
            if (done() || table.Awaited?.Account != client.Account || table.Deal is not { } deal) continue;
            var scene = client.Find<PhomScene>();
            var step = deal.Step;
            client.WaitUntil(() => scene.actionGameGroup.currentGroupId == GroupFor(step, scene), 5);

            // Let a deal, a draw or an arrangement settle before tapping the cards.
            client.Wait(1.5);
            AssertAgrees(client, table);
            onTurn(scene.actionGameGroup.currentGroupId);
            Move(client, table, scene);
        }
    }

    /// <summary>The buttons that the server's next step calls for.</summary>
    static int GroupFor(PhomStep step, PhomScene scene) => step switch
    {
        PhomStep.DrawOrTake => GROUP_DRAW_CATCH,
        PhomStep.LayDown => GROUP_HA,
        PhomStep.LayOff => GROUP_GUI,
        _ => scene.card6h.CheckU() ? GROUP_DROP_U : GROUP_DROP,
    };

    /// <summary>Plays as the server's bot would, by taps on the buttons and the cards.</summary>
    static void Move(PracticeClient client, PhomTable table, PhomScene scene)
    {
        var deal = table.Deal!;
        var hand = table.HandOf(table.SeatOf(client.Account)!)!;
        var before = (deal.Step, deal.OnTurn);
        switch (scene.actionGameGroup.currentGroupId)
        {
            case GROUP_DRAW_CATCH when deal.Offered is { } card && PhomBot.WantsToTake(hand, card)
                && scene.card6h.GetListCardCanMakePhomWith(card) is { } partners && hand.CanTake(card, partners):
                client.Tap("Ăn quân");
                break;
            case GROUP_DRAW_CATCH: client.Tap("Bốc bài"); break;
            case GROUP_HA: client.Tap("Hạ bài"); break;
            case GROUP_GUI when scene.card6h.GetListCardIdSelected().Count > 0: client.Tap("Gửi bài"); break;
            case GROUP_GUI: client.Tap("Không gửi"); break;
            case GROUP_DROP_U: client.Tap("Ù"); break;
            default:
                var discard = PhomBot.ChooseDiscard(hand);
                foreach (var other in scene.card6h.lstCard.Where(other => other.isSelected != (other.cardId == discard)).ToList())
                    client.Tap(other.rect);
                // The lifts and drops, before the discard flies from where the card stands.
                client.Wait(0.5);
                Assert.Equal([discard], scene.card6h.GetListCardIdSelected());
                client.Tap("Đánh bài");
                break;
        }
        client.WaitUntil(() => table.Deal != deal || (deal.Step, deal.OnTurn) != before, 5);
        client.WaitUntilSettled();
    }

    /// <summary>The hand, the taken marks, every discard pile and every balance on screen are the server's.</summary>
    static void AssertAgrees(PracticeClient client, PhomTable table)
    {
        var scene = client.Find<PhomScene>();
        if (table.HandOf(table.SeatOf(client.Account)!) is { } hand)
        {
            Assert.Equal(hand.Cards.Order(), scene.card6h.lstCard.Where(card => card.activeSelf).Select(card => card.cardId).Order());
            Assert.Equal(hand.Taken.Order(), scene.card6h.lstCard.Where(card => card.isCatched).Select(card => card.cardId).Order());
        }
        foreach (var seat in table.Seats)
        {
            var player = scene.GetPlayerFromUsername(seat.Username)!;
            Assert.Equal(Util.FormatKoinK(seat.Account.Balance), Seating.ShownMoney(scene, player.clientPos));
            if (table.HandOf(seat) is { } theirs) Assert.Equal(theirs.Discards, scene.deck.GetListCardDrop(player.clientPos).Select(card => card.cardId));
        }
    }
}
