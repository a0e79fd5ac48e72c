namespace Kivra.Screens;

partial class LoginScene
{
    const float Width = 440;

    TextField m_InputAccount = null!, m_InputPassword = null!;
    ButtonOnOff m_BtnRememberMe = null!;
    Label m_TxtVersion = null!;

    protected override Node Build()
    {
        m_InputAccount = Theme.Field("Tên đăng nhập", Width).Named("Account");
        m_InputPassword = Theme.Field("Mật khẩu", Width).Named("Password");
        m_InputPassword.IsPassword = true;
        m_InputPassword.Submitted += DoClickLoginNormal;
        m_BtnRememberMe = Theme.CheckBox("Ghi nhớ mật khẩu", 240).Named("Remember");
        m_BtnRememberMe.SetOnClickCallback(_ => DoClickRemember());
        return CanvasManager.Screen(
            Theme.Backdrop(),
            SignInForm.Beside(Theme.Framed(Column(16,
                Theme.Title("ĐĂNG NHẬP"),
                Theme.Divider(Width),
                m_InputAccount,
                m_InputPassword,
                Row(0, m_BtnRememberMe, Spring()).Wide(Width),
                Row(20, Theme.Button("Đăng ký", DoClickRegister, 200), Theme.MainButton("Đăng nhập", DoClickLoginNormal, 200)))
                .Padded(40, 28)).With(new TabNavigation(m_InputAccount, m_InputPassword))),
            m_TxtVersion = Theme.Label("", Theme.Small, Theme.Muted).Anchored(Anchor.BottomLeft, 24, 16).Pivoted(Anchor.BottomLeft));
    }
}
