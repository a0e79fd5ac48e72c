namespace Kivra.Slots;

/// <summary>The machines with free spins and a bonus game show how many free spins are left, in a box seen only while there are some.</summary>
public abstract partial class FreeTurnSlotScene : ClassicSlotScene
{
    Label m_TxtFreeTurn = null!;
    Node m_GoFreeTurn = null!;

    public override void SetFreeTurn(int count)
    {
        base.SetFreeTurn(count);
        m_TxtFreeTurn.Text = count > 0 ? count.ToString() : "";
        m_GoFreeTurn.SetActive(count > 0);
    }

    protected override IEnumerable<IPlaceable> MachineParts() =>
    [
        m_GoFreeTurn = Theme.Panel(210, 64).Named("FreeTurn").Anchored(Anchor.Right, -24, 40).Hidden().Holding(
            Theme.Label("QUAY MIỄN PHÍ", Theme.Tiny, Theme.Muted).Anchored(Anchor.Top, 0, -6),
            (m_TxtFreeTurn = Theme.MoneyLabel("", Theme.Heading)).Anchored(Anchor.Bottom, 0, 4)),
    ];
}
