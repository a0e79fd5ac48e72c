/*
 * Runs the rounds of a Phom table. PlayRound deals, then waits for one move after another;
 * requests change Deal during a wait, and MoveFor steps in when none came. Once the deal is over,
 * Settle ranks the hands, moves the money and builds the result. Deal is set only while a round
 * runs, whereas lastWinner and forfeits outlive it.
 */
using static varn.proto.IService;

namespace Kivra.Practice.Phom;

/// <summary>A Phom table: the deal, the result and what a newcomer is told. The moves are in PhomTable.Moves.cs.</summary>
public sealed partial class PhomTable(PhomGame game, long stake) : PracticeTable(game, stake, FourSeats)
{
    /// <summary>
    /// None marks a gap or an end because card codes start at 0. BurntPoints exceeds what ten cards
    /// can add up to, 10 × 13 = 130, so a hand without a laid meld ranks behind those with one.
    /// </summary>
    const int TurnSeconds = 30, None = -1, BurntPoints = 1000;
    const int ChotStakes = 4, BurntStakes = 4, CompleteStakes = 5;
    const int PaysForAllFlag = 0x01, CompleteFlag = 0x02, AllTenFlag = 0x20;

    Seat? lastWinner;
    /// <summary>
    /// Fines of players who left in mid-deal, held until Settle credits them to the winner.
    /// </summary>
    long forfeits;
    DateTimeOffset turnEnds;

    public PhomDeal? Deal { get; private set; }

    protected override double PauseSeconds => 8;

    public PhomHand? HandOf(Seat seat) => seat.IsPlaying ? Deal?.At(seat.Position) : null;

    protected override IEnumerable<double> PlayRound(List<Seat> players)
    {
        // FindIndex gives -1 when the last winner is unknown or not playing; the first player then
        // begins.
        int first = Math.Max(players.FindIndex(seat => seat == lastWinner), 0);
        var (cards, stock) = Game.Deck.Deal([.. players.Select((_, index) => PhomDeal.HandSize + (index == first ? 1 : 0))]);
        var hands = players.Zip(cards, (seat, dealt) => new PhomHand(seat.Position, dealt)).ToList();
        // Turned so that the beginner comes first: with first = 2 of four, the order is 2, 3, 0,
        // 1. Four players make 16 discards, but the beginner's tenth card saves one draw, hence a
        // stock of 15. Deal must be set before the hands are sent, as HandOf reads it.
        var deal = Deal = new([.. hands[first..], .. hands[..first]], stock.Take(PhomDeal.StockSize(hands.Count)));
        foreach (var seat in players) seat.Send(START_GAME, CommonVectorValue.Of(players[first].Username).Add(HandOf(seat)!.Cards));

        // A player's draw, lay-down and discard share one turn's time.
        for (PhomHand? timed = null; deal.Step != PhomStep.Over;)
        {
            // The deadline moves only when the turn passes: 20 seconds spent on the draw leave 10
            // for the discard.
            if (timed != deal.OnTurn) (timed, turnEnds) = (deal.OnTurn, Scheduler.Now.AddSeconds(TurnSeconds));
            double left = (turnEnds - Scheduler.Now).TotalSeconds;
            if (left <= 0) SeatOf(timed).MissedTurns--;
            yield return AwaitMove(SeatOf(timed), Math.Max(left, 1));
            // A seat still awaited has made no move, so one is made for it.
            if (Awaited != null) MoveFor(timed);
        }

        Broadcast(TINH_DIEM, Settle(deal));
        Deal = null;
    }

    protected override void Leaving(Seat seat)
    {
        if (HandOf(seat) is not { } hand || Deal!.Step == PhomStep.Over) return;
        // Capped at the balance: at a stake of 100, a player with 250 pays 250 and not 400.
        long fine = Math.Min(BurntStakes * Stake, seat.Account.Balance);
        seat.Account.Debit(fine);
        forfeits += fine;
        Deal.Remove(hand);
        // Without this, PlayRound would sit out the time of a player who has gone, or of a deal
        // that is already over.
        if (Awaited == seat || Deal.Step == PhomStep.Over) EndWait();
    }

    protected override ProtoMessage LeaveMessage(Seat leaver, bool kicked) =>
        CommonVectorValue.Of(leaver.Username, Host?.Username ?? "", NameOnTurn).Add(kicked ? 1 : 0);

    protected override void Describe(Seat seat, GambPlayer entry)
    {
        if (HandOf(seat) is not { } hand) return;
        // Only what lies open is shown; the cards in the hand stay out.
        entry.phomLstPlayCard.AddRange(hand.Discards);
        entry.phomLstStealCard.AddRange(hand.Taken);
        entry.bacayLstShowCard.AddRange(Joined(hand.Laid));
    }

    protected override ProtoMessage Snapshot(Seat seat)
    {
        var hand = HandOf(seat) ?? throw new Refusal("Bạn không ở trong ván này");
        List<int> allowed = hand != Deal!.OnTurn ? [] : Deal.Step switch
        {
            PhomStep.DrawOrTake => [PHOM_DRAW_CARD, PHOM_CATCH_CARD],
            PhomStep.LayDown => [PHOM_HA],
            PhomStep.LayOff => [PHOM_GUI],
            _ => [DROP_CARD],
        };
        // The client can tell the lists apart only by their order and the -1 after each, so an
        // empty one still counts: no allowed moves and the cards 3 and 7 start as -1, 3, 7, -1.
        var snapshot = CommonVectorValue.Of(Array.IndexOf(FourSeats, Deal.OnTurn.Position))
            .Add(Joined([allowed, hand.Cards, hand.Discards, hand.Taken, .. hand.Laid]));
        return Deal.Offered is { } card ? snapshot.Add($"{card}") : snapshot;
    }

    string NameOnTurn => Deal is { Step: not PhomStep.Over } ? SeatOf(Deal.OnTurn).Username : "";

    static IEnumerable<int> Joined(List<List<int>> lists) => lists.SelectMany(list => list.Append(None));

    static int PointsOf(PhomHand hand) => hand.Laid.Count == 0 ? BurntPoints : Melds.Points(hand.Cards);

    Seat SeatOf(PhomHand hand) => SeatAt(hand.Position)!;

    // The fewest points win a stake from the second, two from the third and three from the last; no meld at all costs four.
    // A complete hand wins five from everyone, all of it paid by a player who fed it three cards (đền).
    GambResultResponse Settle(PhomDeal deal)
    {
        // False sorts before true, so a complete hand comes first whatever its points.
        var ranking = deal.Hands.Where(hand => SeatAt(hand.Position) is { IsPlaying: true })
            .OrderBy(hand => hand != deal.Complete).ThenBy(PointsOf).ThenBy(deal.LayDownOrder.IndexOf).ToList();
        // Noted before the forfeits and stakes move, so that each row's money covers both, but not
        // what was paid for takes during the deal.
        var before = ranking.ToDictionary(hand => hand, hand => SeatOf(hand).Account.Balance);
        var complete = deal.Complete;
        // Without a complete hand the count is null, and null >= 3 is false, so there is no
        // feeder.
        var feeder = ranking.Find(hand => complete?.Feeders.Count(fed => fed == hand) >= 3);
        bool allTen = complete?.Cards.Count == 10 && complete.BestMelds.Sum(meld => meld.Count) == 10;

        lastWinner = ranking.Count > 0 ? SeatOf(ranking[0]) : null;
        lastWinner?.Account.Credit(forfeits);
        forfeits = 0;
        foreach (var (place, hand) in ranking.Index().Skip(1))
        {
            // Places count from 0 at the winner, so the second pays 1 stake. A complete hand costs
            // each loser 5, or 10 if all ten cards meld; a feeder facing three losers' shares, its
            // own included, pays 15 or 30.
            int stakes = complete != null ? CompleteStakes * (allTen ? 2 : 1) : hand.Laid.Count == 0 ? BurntStakes : place;
            Transfer(SeatOf(feeder ?? hand), lastWinner!, stakes * Stake);
        }

        var result = new GambResultResponse();
        foreach (var hand in ranking)
        {
            var account = SeatOf(hand).Account;
            var row = new GambPlayerResult { username = account.Username, balance = account.Balance, money = account.Balance - before[hand] };
            row.bigWinner = hand == complete ? allTen ? AllTenFlag : CompleteFlag : hand == feeder ? PaysForAllFlag : 0;
            row.point = complete == null && deal.Hands.Count > 1 ? PointsOf(hand) : 0;
            row.lstCardId.AddRange(hand.Cards.Except(hand.Taken).Order());
            result.lstResult.Add(row);
        }
        return result;
    }
}
