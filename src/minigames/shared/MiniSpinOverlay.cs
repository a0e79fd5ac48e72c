using Kivra.Slots;

namespace Kivra.MiniGames;

/// <summary>
/// What the three spinning overlays share: three stakes with a jackpot counter each, spin, auto and quick play, one spin at a time,
/// and the machine's parked jackpot win, shown when a round ends or when the window closes.
/// </summary>
public abstract class MiniSpinOverlay : MiniOverlay, ISpinControls
{
    const float BUTTON_LOCK = 0.2f, TOAST_SECONDS = 2;
    const int STAKES = 3;

    readonly SMSpinRequest request = new();

    protected GameEffect m_GameEffect = null!;
    protected JackpotHandler m_Jackpot = null!;
    protected ButtonOnOff m_BtnSpin = null!, m_BtnQuick = null!, m_BtnAuto = null!;
    protected ButtonOnOff[] m_ArrayPot = [];

    protected SMConfigData smConfigData = new();

    /// <summary>The stake per line of the chosen stake; the whole stake on a machine without lines.</summary>
    protected long betNow;

    public bool onAuto { get; private set; }

    public bool onQuick { get; private set; }

    /// <summary>The code of the chosen stake, "" until one is chosen.</summary>
    public string gamecodeChild { get; private set; } = "";

    /// <summary>A spin has been sent and its answer has not come.</summary>
    public bool onRequest => request.pending;

    /// <summary>The machine's code; its stakes are this code followed by 1, 2 and 3.</summary>
    public abstract string gamecodeParent { get; }

    /// <summary>The machine's slot for a parked jackpot win.</summary>
    protected abstract ref CommonVectorValue? parkedAward { get; }

    /// <summary>The round is under way: stakes stay as they are and no spin starts.</summary>
    public abstract bool CheckWorking();

    /// <summary>What one spin takes from the balance.</summary>
    protected virtual long Stake => betNow;

    /// <summary>Why a spin cannot start, before the balance is looked at; none when it can.</summary>
    protected virtual string? Refusal => null;

    protected abstract void SendSpin();

    protected static string[] StakeCodes(string gamecode) => [.. Enumerable.Range(1, STAKES).Select(level => gamecode + level)];

    protected override void OnCreated()
    {
        base.OnCreated();
        smConfigData = GameData.main.GetSMConfigDataFromCode(gamecodeParent) ?? new();
        foreach (var pot in m_ArrayPot) pot.SetOnClickCallback(DoPotClick);
    }

    /// <summary>Each stake button shows its amount; the first stake is chosen.</summary>
    protected void InitPots()
    {
        foreach (var pot in m_ArrayPot) pot.label = Util.FormatKoinAndRoundUp(smConfigData.GetBet(pot.id).money);
        DoPotClick(gamecodeParent + 1);
    }

    protected override void OnFrame() => m_Jackpot.preventUpdate = parkedAward != null;

    protected override void OnDestroyed()
    {
        // A spin sent and not answered has been paid for: the true balance is asked for.
        if (onRequest) Game.main.session.UpdateBalance();
        base.OnDestroyed();
    }

    protected override void ShowParkedJackpot() => parkedAward = Util.CheckJackpot(parkedAward);

    public void DoPotClick(string id)
    {
        if (CheckWorking() || id == gamecodeChild) return;
        gamecodeChild = id;
        betNow = smConfigData.GetBet(id).money;
        ShowJackpot();
        foreach (var pot in m_ArrayPot) pot.Turn(pot.id == id);
    }

    protected void ShowJackpot() => m_Jackpot.CopyMoneyData(GameData.main.GetJackpotFromCode(gamecodeChild), "X");

    public void PullHandle()
    {
        // One spin at a time: a second tap before the answer stakes nothing.
        if (CheckWorking() || onRequest) return;
        m_BtnSpin.TurnOn();
        m_BtnSpin.Node.Interactable = false;
        Delay(BUTTON_LOCK, () =>
        {
            m_BtnSpin.TurnOff();
            m_BtnSpin.Node.Interactable = true;
        });
        var balance = GameData.main.GetBalance();
        if ((Refusal ?? (balance - Stake < 0 ? "Bạn không đủ tiền để quay" : null)) is { } refusal)
        {
            Toast.Show(refusal, TOAST_SECONDS);
            ResetAction();
            return;
        }
        GameData.main.SetBalance(balance - Stake, updateUI: true);
        request.Begin(this, OnSpinLost);
        SendSpin();
    }

    /// <summary>True for the answer of the spin under way; an answer that nobody waits for is dropped.</summary>
    protected bool TakeAnswer() => request.Answer();

    /// <summary>No answer came (the server refused, or the line dropped): play stops and the true balance is asked for.</summary>
    void OnSpinLost()
    {
        ResetAction();
        Game.main.session.UpdateBalance();
    }

    /// <summary>An answer that cannot be shown ends the round at once; the stake it took is asked back from the server.</summary>
    protected void DropAnswer(string what)
    {
        Log.Warning($"{gamecodeParent}: a spin answer {what}");
        ResetAction();
        Game.main.session.UpdateBalance();
    }

    public virtual void SetAutoPlay(bool on)
    {
        onAuto = on;
        m_BtnAuto.Turn(on);
    }

    public virtual void SetQuickPlay(bool on)
    {
        onQuick = on;
        m_BtnQuick.Turn(on);
    }

    public void ResetAction()
    {
        SetAutoPlay(false);
        SetQuickPlay(false);
    }

    public bool CheckAutoPlay() => onAuto;

    /// <summary>A win parked meanwhile is shown now, and the round goes on when its popup has gone (at once without one).</summary>
    protected void EndRound(Action goOn)
    {
        GameData.main.SetBalance(GameData.main.GetBalance(), updateUI: true);
        if (parkedAward is not { } award)
        {
            goOn();
            return;
        }
        parkedAward = null;
        // The award popup may call back after the window has gone.
        Util.CheckJackpot(award, () =>
        {
            if (!IsDestroyed) goOn();
        });
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.GET_BOOM_EVENT) ShowJackpot();
        return false;
    }
}
