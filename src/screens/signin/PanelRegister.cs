namespace Kivra.Screens;

/// <summary>The registration panel: an account, its password typed twice, a three-digit code and the privacy policy.</summary>
public sealed partial class PanelRegister : Component
{
    ICallback.CallFunc? onOpenPanelLogin;

    public bool agreePolicy => m_Form.agreePolicy;

    /// <summary>The credentials of the last registration sent, with which a successful one signs in.</summary>
    public string username { get; private set; } = "";
    public string password { get; private set; } = "";

    /// <summary>The policy page's address, once the server has sent it; it outlives resets.</summary>
    public string policy { get; set; } = "";

    public string captcha => m_Form.captcha;

    public void SetActive(bool active) => Node.SetActive(active);

    public void SetOnOpenPanelLogin(ICallback.CallFunc? callback) => onOpenPanelLogin = callback;

    public void DoReset()
    {
        username = password = "";
        m_Form.DoReset();
    }

    public void GenCaptcha() => m_Form.GenCaptcha();

    public void DoClickPolicyAgree() => m_Form.DoClickPolicyAgree();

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

    public void DoClickRegister()
    {
        if (m_Form.Send() is { } sent) (username, password) = sent;
    }
}
