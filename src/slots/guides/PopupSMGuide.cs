/*
 * Turns the pages of a slot machine's guide and writes its pay table rows. Show opens the popup by
 * name and activates it. OnCreated gathers the row views below m_GroupPay, and OnStarted then
 * calls InitData, which subclasses extend with their own texts and a call to FillRows. FillRows
 * finds its targets in the gathered list, so it has to run after OnCreated.
 */
namespace Kivra.Slots;

/// <summary>A machine's guide: pages turned with previous and next (wrapping round), one of them the pay table from the configuration.</summary>
public abstract partial class PopupSMGuide : BasePopup
{
    public const string SM1 = "PopupSM1Guide", SM3 = "PopupSM3Guide", SM4 = "PopupSM4Guide", PUZZLE = "PopupSMPuzzleGuide";
    public const string TEMPLATE_PREFIX = "Prefabs/Game/";
    protected const string YELLOW = "#ff0";

    protected readonly List<SMRulerScript> lstSMRulerScript = [];
    int indexPanelNow;
    bool filled;

    public static PopupSMGuide Show(string name) => Open<PopupSMGuide>(name, TEMPLATE_PREFIX + name).Activate();

    public int page => indexPanelNow;

    public void DoClickPrev() => ScrollTo(indexPanelNow - 1);

    public void DoClickNext() => ScrollTo(indexPanelNow + 1);

    public void ScrollTo(int index)
    {
        var count = m_Pages.Length;
        // An index past either end lands on the opposite end, not on a remainder: with 8 pages, -1
        // and -3 both give 7, and 8 gives 0.
        indexPanelNow = index < 0 ? count - 1 : index >= count ? 0 : index;
        for (var page = 0; page < count; page++) m_Pages[page].SetActive(page == indexPanelNow);
        m_TxtPage.Text = $"{indexPanelNow + 1}/{count}";
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        lstSMRulerScript.Clear();
        lstSMRulerScript.AddRange(m_GroupPay.AllInChildren<SMRulerScript>());
    }

    /// <summary>Filled once, on its first frame: a later configuration does not reach it.</summary>
    protected override void OnStarted()
    {
        // A repeated start would otherwise jump back to the first page and rewrite the rows.
        if (filled) return;
        filled = true;
        InitData();
    }

    protected virtual void InitData() => ScrollTo(0);

    protected static string Y(string text) => UIText.StringColor(text, YELLOW);

    /// <summary>The pay table's rows, each written into the first row view of its symbol.</summary>
    protected void FillRows(SMConfigData config, int jackpot, bool hideEmptyThree, bool showTwo, Action<SMRulerData, string[]>? also = null)
    {
        foreach (var row in config.lstSMRulerData)
        {
            string[] texts =
            [
                "5 " + Y(row.index == jackpot ? "JACKPOT" : "x" + row.x5),
                "4 " + Y("x" + row.x4),
                hideEmptyThree && row.x3 <= 0 ? "" : "3 " + Y("x" + row.x3),
                showTwo && row.x2 > 0 ? "2 " + Y("x" + row.x2) : "",
            ];
            // A row whose symbol has no view is skipped. An empty text hides its line, so x3 = 0
            // with hideEmptyThree leaves no line for three of a kind.
            lstSMRulerScript.Find(view => view.m_Id == row.index)?.SetX(texts[0], texts[1], texts[2], texts[3]);
            if (row.index == jackpot && m_RulerJackpot is { } ruler)
                ruler.SetX("5 Jackpot: " + Y("JACKPOT"), "4 Jackpot: x" + row.x4, "3 Jackpot: x" + row.x3,
                    showTwo && row.x2 > 0 ? "2 Jackpot: x" + row.x2 : "");
            also?.Invoke(row, texts);
        }
    }

    protected static string FreeSpins(long count) => Y("x" + count + " Quay miễn phí");
}
