namespace Kivra.Screens;

partial class PanelLogin
{
    const float Width = 460;

    TextField m_InputAccount = null!, m_InputPwd = null!;
    ButtonOnOff m_BtnRememberMe = null!;

    protected override Node Build()
    {
        (m_InputAccount, m_InputPwd, m_BtnRememberMe) = SignInForm.AccountFields(Width, DoClickLogin, DoClickRemember);
        return Column(16,
            m_InputAccount,
            m_InputPwd,
            Row(0, m_BtnRememberMe, Spring(), Theme.Link("Quên mật khẩu?", DoClickForgotPwd)).Wide(Width),
            Row(20, Theme.Button("Đăng ký", DoClickRegister, 200), Theme.MainButton("Đăng nhập", DoClickLogin, 200)),
            Row(12, Theme.Divider(120), Theme.Label("hoặc", Theme.Small, Theme.Muted), Theme.Divider(120)),
            SocialButton()).With(new TabNavigation(m_InputAccount, m_InputPwd));
    }

    Button SocialButton() => new Button(DoClickFacebook).Named("Facebook").Sized(Width, 50).Holding(
        Theme.Plate(lit: false),
        Row(10, Theme.Icon("user", 24), Theme.Bold("Đăng nhập bằng Facebook", Theme.Body)));
}
