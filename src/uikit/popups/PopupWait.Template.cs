namespace Kivra.UiKit;

partial class PopupWait
{
    const float Width = 420;

    Label m_TxtTitle = null!;
    ProgressBar goProress = null!;

    // The player keeps playing while it counts, so the panel lets every tap through.
    protected override Node Build() => new Node { PassesTaps = true }.Stretched().Holding(Theme.Framed(Column(12,
        m_TxtTitle = Theme.Bold(size: Theme.Large).Sized(Width, 34),
        goProress = new ProgressBar(Width, 16)).Padded(28, 18)).Named("Panel").At(0, 150)).With(m_TweenFade = new TweenAlphaGroup());
}
