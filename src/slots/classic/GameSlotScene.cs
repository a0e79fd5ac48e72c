/*
 * Holds a classic machine's stake, line, free-spin and button state, and reacts to clicks, frames
 * and server messages. OnCreated connects the reels panel to the scene, then either fills the
 * screen from a stored configuration or requests one, in which case the answer comes through
 * ProcessSocketData and OnConfig to InitData. OnFrame moves the reels while a spin has no result
 * yet. The flags onSpin and onResult, together with the pending request, make up CheckWorking,
 * which locks the stake and the lines.
 */
namespace Kivra.Slots;

/// <summary>
/// The playing screen of the three five-reel machines. It picks the stake and the lines, sends the spin, lets the reels land on
/// the server's stops, and then shows the result in a fixed order. The machines differ only in a few overrides.
/// </summary>
public abstract partial class GameSlotScene : GameListener
{
    /// <summary>The longest wait for a spin's answer before the controls are given back.</summary>
    public const float SPIN_TIMEOUT = SMSpinRequest.TIMEOUT;

    protected SMConfigData? smConfigData;
    protected int[,] DIRECT_LINE = PayLines.Twenty;
    protected List<int> lstIndexSelectLine = [];
    protected readonly List<SMPayWinData> lstSMPayWinData = [];
    protected CommonVectorValue? jackpotPlayDemoData;
    protected long freespinMoney, lastBalance, countBonus;
    protected int countFreespin, lastIndexBet = -1, countBet;
    protected bool freespinStart, freespinEnd, bonusOn, onSpin, onResult, onQuick, onAuto, onPlayDemo;

    /// <summary>A spin has been asked for and its answer has not come yet: nothing else may be staked meanwhile.</summary>
    protected readonly SMSpinRequest request = new();

    protected SMBet lastBet = 0;

    /// <summary>
    /// The wild, scatter and bonus lookups ignore the code passed in; only the jackpot's id is
    /// looked up by machine.
    /// </summary>
    public static int GetSymbolWildId(string gamecode) => SMSymbolId.Wild;

    public static int GetSymbolScatterId(string gamecode) => SMSymbolId.Scatter;

    public static int GetSymbolBonusId(string gamecode) => SMSymbolId.Bonus;

    public static int GetSymbolJackpotId(string? gamecode = null) => SMSymbolId.JackpotOf(gamecode);

    public static string gamecodeParent => GameData.main.gamecodeParent;

    /// <summary>The machine's configuration request; nothing for a code that is not a classic machine.</summary>
    public static void RequestConfig(string gamecode)
    {
        switch (gamecode)
        {
            case Constants.CODE_SLOTMACHINE_1: Game.main.session.SM1GetConfig(); break;
            case Constants.CODE_SLOTMACHINE_3: Game.main.session.SM3GetConfig(); break;
            case Constants.CODE_SLOTMACHINE_4: Game.main.session.SM4GetConfig(); break;
        }
    }

    // The state questions.
    public bool CheckWorking() => onSpin || onResult || request.pending;

    public bool CheckOnFreeTurn() => countFreespin > 0;

    public bool CheckOnAutoPlay() => onAuto;

    public bool CheckOnQuickPlay() => onQuick;

    /// <summary>
    /// Exactly the opposite of OnFrame's test for moving the reels: false only while onSpin is set
    /// and onResult is not.
    /// </summary>
    public bool PreventUpdateSpin() => onResult || !onSpin;

    /// <summary>
    /// A stake of 100 on 20 lines gives 2,000. The total label is not bound to this, so whatever
    /// changes the stake or the selection must write the label again.
    /// </summary>
    public long GetSumBlind() => lastBet.money * lstIndexSelectLine.Count;

    public long GetBonusRate() => SMWin.BonusRate(gamecodeParent, countBonus, smConfigData);

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        // The base runs first. The jackpot and configuration cases below read GameData instead of
        // these bytes, so GameData must already hold the new values when they run.
        base.ProcessSocketData(serviceId, data);
        switch (serviceId)
        {
            case IService.GET_BOOM_EVENT: SetJackpot(); break;
            case IService.SM_PLAY: OnSpinAnswer(data); break;
            case IService.SM_TOTAL_MONEY_FREESPIN: OnFreeSpinsTotal(new VectorReader(data)); break;
            case IService.SM1_GETCONFIG or IService.SM3_GETCONFIG or IService.SM4_GETCONFIG: OnConfig(); break;
        }
        return false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_SMPanelMain.SetCheckWorkingCallback(CheckWorking);
        m_SMPanelMain.SetPreventUpdateSpinCallback(PreventUpdateSpin);
        m_SMPanelMain.SetShowGameResultCallback(ShowGameResult);
        m_SMPanelMain.IniData(gamecodeParent);
        smConfigData = GameData.main.GetSMConfigDataFromCode(gamecodeParent);
        // Until the requested configuration arrives countBet stays 0, which makes DoClickBet do
        // nothing.
        if (smConfigData != null) InitData();
        else RequestConfig(gamecodeParent);
    }

    protected override void OnStarted() => Game.main.links.ShowMinigamePort();

    protected override void OnFrame()
    {
        if (onSpin && !onResult) m_SMPanelMain.DoSpin(Stage.DeltaTime);
        m_Jackpot.preventUpdate = Game.main.jackpots.Table != null;
        // Anything added below this return runs only on frames where a balance refresh was asked
        // for.
        if (!GameData.main.needUpdateBalanceUI) return;
        GameData.main.needUpdateBalanceUI = false;
        UpdateBalance(-1);
    }

    public virtual void InitData()
    {
        if (smConfigData == null) return;
        // Lines come before the stake because SetBet multiplies by the number of selected lines;
        // with the list still empty the total would show 0.
        InitDirectLine();
        InitSelectLine();
        InitBet();
        m_SMPanelMain.SetMatrix(smConfigData);
        SetLine();
        m_TxtWin.Text = "0";
        onPlayDemo = GameData.main.playDemo;
        m_GoSwitchToRealMode?.SetActive(onPlayDemo);
        UpdateBalance(-1);
        Game.main.session.GetBoomEvent();
    }

    /// <summary>
    /// Starts with the whole table selected. A machine with another table overrides this together
    /// with InitDirectLine, so that the selected indexes belong to the table in use.
    /// </summary>
    public virtual void InitSelectLine() => lstIndexSelectLine = PayLines.All(PayLines.Twenty);

    public virtual void InitDirectLine() => DIRECT_LINE = PayLines.Twenty;

    public void InitBet()
    {
        countBet = smConfigData?.CountBet ?? 0;
        // The level is found from the child game code, so the screen opens on the stake that code
        // stands for. Without a configuration the index is -1 and the stake 0.
        lastIndexBet = smConfigData?.GetIndexBet(GameData.main.gamecodeChild) ?? -1;
        SetBet(lastIndexBet);
    }

    public void SetBet(int index) => SetBet(smConfigData?.GetBet(index) ?? 0);

    public virtual void SetBet(SMBet bet)
    {
        // Stored before the labels are written, since GetSumBlind reads lastBet.
        lastBet = bet;
        m_TxtBet.Text = Util.FormatKoinK(bet.money);
        m_TxtTotalBet.Text = Util.FormatKoinK(GetSumBlind());
    }

    public void SetJackpot() => m_Jackpot.SetMoneyData(GameData.main.GetJackpotFromCode(GameData.main.gamecodeChild), "");

    public virtual void SetLine() => m_TxtLine.Text = lstIndexSelectLine.Count.ToString();

    /// <summary>A negative balance means the current one.</summary>
    public void UpdateBalance(long balance)
    {
        lastBalance = balance < 0 ? GameData.main.GetBalance() : balance;
        m_BoxMoney.SetMoney(lastBalance);
    }

    public virtual void DoClickGuide() { }

    public virtual void DoClickBet()
    {
        // A count of 0 also covers a missing configuration, so the null-forgiving use below holds
        // and the modulo in TryNextBet never divides by zero.
        if (CheckWorking() || CheckOnFreeTurn() || onPlayDemo || countBet == 0) return;
        // With four levels, index 3 wraps to 0. When the level's stake is 0 the shown bet stays,
        // but lastIndexBet has already moved, so the next press tries the level after it.
        if (!SMSpinRequest.TryNextBet(smConfigData!, ref lastIndexBet, out var bet)) return;
        // Must precede SetJackpot, which looks the jackpot up by this child code.
        GameData.main.gamecodeChild = bet.gamecode;
        SetBet(bet);
        SetJackpot();
    }

    public virtual void DoClickSelectLine()
    {
        if (CheckWorking() || CheckOnFreeTurn() || onPlayDemo)
        {
            Toast.Show("Bạn không thể đổi dòng lúc này");
            return;
        }
        ShowPopupSMSelectPayLine();
    }

    public virtual void ShowPopupSMSelectPayLine() { }

    /// <summary>Opens the line picker of that name with this screen's callbacks and selection.</summary>
    public void LoadPopupSMSelectPayLine(string name)
    {
        var picker = PopupSMSelectPayLine.Show(name);
        picker.SetCheckWorkingCallback(CheckWorking);
        picker.SetCheckOnFreeTurnCallback(CheckOnFreeTurn);
        picker.SetOnValueChanged(selection =>
        {
            // Copies the selection, so the scene's list is separate from the one the picker passes
            // in.
            lstIndexSelectLine = [.. selection];
            SetLine();
            m_TxtTotalBet.Text = Util.FormatKoinK(GetSumBlind());
        });
        picker.SetListIndexSelected(lstIndexSelectLine);
    }

    public void DoClickSwitchToRealMode()
    {
        m_GoSwitchToRealMode?.SetActive(false);
        // The shared flag is cleared too, because InitData copies it back into onPlayDemo whenever
        // a configuration arrives.
        GameData.main.playDemo = onPlayDemo = false;
    }

    public void DoClickTop() => PopupSMTop.Show(GameData.main.gamecodeChild);

    public void DoClickHistory() => PopupSMHistory.Show(gamecodeParent);

    public void DoClickBack()
    {
        Game.main.session.LeaveTable();
        Game.main.LoadScene(SlotMachineRoom.SCENE);
    }

    public virtual void SetAutoPlay(bool on) => onAuto = on;

    public virtual void SetQuickPlay(bool on) => onQuick = on;

    public void ResetAction()
    {
        SetAutoPlay(false);
        SetQuickPlay(false);
    }

    public virtual void SetBtnSpinInteractable(bool interactable) { }

    /// <summary>
    /// Negative counts become 0, so -1 ends the free turns just as 0 does.
    /// </summary>
    public virtual void SetFreeTurn(int count) => countFreespin = Math.Max(count, 0);

    void OnConfig()
    {
        smConfigData = GameData.main.GetSMConfigDataFromCode(gamecodeParent);
        // Runs the full set-up again: the line selection returns to the machine's default and the
        // shown win to 0.
        InitData();
    }

    void OnFreeSpinsTotal(VectorReader total)
    {
        freespinEnd = true;
        freespinMoney = total.Long();
    }
}
