/*
 * Receives the table's socket messages, turns them into changes of the player records and round
 * flags, and shows those on the avatars, the action bar and the effects layer. OnCreated finds the
 * shared controls under the table root and wires their callbacks; OnStarted then lets the game set
 * up its actions and data. Seating goes through two maps: mapServerPosToClientPos turns the
 * server's seat into a client position, and mapGamePosToAvatar turns that into an avatar. This
 * class only reads the avatar map, so a game screen has to fill it, and the seat map must be set
 * before PlayerJoin can seat anyone.
 */
using static varn.proto.IService;

namespace Kivra.Table;

/// <summary>
/// The base of the seated tables: seats and their avatars, the action bar, the effects layer and the commands that every table
/// answers alike. A game screen overrides the steps it needs and calls the base first.
/// </summary>
public abstract partial class GamebScene : GameScene
{
    public const int STATE_BEFORE_START = 1, STATE_PLAYING = 2, STATE_END_WIN = 3, STATE_END_LOOSE = 4;
    const float CHAT_SECONDS = 2.5f, CHAT_TURN_OFFSET = 50;

    public int mGameState = STATE_BEFORE_START;
    /// <summary>
    /// Keyed by client position, in the shape that PanelAvatarGameb.GetMapGamePosToAvatar returns.
    /// </summary>
    public Dictionary<int, AvatarIngame> mapGamePosToAvatar = [];
    public readonly Dictionary<int, int> mapServerPosToClientPos = [];
    public List<BasePlayer> lstPlayer = [];
    public GameFactory gameFactory = null!;
    public ActionGameGroup actionGameGroup = null!;
    public GameEffect gameEffect = null!;
    public long tableBlind;

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        // True means the message is used up. An override that calls this first and stops on true
        // still sees chat, results and resume, but not JOIN_TABLE; it reacts to a newcomer by
        // overriding PlayerJoin.
        if (base.ProcessSocketData(serviceId, data)) return true;
        switch (serviceId)
        {
            case GAMEB_CHAT: OnChat(ISocket.Parse<CommonVectorValue>(data)); return false;
            case JOIN_TABLE: OnPlayerJoined(ISocket.Parse<JoinTableResponse>(data)); return true;
            case TINH_DIEM: OnRoundSettled(ISocket.Parse<GambResultResponse>(data)); return false;
            // Setting mePlaying also makes the back button ask for confirmation and holds back the
            // balance update in OnFrame.
            case RESUME_GAME: (gamePlaying, mePlaying) = (true, true); return false;
            default: return false;
        }
    }

    public override void FillDataJackpot()
    {
        base.FillDataJackpot();
        gameFactory.GetJackpotHandler().SetMoneyData(GameData.main.GetJackpotFromCode(GameData.main.gamecodeParent), "");
    }

    public override void OnMeChat(string msg)
    {
        base.OnMeChat(msg);
        // The line is sent and then shown here at once, without waiting for an answer.
        Game.main.session.SendGamebChat(msg);
        HandleChatIngame(GameData.main.iModel.username, msg);
    }

    public virtual void LoadMoreUI() { }

    public virtual void SetActionGameGroup() { }

    public virtual void SetMoneyForPlayer(long money, BasePlayer? player)
    {
        if (player == null) return;
        // The record is updated even when the seat has no avatar to show it.
        player.balance = money;
        GetAvatarIngame(player.clientPos)?.SetMoney(money);
    }

    /// <summary>A newcomer is seated only where the seat map knows their seat.</summary>
    public virtual void PlayerJoin(BasePlayer player)
    {
        // The fallback is -1 because 0 is a real client position in the seat layouts.
        player.clientPos = mapServerPosToClientPos.GetValueOrDefault(player.serverPos, -1);
        if (player.clientPos != -1)
        {
            lstPlayer.Add(player);
            SetAvatarInfo(player, -1);
            // Filling in the avatar leaves its host mark as it was, so the marks are worked out
            // again once the new username is in place.
            CheckActiveInviteAndHost();
        }
        if (!gamePlaying) ShowToast("Ván bài sẽ bắt đầu trong giây lát!", 2);
    }

    /// <summary>
    /// Clears the seat's picture only; the player's record stays in lstPlayer.
    /// </summary>
    public virtual void PlayerLeave(int gamepos) => GetAvatarIngame(gamepos)?.SetPlay(false, false);

    public virtual void PlayerChangeReadyStatus(string username, bool ready, bool makeUI, int gamepos)
    {
        if (GetPlayerFromUsername(username) is not { } player) return;
        player.ready = ready;
        // The flag is stored in every case, but the seat shows it only between rounds and when
        // makeUI is set.
        if (gamePlaying || !makeUI) return;
        GetAvatarIngame(gamepos < 0 ? player.clientPos : gamepos)?.SetReady(ready);
    }

    /// <summary>
    /// With the list 0, 4, 3, 2, 1, server seat 3 and client position 0, server seats 3, 2, 1, 0, 4
    /// go to client positions 0, 4, 3, 2, 1.
    /// </summary>
    public virtual void SetServerPosToClientPos(int serverPos0, IReadOnlyList<int>? lstGamePos, int clientPos0) =>
        SeatMap.Rotate(mapServerPosToClientPos, serverPos0, lstGamePos, clientPos0);

    public virtual void DoActionGameClick(int actionId, Node button) { }

    public virtual void DoAvatarClick(AvatarIngame avatar) { }

    public virtual void HideAllAvatar()
    {
        foreach (var avatar in mapGamePosToAvatar.Values) avatar.SetPlay(false, false);
    }

    public virtual void SetAvatarInfo(BasePlayer player, int gamepos)
    {
        if (gamepos < 0) gamepos = player.clientPos;
        GetAvatarIngame(gamepos)?.SetInfo(gamepos, player.screenname, player.username, player.balance, player.vipLevel, player.gender, player.avatarUrl);
    }

    public virtual Vector2 GetAvatarAnchoredPosition(int gamepos, bool relativeInCanvasSpace) =>
        GetAvatarIngame(gamepos)?.GetAnchoredPosition(relativeInCanvasSpace) ?? Vector2.Zero;

    /// <summary>A line with no sender or no text is dropped.</summary>
    public virtual void HandleChatIngame(string? usernameFrom, string? msg)
    {
        if (string.IsNullOrEmpty(usernameFrom) || string.IsNullOrEmpty(msg)) return;
        AddChatLog(usernameFrom, msg);
        // A sender without a record still enters the log, and the effects layer gets position -1.
        gameEffect.AddChatToPos(GetClientPosFromUsername(usernameFrom), msg, CHAT_SECONDS, Vector2.Zero, CHAT_TURN_OFFSET, true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        gameFactory = Node.GetInParents<GameFactory>() ?? throw new InvalidOperationException("A table screen needs its table root.");
        gameFactory.SetOnMenuClickCallback(DoClickMenuCallback);
        actionGameGroup = gameFactory.GetActionGameGroup();
        actionGameGroup.SetOnClickCallback(DoActionGameClick);
        gameEffect = gameFactory.GetGameEffect();
        // The position is looked up when the effect asks for it, so the avatar map may be filled
        // after this.
        gameEffect.SetAvatarAnchorPositionCallback(gamepos => GetAvatarAnchoredPosition(gamepos, true));
        // Records the starting size, against which the first change of the canvas is measured.
        NoteCanvas();
        LoadMoreUI();
        // Sent last because the answer leads to FillDataJackpot, which needs gameFactory.
        Game.main.session.SendProto(GET_BOOM_EVENT);
    }

    protected override void OnStarted()
    {
        SetActionGameGroup();
        InitData();
    }

    /// <summary>Between rounds the user's own seat shows the balance as it changes; during one the game shows it.</summary>
    protected override void OnFrame()
    {
        var data = GameData.main;
        // During a round the request stays set, so the first frame after mePlaying drops applies
        // it.
        if (mePlaying || !data.needUpdateBalanceUI) return;
        data.needUpdateBalanceUI = false;
        foreach (var player in lstPlayer.Where(player => isMe(player.username))) SetMoneyForPlayer(data.GetBalance(), player);
    }

    void OnChat(CommonVectorValue chat)
    {
        // The reader moves on with each call, so the sender must be read before the text.
        var line = new VectorReader(chat);
        HandleChatIngame(line.TextOr(""), line.TextOr(""));
    }

    void OnPlayerJoined(JoinTableResponse answer)
    {
        // Only the first parsed player counts as the newcomer; an empty list seats nobody.
        if (ParseArrayPlayer(answer, false) is [var first, ..]) PlayerJoin(first);
    }

    void OnRoundSettled(GambResultResponse result)
    {
        (gamePlaying, mePlaying) = (false, false);
        // For this game the new balance is taken from the row's position field instead of its
        // balance field. A result without a row for the user leaves the balance alone.
        var xito = GameData.main.gamecodeParent == Constants.CODE_XITO;
        foreach (var row in result.lstResult.Where(row => isMe(row.username)))
            GameData.main.SetBalance(xito ? row.position : row.balance);
    }
}
