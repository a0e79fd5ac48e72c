namespace Kivra.CardGames.Poker;

/// <summary>The running hand, as the server describes it to a player who comes back.</summary>
/// <param name="Commands">The command codes that the player on turn may send.</param>
sealed record PokerSnapshot(
    int SecondsLeft, int Dealer, int Status, List<int> Cards, List<int> Board, List<long> Pots, int SeatOnTurn,
    List<PokerSnapshot.Player> Players, List<int> Commands, long ToCall, long MinRaise)
{
    public readonly record struct Player(string Username, int Status, long Chips);

    public static PokerSnapshot Read(VectorReader hand)
    {
        var (seconds, dealer, cardCount, status) = (hand.Int(), hand.Int(), hand.Skip(2).Count(), hand.Int());
        return new(
            seconds, dealer, status, hand.Ints(cardCount), hand.Ints(hand.Count()), hand.Longs(hand.Count()), hand.Int(),
            hand.Rows(hand.TextsLeft, row => new Player(row.Text(), row.Int(), row.Long())),
            hand.Ints(hand.Count()), hand.Long(), hand.Long());
    }
}
