namespace Kivra.CardGames.Xito;

partial class XitoDeck
{
    /// <summary>Where the pot stands, in the open middle of the felt between the seats' rows.</summary>
    public static readonly Vector2 PotPlace = new(0, 20);

    Node m_CardLayer = null!, m_GoTypeCard = null!;
    Label m_TxtTypeCard = null!;
    BoardPotBlind m_BoardPotBlind = null!;

    /// <summary>The rows of cards under the pot; the ribbon naming the user's hand to the right of the user's row.</summary>
    protected override Node Build() => Layer(
        m_CardLayer = Layer().Named("Cards"),
        (m_BoardPotBlind = new BoardPotBlind()).At(PotPlace.X, PotPlace.Y).Hidden().Node.Named("Pot"),
        m_GoTypeCard = Theme.Ribbon(m_TxtTypeCard = Theme.Title(), 260).Anchored(Anchor.Bottom, 340, 96).Named("TypeCard").Hidden())
        .Named("PanelDeckXito");
}
