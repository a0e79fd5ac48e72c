/*
 * Shows past transfers as a table. Build creates the list, so it has to run before DoReset, which
 * empties the list and asks the session for the history. The answer comes back through
 * ProcessSocketData, where ShopTransferHistoryData.From turns each message into a row.
 */
namespace Kivra.Services;

/// <summary>A past transfer, sent or received.</summary>
public sealed record ShopTransferHistoryData(int no, long money, string from, string to, string time)
{
    /// <summary>The sender text is "from@…@@@to"; the amount is the title.</summary>
    public static ShopTransferHistoryData From(int no, Message message)
    {
        var sender = message.sender ?? "";
        var at = sender.IndexOf('@', StringComparison.Ordinal);
        var arrow = sender.IndexOf("@@@", StringComparison.Ordinal);
        var money = long.TryParse(message.title, System.Globalization.CultureInfo.InvariantCulture, out var sum) ? sum : 0;
        return new(no, money, at < 0 ? sender : sender[..at], arrow < 0 ? sender : sender[(arrow + 3)..], message.date ?? "");
    }

    /// <summary>
    /// An exact match, case included, against the receiver cut out by From; it also picks the
    /// status text and its colour.
    /// </summary>
    public bool IsReceived => to == GameData.main.iModel.username;
}

/// <summary>The transfers sent and received.</summary>
public sealed class ShopPanelTransfersBoxHistory() : ShopPanelBox(ShopConfig.TypeBox.History, "Lịch sử chuyển")
{
    ListView<ShopTransferHistoryData> m_Pool = null!;

    public override void DoReset()
    {
        m_Pool.Clear();
        Session.TransferHistory();
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        // Rows are numbered from 1 in the order of the answer.
        if (serviceId == IService.TRANSFER_HISTORY)
            m_Pool.SetRows([.. ISocket.Parse<ListMessageResponse>(data).lstMessage.Select((message, i) => ShopTransferHistoryData.From(i + 1, message))]);
        return base.ProcessSocketData(serviceId, data);
    }

    protected override Node Build() => (m_Pool = new ListView<ShopTransferHistoryData>(ShopPanelBox.HEIGHT - 10,
        new ListColumn<ShopTransferHistoryData>("STT", 70, row => $"{row.no}", Theme.Muted),
        new("Người gửi", 210, row => row.from),
        new("Người nhận", 210, row => row.to),
        new("Thời gian", 210, row => row.time, Theme.Muted),
        new("Số Kvo", 180, row => Util.FormatKoinK(row.money), Theme.Money),
        new("Trạng thái", 170, row => row.IsReceived ? "Received" : "Sent") { ColorOf = row => row.IsReceived ? Theme.Good : Theme.Text })
    {
        EmptyText = "Bạn chưa có giao dịch chuyển khoản nào",
    }).Node.Named("TransferHistory");
}
