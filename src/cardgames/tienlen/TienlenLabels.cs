namespace Kivra.CardGames.Tienlen;

/// <summary>A label at a seat: its text, its size and whether it reads as a win.</summary>
public readonly record struct ResultLabel(string Text, int Size, bool Win);

/// <summary>The texts of the result codes, the penalty bits and the chops, in Tien len and in Sam.</summary>
public static class TienlenLabels
{
    const int WIN_SIZE = 60;

    static readonly Dictionary<int, ResultLabel> BigWinner = new()
    {
        [1] = new("SẢNH RỒNG", 60, true),
        [2] = new("5 ĐÔI THÔNG", 50, true),
        [3] = new("6 ĐÔI", 50, true),
        [4] = new("TỨ QUÝ HAI", 50, true),
        [5] = new("2 TỨ QUÝ", 50, true),
        [6] = new("12 CÂY ĐỒNG MÀU", 40, true),
        [7] = new("4 SÁM CÔ", 50, true),
        [8] = new("THẮNG 3 BÍCH", 50, true),
        [9] = new("ĐỀN 3 BÍCH", 50, false),
    };

    static readonly Dictionary<int, ResultLabel> SamBigWinner = new()
    {
        [1] = new("SẢNH 10", 60, true),
        [2] = new("5 ĐÔI", 50, true),
        [3] = new("TỨ QUÝ HAI", 50, true),
        [4] = new("ĐỒNG CHẤT 10 LÁ", 40, true),
        [5] = new("3 SÁM CÔ", 50, true),
    };

    static readonly Dictionary<long, ResultLabel> SamDeclare = new()
    {
        [4] = new("BÁO SÂM THÀNH CÔNG", 30, true),
        [5] = new("BÁO SÂM THẤT BẠI", 30, false),
        [6] = new("PHẠT BÁO 1", 50, false),
    };

    static readonly (int Bit, ResultLabel Label)[] Penalties =
    [
        (0x01, new("THỐI 2", 50, false)), (0x02, new("THUA CÓNG", 50, false)), (0x04, new("THỐI TỨ QUÝ", 50, false)),
        (0x08, new("THỐI 3 ĐÔI THÔNG", 40, false)), (0x10, new("THỐI 4 ĐÔI THÔNG", 40, false)),
    ];

    static readonly string[] Chops = ["", "3 ĐÔI THÔNG", "TỨ QUÝ", "4 ĐÔI THÔNG"];

    /// <summary>The label of a result's code; a plain win reads "THẮNG". In Sam codes 6 to 9 show nothing.</summary>
    public static ResultLabel? BigWinnerCode(int code, long money, bool sam)
    {
        if (sam)
        {
            if (SamBigWinner.TryGetValue(code, out var samLabel)) return samLabel;
            return money > 0 && (code <= 0 || code > 9) ? new("THẮNG", WIN_SIZE, true) : null;
        }
        if (BigWinner.TryGetValue(code, out var label)) return label;
        return money > 0 ? new("THẮNG", WIN_SIZE, true) : null;
    }

    public static ResultLabel? SamDeclareCode(long position) => SamDeclare.TryGetValue(position, out var label) ? label : null;

    /// <summary>The penalties (thối) of a result's bits, lowest bit first.</summary>
    public static IEnumerable<ResultLabel> PenaltyFlags(int point) => Penalties.Where(penalty => (point & penalty.Bit) != 0).Select(penalty => penalty.Label);

    /// <summary>The name of a chop; a code beyond the known ones moves the money with no name.</summary>
    public static string ChopCode(int code) => code is > 0 and < 4 ? Chops[code] : "";
}
