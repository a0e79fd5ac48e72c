/*
 * Keeps a list of dice totals, oldest first, and draws it on two boards of dots. The list is
 * replaced as a whole by the server's answer, through ProcessSocketData and SetData, or grows by
 * one through AddResult; both end in Redraw. Each board reuses the dots it already has, loads more
 * when it runs out and hides the rest.
 */
namespace Kivra.MiniGames;

/// <summary>
/// The statistics of the last results on two boards: the runs of one side in columns of four (the last 25 columns), and every result
/// in order. It lives until the screen is replaced; the overlay feeds it each new result while it lives.
/// </summary>
public sealed class PopupMNTXThongKe : BasePopup
{
    public const string NAME = "PopupMNTXThongKe", TEMPLATE = "Prefabs/Game/" + NAME;
    /// <summary>
    /// The two limits fit together: 100 results at four to a column fill exactly 25 columns of the
    /// second board.
    /// </summary>
    public const int KEPT = 100, COLUMNS_DRAWN = 25;
    /// <summary>
    /// With 25 columns and four rows of 30 this comes to 759 by 124.
    /// </summary>
    const float BoardWidth = 3 + 30 * COLUMNS_DRAWN + 6, BoardHeight = 30 * 4 + 4;

    static readonly Vector2 from = new(3, 0), offset = new(30, 30);
    const int row = 4;

    Label m_TxtHigh1 = null!, m_TxtLow1 = null!, m_TxtHigh2 = null!, m_TxtLow2 = null!;
    Node m_GroupDot1 = null!, m_GroupDot2 = null!;
    Action? onDestroyCB;
    readonly List<long> lstPointResult = [];
    bool asked;

    public IReadOnlyList<long> totals => lstPointResult;

    public static PopupMNTXThongKe Show()
    {
        var popup = Open<PopupMNTXThongKe>(NAME, TEMPLATE).Activate();
        // A popup kept from an overlay that has since been closed missed the results in between: it asks again.
        if (popup.asked) Game.main.session.MNTXThongke();
        // Set after the test above, so the first opening sends only the request made in OnCreated,
        // and each later one sends its own.
        popup.asked = true;
        return popup;
    }

    public void SetActive(bool active)
    {
        if (active) this.Activate();
        else DoRecycle();
    }

    public void SetOnDestroyCallback(Action? callback) => onDestroyCB = callback;

    protected override void OnCreated()
    {
        base.OnCreated();
        Game.main.session.MNTXThongke();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The callback is taken out of the field before it runs, so it can run only once, even if
        // it leads back here.
        var callback = onDestroyCB;
        onDestroyCB = null;
        callback?.Invoke();
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        base.ProcessSocketData(serviceId, data);
        if (serviceId == IService.MNTX_THONGKE)
        {
            var ints = new VectorReader(data);
            // Each integer left in the answer packs one throw; only its total is kept.
            SetData(ints.Longs(ints.IntsLeft).Select(packed => new DicePoint(packed).total));
        }
        return false;
    }

    public void SetData(IEnumerable<long> pointTotals)
    {
        lstPointResult.Clear();
        lstPointResult.AddRange(pointTotals);
        Redraw();
    }

    public void AddResult(long total)
    {
        lstPointResult.Add(total);
        // One is added, so one removal is enough: with 100 kept, the 101st pushes out the oldest,
        // at index 0.
        if (lstPointResult.Count > KEPT) lstPointResult.RemoveAt(0);
        Redraw();
    }

    void Redraw()
    {
        SetTK1(lstPointResult);
        SetTK2(lstPointResult);
    }

    /// <summary>
    /// Gives 1 for Tài and 0 for Xỉu: 11 gives 1, 10 gives 0. SetTK1 relies on these values when it
    /// sums them to count the Tài results.
    /// </summary>
    public static int GetType(long total) => total > 10 ? 1 : 0;

    /// <summary>Board 1: a column holds one side's run, four at most; only the last 25 columns are drawn.</summary>
    public void SetTK1(IReadOnlyList<long> pointTotals)
    {
        var columns = ResultRuns.Columns(pointTotals, row).TakeLast(COLUMNS_DRAWN).ToList();
        // drawn is both the next dot's index and, after the loops, the number of dots in use. The
        // counters of this board therefore cover only the drawn columns.
        var (drawn, high) = (0, 0);
        foreach (var (column, totalsInColumn) in columns.Index())
        {
            foreach (var (place, total) in totalsInColumn.Index())
            {
                var dot = DotAt(m_GroupDot1, drawn++, column, place);
                dot.SetType(GetType(total));
                dot.SetText(total.ToString(System.Globalization.CultureInfo.InvariantCulture));
                high += GetType(total);
            }
        }
        HideFrom(m_GroupDot1, drawn);
        m_TxtHigh1.Text = "TÀI " + high;
        m_TxtLow1.Text = "XỈU " + (drawn - high);
    }

    /// <summary>Board 2: every result in order, four to a column.</summary>
    public void SetTK2(IReadOnlyList<long> pointTotals)
    {
        // The sixth result, index 5, goes to column 1, place 1, counting from zero.
        for (var index = 0; index < pointTotals.Count; index++) DotAt(m_GroupDot2, index, index / row, index % row).SetType(GetType(pointTotals[index]));
        HideFrom(m_GroupDot2, pointTotals.Count);
        var high = pointTotals.Count(total => GetType(total) == 1);
        m_TxtHigh2.Text = "TÀI " + high;
        m_TxtLow2.Text = "XỈU " + (pointTotals.Count - high);
    }

    /// <summary>
    /// Callers must go through the indexes from 0 without gaps, because a missing dot is loaded at
    /// the end of the group.
    /// </summary>
    static MNTXDotHistory DotAt(Node group, int index, int column, int place)
    {
        var dot = index < group.Children.Count ? group.Children[index].Get<MNTXDotHistory>()! : MNTXDotHistory.Load(group);
        NormalizeAnchor(dot.rectTransform);
        // Y goes down as places grow: column 2, place 1 is at (63, -30).
        dot.anchoredPosition = new(from.X + offset.X * column, from.Y - offset.Y * place);
        // A reused dot may be hidden or focused from an earlier drawing, so both states are set
        // again.
        dot.SetFocus(false);
        dot.SetActive(true);
        return dot;
    }

    static void HideFrom(Node group, int first)
    {
        // Spare dots are hidden, not removed, so that a longer list can use them again.
        for (var index = first; index < group.Children.Count; index++) group.Children[index].SetActive(false);
    }

    /// <summary>Anchors and pivot to the top-left corner.</summary>
    public static void NormalizeAnchor(Node rect) => rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchor.TopLeft;

    protected override Node Build() => Frame("THỐNG KÊ", (860, 520), Column(14,
        Board(m_TxtHigh1 = Counter("TÀI 0", Theme.Text), m_TxtLow1 = Counter("XỈU 0", Theme.Muted), m_GroupDot1 = new Node().Named("Board1")),
        Board(m_TxtHigh2 = Counter("TÀI 0", Theme.Text), m_TxtLow2 = Counter("XỈU 0", Theme.Muted), m_GroupDot2 = new Node().Named("Board2")))
        .Anchored(Anchor.Top));

    static Label Counter(string text, Color color) => Theme.Bold(text, Theme.Body, color);

    static Node Board(Label high, Label low, Node dots) => Column(6,
        Row(30, Theme.Icon("chart", 20, Theme.Money), high, low),
        Theme.Well().Sized(BoardWidth, BoardHeight + 12).Holding(dots.Sized(BoardWidth - 6, BoardHeight).Anchored(Anchor.TopLeft, 3, -8)));
}
