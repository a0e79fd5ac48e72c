namespace Kivra.Slots;

/// <summary>The cascade panel: its columns, the multiplier ladder and the pay lines. The first column's events reach the screen.</summary>
public partial class SMPuzzlePanelMain : Component
{
    const float COLUMN_DELAY = 0.05f;
    static readonly Color White = Color.White, Yellow = Color.Rgb(0xFFD76A);

    readonly List<long> lstX = [];
    long scatterX = 1;
    bool onX;

    public string gamecode { get; private set; } = "";
    public IReadOnlyList<SMPuzzleColumnSymbol> columns => m_ArraySMColumnSymbol;
    public SMPanelPayLine? payLines => m_SMPanelPayLine;
    public IReadOnlyList<ButtonOnOff> ladder => m_ArrayX;

    public void IniData(string gamecode)
    {
        this.gamecode = gamecode;
        foreach (var column in m_ArraySMColumnSymbol) column.gamecode = gamecode;
    }

    public void SetMatrix(SMConfigData config)
    {
        foreach (var column in m_ArraySMColumnSymbol)
            if (config.GetMatrixFromColId(column.id) is { Count: > 0 } strip) column.SetMatrix(strip);
        lstX.Clear();
        lstX.AddRange(config.lstRateX);
        scatterX = config.scatterX;
        WriteLadder();
        ShowRate(0);
    }

    /// <summary>During free spins the ladder shows each multiplier times the free spins' factor.</summary>
    public void SetOnX(bool onX)
    {
        this.onX = onX;
        WriteLadder();
    }

    /// <summary>Lights the rung of a step, the last one for every later step; the captions up to it, all of them past the last but one.</summary>
    public void ShowRate(int index)
    {
        foreach (var button in m_ArrayX) button.TurnOff();
        if (index >= 0) m_ArrayX[Math.Min(index, m_ArrayX.Length - 1)].TurnOn();
        for (var rung = 0; rung < m_ArrayX.Length; rung++)
            foreach (var caption in m_ArrayX[rung].Node.AllInChildren<Label>())
                caption.Color = index > m_ArrayX.Length - 2 || rung <= index ? Yellow : White;
    }

    public void ShowResult(int[] results, List<List<int>>[] resultmatrix, List<CandyResult> resultcandys, ICallback.CallFunc3<int, int> onTurn)
    {
        for (var column = 0; column < m_ArraySMColumnSymbol.Length; column++)
            m_ArraySMColumnSymbol[column].Score(column * COLUMN_DELAY, results[column] + 1, resultmatrix[column], resultcandys, (type, index) =>
            {
                onTurn(type, index);
                if (type == SMPuzzleColumnSymbol.STATE_NEXT_X) ShowRate(index);
            });
    }

    public void SetQuickPlay(bool quick)
    {
        foreach (var column in m_ArraySMColumnSymbol) column.onQuick = quick;
    }

    public void SetLineData(int index, bool active, string label) => m_SMPanelPayLine?.SetLineData(index, active, label);

    public void HideAllLine() => m_SMPanelPayLine?.StopAllLine();

    public void SetCheckWorkingCallback(ICallback.CallFunc5<bool>? callback) => m_SMPanelPayLine?.SetCheckWorkingCallback(callback);

    void WriteLadder()
    {
        if (lstX.Count != m_ArrayX.Length) return;
        for (var rung = 0; rung < m_ArrayX.Length; rung++) m_ArrayX[rung].label = "X" + (onX ? lstX[rung] * scatterX : lstX[rung]);
    }
}
