namespace Kivra.Services;

/// <summary>A row of the money ranking.</summary>
public sealed record RankData(long rank, long money, string account)
{
    /// <summary>Reads an answer: ints [page, hasNext, (rank, money) × n], strings [account × n].</summary>
    public static (int Page, bool HasNext, List<RankData> Rows) ReadPage(byte[] data)
    {
        var answer = new VectorReader(data);
        var (page, hasNext) = (answer.Int(), answer.Long() > 0);
        return (page, hasNext, answer.Rows(Math.Min(answer.TextsLeft, answer.IntsLeft / 2), row => new RankData(row.Long(), row.Long(), row.Text())));
    }
}

/// <summary>The money ranking, a page at a time from page 0. Every showing asks for the first page.</summary>
public sealed partial class PopupRank : BasePopup
{
    public const string NAME = "PopupRank", TEMPLATE = "Prefabs/Home/" + NAME;

    public int pageNow { get; private set; } = -1;

    public static PopupRank Show() => Open<PopupRank>(NAME, TEMPLATE).Activate();

    public void DoClickPrev() => Game.main.session.GetRank(pageNow - 1, "");

    public void DoClickNext() => Game.main.session.GetRank(pageNow + 1, "");

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.GET_RANK) ShowPage(RankData.ReadPage(data));
        return base.ProcessSocketData(serviceId, data);
    }

    // The page shown is kept: an answer for it, on opening again, leaves the list as it was.
    protected override void OnShown()
    {
        base.OnShown();
        Game.main.session.GetRank(0, "");
    }

    void ShowPage((int Page, bool HasNext, List<RankData> Rows) answer)
    {
        if (answer.Page == pageNow) return;
        pageNow = answer.Page;
        m_Pager.Show(pageNow + 1, hasPrev: pageNow > 0, answer.HasNext);
        m_Pool.SetRows(answer.Rows);
    }
}
