/*
 * Build creates the label and the badge that the other methods switch between, so it must run
 * before SetPoint, OpenBJ or text is used.
 */
namespace Kivra.HouseGames;

/// <summary>The total of one hand, shown above its cards; a blackjack shows a badge instead.</summary>
public sealed class PointBoard : Component
{
    Label m_TxtPoint = null!;
    Node m_GoBJ = null!;

    public int mGate { get; set; } = -1;
    public int mHand { get; set; } = -1;
    public bool isBJ { get; private set; }

    public string text => m_TxtPoint.Text;

    public void SetPoint(string point)
    {
        m_TxtPoint.Text = point;
        m_TxtPoint.SetActive(true);
    }

    /// <summary>
    /// Nothing sets isBJ back to false or hides the badge again, so an opened board stays a
    /// blackjack for its lifetime.
    /// </summary>
    public void OpenBJ()
    {
        isBJ = true;
        m_TxtPoint.SetActive(false);
        m_GoBJ.SetActive(true);
    }

    protected override Node Build() => Group(
        new Box(Theme.Sunken, Box.Round).Rimmed(Theme.Gold, 1.5f).Sized(74, 30).Holding(
            m_TxtPoint = Theme.Bold("", Theme.Body, Theme.Money).Within(66)),
        m_GoBJ = new Picture(Util.LoadSpriteGameb("mark_blackjack")).Sized(96, 40).Hidden()).Sized(74, 30).Named("PointBoard");
}
