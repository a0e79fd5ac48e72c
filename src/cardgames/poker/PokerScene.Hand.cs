namespace Kivra.CardGames.Poker;

// The hand: blinds and hole cards, turns with their buttons and pre-action boxes, board cards and the chips of each betting round.
// PokerScene.Ending.cs plays the end of a hand and holds back what arrives meanwhile; PokerScene.Resume.cs reads the snapshot.
partial class PokerScene
{
    public const int GROUP_NONE = 0, GROUP_PLAY = 1, GROUP_WAITING = 2;
    public const int ACTION_FOLD = 0, ACTION_CHECK_OR_CALL = 1, ACTION_RAISE_OR_BET = 2, ACTION_CHECK_OR_FOLD = 3, ACTION_CALL_ANY = 4;
    const float BLIND_CHIPS_DELAY = 1, BOARD_DELAY = 1, BEST_HAND_DELAY = 1, DEALER_SECONDS = 0.5f;
    const long CALL_SHORTEN_FROM = 100000;

    /// <summary>The dealer's server seat, -1 while no hand runs.</summary>
    public int serverPosDealer = -1;

    /// <summary>What button 1 sends (check or call) and what button 2 opens (bet or raise), as action codes; -1 before the first turn.</summary>
    public int checkOrCall = -1, raiseOrBet = -1;

    /// <summary>Button 2 puts in the whole stack: the smallest raise is more than the user has.</summary>
    public bool raiseAllIn;

    public bool tickCheckOrFold, tickCallAny;
    public long minRaise, bigBlind;
    PopupSetBlind? popupRaise;

    public PokerDeck deck = null!;

    static Sprite? Dark => Util.LoadSpriteGameb("btn_action_dark");

    PokerPlayer? Me => lstPlayer.Find(player => isMe(player.username)) as PokerPlayer;

    PokerPlayer? PlayerAt(int serverPos) => serverPos < 0 ? null : GetPlayerFromServerPos(serverPos) as PokerPlayer;

    public override void SetActionGameGroup()
    {
        base.SetActionGameGroup();
        actionGameGroup.AddActionGroup(GROUP_PLAY, [new(ACTION_FOLD, "Fold", Dark), new(ACTION_CHECK_OR_CALL, "Call"), new(ACTION_RAISE_OR_BET, "Raise")]);
        var boxes = actionGameGroup.AddActionGroup(GROUP_WAITING, [
            new(ACTION_CHECK_OR_FOLD, "Check" + "/" + "Fold", Dark, path: ActionItem.CHECK_PATH),
            new(ACTION_CALL_ANY, "Call Any", Dark, path: ActionItem.CHECK_PATH)]);
        // The boxes are hidden and shown again on every turn; a ticked box keeps its mark until it is used or unticked.
        foreach (var box in boxes ?? []) box.Get<ButtonActionGameCheck>()!.unCheckOnShow = false;
    }

    public override void DoActionGameClick(int actionId, Node button)
    {
        base.DoActionGameClick(actionId, button);
        var session = Game.main.session;
        switch (actionId)
        {
            case ACTION_FOLD: session.PokerFold(); break;
            case ACTION_CHECK_OR_CALL when checkOrCall == PokerAction.CALL: session.PokerCall(); break;
            case ACTION_CHECK_OR_CALL when checkOrCall == PokerAction.CHECK: session.PokerCheck(); break;
            case ACTION_RAISE_OR_BET: RaiseOrBet(); break;
            case ACTION_CHECK_OR_FOLD: Tick(ACTION_CHECK_OR_FOLD, !tickCheckOrFold); break;
            case ACTION_CALL_ANY: Tick(ACTION_CALL_ANY, !tickCallAny); break;
        }
    }

    /// <summary>All in at once, or the amount popup from the smallest bet or raise to the whole stack.</summary>
    void RaiseOrBet()
    {
        if (Me is not { } me) return;
        if (raiseAllIn) Game.main.session.PokerRaise(me.pokerMoney - me.potMoney);
        else if (raiseOrBet is PokerAction.BET or PokerAction.RAISE) ShowPopupRaise(raiseOrBet == PokerAction.RAISE ? minRaise : bigBlind, me.pokerMoney);
    }

    public static string GetActionName(int code) => PokerAction.GetActionName(code);

    public static string GetPokerType(int type) => PokerEnding.GetPokerType(type);

    /// <summary>A new hand: the button moves, everyone dealt in gets two cards, the blinds go in and the first turn begins.</summary>
    void OnDealt(DealHoleCards deal)
    {
        // The last hand's reset may still be waiting; it runs now, so that nothing of that hand carries over.
        var resetPending = addSocketDataToQueue || pendingReset is { IsRunning: true };
        StopRoutines();
        if (resetPending) ResetHand(false);
        gamePlaying = true;
        serverPosDealer = deal.dealerPosition;
        deck.SetPokerDealer(serverPosDealer, GetDealerAnchorPosition(serverPosDealer), DEALER_SECONDS, true);
        SoundHandler.main.PlaySFX("deal_3");
        foreach (var seat in deal.listUser)
        {
            if (PlayerAt(seat) is not { } player) continue;
            player.pokerStatus = PokerPlayer.STATUS_IN_HAND;
            if (isMe(player.username)) mePlaying = true;
            deck.PlayerInitCard(seat, player.clientPos, true, isMe(player.username) ? deal.cards : null);
            deck.SetActivePotIndividual(seat, false);
        }
        Delay(BOARD_DELAY, () => deck.MatchInitCardCommon(true, null));
        PostBlind((int)deal.smallBlindPos, PokerAction.SMALL_BLIND, deal.smallBlind);
        bigBlind = deal.bigBlind;
        foreach (var seat in deal.bigBlindPos) PostBlind((int)seat, PokerAction.BIG_BLIND, deal.bigBlind);
        SetOnTurn(PokerTurn.Read(CommonVectorValue.Of(deal.turn).Read()));
    }

    void PostBlind(int serverPos, int action, long blind)
    {
        SetStatusOnAvatar(serverPos, GetActionName(action));
        if (PlayerAt(serverPos) is not { } player) return;
        player.potMoney = blind;
        SetPokerMoneyForPlayer(serverPos, Math.Max(0, player.pokerMoney - blind), player);
        Delay(BLIND_CHIPS_DELAY, () => deck.PlayerFlyChipToPotIndividual(serverPos, player.clientPos, blind));
    }

    /// <summary>What the last player did, then whose turn it is: the user's buttons, or the boxes to tick while waiting.</summary>
    void SetOnTurn(PokerTurn turn)
    {
        raiseAllIn = false;
        StopTimeRun(-1);
        if (PlayerAt(turn.NextSeat) is { } next) StartTimeRun(next.serverPos, true);
        if (PlayerAt(turn.LastSeat) is { } last) ShowMove(last, turn);
        if (PlayerAt(turn.NextSeat) is null) return;
        if (!isMe(turn.NextSeat))
        {
            actionGameGroup.SetActiveGroup(GROUP_NONE);
            if (mePlaying && Me is { pokerStatus: not PokerPlayer.STATUS_FOLDED }) actionGameGroup.SetActiveGroup(GROUP_WAITING);
            return;
        }
        var me = Me!;
        var (canCheck, freeCall, canCall, raiseDue) = (false, false, false, false);
        foreach (var offer in turn.Offers)
        {
            switch (offer.Action)
            {
                case PokerAction.CHECK:
                    (checkOrCall, canCheck) = (PokerAction.CHECK, true);
                    SetLabel(ACTION_CHECK_OR_CALL, GetActionName(PokerAction.CHECK));
                    break;
                case PokerAction.CALL:
                    (checkOrCall, canCall) = (PokerAction.CALL, true);
                    var toCall = offer.Amount - me.potMoney;
                    freeCall = offer.Amount <= 0 || toCall <= 0;
                    SetLabel(ACTION_CHECK_OR_CALL, freeCall ? GetActionName(PokerAction.CHECK)
                        : toCall >= me.pokerMoney ? GetActionName(PokerAction.ALL_IN)
                        : GetActionName(PokerAction.CALL) + " " + Util.FormatKoinAndRoundUp(toCall, CALL_SHORTEN_FROM));
                    break;
                case PokerAction.BET or PokerAction.RAISE:
                    OfferRaise(offer.Action, offer.Amount, me);
                    raiseDue = true;
                    break;
            }
        }
        if (tickCheckOrFold)
        {
            if (canCheck) Game.main.session.PokerCheck();
            else if (freeCall) Game.main.session.PokerCall();
            else Game.main.session.PokerFold();
            Tick(ACTION_CHECK_OR_FOLD, false);
        }
        else if (tickCallAny)
        {
            if (canCall) Game.main.session.PokerCall();
            else actionGameGroup.SetActiveGroup(GROUP_PLAY);
            Tick(ACTION_CALL_ANY, false);
        }
        else actionGameGroup.SetActiveGroup(GROUP_PLAY);
        if (actionGameGroup.currentGroupId == GROUP_PLAY) actionGameGroup.SetActiveActionOnGroup([ACTION_RAISE_OR_BET], raiseDue, false, GROUP_PLAY);
    }

    /// <summary>Button 2 for a bet or a raise; a raise whose least is the whole stack or more goes all in without asking.</summary>
    void OfferRaise(int action, long least, PokerPlayer me)
    {
        raiseOrBet = action;
        SetLabel(ACTION_RAISE_OR_BET, GetActionName(action));
        if (action != PokerAction.RAISE) return;
        raiseAllIn = false;
        if (least >= 0) minRaise = least;
        if (minRaise < me.pokerMoney) return;
        raiseAllIn = true;
        SetLabel(ACTION_RAISE_OR_BET, GetActionName(PokerAction.ALL_IN));
    }

    void ShowMove(PokerPlayer last, PokerTurn turn)
    {
        var action = turn.LastAction;
        if (action != PokerAction.NONE) SetStatusOnAvatar(last.serverPos, GetActionName(action));
        if (turn.LastChips > 0)
        {
            SetStatusOnAvatar(last.serverPos, GetActionName(turn.LastStack <= 0 ? PokerAction.ALL_IN : action));
            var before = last.potMoney;
            last.potMoney = turn.LastChips;
            SetPokerMoneyForPlayer(last.serverPos, turn.LastStack, last);
            if (turn.LastChips > before) deck.PlayerFlyChipToPotIndividual(last.serverPos, last.clientPos, turn.LastChips);
        }
        if (action != PokerAction.FOLD) return;
        last.pokerStatus = PokerPlayer.STATUS_FOLDED;
        deck.PlayerFold(last.serverPos, last.clientPos);
        SetStatusOnAvatar(last.serverPos, GetActionName(PokerAction.FOLD));
        if (isMe(last.username)) actionGameGroup.SetActiveGroup(GROUP_NONE);
    }

    /// <summary>The next board cards, the round's chips into the pots, and a moment later the user's best cards marked.</summary>
    void OnBoard(CommonPokerProto street)
    {
        deck.MatchDealCardCommon(street.aCard);
        ChipToPotCommon(street.aMoney);
        if (serverPos6h >= 0) Delay(BEST_HAND_DELAY, () => deck.CheckCardType(serverPos6h));
        SoundHandler.main.PlaySFX("card_flip");
    }

    /// <summary>Every seat's chips of the round slide into their pots after a second; the round starts again from nothing.</summary>
    public void ChipToPotCommon(List<long> lstMoney)
    {
        foreach (var move in ChipMove.ReadAll(lstMoney))
            Delay(BLIND_CHIPS_DELAY, () => deck.PlayerFlyChipToPotCommon(move.Seat, GetClientPos(move.Seat), move.Pot, move.Amount));
        foreach (var player in lstPlayer.OfType<PokerPlayer>()) player.potMoney = 0;
    }

    public void ShowPopupRaise(long min, long max)
    {
        popupRaise ??= PopupSetBlind.Show("", "Đồng ý", "Huỷ", popup =>
        {
            if (raiseOrBet == PokerAction.RAISE) Game.main.session.PokerRaise(popup.GetBlind());
            else Game.main.session.PokerBet(popup.GetBlind());
            popup.DoRecycle();
        }, null, "Raise");
        popupRaise.SetTitle(GetActionName(raiseOrBet));
        popupRaise.Activate();
        popupRaise.SetValueRange(min, max, 0);
    }

    void SetLabel(int actionId, string text)
    {
        if (actionGameGroup.GetAction(GROUP_PLAY, actionId) is { } button) button.text = text;
    }

    /// <summary>Ticks or unticks one pre-action box; ticking it unticks the other, so that at most one is ticked.</summary>
    void Tick(int actionId, bool on)
    {
        var other = actionId == ACTION_CHECK_OR_FOLD ? ACTION_CALL_ANY : ACTION_CHECK_OR_FOLD;
        if (on) SetTick(other, false);
        SetTick(actionId, on);
    }

    void SetTick(int actionId, bool on)
    {
        if (actionId == ACTION_CHECK_OR_FOLD) tickCheckOrFold = on;
        else tickCallAny = on;
        (actionGameGroup.GetAction(GROUP_WAITING, actionId) as ButtonActionGameCheck)?.check.Turn(on);
    }
}
