namespace Kivra.HouseGames;

/// <summary>A hand, and the seat that plays it.</summary>
public readonly record struct BlackjackHand(int Gate, int Hand, int Seat)
{
    public static BlackjackHand Read(VectorReader ints) => new(ints.Int(), ints.Int(), ints.Int());
}

public sealed record BlackjackDeal(int HouseCard, List<(int Gate, List<int> Cards)> Gates)
{
    public static BlackjackDeal Read(VectorReader ints) => new(ints.Int(), ints.Rows(ints.IntsLeft / 3, row => (row.Int(), row.Ints(2))));
}

/// <summary>The house has looked at its hole card, which it shows only when it has a blackjack.</summary>
public readonly record struct BlackjackPeek(int? HoleCard)
{
    public static BlackjackPeek Read(VectorReader ints) => new(ints.Long() == 1 ? ints.Int() : null);
}

/// <param name="Payouts">By seat; they count only when the hand <paramref name="IsBlackjack"/>, which is paid on its turn.</param>
public sealed record BlackjackTurn(string Username, BlackjackHand Place, bool IsBlackjack, List<long> Payouts, List<int> Actions)
{
    const int StatusBlackjack = 2;

    public static BlackjackTurn Read(VectorReader ints) => new(
        ints.Text(), BlackjackHand.Read(ints), ints.Long() == StatusBlackjack, ints.Longs(ThreeSeats.Count), ints.Ints(ints.IntsLeft));
}

public sealed record BlackjackHit(string Username, BlackjackHand Place, int Card, List<int> Actions)
{
    public static BlackjackHit Read(VectorReader ints) => new(ints.Text(), BlackjackHand.Read(ints), ints.Int(), ints.Ints(ints.IntsLeft));
}

/// <param name="Seats">In seat order.</param>
public sealed record BlackjackDouble(BlackjackHand Place, int Card, List<(long Balance, long Total, long Added)> Seats)
{
    public static BlackjackDouble Read(VectorReader ints) =>
        new(BlackjackHand.Read(ints), ints.Int(), ints.Rows(ints.IntsLeft / 3, row => (row.Long(), row.Long(), row.Long())));
}

public sealed record BlackjackSplit(int Gate, List<(int Seat, long Added, long Balance)> Bettors)
{
    public static BlackjackSplit Read(VectorReader ints) =>
        new(ints.Int(), ints.Skip().Rows(ints.IntsLeft / 3, row => (row.Int(), row.Long(), row.Long())));
}

public readonly record struct BlackjackSurrender(BlackjackHand Place, long Balance)
{
    public static BlackjackSurrender Read(VectorReader ints) => new(BlackjackHand.Read(ints), ints.Long());
}
