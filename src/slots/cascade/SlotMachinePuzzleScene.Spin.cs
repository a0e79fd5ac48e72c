/*
 * Runs one spin of the cascade machine from the pull to the next pull. PullHandle checks the lines
 * and the balance, then sends the request; in trial play it hands a canned answer straight to
 * Play. Play stores the answer and starts the panel's cascade, whose events come back through
 * OnTurn until STATE_COMPLETE leads to OnCascadeEnd. That method shows the awards and, after a
 * pause, reaches ResetGame, directly or once a jackpot has been shown. onResult stays true from
 * Play to ResetGame and keeps the screen busy in between.
 */
namespace Kivra.Slots;

// A spin: the request, the cascade's events, and what follows its end.
partial class SlotMachinePuzzleScene
{
    public void PullHandle()
    {
        if (isBusy) return;
        // The button goes off before the checks, so each early way out has to give it back, as
        // Refuse does.
        SetBtnSpinInteractable(false);
        if (lstIndexSelectLine.Count == 0)
        {
            Refuse("Hãy chọn ít nhất một dòng");
            return;
        }
        if (onPlayDemo)
        {
            Play(GetDemo());
            return;
        }
        // A free spin skips both the balance check and the charge.
        if (countFreespin <= 0)
        {
            var balance = GameData.main.GetBalance();
            if (balance - GetSumBlind() < 0)
            {
                Refuse("Bạn không đủ tiền để quay");
                return;
            }
            // Box and stored balance both drop by the stake: with 5000 and 20 lines at 100, both
            // become 3000. The count-up at the end starts from that figure.
            UpdateBalance(balance - GetSumBlind());
            GameData.main.SetBalance(balance - GetSumBlind(), true);
        }
        request.Begin(this, OnSpinLost);
        Game.main.session.SMPuzzlePlay(lastBet.money);
    }

    void Refuse(string message)
    {
        Toast.Show(message, 2);
        ResetAction();
        SetBtnSpinInteractable(true);
    }

    /// <summary>No answer came: the controls come back and the balance is asked again.</summary>
    void OnSpinLost()
    {
        ResetAction();
        SetBtnSpinInteractable(true);
        Game.main.session.UpdateBalance();
    }

    void OnAnswer(LstCommonVectorValue data)
    {
        // An answer that the request does not accept is dropped, so it cannot start a second
        // cascade.
        if (request.Answer()) Play(data);
    }

    void Play(LstCommonVectorValue data)
    {
        freespinEnd = false;
        // An answer that can't be read leaves onResult false, so the player can spin again at
        // once.
        if (SMPuzzleAnswer.Read(data) is not { } read)
        {
            SetBtnSpinInteractable(true);
            return;
        }
        answer = read;
        if (read.AwardsFreeSpins) freespinStart = true;
        onResult = true;
        countFreespin = read.CountFreespin;
        m_SMPanelMain.ShowResult(read.Stops, read.RowsToClear(), read.Steps, OnTurn);
        GameData.main.SetBalance(read.Balance);
    }

    void OnTurn(int type, int index)
    {
        // Events for a step beyond the answer's list are passed over, which also protects the
        // Steps[index] reads below.
        if (answer == null || index >= answer.Steps.Count) return;
        switch (type)
        {
            case SMPuzzleColumnSymbol.STATE_HIDE_PAYLINE: m_SMPanelMain.HideAllLine(); break;
            case SMPuzzleColumnSymbol.STATE_SHOW_PAYLINE:
                foreach (var line in answer.Steps[index].Lines) m_SMPanelMain.SetLineData(line.index, true, "");
                break;
            case SMPuzzleColumnSymbol.STATE_SHOW_WINMONEY:
                var sum = SMWin.Sum(answer.Steps[index].Lines);
                if (sum >= 1) SMEffects.ScaleLabel(m_GameEffect, "+" + Util.FormatKoinK(sum), 60, new(0, 10), 0.3f, 0.5f, 0.5f);
                break;
            case SMPuzzleColumnSymbol.STATE_COMPLETE: OnCascadeEnd(answer); break;
        }
    }

    void OnCascadeEnd(SMPuzzleAnswer done)
    {
        var win = done.Win;
        if (win > 0) SMEffects.FlyMoney(m_GameEffect, win, 1, 0.5f, -100, -30);
        m_TxtWin.Text = Util.FormatKoinK(win);
        SetBtnSpinInteractable(true);
        Run(RunBalance());
        m_Jackpot.preventUpdate = Game.main.jackpots.Table != null;
        // The free spin count was stored in Play but is shown only now, so the ladder keeps its
        // multipliers while the cascade runs.
        SetFreeTurn(countFreespin);
        if (freespinStart) PopupSMBonus.ShowBonusFreespin(countFreespin, PlayFreespin);
        if (freespinEnd && freespinMoney > 0)
        {
            PopupSMAward.ShowAwardMoney("GIẢI THƯỞNG QUAY MIỄN PHÍ", freespinMoney, AWARD_SECONDS, "Scatter");
            freespinMoney = 0;
        }
        var bigWin = SMWin.IsBigWin(win, lastBet.money);
        var title = Util.GetNameFromCode(GameData.main.gamecodeParent, true);
        if (onPlayDemo)
        {
            if (bigWin && !oneJackpotDemo) Delay(AFTER_CASCADE, () => PopupSMAward.ShowAwardBigwin(title, win, AWARD_SECONDS, "SM"));
            Delay(AFTER_CASCADE, () =>
            {
                if (oneJackpotDemo) JackpotDemo();
                else ResetGame();
            });
            return;
        }
        if (bigWin && Game.main.jackpots.Table == null) Delay(AFTER_CASCADE, () => PopupSMAward.ShowAwardBigwin(title, win, AWARD_SECONDS, "SM"));
        Delay(AFTER_CASCADE, () =>
        {
            if (Game.main.jackpots.Table is { } award)
            {
                // The award is taken out of the shared table before it is shown, so it is not
                // shown again after the next spin.
                Game.main.jackpots.Table = null;
                Util.CheckJackpot(award, ResetGame);
            }
            else ResetGame();
        });
    }

    void JackpotDemo()
    {
        oneJackpotDemo = false;
        const string DEMO_LEVEL = Constants.CODE_SLOTMACHINE_PUZZLE_3;
        var pot = GameData.main.GetJackpotFromCode(DEMO_LEVEL)?.money ?? 0;
        var award = CommonVectorValue.Of(pot, 0, GameData.main.GetBalance())
            .Add(DEMO_LEVEL, "Chúc mừng bạn đã nổ hũ " + Util.GetNameFromCode(GAMECODE) + " " + Util.FormatKoinK(pot));
        Util.CheckJackpot(award, ResetGame);
    }

    void ResetGame()
    {
        m_SMPanelMain.ShowRate(0);
        onResult = false;
        // With 5 free spins just awarded, freespinStart is still true and nothing is pulled here,
        // even in auto play: the popup's PlayFreespin starts the first one. Later free spins
        // follow by themselves.
        if ((onAuto && countFreespin <= 0) || (countFreespin > 0 && !freespinStart)) PullHandle();
    }

    public void PlayFreespin()
    {
        // If the popup is answered before ResetGame has run, the pull returns at once because the
        // screen is busy. Clearing the flag then lets ResetGame make that pull.
        PullHandle();
        freespinStart = false;
    }

    IEnumerable<Wait> RunBalance()
    {
        // GetBalance is passed as a method, not as a value. The closing UpdateBalance sets the box
        // to the stored balance.
        yield return Run(m_BoxMoney.CountUp(lastBalance, GameData.main.GetBalance));
        UpdateBalance(-1);
    }

    /// <summary>One of the four canned answers, at even chances; the first is the jackpot demonstration.</summary>
    LstCommonVectorValue GetDemo()
    {
        var which = Stage.Random.Next(SMTrial.CASCADE_ANSWERS);
        oneJackpotDemo = which == SMTrial.JACKPOT_DEMO;
        return SMTrial.CascadeAnswer(which, GameData.main.GetBalance());
    }
}
