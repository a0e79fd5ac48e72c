namespace Kivra.CardGames.Tienlen;

/// <summary>The badge beside a seat with the number of cards left in that player's hand.</summary>
public sealed class TienlenCardLeft : Component
{
    Label m_TxtLeft = null!;

    public void SetNumLeft(int n) => m_TxtLeft.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetActive(bool active) => Node.SetActive(active);

    protected override Node Build() => new Picture(Util.LoadSpriteGameb("card_count")).Named("CardLeft").Holding(
        m_TxtLeft = Theme.Title("", Theme.Heading).Within(44)).Hidden();
}
