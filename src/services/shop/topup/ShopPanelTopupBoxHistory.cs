/*
 * Shows past card top-ups one page at a time. DoReset and the pager's buttons each ask the server
 * for a page; ProcessSocketData reads the answer with ReadPage, and ShowPage updates the pager and
 * the rows. The page number comes from the answer, not from the click, so pageNow tells which page
 * was last received.
 */
namespace Kivra.Services;

/// <summary>A past card top-up.</summary>
public sealed record ShopTopupHistoryData(long time, long cardValue, string cardType, string cardSerial, string status)
{
    /// <summary>Reads an answer: ints [page, hasNext, (time, face value) × n], strings [(type, serial, status) × n].</summary>
    public static (int Page, bool HasNext, List<ShopTopupHistoryData> Rows) ReadPage(byte[] data)
    {
        var answer = new VectorReader(data);
        // These two ints must be read before the row count is worked out, because IntsLeft may
        // cover just the rows: 8 ints and 7 texts leave 6 ints, so min(7 / 3, 6 / 2) = 2 rows.
        var (page, hasNext) = (answer.Int(), answer.Long() == 1);
        var rows = answer.Rows(Math.Min(answer.TextsLeft / 3, answer.IntsLeft / 2),
            row => new ShopTopupHistoryData(row.Long(), row.Long(), row.Text(), row.Text(), row.Text()));
        return (page, hasNext, rows);
    }

    public string TimeText => ServiceTexts.Time(time);
}

/// <summary>The card top-ups, a page at a time from page 0.</summary>
public sealed class ShopPanelTopupBoxHistory() : ShopPanelBox(ShopConfig.TypeBox.History, "Lịch sử nạp")
{
    ListView<ShopTopupHistoryData> m_Pool = null!;
    Pager m_Pager = null!;

    /// <summary>
    /// It is -1 until the first answer arrives; Next then asks for page 0, and so does Prev, as
    /// max(-2, 0) is 0.
    /// </summary>
    public int pageNow { get; private set; } = -1;

    public override void DoReset()
    {
        pageNow = -1;
        m_Pager.Clear();
        m_Pool.Clear();
        Session.TopupHistory(0);
    }

    public void DoClickPrev() => Session.TopupHistory(Math.Max(pageNow - 1, 0));

    public void DoClickNext() => Session.TopupHistory(pageNow + 1);

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.TOPUP_HISTORY) ShowPage(ShopTopupHistoryData.ReadPage(data));
        return base.ProcessSocketData(serviceId, data);
    }

    void ShowPage((int Page, bool HasNext, List<ShopTopupHistoryData> Rows) answer)
    {
        pageNow = answer.Page;
        // Pages count from 0 on the wire and from 1 on screen, so page 0 is shown as 1 and has no
        // previous page.
        m_Pager.Show(pageNow + 1, hasPrev: pageNow > 0, answer.HasNext);
        m_Pool.SetRows(answer.Rows);
    }

    protected override Node Build() => Column(8,
        m_Pool = new ListView<ShopTopupHistoryData>(ShopPanelBox.HEIGHT - 56,
            new ListColumn<ShopTopupHistoryData>("Thời gian", 210, row => row.TimeText, Theme.Muted),
            new("Loại thẻ", 190, row => row.cardType),
            new("Mệnh giá", 170, row => Util.FormatKoinK(row.cardValue), Theme.Money),
            new("Số seri", 230, row => row.cardSerial),
            new("Trạng thái", 240, row => row.status))
        { EmptyText = "Bạn chưa nạp thẻ nào" },
        m_Pager = new Pager(DoClickPrev, DoClickNext)).Named("TopupHistory");
}
