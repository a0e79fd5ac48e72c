/*
 * Gives the poker deck direct orders and checks the state it is left in: positions, rotations,
 * card ids, pot amounts and what is shown. Calls made with animation off are checked at once,
 * while board cards that turn and chips that fly get a wait first. Each test builds a fresh table
 * through QuietTable and then issues calls in sequence, so an assertion often depends on what the
 * earlier calls left behind. An id of -1 marks a card that is face down.
 */
using Kivra.CardGames.Poker;
using static Kivra.CardGames.Tests.PokerFramesTests;

namespace Kivra.CardGames.Tests.Poker;

/// <summary>The poker table's view told what to draw directly: where hole and board cards go, which cards turn, and what a call leaves alone.</summary>
public sealed class PokerDeckTests
{
    // A hole card at scale 0.6 is 53.4 wide; a board card at 0.86206895 is 76.72 wide.
    const float HoleWidth = 89 * 0.6f, Tolerance = 1e-3f;

    /// <summary>
    /// Compares by distance, because computed coordinates carry float error, and names both points
    /// when it fails.
    /// </summary>
    static void AssertAt(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, was {actual}");

    static int[] Ids(IEnumerable<Card> cards) => [.. cards.Select(card => card.cardId)];

    [Fact]
    public void Hole_cards_are_dealt_tilted_beside_the_avatar_and_a_seat_moved_round_puts_them_a_little_further_left()
    {
        using var client = PracticeClient.AtHome();
        var (scene, _, an, _) = QuietTable(client);
        client.Connection.Muted = true;
        var deck = scene.deck;
        deck.PlayerInitCard(an, 2, false, [24, 25]);
        var cards = deck.GetListCardOnHand(an)!;
        var anchor = deck.GetAvatarAnchorPosition(2);
        AssertAt(new(anchor.X + 40 - HoleWidth / 4, anchor.Y), cards[0].anchoredPosition);
        AssertAt(new(anchor.X + 40 + HoleWidth / 4, anchor.Y), cards[1].anchoredPosition);
        Assert.Equal((15f, -15f), (cards[0].rotation, cards[1].rotation));
        Assert.Equal([24, 25], Ids(cards));
        Assert.All(cards, card => Assert.Equal(0.6f, card.localScale, 1e-4f));

        deck.XoayUser(an, 3, false);
        anchor = deck.GetAvatarAnchorPosition(3);
        AssertAt(new(anchor.X + 50 - HoleWidth / 2, anchor.Y), cards[0].anchoredPosition);
        AssertAt(new(anchor.X + 50, anchor.Y), cards[1].anchoredPosition);
        // Without animation the move keeps the tilt of 15 and -15.
        Assert.Equal((15f, -15f), (cards[0].rotation, cards[1].rotation));

        // Dealt again without ids, the same two views turn face down.
        deck.PlayerInitCard(an, 3, false, null);
        // The list itself is reused, so a reference taken at the first deal still shows the hand
        // after a second one.
        Assert.Same(cards, deck.GetListCardOnHand(an));
        Assert.Equal([-1, -1], Ids(cards));
    }

    [Fact]
    public void A_fold_or_a_dealer_call_for_a_seat_that_is_not_concerned_changes_nothing()
    {
        using var client = PracticeClient.AtHome();
        var (scene, _, an, binh) = QuietTable(client);
        client.Connection.Muted = true;
        var deck = scene.deck;
        // This seat has no hand yet; the fold must neither throw nor create one.
        deck.PlayerFold(binh, 0);
        Assert.Null(deck.GetListCardOnHand(binh));

        var dealer = deck.Node.Descendants().Single(node => node.Name == "dealer");
        deck.SetPokerDealer(an, new(10, 20), 0, false);
        // The mark stands at the other seat, so the call is ignored. Removal works only for the
        // seat held in lastSvPosDealer.
        deck.RemovePokerDealer(binh);
        Assert.Equal((an, true), (deck.lastSvPosDealer, dealer.ActiveSelf));
        AssertAt(new(10, 20), dealer.Position);
        deck.RemovePokerDealer(an);
        Assert.Equal((-1, false), (deck.lastSvPosDealer, dealer.ActiveSelf));
        // Removal also puts the mark back at the origin, besides hiding it and setting the seat to
        // -1.
        AssertAt(Vector2.Zero, dealer.Position);
    }

    [Fact]
    public void Board_cards_lie_in_a_row_and_each_deal_turns_the_next_ones_from_the_first_face_down()
    {
        using var client = PracticeClient.AtHome();
        var (scene, _, _, _) = QuietTable(client);
        client.Connection.Muted = true;
        var deck = scene.deck;
        deck.MatchInitCardCommon(false, [1, 2, 3]);
        var board = deck.BoardCards;
        // The third card lies at x = 0 to within rounding, with two on either side. The step of
        // 72.89 is less than the card width of 76.72, so neighbours overlap by about 3.8.
        for (var i = 0; i < 5; i++) AssertAt(new(-145.77588f + 72.88793f * i, 20), board[i].anchoredPosition);
        Assert.All(board, card => Assert.Equal(0.86206895f, card.localScale, 1e-4f));
        // Three ids for five cards: the last two are laid out too, but face down.
        Assert.Equal([1, 2, 3, -1, -1], Ids(board));

        deck.MatchDealCardCommon([4]);
        // The ids are read only after the turn has had time to finish.
        client.Wait(0.4);
        Assert.Equal([1, 2, 3, 4, -1], Ids(board));
        // More ids than face-down cards: only the cards that exist turn.
        deck.MatchDealCardCommon([5, 6]);
        client.Wait(0.4);
        Assert.Equal([1, 2, 3, 4, 5], Ids(board));
        // With every card face up, the next deal turns them again from the first.
        deck.MatchDealCardCommon([7, 8]);
        client.Wait(0.4);
        // Only as many cards turn as there are ids, so the last three keep theirs.
        Assert.Equal([7, 8, 3, 4, 5], Ids(board));
    }

    [Fact]
    public void Pots_keep_what_a_zero_amount_or_an_emptied_pot_would_change()
    {
        using var client = PracticeClient.AtHome();
        var (scene, _, _, _) = QuietTable(client);
        client.Connection.Muted = true;
        var deck = scene.deck;
        // The calls below use pots 0 and 1, so the table needs at least two.
        Assert.True(deck.PotsCommon.Count >= 2);
        deck.SetPotCommon([3000]);
        // A zero means no change: pot 0 keeps its 3,000 and stays shown, while pot 1 takes its new
        // amount.
        deck.SetPotCommon([0, 250_000]);
        Assert.Equal((3000L, true), (deck.GetPotCommon(0)!.money, deck.GetPotCommon(0)!.activeSelf));
        Assert.Equal((250_000L, true), (deck.GetPotCommon(1)!.money, deck.GetPotCommon(1)!.activeSelf));
        // An index just past the end or below zero gives null instead of throwing.
        Assert.Null(deck.GetPotCommon(deck.PotsCommon.Count));
        Assert.Null(deck.GetPotCommon(-1));

        // Shortened from 100,000 up.
        Assert.Equal(["250K", "3,000"], deck.PotsCommon.Take(2).Select(pot => pot.Node.AllInChildren<Label>().Single().Text).Order());

        // A pot that another winner already emptied sends no chips.
        int Shown() => deck.Node.AllInChildren<BoardPotBlind>().Count(pot => pot.activeSelf);
        // The first winner empties pot 0. Two boards show while the chips are in flight, and after
        // a second only pot 1 is left, so a second flight from pot 0 would raise the count again.
        deck.PlayerFlyChipToAvatar(1, 0, false);
        client.Step();
        Assert.Equal(2, Shown());
        client.Wait(1);
        Assert.Equal(1, Shown());
        deck.PlayerFlyChipToAvatar(2, 0, false);
        client.Step();
        Assert.Equal(1, Shown());
    }
}
