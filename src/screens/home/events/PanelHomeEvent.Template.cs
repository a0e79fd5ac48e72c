namespace Kivra.Screens;

partial class PanelHomeEvent
{
    public const float Width = 260, Height = PanelHomeGame.ListHeight;

    Node m_GroupEvent = null!;
    IndicatorView m_IndicatorView = null!;
    ScrollHelper m_ScrollHelper = null!;
    TweenAlphaGroup m_TweenFocus = null!, m_TweenFade = null!;

    protected override Node Build()
    {
        m_GroupEvent = Row(0).Named("Banners");
        var scroll = new ScrollView(m_GroupEvent) { Horizontal = true, Vertical = false }.Stretched().With(m_ScrollHelper = new ScrollHelper());
        m_TweenFocus = new TweenAlphaGroup { from = 0, to = 1 };
        m_TweenFade = new TweenAlphaGroup { m_AutoplayOnShown = false };
        return new Box(Theme.Ink, CellHomeEvent.Radius).Sized(Width, Height).Clipped(CellHomeEvent.Radius).Named("Events").Holding(
            new Picture("Images/Home/banner_default").Stretched(),
            scroll,
            (m_IndicatorView = new IndicatorView(120, 12)).Node.Anchored(Anchor.Bottom, 0, 26))
            .With(m_TweenFocus).With(m_TweenFade);
    }
}
