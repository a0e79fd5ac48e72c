namespace Kivra.Screens;

/// <summary>Recovers a password through phone verification; the server answers with a new one, with which the hub signs in.</summary>
public sealed partial class PopupRecoverPwd : BasePopup
{
    public const string NAME = "PopupRecoverPwd", TEMPLATE = "Prefabs/Home/" + NAME;

    public static PopupRecoverPwd Show() => Open<PopupRecoverPwd>(NAME, TEMPLATE).Activate();

    public void DoAuth()
    {
        var username = m_InputUsername.Text.Trim();
        if (username.Length == 0)
        {
            Toast.Show(PopupLogin.NO_ACCOUNT);
            return;
        }
        GamePrefs.usernameRecoverPwd = username;
        Game.main.FB.PhoneLogin((type, code) => Game.main.session.RecoverPwdAccountKit(type, username, code));
    }
}
