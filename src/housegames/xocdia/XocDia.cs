namespace Kivra.HouseGames;

/// <summary>Xóc đĩa: four discs, red on one face and white on the other, are shaken under a bowl. Chẵn is even, lẻ is odd.</summary>
public static class XocDia
{
    /// <summary>After even and odd: four white, four red, three white, three red.</summary>
    public enum Gate { CHAN, LE, CHAN_4, LE_4, CHAN_3, LE_3 }

    /// <summary>Named for the number of red (đỏ) discs, which is not the value on the wire.</summary>
    public enum ResultPoint { TYPE_4_DO, TYPE_3_DO, TYPE_0_DO, TYPE_1_DO, TYPE_2_DO }

    /// <summary>The dealer (cái) sells the larger side, covers all bets or refuses a side. The last two occur only in history rows.</summary>
    public enum DealerCall { CAI_BAN_CHAN_LE, CAI_CAN, CAI_DUOI_CHAN, CAI_DUOI_LE, CAI_BAN_CHAN, CAI_BAN_LE }

    /// <summary>The side on sale, numbered against the gates: who buys the even side has money on the odd gate.</summary>
    public enum Side { Odd, Even }

    public const int GateCount = 6;
    public const int DiscCount = 4;
    public const int SeatCount = 9;

    public static List<Gate> GetGateFromResult(ResultPoint point) => point switch
    {
        ResultPoint.TYPE_4_DO => [Gate.CHAN, Gate.LE_4],
        ResultPoint.TYPE_3_DO => [Gate.LE, Gate.LE_3],
        ResultPoint.TYPE_0_DO => [Gate.CHAN, Gate.CHAN_4],
        ResultPoint.TYPE_1_DO => [Gate.LE, Gate.CHAN_3],
        ResultPoint.TYPE_2_DO => [Gate.CHAN],
        _ => [],
    };

    /// <summary>None for a point that is not one of the five.</summary>
    public static int? RedDiscs(ResultPoint point) => point switch
    {
        ResultPoint.TYPE_4_DO => 4,
        ResultPoint.TYPE_3_DO => 3,
        ResultPoint.TYPE_2_DO => 2,
        ResultPoint.TYPE_1_DO => 1,
        ResultPoint.TYPE_0_DO => 0,
        _ => null,
    };

    public static string ResultName(ResultPoint point) => point switch
    {
        ResultPoint.TYPE_4_DO => "Tứ tử đỏ - Chẵn",
        ResultPoint.TYPE_3_DO => "Ba đỏ - Lẻ",
        ResultPoint.TYPE_0_DO => "Tứ tử trắng - Chẵn",
        ResultPoint.TYPE_1_DO => "Ba trắng - Lẻ",
        ResultPoint.TYPE_2_DO => "Xấp đôi - Chẵn",
        _ => "",
    };
}
