namespace Kivra.CardGames.Phom;

/// <summary>A player took the last discard. To keep the piles in turn order, another discard may move from one pile to another.</summary>
/// <param name="IsChot">The take came in the last round (ăn chốt), where it costs the most.</param>
sealed record PhomTake(
    string Taker, string Giver, string Receiver, int Card, long Loss, long TakerBalance, long DiscarderBalance, int MovedCard, long Gain,
    int NextEvent, bool IsChot)
{
    public static PhomTake Read(VectorReader take) => new(
        take.Text(), take.TextOr(""), take.TextOr(""), take.Int(), take.Long(), take.Long(), take.Long(), take.Int(), take.Long(),
        (int)take.LongOr(-1), take.LongOr(0) == 1);
}
