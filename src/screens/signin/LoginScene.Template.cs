namespace Kivra.Screens;

partial class LoginScene
{
    const float Width = 440;

    TextField m_InputAccount = null!, m_InputPassword = null!;
    ButtonOnOff m_BtnRememberMe = null!;
    Label m_TxtVersion = null!;

    protected override Node Build()
    {
        (m_InputAccount, m_InputPassword, m_BtnRememberMe) = SignInForm.AccountFields(Width, DoClickLoginNormal, DoClickRemember);
        var screen = SignInForm.Screen("ĐĂNG NHẬP", Width,
            m_InputAccount,
            m_InputPassword,
            Row(0, m_BtnRememberMe, Spring()).Wide(Width),
            Row(20, Theme.Button("Đăng ký", DoClickRegister, 200), Theme.MainButton("Đăng nhập", DoClickLoginNormal, 200)));
        screen.Get<CanvasManager>()!.nodeUI.Add(m_TxtVersion = Theme.Label("", Theme.Small, Theme.Muted).Anchored(Anchor.BottomLeft, 24, 16).Pivoted(Anchor.BottomLeft));
        return screen.With(new TabNavigation(m_InputAccount, m_InputPassword));
    }
}
