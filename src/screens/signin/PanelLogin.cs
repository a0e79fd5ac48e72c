namespace Kivra.Screens;

/// <summary>The sign-in panel: an account, remember me, the forgotten password, the social sign-in and the way to registration.</summary>
public sealed partial class PanelLogin : Component
{
    ICallback.CallFunc? onOpenPanelRegister;

    public void SetActive(bool active) => Node.SetActive(active);

    public void SetOnOpenPanelRegister(ICallback.CallFunc? callback) => onOpenPanelRegister = callback;

    /// <summary>The remembered account, if remember me kept one.</summary>
    public void DoReset()
    {
        m_InputAccount.Text = GamePrefs.Username;
        m_InputPwd.Text = GamePrefs.Password;
        m_BtnRememberMe.Turn(GamePrefs.Remember);
    }

    public void DoClickLogin()
    {
        var (username, password) = (m_InputAccount.Text, m_InputPwd.Text);
        if (ShowsDiagnostics(username, password)) return;
        PopupLogin.LoginNormal(username, password);
    }

    public void DoClickRemember()
    {
        GamePrefs.Remember = !GamePrefs.Remember;
        m_BtnRememberMe.Turn(GamePrefs.Remember);
    }

    public void DoClickFacebook() => PopupLogin.LoginFacebook();

    public void DoClickRegister()
    {
        SetActive(false);
        onOpenPanelRegister?.Invoke();
    }

    public void DoClickForgotPwd() => PopupRecoverPwd.Show();

    // The same access code typed as both name and password shows what this build was made for.
    static bool ShowsDiagnostics(string username, string password)
    {
        var settings = Game.main.settings;
        if (username != password) return false;
        if (username == settings.PartnerAccessCode) Toast.Show("Cp code: " + Constants.CP_CODE);
        else if (username == settings.PackageAccessCode) Toast.Show("PKN: " + Constants.PKN);
        else return false;
        return true;
    }
}
