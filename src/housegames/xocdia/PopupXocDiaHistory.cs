/*
 * Lists rounds handed in by the caller; nothing is fetched here. Show opens the popup, moves it in
 * front of its siblings and passes the rows to InitData, which sets the title, the count and the
 * list. Build makes the label and the list that InitData fills, so it must have run first.
 */
namespace Kivra.HouseGames;

/// <summary>The user's own last rounds at Xoc dia: the round, when, what he staked or called, the discs and what he got.</summary>
public sealed class PopupXocDiaHistory : BasePopup
{
    public const string NAME = "PopupXocDiaHistory", TEMPLATE = "Prefabs/Game/" + NAME;

    Label m_TxtTitle = null!;
    ListView<XocDiaHistory> m_Pool = null!;

    public int rowCount { get; private set; }

    public static PopupXocDiaHistory Show(List<XocDiaHistory> rows)
    {
        var popup = Open<PopupXocDiaHistory>(NAME, TEMPLATE).Activate();
        popup.Node.SetAsLastSibling();
        popup.InitData(rows);
        return popup;
    }

    public void InitData(List<XocDiaHistory> rows)
    {
        m_TxtTitle.Text = "LỊCH SỬ " + Util.GetNameFromCode(Constants.CODE_XOCDIA, true);
        rowCount = rows.Count;
        m_Pool.SetRows(rows);
    }

    protected override Node Build()
    {
        // The time is divided by 1000 before it is formatted. Money of exactly 0 takes the good
        // colour; only a negative amount takes the bad one.
        ListColumn<XocDiaHistory>[] columns =
        [
            new("Phiên", 110, row => row.session.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new("Thời gian", 190, row => Kivra.Core.ITimer.FormatTimeStampToLocalTime(row.time / 1000, "HH:mm dd/MM/yyyy", "")),
            new("Đặt cửa", 330, row => row.gate),
            new("Kết quả", 170, row => row.result),
            new("Nhận", 140, row => Util.FormatKoinAndRoundUp(row.money, 100000000)) { ColorOf = row => row.money >= 0 ? Theme.Good : Theme.Bad },
        ];
        return Theme.Popup(m_TxtTitle = Theme.Title(""), (1000, 600), DoRecycle, m_Pool = new ListView<XocDiaHistory>(470, columns))
            .With(m_TweenFade = new TweenAlphaGroup());
    }
}
