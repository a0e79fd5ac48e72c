/*
 * Builds the mail window: a list of CellInbox rows, whose three callbacks lead to the mark-read,
 * delete and top-up handlers, above a pager that asks for the page before or after.
 */
namespace Kivra.Services;

partial class PopupInbox
{
    ListView<InboxData> m_Pool = null!;
    Pager m_Pager = null!;

    protected override Node Build()
    {
        ListColumn<InboxData>[] columns = [new("", 70), new("Tiêu đề", 460), new("", 280), new("", 240)];
        return Frame("HỘP THƯ", (1110, 640), Column(10,
            m_Pool = new ListView<InboxData>(470, CellInbox.HEIGHT, () => new CellInbox(columns, OnMarkMailRead, OnDeleteMail, OnTopup), columns)
            {
                EmptyText = "Hộp thư của bạn đang trống",
            },
            m_Pager = new Pager(DoClickPrev, DoClickNext)));
    }
}
