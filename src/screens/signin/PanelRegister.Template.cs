/*
 * Stacks the shared registration form over the two buttons; submitting the form and clicking the
 * send button both run DoClickRegister.
 */
namespace Kivra.Screens;

partial class PanelRegister
{
    RegisterForm m_Form = null!;

    protected override Node Build() => Column(14,
        m_Form = new RegisterForm(DoClickRegister, DoClickPolicyDetail),
        Row(20, Theme.Button("Quay lại", DoClickBack, 200), Theme.MainButton("Đăng ký", DoClickRegister, 200).Named("SendRegister")));
}
