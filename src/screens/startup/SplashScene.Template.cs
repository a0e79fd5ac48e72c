/*
 * Builds the backdrop, the emblem and a progress block that starts hidden; ParseResource shows it
 * only when there are cached packs to load.
 */
namespace Kivra.Screens;

partial class SplashScene
{
    Node m_GoProgress = null!;
    ProgressBar m_ImgFill = null!;
    Label m_TxtProgress = null!;

    protected override Node Build() => CanvasManager.Screen(
        Theme.Backdrop(),
        Emblem.Build(280).At(0, 60),
        m_GoProgress = Column(12, m_ImgFill = new ProgressBar(520, 18), m_TxtProgress = Theme.Label(color: Theme.Muted))
            .Anchored(Anchor.Bottom, 0, 56).Hidden());
}
