namespace Kivra.Screens;

partial class RegisterScene
{
    const float Width = 440;

    TextField m_InputAccount = null!, m_InputPass = null!, m_InputPassRe = null!, m_InputCaptcha = null!;
    Label m_TxtCaptcha = null!;
    ButtonOnOff m_BtnPolicy = null!;

    protected override Node Build()
    {
        m_InputAccount = Theme.Field("Tên đăng nhập", Width).Named("Account");
        m_InputPass = Theme.Field("Mật khẩu", Width).Named("Password");
        m_InputPassRe = Theme.Field("Nhập lại mật khẩu", Width).Named("PasswordAgain");
        m_InputCaptcha = Theme.Field("Mã bảo vệ", 280).Named("Captcha");
        m_InputPass.IsPassword = m_InputPassRe.IsPassword = true;
        (m_InputCaptcha.IsNumeric, m_InputCaptcha.MaxLength) = (true, 3);
        m_InputCaptcha.Submitted += DoClickRegister;
        m_BtnPolicy = Theme.CheckBox("Tôi đồng ý với chính sách bảo mật", Width).Named("Policy");
        m_BtnPolicy.SetOnClickCallback(_ => DoClickPolicyAgree());
        return CanvasManager.Screen(
            Theme.Backdrop(),
            SignInForm.Beside(Theme.Framed(Column(14,
                Theme.Title("ĐĂNG KÝ"),
                Theme.Divider(Width),
                m_InputAccount,
                m_InputPass,
                m_InputPassRe,
                Row(0, m_InputCaptcha, Spring(), Theme.Pill(140, 50).Rimmed(Theme.Gold).Holding(
                    m_TxtCaptcha = Theme.Title("", Theme.Heading).Named("CaptchaCode"))).Wide(Width),
                m_BtnPolicy,
                Row(20, Theme.Button("Quay lại", DoClickBack, 200), Theme.MainButton("Đăng ký", DoClickRegister, 200).Named("SendRegister")))
                .Padded(40, 24)).With(new TabNavigation(m_InputAccount, m_InputPass, m_InputPassRe, m_InputCaptcha))));
    }
}
