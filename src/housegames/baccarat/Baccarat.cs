namespace Kivra.HouseGames;

public static class Baccarat
{
    public enum Gate { GATE_PLAYER, GATE_BANKER, GATE_TIE, GATE_PLAYER_PAIR, GATE_BANKER_PAIR }

    public const int GateCount = 5;
    public const int CARD_PLAYER = 0;
    public const int CARD_BANKER = 1;

    const int FirstTen = 36;

    public static bool IsPair(Gate gate) => gate > Gate.GATE_TIE;

    /// <summary>Ace to nine count their pips, the rest nothing; only the last digit of the sum matters.</summary>
    public static int GetPoint(IEnumerable<int> lstCard) => lstCard.Sum(id => id < FirstTen ? id / 4 + 1 : 0) % 10;
}
