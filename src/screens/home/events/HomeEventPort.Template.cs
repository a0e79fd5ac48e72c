namespace Kivra.Screens;

partial class HomeEventPort
{
    Node m_GoEventBadge = null!;
    Label m_TxtNumEvent = null!;
    PanelHomeEvent m_PanelHomeEvent = null!;

    /// <summary>
    /// The carousel, and on its top-left corner the count of events, which folds the carousel away and back; the other top corner
    /// is where the closed launcher of the overlay games stands.
    /// </summary>
    protected override Node Build()
    {
        m_PanelHomeEvent = new PanelHomeEvent();
        m_GoEventBadge = new Button(m_PanelHomeEvent.PlayTween).Named("EventBadge").Sized(48, 48).Hidden().Holding(
            new Box(Theme.Ruby, Box.Round).Rimmed(Theme.Gold, 2).Shadowed(4).Stretched(),
            Theme.Icon("gift", 26, Theme.Text).At(0, 3),
            Theme.Badge(m_TxtNumEvent = Theme.Bold(size: Theme.Tiny)).Sized(22, 22).Anchored(Anchor.TopRight, 4, 4));
        return Group(m_PanelHomeEvent, m_GoEventBadge.Anchored(Anchor.TopLeft, -10, 10)).Sized(PanelHomeEvent.Width, PanelHomeEvent.Height);
    }
}
