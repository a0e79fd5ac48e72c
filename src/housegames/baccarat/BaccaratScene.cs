/*
 * Server messages drive the table: ProcessSocketData decodes one message and hands it to a
 * handler, which updates balances, buttons and timers and has the deck draw the change. Button
 * taps only send requests, and a bet is drawn when its answer arrives. LoadMoreUI has to run
 * before any message that draws, because it creates the deck. BaccaratResult plays the end of a
 * round as a coroutine with timed waits and empties the table for the next deal, while OnResumed
 * rebuilds a round from a snapshot.
 */
using static varn.proto.IService;

namespace Kivra.HouseGames;

/// <summary>
/// The Baccarat table: up to three players bet on the player side, the banker side, a tie and the two pairs. The server deals and
/// settles; the screen offers the bet buttons, sends bets and hands cards and chips to <see cref="BaccaratDeck"/>.
/// </summary>
public sealed class BaccaratScene : ThreeSeatScene
{
    public const string SCENE = "GameBaccaratScene";
    public const int POSITION_0 = 0, POSITION_1 = 1, POSITION_2 = 2, POSITION_HOST = ThreeSeats.POSITION_HOST;
    public const int ACTION_BET = BACCARAT_BET, ACTION_READY = BACCARAT_READY, ACTION_REBET = BACCARAT_REBET;
    public const int ACTION_CLEAR = BACCARAT_CLEARBET, ACTION_BET_DOUBLE = BACCARAT_BET_DOUBLE;
    public const int STATE_BET = 0, STATE_PLAY = 1, FACTOR = 10;

    /// <summary>
    /// ACTION_BET has no button, because a bet is placed by tapping a gate; its presence in an
    /// action list only sets allowBet.
    /// </summary>
    static readonly (int Id, string Label)[] Buttons = [(ACTION_READY, "Cược"), (ACTION_REBET, "Đặt Lại"), (ACTION_CLEAR, "Huỷ"), (ACTION_BET_DOUBLE, "Cược X2")];

    public BaccaratDeck m_BaccaratDeck = null!;

    protected override (int Rebet, int Double) RepeatActions => (ACTION_REBET, ACTION_BET_DOUBLE);

    protected override HouseDeck houseDeck => m_BaccaratDeck;

    /// <summary>
    /// The result is true only when the base class took the message. The cases below also end in
    /// false, so the caller cannot tell from it that one of them ran.
    /// </summary>
    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (base.ProcessSocketData(serviceId, data)) return true;
        switch (serviceId)
        {
            case LEAVE_TABLE: OnLeft(Departure.Read(new VectorReader(data))); break;
            case TINH_DIEM: Run(BaccaratResult(ISocket.Parse<GambResultResponse>(data))); break;
            case RESUME_GAME: OnResumed(BaccaratSnapshot.Read(new VectorReader(data))); break;
            // The var pattern matches every time and only names the reader, so that IntsLeft can
            // be its own argument; the message is nothing but action ids, without a leading count.
            case BACCARAT_REQUEST: OnAllowed(new VectorReader(data) is var ints ? ints.Ints(ints.IntsLeft) : []); break;
            case BACCARAT_BET: OnBet(BaccaratBets.ReadSingle(new VectorReader(data))); break;
            case BACCARAT_REBET or BACCARAT_BET_DOUBLE: OnBet(BaccaratBets.ReadRepeated(new VectorReader(data))); break;
            case BACCARAT_CLEARBET: OnCleared(new VectorReader(data)); break;
            case BACCARAT_READY: OnReady(new VectorReader(data).Text()); break;
            case BACCARAT_DEAL: OnDealt(BaccaratDeal.Read(new VectorReader(data))); break;
            case BACCARAT_DEAL_THIRTH_CARD: OnThirdCard(BaccaratThirdCard.Read(new VectorReader(data))); break;
            case BACCARAT_CHECKPAIR: OnPairs(BaccaratPairs.ReadAll(new VectorReader(data))); break;
        }
        return false;
    }

    public override void LoadMoreUI()
    {
        base.LoadMoreUI();
        m_BaccaratDeck = Util.LoadTemplateWithParent(BaccaratDeck.TEMPLATE, gameFactory.GetPanelDeck()).Get<BaccaratDeck>()!;
        // The deck needs both callbacks before it draws a bet or a payment, since it works with
        // server seats and must turn them into client seats and avatar places.
        m_BaccaratDeck.SetOnAvatarAnchorPositionCallback(position => GetAvatarAnchoredPosition(position, true));
        m_BaccaratDeck.SetClientPositionFromServerPos(position => GetClientPositionFromServerPos(position));
    }

    public override void SetActionGameGroup()
    {
        base.SetActionGameGroup();
        actionGameGroup.AddActionGroup(GROUP_PLAY, [.. Buttons.Select(button => new ActionItem(button.Id, button.Label))]);
        ShowActions([]);
    }

    public override void InitData()
    {
        // A gamebTime of 0 or less, or of int.MaxValue or more, keeps the present TIME_BET, so the
        // cast to int cannot overflow.
        TIME_BET = GameData.main.gamebTime is > 0 and < int.MaxValue ? (int)GameData.main.gamebTime : TIME_BET;
        base.InitData();
    }

    public override void DoActionGameClick(int actionId, Node button)
    {
        base.DoActionGameClick(actionId, button);
        var session = Game.main.session;
        switch (actionId)
        {
            case ACTION_BET_DOUBLE: session.BaccaratBetDouble(); break;
            case ACTION_READY: session.BaccaratReady(); break;
            case ACTION_REBET: session.BaccaratReBet(); break;
            case ACTION_CLEAR: session.BaccaratClearBet(); break;
        }
    }

    protected override void SetChipValue(long stake) => m_BaccaratDeck.SetChipValue(stake);

    /// <summary>
    /// A list without ACTION_BET replaces the buttons and stops gate taps, but starts no ring or
    /// popup.
    /// </summary>
    void OnAllowed(List<int> actions)
    {
        gamePlaying = true;
        ShowActions(actions);
        m_BaccaratDeck.allowBet = actions.Contains(ACTION_BET);
        if (!m_BaccaratDeck.allowBet) return;
        foreach (var player in lstPlayer) RunRing(player.clientPos, TIME_BET, -1);
        PopupWait.Show(true, TIME_BET, TIME_BET, WAIT_TITLE);
    }

    void OnBet(BaccaratBets bets)
    {
        var seat = GetServerPositionFromUsername(bets.Username);
        // A name without a seat gives a negative number, and the message is dropped before a
        // balance or pile changes.
        if (seat < 0) return;
        SetMoneyForPlayer(seat, bets.Balance);
        // Total replaces the pile's amount, while Added is only what flies to it. A pile of 100
        // with Added 50 and Total 150 gets 50 in chips and then reads 150. Repeated bets carry
        // totals alone, so there both values are the same.
        foreach (var stake in bets.Stakes) m_BaccaratDeck.Bet(seat, (int)stake.Gate, stake.Added, stake.Total);
        HideRebetAndBetX2(seat);
    }

    void OnCleared(VectorReader ints)
    {
        var seat = GetServerPositionFromUsername(ints.Text());
        if (seat < 0) return;
        SetMoneyForPlayer(seat, ints.Long());
        m_BaccaratDeck.PlayerClearBet(seat);
        RestoreRebet();
    }

    void OnReady(string username)
    {
        // The popup closes whoever is ready; the rest is for the user alone, whose client seat is
        // 0.
        PopupWait.Show(false, 0, 0, "");
        if (!isMe(username)) return;
        StopTimeRun(0);
        m_BaccaratDeck.allowBet = false;
        ShowActions([]);
    }

    void OnDealt(BaccaratDeal deal)
    {
        gamePlaying = true;
        StopTimeRun(-1);
        m_BaccaratDeck.HitCard(Baccarat.CARD_BANKER, deal.Banker);
        m_BaccaratDeck.HitCard(Baccarat.CARD_PLAYER, deal.Player);
        ShowActions([]);
        SoundHandler.main.PlaySFX("deal_10");
    }

    void OnThirdCard(BaccaratThirdCard third)
    {
        gamePlaying = true;
        StopTimeRun(-1);
        // A single card brings the new total after half a second, not the full second of a
        // two-card deal. HitCard ignores a side that is neither player nor banker.
        m_BaccaratDeck.HitCard(third.Side, [third.Card]);
        ShowActions([]);
    }

    /// <summary>
    /// Both pair bets of a seat settle side by side, each in its own coroutine: zero does nothing,
    /// a loss goes to the banker's pile, and a win is paid and then gathered. The balance is final
    /// at once and does not wait for the chips.
    /// </summary>
    void OnPairs(List<BaccaratPairs> rows)
    {
        foreach (var row in rows)
        {
            SetMoneyForPlayer(row.Seat, row.Balance);
            Run(m_BaccaratDeck.CheckPair(row.Seat, (int)Baccarat.Gate.GATE_PLAYER_PAIR, row.PlayerPair));
            Run(m_BaccaratDeck.CheckPair(row.Seat, (int)Baccarat.Gate.GATE_BANKER_PAIR, row.BankerPair));
        }
    }

    /// <summary>Rows of players who have left (seat -1) are skipped, so that none can touch the user's balance.</summary>
    IEnumerable<Wait> BaccaratResult(GambResultResponse result)
    {
        hasRebet = false;
        ShowActions([]);
        StopTimeRun(-1);
        yield return Wait.NextFrame;
        // ToList fixes the seats now. A lazy query would look the names up again in each loop
        // below, and a player leaving during the waits would change the rows between steps.
        var rows = result.lstResult.Select(row => (Row: row, Seat: GetServerPositionFromUsername(row.username))).Where(row => row.Seat >= 0).ToList();
        // Winning piles must double before CalculateMoney takes them off the gates. With 100 on
        // the winning gate and 50 on another, 200 goes to the seat's pile and 50 to the banker's.
        foreach (var (row, seat) in rows) m_BaccaratDeck.CalculateGateWin(seat, (int)row.position);
        gamePlaying = false;
        yield return Wait.Seconds(1);
        foreach (var (row, seat) in rows) m_BaccaratDeck.CalculateMoney(seat, (int)row.position);
        yield return Wait.Seconds(1);
        m_BaccaratDeck.MoneyBackToPlayer();
        yield return Wait.Seconds(1);
        foreach (var (row, seat) in rows) ShowWin(seat, row);
        yield return Wait.Seconds(2);
        // Cards and points stay for five seconds (1 + 1 + 1 + 2) after the gates are paid.
        // Clearing them matters because HitCard adds to the rows it finds.
        m_BaccaratDeck.DestroyCard();
    }

    /// <summary>Redraws the table from a snapshot, after clearing what was drawn before; the time left is in seconds.</summary>
    void OnResumed(BaccaratSnapshot table)
    {
        m_BaccaratDeck.ClearTable();
        var mine = false;
        for (var seat = 0; seat < table.Seats.Count; seat++)
        {
            foreach (var stake in table.Seats[seat].Stakes)
            {
                // The snapshot has totals only, so the whole stake flies to a new pile.
                m_BaccaratDeck.Bet(seat, (int)stake.Gate, stake.Total, stake.Total);
                mine |= seat == mPlayer6h;
            }
            if (table.IsDealt) m_BaccaratDeck.InitPotPairOnResume(seat, table.Seats[seat].PairWinnings);
        }
        if (table.Actions.Count > 0)
        {
            ShowActions(table.Actions);
            m_BaccaratDeck.allowBet = table.Actions.Contains(ACTION_BET);
            if (m_BaccaratDeck.allowBet)
            {
                // A user with a stake on any gate has already bet this round, so repeating the
                // last bets is no longer offered.
                if (mine) HideRebetAndBetX2(mPlayer6h);
                foreach (var player in lstPlayer) RunRing(player.clientPos, TIME_BET, table.SecondsLeft);
                PopupWait.Show(true, TIME_BET, table.SecondsLeft, WAIT_TITLE);
            }
        }
        // The count is checked because HitCard would turn on the side's point board even for an
        // empty list.
        if (table.PlayerCards.Count > 0) m_BaccaratDeck.HitCard(Baccarat.CARD_PLAYER, table.PlayerCards);
        if (table.BankerCards.Count > 0) m_BaccaratDeck.HitCard(Baccarat.CARD_BANKER, table.BankerCards);
    }
}
