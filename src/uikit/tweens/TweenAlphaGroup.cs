/*
 * Fades m_AlphaGroup, or its own node when none is set, by giving TweenBetween a target, a setter
 * and an alpha tween.
 */
namespace Kivra.UiKit;

/// <summary>Fades a node with all beneath it.</summary>
public sealed class TweenAlphaGroup() : TweenBetween<float>(1, 0, 0.3f)
{
    public event Action? m_OnBeginPlay;

    public Node? m_AlphaGroup { get; set; }

    protected override IEnumerable<Node> Targets => [m_AlphaGroup ?? Node];

    protected override void Apply(Node target, float value) => target.Alpha = Math.Clamp(value, 0, 1);

    protected override Tween Start(Node target) => target.FadeTo(to, duration);

    protected override void PlayTween()
    {
        // Raised before the base reads from and to, so a listener can still change them; a delayed
        // Play raises it only after the delay.
        m_OnBeginPlay?.Invoke();
        base.PlayTween();
    }
}
