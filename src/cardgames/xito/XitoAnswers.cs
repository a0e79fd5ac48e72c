namespace Kivra.CardGames.Xito;

/// <summary>A card that a seat shows face up.</summary>
readonly record struct SeatCard(int Seat, int Card)
{
    public static List<SeatCard> ReadAll(VectorReader pairs) => pairs.Rows(pairs.IntsLeft / 2, pair => new SeatCard(pair.Int(), pair.Int()));
}

/// <summary>The antes of a new hand. They travel in the field that holds poker's big blinds.</summary>
sealed record XitoAntes(List<(int Seat, long Stack)> Stacks, long Pot)
{
    public static XitoAntes Read(DealHoleCards deal)
    {
        var antes = CommonVectorValue.Of(deal.bigBlindPos).Read();
        return new(antes.Rows(antes.IntsLeft / 3, row => (row.Int(), row.Skip().Long())), deal.bigBlindPos.LastOrDefault());
    }
}

/// <summary>A call or a raise.</summary>
readonly record struct XitoBet(int Seat, long Stack, long Pot, long Amount)
{
    public static XitoBet Read(VectorReader bet) => new(bet.Int(), bet.Long(), bet.Long(), bet.Long());
}

readonly record struct XitoTurn(int Seat, bool BetOpen, long MinRaise, long MaxRaise)
{
    public static XitoTurn Read(VectorReader turn) => new(turn.Int(), turn.Bool(), turn.Long(), turn.Long());
}
