namespace Kivra.UiKit;

partial class PopupConfirm
{
    const float MinWidth = 520;

    Label m_TxtTitle = null!, m_TxtContent = null!;
    Button[] m_GroupAction = null!;
    Label[] m_TxtAction = null!;

    protected override Node Build()
    {
        m_TxtAction = [Theme.Bold(color: Theme.OnGold), Theme.Bold(), Theme.Bold()];
        m_GroupAction = [.. m_TxtAction.Select((caption, index) => ActionButton(caption, index))];
        return Layer(Theme.Dim(), Theme.Framed(Column(14,
            Gap(0).Wide(MinWidth),
            m_TxtTitle = Theme.Title(size: Theme.Large),
            Theme.Divider(0).StretchedX(),
            // Unsized, the message is as wide as its text up to the widest, where it wraps.
            m_TxtContent = Theme.Label(size: Theme.Large).Wrapped(MAX_WIDTH).Aligned(Anchor.Center).Named("Content"),
            Gap(4),
            Row(20, m_GroupAction).Named("Actions")).Padded(36, 24)).Named("Panel")).With(m_TweenFade = new TweenAlphaGroup());
    }

    Button ActionButton(Label caption, int index) => new Button(() => DoActionClick(index)).Named("Action" + (index + 1)).Sized(180, 54)
        .Holding(Theme.Plate(lit: index == 0).Holding(caption.Stretched(14, 2, 14, 2)));
}
