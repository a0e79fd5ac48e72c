/*
 * Runs the rounds of Bau cua from the server's messages and sends the player's stakes back.
 * ProcessSocketData hands each message to a handler: a snapshot on joining, then new rounds,
 * totals, accepted stakes and results. Taps on pots and gates change just the pending stakes;
 * DoClickOk sends them, and they count once OnStakeAccepted has the server's answer. A result is
 * stored at once but shown by ShowGameResult, which DiceReveal calls when the dice are uncovered.
 * mState ties these together and decides whether stakes may be sent.
 */
using Kivra.Slots;
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

/// <summary>
/// Bau cua over any screen: the server throws three pictured dice each round, and a gate pays for every die that shows it. The
/// player piles up stakes from one of four pots on the gates, then confirms them all at once.
/// </summary>
public sealed partial class PopupMNBC : MiniOverlay
{
    public const string NODE = "PopupMNBC", TEMPLATE = "Prefabs/Game/PopupMNBC";

    /// <summary>Carried, always empty, at the head of every stake.</summary>
    static readonly long[] lstTicketUsed = new long[4];

    readonly List<ButtonOnOff> lstPot = [];
    readonly List<MNBCGate> lstGate = [];
    /// <summary>
    /// The exact stake of each pot, in the order of lstPot. It holds zeros until a snapshot with a
    /// round arrives, and until then a tap on a gate adds nothing.
    /// </summary>
    readonly long[] lstBindPot = new long[MNBC.POTS];
    List<MNBCBonus> lstBonus = [];
    DiceReveal reveal = null!;
    SMCountdown runTimeBig, runTimeSmall;
    /// <summary>
    /// The shown values start at -1, which no running countdown should equal, so the first frame
    /// writes both labels.
    /// </summary>
    long timeBet, timeWait, diffMoney, lastPoint, shownBig = -1, shownSmall = -1;

    public MNBC.State mState { get; private set; } = MNBC.State.Bet;

    /// <summary>Recent results, newest first.</summary>
    public List<long> lstHistory { get; private set; } = [];

    public string lastPotId { get; private set; } = "";

    public int lastPotIndex { get; private set; } = -1;

    public long lastActionId { get; private set; } = -1;

    public long balance { get; private set; }

    public bool drivenByHand { get; private set; }

    /// <summary>
    /// Changes when a slide has ended, not when it starts, so it keeps the old value while the
    /// strip is moving.
    /// </summary>
    public bool onRecentHistoryOpen { get; private set; } = true;

    public IReadOnlyList<MNBCGate> gates => lstGate;

    protected override ref bool isOpen => ref GameData.main.isMNBCActive;

    public static void Show() => Show(ref GameData.main.isMNBCActive, NODE, TEMPLATE);

    protected override void OnCreated()
    {
        base.OnCreated();
        InitData();
    }

    void InitData()
    {
        m_TweenRHStart.AddTweenCompleteListener(() => onRecentHistoryOpen = true);
        m_TweenRHEnd.AddTweenCompleteListener(() => onRecentHistoryOpen = false);
        m_PoolHistory.SetCellDataCallback<long>((row, point, index) => row.Get<CellMNBCRecentHistory>()!.SetData(point, index == 0));
        m_BtnHand.Turn(drivenByHand);
        lstPot.AddRange(m_GroupPot);
        foreach (var pot in lstPot) pot.SetOnClickCallback(DoClickPot);
        lstGate.AddRange(m_GroupGate);
        foreach (var gate in lstGate) gate.SetOnClickCallback(DoClickGate);
        // The reveal needs the dice and bowl made by Build. Its callback is the path by which a
        // thrown result reaches the gates, the history and the money effect.
        reveal = new DiceReveal(this, m_GoBoxDice, m_Bat, _ => ShowGameResult());
        // Selects the first pot, which moves lastPotIndex from -1 to 0; DoClickGate refuses taps
        // while it is -1.
        DoClickPot(lstPot[0].id);
    }

    /// <summary>
    /// Both countdowns tick on every frame, but a label is rewritten just when its number of
    /// seconds has changed. A text of "12" is split into "1" and "2".
    /// </summary>
    protected override void OnFrame()
    {
        runTimeBig.Tick();
        runTimeSmall.Tick();
        if (runTimeBig.seconds != shownBig)
        {
            shownBig = runTimeBig.seconds;
            var big = runTimeBig.Display("");
            (m_TxtBigTimeTens.Text, m_TxtBigTimeUnits.Text) = (big[..^1], big[^1..]);
        }
        if (runTimeSmall.seconds != shownSmall)
        {
            shownSmall = runTimeSmall.seconds;
            m_TxtSmallTime.Text = runTimeSmall.Display("");
        }
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        base.ProcessSocketData(serviceId, data);
        switch (serviceId)
        {
            // A guide answer does not say here which game it is for, so it is taken when lastHelp
            // holds this game's code.
            case IService.GAME_GUIDE when GameData.main.lastHelp == CODE_BAUCUASV: OnGuide(ISocket.Parse<CommonString>(data)); break;
            case IService.MNBC_BET: OnStakeAccepted(new VectorReader(data)); break;
            case IService.MNBC_REQ_BET: OnNewRound(new VectorReader(data)); break;
            case IService.MNBC_GET_RESULT: OnResult(ISocket.Parse<GambPlayerResult>(data)); break;
            case IService.MNBC_GET_STATE: OnTotals(new VectorReader(data)); break;
            case IService.MNBC_JOIN: OnSnapshot(MNBCSnapshot.Read(new VectorReader(data))); break;
            case IService.MNBC_HISTORY: OnHistory(new VectorReader(data)); break;
            case IService.MNBC_REBET: OnLastStakes(new VectorReader(data)); break;
            case IService.MNBC_TOP_MONEY: PopupMNTXTopMoney.Show(ISocket.Parse<CommonVectorValue>(data), CODE_BAUCUASV); break;
        }
        return false;
    }

    /// <summary>
    /// Brings the window to the state of the running round. A short answer sets the times and the
    /// session and leaves everything else as it was.
    /// </summary>
    void OnSnapshot(MNBCSnapshot snapshot)
    {
        (timeBet, timeWait) = (snapshot.TimeBet, snapshot.TimeWait);
        m_TxtSession.Text = "#" + snapshot.Session;
        if (snapshot.Round is not { } round) return;
        lastActionId = round.LastEvent;
        balance = round.Balance;
        lastPoint = round.LastPoint;
        for (var pot = 0; pot < MNBC.POTS; pot++) lstBindPot[pot] = round.Pots[pot];
        SetPotBlind();
        lstHistory = round.History;
        SetHistory();
        HideAllDiaContent();
        switch (round.LastEvent)
        {
            case IService.MNBC_WAIT:
                // Finishing a pending reveal can run ShowGameResult, which sets PreBet, so mState
                // is assigned after it in both cases.
                reveal.Finish();
                StartSmall(round.SecondsLeft);
                SetDiceResult(lastPoint);
                SetGateWin(lastPoint);
                mState = MNBC.State.SetResult;
                break;
            case IService.MNBC_REQ_BET:
                reveal.Finish();
                StartBig(round.SecondsLeft);
                FillBetOnGate(round.Gates, reset: true);
                mState = MNBC.State.Bet;
                break;
        }
    }

    void OnNewRound(VectorReader ints)
    {
        // A result still under the bowl is shown now, so that it can neither block this round's stakes nor be shown twice.
        reveal.Finish();
        // The session is the second number; a shorter message keeps the session already shown.
        if (ints.IntsLeft >= 2) m_TxtSession.Text = "#" + ints.Skip().Long();
        foreach (var gate in lstGate)
        {
            gate.SetWin(false);
            gate.ResetMoney();
        }
        HideAllDiaContent();
        StartBig(timeBet);
        SetBonus(reset: true);
        mState = MNBC.State.Bet;
    }

    void OnTotals(VectorReader ints)
    {
        var totals = MNBCBetOnGate.ReadAll(ints);
        // An empty list means that the message was too short for six gates; the amounts on the
        // table are then kept.
        if (totals.Count == 0) return;
        ResetBetOnGate();
        FillBetOnGate(totals, reset: false);
    }

    void OnStakeAccepted(VectorReader ints)
    {
        // When the message carries no balance, the one already known is used, so the player's
        // money does not drop to zero.
        balance = ints.LongOr(GameData.main.GetBalance());
        GameData.main.SetBalance(balance, updateUI: true);
        ResetBetOnGate();
        FillBetOnGate(MNBCBetOnGate.ReadAll(ints), reset: false);
        DoClickCancel();
    }

    void OnResult(GambPlayerResult result)
    {
        balance = result.balance;
        // The balance is stored without asking for a refresh of the display, since a changed
        // amount would give the result away while the dice are still covered. ShowGameResult
        // refreshes it after a win.
        GameData.main.SetBalance(balance);
        (diffMoney, lastPoint) = (result.money, result.point);
        lstBonus = MNBCBonus.ReadAll(result.lstCardId);
        // The new result enters the list here, but the strip is redrawn by ShowGameResult, for the
        // same reason.
        lstHistory.Insert(0, lastPoint);
        HideAllDiaContent();
        StartSmall(timeWait);
        m_GoBoxDice.Node.SetActive(true);
        reveal.Begin(new DicePoint(lastPoint), drivenByHand);
        mState = MNBC.State.GetResult;
    }

    /// <summary>
    /// Runs when the dice are uncovered, or from reveal.Finish when the next round comes first. It
    /// relies on lastPoint, diffMoney and lstBonus as OnResult left them.
    /// </summary>
    void ShowGameResult()
    {
        mState = MNBC.State.PreBet;
        SetDiceResult(lastPoint);
        SetGateWin(lastPoint);
        SetBonus(reset: false);
        SetHistory();
        if (diffMoney > 0)
        {
            GameData.main.SetBalance(GameData.main.GetBalance(), updateUI: true);
            m_GameEffect.DOMoveMoneyEffect(diffMoney, 1, 0.5f, 0.5f, sfx: "win");
        }
    }

    void SetDiceResult(long point) => m_GoBoxDice.Show(new DicePoint(point));

    void SetGateWin(long point)
    {
        var dice = new DicePoint(point);
        // Gate 2 glows when one of the dice shows face 3. A total of zero means there is no throw,
        // and no gate may glow.
        foreach (var gate in lstGate) gate.SetWin(dice.total > 0 && dice.Shows(MNBC.FaceOf(gate.m_Id)));
    }

    void SetBonus(bool reset)
    {
        // All multipliers are cleared first, so that a gate without a bonus in this result does
        // not keep an older one. A bonus for an unknown gate is passed over.
        foreach (var gate in lstGate) gate.SetTextX(0);
        if (reset) return;
        foreach (var bonus in lstBonus) lstGate.Find(gate => gate.m_Id == bonus.Gate)?.SetTextX((int)Math.Min(bonus.Rate, int.MaxValue));
    }

    void SetHistory()
    {
        // The newest stand first, so the cut is made at the end: with 22 results, one is removed
        // from index 21.
        if (lstHistory.Count > MNBC.MAX_HISTORY) lstHistory.RemoveRange(MNBC.MAX_HISTORY, lstHistory.Count - MNBC.MAX_HISTORY);
        m_PoolHistory.SetAdapter(lstHistory);
    }

    void FillBetOnGate(List<MNBCBetOnGate> totals, bool reset)
    {
        if (reset) ResetBetOnGate();
        // The shorter count limits the loop, so an empty list changes nothing.
        for (var gate = 0; gate < Math.Min(totals.Count, lstGate.Count); gate++)
        {
            lstGate[gate].SetMoneyTotal(totals[gate].totalBet);
            lstGate[gate].SetMoneyMe(totals[gate].myBet);
        }
    }

    void ResetBetOnGate()
    {
        foreach (var gate in lstGate) gate.ResetMoney();
    }

    void HideAllDiaContent()
    {
        m_GoBoxBigTime.SetActive(false);
        m_GoBoxSmallTime.SetActive(false);
        m_GoBoxDice.Hide();
        m_GoBoxDice.Node.SetActive(false);
    }

    void StartBig(long seconds)
    {
        runTimeBig.Start(seconds);
        m_GoBoxBigTime.SetActive(true);
    }

    void StartSmall(long seconds)
    {
        runTimeSmall.Start(seconds);
        m_GoBoxSmallTime.SetActive(true);
        m_GoBoxDice.Node.SetActive(true);
    }

    void SetPotBlind()
    {
        // The label is rounded; stakes are taken from lstBindPot, which keeps the exact amount.
        for (var pot = 0; pot < lstPot.Count; pot++) lstPot[pot].label = Util.FormatKoinAndRoundUp(lstBindPot[pot]);
    }

    void OnGuide(CommonString guide) => PopupGameGuide.Show(guide.value ?? "", "HƯỚNG DẪN");

    void OnHistory(VectorReader ints)
    {
        var rows = MNBCHistory.ReadAll(ints);
        if (rows.Count > 0) PopupMNBCHistory.Show(rows);
    }

    /// <summary>
    /// Answers both DoClickRe and DoClickX2. The message holds a factor and then one past stake for
    /// each gate, seven numbers in all, and a shorter one is ignored. With factor 2 a past stake of
    /// 500 adds 1000 to what is pending on that gate, and the player still has to confirm it.
    /// </summary>
    void OnLastStakes(VectorReader ints)
    {
        if (ints.IntsLeft < 1 + MNBC.GATES) return;
        var factor = ints.Long();
        foreach (var gate in lstGate) gate.AddMoneyMeTmp(MNBC.Repeated(factor, ints.Long()));
    }

    public void DoClickPot(string id)
    {
        if (id == lastPotId) return;
        lastPotId = id;
        foreach (var pot in lstPot) pot.Turn(pot.id == id);
        lastPotIndex = lstPot.FindIndex(pot => pot.id == id);
    }

    public void DoClickGate(int id)
    {
        // The cast turns -1 into a huge number, so one comparison refuses both a missing pot and
        // an index past the end.
        if ((uint)lastPotIndex >= lstBindPot.Length || lstGate.Find(gate => gate.m_Id == id) is not { } gate) return;
        gate.AddMoneyMeTmp(lstBindPot[lastPotIndex]);
        SoundHandler.main.PlaySFX("spin_click");
    }

    public void DoClickOk()
    {
        // Stakes can be piled up at any time, so the check for the betting phase is made here,
        // before anything is sent.
        if (mState != MNBC.State.Bet)
        {
            Toast.Show("Chưa đến lượt này!", 2);
            return;
        }
        var stakes = lstGate.Select(gate => (gate.m_Id, gate.moneyMeTmp)).ToList();
        if (!stakes.Any(stake => stake.moneyMeTmp > 0))
        {
            Toast.Show("Bạn hãy đặt cược!", 2);
            return;
        }
        // All gates are sent as pairs of id and stake, including those with 0, for example 0, 500,
        // 1, 0. The pending stakes stay on the gates until OnStakeAccepted clears them.
        Game.main.session.MNBCBet(lstTicketUsed, stakes.SelectMany(stake => new long[] { stake.m_Id, stake.moneyMeTmp }));
    }

    public void DoClickCancel()
    {
        foreach (var gate in lstGate) gate.SetMoneyMeTmp(0);
    }

    public void DoClickX2() => Game.main.session.MNBCReBet(2);

    public void DoClickRe() => Game.main.session.MNBCReBet(1);

    public void DoClickHand()
    {
        drivenByHand = !drivenByHand;
        m_BtnHand.Turn(drivenByHand);
        // Switching to hand while a result is being revealed takes effect at once. Switching back
        // leaves that reveal alone and counts from the next result, when OnResult passes the flag
        // on.
        if (drivenByHand && mState == MNBC.State.GetResult) reveal.OpenByHand();
    }

    public void DoClickRecentHistory()
    {
        // A tap during a slide is ignored, because onRecentHistoryOpen is not yet up to date and
        // two tweens would pull at the same strip.
        if (m_TweenRHStart.onTween || m_TweenRHEnd.onTween) return;
        if (onRecentHistoryOpen) m_TweenRHEnd.Play();
        else m_TweenRHStart.Play();
    }

    public void DoClickGuide() => Game.main.session.GetGameGuide(CODE_BAUCUASV);

    public void DoClickHistory() => Game.main.session.MNBCHistory();

    public void DoClickTop() => Game.main.session.MNBCTopMoney();
}
