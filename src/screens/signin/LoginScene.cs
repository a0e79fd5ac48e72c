using static varn.proto.IService;

namespace Kivra.Screens;

/// <summary>A full screen of its own for signing in, which leads to the home screen; the home screen's popup is the usual way.</summary>
public sealed partial class LoginScene : GameListener
{
    public const string VERSION_TEXT = "Version: " + Constants.VERSION;
    public const string PRESS_AGAIN = "Nhấn lần nữa để thoát";
    public const string SIGNED_IN_ELSEWHERE = "Tài khoản của bạn bị đăng nhập trên thiết bị khác";
    const float AUTO_LOGIN_DELAY = 1;
    const long QUIT_WITHIN_MS = 1500;

    // Stamped when the screen is made, so that a Back press just after it opens quits at once.
    ITimerData timeQuit = ITimerData.FromValue(0);

    public static void LoginNormal(string? username, string? password) => PopupLogin.LoginNormal(username, password);

    public void DoClickLoginNormal()
    {
        var (username, password) = (m_InputAccount.Text, m_InputPassword.Text);
        var settings = Game.main.settings;
        if (username == settings.ScreenAccessName && password == settings.ScreenAccessPassword)
        {
            Toast.Show("Cp code: " + Constants.CP_CODE);
            return;
        }
        LoginNormal(username, password);
    }

    public void DoClickRemember()
    {
        GamePrefs.Remember = !GamePrefs.Remember;
        m_BtnRememberMe.Turn(GamePrefs.Remember);
    }

    public void DoClickRegister() => Game.main.LoadScene(ScreenNames.REGISTER);

    /// <summary>Signs in from the stored account once connected; connects first otherwise.</summary>
    public void GetData()
    {
        if (Game.main.session.isConnected) CheckAutoLogin();
        else Game.main.session.Connect();
    }

    public void CheckAutoLogin()
    {
        if (!GamePrefs.CanAutoLogin) return;
        Game.main.netHandler.ShowLoadingNow();
        var (username, password) = (GamePrefs.Username, GamePrefs.Password);
        Delay(AUTO_LOGIN_DELAY, () => LoginNormal(username, password));
    }

    public override void DoEscape()
    {
        if (Core.ITimer.GetTimePassInMilliseconds(timeQuit.lastTicks) <= QUIT_WITHIN_MS)
        {
            Stage.Quit();
            return;
        }
        timeQuit = ITimerData.FromValue(0);
        Toast.Show(PRESS_AGAIN);
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        switch (serviceId)
        {
            case SOCKET_CONNECT_SUCCESS: GetData(); break;

            // The hub has filled the session from the answer, keeping the remembered password.
            case LOGIN: UpdateAdvice.Show(VersionUpdate.From(ISocket.Parse<LoginResponse>(data)), () => Game.main.LoadScene(ScreenNames.HOME)); break;
        }
        return base.ProcessSocketData(serviceId, data);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GameData.DoReset();
        GetData();
    }

    protected override void OnStarted()
    {
        m_BtnRememberMe.Turn(GamePrefs.Remember);
        m_TxtVersion.Text = VERSION_TEXT;
        m_InputAccount.Text = GamePrefs.Username;
        m_InputPassword.Text = GamePrefs.Password;
        if (GameData.main.isX2Login)
        {
            GameData.main.isX2Login = false;
            PopupConfirm.Show(SIGNED_IN_ELSEWHERE, Notices.TITLE, "Xác nhận");
        }
        else if (m_InputAccount.Text.Length == 0) m_InputAccount.Focus();
    }
}
