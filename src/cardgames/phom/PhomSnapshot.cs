namespace Kivra.CardGames.Phom;

/// <summary>The user's side of the running deal, as the server describes it to a player who comes back.</summary>
/// <param name="Allowed">The command codes that the user may send now.</param>
sealed record PhomSnapshot(
    int? ServerPosOnTurn, List<int> Allowed, List<int> Hand, List<int> Discards, List<int> Taken, List<List<int>> Melds, int? LastDiscard)
{
    const int SEPARATOR = -1;

    static readonly int[] ServerPosOfTurnIndex = [0, 9, 6, 3];

    public static PhomSnapshot Read(VectorReader deal)
    {
        long turn = deal.Long();
        var (allowed, hand, discards, taken) = (NextList(deal), NextList(deal), NextList(deal), NextList(deal));
        var melds = new List<List<int>>();
        while (deal.IntsLeft > 0)
            if (NextList(deal) is { Count: > 0 } meld) melds.Add(meld);

        int? lastDiscard = deal.TextsLeft == 0 ? null : int.TryParse(deal.Text(), out int card) ? card : 0;
        return new(turn is >= 0 and < 4 ? ServerPosOfTurnIndex[turn] : null, allowed, hand, discards, taken, melds, lastDiscard);
    }

    static List<int> NextList(VectorReader deal)
    {
        var list = new List<int>();
        while (deal.IntsLeft > 0 && deal.Int() is var value and not SEPARATOR) list.Add(value);
        return list;
    }
}
