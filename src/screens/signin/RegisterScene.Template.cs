/*
 * Places the registration form on a full screen; the null policy callback makes its check box
 * plain, with no link.
 */
namespace Kivra.Screens;

partial class RegisterScene
{
    RegisterForm m_Form = null!;

    protected override Node Build() => SignInForm.Screen("ĐĂNG KÝ", RegisterForm.Width,
        m_Form = new RegisterForm(DoClickRegister, null),
        Row(20, Theme.Button("Quay lại", DoClickBack, 200), Theme.MainButton("Đăng ký", DoClickRegister, 200).Named("SendRegister")));
}
