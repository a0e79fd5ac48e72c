using static varn.proto.IService;

namespace Kivra.CardGames.Poker;

/// <summary>
/// The seats of the five-seat buy-in tables (Poker, Xi to): watching, the sit-down buttons and the buy-in, players sitting down,
/// standing up, leaving and buying in again, their stacks, and the seat rotation that puts the user at the bottom.
/// <para>
/// Each seat keeps its avatar for the whole visit: avatars, turn timers, status texts and sit-down buttons are addressed by server
/// seat, and the rotation only moves them on screen. Places on screen (avatar and dealer-button places, effects, chat bubbles) are
/// addressed by client position, counted on from the user's seat. A table reads its own messages and hands the seat ones to
/// <see cref="ProcessSeatMessage"/>, when its own order of play allows.
/// </para>
/// </summary>
public abstract class PokerSeatScene : Game5Scene
{
    public const int STATUS_NORMAL = 0, STATUS_HIDE = 1, STATUS_SIT = 2;
    const int BUY_IN_MIN_BLINDS = 20, BUY_IN_MAX_BLINDS = 400;
    const float TOAST_SECONDS = 2, CHAT_SECONDS = 2.5f, CHAT_TURN_OFFSET = 50, MOST_RESUME_SECONDS = 5;

    public readonly int MAX_PLAYER = 5;

    /// <summary>The user's server seat, -1 while the user has none.</summary>
    public int serverPos6h = -1;

    /// <summary>Server seat → its sit-down button.</summary>
    public Dictionary<int, Button> mapGamePosToSit = [];

    /// <summary>Client position → where an avatar stands there, in UI-layer coordinates.</summary>
    public readonly Dictionary<int, Vector2> mapGamePosToAvatarPos = [];

    /// <summary>Client position → where the dealer button of that place sits, in UI-layer coordinates.</summary>
    public readonly Dictionary<int, Vector2> mapGamePosToDealerPos = [];

    /// <summary>Gives the seat back; its chips go back to the balance.</summary>
    public Button m_GoStand = null!;

    protected PanelAvatarPoker5 panelAvatar = null!;

    /// <summary>The position of the layout's first avatar: none at the Poker table, the user's own large avatar at Xi to.</summary>
    protected virtual int FirstAvatarPosition => Constants.GAMEPOS_NONE;

    /// <summary>Whether the snapshot of a resumed visit is awaited or being read: seats then jump to their places.</summary>
    protected bool isResuming { get; private set; }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        // The table reads the snapshot after the base; what it places meanwhile jumps, and what moves after it glides again.
        if (serviceId == RESUME_GAME && isResuming) Run(EndResumeNextFrame());
        return base.ProcessSocketData(serviceId, data);
    }

    public override void LoadMoreUI()
    {
        base.LoadMoreUI();
        panelAvatar = Util.LoadTemplateWithParent(PanelAvatarPoker5.TEMPLATE_POKER5, gameFactory.GetPanelDeck()).Get<PanelAvatarPoker5>()!;
        mapGamePosToAvatar = panelAvatar.GetMapGamePosToAvatar([FirstAvatarPosition, 0, 1, 2, 3, 4], false);
        mapGamePosToAvatar.Remove(Constants.GAMEPOS_NONE);
        mapGamePosToSit = panelAvatar.GetMapGamePosToSit([0, 1, 2, 3, 4], BuyIn);
        m_GoStand = gameFactory.GetPanelDeck().Add(
            Theme.Button("Đứng dậy", DoClickStandUp, 140, 44).Named("btnStandUp").Anchored(Anchor.TopLeft, 20, -84).Hidden());
    }

    public override void InitData()
    {
        base.InitData();
        foreach (var (pos, avatar) in mapGamePosToAvatar)
        {
            mapGamePosToAvatarPos[pos] = avatar.GetAnchoredPosition(true);
            mapGamePosToDealerPos[pos] = avatar.GetHostAnchoredPosition(true);
        }
        lstPlayer = [.. GameData.main.lstPlayer];
        tableBlind = GameData.main.tableBlind > 0 ? GameData.main.tableBlind : 1000;
        SetTableCaption();
        SetTimeRun(GameData.main.gamebTime, -1, -1);
        var me = lstPlayer.Find(player => isMe(player.username));
        serverPos6h = me?.serverPos ?? -1;
        if (me != null) GameData.main.iModel.vipLevel = me.vipLevel;
        (gamePlaying, mePlaying) = (false, false);
        HideAllAvatar();
        SetActiveButtonStandUp(serverPos6h >= 0);
        if (serverPos6h < 0) ShowSitAction();
        isResuming = GameData.main.isResume;
        LayoutAvatar();
        foreach (var player in lstPlayer)
        {
            if (player.isPlaying) gamePlaying = true;
            if (player.isPlaying && isMe(player.username)) mePlaying = true;
            SetAvatarInfo(player, -1);
        }
        if (serverPos6h < 0) ShowToast("Hãy chọn vị trí để ngồi xuống bàn chơi!", TOAST_SECONDS);
        else if (!gamePlaying) NoticeGameBegin();
        else if (!isResuming) ShowToast("Bàn đang chơi. Bạn hãy đợi ít phút!", TOAST_SECONDS);
        OnSeatsReady();
        if (!isResuming) return;
        GameData.main.isResume = false;
        Game.main.session.ResumeGame();
        // A refused snapshot never comes.
        Delay(MOST_RESUME_SECONDS, () => isResuming = false);
    }

    IEnumerable<Wait> EndResumeNextFrame()
    {
        yield return Wait.NextFrame;
        isResuming = false;
    }

    /// <summary>The caption over the felt, set once the blind is known.</summary>
    protected virtual void SetTableCaption() =>
        SetTableInfo("Min/Max: " + Util.FormatKoinAndRoundUp(tableBlind, 1000) + "/" + Util.FormatKoinAndRoundUp(2 * tableBlind, 1000), "", -1, true);

    /// <summary>The end of the start step, before a resumed visit asks for its snapshot: where a table shows the hand already running.</summary>
    protected virtual void OnSeatsReady() { }

    public void DoClickStandUp() => Game.main.session.PokerStandUp();

    public void SetActiveButtonStandUp(bool active) => m_GoStand.SetActive(active);

    /// <summary>The seat messages: sitting down (500), standing up (501), leaving (52) and buying in again (516). False for any other.</summary>
    protected bool ProcessSeatMessage(int serviceId, byte[] data)
    {
        switch (serviceId)
        {
            case POKER_BUYIN: OnSatDown(new PokerPlayer(ISocket.Parse<GambPlayer>(data))); return true;
            case POKER_STAND_UP: OnStoodUp(new VectorReader(data).TextOr("")); return true;
            case LEAVE_TABLE: OnLeft(new VectorReader(data).TextOr("")); return true;
            case POKER_RE_BUYIN:
                var values = new VectorReader(data);
                OnAutoBuyIn(values.Int(), values.Long());
                return true;
            default: return false;
        }
    }

    /// <summary>
    /// The client position of a server seat: counted on from the user's seat (or the given one). A user without a seat sees the seats
    /// as the server numbers them, so that each has a place of its own.
    /// </summary>
    public int GetClientPos(int serverPos, int serverPosMe = -1)
    {
        if (serverPosMe < 0) serverPosMe = Math.Max(serverPos6h, 0);
        var pos = serverPos - serverPosMe;
        return pos < 0 ? pos + MAX_PLAYER : pos;
    }

    /// <summary>The place of a client position on screen; (0, 0) for a position without one.</summary>
    public override Vector2 GetAvatarAnchoredPosition(int gamepos, bool relativeInCanvasSpace) =>
        relativeInCanvasSpace ? mapGamePosToAvatarPos.GetValueOrDefault(gamepos) : base.GetAvatarAnchoredPosition(gamepos, false);

    /// <summary>The places of client positions move with the anchors that they hang on.</summary>
    public override Vector2 SeatShift(CanvasShift shift, int gamepos) => shift.At(panelAvatar.PlaceAnchor(gamepos));

    protected override void OnCanvasChanged(CanvasShift shift)
    {
        foreach (var places in new[] { mapGamePosToAvatarPos, mapGamePosToDealerPos })
            foreach (var pos in places.Keys.ToList()) places[pos] += SeatShift(shift, pos);
    }

    /// <summary>Where the dealer button goes for a server seat: the dealer-button place of its client position, (0, 0) when unknown.</summary>
    public Vector2 GetDealerAnchorPosition(int serverPos) =>
        serverPos < 0 ? Vector2.Zero : mapGamePosToDealerPos.GetValueOrDefault(GetClientPos(serverPos));

    /// <summary>Moves every seat to the place of its client position: at once on a resumed visit, else gliding there.</summary>
    public void LayoutAvatar()
    {
        mapServerPosToClientPos.Clear();
        var animate = !isResuming;
        for (var seat = 0; seat < MAX_PLAYER; seat++)
        {
            var clientPos = GetClientPos(seat);
            mapServerPosToClientPos[seat] = clientPos;
            if (lstPlayer.Find(player => player.serverPos == seat) is { } player) player.clientPos = clientPos;
            else if (serverPos6h >= 0) SetStatus(STATUS_HIDE, seat);
            if (GetAvatarIngame(seat) is { } avatar)
            {
                avatar.gamepos = seat;
                panelAvatar.MoveToPlace(avatar, clientPos, animate);
            }
            OnSeatPlaced(seat, clientPos, animate);
        }
        OnSeatsPlaced(animate);
    }

    /// <summary>A seat has gone to the place of a client position: its cards and chips follow it.</summary>
    protected virtual void OnSeatPlaced(int serverPos, int clientPos, bool animate) { }

    /// <summary>Every seat has gone to its place: the dealer button follows the dealer.</summary>
    protected virtual void OnSeatsPlaced(bool animate) { }

    /// <summary>Every seat without a player offers its sit-down button.</summary>
    public void ShowSitAction()
    {
        for (var seat = 0; seat < MAX_PLAYER; seat++)
        {
            if (GetPlayerFromServerPos(seat) != null) continue;
            SetStatus(STATUS_SIT, seat);
            if (GetAvatarIngame(seat) is { } avatar) avatar.gamepos = seat;
        }
    }

    /// <summary>The look of a server seat: its avatar, nothing, or its sit-down button. Unknown looks change nothing.</summary>
    public AvatarIngame? SetStatus(int status, int serverPos, AvatarIngame? avatar = null)
    {
        if (status is not (STATUS_NORMAL or STATUS_HIDE or STATUS_SIT)) return avatar;
        avatar ??= GetAvatarIngame(serverPos);
        avatar?.SetPlay(status == STATUS_NORMAL, false);
        avatar?.Node.SetActive(status == STATUS_NORMAL);
        if (mapGamePosToSit.TryGetValue(serverPos, out var sit)) sit.SetActive(status == STATUS_SIT);
        return avatar;
    }

    public override void HideAllAvatar()
    {
        foreach (var (pos, avatar) in mapGamePosToAvatar) SetStatus(STATUS_HIDE, pos, avatar);
    }

    /// <summary>The seat's avatar shows the player, their stack and the host mark.</summary>
    public override void SetAvatarInfo(BasePlayer player, int gamepos)
    {
        if (GetAvatarIngame(player.serverPos) is not { } avatar) return;
        SetStatus(STATUS_NORMAL, player.serverPos, avatar);
        FillAvatar(avatar, player);
    }

    /// <summary>Writes a player into an avatar: seat, names, the stack at this table, VIP level, picture and host mark.</summary>
    protected void FillAvatar(AvatarIngame avatar, BasePlayer player)
    {
        var stack = player is PokerPlayer poker ? poker.pokerMoney : player.balance;
        avatar.SetInfo(player.serverPos, player.screenname, player.username, stack, player.vipLevel, player.gender, player.avatarUrl);
        avatar.CheckActiveHost(hostName);
    }

    /// <summary>The avatar that shows a player: their seat's.</summary>
    public virtual AvatarIngame? GetAvatarOf(BasePlayer player) => GetAvatarIngame(player.serverPos);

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
        GetAvatarOf(player)?.SetMoney(stack);
    }

    /// <summary>A newcomer from the room: seated only where the layout has an avatar for their seat.</summary>
    public override void PlayerJoin(BasePlayer player)
    {
        if (GetAvatarIngame(player.serverPos) == null) return;
        player.clientPos = GetClientPos(player.serverPos);
        if (!gamePlaying) ShowToast("Ván bài sẽ bắt đầu trong giây lát!", TOAST_SECONDS);
        else if (!player.isPlaying) GetAvatarOf(player)?.SetStatus("Đang chờ");
        lstPlayer.RemoveAll(other => other.username == player.username);
        lstPlayer.Add(player);
        SetAvatarInfo(player, -1);
    }

    /// <summary>A seat is left: it goes dark while the user sits, else it offers its sit-down button.</summary>
    public override void PlayerLeave(int gamepos)
    {
        if (GetAvatarIngame(gamepos) is { } avatar) SetStatus(serverPos6h >= 0 ? STATUS_HIDE : STATUS_SIT, gamepos, avatar);
        OnSeatEmptied(gamepos);
    }

    /// <summary>A seat has no player any more: its cards go and the dealer button with them when it sat there.</summary>
    protected virtual void OnSeatEmptied(int serverPos) { }

    /// <summary>The user has stood up: what the table shows of the user's own hand goes.</summary>
    protected virtual void OnMeStoodUp() { }

    /// <summary>A chat line shows as a bubble at the sender's place; a sender without a seat is not heard.</summary>
    public override void HandleChatIngame(string? usernameFrom, string? msg)
    {
        if (string.IsNullOrEmpty(usernameFrom) || string.IsNullOrEmpty(msg)) return;
        if (GetPlayerFromUsername(usernameFrom) is not { } sender) return;
        AddChatLog(usernameFrom, msg);
        gameEffect.AddChatToPos(GetChatPosition(sender), msg, CHAT_SECONDS, Vector2.Zero, CHAT_TURN_OFFSET, true);
    }

    /// <summary>Where a player's chat bubble shows: the client position of their seat.</summary>
    protected virtual int GetChatPosition(BasePlayer player) => GetClientPos(player.serverPos);

    /// <summary>The buy-in at a tapped free seat: between twenty blinds and four hundred, never more than the balance.</summary>
    void BuyIn(int serverPos)
    {
        if (serverPos < 0) return;
        var (min, max) = BuyInRange(tableBlind, GameData.main.GetBalance());
        var popup = PopupSetBlind.Show("Mua vào", "Đồng ý", "Huỷ", chosen =>
        {
            Game.main.session.PokerBuyIn(chosen.GetBlind(), serverPos, 1);
            chosen.DoRecycle();
        }, null, "Buyin");
        popup.SetValueRange(min, max, 0);
    }

    /// <summary>The amounts a buy-in may take: a balance below twenty blinds buys in with all of it.</summary>
    public static (long Min, long Max) BuyInRange(long blind, long balance)
    {
        var max = Math.Min(BUY_IN_MAX_BLINDS * blind, balance);
        return (Math.Min(max, BUY_IN_MIN_BLINDS * blind), max);
    }

    void OnSatDown(PokerPlayer player)
    {
        lstPlayer.RemoveAll(other => other.username == player.username || other.serverPos == player.serverPos);
        lstPlayer.Add(player);
        player.clientPos = GetClientPos(player.serverPos);
        if (isMe(player.username))
        {
            serverPos6h = player.serverPos;
            LayoutAvatar();
            SetActiveButtonStandUp(true);
        }
        SetAvatarInfo(player, -1);
    }

    void OnStoodUp(string username)
    {
        if (GetPlayerFromUsername(username) is not { } player) return;
        lstPlayer.Remove(player);
        OnSeatEmptied(player.serverPos);
        if (!isMe(username))
        {
            PlayerLeave(player.serverPos);
            return;
        }
        (mePlaying, serverPos6h) = (false, -1);
        actionGameGroup.SetActiveGroup(ActionGameGroup.GROUP_NONE);
        SetActiveButtonStandUp(false);
        OnMeStoodUp();
        // Back to the seats as the server numbers them, so that each free seat's button stands in a place of its own.
        LayoutAvatar();
        ShowSitAction();
    }

    void OnLeft(string username)
    {
        if (isMe(username))
        {
            Game.main.LoadScene(TABLE_SCENE);
            return;
        }
        if (GetPlayerFromUsername(username) is not { } player) return;
        PlayerLeave(player.serverPos);
        lstPlayer.Remove(player);
    }

    void OnAutoBuyIn(int serverPos, long stack)
    {
        foreach (var player in lstPlayer.Where(player => player.serverPos == serverPos).OfType<PokerPlayer>().ToList())
        {
            player.pokerMoney = stack;
            ShowToast((player.screenname.Length > 0 ? player.screenname : player.username) + " tự động mua vào " + Util.FormatKoinK(stack) + " Kvo", TOAST_SECONDS);
            SetAvatarInfo(player, -1);
        }
    }
}
