/*
 * Runs the rounds of a blackjack table. PlayRound takes the bets, makes one hand for each gate
 * with a main bet, and chains Deal, Peek, PlayHands and PlayHouse, which yield the seconds to wait
 * between steps; then it settles what is still staked and resets the table. These steps share
 * hands, house, shoe and holeShown. Bet and Insure act on players' requests while the sequence
 * waits, and State describes the table at any moment from the same fields.
 */
namespace Kivra.Practice.HouseGames;

/// <summary>
/// The house stands on 17, a blackjack pays 3:2, insurance 2:1 and a pair 11:1. Stacked cards come in this order: two for the house,
/// two for each gate with a bet, then the draws. BlackjackTable.Turns.cs plays the hands.
/// </summary>
public sealed partial class BlackjackTable(TableGame game, long stake) : ThreeSeatTable(game, stake, BlackjackGame.Commands)
{
    /// <summary>The kinds of bet on a gate. The first two are also their numbers on the wire.</summary>
    public const int Main = 0, Pair = 1, SplitMain = 2, Insurance = 3;

    const int PairOdds = 1100, InsuranceOdds = 200;
    const int InsuranceSeconds = 8;
    const int HouseStandsOn = 17;
    const double DealSeconds = 2.2, PeekSeconds = 2.4, CardSeconds = 1.4;

    readonly List<BlackjackHand> hands = [];
    /// <summary>
    /// Holds the seats that may still buy insurance. It is filled by Peek, shrinks as they buy, and
    /// being non-empty also marks the insurance phase for State.
    /// </summary>
    readonly HashSet<Seat> mayInsure = [];
    BlackjackHand house = new(-1, 0);
    Queue<int> shoe = [];
    /// <summary>
    /// Set by Peek when the house has a blackjack, or by PlayHouse when it opens its second card.
    /// Besides letting State show that card, an early true keeps PlayHands and PlayHouse from
    /// playing.
    /// </summary>
    bool holeShown;

    static IEnumerable<int> Gates => Enumerable.Range(0, SeatCount);

    public void Bet(Seat seat, VectorReader request) => Bet(seat, new(request.Int(0, SeatCount - 1), request.Int(Main, Pair)), request.Long());

    public void Insure(Seat seat, VectorReader request)
    {
        Refusal.Unless(mayInsure.Contains(seat), "Không thể mua bảo hiểm lúc này");
        // Distinct keeps a gate named twice from being charged twice. Insurance costs half the
        // main bet, rounded down: 25 costs 12, while a bet of 1 gives 0 and is refused below.
        var costs = request.Ints(request.IntsLeft).Distinct().Select(gate => (Gate: gate, Money: Wagers[seat, new(gate, Main)] / 2)).ToList();
        Refusal.Unless(costs.Count > 0 && costs.TrueForAll(cost => cost.Money > 0), "Bạn không có cược ở cửa này");
        // The sum over the chosen gates is checked before the first bet is placed, so a refusal
        // leaves none of them insured.
        Refusal.Unless(costs.Sum(cost => cost.Money) <= seat.Account.Balance, Refusal.NotEnoughMoney);

        var answer = CommonVectorValue.Of(seat.Username);
        foreach (var (gate, money) in costs)
        {
            Wagers.Place(seat, new(gate, Insurance), money);
            answer.Add(gate, money);
        }

        Broadcast(IService.BLACKJACK_INSURANCE_HOSTBLACKJACK, answer.Add(seat.Account.Balance));
        // A seat can buy only once per offer, so it must name its gates in one request. The last
        // buyer ends the wait for everyone.
        mayInsure.Remove(seat);
        if (mayInsure.Count == 0) EndWait();
    }

    /// <param name="actions">What the receiver may do; only a resuming player is told.</param>
    public CommonVectorValue State(List<int>? actions)
    {
        var state = CommonVectorValue.Of(PhaseSecondsLeft).Add(BySeat(seat => seat.Account.Balance));
        foreach (var gate in Gates)
        {
            // A gate without a hand is described by an empty one, so its count is at least 1 and
            // the layout stays regular.
            var own = hands.Exists(hand => hand.Gate == gate) ? hands.FindAll(hand => hand.Gate == gate) : [new(gate, 0)];
            state.Add(BySeat(seat => Wagers[seat, new(gate, Pair)])).Add(own.Count);
            foreach (var hand in own) state.Add(BySeat(seat => Wagers[seat, hand.Spot])).Add(Counted(hand.Cards));
        }

        if (actions != null) state.Add(Counted(actions));
        // While the house's second card is hidden, -1 stands in its place, so the card itself does
        // not leave the server.
        state.Add(Counted(house.Cards is [var shown, _] && !holeShown ? [shown, -1] : house.Cards));
        // The closing number is the phase: 2 with the hand and seat to move, 0 for betting, 1
        // while insurance is on offer, and 3 otherwise.
        return turn is { } now ? state.Add(2, now.Hand.Gate, now.Hand.Index, now.Seat.Position)
            : state.Add(IsBetting ? 0 : mayInsure.Count > 0 ? 1 : 3);
    }

    protected override ProtoMessage Snapshot(Seat seat) => State(
        mayInsure.Contains(seat) ? [IService.BLACKJACK_INSURANCE_HOSTBLACKJACK]
        : Awaited == seat && turn is { } now ? Moves(now.Hand, seat)
        : BetActions(seat));

    protected override IEnumerable<double> PlayRound(List<Seat> players)
    {
        foreach (var wait in TakeBets(players)) yield return wait;
        hands.AddRange(Gates.Where(gate => Wagers.Total(new(gate, Main)) > 0).Select(gate => new BlackjackHand(gate, 0)));
        // These are iterators, so calling them runs nothing yet: each starts when the one before
        // it has ended, and so sees the cards dealt and the value of holeShown at that time.
        if (hands.Count > 0)
            foreach (var wait in Deal().Concat(Peek()).Concat(PlayHands()).Concat(PlayHouse())) yield return wait;

        SendResult(Seats.Select(Settle));
        hands.Clear();
        (house, holeShown) = (new(-1, 0), false);
    }

    protected override void BotBets(Seat bot)
    {
        Bet(bot, new(bot.Position, Main), Stake * Random.Next(1, 6));
        if (Random.Next(3) == 0) Bet(bot, new(bot.Position, Pair), Stake);
    }

    /// <summary>
    /// Each gate gives five numbers, with both bets written twice: 300 on main and 100 on the pair
    /// of gate 1 become 1, 300, 300, 100, 100.
    /// </summary>
    protected override CommonVectorValue Repeated(Seat seat) => CommonVectorValue.Of(
        from gate in Gates
        let main = Wagers[seat, new(gate, Main)]
        let pair = Wagers[seat, new(gate, Pair)]
        from value in new[] { gate, main, main, pair, pair }
        select value);

    void Bet(Seat seat, Spot spot, long money)
    {
        // A pair bet needs the same seat's main bet on that gate first; hands are made only from
        // main bets, so a pair bet alone would have no cards to be settled by.
        Refusal.Unless(spot.Kind == Main || Wagers[seat, spot with { Kind = Main }] > 0, "Hãy đặt cửa chính trước khi đặt cửa đôi");
        Place(seat, [(spot, money)]);
        Broadcast(IService.BLACKJACK_BET,
            CommonVectorValue.Of(spot.Gate, spot.Kind, money, Wagers[seat, spot], seat.Account.Balance).Add(seat.Username));
    }

    IEnumerable<double> Deal()
    {
        shoe = Game.Deck.Shuffle();
        foreach (var hand in hands.Prepend(house)) hand.Cards.AddRange(shoe.Dequeue(), shoe.Dequeue());
        // Only the first card of the house is sent; State and the later broadcasts give the second
        // when it is opened.
        Broadcast(IService.BLACKJACK_DEAL, CommonVectorValue.Of(house.Cards[0]).Add(hands.SelectMany(hand => hand.Cards.Prepend(hand.Gate))));
        yield return DealSeconds;

        var pairs = new CommonVectorValue();
        foreach (var hand in hands)
            foreach (var seat in Wagers.On(new(hand.Gate, Pair)))
                pairs.Add(hand.Gate, seat.Position, Wagers.Settle(seat, new(hand.Gate, Pair), hand.IsPair ? PairOdds : Wagers.Lost));
        // No rows means that nobody bet on a pair, so the broadcast and its pause are skipped.
        if (pairs.lstIntValue.Count == 0) yield break;
        Broadcast(IService.BLACKJACK_CHECKPAIR, pairs.Add(BySeat(seat => seat.Account.Balance)));
        yield return CardSeconds;
    }

    // Under an ace or a ten the house looks for a blackjack; under an ace it sells insurance first.
    IEnumerable<double> Peek()
    {
        var shown = BlackjackHand.Value(house.Cards[0]);
        if (shown is not (1 or 10)) yield break;
        // Only an ace fills the set, with people who have a bet; under a ten it stays empty and
        // the offer is skipped.
        if (shown == 1) mayInsure.UnionWith(Seats.Where(seat => !seat.IsBot && Wagers.Of(seat).Count > 0));
        if (mayInsure.Count > 0)
        {
            foreach (var seat in mayInsure) seat.Send(IService.BLACKJACK_REQUEST, CommonVectorValue.Of(IService.BLACKJACK_INSURANCE_HOSTBLACKJACK));
            yield return InsuranceSeconds;
            // Ends the offer for those who did not buy, so Insure refuses them from here on.
            mayInsure.Clear();
            Broadcast(IService.BLACKJACK_REQUEST);
        }

        holeShown = house.IsBlackjack;
        Broadcast(IService.BLACKJACK_HOST_BLACKJACK, holeShown ? CommonVectorValue.Of(1, house.Cards[1]) : CommonVectorValue.Of(0));
        yield return holeShown ? PeekSeconds + CardSeconds : PeekSeconds;
        if (holeShown) yield break;
        // Without a house blackjack insurance is lost here. With one, the line above leaves early
        // and the insurance stays staked for Settle to pay.
        foreach (var gate in Gates) SettleSpot(new(gate, Insurance), Wagers.Lost);
    }

    IEnumerable<double> PlayHouse()
    {
        if (holeShown) yield break;
        holeShown = true;
        Broadcast(IService.BLACKJACK_HOTSHOW_SECRET, CommonVectorValue.Of(house.Cards[1]));
        yield return CardSeconds;
        // Hands that went bust, surrendered or were paid as a blackjack are already settled, so
        // the house draws only if another bet depends on it. An ace and a six count as 17, and the
        // house stands.
        while (house.Total < HouseStandsOn && hands.Exists(hand => Wagers.Total(hand.Spot) > 0))
        {
            Broadcast(IService.BLACKJACK_HOT_HITCARDS, CommonVectorValue.Of(Draw(house)));
            yield return CardSeconds;
        }
    }

    int Draw(BlackjackHand hand)
    {
        if (shoe.Count == 0) shoe = Game.Deck.Shuffle();
        hand.Cards.Add(shoe.Dequeue());
        return hand.Cards[^1];
    }

    void SettleSpot(Spot spot, int percent) => Wagers.On(spot).ForEach(seat => Wagers.Settle(seat, spot, percent));

    GambPlayerResult Settle(Seat seat)
    {
        List<int> outcomes = [];
        foreach (var hand in hands.Where(hand => Wagers[seat, hand.Spot] > 0))
        {
            // Insurance still staked here means a house blackjack. A main bet of 100 insured for
            // 50 loses 100 and gains 50 at 200 percent, which is 100, so the two cancel out.
            var insured = Wagers.Settle(seat, new(hand.Gate, Insurance), InsuranceOdds) > 0;
            Wagers.Settle(seat, hand.Spot, hand.Against(house));
            outcomes.AddRange(hand.Gate, hand.Index, hand.Against(house), insured ? InsuranceOdds : 0);
        }

        var row = ResultRow(seat);
        row.lstCardId.AddRange(outcomes);
        return row;
    }
}
