namespace Kivra.UiKit;

/// <summary>The marquee's template: a slim strip that hangs from the top edge, clear of the corners' controls.</summary>
sealed class SliderMessagePrefab : SliderMessage
{
    const float Width = 500, Height = 28, ShownY = -2, HiddenY = Height + 4, MoveSeconds = 0.3f;

    protected override Tween TweenStart() => Node.MoveToY(ShownY, MoveSeconds);

    protected override Tween TweenEnd() => Node.MoveToY(HiddenY, MoveSeconds);

    protected override Node Build()
    {
        m_TxtContent = Theme.Label(size: Theme.Small).Rich().Anchored(Anchor.Right).Pivoted(Anchor.Left);
        m_RectMask = Group(m_TxtContent).Clipped().Stretched(36, 0, 12, 0);
        return Theme.Pill(Width, Height).Anchored(Anchor.Top, 130, HiddenY).Holding(Theme.Icon("sound", 18).Anchored(Anchor.Left, 12), m_RectMask);
    }
}
