/*
 * Switches between a machine's jackpot and big-win rankings and pages through them. InitData
 * resets both tabs and opens the jackpots. DoClickTab shows a tab from its stored answer, or
 * requests its page if there is none. Answers come back through ProcessSocketData to File, which
 * stores them in mapIdToData and passes them to SetProto if their tab is showing.
 */
namespace Kivra.Slots;

/// <summary>The rankings of a machine: its jackpots and its big wins, a page at a time, each tab keeping the last page it showed.</summary>
public sealed partial class PopupSMTop : BasePopup
{
    public const string NAME = "PopupSMTop", TEMPLATE = "Prefabs/Game/" + NAME;
    public const int TOP_JACKPOT = 0, TOP_BIGWIN = 1;

    readonly Dictionary<int, Data> mapIdToData = [];
    string gamecode = "";
    int topNow = -1;

    /// <summary>A tab's last page and its answer.</summary>
    public sealed class Data
    {
        public int page;
        public CommonVectorValue? proto;
    }

    public static PopupSMTop Show(string gamecode)
    {
        var popup = Open<PopupSMTop>(NAME, TEMPLATE).Activate();
        popup.InitData(gamecode);
        return popup;
    }

    public int tabShown => topNow;

    public void InitData(string code)
    {
        // With -1 no tab counts as open, so DoClickTab below does not return early when the
        // jackpots were already showing.
        topNow = -1;
        gamecode = code;
        // Dropping the stored answers makes both tabs ask again, so rows of the previous machine
        // are not taken from the store.
        mapIdToData.Clear();
        mapIdToData[TOP_JACKPOT] = new();
        mapIdToData[TOP_BIGWIN] = new();
        DoClickTab(TOP_JACKPOT);
    }

    public void DoClickTab(int id)
    {
        if (id == topNow) return;
        topNow = id;
        foreach (var tab in lstTabs) tab.Turn(tab.ParseIdToInt() == id);
        m_PoolJackpot.Node.SetActive(id == TOP_JACKPOT);
        m_PoolBigwin.Node.SetActive(id == TOP_BIGWIN);
        m_TxtTitle.Text = id == TOP_BIGWIN ? "TOP THẮNG LỚN" : "TOP JACKPOT";
        // The pager and both tables are emptied first, so that a tab waiting for its answer does
        // not show old rows.
        m_Pager.Clear();
        m_PoolJackpot.Clear();
        m_PoolBigwin.Clear();
        var data = mapIdToData[id];
        // A stored answer is shown without a new request, so returning to a tab brings back its
        // last page but not fresher data.
        if (data.proto != null) SetProto(id, data.proto);
        else GetProto(data.page);
    }

    public void DoClickPrev() => ChangePage(-1);

    public void DoClickNext() => ChangePage(1);

    public void GetProto(int page)
    {
        page = Math.Max(page, 0);
        // The jackpot request carries the game code, while for big wins the code selects which
        // request is sent. Contains also accepts longer codes that include a mini slot's code.
        if (topNow == TOP_JACKPOT) Game.main.session.SMGetTopJackpot(page, gamecode);
        else if (gamecode.Contains(Constants.CODE_MINISLOT33)) Game.main.session.MNSMClub33GetTopBigwin(page);
        else if (gamecode.Contains(Constants.CODE_MINISLOT_PUZZLE_33)) Game.main.session.MNSMPuzzle33GetTopBigwin(page);
        else Game.main.session.SMGetTopBigwin(page);
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        base.ProcessSocketData(serviceId, data);
        switch (serviceId)
        {
            case IService.SM_TOP_JACKPOT: File(TOP_JACKPOT, data); break;
            case IService.SM_TOP_BIGWIN or IService.MNSM_CLUB33_BIGWIN or IService.MNSM_PUZZLE33_BIGWIN: File(TOP_BIGWIN, data); break;
        }
        return false;
    }

    // An answer belongs to the tab of its command, whichever tab is showing when it comes.
    void File(int tab, byte[] data)
    {
        var answer = ISocket.Parse<CommonVectorValue>(data);
        // An answer without integers counts as page 0.
        var page = answer.lstIntValue.Count > 0 ? (int)answer.lstIntValue[0] : 0;
        // Stored even when the other tab is showing; DoClickTab then finds it without asking.
        mapIdToData[tab] = new Data { page = page, proto = answer };
        if (tab == topNow) SetProto(tab, answer);
    }

    void SetProto(int tab, CommonVectorValue answer)
    {
        if (tab == TOP_JACKPOT)
        {
            var page = SMListAnswers.ReadTopJackpot(answer);
            SetPage(page.Page, page.Remain);
            m_PoolJackpot.SetRows(page.Rows);
        }
        else
        {
            var page = SMListAnswers.ReadTopBigwin(answer);
            SetPage(page.Page, page.Remain);
            m_PoolBigwin.SetRows(page.Rows);
        }
    }

    void SetPage(int page, int remain) => m_Pager.Show(page + 1, page > 0, remain > 0);

    void ChangePage(int by)
    {
        // Counts from the last answered page of the open tab, so two quick clicks on next from
        // page 2 both ask for page 3. Before InitData there is no entry for -1 and nothing is
        // sent.
        if (mapIdToData.GetValueOrDefault(topNow) is { } data) GetProto(data.page + by);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var tab in lstTabs) tab.SetOnClickCallback(id => DoClickTab(tab.ParseIdToInt()));
    }
}
