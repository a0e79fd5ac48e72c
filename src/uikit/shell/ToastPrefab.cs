/*
 * Builds the toast's node tree: a padded text box whose fade and scale are driven by one animator
 * clip, hung in a node that lets taps through.
 */
namespace Kivra.UiKit;

sealed class ToastPrefab : Toast
{
    protected override Node Build()
    {
        var box = Column(0, m_TvContent = Theme.Label(size: Theme.Large).Wrapped(MAX_WIDTH).Aligned(Anchor.Center))
            .Padded(28, 14).Filled(Theme.Ink.WithAlpha(0.96f), 26).Rimmed(Theme.Gold, 1.5f).Shadowed(6);
        // The closing fade keys count back from DISTANCE, so a longer clip lengthens the hold at
        // full alpha, not the fades.
        m_Anim = new Animator(new Clip(STATE, DISTANCE)
            .Fade(box, (0, 0.2f), (0.1f, 1), (DISTANCE - 0.2f, 1), (DISTANCE, 0))
            .Scale(box, (0, 0.9f), (0.1f, 1)));
        m_RectBox = Group(box).With(m_Anim);
        return new Node { PassesTaps = true }.Holding(m_RectBox);
    }
}
