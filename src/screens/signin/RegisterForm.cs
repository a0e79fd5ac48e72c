namespace Kivra.Screens;

/// <summary>The fields and checks of registration, which the sign-in popup's panel and the stand-alone screen share.</summary>
public sealed partial class RegisterForm(ICallback.CallFunc onSubmit, ICallback.CallFunc? onPolicyDetail) : Component
{
    public bool agreePolicy { get; private set; }

    /// <summary>The code that the player must type.</summary>
    public string captcha => m_TxtCaptcha.Text;

    public void GenCaptcha() => m_TxtCaptcha.Text = Captcha.Next();

    public void DoClickPolicyAgree()
    {
        agreePolicy = !agreePolicy;
        m_BtnPolicy.Turn(agreePolicy);
    }

    /// <summary>Empty fields, the policy not accepted and a new code.</summary>
    public void DoReset()
    {
        agreePolicy = false;
        m_BtnPolicy.Turn(false);
        m_InputCaptcha.Text = m_InputPassRe.Text = m_InputPass.Text = m_InputAccount.Text = "";
        GenCaptcha();
    }

    /// <summary>Sends the registration when every check passes; the first one that fails is shown. No field is trimmed.</summary>
    /// <returns>The credentials sent, or null when a check failed.</returns>
    public (string Username, string Password)? Send()
    {
        var (name, pass) = (m_InputAccount.Text, m_InputPass.Text);
        if (RegisterCheck.FirstProblem(name, pass, m_InputPassRe.Text, m_InputCaptcha.Text, captcha, agreePolicy) is { } problem)
        {
            Toast.Show(problem);
            if (problem == RegisterCheck.WRONG_CODE) GenCaptcha();
            return null;
        }
        Game.main.session.Register(name, pass);
        return (name, pass);
    }
}
