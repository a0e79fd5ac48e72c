/*
 * Stacks the three faces that Show switches between, the page, the loading sign and the error,
 * above a bar whose browser button stays in every state.
 */
namespace Kivra.UiKit;

partial class WebPageView
{
    const float PageWidth = 860;

    ScrollView m_Scroll = null!;
    StackLayout m_Page = null!;
    Node m_GoLoading = null!, m_GoError = null!;

    /// <summary>
    /// The well leaves 66 at the bottom for the bar, a 54-high button raised by 6. Half of that,
    /// 33, lifts the loading and error columns to the well's middle.
    /// </summary>
    protected override Node Build() => Layer(
        Theme.Well().Stretched(0, 0, 0, 66),
        m_Scroll = new ScrollView(m_Page = Column(14).Padded(20, 18).Aligned(Anchor.TopLeft)).Stretched(4, 4, 4, 70).Named("Page"),
        m_GoLoading = Column(14, Theme.Drum(72).With(new RotateInfinity { m_RotateSpeed = 120 }), Theme.Label(LOADING, color: Theme.Muted))
            .At(0, 33).Named("Loading"),
        m_GoError = Column(16,
            new Box(Theme.Lacquer, Box.Round).Rimmed(Theme.Gold, 2).Shadowed(4).Sized(84, 84).Holding(Theme.Icon("info", 48)), Theme.Label(FAILED), Theme.Button("Thử lại", Reload))
            .At(0, 33).Hidden().Named("Error"),
        Row(16, Theme.Button("Mở trong trình duyệt", OpenInBrowser, 280)).Anchored(Anchor.Bottom, 0, 6));
}
