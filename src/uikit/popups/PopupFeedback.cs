namespace Kivra.UiKit;

/// <summary>A one-field form whose text goes to the server as feedback. No answer is awaited.</summary>
public sealed partial class PopupFeedback : BasePopup
{
    public const string NAME = "PopupFeedback", TEMPLATE = "Prefabs/Home/" + NAME;
    public const string EMPTY = "Hãy nhập nội dung", THANKS = "Cám ơn phản hồi của bạn";
    public const string OFFLINE = "Chưa kết nối tới máy chủ, vui lòng thử lại sau";

    public static PopupFeedback Show() => Open<PopupFeedback>(NAME, TEMPLATE).Activate();

    public void DoClickSend()
    {
        var content = m_Input.Text.Trim();
        if (content.Length == 0)
        {
            Toast.Show(EMPTY);
            return;
        }

        // What cannot be sent is kept, so that the player can send it once connected.
        if (!Game.main.session.isConnected)
        {
            Toast.Show(OFFLINE);
            return;
        }
        Game.main.session.SendFeedback(content);
        Toast.Show(THANKS);
        m_Input.Text = "";
        DoRecycle();
    }

    protected override void OnShown()
    {
        base.OnShown();
        m_Input.Text = "";
    }
}
