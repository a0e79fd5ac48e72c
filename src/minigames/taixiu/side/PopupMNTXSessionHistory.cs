/*
 * Shows one round's dice and two tables of stakes, one for each side. Show opens the popup and
 * InitData empties it and asks the server for the round; the answer comes back later through
 * ProcessSocketData, which parses it and fills the dice and both tables together.
 */
using System.Globalization;

namespace Kivra.MiniGames;

/// <summary>One past round: its dice and everybody's stakes on Tài and on Xỉu.</summary>
public sealed class PopupMNTXSessionHistory : BasePopup
{
    public const string NAME = "PopupMNTXSessionHistory", TEMPLATE = "Prefabs/Game/" + NAME;

    static readonly ListColumn<MNTXSessionHistory>[] Columns =
    [
        new("THỜI GIAN", 100, row => Kivra.Core.ITimer.FormatTimeStampToLocalTime(row.time / 1000, "dd/MM/yyy")),
        new("TÀI KHOẢN", 120, row => row.account),
        new("ĐẶT", 80, row => Util.FormatKoinAndRoundUp(row.bet, 100_000_000)),
        new("NHẬN", 80, row => Util.FormatKoinAndRoundUp(row.win, 100_000_000), Theme.Money),
        new("HOÀN", 60, row => Util.FormatKoinAndRoundUp(row.refund, 100_000_000)),
    ];

    Label m_TxtSession = null!;
    DiceFaces m_Frames = null!;
    ListView<MNTXSessionHistory> m_PoolHigh = null!, m_PoolLow = null!;

    /// <summary>
    /// The round last asked for, set before the request goes out.
    /// </summary>
    public long session { get; private set; }

    public DicePoint? dice => m_Frames.shown;

    public static PopupMNTXSessionHistory Show(long session)
    {
        var popup = Open<PopupMNTXSessionHistory>(NAME, TEMPLATE).Activate();
        popup.InitData(session);
        return popup;
    }

    public void InitData(long round)
    {
        session = round;
        m_TxtSession.Text = "#" + round.ToString(CultureInfo.InvariantCulture);
        // The old rows and dice go before the request, so they don't stand under the new round's
        // number while the answer is on its way.
        m_PoolHigh.Clear();
        m_PoolLow.Clear();
        m_Frames.Hide();
        Game.main.session.MNTXSessionHistory(round, 0);
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        base.ProcessSocketData(serviceId, data);
        // Only the round's own answer is parsed; other services reach just the base class.
        if (serviceId == IService.MNTX_SESSION_HISTORY) SetData(MNTXSessionDetail.Read(new VectorReader(data)));
        return false;
    }

    void SetData(MNTXSessionDetail detail)
    {
        SetDiceResult(detail.Dice);
        m_PoolHigh.SetRows(detail.High);
        m_PoolLow.SetRows(detail.Low);
    }

    public void SetDiceResult(DicePoint point)
    {
        m_Frames.Hide();
        m_Frames.Show(point);
    }

    protected override Node Build()
    {
        // The dice and lists are created before the frame, because the layout below takes their
        // nodes.
        m_Frames = new DiceFaces(Util.LoadSpriteHighLow, "sheet_taixiu_dice", 120);
        m_PoolHigh = new ListView<MNTXSessionHistory>(300, Columns) { EmptyText = "Không có ai đặt" };
        m_PoolLow = new ListView<MNTXSessionHistory>(300, Columns) { EmptyText = "Không có ai đặt" };
        return Frame("CHI TIẾT PHIÊN", (1060, 560), Group(
            Row(16, (m_TxtSession = Theme.Title("", Theme.Large)).Named("Session"), m_Frames.Node).Anchored(Anchor.Top, 0, 16),
            Column(6, Theme.Bold("TÀI", Theme.Body, Theme.Money), m_PoolHigh.Node).Anchored(Anchor.BottomLeft).Named("High"),
            Column(6, Theme.Bold("XỈU", Theme.Body, Theme.Money), m_PoolLow.Node).Anchored(Anchor.BottomRight).Named("Low")).Stretched());
    }
}
