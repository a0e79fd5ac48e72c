/*
 * Builds the insurance popup's controls and keeps the title, rows, checks and cards in fields that
 * the popup's logic fills and toggles. All arrays share one index, the server gate from 0 to 2.
 */
namespace Kivra.HouseGames;

partial class PopupBlackjackInsurance
{
    const float ROW = 180;

    Label m_TxtTitle = null!;
    Node[] m_Rows = null!;
    Node[] m_Checks = null!;
    Card[][] m_Cards = null!;

    /// <summary>One row per server gate with its two cards and a check mark, and the confirm button beneath; the close control keeps nothing.</summary>
    protected override Node Build()
    {
        // Cards and checks are created before the rows, because each row takes its own as
        // children.
        m_Cards = [.. Enumerable.Range(0, 3).Select(_ => new[] { new Card(), new Card() })];
        m_Checks = [.. Enumerable.Range(0, 3).Select(_ => (Node)new Picture(Util.LoadSpriteBlackjack("tick")) { Fit = PictureFit.Contain }.Sized(44, 44).Hidden())];
        Action[] clicks = [Grp1Click, Grp2Click, Grp3Click];
        m_Rows = [.. Enumerable.Range(0, 3).Select(gate => (Node)new Button(clicks[gate]).Sized(ROW - 10, 150).Named($"insure{gate}").Holding(
            Theme.Well(14).Stretched(),
            m_Cards[gate][0].At(-24, 8),
            m_Cards[gate][1].At(24, 8),
            m_Checks[gate].Anchored(Anchor.BottomRight, -6, 6)))];
        // Taps pass through the cards, so that touching one still presses the row button behind
        // it.
        foreach (var card in m_Cards.SelectMany(pair => pair)) (card.Node.Scale, card.Node.PassesTaps) = (new(0.85f), true);
        return Theme.Popup(m_TxtTitle = Theme.Title(""), (640, 380), Close,
            Column(18,
                Row(12, m_Rows),
                Theme.MainButton("Bảo Hiểm", InsuranceClick).Named("insure"))).With(m_TweenFade = new TweenAlphaGroup());
    }
}
