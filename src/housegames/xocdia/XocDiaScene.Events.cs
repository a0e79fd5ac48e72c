/*
 * Turns the server's messages about a round into changes of the table: handlers update the scene's
 * own state and tell the deck what to draw. A round runs from the shake through bets, the dealer's
 * call, a possible sale and refunds to the result, whose delayed ShowGameResult clears the felt.
 * The even and odd totals are copied from bets, changes, calls and snapshots because the dealer's
 * buttons are chosen from them. An empty hostName means that nobody deals. Messages name server
 * seats while the deck works with client positions, so the player is looked up in between.
 */
namespace Kivra.HouseGames;

// The round as the server drives it: shake, bets, the dealer's call, sales, refunds, the result and the dealer's role.
partial class XocDiaScene
{
    void OnShaken()
    {
        // Closes betting and clears the old chips before the plate rocks; betting opens in the
        // callback, once the shaking has ended.
        deck.DoReset();
        deck.TweenShake(() =>
        {
            Label("Chọn cửa đặt", 2, Vector2.Zero);
            gamePlaying = true;
            // The shake is 10 loops of four 0.05 second moves, which uses 2 seconds of the betting
            // time: a timeBet of 20 leaves 18.
            deck.SetRunTime(timeBet - 2);
            deck.roundTime.Set(timeBet - 2, -1);
            deck.roundTime.Play(true);
            deck.allowBet = !IsDealer;
            actionGameGroup.SetActiveGroup(IsDealer ? GROUP_NONE : GROUP_PLAY);
        });
    }

    void OnBet(XocDiaBet bet)
    {
        (totalBetChan, totalBetLe) = (bet.Figures.Even, bet.Figures.Odd);
        var player = GetPlayerFromServerPos(bet.Seat);
        if (player != null && isMe(player.username))
        {
            mePlaying = true;
            GameData.main.SetBalance(bet.Balance);
        }
        SetMoneyForPlayer(bet.Balance, player);
        // The totals are redrawn even when the seat has no known player; only the flying chips
        // need one.
        deck.SetBetOnGate(bet.Figures, (int)bet.Gate);
        if (player != null) deck.EffectFlyChipBet(player.clientPos, (int)bet.Gate, bet.Money, gameEffect.Node);
    }

    void OnChanged(XocDiaChange change, bool doubled)
    {
        (totalBetChan, totalBetLe) = (change.Figures.Even, change.Figures.Odd);
        var player = GetPlayerFromServerPos(change.Seat);
        if (player != null && isMe(player.username))
        {
            // Doubling keeps the user in the round; taking his bets back puts him out of it.
            mePlaying = doubled;
            GameData.main.SetBalance(change.Balance);
        }
        SetMoneyForPlayer(change.Balance, player);
        // CuocX2 must still find the old totals on the gates, since it flies chips for the
        // difference: a gate going from 300 to 600 sends chips for 300. Setting the figures before
        // it would leave nothing to fly.
        if (player == null) deck.SetBetOnGate(change.Figures, -1);
        else if (doubled) deck.CuocX2(player.clientPos, change.Figures, gameEffect.Node);
        else deck.HuyCuoc(player.clientPos, change.Figures);
    }

    /// <summary>Betting stays as it is: the server closes it with the result.</summary>
    void OnCallAsked()
    {
        Label("Đợi nhà cái hô", 2, IsDealer ? new(0, -50) : Vector2.Zero);
        deck.roundTime.Set(timeCaiHo, -1);
        // The buttons follow from the last totals received: 500 on even and 300 on odd offer
        // cover, both refusals and the sale of even. Equal totals offer no sale.
        if (IsDealer) deck.CaiHo(totalBetChan, totalBetLe);
        else deck.SetRunTime(timeCaiHo);
    }

    void OnCalled(XocDiaCall call)
    {
        deck.roundTime.Stop();
        deck.SetRunTime(0);
        (totalBetChan, totalBetLe) = (call.Figures.Even, call.Figures.Odd);
        deck.SetBetOnGate(call.Figures, -1);
        // The index in Balances is the server seat; a seat without a player is skipped.
        for (var seat = 0; seat < call.Balances.Count; seat++)
            if (GetPlayerFromServerPos(seat) is { } player) SetMoneyForPlayer(call.Balances[seat], player);
        deck.CaiCanCua(call.Call);
        // A call to sell gets no words here, because OnSale announces it.
        var text = call.Call switch
        {
            XocDia.DealerCall.CAI_CAN => "Cái cân",
            XocDia.DealerCall.CAI_DUOI_CHAN => "Đuổi hết cửa chẵn",
            XocDia.DealerCall.CAI_DUOI_LE => "Đuổi hết cửa lẻ",
            _ => "",
        };
        if (text.Length > 0) Label(text, 2, Vector2.Zero);
    }

    /// <summary>The dealer sells a side; the buying itself waits for the buy popup.</summary>
    void OnSale(XocDiaSale sale)
    {
        deck.HideAllButton();
        deck.SetRunTime(timeMuaChanLe);
        deck.roundTime.Set(timeMuaChanLe, -1);
        deck.roundTime.Play(true);
        if (sale.Money > 0 && !IsDealer)
        {
            popupXocDiaBuyGate = PopupXocDiaBuyGate.Show();
            popupXocDiaBuyGate.DoFocus();
            popupXocDiaBuyGate.SetGate(sale.Side);
            popupXocDiaBuyGate.SetValue(sale.Money);
        }
        var text = sale.Side switch { XocDia.Side.Even => "Bán cửa chẵn", XocDia.Side.Odd => "Bán cửa lẻ", _ => "" };
        // Without a known dealer or side the words are dropped, but the popup above may already be
        // open.
        if (GetPlayerFromUsername(hostName) is not { } dealer || text.Length == 0) return;
        Label(text, 3, IsDealer ? Vector2.Zero : new(0, 100));
        gameEffect.AddChatToPos(dealer.clientPos, text, 3, Vector2.Zero, 50, true);
    }

    void OnBought(XocDiaPurchase purchase)
    {
        // Nothing left on offer ends the buying time early; a partial purchase leaves the
        // countdown running.
        if (purchase.StillOffered == 0)
        {
            deck.roundTime.Stop();
            deck.SetRunTime(0);
        }
        popupXocDiaBuyGate?.SetValue(purchase.StillOffered);
        if (GetPlayerFromServerPos(purchase.Seat) is not { } buyer) return;
        deck.MuaCua(buyer.clientPos, purchase.Side, purchase.Figures, purchase.Money, gameEffect.Node);
        SetMoneyForPlayer(purchase.Balance, buyer);
        var text = purchase.Side switch { XocDia.Side.Even => "Mua cửa chẵn", XocDia.Side.Odd => "Mua cửa lẻ", _ => "" };
        if (text.Length > 0) gameEffect.AddChatToPos(buyer.clientPos, text, 3, Vector2.Zero, 50, true);
    }

    void OnRefund(XocDiaRefund refund)
    {
        var returned = new Dictionary<int, long>();
        // The list is indexed by server seat and the dictionary by client position. Seats without
        // a player share the key -1 and overwrite each other, which does no harm as LangThuaThieu
        // skips negative keys.
        for (var seat = 0; seat < refund.Returned.Count; seat++)
            returned[GetPlayerFromServerPos(seat)?.clientPos ?? -1] = refund.Returned[seat];
        deck.LangThuaThieu(refund.Gate, refund.Figures, returned, gameEffect.Node);
    }

    void OnResult(GambResultResponse result)
    {
        deck.roundTime.Stop();
        deck.SetRunTime(0);
        deck.allowBet = false;
        deck.HideAllButton();
        actionGameGroup.SetActiveGroup(GROUP_NONE);
        popupXocDiaBuyGate?.DoRecycle();
        // An empty result gives -1, a point with no name, no winning gate and no disc count, so
        // the discs keep their faces.
        var point = result.lstResult.Count > 0 ? (int)result.lstResult[0].point : -1;
        lstHistory.Add(point);
        var even = deck.SetResult(point);
        var text = XocDia.ResultName((XocDia.ResultPoint)point);
        if (text.Length > 0) Label(text, 1, Vector2.Zero);
        if (even) countChan++;
        else countLe++;
        deck.SetHistory(countChan, countLe);
        // ShowGameResult resets the deck, which hides the chips. They start for the winners after
        // 1 second and fly for 0.5, so a delay under 1.5 seconds would cut the payout short.
        Delay(RESULT_DELAY, () => ShowGameResult(result));
    }

    public override void ShowGameResult(GambResultResponse proto)
    {
        base.ShowGameResult(proto);
        deck.xocdiaTK.SetHisroty(lstHistory);
        // The reset also hides the buttons for taking and giving up the dealer's role, so they are
        // chosen after it.
        deck.DoReset();
        if (hostName.Length == 0) deck.SetActiveButtonMakeHost(true, false);
        else if (IsDealer) deck.SetActiveButtonMakeHost(false, true);
        foreach (var row in proto.lstResult)
        {
            if (GetPlayerFromUsername(row.username) is not { } player) continue;
            SetMoneyForPlayer(row.balance, player);
            gameEffect.AddMoveMoneyEffectOnPos(player.clientPos, row.money, 0, row.money > 0 ? "win" : "lose");
        }
        // The wait is shown 3 seconds short: a timeWait of 10 gives 7, and 3 or less gives no
        // label or ring.
        if (timeWait <= 3) return;
        Label("Chờ ván mới", timeWait - 3, Vector2.Zero);
        deck.roundTime.Set(timeWait - 3, -1);
        deck.roundTime.Play(true);
    }

    void OnDealerTaken(int seat)
    {
        var player = GetPlayerFromServerPos(seat);
        hostName = player?.username ?? "";
        if (player != null && isMe(player.username))
        {
            actionGameGroup.SetActiveGroup(GROUP_NONE);
            deck.SetActiveBoxChip(false);
            ShowToast("Bạn" + " đã cầm cái", 2);
        }
        else if (player != null) ShowToast(player.GetName() + " đã cầm cái", 2);
        // Hides both role buttons for everyone; ShowGameResult later offers the dealer the one to
        // give up.
        deck.SetActiveButtonMakeHost(false, false);
        CheckActiveHost();
    }

    void OnDealerLeft(int seat)
    {
        hostName = "";
        var player = GetPlayerFromServerPos(seat);
        if (player != null && isMe(player.username))
        {
            deck.SetActiveBoxChip(true);
            ShowToast("Bạn" + " đã huỷ cầm cái", 2);
        }
        else if (player != null) ShowToast(player.GetName() + " đã huỷ cầm cái", 2);
        deck.SetActiveButtonMakeHost(true, false);
        CheckActiveHost();
    }

    void OnLeft(Departure departure)
    {
        if (departure.WasDealer && hostName.Length > 0)
        {
            // The dealer is found through hostName, so his flag must be cleared before the name
            // is.
            if (GetPlayerFromUsername(hostName) is { } dealer) dealer.isHost = false;
            if (iAmHost())
            {
                ShowToast("Bạn không còn làm cái trong bàn chơi!", 2);
                deck.SetActiveBoxChip(true);
            }
            hostName = "";
            CheckActiveHost();
            // During a round the role is not offered at once; ShowGameResult does it when it finds
            // hostName empty.
            if (!gamePlaying) deck.SetActiveButtonMakeHost(true, false);
        }
        if (GetPlayerFromServerPos(departure.Seat) is not { } leaver) return;
        if (isMe(leaver.username))
        {
            // The user's own departure does nothing more unless he was kicked; then the flag is
            // set before the table scene loads.
            if (!departure.Kicked) return;
            GameData.main.isKicked = true;
            Game.main.LoadScene(TABLE_SCENE);
            return;
        }
        if (departure.Kicked) ShowToast(leaver.GetName() + " đã bị kick!", 2);
        PlayerLeave(leaver.clientPos);
        lstPlayer.Remove(leaver);
    }

    void OnRecord(XocDiaRecord record)
    {
        (countChan, countLe) = (record.EvenWins, record.OddWins);
        // The record replaces the local history and counts; OnResult then adds to them round by
        // round.
        lstHistory.Clear();
        lstHistory.AddRange(record.Points.Select(point => (int)point));
        deck.xocdiaTK.SetHisroty(lstHistory);
        deck.SetHistory(countChan, countLe);
    }

    /// <summary>The time left in a snapshot is in seconds; the ring is set, not started.</summary>
    void OnResumed(XocDiaSnapshot table)
    {
        // A snapshot without figures leaves totals and gates as they are. With them only the
        // amounts are drawn, and no chips fly.
        if (table.Figures is { } figures)
        {
            (totalBetChan, totalBetLe) = (figures.Even, figures.Odd);
            deck.SetBetOnGate(figures, -1);
        }
        deck.HideAllButton();
        deck.SetActiveBoxChip(!IsDealer);
        actionGameGroup.SetActiveGroup(IsDealer ? GROUP_NONE : GROUP_PLAY);
        switch (table.Phase)
        {
            case XocDiaSnapshot.Step.Betting:
                deck.allowBet = true;
                deck.roundTime.Set(timeBet, table.SecondsLeft);
                deck.SetRunTime(table.SecondsLeft);
                break;
            case XocDiaSnapshot.Step.DealerCall:
                deck.roundTime.Set(timeCaiHo, table.SecondsLeft);
                // Needs the totals taken from the snapshot above, and comes after HideAllButton,
                // which would hide these buttons again.
                if (IsDealer) deck.CaiHo(totalBetChan, totalBetLe);
                break;
            case XocDiaSnapshot.Step.Buying:
                deck.roundTime.Set(timeMuaChanLe, table.SecondsLeft);
                deck.SetRunTime(table.SecondsLeft);
                // The countdown is already set, so the dealer, or a snapshot without a sale, only
                // misses the popup.
                if (IsDealer || table.Sale is not { } sale) break;
                popupXocDiaBuyGate = PopupXocDiaBuyGate.Show();
                popupXocDiaBuyGate.SetGate(sale.Side);
                popupXocDiaBuyGate.SetValue(sale.Money);
                break;
        }
    }
}
