using static varn.proto.IService;

namespace Kivra.CardGames.Phom;

/// <summary>
/// The Phom table. The server deals, decides whose turn it is and what may follow, checks each move and settles; the screen sends the
/// user's draws, takes, discards, lay-downs and lay-offs, shows what the server announces and asks the hand's meld search which
/// buttons to offer and which cards to lift.
/// </summary>
public partial class PhomScene : Game4Scene
{
    public const int GROUP_NONE = 0, GROUP_DROP = 1, GROUP_HA = 2, GROUP_DRAW_CATCH = 3, GROUP_GUI = 4, GROUP_XEPBAI = 5, GROUP_DROP_U = 6;
    public const int ACTION_DROP = 0, ACTION_DRAW = 1, ACTION_CATCH = 2, ACTION_HA = 3, ACTION_GUI_OK = 4, ACTION_GUI_NO = 5, ACTION_U = 6,
        ACTION_XEPBAI = 7;

    /// <summary>The marks of a result row: pays for everyone (đền), and the kinds of complete hand (ù).</summary>
    [Flags]
    public enum ResultFlags { DEN = 0x01, U = 0x02, U_KHAN = 0x04, U_3K = 0x08, U_4K = 0x10, U_TRON = 0x20 }

    const float TURN_SECONDS = 30, TOAST_SECONDS = 2, PILE_SCALE = 0.7f;

    public PhomDeck deck = null!;
    public PhomCardLayout card6h = null!;

    const float ACTION_BAR_ABOVE = 262;

    /// <summary>The face-down card in the middle that stands for the draw pile.</summary>
    public Card deckOfCard = null!;

    /// <summary>The last discard: the card a take would take.</summary>
    public int lastDropCardId = -1;

    /// <summary>The player whose turn ring is running.</summary>
    public string userOnTurn = "";

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (base.ProcessSocketData(serviceId, data)) return true;
        switch (serviceId)
        {
            case LEAVE_TABLE: OnLeft(PhomLeave.Read(new VectorReader(data))); break;
            case START_GAME: OnDealt(PhomDeal.Read(new VectorReader(data))); break;
            case PHOM_DRAW_CARD: OnDrawn(PhomDraw.Read(new VectorReader(data))); break;
            case PHOM_CATCH_CARD: OnTaken(PhomTake.Read(new VectorReader(data))); break;
            case DROP_CARD: OnDiscarded(PhomDiscard.Read(new VectorReader(data))); break;
            case PHOM_HA: OnLaidDown(ISocket.Parse<PhomListBo>(data)); break;
            case PHOM_REQUEST_HA_PHOM: AskLayDown(); break;
            case PHOM_GUI: OnLaidOff(ISocket.Parse<PhomSendCardResponse>(data)); break;
            case TINH_DIEM: ShowResultAfter(RESULT_DELAY, ISocket.Parse<GambResultResponse>(data)); break;
            case PHOM_REQUEST_GUI: MoveUpCardGui(LAY_OFF_DELAY); break;
            case RESUME_GAME: OnResumed(PhomSnapshot.Read(new VectorReader(data))); break;
        }
        return false;
    }

    public override void LoadMoreUI()
    {
        base.LoadMoreUI();
        var panel = gameFactory.GetPanelDeck();
        deckOfCard = Card.Create(panel);
        deckOfCard.InitData(-1, PILE_SCALE, GameDeck.gamecode);
        deckOfCard.anchoredPosition = PhomDeck.DRAW_PILE;
        deckOfCard.SetActive(false);
        deck = panel.Add(new PhomDeck());
        deck.SetOnAvatarAnchorPositionCallback(gamepos => GetAvatarAnchoredPosition(gamepos, true));
        card6h = gameFactory.GetPanelCard().Add(new PhomCardLayout());

        // The user's discards lie 180 above the bottom edge, where the other tables keep their buttons: here the buttons sit
        // between that pile and the draw pile.
        actionGameGroup.Anchored(Anchor.Bottom, 0, ACTION_BAR_ABOVE);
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
        ActionItem drop = new(ACTION_DROP, "Đánh bài"), arrange = new(ACTION_XEPBAI, "Xếp bài", Dark);
        actionGameGroup.AddActionGroup(GROUP_DROP, [drop, arrange]);
        actionGameGroup.AddActionGroup(GROUP_DROP_U, [new(ACTION_U, "Ù"), drop, arrange]);
        actionGameGroup.AddActionGroup(GROUP_GUI, [new(ACTION_GUI_OK, "Gửi bài"), new(ACTION_GUI_NO, "Không gửi", Dark)]);
        actionGameGroup.AddActionGroup(GROUP_DRAW_CATCH, [new(ACTION_DRAW, "Bốc bài"), new(ACTION_CATCH, "Ăn quân"), arrange]);
        actionGameGroup.AddActionGroup(GROUP_HA, [new(ACTION_HA, "Hạ bài")]);
        actionGameGroup.AddActionGroup(GROUP_XEPBAI, [arrange]);
    }

    public override void InitData()
    {
        base.InitData();
        SeatJoinedPlayers(TURN_SECONDS, SeatPlayer);
        if (gamePlaying) deckOfCard.SetActive(true);
    }

    public override void DoActionGameClick(int actionId, Node button)
    {
        base.DoActionGameClick(actionId, button);
        var session = Game.main.session;
        switch (actionId)
        {
            case ACTION_DROP when card6h.GetListCardIdSelected() is [var card]: session.PhomDropCard(card); break;
            case ACTION_DROP: ShowToast("Hãy nhấc chỉ một quân bài lên để đánh!", TOAST_SECONDS); break;
            case ACTION_DRAW: session.PhomDrawCard(); break;
            case ACTION_CATCH when card6h.GetListCardCanMakePhomWith(lastDropCardId) is { } partners: session.PhomCatchCard(partners); break;
            case ACTION_CATCH: ShowToast("Không thể ăn quân này!", TOAST_SECONDS); break;
            case ACTION_HA when card6h.GetListPhomBestAfterPick() is { } melds: session.PhomHa(melds); break;
            case ACTION_GUI_OK when card6h.GetListCardIdSelected() is { Count: > 0 } cards: session.PhomGuiOk(cards); break;
            case ACTION_GUI_OK: ShowToast("Hãy chọn quân bài để gửi!", TOAST_SECONDS); break;
            case ACTION_GUI_NO: session.PhomGuiNo(); break;
            case ACTION_U when card6h.GetListPhomBest() is { } best: session.PhomU(best); break;
            case ACTION_XEPBAI: card6h.Xepbai(actionGameGroup.currentGroupId == GROUP_HA); break;
        }
    }

    /// <summary>
    /// Moves the ring to the player on turn, and gives the user the buttons that the message which passed the turn calls for. A player
    /// who keeps the turn keeps the running ring; and a departure that leaves the turn where it was leaves the buttons alone.
    /// </summary>
    public void SetOnTurn(string? turn, int lastEventId, int nextEventId)
    {
        if (string.IsNullOrEmpty(turn)) return;
        var sameTurn = turn == userOnTurn;
        if (!sameTurn)
        {
            StopTimeRun(-1);
            StartTimeRun(GetClientPosFromUsername(turn), true);
        }
        userOnTurn = turn;
        if (sameTurn && lastEventId == LEAVE_TABLE) return;
        if (!isMe(turn))
        {
            if (mePlaying) actionGameGroup.SetActiveGroup(GROUP_XEPBAI);
            return;
        }
        switch (lastEventId)
        {
            case LEAVE_TABLE or DROP_CARD: actionGameGroup.SetActiveGroup(GROUP_DRAW_CATCH); break;
            case START_GAME: ShowDropGroup(); break;
            case PHOM_DRAW_CARD or PHOM_CATCH_CARD when card6h.CheckU(): actionGameGroup.SetActiveGroup(GROUP_DROP_U); break;
            case PHOM_DRAW_CARD or PHOM_CATCH_CARD when nextEventId > 0:
                actionGameGroup.SetActiveGroup(GROUP_NONE);
                XepPhomHa(ARRANGE_DELAY);
                ShowGroupHa(ARRANGE_DELAY);
                break;
            case PHOM_HA when nextEventId > 0:
                actionGameGroup.SetActiveGroup(GROUP_NONE);
                MoveUpCardGui(LAY_OFF_DELAY);
                break;
            case PHOM_DRAW_CARD or PHOM_CATCH_CARD or PHOM_HA or PHOM_GUI: actionGameGroup.SetActiveGroup(GROUP_DROP); break;
            default: actionGameGroup.SetActiveGroup(GROUP_XEPBAI); break;
        }
    }

    public void XepPhomHa(float delay) => AtOnceOrLater(delay, () => card6h.Xepbai(true));

    public void ShowGroupHa(float delay) => AtOnceOrLater(delay, () => actionGameGroup.SetActiveGroup(GROUP_HA));

    public void MoveUpCardGui(float delay) => AtOnceOrLater(delay, () =>
    {
        card6h.SuggestCardGui(deck.GetListPhomOfPartner());
        actionGameGroup.SetActiveGroup(GROUP_GUI);
    });

    /// <summary>Clears the table for a new deal, cancelling whatever of the last one is still to come.</summary>
    public void DoneGame()
    {
        StopRoutines();
        (lastDropCardId, userOnTurn) = (-1, "");
        deck.RecycleCard();
        card6h.RecycleCard(true, true);
        foreach (var player in lstPlayer)
        {
            (player.isPlaying, player.ready) = (true, false);
            SetNameOnAvatar(player.clientPos);
        }
    }

    static Sprite? Dark => Util.LoadSpriteGameb("btn_action_dark");

    void ShowDropGroup() => actionGameGroup.SetActiveGroup(card6h.CheckU() ? GROUP_DROP_U : GROUP_DROP);

    void AtOnceOrLater(float delay, Action action)
    {
        if (delay <= 0) action();
        else Delay(delay, action);
    }

    void SeatPlayer(BasePlayer player)
    {
        if (player.isHost) hostName = player.username;
        player.clientPos = mapServerPosToClientPos.GetValueOrDefault(player.serverPos, -1);
        SetAvatarInfo(player, -1);
        if (!player.isPlaying) return;
        gamePlaying = true;
        if (isMe(player.username)) mePlaying = true;
        if (player is not PhomPlayer phom) return;
        deck.SetPlayerDropCard(player.clientPos, phom.lstCardIdDrop);
        if (phom.lstPhom.Count > 0) deck.PlayerHaPhom(player.clientPos, phom.lstPhom, false);

        // The user's taken cards are marked in the hand by the resume that follows; they have no row of their own.
        else if (!isMe(player.username)) deck.SetPlayerCatchCard(player.clientPos, phom.lstCardIdCatch);
    }
}
