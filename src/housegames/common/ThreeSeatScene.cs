namespace Kivra.HouseGames;

/// <summary>
/// The three-seat screen that Blackjack and Baccarat share: seats that turn so that the user sits at the front, the game's own felt,
/// the caption, the bar's bet buttons with their repeat pair, balances by seat, departures and the start of a table in play.
/// </summary>
public abstract class ThreeSeatScene : GamebScene
{
    public const int GROUP_PLAY = 1;
    public const long TABLE_MAX_BLIND = 10;
    public const string WAIT_TITLE = "Mời bạn đặt cửa";

    public PanelAvatarGameb m_PanelAvatar = null!;
    public int TIME_BET = 15;
    public int mMyPosition = -1, mPlayer6h = -1;

    /// <summary>The repeat buttons were on offer when the user bet, and come back when his bets are cleared.</summary>
    public bool hasRebet;

    /// <summary>The buttons "Đặt Lại" and "Cược X2" of the game.</summary>
    protected abstract (int Rebet, int Double) RepeatActions { get; }

    protected abstract HouseDeck houseDeck { get; }

    public int GetClientPositionFromServerPos(long pos) => ThreeSeats.ToClient(pos, mPlayer6h);

    public override void LoadMoreUI()
    {
        base.LoadMoreUI();
        HouseFelt.Lay(gameFactory);
        m_PanelAvatar = Util.LoadTemplateWithParent(HouseSeats.TEMPLATE_THREE, gameFactory.GetPanelDeck()).Get<PanelAvatarGameb>()!;
        mapGamePosToAvatar = m_PanelAvatar.GetMapGamePosToAvatar([0, 1, 2], false);
        HouseSeats.PlaceActionBar(actionGameGroup);
    }

    /// <summary>The seats, the caption and the chips; then a table in play is resumed or asked for its state.</summary>
    public override void InitData()
    {
        base.InitData();
        hostName = "";
        CheckActiveHost();
        lstPlayer = [.. GameData.main.lstPlayer];
        mPlayer6h = lstPlayer.FindLast(player => isMe(player.username))?.serverPos ?? mPlayer6h;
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
        SetChipValue(tableBlind);
        if (!gamePlaying) return;
        if (GameData.main.isResume)
        {
            GameData.main.isResume = false;
            Game.main.session.ResumeGame();
            return;
        }
        ShowToast("Bàn đang chơi. Bạn hãy đợi ít phút", 2);
        Game.main.session.BlackjackState();
    }

    public override void PlayerJoin(BasePlayer player)
    {
        player.clientPos = GetClientPositionFromServerPos(player.serverPos);
        lstPlayer.Add(player);
        SetAvatarInfo(player, -1);
    }

    protected abstract void SetChipValue(long stake);

    protected override void OnCanvasChanged(CanvasShift shift) =>
        houseDeck.FollowCanvas(shift, position => SeatShift(shift, GetClientPositionFromServerPos(position)));

    /// <summary>Sets a seat's money, and the user's balance when it is the user's seat. A position that is no seat is nobody's.</summary>
    public void SetMoneyForPlayer(int svPos, long money)
    {
        if (!ThreeSeats.IsSeat(svPos)) return;
        var client = GetClientPositionFromServerPos(svPos);
        GetAvatarIngame(client)?.SetMoney(money);
        foreach (var player in lstPlayer.Where(player => player.serverPos == svPos)) player.balance = money;
        if (client == 0 && isMe(svPos)) GameData.main.SetBalance(money);
    }

    public int GetServerPositionFromUsername(string? username) => GetPlayerFromUsername(username)?.serverPos ?? -1;

    /// <summary>Hides every button of the bar, then shows the listed ones; the bar remembers the list.</summary>
    public void ShowActions(IReadOnlyList<int> actions)
    {
        actionGameGroup.SetActiveGroup(GROUP_PLAY);
        actionGameGroup.SetActiveActionOnGroup(actions, true, true, -1);
    }

    /// <summary>After the user's own bet the repeat buttons leave the bar.</summary>
    public void HideRebetAndBetX2(long svPos)
    {
        if (GetClientPositionFromServerPos(svPos) != 0 || !isMe((int)svPos)) return;
        var list = actionGameGroup.GetListActionIdNeedActiveOnGroup();
        if (list.Count == 0) return;
        var (rebet, doubled) = RepeatActions;
        if (list.Contains(rebet) && list.Contains(doubled)) hasRebet = true;
        list.RemoveAll(id => id == rebet || id == doubled);
        ShowActions(list);
    }

    /// <summary>A clear brings the repeat buttons back once, when they had been on offer.</summary>
    protected void RestoreRebet()
    {
        if (!hasRebet) return;
        hasRebet = false;
        var list = actionGameGroup.GetListActionIdNeedActiveOnGroup();
        var (rebet, doubled) = RepeatActions;
        foreach (var id in new[] { doubled, rebet }.Where(id => !list.Contains(id))) list.Add(id);
        ShowActions(list);
    }

    /// <summary>Starts a seat's ring from full, or with the time left when it is given.</summary>
    protected void RunRing(int clientPos, float whole, float left)
    {
        SetTimeRun(whole, left, clientPos);
        StartTimeRun(clientPos, true);
    }

    /// <summary>The user's own departure leads back to the room list; another player's empties the seat.</summary>
    protected void OnLeft(Departure departure)
    {
        if (lstPlayer.FindLast(player => player.serverPos == departure.Seat) is not { } leaver) return;
        if (isMe(leaver.username))
        {
            Game.main.LoadScene(TABLE_SCENE);
            return;
        }
        if (departure.Kicked) ShowToast(string.Format("{0} đã bị kick", leaver.screenname), 2);
        var first = lstPlayer.Find(player => player.serverPos == departure.Seat)!;
        PlayerLeave(first.clientPos);
        lstPlayer.Remove(first);
    }

    /// <summary>The money that a row of the result shows rising from its seat.</summary>
    protected void ShowWin(int seat, GambPlayerResult row)
    {
        SetMoneyForPlayer(seat, row.balance);
        if (row.bigWinner == 1) gameEffect.AddMoveMoneyEffectOnPos(GetClientPositionFromServerPos(seat), row.money, 0, row.money > 0 ? "win" : "lose");
    }
}
