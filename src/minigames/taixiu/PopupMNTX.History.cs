/*
 * Keeps the past results in lstHistory and draws them as a row of dots. The history answer is
 * added pair by pair and drawn at once. A fresh result is added by OnResult but drawn later by
 * ShowGameResult, so the row doesn't give it away while the bowl is on. A tap on a dot opens that
 * round.
 */
namespace Kivra.MiniGames;

// The row of dots of the last results, newest on the right.
partial class PopupMNTX
{
    void OnHistory(List<(long Session, long Packed)> pairs)
    {
        foreach (var (session, packed) in pairs) AddHistoryData(packed, session);
        SetHistoryUI();
    }

    /// <summary>Session -1 stands for the present round, type -1 for the side of the dice.</summary>
    void AddHistoryData(long point, long session = -1, int type = -1)
    {
        var dice = new DicePoint(point);
        lstHistory.Add(new(session == -1 ? lastSession : session, type == -1 ? (int)MNTX.SideOf(dice.total) : type, dice));
        if (lstHistory.Count > MNTX.MAX_HISTORY) lstHistory.RemoveAt(0);
    }

    void SetHistoryUI()
    {
        var dots = m_GroupHistory.Children.Select(child => child.Get<MNTXDotHistory>()).OfType<MNTXDotHistory>().ToList();
        // New entries need new dots; the old ones keep their binding and just lose the focus.
        if (dots.Count < lstHistory.Count)
        {
            foreach (var dot in dots) dot.SetFocus(false);
            for (var index = dots.Count; index < lstHistory.Count; index++) Bind(MNTXDotHistory.Load(m_GroupHistory), index);
        }
        else if (dots.Count == lstHistory.Count)
        {
            // With a full list the count stays the same while each entry moves one place left, so
            // every dot is bound again.
            for (var index = 0; index < dots.Count; index++) Bind(dots[index], index);
        }
        if (new DicePoint(lastPoint).total > 0) pTXTK?.AddResult(new DicePoint(lastPoint).total);
    }

    void Bind(MNTXDotHistory dot, int index)
    {
        var result = lstHistory[index];
        dot.SetType(result.type);
        dot.SetOnClickCallback(() => DoClickDotHistory(result));
        dot.SetFocus(index == lstHistory.Count - 1);
    }

    public void DoClickDotHistory(MNTXHistory result) => PopupMNTXSessionHistory.Show(result.session);
}
