/*
 * Turns the server's table messages into changes on screen: money at the seats, stakes and cards
 * on the deck, timer rings and the user's buttons. ProcessSocketData parses a message and hands
 * the result to one handler; steps that must be spaced out in time are iterators started with Run.
 * The handlers share gamePlaying, the deck's allowBet flag and mLastTimeDeal, which OnDealt sets
 * and BlackjackNextTurn waits on. Where a handler looks up a seat by user name, a negative result
 * means there is no seat to draw at, and that player's data is skipped. OnSnapshot rebuilds the
 * whole picture at once instead of step by step.
 */
using static varn.proto.IService;

namespace Kivra.HouseGames;

// What the server announces, from the betting to the result.
partial class BlackjackScene
{
    /// <summary>
    /// The base class sees the message first, and one that it claims never reaches the switch. The
    /// result is false even when a case below has run, so true only ever means that the base took
    /// the message.
    /// </summary>
    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (base.ProcessSocketData(serviceId, data)) return true;
        switch (serviceId)
        {
            case LEAVE_TABLE: OnLeft(Departure.Read(new VectorReader(data))); break;
            case TINH_DIEM: Run(BlackjackResult(ISocket.Parse<GambResultResponse>(data))); break;
            // Both snapshot messages redraw the table, but only the resume message is read with
            // the user's allowed actions, so only that one can restore his buttons and betting.
            case RESUME_GAME: OnSnapshot(BlackjackSnapshot.Read(new VectorReader(data), withActions: true), resumed: true); break;
            case BLACKJACK_STATE: OnSnapshot(BlackjackSnapshot.Read(new VectorReader(data), withActions: false), resumed: false); break;
            case BLACKJACK_REQUEST: OnAllowed(AllInts(new VectorReader(data))); break;
            case BLACKJACK_BET: OnBet(BlackjackBets.ReadSingle(new VectorReader(data)), repeated: false); break;
            // Doubling adds to the stakes already lying on the table, so it passes repeated as
            // false; a rebet passes true, and OnBet then clears the seat first.
            case BLACKJACK_BET_X2: OnBet(BlackjackBets.ReadRepeated(new VectorReader(data)), repeated: false); break;
            case BLACKJACK_REBET: OnBet(BlackjackBets.ReadRepeated(new VectorReader(data)), repeated: true); break;
            case BLACKJACK_CLEARBET: OnCleared(new VectorReader(data)); break;
            case BLACKJACK_READY: OnReady(new VectorReader(data).Text()); break;
            case BLACKJACK_DEAL: OnDealt(BlackjackDeal.Read(new VectorReader(data))); break;
            case BLACKJACK_CHECKPAIR: OnPairs(BlackjackPairs.Read(new VectorReader(data))); break;
            case BLACKJACK_INSURANCE_HOSTBLACKJACK: OnInsured(BlackjackInsured.Read(new VectorReader(data))); break;
            case BLACKJACK_HOST_BLACKJACK: Run(BlackjackCheckHost(BlackjackPeek.Read(new VectorReader(data)))); break;
            case BLACKJACK_NEXTTURN: Run(BlackjackNextTurn(BlackjackTurn.Read(new VectorReader(data)))); break;
            case BLACKJACK_HIT: OnHit(BlackjackHit.Read(new VectorReader(data))); break;
            case BLACKJACK_STAND: OnStand(BlackjackHand.Read(new VectorReader(data))); break;
            case BLACKJACK_DOUBLE: OnDouble(BlackjackDouble.Read(new VectorReader(data))); break;
            case BLACKJACK_SPLIT: OnSplit(BlackjackSplit.Read(new VectorReader(data))); break;
            case BLACKJACK_SURRENDER: OnSurrender(BlackjackSurrender.Read(new VectorReader(data))); break;
            case BLACKJACK_HOTSHOW_SECRET: OnHoleShown(new VectorReader(data).Int()); break;
            case BLACKJACK_HOT_HITCARDS: OnHouseDraws(new VectorReader(data).Int()); break;
        }
        return false;
    }

    /// <summary>
    /// The list of action ids carries no count of its own, so it runs to the end of the message.
    /// </summary>
    static List<int> AllInts(VectorReader ints) => ints.Ints(ints.IntsLeft);

    /// <summary>
    /// Opens or closes betting according to the actions the server allows. Betting and insurance
    /// both leave allowBet on and start a ring for every player; any other list only shows the
    /// buttons.
    /// </summary>
    void OnAllowed(List<int> actions)
    {
        gamePlaying = true;
        ShowActions(actions);
        var bet = actions.Contains(ACTION_BET);
        if (!bet && !actions.Contains(ACTION_INSURANCE))
        {
            m_BlackjackDeck.allowBet = false;
            return;
        }
        m_BlackjackDeck.allowBet = true;
        // A list that holds both actions counts as betting, because bet is tested first. The last
        // argument is -1 here, where OnSnapshot passes the seconds that are left.
        foreach (var player in lstPlayer) RunRing(player.clientPos, bet ? TIME_BET : TIME_INSURANCE, -1);
        if (bet) PopupWait.Show(true, TIME_BET, TIME_BET, WAIT_TITLE);
        else Run(ShowInsuranceRequest(0.5f));
    }

    void OnBet(BlackjackBets bets, bool repeated)
    {
        var seat = GetServerPositionFromUsername(bets.Username);
        if (seat < 0) return;
        // A rebet brings the whole set of stakes, so what the seat had before must go first, or
        // the old chips would stay beside the new ones.
        if (repeated) m_BlackjackDeck.ClearBet(seat);
        SetMoneyForPlayer(seat, bets.Balance);
        // Hand 0 is right for every stake, since a second hand appears only with a split. Added is
        // the money this message puts down and Total is what then lies there.
        foreach (var stake in bets.Stakes) m_BlackjackDeck.Bet(seat, stake.Gate, 0, (int)stake.Type, stake.Added, stake.Total);
        HideRebetAndBetX2(seat);
    }

    /// <summary>
    /// The reader moves forward as it is read, so the name must be taken before the balance.
    /// </summary>
    void OnCleared(VectorReader ints)
    {
        var seat = GetServerPositionFromUsername(ints.Text());
        if (seat < 0) return;
        SetMoneyForPlayer(seat, ints.Long());
        m_BlackjackDeck.PlayerClearBet(seat);
        RestoreRebet();
    }

    /// <summary>
    /// A ready from any player takes down the wait popup, but only the user's own ready ends his
    /// betting and hides his buttons.
    /// </summary>
    void OnReady(string username)
    {
        PopupWait.Show(false, 0, 0, "");
        if (!isMe(username)) return;
        StopTimeRun(0);
        m_BlackjackDeck.allowBet = false;
        ShowActions([]);
    }

    void OnDealt(BlackjackDeal deal)
    {
        gamePlaying = true;
        // BlackjackNextTurn counts from this moment, so that the first turn does not start while
        // the cards are still being dealt.
        mLastTimeDeal = Stage.Time;
        StopTimeRun(-1);
        foreach (var (gate, cards) in deal.Gates) m_BlackjackDeck.HitCard(gate, 0, cards);
        // The house gets one open card and one face down; the real second card comes later through
        // HostSecretCard.
        m_BlackjackDeck.HitCard(ThreeSeats.POSITION_HOST, 0, [deal.HouseCard, Blackjack.FaceDown]);
        ShowActions([]);
        SoundHandler.main.PlaySFX("deal_10");
    }

    void OnPairs(BlackjackPairs pairs)
    {
        // Balances is indexed by server seat and has one entry per seat, so players whose position
        // is not a seat must be filtered out before the lookup.
        foreach (var player in lstPlayer.Where(player => ThreeSeats.IsSeat(player.serverPos)))
            SetMoneyForPlayer(player.serverPos, pairs.Balances[player.serverPos]);
        // The message gives the gate before the seat, while CheckPair takes the seat first; both
        // are plain ints, so the compiler would not notice a swap.
        foreach (var (gate, seat, money) in pairs.Bets) Run(m_BlackjackDeck.CheckPair(seat, gate, money));
    }

    void OnInsured(BlackjackInsured insured)
    {
        var seat = GetServerPositionFromUsername(insured.Username);
        if (seat < 0) return;
        SetMoneyForPlayer(seat, insured.Balance);
        m_BlackjackDeck.Insurance(seat, insured.Gates);
    }

    /// <summary>
    /// Plays the house's look at its hidden card: 0.7 seconds of pause, 1.2 seconds of checking,
    /// then the outcome. A hole card in the message is turned over; without one the deck goes on to
    /// HostGetInsurance.
    /// </summary>
    IEnumerable<Wait> BlackjackCheckHost(BlackjackPeek peek)
    {
        yield return Wait.Seconds(0.7f);
        m_BlackjackDeck.ShowCheckBlackjack(true);
        m_BlackjackDeck.HostCheckBlackjack();
        yield return Wait.Seconds(1.2f);
        m_BlackjackDeck.ShowCheckBlackjack(false);
        // The time for insuring is over once the check ends, so a popup that is still open goes
        // away with its choices.
        popupInsurance?.Close();
        if (peek.HoleCard is { } hole) m_BlackjackDeck.HostSecretCard(hole);
        else m_BlackjackDeck.HostGetInsurance();
    }

    IEnumerable<Wait> BlackjackNextTurn(BlackjackTurn turn)
    {
        // Keeps at least INTEVAL_DEAL seconds between the deal and the turn. With a deal at 10.0
        // and a turn at 10.5 the wait is 10.0 + 2 - 10.5 = 1.5 seconds; a turn at 13.0 gives -1
        // and starts at once.
        var wait = mLastTimeDeal + INTEVAL_DEAL - Stage.Time;
        if (wait > 0) yield return Wait.Seconds((float)wait);
        var (gate, hand, seat) = turn.Place;
        // Payouts is indexed by seat, because players at several seats can have money on the same
        // hand; each seat with a payout gets its own animation.
        if (turn.IsBlackjack)
            for (var s = 0; s < ThreeSeats.Count; s++)
                if (turn.Payouts[s] > 0) Run(m_BlackjackDeck.HandGetBlackjack(s, gate, hand, turn.Payouts[s]));
        // The old rings must stop before the new one starts, as this call would otherwise stop the
        // new one too. A turn without actions starts no ring, and only the player whose turn it is
        // sees buttons.
        StopTimeRun(-1);
        if (turn.Actions.Count > 0) RunRing(GetClientPositionFromServerPos(seat), TIME_ACTION, -1);
        ShowActions(isMe(turn.Username) ? turn.Actions : []);
        m_BlackjackDeck.FocusHand(gate, hand);
    }

    void OnHit(BlackjackHit hit)
    {
        var (gate, hand, seat) = hit.Place;
        m_BlackjackDeck.HitCard(gate, hand, [hit.Card]);
        m_BlackjackDeck.FocusHand(gate, hand);
        StopTimeRun(-1);
        // Only the user's own hit brings back buttons and a timer; after another player's hit the
        // buttons are cleared.
        if (!isMe(hit.Username))
        {
            ShowActions([]);
            return;
        }
        ShowActions(hit.Actions);
        var client = GetClientPositionFromServerPos(seat);
        SetTimeRun(TIME_ACTION, -1, client);
        // An empty action list means the hand can do nothing more, so the timer is set but not
        // started.
        if (hit.Actions.Count > 0) StartTimeRun(client, true);
    }

    void OnStand(BlackjackHand place)
    {
        StopTimeRun(-1);
        m_BlackjackDeck.UnFocusHand(place.Gate, place.Hand);
        ShowActions([]);
    }

    /// <summary>
    /// Doubles the stakes on one hand and deals its card. Seats is indexed by server seat and may
    /// be shorter or longer than the table, so the loop stops at the smaller count; empty seats are
    /// skipped.
    /// </summary>
    void OnDouble(BlackjackDouble doubled)
    {
        var (gate, hand, _) = doubled.Place;
        for (var seat = 0; seat < doubled.Seats.Count && seat < ThreeSeats.Count; seat++)
        {
            var (balance, total, added) = doubled.Seats[seat];
            if (GetPlayerFromServerPos(seat) == null) continue;
            SetMoneyForPlayer(seat, balance);
            // A seat that added nothing has no stake to raise, though its balance is still
            // refreshed above.
            if (added >= 1) m_BlackjackDeck.Bet(seat, gate, hand, (int)Blackjack.Type.TYPE_NORMAL, added, total);
        }
        m_BlackjackDeck.HitCard(gate, hand, [doubled.Card]);
        StopTimeRun(-1);
        ShowActions([]);
    }

    void OnSplit(BlackjackSplit split)
    {
        // The deck must split the gate before the loop places stakes on hand 1, the new second
        // hand.
        m_BlackjackDeck.Split(split.Gate);
        foreach (var (seat, added, balance) in split.Bettors)
        {
            SetMoneyForPlayer(seat, balance);
            // Hand 1 starts with no money, so the added amount is also its total.
            if (ThreeSeats.IsSeat(seat)) m_BlackjackDeck.Bet(seat, split.Gate, 1, (int)Blackjack.Type.TYPE_NORMAL, added, added);
        }
        StopTimeRun(-1);
        ShowActions([]);
    }

    void OnSurrender(BlackjackSurrender surrender)
    {
        var (gate, hand, seat) = surrender.Place;
        SetMoneyForPlayer(seat, surrender.Balance);
        m_BlackjackDeck.BlackjackSurrender(gate, hand, seat);
    }

    /// <summary>
    /// Showing the hole card ends the players' part of the round, so timers, buttons and hand focus
    /// are all cleared.
    /// </summary>
    void OnHoleShown(int card)
    {
        m_BlackjackDeck.HostSecretCard(card);
        StopTimeRun(-1);
        ShowActions([]);
        m_BlackjackDeck.UnFocusAllHand();
    }

    void OnHouseDraws(int card)
    {
        m_BlackjackDeck.HitCard(ThreeSeats.POSITION_HOST, 0, [card]);
        StopTimeRun(-1);
        ShowActions([]);
    }

    /// <summary>
    /// Plays the end of a round: winnings, then settling each stake, then chips back to the
    /// players, then the win display, and the cards removed last. The waits add up to five seconds
    /// after the first frame.
    /// </summary>
    IEnumerable<Wait> BlackjackResult(GambResultResponse result)
    {
        hasRebet = false;
        ShowActions([]);
        StopTimeRun(-1);
        yield return Wait.NextFrame;
        // The list is built once, so the later steps use the same seats even if a player leaves
        // during the waits.
        var rows = result.lstResult.Select(row => (Row: row, Seat: GetServerPositionFromUsername(row.username))).Where(row => row.Seat >= 0).ToList();
        foreach (var (row, seat) in rows)
            foreach (var outcome in BlackjackOutcome.ReadAll(row))
            {
                // An insurance win is looked at only when the hand itself did not win. A row of 1,
                // 0, 150, 0 pays hand 0 at gate 1 with 150 percent; 1, 0, -100, 200 goes to the
                // insurance branch with 200.
                if (outcome.MoneyX >= 1) m_BlackjackDeck.CalculateGateWin(seat, outcome.Gate, outcome.Hand, outcome.MoneyX);
                else if (outcome.InsuranceX >= 1) m_BlackjackDeck.CalculateInsuranceWin(seat, outcome.Gate, outcome.InsuranceX);
            }
        gamePlaying = false;
        yield return Wait.Seconds(1);
        foreach (var (row, seat) in rows)
            foreach (var outcome in BlackjackOutcome.ReadAll(row))
            {
                // This second pass covers every outcome, including lost and returned stakes, which
                // the first pass left alone.
                m_BlackjackDeck.CalculateMoney(seat, outcome.Gate, outcome.Hand, outcome.MoneyX);
                m_BlackjackDeck.CalculateInsuranceMoney(seat, outcome.Gate);
            }
        yield return Wait.Seconds(1);
        m_BlackjackDeck.MoneyBackToPlayer();
        m_BlackjackDeck.ClearInsurance();
        yield return Wait.Seconds(1);
        foreach (var (row, seat) in rows) ShowWin(seat, row);
        yield return Wait.Seconds(2);
        m_BlackjackDeck.DestroyCard();
    }

    /// <summary>Draws the whole table from a snapshot, after clearing what was drawn before.</summary>
    void OnSnapshot(BlackjackSnapshot table, bool resumed)
    {
        m_BlackjackDeck.ClearTable();
        for (var seat = 0; seat < ThreeSeats.Count; seat++) SetMoneyForPlayer(seat, table.Balances[seat]);
        var focus = table.Turn is { } turn ? turn : default;
        for (var gate = 0; gate < table.Gates.Count; gate++)
        {
            var state = table.Gates[gate];
            // The fourth argument is the kind of bet, 1 for pair bets and 0 for the hand bets
            // below. A snapshot holds only amounts, so the same number serves as added and total.
            for (var seat = 0; seat < ThreeSeats.Count; seat++)
                if (state.PairBets[seat] >= 1) m_BlackjackDeck.Bet(seat, gate, 0, 1, state.PairBets[seat], state.PairBets[seat]);
            // Only the gate whose turn it is passes on its focused hand; the others pass 0.
            var handFocus = table.Turn != null && focus.Gate == gate ? focus.Hand : 0;
            for (var hand = 0; hand < state.Hands.Count; hand++)
            {
                var cards = state.Hands[hand];
                for (var seat = 0; seat < ThreeSeats.Count; seat++)
                    if (cards.Bets[seat] >= 1) m_BlackjackDeck.Bet(seat, gate, hand, 0, cards.Bets[seat], cards.Bets[seat]);
                m_BlackjackDeck.InitCardOnResume(gate, hand, cards.Cards, handFocus);
            }
        }
        var left = table.SecondsLeft;
        // Buttons and allowBet change only on a resume. A plain state message carries no actions,
        // so it leaves both as they are.
        if (resumed && table.Actions.Count > 0)
        {
            ShowActions(table.Actions);
            var bet = table.Actions.Contains(ACTION_BET);
            var insurance = table.Actions.Contains(ACTION_INSURANCE);
            m_BlackjackDeck.allowBet = bet || insurance;
            if (bet || insurance) RunRing(mMyPosition, bet ? TIME_BET : TIME_INSURANCE, left);
            if (bet) PopupWait.Show(true, TIME_BET, left, WAIT_TITLE);
            if (insurance) Run(ShowInsuranceRequest(0.5f));
        }
        else if (resumed) m_BlackjackDeck.allowBet = false;
        if (table.HouseCards.Count > 0) m_BlackjackDeck.HitCard(ThreeSeats.POSITION_HOST, 0, table.HouseCards);
        switch (table.Phase)
        {
            case Blackjack.State.STATE_TURN when table.Turn is { } now:
                (m_BlackjackDeck.mCurrentGate, m_BlackjackDeck.mCurrentHand) = (now.Gate, now.Hand);
                m_BlackjackDeck.FocusHand(now.Gate, now.Hand);
                RunRing(GetClientPositionFromServerPos(now.Seat), TIME_ACTION, left);
                break;
            case Blackjack.State.STATE_BET or Blackjack.State.STATE_INSURANCE:
                var whole = table.Phase == Blackjack.State.STATE_BET ? TIME_BET : TIME_INSURANCE;
                // Rings get the full length and the time left, so insurance with 5 seconds to go
                // passes 8 and 5. A plain state message leaves out the user's own ring.
                foreach (var player in lstPlayer.Where(player => resumed || !isMe(player.username))) RunRing(player.clientPos, whole, left);
                break;
        }
    }
}
