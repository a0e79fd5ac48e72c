/*
 * Builds the password window: two masked fields, given to TabNavigation in the order they are
 * filled in, and a confirm button that runs DoUpdate.
 */
namespace Kivra.Services;

partial class PopupUpdatePwd
{
    TextField m_InputPwd = null!, m_InputPwdRe = null!;

    protected override Node Build()
    {
        m_InputPwd = Theme.Field("Mật khẩu mới", 440).Named("Pwd");
        m_InputPwdRe = Theme.Field("Nhập lại mật khẩu mới", 440).Named("PwdRe");
        m_InputPwd.IsPassword = m_InputPwdRe.IsPassword = true;
        return Frame("ĐỔI MẬT KHẨU", (560, 400), Column(18, m_InputPwd, m_InputPwdRe, Gap(4), Theme.MainButton("Xác nhận", DoUpdate, 220))
            .With(new TabNavigation(m_InputPwd, m_InputPwdRe)));
    }
}
