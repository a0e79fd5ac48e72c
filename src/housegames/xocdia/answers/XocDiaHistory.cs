/*
 * Turns the history frame into lines of display text. ReadAll cuts the numbers into rows, and Read
 * takes each row in wire order and words it as a dealer's call or as a player's stakes.
 */
namespace Kivra.HouseGames;

/// <summary>One round of the user's own history, in the words that the list shows.</summary>
/// <param name="time">Milliseconds since 1970.</param>
public sealed record XocDiaHistory(long session, long time, long money, string gate, string result)
{
    /// <summary>
    /// Seven single values and six stakes. ReadAll divides by it and drops the remainder: 27
    /// numbers make two rows.
    /// </summary>
    const int RowLength = 13;

    /// <summary>
    /// Indexed by gate number in StakesText, so the order must follow the stakes on the wire.
    /// </summary>
    static readonly string[] GateLabels = ["Cửa Chẵn:", "Cửa Lẻ:", "Tứ tử trắng:", "Tứ tử đỏ:", "Ba trắng một đỏ:", "Ba đỏ một trắng:"];

    public static List<XocDiaHistory> ReadAll(VectorReader ints) => ints.Rows(ints.IntsLeft / RowLength, Read);

    static XocDiaHistory Read(VectorReader row)
    {
        var (session, point, call, money) = (row.Long(), row.Int(), (XocDia.DealerCall)row.Int(), row.Long());
        var (wasDealer, walkedOut, time, stakes) = (row.Long() == 1, row.Long() == 1, row.Long(), row.Longs(XocDia.GateCount));
        return new(session, time, money, wasDealer ? "Nhà Cái hô: " + CallText(call) : StakesText(stakes),
            walkedOut ? "Thoát bàn bị thua" : DiscsText(point));
    }

    static string CallText(XocDia.DealerCall call) => call switch
    {
        XocDia.DealerCall.CAI_CAN => "Cân cửa",
        XocDia.DealerCall.CAI_DUOI_CHAN => "Đuổi chẵn",
        XocDia.DealerCall.CAI_DUOI_LE => "Đuổi lẻ",
        XocDia.DealerCall.CAI_BAN_CHAN => "Bán chẵn",
        XocDia.DealerCall.CAI_BAN_LE => "Bán lẻ",
        _ => "",
    };

    static string StakesText(List<long> stakes) =>
        string.Concat(stakes.Select((stake, gate) => stake > 0 ? $"{GateLabels[gate]}{Util.FormatKoinAndRoundUp(stake, 1000)};" : ""));

    /// <summary>
    /// One red disc of four gives "3 trắng - 1 đỏ"; a point without a disc count is shown as its
    /// number.
    /// </summary>
    static string DiscsText(int point) =>
        XocDia.RedDiscs((XocDia.ResultPoint)point) is { } red ? $"{XocDia.DiscCount - red} trắng - {red} đỏ" : $"{point}";
}
