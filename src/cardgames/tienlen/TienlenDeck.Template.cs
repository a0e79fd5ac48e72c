namespace Kivra.CardGames.Tienlen;

partial class TienlenDeck
{
    TienlenCardLeft[] m_ArrayCardLeft = null!;

    /// <summary>The badges beside the left, top and right seats, in that order.</summary>
    protected override Node Build()
    {
        m_ArrayCardLeft = [new(), new(), new()];
        return Layer(
            m_ArrayCardLeft[0].At(-420, -34),
            m_ArrayCardLeft[1].At(104, 182),
            m_ArrayCardLeft[2].At(420, -34)).Named("PanelDeckTienlen");
    }
}
