namespace Kivra.Screens;

/// <summary>The registration panel: an account, its password typed twice, a three-digit code and the privacy policy.</summary>
public sealed partial class PanelRegister : Component
{
    ICallback.CallFunc? onOpenPanelLogin;

    public bool agreePolicy { get; private set; }

    /// <summary>The credentials of the last registration sent, with which a successful one signs in.</summary>
    public string username { get; private set; } = "";
    public string password { get; private set; } = "";

    /// <summary>The policy page's address, once the server has sent it; it outlives resets.</summary>
    public string policy { get; set; } = "";

    /// <summary>The code that the player must type.</summary>
    public string captcha => m_TxtCaptcha.Text;

    public void SetActive(bool active) => Node.SetActive(active);

    public void SetOnOpenPanelLogin(ICallback.CallFunc? callback) => onOpenPanelLogin = callback;

    public void DoReset()
    {
        agreePolicy = false;
        m_BtnPolicy.Turn(false);
        username = password = "";
        m_InputCaptcha.Text = m_InputPassRe.Text = m_InputPass.Text = m_InputAccount.Text = "";
        GenCaptcha();
    }

    public void GenCaptcha() => m_TxtCaptcha.Text = Captcha.Next();

    public void DoClickPolicyAgree()
    {
        agreePolicy = !agreePolicy;
        m_BtnPolicy.Turn(agreePolicy);
    }

    public void DoClickPolicyDetail()
    {
        if (policy.Length == 0)
            Game.main.session.GetGameGuide(Constants.CODE_REGISTER);
        else
            PopupLogin.ShowPolicy(policy);
    }

    public void DoClickBack()
    {
        SetActive(false);
        onOpenPanelLogin?.Invoke();
    }

    /// <summary>Sends the registration when every check passes; the first one that fails is shown. No field is trimmed.</summary>
    public void DoClickRegister()
    {
        var (name, pass) = (m_InputAccount.Text, m_InputPass.Text);
        if (RegisterCheck.FirstProblem(name, pass, m_InputPassRe.Text, m_InputCaptcha.Text, captcha, agreePolicy) is { } problem)
        {
            Toast.Show(problem);
            if (problem == RegisterCheck.WRONG_CODE) GenCaptcha();
            return;
        }
        (username, password) = (name, pass);
        Game.main.session.Register(name, pass);
    }
}
