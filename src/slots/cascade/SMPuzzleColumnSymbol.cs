namespace Kivra.Slots;

/// <summary>
/// One column of the cascade: three gems that fall out, fall in at the answer's stop, and for each step burst where the lines won,
/// the gems above falling down and the strip filling the column from the top. Only the first column reports the steps.
/// </summary>
public sealed partial class SMPuzzleColumnSymbol : Component
{
    public const int START_COL_ID = 0, NUM_GO_SYMBOL = 3;
    public const int STATE_HIDE_PAYLINE = 1, STATE_SHOW_PAYLINE = 2, STATE_SHOW_WINMONEY = 3, STATE_COMPLETE = 4, STATE_NEXT_X = 5;
    const float NORMAL_T = 0.1f, QUICK_T = 0.05f, FALL_OUT_WAIT = 0.5f;

    readonly List<int> strip = [];
    readonly List<SMPuzzleSymbol> order = [];
    int mIndexLastCard;

    public bool onQuick { get; set; }
    public string gamecode { get; set; } = "";
    public int id => (int)m_ColumnId;
    public IReadOnlyList<int> matrix => strip;
    public IReadOnlyList<SMPuzzleSymbol> symbols => m_ArraySMSymbol;

    /// <summary>Slot k of the column: 0 to 2 the rows from the bottom, 3 to 5 above the window.</summary>
    public Vector2 Slot(int k) => new(0, (k - 1) * height);

    Vector2 FallPoint => new(0, -2 * height);

    /// <summary>The first view shows the strip's last entry, the others its first ones: the picture before the first spin.</summary>
    public void SetMatrix(IReadOnlyList<int> newStrip)
    {
        strip.Clear();
        strip.AddRange(newStrip);
        for (var view = 0; view < m_ArraySMSymbol.Length; view++)
        {
            var index = SMColumnResult.Wrap(view - 1, strip.Count);
            m_ArraySMSymbol[view].SetData(strip[index], NUM_GO_SYMBOL - 1 - view, false);
        }
    }

    /// <summary>What the column shows, top row first.</summary>
    public int[] VisibleIds() => [.. m_ArraySMSymbol.Where(view => view.index is >= 0 and < NUM_GO_SYMBOL).OrderByDescending(view => view.index)
        .Select(view => view.id)];

    public Routine Score(float delay, int indexresult, List<List<int>> lstPosScores, List<CandyResult> resultcandys, ICallback.CallFunc3<int, int> onTurn) =>
        Run(Cascade(delay, indexresult, lstPosScores, resultcandys, onTurn));

    IEnumerable<Wait> Cascade(float delay, int indexresult, List<List<int>> steps, List<CandyResult> candys, ICallback.CallFunc3<int, int> onTurn)
    {
        var t = onQuick ? QUICK_T : NORMAL_T;
        var reports = id == START_COL_ID;
        var n = strip.Count;
        yield return Wait.Seconds(delay);
        if (n == 0) yield break;

        // Fall-out: the bottom gem falls fastest.
        indexresult = SMColumnResult.Wrap(indexresult, n);
        mIndexLastCard = SMColumnResult.Wrap(indexresult - 3, n);
        Sorted();
        for (var k = 0; k < order.Count; k++) order[k].MoveTo(FallPoint, (k + 1) * t);
        yield return Wait.Seconds(FALL_OUT_WAIT);

        // Fall-in of the answer's window.
        for (var k = 0; k < order.Count; k++)
        {
            var gem = order[k];
            gem.SetData(strip[SMColumnResult.Wrap(indexresult - k, n)], k, false);
            gem.anchoredPosition = Slot(k + 3);
            gem.MoveTo(Slot(k), 3 * t);
        }
        if (id == shape.LastColumn && shape.Sounds) SoundHandler.main.PlaySFX("sound_fall");
        if (steps.Count < 2)
        {
            yield return Wait.Seconds(3 * t);
            Report(STATE_COMPLETE, -1);
            yield break;
        }
        yield return Wait.Seconds(5 * t);
        var step = 0;
        yield return Wait.Seconds(5 * t);
        while (true)
        {
            Report(STATE_HIDE_PAYLINE, step);
            yield return Wait.Seconds(2 * t);
            Report(STATE_SHOW_PAYLINE, step);
            var rows = steps[step].Order().ToList();
            var freeTurn = shape.ScatterBursts && step < candys.Count && candys[step].freeturn > 0;
            var bursting = m_ArraySMSymbol.Where(gem => rows.Contains(gem.index)).OrderBy(gem => gem.index).ToList();
            var scatters = freeTurn
                ? m_ArraySMSymbol.Where(gem => gem.index is >= 0 and < NUM_GO_SYMBOL && !rows.Contains(gem.index) && gem.id == SMSymbolId.Scatter).ToList()
                : [];
            foreach (var gem in bursting.Concat(scatters)) gem.RunExplosionAnim();
            if (reports && rows.Count > 0 && shape.Sounds) SoundHandler.main.PlaySFX("card_flip");
            if (shape.PausesWithoutBurst || rows.Count > 0) yield return Wait.Seconds(5 * t);

            // Refill: each burst gem is parked above the window with the next strip entry.
            foreach (var (k, gem) in bursting.Concat(scatters).Index())
            {
                gem.HideExplosionAnim();
                gem.anchoredPosition = Slot(k + 3);
                gem.SetData(strip[mIndexLastCard], k + 3, false);
                mIndexLastCard = SMColumnResult.Wrap(mIndexLastCard - 1, n);
            }
            yield return Wait.Seconds(t);
            Report(STATE_SHOW_WINMONEY, step);
            Report(STATE_HIDE_PAYLINE, step);
            yield return Wait.Seconds(t);

            // Collapse: every gem drops to the lowest free row, one row in each T.
            Sorted();
            for (var row = 0; row < order.Count; row++)
            {
                var gem = order[row];
                var fall = gem.index - row;
                gem.SetData(gem.id, row, false);
                if (fall > 0) gem.MoveTo(Slot(row), fall * t);
            }
            if (id == shape.LastColumn && shape.Sounds) SoundHandler.main.PlaySFX("sound_fall");
            step++;
            if (step < steps.Count) Report(STATE_NEXT_X, step);
            if (step >= steps.Count) break;
            yield return Wait.Seconds(5 * t);
        }
        yield return Wait.Seconds(3 * t);
        Report(STATE_COMPLETE, -1);

        void Report(int type, int index)
        {
            if (reports) onTurn(type, index);
        }
    }

    void Sorted()
    {
        order.Clear();
        order.AddRange(m_ArraySMSymbol);
        order.Sort((a, b) => a.index.CompareTo(b.index));
    }
}
