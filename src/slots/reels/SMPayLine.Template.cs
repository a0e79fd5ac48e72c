/*
 * Draws one pay line as three strokes over the same path, with a hidden label pill, and puts its
 * number tab beside them. The tab is outside m_Image, so it can be tapped while the line is
 * hidden.
 */
namespace Kivra.Slots;

partial class SMPayLine
{
    const float TAB_WIDTH = 34, TAB_HEIGHT = 24;

    readonly int m_Id;
    readonly Vector2[] points;
    readonly Vector2 tabAt;
    readonly Color color;
    Node m_Image = null!;
    Label m_Label = null!;

    /// <param name="points">The path through the middle of each column's cell, from the tab on one side to the other.</param>
    public SMPayLine(int id, Vector2[] points, Vector2 tabAt, Color color) => (m_Id, this.points, this.tabAt, this.color) = (id, points, tabAt, color);

    protected override Node Build()
    {
        var glow = new Polyline(color.WithAlpha(0.35f), 14) { Points = points };
        var core = new Polyline(color, 5) { Points = points };
        var light = new Polyline(Color.White.WithAlpha(0.7f), 1.5f) { Points = points };
        // Middle point of the path: five columns give seven points, tab and far edge included, so
        // index 3 is the third column's cell.
        var labelAt = points[points.Length / 2];
        var tab = new Button(DoClick).Named("Line" + (m_Id + 1)).Sized(TAB_WIDTH, TAB_HEIGHT).At(tabAt).Holding(
            new Box(Brush.Vertical(color, Color.Lerp(color, Color.Black, 0.45f)), 7).Rimmed(Theme.FaintGold, 1).Shadowed(3).Stretched(),
            Theme.Bold((m_Id + 1).ToString(), Theme.Tiny).Outlined(Theme.Ink, 2).Stretched(1));
        // SetLabel shows and hides the pill through m_Label.Parent, so the label must stay its
        // direct child.
        m_Image = Group(
            glow, core, light,
            Theme.Pill(150, 36).Rimmed(Theme.Gold, 1.5f).At(labelAt).Hidden().Holding(
                m_Label = Theme.MoneyLabel("", Theme.Large).Outlined(Theme.Ink, 2).Stretched(8, 2, 8, 2)))
            .Hidden();
        m_Image.PassesTaps = true;
        return Group(m_Image, tab).Named("PayLine" + (m_Id + 1));
    }
}
