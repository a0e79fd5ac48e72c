namespace Kivra.Slots;

/// <summary>
/// The base of the bonus games: the items to pick, the counters, and the pick made by itself after ten seconds without a tap. The
/// server decides every outcome; the panel shows it and finally hands the total back to the screen.
/// </summary>
public abstract partial class SMPanelMinigame : GameListener
{
    public const long AUTO_SECONDS = 10;
    const string AUTO_LINE = "Tự động chơi sau ";

    protected readonly List<SMMinigameBottle> lstBottle = [];
    protected readonly List<int> lstBottleIdOpened = [];
    protected ICallback.CallFunc2<long>? callback;
    protected bool canOpen;
    protected int turn;
    protected long sumBlind, xx, win;
    protected SMCountdown timeAuto;
    float waitedForAnswer;
    bool awaitingPick;

    public IReadOnlyList<SMMinigameBottle> bottles => lstBottle;
    public bool isPicking => canOpen;

    /// <summary>The completion first puts every item back, then hands the amount on.</summary>
    public void SetCallback(ICallback.CallFunc2<long>? func) => callback = money =>
    {
        DoResetBottle();
        func?.Invoke(money);
    };

    public void SetActive(bool active) => Node.SetActive(active);

    public void InitData(long sumBlind, int turn)
    {
        (this.turn, xx, win, canOpen, this.sumBlind) = (turn, 0, 0, true, sumBlind);
        ResetTimeAuto(-1, AUTO_SECONDS);
        m_TxtX.Text = "X0";
        m_TxtTurn.Text = turn.ToString();
        m_TxtWin.Text = "0";
        m_TxtTotalBet.Text = Util.FormatKoinK(sumBlind);
        DoResetBottle();
    }

    public void DoResetBottle() => lstBottle.ForEach(bottle => bottle.DoReset());

    public void ResetTimeAuto(int id, long seconds)
    {
        if (id < 0) lstBottleIdOpened.Clear();
        else lstBottleIdOpened.Add(id);
        timeAuto.Start(seconds);
    }

    /// <summary>One pick in flight at a time.</summary>
    public virtual void DoOpenBottle(int id)
    {
        if (!canOpen) return;
        (canOpen, awaitingPick, waitedForAnswer) = (false, true, 0);
        Game.main.session.SMMinigamePlay(id);
    }

    public void DoOpenBottleAuto()
    {
        var first = lstBottle.FirstOrDefault(bottle => !lstBottleIdOpened.Contains(bottle.id));
        if (first != null) DoOpenBottle(first.id);
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        base.ProcessSocketData(serviceId, data);
        if (!Node.ActiveInHierarchy) return false;
        switch (serviceId)
        {
            case IService.SM_MINIGAME_PLAY:
                awaitingPick = false;
                OnPick(new VectorReader(data));
                break;
            case IService.SM_MINIGAME_RESULT:
                timeAuto.Clear();
                m_TxtAuto.Text = "";
                OnResult(new VectorReader(data));
                break;
        }
        return false;
    }

    protected abstract void OnPick(VectorReader answer);

    protected abstract void OnResult(VectorReader result);

    protected override void OnCreated()
    {
        base.OnCreated();
        lstBottle.Clear();
        foreach (var (index, bottle) in m_GroupBottle.AllInChildren<SMMinigameBottle>().Index())
        {
            bottle.id = index;
            bottle.SetCallback(DoOpenBottle);
            lstBottle.Add(bottle);
        }
    }

    protected override void OnFrame()
    {
        // A pick the server never answered (it refused, or the line dropped) must not leave the game stuck.
        if (awaitingPick && (waitedForAnswer += Stage.DeltaTime) > GameSlotScene.SPIN_TIMEOUT)
        {
            (awaitingPick, canOpen) = (false, true);
            timeAuto.Start(AUTO_SECONDS);
        }
        if (!timeAuto.isRunning) return;
        if (timeAuto.Tick()) DoOpenBottleAuto();
        m_TxtAuto.Text = timeAuto.isRunning ? timeAuto.Display(AUTO_LINE) : "";
    }
}
