/*
 * Runs the round on screen from the server's messages. ProcessSocketData hands each message to a
 * method that sets mState, hides the centre of the plate and shows what the new phase needs, while
 * OnFrame moves the two countdowns. A result passes from OnResult to the reveal, then to
 * ShowGameResult and last to ShowWinnings. Since the next message can come before that chain ends,
 * OnBettingOpens and OnResult first finish what is pending. Snapshots refresh stakes, limits and
 * phase lengths, and the first one also sets up the centre.
 */
using Kivra.Slots;
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

/// <summary>
/// Tai xiu over any screen: one endless series of rounds shared by every player. Each round takes stakes on Tài (a total above 10)
/// or Xỉu, shakes three dice and shows them; the server decides all, and its snapshots carry the whole state.
/// </summary>
public sealed partial class PopupMNTX : MiniOverlay
{
    public const string NODE = "PopupMNTX", TEMPLATE = "Prefabs/Game/PopupMNTX";
    /// <summary>
    /// How long the winnings wait after the dice are shown, unless the player moves the bowl by
    /// hand.
    /// </summary>
    const float WINNINGS_DELAY = 5;

    readonly List<MNTXHistory> lstHistory = [];
    readonly int[] arrayTicketXUsed = new int[8];
    /// <summary>
    /// onFirstOpen holds until the first snapshot. betSuccess is set when a stake is accepted and
    /// holds until a snapshot in the betting phase brings the new balance.
    /// </summary>
    bool onFirstOpen = true, betSuccess, inTop;
    /// <summary>
    /// timeBet, timeQuyvi and timeWait are the seconds of betting, of shaking and after the result.
    /// They come from snapshots and are 0 before the first. lastPoint holds the three dice packed
    /// in one number, which DicePoint unpacks.
    /// </summary>
    long betMin, lastSession, timeBet, timeQuyvi, timeWait, balance, secondsStart, secondsEnd, lastPoint, diffMoney;
    SMCountdown runTimeBig, runTimeSmall;
    /// <summary>
    /// The second that each text now shows, so that OnFrame rewrites a text only when it changes.
    /// </summary>
    long bigShown = -1, smallShown = -1;
    DiceReveal reveal = null!;
    /// <summary>
    /// The delayed call of ShowWinnings, or null when none is waiting.
    /// </summary>
    Routine? winnings;
    PopupMNTXThongKe? pTXTK;

    /// <summary>
    /// A round goes Bet, Shake, GetResult while the dice are being revealed, then PreBet. SetResult
    /// comes just from a snapshot.
    /// </summary>
    public MNTX.State mState { get; private set; } = MNTX.State.Bet;

    /// <summary>The side whose amount the keypad is typing.</summary>
    public MNTX.BetType mType { get; private set; } = MNTX.BetType.None;

    /// <summary>The bowl stays over the dice until the player drags it off, or ten seconds pass.</summary>
    public bool drivenByHand { get; private set; }

    public long lastSessionNumber => lastSession;

    /// <summary>
    /// The sum of the wins shown since the overlay opened; a round without a win adds nothing.
    /// </summary>
    public long winningsShown { get; private set; }

    public IReadOnlyList<MNTXHistory> history => lstHistory;

    /// <summary>The chat's lines, which only grow while the overlay lives.</summary>
    public List<ChatData> chatAdapter { get; } = [];

    public bool resultPending => reveal.pending;

    protected override ref bool isOpen => ref GameData.main.isMNTXActive;

    public static void Show() => Show(ref GameData.main.isMNTXActive, NODE, TEMPLATE);

    protected override void OnCreated()
    {
        base.OnCreated();
        InitData();
    }

    /// <summary>
    /// The answer comes back through ProcessSocketData to OnHistory.
    /// </summary>
    protected override void OnStarted() => Game.main.session.MNTXHistory();

    protected override void OnDestroyed()
    {
        // The statistics popup may outlive the overlay; its destroy callback must not reach it.
        pTXTK?.SetOnDestroyCallback(null);
        base.OnDestroyed();
    }

    /// <summary>
    /// Needs the nodes from Build. The keypad callbacks ask for ChosenBox at each tap, so they
    /// follow the side picked last and do nothing when there is none.
    /// </summary>
    void InitData()
    {
        m_PanelNumber.SetOnCancelClickCallback(OnKeypadCancel);
        m_PanelNumber.SetOnOKClickCallback(OnKeypadOK);
        m_PanelNumber.SetOnSelectClickCallback(OnKeypadSelect);
        m_PanelNumber.SetOnQuickClickCallback(amount => ChosenBox()?.AddBet(amount));
        m_PanelNumber.SetOnNumberClickCallback((multiplier, digit) =>
        {
            // With 12 in the box, key 3 gives 12 * 10 + 3 = 123, and the delete key gives 1.
            if (ChosenBox() is { } box) box.SetBet(StakeKeys.Type(box.bet, multiplier, digit));
        });
        m_PanelNumber.SetActive(false);
        reveal = new DiceReveal(this, m_DiceFaces, m_Bat, ShowGameResult);
        m_BtnHand.Turn(drivenByHand);
        m_BoxBetHigh.SetOnBetClickCallback(DoClickBet);
        m_BoxBetLow.SetOnBetClickCallback(DoClickBet);
    }

    protected override void OnFrame()
    {
        if (runTimeBig.isRunning)
        {
            runTimeBig.Tick();
            // The plate speeds up as time runs out: slow at 12 seconds, faster at 8, racing at 3.
            // Zero falls to the middle speed. Calling this every frame is fine, as the clip
            // restarts only when its name changes.
            switch (runTimeBig.seconds)
            {
                case > 10: SetDiaAnimX0(); break;
                case >= 1 and <= 5: SetDiaAnimX2(); break;
                default: SetDiaAnimX1(); break;
            }
            if (runTimeBig.seconds != bigShown) ShowBigTime();
        }
        if (runTimeSmall.isRunning)
        {
            runTimeSmall.Tick();
            if (runTimeSmall.seconds != smallShown) ShowSmallTime();
        }
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        base.ProcessSocketData(serviceId, data);
        switch (serviceId)
        {
            case IService.MNTX_DAT_CUA: OnBetAccepted(); break;
            case IService.MNTX_GET_RESULT: OnResult(ISocket.Parse<GambPlayerResult>(data)); break;
            case IService.MNTX_GET_STATE: OnSnapshot(MNTXSnapshot.Read(new VectorReader(data))); break;
            case IService.MNTX_START: OnShake(); break;
            case IService.MNTX_HISTORY: OnHistory(MNTXHistory.ReadPairs(new VectorReader(data))); break;
            case IService.MNTX_DAT_CUA_REQ: OnBettingOpens(); break;
            // Guides of other games arrive under the same id, so the last game asked for must be
            // this one.
            case IService.GAME_GUIDE when GameData.main.lastHelp == CODE_TAIXIUSV: OnGuide(ISocket.Parse<CommonString>(data)); break;
            case IService.MNTX_CHAT or IService.MNTX_CHAT_HISTORY: OnChat(new VectorReader(data)); break;
            case IService.MNTX_TOP_MONEY: PopupMNTXTopMoney.Show(ISocket.Parse<CommonVectorValue>(data), CODE_TAIXIUSV); break;
            case IService.MNTX_MY_HISTORY: PopupMNTXMyHistory.Show(MNTXMyHistory.ReadAll(new VectorReader(data))); break;
        }
        return false;
    }

    /// <summary>
    /// The new values are stored first, because SetUI on the boxes and the branches on mState below
    /// read them.
    /// </summary>
    void OnSnapshot(MNTXSnapshot now)
    {
        inTop = now.InTop;
        m_GoEvent.SetActive(inTop);
        (secondsStart, secondsEnd, timeBet, timeQuyvi, timeWait) = (now.SecondsStart, now.SecondsEnd, now.TimeBet, now.TimeQuyvi, now.TimeWait);
        (lastSession, balance, betMin, lastPoint) = (now.Session, now.Balance, now.BetMin, now.LastPoint);
        Store(m_BoxBetHigh, now.High);
        Store(m_BoxBetLow, now.Low);
        m_PanelNumber.InitData(betMin, now.QuickAmounts);
        // While the big countdown runs, OnFrame sets the speed again on its next pass.
        SetDiaAnimX0();
        // A snapshot whose last event is unknown has no state and leaves the phase as it is.
        if (now.State is { } joined) mState = joined;
        if (mState == MNTX.State.SetResult)
        {
            m_BoxBetHigh.DoReset(false);
            m_BoxBetLow.DoReset(false);
        }
        else if (mState == MNTX.State.Bet && betSuccess)
        {
            // The stake has been taken from this balance, so it is shown now, once for each
            // accepted stake.
            betSuccess = false;
            GameData.main.SetBalance(balance, updateUI: true);
        }
        m_BoxBetHigh.SetUI();
        m_BoxBetLow.SetUI();
        m_TxtSession.Text = "#" + lastSession;
        // Later snapshots leave the countdowns alone; those are started by the phase messages.
        if (onFirstOpen) ShowJoinedPhase(now.SecondsLeft);
    }

    static void Store(MNTXBoxBet box, MNTXSnapshot.Side side) =>
        (box.countUser, box.betMine, box.betTotal) = (side.Users, side.Mine, side.Total);

    /// <summary>Only the first snapshot sets up the centre: the phase that the player joined in, with its time left.</summary>
    void ShowJoinedPhase(long secondsLeft)
    {
        onFirstOpen = false;
        HideAllDiaContent();
        // mState starts as Bet, so a first snapshot without a state begins the big countdown,
        // unless a message has already moved the phase.
        switch (mState)
        {
            case MNTX.State.SetResult:
                StartSmall(secondsLeft);
                m_GoBoxDice.SetActive(true);
                // Someone who joins after the roll sees the dice and total at once, with no
                // reveal.
                SetDiceResult(lastPoint, showTotal: true);
                break;
            case MNTX.State.Shake:
                StartSmall(secondsLeft);
                m_GoBoxCan.SetActive(true);
                break;
            case MNTX.State.Bet:
                StartBig(secondsLeft);
                break;
        }
    }

    void OnBettingOpens()
    {
        // A result still under the bowl, or its winnings still waiting, are shown before the new round begins.
        reveal.Finish();
        FinishWinnings();
        // Set after the old result is finished, because ShowGameResult sets PreBet and would undo
        // it.
        mState = MNTX.State.Bet;
        foreach (var box in Boxes)
        {
            box.DoReset(true);
            box.ResetTweenTitle();
        }
        HideAllDiaContent();
        StartBig(timeBet);
    }

    void OnShake()
    {
        mState = MNTX.State.Shake;
        // An amount typed but not sent is dropped, since betting is over.
        CloseKeypad();
        HideAllDiaContent();
        StartSmall(timeQuyvi);
        m_GoBoxCan.SetActive(true);
        SetDiaAnimX1();
        SoundHandler.main.PlaySFX("shake");
    }

    void OnResult(GambPlayerResult result)
    {
        reveal.Finish();
        // Must come before diffMoney is overwritten below, as it pays out the amount of the
        // previous round.
        FinishWinnings();
        runTimeBig.Clear();
        StartSmall(timeWait);
        (lastPoint, diffMoney, balance) = (result.point, result.money, result.balance);
        mState = MNTX.State.GetResult;
        // Stored without asking for a screen update; for a win, ShowWinnings does that later, so
        // the balance doesn't reveal the result early.
        GameData.main.SetBalance(balance);
        // Filed under lastSession, the round number from the latest snapshot.
        AddHistoryData(lastPoint);
        m_BoxBetHigh.DoReset(false);
        m_BoxBetLow.DoReset(false);
        HideAllDiaContent();
        // HideAllDiaContent has just hidden the countdown that StartSmall showed, so it is turned
        // on again.
        m_GoBoxSmallTime.SetActive(true);
        m_GoBoxDice.SetActive(true);
        reveal.Begin(new DicePoint(lastPoint), drivenByHand);
        SetDiaAnimX0();
    }

    /// <summary>
    /// The reveal calls this when the dice are open. A total of 10 lights the title of the low box,
    /// 11 that of the high one.
    /// </summary>
    void ShowGameResult(DicePoint point)
    {
        mState = MNTX.State.PreBet;
        SetHistoryUI();
        SetDiceResult(lastPoint, showTotal: true);
        (point.total <= 10 ? m_BoxBetLow : m_BoxBetHigh).PlayTweenTitle();
        // A local copy, so that the delayed call keeps this round's amount even if diffMoney
        // changes.
        var won = diffMoney;
        winnings = drivenByHand ? null : Delay(WINNINGS_DELAY, () => ShowWinnings(won));
        if (drivenByHand) ShowWinnings(won);
    }

    void FinishWinnings()
    {
        if (winnings?.IsRunning != true) return;
        // Cancelled before paying, so that the same win isn't shown twice.
        winnings.Cancel();
        winnings = null;
        ShowWinnings(diffMoney);
    }

    void ShowWinnings(long won)
    {
        winnings = null;
        m_BoxBetHigh.SetUI();
        m_BoxBetLow.SetUI();
        // A loss or a round without a stake refreshes the boxes and ends here.
        if (won <= 0) return;
        winningsShown += won;
        GameData.main.SetBalance(GameData.main.GetBalance(), updateUI: true);
        m_GameEffect.DOMoveMoneyEffect(won, 1, 0.5f, 0.5f, sfx: "win");
    }

    void SetDiceResult(long point, bool showTotal)
    {
        var dice = new DicePoint(point);
        // No total means no known dice, so the faces and the total stay hidden.
        if (dice.total <= 0) return;
        m_DiceFaces.Show(dice);
        m_TxtPoint.Text = dice.total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_GoBoxPoint.SetActive(showTotal);
    }

    /// <summary>
    /// Run before a phase shows its own parts; anything shown earlier is hidden by it.
    /// </summary>
    void HideAllDiaContent()
    {
        m_Bat.PutBack();
        foreach (var node in (Node[])[m_GoBoxBigTime, m_GoBoxSmallTime, m_GoBoxPoint, m_GoBoxCan, m_GoBoxDice]) node.SetActive(false);
        m_DiceFaces.Hide();
    }

    void StartBig(long seconds)
    {
        runTimeBig.Start(seconds);
        // Drawn at once, so the number left from the last countdown doesn't appear first.
        ShowBigTime();
        m_GoBoxBigTime.SetActive(true);
    }

    void StartSmall(long seconds)
    {
        runTimeSmall.Start(seconds);
        ShowSmallTime();
        m_GoBoxSmallTime.SetActive(true);
    }

    // The texts change only when a whole second has gone.
    void ShowBigTime()
    {
        bigShown = runTimeBig.seconds;
        // "25" is split into "2" and "5". The slice needs at least one character.
        var shown = runTimeBig.Display("");
        (m_TxtBigTimeTens.Text, m_TxtBigTimeUnits.Text) = (shown[..1], shown[1..]);
    }

    void ShowSmallTime()
    {
        smallShown = runTimeSmall.seconds;
        m_TxtSmallTime.Text = runTimeSmall.Display("");
    }

    IEnumerable<MNTXBoxBet> Boxes => [m_BoxBetHigh, m_BoxBetLow];

    public void DoClickHand()
    {
        drivenByHand = !drivenByHand;
        m_BtnHand.Turn(drivenByHand);
        // Turning the switch on during a reveal hands the bowl to the player; at other times it
        // takes effect with the next result.
        if (drivenByHand && mState == MNTX.State.GetResult) reveal.OpenByHand();
    }

    void OnGuide(CommonString guide) => PopupGameGuide.Show(guide.value ?? "", "HƯỚNG DẪN");

    public void DoClickGuide() => Game.main.session.GetGameGuide(CODE_TAIXIUSV);
}
