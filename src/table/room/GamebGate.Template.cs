namespace Kivra.Table;

partial class GamebGate
{
    Node m_AlphaGroup = null!;
    Button m_Button = null!;
    Label m_TxtTitle = null!;
    Label m_TxtContent = null!;

    /// <summary>A lacquered plate with the drum star, the door's name and its stake in gold.</summary>
    protected override Node Build() => m_AlphaGroup = (m_Button = new Button(DoClick).Sized(250, 150)).Named("GamebGate").Holding(
        Theme.Plate(lit: false),
        Theme.Drum(120).Faded(0.12f),
        m_TxtTitle = Theme.Bold("", Theme.Large, Theme.Muted).At(0, 28),
        m_TxtContent = Theme.Title("", Theme.Heading).Within(220).At(0, -16));
}
