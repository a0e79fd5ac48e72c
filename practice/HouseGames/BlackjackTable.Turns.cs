/*
 * Plays the bettors' part of a blackjack round. PlayHands walks the hands in order and names the
 * seat that decides for each; PlayHand then waits for moves and carries them out through Play
 * until the hand ends. A player's command arrives in Choose, which only checks and stores it in
 * chosen and calls MoveMade; the waiting sequence does the rest. The turn field ties the two
 * together, and is null when no hand is open to moves.
 */
using static varn.proto.IService;

namespace Kivra.Practice.HouseGames;

// A gate's hand is played by its own seat, or else by whoever bet there first. The other bettors follow that player's moves.
partial class BlackjackTable
{
    const int ActionSeconds = 20;
    const int BlackjackOdds = 150, SurrenderOdds = -50;
    const int StatusPlaying = 0, StatusBlackjack = 2;
    const double BeatSeconds = 0.6;

    (BlackjackHand Hand, Seat Seat)? turn;
    /// <summary>
    /// PlayHand sets this to a default before it waits, and Choose overwrites it, so a player who
    /// lets the time run out stands.
    /// </summary>
    int chosen;

    public void Choose(Seat seat, int move)
    {
        RequireTurn(seat);
        Refusal.Unless(turn is { } now && Moves(now.Hand, seat).Contains(move), "Không thể đi nước này");
        chosen = move;
        MoveMade(seat);
    }

    List<int> Moves(BlackjackHand hand, Seat seat)
    {
        // A hand of 21 or more has nothing left to decide, and a hand with one card is still
        // waiting for its second after a split.
        if (hand.Total >= BlackjackHand.Best || hand.Cards.Count < 2) return [];
        List<int> moves = [BLACKJACK_HIT, BLACKJACK_STAND];
        if (hand.Cards.Count > 2) return moves;
        if (!hand.IsSplit) moves.Add(BLACKJACK_SURRENDER);
        if (CanMatch(seat, hand)) moves.Add(BLACKJACK_DOUBLE);
        if (CanMatch(seat, hand) && hand.IsPair && !hand.IsSplit) moves.Add(BLACKJACK_SPLIT);
        return moves;
    }

    /// <summary>
    /// Asks whether the balance covers the seat's bet on this hand once more: with 500 staked, a
    /// balance of 500 is enough and 499 is not.
    /// </summary>
    bool CanMatch(Seat seat, BlackjackHand hand) => seat.Account.Balance >= Wagers[seat, hand.Spot];

    /// <summary>
    /// The bot goes by its total and the house's open card: 13 stands against a 6 but hits against
    /// a 7, and 12 hits against both. It doubles without checking its balance, since Match stakes
    /// nothing when the money is short.
    /// </summary>
    int BotMove(BlackjackHand hand) => (hand.Total, BlackjackHand.Value(house.Cards[0])) switch
    {
        (11, _) when hand.Cards.Count == 2 => BLACKJACK_DOUBLE,
        ( >= HouseStandsOn, _) or ( >= 13, >= 2 and <= 6) => BLACKJACK_STAND,
        _ => BLACKJACK_HIT,
    };

    IEnumerable<double> PlayHands()
    {
        // A split adds to the list while it is walked.
        for (var next = 0; next < hands.Count && !holeShown; next++)
        {
            var hand = hands[next];
            // False sorts before true, so the gate's own seat comes first if it has a bet here;
            // the sort is stable and leaves the others in their order. A hand with no bets left is
            // passed over.
            if (Wagers.On(hand.Spot).OrderBy(bettor => bettor.Position != hand.Gate).FirstOrDefault() is not { } seat) continue;
            turn = (hand, seat);
            foreach (var wait in PlayHand(hand, seat)) yield return wait;
            turn = null;
        }
    }

    IEnumerable<double> PlayHand(BlackjackHand hand, Seat seat)
    {
        // A blackjack can be paid before the house plays, because PlayHands does not get here when
        // the house has one. A bet of 200 gains 300.
        var payouts = BySeat(bettor => hand.IsBlackjack ? Wagers.Settle(bettor, hand.Spot, BlackjackOdds) : 0);
        var status = hand.IsBlackjack ? StatusBlackjack : StatusPlaying;
        Broadcast(BLACKJACK_NEXTTURN, About(hand, seat).Add(status).Add(payouts).Add(Moves(hand, seat)));

        for (var goesOn = true; goesOn && hand.Total < BlackjackHand.Best && Seats.Contains(seat);)
        {
            // A split hand gets its second card here, and the loop then tests the total again, so
            // a 21 ends the hand without asking for a move.
            if (hand.Cards.Count == 1)
            {
                yield return BeatSeconds;
                Hit(hand, seat);
                continue;
            }

            chosen = seat.IsBot ? BotMove(hand) : BLACKJACK_STAND;
            yield return AwaitMove(seat, ActionSeconds);
            goesOn = Play(chosen, hand, seat);
        }

        if (hand.Total > BlackjackHand.Best) SettleSpot(hand.Spot, Wagers.Lost);
        // Cleared before the closing pause, so Choose refuses a late move during it.
        turn = null;
        yield return hand.Total >= BlackjackHand.Best || chosen != BLACKJACK_STAND ? CardSeconds : BeatSeconds;
    }

    /// <summary>Makes the move, and says whether the hand goes on.</summary>
    bool Play(int move, BlackjackHand hand, Seat seat)
    {
        switch (move)
        {
            case BLACKJACK_HIT: Hit(hand, seat); break;
            case BLACKJACK_SPLIT: Split(hand, seat); break;
            case BLACKJACK_DOUBLE: Double(hand, seat); break;
            case BLACKJACK_SURRENDER: Surrender(hand); break;
            default: Broadcast(BLACKJACK_STAND, About(hand, seat)); break;
        }

        return move is BLACKJACK_HIT or BLACKJACK_SPLIT;
    }

    void Hit(BlackjackHand hand, Seat seat) => Broadcast(BLACKJACK_HIT, About(hand, seat).Add(Draw(hand)).Add(Moves(hand, seat)));

    void Double(BlackjackHand hand, Seat seat)
    {
        var answer = About(hand, seat).Add(Draw(hand));
        foreach (var bettor in Gates.Select(SeatAt))
        {
            // Matching comes before the row is built, so the balance and bet sent already include
            // the addition: 100 matched goes out as a bet of 200 with 100 added.
            var added = bettor == null ? 0 : Match(bettor, hand, hand.Spot);
            answer.Add(bettor?.Account.Balance ?? 0, Wagers[bettor, hand.Spot], added);
        }

        Broadcast(BLACKJACK_DOUBLE, answer);
    }

    void Split(BlackjackHand hand, Seat seat)
    {
        var second = new BlackjackHand(hand.Gate, 1) { Cards = { hand.Cards[1] } };
        hand.Cards.RemoveAt(1);
        // Marking the first hand as well rules out a second split, a surrender and the blackjack
        // payout for a later two-card 21.
        hand.IsSplit = true;
        // Placed right behind the first hand, the new one is the next that PlayHands reaches.
        hands.Insert(hands.IndexOf(hand) + 1, second);

        var answer = CommonVectorValue.Of(hand.Gate, seat.Position);
        // A bettor who cannot afford the second stake is left out and keeps a bet on the first
        // hand only.
        foreach (var bettor in Wagers.On(hand.Spot).Where(bettor => CanMatch(bettor, hand)))
            answer.Add(bettor.Position, Match(bettor, hand, second.Spot), bettor.Account.Balance);
        Broadcast(BLACKJACK_SPLIT, answer);
    }

    void Surrender(BlackjackHand hand)
    {
        foreach (var bettor in Wagers.On(hand.Spot))
        {
            Wagers.Settle(bettor, hand.Spot, SurrenderOdds);
            Broadcast(BLACKJACK_SURRENDER, About(hand, bettor).Add(bettor.Account.Balance));
        }
    }

    /// <summary>Stakes the bettor's bet on the hand once more, when the balance allows it. Returns what was staked.</summary>
    long Match(Seat bettor, BlackjackHand hand, Spot spot)
    {
        var money = CanMatch(bettor, hand) ? Wagers[bettor, hand.Spot] : 0;
        Wagers.Place(bettor, spot, money);
        return money;
    }

    static CommonVectorValue About(BlackjackHand hand, Seat seat) =>
        CommonVectorValue.Of(hand.Gate, hand.Index, seat.Position).Add(seat.Username);
}
