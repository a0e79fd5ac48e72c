/*
 * Plays a spin whose cascade arrives complete in one answer. OnSpinAnswer keeps the wins of each
 * step and gives the panel the stops, the rows to clear, the steps and onTurn as its callback. The
 * panel then sets the pace: each event it reports makes onTurn show the lines or the win of that
 * step, and the completion event starts OnCascadeEnd. onResult alone marks a round, from the
 * accepted answer until ResetGame.
 */
using Kivra.Slots;
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

/// <summary>
/// The three-by-three cascading mini slot over any screen. The server sends every cascade step of a spin at once; the panel bursts
/// the won cells step after step, climbing the multiplier ladder, and the window shows each step's win and the total.
/// </summary>
public sealed partial class PopupMNSMPuzzle : MiniSlotOverlay
{
    public const string NODE = "PopupMNSMPuzzle", TEMPLATE = "Prefabs/Game/PopupMNSMPuzzle";
    const float AWARD_AFTER = 1, MONEY_MOVE = 1, MONEY_FADE = 0.5f, MONEY_LIFE = 0.5f, STEP_SCALE = 0.3f, STEP_FADE = 0.5f, STEP_LIFE = 0.5f;
    const int STEP_FONT = 60;
    static readonly Vector2 StepAt = new(0, 10), MoneyFrom = new(0, -100), MoneyTo = new(0, -30);

    /// <summary>
    /// One entry for each cascade step, holding the lines won in it; the step number passed to
    /// onTurn is the index.
    /// </summary>
    readonly List<List<SMPayWinData>> mPayWin = [];
    /// <summary>
    /// Starts as zeros, one for each column, so stops can be read before any answer; each full
    /// answer then replaces the array.
    /// </summary>
    int[] mLstCardIdResult = new int[MNSMClub33Answer.COLUMNS];
    bool onResult;

    public static ref CommonVectorValue? JACKPOT_PROTO => ref Game.main.jackpots.Puzzle33;

    public override string gamecodeParent => CODE_MINISLOT_PUZZLE_33;

    protected override ref bool isOpen => ref GameData.main.isMNSMPuzzle33Active;

    protected override ref CommonVectorValue? parkedAward => ref JACKPOT_PROTO;

    protected override int[,] Lines => PayLines.MiniFromBottom;

    public IReadOnlyList<int> stops => mLstCardIdResult;

    public static void Show() => Show(ref GameData.main.isMNSMPuzzle33Active, NODE, TEMPLATE);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_SMPanelMain.SetCheckWorkingCallback(CheckWorking);
        m_SMPanelMain.IniData(CODE_MINISLOT_PUZZLE_33);
    }

    protected override void SetMatrix() => m_SMPanelMain.SetMatrix(smConfigData);

    public override bool CheckWorking() => onResult;

    public bool PreventUpdateSpin() => onResult;

    /// <summary>The panel is quick exactly while the quick button is on.</summary>
    public override void SetQuickPlay(bool on)
    {
        base.SetQuickPlay(on);
        m_SMPanelMain.SetQuickPlay(on);
    }

    protected override void DoClickGuide() => PopupMNSMPuzzleGuide.Show();

    protected override void Send(long bet, List<int> lines) => Game.main.session.MNSMPuzzle33Play(bet, lines);

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.MNSM_PUZZLE33_PLAY) OnSpinAnswer(ISocket.Parse<LstCommonVectorValue>(data));
        return base.ProcessSocketData(serviceId, data);
    }

    void OnSpinAnswer(LstCommonVectorValue data)
    {
        if (!TakeAnswer()) return;
        if (MNSMPuzzleAnswer.Read(data) is not { } answer)
        {
            DropAnswer($"without its stops ({data.lstCommonVector.Count} vectors)");
            return;
        }
        // The wins must be in place before ShowResult: RowsToClear works from them, and onTurn
        // looks them up while the cascade runs.
        mPayWin.Clear();
        mPayWin.AddRange(answer.PayWin);
        mLstCardIdResult = answer.Stops;
        // Set before the panel starts, so that CheckWorking already reports busy when the first
        // event comes.
        onResult = true;
        m_SMPanelMain.ShowResult(mLstCardIdResult, SMPuzzleAnswer.RowsToClear(mPayWin, DIRECT_LINE), answer.Steps, onTurn);
        GameData.main.SetBalance(answer.Balance);
    }

    /// <summary>The cascade's events, reported by its first column.</summary>
    public void onTurn(int type, int step)
    {
        // Guards the indexing below and holds for each event type. With three entries only steps 0
        // to 2 are handled, so the completion event too must carry such a step for the round to
        // end.
        if (step >= mPayWin.Count) return;
        switch (type)
        {
            case SMPuzzleColumnSymbol.STATE_HIDE_PAYLINE: m_SMPanelMain.HideAllLine(); break;
            case SMPuzzleColumnSymbol.STATE_SHOW_PAYLINE:
                foreach (var line in mPayWin[step]) m_SMPanelMain.SetLineData(line.index, true, "");
                break;
            case SMPuzzleColumnSymbol.STATE_SHOW_WINMONEY:
                var sum = SMWin.Sum(mPayWin[step]);
                // A step that won nothing, such as the one that ends the cascade, shows no label.
                if (sum >= 1)
                    m_GameEffect.DOScaleLabelEffect("+" + Util.FormatKoinK(sum), STEP_SCALE, STEP_FADE, STEP_LIFE, true, STEP_FONT,
                        Vector2.Zero, Vector2.One, StepAt);
                break;
            // Hands over to a routine because the end of the round has to wait; onResult stays set
            // meanwhile.
            case SMPuzzleColumnSymbol.STATE_COMPLETE: Run(OnCascadeEnd()); break;
        }
    }

    IEnumerable<Wait> OnCascadeEnd()
    {
        GameData.main.needUpdateBalanceUI = true;
        // Adds up the steps: wins of 200, 500 and 0 fly as one sum of 700.
        var total = mPayWin.Sum(SMWin.Sum);
        if (total > 0) m_GameEffect.DOMoveMoneyEffect(total, MONEY_MOVE, MONEY_FADE, MONEY_LIFE, MoneyFrom, MoneyTo, sfx: "win");
        // Assigned on each cascade, so a hold set for an earlier award is lifted here once no
        // award is parked.
        m_Jackpot.preventUpdate = JACKPOT_PROTO != null;
        yield return Wait.Seconds(AWARD_AFTER);
        EndRound(ResetGame);
    }

    public void ResetGame()
    {
        // The shown rate goes back to 0 and onResult is cleared before the next pull, so an auto
        // spin does not start with the old round's state.
        m_SMPanelMain.ShowRate(0);
        onResult = false;
        if (onAuto) PullHandle();
    }
}
