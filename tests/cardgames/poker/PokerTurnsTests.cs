using Kivra.CardGames.Poker;
using static Kivra.CardGames.Poker.PokerScene;
using static Kivra.CardGames.Tests.PokerFramesTests;
using static varn.proto.IService;

namespace Kivra.CardGames.Tests.Poker;

/// <summary>The user's poker buttons and boxes on each turn, and what they send, from turn lists written by hand.</summary>
public sealed class PokerTurnsTests
{
    [Fact]
    public void The_call_button_names_what_is_left_to_call_shortened_from_a_hundred_thousand_or_check_when_nothing_is_or_all_in()
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, an, _) = QuietTable(client);
        client.Push(POKER_DEAL, Deal(an, an, an, [me, an], [24, 25], Turn(an, NONE, NONE, NONE, [], [])));

        // (amount to call, the user's chips in the round, the user's stack) → the label.
        (long Call, long In, long Stack, string Label)[] cases =
        [
            (10_000, 0, 200_000, "Call 10,000"), (250_000, 0, 500_000, "Call 250K"), (1_500_000, 0, 3_000_000, "Call 1M"),
            (10_000, 10_000, 200_000, "Check"), (0, 0, 200_000, "Check"), (60_000, 0, 50_000, "All In"), (60_000, 10_000, 50_000, "All In"),
        ];
        foreach (var (call, chipsIn, stack, label) in cases)
        {
            // A new street empties every round; an automatic buy-in sets the stack; a call of the user's puts chips in.
            client.Push(POKER_DEAL_COMMON_CARDS, new CommonPokerProto());
            client.Push(POKER_RE_BUYIN, CommonVectorValue.Of(me, stack));
            if (chipsIn > 0) client.Push(POKER_TURN, TurnFrame(an, stack, me, PokerAction.CALL, [chipsIn], [4, chipsIn]));
            client.Push(POKER_TURN, TurnFrame(me, OTHERS, an, NONE, [], [4, call, 6, 4 * stack]));
            Assert.Equal(label, scene.actionGameGroup.GetAction(GROUP_PLAY, ACTION_CHECK_OR_CALL)!.text);
        }
    }

    [Fact]
    public void Raise_and_bet_open_the_popup_from_the_smallest_raise_or_the_big_blind_to_the_stack_and_a_raise_beyond_the_stack_goes_all_in_at_once()
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, an, _) = QuietTable(client);
        client.Push(POKER_DEAL, Deal(an, an, me, [me, an], [24, 25], Turn(an, NONE, NONE, NONE, [], [])));
        client.Wait(1.5);
        var stack = ((PokerPlayer)scene.GetPlayerFromServerPos(me)!).pokerMoney;

        // A raise of at least 6,000: the popup runs from there to the stack, and its least is what OK sends.
        client.Push(POKER_TURN, TurnFrame(me, OTHERS, an, PokerAction.RAISE, [4000], [4, 4000, 6, 6000]));
        Assert.Equal(["Fold", "Call 2,000", "Raise"], Shown(scene, GROUP_PLAY));
        client.Tap(scene.actionGameGroup.GetAction(GROUP_PLAY, ACTION_RAISE_OR_BET)!.Node);
        var popup = client.WaitForWindow<PopupSetBlind>();
        Assert.True(client.Sees("Raise") && client.CanTap("Huỷ"));
        Assert.Equal(6000, popup.GetBlind());
        client.Tap("Đồng ý");
        Assert.Equal(6000, client.Requests(POKER_RAISE).Single().Read().Long());
        client.WaitForPopupsToClose();

        // A raise offer without its least keeps the last one.
        client.Push(POKER_TURN, TurnFrame(me, OTHERS, an, PokerAction.RAISE, [8000], [4, 8000, 6, -1]));
        Assert.Equal(6000, scene.minRaise);

        // A bet opens the popup at the big blind.
        client.Push(POKER_TURN, TurnFrame(me, OTHERS, an, PokerAction.CHECK, [], [3, 5]));
        Assert.Equal(["Fold", "Check", "Bet"], Shown(scene, GROUP_PLAY));
        client.Tap(scene.actionGameGroup.GetAction(GROUP_PLAY, ACTION_RAISE_OR_BET)!.Node);
        Assert.Equal(2000, client.WaitForWindow<PopupSetBlind>().GetBlind());
        client.Tap("Đồng ý");
        Assert.Equal(2000, client.Requests(POKER_BET).Single().Read().Long());
        client.WaitForPopupsToClose();

        // Only a check: no raise button.
        client.Push(POKER_TURN, TurnFrame(me, OTHERS, an, PokerAction.CHECK, [], [3]));
        Assert.Equal(["Fold", "Check"], Shown(scene, GROUP_PLAY));

        // A smallest raise above the stack: button 2 puts in the stack less the chips of the round, without a popup.
        client.Push(POKER_TURN, TurnFrame(me, OTHERS, an, PokerAction.RAISE, [4000], [4, 4000, 6, stack + 1]));
        Assert.Equal("All In", scene.actionGameGroup.GetAction(GROUP_PLAY, ACTION_RAISE_OR_BET)!.text);
        client.Tap(scene.actionGameGroup.GetAction(GROUP_PLAY, ACTION_RAISE_OR_BET)!.Node);
        Assert.Equal([6000L, stack - 2000], client.Requests(POKER_RAISE).Select(frame => frame.Read().Long()));
        client.WaitUntilSettled();
        Assert.Empty(client.All<PopupSetBlind>());

        // Fold sends a fold.
        client.Tap(scene.actionGameGroup.GetAction(GROUP_PLAY, ACTION_FOLD)!.Node);
        Assert.Single(client.Requests(POKER_FOLD));
    }

    [Theory]
    [InlineData(ACTION_CHECK_OR_FOLD, new long[] { 3, 5 }, POKER_CHECK)]
    [InlineData(ACTION_CHECK_OR_FOLD, new long[] { 4, 10_000, 6, 20_000 }, POKER_FOLD)]
    [InlineData(ACTION_CALL_ANY, new long[] { 4, 30_000, 6, 60_000 }, POKER_CALL)]
    [InlineData(ACTION_CALL_ANY, new long[] { 3, 5 }, 0)]
    public void A_ticked_box_answers_the_users_turn_by_itself_or_leaves_the_buttons_and_is_unticked(int box, long[] offers, int sent)
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, an, _) = QuietTable(client);
        client.Push(POKER_DEAL, Deal(an, an, an, [me, an], [24, 25], Turn(an, NONE, NONE, NONE, [], [])));
        Assert.Equal(GROUP_WAITING, scene.actionGameGroup.currentGroupId);
        client.Tap(scene.actionGameGroup.GetAction(GROUP_WAITING, box)!.Node);
        Assert.True(box == ACTION_CHECK_OR_FOLD ? scene.tickCheckOrFold : scene.tickCallAny);

        client.Push(POKER_TURN, TurnFrame(me, OTHERS, an, NONE, [], offers));
        int[] answers = [POKER_CHECK, POKER_CALL, POKER_FOLD];
        Assert.Equal(answers.Select(id => id == sent ? 1 : 0), answers.Select(id => client.Requests(id).Length));
        if (sent == 0) Assert.Equal(GROUP_PLAY, scene.actionGameGroup.currentGroupId);
        Assert.False(scene.tickCheckOrFold || scene.tickCallAny);
        Assert.False(((ButtonActionGameCheck)scene.actionGameGroup.GetAction(GROUP_WAITING, box)!).check.isOn);
    }

    [Fact]
    public void Another_players_move_shows_on_its_seat_and_the_user_who_folds_gets_no_more_buttons_in_the_hand()
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, an, binh) = QuietTable(client);
        client.Push(POKER_DEAL, Deal(me, an, binh, [me, an, binh], [24, 25], Turn(me, NONE, NONE, NONE, [], [4, 2000])));
        client.Wait(1.5);

        // Binh calls 15,000 in all with 35,000 left: its status, its chips in front of it and its stack; the user waits with boxes.
        client.Push(POKER_TURN, TurnFrame(an, 35_000, binh, PokerAction.CALL, [15_000], [4, 15_000]));
        Assert.Equal("Call", Status(scene, binh));
        Assert.Equal("35,000", Seating.ShownMoney(scene, binh));
        Assert.True(scene.GetAvatarIngame(an)!.roundTime.onRun);
        Assert.Equal(GROUP_WAITING, scene.actionGameGroup.currentGroupId);
        client.Wait(0.4);
        Assert.Equal(15_000, scene.deck.GetPotIndividual(binh)!.money);
        Assert.True(scene.deck.GetPotIndividual(binh)!.activeSelf);

        // An raises with all it has: all in.
        client.Push(POKER_TURN, TurnFrame(me, 0, an, PokerAction.RAISE, [OTHERS], [4, OTHERS, 6, -1]));
        Assert.Equal("All In", Status(scene, an));

        // The user folds: the cards straighten, rise 10 and go, and the next turns show the user nothing.
        var cards = scene.deck.GetListCardOnHand(me)!;
        var (y, start) = (cards[0].anchoredPosition.Y, Stage.Time);
        client.Push(POKER_TURN, TurnFrame(binh, STACK, me, PokerAction.FOLD, [], [4, OTHERS]));
        Assert.Equal("Fold", Status(scene, me));
        Assert.Equal(GROUP_NONE, scene.actionGameGroup.currentGroupId);
        client.WaitUntil(() => cards[0].rotation == 0, 1);
        Assert.InRange(Stage.Time - start, 0.2 - FRAME, 0.2 + 2 * FRAME);
        // The rise starts on the frame after the turn has ended.
        client.WaitUntil(() => !cards[0].activeSelf, 1);
        Assert.InRange(Stage.Time - start, 0.4 - FRAME, 0.4 + 3 * FRAME);
        Assert.Equal(y + 10, cards[0].anchoredPosition.Y, 0.01f);
        Assert.All(cards, card => Assert.False(card.activeSelf));
        client.Push(POKER_TURN, TurnFrame(an, 0, binh, PokerAction.CALL, [OTHERS], [4, OTHERS]));
        Assert.Equal(GROUP_NONE, scene.actionGameGroup.currentGroupId);
    }
}
