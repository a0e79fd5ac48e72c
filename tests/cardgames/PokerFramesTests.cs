using Kivra.CardGames.Poker;
using Kivra.Practice.Poker;
using static Kivra.CardGames.Poker.PokerScene;
using static varn.proto.IService;

namespace Kivra.CardGames.Tests;

/// <summary>Frames written out by hand from the protocol's tables, at a table where the server deals nothing of its own.</summary>
public sealed class PokerFramesTests
{
    internal const long STACK = 20_000, OTHERS = 50_000;

    /// <summary>No seat, or no action, in a turn list.</summary>
    internal const int NONE = -1;

    internal static float FRAME => 1f / Stage.FramesPerSecond;

    [Fact]
    public void A_deal_and_turns_label_the_buttons_clear_the_all_in_every_turn_and_let_a_ticked_box_call_for_free()
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, an, binh) = QuietTable(client);

        // 504: the button at An's, the blinds from An and Binh, the user on turn facing a call of 2,000 and a raise of at least 4,000.
        client.Push(POKER_DEAL, Deal(an, an, binh, [me, an, binh], [24, 25], Turn(me, -1, -1, -1, [], [4, 2000, 6, 4000])));
        client.Wait(1.5);
        Assert.Equal(GROUP_PLAY, scene.actionGameGroup.currentGroupId);
        Assert.Equal(["Fold", "Call 2,000", "Raise"], Shown(scene, GROUP_PLAY));
        Assert.Equal([24, 25], scene.deck.GetListCardOnHand(me)!.Select(card => card.cardId));
        Assert.All(scene.deck.GetListCardOnHand(an)!, card => Assert.True(card.CheckCardBack(true)));
        Assert.Equal(1000, scene.deck.GetPotIndividual(an)!.money);
        Assert.Equal(2000, scene.deck.GetPotIndividual(binh)!.money);
        Assert.Equal(Util.FormatKoinK(OTHERS - 1000), Seating.ShownMoney(scene, an));
        Assert.Equal(5, scene.deck.BoardCards.Count(card => card.activeSelf && card.CheckCardBack(true)));
        client.SaveShot("poker/hand-written-deal");

        // A raise whose least is more than the stack goes all in; the next turn offers a bet, which asks for the amount again.
        client.Push(POKER_TURN, TurnFrame(me, OTHERS - 30_000, binh, PokerAction.RAISE, [30_000], [4, 30_000, 6, 40_000]));
        Assert.True(scene.raiseAllIn);
        Assert.Equal(["Fold", "All In", "All In"], Shown(scene, GROUP_PLAY));
        client.Push(POKER_TURN, TurnFrame(me, OTHERS, an, PokerAction.CHECK, [], [3, 5]));
        Assert.False(scene.raiseAllIn);
        Assert.Equal(["Fold", "Check", "Bet"], Shown(scene, GROUP_PLAY));
        client.Tap(scene.actionGameGroup.GetAction(GROUP_PLAY, ACTION_RAISE_OR_BET)!.Node);
        client.WaitForWindow<PopupSetBlind>();
        Assert.Empty(client.Requests(POKER_RAISE));
        Assert.True(client.Sees("Bet") && client.CanTap("Huỷ"));
        client.Tap("Huỷ");
        client.WaitForPopupsToClose();

        // The user calls 2,000; while Binh thinks, the user ticks Check/Fold. A call of what the user has put in already is free:
        // the box calls, it does not fold.
        client.Push(POKER_TURN, TurnFrame(binh, STACK - 2000, me, PokerAction.CALL, [2000], [4, 2000]));
        Assert.Equal(GROUP_WAITING, scene.actionGameGroup.currentGroupId);
        client.Tap(scene.actionGameGroup.GetAction(GROUP_WAITING, ACTION_CHECK_OR_FOLD)!.Node);
        Assert.True(scene.tickCheckOrFold);
        client.Tap(scene.actionGameGroup.GetAction(GROUP_WAITING, ACTION_CALL_ANY)!.Node);
        Assert.True(scene.tickCallAny && !scene.tickCheckOrFold);
        client.Tap(scene.actionGameGroup.GetAction(GROUP_WAITING, ACTION_CHECK_OR_FOLD)!.Node);
        Assert.True(scene.tickCheckOrFold && !scene.tickCallAny);
        var calls = client.Requests(POKER_CALL).Length;
        client.Push(POKER_TURN, TurnFrame(me, OTHERS - 2000, binh, PokerAction.CALL, [2000], [4, 2000, 6, 4000]));
        Assert.Equal(calls + 1, client.Requests(POKER_CALL).Length);
        Assert.Empty(client.Requests(POKER_FOLD));
        Assert.False(scene.tickCheckOrFold);

        // The flop: 7 9 2 beside the user's two sevens marks the three sevens only.
        var flop = new CommonPokerProto();
        flop.aCard.AddRange([26, 33, 5]);
        flop.aMoney.AddRange([1, 6000, me, 0, 2000, an, 0, 2000, binh, 0, 2000]);
        client.Push(POKER_DEAL_COMMON_CARDS, flop);
        client.Wait(2);
        Assert.Equal(6000, scene.deck.GetPotCommon(0)!.money);
        Assert.False(scene.deck.GetPotIndividual(me)!.activeSelf);
        Assert.Equal([24, 25, 26], scene.deck.GetListCardOnHand(me)!.Concat(scene.deck.BoardCards).Where(card => card.isCatchedMarked).Select(card => card.cardId));
        client.SaveShot("poker/hand-written-flop");
    }

    [Fact]
    public void Messages_held_during_the_end_of_a_hand_keep_their_order_and_a_deal_before_the_reset_clears_the_last_hand()
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, an, binh) = QuietTable(client);
        client.Push(POKER_DEAL, Deal(an, an, binh, [me, an, binh], [24, 25], Turn(an, -1, -1, -1, [], [4, 2000])));
        client.Wait(1.5);

        // The end of a hand with only results: released after a second, reset after three. What comes meanwhile waits.
        client.Tap(scene.actionGameGroup.GetAction(GROUP_WAITING, ACTION_CALL_ANY)!.Node);
        var ending = new ListSmallPotProto();
        ending.aUserMoney.AddRange([3, me, 900_000, STACK, 0, 0, an, 900_000, OTHERS + 3000, 1, 3000, binh, 900_000, OTHERS - 2000, 0, 0]);
        client.Push(POKER_END_GAME, ending);
        client.Push(POKER_TURN, TurnFrame(an, OTHERS - 2000, binh, PokerAction.CALL, [2000], [4, 2000]));
        client.Push(POKER_TURN, TurnFrame(binh, OTHERS - 2000, an, PokerAction.CALL, [2000], [3]));
        Assert.Equal(2, scene.lstQueueSocketData.Count);
        Assert.Equal("Big Blind", Status(scene, binh));
        client.Wait(1.1);
        Assert.Equal("Call", Status(scene, binh));
        // One of the held turns is out; a fold that arrives now comes after the other one.
        client.Push(POKER_TURN, TurnFrame(binh, OTHERS - 2000, an, PokerAction.FOLD, [], [3]));
        client.Wait(0.6);
        Assert.Empty(scene.lstQueueSocketData);
        Assert.Equal("Fold", Status(scene, an));
        Assert.True(scene.tickCallAny);

        // A new deal before the reset: the reset happens first, so the ticked box and the old chips do not carry over.
        client.Push(POKER_DEAL, Deal(binh, binh, me, [me, an, binh], [48, 51], Turn(an, -1, -1, -1, [], [4, 2000])));
        Assert.False(scene.tickCallAny);
        Assert.Equal(binh, scene.deck.lastSvPosDealer);
        client.Wait(3);
        Assert.Empty(client.Requests(POKER_PING_START));
        Assert.Equal([48, 51], scene.deck.GetListCardOnHand(me)!.Select(card => card.cardId));
        Assert.Equal(2000, scene.deck.GetPotIndividual(me)!.money);
        Assert.False(scene.deck.GetPotIndividual(an)!.activeSelf);

        // An end without any part releases the queue on the next frame and resets a second later, telling the server. A player
        // who leaves meanwhile goes at once, cards and all.
        client.Push(POKER_END_GAME, new ListSmallPotProto());
        client.Push(LEAVE_TABLE, CommonVectorValue.Of("binh"));
        Assert.Null(scene.GetPlayerFromUsername("binh"));
        Assert.DoesNotContain(scene.deck.GetListCardOnHand(binh)!, card => card.activeSelf);
        client.Wait(0.2);
        Assert.False(scene.addSocketDataToQueue);
        Assert.Empty(client.Requests(POKER_PING_START));
        client.Wait(1);
        Assert.Single(client.Requests(POKER_PING_START));
        Assert.DoesNotContain(scene.deck.GetListCardOnHand(me)!, card => card.activeSelf);
    }

    [Fact]
    public void A_snapshot_lays_out_the_running_hand_and_gives_the_user_on_turn_the_buttons_it_allows()
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, an, binh) = QuietTable(client);

        // 12 s left, the button at An's, the user in the hand with two cards, a flop of three, one pot of 5,000, the user on turn;
        // An in with 2,000 this round, Binh folded, the user with 1,000; call (1,000 to go) or raise (at least 3,000).
        var snapshot = CommonVectorValue.Of(12, an, 0, 0, 2, PokerPlayer.STATUS_IN_HAND, 24, 25, 3, 26, 33, 5, 1, 5000, me)
            .Add(PokerPlayer.STATUS_IN_HAND, 2000).Add(PokerPlayer.STATUS_FOLDED, 0).Add(PokerPlayer.STATUS_IN_HAND, 1000)
            .Add(2, POKER_CALL, POKER_RAISE).Add(1000, 3000).Add("an").Add("binh").Add(PracticeClient.Username);
        client.Push(RESUME_GAME, snapshot);
        Assert.Equal([24, 25], scene.deck.GetListCardOnHand(me)!.Select(card => card.cardId));
        Assert.Equal([26, 33, 5, -1, -1], scene.deck.BoardCards.Select(card => card.cardId));
        Assert.Equal(5000, scene.deck.GetPotCommon(0)!.money);
        Assert.Equal(2000, scene.deck.GetPotIndividual(an)!.money);
        Assert.Equal(1000, scene.deck.GetPotIndividual(me)!.money);
        Assert.Equal("Fold", Status(scene, binh));
        Assert.Equal(an, scene.deck.lastSvPosDealer);
        Assert.Equal(["Fold", "Call1,000", "Raise"], Shown(scene, GROUP_PLAY));
        Assert.Equal(3000, scene.minRaise);

        // The hole cards lie beside the avatar, tilted apart; the board in a row above the middle. A card is 89 wide at scale 1.
        var (hole, a) = (scene.deck.GetListCardOnHand(me)!, scene.deck.GetAvatarAnchorPosition(0));
        const float w = 89 * 0.6f;
        Assert.Equal([a.X + 40 - w / 4, a.X + 40 + w / 4], hole.Select(card => card.anchoredPosition.X), new Near());
        Assert.Equal([a.Y, a.Y], hole.Select(card => card.anchoredPosition.Y), new Near());
        Assert.Equal([15f, -15], hole.Select(card => card.rotation), new Near());
        Assert.Equal([-145.78f, -72.89f, 0, 72.89f, 145.78f], scene.deck.BoardCards.Select(card => card.anchoredPosition.X), new Near());
        Assert.All(scene.deck.BoardCards, card => Assert.Equal(20, card.anchoredPosition.Y, 0.01f));
        Assert.All(scene.deck.BoardCards, card => Assert.Equal(100, card.GetHeight(), 0.01f));

        // Nothing to call: the word alone; a check and a bet when those are allowed; a user only waiting sees its status.
        client.Push(RESUME_GAME, CommonVectorValue.Of(12, an, 0, 0, 2, PokerPlayer.STATUS_IN_HAND, 24, 25, 0, 0, me).Add(1, POKER_CALL).Add(0, 3000));
        Assert.Equal("Call", scene.actionGameGroup.GetAction(GROUP_PLAY, ACTION_CHECK_OR_CALL)!.text);
        client.Push(RESUME_GAME, CommonVectorValue.Of(12, an, 0, 0, 2, PokerPlayer.STATUS_IN_HAND, 24, 25, 0, 0, me).Add(2, POKER_CHECK, POKER_BET).Add(0, 3000));
        Assert.Equal(["Fold", "Check", "Bet"], Shown(scene, GROUP_PLAY));
        Assert.Equal(PokerAction.BET, scene.raiseOrBet);
        client.Push(RESUME_GAME, CommonVectorValue.Of(0, an, 0, 0, 0, PokerPlayer.STATUS_WAITING, 0, 0, an).Add(0).Add(0, 3000));
        Assert.Equal("Đang chờ", Status(scene, me));
        Assert.Equal(GROUP_NONE, scene.actionGameGroup.currentGroupId);
        client.SaveShot("poker/resumed");
    }

    /// <summary>The user seated alone with two players the server does not know, so that every frame comes from the test.</summary>
    internal static (PokerScene Scene, int Me, int An, int Binh) QuietTable(PracticeClient client)
    {
        var table = Seating.SitDown<PokerTable>(client, "poker");
        client.Tap("sit-" + table.FreePositions.First());
        client.WaitForWindow<PopupSetBlind>();
        client.Tap("Đồng ý");
        client.WaitUntil(() => table.SeatOf(client.Account)!.Position >= 0 && table.Hand == null, 60);
        foreach (var bot in table.Seats.Where(seat => seat.IsBot).ToList()) table.Remove(bot, false);
        client.WaitUntilSettled();
        var scene = client.Find<PokerScene>();
        var me = scene.serverPos6h;
        var (an, binh) = ((me + 1) % 5, (me + 3) % 5);
        client.Push(POKER_BUYIN, new GambPlayer { username = "an", screenName = "An", seatPosition = an, pokerMoney = OTHERS, pokerStatus = 1 });
        client.Push(POKER_BUYIN, new GambPlayer { username = "binh", screenName = "Bình", seatPosition = binh, pokerMoney = OTHERS, pokerStatus = 1 });
        client.WaitForPopupsToClose();
        return (scene, me, an, binh);
    }

    internal static DealHoleCards Deal(int dealer, int small, int big, int[] dealt, int[] cards, List<long> turn)
    {
        var deal = new DealHoleCards { dealerPosition = dealer, smallBlind = 1000, bigBlind = 2000, smallBlindPos = small };
        deal.bigBlindPos.Add(big);
        deal.listUser.AddRange(dealt);
        deal.cards.AddRange(cards);
        deal.turn.AddRange(turn);
        return deal;
    }

    /// <summary>A turn list: next seat, the last actor's new stack, its seat and action, its chips of the round, then the offers.</summary>
    internal static List<long> Turn(int next, long stack, int last, int action, long[] chips, long[] offers) => [next, stack, last, action, .. chips, .. offers];

    internal static CommonVectorValue TurnFrame(int next, long stack, int last, int action, long[] chips, long[] offers) =>
        CommonVectorValue.Of(Turn(next, stack, last, action, chips, offers));

    internal static string[] Shown(PokerScene scene, int group) =>
        [.. scene.actionGameGroup.GetListAction(group)!.Where(button => button.Node.ActiveSelf).Select(button => button.text)];

    sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.01f;

        public int GetHashCode(float value) => 0;
    }

    internal static string Status(PokerScene scene, int seat)
    {
        var name = scene.GetAvatarIngame(seat)!.Node.AllInChildren<Label>().First(label => label.Color != Theme.Money).Text;
        return name == scene.GetPlayerFromServerPos(seat)!.screenname ? "" : name;
    }
}
