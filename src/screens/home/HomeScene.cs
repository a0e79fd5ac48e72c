namespace Kivra.Screens;

/// <summary>
/// The home screen, loaded after every connection and sign-out. It signs the player in again, shows who is signed in, checks the
/// version, walks a new player through the first profile steps and opens the player's services.
/// </summary>
public sealed partial class HomeScene : GameListener
{
    const float AUTO_LOGIN_DELAY = 0.5f;

    static ISocket Session => Game.main.session;

    static IAppLinks Links => Game.main.links;

    public void DoClickLoginNormal() => ShowLogin(register: false);

    public void DoClickRegister() => ShowLogin(register: true);

    public void DoClickLoginFB() => LoginFacebook();

    public void DoClickInfo() => Links.ShowMyInfo();

    public void DoClickMission() => Links.ShowMission();

    public void DoClickRank()
    {
        if (!Links.NeedLoginFirst()) Links.ShowRank();
    }

    public void DoClickInbox()
    {
        if (!Links.NeedLoginFirst()) Links.ShowInbox();
    }

    public void DoClickFeedback() => ShowFeedback();

    public void DoClickFanpage() => Util.OpenURL(Config.main.facebook);

    public void DoClickShop()
    {
        if (!Links.NeedLoginFirst()) Links.ShowShop("Cashout");
    }

    public void DoClickTopup()
    {
        if (!Links.NeedLoginFirst()) Links.ShowShop("");
    }

    public void DoClickLogout() => PopupConfirm.Show("Bạn có đồng ý đăng xuất?", Notices.TITLE, "Huỷ", "Đồng ý", action2Callback: _ =>
    {
        Session.Logout();
        Game.main.LoadScene(ScreenNames.HOME);
    });

    /// <summary>Brings the screen up to date with the connection and the sign-in.</summary>
    public void InitData()
    {
        if (!Session.isConnected)
        {
            Session.Connect();
            return;
        }
        Links.ShowMinigamePort();
        m_PanelHomeGame.InitData();
        Session.GetHomeEvent();
        Session.GetBoomEvent();
        m_PanelInfo.SetActive(false);
        m_PanelLogin.SetActive(false);
        m_GoLogout.SetActive(GamePrefs.isLoggedIn);
        if (GamePrefs.isLoggedIn)
        {
            m_PanelInfo.SetActive(true);
            SetPlayerInfo(avatarOnly: false);
            Session.UpdateBalance();
            Session.GetMoreConfig();
            return;
        }
        m_PanelLogin.SetActive(true);
        GameData.DoReset();
        if (!GamePrefs.onRecoverPwd) AutoLogin();
    }

    public void SetPlayerInfo(bool avatarOnly)
    {
        m_Avatar.SetData(GameData.main.iModel);
        if (avatarOnly) return;
        var user = GameData.main.iModel;
        m_TxtName.Text = user.screenname.Length > 0 ? user.screenname : user.username;
        m_TxtLevel.Text = $"Lvl. {user.level}";
        m_BoxMoney.SetMoney(GameData.main.GetBalance());
    }

    /// <summary>Asks for one missing part of a new player's profile at a time; each popup's success asks for the next.</summary>
    public void CheckUpdateInfo()
    {
        var user = GameData.main.iModel;
        if (user.screenname.Length == 0)
            Links.ShowUpdateScreenname(() =>
            {
                m_TxtName.Text = GameData.main.iModel.screenname;
                CheckUpdateInfo();
            });
        else if (user.gender <= 0 && user.avatarUrl.Length == 0)
            Links.ShowUpdateGender(() =>
            {
                m_Avatar.SetData(GameData.main.iModel);
                CheckUpdateInfo();
            });
        else if (GameData.main.CheckOpenUpdatePhone(user.userProto?.mobile))
            ShowRegisterPhone();
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        switch (serviceId)
        {
            case IService.LOGIN: OnSignedIn(ISocket.Parse<LoginResponse>(data)); break;
            case IService.JOIN_TABLE: OnJoinTable(ISocket.Parse<JoinTableResponse>(data)); break;
            // The portrait popup, wherever it was opened, records the new portrait as it takes the same answer: draw it after.
            case IService.UPDATE_GENDER: Stage.Post(() => m_Avatar.SetData(GameData.main.iModel)); break;
        }
        return base.ProcessSocketData(serviceId, data);
    }

    public override bool ProcessHttpResponseData(int id, string data)
    {
        if (id == HttpResponseData.UPLOAD_AVATAR && JsonMembers.ReadObject(data)?.Text("link") is { Length: > 0 } link)
        {
            var user = GameData.main.iModel;
            user.avatarUrl = link;
            m_Avatar.LoadHttpAvatar(link, picture => user.spriteUrl = picture);
        }
        return base.ProcessHttpResponseData(id, data);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The player comes back here from every game; the tiles scrolled out of view or under another tab count as shown here too,
        // so that the first time back does not wait for them to be made again.
        Sprites.KeepPicturesOf(Node);
        SoundHandlerEditor.Create();
        m_Avatar.SetOnClickAvatarCallback(_ => DoClickInfo());
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // With the pictures it shows now.
        Sprites.KeepPicturesOf(Node);
    }

    protected override void OnStarted()
    {
        m_TxtVersion.Text = "Version: " + Constants.VERSION;
        m_GoFanpage.SetActive(Config.main.facebook.Length > 0);
        m_GoMission.SetActive(!ISocket.isOnSvTestOrSubmit);
        if (GameData.main.isX2Login)
        {
            GameData.main.isX2Login = false;
            PopupConfirm.Show("Tài khoản của bạn bị đăng nhập trên thiết bị khác", Notices.TITLE, "Xác nhận");
        }
        InitData();
    }

    protected override void OnFrame()
    {
        if (!GamePrefs.isLoggedIn) return;
        GameData.main.UpdateBalanceUI(m_BoxMoney);
        m_NotifyInbox.SetNotify(GameData.main.unreadMsg);
        m_NotifyMission.SetNotify(GameData.main.moreConfig.countMission);
    }

    static void AutoLogin()
    {
        switch (GamePrefs.LastLoginType)
        {
            case Constants.LoginType.Facebook:
                LoginFacebook();
                break;
            case Constants.LoginType.Normal when GamePrefs.CanAutoLogin:
                var (username, password) = (GamePrefs.Username, GamePrefs.Password);
                Game.main.netHandler.ShowLoadingNow();
                Game.main.netHandler.SetLoadingContent("Tự động đăng nhập...");
                Game.main.netHandler.Delay(AUTO_LOGIN_DELAY, () => Links.LoginNormal(username, password));
                break;
        }
    }

    void OnSignedIn(LoginResponse answer)
    {
        var advice = VersionUpdate.From(answer);
        switch (advice.action)
        {
            case VersionUpdate.ACT_RECOMMEND_UPDATE:
                ShowUpdateAdvice(advice.message, advice.wap, later: CheckUpdateInfo);
                break;
            case VersionUpdate.ACT_FORCE_UPDATE:
                ShowUpdateAdvice(advice.message, advice.wap, later: null);
                break;
            default:
                CheckUpdateInfo();
                break;
        }
        if (GamePrefs.onRecoverPwd)
        {
            GamePrefs.onRecoverPwd = false;
            Links.ShowUpdatePwd();
        }
        InitData();
    }

    void OnJoinTable(JoinTableResponse answer)
    {
        var resume = !string.IsNullOrEmpty(answer.turn);
        if (resume) GameData.main.gamecodeParent = answer.turn;
        GameScene.DoJoinTable(answer, resume);
        if (resume) Session.GetResumeInfo();
    }
}
