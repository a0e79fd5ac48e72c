namespace Kivra.Practice.HouseGames;

/// <summary>The cards of a gate, or of the house.</summary>
/// <param name="index">1 for the hand that a split makes.</param>
sealed class BlackjackHand(int gate, int index)
{
    public const int Best = 21;

    public int Gate { get; } = gate;

    public int Index { get; } = index;

    public List<int> Cards { get; } = [];

    public bool IsSplit { get; set; } = index > 0;

    public Spot Spot => new(Gate, Index == 0 ? BlackjackTable.Main : BlackjackTable.SplitMain);

    /// <summary>One ace counts 11 where that does not bust.</summary>
    public int Total => Cards.Sum(Value) is var sum && sum + 10 <= Best && Cards.Exists(card => Value(card) == 1) ? sum + 10 : sum;

    public bool IsBlackjack => !IsSplit && Cards.Count == 2 && Total == Best;

    public bool IsPair => Cards is [var first, var second] && first / 4 == second / 4;

    public static int Value(int card) => Math.Min(card / 4 + 1, 10);

    /// <summary>The gain or loss in percent of the stake, once the house has played.</summary>
    public int Against(BlackjackHand house) => this switch
    {
        { Total: > Best } => Wagers.Lost,
        _ when house.IsBlackjack => IsBlackjack ? 0 : Wagers.Lost,
        _ => house.Total > Best ? 100 : 100 * Math.Sign(Total - house.Total),
    };
}
