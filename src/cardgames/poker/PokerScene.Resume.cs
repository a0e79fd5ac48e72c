/*
 * Rebuilds the table from one snapshot, which Dispatch passes to OnResumed. Seats, board and pots
 * are laid out first, then the turn timer, then the user's buttons or waiting boxes. ShowSeatState
 * also serves a table entered mid-hand, and OfferResumedTurn shares OfferRaise with live turns.
 */
using static varn.proto.IService;

namespace Kivra.CardGames.Poker;

// Coming back to a running hand: the server's snapshot of it, laid out at once.
partial class PokerScene
{
    void OnResumed(PokerSnapshot hand)
    {
        serverPosDealer = hand.Dealer;
        if (serverPosDealer != -1) deck.SetPokerDealer(serverPosDealer, GetDealerAnchorPosition(serverPosDealer), 0, false);
        var me = Me;
        // Chips start at 0 here because the snapshot keeps the user's round chips in the player
        // list; they are filled in below if that entry has any.
        if (me != null) ShowSeatState(me, hand.Status, 0, hand.Cards);
        deck.MatchInitCardCommon(false, hand.Board);
        deck.SetPotCommon(hand.Pots);
        var onTurn = PlayerAt(hand.SeatOnTurn);
        if (hand.SecondsLeft > 0 && onTurn != null)
        {
            SetTimeRun(GameData.main.gamebTime, hand.SecondsLeft, onTurn.serverPos);
            StartTimeRun(onTurn.serverPos, true);
        }
        // The user's own entry, when the server lists it, must not turn the user's known cards face down again.
        foreach (var entry in hand.Players)
            if (GetPlayerFromUsername(entry.Username) is PokerPlayer player && player != me) ShowSeatState(player, entry.Status, entry.Chips, null);
        // Must be set before OfferResumedTurn, which compares this value with the user's stack.
        minRaise = hand.MinRaise;
        // Derived from the table blind, so 1000 gives 2000; it is the least amount the bet popup
        // offers.
        bigBlind = 2 * tableBlind;
        actionGameGroup.SetActiveGroup(GROUP_NONE);
        if (me == null) return;
        if (hand.Players.Find(entry => entry.Username == me.username) is { Chips: > 0 } mine)
        {
            me.potMoney = mine.Chips;
            deck.SetPotIndividual(me.serverPos, me.clientPos, mine.Chips);
        }
        if (onTurn == me) OfferResumedTurn(hand, me);
        else if (me.pokerStatus == PokerPlayer.STATUS_IN_HAND) actionGameGroup.SetActiveGroup(GROUP_WAITING);
    }

    /// <summary>
    /// Chips count only for a seat in the hand; a folded or waiting seat keeps its potMoney. Null
    /// cards lie face down.
    /// </summary>
    void ShowSeatState(PokerPlayer player, int status, long chips, List<int>? cards)
    {
        player.pokerStatus = status;
        switch (status)
        {
            case PokerPlayer.STATUS_FOLDED: SetStatusOnAvatar(player.serverPos, GetActionName(PokerAction.FOLD)); break;
            case PokerPlayer.STATUS_WAITING: SetStatusOnAvatar(player.serverPos, "Đang chờ"); break;
            case PokerPlayer.STATUS_IN_HAND:
                deck.PlayerInitCard(player.serverPos, player.clientPos, false, cards);
                player.potMoney = chips;
                deck.SetPotIndividual(player.serverPos, player.clientPos, chips);
                break;
        }
    }

    void OfferResumedTurn(PokerSnapshot hand, PokerPlayer me)
    {
        raiseAllIn = false;
        // Check wins when both commands are listed; with neither, checkOrCall and its label stay
        // as they were.
        if (hand.Commands.Contains(POKER_CHECK))
        {
            checkOrCall = PokerAction.CHECK;
            SetLabel(ACTION_CHECK_OR_CALL, GetActionName(PokerAction.CHECK));
        }
        else if (hand.Commands.Contains(POKER_CALL))
        {
            checkOrCall = PokerAction.CALL;
            // A resumed turn writes the amount straight after the word, unlike a live one.
            SetLabel(ACTION_CHECK_OR_CALL, GetActionName(PokerAction.CALL) + (hand.ToCall < 1 ? "" : Util.FormatKoinAndRoundUp(hand.ToCall, CALL_SHORTEN_FROM)));
        }
        var raise = hand.Commands.Contains(POKER_RAISE) ? PokerAction.RAISE : hand.Commands.Contains(POKER_BET) ? PokerAction.BET : PokerAction.NONE;
        // The -1 makes OfferRaise keep the snapshot's minRaise: at 5000 against a stack of 4000, a
        // raise becomes all in.
        if (raise != PokerAction.NONE) OfferRaise(raise, -1, me);
        actionGameGroup.SetActiveGroup(GROUP_PLAY);
        actionGameGroup.SetActiveActionOnGroup([ACTION_RAISE_OR_BET], raise != PokerAction.NONE, false, GROUP_PLAY);
    }
}
