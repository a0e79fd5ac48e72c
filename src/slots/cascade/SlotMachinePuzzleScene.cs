/*
 * Holds the state and controls of the cascade screen: bet, chosen lines, balance shown, free spins
 * and trial play. OnCreated prepares the panel, and InitData fills the screen once the
 * configuration is there, either from OnStarted or when its push arrives in ProcessSocketData.
 * Spin answers go on to OnAnswer, while other pushes update the jackpot or store the free spins'
 * total. Controls that change the stake first ask isBusy, which covers both the wait for an answer
 * and the cascade that follows.
 */
namespace Kivra.Slots;

/// <summary>
/// The cascade machine: one request a spin, whose answer holds every cascade step; the screen turns it into the cells to burst,
/// starts the cascade, and answers its step events with lines, amounts, awards and the next spin. The stake is the bet a line times the
/// lines chosen in the picker; the request carries only the bet a line.
/// </summary>
public sealed partial class SlotMachinePuzzleScene : GameListener, ISpinControls
{
    public const string GAMECODE = Constants.CODE_SLOTMACHINE_PUZZLE;
    const float AWARD_SECONDS = 3, AFTER_CASCADE = 1;
    const string LINE_PICKER = "PopupMNSMClub33SelectPayLine";
    static readonly int[,] LINES_DRAWN = PayLines.AsOffsets(PayLines.Cascade);

    SMConfigData? smConfigData;
    readonly int[,] DIRECT_LINE = PayLines.Cascade;
    List<int> lstIndexSelectLine = PayLines.All(PayLines.Cascade);
    SMPuzzleAnswer? answer;
    bool onResult, onPlayDemo, freespinStart, freespinEnd, oneJackpotDemo;
    readonly SMSpinRequest request = new();
    int countFreespin, lastIndexBet = -1, countBet;
    SMBet lastBet = 0;
    /// <summary>
    /// lastBalance is the figure in the money box, which may differ from the stored balance during
    /// a spin; it is where the count-up starts.
    /// </summary>
    long lastBalance, freespinMoney;

    /// <summary>
    /// Two stages count as busy: the request still waiting, and the result still playing. Both are
    /// needed to cover a whole spin.
    /// </summary>
    public bool isBusy => onResult || request.pending;
    public SMPuzzleAnswer? lastAnswer => answer;

    /// <summary>
    /// A bet of 100 a line on 20 lines gives 2000; with no line chosen it is 0, and PullHandle
    /// refuses such a spin earlier.
    /// </summary>
    public long GetSumBlind() => lastBet.money * lstIndexSelectLine.Count;

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        base.ProcessSocketData(serviceId, data);
        switch (serviceId)
        {
            case IService.SM_PUZZLE_PLAY: OnAnswer(ISocket.Parse<LstCommonVectorValue>(data)); break;
            case IService.SM_TOTAL_MONEY_FREESPIN:
                // Only stored here; OnCascadeEnd shows the total. Play clears freespinEnd, so the
                // push has to arrive after the answer has been taken up and before its cascade
                // ends.
                freespinEnd = true;
                freespinMoney = new VectorReader(data).Long();
                break;
            case IService.GET_BOOM_EVENT: SetJackpot(); break;
            case IService.SM_PUZZLE_GETCONFIG:
                smConfigData = GameData.main.GetSMConfigDataFromCode(GAMECODE);
                InitData();
                break;
        }
        return false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GameData.main.gamecodeParent = GAMECODE;
        smConfigData = GameData.main.GetSMConfigDataFromCode(GAMECODE);
        // The panel is given a function, so it asks for the state at the moment it needs it.
        m_SMPanelMain.SetCheckWorkingCallback(() => isBusy);
        m_SMPanelMain.IniData(GAMECODE);
        SetJackpot();
    }

    /// <summary>A screen entered without the configuration (a resume) asks for it; its push fills the screen.</summary>
    protected override void OnStarted()
    {
        Game.main.links.ShowMinigamePort();
        if (smConfigData == null) Game.main.session.SMPuzzleGetConfig();
        else InitData();
    }

    protected override void OnFrame()
    {
        m_Jackpot.preventUpdate = Game.main.jackpots.Table != null;
        if (!GameData.main.needUpdateBalanceUI) return;
        // The flag is lowered once handled, so the box is rewritten only when a change was
        // announced, not on each frame.
        GameData.main.needUpdateBalanceUI = false;
        UpdateBalance(-1);
    }

    void InitData()
    {
        onPlayDemo = GameData.main.playDemo;
        m_GoSwitchToRealMode.SetActive(onPlayDemo);
        // Each new fill of the screen selects all lines again and drops an earlier choice. It
        // comes before SetBet, which works out the total from the line count.
        lstIndexSelectLine = PayLines.All(DIRECT_LINE);
        // Trial mode and lines are set even without a configuration; bets, reels and ladder wait
        // for it.
        if (smConfigData == null) return;
        foreach (var pot in m_ArrayPot) pot.label = Util.FormatKoinAndRoundUp(smConfigData.GetBet(pot.id).money);
        countBet = smConfigData.CountBet;
        // The bet level comes from gamecodeChild, the code last chosen, which DoClickBet also
        // updates.
        lastIndexBet = smConfigData.GetIndexBet(GameData.main.gamecodeChild);
        SetBet(lastIndexBet);
        UpdateBalance(-1);
        m_SMPanelMain.SetMatrix(smConfigData);
        m_TxtLine.Text = lstIndexSelectLine.Count.ToString();
    }

    /// <summary>
    /// Without a configuration the bet is 0, so the labels show zero instead of failing.
    /// </summary>
    public void SetBet(int index) => SetBet(smConfigData?.GetBet(index) ?? 0);

    public void SetBet(SMBet bet)
    {
        // Stored first, because GetSumBlind reads lastBet for the total below.
        lastBet = bet;
        m_TxtBet.Text = Util.FormatKoinK(bet.money);
        m_TxtTotalBet.Text = Util.FormatKoinK(GetSumBlind());
        foreach (var pot in m_ArrayPot) pot.Turn(pot.id == bet.gamecode);
    }

    public void SetJackpot() => m_Jackpot.SetMoneyData(GameData.main.GetJackpotFromCode(GameData.main.gamecodeChild), "");

    public void UpdateBalance(long balance)
    {
        // A negative argument means "take the stored balance"; -1 is used for that throughout.
        // Zero is a real amount and is shown as such.
        lastBalance = balance < 0 ? GameData.main.GetBalance() : balance;
        m_BoxMoney.SetMoney(lastBalance);
    }

    public void SetBtnSpinInteractable(bool interactable)
    {
        m_BtnSpin.SetInteractable(interactable);
        m_BtnSpin.Turn(interactable);
    }

    public bool onQuick { get; private set; }

    public bool onAuto { get; private set; }

    /// <summary>The reels follow the switch, so that they never stay fast once quick play is off.</summary>
    public void SetQuickPlay(bool on)
    {
        // The assignment inside the call stores the state and passes it to the button in one step.
        m_BtnQuick.Turn(onQuick = on);
        m_SMPanelMain.SetQuickPlay(on);
    }

    public void SetAutoPlay(bool on) => m_BtnAuto.Turn(onAuto = on);

    public void ResetAction()
    {
        SetAutoPlay(false);
        SetQuickPlay(false);
    }

    public void SetFreeTurn(int count)
    {
        // A negative count becomes 0, which hides the box and gives the ladder back its plain
        // multipliers.
        countFreespin = Math.Max(count, 0);
        m_TxtFreeTurn.Text = countFreespin > 0 ? countFreespin.ToString() : "";
        m_GoFreeTurn.SetActive(countFreespin > 0);
        m_SMPanelMain.SetOnX(countFreespin > 0);
    }

    public void DoClickBet()
    {
        // The bet is fixed during free spins and trial play. countBet is set only from a loaded
        // configuration, so testing it for 0 also guards the null-forgiving use below.
        if (isBusy || countFreespin > 0 || onPlayDemo || countBet == 0) return;
        if (!SMSpinRequest.TryNextBet(smConfigData!, ref lastIndexBet, out var bet)) return;
        // The code must change before SetJackpot, which looks up the pot by gamecodeChild.
        GameData.main.gamecodeChild = bet.gamecode;
        SetBet(bet);
        SetJackpot();
    }

    /// <summary>The picker shared with the mini slots; the stake shown follows the new lines only when a bet level is next set.</summary>
    public void DoClickSelectLine()
    {
        if (isBusy)
        {
            Toast.Show("Bạn không thể đổi dòng lúc này");
            return;
        }
        var picker = PopupSMSelectPayLine.Show(LINE_PICKER);
        picker.ShowLines(LINES_DRAWN);
        picker.SetCheckWorkingCallback(() => isBusy);
        picker.SetOnValueChanged(selection =>
        {
            // The picker's list itself is kept, not a copy, so the next pull counts its lines
            // directly.
            lstIndexSelectLine = selection;
            m_TxtLine.Text = lstIndexSelectLine.Count.ToString();
        });
        picker.SetListIndexSelected(lstIndexSelectLine);
    }

    public void DoClickGuide() => PopupSMGuide.Show(PopupSMGuide.PUZZLE);

    public void DoClickTop() => PopupSMTop.Show(GameData.main.gamecodeChild);

    public void DoClickHistory() => PopupSMHistory.Show(GameData.main.gamecodeParent);

    public void DoClickBack()
    {
        Game.main.session.LeaveTable();
        Game.main.LoadScene(SlotMachineRoom.SCENE);
    }

    public void DoClickSwitchToRealMode()
    {
        m_GoSwitchToRealMode.SetActive(false);
        // Both the shared flag and this screen's own are cleared, so the next pull is charged and
        // sent to the server.
        GameData.main.playDemo = onPlayDemo = false;
    }
}
