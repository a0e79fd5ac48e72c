/*
 * Runs a round of the three-column reel slot. OnSpinAnswer stores the balance and the won lines,
 * gives each column its stop and starts the reels, which OnFrame turns until the panel calls
 * ShowGameResult. ShowResult then presents the win and lights the lines, and EndRound receives
 * ResetGame, which frees the window and pulls again when auto is on. onSpin marks turning reels
 * and onResult the presentation; CheckWorking reports busy during both.
 */
using Kivra.Slots;
using static Kivra.Core.Constants;

namespace Kivra.MiniGames;

/// <summary>
/// The three-by-three reel mini slot over any screen. The server stops the reels and pays the lines; the window lights the won lines,
/// flies the win, and shows a big win or a jackpot won meanwhile.
/// </summary>
public sealed partial class PopupMNSMClub33 : MiniSlotOverlay
{
    public const string NODE = "PopupMNSMClub33", TEMPLATE = "Prefabs/Game/PopupMNSMClub33";
    const float RESULT_AFTER = 0.5f, LINES_FOR = 1, MONEY_MOVE = 1, MONEY_FADE = 0.5f, MONEY_LIFE = 0.5f, BIG_WIN_SECONDS = 3;
    const string BIG_WIN_ID = "MNSM33";

    /// <summary>
    /// Replaced by each full answer before the reels start, and read by ShowResult once they have
    /// stopped.
    /// </summary>
    List<SMPayWinData> lstSMPayWinData = [];
    bool onSpin, onResult;

    public static ref CommonVectorValue? JACKPOT_PROTO => ref Game.main.jackpots.Club33;

    public override string gamecodeParent => CODE_MINISLOT33;

    protected override ref bool isOpen => ref GameData.main.isMNSMClub33Active;

    protected override ref CommonVectorValue? parkedAward => ref JACKPOT_PROTO;

    protected override int[,] Lines => PayLines.Mini;

    public IReadOnlyList<SMPayWinData> wonLines => lstSMPayWinData;

    public static void Show() => Show(ref GameData.main.isMNSMClub33Active, NODE, TEMPLATE);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_SMPanelMain.SetCheckWorkingCallback(CheckWorking);
        m_SMPanelMain.SetPreventUpdateSpinCallback(PreventUpdateSpin);
        m_SMPanelMain.SetShowGameResultCallback(ShowGameResult);
        m_SMPanelMain.IniData(CODE_MINISLOT33);
    }

    protected override void SetMatrix() => m_SMPanelMain.SetMatrix(smConfigData);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (onSpin && !onResult) m_SMPanelMain.DoSpin(Stage.DeltaTime);
    }

    public override bool CheckWorking() => onSpin || onResult;

    /// <summary>
    /// Must stay the opposite of the condition in OnFrame, which turns the reels only while onSpin
    /// is set and onResult is not.
    /// </summary>
    public bool PreventUpdateSpin() => onResult || !onSpin;

    protected override void DoClickGuide() => PopupMNSMClub33Guide.Show();

    protected override void Send(long bet, List<int> lines) => Game.main.session.MNSMClub33Play(bet, lines);

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.MNSM_CLUB33_PLAY) OnSpinAnswer(ISocket.Parse<CommonVectorValue>(data));
        return base.ProcessSocketData(serviceId, data);
    }

    void OnSpinAnswer(CommonVectorValue data)
    {
        if (!TakeAnswer()) return;
        if (MNSMClub33Answer.Read(data) is not { } answer)
        {
            DropAnswer($"without its stops ({data.lstIntValue.Count} integers)");
            return;
        }
        GameData.main.SetBalance(answer.Balance);
        // The answer already holds stop positions, so they go to the columns without a search of
        // the strips.
        for (var column = 0; column < MNSMClub33Answer.COLUMNS; column++) m_SMPanelMain.SetResult(column, answer.Stops[column]);
        lstSMPayWinData = answer.Lines;
        CheckResultThenSpin();
    }

    void CheckResultThenSpin()
    {
        m_SMPanelMain.PrepareToSpin(onQuick ? SMColumnSpeed.Quick : SMColumnSpeed.Normal);
        (onSpin, onResult) = (true, false);
    }

    /// <summary>The last column has landed.</summary>
    public void ShowGameResult()
    {
        // The first call wins; another one during the result would run the presentation, and its
        // EndRound, a second time.
        if (onResult) return;
        (onSpin, onResult) = (false, true);
        Run(ShowResult());
    }

    /// <summary>
    /// With LINES_FOR, the round ends 1.5 seconds after the last column lands, whether or not
    /// anything was won.
    /// </summary>
    IEnumerable<Wait> ShowResult()
    {
        yield return Wait.Seconds(RESULT_AFTER);
        // The new balance was stored when the answer came; the request to display it waits until
        // the reels have stopped.
        GameData.main.needUpdateBalanceUI = true;
        var total = SMWin.Sum(lstSMPayWinData);
        if (total > 0) m_GameEffect.DOMoveMoneyEffect(total, MONEY_MOVE, MONEY_FADE, MONEY_LIFE, sfx: "win");
        // A parked jackpot award keeps the big win popup away, even when the total is large
        // enough.
        if (SMWin.IsBigWin(total, betNow) && total > 0 && JACKPOT_PROTO == null)
            PopupSMAward.ShowAwardBigwin(Util.GetNameFromCode(CODE_MINISLOT33, toUpper: true), total, BIG_WIN_SECONDS, BIG_WIN_ID);
        foreach (var row in lstSMPayWinData)
        {
            m_SMPanelMain.SetLineData(row.index, true, "");
            // The line itself is already lit at this point; only the symbol animation is skipped.
            // The index must exist in DIRECT_LINE, since it is used below, so an index equal to
            // the number of lines is already out.
            if (row.index < 0 || row.index >= DIRECT_LINE.GetLength(0) || row.numSymbol > m_SMPanelMain.GetNumColumn()) continue;
            // DIRECT_LINE gives the row that the line takes in each column, which picks the cell
            // to animate.
            for (var column = 0; column < m_SMPanelMain.GetNumColumn(); column++)
                m_SMPanelMain.SetWinAnim(column, DIRECT_LINE[row.index, column], row.symbolId);
        }
        yield return Wait.Seconds(LINES_FOR);
        EndRound(ResetGame);
    }

    public void ResetGame()
    {
        // Must come before PullHandle, as CheckWorking stays true while onResult is set.
        onResult = false;
        if (onAuto) PullHandle();
    }
}
