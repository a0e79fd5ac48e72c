namespace Kivra.Services;

/// <summary>One mail in the inbox: the unread mark, the title over the mail's first line, the sender and the time. A tap opens it.</summary>
public sealed class CellInbox(ListColumn<InboxData>[] columns, Action<int> onMarkMailRead, Action<int> onDeleteMail, Action<int> onTopup)
    : ListCell<InboxData>
{
    const int TITLE_LENGTH = 35;
    public const float HEIGHT = 76;

    /// <summary>What a card's mail shows in the list in place of its first line, which holds the code.</summary>
    public const string CARD_PREVIEW = "Chạm để xem mã thẻ và số seri";

    readonly Picture m_GoMailUnread = new Picture("Images/Services/mail_unread").Sized(40, 40);
    readonly Label m_TxtTitle = Theme.Bold(), m_TxtPreview = new Label("", Theme.Small, Theme.Muted) { MinScale = 1 }, m_TxtFrom = Theme.Label(size: Theme.Small), m_TxtTime = Theme.Label(size: Theme.Small, color: Theme.Muted);

    Action<int> onMarkMailReadCB = onMarkMailRead, onDeleteMailCB = onDeleteMail, onTopupCB = onTopup;

    public InboxData? data { get; private set; }

    public void SetOnMarkMailReadCallback(Action<int> callback) => onMarkMailReadCB = callback;

    public void SetOnDeleteMailCallback(Action<int> callback) => onDeleteMailCB = callback;

    public void SetOnTopupCallback(Action<int> callback) => onTopupCB = callback;

    public override void SetData(InboxData row)
    {
        data = row;
        m_TxtTitle.Text = Util.SplitString(row.title, TITLE_LENGTH);
        m_TxtTitle.Color = row.isRead ? Theme.Muted : Theme.Text;
        m_TxtPreview.Text = Preview(row);
        m_TxtFrom.Text = "Người gửi: " + row.fromScreenname;
        m_TxtTime.Text = "Thời gian: " + row.time;
        m_GoMailUnread.Sprite = Sprites.Get(row.isRead ? "Images/Services/mail_read" : "Images/Services/mail_unread");
    }

    /// <summary>The mail's first line as plain text; the label shortens it to its column.</summary>
    public static string Preview(InboxData mail) =>
        mail.type == InboxData.TYPE_CASHOUT_OK ? CARD_PREVIEW : Markup.Plain(mail.content).Split('\n', 2)[0].Trim();

    public void DoClick()
    {
        if (data is not { } mail) return;
        if (!mail.isRead)
        {
            GameData.main.unreadMsg = Math.Max(GameData.main.unreadMsg - 1, 0);
            Game.main.session.MarkMailRead(mail.id);
            onMarkMailReadCB(mail.id);
        }
        PopupMailContent.Show(mail, () => onTopupCB(mail.id), () => onDeleteMailCB(mail.id));
    }

    protected override Node Build()
    {
        var width = columns[1].Width - 12;
        var subject = Column(2, m_TxtTitle.Aligned(Anchor.Left).Sized(width, 30), m_TxtPreview.Aligned(Anchor.Left).Sized(width, 24));
        return new Button(DoClick) { ShowsStates = true }.Named("Mail").Stretched()
            .Holding(InColumns(columns, m_GoMailUnread, subject, m_TxtFrom.Aligned(Anchor.Left), m_TxtTime.Aligned(Anchor.Left)));
    }
}
