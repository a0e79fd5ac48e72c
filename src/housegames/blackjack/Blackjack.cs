namespace Kivra.HouseGames;

public static class Blackjack
{
    /// <summary>The betting box in front of a seat. Any player may bet on any gate.</summary>
    public enum Gate { GATE_0, GATE_1, GATE_2 }

    public enum Type { TYPE_NORMAL, TYPE_PAIR }

    public enum State { STATE_BET, STATE_INSURANCE, STATE_TURN, STATE_OTHER }

    public const int HAND_0 = 0;
    public const int HAND_1 = 1;
    public const int FaceDown = -1;
    public const int BestTotal = 21;
    public const string BLACKJACK_BUST = "QUẮC";

    const int AceBonus = 10;

    /// <summary>The sum with aces as 1. It is negative for a soft hand, in which one ace may also count 11.</summary>
    public static int GetPoint(IReadOnlyCollection<int> lstCard)
    {
        var sum = lstCard.Sum(id => Math.Min(id / 4 + 1, 10));
        return lstCard.Any(id => id / 4 == 0) && sum + AceBonus <= BestTotal ? -sum : sum;
    }

    /// <summary>The most that a hand of this <see cref="GetPoint"/> is worth.</summary>
    public static int Worth(int point) => point < 0 ? AceBonus - point : point;

    public static string TotalText(int point) => Worth(point) switch
    {
        > BestTotal => BLACKJACK_BUST,
        < BestTotal when point < 0 => $"{-point}/{Worth(point)}",
        var worth => $"{worth}",
    };

    /// <summary>Whole units of a percentage of a stake.</summary>
    public static long Winnings(long stake, int percent) => long.CreateSaturating((Int128)stake * percent / 100);
}
