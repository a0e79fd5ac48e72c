using Kivra.CardGames.Poker;

namespace Kivra.CardGames.Xito;

// The hand: the deal and the choice of the card to show, the streets, the betting, the result, and a hand found running.
partial class XitoScene
{
    const float POT_DELAY = 0.5f, PAYOUT_DELAY = 0.5f;
    const string CHOOSE_TITLE = "Chọn một quân bài để lật", HIGH_CARD = "Bài cao";

    PopupSelectCard? popupSelectCard;
    PopupSetBlind? popupRaise;

    /// <summary>The name of five known cards; a hand of another size has none.</summary>
    public static string HandName(IReadOnlyList<int> cards) =>
        cards.Count == 5 ? PokerHandCheck.GetNameFromType(PokerHandCheck.Check([.. cards]).type, false, HIGH_CARD) : "";

    /// <summary>A player who finds the hand running sees every row as it stands; the snapshot of a resumed visit deals them instead.</summary>
    protected override void OnSeatsReady()
    {
        SetTimeRun(timeTurn, -1, -1);
        if (!gamePlaying) return;
        actionGameGroup.SetActiveGroup(GROUP_NONE);
        if (isResuming) return;
        deck.SetActivePot(true);
        deck.SetMoneyPot(GameData.main.gamebCommonPot, POT_DELAY);
        foreach (var player in lstPlayer.OfType<PokerPlayer>().Where(player => player.isPlaying))
        {
            var (seat, pos) = (player.serverPos, AvatarPos(player.serverPos));
            if (player.lstCardId.Count == 0)
            {
                StartRing(pos, timeSelectCard, -1);
                continue;
            }
            List<int> row = player.lstCardId.Count < 5 ? [-1, .. player.lstCardId] : player.lstCardId;
            deck.PlayerInitCard(serverPos6h, seat, GetClientPos(seat), -1, row, false, false);
            if (GameData.main.gamebTurn == player.username) StartRing(pos, timeTurn, -1);
        }
    }

    void OnDealt(DealHoleCards deal)
    {
        StopRoutines();
        deck.StopRoutines();
        gamePlaying = true;
        deck.SetTypeCard(false, "");
        deck.ClearCard(-1);
        if (deal.cards is [var first, var second, ..]) ShowCardChoice(first, second);
        var antes = XitoAntes.Read(deal);
        foreach (var (seat, stack) in antes.Stacks)
        {
            if (GetPlayerFromServerPos(seat) is not PokerPlayer player) continue;
            SetPokerMoneyForPlayer(seat, stack, player);
            SetNameOnAvatar(AvatarPos(seat));
        }
        deck.SetActivePot(true);
        deck.SetMoneyPot(antes.Pot, POT_DELAY);
        foreach (var player in lstPlayer) player.isPlaying = true;
        mePlaying = serverPos6h >= 0 && deal.listUser.Contains(serverPos6h);
        foreach (var player in lstPlayer) StartRing(AvatarPos(player.serverPos), timeSelectCard, -1);
    }

    void ShowCardChoice(int first, int second)
    {
        popupSelectCard = PopupSelectCard.Show(CHOOSE_TITLE, card => Game.main.session.XitoSelectCard(card));
        popupSelectCard.SetCard(first, second, Constants.CODE_XITO);
    }

    /// <summary>Every seat turns up the card it chose; the user's other card lies face up beside it, darkened, as the hole card.</summary>
    void OnCardsChosen(VectorReader chosen)
    {
        var hole = chosen.Int();
        var shown = SeatCard.ReadAll(chosen);
        if (shown.Count == 0) return;
        foreach (var (seat, card) in shown)
        {
            if (GetPlayerFromServerPos(seat) == null) continue;
            StopTimeRun(AvatarPos(seat));
            if (IsMySeat(seat)) deck.PlayerInitCard(serverPos6h, seat, GetClientPos(seat), hole, [hole, card], true, true);
            else deck.PlayerInitCard(serverPos6h, seat, GetClientPos(seat), -1, [-1, card], true, true);
        }
        popupSelectCard?.DoRecycle();
    }

    /// <summary>A card more for every seat still in; five known cards are named, which only the user's own can be.</summary>
    void OnStreet(List<SeatCard> cards)
    {
        foreach (var player in lstPlayer) SetNameOnAvatar(AvatarPos(player.serverPos));
        foreach (var (seat, card) in cards)
        {
            if (GetPlayerFromServerPos(seat) == null) continue;
            deck.PlayerInitCard(serverPos6h, seat, GetClientPos(seat), -1, [card], true, false);
            if (HandName(deck.GetListCardId(seat)) is not { Length: > 0 } name) continue;
            if (IsMySeat(seat)) deck.SetTypeCard(true, name);
            else SetStatusOnAvatar(seat, name);
        }
    }

    void OnTurn(XitoTurn turn)
    {
        (toMin, toMax) = (Math.Min(turn.MinRaise, turn.MaxRaise), turn.MaxRaise);
        StopTimeRun(-1);
        SetTimeRun(timeTurn, -1, -1);
        if (GetPlayerFromServerPos(turn.Seat) != null) StartTimeRun(AvatarPos(turn.Seat), true);
        ShowButtonsFor(turn.Seat, turn.BetOpen);
    }

    void ShowButtonsFor(int seatOnTurn, bool betOpen) =>
        actionGameGroup.SetActiveGroup(IsMySeat(seatOnTurn) ? betOpen ? GROUP_RAISE : GROUP_CHECK : GROUP_NONE);

    void OnChecked(int seat)
    {
        if (GetPlayerFromServerPos(seat) == null) return;
        SetStatusOnAvatar(AvatarPos(seat), "Bỏ tố");
        StopTimeRun(AvatarPos(seat));
        if (IsMySeat(seat)) actionGameGroup.SetActiveGroup(GROUP_NONE);
    }

    /// <summary>A call leaves the caller's ring running until the next turn; a raise stops it at once.</summary>
    void OnBet(XitoBet bet, bool raised)
    {
        if (GetPlayerFromServerPos(bet.Seat) is not PokerPlayer player) return;
        var pos = AvatarPos(bet.Seat);
        SetStatusOnAvatar(pos, (raised ? "Tố " : "Theo ") + Util.FormatKoinAndRoundUp(bet.Amount, 1000));
        SetPokerMoneyForPlayer(bet.Seat, bet.Stack, player);
        deck.PlayerFlyChipToPot(PlacePos(bet.Seat), bet.Amount);
        deck.SetMoneyPot(bet.Pot, POT_DELAY);
        if (raised) StopTimeRun(pos);
        if (IsMySeat(bet.Seat)) actionGameGroup.SetActiveGroup(GROUP_NONE);
    }

    void OnFolded(VectorReader fold)
    {
        var (seat, stack) = (fold.Int(), fold.Long());
        if (GetPlayerFromServerPos(seat) is not PokerPlayer player) return;
        SetStatusOnAvatar(AvatarPos(seat), "Úp bài");
        SetPokerMoneyForPlayer(seat, stack, player);
        StopTimeRun(AvatarPos(seat));
        popupRaise?.DoRecycle();
        if (IsMySeat(seat)) actionGameGroup.SetActiveGroup(GROUP_NONE);
    }

    void ShowRaise()
    {
        popupRaise = PopupSetBlind.Show("Tố", "Đồng ý", "Huỷ", chosen =>
        {
            Game.main.session.PokerBet(chosen.GetBlind());
            chosen.DoRecycle();
        }, null, "Raise");
        popupRaise.SetValueRange(toMin, toMax, 0);
    }

    void OnSettled(GambResultResponse result)
    {
        popupSelectCard?.DoRecycle();
        popupRaise?.DoRecycle();
        StopTimeRun(-1);
        actionGameGroup.SetActiveGroup(GROUP_NONE);
        ShowGameResult(result);
    }

    /// <summary>Every hole card turns up and every five-card hand is named; the winnings fly from the pot to their seats.</summary>
    public override void ShowGameResult(GambResultResponse result)
    {
        base.ShowGameResult(result);
        foreach (var row in result.lstResult)
        {
            if (GetPlayerFromUsername(row.username) is not PokerPlayer player) continue;
            var seat = player.serverPos;
            var name = HandName(row.lstCardId);
            SetPokerMoneyForPlayer(seat, row.balance, player);
            if (IsMySeat(seat)) deck.SetTypeCard(name.Length > 0, name);
            else if (name.Length > 0) SetStatusOnAvatar(seat, name);
            deck.ShowHandCard(seat, row.lstCardId);
            if (row.money == 0) continue;
            var (place, money) = (PlacePos(seat), row.money);
            deck.PlayerFlyChipFromPot(place, money, PAYOUT_DELAY);
            Delay(PAYOUT_DELAY, () => gameEffect.AddMoveMoneyEffectOnPos(place, money, 0, money > 0 ? "win" : "lose"));
        }
        deck.SetActivePot(false);
    }

    /// <summary>The hand as the server has it after the user comes back: the choice still open, or every row and the turn.</summary>
    void OnResumed(XitoSnapshot hand)
    {
        deck.SetActivePot(true);
        deck.SetMoneyPot(hand.Pot, POT_DELAY);
        if (hand.Phase == XitoSnapshot.CHOOSING)
        {
            if (hand.Cards is [var first, var second, ..]) ShowCardChoice(first, second);
            StartRing(Constants.GAMEPOS_ME, timeSelectCard, hand.SecondsLeft);
            return;
        }
        if (hand.Phase != XitoSnapshot.BETTING) return;
        if (serverPos6h >= 0 && hand.Cards.Count > 0) deck.PlayerInitCard(serverPos6h, serverPos6h, 0, hand.HoleCard, hand.Cards, false, false);

        // The rows come by name; a name without a seat has used its values all the same.
        foreach (var (username, faceUp) in hand.Rows)
        {
            if (isMe(username) || GetPlayerFromUsername(username) is not { serverPos: >= 0 } player) continue;
            deck.PlayerInitCard(serverPos6h, player.serverPos, GetClientPos(player.serverPos), -1, [-1, .. faceUp], false, false);
        }
        var turn = hand.Turn;
        (toMin, toMax) = (Math.Min(turn.MinRaise, turn.MaxRaise), turn.MaxRaise);
        if (GetPlayerFromServerPos(turn.Seat) != null) StartRing(AvatarPos(turn.Seat), timeTurn, hand.SecondsLeft);
        ShowButtonsFor(turn.Seat, turn.BetOpen);
    }

    /// <summary>Starts one seat's ring over so many seconds, with some already gone when fewer are left.</summary>
    void StartRing(int gamepos, long seconds, float secondsLeft)
    {
        if (gamepos < 0) return;
        SetTimeRun(seconds, secondsLeft, gamepos);
        StartTimeRun(gamepos, true);
    }
}
