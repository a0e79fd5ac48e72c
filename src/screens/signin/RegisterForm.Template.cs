/*
 * Builds the fields, the code label and the policy box, and connects them to the form's handlers.
 * Submitting the code field calls onSubmit, as the owner's send button does. A null onPolicyDetail
 * gives one full-width check box; otherwise a narrower box is followed by a link that calls it.
 */
namespace Kivra.Screens;

partial class RegisterForm
{
    public const float Width = 460;

    TextField m_InputAccount = null!, m_InputPass = null!, m_InputPassRe = null!, m_InputCaptcha = null!;
    Label m_TxtCaptcha = null!;
    ButtonOnOff m_BtnPolicy = null!;

    protected override Node Build()
    {
        m_InputAccount = Theme.Field("Tên đăng nhập", Width).Named("Account");
        m_InputPass = Theme.Field("Mật khẩu", Width).Named("Password");
        m_InputPassRe = Theme.Field("Nhập lại mật khẩu", Width).Named("PasswordAgain");
        // The typed code is compared with the shown one as text, so leading zeros count: for a
        // code of 007, typing 7 fails.
        m_InputCaptcha = Theme.Field("Mã bảo vệ", 300).Named("Captcha");
        m_InputPass.IsPassword = m_InputPassRe.IsPassword = true;
        (m_InputCaptcha.IsNumeric, m_InputCaptcha.MaxLength) = (true, 3);
        m_InputCaptcha.Submitted += () => onSubmit();
        m_BtnPolicy = Theme.CheckBox(onPolicyDetail is null ? "Tôi đồng ý với chính sách bảo mật" : "Tôi đồng ý với", onPolicyDetail is null ? Width : 170)
            .Named("Policy");
        // The handler flips agreePolicy and then turns the box to match, which keeps the flag that
        // Send checks equal to what the player sees.
        m_BtnPolicy.SetOnClickCallback(_ => DoClickPolicyAgree());
        return Column(14,
            m_InputAccount,
            m_InputPass,
            m_InputPassRe,
            Row(0, m_InputCaptcha, Spring(), Theme.Pill(144, 50).Rimmed(Theme.Gold).Holding(
                m_TxtCaptcha = Theme.Title("", Theme.Heading).Named("CaptchaCode"))).Wide(Width),
            onPolicyDetail is null ? m_BtnPolicy
                : Row(0, m_BtnPolicy, Theme.Link("chính sách bảo mật", () => onPolicyDetail()), Spring()).Wide(Width))
            .With(new TabNavigation(m_InputAccount, m_InputPass, m_InputPassRe, m_InputCaptcha));
    }
}
