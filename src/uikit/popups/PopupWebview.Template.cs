namespace Kivra.UiKit;

partial class PopupWebview
{
    Label m_TxtTitle = null!;
    WebPageView m_Webview = null!;

    protected override Node Build() => Frame(m_TxtTitle = Theme.Title(), (960, 640), m_Webview = new WebPageView());
}
