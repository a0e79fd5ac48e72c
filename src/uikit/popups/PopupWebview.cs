namespace Kivra.UiKit;

/// <summary>A web page in a popup, one popup per id. Closing it destroys it; the next <c>Show</c> of that id builds a new one.</summary>
public sealed partial class PopupWebview : BasePopup
{
    public const string NAME = "PopupWebview", TEMPLATE = "Prefabs/Common/" + NAME;

    /// <summary>The title until the page names itself.</summary>
    public const string UNTITLED = "THÔNG TIN";

    public WebPageView webview => m_Webview;

    /// <param name="readAccessURL">The folder that a local page may read; pages here are fetched over the web only.</param>
    public static PopupWebview Show(string url, bool skipEncoding, string? readAccessURL, string id)
    {
        var popup = Open<PopupWebview>(NAME + id, TEMPLATE);
        popup.SetData(url, skipEncoding, readAccessURL);
        return popup.Activate();
    }

    public void SetData(string url, bool skipEncoding, string? readAccessURL)
    {
        m_TxtTitle.Text = UNTITLED;
        m_Webview.Load(url, skipEncoding);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Webview.Loaded += () => m_TxtTitle.Text = m_Webview.title.Length > 0 ? m_Webview.title : UNTITLED;
    }

    protected override void OnClosed() => Node.Destroy();
}
