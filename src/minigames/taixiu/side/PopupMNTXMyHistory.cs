/*
 * Shows the player's stakes as a table, one row per record, in the order the caller's list has;
 * nothing is sorted here. Show opens the popup first and fills it afterwards, since InitData needs
 * the label and list that Build creates. Each call of InitData replaces the rows.
 */
using System.Globalization;
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

/// <summary>The player's own Tai xiu stakes, newest first.</summary>
public sealed class PopupMNTXMyHistory : BasePopup
{
    public const string NAME = "PopupMNTXMyHistory", TEMPLATE = "Prefabs/Game/" + NAME;

    static readonly ListColumn<MNTXMyHistory>[] Columns =
    [
        new("PHIÊN", 100, row => "#" + row.session.ToString(CultureInfo.InvariantCulture)),
        new("THỜI GIAN", 170, row => Kivra.Slots.SMListCells.Time(row.time)),
        new("ĐẶT CỬA", 90, row => row.gateBet),
        new("KẾT QUẢ", 140, row => row.gateResult),
        new("ĐẶT", 110, row => Short(row.betMoney)),
        new("HOÀN", 90, row => Short(row.refund)),
        new("NHẬN", 120, row => Short(row.diffMoney), Theme.Money),
    ];

    Label m_TxtTitle = null!;
    ListView<MNTXMyHistory> m_Pool = null!;

    /// <summary>
    /// Set from the list's size at each InitData, so it is zero until the first fill.
    /// </summary>
    public int rows { get; private set; }

    public static PopupMNTXMyHistory Show(List<MNTXMyHistory> rows)
    {
        var popup = Open<PopupMNTXMyHistory>(NAME, TEMPLATE).Activate();
        popup.InitData(rows);
        return popup;
    }

    public void InitData(List<MNTXMyHistory> list)
    {
        rows = list.Count;
        m_TxtTitle.Text = "LỊCH SỬ " + Util.GetNameFromCode(CODE_TAIXIUSV, toUpper: true);
        m_Pool.SetRows(list);
    }

    /// <summary>
    /// The three money columns share this, so they keep the same limit for the formatter.
    /// </summary>
    static string Short(long money) => Util.FormatKoinAndRoundUp(money, 100_000_000);

    protected override Node Build() => Frame(m_TxtTitle = Theme.Title(""), (880, 560),
        m_Pool = new ListView<MNTXMyHistory>(440, Columns) { EmptyText = "Bạn chưa đặt cược phiên nào" });
}
