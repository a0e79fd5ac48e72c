/*
 * Puts both panels in one layer under a shared title, so the popup's code must hide one panel
 * before it shows the other.
 */
namespace Kivra.Screens;

partial class PopupLogin
{
    Label m_TxtTitle = null!;
    PanelLogin m_PanelLogin = null!;
    PanelRegister m_PanelRegister = null!;

    protected override Node Build() => Frame(m_TxtTitle = Theme.Title("ĐĂNG NHẬP"), (640, 540), Layer(
        m_PanelLogin = new PanelLogin(),
        m_PanelRegister = new PanelRegister()));
}
