/*
 * Shows the player's past cash-outs and lets a waiting one be cancelled. DoReset empties the list
 * and asks the server; the answer comes back through ProcessSocketData, where ReadAll turns it
 * into records that fill adapter and the list. A cancel starts in the cell, which sends the
 * request and then calls OnCancel, so the row changes before the server has answered. The cell and
 * the box are tied together by the transaction id.
 */
namespace Kivra.Services;

/// <summary>A past cash-out. <see cref="status"/>: 0 waiting for approval, 1 approved, 2 refused, 3 cancelled.</summary>
public sealed record ShopCashoutHistoryData(int no, int type, int status, long time, long value, string transactionId, string content)
{
    public const int STATUS_WAITING = 0, STATUS_APPROVED = 1, STATUS_REFUSED = 2, STATUS_CANCELLED = 3;

    /// <summary>Reads an answer: ints [(type, value, status, time) × n], strings [(transaction id, content) × n].</summary>
    public static List<ShopCashoutHistoryData> ReadAll(byte[] data)
    {
        var answer = new VectorReader(data);
        // The scarcer kind of value limits the count, so a short answer yields whole rows: 7 texts
        // and 9 ints give min(3, 2) = 2 rows.
        var count = Math.Min(answer.TextsLeft / 2, answer.IntsLeft / 4);
        // The collection expression runs the query at once and a single time, which matters
        // because each step moves the reader on. Rows are numbered from 1.
        return [.. Enumerable.Range(1, count).Select(no =>
        {
            // Tuple elements are read from left to right, so this order is the order of the
            // answer. The record's constructor takes them in another order, with value last.
            var (type, value, status, time) = (answer.Int(), answer.Long(), answer.Int(), answer.Long());
            return new ShopCashoutHistoryData(no, type, status, time, value, answer.Text(), answer.Text());
        })];
    }
}

/// <summary>The cash-outs, with a cancel button on those that wait for approval.</summary>
public sealed class ShopPanelCashoutBoxHistory() : ShopPanelBox(ShopConfig.TypeBox.History, "Lịch sử đổi")
{
    ListView<ShopCashoutHistoryData> m_Pool = null!;

    /// <summary>
    /// The rows last received; OnCancel edits them in place by index.
    /// </summary>
    public List<ShopCashoutHistoryData> adapter { get; } = [];

    public override void DoReset()
    {
        m_Pool.Clear();
        Session.CashoutHistory();
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.CASHOUT_HISTORY)
        {
            // An answer holds the whole list, so it replaces the old rows instead of adding to
            // them.
            adapter.Clear();
            adapter.AddRange(ShopCashoutHistoryData.ReadAll(data));
            m_Pool.SetRows(adapter);
        }
        return base.ProcessSocketData(serviceId, data);
    }

    /// <summary>The first row of that transaction shows it cancelled at once; the next answer shows what the server made of it.</summary>
    void OnCancel(string transactionId)
    {
        // FindIndex gives -1 when a newer answer no longer holds the transaction, and then nothing
        // is changed.
        var index = adapter.FindIndex(row => row.transactionId == transactionId);
        if (index < 0) return;
        // The record's properties are init-only, so a changed copy takes the old row's place.
        adapter[index] = adapter[index] with { status = ShopCashoutHistoryData.STATUS_CANCELLED };
        m_Pool.SetRows(adapter, resetPosition: false);
    }

    protected override Node Build()
    {
        ListColumn<ShopCashoutHistoryData>[] columns =
            [new("STT", 60), new("Mã GD", 130), new("Thời gian", 190), new("Nội dung", 280), new("Giá trị", 150), new("Trạng thái", 250)];
        return (m_Pool = new ListView<ShopCashoutHistoryData>(ShopPanelBox.HEIGHT - 10, 50,
            () => new CellShopCashoutHistory(columns, OnCancel), columns)
        { EmptyText = "Bạn chưa đổi thưởng lần nào" }).Node.Named("CashoutHistory");
    }
}

/// <summary>
/// One history row, with the cancel button beside its status. SetData sets every label and the
/// button's visibility each time, so nothing of an earlier row remains when the cell is given
/// another one.
/// </summary>
public sealed class CellShopCashoutHistory(ListColumn<ShopCashoutHistoryData>[] columns, Action<string> onCancel) : ListCell<ShopCashoutHistoryData>
{
    static readonly Color Yellow = new(1, 0.92f, 0.016f), Green = Color.Rgb(0x00FF00), Red = Color.Rgb(0xFF0000);

    readonly Label m_TxtNo = Theme.Label(color: Theme.Muted), m_TxtTransactionId = Theme.Bold(), m_TxtTime = Theme.Label(size: Theme.Small),
        m_TxtContent = Theme.Label(), m_TxtValue = Theme.MoneyLabel(size: Theme.Body), m_TxtStatus = Theme.Bold();

    Button m_GoBtnCancel = null!;

    public ShopCashoutHistoryData? data { get; private set; }

    /// <summary>
    /// Replaces the callback given to the constructor, which is the starting value of onCancelCB.
    /// </summary>
    public void SetOnCancelCallback(Action<string> callback) => onCancelCB = callback;

    Action<string> onCancelCB = onCancel;

    public override void SetData(ShopCashoutHistoryData row)
    {
        data = row;
        m_TxtNo.Text = $"{row.no}";
        m_TxtTransactionId.Text = row.transactionId;
        m_TxtTime.Text = ServiceTexts.Time(row.time);
        m_TxtContent.Text = row.content;
        m_TxtValue.Text = Util.FormatKoinK(row.value);
        // While a row waits, the button shares the column with the status text, which is then
        // aligned left; the other states centre it.
        m_GoBtnCancel.SetActive(row.status == ShopCashoutHistoryData.STATUS_WAITING);
        (m_TxtStatus.Text, m_TxtStatus.Color, m_TxtStatus.Alignment) = row.status switch
        {
            ShopCashoutHistoryData.STATUS_WAITING => ("Chờ duyệt", Yellow, Anchor.Left),
            ShopCashoutHistoryData.STATUS_APPROVED => ("Đã duyệt", Green, Anchor.Center),
            ShopCashoutHistoryData.STATUS_REFUSED => ("Từ chối", Red, Anchor.Center),
            ShopCashoutHistoryData.STATUS_CANCELLED => ("Đã hủy", Red, Anchor.Center),
            _ => ("", Theme.Text, Anchor.Center),
        };
    }

    public void DoClick()
    {
        // The pattern fails for null as well as for any other status, so a cell without data or
        // with a settled row sends nothing.
        if (data is not { status: ShopCashoutHistoryData.STATUS_WAITING } row) return;
        Game.main.session.CashoutCancel(row.type, row.transactionId);
        // Called after the request has gone out, this marks the row as cancelled, and the status
        // check above then stops a second request for it.
        onCancelCB(row.transactionId);
    }

    protected override Node Build() => InColumns(columns, m_TxtNo, m_TxtTransactionId, m_TxtTime, m_TxtContent, m_TxtValue,
        Group(m_TxtStatus.Sized(110, 32).Anchored(Anchor.Left, 8),
            m_GoBtnCancel = Theme.Button("Hủy", DoClick, 100, 38).Named("CancelCashout").Anchored(Anchor.Right, -8)).Sized(250, 40));
}
