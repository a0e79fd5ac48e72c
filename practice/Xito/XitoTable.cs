/*
 * Plays a hand of stud as an iterator that yields its waits in seconds. After the antes and two
 * cards each, players choose which card to show; then betting rounds alternate with one new
 * face-up card until five cards are out or one player is left. The order of a contender's Cards
 * carries meaning throughout: index 0 is the hole card, the rest are face up, and the last is the
 * newest. Code that sends cards to others must therefore leave out index 0.
 */
using Kivra.Practice.Poker;
using static varn.proto.IService;

namespace Kivra.Practice.Xito;

/// <summary>Five-card stud. Everyone antes the stake and shows one of two cards; a player's first card is the hole card.</summary>
public sealed class XitoTable(XitoGame game, long stake) : BuyInTable(game, stake)
{
    const int ChoiceSeconds = 10, BotsChoiceSeconds = 3, HandSize = 5, NoCard = -1;
    const double ResultSeconds = 4;

    /// <summary>
    /// Humans who have yet to choose a card; bots are not entered.
    /// </summary>
    readonly HashSet<Contender> undecided = [];
    /// <summary>
    /// True only during the choice. Until it ends the face-up card may still change, so Describe
    /// and Snapshot hold it back.
    /// </summary>
    bool choosing;

    protected override double PauseSeconds => 2;

    public void Choose(Seat seat, long card)
    {
        var player = ContenderOf(seat);
        Refusal.Unless(choosing && player != null && player.Cards.Exists(own => own == card), "Không thể chọn quân bài này");
        // The chosen card is the one to show, so it must not stay at index 0. With [8, 21],
        // choosing 8 gives [21, 8] and hides 21; choosing 21 changes nothing.
        if (player.Cards[0] == card) player.Cards.Reverse();
        seat.MissedTurns = 0;
        // A second choice while the time runs still counts, but Remove is false then and the wait
        // is not ended again. Those who folded are not waited for.
        if (undecided.Remove(player) && undecided.All(other => other.Folded)) EndWait();
    }

    protected override IEnumerable<double> PlayRound(List<Seat> players)
    {
        var hand = BeginHand(players, Stake);
        var (dealt, stock) = Game.Deck.Deal([.. players.Select(_ => 2)]);
        foreach (var (player, cards) in hand.Players.Zip(dealt))
        {
            player.Cards.AddRange(cards);
            Betting.Post(player, Stake);
        }
        // The antes are in before the deal is sent, since that message carries the stacks and the
        // pot.
        hand.CloseRound();

        choosing = true;
        undecided.UnionWith(players.Where(seat => !seat.IsBot).Select(seat => ContenderOf(seat)!));
        foreach (var seat in Seats) seat.Send(POKER_DEAL, Deal(hand, seat));
        yield return undecided.Count > 0 ? ChoiceSeconds : BotsChoiceSeconds;
        choosing = false;
        undecided.Clear();
        // Each seat is told only its own hole card, or -1 without a hand; the face-up cards go to
        // everyone.
        foreach (var seat in Seats) seat.Send(XITO_SELECT_CARD, CommonVectorValue.Of(HoleCardOf(seat)).Add(NewestCards(hand)));

        // Counts the cards each player holds, so there are at most four betting rounds, at 2, 3, 4
        // and 5 cards.
        for (int cards = 2; hand.Live.Count > 1; cards++)
        {
            yield return 1.2;
            // The opener follows from the best face-up cards. The hole card is skipped, as ranking
            // it would give it away.
            if (hand.Live.MaxBy(player => HandValue.Of(player.Cards.Skip(1))) is { } leader) hand.OpenAfter(hand.After(leader).SkipLast(1).Last());
            AnnounceTurn(hand);
            foreach (var wait in TakeTurns()) yield return wait;
            yield return 1;
            hand.CloseRound();
            // Leaves before another card is drawn, when hands are full or only one player is left.
            if (cards == HandSize || hand.Live.Count < 2) break;

            foreach (var player in hand.Live) player.Cards.Add(stock.Dequeue());
            Broadcast(PHOM_DRAW_CARD, CommonVectorValue.Of(NewestCards(hand)));
        }

        End(showdown: hand.Live.Count > 1);
        yield return ResultSeconds;
        TopUpStacks();
    }

    protected override HandValue ValueOf(Contender player) => HandValue.Of(player.Cards);

    protected override void Report(Contender player, Move move, long chips)
    {
        int command = move switch { Move.Check => POKER_CHECK, Move.Call => POKER_CALL, Move.Fold => POKER_FOLD, _ => POKER_BET };
        Broadcast(command, CommonVectorValue.Of(player.Position, player.Stack, Hand!.Pot, chips));
        AnnounceTurn(Hand);
    }

    protected override void Describe(Seat seat, GambPlayer entry)
    {
        base.Describe(seat, entry);
        if (!choosing) entry.bacayLstShowCard.AddRange(ContenderOf(seat)?.Cards.Skip(1) ?? []);
    }

    protected override void Describe(JoinTableResponse answer)
    {
        base.Describe(answer);
        // Packs two times into one number: with turns of 15 seconds it would be 10 × 100 + 15 =
        // 1,015.
        answer.speedType = ChoiceSeconds * 100 + TurnSeconds;
    }

    protected override ProtoMessage Snapshot(Seat seat)
    {
        var hand = Hand ?? throw new Refusal("Ván chơi đã kết thúc");
        // Someone without a hand gets no cards here and -1 as the hole card.
        var cards = ContenderOf(seat)?.Cards ?? [];
        var snapshot = CommonVectorValue.Of((long)SecondsLeft, choosing ? 0 : 1, hand.Pot, cards.Count, 0).Add(cards).Add(HoleCardOf(seat));
        if (choosing) return snapshot;

        foreach (var other in InOrder().Where(other => other != seat && other.IsPlaying))
        {
            var faceUp = ContenderOf(other)!.Cards[1..];
            snapshot.Add(other.Username).Add(faceUp.Count, 0).Add(faceUp);
        }
        // Four numbers close the message either way, with -1 as the position when nobody is on
        // turn.
        return hand.OnTurn is { } player
            ? snapshot.Add(player.Position, hand.MinRaise(player), player.Stack, hand.ToCall(player) > 0 ? 1 : 0)
            : snapshot.Add(Seat.Standing, 0, 0, 0);
    }

    static IEnumerable<int> NewestCards(Betting hand) => hand.Live.SelectMany(player => new[] { player.Position, player.Cards[^1] });

    int HoleCardOf(Seat seat) => ContenderOf(seat)?.Cards[0] ?? NoCard;

    DealHoleCards Deal(Betting hand, Seat receiver)
    {
        var deal = new DealHoleCards();
        deal.cards.AddRange(ContenderOf(receiver)?.Cards ?? []);
        deal.listUser.AddRange(hand.Players.Select(player => player.Position));
        // Three numbers for each player, then the pot: two players make seven.
        deal.bigBlindPos.AddRange([.. hand.Players.SelectMany(player => new[] { player.Position, Stake, player.Stack }), hand.Pot]);
        return deal;
    }

    void AnnounceTurn(Betting hand)
    {
        if (hand.OnTurn is not { } next) return;
        Broadcast(POKER_TURN, CommonVectorValue.Of(next.Position, hand.ToCall(next) > 0 ? 1 : 0, hand.MinRaise(next), next.Stack));
    }

    // This game's result row holds the stack as its balance, the balance as its position and the seat as tlThoi.
    void End(bool showdown)
    {
        var result = new GambResultResponse();
        foreach (var (seat, player) in Settle().Seated)
        {
            var row = new GambPlayerResult { username = seat.Username, money = player.Stack - player.StartingStack };
            (row.balance, row.position, row.tlThoi) = (player.Stack, seat.Account.Balance, player.Position);
            // When the others folded there is no showdown, and the winner's cards stay hidden.
            if (showdown && !player.Folded) row.lstCardId.AddRange(player.Cards);
            result.lstResult.Add(row);
        }
        Broadcast(TINH_DIEM, result);
    }
}
