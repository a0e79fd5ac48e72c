/*
 * Lays out a reel panel centred on its origin: lanes and columns inside a clipped viewport, with
 * the optional pay lines beside it. Build must run before IniData, which takes the viewport's size
 * for the columns' scroll limits.
 */
namespace Kivra.Slots;

partial class SMPanelMain
{
    public const float COLUMN_GAP = 10;

    readonly Func<SMSymbol> skin;
    readonly int[,]? lines;
    readonly int columnCount;
    readonly float symbolWidth, symbolHeight;
    Node m_Viewport = null!;
    SMColumnSymbol[] m_ArraySMColumnSymbol = [];
    SMPanelPayLine? m_SMPanelPayLine;

    /// <param name="lines">The pay lines drawn over the reels; none for a panel without them.</param>
    public SMPanelMain(string gamecode, Func<SMSymbol> skin, int[,]? lines, int columns = SMSpinAnswer.COLUMNS) =>
        (this.skin, this.lines, columnCount, symbolWidth, symbolHeight) =
            (skin, lines, columns, SMSymbol.GetWidthDef(gamecode), SMSymbol.GetHeightDef(gamecode));

    public float columnStep => symbolWidth + COLUMN_GAP;
    public Vector2 windowSize => new(columnStep * columnCount - COLUMN_GAP, symbolHeight * 3);

    protected override Node Build()
    {
        // Centres the columns round zero: five of width 150 have a step of 160 and stand at -320,
        // -160, 0, 160 and 320.
        m_ArraySMColumnSymbol = [.. Enumerable.Range(0, columnCount).Select(column =>
            new SMColumnSymbol((Constants.SMColumnID)column, skin, symbolHeight).At((column - (columnCount - 1) / 2f) * columnStep, 0))];
        var lanes = Enumerable.Range(0, columnCount).Select(column =>
            new Box(Brush.Vertical(Color.Rgb(0x000000, 0.28f), Color.Rgb(0x000000, 0.05f), Color.Rgb(0x000000, 0.28f)), 10)
                .Sized(symbolWidth, symbolHeight * 3).At((column - (columnCount - 1) / 2f) * columnStep, 0));
        m_Viewport = Group([.. lanes, .. m_ArraySMColumnSymbol]).Sized(windowSize).Clipped(12).Named("Viewport");
        m_SMPanelPayLine = lines == null ? null : new SMPanelPayLine(lines, columnStep, symbolHeight);
        // The pay lines stay outside the clipped viewport, as their tabs lie beyond the window's
        // sides and would be cut off.
        return Group(m_Viewport, m_SMPanelPayLine is null ? new Node() : m_SMPanelPayLine.Node.Stretched()).Sized(windowSize).Named("SMPanelMain");
    }
}
