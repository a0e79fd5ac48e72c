/*
 * Plays rounds of baccarat: PlayRound takes the bets, deals from a fresh shuffle, settles pair
 * bets if there are any, then compares the two sides and settles the rest. The sequence methods
 * yield the seconds to wait between steps. The cards in sides and the payouts in pairWinnings stay
 * until the next round begins, so Snapshot can still show them after the result.
 */
using static Kivra.Practice.HouseGames.BaccaratRules;

namespace Kivra.Practice.HouseGames;

/// <summary>Stacked cards come in this order: two for the player side, two for the banker side, then the third cards.</summary>
public sealed class BaccaratTable(TableGame game, long stake) : ThreeSeatTable(game, stake, BaccaratGame.Commands)
{
    /// <summary>
    /// These gate numbers are also indexes: all five into Odds, and Player and Banker into sides.
    /// BotBets draws from ranges of them, so their order matters too.
    /// </summary>
    const int Player = 0, Banker = 1, Tie = 2, PlayerPair = 3, BankerPair = 4;
    const double CardSeconds = 2;

    /// <summary>What each gate pays, in percent of the stake.</summary>
    static readonly int[] Odds = [100, 95, 800, 1100, 1100];

    readonly List<int>[] sides = [[], []];
    readonly Dictionary<Seat, long> pairWinnings = [];

    public void Bet(Seat seat, VectorReader request) => Bet(seat, request.Int(Player, BankerPair), request.Long());

    protected override IEnumerable<double> PlayRound(List<Seat> players)
    {
        pairWinnings.Clear();
        foreach (var side in sides) side.Clear();
        foreach (var wait in TakeBets(players)) yield return wait;
        foreach (var wait in Deal(Game.Deck.Shuffle())) yield return wait;
        // Without a pair bet both the CHECKPAIR broadcast and its pause are skipped.
        if (Wagers.Total(new(PlayerPair)) + Wagers.Total(new(BankerPair)) > 0)
        {
            SettlePairs();
            yield return CardSeconds;
        }

        var lead = Point(sides[Player]) - Point(sides[Banker]);
        var winner = lead > 0 ? Player : lead < 0 ? Banker : Tie;
        SendResult(Seats.Select(seat => Settle(seat, winner)));
    }

    protected override void BotBets(Seat bot)
    {
        // The upper bound of Next is exclusive: this picks Player or Banker and one to five
        // stakes, and the next line picks Tie or a pair gate half of the time.
        Bet(bot, Random.Next(Player, Tie), Stake * Random.Next(1, 6));
        if (Random.Next(2) == 0) Bet(bot, Random.Next(Tie, BankerPair + 1), Stake);
    }

    protected override CommonVectorValue Repeated(Seat seat) => CommonVectorValue.Of(Totals(seat));

    protected override void Describe(JoinTableResponse answer) => answer.speedType = BettingSeconds;

    protected override ProtoMessage Snapshot(Seat seat)
    {
        var snapshot = CommonVectorValue.Of(PhaseSecondsLeft, IsBetting ? 0 : 1);
        // Every position adds its gate totals and one pair figure, even when nobody sits there, so
        // the numbers after it keep their place.
        foreach (var sitter in Enumerable.Range(0, SeatCount).Select(SeatAt))
            snapshot.Add(Totals(sitter)).Add(sitter == null ? 0 : pairWinnings.GetValueOrDefault(sitter));
        return snapshot.Add(Counted(BetActions(seat))).Add(Counted(sides[Player])).Add(Counted(sides[Banker]));
    }

    IEnumerable<long> Totals(Seat? seat) => Enumerable.Range(0, Odds.Length).Select(gate => Wagers[seat, new(gate)]);

    void Bet(Seat seat, int gate, long money)
    {
        Place(seat, [(new(gate), money)]);
        Broadcast(IService.BACCARAT_BET, CommonVectorValue.Of(gate, money, Wagers[seat, new(gate)], seat.Account.Balance).Add(seat.Username));
    }

    IEnumerable<double> Deal(Queue<int> shoe)
    {
        foreach (var side in sides) side.AddRange(shoe.Dequeue(), shoe.Dequeue());
        Broadcast(IService.BACCARAT_DEAL, CommonVectorValue.Of(sides[Banker]).Add(sides[Player]));
        yield return CardSeconds;
        if (sides.Any(IsNatural)) yield break;

        if (PlayerDraws(Point(sides[Player]))) yield return Draw(Player);
        // The banker's choice must follow the player's draw, because it depends on that third
        // card: with 3 points the banker draws against a third card worth 7 but stands against an
        // 8. Two cards on the player side give null.
        if (BankerDraws(Point(sides[Banker]), sides[Player] is [_, _, var third] ? Value(third) : null)) yield return Draw(Banker);

        double Draw(int side)
        {
            sides[side].Add(shoe.Dequeue());
            Broadcast(IService.BACCARAT_DEAL_THIRTH_CARD, CommonVectorValue.Of(side, sides[side][^1]));
            return CardSeconds;
        }
    }

    void SettlePairs()
    {
        var rows = new CommonVectorValue();
        foreach (var seat in Seats)
        {
            rows.Add(seat.Position).Add(SettlePair(seat, PlayerPair, sides[Player]), SettlePair(seat, BankerPair, sides[Banker]));
            rows.Add(seat.Account.Balance);
        }

        Broadcast(IService.BACCARAT_CHECKPAIR, rows);
    }

    long SettlePair(Seat seat, int gate, List<int> cards)
    {
        // The stake is read before settling because pairWinnings counts it together with the gain:
        // 100 on a pair at 1100 percent gives 100 + 1100 = 1200. Two cards are a pair when card /
        // 4 is equal.
        var stake = Wagers[seat, new(gate)];
        var gain = Wagers.Settle(seat, new(gate), cards[0] / 4 == cards[1] / 4 ? Odds[gate] : Wagers.Lost);
        if (gain > 0) pairWinnings[seat] = pairWinnings.GetValueOrDefault(seat) + stake + gain;
        return gain;
    }

    // A tie hands the bets on both sides back.
    GambPlayerResult Settle(Seat seat, int winner)
    {
        // The winning gate is settled at its own odds first, before SettleAll applies a single
        // rate to what remains.
        Wagers.Settle(seat, new(winner), Odds[winner]);
        Wagers.SettleAll(seat, winner == Tie ? 0 : Wagers.Lost);
        var row = ResultRow(seat);
        row.position = winner;
        return row;
    }
}
