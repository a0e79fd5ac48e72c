/*
 * Builds the cascade window for a given shape: clipped lanes and columns, an optional overlay for
 * the pay lines, and the ladder of multipliers above or below. The public constructor uses the
 * five-column shape, and SMPuzzle33PanelMain passes the three-column one to the protected
 * constructor.
 */
namespace Kivra.Slots;

partial class SMPuzzlePanelMain
{
    const float RUNG_WIDTH = 104, RUNG_HEIGHT = 46, LADDER_RISE = 78, SMALL_RUNG_HEIGHT = 34, LADDER_DROP = 36;

    readonly SMCascadeShape shape;
    SMPuzzleColumnSymbol[] m_ArraySMColumnSymbol = [];
    ButtonOnOff[] m_ArrayX = [];
    SMPanelPayLine? m_SMPanelPayLine;

    public SMPuzzlePanelMain() : this(SMCascadeShape.Five) { }

    protected SMPuzzlePanelMain(SMCascadeShape shape) => this.shape = shape;

    public Vector2 windowSize => shape.WindowSize;

    protected override Node Build()
    {
        var size = shape.Size;
        // ColumnX centres the columns on 0: of five, column 2 stands at 0 and column 0 two steps
        // to its left. The lanes use the same x, so each stays with its column.
        m_ArraySMColumnSymbol = [.. Enumerable.Range(0, shape.Columns).Select(column =>
            new SMPuzzleColumnSymbol((Constants.SMColumnID)column, shape).At(shape.ColumnX(column), 0))];
        // This query is lazy and makes new boxes each time it is enumerated; the spread into the
        // viewport below is its one use.
        var lanes = Enumerable.Range(0, shape.Columns).Select(column =>
            new Box(Brush.Vertical(Color.Rgb(0x000000, 0.3f), Color.Rgb(0x000000, 0.06f), Color.Rgb(0x000000, 0.3f)), 10)
                .Sized(size, size * 3).At(shape.ColumnX(column), 0));
        var rungHeight = shape.LadderBelow ? SMALL_RUNG_HEIGHT : RUNG_HEIGHT;
        m_ArrayX = [.. Enumerable.Range(0, shape.Rungs).Select(rung => Rung(rung, rungHeight))];
        var ladder = Row(12, m_ArrayX).Named("Ladder");
        // Null when the shape has no lines, so code that uses the field has to allow for that.
        m_SMPanelPayLine = shape.Lines is null ? null : new SMPanelPayLine(PayLines.AsOffsets(shape.Lines), shape.Step, size);
        // The viewport is clipped because gems travel outside it: they wait in slots 3 to 5 above
        // the top row and fall out to one row below the bottom. The ladder stands beyond the
        // window's edge, so it has to stay outside the clipped node.
        return Group(
            Group([.. lanes, .. m_ArraySMColumnSymbol]).Sized(windowSize).Clipped(12).Named("Viewport"),
            m_SMPanelPayLine is null ? new Node() : m_SMPanelPayLine.Node.Stretched(),
            shape.LadderBelow ? ladder.Anchored(Anchor.Bottom, 0, -LADDER_DROP) : ladder.Anchored(Anchor.Top, 0, LADDER_RISE))
            .Sized(windowSize).Named("SMPuzzlePanelMain");
    }

    static ButtonOnOff Rung(int rung, float height)
    {
        // A rung lower than the normal 46 gets the smaller font, so the ladder of height 34 uses
        // Body and the other Large.
        Node Face(bool on) => new Box(on ? Theme.Ruby : Theme.Lacquer, Box.Round) { Gloss = on ? 0.3f : 0.1f }.Rimmed(on ? Theme.Gold : Theme.FaintGold, on ? 2.5f : 1.5f)
            .Shadowed(4).Stretched().Holding(Theme.Bold("X" + (rung + 1), height < RUNG_HEIGHT ? Theme.Body : Theme.Large).Outlined(Theme.Ink, 2).Stretched(4));
        return new ButtonOnOff(Face(true), Face(false), rung.ToString()).Named("X" + (rung + 1)).Sized(RUNG_WIDTH, height);
    }
}

/// <summary>The cascading mini slot's panel: three columns of smaller gems and a ladder of three rungs.</summary>
public sealed class SMPuzzle33PanelMain() : SMPuzzlePanelMain(SMCascadeShape.Three);
