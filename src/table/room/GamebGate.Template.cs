namespace Kivra.Table;

partial class GamebGate
{
    public static readonly Vector2 Size = new(200, 146);

    Node m_AlphaGroup = null!;
    Button m_Button = null!;
    Label m_TxtTitle = null!;
    Label m_TxtContent = null!;

    /// <summary>A lacquered door: its name along the top, and its stake in gold on an inlaid strip of felt with a coin; a range takes two lines.</summary>
    protected override Node Build() => m_AlphaGroup = (m_Button = new Button(DoClick).Sized(Size)).Named("GamebGate").Holding(
        new Box(Theme.Lacquer, 18) { Gloss = 0.08f }.Rimmed(Theme.FaintGold, 1.5f).Shadowed(5).Stretched(),
        Theme.Drum(110).Faded(0.1f).At(0, -12),
        m_TxtTitle = Theme.Bold("", Theme.Body, Theme.Muted).Anchored(Anchor.Top, 0, -12),
        Theme.Divider(150).Anchored(Anchor.Top, 0, -42),
        new Box(Theme.Felt, 14).Rimmed(Theme.Gold, 2).Shadowed(3).Sized(176, 62).At(0, -24).Holding(
            Theme.Coin(30).Anchored(Anchor.Left, 10),
            m_TxtContent = Theme.Title("", Theme.Large).Wrapped().Sized(124, 54).At(18, 0)));
}
