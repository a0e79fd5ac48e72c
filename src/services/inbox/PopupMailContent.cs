/*
 * Shows one mail and sends the player's action on it to the session. Show opens the popup, stores
 * the two callbacks and fills the window through SetData. Top-up and delete both send their
 * request, run the caller's callback without waiting for an answer, and close the popup, while
 * copying leaves it open.
 */
namespace Kivra.Services;

/// <summary>One mail, with its copy and delete buttons, and the top-up of the card that an approved cash-out delivers.</summary>
public sealed partial class PopupMailContent : BasePopup
{
    public const string NAME = "PopupMailContent", TEMPLATE = "Prefabs/Home/" + NAME;
    const int TITLE_SIZE = 35;

    ICallback.CallFunc? onTopupCB, onDeleteCB;

    public InboxData? data { get; private set; }

    public static PopupMailContent Show(InboxData mail, ICallback.CallFunc? onTopup, ICallback.CallFunc? onDelete)
    {
        var popup = Open<PopupMailContent>(NAME, TEMPLATE).Activate();
        // Both callbacks are replaced on every Show, even by null, so one that belonged to an
        // earlier mail cannot run for this one.
        popup.SetOnTopupCallback(onTopup);
        popup.SetOnDeleteCallback(onDelete);
        popup.SetData(mail);
        return popup;
    }

    public void SetOnTopupCallback(ICallback.CallFunc? callback) => onTopupCB = callback;

    public void SetOnDeleteCallback(ICallback.CallFunc? callback) => onDeleteCB = callback;

    /// <summary>Titles and texts come from other players, so they are shown as they are, never read as markup.</summary>
    public void SetData(InboxData mail)
    {
        data = mail;
        m_TxtTitle.Text = mail.fromScreenname;
        // Literal is applied to the title before StringSize, so the size still works as markup
        // while the player's own text does not.
        m_TxtContent.Text = UIText.StringSize(UIText.Literal(mail.title), TITLE_SIZE) + "\n\n" + UIText.Literal(mail.content);
        m_GoBtnTopup.SetActive(mail.type == InboxData.TYPE_CASHOUT_OK);
        m_GoCard.SetActive(mail.type == InboxData.TYPE_CASHOUT_OK);
        // Movement left over from the previous mail is stopped before the position is reset, or it
        // could carry the new text away from its start.
        m_Scroll.StopMovement();
        m_Scroll.Content.Position = Vector2.Zero;
    }

    public void DoClickTopup()
    {
        // Without a mail there are no card details to send, so the click does nothing and the
        // popup stays open.
        if (data is not { } mail) return;
        Game.main.session.TopupWithCard(mail.issuer, mail.cardCode, mail.cardSerial, mail.cardValue);
        onTopupCB?.Invoke();
        DoRecycle();
    }

    public void DoClickDelete()
    {
        if (data is not { } mail) return;
        Game.main.session.DeleteMail(mail.id);
        onDeleteCB?.Invoke();
        DoRecycle();
    }

    public void DoClickCopy()
    {
        // Copies the mail's text as received, without the title or the escaping used for display;
        // with no mail set, the copied text is empty.
        Util.CopyToClipBoard(data?.content ?? "");
        Toast.Show("Đã sao chép nội dung thư vào bộ nhớ tạm");
    }
}
