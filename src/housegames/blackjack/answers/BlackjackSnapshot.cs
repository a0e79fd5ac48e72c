namespace Kivra.HouseGames;

/// <summary>The whole table in the middle of a round. Balances and bets are listed by seat.</summary>
public sealed record BlackjackSnapshot(
    long SecondsLeft, List<long> Balances, List<BlackjackSnapshot.GateState> Gates, List<int> Actions, List<int> HouseCards,
    Blackjack.State Phase, BlackjackHand? Turn)
{
    public sealed record GateState(List<long> PairBets, List<HandState> Hands);

    public sealed record HandState(List<long> Bets, List<int> Cards);

    /// <param name="withActions">Only a resuming player is told what he may do.</param>
    public static BlackjackSnapshot Read(VectorReader ints, bool withActions)
    {
        var table = new BlackjackSnapshot(
            ints.Long(), ints.Longs(ThreeSeats.Count), ints.Rows(ThreeSeats.Count, ReadGate), withActions ? ints.Ints(ints.Count()) : [],
            FaceDownLast(ints.Ints(ints.Count())), (Blackjack.State)ints.Int(), Turn: null);
        return table.Phase == Blackjack.State.STATE_TURN ? table with { Turn = BlackjackHand.Read(ints) } : table;
    }

    static GateState ReadGate(VectorReader ints) => new(
        ints.Longs(ThreeSeats.Count), ints.Rows(ints.Int(0, 2), hand => new HandState(hand.Longs(ThreeSeats.Count), hand.Ints(hand.Count()))));

    static List<int> FaceDownLast(List<int> cards)
    {
        if (cards.RemoveAll(id => id == Blackjack.FaceDown) > 0) cards.Add(Blackjack.FaceDown);
        return cards;
    }
}
