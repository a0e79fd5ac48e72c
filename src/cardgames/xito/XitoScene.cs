using Kivra.CardGames.Poker;
using static varn.proto.IService;

namespace Kivra.CardGames.Xito;

/// <summary>
/// The five-seat Xi to table: five-card stud with one hole card. The server deals, asks each player which of two cards to show, runs the
/// betting and settles; the screen sends the user's choice and moves, lays the cards out, names the hands and moves the chips.
/// The user is shown by a large avatar of their own (position 69) while their seat's avatar stays hidden; every other player by the
/// avatar of their server seat. XitoScene.Hand.cs plays the hand.
/// </summary>
public partial class XitoScene : PokerSeatScene
{
    public const int GROUP_NONE = 0, GROUP_RAISE = 1, GROUP_FOLD = 2, GROUP_CHECK = 3;
    public const int ACTION_CALL = 0, ACTION_RAISE = 1, ACTION_FOLD = 2, ACTION_CHECK = 3;
    const int OWN_AVATAR_PLACE = 0;
    const float OWN_AVATAR_SCALE = 1.2f;

    /// <summary>Seconds to choose the card to show, and seconds of a betting turn.</summary>
    public long timeSelectCard, timeTurn;

    /// <summary>The raise that the player on turn may make.</summary>
    public long toMin, toMax;

    public XitoDeck deck = null!;

    protected override int FirstAvatarPosition => Constants.GAMEPOS_ME;

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (base.ProcessSocketData(serviceId, data)) return true;
        switch (serviceId)
        {
            case POKER_DEAL: OnDealt(ISocket.Parse<DealHoleCards>(data)); break;
            case XITO_SELECT_CARD: OnCardsChosen(new VectorReader(data)); break;
            case PHOM_DRAW_CARD: OnStreet(SeatCard.ReadAll(new VectorReader(data))); break;
            case POKER_TURN: OnTurn(XitoTurn.Read(new VectorReader(data))); break;
            case POKER_CHECK: OnChecked(new VectorReader(data).Int()); break;
            case POKER_CALL: OnBet(XitoBet.Read(new VectorReader(data)), raised: false); break;
            case POKER_BET: OnBet(XitoBet.Read(new VectorReader(data)), raised: true); break;
            case POKER_FOLD: OnFolded(new VectorReader(data)); break;
            case TINH_DIEM: OnSettled(ISocket.Parse<GambResultResponse>(data)); break;
            case RESUME_GAME: OnResumed(XitoSnapshot.Read(new VectorReader(data))); break;
            case POKER_STAND_UP: OnStandingUp(new VectorReader(data).TextOr(""), data); break;
            default: ProcessSeatMessage(serviceId, data); break;
        }
        return false;
    }

    public override void LoadMoreUI()
    {
        base.LoadMoreUI();
        if (GetAvatarIngame(Constants.GAMEPOS_ME) is { } own)
        {
            panelAvatar.MoveToPlace(own, OWN_AVATAR_PLACE, false);
            own.Node.Scale = new(OWN_AVATAR_SCALE);
        }
        deck = Util.LoadTemplateWithParent(XitoDeck.TEMPLATE, gameFactory.GetPanelDeck()).Get<XitoDeck>()!;
        deck.SetOnAvatarAnchorPositionCallback(gamepos => GetAvatarAnchoredPosition(gamepos, true));
    }

    public override void SetActionGameGroup()
    {
        base.SetActionGameGroup();
        ActionItem call = new(ACTION_CALL, "Theo"), raise = new(ACTION_RAISE, "Tố"), fold = new(ACTION_FOLD, "Úp bỏ", Dark);
        actionGameGroup.AddActionGroup(GROUP_RAISE, [call, raise, fold]);
        actionGameGroup.AddActionGroup(GROUP_FOLD, [call, fold]);
        actionGameGroup.AddActionGroup(GROUP_CHECK, [new(ACTION_CHECK, "Bỏ tố"), raise, fold]);
    }

    /// <summary>The table's turn time holds both timings: the seconds to choose in its hundreds, those of a betting turn below.</summary>
    public override void InitData()
    {
        (timeSelectCard, timeTurn) = Math.DivRem(GameData.main.gamebTime, 100);
        base.InitData();
    }

    public override void DoActionGameClick(int actionId, Node button)
    {
        base.DoActionGameClick(actionId, button);
        var session = Game.main.session;
        switch (actionId)
        {
            case ACTION_CALL: session.PokerCall(); break;
            case ACTION_FOLD: session.PokerFold(); break;
            case ACTION_CHECK: session.PokerCheck(); break;
            case ACTION_RAISE: ShowRaise(); break;
        }
    }

    /// <summary>The user's seat stays hidden: their own large avatar shows them.</summary>
    public override void SetAvatarInfo(BasePlayer player, int gamepos)
    {
        if (!isMe(player.username))
        {
            base.SetAvatarInfo(player, gamepos);
            return;
        }
        if (GetAvatarIngame(player.serverPos) is not { } seat) return;
        SetStatus(STATUS_HIDE, player.serverPos, seat);
        if (GetAvatarIngame(Constants.GAMEPOS_ME) is not { } own) return;
        SetStatus(STATUS_NORMAL, Constants.GAMEPOS_ME, own);
        FillAvatar(own, player);
    }

    public override AvatarIngame? GetAvatarOf(BasePlayer player) =>
        isMe(player.username) ? GetAvatarIngame(Constants.GAMEPOS_ME) : base.GetAvatarOf(player);

    /// <summary>The stacks on the seats are the game's; the balance is not shown at the table.</summary>
    protected override void OnFrame()
    {
    }

    protected override void SetTableCaption() => SetTableInfo("default", "", tableBlind, true);

    protected override int GetChatPosition(BasePlayer player) => isMe(player.username) ? Constants.GAMEPOS_ME : base.GetChatPosition(player);

    /// <summary>Every row but the user's follows its seat round the table.</summary>
    /// <summary>The user's row keeps to the bottom edge; the others go with their seats.</summary>
    protected override void OnCanvasChanged(CanvasShift shift)
    {
        base.OnCanvasChanged(shift);
        deck.FollowCanvas(shift, seat => seat == serverPos6h ? shift.At(Anchor.Bottom) : SeatShift(shift, GetClientPos(seat)));
    }

    protected override void OnSeatPlaced(int serverPos, int clientPos, bool animate)
    {
        if (serverPos != serverPos6h) deck.LayoutCard(serverPos, clientPos, animate);
    }

    protected override void OnSeatEmptied(int serverPos) => deck.ClearCard(serverPos);

    protected override void OnMeStoodUp()
    {
        if (GetAvatarIngame(Constants.GAMEPOS_ME) is { } own) SetStatus(STATUS_HIDE, Constants.GAMEPOS_ME, own);
    }

    /// <summary>Whoever stands up takes the name of the user's hand off the table with them.</summary>
    void OnStandingUp(string username, byte[] data)
    {
        if (GetPlayerFromUsername(username) != null) deck.SetTypeCard(false, "");
        ProcessSeatMessage(POKER_STAND_UP, data);
    }

    /// <summary>Where a seat's avatar things go (ring, status, money): the user's own avatar, or the seat's.</summary>
    int AvatarPos(int serverPos) => IsMySeat(serverPos) ? Constants.GAMEPOS_ME : serverPos;

    /// <summary>Where a seat is on screen (chips, flying sums): the user's own place, or the seat's client position.</summary>
    int PlacePos(int serverPos) => IsMySeat(serverPos) ? Constants.GAMEPOS_ME : GetClientPos(serverPos);

    bool IsMySeat(int serverPos) => serverPos >= 0 && serverPos == serverPos6h;

    static Sprite? Dark => Util.LoadSpriteGameb("btn_action_dark");
}
