/*
 * Runs one deal from the shuffle to the result. PlayRound is an iterator that yields its waits in
 * seconds: it deals, looks for an instant win or takes Sam's declarations, loops over the turns
 * until the deal is over, then settles and clears Deal. Between two waits, moves and leavers
 * change the same Deal, so the loop reads the turn afresh each time. The last winner and any
 * unpaid forfeits outlive a deal.
 */
using static varn.proto.IService;

namespace Kivra.Practice.TienLen;

/// <summary>A Tien len or Sam table: the deal, the result and what a newcomer is told. The moves are in TienLenTable.Moves.cs.</summary>
public sealed partial class TienLenTable(TienLenGame game, long stake) : PracticeTable(game, stake, FourSeats)
{
    const int TurnSeconds = 30, DeclareSeconds = 10, LeaveStakes = 13, None = -1;
    /// <summary>
    /// The two flags are bits added into one number, so a loser can carry both: 0x01 | 0x02 = 3.
    /// </summary>
    const int StuckFlag = 0x02, TwosFlag = 0x01, TwoStakes = 2, DeclareStakes = 20;
    const int DeclaredWell = 4, DeclaredBadly = 5;

    // Hands that end a deal before its first play, with their codes in the result.
    const int DragonCode = 1, SixPairsCode = 3, FourTwosCode = 4;

    Seat? lastWinner;
    /// <summary>
    /// Fines of those who left during a deal, held until Settle credits them to the winner.
    /// </summary>
    long forfeits;

    public TienLenDeal? Deal { get; private set; }

    bool IsSam => game.IsSam;

    int HandSize => IsSam ? 10 : 13;

    public List<int>? HandOf(Seat seat) => Deal?.Hands.GetValueOrDefault(seat);

    protected override IEnumerable<double> PlayRound(List<Seat> players)
    {
        var (cards, _) = Game.Deck.Deal([.. players.Select(_ => HandSize)]);
        var hands = players.Zip(cards).ToDictionary(pair => pair.First, pair => pair.Second.Order().ToList());
        // The last winner leads if dealt in; otherwise the holder of the lowest card id does.
        var first = lastWinner is { } last && players.Contains(last) ? last : players.MinBy(seat => hands[seat].Min())!;
        var deal = Deal = new(players, hands, first, IsSam);
        // Sam names no leader yet, because a declaration can still change who opens.
        foreach (var seat in players)
            seat.Send(START_GAME, CommonVectorValue.Of(hands[seat]).Add(IsSam ? "" : first.Username));

        // The cast to a nullable makes FirstOrDefault give null when nobody has such a hand, not
        // an empty tuple. If two have one, the earlier in the players' order wins.
        var instant = IsSam ? null : players.Select(seat => (Seat: seat, Code: InstantWin(hands[seat])))
            .Where(win => win.Code > 0).Cast<(Seat Seat, int Code)?>().FirstOrDefault();
        if (IsSam)
        {
            foreach (var wait in Declarations(players)) yield return wait;
        }

        while (instant == null && !deal.IsOver)
        {
            var turn = deal.OnTurn;
            yield return AwaitMove(turn, TurnSeconds);
            // The wait ended with this player still awaited, so the bot's choice is played for
            // them.
            if (Awaited == turn) MoveFor(turn);
        }

        Broadcast(TINH_DIEM, Settle(deal, instant));
        // From here on, leaving costs nothing and a snapshot is refused.
        Deal = null;
    }

    protected override void Leaving(Seat seat)
    {
        if (Deal is not { } deal || !deal.IsIn(seat) || deal.IsOver) return;
        // The fine stops at the balance: at a stake of 1,000 it is 13,000, but someone with 9,000
        // pays 9,000.
        long fine = Math.Min(LeaveStakes * Stake, seat.Account.Balance);
        seat.Account.Debit(fine);
        forfeits += fine;
        // Read before Remove, which passes the turn on.
        bool wasOnTurn = deal.OnTurn == seat;
        roundEndedByLeave = deal.Remove(seat);
        if (wasOnTurn || deal.IsOver) EndWait();
    }

    /// <summary>
    /// Carries the result of Leaving to LeaveMessage, which clears it so that the next leaver's
    /// message starts from false.
    /// </summary>
    bool roundEndedByLeave;

    protected override ProtoMessage LeaveMessage(Seat leaver, bool kicked)
    {
        var message = CommonVectorValue.Of(leaver.Username, Host?.Username ?? "", Deal is { IsOver: false } deal ? deal.OnTurn.Username : "")
            .Add(kicked ? 1 : 0, roundEndedByLeave ? 1 : 0);
        roundEndedByLeave = false;
        return message;
    }

    protected override void Describe(Seat seat, GambPlayer entry) => entry.tlNumCardLeft = HandOf(seat)?.Count ?? 0;

    /// <summary>The index of the player on turn among the four seats, the player's hand, a -1, and the play on the table.</summary>
    protected override ProtoMessage Snapshot(Seat seat)
    {
        var hand = HandOf(seat) ?? throw new Refusal("Bạn không ở trong ván này");
        var deal = Deal!;
        return CommonVectorValue.Of(Array.IndexOf(FourSeats, deal.OnTurn.Position)).Add(hand).Add(None).Add(deal.Table?.Cards ?? []);
    }

    static int InstantWin(List<int> hand)
    {
        var ranks = hand.GroupBy(TienLenRules.Rank).ToDictionary(group => group.Key, group => group.Count());
        // Tested first, because four 2s count as two pairs below and with four more pairs would
        // also make six.
        if (ranks.GetValueOrDefault(TienLenRules.Two) == 4) return FourTwosCode;
        // One card of each rank from 3 to ace; the thirteenth card may be anything.
        if (Enumerable.Range(0, TienLenRules.Two).All(ranks.ContainsKey)) return DragonCode;
        // Four of a rank count as two pairs, three as one.
        return ranks.Values.Sum(count => count / 2) >= 6 ? SixPairsCode : 0;
    }

    // The first out takes a stake for every card left in the others' hands, two for each 2 among them, and double from one who
    // never played. In Sam a declaration settles all instead: twenty stakes from everyone, or to everyone when it was beaten.
    GambResultResponse Settle(TienLenDeal deal, (Seat Seat, int Code)? instant)
    {
        var players = deal.Hands.Keys.Where(seat => Seats.Contains(seat)).ToList();
        // Taken before the transfers below, so the result's money leaves out chops, which were
        // paid during play, but includes the forfeits.
        var before = players.ToDictionary(seat => seat, seat => seat.Account.Balance);
        var winner = instant?.Seat ?? deal.Winner ?? players[0];
        var flags = new Dictionary<Seat, int>();
        if (deal.Declarer is { Failed: true } failed)
        {
            foreach (var other in players.Where(other => other != failed.Seat)) Transfer(failed.Seat, other, DeclareStakes * Stake);
            // With the declarer beaten, whoever gained most counts as the winner, the first of
            // them on a tie. They take the forfeits and lead the next deal.
            winner = players.Where(other => other != failed.Seat).MaxBy(other => other.Account.Balance - before[other]) ?? winner;
        }
        else
        {
            foreach (var loser in players.Where(seat => seat != winner))
            {
                var hand = deal.Hands[loser];
                int twos = hand.Count(card => TienLenRules.Rank(card) == TienLenRules.Two);
                // An instant win ends the deal before anyone could play, so nobody is stuck then.
                bool stuck = !deal.HavePlayed.Contains(loser) && instant == null;
                flags[loser] = (twos > 0 ? TwosFlag : 0) | (stuck ? StuckFlag : 0);
                // A 2 costs three stakes, one as a card and two more. A stuck hand of 13 with two
                // 2s pays (13 + 2 × 2) × 2 = 34 stakes.
                long stakes = deal.Declarer != null ? DeclareStakes : (hand.Count + twos * TwoStakes) * (stuck ? 2 : 1);
                Transfer(loser, winner, stakes * Stake);
            }
        }
        lastWinner = winner;
        winner.Account.Credit(forfeits);
        forfeits = 0;

        var result = new GambResultResponse();
        foreach (var seat in players)
        {
            var row = new GambPlayerResult
            {
                username = seat.Username,
                balance = seat.Account.Balance,
                money = seat.Account.Balance - before[seat],
                point = flags.GetValueOrDefault(seat),
                bigWinner = seat == winner ? instant?.Code ?? 0 : 0,
                position = deal.Declarer?.Seat == seat ? deal.Declarer.Value.Failed ? DeclaredBadly : DeclaredWell : 0,
            };
            row.lstCardId.AddRange(deal.Hands[seat]);
            result.lstResult.Add(row);
        }
        return result;
    }
}
