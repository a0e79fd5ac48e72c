/*
 * Lays out the history popup as a table of spins above a pager whose buttons call DoClickPrev and
 * DoClickNext. Build has to run before InitData, which clears both m_Pool and m_Pager.
 */
namespace Kivra.Slots;

partial class PopupSMHistory
{
    ListView<SMHistoryData> m_Pool = null!;
    Pager m_Pager = null!;

    protected override Node Build()
    {
        // The six column widths add up to 820, within the frame's 900.
        m_Pool = new ListView<SMHistoryData>(420, new ListColumn<SMHistoryData>[]
        {
            new("Thời gian", 200, row => SMListCells.Time(row.time)),
            new("Cược", 130, row => Util.FormatKoinK(row.bet)),
            new("Dòng", 80, row => row.line.ToString()),
            new("Dòng thắng", 110, row => row.lineWin.ToString()),
            new("Loại", 130, row => SMListCells.Type(row.type)),
            new("Tiền thắng", 170, row => Util.FormatKoinK(row.money), Theme.Money),
        });
        return Frame("LỊCH SỬ", (900, 580), Group(
            m_Pool.Node.Anchored(Anchor.Top),
            (m_Pager = new Pager(DoClickPrev, DoClickNext)).Node.Anchored(Anchor.Bottom)).Stretched());
    }
}
