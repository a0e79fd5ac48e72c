/*
 * Asks the session for pages of mail and shows each answer when it comes in through
 * ProcessSocketData. OnShown empties the list and requests page 1, and the pager's clicks request
 * the page beside pageNow. The row callbacks look up a mail by id in adapter, change it there, and
 * hand adapter to the list again.
 */
namespace Kivra.Services;

/// <summary>The mail, a page at a time from page 1. Read, deleted and used-up marks show at once, before any answer.</summary>
public sealed partial class PopupInbox : BasePopup
{
    public const string NAME = "PopupInbox", TEMPLATE = "Prefabs/Home/" + NAME;

    public List<InboxData> adapter { get; } = [];

    public int pageNow { get; private set; } = -1;

    public static PopupInbox Show() => Open<PopupInbox>(NAME, TEMPLATE).Activate();

    public void DoClickPrev() => Game.main.session.GetInbox(pageNow - 1);

    public void DoClickNext() => Game.main.session.GetInbox(pageNow + 1);

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.GET_INBOX) ShowPage(ISocket.Parse<ListMessageResponse>(data));
        return base.ProcessSocketData(serviceId, data);
    }

    protected override void OnShown()
    {
        base.OnShown();
        adapter.Clear();
        m_Pool.Clear();
        m_Pager.Clear();
        // With -1 the coming answer for page 1 differs from pageNow and gets past the check in
        // ShowPage; a page number kept from before could make that answer be skipped and leave the
        // cleared list empty.
        pageNow = -1;
        Game.main.session.GetInbox(1);
    }

    // The answer's total is the number of pages.
    void ShowPage(ListMessageResponse answer)
    {
        // A second answer for the page on show is dropped, so marks made here on its mails are not
        // overwritten.
        if (answer.page == pageNow) return;
        pageNow = answer.page;
        // On page 2 of 3, 3 - 2 = 1 allows a next page; on page 3 the difference is 0 and there is
        // none.
        m_Pager.Show(pageNow, hasPrev: pageNow > 1, hasNext: answer.total - answer.page > 0);
        adapter.Clear();
        adapter.AddRange(answer.lstMessage.Select(InboxData.From));
        m_Pool.SetRows(adapter);
    }

    /// <summary>
    /// An id that is not on the held page changes nothing. The scroll position is kept, since the
    /// player is still at the row that was changed.
    /// </summary>
    void Change(int id, Action<InboxData> change)
    {
        if (adapter.Find(mail => mail.id == id) is not { } mail) return;
        change(mail);
        m_Pool.SetRows(adapter, resetPosition: false);
    }

    void OnMarkMailRead(int id) => Change(id, mail => mail.status = InboxData.STATUS_READ);

    void OnDeleteMail(int id) => Change(id, mail => adapter.Remove(mail));

    void OnTopup(int id) => Change(id, mail => mail.type = InboxData.TYPE_NONE);
}
