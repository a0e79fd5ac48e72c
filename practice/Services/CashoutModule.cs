/*
 * Sells phone cards and items for play money, charging at once and settling the order after
 * ReviewSeconds. OrderCard and OrderItem check the goods against Catalogue and pass an Order to
 * Place, which debits the account, files the order and schedules Review. Review and Cancel both
 * act only on an order that is still Waiting, so whichever comes first decides its fate. Orders
 * are held per account, newest first; Keep saves them and schedules the waiting ones again on
 * loading.
 */
using System.Globalization;

namespace Kivra.Practice.Services;

/// <summary>Orders of phone cards and items. An order is paid at once, and can be cancelled until it has been reviewed.</summary>
public sealed class CashoutModule : PracticeModule
{
    public const double ReviewSeconds = 45;
    const int CardOrder = 1;
    const int ItemOrder = 2;

    /// <summary>
    /// Raised before use, so the first id is GD1001. The ledger keeps it, so that ids go on from
    /// there after a restart.
    /// </summary>
    int lastOrder = 1000;

    public CashoutModule(Casino casino) : base(casino)
    {
        On(IService.CASHOUT_CARD, OrderCard);
        On(IService.CASHOUT_ITEM, OrderItem);
        On(IService.CASHOUT_HISTORY, SendHistory);
        On(IService.CASHOUT_CANCEL, Cancel);
    }

    /// <summary>
    /// The numeric values are stored by Keep and sent by SendHistory, so reordering the names would
    /// change the meaning of saved orders. Waiting is 0, which a new Order starts with.
    /// </summary>
    enum Status { Waiting, Approved, Refused, Cancelled }

    InboxModule Inbox => Casino.Module<InboxModule>();

    void OrderCard(Request request)
    {
        var fields = request.Read();
        var (code, value, count) = (fields.Text(), fields.Long(), fields.Long());
        var issuer = Array.Find(Catalogue.Issuers, issuer => issuer.Code == code);
        Refusal.Unless(issuer != null && Catalogue.FaceValues.Contains(value) && count == 1, "Không có loại thẻ này");
        // Goods becomes, for example, SENVANG@100000, which Review takes apart again. The price is
        // six fifths of the face value, here 120,000.
        Place(request, new Order(CardOrder, $"Thẻ {issuer.Name} {Catalogue.Money(value)}", Catalogue.CardPrice(value), $"{code}@{value}"));
    }

    void OrderItem(Request request)
    {
        var key = request.Read().Long();
        var item = Array.Find(Catalogue.Items, item => item.Key == key) ?? throw new Refusal("Không có vật phẩm này");
        Place(request, new Order(ItemOrder, item.Name, item.Price, $"{item.Key}"));
    }

    void Place(Request request, Order order)
    {
        var account = request.Account;
        // Stands before the first change, so an order refused here costs nothing and uses up no
        // id.
        Refusal.Unless(Casino.Module<ShopModule>().CashoutOn, "Đổi thưởng đang tạm đóng");
        account.Debit(order.Price);
        (order.Id, order.Time) = ($"GD{++lastOrder}", Scheduler.Now);
        account.State<List<Order>>().Insert(0, order);
        account.SendBalance();
        request.Reply($"Đã nhận yêu cầu {order.Id}. Kết quả sẽ được gửi vào hộp thư sau ít phút.");
        Review(account, order);
    }

    /// <summary>An order is approved a while after it is placed, unless it has been cancelled; goods out of stock are refunded.</summary>
    void Review(Account account, Order order) => Scheduler.After(ReviewSeconds, () =>
    {
        // Cancelling doesn't stop the timer, so a cancelled order still arrives here and must not
        // be delivered after its refund.
        if (order.Status != Status.Waiting) return;
        // Only provisional: Refund overwrites it with Refused if the goods can't be delivered.
        order.Status = Status.Approved;
        // Stock is looked up at review time, not when ordering. A key that is no longer in the
        // catalogue gives null and ends in a refund, like an item out of stock.
        var item = order.Type == ItemOrder ? Array.Find(Catalogue.Items, item => $"{item.Key}" == order.Goods) : null;
        if (order.Type == CardOrder && order.Goods.Split('@') is [var issuer, var value])
            Inbox.DeliverCard(account, order.Content, issuer, long.Parse(value, CultureInfo.InvariantCulture));
        else if (item is { InStock: true })
            Inbox.Deliver(account, $"Đã duyệt: {item.Name}", "Đây là máy chủ chơi thử, nên vật phẩm sẽ không được giao.");
        else
            Refund(account, order, Status.Refused, "Đã hết hàng");
    });

    /// <summary>Orders still waiting when the server last stopped are reviewed anew.</summary>
    protected internal override void Keep(Ledger ledger)
    {
        ledger.KeepCounter("cashout", () => lastOrder, value => lastOrder = (int)value);
        ledger.Keep("cashouts", 2, ["player", "id", "type", "content", "price", "goods", "time", "status"],
            rows: () => Casino.Accounts.States<List<Order>>().SelectMany(kept => kept.State.Select(order => new object?[]
            {
                kept.Account.Id, order.Id, order.Type, order.Content, order.Price, order.Goods, order.Time.ToUnixTimeMilliseconds(), (int)order.Status,
            })),
            load: row =>
            {
                // Rows whose player doesn't exist are skipped.
                if (Casino.Accounts.ById(row.Long(0)) is not { } account) return;
                var order = new Order(row.Int(2), row.Text(3), row.Long(4), row.Text(5))
                {
                    Id = row.Text(1),
                    Time = DateTimeOffset.FromUnixTimeMilliseconds(row.Long(6)),
                    Status = (Status)row.Int(7),
                };
                var orders = account.State<List<Order>>();
                // Puts the order before the first older one, so the list is newest first whatever
                // order the rows come in. With times 30 and 10 held, 20 goes in at index 1; with
                // no older order the index is -1 and it goes to the end.
                var at = orders.FindIndex(other => other.Time < order.Time);
                orders.Insert(at < 0 ? orders.Count : at, order);
                // The time already waited isn't kept, so the review comes a full ReviewSeconds
                // after loading.
                if (order.Status == Status.Waiting) Review(account, order);
            });
    }

    static void SendHistory(Request request)
    {
        var answer = new CommonVectorValue();
        // An order takes up four numbers and two texts, and clients depend on this sequence.
        foreach (var order in request.Account.State<List<Order>>())
            answer.Add(order.Type, order.Price, (int)order.Status, order.Time.ToUnixTimeMilliseconds()).Add(order.Id, order.Content);
        request.Reply(answer);
    }

    void Cancel(Request request)
    {
        var fields = request.Read();
        var (type, id) = (fields.Long(), fields.Text());
        // Only the caller's own orders are searched, so the id of another player's order is
        // refused like an unknown one.
        var order = request.Account.State<List<Order>>().Find(order => order.Type == type && order.Id == id);
        Refusal.Unless(order is { Status: Status.Waiting }, "Giao dịch này không còn hủy được");
        Refund(request.Account, order, Status.Cancelled, "Đã hủy");
        request.Reply();
    }

    void Refund(Account account, Order order, Status status, string reason)
    {
        // Leaving Waiting is what keeps the price from being paid back twice: a pending review or
        // a second cancel then stops at its own check.
        order.Status = status;
        account.Credit(order.Price);
        account.SendBalance();
        var text = $"Giao dịch {order.Id} không được thực hiện. Bạn được hoàn lại {Catalogue.Money(order.Price)} Kvo.";
        // Refused and cancelled orders share this mail kind; the reason in the title tells them
        // apart.
        Inbox.Deliver(account, $"{reason}: {order.Content}", text, InboxModule.CancelledCashout);
    }

    /// <param name="Goods">What is delivered: a card's issuer and face value joined by "@", or an item's key.</param>
    sealed record Order(int Type, string Content, long Price, string Goods)
    {
        public string Id { get; set; } = "";

        public DateTimeOffset Time { get; set; }

        public Status Status { get; set; }
    }
}
