/*
 * Keeps a mailbox for a player and answers requests to page through it, mark mail as read and
 * delete it. Other modules send mail through Deliver, or through DeliverCard, which first has
 * TopupModule issue the card. New mail goes to the front of the list under an id from one counter,
 * and the player is told the new unread count. Welcome fills the mailbox at the first login, and
 * Keep saves the mail and the welcomed flag.
 */
namespace Kivra.Practice.Services;

/// <summary>Every player's mail, newest first, beginning with a few letters of welcome.</summary>
public sealed class InboxModule : PracticeModule
{
    public const int PageSize = 5;
    internal const string CancelledCashout = "1";
    const int Read = 1;

    /// <summary>
    /// One counter serves all the mailboxes, and the ledger keeps it so that ids don't start over
    /// after a restart.
    /// </summary>
    int lastId;

    public InboxModule(Casino casino) : base(casino)
    {
        On(IService.GET_INBOX, SendPage);
        On(IService.MARK_MAIL_READ, MarkRead);
        On(IService.DELETE_MAIL, Delete);
    }

    /// <param name="kind">The mail's type and what belongs to it, joined by "@".</param>
    public void Deliver(Account account, string title, string text, string kind = "0", Account? from = null)
    {
        // The sender field is split at "@", so an "@" inside a name would shift the parts after
        // it; "an@b" becomes "an b". The kind comes last because it may hold several parts of its
        // own.
        var sender = from == null ? "kivra@Ban quản trị" : $"{from.Username.Replace('@', ' ')}@{from.DisplayName.Replace('@', ' ')}";
        var mailbox = account.State<Mailbox>();
        mailbox.Mails.Insert(0, new() { id = ++lastId, title = title, message = text, sender = $"{sender}@{kind}", date = Casino.Stamp() });
        // Until the welcome is over no count is pushed; the login answer carries it instead.
        if (mailbox.Welcomed) SendUnread(account);
    }

    internal void DeliverCard(Account account, string title, string issuer, long faceValue)
    {
        var card = Casino.Module<TopupModule>().Issue(issuer, faceValue);
        // The card's details go in twice: in the text for the player to read, and in the kind,
        // after type 2, as separate parts.
        Deliver(account, title, $"Mã thẻ: {card.Code}\nSố seri: {card.Serial}", $"2@{issuer}@{card.Serial}@{card.Code}@{faceValue}");
    }

    protected internal override void Welcome(Account account, LoginResponse answer)
    {
        var mailbox = account.State<Mailbox>();
        // The flag is saved, so these letters come once per account rather than at each login.
        if (!mailbox.Welcomed)
        {
            var card = PhoneCard.Sample;
            DeliverCard(account, "Quà tân thủ: thẻ Sen Vàng 50,000", "SENVANG", 50_000);
            Deliver(account, "Thẻ và mã quà tặng để dùng thử",
                $"Thẻ Sao Mai {Catalogue.Money(card.FaceValue)}: mã thẻ {card.Code}, số seri {card.Serial}.\n"
                + $"Mã quà tặng: {TopupModule.GiftCode}.\nĐể thử chuyển khoản, hãy gửi tới ID {Casino.Accounts.All.First().Id}.");
            // Delivered last so that it stands on top, as new mail goes to the front.
            Deliver(account, "Chào mừng bạn đến với Kivra",
                "Đây là máy chủ chơi thử: mọi số dư chỉ là tiền ảo. Chúc bạn chơi vui!");
            // Set only after the letters are delivered, since Deliver would otherwise push an
            // unread count for each of them.
            mailbox.Welcomed = true;
        }

        answer.unreadMsg = mailbox.Unread;
    }

    protected internal override void Keep(Ledger ledger)
    {
        ledger.KeepCounter("mail", () => lastId, value => lastId = (int)value);
        // The flag has rows of its own, apart from the mail, so a player who has deleted every
        // letter isn't welcomed again.
        ledger.Keep("mailboxes", 1, ["player", "welcomed"],
            rows: () => Casino.Accounts.States<Mailbox>().Select(kept => new object?[] { kept.Account.Id, kept.State.Welcomed }),
            load: row =>
            {
                if (Casino.Accounts.StateOf<Mailbox>(row.Long(0)) is { } mailbox) mailbox.Welcomed = row.Flag(1);
            });
        ledger.Keep("mail", 2, ["player", "id", "title", "message", "sender", "date", "status"],
            rows: () => Casino.Accounts.States<Mailbox>().SelectMany(kept => kept.State.Mails.Select(mail => new object?[]
            {
                kept.Account.Id, mail.id, mail.title, mail.message, mail.sender, mail.date, mail.status,
            })),
            load: row =>
            {
                if (Casino.Accounts.StateOf<Mailbox>(row.Long(0)) is not { } mailbox) return;
                var mail = new Message { id = row.Int(1), title = row.Text(2), message = row.TextOrNull(3), sender = row.TextOrNull(4) };
                (mail.date, mail.status) = (row.TextOrNull(5), row.Int(6));
                mailbox.Mails.Insert(0, mail);
            });
    }

    static void SendPage(Request request)
    {
        // Clients count pages from 1 and Page from 0, hence the shift here and back in the answer.
        // The long 1L keeps the smallest int from wrapping round to a huge page number.
        var (page, pages, rows) = request.Account.State<Mailbox>().Mails.Page(request.Read().Skip().Int() - 1L, PageSize);
        var answer = new ListMessageResponse { page = page + 1, total = pages, totalPage = pages };
        answer.lstMessage.AddRange(rows);
        request.Reply(answer);
    }

    void MarkRead(Request request)
    {
        var mail = Find(request);
        // Must come before the status changes: only the first reading counts towards the mission,
        // however often the mail is marked.
        if (mail.status != Read) Casino.Module<MissionModule>().Note(request.Account, Deed.ReadMail);
        mail.status = Read;
        SendUnread(request.Account);
    }

    static void Delete(Request request)
    {
        // Find throws if the id is unknown, so nothing is removed and no reply is sent in that
        // case.
        request.Account.State<Mailbox>().Mails.Remove(Find(request));
        request.Reply();
        SendUnread(request.Account);
    }

    static Message Find(Request request)
    {
        var id = request.Number();
        // Searches the caller's mailbox only, so another player's mail id is refused as not found.
        return request.Account.State<Mailbox>().Mails.Find(mail => mail.id == id) ?? throw new Refusal("Không tìm thấy thư");
    }

    static void SendUnread(Account account) => account.Send(IService.UPDATE_NOTIFY, CommonVectorValue.Of(account.State<Mailbox>().Unread));

    sealed class Mailbox
    {
        public List<Message> Mails { get; } = [];

        public bool Welcomed { get; set; }

        /// <summary>
        /// Counted afresh on each call, so delivering, reading, deleting and loading have no
        /// separate total to keep in step.
        /// </summary>
        public int Unread => Mails.Count(mail => mail.status != Read);
    }
}
