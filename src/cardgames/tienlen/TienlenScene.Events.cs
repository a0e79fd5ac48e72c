/*
 * Turns parsed server messages into changes of the hand, the deck, the seats and the turn.
 * ProcessSocketData in the other part of the class picks the handler. The handlers share
 * isEndRound, which has to be set before SetOnTurn runs, because it decides whether the user gets
 * a skip button. ShowGameResult leaves delayed steps behind, and the DoneGame call of the next
 * deal drops those still waiting.
 */
namespace Kivra.CardGames.Tienlen;

// What the server announces: deals, plays, skips, departures, a resumed deal and the result.
partial class TienlenScene
{
    /// <summary>
    /// PENALTY_DELAY and CLEAN_UP_DELAY both count from ShowGameResult, so penalties begin 2 before
    /// the clean-up; RESULT_DELAY runs ahead of them.
    /// </summary>
    const float RESULT_DELAY = 2, PENALTY_DELAY = 1.5f, CLEAN_UP_DELAY = 3.5f;

    void OnDealt(TienlenDeal deal)
    {
        (isEndRound, gamePlaying, mePlaying) = (true, true, true);
        // Must precede SetListCard, since it recycles the hand. It also empties lastOnTurn, so a
        // first turn of the user counts as newly arrived.
        DoneGame();
        card6h.SetListCard(deal.Hand, -1, true, false, true, true, true);
        if (CheckSam())
        {
            // Sam returns before SetOnTurn, so this handler starts no turn and shows no card
            // counts there.
            TweekStartGameForSam();
            SoundHandler.main.PlaySFX("deal_10");
            return;
        }
        SetOnTurn(deal.FirstOnTurn);
        foreach (var player in lstPlayer.Where(player => !isMe(player.username))) deck.ShowCardLeft(player.clientPos, TienlenRules.HandSize);
        SoundHandler.main.PlaySFX("deal_13");
    }

    void OnPlayed(TienlenPlay play)
    {
        isEndRound = false;
        // The turn moves on before the seat check, so a play by a name without a seat still passes
        // it.
        SetOnTurn(play.NextOnTurn);
        SoundHandler.main.PlaySFX("danh_bai");
        var seat = GetClientPosFromUsername(play.Player);
        if (seat < 0) return;
        if (isMe(play.Player))
        {
            var cards = card6h.GetListCard(play.Cards, true, false, true);
            deck.PlayerDropCard(Constants.GAMEPOS4_6H, cards, cached: true);
        }
        else
        {
            deck.PlayerDropCard(seat, play.Cards);
            if (!CheckSam())
            {
                if (play.CardsLeft < 1) deck.HideCardLeft(-1);
                else deck.ShowCardLeft(seat, play.CardsLeft);
            }
        }
        // An empty hand is marked in both games, a single remaining card only in Sam.
        if (play.CardsLeft < 1) SetStatusOnAvatar(seat, "Hết bài");
        else if (play.CardsLeft == 1 && CheckSam()) gameEffect.AddChatToPos(seat, "Báo 1", BUBBLE_SECONDS, Vector2.Zero, TURN_OFFSET, true);
        if (play.ChopCode != 0) ShowChop(play, seat);
    }

    /// <summary>A chop (chặt): the owner of the beaten play pays the player at once.</summary>
    void ShowChop(TienlenPlay play, int seat)
    {
        // Without a seated victim or a positive loss only this half is skipped; the player's gain
        // still shows. The loss arrives positive: 500 is shown as -500.
        var victimSeat = GetClientPosFromUsername(play.Victim);
        if (victimSeat >= 0 && play.VictimLoss > 0)
        {
            gameEffect.AddMoveMoneyEffectOnPos(victimSeat, -play.VictimLoss, 0, "lose");
            SetBalance(play.Victim, play.VictimBalance);
        }
        gameEffect.AddMoveMoneyEffectOnPos(seat, play.PlayerGain, 0, "win");
        gameEffect.AddScaleLabelEffectOnPos(seat, TienlenLabels.ChopCode(play.ChopCode), 0.5f, 0.5f, 2, true, 60);
        SetBalance(play.Player, play.PlayerBalance);
    }

    void OnSkipped(TienlenSkip skip)
    {
        isEndRound = skip.RoundEnded;
        if (isEndRound) deck.RecycleCard(true);
        gameEffect.AddChatToPos(GetClientPosFromUsername(skip.Player), "Bỏ lượt", BUBBLE_SECONDS, Vector2.Zero, TURN_OFFSET, true);
        SetOnTurn(skip.NextOnTurn);
    }

    void OnLeft(TienlenLeave leave)
    {
        isEndRound = leave.RoundEnded;
        if (isMe(leave.Leaver))
        {
            GameData.main.isKicked = leave.Kicked;
            Game.main.LoadScene(TABLE_SCENE);
            return;
        }
        // Asked before hostName is overwritten, while iAmHost can still answer for the old host.
        if (isMe(leave.NewHost) && !iAmHost()) ShowToast("Bạn đã thành chủ bàn!", 2);
        hostName = leave.NewHost;
        CheckActiveHost();
        if (GetPlayerFromUsername(leave.Leaver) is { } leaver)
        {
            if (leave.Kicked) ShowToast(leaver.GetName() + " đã bị kick!", 2);
            deck.HideCardLeft(leaver.clientPos);
            PlayerLeave(leaver.clientPos);
            lstPlayer.Remove(leaver);
        }
        foreach (var player in lstPlayer)
        {
            player.isHost = player.username == leave.NewHost;
            if (player.isHost) SetNameOnAvatar(player.clientPos);
        }
        if (!gamePlaying) return;
        SetOnTurn(leave.OnTurn);
        if (isEndRound) deck.RecycleCard(true);
    }

    void OnResumed(TienlenResume resume)
    {
        card6h.SetListCard(resume.Hand, -1, false, false, true, true, true);
        deck.SetCardOnTable(resume.Table);
        // The message carries no round flag, so an empty table stands for a new round.
        isEndRound = resume.Table.Count == 0;
        if (resume.ServerPosOnTurn is { } serverPos) SetOnTurn(GetUsernameFromServerPos(serverPos));
    }

    public override void ShowGameResult(GambResultResponse proto)
    {
        base.ShowGameResult(proto);
        deck.HideCardLeft(-1);
        foreach (var row in proto.lstResult)
        {
            if (GetPlayerFromUsername(row.username) is not { } player) continue;
            var seat = player.clientPos;
            deck.PlayerShowCard(seat, row.lstCardId);
            var stack = gameEffect.AddMoveMoneyEffectOnPos(seat, row.money, 0, "");
            SetMoneyForPlayer(row.balance, player);
            // The lambda captures the variable, not its present value, so penalties start above a
            // Sam declaration label added to stack below.
            Delay(PENALTY_DELAY, () => ShowPenalties(seat, row.point, stack));
            // With no listed code the sign of the money decides: code 0 with 500 reads "THẮNG",
            // with -500 nothing.
            if (TienlenLabels.BigWinnerCode(row.bigWinner, row.money, CheckSam()) is { } code)
                gameEffect.AddScaleLabelEffectOnPos(seat, code.Text, 0.5f, 0.5f, 1, code.Win, code.Size);
            // In Sam, position carries the declaration's outcome, 4 to 6, and not a seat.
            if (CheckSam() && TienlenLabels.SamDeclareCode(row.position) is { } declared)
                stack += gameEffect.AddMoveLabelEffectOnPos(seat, declared.Text, stack, 1, 0.5f, 1.5f, declared.Win, declared.Size);
            if (isMe(row.username)) SoundHandler.main.PlaySFX(row.money > 0 ? "bigwin" : "lose");
        }
        Delay(CLEAN_UP_DELAY, () =>
        {
            // Comes first because it stops pending routines, which would include any that
            // NoticeGameBegin starts.
            DoneGame();
            NoticeGameBegin();
        });
    }

    /// <summary>
    /// Each label starts where the last one ended. Point 5 (0x01 + 0x04) gives "THỐI 2", then "THỐI
    /// TỨ QUÝ"; 0 gives none.
    /// </summary>
    void ShowPenalties(int seat, int point, float stack)
    {
        foreach (var penalty in TienlenLabels.PenaltyFlags(point))
            stack += gameEffect.AddMoveLabelEffectOnPos(seat, penalty.Text, stack, 1, 0.5f, 1.5f, penalty.Win, penalty.Size);
    }

    /// <summary>
    /// The balance is the server's new total, not a difference; the user's own is also stored in
    /// GameData, outside the scene.
    /// </summary>
    void SetBalance(string username, long balance)
    {
        SetMoneyForPlayer(balance, GetPlayerFromUsername(username));
        if (isMe(username)) GameData.main.SetBalance(balance);
    }
}
