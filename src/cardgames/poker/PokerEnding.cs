namespace Kivra.CardGames.Poker;

/// <summary>The end of a hand, in the order the table plays it. Any part may be missing.</summary>
sealed record PokerEnding(
    List<int> Board, List<PokerEnding.ShownHand> Showdown, List<ChipMove>? Chips, List<SmallPotProto> Pots, List<PokerEnding.Result>? Results)
{
    public readonly record struct ShownHand(int Seat, int Type, List<int> Cards);

    public readonly record struct Result(int Seat, long Balance, long Stack, bool Won, long Amount);

    public static PokerEnding Read(ListSmallPotProto proto)
    {
        var shown = CommonVectorValue.Of(proto.aShowDown).Read();
        var money = CommonVectorValue.Of(proto.aUserMoney).Read();
        return new(
            proto.communityCard,
            shown.Rows(shown.IntsLeft / 6, ReadShownHand),
            proto.aPotMoney.Count == 0 ? null : ChipMove.ReadAll(proto.aPotMoney),
            proto.aPots,
            money.IntsLeft == 0 ? null : money.Rows(money.Count(stride: 5), ReadResult));
    }

    /// <summary>The server counts hand types upwards from the high card, the other way round from the client's classifier.</summary>
    public static string GetPokerType(int type) =>
        type is < 0 or > (int)PokerHandCheck.Type.None ? "" : PokerHandCheck.GetNameFromTypeEng(PokerHandCheck.Type.None - type, false, "High Card");

    static ShownHand ReadShownHand(VectorReader row)
    {
        var hand = new ShownHand(row.Int(), row.Int(), row.Ints(2));
        row.Skip(2);
        return hand;
    }

    static Result ReadResult(VectorReader row) => new(row.Int(), row.Long(), row.Long(), row.Long() == 1, row.Long());
}
