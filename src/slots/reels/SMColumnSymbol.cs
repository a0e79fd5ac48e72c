namespace Kivra.Slots;

/// <summary>
/// One reel: a few recycled symbol views that scroll down through the window, fed from the strip at the top, and that land on the
/// stop of the answer once the column has been allowed to look for it.
/// </summary>
public partial class SMColumnSymbol(Constants.SMColumnID columnId, Func<SMSymbol> skin, float symbolHeight = 150, int views = 4) : Component
{
    const string COLUMN_SHEET = "sheet_slot_column", STOP_SOUND = "spin_stop";
    const float LANDING = 0.5f, REPORT_AFTER = 0.4f, LANDING_DROP = 50, POKER_DROP = 25;

    readonly List<int> strip = [];
    readonly List<SMSymbol> ranked = [];
    SMColumnResult? colResult;
    SMColumnSpeed colSpeed = new();
    int indexPool;
    float yTop, yBot, height;

    public int id => (int)m_ColumnId;
    public string gamecode { get; private set; } = "";
    public IReadOnlyList<int> matrix => strip;
    public SMColumnResult? result => colResult;
    public bool isIdle => colSpeed.speed <= 0;
    public bool isAnticipating => m_FrameColumn is { Node.ActiveSelf: true };
    public IReadOnlyList<SMSymbol> symbols => m_ArraySMSymbol;

    public void InitData(string gamecode, float maskWidth, float maskHeight)
    {
        this.gamecode = gamecode;
        height = SMSymbol.GetHeightDef(gamecode);
        yTop = maskHeight / 2 + height / 2;
        yBot = -yTop;
    }

    /// <summary>The first view shows the strip's last entry and the others its first ones, all at rest, where they stand.</summary>
    public void SetMatrix(IReadOnlyList<int> newStrip)
    {
        strip.Clear();
        strip.AddRange(newStrip);
        indexPool = strip.Count - 1;
        for (var view = 0; view < m_ArraySMSymbol.Length; view++)
        {
            var index = SMColumnResult.Wrap(view - 1, strip.Count);
            m_ArraySMSymbol[view].SetData(strip[index], index, false);
        }
    }

    /// <summary>Only the first column may look for its stop at once; each later one waits for its left neighbour.</summary>
    public void SetResult(int indexResult) => colResult = SMColumnResult.For(indexResult, strip.Count, finding: id == 0);

    public void SetFinding(bool finding)
    {
        if (colResult != null) colResult.finding = finding;
    }

    public void PrepareToSpin(SMColumnSpeed speed)
    {
        colSpeed = speed;
        foreach (var view in m_ArraySMSymbol) view.SetData(view.id, view.index, true);
    }

    public void Play(float deltaTime, Action<int> onComplete)
    {
        if (colSpeed.speed <= 0 || strip.Count == 0) return;
        colSpeed.speed = Math.Max(colSpeed.speed + colSpeed.decel * deltaTime, colSpeed.threshold);
        foreach (var view in m_ArraySMSymbol)
        {
            view.y -= colSpeed.speed * deltaTime;
            if (view.y > yBot) continue;
            indexPool = SMColumnResult.Wrap(indexPool - 1, strip.Count);
            view.SetData(strip[indexPool], indexPool, true);
            view.y = Highest() + height;
            if (colSpeed.speed <= colSpeed.beginCheck && colResult is { finding: true, founded: false })
                (colResult.finding, colResult.founded) = (false, true);
        }
        if (colResult is { finding: false, founded: true })
        {
            colSpeed.speed = 0;
            Stop(onComplete);
        }
    }

    /// <summary>Puts the views on their rows, sharp, with a short bounce, and reports a little before the bounce ends.</summary>
    public void Stop(Action<int> onComplete)
    {
        if (colResult == null) return;
        ranked.Clear();
        ranked.AddRange(m_ArraySMSymbol);
        ranked.Sort((a, b) => b.y.CompareTo(a.y));
        var poker = gamecode == Constants.CODE_MINIPOKER;
        for (var rank = 0; rank < ranked.Count; rank++)
        {
            var (index, target) = poker ? PokerPlace(rank) : Place(rank);
            var view = ranked[rank];
            view.SetData(strip[index], index, false);
            view.Node.KillTweens();
            view.y = target - (poker ? POKER_DROP : LANDING_DROP);
            view.Node.MoveToY(target, LANDING).Eased(Ease.InOutBack).OnComplete(() => SoundHandler.main.PlaySFX(STOP_SOUND));
        }
        Delay(REPORT_AFTER, () => onComplete(id));
    }

    (int Index, float Target) Place(int rank)
    {
        var result = colResult!;
        switch (rank)
        {
            case 1: return (result.indexBefore, height);
            case 2: return (result.indexResult, 0);
            case 3: return (result.indexAfter, -height);
            default:
                indexPool = SMColumnResult.Wrap(result.indexBefore - 2, strip.Count);
                return (SMColumnResult.Wrap(result.indexBefore - 1, strip.Count), yTop);
        }
    }

    (int Index, float Target) PokerPlace(int rank)
    {
        if (rank == 1) return (colResult!.indexResult, 0);
        indexPool = SMColumnResult.Wrap(colResult!.indexBefore - 2, strip.Count);
        return (colResult.indexBefore, height);
    }

    /// <summary>Lights the symbols on one row (-1 the top, 1 the bottom) that show the symbol or, on some machines, the wild.</summary>
    public void SetWinAnim(int rowOffset, int symbolId)
    {
        if (colResult == null || strip.Count == 0) return;
        var target = SMColumnResult.Wrap(colResult.indexResult + rowOffset, strip.Count);
        var wildCounts = gamecode.Contains(Constants.CODE_MINISLOT33) || gamecode.Contains(Constants.CODE_SLOTMACHINE_1)
            || gamecode.Contains(Constants.CODE_SLOTMACHINE_4);
        foreach (var view in m_ArraySMSymbol)
            if (view.index == target && (view.id == symbolId || (wildCounts && view.id == SMSymbolId.Wild))) view.SetWinAnim();
    }

    public void SetColumnAnim()
    {
        if (m_FrameColumn == null) return;
        m_FrameColumn.Play(0, 0);
        m_FrameColumn.SetActive(true);
    }

    public int CountScatter() => GetListSymbolScatter().Count;

    public int CountBonus() => GetListSymbolBonus().Count;

    public List<SMSymbol> GetListSymbolScatter() => Visible(SMSymbolId.Scatter);

    public List<SMSymbol> GetListSymbolBonus() => Visible(SMSymbolId.Bonus);

    /// <summary>The symbols on screen, top first, for the tests and the highlights.</summary>
    public int[] VisibleIds() =>
        [.. m_ArraySMSymbol.Where(IsOnRow).OrderByDescending(view => view.y).Select(view => view.id)];

    protected override void OnCreated()
    {
        if (m_FrameColumn == null) return;
        m_FrameColumn.SetFrames(Util.LoadSpriteFrames(COLUMN_SHEET));
        m_FrameColumn.AddCompleteListener(() => m_FrameColumn.Stop(false));
        m_FrameColumn.Stop(false);
    }

    List<SMSymbol> Visible(int symbol) => [.. m_ArraySMSymbol.Where(view => view.id == symbol && IsOnRow(view))];

    bool IsOnRow(SMSymbol view) =>
        colResult is { } result && (view.index == result.indexBefore || view.index == result.indexResult || view.index == result.indexAfter);

    float Highest() => m_ArraySMSymbol.Max(view => view.y);
}
