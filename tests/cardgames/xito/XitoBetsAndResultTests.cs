using Kivra.CardGames.Xito;
using static Kivra.CardGames.Tests.XitoFramesTests;
using static varn.proto.IService;

namespace Kivra.CardGames.Tests.Xito;

/// <summary>What the Xi to table shows of calls, the result and a resumed turn, from frames written by hand.</summary>
public sealed class XitoBetsAndResultTests
{
    // Ids are rank × 4 + suit, the ace at rank 0 and the suits clubs, diamonds, hearts, spades.
    const int ACE_CLUBS = 0, ACE_DIAMONDS = 1, ACE_HEARTS = 2, TWO_DIAMONDS = 5, SIX_CLUBS = 20, SIX_DIAMONDS = 21;
    const int NINE_DIAMONDS = 33, TEN_DIAMONDS = 37, JACK_CLUBS = 40, JACK_DIAMONDS = 41;
    static float FRAME => 1f / Stage.FramesPerSecond;

    [Theory]
    [InlineData(999, "Theo 999", "999")]
    [InlineData(1500, "Theo 1K", "1,500")]
    [InlineData(2_500_000, "Theo 2M", "2M")]
    public void A_call_names_its_amount_shortened_from_a_thousand_and_flies_it_into_the_pot_which_shows_the_new_pot_half_a_second_later(
        long amount, string status, string board)
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, a, b) = SitAndMute(client);
        client.Push(POKER_DEAL, new DealHoleCards { cards = { ACE_CLUBS, SIX_DIAMONDS }, listUser = { me, a, b } });
        client.Push(XITO_SELECT_CARD, CommonVectorValue.Of(ACE_CLUBS, me, SIX_DIAMONDS, a, NINE_DIAMONDS));
        client.Wait(1.5);
        client.Push(POKER_TURN, CommonVectorValue.Of(a, 1, 1000, 90_000));

        // 507: seat, new stack, new pot, amount called.
        var pot = 7_777_777;
        client.Push(POKER_CALL, CommonVectorValue.Of(a, 80_000, pot, amount));
        Assert.True(client.Sees(status));
        Assert.Equal("80,000", Seating.ShownMoney(scene, a));
        var flying = client.All<BoardPotBlind>().Single(chips => chips.money == amount);
        Assert.Equal(board, flying.Node.AllInChildren<Label>().Single().Text);
        Assert.True(Ring(scene, a).onRun);
        client.Wait(0.5 - 2 * FRAME);
        Assert.False(client.Sees(Util.FormatKoinK(pot)));
        client.Wait(3 * FRAME);
        Assert.True(client.Sees(Util.FormatKoinK(pot)));
        Assert.False(flying.activeSelf);
        Assert.True(Ring(scene, a).onRun);
    }

    [Fact]
    public void The_result_names_each_five_card_hand_turns_the_hole_cards_and_after_half_a_second_flies_every_win_and_loss()
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, a, b) = SitAndMute(client);
        client.Push(POKER_DEAL, new DealHoleCards { cards = { ACE_CLUBS, SIX_DIAMONDS }, listUser = { me, a, b } });
        client.Push(XITO_SELECT_CARD, CommonVectorValue.Of(ACE_CLUBS, me, SIX_DIAMONDS, a, NINE_DIAMONDS, b, 8));
        client.Wait(1.5);
        foreach (var (mine, theirs, third) in new[] { (ACE_DIAMONDS, TEN_DIAMONDS, 12), (ACE_HEARTS, JACK_CLUBS, 16), (SIX_CLUBS, JACK_DIAMONDS, 24) })
            client.Push(PHOM_DRAW_CARD, CommonVectorValue.Of(me, mine, a, theirs, b, third));
        client.Wait(1);
        Assert.Equal([-1, NINE_DIAMONDS, TEN_DIAMONDS, JACK_CLUBS, JACK_DIAMONDS], scene.deck.GetListCard(a)!.Select(card => card.cardId));

        // The user wins a full house of aces; the next seat loses with a pair of jacks, its hole card the 2♦; the third has only four
        // cards and moves no money.
        var result = new GambResultResponse();
        result.lstResult.Add(Row(client.Account.Username, me, 150_000, 50_000, 900_000, [ACE_CLUBS, ACE_DIAMONDS, ACE_HEARTS, SIX_CLUBS, SIX_DIAMONDS]));
        result.lstResult.Add(Row(scene.GetUsernameFromServerPos(a), a, 40_000, -50_000, 0, [TWO_DIAMONDS, NINE_DIAMONDS, TEN_DIAMONDS, JACK_CLUBS, JACK_DIAMONDS]));
        result.lstResult.Add(Row(scene.GetUsernameFromServerPos(b), b, 60_000, 0, 0, [8, 12, 16, 24]));
        client.Push(TINH_DIEM, result);
        Assert.True(client.Sees("Cù Lũ"));
        Assert.Equal("Đôi", Status(scene, a));
        Assert.Equal("", Status(scene, b));
        Assert.Equal(TWO_DIAMONDS, scene.deck.GetListCard(a)![0].cardId);
        Assert.DoesNotContain(scene.deck.GetListCard(me)!, Darkened);
        Assert.Equal(("150,000", "40,000", "60,000"), (Seating.ShownMoney(scene, Constants.GAMEPOS_ME), Seating.ShownMoney(scene, a), Seating.ShownMoney(scene, b)));
        Assert.Empty(client.All<BoardPotBlind>());
        client.Wait(0.5 - 2 * FRAME);
        Assert.Empty(client.All<BoardPotBlind>());
        Assert.False(client.Sees("+50,000"));

        // The winnings and the loss both leave the pot for their seats, each with its amount, a rising label and its sound.
        client.Wait(3 * FRAME);
        Assert.Equal([-50_000L, 50_000], client.All<BoardPotBlind>().Select(chips => chips.money).Order());
        Assert.True(client.Sees("+50,000") && client.Sees("-50,000"));
        Assert.Contains("win", SoundHandler.main.editor!.Playing);
        Assert.Contains("lose", SoundHandler.main.editor!.Playing);
        client.SaveShot("xito/result-flights");
        client.Wait(0.5);
        Assert.Empty(client.All<BoardPotBlind>());
    }

    [Fact]
    public void A_resumed_turn_starts_the_ring_of_the_seat_on_turn_with_the_seconds_left_and_offers_the_buttons_only_on_the_users_turn()
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, a, _) = SitAndMute(client);
        var name = scene.GetUsernameFromServerPos(a);

        // Betting, 8 s left, pot 30,000; the user's three cards with the hole card first; the other seat's two face-up cards; the turn
        // at that seat, raises from 20,000 to 80,000, a bet open.
        CommonVectorValue Snapshot(int onTurn, int betOpen) =>
            CommonVectorValue.Of(8, 1, 30_000, 3, 0, ACE_CLUBS, SIX_DIAMONDS, NINE_DIAMONDS, ACE_CLUBS).Add(2, 0, TEN_DIAMONDS, JACK_CLUBS)
                .Add(onTurn, 20_000, 80_000, betOpen).Add(name);
        client.Push(RESUME_GAME, Snapshot(a, 1));
        client.Wait(0.6);
        Assert.Equal(XitoScene.GROUP_NONE, scene.actionGameGroup.currentGroupId);
        Assert.True(Ring(scene, a).onRun);
        Assert.False(Ring(scene, Constants.GAMEPOS_ME).onRun);
        Assert.InRange(Ring(scene, a).m_ImgTime.FillAmount, (8 - 0.7f) / scene.timeTurn, 8f / scene.timeTurn);
        Assert.Equal([-1, TEN_DIAMONDS, JACK_CLUBS], scene.deck.GetListCard(a)!.Where(card => card.activeSelf).Select(card => card.cardId));
        Assert.True(client.Sees("30,000"));

        // The same on the user's turn with no bet open: check, raise or fold, on the user's own ring.
        client.Push(RESUME_GAME, Snapshot(me, 0));
        client.Wait(0.1);
        Assert.Equal(XitoScene.GROUP_CHECK, scene.actionGameGroup.currentGroupId);
        Assert.True(client.CanTap("Bỏ tố") && client.CanTap("Tố") && client.CanTap("Úp bỏ"));
        Assert.InRange(Ring(scene, Constants.GAMEPOS_ME).m_ImgTime.FillAmount, (8 - 0.2f) / scene.timeTurn, 8f / scene.timeTurn);
    }

    static string Status(XitoScene scene, int seat)
    {
        var shown = scene.GetAvatarIngame(seat)!.Node.AllInChildren<Label>().First(label => label.Color != Theme.Money).Text;
        return shown == scene.GetPlayerFromServerPos(seat)!.GetName() ? "" : shown;
    }
}
