/*
 * Shows the event's winners and losers, by day or for the whole event, and its rules. InitData
 * works out the days, selects the daily tab and the winners, and asks for the rules. A tab or day
 * change sends a request, and ProcessSocketData stores both lists from the answer; switching
 * between winners and losers only shows the other stored list. The tab, the list and the day's
 * index are state that these methods share.
 */
using System.Globalization;

namespace Kivra.MiniGames;

/// <summary>
/// The event ranking: the biggest winners and losers of each day of the event or of the whole event, and the event's rules. It
/// keeps its tab, list and day between openings.
/// </summary>
public sealed class PopupMNTXTopEvent : BasePopup
{
    public const string NAME = "PopupMNTXTopEvent", TEMPLATE = "Prefabs/Game/" + NAME;
    /// <summary>
    /// The tab numbers must match the ids "0", "1" and "2" given to the tabs in Build, which are
    /// parsed back to choose the tab.
    /// </summary>
    public const int TAB_DAILY = 0, TAB_GLOBAL = 1, TAB_GUIDE = 2, TOP_LOSE = 0, TOP_WIN = 1;
    const long DAY = 86_400;
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    static readonly ListColumn<MNTXTopEvent>[] Columns =
    [
        new("HẠNG", 80, row => row.rank.ToString(CultureInfo.InvariantCulture)),
        new("TÀI KHOẢN", 240, row => row.account),
        new("SỐ PHIÊN", 120, row => row.countSession.ToString(CultureInfo.InvariantCulture)),
        new("TIỀN", 200, row => Util.FormatKoinK(row.money), Theme.Money),
    ];

    Label m_TxtTitle = null!, m_TxtTopWin = null!, m_TxtTopLose = null!, m_TxtGuide = null!, m_TxtDate = null!;
    Node m_GoBoxTop = null!, m_GoBoxGuide = null!, m_GoBoxPage = null!, m_GoPrev = null!, m_GoNext = null!, m_GroupTab = null!;
    ListView<MNTXTopEvent> m_Pool = null!;
    List<long> lstTime = [];
    List<MNTXTopEvent> adapterWin = [], adapterLose = [];

    /// <summary>
    /// Starts at -1, which is no tab, so that the first DoTabClick is not dropped as a repeat.
    /// </summary>
    public int tabNow { get; private set; } = -1;

    /// <summary>
    /// Starts at -1 for the same reason: the first DoClickTop must get through to set the colours.
    /// </summary>
    public int topNow { get; private set; } = -1;

    public int lastIdxTime { get; private set; }

    public IReadOnlyList<long> days => lstTime;

    public string guide => m_TxtGuide.Text;

    public static PopupMNTXTopEvent Show(long secondsStart, long secondsEnd)
    {
        var popup = Open<PopupMNTXTopEvent>(NAME, TEMPLATE).Activate();
        popup.InitData(secondsStart, secondsEnd);
        return popup;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Clicks are wired once, at creation, and each tab finds its number in its own id.
        foreach (var tab in Tabs) tab.SetOnClickCallback(_ => DoTabClick(tab.ParseIdToInt()));
    }

    /// <summary>
    /// Children without a ButtonOnOff are left out, so the callers need no null check.
    /// </summary>
    IEnumerable<ButtonOnOff> Tabs => m_GroupTab.Children.Select(child => child.Get<ButtonOnOff>()).OfType<ButtonOnOff>();

    public void InitData(long secondsStart, long secondsEnd)
    {
        m_TxtTitle.Text = UIText.StringColor("SỰ KIỆN ", "#ff0") + Date(secondsStart, "dd/MM/yyy") + " - " + Date(secondsEnd, "dd/MM/yyyy");
        lstTime = Kivra.Core.ITimer.GetTimeStampRangeInSeconds(secondsStart, secondsEnd, DAY, stopInUtcNow: true);
        // Starts on the last day of the list: three days give index 2. An empty list gives -1,
        // which GetTopEventDaily never uses as an index, since it returns first.
        lastIdxTime = lstTime.Count - 1;
        // This must follow the two lines above, because opening the daily tab reads the days and
        // the index.
        DoTabClick(TAB_DAILY);
        DoClickTop(TOP_WIN);
        Game.main.session.MNTXTopEventGuide();
    }

    static string Date(long seconds, string format) => Kivra.Core.ITimer.FormatTimeStampToLocalTime(seconds, format);

    public void DoTabClick(int id)
    {
        // A tap on the open tab changes nothing and sends no request.
        if (id == tabNow) return;
        tabNow = id;
        foreach (var tab in Tabs) tab.Turn(tab.ParseIdToInt() == id);
        // All boxes are hidden first, so each case below only has to show its own.
        foreach (var box in (Node[])[m_GoBoxTop, m_GoBoxGuide, m_GoBoxPage]) box.SetActive(false);
        switch (id)
        {
            case TAB_GUIDE:
                m_GoBoxGuide.SetActive(true);
                break;
            case TAB_GLOBAL:
                m_GoBoxTop.SetActive(true);
                // The rows of the former tab are cleared so that they don't pass for the new
                // ranking before its answer comes.
                m_Pool.Clear();
                // The whole event is asked for with 1 and no day; a single day goes with 0 and its
                // time.
                Game.main.session.MNTXTopEvent(1, 0);
                break;
            case TAB_DAILY:
                m_GoBoxTop.SetActive(true);
                m_GoBoxPage.SetActive(true);
                m_Pool.Clear();
                GetTopEventDaily(lastIdxTime);
                break;
        }
    }

    public void GetTopEventDaily(int index)
    {
        // Without days there is nothing to page through or to ask for, so both arrows go and no
        // request is sent.
        if (lstTime.Count == 0)
        {
            m_GoPrev.SetActive(false);
            m_GoNext.SetActive(false);
            return;
        }
        m_GoPrev.SetActive(true);
        m_GoNext.SetActive(true);
        // An index outside the list is pulled back to the nearest end. With three days, -1 becomes
        // 0 and hides the back arrow, 3 becomes 2 and hides the next arrow, and 1 keeps both.
        if (index <= 0)
        {
            m_GoPrev.SetActive(false);
            index = 0;
        }
        else if (index >= lstTime.Count - 1)
        {
            m_GoNext.SetActive(false);
            index = lstTime.Count - 1;
        }
        // Stored after the correction, so the arrows step from an index that exists.
        lastIdxTime = index;
        m_TxtDate.Text = Date(lstTime[index], "dd/MM/yyy");
        // The days are held in seconds and the request takes milliseconds, hence the factor of
        // 1000.
        Game.main.session.MNTXTopEvent(0, lstTime[index] * 1000);
    }

    public void DoClickPrev() => GetTopEventDaily(lastIdxTime - 1);

    public void DoClickNext() => GetTopEventDaily(lastIdxTime + 1);

    public void DoClickTop(int id)
    {
        if (id == topNow) return;
        topNow = id;
        m_TxtTopWin.Color = id == TOP_WIN ? Color.White : Grey;
        m_TxtTopLose.Color = id == TOP_LOSE ? Color.White : Grey;
        SetTop();
    }

    public void SetTop()
    {
        // Before a list is chosen topNow is -1, and the table is shown empty.
        switch (topNow)
        {
            case TOP_WIN: m_Pool.SetRows(adapterWin); break;
            case TOP_LOSE: m_Pool.SetRows(adapterLose); break;
            default: m_Pool.SetRows([]); break;
        }
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        base.ProcessSocketData(serviceId, data);
        switch (serviceId)
        {
            // An answer without text leaves the rules blank rather than null.
            case IService.MNTX_TOP_EVENT_GUIDE: m_TxtGuide.Text = ISocket.Parse<CommonString>(data).value ?? ""; break;
            case IService.MNTX_TOP_EVENT:
                (adapterWin, adapterLose) = MNTXTopEvent.ReadBoth(new VectorReader(data));
                // Both lists must be stored by now, because SetTop shows whichever one topNow
                // names.
                SetTop();
                break;
        }
        return false;
    }

    protected override Node Build()
    {
        // Created first, because the layout below takes its node.
        m_Pool = new ListView<MNTXTopEvent>(300, Columns) { EmptyText = "Chưa có ai trong bảng" };
        return Frame(m_TxtTitle = Theme.Title("").Rich(), (760, 560), Group(
            (m_GroupTab = Row(10, Theme.Tab("0", "HÀNG NGÀY"), Theme.Tab("1", "CẢ SỰ KIỆN"), Theme.Tab("2", "THỂ LỆ"))).Anchored(Anchor.Top)
                .Named("Tabs"),
            (m_GoBoxTop = Group(
                    Row(30, Selector(m_TxtTopWin = Theme.Bold("THẮNG", Theme.Body), TOP_WIN, "TopWin"),
                        Selector(m_TxtTopLose = Theme.Bold("THUA", Theme.Body), TOP_LOSE, "TopLose")).Anchored(Anchor.Top, 0, -60),
                    m_Pool.Node.Anchored(Anchor.Top, 0, -100))
                .Stretched()).Named("BoxTop"),
            (m_GoBoxPage = Row(16,
                    m_GoPrev = Theme.IconButton("back", DoClickPrev, 40).Named("Prev"),
                    (m_TxtDate = Theme.Bold("", Theme.Body)).Named("Date"),
                    m_GoNext = Theme.IconButton("next", DoClickNext, 40).Named("Next"))
                .Anchored(Anchor.Bottom)).Named("Pager"),
            (m_GoBoxGuide = Group((m_TxtGuide = Theme.Paragraph("", 640)).Anchored(Anchor.TopLeft)).Stretched(10, 70, 10, 10)).Named("Guide")
                .Hidden()).Stretched());
    }

    /// <summary>
    /// The caption is also kept in a field by Build, as DoClickTop shows the choice only by its
    /// colour.
    /// </summary>
    Button Selector(Label caption, int id, string name) =>
        new Button(() => DoClickTop(id)).Named(name).Sized(140, 40).Holding(caption);
}
