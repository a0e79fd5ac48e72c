namespace Kivra.Table;

/// <summary>The table's chat: the log so far, a line to type and the quick phrases. One line is sent per opening.</summary>
public sealed partial class PopupChatIngame : BasePopup
{
    public const string NAME = "PopupChatIngame", TEMPLATE = "Prefabs/Game/" + NAME;

    ICallback.CallFunc2<string>? onChatCB;

    public static PopupChatIngame Show(IEnumerable<ChatData> adapter, ICallback.CallFunc2<string>? callback)
    {
        var popup = Open<PopupChatIngame>(NAME, TEMPLATE).Activate();
        popup.SetOnChatCallback(callback);
        popup.SetAdapterLogChat(adapter);
        return popup;
    }

    public void SetOnChatCallback(ICallback.CallFunc2<string>? callback) => onChatCB = callback;

    public void SetAdapterLogChat(IEnumerable<ChatData> adapter)
    {
        m_PoolLog.SetAdapter(adapter, false);
        m_PoolLog.ScrollToLast(0.1f);
    }

    public void DoSendClick()
    {
        var text = m_InputChat.Text;
        m_InputChat.Text = "";
        DoChat(text);
    }

    public void DoChatQuickClick(Label label) => DoChat(label.Text);

    /// <summary>An empty line is neither sent nor closes the popup.</summary>
    public void DoChat(string msg)
    {
        if (msg.Length == 0) return;
        onChatCB?.Invoke(msg);
        DoRecycle();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_PoolLog.SetCellDataCallback<ChatData>((node, line, _) => node.Get<CellChatLog>()!.SetData(line));
        m_PoolLog.SetCellSizeCallback(index =>
        {
            m_PreCellChatLog.SetData(m_PoolLog.GetCellDataAt<ChatData>(index)!);
            return m_PreCellChatLog.GetContentSize();
        });
    }
}
