namespace Kivra.UiKit;

/// <summary>
/// The base of every popup. A popup is one node, named after it, under the screen's popup layer: its static <c>Show</c> finds that
/// node or builds it from its template, hands it the data and shows it above the other popups. Closing plays the close fade and
/// hides the node for the next <c>Show</c>; while it fades the popup takes no taps, and a <c>Show</c> in that time cancels the fade.
/// </summary>
/// <example>
/// <code>
/// // PopupFeedback.cs: behaviour
/// public sealed partial class PopupFeedback : BasePopup
/// {
///     public const string NAME = "PopupFeedback", TEMPLATE = "Prefabs/Home/" + NAME;
///
///     public static PopupFeedback Show() => Open&lt;PopupFeedback&gt;(NAME, TEMPLATE).Activate();
///
///     protected override void OnShown()
///     {
///         base.OnShown();
///         m_Input.Text = "";
///     }
/// }
///
/// // PopupFeedback.Template.cs: the tree, registered with Templates.Register(PopupFeedback.TEMPLATE, () => new PopupFeedback())
/// partial class PopupFeedback
/// {
///     TextField m_Input = null!;
///
///     protected override Node Build() => Frame("GÓP Ý", (640, 420), Column(16,
///         m_Input = Theme.Field("Nội dung góp ý", 560, lines: 5),
///         Theme.MainButton("Gửi", DoClickSend)));
/// }
/// </code>
/// A popup that wants network input overrides the <see cref="GameListener"/> steps; it gets items only while it is shown.
/// </example>
public abstract class BasePopup : GameListener
{
    /// <summary>The close fade, which the template attaches to the popup's node (see <see cref="Frame"/>). Without one, closing hides at once.</summary>
    protected TweenAlphaGroup? m_TweenFade;

    /// <summary>True from the start of the close fade until it ends or a <c>Show</c> cancels it.</summary>
    public bool isClosing { get; private set; }

    /// <summary>The current screen's popup layer.</summary>
    public static Node popupLayer => Game.main.canvasManager.nodePopup;

    /// <summary>Finds the popup of that name under the layer (the popup layer by default), or builds it there, hidden.</summary>
    protected static T Open<T>(string name, string template, Node? layer = null) where T : BasePopup
    {
        layer ??= popupLayer;
        var popup = layer.Find(name)?.Get<T>() ?? Create<T>(name, template, layer);
        popup.CancelClose();
        return popup;
    }

    /// <summary>Always builds a new popup as the layer's last child, hidden, so that its data can be filled before it shows.</summary>
    protected static T Create<T>(string name, string template, Node layer) where T : BasePopup
    {
        var node = Util.LoadTemplate(template)().Node;
        var popup = node.Get<T>() ?? throw new InvalidOperationException($"The template '{template}' is no {typeof(T).Name}.");
        layer.Add(node.Named(name).Hidden());
        return popup;
    }

    /// <summary>Starts the close fade, or hides the popup at once when it has none. Closing twice is closing once.</summary>
    public void DoRecycle()
    {
        if (isClosing || !Node.ActiveSelf) return;
        isClosing = true;
        Node.Interactable = false;
        if (m_TweenFade is null)
            Closed();
        else
            m_TweenFade.Play();
    }

    /// <summary>What the end of the close fade does: hides the node for the next <c>Show</c>. A popup that is never reused destroys it.</summary>
    protected virtual void OnClosed() => Node.SetActive(false);

    /// <summary>
    /// The usual look: the dimmed screen, a framed panel with its title, the close control (none when <paramref name="closable"/> is
    /// false, for a popup that the player must not pass), the content, and the close fade.
    /// </summary>
    protected Node Frame(string title, (float Width, float Height) size, IPlaceable content, bool closable = true) =>
        Frame(Theme.Title(title), size, content, closable);

    /// <summary>The usual look, with a title that the popup changes.</summary>
    protected Node Frame(Label title, (float Width, float Height) size, IPlaceable content, bool closable = true) =>
        Theme.Popup(title, size, closable ? DoRecycle : null, content).With(m_TweenFade = new TweenAlphaGroup());

    protected override void OnCreated()
    {
        base.OnCreated();
        if (m_TweenFade is null) return;
        m_TweenFade.m_AutoplayOnShown = false;
        m_TweenFade.AddTweenCompleteListener(Closed);
    }

    protected override void OnShown() => BringToFront();

    internal void BringToFront() => Node.SiblingIndex = int.MaxValue;

    void Closed()
    {
        if (!isClosing) return;
        OnClosed();
        CancelClose();
    }

    void CancelClose()
    {
        isClosing = false;
        Node.Interactable = true;
        m_TweenFade?.Stop();
        m_TweenFade?.DoReset(m_TweenFade.from);
    }
}

public static class PopupSteps
{
    extension<T>(T popup) where T : BasePopup
    {
        /// <summary>Shows the popup, above every other popup of its layer.</summary>
        public T Activate()
        {
            popup.BringToFront();
            popup.Node.SetActive(true);
            return popup;
        }
    }
}
