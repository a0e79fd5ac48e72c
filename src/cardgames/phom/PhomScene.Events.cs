/*
 * Turns each parsed server message into changes on the table. ProcessSocketData picks the handler,
 * which updates the deck and the hand first and then usually calls SetOnTurn, whose choice of
 * buttons depends on the event id and on the cards then in the hand. Steps put off with Delay
 * belong to the current deal: DoneGame cancels them before the next.
 */
using static varn.proto.IService;

namespace Kivra.CardGames.Phom;

// What the server announces: deals, draws, takes, discards, lay-downs, lay-offs, departures, a resumed deal and the result.
partial class PhomScene
{
    const float ARRANGE_DELAY = 0.5f, LAY_OFF_DELAY = 1, ASK_ARRANGE_DELAY = 0.8f, ASK_LAY_DOWN_DELAY = 1;
    const float RESULT_DELAY = 2, POINTS_DELAY = 2, BUBBLE_SECONDS = 2, CLEAN_UP_DELAY = 4, TURN_OFFSET = 50;
    const int LABEL_SIZE = 60;

    void OnDealt(PhomDeal deal)
    {
        // Has to come first: it would clear a hand set earlier, and it empties userOnTurn, so the
        // turn ring starts anew even when the same player opens.
        DoneGame();
        deckOfCard.SetActive(true);
        (gamePlaying, mePlaying) = (true, true);
        // The hand must be in place before SetOnTurn, which checks it for a complete hand to
        // choose the buttons.
        card6h.SetListCard([.. deal.Hand], -1, true, false, true, true, true);
        SetOnTurn(deal.FirstOnTurn, START_GAME, -1);
        SoundHandler.main.PlaySFX("deal_10");
    }

    void OnDrawn(PhomDraw draw)
    {
        deck.SetActiveCanCatch(false);
        if (isMe(draw.Player)) card6h.DrawCard(draw.Card);
        else if (GetClientPosFromUsername(draw.Player) is >= 0 and var seat) deck.PlayerDrawCard(seat);
        SetOnTurn(draw.Player, PHOM_DRAW_CARD, draw.NextEvent);
        SoundHandler.main.PlaySFX("phom_rut_bai");
    }

    void OnTaken(PhomTake take)
    {
        // The discarder is the seat whose pile holds the card, so this search must precede
        // GetCardDrop, which removes it. A negative seat on either side skips the money and the
        // card.
        var (discarder, taker) = (deck.GetClientPosOfPlayerHasDropCard(take.Card), GetClientPosFromUsername(take.Taker));
        if (discarder >= 0 && taker >= 0)
        {
            if (take.IsChot)
            {
                gameEffect.AddScaleLabelEffectOnPos(taker, "ĂN CHỐT", 0.5f, 0.5f, 1, true, LABEL_SIZE);
                gameEffect.AddScaleLabelEffectOnPos(discarder, "CHỐT", 0.5f, 0.5f, 1, false, LABEL_SIZE);
            }
            SetBalance(GetPlayerFromClientPos(taker), take.TakerBalance);
            gameEffect.AddMoveMoneyEffectOnPos(taker, take.Gain, 0);
            SetBalance(GetPlayerFromClientPos(discarder), take.DiscarderBalance);
            gameEffect.AddMoveMoneyEffectOnPos(discarder, -take.Loss, 0);
            var card = deck.GetCardDrop(discarder, take.Card, true, true);
            if (isMe(take.Taker)) card6h.CatchCard(take.Card, card);
            else deck.PlayerCatchCard(taker, card);
        }
        // -1 means that no discard changes pile. If the card is not found, GetCardDrop gives null,
        // which ChuyenCard ignores.
        if (take.MovedCard != -1)
        {
            var moved = deck.GetCardDrop(GetClientPosFromUsername(take.Giver), take.MovedCard, true, true);
            deck.ChuyenCard(GetClientPosFromUsername(take.Receiver), moved);
        }
        SetOnTurn(take.Taker, PHOM_CATCH_CARD, take.NextEvent);
        SoundHandler.main.PlaySFX("an_quan");
    }

    void OnDiscarded(PhomDiscard discard)
    {
        lastDropCardId = discard.Card;
        // When the user discards and is also named next, the buttons go away; SetOnTurn with
        // DROP_CARD would offer a draw or a take.
        if (!isMe(discard.Player) || !isMe(discard.NextOnTurn)) SetOnTurn(discard.NextOnTurn, DROP_CARD, -1);
        else actionGameGroup.SetActiveGroup(GROUP_NONE);
        // Clears the old mark before PlayerDropCard may set a new one, as the deck remembers a
        // single marked card.
        deck.SetActiveCanCatch(false);
        if (isMe(discard.Player))
        {
            if (card6h.GetCardById(discard.Card) is { } inHand)
            {
                // A free pool card takes over the id, scale and place of the hand's card, which is
                // hidden; without one, the hand's own card moves to the deck. The parent is set
                // before the position, which is relative to it.
                var card = deck.GetCardPool(true, false);
                if (card == null) card6h.GetListCard([discard.Card], false, true, false);
                else
                {
                    card.SetActive(true);
                    card.InitData(discard.Card, card6h.scaleCard, GameDeck.gamecode);
                    card.SetParent(card6h.Node);
                    card.anchoredPosition = inHand.anchoredPosition;
                    inHand.SetActive(false);
                    card6h.GetListCard([discard.Card], false, false, true);
                }
                deck.PlayerDropCard(Constants.GAMEPOS4_6H, card ?? inHand, false);
            }
        }
        else if (GetClientPosFromUsername(discard.Player) is >= 0 and var seat)
        {
            var canCatch = isMe(discard.NextOnTurn) && card6h.GetListCardCanMakePhomWith(discard.Card) is { Count: 2 };
            deck.PlayerDropCard(seat, discard.Card, canCatch);
        }
        SoundHandler.main.PlaySFX("danh_bai");
    }

    void OnLaidDown(PhomListBo laid)
    {
        var melds = laid.listPhom.ConvertAll(meld => new List<int>(meld.lstIntValue.Select(id => (int)id)));
        var seat = GetClientPosFromUsername(laid.userHa);
        if (melds.Count > 0)
        {
            if (isMe(laid.userHa)) deck.Player6hHaPhom([.. melds.Select(meld => card6h.GetListCard(meld, true, false, true))], true);
            else if (seat >= 0) deck.PlayerHaPhom(seat, melds, true);
            SoundHandler.main.PlaySFX("phom_ha_bai");
        }
        else if (seat >= 0 && !deck.CheckPlayerHasPhomHa(seat)) gameEffect.AddScaleLabelEffectOnPos(seat, "CHÁY", 0.5f, 0.5f, 1, false, LABEL_SIZE);
        // The turn field is read as the next event: above zero, the user is led to lay-offs; text
        // that is no number counts as -1 and leads to a discard.
        if (string.IsNullOrEmpty(laid.userHa)) actionGameGroup.SetActiveGroup(GROUP_NONE);
        else SetOnTurn(laid.userHa, PHOM_HA, int.TryParse(laid.turn, out var next) ? next : -1);
    }

    void AskLayDown()
    {
        // The hand is arranged at 0.8 and the button appears at 1, so the user sees the melds
        // first.
        XepPhomHa(ASK_ARRANGE_DELAY);
        ShowGroupHa(ASK_LAY_DOWN_DELAY);
    }

    void OnLaidOff(PhomSendCardResponse sent)
    {
        var sender = GetClientPosFromUsername(sent.username);
        foreach (var layOff in sent.lstSendCard)
        {
            var receiver = GetClientPosFromUsername(layOff.toUser);
            if (isMe(sent.username)) deck.PlayerGuiCard(Constants.GAMEPOS4_6H, receiver, card6h.GetListCard(layOff.lstCardId, true, false, true));
            else deck.PlayerGuiCard(sender, receiver, layOff.lstCardId);
        }
        if (string.IsNullOrEmpty(sent.turn)) actionGameGroup.SetActiveGroup(GROUP_NONE);
        else SetOnTurn(sent.turn, PHOM_GUI, -1);
        SoundHandler.main.PlaySFX("danh_bai");
    }

    void OnLeft(PhomLeave leave)
    {
        if (isMe(leave.Leaver))
        {
            GameData.main.isKicked = leave.Kicked;
            Game.main.LoadScene(TABLE_SCENE);
            return;
        }
        if (isMe(leave.NewHost) && !iAmHost()) ShowToast("Bạn đã thành chủ bàn!", TOAST_SECONDS);
        hostName = leave.NewHost;
        CheckActiveHost();
        if (GetPlayerFromUsername(leave.Leaver) is { } leaver)
        {
            if (leave.Kicked) ShowToast(leaver.GetName() + " đã bị kick!", TOAST_SECONDS);
            PlayerLeave(leaver.clientPos);
            lstPlayer.Remove(leaver);
        }
        foreach (var player in lstPlayer)
        {
            player.isHost = player.username == leave.NewHost;
            if (player.isHost) SetNameOnAvatar(player.clientPos);
        }
        // With LEAVE_TABLE, SetOnTurn leaves the buttons alone if the turn stays, and offers a
        // draw or a take if it passes to the user.
        if (gamePlaying) SetOnTurn(leave.OnTurn, LEAVE_TABLE, -1);
        else NoticeGameBegin();
    }

    void OnResumed(PhomSnapshot resume)
    {
        card6h.SetListCard(resume.Hand, -1, false, false, true, true, true);
        // Taken cards are marked in the hand only while no meld is laid; otherwise the melds are
        // rebuilt from their ids with pool cards.
        if (resume.Melds.Count == 0) resume.Taken.ForEach(card6h.SetCatchCard);
        else deck.Player6hHaPhom(resume.Melds, false);
        deck.SetPlayerDropCard(Constants.GAMEPOS4_6H, resume.Discards);
        if (resume.LastDiscard is { } last) lastDropCardId = last;
        if (resume.ServerPosOnTurn is not { } serverPos || GetUsernameFromServerPos(serverPos) is not { Length: > 0 } onTurn) return;
        // -1 stands for no event: the ring starts and the user gets just the arrange button, until
        // the allowed moves below choose a group, the first match winning.
        SetOnTurn(onTurn, -1, -1);
        if (!isMe(onTurn)) return;
        var allowed = resume.Allowed;
        if (allowed.Contains(PHOM_DRAW_CARD)) actionGameGroup.SetActiveGroup(GROUP_DRAW_CATCH);
        else if (allowed.Contains(DROP_CARD)) actionGameGroup.SetActiveGroup(GROUP_DROP);
        else if (allowed.Contains(PHOM_HA)) AskLayDown();
        else if (allowed.Contains(PHOM_GUI)) actionGameGroup.SetActiveGroup(GROUP_GUI);
        if (card6h.CheckU()) actionGameGroup.SetActiveGroup(GROUP_DROP_U);
    }

    public override void ShowGameResult(GambResultResponse proto)
    {
        base.ShowGameResult(proto);
        deckOfCard.SetActive(false);
        foreach (var row in proto.lstResult)
        {
            if (GetPlayerFromUsername(row.username) is not { } player) continue;
            var seat = player.clientPos;
            gameEffect.AddMoveMoneyEffectOnPos(seat, row.money, 0);
            SetMoneyForPlayer(row.balance, player);
            if (seat != Constants.GAMEPOS4_6H) deck.SetPlayerOnHandCard(seat, row.lstCardId);
            // Flags can combine: U with U_3K, 0x0A, shows only "Ù 3K", without "THẮNG" even when
            // money was won; PointsOf then gives null and the status stays untouched.
            foreach (var label in PhomLabels.Of((ResultFlags)row.bigWinner, row.money))
                gameEffect.AddScaleLabelEffectOnPos(seat, label.Text, 0.5f, 0.5f, 1, label.Win, label.Size);
            // A point of 1000 reads "Cháy" and 12 reads "12 điểm"; 0 gives an empty status and no
            // bubble.
            if (PhomLabels.PointsOf((ResultFlags)row.bigWinner, row.point) is { } points)
            {
                SetStatusOnAvatar(seat, points);
                if (points.Length > 0) Delay(POINTS_DELAY, () => gameEffect.AddChatToPos(seat, points, BUBBLE_SECONDS, Vector2.Zero, TURN_OFFSET, true));
            }
            if (isMe(row.username)) SoundHandler.main.PlaySFX(row.money > 0 ? "bigwin" : "lose");
        }
        // A deal that comes sooner runs DoneGame itself, which cancels this step, so the new hand
        // is not cleared.
        Delay(CLEAN_UP_DELAY, () =>
        {
            DoneGame();
            NoticeGameBegin();
        });
    }

    /// <summary>
    /// The user's balance is kept both at the seat and in GameData, and the two must change
    /// together.
    /// </summary>
    void SetBalance(BasePlayer? player, long balance)
    {
        SetMoneyForPlayer(balance, player);
        if (player != null && isMe(player.username)) GameData.main.SetBalance(balance);
    }
}
