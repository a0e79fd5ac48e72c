namespace Kivra.Table;

partial class TableScene
{
    const int GATES = 8;

    Label m_TxtTitle = null!;
    BoxMoney m_BoxMoney = null!;
    Node m_GroupGate = null!;

    /// <summary>The game's name over a grid of stake doors; back on the left, the balance on the right.</summary>
    protected override Node Build() => CanvasManager.Screen(
        Theme.Backdrop(),
        Theme.IconButton("back", DoClickBack).Named("btnBack").Anchored(Anchor.TopLeft, 20, -18),
        (m_TxtTitle = Theme.Title("", Theme.Display)).Anchored(Anchor.Top, 0, -22),
        (m_BoxMoney = new BoxMoney()).Anchored(Anchor.TopRight, -20, -20),
        m_GroupGate = Grid(4, new(250, 150), new(28, 28), Enumerable.Range(0, GATES).Select(_ => new GamebGate().Hidden())).At(0, -40));
}
