/*
 * Moves money between accounts and keeps a history for both sides. The client looks up a receiver
 * by id through FindReceiver and then sends Transfer, which makes its own checks before money
 * moves. The sender pays the full amount and the receiver gets the share set by
 * ShopModule.TransferRate. Both get a history row; the receiver also gets mail, and the sender's
 * mission count goes up.
 */
namespace Kivra.Practice.Services;

/// <summary>Transfers between accounts, less the fee.</summary>
public sealed class TransferModule : PracticeModule
{
    public TransferModule(Casino casino) : base(casino)
    {
        On(IService.GET_LIST_USER, FindReceiver);
        On(IService.TRANSFER_COIN, Transfer);
        On(IService.TRANSFER_HISTORY, SendHistory);
    }

    void FindReceiver(Request request)
    {
        // The id is compared as text, so input that is not a number simply gives an empty list.
        var id = request.Text();
        var answer = new ListUserResponse();
        answer.lstUser.AddRange(Casino.Accounts.All.Where(account => $"{account.Id}" == id).Select(ProfileModule.PublicProfile));
        request.Reply(answer);
    }

    void Transfer(Request request)
    {
        var (sender, fields, shop) = (request.Account, request.Read(), Casino.Module<ShopModule>());
        // The reads run from left to right and must follow the order of the fields in the message:
        // note, amount, receiver.
        var (note, money, receiverId) = (fields.Text(), fields.Long(), fields.Long());
        var receiver = Casino.Accounts.All.FirstOrDefault(account => account.Id == receiverId);
        Refusal.Unless(shop.TransfersOn, "Chuyển khoản đang tạm đóng");
        Refusal.Unless(receiver != null, "Không tìm thấy tài khoản nhận");
        Refusal.Unless(receiver != sender, "Không thể chuyển cho chính mình");
        Refusal.Unless(money > 0, "Số tiền không hợp lệ");

        // The debit comes before anything is given out, so if it throws, the receiver has gained
        // nothing and no row is written.
        sender.Debit(money);
        // Whole-number division drops the fraction: at a rate of 98, 1,234 sent gives 120,932 /
        // 100 = 1,209 received.
        var received = money * shop.TransferRate / 100;
        receiver.Credit(received);
        receiver.SendBalance();
        Record(sender, money);
        Record(receiver, received);
        Casino.Module<InboxModule>().Deliver(receiver, $"Bạn nhận được {Catalogue.Money(received)} Kvo", note, from: sender);
        Casino.Module<MissionModule>().Note(sender, Deed.Transfer);
        sender.Tell($"Đã chuyển {Catalogue.Money(money)} Kvo cho {receiver.DisplayName}.");

        // Both rows name the same sender and receiver, but the amount differs: the sender's shows
        // what was paid, the receiver's what arrived.
        void Record(Account account, long amount) => account.State<Transfers>().Rows.Insert(
            0, new Message { sender = $"{sender.Username}@@@{receiver.Username}", title = $"{amount}", date = Casino.Stamp() });
    }

    /// <summary>
    /// Rows are held newest first but numbered from the oldest, so existing numbers stay put when a
    /// row is added. Loading inserts at the front and so needs rising seq.
    /// </summary>
    protected internal override void Keep(Ledger ledger) => ledger.Keep("transfers", 2, ["player", "seq", "sender", "title", "date"],
        rows: () => Casino.Accounts.States<Transfers>().SelectMany(kept => kept.State.Rows.Select((row, index) => new object?[]
        {
            kept.Account.Id, kept.State.Rows.Count - index, row.sender, row.title, row.date,
        })),
        load: row => Casino.Accounts.StateOf<Transfers>(row.Long(0))?.Rows.Insert(
            0, new Message { sender = row.TextOrNull(2), title = row.Text(3), date = row.TextOrNull(4) }));

    static void SendHistory(Request request)
    {
        var answer = new ListMessageResponse();
        answer.lstMessage.AddRange(request.Account.State<Transfers>().Rows);
        request.Reply(answer);
    }

    sealed class Transfers
    {
        public List<Message> Rows { get; } = [];
    }
}
