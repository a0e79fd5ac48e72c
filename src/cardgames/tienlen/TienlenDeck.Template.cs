namespace Kivra.CardGames.Tienlen;

partial class TienlenDeck
{
    TienlenCardLeft[] m_ArrayCardLeft = null!;

    /// <summary>The badges beside the left, top and right seats, in that order, hanging on the same edges as those seats.</summary>
    protected override Node Build()
    {
        m_ArrayCardLeft = [new(), new(), new()];
        return Layer(
            m_ArrayCardLeft[0].Anchored(Anchor.Left, 220, -34).Pivoted(Anchor.Center),
            m_ArrayCardLeft[1].Anchored(Anchor.Top, 104, -178).Pivoted(Anchor.Center),
            m_ArrayCardLeft[2].Anchored(Anchor.Right, -220, -34).Pivoted(Anchor.Center)).Named("PanelDeckTienlen");
    }
}
