using Kivra.Slots;

namespace Kivra.MiniGames;

/// <summary>
/// What the two three-by-three mini slots share: twenty lines, all chosen when the window opens and changed in the line picker, a
/// stake per line, and the top list, history and guide of the machine.
/// </summary>
public abstract partial class MiniSlotOverlay : MiniSpinOverlay
{
    /// <summary>Both machines open this one line picker.</summary>
    public const string PICKER = "PopupMNSMClub33SelectPayLine";
    const float TOAST_SECONDS = 2;

    protected Label m_TxtLine = null!;
    List<int> lstIndexSelectLine = [];

    /// <summary>The pay lines, each the row it takes in each column, in the machine's own way of counting rows.</summary>
    protected int[,] DIRECT_LINE { get; private set; } = new int[0, 0];

    public IReadOnlyList<int> selectedLines => lstIndexSelectLine;

    protected abstract int[,] Lines { get; }

    protected override long Stake => GetSumBlind();

    protected override string? Refusal => lstIndexSelectLine.Count == 0 ? "Hãy chọn ít nhất một dòng" : null;

    public long GetSumBlind() => betNow * lstIndexSelectLine.Count;

    protected override void OnStarted() => InitData();

    public void InitData()
    {
        InitSelectLine();
        InitDirectLine();
        InitPots();
        SetMatrix();
        ShowLineCount();
    }

    public void InitSelectLine() => lstIndexSelectLine = PayLines.All(PayLines.Mini);

    public void InitDirectLine() => DIRECT_LINE = Lines;

    /// <summary>The configuration's strips go to the reels.</summary>
    protected abstract void SetMatrix();

    void ShowLineCount() => m_TxtLine.Text = lstIndexSelectLine.Count.ToString();

    public void DoClickSelectLine()
    {
        if (CheckWorking())
        {
            Toast.Show("Bạn không thể đổi dòng lúc này", TOAST_SECONDS);
            return;
        }
        var picker = PopupSMSelectPayLine.Show(PICKER);
        picker.ShowLines(PayLines.Mini);
        picker.SetCheckWorkingCallback(CheckWorking);
        picker.SetOnValueChanged(selection =>
        {
            // The picker outlives the window it was opened from.
            if (IsDestroyed) return;
            lstIndexSelectLine = selection;
            ShowLineCount();
        });
        picker.SetListIndexSelected(lstIndexSelectLine);
    }

    public void DoClickTop() => PopupSMTop.Show(gamecodeChild);

    public void DoClickHistory() => PopupSMHistory.Show(gamecodeParent);

    protected override void SendSpin() => Send(betNow, [.. lstIndexSelectLine]);

    protected abstract void Send(long bet, List<int> lines);
}
