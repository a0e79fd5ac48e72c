namespace Kivra.CardGames.Xito;

/// <summary>The running hand, as the server describes it to a player who comes back. Only the betting phase has rows and a turn.</summary>
sealed record XitoSnapshot(int SecondsLeft, int Phase, long Pot, List<int> Cards)
{
    public const int CHOOSING = 0, BETTING = 1;

    public int HoleCard { get; private init; } = -1;

    public List<(string Username, List<int> FaceUp)> Rows { get; private init; } = [];

    public XitoTurn Turn { get; private init; }

    public static XitoSnapshot Read(VectorReader hand)
    {
        var (seconds, phase, pot) = (hand.Int(), hand.Int(), hand.Long());
        var snapshot = new XitoSnapshot(seconds, phase, pot, phase is CHOOSING or BETTING ? ReadCards(hand) : []);
        if (phase != BETTING) return snapshot;

        return snapshot with
        {
            HoleCard = hand.Int(),
            Rows = hand.Rows(hand.TextsLeft, row => (row.Text(), ReadCards(row))),
            Turn = new(Seat: hand.Int(), MinRaise: hand.Long(), MaxRaise: hand.Long(), BetOpen: hand.Bool()),
        };
    }

    static List<int> ReadCards(VectorReader hand)
    {
        int count = hand.Count();
        return hand.Skip().Ints(count);
    }
}
