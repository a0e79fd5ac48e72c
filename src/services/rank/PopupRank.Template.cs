/*
 * Builds the ranking window and draws its rows. The list makes CellRank cells from the same column
 * array that it uses itself, and the pager's buttons run DoClickPrev and DoClickNext. In a cell,
 * SetData fills the labels and shows either a medal or the rank as a number.
 */
namespace Kivra.Services;

partial class PopupRank
{
    ListView<RankData> m_Pool = null!;
    Pager m_Pager = null!;

    protected override Node Build()
    {
        ListColumn<RankData>[] columns = [new("Hạng", 140), new("Tài khoản", 400), new("Kvo", 260)];
        return Frame("BẢNG XẾP HẠNG", (900, 640), Column(10,
            m_Pool = new ListView<RankData>(470, 50, () => new CellRank(columns), columns) { EmptyText = "Chưa có bảng xếp hạng" },
            m_Pager = new Pager(DoClickPrev, DoClickNext)));
    }
}

/// <summary>The rank, with a medal for the first three, the account and its money.</summary>
public sealed class CellRank(ListColumn<RankData>[] columns) : ListCell<RankData>
{
    const int MEDALS = 3;

    readonly Label m_TxtRank = Theme.Bold(size: Theme.Large), m_TxtAccount = Theme.Bold(), m_TxtMoney = Theme.MoneyLabel(size: Theme.Body);
    readonly Picture m_ImgMedal = new Picture("Images/Services/medal_1") { Fit = PictureFit.Contain }.Sized(42, 42);

    public override void SetData(RankData row)
    {
        m_TxtRank.Text = $"{row.rank}";
        // Ranks 1 to 3 show medal_1 to medal_3, and any other rank, 0 included, shows its number.
        // Both nodes are set each time, so a cell that is given another row keeps no old medal.
        var medal = row.rank is >= 1 and <= MEDALS;
        m_ImgMedal.SetActive(medal);
        m_TxtRank.SetActive(!medal);
        if (medal) m_ImgMedal.Sprite = Sprites.Get($"Images/Services/medal_{row.rank}");
        m_TxtAccount.Text = row.account;
        m_TxtMoney.Text = Util.FormatKoinK(row.money);
    }

    /// <summary>
    /// The number and the medal share one group, so whichever SetData shows takes the same place in
    /// the column.
    /// </summary>
    protected override Node Build() => InColumns(columns, Group(m_TxtRank.Sized(120, 32), m_ImgMedal).Sized(140, 44), m_TxtAccount, m_TxtMoney);
}
