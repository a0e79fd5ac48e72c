namespace Kivra.Table;

partial class JackpotHandler
{
    protected Label m_TxtMoney = null!;
    protected Label? m_TxtX;
    protected Node? m_GoX;
    protected string m_GameCode = "";

    /// <summary>A gold pill with the drum star, the amount and, on its right end, the multiplier.</summary>
    protected override Node Build() => Theme.Pill(230, 44).Rimmed(Theme.Gold).Named("Jackpot").Holding(
        Theme.Drum(34).Anchored(Anchor.Left, 6),
        m_TxtMoney = Theme.MoneyLabel("0", Theme.Large).Stretched(44, 4, 16, 4),
        m_GoX = new Box(Theme.Ruby, Box.Round).Rimmed(Theme.FaintGold, 1).Sized(44, 26).Anchored(Anchor.TopRight, 10, 12).Hidden()
            .Holding(m_TxtX = Theme.Bold("x1", Theme.Tiny).Stretched(2)));
}
