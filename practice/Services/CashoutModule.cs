namespace Kivra.Practice.Services;

/// <summary>Orders of phone cards and items. An order is paid at once, and can be cancelled until it has been reviewed.</summary>
public sealed class CashoutModule : PracticeModule
{
    public const double ReviewSeconds = 45;
    const int CardOrder = 1;
    const int ItemOrder = 2;

    int lastOrder = 1000;

    public CashoutModule(Casino casino) : base(casino)
    {
        On(IService.CASHOUT_CARD, OrderCard);
        On(IService.CASHOUT_ITEM, OrderItem);
        On(IService.CASHOUT_HISTORY, SendHistory);
        On(IService.CASHOUT_CANCEL, Cancel);
    }

    enum Status { Waiting, Approved, Refused, Cancelled }

    InboxModule Inbox => Casino.Module<InboxModule>();

    void OrderCard(Request request)
    {
        var fields = request.Read();
        var (code, value, count) = (fields.Text(), fields.Long(), fields.Long());
        var issuer = Array.Find(Catalogue.Issuers, issuer => issuer.Code == code);
        Refusal.Unless(issuer != null && Catalogue.FaceValues.Contains(value) && count == 1, "Không có loại thẻ này");
        var order = new Order(CardOrder, $"Thẻ {issuer.Name} {Catalogue.Money(value)}", Catalogue.CardPrice(value));
        Place(request, order, inStock: true, deliver: account => Inbox.DeliverCard(account, order.Content, code, value));
    }

    void OrderItem(Request request)
    {
        var key = request.Read().Long();
        var item = Array.Find(Catalogue.Items, item => item.Key == key) ?? throw new Refusal("Không có vật phẩm này");
        Place(request, new Order(ItemOrder, item.Name, item.Price), item.InStock, deliver: account =>
            Inbox.Deliver(account, $"Đã duyệt: {item.Name}", "Đây là máy chủ chơi thử, nên vật phẩm sẽ không được giao."));
    }

    void Place(Request request, Order order, bool inStock, Action<Account> deliver)
    {
        var account = request.Account;
        Refusal.Unless(Casino.Module<ShopModule>().CashoutOn, "Đổi thưởng đang tạm đóng");
        account.Debit(order.Price);
        (order.Id, order.Time) = ($"GD{++lastOrder}", Scheduler.Now);
        account.State<List<Order>>().Insert(0, order);
        account.SendBalance();
        request.Reply($"Đã nhận yêu cầu {order.Id}. Kết quả sẽ được gửi vào hộp thư sau ít phút.");
        Scheduler.After(ReviewSeconds, () =>
        {
            if (order.Status != Status.Waiting) return;
            order.Status = Status.Approved;
            if (inStock) deliver(account);
            else Refund(account, order, Status.Refused, "Đã hết hàng");
        });
    }

    static void SendHistory(Request request)
    {
        var answer = new CommonVectorValue();
        foreach (var order in request.Account.State<List<Order>>())
            answer.Add(order.Type, order.Price, (int)order.Status, order.Time.ToUnixTimeMilliseconds()).Add(order.Id, order.Content);
        request.Reply(answer);
    }

    void Cancel(Request request)
    {
        var fields = request.Read();
        var (type, id) = (fields.Long(), fields.Text());
        var order = request.Account.State<List<Order>>().Find(order => order.Type == type && order.Id == id);
        Refusal.Unless(order is { Status: Status.Waiting }, "Giao dịch này không còn hủy được");
        Refund(request.Account, order, Status.Cancelled, "Đã hủy");
        request.Reply();
    }

    void Refund(Account account, Order order, Status status, string reason)
    {
        order.Status = status;
        account.Credit(order.Price);
        account.SendBalance();
        var text = $"Giao dịch {order.Id} không được thực hiện. Bạn được hoàn lại {Catalogue.Money(order.Price)} Kvo.";
        Inbox.Deliver(account, $"{reason}: {order.Content}", text, InboxModule.CancelledCashout);
    }

    sealed record Order(int Type, string Content, long Price)
    {
        public string Id { get; set; } = "";

        public DateTimeOffset Time { get; set; }

        public Status Status { get; set; }
    }
}
