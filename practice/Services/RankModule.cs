/*
 * Fills the account book with made-up neighbours when the module is built, then serves the ranking
 * of all accounts in pages. Neighbours are ordinary accounts, so they are ranked by their current
 * balance like everyone else.
 */
namespace Kivra.Practice.Services;

/// <summary>The ranking by balance, and the made-up neighbours who fill it and can be sent transfers.</summary>
public sealed class RankModule : PracticeModule
{
    public const int PageSize = 8;
    const long RichestBalance = 986_420_000;

    static readonly string[] Neighbours =
    [
        "Rồng Vàng", "Hoa Sữa", "Cậu Ba Sài Gòn", "Mây Trắng", "Thợ Săn Hũ", "Bé Na", "Lão Hạc", "Sơn Ca", "Tí Hon", "Cô Tấm",
        "Gió Lào", "Trạng Quỳnh", "Mưa Ngâu", "Bánh Chưng", "Chú Cuội", "Sen Hồng", "Cà Phê Sữa", "Thạch Sanh", "Trăng Rằm",
    ];

    public RankModule(Casino casino) : base(casino)
    {
        On(IService.GET_RANK, SendPage);
        foreach (var (index, name) in Neighbours.Index())
        {
            // The username comes from the position in the list, hangxom01 for the first. An
            // account that already exists keeps its balance and name.
            if (casino.Accounts.Find($"hangxom{index + 1:00}") != null) continue;
            var neighbour = casino.Accounts.Add($"hangxom{index + 1:00}", screenName: name);
            // Balances fall with the square of the position and are cut to whole thousands: the
            // third gets 986,420,000 / 9 = 109,602,222, cut to 109,602,000.
            neighbour.Balance = RichestBalance / ((index + 1) * (index + 1)) / 1000 * 1000;
            neighbour.Gender = index % ProfileModule.Portraits + 1;
        }
    }

    void SendPage(Request request)
    {
        // Positions are attached before paging, so the first row of page 1 has index 8 and is sent
        // as rank 9.
        var ranking = Casino.Accounts.All.OrderByDescending(account => account.Balance).Index().ToList();
        var (page, pages, rows) = ranking.Page(request.Read().Long(), PageSize);
        var answer = CommonVectorValue.Of(page, page + 1 < pages ? 1 : 0);
        foreach (var (index, account) in rows) answer.Add(index + 1, account.Balance).Add(account.DisplayName);
        request.Reply(answer);
    }
}
