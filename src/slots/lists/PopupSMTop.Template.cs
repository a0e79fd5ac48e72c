/*
 * Builds the rankings popup: two tabs, a table for jackpots, another for big wins, and one pager
 * that both share. The tables lie in the same place, and DoClickTab switches between them and
 * rewrites the title. Build has to run before OnCreated, which attaches the click handlers to
 * lstTabs.
 */
namespace Kivra.Slots;

partial class PopupSMTop
{
    Label m_TxtTitle = null!;
    ButtonOnOff[] lstTabs = [];
    ListView<SMTopJackpotData> m_PoolJackpot = null!;
    ListView<SMTopBigwinData> m_PoolBigwin = null!;
    Pager m_Pager = null!;

    protected override Node Build()
    {
        // The ids "0" and "1" have to equal TOP_JACKPOT and TOP_BIGWIN, because DoClickTab
        // compares the parsed id with those constants.
        lstTabs = [Theme.Tab("0", "JACKPOT", 170).Named("TabJackpot"), Theme.Tab("1", "THẮNG LỚN", 170).Named("TabBigwin")];
        m_PoolJackpot = new ListView<SMTopJackpotData>(380, new ListColumn<SMTopJackpotData>[]
        {
            new("Thời gian", 200, row => SMListCells.Time(row.time)),
            new("Phòng", 150, row => Util.FormatKoinK(row.bet)),
            new("Máy", 140, row => Util.GetNameFromCode(row.gamecode)),
            new("Tài khoản", 190, row => row.screenname),
            new("Jackpot", 180, row => Util.FormatKoinK(row.money), Theme.Money),
        });
        // Seven columns share the same 860 in width that the jackpot table divides among five, so
        // a wider column here needs a narrower one beside it.
        m_PoolBigwin = new ListView<SMTopBigwinData>(380, new ListColumn<SMTopBigwinData>[]
        {
            new("Thời gian", 190, row => SMListCells.Time(row.time)),
            new("Cược", 110, row => Util.FormatKoinK(row.bet)),
            new("Dòng", 70, row => row.line.ToString()),
            new("Thắng", 70, row => row.lineWin.ToString()),
            new("Tài khoản", 170, row => row.screenname),
            new("Máy", 110, row => Util.GetNameFromCode(row.gamecode)),
            new("Tiền thắng", 140, row => Util.FormatKoinK(row.money), Theme.Money),
        });
        m_TxtTitle = Theme.Title("TOP JACKPOT");
        return Theme.Popup(m_TxtTitle, (940, 600), DoRecycle,
            Row(12, lstTabs).Anchored(Anchor.Top, 0, 0),
            m_PoolJackpot.Node.Anchored(Anchor.Top, 0, -58),
            m_PoolBigwin.Node.Anchored(Anchor.Top, 0, -58).Hidden(),
            (m_Pager = new Pager(DoClickPrev, DoClickNext)).Node.Anchored(Anchor.Bottom)).With(m_TweenFade = new TweenAlphaGroup());
    }
}
