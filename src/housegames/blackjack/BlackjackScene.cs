using static varn.proto.IService;

namespace Kivra.HouseGames;

/// <summary>
/// The Blackjack table: three seats against the house. The server deals, judges and tells the user which buttons he may press;
/// the screen sends the user's choices and hands cards and money to <see cref="BlackjackDeck"/>. BlackjackScene.Events.cs handles the commands.
/// </summary>
public sealed partial class BlackjackScene : GamebScene
{
    /// <summary>The table root's screen under the name that the join answer leads to.</summary>
    public const string SCENE = "GameBlackJackScene";
    public const int GROUP_PLAY = 1;
    public const int ACTION_BET = BLACKJACK_BET, ACTION_READY = BLACKJACK_READY, ACTION_BET_X2 = BLACKJACK_BET_X2, ACTION_REBET = BLACKJACK_REBET;
    public const int ACTION_CLEAR = BLACKJACK_CLEARBET, ACTION_INSURANCE = BLACKJACK_INSURANCE_HOSTBLACKJACK, ACTION_HIT = BLACKJACK_HIT;
    public const int ACTION_STAND = BLACKJACK_STAND, ACTION_SURRENDER = BLACKJACK_SURRENDER, ACTION_DOUBLE = BLACKJACK_DOUBLE;
    public const int ACTION_SPLIT = BLACKJACK_SPLIT;
    public const long TABLE_MAX_BLIND = 10;
    public const string WAIT_TITLE = "Mời bạn đặt cửa";

    public int TIME_BET = 15, TIME_INSURANCE = 8, TIME_ACTION = 20;
    public float INTEVAL_DEAL = 2;

    public PanelAvatarGameb m_PanelAvatar = null!;
    public BlackjackDeck m_BlackjackDeck = null!;
    public PopupBlackjackInsurance? popupInsurance;
    public int mMyPosition = -1, mPlayer6h = -1;
    public double mLastTimeDeal;
    public bool hasRebet;

    static readonly (int Id, string Label)[] Buttons =
    [
        (ACTION_READY, "Cược"), (ACTION_BET_X2, "Cược X2"), (ACTION_REBET, "Đặt Lại"), (ACTION_CLEAR, "Huỷ"), (ACTION_INSURANCE, "Bảo Hiểm"),
        (ACTION_HIT, "Lấy Bài"), (ACTION_STAND, "Dừng"), (ACTION_SURRENDER, "Bỏ Cuộc"), (ACTION_DOUBLE, "Gấp Đôi"), (ACTION_SPLIT, "Tách Bài"),
    ];

    public int GetClientPositionFromServerPos(long pos) => ThreeSeats.ToClient(pos, mPlayer6h);

    public override void LoadMoreUI()
    {
        base.LoadMoreUI();
        HouseFelt.Lay(gameFactory, Util.LoadSpriteBlackjack("table"));
        m_BlackjackDeck = Util.LoadTemplateWithParent(BlackjackDeck.TEMPLATE, gameFactory.GetPanelDeck()).Get<BlackjackDeck>()!;
        m_PanelAvatar = Util.LoadTemplateWithParent(HouseSeats.TEMPLATE_THREE, gameFactory.GetPanelDeck()).Get<PanelAvatarGameb>()!;
        mapGamePosToAvatar = m_PanelAvatar.GetMapGamePosToAvatar([0, 1, 2], false);
        m_BlackjackDeck.SetOnAvatarAnchorPositionCallback(position => GetAvatarAnchoredPosition(position, true));
        m_BlackjackDeck.SetGatePositionFromServerPos(gate => ThreeSeats.IsSeat(gate) ? ThreeSeats.ToClient(gate, mPlayer6h) : -1);
        m_BlackjackDeck.SetGatePositionFromClientPos(gate => ThreeSeats.ToServer(gate, mPlayer6h));
        m_BlackjackDeck.SetClientPositionFromServerPos(position => GetClientPositionFromServerPos(position));
        HouseSeats.PlaceActionBar(actionGameGroup);
    }

    public override void SetActionGameGroup()
    {
        base.SetActionGameGroup();
        actionGameGroup.AddActionGroup(GROUP_PLAY, [.. Buttons.Select(button => new ActionItem(button.Id, button.Label))]);
        actionGameGroup.SetActiveGroup(GROUP_PLAY);
        ShowActions([]);
    }

    public override void InitData()
    {
        base.InitData();
        hostName = "";
        CheckActiveHost();
        lstPlayer = [.. GameData.main.lstPlayer];
        mPlayer6h = lstPlayer.FindLast(player => isMe(player.username))?.serverPos ?? -1;
        foreach (var player in lstPlayer) player.clientPos = GetClientPositionFromServerPos(player.serverPos);
        gamePlaying = false;
        HideAllAvatar();
        foreach (var player in lstPlayer)
        {
            if (player.isPlaying) gamePlaying = true;
            SetAvatarInfo(player, -1);
            if (isMe(player.username)) mMyPosition = player.clientPos;
        }
        tableBlind = GameData.main.tableBlind;
        SetTableInfo(HouseSeats.Caption(tableBlind, TABLE_MAX_BLIND), "", -1, true);
        m_BlackjackDeck.SetChipValue(tableBlind);
        if (!gamePlaying) return;
        if (GameData.main.isResume)
        {
            GameData.main.isResume = false;
            Game.main.session.ResumeGame();
            return;
        }
        Toast.Show("Bàn đang chơi. Bạn hãy đợi ít phút", 2);
        Game.main.session.BlackjackState();
    }

    public override void PlayerJoin(BasePlayer player)
    {
        player.clientPos = GetClientPositionFromServerPos(player.serverPos);
        lstPlayer.Add(player);
        SetAvatarInfo(player, -1);
    }

    public override void DoActionGameClick(int actionId, Node button)
    {
        base.DoActionGameClick(actionId, button);
        var session = Game.main.session;
        switch (actionId)
        {
            case ACTION_READY: session.BlackjackReady(); break;
            case ACTION_BET_X2: session.BlackjackBetX2(); break;
            case ACTION_REBET: session.BlackjackReBet(); break;
            case ACTION_CLEAR: session.BlackjackClearBet(); break;
            case ACTION_INSURANCE: Run(ShowInsuranceRequest(0)); break;
            case ACTION_HIT: session.BlackjackHit(); break;
            case ACTION_STAND: session.BlackjackStand(); break;
            case ACTION_SURRENDER: session.BlackjackSurrender(); break;
            case ACTION_DOUBLE: session.BlackjackDouble(); break;
            case ACTION_SPLIT: session.BlackjackSplit(); break;
        }
    }

    /// <summary>Sets a seat's money, and the user's balance when it is the user's seat. Seat -1 is nobody's.</summary>
    public void SetMoneyForPlayer(int svPos, long money)
    {
        if (!ThreeSeats.IsSeat(svPos)) return;
        var client = GetClientPositionFromServerPos(svPos);
        GetAvatarIngame(client)?.SetMoney(money);
        foreach (var player in lstPlayer.Where(player => player.serverPos == svPos)) player.balance = money;
        if (client == 0 && lstPlayer.Exists(player => player.serverPos == svPos && isMe(player.username))) GameData.main.SetBalance(money);
    }

    public int GetServerPositionFromUsername(string? username) => GetPlayerFromUsername(username)?.serverPos ?? -1;

    /// <summary>Hides every button of the bar, then shows the listed ones; the bar remembers the list.</summary>
    public void ShowActions(IReadOnlyList<int> actions)
    {
        actionGameGroup.SetActiveGroup(GROUP_PLAY);
        actionGameGroup.SetActiveActionOnGroup(actions, true, true, -1);
    }

    /// <summary>After the user's own bet the repeat buttons leave the bar; a clear brings them back.</summary>
    public void HideRebetAndBetX2(long svPos)
    {
        if (GetClientPositionFromServerPos(svPos) != 0 || !isMe((int)svPos)) return;
        var list = actionGameGroup.GetListActionIdNeedActiveOnGroup();
        if (list.Contains(ACTION_REBET) && list.Contains(ACTION_BET_X2)) hasRebet = true;
        list.RemoveAll(id => id is ACTION_REBET or ACTION_BET_X2);
        ShowActions(list);
    }

    public IEnumerable<Wait> ShowInsuranceRequest(float delay)
    {
        yield return Wait.Seconds(delay);
        var lists = m_BlackjackDeck.GetCardsToInsurance(mPlayer6h);
        if (lists.All(list => list.Count == 0)) yield break;
        popupInsurance = PopupBlackjackInsurance.Show("Bạn chọn bảo hiểm bộ bài nào?", null);
        popupInsurance.ShowGate([.. lists.Select(list => new List<int>(list))]);
    }
}
