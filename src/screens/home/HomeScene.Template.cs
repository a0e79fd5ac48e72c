/*
 * Lays out the home screen: a bar along the top, the games and events in the middle, and the
 * top-up button, version and small buttons along the bottom. Build creates the controls and stores
 * in fields those that the rest of the class has to reach later, while clicks go to the class's
 * own handlers. The player's panel and the sign-in buttons share the top left corner and both
 * start hidden.
 */
namespace Kivra.Screens;

partial class HomeScene
{
    /// <summary>
    /// ListTop is the distance from the screen's top to the game list; it is more than BarHeight,
    /// which leaves 16 between the bar and the list.
    /// </summary>
    const float Margin = 24, BarHeight = 88, ButtonSize = 50, ListTop = 104;

    static readonly Brush BarShade = Brush.Vertical(Theme.Ink.WithAlpha(0.8f), Theme.Ink.WithAlpha(0.45f));

    /// <summary>
    /// These are null until Build has run, so nothing may touch them before that.
    /// </summary>
    Node m_PanelInfo = null!, m_PanelLogin = null!, m_GoMission = null!, m_GoFanpage = null!, m_GoLogout = null!;
    Label m_TxtVersion = null!, m_TxtName = null!, m_TxtLevel = null!;
    BoxMoney m_BoxMoney = null!;
    INotify m_NotifyInbox = null!, m_NotifyMission = null!;
    PanelHomeGame m_PanelHomeGame = null!;
    IAvatar m_Avatar = null!;

    /// <summary>
    /// Items in the bar are centred by half the height left over: the avatar of 66 in a bar of 88
    /// starts 11 down, the buttons of 50 start 19 down. The middle layer is anchored by its centre,
    /// so its offset is worked out from its top edge: 360 is half of a height of 720, less 104 for
    /// ListTop, less half of the layer's own height.
    /// </summary>
    protected override Node Build() => CanvasManager.Screen(
        Theme.Backdrop(),
        new Box(BarShade).High(BarHeight).Anchored(Anchor.Top).Pivoted(Anchor.Top).StretchedX().Named("Bar"),
        PlayerPanel().Anchored(Anchor.TopLeft, Margin, -(BarHeight - HomeAvatar.Size) / 2).Pivoted(Anchor.TopLeft),
        LoginPanel().Anchored(Anchor.TopLeft, Margin, -(BarHeight - 50) / 2).Pivoted(Anchor.TopLeft),
        Row(12,
            Theme.IconButton("shop", DoClickShop, ButtonSize),
            Theme.IconButton("chart", DoClickRank, ButtonSize),
            m_GoMission = Badged(Theme.IconButton("check", DoClickMission, ButtonSize), m_NotifyMission = new INotify()),
            Badged(Theme.IconButton("mail", DoClickInbox, ButtonSize), m_NotifyInbox = new INotify()))
            .Anchored(Anchor.TopRight, -Margin, -(BarHeight - ButtonSize) / 2).Pivoted(Anchor.TopRight),
        Layer(
                (m_PanelHomeGame = new PanelHomeGame(PanelHomeEvent.Width + PanelHomeGame.Gap)).Node.Stretched(),
                new HomeEventPort().Node.Anchored(Anchor.BottomLeft).Pivoted(Anchor.BottomLeft))
            .High(PanelHomeGame.TabsHeight + PanelHomeGame.Gap + PanelHomeGame.ListHeight)
            .Anchored(Anchor.Center, 0, 360 - ListTop - (PanelHomeGame.TabsHeight + PanelHomeGame.Gap + PanelHomeGame.ListHeight) / 2)
            .StretchedX(Margin + 12, Margin + 12),
        Theme.MainButton("NẠP KVO", DoClickTopup, 230, 58).Named("Topup").Anchored(Anchor.Bottom, 0, 18),
        m_TxtVersion = Theme.Bold(size: Theme.Small, color: Theme.Muted).Anchored(Anchor.BottomLeft, Margin, 14).Pivoted(Anchor.BottomLeft),
        Row(12,
            m_GoFanpage = Theme.IconButton("globe", DoClickFanpage, 44).Named("Fanpage"),
            Theme.IconButton("chat", DoClickFeedback, 44).Named("Feedback"),
            new ButtonSoundControl(Theme.IconSwitch("music", 44).Named("Music"), Theme.IconSwitch("sound", 44).Named("SFX")),
            m_GoLogout = Theme.IconButton("exit", DoClickLogout, 44).Named("Logout"))
            .Anchored(Anchor.BottomRight, -Margin, 16).Pivoted(Anchor.BottomRight));

    /// <summary>Who is signed in and what they hold; a tap on the name opens the profile.</summary>
    Node PlayerPanel() => m_PanelInfo = Row(14,
        (m_Avatar = new HomeAvatar()).Node,
        new Button(DoClickInfo).Named("Info").Sized(170, HomeAvatar.Size).Holding(
            Column(2,
                    m_TxtName = Theme.Bold(size: Theme.Large).Within(170),
                    m_TxtLevel = Theme.Bold(size: Theme.Small, color: Theme.Muted))
                .Aligned(Anchor.Left).Anchored(Anchor.Left).Pivoted(Anchor.Left)),
        Gap(0), (m_BoxMoney = new BoxMoney()).Node).Hidden();

    /// <summary>
    /// The height of 50 must agree with the 50 that Build uses to centre this row in the bar.
    /// </summary>
    Node LoginPanel() => m_PanelLogin = Row(12,
        Theme.Button("Đăng nhập", DoClickLoginNormal, 160, 50),
        Theme.Button("Đăng ký", DoClickRegister, 140, 50),
        Theme.Button("Facebook", DoClickLoginFB, 150, 50)).Hidden();

    /// <summary>
    /// The badge becomes a child of the button, so hiding the button, as with m_GoMission, hides
    /// its badge too.
    /// </summary>
    static Node Badged(Button button, INotify badge) => button.Holding(badge.Node.Anchored(Anchor.TopRight, 4, 4));
}
