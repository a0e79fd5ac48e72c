namespace Kivra.Slots;

/// <summary>
/// The reels of a line machine. The screen says where each column stops; the columns stop strictly left to right, and when the
/// last has landed the panel calls the screen back. It decides nothing about wins.
/// </summary>
public sealed partial class SMPanelMain : Component
{
    ICallback.CallFunc5<bool>? preventUpdateSpinCB, checkWorking;
    ICallback.CallFunc? showGameResultCB;
    int countStop;

    public string gamecode { get; private set; } = "";
    public SMPanelPayLine? payLines => m_SMPanelPayLine;

    public void SetPreventUpdateSpinCallback(ICallback.CallFunc5<bool>? callback) => preventUpdateSpinCB = callback;

    public void SetCheckWorkingCallback(ICallback.CallFunc5<bool>? callback)
    {
        checkWorking = callback;
        m_SMPanelPayLine?.SetCheckWorkingCallback(callback);
    }

    public void SetShowGameResultCallback(ICallback.CallFunc? callback) => showGameResultCB = callback;

    public void IniData(string gamecode)
    {
        this.gamecode = gamecode;
        foreach (var column in m_ArraySMColumnSymbol) column.InitData(gamecode, m_Viewport.Width, m_Viewport.Height);
    }

    /// <summary>A column whose strip is missing or empty keeps its own.</summary>
    public void SetMatrix(SMConfigData config)
    {
        foreach (var column in m_ArraySMColumnSymbol)
            if (config.GetMatrixFromColId(column.id) is { Count: > 0 } strip) column.SetMatrix(strip);
    }

    public void PrepareToSpin(SMColumnSpeed profile)
    {
        countStop = 0;
        m_SMPanelPayLine?.StopAllLine();
        foreach (var column in m_ArraySMColumnSymbol)
            column.PrepareToSpin(new(profile.speed, profile.decel, profile.beginCheck, profile.threshold));
    }

    public void SetResult(int colId, int indexResult) => GetColumn(colId)?.SetResult(indexResult);

    public void DoSpin(float deltaTime)
    {
        if (preventUpdateSpinCB?.Invoke() == true) return;
        foreach (var column in m_ArraySMColumnSymbol) column.Play(deltaTime, ColumnStop);
    }

    public int GetNumColumn() => m_ArraySMColumnSymbol.Length;

    public SMColumnSymbol? GetColumn(int colId) => m_ArraySMColumnSymbol.FirstOrDefault(column => column.id == colId);

    public IReadOnlyList<SMColumnSymbol> columns => m_ArraySMColumnSymbol;

    /// <summary>Lights the visible scatters when there are at least three; says whether it did.</summary>
    public bool SetScatterAnim(bool active)
    {
        var scatters = m_ArraySMColumnSymbol.SelectMany(column => column.GetListSymbolScatter()).ToList();
        if (scatters.Count < 3) return false;
        scatters.ForEach(symbol => symbol.SetScatterBonusAnim(active));
        return true;
    }

    public void SetBonusAnim(bool active)
    {
        var bonuses = m_ArraySMColumnSymbol.SelectMany(column => column.GetListSymbolBonus()).ToList();
        if (bonuses.Count >= 3) bonuses.ForEach(symbol => symbol.SetScatterBonusAnim(active));
    }

    /// <summary>Turns every highlight off, whatever the count.</summary>
    public void ClearHighlights()
    {
        foreach (var column in m_ArraySMColumnSymbol)
            foreach (var symbol in column.GetListSymbolScatter().Concat(column.GetListSymbolBonus())) symbol.SetScatterBonusAnim(false);
    }

    public void SetWinAnim(int colId, int rowOffset, int symbolId) => GetColumn(colId)?.SetWinAnim(rowOffset, symbolId);

    public void SetLineData(int index, bool active, string label) => m_SMPanelPayLine?.SetLineData(index, active, label);

    /// <summary>A column has landed: the next may look for its stop, with anticipation after two scatters or two bonus symbols.</summary>
    void ColumnStop(int colId)
    {
        if (GetColumn(colId + 1) is { } next)
        {
            var landed = m_ArraySMColumnSymbol.Take(colId + 1).ToList();
            if (landed.Sum(column => column.CountScatter()) > 1 || landed.Sum(column => column.CountBonus()) > 1) next.SetColumnAnim();
            next.SetFinding(true);
        }
        if (++countStop >= m_ArraySMColumnSymbol.Length) showGameResultCB?.Invoke();
    }
}
