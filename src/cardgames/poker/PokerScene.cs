using static varn.proto.IService;

namespace Kivra.CardGames.Poker;

/// <summary>
/// The five-seat Texas hold'em table, its seat side: watching, the sit-down buttons and the buy-in, players sitting down, standing up
/// and leaving, and their stacks. Client position 0 is the user's place; a user without a seat sees the seats as the server numbers them.
/// </summary>
public partial class PokerScene : Game5Scene
{
    public const int STATUS_NORMAL = 0, STATUS_HIDE = 1, STATUS_SIT = 2;
    const int GAMEPOS_NONE = -69, BUY_IN_BLINDS = 20;

    public readonly int MAX_PLAYER = 5;

    /// <summary>The user's server seat, -1 while the user has none.</summary>
    public int serverPos6h = -1;

    public Dictionary<int, Button> mapGamePosToSit = [];

    /// <summary>Gives the seat back; its chips go back to the balance.</summary>
    public Button btnStandUp = null!;

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (base.ProcessSocketData(serviceId, data)) return true;
        switch (serviceId)
        {
            case POKER_BUYIN: OnSatDown(new PokerPlayer(ISocket.Parse<GambPlayer>(data))); break;
            case POKER_STAND_UP or LEAVE_TABLE: OnStoodUp(new VectorReader(data).TextOr("")); break;
            case POKER_RE_BUYIN: OnStack(new VectorReader(data)); break;
        }
        return false;
    }

    public override void LoadMoreUI()
    {
        base.LoadMoreUI();
        var panel = Util.LoadTemplateWithParent(PanelAvatarPoker5.TEMPLATE_POKER5, gameFactory.GetPanelDeck()).Get<PanelAvatarPoker5>()!;
        mapGamePosToAvatar = panel.GetMapGamePosToAvatar([GAMEPOS_NONE, 0, 1, 2, 3, 4], false);
        mapGamePosToAvatar.Remove(GAMEPOS_NONE);
        mapGamePosToSit = panel.GetMapGamePosToSit([0, 1, 2, 3, 4], BuyIn);
        btnStandUp = gameFactory.GetPanelDeck().Add(
            Theme.Button("Đứng dậy", () => Game.main.session.PokerStandUp(), 140, 44).Named("btnStandUp").Anchored(Anchor.TopLeft, 20, -84).Hidden());
    }

    public override void InitData()
    {
        base.InitData();
        lstPlayer = [.. GameData.main.lstPlayer];
        tableBlind = GameData.main.tableBlind > 0 ? GameData.main.tableBlind : 1000;
        SetTableInfo("Min/Max: " + Util.FormatKoinAndRoundUp(tableBlind, 1000) + "/" + Util.FormatKoinAndRoundUp(2 * tableBlind, 1000), "", -1, true);
        SetTimeRun(GameData.main.gamebTime, -1, -1);
        var me = lstPlayer.Find(player => isMe(player.username));
        serverPos6h = me?.serverPos ?? -1;
        if (me != null) GameData.main.iModel.vipLevel = me.vipLevel;
        (gamePlaying, mePlaying) = (false, false);
        LayoutAvatar();
        foreach (var player in lstPlayer)
        {
            if (player.isPlaying) gamePlaying = true;
            if (player.isPlaying && isMe(player.username)) mePlaying = true;
        }
        if (serverPos6h < 0) Toast.Show("Hãy chọn vị trí để ngồi xuống bàn chơi!", 2);
        else if (!gamePlaying) NoticeGameBegin();
        else if (!GameData.main.isResume) Toast.Show("Bàn đang chơi. Bạn hãy đợi ít phút!", 2);
        if (!GameData.main.isResume) return;
        GameData.main.isResume = false;
        Game.main.session.ResumeGame();
    }

    /// <summary>The client position of a server seat: counted on from the user's seat, or the seat itself while the user has none.</summary>
    public int GetClientPos(int serverPos, int serverPosMe = -1)
    {
        if (serverPosMe < 0) serverPosMe = Math.Max(serverPos6h, 0);
        var pos = serverPos - serverPosMe;
        return pos < 0 ? pos + MAX_PLAYER : pos;
    }

    /// <summary>Turns the seats so that the user's is at the bottom, and shows every player, or a sit-down button on each free seat.</summary>
    public void LayoutAvatar()
    {
        mapServerPosToClientPos.Clear();
        for (var seat = 0; seat < MAX_PLAYER; seat++) mapServerPosToClientPos[seat] = GetClientPos(seat);
        HideAllAvatar();
        btnStandUp.SetActive(serverPos6h >= 0);
        foreach (var player in lstPlayer) player.clientPos = GetClientPos(player.serverPos);
        for (var seat = 0; seat < MAX_PLAYER; seat++)
        {
            var player = lstPlayer.Find(player => player.serverPos == seat);
            SetStatus(player != null ? STATUS_NORMAL : serverPos6h < 0 ? STATUS_SIT : STATUS_HIDE, seat);
            if (player != null) SetAvatarInfo(player, -1);
        }
    }

    /// <summary>The look of a server seat: its avatar, nothing, or its sit-down button.</summary>
    public void SetStatus(int status, int serverPos)
    {
        GetAvatarIngame(GetClientPos(serverPos))?.Node.SetActive(status == STATUS_NORMAL);
        if (mapGamePosToSit.TryGetValue(GetClientPos(serverPos), out var sit)) sit.SetActive(status == STATUS_SIT);
    }

    public override void SetAvatarInfo(BasePlayer player, int gamepos)
    {
        base.SetAvatarInfo(player, gamepos);
        if (player is PokerPlayer poker) GetAvatarIngame(gamepos < 0 ? player.clientPos : gamepos)?.SetMoney(poker.pokerMoney);
    }

    /// <summary>A seat shows the player's stack at this table; the balance beside it changes only the record.</summary>
    public override void SetMoneyForPlayer(long money, BasePlayer? player)
    {
        if (player is PokerPlayer) player.balance = money;
        else base.SetMoneyForPlayer(money, player);
    }

    public void SetPokerMoneyForPlayer(int serverPos, long stack, PokerPlayer? player = null)
    {
        player ??= GetPlayerFromServerPos(serverPos) as PokerPlayer;
        if (player == null) return;
        player.pokerMoney = stack;
        GetAvatarIngame(player.clientPos)?.SetMoney(stack);
    }

    /// <summary>Buys in at the free seat that was tapped: twenty blinds, or the whole balance when it is less.</summary>
    void BuyIn(int clientPos)
    {
        if (serverPos6h >= 0) return;
        var amount = Math.Min(GameData.main.GetBalance(), BUY_IN_BLINDS * tableBlind);
        if (amount < 2 * tableBlind)
        {
            Toast.Show("Bạn không đủ tiền để ngồi xuống bàn chơi!", 2);
            return;
        }
        Game.main.session.PokerBuyIn(amount, clientPos, 1);
    }

    void OnSatDown(PokerPlayer player)
    {
        lstPlayer.RemoveAll(other => other.username == player.username || other.serverPos == player.serverPos);
        lstPlayer.Add(player);
        if (isMe(player.username)) serverPos6h = player.serverPos;
        LayoutAvatar();
        CheckActiveInviteAndHost();
    }

    void OnStoodUp(string username)
    {
        if (lstPlayer.RemoveAll(player => player.username == username) == 0 && !isMe(username)) return;
        if (isMe(username)) (serverPos6h, mePlaying) = (-1, false);
        LayoutAvatar();
    }

    void OnStack(VectorReader stack) => SetPokerMoneyForPlayer(stack.Int(), stack.Long());
}
