/*
 * Requests and shows pages of a player's spin history. InitData empties the table and asks for
 * page 0; GetProto picks the request by game code, and the answer arrives later in
 * ProcessSocketData, which fills the table and the pager.
 */
namespace Kivra.Slots;

/// <summary>The player's own spins on a machine, a page at a time.</summary>
public sealed partial class PopupSMHistory : BasePopup
{
    public const string NAME = "PopupSMHistory", TEMPLATE = "Prefabs/Game/" + NAME;

    string gamecode = "";
    int pageNow;

    public static PopupSMHistory Show(string gamecode)
    {
        var popup = Open<PopupSMHistory>(NAME, TEMPLATE).Activate();
        popup.InitData(gamecode);
        return popup;
    }

    public void InitData(string code)
    {
        gamecode = code;
        m_Pool.Clear();
        m_Pager.Clear();
        pageNow = 0;
        GetProto(0);
    }

    public void DoClickPrev() => GetProto(pageNow - 1);

    public void DoClickNext() => GetProto(pageNow + 1);

    public void GetProto(int page)
    {
        // Previous on the first page asks for -1, which becomes 0 and reloads that page.
        page = Math.Max(page, 0);
        switch (gamecode)
        {
            case Constants.CODE_MINISLOT33: Game.main.session.MNSMClub33GetHistory(page); break;
            case Constants.CODE_MINISLOT_PUZZLE_33: Game.main.session.MNSMPuzzle33GetHistory(page); break;
            default: Game.main.session.SMGetHistory(page); break;
        }
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        base.ProcessSocketData(serviceId, data);
        if (serviceId is IService.SM_HISTORY or IService.MNSM_CLUB33_HISTORY or IService.MNSM_PUZZLE33_HISTORY)
        {
            var page = SMListAnswers.ReadHistory(ISocket.Parse<CommonVectorValue>(data));
            // The page number is taken from the answer, not from the request, so previous and next
            // count from the page on screen.
            pageNow = page.Page;
            // Pages count from 0 here and from 1 on the pager: page 0 with more remaining gives
            // Show(1, false, true).
            m_Pager.Show(page.Page + 1, page.Page > 0, page.Remain > 0);
            m_Pool.SetRows(page.Rows);
        }
        return false;
    }
}
