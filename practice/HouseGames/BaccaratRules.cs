namespace Kivra.Practice.HouseGames;

/// <summary>Points and the standard rules of the third card.</summary>
public static class BaccaratRules
{
    public static int Value(int card) => card / 4 < 9 ? card / 4 + 1 : 0;

    public static int Point(IEnumerable<int> cards) => cards.Sum(Value) % 10;

    public static bool IsNatural(IEnumerable<int> cards) => Point(cards) >= 8;

    public static bool PlayerDraws(int point) => point <= 5;

    /// <param name="playerThird">The value of the player side's third card; none when that side stood.</param>
    public static bool BankerDraws(int point, int? playerThird) => playerThird is not { } third ? point <= 5 : point switch
    {
        <= 2 => true,
        3 => third != 8,
        4 => third is >= 2 and <= 7,
        5 => third is >= 4 and <= 7,
        6 => third is 6 or 7,
        _ => false,
    };
}
