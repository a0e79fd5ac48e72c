namespace Kivra.CardGames.Poker;

/// <summary>Chips that go from a seat into one of the common pots when a betting round ends.</summary>
readonly record struct ChipMove(int Seat, int Pot, long Amount)
{
    /// <summary>The pots' totals come first. The table adds up the moves instead.</summary>
    public static List<ChipMove> ReadAll(List<long> values)
    {
        if (values.Count == 0) return [];
        var moves = CommonVectorValue.Of(values).Read();
        moves.Skip(moves.Count());
        return moves.Rows(moves.IntsLeft / 3, move => new ChipMove(move.Int(), move.Int(), move.Long()));
    }
}
