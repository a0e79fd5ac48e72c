/*
 * Carries a classic machine's spin from the button to the next spin. PullHandle checks the stake
 * and sends the request; OnSpinAnswer stores the answer and calls CheckResultThenSpin, where trial
 * spins join the same path. ShowGameResult then starts the balance count-up and ShowWin, which
 * lights the lines and ends in Closing. Closing picks the bonus game, a jackpot or neither, and
 * ResetGame decides whether to spin again. The flags onSpin, onResult and bonusOn tell these steps
 * what is still under way, so each way out has to clear what it raised.
 */
namespace Kivra.Slots;

// A spin, from the tap to whatever follows its result.
partial class GameSlotScene
{
    /// <summary>
    /// The pauses add up: 0.5 before the win, 1 before closing and 0.2 before the reset, so the
    /// next automatic spin comes at least 1.7 seconds after the result.
    /// </summary>
    const float RESULT_PAUSE = 0.5f, BIG_WIN_DELAY = 1, CLOSING_DELAY = 1, RESET_DELAY = 0.2f, AWARD_SECONDS = 3;
    const string FREE_SPIN_TITLE = "GIẢI THƯỞNG QUAY MIỄN PHÍ", BONUS_TITLE = "GIẢI THƯỞNG MINIGAME";

    /// <summary>Whether the machine has a bonus game; a bonus flag on one without is passed over.</summary>
    protected virtual bool HasMinigame => false;

    public virtual void DoClickSpin()
    {
        SoundHandler.main.PlaySFX("spin_click");
        // During free spins a tap only makes the sound, since those spins follow one another
        // without it.
        if (!CheckOnFreeTurn()) PullHandle();
    }

    public void DoClickAutoSpin()
    {
        if (onPlayDemo)
        {
            Toast.Show("Bạn không thể chơi tự động trong chế độ chơi thử");
            return;
        }
        // Switching auto off also ends quick play; switching it on starts a spin at once.
        if (onAuto) SetQuickPlay(false);
        else DoClickSpin();
        SetAutoPlay(!onAuto);
    }

    public void DoClickQuickSpin()
    {
        if (onPlayDemo)
        {
            Toast.Show("Bạn không thể quay nhanh trong chế độ chơi thử");
            return;
        }
        if (!onQuick)
        {
            // Quick play brings auto play with it. Switching quick off later leaves auto running
            // at normal speed.
            SetAutoPlay(true);
            DoClickSpin();
        }
        SetQuickPlay(!onQuick);
    }

    public virtual void PullHandle()
    {
        if (CheckWorking()) return;
        m_SMPanelMain.ClearHighlights();
        // Trial play branches off before the line and balance checks, so neither can refuse it.
        if (onPlayDemo)
        {
            InitPlayDemo();
            return;
        }
        if (lstIndexSelectLine.Count == 0)
        {
            Refuse("Hãy chọn ít nhất một dòng");
            return;
        }
        var balance = GameData.main.GetBalance();
        if (balance - GetSumBlind() < 0 && !CheckOnFreeTurn())
        {
            Refuse("Bạn không đủ tiền để quay");
            return;
        }
        countBonus = 0;

        // The count-up after the answer starts from what the box shows now.
        UpdateBalance(CheckOnFreeTurn() ? balance : balance - GetSumBlind());
        SetBtnSpinInteractable(false);
        // The request is opened before the message goes out, so that the answer finds it waiting.
        request.Begin(this, OnSpinLost);
        Game.main.session.SMPlay(lastBet.money, lstIndexSelectLine);
    }

    public void PlayFreespin()
    {
        PullHandle();
        freespinStart = false;
    }

    /// <summary>A refused spin ends auto and quick play and leaves the spin button usable.</summary>
    void Refuse(string message)
    {
        Toast.Show(message, 2);
        ResetAction();
        SetBtnSpinInteractable(true);
    }

    /// <summary>No answer came (the server refused, or the line dropped): the controls come back and the balance is asked again.</summary>
    void OnSpinLost()
    {
        ResetAction();
        // PullHandle took the stake off the box only, not off the stored balance, so the box has
        // to be set again here.
        UpdateBalance(-1);
        SetBtnSpinInteractable(true);
        Game.main.session.UpdateBalance();
    }

    void OnSpinAnswer(byte[] data)
    {
        // An answer the request does not accept is ignored; otherwise it would overwrite the stops
        // and wins of the current spin.
        if (!request.Answer()) return;
        var answer = SMSpinAnswer.Read(data);
        // The new balance is stored at once, but the box changes only when ShowGameResult runs the
        // count-up, so it doesn't give away the win while the reels turn.
        GameData.main.SetBalance(answer.Balance);
        freespinEnd = false;
        countFreespin = answer.CountFreespin;
        // The stake reported by the server replaces the local one, and both the big win test and
        // the next request use it.
        lastBet = lastBet with { money = answer.Stake };
        // The stops are handed over before CheckResultThenSpin sets the columns moving.
        for (var column = 0; column < answer.Stops.Length; column++) m_SMPanelMain.SetResult(column, answer.Stops[column]);
        countBonus = answer.CountBonus;
        bonusOn = answer.BonusOn && HasMinigame;
        lstSMPayWinData.Clear();
        lstSMPayWinData.AddRange(answer.Lines);
        CheckResultThenSpin();
        if (m_TxtSession != null) m_TxtSession.Text = "#" + answer.Session;
    }

    public virtual void CheckResultThenSpin()
    {
        // Trial spins arrive here without passing the line in PullHandle that turns the button
        // off.
        SetBtnSpinInteractable(false);
        m_SMPanelMain.PrepareToSpin(onQuick ? SMColumnSpeed.Quick : SMColumnSpeed.Normal);
        (onSpin, onResult) = (true, false);
        SoundHandler.main.PlaySFX("spin_reel", loop: true);
    }

    public virtual void ShowGameResult()
    {
        // A second call for the same result is passed over; it would run the count-up and the
        // awards twice.
        if (onResult) return;
        (onSpin, onResult) = (false, true);
        SoundHandler.main.StopSFX("spin_reel");
        // Three scatters start free spins only when the server granted some.
        freespinStart = m_SMPanelMain.SetScatterAnim(true) && countFreespin > 0;
        if (bonusOn) m_SMPanelMain.SetBonusAnim(true);
        // The two routines run side by side, so the win display does not wait for the count-up to
        // finish.
        Run(RunBalance());
        Run(ShowWin());
    }

    IEnumerable<Wait> ShowWin()
    {
        yield return Wait.Seconds(RESULT_PAUSE);
        SetFreeTurn(countFreespin);
        var win = SMWin.Sum(lstSMPayWinData);
        m_TxtWin.Text = Util.FormatKoinK(win);
        AddMoneyEffect(win, 1, 1);
        // A jackpot, real or from trial play, takes precedence over the big win popup. That popup
        // opens 1.5 seconds after the result, about when Closing runs.
        if (SMWin.IsBigWin(win, lastBet.money) && Game.main.jackpots.Table == null && jackpotPlayDemoData == null)
            Delay(BIG_WIN_DELAY, () => PopupSMAward.ShowAwardBigwin(Util.GetNameFromCode(gamecodeParent, true), win, AWARD_SECONDS, "SM"));
        foreach (var line in lstSMPayWinData) LightLine(line);
        yield return Wait.Seconds(CLOSING_DELAY);
        Closing();
    }

    void LightLine(SMPayWinData line)
    {
        m_SMPanelMain.SetLineData(line.index, true, line.money > 0 ? "+" + Util.FormatKoinK(line.money) : "");
        var columns = m_SMPanelMain.GetNumColumn();
        // A line with more symbols than columns, or outside the line table, keeps its label but
        // lights no symbols; reading the table with such an index would throw.
        if (line.numSymbol > columns || line.index < 0 || line.index >= DIRECT_LINE.GetLength(0)) return;
        // Three matching symbols on five columns light columns 0 to 2, or are looked for in all
        // five when LightsWholeLine is true.
        var lit = LightsWholeLine ? columns : line.numSymbol;
        for (var column = 0; column < lit; column++) m_SMPanelMain.SetWinAnim(column, DIRECT_LINE[line.index, column], line.symbolId);
    }

    /// <summary>Whether a won line lights its matching symbols in every column, not only in the first ones that won.</summary>
    protected virtual bool LightsWholeLine => false;

    void Closing()
    {
        // One branch runs. The bonus game and both jackpots leave onResult true, which holds
        // ResetGame back until their own callback clears it; with none of them the result is over
        // at once.
        if (bonusOn) PopupSMBonus.ShowBonusMinigame(PlayMinigame);
        else if (Game.main.jackpots.Table is { } award)
        {
            Game.main.jackpots.Table = null;
            Util.CheckJackpot(award, AfterJackpot);
        }
        else if (jackpotPlayDemoData is { } demo)
        {
            jackpotPlayDemoData = null;
            Util.CheckJackpot(demo, AfterJackpot);
        }
        else onResult = false;

        if (freespinStart) PopupSMBonus.ShowBonusFreespin(countFreespin, PlayFreespin);
        if (freespinEnd && freespinMoney > 0)
        {
            PopupSMAward.ShowAwardMoney(FREE_SPIN_TITLE, freespinMoney, AWARD_SECONDS, "Scatter");
            freespinMoney = 0;
        }
        // Called in each case, even with a popup open, because ResetGame itself checks whether
        // something is still pending.
        ResetGame();
    }

    void AfterJackpot()
    {
        onResult = false;
        SpinOnOrWait();
    }

    /// <summary>Spins again while free spins remain or auto play is on; otherwise gives the spin button back.</summary>
    protected void SpinOnOrWait()
    {
        // PullHandle turns the button off again or refuses the spin, so only the waiting case has
        // to enable it here.
        if (CheckOnFreeTurn() || onAuto) PullHandle();
        else SetBtnSpinInteractable(true);
    }

    public virtual void ResetGame() => Delay(RESET_DELAY, () =>
    {
        // Evaluated after the delay, not when ResetGame is called, so anything settled in those
        // 0.2 seconds counts.
        var waiting = bonusOn || Game.main.jackpots.Table != null || onResult;
        if (CheckOnFreeTurn() && !waiting)
        {
            // Just after an award the popup starts the first free spin through PlayFreespin;
            // pulling here as well would start it without the player's tap.
            if (!freespinStart) PullHandle();
        }
        else if (onAuto && !waiting) PullHandle();
        else if (!waiting) SetBtnSpinInteractable(true);
    });

    public virtual void PlayMinigame() { }

    public virtual void OnMinigameComplete(long winBalance)
    {
        // Both flags are cleared before SpinOnOrWait, so the finished bonus game no longer counts
        // as pending when the next spin is tried.
        bonusOn = false;
        onResult = false;
        UpdateBalance(-1);
        SpinOnOrWait();
        if (winBalance > 0) PopupSMAward.ShowAwardMoney(BONUS_TITLE, winBalance, AWARD_SECONDS, "Minigame");
    }

    /// <summary>Counts the balance box up to the balance in thirty steps.</summary>
    public IEnumerable<Wait> RunBalance()
    {
        yield return Run(m_BoxMoney.CountUp(lastBalance, GameData.main.GetBalance));
        UpdateBalance(-1);
    }

    public void AddMoneyEffect(long money, float duration, float lifeTime) => SMEffects.FlyMoney(m_PanelEffect, money, duration, lifeTime);
}
