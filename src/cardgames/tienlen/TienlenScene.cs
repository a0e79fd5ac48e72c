using static varn.proto.IService;

namespace Kivra.CardGames.Tienlen;

/// <summary>
/// The Tien len table, and through <see cref="SamScene"/> the Sam one. The server deals, judges and settles; the screen sends the
/// user's plays and skips, shows what the server announces and, when the turn comes to the user, pre-selects a set that beats the table.
/// </summary>
public partial class TienlenScene : Game4Scene
{
    public const int GROUP_NONE = 0, GROUP_XEPBAI = 1, GROUP_ATK = 2, GROUP_SKIP = 3;
    public const int ACTION_XEPBAI = 0, ACTION_ATK = 1, ACTION_SKIP = 2;
    protected const float BUBBLE_SECONDS = 2.5f, TURN_OFFSET = 50;
    const float TURN_SECONDS = 30;

    public TienlenDeck deck = null!;
    public TienlenCardLayout card6h = null!;

    /// <summary>Nothing lies on the table that has to be beaten.</summary>
    public bool isEndRound = true;

    /// <summary>The turn has just come to the user; their next tap on a card asks for a suggestion.</summary>
    public bool is6hHasOnTurn;
    public string lastOnTurn = "";

    public static bool CheckSam() => GameData.main.gamecodeParent == Constants.CODE_SAM;

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (base.ProcessSocketData(serviceId, data)) return true;
        switch (serviceId)
        {
            case LEAVE_TABLE: OnLeft(TienlenLeave.Read(new VectorReader(data))); break;
            case START_GAME: OnDealt(TienlenDeal.Read(new VectorReader(data))); break;
            case DROP_CARD: OnPlayed(TienlenPlay.Read(new VectorReader(data))); break;
            case TINH_DIEM: ShowResultAfter(RESULT_DELAY, ISocket.Parse<GambResultResponse>(data)); break;
            case TIENLEN_SKIP_TURN: OnSkipped(TienlenSkip.Read(new VectorReader(data))); break;
            case RESUME_GAME: OnResumed(TienlenResume.Read(new VectorReader(data))); break;
        }
        return false;
    }

    public override void LoadMoreUI()
    {
        base.LoadMoreUI();
        deck = Util.LoadTemplateWithParent(TienlenDeck.TEMPLATE, gameFactory.GetPanelDeck()).Get<TienlenDeck>()!;
        deck.SetOnAvatarAnchorPositionCallback(gamepos => GetAvatarAnchoredPosition(gamepos, true));
        card6h = gameFactory.GetPanelCard().Add(new TienlenCardLayout());
        card6h.SetOnCardClickCallback(DoClickOnCard);
    }

    /// <summary>The hand spreads over the new width at once, and the deck's rows follow their seats.</summary>
    protected override void OnCanvasChanged(CanvasShift shift)
    {
        card6h.LayoutCard(false, false);
        deck.FollowCanvas(shift, seat => SeatShift(shift, seat));
    }

    public override void SetActionGameGroup()
    {
        base.SetActionGameGroup();
        actionGameGroup.AddActionGroup(GROUP_XEPBAI, [new(ACTION_XEPBAI, "Xếp bài", Dark)]);
        actionGameGroup.AddActionGroup(GROUP_ATK, [new(ACTION_ATK, "Đánh bài")]);
        actionGameGroup.AddActionGroup(GROUP_SKIP, [new(ACTION_SKIP, "Bỏ lượt", Dark), new(ACTION_ATK, "Đánh bài")]);
    }

    public override void InitData()
    {
        base.InitData();
        SeatJoinedPlayers(TURN_SECONDS, SeatPlayer, beforeSeating: () => deck.HideCardLeft(-1));
    }

    public override void DoActionGameClick(int actionId, Node button)
    {
        base.DoActionGameClick(actionId, button);
        switch (actionId)
        {
            case ACTION_SKIP: Game.main.session.TienlenSkipTurn(); break;
            case ACTION_ATK when card6h.GetListCardIdSelected() is { Count: > 0 } selected: Game.main.session.TienlenDropCard(selected); break;
            case ACTION_ATK: ShowToast("Hãy chọn quân bài để đánh", 2); break;
            case ACTION_XEPBAI: card6h.Xepbai(); break;
        }
    }

    /// <summary>Runs after a Sam deal; Tien len has nothing to add.</summary>
    public virtual void TweekStartGameForSam() { }

    /// <summary>Moves the ring to the player on turn and gives the user the buttons of their turn.</summary>
    public void SetOnTurn(string? turn)
    {
        if (string.IsNullOrEmpty(turn)) return;
        StopTimeRun(-1);
        StartTimeRun(GetClientPosFromUsername(turn), true);
        if (isMe(turn))
        {
            actionGameGroup.SetActiveGroup(isEndRound ? GROUP_ATK : GROUP_SKIP);
            if (!isMe(lastOnTurn)) is6hHasOnTurn = true;
        }
        else actionGameGroup.SetActiveGroup(GROUP_XEPBAI);
        lastOnTurn = turn;
    }

    /// <summary>The first tap after the turn arrives lifts a set that beats the table, when there is one; any other tap toggles the card.</summary>
    public void DoClickOnCard(Card card)
    {
        if (is6hHasOnTurn)
        {
            is6hHasOnTurn = false;
            if (TienlenCheck.GetListCardIdCanBeat(card6h.GetListCardId(), deck.GetListCardIdLastDrop(), card.cardId, CheckSam()) is { Count: > 0 } set)
            {
                card6h.LiftArrayCardIdUp(set);
                return;
            }
        }
        card.ToggleSelect();
        card6h.LayoutCard(true, false);
    }

    /// <summary>Clears the table for a new deal, cancelling whatever of the last result is still to come.</summary>
    public void DoneGame()
    {
        StopRoutines();
        lastOnTurn = "";
        deck.RecycleCard(true);
        card6h.RecycleCard(true, true);
        foreach (var player in lstPlayer)
        {
            (player.isPlaying, player.ready) = (true, false);
            SetNameOnAvatar(player.clientPos);
        }
    }

    static Sprite? Dark => Util.LoadSpriteGameb("btn_action_dark");

    void SeatPlayer(BasePlayer player)
    {
        if (player.isHost) hostName = player.username;
        player.clientPos = mapServerPosToClientPos.GetValueOrDefault(player.serverPos, -1);
        SetAvatarInfo(player, -1);
        if (player.isPlaying)
        {
            gamePlaying = true;
            if (isMe(player.username)) mePlaying = true;
        }
        if (!CheckSam() && player is TienlenPlayer { numCardLeft: > 0 } tienlen)
            deck.ShowCardLeft(player.clientPos, tienlen.numCardLeft);
    }
}
