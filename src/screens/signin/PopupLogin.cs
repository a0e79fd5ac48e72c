/*
 * Runs one dialog over two panels: Show opens it, and InitData resets both panels and turns on the
 * one asked for. The static login methods send the requests, while the answers come back through
 * ProcessSocketData. A successful registration closes the popup and then signs in with the
 * credentials that the registration panel kept from its last send.
 */
using static varn.proto.IService;

namespace Kivra.Screens;

/// <summary>The home screen's sign-in dialog: a sign-in panel and a registration panel. It closes on every full login answer.</summary>
public sealed partial class PopupLogin : BasePopup
{
    public const string NAME = "PopupLogin", TEMPLATE = "Prefabs/Home/" + NAME;
    public const string NO_ACCOUNT = "Hãy cung cấp một tài khoản", NO_PASSWORD = "Hãy cung cấp một mật khẩu";
    const string POLICY_ID = "PrivacyPolicy";

    public enum Type { Login = 0, Register = 1 }

    public static PopupLogin Show(Type type)
    {
        var popup = Open<PopupLogin>(NAME, TEMPLATE).Activate();
        popup.InitData(type);
        return popup;
    }

    /// <summary>The gate of every action that needs a signed-in player: while signed out it opens the popup and answers true.</summary>
    public static bool NeedLoginFirst()
    {
        if (GamePrefs.isLoggedIn) return false;
        Show(Type.Login);
        return true;
    }

    /// <summary>The account sign-in. Neither text is trimmed.</summary>
    public static void LoginNormal(string? username, string? password)
    {
        if (string.IsNullOrEmpty(username))
        {
            Toast.Show(NO_ACCOUNT);
            return;
        }
        if (string.IsNullOrEmpty(password))
        {
            Toast.Show(NO_PASSWORD);
            return;
        }
        GamePrefs.LastLoginType = Constants.LoginType.Normal;
        Game.main.netHandler.ShowLoadingNow();
        Game.main.session.LoginNormal(username, password);
    }

    /// <summary>The social sign-in; a failed or cancelled one does nothing.</summary>
    public static void LoginFacebook() => Game.main.FB.LogIn(() =>
    {
        GamePrefs.LastLoginType = Constants.LoginType.Facebook;
        Game.main.session.LoginFacebook(Game.main.FB.UserId, Game.main.FB.TokenString);
    });

    /// <summary>Resets both panels and shows the one asked for.</summary>
    public void InitData(Type type)
    {
        // Both panels are hidden first, because ShowLogin and ShowRegister only turn their own
        // panel on. Resetting the registration panel also clears its kept credentials and draws a
        // new code.
        m_PanelLogin.SetActive(false);
        m_PanelRegister.SetActive(false);
        m_PanelLogin.DoReset();
        m_PanelRegister.DoReset();
        if (type == Type.Login) ShowLogin();
        else if (type == Type.Register) ShowRegister();
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (base.ProcessSocketData(serviceId, data)) return true;
        switch (serviceId)
        {
            case REGISTER: OnRegistered(new VectorReader(data)); break;
            // Guide answers share one service id, so lastHelp must still hold the registration
            // code for this one to be taken as the policy link.
            case GAME_GUIDE when GameData.main.lastHelp == Constants.CODE_REGISTER: OnPolicy(ISocket.Parse<CommonString>(data).value ?? ""); break;
            case LOGIN: DoRecycle(); break;
        }
        // Answers handled in the switch still give false; true comes back only when the base has
        // taken the answer.
        return false;
    }

    public static void ShowPolicy(string link) => PopupWebview.Show(link, false, null, POLICY_ID);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_PanelLogin.SetOnOpenPanelRegister(ShowRegister);
        m_PanelRegister.SetOnOpenPanelLogin(ShowLogin);
    }

    /// <summary>
    /// Leaves the other panel alone: InitData has hidden both by now, and PanelRegister.DoClickBack
    /// hides its own panel before it calls this.
    /// </summary>
    void ShowLogin()
    {
        m_TxtTitle.Text = "ĐĂNG NHẬP";
        m_PanelLogin.SetActive(true);
    }

    void ShowRegister()
    {
        m_TxtTitle.Text = "ĐĂNG KÝ";
        m_PanelRegister.SetActive(true);
    }

    /// <summary>
    /// Reads the number first and then the text, in the order of the answer. Result 0 is a refusal,
    /// which keeps the form open with a new code; any other result signs in, at once if the message
    /// is empty, otherwise when the player confirms the dialog that shows it.
    /// </summary>
    void OnRegistered(VectorReader answer)
    {
        var (result, message) = (answer.Long(), answer.TextOr(""));
        if (result == 0)
        {
            Toast.Show(message);
            m_PanelRegister.GenCaptcha();
            return;
        }
        DoRecycle();
        // Copied into locals because the dialog's callback runs later, when a reset of the panel
        // may have emptied both properties.
        var (username, password) = (m_PanelRegister.username, m_PanelRegister.password);
        if (message.Length == 0)
            LoginNormal(username, password);
        else
            PopupConfirm.Show(message, Notices.TITLE, "Đăng nhập", action1Callback: _ => LoginNormal(username, password));
    }

    /// <summary>
    /// An empty link is stored too, but the panel treats it as missing, so its next policy click
    /// asks the server again.
    /// </summary>
    void OnPolicy(string link)
    {
        m_PanelRegister.policy = link;
        ShowPolicy(link);
    }
}
