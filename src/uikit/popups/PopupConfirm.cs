namespace Kivra.UiKit;

/// <summary>A confirmation dialog with a title, a message and up to three buttons. Every call opens a new one, above those open.</summary>
public sealed partial class PopupConfirm : BasePopup
{
    public const string NAME = "PopupConfirm", TEMPLATE = "Prefabs/Common/" + NAME;

    /// <summary>The widest the message is laid out before it wraps.</summary>
    public const float MAX_WIDTH = 600;

    readonly List<ICallback.CallFunc2<Node>?> lstCallback = [];

    /// <summary>A click does not close the dialog; the caller removes it with <see cref="DoDestroy"/>.</summary>
    public bool destroyByHand { get; private set; }

    /// <param name="netConfirm">The dialog hangs under the network hub, so that it outlives the screen.</param>
    public static PopupConfirm Show(string content, string title, string? action1, string? action2 = null, string? action3 = null,
        ICallback.CallFunc2<Node>? action1Callback = null, ICallback.CallFunc2<Node>? action2Callback = null,
        ICallback.CallFunc2<Node>? action3Callback = null, bool netConfirm = false, bool destroyByHand = false)
    {
        var popup = Create<PopupConfirm>(NAME, TEMPLATE, netConfirm ? Game.main.netHandler.Node : popupLayer);
        popup.FillData(content, title, action1, action2, action3);
        popup.SetCallback([action1Callback, action2Callback, action3Callback]);
        popup.destroyByHand = destroyByHand;
        return popup.Activate();
    }

    public void FillData(string content, string title, string? action1, string? action2, string? action3)
    {
        m_TxtTitle.Text = title;
        m_TxtContent.Text = content;

        string?[] captions = [action1, action2, action3];
        for (var i = 0; i < m_GroupAction.Length; i++)
        {
            m_TxtAction[i].Text = captions[i] ?? "";
            m_GroupAction[i].SetActive(!string.IsNullOrEmpty(captions[i]));
        }
        m_GroupAction[0].Parent?.SetActive(captions.Any(caption => !string.IsNullOrEmpty(caption)));
    }

    public void SetCallback(IEnumerable<ICallback.CallFunc2<Node>?> callbacks)
    {
        lstCallback.Clear();
        lstCallback.AddRange(callbacks);
    }

    /// <summary>Calls the button's callback, then closes unless the dialog is closed by hand.</summary>
    public void DoActionClick(int index)
    {
        if (isClosing) return;
        if (index >= 0 && index < lstCallback.Count) lstCallback[index]?.Invoke(Node);
        if (!destroyByHand) PlayTweenFade();
    }

    public void PlayTweenFade() => DoRecycle();

    public void DoDestroy() => Node.Destroy();

    /// <summary>A closed dialog is never shown again.</summary>
    protected override void OnClosed() => Node.Destroy();
}
