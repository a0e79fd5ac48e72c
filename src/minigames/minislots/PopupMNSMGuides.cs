/*
 * Supplies the help pages of the two mini slots. Each guide passes its game code, asset pack and
 * symbol ids to PopupSMGuide and composes its pages in Pages. The reel guide also fills in the
 * pays from the configuration in InitData, which needs the label made in Pages. The cascading
 * guide writes no pays of its own. Both draw the same lines and end with the same text on how to
 * play.
 */
using Kivra.Slots;
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

/// <summary>The reel mini slot's guide: its pay table from the configuration, in tenths of the stake, and its lines.</summary>
public sealed class PopupMNSMClub33Guide() : PopupSMGuide(CODE_MINISLOT33, AssetHandler.SlotClub33, Symbols)
{
    public const string NAME = "PopupMNSMClub33Guide";
    /// <summary>
    /// A double, so that the division in Multiple keeps the fraction: 25 gives 2.5, where whole
    /// numbers would give 2.
    /// </summary>
    const double TENTHS = 10;
    static readonly int[] Symbols = [0, 1, 2, 3, 4, 5, 6];

    Label m_TxtPlay = null!;

    public static PopupSMGuide Show() => Show(NAME);

    protected override Node[] Pages(Node payTable) =>
    [
        Page("BẢNG TRẢ THƯỞNG", payTable, m_TxtPlay = Text("m_TxtPlay", 880)),
        Page("DÒNG THƯỞNG", LinesDrawing(PayLines.Mini)),
        Page("CÁCH CHƠI", Theme.Paragraph(MiniSlotGuide.HowToPlay, 880, Theme.Body)),
    ];

    protected override void InitData()
    {
        base.InitData();
        InitData(CODE_MINISLOT33);
    }

    void InitData(string gamecode)
    {
        // Without a configuration the pays and the note on the first page stay as they were built.
        if (GameData.main.GetSMConfigDataFromCode(gamecode) is not { } config) return;
        foreach (var row in config.lstSMRulerData)
        {
            // Three of the wild symbol read as the jackpot whatever x3 holds. Other symbols show a
            // pay only when it is above zero: an x3 of 30 reads "x3", and 0 leaves the text empty.
            var three = row.index == GameSlotScene.GetSymbolWildId(gamecode) ? "3 " + Y("JACKPOT")
                : row.x3 > 0 ? "3 " + Y("x" + Multiple(row.x3)) : "";
            // The wild symbol gets no exception here: its pay for two is shown by the same rule as
            // the others.
            var two = row.x2 > 0 ? "2 " + Y("x" + Multiple(row.x2)) : "";
            // Views are matched by symbol id, not by position, so the configuration may list its
            // rows in any order; a row without a view is passed over.
            lstSMRulerScript.Find(view => view.m_Id == row.index)?.SetX("", "", three, two);
        }
        m_TxtPlay.Text = "\nBiểu tượng Wild có thể thay thế cho tất cả các biểu tượng khác.";
    }

    /// <summary>A pay written in tenths of the stake, as a plain decimal: 25 is 2.5, 30 is 3.</summary>
    public static string Multiple(long tenths) => (tenths / TENTHS).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>The cascading mini slot's guide: fixed pages.</summary>
public sealed class PopupMNSMPuzzleGuide() : PopupSMGuide(CODE_MINISLOT_PUZZLE_33, AssetHandler.SlotPuzzle33, Symbols)
{
    public const string NAME = "PopupMNSMPuzzleGuide";
    static readonly int[] Symbols = [0, 1, 2, 3, 4, 5, 6];

    public static PopupSMGuide Show() => Show(NAME);

    protected override Node[] Pages(Node payTable) =>
    [
        Page("CÁC VIÊN ĐÁ", payTable, Theme.Paragraph(
            "Các viên đá xếp theo giá trị, từ cao xuống thấp. Ba viên giống nhau liên tiếp từ trái qua phải trên một dòng thì thắng; "
            + "Wild thay thế cho mọi viên đá, ba Wild trên một dòng nổ hũ.", 880, Theme.Body)),
        Page("CHUỖI NỔ", Theme.Paragraph(
            "Các viên đá thắng sẽ vỡ, những viên phía trên rơi xuống và viên mới lấp vào từ trên cao. Mỗi lần nổ tiếp theo "
            + "trong cùng một lượt nâng hệ số thưởng lên một bậc trên thang hệ số; bậc cuối giữ cho đến hết lượt.", 880, Theme.Body)),
        Page("DÒNG THƯỞNG", LinesDrawing(PayLines.Mini)),
        Page("CÁCH CHƠI", Theme.Paragraph(MiniSlotGuide.HowToPlay, 880, Theme.Body)),
    ];
}

/// <summary>
/// Holds the text shared by both guides, so an edit here changes the last page of each.
/// </summary>
static class MiniSlotGuide
{
    public const string HowToPlay = "Chọn mức cược cho mỗi dòng và các dòng muốn chơi (DÒNG), rồi nhấn QUAY. Tiền cược của lượt là mức cược "
        + "nhân với số dòng đã chọn.\n\nTỰ ĐỘNG quay liên tục cho đến khi tắt hoặc hết tiền; NHANH quay tự động và nhanh hơn.\n\n"
        + "Biểu tượng cúp mở bảng vinh danh, biểu tượng đồng hồ mở lịch sử các lượt quay của bạn.";
}
