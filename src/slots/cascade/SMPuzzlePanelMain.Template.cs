namespace Kivra.Slots;

partial class SMPuzzlePanelMain
{
    const float SIZE = 150, GAP = SMPanelMain.COLUMN_GAP, STEP = SIZE + GAP;

    SMPuzzleColumnSymbol[] m_ArraySMColumnSymbol = [];
    ButtonOnOff[] m_ArrayX = [];
    SMPanelPayLine? m_SMPanelPayLine;

    public static Vector2 windowSize => new(STEP * SMSpinAnswer.COLUMNS - GAP, SIZE * 3);

    protected override Node Build()
    {
        m_ArraySMColumnSymbol = [.. Enumerable.Range(0, SMSpinAnswer.COLUMNS).Select(column =>
            new SMPuzzleColumnSymbol((Constants.SMColumnID)column).At((column - 2) * STEP, 0))];
        var lanes = Enumerable.Range(0, SMSpinAnswer.COLUMNS).Select(column =>
            new Box(Brush.Vertical(Color.Rgb(0x000000, 0.3f), Color.Rgb(0x000000, 0.06f), Color.Rgb(0x000000, 0.3f)), 10)
                .Sized(SIZE, SIZE * 3).At((column - 2) * STEP, 0));
        m_ArrayX = [.. Enumerable.Range(0, 4).Select(Rung)];
        m_SMPanelPayLine = new SMPanelPayLine(PayLines.AsOffsets(PayLines.Cascade), STEP, SIZE);
        return Group(
            Group([.. lanes, .. m_ArraySMColumnSymbol]).Sized(windowSize).Clipped(12).Named("Viewport"),
            m_SMPanelPayLine.Node.Stretched(),
            Row(12, m_ArrayX).Anchored(Anchor.Top, 0, 78).Named("Ladder")).Sized(windowSize).Named("SMPuzzlePanelMain");
    }

    static ButtonOnOff Rung(int rung)
    {
        Node Face(bool on) => new Box(on ? Theme.Ruby : Theme.Lacquer, Box.Round) { Gloss = on ? 0.3f : 0.1f }.Rimmed(on ? Theme.Gold : Theme.FaintGold, on ? 2.5f : 1.5f)
            .Shadowed(4).Stretched().Holding(Theme.Bold("X" + (rung + 1), Theme.Large).Outlined(Theme.Ink, 2).Stretched(4));
        return new ButtonOnOff(Face(true), Face(false), rung.ToString()).Named("X" + (rung + 1)).Sized(104, 46);
    }
}
