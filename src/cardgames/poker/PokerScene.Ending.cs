using static varn.proto.IService;

namespace Kivra.CardGames.Poker;

// The end of a hand, played on a timetable, and the queue that holds back every later message until it is nearly over.
partial class PokerScene
{
    const float STEP_SECONDS = 2, QUEUE_STEP_SECONDS = 0.2f;
    const float WIN_SCALE_SECONDS = 0.5f, WIN_FADE_SECONDS = 0.5f, WIN_LIFE_SECONDS = 1;
    const int WIN_FONT_SIZE = 60;

    public bool addSocketDataToQueue, onProcessQueue;
    public float delayProcessQueue;
    public readonly List<SocketData> lstQueueSocketData = [];
    Routine? pendingReset;

    /// <summary>
    /// While the end of a hand plays, every message but a departure waits its turn; so do those that arrive while the held ones are
    /// being handed out, so that nothing overtakes what came before it.
    /// </summary>
    bool HoldBack(int serviceId, byte[] data)
    {
        if (serviceId == LEAVE_TABLE || !addSocketDataToQueue && !(onProcessQueue && lstQueueSocketData.Count > 0)) return false;
        lstQueueSocketData.Add(new(serviceId, data));
        return true;
    }

    /// <summary>Hands out one held message every 0.2 s once the end of the hand lets them go.</summary>
    void DrainQueue(float seconds)
    {
        if (!onProcessQueue || addSocketDataToQueue) return;
        delayProcessQueue -= seconds;
        if (delayProcessQueue > 0) return;
        delayProcessQueue = QUEUE_STEP_SECONDS;
        if (lstQueueSocketData.Count == 0)
        {
            onProcessQueue = false;
            return;
        }
        var held = lstQueueSocketData[0];
        lstQueueSocketData.RemoveAt(0);
        Dispatch(held.serviceId, held.data ?? []);
    }

    /// <summary>Board, showdown, chips into the pots, pots to the winners, results, then the reset; each part only when it is there.</summary>
    public void MatchEndGame(ListSmallPotProto proto)
    {
        addSocketDataToQueue = true;
        StopTimeRun(-1);
        mePlaying = false;
        actionGameGroup.SetActiveGroup(GROUP_NONE);
        var ending = PokerEnding.Read(proto);
        if (ending.Results?.Find(row => isMe(row.Seat)) is { } mine) GameData.main.SetBalance(mine.Balance);

        float t = 0;
        if (ending.Board.Count > 0)
        {
            Delay(t, () => deck.MatchDealCardCommon(ending.Board));
            t = STEP_SECONDS;
        }
        if (ending.Showdown.Count > 0)
        {
            Delay(t, () => ShowDown(ending.Showdown));
            t += STEP_SECONDS;
        }
        if (ending.Chips is not null)
        {
            Delay(t, () => ChipToPotCommon(proto.aPotMoney));
            t += STEP_SECONDS;
        }
        if (ending.Pots.Count > 0)
        {
            Delay(t, () => PayOut(ending.Pots));
            t += ending.Pots.Count + 1;
        }
        if (ending.Results is { Count: > 0 } results)
        {
            Delay(t, () => ShowResults(results));
            t += STEP_SECONDS;
        }
        pendingReset = Delay(t + 1, () => ResetHand(true));
        Delay(Math.Max(0, t - 1), ReleaseQueue);
    }

    void ShowDown(List<PokerEnding.ShownHand> hands)
    {
        foreach (var hand in hands)
        {
            if (PlayerAt(hand.Seat) is { } player && GetPokerType(hand.Type) is { Length: > 0 } name) SetStatusOnAvatar(player.serverPos, name);
            deck.PlayerFlipCards(hand.Seat, hand.Cards);
        }
        SoundHandler.main.PlaySFX("card_flip");
    }

    /// <summary>Only the first winner of a pot sees its chips fly: the pot is hidden as they leave.</summary>
    void PayOut(List<SmallPotProto> pots)
    {
        foreach (var pot in pots)
            foreach (var seat in pot.aWinnerPosition)
                deck.PlayerFlyChipToAvatar(GetClientPos(seat), pot.index, false);
    }

    void ShowResults(List<PokerEnding.Result> results)
    {
        foreach (var row in results)
        {
            if (PlayerAt(row.Seat) is not { } player) continue;
            player.balance = row.Balance;
            SetPokerMoneyForPlayer(row.Seat, row.Stack, player);
            if (row.Won)
                gameEffect.AddScaleLabelEffectOnPos(player.clientPos, "THẮNG", WIN_SCALE_SECONDS, WIN_FADE_SECONDS, WIN_LIFE_SECONDS, true, WIN_FONT_SIZE);
            if (row.Amount > 0) gameEffect.AddMoveMoneyEffectOnPos(player.clientPos, row.Amount, 0);
            if (isMe(player.username)) SoundHandler.main.PlaySFX(row.Won ? "bigwin" : "lose");
        }
    }

    void ReleaseQueue() => (addSocketDataToQueue, onProcessQueue, delayProcessQueue) = (false, true, 0);

    /// <summary>Clears the table for the next hand; the server hears that the user is ready for it unless it has already dealt.</summary>
    void ResetHand(bool ready)
    {
        pendingReset = null;
        serverPosDealer = -1;
        foreach (var player in lstPlayer) SetNameOnAvatar(player.serverPos);
        deck.DoReset();
        if (popupRaise is { } popup) popup.DoRecycle();
        Tick(ACTION_CHECK_OR_FOLD, false);
        Tick(ACTION_CALL_ANY, false);
        if (!ready) return;
        NoticeGameBegin();
        Game.main.session.PokerPingStart();
    }
}
